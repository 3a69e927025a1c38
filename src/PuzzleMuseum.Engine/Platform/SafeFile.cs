using System.Security.Cryptography;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The one way the game writes a file (the store writes its own): the content goes to a temporary
/// file beside the target, created new, and is renamed over the target only once whole, so a full
/// disk or a kill leaves the old file as it was. Only a missing or regular target is replaced: a FIFO
/// would block the game, a device would take the bytes, and a link may lead anywhere. Inside the data
/// folder no link may lead the write out of it, and no file the game keeps (the store, the reminders)
/// can be written over by anyone but its keeper. Every write says whether it happened and why not.
/// </summary>
public static class SafeFile
{
    /// <summary>How the temporaries of this writer end; <see cref="RemoveStaleTemporaries"/> finds them so.</summary>
    public const string TemporarySuffix = ".partial";

    /// <summary>A temporary older than this belongs to no write still running.</summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    /// <summary>How much of the target's name a temporary's name keeps.</summary>
    const int MaxStemChars = 64;

    static readonly Dictionary<string, KeptFile> _kept = new(StringComparer.Ordinal);
    static readonly object _lock = new();

    /// <summary>Writes <paramref name="bytes"/> at <paramref name="path"/>; the reason it did not, or null when it did.</summary>
    public static string? TryWrite(string path, ReadOnlyMemory<byte> bytes, bool durable = true) =>
        TryWrite(path, stream => stream.Write(bytes.Span), durable);

    /// <summary>
    /// Writes what <paramref name="write"/> puts in the stream at <paramref name="path"/> (its folder
    /// is made); the reason it did not, or null when it did. <paramref name="durable"/> off skips the
    /// flush to the disk before the rename, for files that only cost time when lost (caches).
    /// </summary>
    public static string? TryWrite(string path, Action<Stream> write, bool durable = true) => Write(path, write, durable, keeper: null);

    /// <summary>As <see cref="TryWrite(string, Action{Stream}, bool)"/>, for a tool whose caller reports failures: throws an <see cref="IOException"/> with the reason.</summary>
    public static void WriteOrThrow(string path, Action<Stream> write)
    {
        if (TryWrite(path, write) is { } failure) throw new IOException(failure);
    }

    /// <summary>
    /// Marks <paramref name="path"/> as a file the game keeps: from now on only the returned keeper
    /// writes it (or nobody, for a file written by other means, such as the store).
    /// </summary>
    public static KeptFile Keep(string path)
    {
        var kept = new KeptFile(LocalFile.RealPath(path));
        lock (_lock) _kept[kept.RealPath] = kept;
        return kept;
    }

    /// <summary>Gives up keeping the file of <paramref name="kept"/>.</summary>
    public static void Release(KeptFile kept)
    {
        lock (_lock)
            if (_kept.TryGetValue(kept.RealPath, out var current) && current == kept) _kept.Remove(kept.RealPath);
    }

    internal static string? Write(string path, Action<Stream> write, bool durable, KeptFile? keeper)
    {
        string full, real;
        try
        {
            full = Path.GetFullPath(path);
            real = LocalFile.RealPath(full);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            return $"{path} is not a usable path ({e.Message})";
        }
        if (Refusal(full, real, keeper) is { } refusal) return refusal;
        var folder = Path.GetDirectoryName(full)!;
        // A name near the system's 255 bytes must still leave room for the temporary's.
        var name = Path.GetFileName(full);
        var stem = name.Length <= MaxStemChars ? name : name[..MaxStemChars];
        var temporary = Path.Combine(folder, $".{stem}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(4))}{TemporarySuffix}");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                write(stream);
                stream.Flush(flushToDisk: durable);
            }
            // Looked at again just before the rename: a FIFO or a link put there meanwhile is left as it is.
            if (LocalFile.KindOf(full, followLinks: false) is not (LocalFileKind.Missing or LocalFileKind.Regular))
                throw new IOException("it is not a regular file");
            File.Move(temporary, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return $"{full} was not written: {e.Message}";
        }
    }

    /// <summary>Why <paramref name="full"/> must not be written, or null.</summary>
    static string? Refusal(string full, string real, KeptFile? keeper)
    {
        switch (LocalFile.KindOf(full, followLinks: false))
        {
            case LocalFileKind.Missing or LocalFileKind.Regular: break;
            case LocalFileKind.Link: return $"{full} was not written: it is a link";
            default: return $"{full} was not written: it is not a regular file";
        }
        lock (_lock)
            if (_kept.TryGetValue(real, out var kept) && kept != keeper)
                return $"{full} was not written: the game keeps that file";
        var data = Application.PersistentDataPath;
        if (!string.IsNullOrEmpty(data) && IsInside(full, Path.GetFullPath(data)))
        {
            var realData = LocalFile.RealPath(data);
            if (!IsInside(real, realData)) return $"{full} was not written: a link leads it out of the data folder {realData}";
        }
        return null;
    }

    static bool IsInside(string path, string folder)
    {
        var prefix = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
        return path.StartsWith(prefix, StringComparison.Ordinal);
    }

    /// <summary>
    /// Deletes what writes of this writer cut short (a kill, a crash) under <paramref name="folder"/>
    /// and its subfolders, links not followed; a temporary younger than <see cref="StaleAfter"/> may be
    /// another run's write in flight and stays. Returns how many went.
    /// </summary>
    public static int RemoveStaleTemporaries(string folder)
    {
        if (LocalFile.KindOf(folder, followLinks: false) != LocalFileKind.Directory) return 0;
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            MatchType = MatchType.Simple,
        };
        int removed = 0;
        var before = DateTime.UtcNow - StaleAfter;
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles(".*" + TemporarySuffix, options))
                if (file.LastWriteTimeUtc < before && TryDelete(file.FullName)) removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"temporary files under {folder} could not all be looked at: {e.Message}");
        }
        if (removed > 0) Log.Info($"removed {removed} unfinished temporary file(s) under {folder}");
        return removed;
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    internal static void Reset()
    {
        lock (_lock) _kept.Clear();
    }
}

/// <summary>A file the game keeps: only this keeper writes it through <see cref="SafeFile"/>.</summary>
public sealed class KeptFile
{
    internal KeptFile(string realPath) => RealPath = realPath;

    /// <summary>Where the kept file is, links resolved.</summary>
    public string RealPath { get; }

    /// <summary>Writes the kept file as <see cref="SafeFile.TryWrite(string, Action{Stream}, bool)"/> does; null when written.</summary>
    public string? TryWrite(Action<Stream> write) => SafeFile.Write(RealPath, write, durable: true, this);
}
