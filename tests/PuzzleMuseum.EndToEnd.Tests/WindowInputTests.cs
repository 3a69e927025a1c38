namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>Input given to the real window by the display's own events, as quick as a tool or a light finger gives it.</summary>
public class WindowInputTests
{
    /// <summary>The host cards' tour shows its rewarded video from 2.5 s to 7.5 s of game time; at 4 s it reads "还剩 4 秒".</summary>
    const double VideoUpAt = 4, RunSeconds = 9;

    /// <summary>The video card's "关闭" in window pixels at 540 x 960: the card's centre less 300 canvas units, at 0.75 px a unit.</summary>
    const string CloseButton = "270 705";

    [Theory]
    [InlineData("a click on 关闭", "xdotool mousemove --window $WINDOW " + CloseButton + "; sleep 0.2; xdotool click 1")]
    [InlineData("the back key", "xdotool key --window $WINDOW Escape")]
    public void A_press_shorter_than_a_frame_closes_the_video_early_and_it_pays_nothing(string what, string press)
    {
        using var dir = new TempFolder();
        var shown = dir.File("video.png");
        // The press is given once the frame at VideoUpAt has been written: the card is up then.
        var run = GameProcess.RunInWindowDriven($"while [ ! -s '{shown}' ]; do sleep 0.05; done; {press}",
            "--data-dir", dir.Path, "--scene", "HostCards", "--window", "540x960",
            "--screenshot-at", $"{VideoUpAt}:{shown}", "--exit-after", $"{RunSeconds}");

        Assert.True(run.ExitCode == 0, run.Errors);
        var log = run.Output + run.Errors;
        Assert.True(log.Contains("showcase: video answered false"), $"{what} did not close the video: {log}");
        Assert.DoesNotContain("showcase: video answered true", log);
    }

    /// <summary>
    /// A drag by absolute pointer moves, as a tablet, a remote desktop or xdotool gives them: the
    /// snake follows the pointer to the left. The run starts at 2 s of game time; the shot at 4.5 s
    /// is taken while the button is still held, before the first row of blocks comes down to the snake.
    /// </summary>
    [Fact]
    public void A_drag_by_absolute_moves_steers_the_snake()
    {
        using var dir = new TempFolder();
        var started = dir.File("started.png");
        var shot = dir.File("dragged.png");
        var moves = string.Join(" ", new[] { 250, 220, 190, 160, 130, 100 }.Select(x => $"mousemove --window $WINDOW {x} 760 sleep 0.05"));
        var run = GameProcess.RunInWindowDriven(
            $"while [ ! -s '{started}' ]; do sleep 0.05; done; xdotool key --window $WINDOW space; sleep 0.3; " +
            $"xdotool mousemove --window $WINDOW 270 760 mousedown 1 sleep 0.05 {moves}; " +
            $"while [ ! -s '{shot}' ]; do sleep 0.05; done; xdotool mouseup 1",
            "--data-dir", dir.Path, "--scene", "Game4", "--window", "540x960", "--seed", "1",
            "--screenshot-at", $"2:{started}", "--screenshot-at", $"4.5:{shot}", "--exit-after", "5");

        Assert.True(run.ExitCode == 0, run.Errors);
        var image = Screenshot.Load(shot);
        // The snake's golden balls, in the bottom third where its head and body run: at the left wall, none left in the middle.
        static bool Golden((float R, float G, float B) c) => c.R > 0.85f && c.G > 0.6f && c.B < 0.4f;
        float left = image.Share(60, 660, 180, 960, Golden), middle = image.Share(220, 660, 320, 960, Golden);
        Assert.True(left > 0.04f && middle < 0.02f, $"the snake did not follow the drag (golden share: left {left:F2}, middle {middle:F2})");
    }

    [Fact]
    public void A_quick_tap_of_f11_toggles_full_screen()
    {
        using var dir = new TempFolder();
        var windowed = dir.File("windowed.png");
        var shot = dir.File("full.png");
        // No delay between the press and the release: both arrive between two frames.
        var run = GameProcess.RunInWindowDriven($"while [ ! -s '{windowed}' ]; do sleep 0.05; done; xdotool key --delay 0 --window $WINDOW F11",
            "--data-dir", dir.Path, "--scene", "MainMenu", "--window", "540x960",
            "--screenshot-at", $"1.5:{windowed}", "--screenshot-at", $"3:{shot}", "--exit-after", "3.2");

        Assert.True(run.ExitCode == 0, run.Errors);
        var image = Screenshot.Load(shot);
        // The virtual display is 1280 x 1024.
        Assert.Equal((1280, 1024), (image.Width, image.Height));
    }
}
