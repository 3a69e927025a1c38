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

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in HeadlessApp.SceneNames())
            foreach (var (w, h) in Sizes) data.Add(scene, w, h);
        return data;
    }

    [Theory, MemberData(nameof(Cases))]
    public void Every_scene_is_laid_out_for_the_window(string scene, int width, int height)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = 7, ScreenWidth = width, ScreenHeight = height });
        app.Run(SettleSeconds);
        var faults = LayoutAudit.Faults(MinTextPixelsAt(width, height));
        Assert.True(faults.Count == 0, $"{scene} at {width} x {height}:\n" + string.Join("\n", faults));
    }

    /// <summary>Long enough for every scene's entrance, the puzzle's splash among them.</summary>
    const double SettleSeconds = 4.5;

    static float MinTextPixelsAt(int width, int height) => (width, height) == (1280, 720) ? 14 : LayoutAudit.MinTextPixels;
}
