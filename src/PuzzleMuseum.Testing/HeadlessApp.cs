using System.Diagnostics;
using System.Numerics;
using PuzzleMuseum.Art;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.SelfPlay;

namespace PuzzleMuseum.Testing;

/// <summary>
/// The app without a window, advanced frame by frame at 60 frames per game second. Only one
/// lives per process at a time: the engine's state is static.
/// </summary>
public sealed class HeadlessApp : IDisposable
{
    /// <summary>An empty scene the harness adds: a stage for tests that build their own objects.</summary>
    public const string BlankScene = "Blank";

    const float FrameSeconds = 1f / 60f;
    static readonly TimeSpan BackgroundWorkLimit = TimeSpan.FromSeconds(60);

    static HeadlessApp? _current;

    // Generated pictures depend only on their path and version, so every run may share them.
    static readonly string SharedCacheDirectory = Path.Combine(Path.GetTempPath(), "puzzlemuseum-harness-cache");

    readonly HeadlessOptions _options;
    readonly RecordingHost _host;
    readonly string? _ownedDirectory;
    bool _disposed;

    HeadlessApp(HeadlessOptions options, RecordingHost host, string dataDirectory, string? ownedDirectory)
    {
        _options = options;
        _host = host;
        DataDirectory = dataDirectory;
        _ownedDirectory = ownedDirectory;
    }

    /// <summary>Every scene the app registers but the blank one, in name order.</summary>
    public static IReadOnlyList<string> SceneNames()
    {
        using var app = Start();
        return [.. SceneManager.RegisteredNames.Where(n => n != BlankScene).Order(StringComparer.Ordinal)];
    }

    public static HeadlessApp Start(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        if (_current != null)
            throw new InvalidOperationException("a HeadlessApp is already running in this process; dispose it first");
        string? owned = null;
        var dir = options.DataDirectory;
        if (dir == null)
        {
            dir = owned = Path.Combine(Path.GetTempPath(), "puzzlemuseum-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
        }
        var host = new RecordingHost(options);
        var app = new HeadlessApp(options, host, dir, owned);
        _current = app;
        try
        {
            SystemInfo.ScreenWidth = options.ScreenWidth;
            SystemInfo.ScreenHeight = options.ScreenHeight;
            HostChannel.Activity = host;
            FullScreen.ToggleRequested += SwitchFullScreen;
            // A text read by a key no table has is a fault of the build: the test that shows it fails.
            Localization.MissingKey = key => throw new KeyNotFoundException($"no text for '{key}' in '{Localization.Language}'");
            var art = app.Art = new ArtResources(dir, SharedCacheDirectory);
            AppBoot.Start(new AppOptions
            {
                DataDirectory = dir,
                SystemLanguage = options.SystemLanguage,
                Language = options.Language,
                NetworkReachable = options.NetworkReachable,
                Seed = options.Seed,
                FirstScene = options.FirstScene,
                ResourceProviders = [art],
                Photos = art.Photos,
                RegisterExtraScenes = () => SceneManager.Register(BlankScene, () => { }, "an empty scene: a stage for tests"),
            });
            app.ThrowComponentErrors();
        }
        catch
        {
            app.Dispose();
            throw;
        }
        return app;
    }

    public string DataDirectory { get; }

    /// <summary>The app's resources: the generated art, sounds and photos.</summary>
    public ArtResources Art { get; private set; } = null!;

    /// <summary>The active scene.</summary>
    public string SceneName => SceneManager.ActiveScene.Name;

    /// <summary>Advances that many frames, each 1/60 s of unscaled time.</summary>
    /// <summary>
    /// The longest frame so far on the game's own thread (wall clock), without the wait for the
    /// background work of earlier frames that the harness adds so that tests do not depend on the machine.
    /// </summary>
    public TimeSpan LongestFrameTime { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Work begun on worker threads in earlier frames is done, as on a quick machine, so that
            // no test depends on how busy the machine running it is.
            if (!BackgroundWork.WaitForAll(BackgroundWorkLimit))
                throw new TimeoutException($"background work of scene '{SceneName}' took over {BackgroundWorkLimit.TotalSeconds} s");
            long start = Stopwatch.GetTimestamp();
            Runtime.Frame(FrameSeconds);
            var frame = Stopwatch.GetElapsedTime(start);
            if (frame > LongestFrameTime) LongestFrameTime = frame;
            ThrowComponentErrors();
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds * 60));

    /// <summary>Steps until the condition holds (tested before each frame); false on timeout.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds)
    {
        int frames = (int)Math.Ceiling(timeoutSeconds * 60);
        for (int i = 0; i <= frames; i++)
        {
            if (condition()) return true;
            if (i < frames) Step();
        }
        return false;
    }

    /// <summary>
    /// Steps until the condition holds, as <see cref="RunUntil"/>; on timeout throws, naming what was
    /// awaited, the scene and the time waited, so that a failed wait says what did not happen.
    /// </summary>
    public void Until(string what, Func<bool> condition, double timeoutSeconds)
    {
        if (!RunUntil(condition, timeoutSeconds))
            throw new TimeoutException($"waited {timeoutSeconds:0.##} s for {what}, in scene '{SceneName}'; it did not happen");
    }

    /// <summary>An object by path from a root ("Canvas/GameRoom/Play"), inactive and persistent ones included.</summary>
    public object? Find(string path) => FindObject(path);

    /// <summary>The first live component of that type name, inactive objects included.</summary>
    public object? Component(string typeName) => Components(typeName).FirstOrDefault();

    /// <summary>The first live component of that type, inactive objects included.</summary>
    public T? Component<T>() where T : class => Runtime.Objects.AllComponents.OfType<T>().FirstOrDefault();

    public IReadOnlyList<object> Components(string typeName) =>
        Runtime.Objects.AllComponents.Where(c => c.GetType().Name == typeName || c.GetType().FullName == typeName).Cast<object>().ToList();

    /// <summary>The text shown by that object (its own text, else the first one below it).</summary>
    public string? Text(string path)
    {
        var go = FindObject(path);
        return (go?.GetComponent<Text>() ?? go?.GetComponentInChildren<Text>(includeInactive: true))?.Value;
    }

    /// <summary>Active in the hierarchy; false when absent.</summary>
    public bool IsActive(string path) => FindObject(path)?.ActiveInHierarchy ?? false;

    /// <summary>Presses and releases on the centre of that object, one frame apart, then steps a frame.</summary>
    public void Tap(string path)
    {
        var go = FindObject(path) ?? throw new ArgumentException($"no object at '{path}'", nameof(path));
        var centre = CanvasCentre(go) ?? throw new ArgumentException($"'{path}' has no rectangle to tap", nameof(path));
        PointerDown(centre.X, centre.Y);
        Step();
        PointerUp(centre.X, centre.Y);
        Step();
    }

    /// <summary>The window takes that size in pixels, as a player's drag of its edge or F11 would; canvases refit next frame.</summary>
    public void Resize(int width, int height)
    {
        SystemInfo.ScreenWidth = width;
        SystemInfo.ScreenHeight = height;
    }

    /// <summary>Canvas units, origin bottom-left.</summary>
    public void PointerDown(float x, float y) => Input.QueuePointerDown(ToScreen(x, y));
    public void PointerMove(float x, float y) => Input.QueuePointerMove(ToScreen(x, y));
    public void PointerUp(float x, float y) => Input.QueuePointerUp(ToScreen(x, y));

    /// <summary>The key goes down for one frame, then up (seen in the next frame).</summary>
    public void Key(string key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
    }

    public void KeyDown(string key) => Input.QueueKeyDown(key);

    /// <summary>The key goes down and up between two frames, as a quick tap does; seen from the next frame on.</summary>
    public void KeyTap(string key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>Turns the mouse wheel by that many notches (positive: up), seen in the next frame.</summary>
    public void Scroll(float notches) => Input.QueueScroll(notches);
    public void KeyUp(string key) => Input.QueueKeyUp(key);

    public int GetInt(string key, int fallback = 0) => PlayerPrefs.GetInt(key, fallback);
    public float GetFloat(string key, float fallback = 0) => PlayerPrefs.GetFloat(key, fallback);
    public string? GetString(string key, string? fallback = null) =>
        PlayerPrefs.TryGetString(key, out var value) ? value : fallback;
    public bool HasKey(string key) => PlayerPrefs.HasKey(key);
    public void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);
    public void SetString(string key, string value) => PlayerPrefs.SetString(key, value);

    /// <summary>Every host call, in order.</summary>
    public IReadOnlyList<(string Method, string? Argument)> HostCalls => _host.Calls;

    /// <summary>Delivered to "Main Camera" before the next frame.</summary>
    public void HostAnswer(string callback, string payload) => HostChannel.Answer(callback, payload);

    /// <summary>What a window does when the game asks for full screen: it switches, and says so.</summary>
    static void SwitchFullScreen() => FullScreen.IsOn = !FullScreen.IsOn;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Runtime.Reset();
            AppBoot.Shutdown();
            // A test may have installed its own sound device; the providers point into this run's folder.
            Audio.Use(new SilentAudioDevice());
            Resources.ClearProviders();
            HostChannel.Activity = new SilentHostActivity();
            FullScreen.ToggleRequested -= SwitchFullScreen;
            FullScreen.IsOn = false;
            SystemInfo.Reset();
        }
        finally
        {
            _current = null;
            if (_ownedDirectory != null)
                try { Directory.Delete(_ownedDirectory, recursive: true); } catch (IOException) { }
        }
    }

    void ThrowComponentErrors()
    {
        var errors = Runtime.TakeErrors();
        if (errors.Length > 0 && _options.FailOnComponentError)
            throw new AggregateException($"{errors.Length} component error(s) in scene '{SceneName}'", errors);
    }

    static GameObject? FindObject(string path) => GameObject.FindPath(path);

    static Vector2? CanvasCentre(GameObject go)
    {
        if (go.Transform is not RectTransform rt) return null;
        var c = rt.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    static Vector2 ToScreen(float x, float y) => EngineInput.ToScreen(new Vector2(x, y));
}
