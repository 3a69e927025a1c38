namespace PuzzleMuseum.Desktop.Capture;

/// <summary>A screenshot to take: the frame drawn once this many seconds of game time have passed.</summary>
public readonly record struct ScreenshotRequest(double Seconds, string Path);

/// <summary>The screenshots still to take, earliest first.</summary>
public sealed class ScreenshotSchedule(IEnumerable<ScreenshotRequest> requests)
{
    readonly List<ScreenshotRequest> _pending = requests.OrderBy(r => r.Seconds).ToList();

    public bool IsEmpty => _pending.Count == 0;

    /// <summary>Removes and returns the requests due by <paramref name="elapsed"/>.</summary>
    public List<ScreenshotRequest> TakeDue(double elapsed)
    {
        int n = 0;
        while (n < _pending.Count && _pending[n].Seconds <= elapsed) n++;
        var due = _pending.GetRange(0, n);
        _pending.RemoveRange(0, n);
        return due;
    }
}
