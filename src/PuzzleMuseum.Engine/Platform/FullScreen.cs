namespace PuzzleMuseum.Engine;

/// <summary>
/// The window's full screen: the game asks for a switch, the platform that owns the window makes it
/// (the same way as its own full-screen key) and says what the window shows now.
/// </summary>
public static class FullScreen
{
    /// <summary>Raised by <see cref="Toggle"/>; the platform subscribes. Kept over engine resets, as the window is.</summary>
    public static event Action? ToggleRequested;

    /// <summary>Whether the window fills the screen now; set by the platform after each switch.</summary>
    public static bool IsOn { get; set; }

    /// <summary>Asks the platform to switch; a platform without a window ignores it.</summary>
    public static void Toggle() => ToggleRequested?.Invoke();
}
