namespace PuzzleMuseum.Engine;

/// <summary>
/// Scenes by name. Each has a builder that creates its objects with their starting values;
/// a load takes effect at the end of the frame, destroying everything not kept across loads.
/// </summary>
public static class SceneManager
{
    public static Scene ActiveScene => Runtime.Scenes.Active;

    /// <summary>Raised after a scene's objects are built and awake.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Runtime.Scenes.Loaded += value;
        remove => Runtime.Scenes.Loaded -= value;
    }

    /// <summary>Registers a scene's builder; <paramref name="description"/> says in a line what it shows (for scene listings).</summary>
    public static void Register(string name, Action builder, string description = "") => Runtime.Scenes.Register(name, builder, description);

    /// <summary>The line given at registration; empty when none was.</summary>
    public static string Description(string name) => Runtime.Scenes.Description(name);

    public static bool IsRegistered(string name) => Runtime.Scenes.IsRegistered(name);

    public static IReadOnlyCollection<string> RegisteredNames => Runtime.Scenes.Names;

    /// <summary>Loads the scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public static void LoadScene(string name) => Runtime.Scenes.RequestLoad(name);
}

internal sealed class SceneRegistry
{
    readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _descriptions = new(StringComparer.Ordinal);
    string? _pending;
    Scene? _building;

    public Scene Active { get; private set; } = new("");
    public event Action<Scene>? Loaded;

    /// <summary>Objects kept across loads belong to no scene.</summary>
    public Scene? SceneForNewObject => _building ?? Active;

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public void Register(string name, Action builder, string description)
    {
        _builders[name] = builder;
        _descriptions[name] = description;
    }

    public string Description(string name) => _descriptions.GetValueOrDefault(name, "");

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void MarkPersistent(GameObject root) => root.Scene = null;

    public void RequestLoad(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"no scene named '{name}'");
            return;
        }
        _pending = name;
    }

    public bool HasPendingLoad => _pending != null;

    /// <summary>Runs a requested load; called by the frame loop after the frame's destroys.</summary>
    public void ProcessPendingLoad()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        LoadNow(name);
    }

    /// <summary>Replaces the active scene at once: used for the first scene and by the end of a frame.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
            throw new InvalidOperationException($"no scene named '{name}'");
        foreach (var root in Runtime.Objects.Roots())
            if (root.Scene != null) Runtime.Lifecycle.DestroyNow(root);
        Runtime.Objects.Compact();
        Runtime.Lifecycle.ForgetDestroyed();
        Physics2D.SceneUnloaded();
        Physics.SceneUnloaded();
        Resources.SceneChanging();
        var scene = new Scene(name);
        Active = scene;
        _building = scene;
        try
        {
            using (Runtime.Lifecycle.Batch())
                builder();
        }
        catch (Exception e)
        {
            Runtime.Report(e, $"building scene '{name}'");
        }
        finally
        {
            _building = null;
        }
        // The load ends the frame: what its objects destroyed (a second singleton) goes before any Start.
        Runtime.Lifecycle.ProcessEndOfFrameDestroys();
        RaiseLoaded(scene);
    }

    void RaiseLoaded(Scene scene)
    {
        if (Loaded == null) return;
        foreach (var listener in Loaded.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)listener)(scene);
            }
            catch (Exception e)
            {
                Runtime.Report(e, $"a listener of the load of '{scene.Name}'");
            }
        }
    }

    public void Clear(bool keepBuilders)
    {
        if (!keepBuilders)
        {
            _builders.Clear();
            _descriptions.Clear();
        }
        _pending = null;
        _building = null;
        Active = new Scene("");
        Loaded = null;
    }
}
