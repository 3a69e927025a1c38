using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// The player's own images: &lt;data&gt;/pictures/&lt;resource path&gt;.png, .jpg or .jpeg replaces the
/// resource of that path. Only files inside that folder are read; a file that is broken or too big
/// is skipped with one warning, and the generated art is used instead.
/// </summary>
public sealed class UserPictures
{
    public const long MaxFileBytes = 16L * 1024 * 1024;
    public const int MaxSide = 8192;

    static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    readonly string _root;
    readonly HashSet<string> _warned = new();

    public UserPictures(string dataDirectory) => _root = Path.GetFullPath(Path.Combine(dataDirectory, "pictures"));

    /// <summary>The player's file for this path, or null; never a file outside the pictures folder.</summary>
    public FileInfo? Find(string resourcePath)
    {
        if (!IsSafeRelative(resourcePath) || !Directory.Exists(_root)) return null;
        foreach (var ext in Extensions)
        {
            var full = Path.GetFullPath(Path.Combine(_root, resourcePath + ext));
            if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            var info = new FileInfo(full);
            if (info.Exists) return info;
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

    /// <summary>Decodes the file to straight RGBA, or null (with one warning per file version) when it cannot be used.</summary>
    public (int Width, int Height, byte[] Rgba)? Decode(FileInfo file)
    {
        var problem = Check(file, out var decoded);
        if (problem == null) return decoded;
        lock (_warned)
            if (_warned.Add($"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}"))
                Log.Warning($"user picture {file.FullName} skipped: {problem}");
        return null;
    }

    static string? Check(FileInfo file, out (int, int, byte[])? decoded)
    {
        decoded = null;
        if (file.Length > MaxFileBytes) return $"larger than {MaxFileBytes / (1024 * 1024)} MB";
        try
        {
            using var stream = file.OpenRead();
            using var codec = SKCodec.Create(stream, out var result);
            if (codec == null) return $"not a readable image ({result})";
            if (codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)) return $"a {codec.EncodedFormat} file, not PNG or JPEG";
            var size = codec.Info;
            if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
                return $"{size.Width} x {size.Height} px is outside 1 to {MaxSide} px a side";
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var pixels = new byte[info.BytesSize];
            var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                // A truncated file decodes only in part: treat it as broken rather than show half a picture.
                var status = codec.GetPixels(info, handle.AddrOfPinnedObject());
                if (status != SKCodecResult.Success) return $"decoding failed ({status})";
            }
            finally
            {
                handle.Free();
            }
            decoded = (size.Width, size.Height, pixels);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
