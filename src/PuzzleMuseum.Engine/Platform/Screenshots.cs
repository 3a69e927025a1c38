namespace PuzzleMuseum.Engine;

/// <summary>
/// Pictures of the screen the game asks for: the platform that draws saves each as a PNG after
/// the frame is drawn. Without a window (the headless harness) requests stay listed, unsaved.
/// </summary>
public static class Screenshots
{
    static readonly List<string> _pending = new();

    /// <summary>Requests not taken by a platform yet, oldest first.</summary>
    public static IReadOnlyList<string> Pending => _pending;

    /// <summary>Saves the next drawn frame at <paramref name="path"/> (its folder is made).</summary>
    public static void Capture(string path) => _pending.Add(path);

    /// <summary>For the platform: the requests to save now.</summary>
    public static string[] TakePending()
    {
        var taken = _pending.ToArray();
        _pending.Clear();
        return taken;
    }

    internal static void Reset() => _pending.Clear();
}
