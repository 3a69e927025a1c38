using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.SelfPlay;

namespace PuzzleMuseum;

/// <summary>
/// The game playing by itself in the window: random input every frame, a move to the next scene
/// every little while (and instead of quitting), a counter stored and printed twice a second, so
/// that a run killed at any moment can be checked against what it said it had stored, and the
/// memory and live objects printed every ten seconds, for soak runs.
/// </summary>
public sealed class Autoplay : Behaviour
{
    public const string TickKey = "autoplay_tick";
    /// <summary>Long enough to reach a scene's second screen, short enough to see them all in a few minutes.</summary>
    const float SecondsPerScene = 20f;
    const float TickSeconds = 0.5f;
    const float StatsSeconds = 10f;

    /// <summary>What goes on across a start again of the app (a new language, a reset of the progress), which drops every object.</summary>
    sealed class Session(int seed)
    {
        public readonly RandomPlay Play = new(seed);
        public readonly string[] Scenes = SceneManager.RegisteredNames.Order(StringComparer.Ordinal).ToArray();
        public int NextScene;
    }

    Session? _session;
    readonly EngineInput _input = new();
    IEnumerator<object?>? _current;
    float _sceneTime, _tickTime, _statsTime;
    int _tick;

    /// <summary>
    /// The self-play of a run: what the app calls at the end of each of its starts, the first and
    /// every start again, so that play goes on where it was through the round of scenes.
    /// </summary>
    public static Action Player(int seed)
    {
        Session? session = null;
        return () => Attach(session ??= new Session(seed));
    }

    static void Attach(Session session)
    {
        var go = new GameObject(nameof(Autoplay));
        DontDestroyOnLoad(go);
        var autoplay = go.AddComponent<Autoplay>();
        autoplay._session = session;
        autoplay._tick = PlayerPrefs.GetInt(TickKey);
        // The back key quits from some screens; playing on is the point, so a quit moves on instead.
        Application.QuitAllowed = () =>
        {
            autoplay.NextScene();
            return false;
        };
    }

    void NextScene()
    {
        _sceneTime = 0;
        _current = null;
        if (_session is { Scenes.Length: > 0 } s) SceneManager.LoadScene(s.Scenes[s.NextScene++ % s.Scenes.Length]);
    }

    protected override void Update()
    {
        if (_session == null) return;
        float delta = Time.UnscaledDeltaTime;
        if ((_tickTime += delta) >= TickSeconds)
        {
            _tickTime = 0;
            if (PlayerPrefs.SetInt(TickKey, ++_tick))
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"autoplay tick {_tick}"));
        }
        if ((_statsTime += delta) >= StatsSeconds)
        {
            _statsTime = 0;
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"autoplay stats seconds={Time.UnscaledElapsedPrecise:0} round={_session.NextScene / Math.Max(1, _session.Scenes.Length)} rss_mb={Environment.WorkingSet / 1e6:0.0} managed_mb={GC.GetTotalMemory(false) / 1e6:0.0} objects={Runtime.LiveObjectCount} scene={SceneManager.ActiveScene.Name}"));
        }
        if ((_sceneTime += delta) >= SecondsPerScene)
        {
            NextScene();
            return;
        }
        if (_current == null || !_current.MoveNext())
        {
            _current = _session.Play.Next(_input).GetEnumerator();
            _current.MoveNext();
        }
    }
}
