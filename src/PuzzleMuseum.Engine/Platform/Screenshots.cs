namespace PuzzleMuseum.Engine;

/// <summary>One picture of the screen asked for; <see cref="IsDone"/> once the platform has tried to save it.</summary>
public sealed class Screenshot(string path)
{
    public string Path { get; } = path;

    /// <summary>True once the save was tried, whether it worked or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the picture was not saved; null while pending or when it was.</summary>
    public string? Failure { get; private set; }

    public bool IsSaved => IsDone && Failure == null;

    internal void Complete(string? failure)
    {
        Failure = failure;
        IsDone = true;
    }
}

/// <summary>
/// Pictures of the screen the game asks for: the platform that draws saves each as a PNG after
/// the frame is drawn, through <see cref="SafeFile"/>, and marks it done with the outcome. Without a
/// window (the headless harness) requests stay listed, unsaved.
/// </summary>
public static class Screenshots
{
    static readonly List<Screenshot> _pending = new();

    /// <summary>The paths of the requests not taken by a platform yet, oldest first.</summary>
    public static IReadOnlyList<string> Pending => _pending.ConvertAll(s => s.Path);

    public static bool AnyPending => _pending.Count > 0;

    /// <summary>Saves the next drawn frame at <paramref name="path"/> (its folder is made); the request tells how it went.</summary>
    public static Screenshot Capture(string path)
    {
        var shot = new Screenshot(path);
        _pending.Add(shot);
        return shot;
    }

    /// <summary>Drops the requests without saving them; their paths, oldest first.</summary>
    public static string[] TakePending()
    {
        var taken = _pending.ConvertAll(s => s.Path).ToArray();
        _pending.Clear();
        return taken;
    }

    /// <summary>
    /// For the platform: saves every request with the PNG bytes of <paramref name="encode"/> (made once,
    /// only if a request is pending), each marked done with its outcome, and a failure logged.
    /// </summary>
    public static void SavePending(Func<byte[]> encode)
    {
        if (_pending.Count == 0) return;
        var shots = _pending.ToArray();
        _pending.Clear();
        byte[] png = encode();
        foreach (var shot in shots)
        {
            // Written on the game's thread: no wait for the disk, a picture lost to a crash is taken again.
            var failure = SafeFile.TryWrite(shot.Path, png, durable: false);
            if (failure == null) Log.Info($"screenshot at {Time.UnscaledElapsed:0.00}s: {shot.Path}");
            else Log.Error($"screenshot not saved: {failure}");
            shot.Complete(failure);
        }
    }

    internal static void Reset() => _pending.Clear();
}
