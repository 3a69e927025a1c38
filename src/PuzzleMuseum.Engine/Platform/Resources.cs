namespace PuzzleMuseum.Engine;

/// <summary>Supplies assets by resource path ("picture/dog_museum/dog_museum_3"); null when it has none.</summary>
public interface IResourceProvider
{
    Texture2D? LoadTexture(string path);
    Sprite? LoadSprite(string path);
    AudioClip? LoadAudioClip(string path);

    /// <summary>
    /// The scenes that loaded the path are gone: let go of what is kept for it, unless it is shared
    /// across scenes. What still holds the asset keeps it, and a later load may find it again.
    /// </summary>
    void Release(string path) { }
}

/// <summary>
/// Assets by path, from the providers the app registered (first answer wins). What a scene loads
/// is its own: once the next scene has built and run its first update, the paths the scene left
/// loaded and the new one did not are released by their providers.
/// </summary>
public static class Resources
{
    static readonly List<IResourceProvider> _providers = new();
    static readonly object _gate = new();
    /// <summary>Paths loaded since the active scene's load began (from any thread).</summary>
    static HashSet<string> _loaded = new(StringComparer.Ordinal);
    /// <summary>Paths of the scenes left, released after the next scene's first update unless it loaded them too.</summary>
    static HashSet<string> _leftBehind = new(StringComparer.Ordinal);

    public static void AddProvider(IResourceProvider provider) => _providers.Add(provider);

    /// <summary>
    /// Drops the providers, as a start of the app again does before it registers them anew; they are
    /// told to release first what the scenes loaded, since their caches may outlive the start (held
    /// weakly from then on, what the next start shows again is found again).
    /// </summary>
    public static void ClearProviders()
    {
        HashSet<string> released;
        lock (_gate)
        {
            released = _leftBehind;
            released.UnionWith(_loaded);
            _loaded.Clear();
            _leftBehind = new HashSet<string>(StringComparer.Ordinal);
        }
        Release(released);
        _providers.Clear();
    }

    public static Texture2D? LoadTexture(string path) => First(path, p => p.LoadTexture(path));

    public static Sprite? LoadSprite(string path) => First(path, p => p.LoadSprite(path));

    public static AudioClip? LoadAudioClip(string path) => First(path, p => p.LoadAudioClip(path));

    /// <summary>The paths the active scene has loaded so far.</summary>
    public static IReadOnlyCollection<string> LoadedByScene
    {
        get
        {
            lock (_gate) return _loaded.ToArray();
        }
    }

    /// <summary>A scene is about to be built: what was loaded until now belongs to the scenes left.</summary>
    internal static void SceneChanging()
    {
        lock (_gate)
        {
            _leftBehind.UnionWith(_loaded);
            _loaded.Clear();
        }
    }

    /// <summary>Releases what the scenes left had loaded and the active one has not; run after every update.</summary>
    internal static void ReleaseLeftBehind()
    {
        HashSet<string> released;
        lock (_gate)
        {
            if (_leftBehind.Count == 0) return;
            released = _leftBehind;
            released.ExceptWith(_loaded);
            _leftBehind = new HashSet<string>(StringComparer.Ordinal);
        }
        Release(released);
    }

    static void Release(HashSet<string> paths)
    {
        foreach (var path in paths)
            foreach (var p in _providers) p.Release(path);
    }

    static T? First<T>(string path, Func<IResourceProvider, T?> load) where T : class
    {
        lock (_gate) _loaded.Add(path);
        foreach (var p in _providers)
            if (load(p) is { } found) return found;
        return null;
    }
}
