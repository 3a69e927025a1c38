/*
 * Starts the game as a separate process, with or without a display, and judges it by its exit
 * code, its printed text and the frames it saves. The picture tests turn canvas positions into
 * window pixels with Px, OnScreen and BoxOnScreen, then ask what share of a region passes a colour
 * test, so they allow for small drawing differences. The other tests cover refused arguments,
 * paths that cannot be written and a missing display. Each run that needs a data folder gets its
 * own, so no saved progress passes between tests.
 */
using System.Diagnostics;
using System.Numerics;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Showcase;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>The real executable in a virtual display: its screenshots show what a player would see.</summary>
public class WindowRunTests
{
    /// <summary>
    /// CanvasScale follows from these: 540 / 720 and 960 / 1280 are both 0.75. Change them
    /// together, or the sampled regions miss what they check.
    /// </summary>
    const int Width = 540, Height = 960;
    /// <summary>Window pixels per canvas unit at 540 x 960 (the canvas is 720 x 1280).</summary>
    const float CanvasScale = 0.75f;

    [Fact]
    public void The_showcase_draws_crisp_chinese_and_korean_text_and_a_lit_box()
    {
        using var dir = new TempFolder();
        var shot = dir.File("showcase.png");
        var run = GameProcess.RunInWindow("--data-dir", dir.Path, "--scene", ShowcaseScene.Name, "--window", $"{Width}x{Height}",
            "--screenshot-at", $"1:{shot}", "--exit-after", "1.1");
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = Screenshot.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 200, "the frame looks blank");

        // The middle Chinese line: dark strokes on the white panel, and clean panel just above it.
        int lineTop = Px(220 - 60 - 18), lineBottom = Px(220 - 60 + 18);
        // The band is 36 canvas units high, from 142 to 178 below the top, which gives pixel rows
        // 106 to 133. The upper limit on ink matters too: a dark or unfilled panel would pass a
        // check for dark pixels alone.
        float ink = image.Share(Px(80), lineTop, Px(640), lineBottom, c => Screenshot.Luminance(c) < 0.55f);
        Assert.InRange(ink, 0.03f, 0.5f);
        Assert.True(image.Share(Px(80), lineTop, Px(640), lineBottom, c => Screenshot.Luminance(c) > 0.9f) > 0.4f, "the panel behind the text is not white");
        Assert.True(image.Share(Px(80), Px(105), Px(640), Px(125), c => Screenshot.Luminance(c) < 0.55f) < 0.005f, "ink between the lines");
        // The big orange line, and the Korean line under the panel.
        Assert.True(image.Share(Px(60), Px(220 + 85 - 60), Px(660), Px(220 + 85 + 60), IsOrange) > 0.03f, "no orange Chinese text");
        Assert.True(image.Share(Px(200), Px(470 - 22), Px(520), Px(470 + 22), c => Screenshot.Luminance(c) < 0.55f) > 0.03f, "no Korean text");

        // The box: its centre shows its own colour, shaded, and some face of it faces the light.
        var (bx, by) = BoxOnScreen();
        // A patch of 12 x 12 pixels around the projected centre must be nearly all orange, so a
        // box drawn in the wrong place fails as well as one of the wrong colour.
        float boxShare = image.Share(bx - 6, by - 6, bx + 6, by + 6, IsOrange);
        Assert.True(boxShare > 0.9f, $"the box centre at ({bx}, {by}) is {image.At(bx, by)}");
        Assert.True(image.Share(bx - 90, by - 110, bx + 90, by + 110, c => IsOrange(c) && c.R > 0.85f) > 0.02f, "no face of the box is lit");
    }

    [Fact]
    public void The_first_scene_starts_and_draws_its_title_picture_and_progress()
    {
        using var dir = new TempFolder();
        var shot = dir.File("first.png");
        // Neither a scene nor a window size is given, so the size check below also pins the
        // default window.
        var run = GameProcess.RunInWindow("--data-dir", dir.Path, "--screenshot-at", $"0.5:{shot}", "--exit-after", "0.6");
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = Screenshot.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));

        // Each part where the start screen puts it, so a frame of backdrop alone fails.
        var title = OnScreen(StartScene.TitlePosition, new Vector2(340, 70));
        float ink = image.Share(title.X0, title.Y0, title.X1, title.Y1, c => Screenshot.Luminance(c) < 0.4f);
        Assert.True(ink is > 0.08f and < 0.6f, $"the title's strokes cover {ink:P1} of its line");
        var card = OnScreen(StartScene.CardPosition, StartScene.CardSize);
        float sky = image.Share(card.X0, card.Y0, card.X1, card.Y1, c => c.B > c.R + 0.15f && c.B > 0.6f);
        float sun = image.Share(card.X0, card.Y0, card.X1, card.Y1, IsOrange);
        Assert.True(sky > 0.15f && sun > 0.02f, $"the picture card is {sky:P1} sky and {sun:P1} sun");
        var bar = OnScreen(StartScene.BarPosition, StartScene.BarSize);
        // Green must lead both other channels by 0.2, which leaves out white and grey. The share
        // must lie between 10% and 90%, so both an empty bar and a full one fail.
        float filled = image.Share(bar.X0, bar.Y0, bar.X1, bar.Y1, c => c.G > c.R + 0.2f && c.G > c.B + 0.2f);
        Assert.True(filled is > 0.1f and < 0.9f, $"the progress bar is {filled:P1} filled half a second in");
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes_before_a_window_opens()
    {
        using var dir = new TempFolder();
        // With DISPLAY removed, the refusal has to come without the help of an X display.
        var run = GameProcess.RunHeadless(["--data-dir", dir.Path, "--scene", "NoSuchScene"], info => info.Environment.Remove("DISPLAY"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("NoSuchScene", run.Errors);
        Assert.Contains("usage:", run.Errors);
        Assert.Contains("  Board ", run.Errors);
    }

    [Fact]
    public void A_screenshot_asked_for_at_a_fifo_is_refused_and_the_game_goes_on_to_its_exit()
    {
        using var dir = new TempFolder();
        var fifo = dir.File("shot.png");
        // A named pipe makes a plain open for writing wait until somebody reads, and nobody reads
        // this one, so a game that simply opened it would hang.
        using (var mkfifo = Process.Start("mkfifo", [fifo]))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        var after = dir.File("after.png");
        var run = GameProcess.RunInWindow("--data-dir", dir.Path, "--screenshot-at", $"0.5:{fifo}", "--screenshot-at", $"1:{after}", "--exit-after", "1.2");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains($"{fifo} was not written: it is not a regular file", run.Errors);
        // The later frame shows that the refusal did not stop the game or its remaining
        // screenshots.
        Assert.True(File.Exists(after), "no frame was saved after the refused one");
    }

    [Theory]
    [InlineData("/sys/kernel")]
    [InlineData("under a file")]
    public void A_data_folder_that_cannot_be_written_still_starts_the_game(string folder)
    {
        using var dir = new TempFolder();
        if (folder == "under a file")
        {
            // A plain file stands where a parent folder is needed, so the data folder cannot be
            // created, whatever rights the user has.
            File.WriteAllText(Path.Combine(dir.Path, "plain"), "x");
            folder = Path.Combine(dir.Path, "plain", "data");
        }
        var run = GameProcess.RunInWindow("--data-dir", folder, "--exit-after", "1");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("progress cannot be saved", run.Errors);
    }

    [Fact]
    public void The_scene_list_names_every_scene_with_what_it_shows()
    {
        var run = GameProcess.RunHeadless(["--scene", "list"], _ => { });
        Assert.Equal(0, run.ExitCode);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.TrimStart().StartsWith("playing "));
        Assert.Contains(lines, l => l.TrimStart().StartsWith("Board "));
        // Every line has a description after the name.
        Assert.All(lines, l => Assert.True(l.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries).Length > 1, $"no description: '{l}'"));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_fails()
    {
        using var dir = new TempFolder();
        var run = GameProcess.RunHeadless(["--data-dir", dir.Path], info =>
        {
            // Both variables go, so that neither an X11 nor a Wayland session of the machine
            // running the test can be found.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(Desktop.DesktopRunner.DisplayUnavailable, run.ExitCode);
        Assert.Contains("DISPLAY", run.Errors);
    }

    /// <summary>
    /// Mostly compares channels with each other, so a shaded face still counts: (0.45, 0.25, 0.05)
    /// passes, as 0.45 is above 0.375. White and grey fail, because their red is not 1.5 times
    /// their green.
    /// </summary>
    static bool IsOrange((float R, float G, float B) c) => c.R > 0.4f && c.R > c.G * 1.5f && c.G > c.B;

    /// <summary>
    /// Halves round to the even pixel: 142 units are 106.5 and give 106, while 178 are 133.5 and
    /// give 134.
    /// </summary>
    static int Px(float canvasUnits) => (int)MathF.Round(canvasUnits * CanvasScale);

    /// <summary>The pixels of a canvas rectangle given by its centre (from the canvas centre, y up) and size.</summary>
    static (int X0, int Y0, int X1, int Y1) OnScreen(Vector2 centre, Vector2 size) =>
        (Width / 2 + Px(centre.X - size.X / 2), Height / 2 - Px(centre.Y + size.Y / 2),
         Width / 2 + Px(centre.X + size.X / 2), Height / 2 - Px(centre.Y - size.Y / 2));

    /// <summary>The box centre through the showcase camera (looking along +Z, 60 degrees of height).</summary>
    static (int X, int Y) BoxOnScreen()
    {
        // A plain difference is enough because the camera is not turned; the box must lie in front
        // of it, with Z above 0.
        var local = ShowcaseScene.BoxPosition - ShowcaseScene.CameraPosition;
        // Half of the 60 degrees gives the visible half height at the box's depth, about 0.577 x
        // Z. Dividing by it gives -1 to 1 across the view, and Y is flipped because pixel rows
        // count downwards.
        float halfHeight = local.Z * MathF.Tan(30 * MathF.PI / 180);
        float ndcX = local.X / (halfHeight * Width / Height), ndcY = local.Y / halfHeight;
        return ((int)((ndcX + 1) / 2 * Width), (int)((1 - ndcY) / 2 * Height));
    }
}
