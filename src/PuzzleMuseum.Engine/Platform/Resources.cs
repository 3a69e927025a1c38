namespace PuzzleMuseum.Engine;

/// <summary>Supplies assets by resource path ("picture/dog_museum/dog_museum_3"); null when it has none.</summary>
public interface IResourceProvider
{
    Texture2D? LoadTexture(string path);
    Sprite? LoadSprite(string path);
    AudioClip? LoadAudioClip(string path);
}

/// <summary>Assets by path, from the providers the app registered (first answer wins).</summary>
public static class Resources
{
    static readonly List<IResourceProvider> _providers = new();

    public static void AddProvider(IResourceProvider provider) => _providers.Add(provider);

    public static void ClearProviders() => _providers.Clear();

    public static Texture2D? LoadTexture(string path) => First(p => p.LoadTexture(path));

    public static Sprite? LoadSprite(string path) => First(p => p.LoadSprite(path));

    public static AudioClip? LoadAudioClip(string path) => First(p => p.LoadAudioClip(path));

    static T? First<T>(Func<IResourceProvider, T?> load) where T : class
    {
        foreach (var p in _providers)
            if (load(p) is { } found) return found;
        return null;
    }
}
