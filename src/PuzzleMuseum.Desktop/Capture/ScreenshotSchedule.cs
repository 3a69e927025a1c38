using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Capture;

/// <summary>A screenshot to take: the frame drawn once this many seconds of game time have passed.</summary>
public readonly record struct ScreenshotRequest(double Seconds, string Path);

/// <summary>The screenshots still to take, earliest first.</summary>
public sealed class ScreenshotSchedule(IEnumerable<ScreenshotRequest> requests)
{
    readonly List<ScreenshotRequest> _pending = requests.OrderBy(r => r.Seconds).ToList();

    public bool IsEmpty => _pending.Count == 0;

    /// <summary>Hands the requests due by <paramref name="elapsed"/> to the engine's screenshot queue.</summary>
    public void QueueDue(double elapsed)
    {
        while (_pending.Count > 0 && _pending[0].Seconds <= elapsed)
        {
            Screenshots.Capture(_pending[0].Path);
            _pending.RemoveAt(0);
        }
    }
}
