using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Ui;

/// <summary>
/// Every scene, settled, in every window shape a desktop player meets (a phone's portrait, 16:9 at
/// two sizes, 21:9, 4:3): every visible text inside the window, clear of the others and readable,
/// every visible control inside the window and large enough to hit.
/// </summary>
public class LayoutAuditTests
{
    public static readonly (int Width, int Height)[] Sizes = [(540, 960), (1280, 720), (1920, 1080), (2560, 1080), (800, 600)];

    public static TheoryData<string, int, int, string> Cases()
    {
        var data = new TheoryData<string, int, int, string>();
        foreach (var scene in HeadlessApp.SceneNames())
            foreach (var (w, h) in Sizes)
                foreach (var language in AppLanguage.All) data.Add(scene, w, h, language);
        return data;
    }

    [Theory, MemberData(nameof(Cases))]
    public void Every_scene_is_laid_out_for_the_window(string scene, int width, int height, string language)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = 7, ScreenWidth = width, ScreenHeight = height, Language = language });
        var faults = new List<string>();
        double at = 0;
        foreach (var moment in Moments)
        {
            app.Run(moment - at);
            at = moment;
            faults.AddRange(LayoutAudit.Faults(MinTextPixelsAt(width, height)).Select(f => $"at {moment} s: {f}"));
        }
        Assert.True(faults.Count == 0, $"{scene} at {width} x {height} in {language}:\n" + string.Join("\n", faults));
    }

    /// <summary>The screens a scene opens on keys: a pause, a pop-up, a run under way; each a scene and the keys that reach it, one second apart.</summary>
    static readonly (string Scene, string[] Keys)[] Journeys =
    [
        ("playing", ["Escape"]),
        ("playing", ["Enter"]),
        ("playing", ["Enter", "Enter"]),
        ("PlayScreen", ["Enter", "Escape"]),
        ("MainMenu", ["Escape"]),
        ("Home2", ["Enter"]),
        ("Game2", ["Escape"]),
        ("Game3", ["Space", "Escape"]),
        ("Game4", ["Space"]),
        ("Game4", ["Space", "Escape"]),
        ("Game5", ["Space"]),
        ("Game5", ["Space", "Escape"]),
        ("StartJump", ["Enter"]),
        ("Leaplet", ["Escape"]),
    ];

    public static TheoryData<string, string, int, int, string> JourneyCases()
    {
        var data = new TheoryData<string, string, int, int, string>();
        foreach (var (scene, keys) in Journeys)
            foreach (var (w, h) in Sizes)
                foreach (var language in AppLanguage.All) data.Add(scene, string.Join(" ", keys), w, h, language);
        return data;
    }

    [Theory, MemberData(nameof(JourneyCases))]
    public void Every_screen_a_key_opens_is_laid_out_for_the_window(string scene, string keys, int width, int height, string language)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = 7, ScreenWidth = width, ScreenHeight = height, Language = language });
        app.Run(SettleSeconds);
        foreach (var key in keys.Split(' '))
        {
            app.Key(key);
            app.Run(1.5);
        }
        var faults = LayoutAudit.Faults(MinTextPixelsAt(width, height));
        Assert.True(faults.Count == 0, $"{scene} after {keys} at {width} x {height} in {language} (now {app.SceneName}):\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// In a wide window the pieces a phone shows in its corners sit at the design column's corners,
    /// by the playfield, not at the window's far corners (the snake's coins sat far from its road).
    /// </summary>
    [Theory]
    [InlineData(PlayScreenScene.Name, PlayScreenBuilder.BackName, true)]
    [InlineData(PlayScreenScene.Name, PlayScreenBuilder.PauseName, true)]
    [InlineData(KnifeScene.Name, KnifeHudBuilder.ScoreName, false)]
    [InlineData(KnifeScene.Name, GeneralFunction.AppleLabelPath, false)]
    [InlineData(KnifeScene.HomeName, GeneralFunction.AppleLabelPath, false)]
    [InlineData("Game4", "Coins/Text", false)]
    [InlineData(JumpScene.Name, JumpScene.HomeName, false)]
    public void Corner_pieces_sit_by_the_playfield_in_a_wide_window(string scene, string piece, bool closeTutorial)
    {
        const int width = 1920, height = 1080;
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = 7, ScreenWidth = width, ScreenHeight = height });
        app.Run(SettleSeconds);
        if (closeTutorial)
        {
            app.Key("Enter");
            app.Run(1.5);
        }
        var boxes = LayoutAudit.Texts().Select(t => (t.Path, t.Box)).Concat(LayoutAudit.Controls().Select(c => (c.Path, c.Box)))
            .Where(b => b.Path.EndsWith("/" + piece, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(boxes);
        float half = height * ScreenShape.ColumnAspect / 2;
        foreach (var (path, box) in boxes)
            Assert.True(box.X >= width / 2 - half && box.X + box.Width <= width / 2 + half, $"{path} at x {box.X:0} to {box.X + box.Width:0}, outside the column");
    }

    /// <summary>
    /// The play screen's board takes most of a landscape window's height, with the hints in a column
    /// beside it (it was a phone's 310 px board at 720p); a portrait window keeps the phone's layout.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.6f, true)]
    [InlineData(1920, 1080, 0.6f, true)]
    [InlineData(800, 600, 0.6f, true)]
    [InlineData(540, 960, 0.4f, false)]
    public void The_play_screen_board_is_as_large_as_the_window_shape_allows(int width, int height, float share, bool hintsBeside)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = PlayScreenScene.Name, Seed = 7, ScreenWidth = width, ScreenHeight = height });
        app.Run(SettleSeconds);
        var screen = app.Components(nameof(Playing)).Cast<Playing>().First(p => p.GameObject.ActiveInHierarchy).Transform;
        var board = ScreenBox((RectTransform)screen.Find(BoardBuilder.RootName)!);
        var hint = ScreenBox((RectTransform)screen.Find(PlayScreenBuilder.PictureHintName)!);

        Assert.True(board.Height >= share * height, $"the board is {board.Height:0} px tall in a {width} x {height} window");
        Assert.True(board.Y >= 0 && board.Y + board.Height <= height, "the board leaves the window");
        Assert.Equal(hintsBeside, hint.X >= board.X + board.Width);
    }

    internal static RectF ScreenBox(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        float scale = rect.Root.GameObject.GetComponent<Canvas>()!.ScaleFactor;
        return new RectF(corners[0].X * scale, corners[0].Y * scale, (corners[2].X - corners[0].X) * scale, (corners[2].Y - corners[0].Y) * scale);
    }

    /// <summary>When the layout is judged: settled after the entrance, then as the demos and the shared pieces' showcase move on through their screens.</summary>
    static readonly double[] Moments = [SettleSeconds, 9, 15, 24, 36];

    /// <summary>Long enough for every scene's entrance, the puzzle's splash among them.</summary>
    const double SettleSeconds = 4.5;

    static float MinTextPixelsAt(int width, int height) => (width, height) == (1280, 720) ? 14 : LayoutAudit.MinTextPixels;

    /// <summary>
    /// The window resized at any moment (in a cross-fade, under a pop-up, in a run, down to
    /// 200 x 200 and back) keeps the scene running, and once back at a usual size the layout holds.
    /// </summary>
    [Theory]
    [InlineData("playing", "Enter")]
    [InlineData("playing", "Escape")]
    [InlineData("PlayScreen", "Enter")]
    [InlineData("MainMenu", "Enter")]
    [InlineData("Game2", "Space")]
    [InlineData("Game3", "Space")]
    [InlineData("Game4", "Space")]
    [InlineData("Game5", "Space")]
    [InlineData("Leaplet", "Space")]
    [InlineData("JumpDemo", "Space")]
    public void Resizing_at_any_moment_keeps_the_scene_usable(string scene, string key)
    {
        (int, int)[] shapes = [(1920, 1080), (200, 200), (540, 960), (2560, 1080), (1, 1), (800, 600), (1280, 720)];
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = 7, ScreenWidth = 540, ScreenHeight = 960 });
        app.Run(SettleSeconds);
        app.KeyDown(key);
        foreach (var (w, h) in shapes)
        {
            app.Resize(w, h);
            app.Step(5);
        }
        app.KeyUp(key);
        foreach (var (w, h) in shapes)
        {
            app.Resize(w, h);
            app.Run(0.3);
        }
        app.Run(SettleSeconds);
        var faults = LayoutAudit.Faults(MinTextPixelsAt(1280, 720));
        Assert.True(faults.Count == 0, $"{scene} after resizing, now {app.SceneName} at 1280 x 720:\n" + string.Join("\n", faults));
    }
}
