/*
 * Draws eight emblems from vector shapes. Draw picks one by museum number and passes on the
 * museum's tone where the emblem uses it. Each emblem works from r, half the square's side, and
 * places its shapes as fractions of r, so it scales as a whole. Shapes are painted back to front,
 * so the order of calls decides what covers what. Rotations and clips of the caller's canvas are
 * undone before returning.
 */
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>
/// The motif of each museum (a sun, a dog, a flower, a cat, a palette, a cupcake, a rabbit, a gem),
/// drawn centred on (cx, cy) within a square of side <c>s</c>; used on the buildings and the cards.
/// </summary>
internal static class MuseumMotifs
{
    static readonly Tone Pink = Tone.Of("#FFD3DD", "#F7A3B8", "#C86E86");
    /// <summary>
    /// Bottom inks the eyes and mouths, so the faces match; the dog's nose shades from Top to
    /// Bottom.
    /// </summary>
    static readonly Tone Dark = Tone.Of("#5A3A2A", "#3A2218", "#1E100A");

    /// <summary>
    /// The palette lookup runs before the switch, so a number it rejects fails there, not in the
    /// default case. A new museum needs both a palette entry and a case here.
    /// </summary>
    public static void Draw(SKCanvas c, int museum, float cx, float cy, float s)
    {
        var palette = MuseumPalettes.All[museum];
        switch (museum)
        {
            case 0: Sun(c, cx, cy, s); break;
            case 1: Dog(c, cx, cy, s, palette.Motif); break;
            case 2: Flower(c, cx, cy, s, palette.Motif); break;
            case 3: Cat(c, cx, cy, s, palette.Motif); break;
            case 4: Palette(c, cx, cy, s); break;
            case 5: Cupcake(c, cx, cy, s, palette.Motif); break;
            case 6: Rabbit(c, cx, cy, s, palette.Motif); break;
            case 7: Gem(c, cx, cy, s, palette.Motif); break;
            default: throw new ArgumentOutOfRangeException(nameof(museum), museum, "museums are numbered 0 to 7");
        }
    }

    /// <summary>
    /// Outline width: 3.5 percent of the side, capped at Stroke, with a floor of 1.2 applied last
    /// so small motifs keep a visible line. A side of 20 gives 0.7, which is raised to 1.2.
    /// </summary>
    static float W(float s) => Math.Max(1.2f, Math.Min(Stroke, s * 0.035f));

    static void Eyes(SKCanvas c, float cx, float cy, float gap, float r)
    {
        using var ink = Paint(Dark.Bottom);
        using var glint = Paint(SKColors.White);
        foreach (var side in new[] { -1f, 1f })
        {
            c.DrawCircle(cx + side * gap, cy, r, ink);
            // The glint shifts up and left on both eyes instead of mirroring with side, as if lit
            // from one place. With r = 10 it sits 3 left and 3.5 up, radius 3.8, still inside the
            // ink.
            c.DrawCircle(cx + side * gap - r * 0.3f, cy - r * 0.35f, r * 0.38f, glint);
        }
    }

    /// <summary>
    /// At alpha 90 of 255 the fur shows through, so this must follow the head, which would
    /// otherwise cover it.
    /// </summary>
    static void Blush(SKCanvas c, float cx, float cy, float gap, float r)
    {
        using var blush = Paint(new SKColor(255, 120, 140, 90));
        c.DrawOval(cx - gap, cy, r, r * 0.6f, blush);
        c.DrawOval(cx + gap, cy, r, r * 0.6f, blush);
    }

    /// <summary>
    /// Here w is half the mouth's width and width is the pen's. A quadratic curve reaches halfway
    /// to its control point, so w = 10 gives a mouth 20 wide with two dips 3.5 deep.
    /// </summary>
    static void Smile(SKCanvas c, float cx, float cy, float w, float width)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(cx - w, cy);
        mouth.QuadTo(cx - w / 2, cy + w * 0.7f, cx, cy);
        mouth.QuadTo(cx + w / 2, cy + w * 0.7f, cx + w, cy);
        using var p = Paint(Dark.Bottom, SKPaintStyle.Stroke, width);
        c.DrawPath(mouth, p);
    }

    static void Sun(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, w = W(s);
        var pts = new List<SKPoint>();
        // Points 15 degrees apart alternate between 0.98r and 0.72r, making 12 rays. The count
        // must stay even, or the last and first points would both be tips.
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.PI / 12;
            float rr = i % 2 == 0 ? r * 0.98f : r * 0.72f;
            pts.Add(new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a)));
        }
        using var rays = RoundedPolygon(pts, r * 0.08f);
        Gradient(c, rays, SKColor.Parse("#FFD873"), SKColor.Parse("#FF9F2E"));
        Outline(c, rays, null, w);
        using var face = Circle(cx, cy, r * 0.6f);
        Gradient(c, face, KitPalette.Gold.Top, KitPalette.Gold.Bottom);
        Gloss(c, face);
        Outline(c, face, null, w);
        Eyes(c, cx, cy - r * 0.1f, r * 0.22f, r * 0.08f);
        Blush(c, cx, cy + r * 0.12f, r * 0.34f, r * 0.1f);
        Smile(c, cx, cy + r * 0.18f, r * 0.16f, w);
    }

    static void Dog(SKCanvas c, float cx, float cy, float s, Tone fur)
    {
        float r = s / 2, w = W(s);
        using var head = Ellipse(cx, cy + r * 0.05f, r * 0.62f, r * 0.56f);
        Gradient(c, head, fur.Top, fur.Bottom);
        Outline(c, head, null, w);
        // The ears lie over the finished head. Each turns about a point near its upper end, which
        // swings the lower ends in towards the face. Restore keeps the second ear from inheriting
        // the first one's turn.
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.RotateDegrees(side * 22, cx + side * r * 0.55f, cy - r * 0.35f);
            using var ear = Ellipse(cx + side * r * 0.6f, cy + r * 0.02f, r * 0.17f, r * 0.4f);
            Gradient(c, ear, fur.Bottom, fur.Deep);
            Outline(c, ear, null, w);
            c.Restore();
        }
        using var muzzle = Ellipse(cx, cy + r * 0.28f, r * 0.32f, r * 0.22f);
        Gradient(c, muzzle, SKColor.Parse("#FFF8EE"), SKColor.Parse("#F7E2C6"));
        Outline(c, muzzle, null, w * 0.8f);
        Eyes(c, cx, cy - r * 0.08f, r * 0.24f, r * 0.085f);
        using var nose = Ellipse(cx, cy + r * 0.16f, r * 0.12f, r * 0.085f);
        Gradient(c, nose, Dark.Top, Dark.Bottom);
        // Close gives the tongue a straight top edge at 0.36r. The mouth, stroked afterwards, dips
        // to about 0.366r and runs over that edge.
        using var tongue = new SKPath();
        tongue.MoveTo(cx - r * 0.09f, cy + r * 0.36f);
        tongue.QuadTo(cx, cy + r * 0.58f, cx + r * 0.09f, cy + r * 0.36f);
        tongue.Close();
        Gradient(c, tongue, SKColor.Parse("#FF8FA0"), SKColor.Parse("#E85A74"));
        Outline(c, tongue, null, w * 0.7f);
        Smile(c, cx, cy + r * 0.32f, r * 0.13f, w * 0.8f);
        Blush(c, cx, cy + r * 0.14f, r * 0.42f, r * 0.09f);
    }

    static void Cat(SKCanvas c, float cx, float cy, float s, Tone fur)
    {
        float r = s / 2, w = W(s);
        // The ears come before the head because both base corners of each outer triangle lie
        // inside the head's ellipse, which then hides them.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = RoundedPolygon(new SKPoint[]
            {
                new(cx + side * r * 0.62f, cy - r * 0.02f), new(cx + side * r * 0.56f, cy - r * 0.78f), new(cx + side * r * 0.12f, cy - r * 0.38f),
            }, r * 0.08f);
            Gradient(c, ear, fur.Top, fur.Bottom);
            Outline(c, ear, null, w);
            using var inner = RoundedPolygon(new SKPoint[]
            {
                new(cx + side * r * 0.5f, cy - r * 0.2f), new(cx + side * r * 0.52f, cy - r * 0.6f), new(cx + side * r * 0.26f, cy - r * 0.38f),
            }, r * 0.05f);
            Gradient(c, inner, Pink.Top, Pink.Bottom);
        }
        using var head = Ellipse(cx, cy + r * 0.08f, r * 0.66f, r * 0.52f);
        Gradient(c, head, fur.Top, fur.Bottom);
        Gloss(c, head, 0.3f);
        Outline(c, head, null, w);
        using var stripes = new SKPath();
        for (int i = -1; i <= 1; i++)
        {
            stripes.MoveTo(cx + i * r * 0.14f, cy - r * 0.42f);
            stripes.LineTo(cx + i * r * 0.1f, cy - r * 0.26f);
        }
        using var stripe = Paint(fur.Deep, SKPaintStyle.Stroke, w * 1.2f);
        c.DrawPath(stripes, stripe);
        using var eyes = Paint(Dark.Bottom);
        using var glint = Paint(SKColors.White);
        // These eyes are ovals, taller than wide, so the cat paints its own instead of calling
        // Eyes, which draws circles. The glint's 0.03r shift ignores side and falls left on both.
        foreach (var side in new[] { -1f, 1f })
        {
            c.DrawOval(cx + side * r * 0.26f, cy + r * 0.0f, r * 0.085f, r * 0.12f, eyes);
            c.DrawCircle(cx + side * r * 0.26f - r * 0.03f, cy - r * 0.04f, r * 0.035f, glint);
        }
        using var nose = RoundedPolygon(new SKPoint[] { new(cx - r * 0.07f, cy + r * 0.14f), new(cx + r * 0.07f, cy + r * 0.14f), new(cx, cy + r * 0.22f) }, r * 0.02f);
        Gradient(c, nose, Pink.Bottom, Pink.Deep);
        Smile(c, cx, cy + r * 0.24f, r * 0.1f, w * 0.8f);
        // Whiskers start on the cheeks at 0.32r and end beyond the head's half-width of 0.66r, so
        // they have to follow the head.
        using var whiskers = new SKPath();
        foreach (var side in new[] { -1f, 1f })
        {
            whiskers.MoveTo(cx + side * r * 0.32f, cy + r * 0.2f); whiskers.LineTo(cx + side * r * 0.78f, cy + r * 0.12f);
            whiskers.MoveTo(cx + side * r * 0.32f, cy + r * 0.27f); whiskers.LineTo(cx + side * r * 0.76f, cy + r * 0.32f);
        }
        using var whisker = Paint(KitPalette.Ink.WithAlpha(180), SKPaintStyle.Stroke, w * 0.6f);
        c.DrawPath(whiskers, whisker);
        Blush(c, cx, cy + r * 0.16f, r * 0.42f, r * 0.08f);
    }

    /// <summary>
    /// The museum's tone, inner, colours only the insides of the ears; the fur is a fixed white
    /// tone.
    /// </summary>
    static void Rabbit(SKCanvas c, float cx, float cy, float s, Tone inner)
    {
        float r = s / 2, w = W(s);
        var fur = Tone.Of("#FFFFFF", "#F1E8E2", "#C9B8AE");
        // The pivot is near each ear's lower end, so the turn spreads the tips apart. The pink
        // ellipse is drawn before Restore to tilt with its ear, and the head, painted next, hides
        // the lower ends.
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.RotateDegrees(side * 10, cx + side * r * 0.2f, cy - r * 0.2f);
            using var ear = Ellipse(cx + side * r * 0.2f, cy - r * 0.5f, r * 0.15f, r * 0.42f);
            Gradient(c, ear, fur.Top, fur.Bottom);
            Outline(c, ear, null, w);
            using var pink = Ellipse(cx + side * r * 0.2f, cy - r * 0.48f, r * 0.07f, r * 0.3f);
            Gradient(c, pink, inner.Top, inner.Bottom);
            c.Restore();
        }
        using var head = Ellipse(cx, cy + r * 0.22f, r * 0.55f, r * 0.44f);
        Gradient(c, head, fur.Top, fur.Bottom);
        Outline(c, head, null, w);
        Eyes(c, cx, cy + r * 0.14f, r * 0.22f, r * 0.075f);
        using var nose = Ellipse(cx, cy + r * 0.3f, r * 0.06f, r * 0.045f);
        Gradient(c, nose, Pink.Bottom, Pink.Deep);
        Smile(c, cx, cy + r * 0.36f, r * 0.09f, w * 0.8f);
        // The box is only 0.1r wide, so its outline uses half the pen; the full width would fill
        // most of it.
        using var teeth = RoundRect(cx - r * 0.05f, cy + r * 0.38f, r * 0.1f, r * 0.08f, r * 0.02f);
        Gradient(c, teeth, SKColors.White, SKColor.Parse("#F2EEE8"));
        Outline(c, teeth, null, w * 0.5f);
        Blush(c, cx, cy + r * 0.32f, r * 0.36f, r * 0.09f);
    }

    static void Flower(SKCanvas c, float cx, float cy, float s, Tone petals)
    {
        float r = s / 2, w = W(s);
        // The stem's upper end, 0.2r below the middle, is later hidden by the two lower petals, so
        // the stem must be drawn before them.
        using var stem = new SKPath();
        stem.MoveTo(cx, cy + r * 0.2f);
        stem.QuadTo(cx - r * 0.06f, cy + r * 0.6f, cx, cy + r * 0.95f);
        OutlinedLine(c, stem, r * 0.08f, KitPalette.Leaf.Bottom, shadow: false);
        foreach (var side in new[] { -1f, 1f })
        {
            using var leaf = new SKPath();
            float by = cy + r * 0.75f;
            leaf.MoveTo(cx, by);
            leaf.QuadTo(cx + side * r * 0.3f, by - r * 0.35f, cx + side * r * 0.5f, by - r * 0.15f);
            leaf.QuadTo(cx + side * r * 0.3f, by + r * 0.05f, cx, by);
            leaf.Close();
            Gradient(c, leaf, KitPalette.Leaf.Top, KitPalette.Leaf.Bottom);
            Outline(c, leaf, null, w);
        }
        float fy = cy - r * 0.15f;
        for (int i = 0; i < 5; i++)
        {
            // In degrees. Each petal is drawn to the right of the bloom's centre and turned into
            // place: -90 points the first straight up, then -18, 54, 126 and 198.
            float a = -90 + i * 72;
            c.Save();
            c.RotateDegrees(a, cx, fy);
            using var petal = Ellipse(cx + r * 0.34f, fy, r * 0.3f, r * 0.22f);
            Gradient(c, petal, petals.Top, petals.Bottom);
            Outline(c, petal, null, w);
            c.Restore();
        }
        // Painted after the petals to cover their inner ends, which begin 0.04r from the centre.
        using var centre = Circle(cx, fy, r * 0.2f);
        Gradient(c, centre, KitPalette.Gold.Top, KitPalette.Gold.Bottom);
        Outline(c, centre, null, w);
        Eyes(c, cx, fy - r * 0.02f, r * 0.08f, r * 0.035f);
    }

    static void Palette(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, w = W(s);
        using var board = new SKPath();
        board.AddOval(new SKRect(cx - r * 0.85f, cy - r * 0.62f, cx + r * 0.85f, cy + r * 0.62f));
        using var thumb = Circle(cx + r * 0.42f, cy + r * 0.22f, r * 0.12f);
        using var notch = Circle(cx + r * 0.85f, cy + r * 0.4f, r * 0.28f);
        // Cutting the thumb hole and rim notch out of the oval gives one shape, so the fill leaves
        // them open and the outline follows their edges.
        using var shape = board.Op(thumb, SKPathOp.Difference)!.Op(notch, SKPathOp.Difference)!;
        Gradient(c, shape, KitPalette.Wood.Top, KitPalette.Wood.Bottom);
        Outline(c, shape, null, w);
        var paints = new[] { "#F0564B", "#FFC21A", "#4DB648", "#3F9BE8", "#A06BE0" };
        for (int i = 0; i < paints.Length; i++)
        {
            // Blobs sit 54 degrees apart on a flattened oval. As y grows downwards they run
            // clockwise, from 153 degrees at the lower left over the top to 369 at the right.
            float a = MathF.PI * (0.85f + i * 0.3f);
            using var blob = Circle(cx + MathF.Cos(a) * r * 0.52f, cy + MathF.Sin(a) * r * 0.34f, r * 0.13f);
            var col = SKColor.Parse(paints[i]);
            Gradient(c, blob, KitStyle.Mix(col, SKColors.White, 0.35f), col);
            Outline(c, blob, null, w * 0.7f);
        }
        using var brush = new SKPath();
        brush.MoveTo(cx - r * 0.1f, cy + r * 0.15f);
        brush.LineTo(cx + r * 0.6f, cy - r * 0.7f);
        OutlinedLine(c, brush, r * 0.1f, KitPalette.Coral.Bottom, shadow: false);
        // The tip follows the handle so that it covers the handle's lower end.
        using var tip = Circle(cx - r * 0.12f, cy + r * 0.18f, r * 0.08f);
        Gradient(c, tip, SKColor.Parse("#3F9BE8"), SKColor.Parse("#2A6FB8"));
        Outline(c, tip, null, w * 0.7f);
    }

    static void Cupcake(SKCanvas c, float cx, float cy, float s, Tone frosting)
    {
        float r = s / 2, w = W(s);
        using var wrapper = RoundedPolygon(new SKPoint[]
        {
            new(cx - r * 0.55f, cy + r * 0.05f), new(cx + r * 0.55f, cy + r * 0.05f), new(cx + r * 0.4f, cy + r * 0.8f), new(cx - r * 0.4f, cy + r * 0.8f),
        }, r * 0.06f);
        Gradient(c, wrapper, SKColor.Parse("#FFE7A8"), SKColor.Parse("#F2B45A"));
        using var lines = new SKPath();
        for (int i = -2; i <= 2; i++)
        {
            lines.MoveTo(cx + i * r * 0.2f, cy + r * 0.08f);
            lines.LineTo(cx + i * r * 0.15f, cy + r * 0.78f);
        }
        using var line = Paint(SKColor.Parse("#D08A30"), SKPaintStyle.Stroke, w);
        // The clip keeps the pleats inside the wrapper's rounded corners. It is lifted before the
        // outline is drawn, or the part of that line outside the edge would be cut off.
        c.Save(); c.ClipPath(wrapper, antialias: true); c.DrawPath(lines, line); c.Restore();
        Outline(c, wrapper, null, w);
        using var cream = new SKPath();
        cream.AddOval(new SKRect(cx - r * 0.68f, cy - r * 0.22f, cx + r * 0.68f, cy + r * 0.22f));
        cream.AddOval(new SKRect(cx - r * 0.5f, cy - r * 0.48f, cx + r * 0.5f, cy - r * 0.04f));
        cream.AddOval(new SKRect(cx - r * 0.3f, cy - r * 0.68f, cx + r * 0.3f, cy - r * 0.3f));
        // Merges the three stacked ovals into one silhouette, so no outline runs through the
        // cream. If Simplify returns null, a copy of the unmerged path is used and the inner edges
        // show.
        using var creamUnion = cream.Simplify() ?? new SKPath(cream);
        Gradient(c, creamUnion, frosting.Top, frosting.Bottom);
        Gloss(c, creamUnion, 0.35f);
        Outline(c, creamUnion, null, w);
        using var sprinkles = new SKPath();
        // The fixed seed repeats the same scatter on each call. Each pass reads x and then y, so
        // adding or swapping a read rearranges the sprinkles.
        var rng = new Random(5);
        for (int i = 0; i < 9; i++)
        {
            float x = cx + (float)(rng.NextDouble() - 0.5) * r * 0.9f, y = cy - (float)rng.NextDouble() * r * 0.35f;
            sprinkles.MoveTo(x, y);
            sprinkles.LineTo(x + r * 0.06f, y + r * 0.03f);
        }
        using var sprinkle = Paint(SKColors.White, SKPaintStyle.Stroke, w);
        c.DrawPath(sprinkles, sprinkle);
        using var cherry = Circle(cx, cy - r * 0.76f, r * 0.14f);
        Gradient(c, cherry, SKColor.Parse("#FF7D8A"), SKColor.Parse("#D62240"));
        Gloss(c, cherry);
        Outline(c, cherry, null, w);
        Eyes(c, cx, cy + r * 0.38f, r * 0.16f, r * 0.06f);
        Smile(c, cx, cy + r * 0.5f, r * 0.09f, w * 0.8f);
    }

    static void Gem(SKCanvas c, float cx, float cy, float s, Tone tone)
    {
        float r = s / 2, w = W(s);
        // Facets look corners up by key, so neighbours share exactly the same points and leave no
        // gaps. A key missing here throws when its facet is built.
        var p = new Dictionary<string, SKPoint>
        {
            ["tl"] = new(cx - r * 0.5f, cy - r * 0.5f), ["tr"] = new(cx + r * 0.5f, cy - r * 0.5f),
            ["l"] = new(cx - r * 0.85f, cy - r * 0.12f), ["r"] = new(cx + r * 0.85f, cy - r * 0.12f),
            ["tm"] = new(cx, cy - r * 0.5f), ["ml"] = new(cx - r * 0.3f, cy - r * 0.12f), ["mr"] = new(cx + r * 0.3f, cy - r * 0.12f),
            ["b"] = new(cx, cy + r * 0.8f),
        };
        var facets = new (string[] Corners, float Light)[]
        {
            (new[] { "tl", "tm", "ml" }, 0.55f), (new[] { "tm", "mr", "ml" }, 0.8f), (new[] { "tm", "tr", "mr" }, 0.45f),
            (new[] { "tl", "ml", "l" }, 0.35f), (new[] { "tr", "r", "mr" }, 0.2f),
            (new[] { "l", "ml", "b" }, 0.1f), (new[] { "ml", "mr", "b" }, 0.4f), (new[] { "mr", "r", "b" }, -0.1f),
        };
        foreach (var (corners, light) in facets)
        {
            using var facet = Polygon(corners.Select(k => p[k]).ToArray());
            // Light from 0 up mixes towards white. Negative light is multiplied by 4 and mixes
            // towards Deep, so -0.1 becomes a share of 0.4. Keep it between -0.25 and 1 so the
            // share stays within 0 to 1.
            var col = light >= 0 ? KitStyle.Mix(tone.Bottom, SKColors.White, light) : KitStyle.Mix(tone.Bottom, tone.Deep, -light * 4);
            using var fill = Paint(col);
            c.DrawPath(facet, fill);
            using var seam = Paint(SKColors.White.WithAlpha(120), SKPaintStyle.Stroke, w * 0.5f);
            c.DrawPath(facet, seam);
        }
        // Drawn after the facets so that it covers their pale seams along the outer edge.
        using var outline = Polygon(p["tl"], p["tr"], p["r"], p["b"], p["l"]);
        Outline(c, outline, null, w);
        ItemArt.Sparkle(c, cx - r * 0.3f, cy - r * 0.3f, r * 0.12f);
    }
}
