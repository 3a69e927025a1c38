using System.Buffers.Binary;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// Generated pixels on disk, raw RGBA behind a small header, one file per resource path under a
/// folder named for the content version. Raw because a read must cost about a millisecond;
/// written through a temporary file and a rename, so a reader never sees half a file.
/// </summary>
public sealed class PictureDiskCache
{
    const uint Magic = 0x41524D50; // "PMRA"
    const int HeaderBytes = 16;

    public PictureDiskCache(string cacheDirectory, int version)
    {
        Root = Path.Combine(cacheDirectory, "pictures", "v" + version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        RemoveOtherVersions(Path.Combine(cacheDirectory, "pictures"), Path.GetFileName(Root));
    }

    public string Root { get; }

    public string FileOf(string resourcePath) => Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".rgba");

    /// <summary>The cached pixels, or null when absent, truncated or of another size.</summary>
    public byte[]? TryRead(string resourcePath, int width, int height)
    {
        var file = FileOf(resourcePath);
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (stream.Length != HeaderBytes + (long)width * height * 4) return null;
            stream.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height) return null;
            var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
            stream.ReadExactly(pixels);
            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stores the pixels; a failure to write only costs a later regeneration.</summary>
    public void Write(string resourcePath, int width, int height, byte[] pixels)
    {
        var file = FileOf(resourcePath);
        var temp = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                header.Clear();
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                stream.Write(header);
                stream.Write(pixels);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PuzzleMuseum.Engine.Log.Warning($"picture cache: could not write {file}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
        }
    }

    static void RemoveOtherVersions(string parent, string keep)
    {
        if (!Directory.Exists(parent)) return;
        foreach (var dir in Directory.EnumerateDirectories(parent, "v*"))
        {
            if (Path.GetFileName(dir) == keep) continue;
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                PuzzleMuseum.Engine.Log.Warning($"picture cache: could not remove stale {dir}: {e.Message}");
            }
        }
    }
}
