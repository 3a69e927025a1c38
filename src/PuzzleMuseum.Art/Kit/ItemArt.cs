/*
 * Draws the stars, key, coin, fruit and locks on a 72 by 72 square of display units. Items pairs
 * each kit name with a painter, and nothing is drawn until KitRaster.Render calls that painter on
 * a canvas already scaled to two pixels per unit. Each painter lays its shapes from back to front
 * through KitStyle, so the order of the calls decides what covers what. MuseumArt also calls
 * Sparkle and LeafShape, so a change to either shows on the museum pictures too.
 */
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>The countable things: stars, keys, coins, apples, cherries, locks.</summary>
internal static class ItemArt
{
    /// <summary>
    /// The painters use fixed coordinates on this square, so another size would crop the pictures
    /// or leave a margin instead of scaling them.
    /// </summary>
    const float Size = 72;

    public static IEnumerable<KitItem> Items()
    {
        yield return new KitItem("star/empty", Size, Size, c => StarShape(c, full: false));
        yield return new KitItem("star/full", Size, Size, c => StarShape(c, full: true));
        yield return new KitItem("item/key", Size, Size, Key);
        yield return new KitItem("item/coin", Size, Size, Coin);
        yield return new KitItem("item/apple", Size, Size, Apple);
        yield return new KitItem("item/cherry", Size, Size, Cherry);
        yield return new KitItem("lock/closed", Size, Size, c => Lock(c, open: false));
        yield return new KitItem("lock/open", Size, Size, c => Lock(c, open: true));
    }

    /// <summary>
    /// Both states share one silhouette, so swapping them moves nothing but the shadow. The full
    /// star adds shadow, gloss and a glint; the empty one gets a flat, faint inner star instead.
    /// </summary>
    static void StarShape(SKCanvas c, bool full)
    {
        using var star = Star(36, 38, 32, 14.5f, 5f);
        if (full)
        {
            Body(c, star, KitPalette.Gold, gloss: true);
            using var inner = Star(36, 39, 20, 9, 3);
            using var p = Paint(KitPalette.Gold.Bottom.WithAlpha(120), SKPaintStyle.Stroke, 2f);
            c.DrawPath(inner, p);
            Sparkle(c, 22, 24, 4);
        }
        else
        {
            Body(c, star, Tone.Of("#EFE4D4", "#D2C1AA", "#A99479"), shadow: false);
            using var inner = Star(36, 40, 18, 8, 3);
            using var p = Paint(new SKColor(150, 120, 90, 70));
            c.DrawPath(inner, p);
        }
    }

    /// <summary>A small four-pointed glint.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        // Each side is a curve whose control point is the centre, which pulls it inward and leaves
        // four thin tips at distance r.
        using var p = Paint(SKColors.White);
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y + r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y - r);
        path.Close();
        c.DrawPath(path, p);
    }

    static void Key(SKCanvas c)
    {
        c.Save();
        // The key is laid out flat and turned as a whole, counter-clockwise about the middle of
        // the square, which puts the ring at the lower left.
        c.RotateDegrees(-40, 36, 36);
        using var ring = Circle(20, 36, 14);
        using var hole = Circle(20, 36, 6);
        using var shaft = RoundRect(28, 31.5f, 38, 9, 4.5f);
        using var tooth1 = RoundRect(52, 36, 7, 14, 2.5f);
        using var tooth2 = RoundRect(42, 36, 6, 10, 2.5f);
        // Joining the parts first gives one silhouette, so the outline runs around the whole key
        // and not across the seams. The hole is cut from the ring; the shaft starts at x 28, clear
        // of the hole's right edge at 26.
        using var key = ring.Op(shaft, SKPathOp.Union)!.Op(tooth1, SKPathOp.Union)!.Op(tooth2, SKPathOp.Union)!.Op(hole, SKPathOp.Difference)!;
        Body(c, key, KitPalette.Gold, gloss: true);
        c.Restore();
        // Drawn after Restore, so this position is in upright coordinates, not turned with the
        // key.
        Sparkle(c, 14, 30, 4);
    }

    static void Coin(SKCanvas c)
    {
        using var edge = Circle(36, 38, 30);
        Shadow(c, edge);
        Gradient(c, edge, KitPalette.Gold.Bottom, KitPalette.Gold.Deep);
        Outline(c, edge);
        // The face sits higher and is smaller than the edge: it spans y 9 to 61 inside 8 to 68, so
        // 1 unit of rim shows above and 7 below, which gives the coin its thickness.
        using var face = Circle(36, 35, 26);
        Gradient(c, face, KitPalette.Gold.Top, KitPalette.Gold.Bottom);
        Gloss(c, face);
        using var ring = Paint(KitPalette.Gold.Deep.WithAlpha(150), SKPaintStyle.Stroke, 2f);
        c.DrawCircle(36, 35, 20, ring);
        using var star = Star(36, 36, 12, 5.5f, 1.5f);
        Gradient(c, star, KitPalette.Gold.Deep, KitPalette.Gold.Bottom);
        Sparkle(c, 24, 24, 4);
    }

    static void Apple(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(36, 20);
        body.CubicTo(48, 10, 66, 16, 64, 38);
        body.CubicTo(62, 58, 50, 68, 42, 66);
        body.CubicTo(38, 65, 34, 65, 30, 66);
        body.CubicTo(22, 68, 10, 58, 8, 38);
        body.CubicTo(6, 16, 24, 10, 36, 20);
        body.Close();
        Body(c, body, Tone.Of("#FF8A7A", "#E23B32", "#9E211C"), gloss: true);
        using var stem = new SKPath();
        stem.MoveTo(36, 20);
        stem.QuadTo(36, 10, 40, 5);
        OutlinedLine(c, stem, 3.5f, KitPalette.Wood.Bottom, shadow: false);
        LeafShape(c, 40, 13, 17, -20);
        Sparkle(c, 22, 30, 4.5f);
    }

    static void Cherry(SKCanvas c)
    {
        // Both stems are one path, so all the ink goes down before the green and no outline
        // crosses the joint at (44, 8). They come before the fruit, whose bodies cover the lower
        // ends.
        using var stems = new SKPath();
        stems.MoveTo(22, 48);
        stems.QuadTo(26, 24, 44, 8);
        stems.MoveTo(50, 52);
        stems.QuadTo(50, 28, 44, 8);
        OutlinedLine(c, stems, 3f, KitPalette.Leaf.Deep, shadow: false);
        LeafShape(c, 44, 9, 16, 10);
        var red = Tone.Of("#FF7D8A", "#D62240", "#8E1228");
        using var left = Circle(21, 52, 14);
        Body(c, left, red, gloss: true);
        using var right = Circle(50, 55, 14);
        Body(c, right, red, gloss: true);
        Sparkle(c, 15, 46, 3.5f);
        Sparkle(c, 44, 49, 3.5f);
    }

    /// <summary>A leaf from its base at (x, y), <paramref name="length"/> long, turned by <paramref name="degrees"/>.</summary>
    public static void LeafShape(SKCanvas c, float x, float y, float length, float degrees)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        using var leaf = new SKPath();
        leaf.MoveTo(0, 0);
        // A quadratic curve reaches half way to its control point, so the leaf is 0.45 of its
        // length at the widest: about 7.7 units for a length of 17.
        leaf.QuadTo(length * 0.5f, -length * 0.45f, length, 0);
        leaf.QuadTo(length * 0.5f, length * 0.45f, 0, 0);
        leaf.Close();
        Body(c, leaf, KitPalette.Leaf, shadow: false);
        c.Restore();
    }

    static void Lock(SKCanvas c, bool open)
    {
        // Open, the shackle rises so its right leg clears the body.
        float lift = open ? 6 : 0;
        // Drawn before the body, which starts at y 32 and hides the leg ends at 36. Open, the left
        // leg still reaches 36, while the right side stops near y 20, above the body.
        using var shackle = new SKPath();
        shackle.MoveTo(22, 36);
        shackle.LineTo(22, 26 - lift);
        shackle.ArcTo(new SKRect(22, 12 - lift, 50, 40 - lift), 180, 180, false);
        shackle.LineTo(50, open ? 24 - lift : 36);
        OutlinedLine(c, shackle, 6.5f, SKColor.Parse("#CFC8C0"));
        using var body = RoundRect(12, 32, 48, 34, 9);
        Body(c, body, KitPalette.Gold, gloss: true);
        // The circle and the flared slot overlap and both run clockwise, so the default winding
        // fill keeps the overlap solid.
        using var keyhole = new SKPath();
        keyhole.AddCircle(36, 45, 5);
        keyhole.MoveTo(33.5f, 46);
        keyhole.LineTo(38.5f, 46);
        keyhole.LineTo(40, 57);
        keyhole.LineTo(32, 57);
        keyhole.Close();
        using var hole = Paint(KitPalette.Ink);
        c.DrawPath(keyhole, hole);
    }
}
