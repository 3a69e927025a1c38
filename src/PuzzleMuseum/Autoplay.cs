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

    RandomPlay? _play;
    readonly EngineInput _input = new();
    IEnumerator<object?>? _current;
    string[] _scenes = [];
    int _nextScene;
    float _sceneTime, _tickTime, _statsTime;
    int _tick;

    public static void Begin(int seed)
    {
        var go = new GameObject(nameof(Autoplay));
        DontDestroyOnLoad(go);
        var autoplay = go.AddComponent<Autoplay>();
        autoplay._play = new RandomPlay(seed);
        autoplay._scenes = SceneManager.RegisteredNames.Order(StringComparer.Ordinal).ToArray();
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
        if (_scenes.Length > 0) SceneManager.LoadScene(_scenes[_nextScene++ % _scenes.Length]);
    }

    protected override void Update()
    {
        if (_play == null) return;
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
                $"autoplay stats seconds={Time.UnscaledElapsedPrecise:0} round={_nextScene / Math.Max(1, _scenes.Length)} rss_mb={Environment.WorkingSet / 1e6:0.0} managed_mb={GC.GetTotalMemory(false) / 1e6:0.0} objects={Runtime.LiveObjectCount} scene={SceneManager.ActiveScene.Name}"));
        }
        if ((_sceneTime += delta) >= SecondsPerScene)
        {
            NextScene();
            return;
        }
        if (_current == null || !_current.MoveNext())
        {
            _current = _play.Next(_input).GetEnumerator();
            _current.MoveNext();
        }
    }
}
