using System.Globalization;
using System.Text.RegularExpressions;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>
/// The window draws a frame only when it would differ from the one on screen, and then only the part
/// that differs, which leaves the picture a whole draw leaves.
/// </summary>
public class FrameSkippingTests
{
    /// <summary>The once-a-second refresh and the screenshot's own frame.</summary>
    const int MostIdleDrawsASecond = 3;

    [Theory]
    // Nothing moves once the board is laid out.
    [InlineData("Board", false)]
    // The bot drops slab after slab: every frame differs.
    [InlineData("Game5Demo", true)]
    // One slab slides over the tower in a still 3D world: every frame differs, in part.
    [InlineData("Game5", true)]
    public void A_frame_is_drawn_when_the_screen_changes_and_not_otherwise(string scene, bool moving)
    {
        using var dir = new TempFolder();
        var shot = dir.File("shot.png");
        var run = GameProcess.RunInWindow("--data-dir", dir.Path, "--scene", scene, "--fps",
            "--screenshot-at", $"4.5:{shot}", "--exit-after", "5.2");
        Assert.True(run.ExitCode == 0, run.Errors);
        // The first two seconds load and lay out the screen; each later second is judged.
        var seconds = Regex.Matches(run.Errors, @"^fps ([0-9.]+), drawn ([0-9.]+)", RegexOptions.Multiline)
            .Select(m => (Frames: Number(m.Groups[1].Value), Drawn: Number(m.Groups[2].Value))).Skip(2).ToList();
        Assert.True(seconds.Count >= 1, run.Errors);
        foreach (var (frames, drawn) in seconds)
        {
            if (moving) Assert.True(drawn >= frames - 0.5, $"{drawn} of {frames} frames drawn a second on a moving screen");
            else Assert.True(drawn <= MostIdleDrawsASecond, $"{drawn} frames drawn a second on an idle screen");
        }
        // A screenshot of an idle screen still gets its frame.
        Assert.True(Screenshot.Load(shot).DistinctColours() > 50, "the screenshot looks blank");
    }

    [Theory]
    // A slab sliding in 3D under the sky's sprites, the HUD over it.
    [InlineData("Game5", false)]
    // The stick growing and the hero walking in 2D, the camera panning after each bridge.
    [InlineData("Game3Demo", false)]
    // Clouds drifting apart and the hero breathing: parts of the window far apart, drawn apart.
    [InlineData("Game3", false)]
    // A breathing badge and a pulsing tile over the hub's still picture.
    [InlineData("MainMenu", false)]
    // The hints sliding tiles on the play screen, over the board kept as a picture of its own.
    [InlineData("BestMoveDemo", false)]
    // Cards scrolling, particles rising and a mesh turning: many draws, most of them away from each part.
    [InlineData("Showcase", false)]
    // Knives thrown at a turning log, the backdrop kept as a picture.
    [InlineData("Game2Demo", false)]
    // Drawn whole every frame, the screen at rest under its pop-up comes from the kept picture.
    [InlineData("PlayScreen", true)]
    public void A_frame_drawn_in_part_shows_what_a_whole_draw_shows(string scene, bool drawEveryFrame)
    {
        using var dir = new TempFolder();
        string[] args = ["--data-dir", dir.Path, "--scene", scene, "--check-redraws", "--exit-after", "5"];
        var run = GameProcess.RunInWindow(drawEveryFrame ? [.. args, "--draw-every-frame"] : args);
        Assert.True(run.ExitCode == 0, run.Errors);
        var summary = Regex.Match(run.Errors, @"redraw check: (\d+) frames drawn in part, (\d+) differed");
        Assert.True(summary.Success, run.Errors);
        Assert.True(int.Parse(summary.Groups[1].Value) >= 30, $"too few frames drawn in part to judge: {summary.Value}");
        Assert.True(summary.Groups[2].Value == "0", run.Errors);
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
