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
}
