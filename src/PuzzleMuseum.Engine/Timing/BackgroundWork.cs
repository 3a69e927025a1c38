namespace PuzzleMuseum.Engine;

/// <summary>
/// Work the game hands to worker threads (drawing pictures ahead of the screens that show them).
/// The headless harness waits for it between frames, so a test sees what a quick machine shows:
/// work begun in one frame is done by the next, whatever else the machine is doing.
/// </summary>
public static class BackgroundWork
{
    static readonly List<Task> _pending = new();

    /// <summary>Runs <paramref name="work"/> on a worker thread.</summary>
    public static Task Run(Action work)
    {
        var task = Task.Run(work);
        lock (_pending)
        {
            _pending.RemoveAll(t => t.IsCompleted);
            _pending.Add(task);
        }
        return task;
    }

    /// <summary>Waits until all work begun so far is done; false when <paramref name="timeout"/> passed first.</summary>
    public static bool WaitForAll(TimeSpan timeout)
    {
        Task[] pending;
        lock (_pending)
        {
            _pending.RemoveAll(t => t.IsCompleted);
            if (_pending.Count == 0) return true;
            pending = _pending.ToArray();
        }
        try
        {
            return Task.WaitAll(pending, timeout);
        }
        catch (AggregateException)
        {
            // The work reports its own failures; waiting only needs it to be over.
            return true;
        }
    }
}
