/*
 * Checks how a small picture is stretched into a larger RGBA buffer. Make paints a source from a
 * colour function, and the helper Stretch fills one buffer through one or more calls, each given
 * its own range of rows. The tests then compare corner colours, blending, opacity and the
 * independence of the result from the split.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Tests;

public sealed class UnderpaintingTests
{
    static Underpainting Make(int width, int height, Func<int, int, SKColor> color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            bitmap.SetPixel(x, y, color(x, y));
        // Bitmap and image are disposed on return, so the Underpainting has to work without them
        // afterwards.
        using var image = SKImage.FromBitmap(bitmap);
        return Underpainting.Of(image);
    }

    static byte[] Stretch(Underpainting u, int width, int height, params int[] cuts)
    {
        var px = new byte[width * height * 4];
        // Cuts must rise and lie within the height. Cuts 1, 17, 40 at height 61 give rows 0-1,
        // 1-17, 17-40 and 40-61, each end exclusive; no cuts give one call.
        int[] bounds = [0, .. cuts, height];
        for (int i = 0; i + 1 < bounds.Length; i++)
            u.Stretch(px.AsSpan(bounds[i] * width * 4, (bounds[i + 1] - bounds[i]) * width * 4), width, height, bounds[i], bounds[i + 1]);
        return px;
    }

    [Fact]
    public void Corners_keep_the_source_colours_and_the_middle_blends()
    {
        SKColor[] corners = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.White];
        var u = Make(2, 2, (x, y) => corners[y * 2 + x]);
        var px = Stretch(u, 40, 40);
        SKColor At(int x, int y) => new(px[(y * 40 + x) * 4], px[(y * 40 + x) * 4 + 1], px[(y * 40 + x) * 4 + 2], px[(y * 40 + x) * 4 + 3]);
        Assert.Equal(SKColors.Red, At(0, 0));
        Assert.Equal(SKColors.Lime, At(39, 0));
        Assert.Equal(SKColors.Blue, At(0, 39));
        Assert.Equal(SKColors.White, At(39, 39));
        // Halfway along the top edge: red and green about half each.
        var mid = At(20, 0);
        Assert.InRange(mid.Red, 110, 145);
        Assert.InRange(mid.Green, 110, 145);
    }

    [Fact]
    public void Any_split_into_row_ranges_gives_the_same_pixels()
    {
        // The largest values are 210, 200 and 200, so no channel wraps round in the byte casts.
        var u = Make(7, 5, (x, y) => new SKColor((byte)(x * 35), (byte)(y * 50), (byte)((x + y) * 20)));
        var whole = Stretch(u, 33, 61);
        Assert.Equal(whole, Stretch(u, 33, 61, 1, 17, 40));
        Assert.Equal(whole, Stretch(u, 33, 61, 30));
    }

    [Fact]
    public void Transparency_shows_white_and_the_result_is_opaque()
    {
        // Black at alpha 128 over white leaves 255 - 128 = 127.
        var u = Make(3, 1, (_, _) => SKColors.Black.WithAlpha(128));
        var px = Stretch(u, 9, 4);
        for (int i = 0; i < px.Length; i += 4)
        {
            Assert.InRange(px[i], 125, 130);
            Assert.Equal(255, px[i + 3]);
        }
    }
}
