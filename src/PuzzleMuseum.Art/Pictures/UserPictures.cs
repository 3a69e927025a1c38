using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// The player's own images: &lt;data&gt;/pictures/&lt;resource path&gt;.png, .jpg or .jpeg replaces the
/// resource of that path. Only regular files inside that folder are read; a file that is broken,
/// too big or too small is skipped with one warning, and the generated art is used instead. An image
/// is decoded straight to the size its use needs, so a large photo costs no more than a picture.
/// </summary>
public sealed class UserPictures
{
    /// <summary>Bounds the read only; what limits an image is its pixels.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;
    public const int MaxSide = 16384;
    /// <summary>A 50-megapixel photo passes; the decode never holds more than a row of it at full size.</summary>
    public const long MaxPixels = 50_000_000;
    /// <summary>The finest grid, 7 x 7, still gets tiles of 9 px a side.</summary>
    public const int MinSide = 64;

    static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    readonly string _root;
    readonly HashSet<string> _warned = new();

    public UserPictures(string dataDirectory) => _root = Path.GetFullPath(Path.Combine(dataDirectory, "pictures"));

    /// <summary>The player's file for this path, or null; never a file outside the pictures folder, never one that is not a regular file.</summary>
    public FileInfo? Find(string resourcePath)
    {
        if (!IsSafeRelative(resourcePath) || !Directory.Exists(_root)) return null;
        foreach (var ext in Extensions)
        {
            var full = Path.GetFullPath(Path.Combine(_root, resourcePath + ext));
            if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            switch (LocalFile.KindOf(full))
            {
                case LocalFileKind.Regular: return new FileInfo(full);
                case LocalFileKind.Missing: continue;
                default:
                    // A FIFO would block the game's loading, a device would never end.
                    WarnOnce(full, "skipped: it is not a regular file");
                    continue;
            }
        }
        return null;
    }

    /// <summary>Resource paths are '/'-separated names: no roots, no "..", no backslashes, no drive letters.</summary>
    public static bool IsSafeRelative(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > 260 || Path.IsPathRooted(path)) return false;
        if (path.IndexOfAny(['\\', ':', '\0']) >= 0) return false;
        foreach (var part in path.Split('/'))
            if (part.Length == 0 || part == "." || part == "..") return false;
        return true;
    }

    /// <summary>
    /// Decodes the file to straight RGBA, scaled down (never up, aspect kept) to the smallest size that
    /// still covers <paramref name="coverWidth"/> x <paramref name="coverHeight"/>; null (with one warning
    /// per file version) when it cannot be used.
    /// </summary>
    public (int Width, int Height, byte[] Rgba)? Decode(FileInfo file, int coverWidth, int coverHeight)
    {
        var problem = Check(file, coverWidth, coverHeight, out var decoded);
        if (problem == null) return decoded;
        WarnOnce($"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}", $"{file.FullName} skipped: {problem}");
        return null;
    }

    void WarnOnce(string key, string message)
    {
        lock (_warned)
            if (_warned.Add(key)) Log.Warning("user picture " + message);
    }

    static string? Check(FileInfo file, int coverWidth, int coverHeight, out (int, int, byte[])? decoded)
    {
        decoded = null;
        var bytes = LocalFile.ReadBounded(file.FullName, MaxFileBytes, out var refusal);
        if (bytes == null) return refusal;
        return CheckBytes(bytes, coverWidth, coverHeight, out decoded, out _);
    }

    /// <summary>Decodes an image file's bytes as <see cref="Decode"/> does; null when it decoded, else what is wrong and its kind.</summary>
    internal static string? CheckBytes(byte[] bytes, int coverWidth, int coverHeight, out (int, int, byte[])? decoded, out PhotoProblem problem)
    {
        // The codec reads the bytes where they are: no second copy of a file of up to 64 MB.
        using var codec = SKCodec.Create(new MemoryStream(bytes, writable: false));
        return CheckCodec(codec, new MemoryStream(bytes, writable: false), coverWidth, coverHeight, out decoded, out problem);
    }

    /// <summary>Checks and decodes what a codec reads, as <see cref="CheckBytes"/> does; <paramref name="source"/> is the file's content, for a PNG read row by row.</summary>
    internal static string? CheckCodec(SKCodec? codec, Stream source, int coverWidth, int coverHeight, out (int, int, byte[])? decoded, out PhotoProblem problem)
    {
        decoded = null;
        problem = PhotoProblem.NotPngOrJpeg;
        if (codec == null) return "not a readable image";
        if (codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)) return $"a {codec.EncodedFormat} file, not PNG or JPEG";
        var size = codec.Info;
        problem = PhotoProblem.TooSmall;
        if (size.Width < MinSide || size.Height < MinSide) return $"{size.Width} x {size.Height} px is too small: at least {MinSide} px a side";
        problem = PhotoProblem.TooLarge;
        if (size.Width > MaxSide || size.Height > MaxSide || (long)size.Width * size.Height > MaxPixels)
            return $"{size.Width} x {size.Height} px is too large: at most {MaxSide} px a side and {MaxPixels / 1_000_000} megapixels";
        problem = PhotoProblem.Damaged;
        return ScaledDecoder.Decode(codec, source, coverWidth, coverHeight, out decoded);
    }
}
