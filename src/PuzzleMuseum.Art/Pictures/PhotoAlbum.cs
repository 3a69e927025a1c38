using System.Security.Cryptography;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// The player's photos: the PNG and JPEG files of &lt;data&gt;/photos/, each played as the centred
/// square of the photo. A photo is known by a hash of its content, so renaming it keeps its stars.
/// Files are read within the limits of <see cref="UserPictures"/>; one that cannot be played is
/// listed with its problem, never thrown.
/// </summary>
public sealed class PhotoAlbum : IPlayerPhotoLibrary
{
    public const string FolderName = "photos";
    /// <summary>The side of a photo's square picture: the catalogue pictures' own, so tiles look alike.</summary>
    public const int Side = PictureCatalog.PictureSize;
    /// <summary>Listing decodes each photo this small: enough to find a broken one, quick for a large one.</summary>
    const int ProbeSide = UserPictures.MinSide;
    /// <summary>Hex digits of the content hash in a key: 64 bits, no two photos of one player alike.</summary>
    const int KeyDigits = 16;

    static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    readonly string _root;
    readonly Dictionary<string, (long Length, long Ticks, PlayerPhoto Photo)> _probed = new(StringComparer.Ordinal);

    public PhotoAlbum(string dataDirectory) => _root = Path.GetFullPath(Path.Combine(dataDirectory, FolderName));

    public string Folder => _root;

    public IReadOnlyList<PlayerPhoto> List()
    {
        if (LocalFile.KindOf(_root) != LocalFileKind.Directory) return [];
        string[] files;
        try
        {
            files = Directory.GetFiles(_root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"photos: cannot list {_root}: {e.Message}");
            return [];
        }
        return files.Where(IsPhotoName).Order(StringComparer.Ordinal).Select(Probe).ToList();
    }

    static bool IsPhotoName(string path) => Extensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    PlayerPhoto Probe(string path)
    {
        var file = new FileInfo(path);
        long length = file.Exists ? file.Length : -1, ticks = file.Exists ? file.LastWriteTimeUtc.Ticks : 0;
        lock (_probed)
            if (_probed.TryGetValue(path, out var known) && known.Length == length && known.Ticks == ticks) return known.Photo;
        var photo = Examine(path, ProbeSide, out _, out _);
        if (!photo.IsPlayable) Log.Warning($"photo {photo.FileName} cannot be played: {photo.Detail}");
        lock (_probed) _probed[path] = (length, ticks, photo);
        return photo;
    }

    /// <summary>Reads, hashes and decodes the file (to cover <paramref name="side"/> square).</summary>
    static PlayerPhoto Examine(string path, int side, out (int Width, int Height, byte[] Rgba)? decoded, out byte[]? bytes)
    {
        decoded = null;
        var name = Path.GetFileName(path);
        bytes = LocalFile.ReadBounded(path, UserPictures.MaxFileBytes, out var refusal);
        if (bytes == null)
        {
            var problem = File.Exists(path) && new FileInfo(path).Length > UserPictures.MaxFileBytes ? PhotoProblem.FileTooLarge : PhotoProblem.Unreadable;
            return new PlayerPhoto("name-" + Hash(System.Text.Encoding.UTF8.GetBytes(name)), name, problem, refusal);
        }
        var detail = UserPictures.CheckBytes(bytes, side, side, out var image, out var kind);
        decoded = image;
        return new PlayerPhoto(Hash(bytes), name, detail == null ? null : kind, detail);
    }

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..KeyDigits];

    /// <summary>The photo's centred square at <see cref="Side"/> (smaller when the photo is), or null when it cannot be played.</summary>
    public (int Side, byte[] Rgba)? LoadSquare(string key)
    {
        var photo = List().FirstOrDefault(p => p.Key == key && p.IsPlayable);
        if (photo == null) return null;
        Examine(Path.Combine(_root, photo.FileName), Side, out var decoded, out _);
        return decoded is { } image ? CentredSquare(image.Width, image.Height, image.Rgba) : null;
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
        var photo = Examine(path, ProbeSide, out _, out var bytes);
        if (!photo.IsPlayable || bytes == null)
        {
            Log.Warning($"photo {path} not added: {photo.Detail}");
            return photo;
        }
        if (List().FirstOrDefault(p => p.Key == photo.Key) is { } present) return present;
        try
        {
            Directory.CreateDirectory(_root);
            var name = FreeName(photo.FileName, bytes);
            var target = Path.Combine(_root, name);
            var temporary = target + ".tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, target);
            Log.Info($"photo {path} added to the album as {name}");
            return photo with { FileName = name };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"photo {path} not added: {e.Message}");
            return photo with { Problem = PhotoProblem.Unreadable, Detail = e.Message };
        }
    }

    /// <summary>A plain file name in the album, with the extension its content calls for, not yet taken.</summary>
    string FreeName(string original, byte[] bytes)
    {
        bool jpeg = bytes.Length > 2 && bytes[0] == 0xFF && bytes[1] == 0xD8;
        var extension = Path.GetExtension(original).ToLowerInvariant();
        if (!Extensions.Contains(extension)) extension = jpeg ? ".jpg" : ".png";
        var stem = new string(Path.GetFileNameWithoutExtension(original).Select(c => char.IsControl(c) || Path.GetInvalidFileNameChars().Contains(c) ? '_' : c).ToArray());
        if (stem.Length == 0 || stem.StartsWith('.')) stem = "photo" + stem;
        var name = stem + extension;
        for (int n = 2; File.Exists(Path.Combine(_root, name)); n++) name = $"{stem} ({n}){extension}";
        return name;
    }
}
