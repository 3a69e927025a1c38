/*
 * Paints the round targets, all on the same square with the same centre and rim. The painters
 * share a frame: a shadow and a radial base fill first, then the face's own details from back to
 * front, then Lighting over the whole disc and the ink outline on top. Disc, RadialFill and
 * Lighting supply the common geometry and shading, so a change there reaches every target. Where a
 * face is irregular, it uses a random sequence with a fixed seed, so it comes out the same on each
 * call.
 */
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>
/// The targets: a wooden log end in warm and in blue wood, and five boss targets that each read
/// at a glance (a steel shield, a cheese wheel, a watermelon, an orange, a rune stone).
/// The disc's rim is <see cref="Radius"/> display units from the centre.
/// </summary>
internal static class KnifeTargetArt
{
    /// <summary>
    /// With the centre at 140 and the rim at 130, a margin of 10 is left on every side for the
    /// shadow and the outer half of the outline.
    /// </summary>
    const float Side = 280, C = Side / 2;
    /// <summary>The rim the knives stick into; the play scene's collider matches it.</summary>
    public const float Radius = 130;

    public static IEnumerable<KitItem> Items()
    {
        yield return new KitItem(KnifeArt.WoodTarget, Side, Side, c => Log(c, Tone.Of("#F6D29C", "#D9A062", "#8A5527"), Tone.Of("#9A6234", "#6E3F1C", "#3F2210"), 11));
        // The two logs differ in seed as well as in colour, so their bark and cracks do not match.
        yield return new KitItem(KnifeArt.BlueTarget, Side, Side, c => Log(c, Tone.Of("#B9E4F2", "#6FA9C9", "#2F5E80"), Tone.Of("#4C7A99", "#2D4F6B", "#15283A"), 23));
        // The number given to KnifeArt.Boss ties a painter to its boss, so swapping two lines here
        // swaps the faces of those bosses.
        yield return new KitItem(KnifeArt.Boss(0), Side, Side, Shield);
        yield return new KitItem(KnifeArt.Boss(1), Side, Side, Cheese);
        yield return new KitItem(KnifeArt.Boss(2), Side, Side, Melon);
        yield return new KitItem(KnifeArt.Boss(3), Side, Side, Orange);
        yield return new KitItem(KnifeArt.Boss(4), Side, Side, RuneStone);
    }

    /// <summary>
    /// Every call builds a new path that the caller disposes of. The discs share one centre, so
    /// rings are made by painting smaller discs over larger ones.
    /// </summary>
    static SKPath Disc(float r = Radius) => Circle(C, C, r);

    static void RadialFill(SKCanvas c, SKPath path, SKColor centre, SKColor rim, float r)
    {
        using var p = Paint(centre);
        // The bright point sits up and to the left of the centre, at (114, 107.5) for the full
        // radius of 130, and the gradient reaches 156 from there. The far lower right rim is about
        // 172 away, so clamping gives it the plain rim colour. The gradient is placed by the
        // disc's centre and not by the path, which lets separate pieces share one shading.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(C - r * 0.2f, C - r * 0.25f), r * 1.2f, new[] { centre, rim }, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
    }

    /// <summary>Light from the upper left over the whole disc, and a darker lower rim: a face that bulges.</summary>
    static void Lighting(SKCanvas c, SKPath disc)
    {
        c.Save();
        c.ClipPath(disc, antialias: true);
        using var p = Paint(SKColors.White);
        // The three colours are evenly spaced along the diagonal from (10, 10) to (270, 270), so
        // the centre of the disc is left unchanged. The ends lie outside the circle, so at the rim
        // the white reaches an alpha of about 50, not 70, and the black about 42, not 60.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(C - Radius, C - Radius), new SKPoint(C + Radius, C + Radius),
            new[] { SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(60) }, SKShaderTileMode.Clamp);
        c.DrawPath(disc, p);
        c.Restore();
    }

    static void Log(SKCanvas c, Tone face, Tone bark, int seed)
    {
        // One sequence serves the bark first and the cracks after it, so changing the number of
        // bark strokes also moves the cracks.
        var rng = new Random(seed);
        using var outer = Disc();
        Shadow(c, outer, 6, 5);
        RadialFill(c, outer, bark.Top, bark.Deep, Radius);
        // Bark: short dark strokes round the edge.
        using (var ridge = Paint(bark.Deep.WithAlpha(170), SKPaintStyle.Stroke, 3f))
            for (int i = 0; i < 56; i++)
            {
                // The jitter stays below 0.05 radians while strokes are about 0.112 apart, so
                // neighbours cannot change places. They run from 117 to between 124 and 128, just
                // inside the outline.
                float a = i * MathF.Tau / 56 + (float)rng.NextDouble() * 0.05f;
                float r0 = Radius - 13, r1 = Radius - 2 - (float)rng.NextDouble() * 4;
                c.DrawLine(C + MathF.Cos(a) * r0, C + MathF.Sin(a) * r0, C + MathF.Cos(a) * r1, C + MathF.Sin(a) * r1, ridge);
            }
        const float inner = Radius - 15;
        using var wood = Disc(inner);
        RadialFill(c, wood, face.Top, face.Bottom, inner);
        // Growth rings, a little off round, denser towards the bark.
        for (int i = 1; i <= 9; i++)
        {
            // The power below one makes the gaps shrink outwards: the first rings lie near 19 and
            // 33, the last two near 100 and 110. Dividing by 9.5 instead of 9 keeps the ninth ring
            // off the bark.
            float r = inner * MathF.Pow(i / 9.5f, 0.8f);
            using var ring = new SKPath();
            for (int k = 0; k <= 48; k++)
            {
                float a = k * MathF.Tau / 48;
                // The sines complete 3 and 5 whole waves in a turn, so the last point meets the
                // first without a step; a fractional count would leave a notch. The wobble adds at
                // most 4 percent, which takes the outermost ring to about 114.5, inside the wood's
                // 115.
                float wobble = 1 + 0.025f * MathF.Sin(a * 3 + i) + 0.015f * MathF.Sin(a * 5 + i * 2);
                var pt = new SKPoint(C + MathF.Cos(a) * r * wobble, C + MathF.Sin(a) * r * wobble);
                if (k == 0) ring.MoveTo(pt); else ring.LineTo(pt);
            }
            ring.Close();
            using var line = Paint(face.Deep.WithAlpha((byte)(60 + i * 8)), SKPaintStyle.Stroke, i % 3 == 0 ? 2.6f : 1.6f);
            c.DrawPath(ring, line);
        }
        // Drying cracks from the heart.
        using (var crack = Paint(face.Deep.WithAlpha(180), SKPaintStyle.Stroke, 2.2f))
            for (int i = 0; i < 4; i++)
            {
                float a = (float)(rng.NextDouble() * MathF.Tau);
                // A crack covers 35 to 75 percent of the wood's radius, about 40 to 86 units. The
                // slight turn one way at half length and back at the end gives it a bend.
                float len = inner * (0.35f + (float)rng.NextDouble() * 0.4f);
                using var path = new SKPath();
                path.MoveTo(C + MathF.Cos(a) * 8, C + MathF.Sin(a) * 8);
                path.LineTo(C + MathF.Cos(a + 0.06f) * len * 0.5f, C + MathF.Sin(a + 0.06f) * len * 0.5f);
                path.LineTo(C + MathF.Cos(a - 0.03f) * len, C + MathF.Sin(a - 0.03f) * len);
                c.DrawPath(path, crack);
            }
        using (var heart = Paint(face.Deep.WithAlpha(200)))
            c.DrawCircle(C, C, 6, heart);
        // This stroke lies over the line where wood meets bark and covers the joint between the
        // two fills.
        using (var edge = Paint(bark.Deep, SKPaintStyle.Stroke, 2.5f))
            c.DrawCircle(C, C, inner, edge);
        Lighting(c, outer);
        Outline(c, outer, KitPalette.Ink, 3.5f);
    }

    static void Shield(SKCanvas c)
    {
        using var outer = Disc();
        Shadow(c, outer, 6, 5);
        RadialFill(c, outer, SKColor.Parse("#E9EEF5"), SKColor.Parse("#5E6A7D"), Radius);
        // A stroke 22 wide centred on radius 106 covers 95 to 117, and the two edge circles below
        // use exactly those radii. Width and edges have to change together.
        using var band = Paint(SKColor.Parse("#C9302C"), SKPaintStyle.Stroke, 22);
        c.DrawCircle(C, C, Radius - 24, band);
        using var bandEdge = Paint(SKColor.Parse("#7A1512"), SKPaintStyle.Stroke, 2);
        c.DrawCircle(C, C, Radius - 13, bandEdge);
        c.DrawCircle(C, C, Radius - 35, bandEdge);
        using var rivet = Paint(SKColor.Parse("#FFF4C2"));
        using var rivetShade = Paint(SKColor.Parse("#8A6A18"));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            float x = C + MathF.Cos(a) * (Radius - 24), y = C + MathF.Sin(a) * (Radius - 24);
            // The dark disc goes down first, shifted right and down, so that only a crescent of it
            // shows beside the rivet.
            c.DrawCircle(x + 1, y + 1.5f, 5, rivetShade);
            c.DrawCircle(x, y, 4.5f, rivet);
        }
        using var boss = Circle(C, C, 34);
        Body(c, boss, Tone.Of("#FFF6B8", "#E8B224", "#8A5E00"), shadow: true, gloss: true, outline: KitPalette.Ink);
        using var star = Star(C, C, 20, 9, 2);
        Gradient(c, star, SKColor.Parse("#C9302C"), SKColor.Parse("#7A1512"));
        Lighting(c, outer);
        Outline(c, outer, KitPalette.Ink, 3.5f);
    }

    static void Cheese(SKCanvas c)
    {
        var rng = new Random(31);
        using var outer = Disc();
        Shadow(c, outer, 6, 5);
        RadialFill(c, outer, SKColor.Parse("#FFD25A"), SKColor.Parse("#E08A00"), Radius);
        using var face = Disc(Radius - 12);
        RadialFill(c, face, SKColor.Parse("#FFF4B0"), SKColor.Parse("#FFCE4A"), Radius - 12);
        using var hole = Paint(SKColor.Parse("#E9A91E"));
        using var holeLight = Paint(SKColor.Parse("#FFF8D0").WithAlpha(90));
        for (int i = 0; i < 16; i++)
        {
            // The square root spreads the holes evenly by area; without it they would crowd the
            // centre. A draw of 0.25 gives half the range, or 45. The furthest hole, at 90 with
            // radius 18, ends at 108, inside the face's 118.
            float a = (float)(rng.NextDouble() * MathF.Tau), d = (float)Math.Sqrt(rng.NextDouble()) * (Radius - 40);
            float r = 6 + (float)rng.NextDouble() * 12;
            float x = C + MathF.Cos(a) * d, y = C + MathF.Sin(a) * d;
            c.DrawCircle(x, y, r, hole);
            // The light patch stays inside its hole at any size: its offset is about 0.39 of the
            // radius and its own radius 0.55, which makes 0.94 in all.
            c.DrawCircle(x + r * 0.25f, y + r * 0.3f, r * 0.55f, holeLight);
        }
        // Slice lines: a wheel marked for cutting.
        using var cut = Paint(SKColor.Parse("#D9940E").WithAlpha(140), SKPaintStyle.Stroke, 2);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + 0.3f;
            // The cuts follow the holes so that they run across them, and they end at the edge of
            // the pale face.
            c.DrawLine(C, C, C + MathF.Cos(a) * (Radius - 12), C + MathF.Sin(a) * (Radius - 12), cut);
        }
        Lighting(c, outer);
        Outline(c, outer, KitPalette.Ink, 3.5f);
    }

    static void Melon(SKCanvas c)
    {
        var rng = new Random(47);
        using var outer = Disc();
        Shadow(c, outer, 6, 5);
        RadialFill(c, outer, SKColor.Parse("#7BD35A"), SKColor.Parse("#1F6B2A"), Radius);
        using var stripe = Paint(SKColor.Parse("#165020").WithAlpha(150), SKPaintStyle.Stroke, 5);
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24;
            // The stripes run from 118 to 129, within the green ring that stays visible once the
            // white disc of radius 117 covers the middle.
            c.DrawLine(C + MathF.Cos(a) * (Radius - 12), C + MathF.Sin(a) * (Radius - 12), C + MathF.Cos(a) * (Radius - 1), C + MathF.Sin(a) * (Radius - 1), stripe);
        }
        using var white = Disc(Radius - 13);
        RadialFill(c, white, SKColor.Parse("#F4FFE8"), SKColor.Parse("#C8EFB0"), Radius - 13);
        // The flesh at radius 108 over the white at 117 leaves a pale ring 9 wide.
        using var flesh = Disc(Radius - 22);
        RadialFill(c, flesh, SKColor.Parse("#FF8A8A"), SKColor.Parse("#E8293A"), Radius - 22);
        using var seed = Paint(SKColor.Parse("#2A1710"));
        using var seedLight = Paint(SKColors.White.WithAlpha(140));
        for (int ring = 0; ring < 2; ring++)
            for (int i = 0; i < 10; i++)
            {
                // Ten seeds stand 0.628 radians apart, and the second ring is turned by 0.31,
                // about half of that, so its seeds fall between those of the first before the
                // small jitter.
                float a = i * MathF.Tau / 10 + ring * 0.31f + (float)rng.NextDouble() * 0.1f;
                float d = ring == 0 ? 48 : 80;
                float x = C + MathF.Cos(a) * d, y = C + MathF.Sin(a) * d;
                c.Save();
                c.Translate(x, y);
                // The extra quarter turn lines the seed's long axis up with the radius, with local
                // minus y pointing outwards. The highlight at (-1, -2) therefore sits near the rim
                // end. Restore undoes the move before the next seed.
                c.RotateRadians(a + MathF.PI / 2);
                c.DrawOval(0, 0, 3.2f, 5.5f, seed);
                c.DrawOval(-1, -2, 1, 1.6f, seedLight);
                c.Restore();
            }
        Lighting(c, outer);
        Outline(c, outer, KitPalette.Ink, 3.5f);
    }

    static void Orange(SKCanvas c)
    {
        using var outer = Disc();
        Shadow(c, outer, 6, 5);
        RadialFill(c, outer, SKColor.Parse("#FFB347"), SKColor.Parse("#E0640A"), Radius);
        using var pith = Disc(Radius - 11);
        RadialFill(c, pith, SKColor.Parse("#FFFBEA"), SKColor.Parse("#FFE9B8"), Radius - 11);
        const int segments = 10;
        for (int i = 0; i < segments; i++)
        {
            // Taking 0.05 radians off both sides leaves a strip of pith between neighbouring
            // segments, and the wedge itself spans about 30 degrees.
            float a0 = i * MathF.Tau / segments + 0.05f, a1 = (i + 1) * MathF.Tau / segments - 0.05f;
            using var seg = new SKPath();
            seg.MoveTo(C + MathF.Cos((a0 + a1) / 2) * 9, C + MathF.Sin((a0 + a1) / 2) * 9);
            // ArcTo takes degrees, hence the conversion. With the last argument false it joins the
            // point near the centre to the start of the arc, and Close then draws the second side
            // of the wedge.
            seg.ArcTo(new SKRect(C - (Radius - 19), C - (Radius - 19), C + Radius - 19, C + Radius - 19), a0 * 180 / MathF.PI, (a1 - a0) * 180 / MathF.PI, false);
            seg.Close();
            // The shading is placed by the disc's centre, so the ten wedges look lit as one face
            // instead of each having its own highlight.
            RadialFill(c, seg, SKColor.Parse("#FFC75A"), SKColor.Parse("#FF8A1C"), Radius - 19);
            using var juice = Paint(SKColors.White.WithAlpha(90), SKPaintStyle.Stroke, 1.5f);
            float mid = (a0 + a1) / 2;
            c.DrawLine(C + MathF.Cos(mid) * 30, C + MathF.Sin(mid) * 30, C + MathF.Cos(mid) * (Radius - 35), C + MathF.Sin(mid) * (Radius - 35), juice);
        }
        using var core = Paint(SKColor.Parse("#FFF6DC"));
        c.DrawCircle(C, C, 9, core);
        Lighting(c, outer);
        Outline(c, outer, KitPalette.Ink, 3.5f);
    }

    static void RuneStone(SKCanvas c)
    {
        var rng = new Random(59);
        using var outer = Disc();
        Shadow(c, outer, 6, 5);
        RadialFill(c, outer, SKColor.Parse("#B9B3C9"), SKColor.Parse("#4A4458"), Radius);
        using var groove = Paint(SKColor.Parse("#2E2A38"), SKPaintStyle.Stroke, 4);
        c.DrawCircle(C, C, Radius - 22, groove);
        c.DrawCircle(C, C, 42, groove);
        // Glowing runes between the two grooves.
        using var glow = Paint(SKColor.Parse("#6CF2FF").WithAlpha(120), SKPaintStyle.Stroke, 7);
        // The scale is read before the loop turns the canvas, because ScaleX of a rotated matrix
        // also carries the cosine of the angle.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3 * c.TotalMatrix.ScaleX);
        using var rune = Paint(SKColor.Parse("#D8FDFF"), SKPaintStyle.Stroke, 3);
        for (int i = 0; i < 8; i++)
        {
            // Runes sit at radius 75, halfway between the grooves at 108 and 42. Their 24 unit
            // stems cover 63 to 87 and so clear both.
            float a = i * MathF.Tau / 8 + 0.2f, d = (Radius - 22 + 42) / 2;
            c.Save();
            c.Translate(C + MathF.Cos(a) * d, C + MathF.Sin(a) * d);
            c.RotateRadians(a + MathF.PI / 2);
            using var glyph = new SKPath();
            // Eight places and four kinds put the same rune on opposite sides. All share the
            // upright stem, and their tops face the rim.
            int kind = i % 4;
            glyph.MoveTo(0, -12); glyph.LineTo(0, 12);
            if (kind == 0) { glyph.MoveTo(0, -4); glyph.LineTo(8, -12); }
            if (kind == 1) { glyph.MoveTo(-7, -12); glyph.LineTo(7, 0); glyph.LineTo(-7, 12); }
            if (kind == 2) { glyph.MoveTo(0, 0); glyph.LineTo(8, -8); glyph.MoveTo(0, 0); glyph.LineTo(-8, -8); }
            if (kind == 3) { glyph.MoveTo(0, -12); glyph.LineTo(8, -4); glyph.LineTo(0, 4); }
            // The blurred stroke goes first so that the thin bright one stays crisp on top of it.
            c.DrawPath(glyph, glow);
            c.DrawPath(glyph, rune);
            c.Restore();
        }
        using var crack = Paint(SKColor.Parse("#2E2A38").WithAlpha(200), SKPaintStyle.Stroke, 2);
        for (int i = 0; i < 5; i++)
        {
            float a = (float)(rng.NextDouble() * MathF.Tau);
            // The cracks run inwards from 128 to 100 with a slight lean. They cross the outer
            // groove but stop short of the runes.
            c.DrawLine(C + MathF.Cos(a) * (Radius - 2), C + MathF.Sin(a) * (Radius - 2), C + MathF.Cos(a + 0.08f) * (Radius - 30), C + MathF.Sin(a + 0.08f) * (Radius - 30), crack);
        }
        using var eye = Circle(C, C, 22);
        Body(c, eye, Tone.Of("#D8FDFF", "#27C4E0", "#0B5C78"), shadow: false, gloss: true, outline: KitPalette.Ink);
        Lighting(c, outer);
        Outline(c, outer, KitPalette.Ink, 3.5f);
    }
}
