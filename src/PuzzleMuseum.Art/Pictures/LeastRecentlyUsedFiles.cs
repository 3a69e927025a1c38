namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// The files of a cache folder held within a capacity: past it the least recently used go. A
/// file's time is its last use, so that the order survives a restart; the folder is read at the
/// first file added.
/// </summary>
internal sealed class LeastRecentlyUsedFiles(string root, string extension, long capacityBytes, SearchOption search)
{
    readonly long _capacity = Math.Max(0, capacityBytes);
    readonly object _lock = new();
    Dictionary<string, (long Bytes, DateTime Used)>? _files;
    long _totalBytes;

    /// <summary>The file was read: it is the most recently used.</summary>
    public void Used(string file)
    {
        var now = DateTime.UtcNow;
        try { File.SetLastWriteTimeUtc(file, now); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the order is only a little off */ }
        lock (_lock)
            if (_files != null && _files.TryGetValue(file, out var entry)) _files[file] = (entry.Bytes, now);
    }

    /// <summary>The file was written; the oldest others go while the folder holds more than its capacity.</summary>
    public void Added(string file, long bytes)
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
                    PuzzleMuseum.Engine.Log.Warning($"cache: could not remove {path}: {e.Message}");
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
            foreach (var info in new DirectoryInfo(root).EnumerateFiles("*" + extension, search))
            {
                files[info.FullName] = (info.Length, info.LastWriteTimeUtc);
                _totalBytes += info.Length;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* what cannot be listed is not counted */ }
        return files;
    }
}
