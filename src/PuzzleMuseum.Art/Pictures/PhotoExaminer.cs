using System.Collections.Concurrent;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// Finds out, off the frame loop, what each listed photo file is: first from the thumbnail cache,
/// else by reading the file (its hash, its checks, its thumbnail), one file at a time on a worker
/// that runs while there is work. A file version is known by an identity made from its name,
/// size and last write.
/// </summary>
internal sealed class PhotoExaminer(PhotoThumbnailCache cache, int thumbnailSide)
{
    readonly ConcurrentDictionary<string, PlayerPhoto> _found = new(StringComparer.Ordinal);
    readonly Queue<(string Identity, string Name, Func<Stream> Open)> _queue = new();
    readonly HashSet<string> _queued = new(StringComparer.Ordinal);
    bool _working;
    int _version;

    public int Version => Volatile.Read(ref _version);

    public PhotoThumbnailCache Cache => cache;

    public bool TryGet(string identity, out PlayerPhoto photo) => _found.TryGetValue(identity, out photo!);

    /// <summary>Queues the file for the worker, once.</summary>
    public void Request(string identity, string name, Func<Stream> open)
    {
        lock (_queue)
        {
            if (_found.ContainsKey(identity) || !_queued.Add(identity)) return;
            _queue.Enqueue((identity, name, open));
            if (_working) return;
            _working = true;
        }
        var worker = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "photo examiner" };
        worker.Start();
    }

    /// <summary>Examines the file on this thread (a file added, or one whose key is needed now).</summary>
    public PlayerPhoto ExamineNow(string identity, string name, Func<Stream> open) =>
        _found.TryGetValue(identity, out var known) ? known : Examine(identity, name, open);

    /// <summary>Keeps what an examination done elsewhere found, thumbnail included.</summary>
    public void Store(string identity, PlayerPhoto photo, (int Side, byte[] Rgba)? thumbnail)
    {
        cache.Write(identity, photo, thumbnail);
        Found(identity, photo);
    }

    void Work()
    {
        while (true)
        {
            (string Identity, string Name, Func<Stream> Open) next;
            lock (_queue)
            {
                if (!_queue.TryDequeue(out next))
                {
                    _working = false;
                    return;
                }
            }
            try
            {
                Examine(next.Identity, next.Name, next.Open);
            }
            catch (Exception e)
            {
                // A photo's decoder failing in a way no check foresaw marks that photo, not the album.
                Found(next.Identity, new PlayerPhoto(PhotoExamination.NameKey(next.Name), next.Name, PhotoProblem.Damaged, e.Message));
            }
            finally
            {
                lock (_queue) _queued.Remove(next.Identity);
            }
        }
    }

    PlayerPhoto Examine(string identity, string name, Func<Stream> open)
    {
        if (cache.TryReadPhoto(identity, name) is { } cached)
        {
            Found(identity, cached);
            return cached;
        }
        PlayerPhoto photo;
        (int, byte[])? thumbnail = null;
        try
        {
            using var stream = open();
            photo = PhotoExamination.Examine(stream, name, thumbnailSide, out thumbnail);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            photo = new PlayerPhoto(PhotoExamination.NameKey(name), name, PhotoProblem.Unreadable, e.Message);
        }
        if (!photo.IsPlayable) Log.Warning($"photo {name} cannot be played: {photo.Detail}");
        // A file that could not be opened may be readable later: only what was read is kept.
        if (photo.Problem != PhotoProblem.Unreadable) cache.Write(identity, photo, thumbnail);
        Found(identity, photo);
        return photo;
    }

    void Found(string identity, PlayerPhoto photo)
    {
        _found[identity] = photo;
        Interlocked.Increment(ref _version);
    }
}
