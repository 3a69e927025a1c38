using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// The player's photos: the PNG and JPEG files of &lt;data&gt;/photos/, each played as the centred
/// square of the photo. The album is listed from the folder's names and sizes alone; what each
/// file is (its content key, so that renaming it keeps its stars; whether it can be played; its
/// thumbnail) is found out off the frame loop and cached on disk. A photo is decoded at the size
/// it is played at only when it is played. Files are opened by their raw names, read within the
/// limits of <see cref="UserPictures"/>; one that cannot be played is listed with its problem,
/// never thrown.
/// </summary>
public sealed class PhotoAlbum : IPlayerPhotoLibrary
{
    public const string FolderName = "photos";
    /// <summary>The side of a photo's square picture: the catalogue pictures' own, so tiles look alike.</summary>
    public const int Side = PictureCatalog.PictureSize;
    /// <summary>The side of a thumbnail: the picture list's preview.</summary>
    public const int ThumbnailSide = 300;
    /// <summary>How an earlier version of the game named a copy into the album until it was complete.</summary>
    public const string UnfinishedCopyExtension = ".tmp";
    const int IdentityDigits = 32;

    static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    readonly string _root;
    readonly PhotoExaminer _examiner;
    /// <summary>The file each playable photo was last listed under, by key.</summary>
    readonly ConcurrentDictionary<string, RawFileEntry> _byKey = new(StringComparer.Ordinal);

    public PhotoAlbum(string dataDirectory, string cacheDirectory)
    {
        _root = Path.GetFullPath(Path.Combine(dataDirectory, FolderName));
        _examiner = new PhotoExaminer(new PhotoThumbnailCache(cacheDirectory), ThumbnailSide);
        RemoveUnfinishedCopies();
    }

    public string Folder => _root;

    public int Version => _examiner.Version;

    public IReadOnlyList<PlayerPhoto> List() => Entries().Select(PhotoOf).ToList();

    IEnumerable<RawFileEntry> Entries()
    {
        if (LocalFile.KindOf(_root) != LocalFileKind.Directory) return [];
        return RawDirectory.List(_root)
            .Where(e => e.Kind != LocalFileKind.Directory && IsPhotoName(e.DisplayName))
            .OrderBy(e => e.DisplayName, StringComparer.Ordinal).ThenBy(e => e.Name, RawNameOrder);
    }

    static bool IsPhotoName(string name) => Extensions.Contains(Path.GetExtension(name).ToLowerInvariant());

    /// <summary>What is known of the file now; a file not read yet is queued and listed as pending.</summary>
    PlayerPhoto PhotoOf(RawFileEntry entry)
    {
        if (entry.Kind != LocalFileKind.Regular)
            return new PlayerPhoto(PhotoExamination.NameKey(entry.DisplayName), entry.DisplayName, PhotoProblem.Unreadable, "it is not a regular file");
        var identity = Identity(entry);
        if (!_examiner.TryGet(identity, out var photo))
        {
            _examiner.Request(identity, entry.DisplayName, () => RawDirectory.OpenRead(_root, entry.Name));
            return PlayerPhoto.Pending(entry.DisplayName);
        }
        return Listed(entry, photo);
    }

    PlayerPhoto Listed(RawFileEntry entry, PlayerPhoto photo)
    {
        if (photo.IsPlayable) _byKey[photo.Key] = entry;
        return photo with { FileName = entry.DisplayName };
    }

    /// <summary>Two names that show alike (bytes that are not UTF-8 show as U+FFFD) still list in one order.</summary>
    static readonly Comparer<byte[]> RawNameOrder = Comparer<byte[]>.Create((a, b) => a.AsSpan().SequenceCompareTo(b));

    /// <summary>One version of one file: its raw name, its size and its last write.</summary>
    readonly record struct FileVersion(byte[] Name, long Length, long Ticks)
    {
        public bool Equals(FileVersion other) => Length == other.Length && Ticks == other.Ticks && Name.AsSpan().SequenceEqual(other.Name);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            hash.AddBytes(Name);
            hash.Add(Length);
            hash.Add(Ticks);
            return hash.ToHashCode();
        }
    }

    /// <summary>Each file version's identity, made once: the album is listed every second while it shows.</summary>
    readonly ConcurrentDictionary<FileVersion, string> _identities = new();

    /// <summary>The name of a file version in the caches: a hash of its raw name, its size and its last write.</summary>
    string Identity(RawFileEntry entry) =>
        _identities.GetOrAdd(new FileVersion(entry.Name, entry.Length, entry.LastWriteTicks), version =>
            Convert.ToHexStringLower(SHA256.HashData([.. version.Name, .. BitConverter.GetBytes(version.Length), .. BitConverter.GetBytes(version.Ticks)]))[..IdentityDigits]);

    /// <summary>The photo's centred square at <see cref="Side"/> (smaller when the photo is), upright and opaque, or null when it cannot be played.</summary>
    public (int Side, byte[] Rgba)? LoadSquare(string key)
    {
        if (FileOf(key) is not { } entry) return null;
        try
        {
            using var stream = RawDirectory.OpenRead(_root, entry.Name);
            var photo = PhotoExamination.Examine(stream, entry.DisplayName, Side, out var square);
            return photo.Key == key ? square : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"photo {entry.DisplayName} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The photo's thumbnail at <see cref="ThumbnailSide"/>, or null before it is made.</summary>
    public (int Side, byte[] Rgba)? LoadThumbnail(string key) => FileOf(key) is { } entry ? _examiner.Cache.TryReadThumbnail(Identity(entry)) : null;

    RawFileEntry? FileOf(string key)
    {
        if (_byKey.TryGetValue(key, out var entry)) return entry;
        List();
        return _byKey.GetValueOrDefault(key);
    }

    /// <summary>The largest centred square of an RGBA image.</summary>
    public static (int Side, byte[] Rgba) CentredSquare(int width, int height, byte[] rgba)
    {
        int side = Math.Min(width, height), left = (width - side) / 2, top = (height - side) / 2;
        var square = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
            Buffer.BlockCopy(rgba, ((top + y) * width + left) * 4, square, y * side * 4, side * 4);
        return (side, square);
    }

    /// <summary>
    /// Copies a playable photo into the album under a name of its own (the file's name where free);
    /// a photo already there by content is not copied twice. One that cannot be played is not copied.
    /// </summary>
    public PlayerPhoto Add(string path)
    {
        var name = Path.GetFileName(path);
        if (LocalFile.KindOf(path) is not LocalFileKind.Regular and var kind)
            return Refused(path, new PlayerPhoto(PhotoExamination.NameKey(name), name, PhotoProblem.Unreadable, kind == LocalFileKind.Missing ? "there is no such file" : "it is not a regular file"));
        PlayerPhoto photo;
        (int, byte[])? thumbnail;
        long length;
        bool jpeg;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1 << 16, FileOptions.SequentialScan);
            length = stream.Length;
            jpeg = stream.ReadByte() == 0xFF && stream.ReadByte() == 0xD8;
            stream.Position = 0;
            photo = PhotoExamination.Examine(stream, name, ThumbnailSide, out thumbnail);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(path, new PlayerPhoto(PhotoExamination.NameKey(name), name, PhotoProblem.Unreadable, e.Message));
        }
        if (!photo.IsPlayable) return Refused(path, photo);
        if (Present(photo.Key, length) is { } present) return present;
        try
        {
            Directory.CreateDirectory(_root);
            var target = FreeName(name, jpeg);
            CopyWhole(path, Path.Combine(_root, target));
            if (RawDirectory.List(_root).FirstOrDefault(e => e.DisplayName == target) is { } entry)
                _examiner.Store(Identity(entry), photo, thumbnail);
            Log.Info($"photo {path} added to the album as {target}");
            return photo with { FileName = target };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"photo {path} not added: {e.Message}");
            return photo with { Problem = PhotoProblem.Unreadable, Detail = e.Message };
        }
    }

    static PlayerPhoto Refused(string path, PlayerPhoto photo)
    {
        Log.Warning($"photo {path} not added: {photo.Detail}");
        return photo;
    }

    /// <summary>The album's photo with this content, if any: only files of the same size can be it, so only those are read now.</summary>
    PlayerPhoto? Present(string key, long length)
    {
        foreach (var entry in Entries().Where(e => e.Kind == LocalFileKind.Regular && e.Length == length))
        {
            var photo = _examiner.ExamineNow(Identity(entry), entry.DisplayName, () => RawDirectory.OpenRead(_root, entry.Name));
            if (photo.Key == key) return Listed(entry, photo);
        }
        return null;
    }

    /// <summary>The one place the album writes: through the safe writer, so the album never lists half a photo.</summary>
    static void CopyWhole(string source, string target)
    {
        using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1 << 16, FileOptions.SequentialScan);
        if (SafeFile.TryWrite(target, input.CopyTo) is { } failure) throw new IOException(failure);
    }

    /// <summary>
    /// A copy cut short by a kill is never listed. The safe writer's own temporaries go at every
    /// start; this removes the ones an earlier version of the game left (a photo's name and ".tmp").
    /// </summary>
    void RemoveUnfinishedCopies()
    {
        if (LocalFile.KindOf(_root) != LocalFileKind.Directory) return;
        foreach (var entry in RawDirectory.List(_root).Where(e => e.Kind == LocalFileKind.Regular && IsUnfinishedCopy(e.DisplayName)))
        {
            if (RawDirectory.TryDelete(_root, entry.Name, out var failure)) Log.Warning($"photos: removed {entry.DisplayName}, a copy into the album that was cut short");
            else Log.Warning($"photos: could not remove {entry.DisplayName}, a copy into the album that was cut short: {failure}");
        }
    }

    static bool IsUnfinishedCopy(string name) => name.EndsWith(UnfinishedCopyExtension, StringComparison.Ordinal) && IsPhotoName(name[..^UnfinishedCopyExtension.Length]);

    /// <summary>A plain file name in the album, with the extension its content calls for, not yet taken.</summary>
    string FreeName(string original, bool jpeg)
    {
        var extension = Path.GetExtension(original).ToLowerInvariant();
        if (!Extensions.Contains(extension)) extension = jpeg ? ".jpg" : ".png";
        var stem = new string(Path.GetFileNameWithoutExtension(original).Select(c => char.IsControl(c) || Path.GetInvalidFileNameChars().Contains(c) ? '_' : c).ToArray());
        if (stem.Length == 0 || stem.StartsWith('.')) stem = "photo" + stem;
        var name = stem + extension;
        for (int n = 2; File.Exists(Path.Combine(_root, name)); n++) name = $"{stem} ({n}){extension}";
        return name;
    }
}
