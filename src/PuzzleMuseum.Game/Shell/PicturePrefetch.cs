using System.Collections.Concurrent;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// Draws pictures ahead on worker threads, so that a screen that shows them later finds them in
/// the picture cache instead of stalling on their first drawing. Only readiness is kept here; the
/// pictures themselves stay in the resources' own caches.
/// </summary>
public static class PicturePrefetch
{
    /// <summary>
    /// Pictures drawn at once. One worker draws the puzzle's first screens (about 50 interface
    /// pictures) well within the start screen's wait; one per core would hold a drawing's working
    /// memory per core at once (about 20 MB more at the start).
    /// </summary>
    const int Workers = 1;

    /// <summary>Drawings at once when a scene waits for them: twice as quick, and only two drawings' memory at once.</summary>
    const int DrawNowWorkers = 2;

    static readonly ConcurrentDictionary<string, Task> _drawing = new();
    static readonly Queue<(string Path, bool UploadAhead, TaskCompletionSource Done)> _queue = new();
    static int _running;

    /// <summary>
    /// Queues each path not drawn or drawing yet, in order; with <paramref name="uploadAhead"/> each
    /// drawn picture is also copied to the graphics device ahead (for a loading screen's next screen).
    /// </summary>
    public static void Start(IEnumerable<string> paths, bool uploadAhead = false)
    {
        foreach (var path in paths)
            _drawing.GetOrAdd(path, p =>
            {
                var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                lock (_queue) _queue.Enqueue((p, uploadAhead, done));
                return done.Task;
            });
        lock (_queue)
        {
            for (; _running < Workers && _queue.Count > _running; _running++) BackgroundWork.Run(Drain);
        }
    }

    /// <summary>
    /// Draws the pictures not drawn yet on two cores, and returns when all are drawn: for a scene that
    /// shows them all in its first frame and has nothing to show before it.
    /// </summary>
    public static void DrawNow(IEnumerable<string> paths)
    {
        var missing = paths.Distinct().Where(p => !(_drawing.TryGetValue(p, out var task) && task.IsCompleted)).ToList();
        Parallel.ForEach(missing, new ParallelOptions { MaxDegreeOfParallelism = DrawNowWorkers }, path => Draw(path));
        foreach (var path in missing) _drawing.TryAdd(path, Task.CompletedTask);
    }

    /// <summary>Whether the picture can be loaded now without a stall; starts drawing it when nothing has yet.</summary>
    public static bool IsReady(string path)
    {
        if (_drawing.TryGetValue(path, out var task)) return task.IsCompleted;
        Start([path]);
        return false;
    }

    static void Drain()
    {
        while (true)
        {
            (string Path, bool UploadAhead, TaskCompletionSource Done) next;
            lock (_queue)
            {
                if (_queue.Count == 0)
                {
                    _running--;
                    return;
                }
                next = _queue.Dequeue();
            }
            var sprite = Draw(next.Path);
            if (next.UploadAhead && sprite != null) UploadAhead.Request(sprite.Texture);
            next.Done.SetResult();
        }
    }

    static Sprite? Draw(string path)
    {
        try
        {
            // As a sprite: every kind of picture is served that way (some only that way).
            return Resources.LoadSprite(path);
        }
        catch (Exception e)
        {
            // Best effort: the screen that shows it loads it again and reports what goes wrong there;
            // a worker that stopped here would leave the rest of the queue undrawn.
            Log.Warning($"picture {path} could not be drawn ahead: {e.Message}");
            return null;
        }
    }

    /// <summary>Waits for the drawings under way and forgets them (a new run of the app).</summary>
    internal static void Reset()
    {
        BackgroundWork.WaitForAll(TimeSpan.FromSeconds(10));
        lock (_queue) _queue.Clear();
        _drawing.Clear();
    }
}
