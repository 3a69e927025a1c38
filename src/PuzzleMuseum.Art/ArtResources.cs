using System.Collections.Concurrent;
using PuzzleMuseum.Art.Pictures;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>
/// The app's resources by path: generated pictures and backgrounds ("picture/..."), interface kit
/// sprites ("kit/..."), the knife game's sprites ("knife/..."), the stick game's sprites ("stick/..."), sounds ("sound/..."); a player's own
/// image in &lt;data&gt;/pictures/ replaces
/// any texture or sprite of the same path. Safe to call from several threads: each path is drawn
/// at most once at a time, and the result is kept on disk and, for a few recent ones, in memory.
/// What only some scenes show or play (pictures, museum buildings, the games' sprites and sounds, music)
/// is let go of when the scenes that loaded it are left; the sprites and sounds every screen shares stay.
/// </summary>
public sealed class ArtResources : IResourceProvider
{
    /// <summary>
    /// Bytes of decoded textures kept in memory besides those on screen: the last few pictures
    /// (about 3 MB each), as the disk cache gives one back in about a millisecond.
    /// </summary>
    public const long DefaultMemoryBytes = 12L << 20;

    readonly PictureDiskCache _disk;
    readonly UserPictures _user;
    readonly TextureMemoryCache _memory;
    readonly ConcurrentDictionary<string, object> _pathLocks = new();

    public ArtResources(string dataDirectory, string cacheDirectory, long memoryBytes = DefaultMemoryBytes)
    {
        _disk = new PictureDiskCache(cacheDirectory, PictureRenderer.ContentVersion);
        _user = new UserPictures(dataDirectory);
        Photos = new PhotoAlbum(dataDirectory, cacheDirectory);
        _memory = new TextureMemoryCache(memoryBytes);
    }

    /// <summary>The player's photos, served as "photo/" + key.</summary>
    public PhotoAlbum Photos { get; }

    /// <summary>Where the generated pixels of a path are cached.</summary>
    public string CacheFileOf(string path) => _disk.FileOf(path);

    public Texture2D? LoadTexture(string path)
    {
        if (UserTexture(path) is { } user) return user;
        if (path.StartsWith(PlayerPhotos.ResourcePrefix, StringComparison.Ordinal)) return PhotoTexture(path);
        if (path.StartsWith(PlayerPhotos.ThumbnailPrefix, StringComparison.Ordinal)) return ThumbnailTexture(path);
        if (IsKit(path)) return InterfaceKit.Get(path[KitPrefix.Length..])?.Texture;
        if (path.StartsWith(JumpPrefix, StringComparison.Ordinal)) return Jump.StageArt.Get(path);
        return GeneratedTexture(path);
    }

    public Sprite? LoadSprite(string path)
    {
        if (UserTexture(path) is { } user) return Sprite.FromTexture(user);
        if (path.StartsWith(PlayerPhotos.ResourcePrefix, StringComparison.Ordinal))
            return PhotoTexture(path) is { } photo ? Sprite.FromTexture(photo) : null;
        if (path.StartsWith(PlayerPhotos.ThumbnailPrefix, StringComparison.Ordinal))
            return ThumbnailTexture(path) is { } thumbnail ? Sprite.FromTexture(thumbnail) : null;
        if (IsKit(path)) return InterfaceKit.Get(path[KitPrefix.Length..]);
        if (Stick.StickArt.Get(path) is { } stick) return stick;
        if (path.StartsWith(KnifeArt.Prefix, StringComparison.Ordinal)) return KnifeArt.Get(path);
        return GeneratedTexture(path) is { } texture ? Sprite.FromTexture(texture) : null;
    }

    public AudioClip? LoadAudioClip(string path) =>
        path.StartsWith(SoundPrefix, StringComparison.Ordinal) ? SoundBank.Get(path[SoundPrefix.Length..]) : null;

    public void Release(string path)
    {
        if (SceneCache(path) is { } owner) owner.Cache.Release(owner.Key);
    }

    /// <summary>Whether an asset of that path, which only the scenes that load it keep, is kept now.</summary>
    public bool KeepsForScene(string path) => SceneCache(path) is { } owner && owner.Cache.Holds(owner.Key);

    /// <summary>The cache that keeps the path's asset for the scenes that load it, and its key there; null for what every scene shares.</summary>
    (ISceneAssetCache Cache, string Key)? SceneCache(string path)
    {
        if (IsKit(path))
        {
            var name = path[KitPrefix.Length..];
            return InterfaceKit.IsShared(name) ? null : (InterfaceKit.Catalog, name);
        }
        if (path.StartsWith(SoundPrefix, StringComparison.Ordinal))
        {
            var name = path[SoundPrefix.Length..];
            return SoundBank.IsShared(name) ? null : (SoundBank.Catalog, name);
        }
        if (path.StartsWith(JumpPrefix, StringComparison.Ordinal)) return (Jump.StageArt.Catalog, path);
        if (path.StartsWith(Stick.StickArt.Prefix, StringComparison.Ordinal)) return (Stick.StickArt.Catalog, path);
        if (path.StartsWith(KnifeArt.Prefix, StringComparison.Ordinal)) return (KnifeArt.Catalog, path);
        return (_memory, path);
    }

    const string KitPrefix = "kit/";
    const string SoundPrefix = "sound/";
    const string JumpPrefix = "jump/";

    static bool IsKit(string path) => path.StartsWith(KitPrefix, StringComparison.Ordinal);

    /// <summary>The player's image for a path this provider serves (a picture or a kit sprite), or null.</summary>
    Texture2D? UserTexture(string path)
    {
        if (!IsKit(path) && !PictureCatalog.TryParse(path, out _)) return null;
        var file = _user.Find(path);
        if (file == null) return null;
        var key = $"user|{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}";
        if (_memory.Get(key) is { } cached) return cached;
        lock (_pathLocks.GetOrAdd(key, _ => new object()))
        {
            if (_memory.Get(key) is { } again) return again;
            var (coverWidth, coverHeight) = UsedSize(path);
            if (_user.Decode(file, coverWidth, coverHeight) is not { } image) return null;
            var texture = new Texture2D(image.Width, image.Height, image.Rgba, path);
            _memory.Put(key, texture);
            return texture;
        }
    }

    /// <summary>A photo's square picture; kept in memory like the open puzzle's picture.</summary>
    Texture2D? PhotoTexture(string path)
    {
        if (_memory.Get(path) is { } cached) return cached;
        lock (_pathLocks.GetOrAdd(path, _ => new object()))
        {
            if (_memory.Get(path) is { } again) return again;
            if (Photos.LoadSquare(path[PlayerPhotos.ResourcePrefix.Length..]) is not { } square) return null;
            var texture = new Texture2D(square.Side, square.Side, square.Rgba, path);
            _memory.Put(path, texture);
            return texture;
        }
    }

    /// <summary>A photo's thumbnail, read from its cache each time: the list keeps the few it shows, and lets go of the rest.</summary>
    Texture2D? ThumbnailTexture(string path) =>
        Photos.LoadThumbnail(path[PlayerPhotos.ThumbnailPrefix.Length..]) is { } thumbnail ? new Texture2D(thumbnail.Side, thumbnail.Side, thumbnail.Rgba, path) : null;

    /// <summary>The size the generated resource of that path has: what a player's image must cover.</summary>
    static (int Width, int Height) UsedSize(string path)
    {
        if (PictureCatalog.TryParse(path, out var id)) return (id.Width, id.Height);
        var sprite = InterfaceKit.Get(path[KitPrefix.Length..]);
        return sprite == null ? (PictureCatalog.PictureSize, PictureCatalog.PictureSize) : (sprite.Texture.Width, sprite.Texture.Height);
    }

    Texture2D? GeneratedTexture(string path)
    {
        if (!PictureCatalog.TryParse(path, out var id)) return null;
        if (_memory.Get(path) is { } cached) return cached;
        lock (_pathLocks.GetOrAdd(path, _ => new object()))
        {
            if (_memory.Get(path) is { } again) return again;
            var pixels = _disk.TryRead(path, id.Width, id.Height);
            if (pixels == null)
            {
                pixels = PictureRenderer.Render(id);
                _disk.Write(path, id.Width, id.Height, pixels);
            }
            var texture = new Texture2D(id.Width, id.Height, pixels, path);
            _memory.Put(path, texture);
            return texture;
        }
    }
}
