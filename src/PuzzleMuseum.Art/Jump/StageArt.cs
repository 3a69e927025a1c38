/*
 * Paints the jump game's textures in code with SkiaSharp. The static Catalog registers a maker for
 * each name when the class is first used, but nothing is drawn until Get asks for that name; Paint
 * then runs the matching draw method on a fresh bitmap and copies the pixels into a texture. A
 * platform's top and two sides share one row of Table, which is what makes them read as one
 * object. The draw methods share no changing state, and their random patterns use fixed seeds, so
 * a texture made again after a release looks the same.
 */
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Jump;

/// <summary>
/// The jump game's textures: twenty platform looks, each a top ("jump/stage/up_K"), a left side
/// ("jump/stage/left_K") and a front side ("jump/stage/front_K") for K = 0 to 19, drawn as one
/// object (a gift box, a crate, a cake...); "jump/shadow", a soft round shadow to tint; and
/// "jump/ring", a bright ring with a soft glow, for the landing marks.
/// </summary>
public static class StageArt
{
    /// <summary>
    /// Must match the number of rows in Table: with fewer rows the class fails to initialise, and
    /// rows beyond this count are not served.
    /// </summary>
    public const int Looks = 20;
    /// <summary>
    /// Sizes in pixels. Many motif details, such as ribbon widths and dot radii, are fixed pixel
    /// values, so changing a size here does not scale them.
    /// </summary>
    const int TopSide = 128, SideWidth = 128, SideHeight = 64, ShadowSide = 64, RingSide = 128;

    /// <summary>
    /// A new motif needs a case in both DrawTop and DrawSide. Neither switch has a default, so a
    /// motif without one comes out as a plain colour.
    /// </summary>
    enum Motif { Tile, Stripes, Dots, Checker, Gift, Crate, Cake, Target, Dice, Confetti }

    /// <summary>A look: its motif and colours (body, accent, and a light top).</summary>
    readonly record struct Look(Motif Motif, SKColor Body, SKColor Accent, SKColor Top);

    /// <summary>
    /// The row index is the K in the texture names, so reordering rows changes which look a name
    /// shows.
    /// </summary>
    static readonly Look[] Table =
    [
        new(Motif.Tile, C("#F7F3EE"), C("#E3D9CF"), C("#FFFFFF")),
        new(Motif.Stripes, C("#FFB8A8"), C("#FFFFFF"), C("#FFD3C7")),
        new(Motif.Dots, C("#8FD3C8"), C("#FFFFFF"), C("#B6E6DE")),
        new(Motif.Checker, C("#FFE08A"), C("#FFC94D"), C("#FFF0B8")),
        new(Motif.Gift, C("#F2789A"), C("#FFE27A"), C("#F894B0")),
        new(Motif.Crate, C("#E2B07A"), C("#B9773F"), C("#EDC393")),
        new(Motif.Cake, C("#FFF1E0"), C("#F59AB5"), C("#FFE3EC")),
        new(Motif.Target, C("#A5C8F5"), C("#FFFFFF"), C("#C3DBFA")),
        new(Motif.Dice, C("#FFFFFF"), C("#4A4279"), C("#FFFFFF")),
        new(Motif.Confetti, C("#FFF8EC"), C("#F2994A"), C("#FFFFFF")),
        new(Motif.Tile, C("#C9B8F0"), C("#AD98E6"), C("#DDD1F7")),
        new(Motif.Stripes, C("#9ED8A0"), C("#E9F7E3"), C("#BFE6C0")),
        new(Motif.Dots, C("#FF9E80"), C("#FFE0B2"), C("#FFBCA6")),
        new(Motif.Checker, C("#B3E5FC"), C("#81D4FA"), C("#D7F1FD")),
        new(Motif.Gift, C("#7DC8B4"), C("#FFFFFF"), C("#9ED8C8")),
        new(Motif.Crate, C("#C9A27E"), C("#8E6A4C"), C("#D8B894")),
        new(Motif.Cake, C("#F3D9B1"), C("#8D5B3C"), C("#FFF4E3")),
        new(Motif.Target, C("#FFCE80"), C("#F46D5E"), C("#FFE0A8")),
        new(Motif.Dice, C("#F46D5E"), C("#FFFFFF"), C("#F78B7E")),
        new(Motif.Confetti, C("#FFD6A5"), C("#E76F51"), C("#FFE8CC")),
    ];

    /// <summary>
    /// Must stay below Table: static fields are set in the order they are written, and the
    /// catalog's constructor runs through Entries at once, which reads Table.
    /// </summary>
    internal static readonly GeneratedCatalog<Texture2D> Catalog = new(Entries());

    public static IReadOnlyList<string> Names => Catalog.Names;

    /// <summary>The texture of that path; null for a path this art does not have.</summary>
    public static Texture2D? Get(string path) => Catalog.Get(path);

    /// <summary>
    /// Yields 20 * 3 + 2 = 62 names, each with a maker that does its drawing only when called. The
    /// catalog throws on a repeated name.
    /// </summary>
    static IEnumerable<(string, Func<Texture2D>)> Entries()
    {
        for (int k = 0; k < Looks; k++)
        {
            // Declared inside the loop so that each maker captures its own look. Makers run after
            // the loop has ended, when a captured k would be 20, past the end of Table.
            var look = Table[k];
            string up = $"jump/stage/up_{k}", left = $"jump/stage/left_{k}", front = $"jump/stage/front_{k}";
            yield return (up, () => Paint(up, TopSide, TopSide, c => DrawTop(c, look)));
            yield return (left, () => Paint(left, SideWidth, SideHeight, c => DrawSide(c, look, 0)));
            yield return (front, () => Paint(front, SideWidth, SideHeight, c => DrawSide(c, look, 1)));
        }
        yield return ("jump/shadow", () => Paint("jump/shadow", ShadowSide, ShadowSide, DrawShadow));
        yield return ("jump/ring", () => Paint("jump/ring", RingSide, RingSide, DrawRing));
    }

    /// <summary>
    /// Paints the motif over the look's light top colour; some motifs clear again to the body
    /// colour first. The rim comes last, so it lies over every pattern.
    /// </summary>
    static void DrawTop(SKCanvas c, Look l)
    {
        float s = TopSide;
        c.Clear(l.Top);
        using var accent = Fill(l.Accent);
        switch (l.Motif)
        {
            case Motif.Tile:
                // The body colour fills from 14 pixels in and the top colour again from 24, which
                // leaves a band 10 pixels wide.
                using (var inset = Fill(l.Body)) c.DrawRoundRect(new SKRect(14, 14, s - 14, s - 14), 14, 14, inset);
                using (var glow = Fill(l.Top)) c.DrawRoundRect(new SKRect(24, 24, s - 24, s - 24), 10, 10, glow);
                break;
            case Motif.Stripes:
                for (int i = 0; i < 8; i += 2) c.DrawRect(i * s / 8, 0, s / 8, s, accent);
                break;
            case Motif.Dots:
                for (int y = 0; y < 4; y++)
                    for (int x = 0; x < 4; x++)
                        c.DrawCircle((x + 0.5f + (y % 2) * 0.5f) * s / 4 % s, (y + 0.5f) * s / 4, 8, accent);
                break;
            case Motif.Checker:
                for (int y = 0; y < 4; y++)
                    for (int x = 0; x < 4; x++)
                        if ((x + y) % 2 == 0) c.DrawRect(x * s / 4, y * s / 4, s / 4, s / 4, accent);
                break;
            case Motif.Gift:
                c.DrawRect(s / 2 - 11, 0, 22, s, accent);
                c.DrawRect(0, s / 2 - 11, s, 22, accent);
                // The bow's two loops sit 20 pixels either side of the centre and slightly above
                // it; the knot drawn after them covers where they meet.
                c.DrawOval(s / 2 - 20, s / 2 - 6, 18, 12, accent);
                c.DrawOval(s / 2 + 20, s / 2 - 6, 18, 12, accent);
                c.DrawCircle(s / 2, s / 2, 11, accent);
                break;
            case Motif.Crate:
                c.Clear(l.Body);
                using (var seam = Stroke(l.Accent, 4)) for (int i = 1; i < 4; i++) c.DrawLine(0, i * s / 4, s, i * s / 4, seam);
                // The line is centred on its path, so an inset of 5 makes a 10-pixel frame reach
                // exactly to the edge. Drawn after the seams, it covers their ends.
                using (var frame = Stroke(l.Accent, 10)) c.DrawRect(5, 5, s - 10, s - 10, frame);
                break;
            case Motif.Cake:
                using (var cream = Fill(l.Body)) c.DrawCircle(s / 2, s / 2, s * 0.42f, cream);
                for (int i = 0; i < 8; i++)
                {
                    // Eight dabs, 45 degrees apart, on a circle of 0.3 * 128 = 38.4 pixels, inside
                    // the cream's radius of about 54.
                    double a = i * Math.PI / 4;
                    c.DrawCircle(s / 2 + (float)Math.Cos(a) * s * 0.3f, s / 2 + (float)Math.Sin(a) * s * 0.3f, 9, accent);
                }
                using (var cherry = Fill(C("#E5484D"))) c.DrawCircle(s / 2, s / 2, 12, cherry);
                break;
            case Motif.Target:
                c.Clear(l.Body);
                // Goes from the largest ring to the smallest, as each disc covers the middle of
                // the one before. Odd rings take the accent, so both the outermost and the centre
                // do.
                for (int r = 5; r >= 1; r--)
                    using (var ring = Fill(r % 2 == 1 ? l.Accent : l.Top)) c.DrawCircle(s / 2, s / 2, r * s / 11, ring);
                break;
            case Motif.Dice:
                c.Clear(l.Body);
                foreach (var (x, y) in new[] { (0.25f, 0.25f), (0.75f, 0.75f), (0.5f, 0.5f), (0.75f, 0.25f), (0.25f, 0.75f) })
                    c.DrawCircle(x * s, y * s, 11, accent);
                break;
            case Motif.Confetti:
                // Both confetti looks use this seed, so their tops have the same layout and differ
                // only in colours.
                Confetti(c, s, s, l, 22, 3);
                break;
        }
        Rim(c, s, s);
    }

    /// <summary>A side: the same object seen from the side. <paramref name="face"/> varies the pattern's phase.</summary>
    static void DrawSide(SKCanvas c, Look l, int face)
    {
        float w = SideWidth, h = SideHeight;
        // Sides start from the body colour and tops from the lighter top colour, so the faces of
        // one platform differ in tone.
        c.Clear(l.Body);
        using var accent = Fill(l.Accent);
        switch (l.Motif)
        {
            case Motif.Tile:
                using (var band = Fill(l.Top)) c.DrawRect(0, 0, w, 10, band);
                break;
            case Motif.Stripes:
                c.Clear(l.Top);
                // Face 0 paints strips 0, 2, 4 and 6, face 1 the strips 1, 3, 5 and 7, each 16
                // pixels wide.
                using (var stripe = Fill(l.Body)) for (int i = face; i < 8; i += 2) c.DrawRect(i * w / 8, 0, w / 8, h, stripe);
                break;
            case Motif.Dots:
                // Dots alternate 10 pixels above and below the middle; the face decides whether
                // the even or the odd ones are high.
                for (int x = 0; x < 4; x++) c.DrawCircle((x + 0.5f) * w / 4, h / 2 + (x % 2 == face ? -10 : 10), 7, accent);
                break;
            case Motif.Checker:
                for (int y = 0; y < 2; y++)
                    for (int x = 0; x < 4; x++)
                        if ((x + y + face) % 2 == 0) c.DrawRect(x * w / 4, y * h / 2, w / 4, h / 2, accent);
                break;
            case Motif.Gift:
                c.DrawRect(w / 2 - 11, 0, 22, h, accent);
                break;
            case Motif.Crate:
                using (var plank = Stroke(l.Accent, 3)) for (int i = 1; i < 3; i++) c.DrawLine(0, i * h / 3, w, i * h / 3, plank);
                using (var frame = Stroke(l.Accent, 8)) c.DrawRect(4, 4, w - 8, h - 8, frame);
                using (var brace = Stroke(l.Accent, 7)) c.DrawLine(8, h - 8, w - 8, 8, brace);
                break;
            case Motif.Cake:
                c.DrawRect(0, h * 0.45f, w, h * 0.16f, accent);
                using (var drip = Fill(l.Top))
                {
                    c.DrawRect(0, 0, w, h * 0.2f, drip);
                    // The remainder varies the drip lengths without a random source: on face 0 the
                    // vertical radii run 6, 13, 11, 9, 7, 14, 12, 10. The longest possible, 14,
                    // ends at 12.8 + 14 = 26.8, just above the accent band at 28.8.
                    for (int i = 0; i < 8; i++) c.DrawOval((i + 0.5f) * w / 8, h * 0.2f, 6, 6 + (i * 7 + face * 3) % 9, drip);
                }
                break;
            case Motif.Target:
                c.DrawRect(0, h * 0.3f, w, h * 0.14f, accent);
                c.DrawRect(0, h * 0.62f, w, h * 0.14f, accent);
                break;
            case Motif.Dice:
                // Two pips on the left side and three on the front, beside the five on top.
                foreach (var x in face == 0 ? new[] { 0.35f, 0.65f } : new[] { 0.25f, 0.5f, 0.75f })
                    c.DrawCircle(x * w, h / 2, 9, accent);
                break;
            case Motif.Confetti:
                // The face is part of the seed, so the two sides get different layouts.
                Confetti(c, w, h, l, 12, 7 + face);
                break;
        }
        // A soft darkening towards the bottom, so the sides read as standing.
        using var shade = new SKPaint { IsAntialias = true };
        // Runs from fully clear at the top to a dark violet of alpha 60, about a quarter opaque,
        // at the bottom. It is drawn after the motif so that it shades the pattern too.
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [new SKColor(0, 0, 0, 0), new SKColor(40, 20, 60, 60)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, shade);
    }

    /// <summary>
    /// Scatters count small rounded strips, taking the colours in turn, so every fifth one has the
    /// look's accent. The order of the random calls (x, y, then angle) is part of the pattern:
    /// changing it moves every piece.
    /// </summary>
    static void Confetti(SKCanvas c, float w, float h, Look l, int count, int seed)
    {
        var random = new Random(seed);
        SKColor[] colours = [l.Accent, C("#6FCF97"), C("#56CCF2"), C("#EB5757"), C("#BB6BD9")];
        for (int i = 0; i < count; i++)
        {
            using var paint = Fill(colours[i % colours.Length]);
            // Save and Restore keep each piece's shift and turn from adding to the next one's.
            c.Save();
            c.Translate((float)random.NextDouble() * w, (float)random.NextDouble() * h);
            c.RotateDegrees((float)random.NextDouble() * 180);
            c.DrawRoundRect(new SKRect(-7, -3, 7, 3), 2, 2, paint);
            c.Restore();
        }
    }

    /// <summary>A thin light edge, so neighbouring faces part cleanly.</summary>
    static void Rim(SKCanvas c, float w, float h)
    {
        // With a width of 4 and an inset of 2, the line covers exactly the outer 4 pixels.
        using var rim = Stroke(new SKColor(255, 255, 255, 150), 4);
        c.DrawRect(2, 2, w - 4, h - 4, rim);
    }

    static void DrawShadow(SKCanvas c)
    {
        float r = ShadowSide / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        // Every stop is white and only alpha falls, from 255 through 140 at 14.4 pixels to 0 at
        // the edge, so a tint keeps its hue through the whole fade.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            [SKColors.White, new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        c.Clear(SKColors.Transparent);
        c.DrawCircle(r, r, r, paint);
    }

    static void DrawRing(SKCanvas c)
    {
        float r = RingSide / 2f;
        c.Clear(SKColors.Transparent);
        using var glow = new SKPaint { IsAntialias = true };
        // The glow is clear out to 0.55 of the radius, peaks at 0.8 and is gone at the edge.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)],
            [0, 0.55f, 0.8f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(r, r, r, glow);
        using var line = Stroke(SKColors.White, RingSide * 0.06f);
        // Uses the same 0.8 as the glow's peak, a radius of 51.2 pixels, so the sharp line sits in
        // the brightest part; change the two together.
        c.DrawCircle(r, r, r * 0.8f, line);
    }

    /// <summary>
    /// Each draw method starts by clearing the canvas, so no result depends on what a new bitmap
    /// holds.
    /// </summary>
    static Texture2D Paint(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap)) draw(canvas);
        // The pixels are read after the canvas is disposed and copied with ToArray, because the
        // span points into memory that is freed with the bitmap.
        return new Texture2D(width, height, bitmap.GetPixelSpan().ToArray(), name);
    }

    /// <summary>
    /// Returns a new paint on each call, which the caller must dispose; the same holds for Stroke.
    /// </summary>
    static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    static SKPaint Stroke(SKColor color, float width) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    /// <summary>
    /// Throws on text that is not a colour. For a colour in Table that happens while the class
    /// initialises, which makes every texture here unavailable.
    /// </summary>
    static SKColor C(string hex) => SKColor.Parse(hex);
}
