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

    /// <summary>Tile centres from the canvas centre, games 1 to 5.</summary>
    static readonly (float X, float Y)[] Tiles = [(-175, 165), (175, 165), (-175, -140), (175, -140), (0, -445)];
    /// <summary>Where the choice ring's tint shows left of a tile's centre: between the card's drawn edge and the ring's.</summary>
    const float RingInner = 154, RingOuter = 160;

    [Theory]
    [InlineData("quick taps of the arrows", "xdotool key --window $WINDOW Right Down Left Down", 5)]
    // 405 555 in the window is the snake tile's picture (canvas 180, -100 from the centre).
    [InlineData("the mouse moving onto a tile, no button held", "xdotool mousemove --window $WINDOW 405 555", 4)]
    public void The_choice_ring_follows_the_keys_and_the_mouse(string what, string input, int tile)
    {
        using var dir = new TempFolder();
        var opened = dir.File("opened.png");
        var shot = dir.File("chosen.png");
        var run = GameProcess.RunInWindowDriven($"while [ ! -s '{opened}' ]; do sleep 0.05; done; {input}",
            "--data-dir", dir.Path, "--scene", "MainMenu", "--window", $"{Width}x{Height}",
            "--screenshot-at", $"1.5:{opened}", "--screenshot-at", $"3.5:{shot}", "--exit-after", "3.6");
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = Screenshot.Load(shot);

        // The ring tints a band beside the card's left side (dimmer or brighter as it breathes): there the
        // picture differs from the backdrop a little further out, beside any other card it does not.
        float RingContrast(int game)
        {
            var (x0, y0) = OnScreen(Tiles[game - 1].X - RingOuter, Tiles[game - 1].Y + 80);
            var (x1, y1) = OnScreen(Tiles[game - 1].X - RingInner, Tiles[game - 1].Y - 80);
            int outside = x0 - 8;
            float sum = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    sum += Distance(image.At(x, y), image.At(outside, y));
            return sum / ((x1 - x0) * (y1 - y0));
        }
        var contrasts = Enumerable.Range(1, Tiles.Length).Select(RingContrast).ToArray();
        Assert.True(contrasts[tile - 1] > 0.25f && contrasts.Where((_, i) => i != tile - 1).All(c => c < 0.2f),
            $"after {what} the ring is not at game {tile} alone (ring contrast beside each card: {string.Join(", ", contrasts.Select(c => c.ToString("F2")))})");
    }

    static float Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>Window pixels of a point given from the canvas centre, y up.</summary>
    static (int X, int Y) OnScreen(float x, float y) =>
        ((int)MathF.Round((360 + x) * CanvasScale), (int)MathF.Round((640 - y) * CanvasScale));
}
