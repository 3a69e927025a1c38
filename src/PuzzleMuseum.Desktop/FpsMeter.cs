using System.Diagnostics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop;

/// <summary>Counts drawn frames and the time the game spends on each; logs once a second and a summary at exit.</summary>
internal sealed class FpsMeter
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly Stopwatch _work = new();
    double _windowStart;
    int _windowFrames;
    double _windowWork;
    int _totalFrames;
    double _totalWork;

    public void BeginWork() => _work.Restart();

    public void EndFrame()
    {
        _work.Stop();
        _windowFrames++;
        _totalFrames++;
        _windowWork += _work.Elapsed.TotalMilliseconds;
        _totalWork += _work.Elapsed.TotalMilliseconds;
        double now = _clock.Elapsed.TotalSeconds;
        if (now - _windowStart < 1) return;
        Log.Info($"fps {_windowFrames / (now - _windowStart):0.0} (update + draw {_windowWork / Math.Max(1, _windowFrames):0.00} ms a frame)");
        _windowStart = now;
        _windowFrames = 0;
        _windowWork = 0;
    }

    public void Summary()
    {
        double seconds = _clock.Elapsed.TotalSeconds;
        if (_totalFrames == 0 || seconds <= 0) return;
        Log.Info($"fps average {_totalFrames / seconds:0.0} over {seconds:0.0} s (update + draw {_totalWork / _totalFrames:0.00} ms a frame)");
    }
}
