using System.Buffers.Binary;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// Generated pixels on disk, raw RGBA behind a small header, one file per resource path under a
/// folder named for the content version. Raw because a read must cost about a millisecond (no
/// lossless codec both packs these pictures by more than about 2.5 times and reads them that
/// fast); written through a temporary file and a rename, so a reader never sees half a file.
/// Bounded: past its capacity the least recently used files go (a read counts as a use), so
/// the cache holds the recent halls and pictures, and any other is drawn again.
/// </summary>
public sealed class PictureDiskCache
{
    /// <summary>About 46 pictures of 880 x 880: the open hall, the last ones played and the backgrounds.</summary>
    public const long DefaultCapacityBytes = 140L << 20;

    const uint Magic = 0x41524D50; // "PMRA"
    const int HeaderBytes = 16;
    const string Extension = ".rgba";

    readonly LeastRecentlyUsedFiles _files;

    public PictureDiskCache(string cacheDirectory, int version, long capacityBytes = DefaultCapacityBytes)
    {
        Root = Path.GetFullPath(Path.Combine(cacheDirectory, "pictures", "v" + version.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _files = new LeastRecentlyUsedFiles(Root, Extension, capacityBytes, SearchOption.AllDirectories);
        RemoveOtherVersions(Path.Combine(cacheDirectory, "pictures"), Path.GetFileName(Root));
    }

    public string Root { get; }

    public string FileOf(string resourcePath) => Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + Extension);

    /// <summary>
    /// The cached pixels, or null when absent, truncated or of another size. Only a regular file is
    /// opened, as by every reader of the game; its bytes go straight into the pixels, without the
    /// reader's copy, since this read is on the way of every picture shown.
    /// </summary>
    public byte[]? TryRead(string resourcePath, int width, int height)
    {
        var file = FileOf(resourcePath);
        if (PuzzleMuseum.Engine.LocalFile.KindOf(file) != PuzzleMuseum.Engine.LocalFileKind.Regular) return null;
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
            _files.Used(file);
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
        // Lost on a crash, it is only drawn again: no flush to the disk.
        var failure = PuzzleMuseum.Engine.SafeFile.TryWrite(file, stream =>
        {
            Span<byte> header = stackalloc byte[HeaderBytes];
            header.Clear();
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
            stream.Write(header);
            stream.Write(pixels);
        }, durable: false);
        if (failure == null) _files.Added(file, HeaderBytes + (long)pixels.Length);
        else PuzzleMuseum.Engine.Log.Warning($"picture cache: {failure}");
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
