using System.Diagnostics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop;

/// <summary>
/// Counts frames (and of them those drawn: an unchanged one is not, and the share of the window
/// each drew), the time the game spends on each and the longest gap between two frames; logs when
/// the first frame is drawn, once a second, and a summary at exit.
/// </summary>
internal sealed class FpsMeter
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly Stopwatch _work = new();
    double _windowStart;
    int _windowFrames;
    int _windowDrawn;
    double _windowShare;
    double _windowWork;
    double _windowLongest;
    int _totalFrames;
    int _totalDrawn;
    double _totalWork;
    double _lastFrameEnd;
    double _longest;
    double _longestAt;

    public void BeginWork() => _work.Restart();

    /// <param name="drawnShare">the share of the window drawn, 0 for a frame not drawn</param>
    public void EndFrame(double drawnShare)
    {
        _work.Stop();
        double now = _clock.Elapsed.TotalSeconds;
        if (_totalFrames == 0)
        {
            FirstFrame();
            // Rates count from the first frame: the time before it is the start, reported on its own.
            _windowStart = now;
        }
        else
        {
            // The first frame carries the loading; every later gap is what a player sees as a stutter.
            double gap = (now - _lastFrameEnd) * 1000;
            _windowLongest = Math.Max(_windowLongest, gap);
            if (gap > _longest) (_longest, _longestAt) = (gap, now);
        }
        _lastFrameEnd = now;
        _windowFrames++;
        _totalFrames++;
        if (drawnShare > 0) (_windowDrawn, _totalDrawn) = (_windowDrawn + 1, _totalDrawn + 1);
        _windowShare += drawnShare;
        _windowWork += _work.Elapsed.TotalMilliseconds;
        _totalWork += _work.Elapsed.TotalMilliseconds;
        if (now - _windowStart < 1) return;
        Log.Info($"fps {_windowFrames / (now - _windowStart):0.0}, drawn {_windowDrawn / (now - _windowStart):0.0} ({100 * _windowShare / Math.Max(1, _windowDrawn):0}% of the window a drawn frame; update + draw {_windowWork / Math.Max(1, _windowFrames):0.00} ms a frame, longest frame {_windowLongest:0.0} ms)");
        _windowStart = now;
        _windowFrames = 0;
        _windowDrawn = 0;
        _windowShare = 0;
        _windowWork = 0;
        _windowLongest = 0;
    }

    static void FirstFrame()
    {
        var now = DateTimeOffset.Now;
        double sinceStart = (now.LocalDateTime - Process.GetCurrentProcess().StartTime).TotalSeconds;
        // The clock time lets a launcher script measure from its own start too.
        Log.Info($"first frame drawn {sinceStart:0.000} s after the start (clock {now.ToUnixTimeMilliseconds() / 1000.0:0.000})");
    }

    public void Summary()
    {
        double seconds = _clock.Elapsed.TotalSeconds;
        if (_totalFrames == 0 || seconds <= 0) return;
        Log.Info($"fps average {_totalFrames / seconds:0.0}, drawn {_totalDrawn / seconds:0.0}, over {seconds:0.0} s (update + draw {_totalWork / _totalFrames:0.00} ms a frame, longest frame after the first {_longest:0.0} ms at {_longestAt:0.00} s)");
    }
}
