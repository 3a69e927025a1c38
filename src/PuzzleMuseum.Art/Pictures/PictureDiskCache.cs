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

    readonly long _capacity;
    readonly object _lock = new();
    /// <summary>The files of this version by path, with their size and last use; read from the folder at the first write.</summary>
    Dictionary<string, (long Bytes, DateTime Used)>? _files;
    long _totalBytes;

    public PictureDiskCache(string cacheDirectory, int version, long capacityBytes = DefaultCapacityBytes)
    {
        _capacity = Math.Max(0, capacityBytes);
        Root = Path.GetFullPath(Path.Combine(cacheDirectory, "pictures", "v" + version.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        RemoveOtherVersions(Path.Combine(cacheDirectory, "pictures"), Path.GetFileName(Root));
    }

    public string Root { get; }

    public string FileOf(string resourcePath) => Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + Extension);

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
            Used(file);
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
        if (failure == null) Added(file, HeaderBytes + (long)pixels.Length);
        else PuzzleMuseum.Engine.Log.Warning($"picture cache: {failure}");
    }

    /// <summary>The file's time is its last use, so that the order survives a restart.</summary>
    void Used(string file)
    {
        var now = DateTime.UtcNow;
        try { File.SetLastWriteTimeUtc(file, now); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the order is only a little off */ }
        lock (_lock)
            if (_files != null && _files.TryGetValue(file, out var entry)) _files[file] = (entry.Bytes, now);
    }

    void Added(string file, long bytes)
    {
        lock (_lock)
        {
            _files ??= Existing();
            if (_files.Remove(file, out var old)) _totalBytes -= old.Bytes;
            _files[file] = (bytes, DateTime.UtcNow);
            _totalBytes += bytes;
            if (_totalBytes <= _capacity) return;
            foreach (var (path, entry) in _files.OrderBy(f => f.Value.Used).ToList())
            {
                if (_totalBytes <= _capacity) break;
                if (path == file) continue;
                try { File.Delete(path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    PuzzleMuseum.Engine.Log.Warning($"picture cache: could not remove {path}: {e.Message}");
                    continue;
                }
                _files.Remove(path);
                _totalBytes -= entry.Bytes;
            }
        }
    }

    Dictionary<string, (long Bytes, DateTime Used)> Existing()
    {
        var files = new Dictionary<string, (long, DateTime)>(StringComparer.Ordinal);
        _totalBytes = 0;
        try
        {
            foreach (var info in new DirectoryInfo(Root).EnumerateFiles("*" + Extension, SearchOption.AllDirectories))
            {
                files[info.FullName] = (info.Length, info.LastWriteTimeUtc);
                _totalBytes += info.Length;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* what cannot be listed is not counted */ }
        return files;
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
