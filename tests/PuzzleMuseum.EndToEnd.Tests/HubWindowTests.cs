namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>The hub in a real window: its tiles, title and wallet are drawn where a player looks for them.</summary>
public class HubWindowTests
{
    const int Width = 540, Height = 960;
    const float CanvasScale = 0.75f;

    [Fact]
    public void The_hub_draws_its_tiles_title_and_wallet()
    {
        using var dir = new TempFolder();
        var shot = dir.File("hub.png");
        var run = GameProcess.RunInWindow("--data-dir", dir.Path, "--scene", "MainMenu", "--window", $"{Width}x{Height}",
            "--screenshot-at", $"1.5:{shot}", "--exit-after", "1.6");
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = Screenshot.Load(shot);

        // The knife tile's night-purple picture, top right.
        var (kx, ky) = OnScreen(175, 165 + 40);
        Assert.True(image.Share(kx - 60, ky - 40, kx + 60, ky + 40, c => c.B > c.G && Screenshot.Luminance(c) < 0.4f) > 0.3f,
            "no knife tile at the top right");
        // The title's dark strokes on the light backdrop.
        var (tx, ty) = OnScreen(0, 430);
        float ink = image.Share(tx - 180, ty - 30, tx + 180, ty + 30, c => Screenshot.Luminance(c) < 0.45f);
        Assert.InRange(ink, 0.05f, 0.6f);
        // The wallet's gold coin at the top left.
        var (cx, cy) = OnScreen(-195 - 135 + 14 + 32, 560);
        Assert.True(image.Share(cx - 12, cy - 12, cx + 12, cy + 12, c => c.R > 0.8f && c.G > 0.55f && c.B < 0.4f) > 0.3f, "no coin in the wallet");
    }

    /// <summary>Window pixels of a point given from the canvas centre, y up.</summary>
    static (int X, int Y) OnScreen(float x, float y) =>
        ((int)MathF.Round((360 + x) * CanvasScale), (int)MathF.Round((640 - y) * CanvasScale));
}
