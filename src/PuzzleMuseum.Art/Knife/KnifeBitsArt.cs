/*
 * Draws the knife game's loose pieces as vector art on Skia canvases. Items pairs a name with a
 * width, a height and a painter, and nothing is drawn until a painter is called with a canvas. A
 * painter works in the coordinates of its own item, so a 22 by 22 chip has to keep its points
 * between 0 and 22. No state is kept between calls, and the one random sequence starts from a
 * fixed seed, so a repeated call draws the same picture.
 */
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>The knife game's small pieces: the apple on the rim, the chips of a burst, the spark of a hit, the backdrop.</summary>
internal static class KnifeBitsArt
{
    public static IEnumerable<KitItem> Items()
    {
        yield return new KitItem(KnifeArt.Apple, 46, 50, Apple);
        yield return new KitItem(KnifeArt.WoodChip, 22, 22, c => Chip(c, Tone.Of("#F6D29C", "#C98B4E", "#6E3F1C")));
        yield return new KitItem(KnifeArt.BlueChip, 22, 22, c => Chip(c, Tone.Of("#CFEFFA", "#6FA9C9", "#2D4F6B")));
        yield return new KitItem(KnifeArt.AppleChip, 18, 18, AppleChip);
        yield return new KitItem(KnifeArt.Spark, 40, 40, Spark);
        yield return new KitItem(KnifeArt.Backdrop, 360, 640, Backdrop);
        yield return new KitItem(KnifeArt.Camera, 72, 72, Camera);
    }

    static void Apple(SKCanvas c)
    {
        using var body = new SKPath();
        // The outline is mirrored about x = 23, with 43 on the right matching 3 on the left. It
        // starts and ends in the dip at (23, 14), where the stem is rooted, so dip and stem have
        // to move together.
        body.MoveTo(23, 14);
        body.CubicTo(32, 7, 45, 12, 43, 29);
        body.CubicTo(42, 43, 33, 49, 28, 47);
        body.CubicTo(25, 46, 21, 46, 18, 47);
        body.CubicTo(13, 49, 4, 43, 3, 29);
        body.CubicTo(1, 12, 14, 7, 23, 14);
        body.Close();
        Body(c, body, Tone.Of("#FF8A7A", "#E0262C", "#8E1518"), gloss: true);
        using var stem = new SKPath();
        stem.MoveTo(23, 14);
        stem.QuadTo(23, 7, 26, 3);
        OutlinedLine(c, stem, 2.6f, KitPalette.Wood.Bottom, shadow: false);
        ItemArt.LeafShape(c, 25, 8, 13, -25);
        using var glint = Paint(SKColors.White.WithAlpha(220));
        c.DrawOval(13, 22, 3, 5, glint);
    }

    /// <summary>A splinter: an irregular sliver of wood with its light face up.</summary>
    static void Chip(SKCanvas c, Tone tone)
    {
        // The wooden and the blue chip share these five corners and differ only in tone, so a new
        // shape changes both.
        using var chip = Polygon(new(3, 9), new(10, 2), new(20, 6), new(17, 15), new(8, 20));
        Gradient(c, chip, tone.Top, tone.Bottom);
        Outline(c, chip, tone.Deep, 1.5f);
    }

    static void AppleChip(SKCanvas c)
    {
        using var flesh = Polygon(new(2, 8), new(9, 2), new(16, 7), new(12, 16), new(4, 15));
        Gradient(c, flesh, SKColor.Parse("#FFFBE6"), SKColor.Parse("#F5E3A8"));
        using var skin = Paint(SKColor.Parse("#E0262C"), SKPaintStyle.Stroke, 2.5f);
        // The skin runs along the flesh's own edge from (9, 2) to (16, 7); if either corner moves,
        // this line must follow.
        c.DrawLine(9, 2, 16, 7, skin);
    }

    static void Spark(SKCanvas c)
    {
        using var glow = Paint(SKColors.White.WithAlpha(110));
        // The blur is sized from the canvas's horizontal scale at this moment, so the scale must
        // be set before the painter runs: at scale 2 the sigma is 8.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * c.TotalMatrix.ScaleX);
        c.DrawCircle(20, 20, 10, glow);
        using var star = Star4(20, 20, 19, 3.5f);
        using var white = Paint(SKColors.White);
        c.DrawPath(star, white);
    }

    static SKPath Star4(float cx, float cy, float outer, float inner)
    {
        var pts = new SKPoint[8];
        for (int i = 0; i < 8; i++)
        {
            // Even points take the outer radius and odd ones the inner, 45 degrees apart, and the
            // quarter turn taken off puts the first at the top. For the spark that is (20, 1),
            // followed by about (22.5, 17.5).
            float r = i % 2 == 0 ? outer : inner, a = i * MathF.PI / 4 - MathF.PI / 2;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A camera in white, for the share button.</summary>
    static void Camera(SKCanvas c)
    {
        using var white = Paint(SKColors.White);
        using var body = RoundRect(6, 20, 60, 42, 9);
        using var hump = RoundRect(24, 12, 24, 14, 4);
        using var shape = body.Op(hump, SKPathOp.Union)!;
        using var lens = Circle(36, 41, 13);
        // The lens is cut out of the shape, not painted over it, so whatever lies behind the icon
        // shows through. The dot drawn next has radius 7.5 inside the hole's 13, which leaves a
        // clear ring 5.5 wide.
        using var cut = shape.Op(lens, SKPathOp.Difference)!;
        c.DrawPath(cut, white);
        c.DrawCircle(36, 41, 7.5f, white);
    }

    /// <summary>Deep dusk colours with a soft light where the target turns, and a faint floor glow where the knife waits.</summary>
    static void Backdrop(SKCanvas c)
    {
        const float w = 360, h = 640;
        using var sky = Paint(SKColors.Black);
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            new[] { SKColor.Parse("#2B2150"), SKColor.Parse("#3E2C63"), SKColor.Parse("#1B1533") }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        // The sky covers the whole area and must come first, because the halo and the floor glow
        // fade to zero alpha and rely on colour beneath them.
        c.DrawRect(0, 0, w, h, sky);
        using var halo = Paint(SKColors.White);
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.34f), w * 0.62f,
            new[] { SKColor.Parse("#8F6BD6").WithAlpha(150), SKColor.Parse("#8F6BD6").WithAlpha(0) }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, halo);
        using var floor = Paint(SKColors.White);
        floor.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.86f), w * 0.5f,
            new[] { SKColor.Parse("#FFB86B").WithAlpha(60), SKColor.Parse("#FFB86B").WithAlpha(0) }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, floor);
        // The fixed seed keeps the specks in place from run to run. Alpha, x, y and radius are
        // drawn in that order, so an added or moved draw rearranges the dust.
        var rng = new Random(7);
        using var dust = Paint(SKColors.White);
        for (int i = 0; i < 40; i++)
        {
            dust.Color = SKColors.White.WithAlpha((byte)(20 + rng.Next(60)));
            c.DrawCircle((float)rng.NextDouble() * w, (float)rng.NextDouble() * h, 0.6f + (float)rng.NextDouble() * 1.4f, dust);
        }
    }
}
