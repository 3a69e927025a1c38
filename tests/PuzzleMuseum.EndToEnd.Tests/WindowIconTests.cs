/*
 * Reads the icon property of the running game's window with xprop and checks that it holds an icon
 * of the size the art code names.
 */
namespace PuzzleMuseum.EndToEnd.Tests;

public class WindowIconTests
{
    [Fact]
    public void The_window_shows_the_games_own_icon()
    {
        if (GameProcess.FindOnPath("xprop") == null)
            throw new Xunit.Sdk.XunitException("xprop is not installed: install the Debian package x11-utils (./run test does)");
        using var dir = new TempFolder();
        // The size heading comes first; the cut at 200 bytes drops the pixels that xprop prints
        // after it.
        var run = GameProcess.RunInWindowDriven("xprop -id \"$WINDOW\" _NET_WM_ICON | head -c 200; echo",
            "--data-dir", dir.Path, "--scene", "Showcase", "--exit-after", "3");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains($"Icon ({Art.AppIcon.WindowSize} x {Art.AppIcon.WindowSize})", run.Output);
    }
}
