using PuzzleMuseum.Desktop.Capture;

namespace PuzzleMuseum.Desktop;

/// <summary>How the window runs: its size, full screen, screenshots, a timed exit and the frame counter.</summary>
public sealed class DesktopOptions
{
    /// <summary>Portrait, like the phone: the design resolution at three quarters.</summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool FullScreen { get; init; }
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];
    /// <summary>Quit once this much game time has passed (after that frame's screenshots).</summary>
    public double? ExitAfterSeconds { get; init; }
    public bool LogFps { get; init; }
    /// <summary>Draw a frame that shows nothing new too: what a screen that changes every frame costs.</summary>
    public bool DrawEveryFrame { get; init; }
    /// <summary>Draw every frame drawn in part again whole and log where the two differ (a test of the partial redraw).</summary>
    public bool CheckRedraws { get; init; }
    /// <summary>The game's name in the Latin letters every language reads.</summary>
    public const string ExecutableName = "PuzzleMuseum";
    /// <summary>The window's title, read each frame: it follows the language shown, chosen once the store is open.</summary>
    public Func<string> Title { get; init; } = () => ExecutableName;
    /// <summary>The name desktop notifications show, read each time one is shown.</summary>
    public Func<string>? AppName { get; init; }
    /// <summary>The window's icon; none leaves the window system's own.</summary>
    public Platform.WindowIcon? Icon { get; init; }
}
