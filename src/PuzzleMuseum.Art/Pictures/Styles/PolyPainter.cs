/*
 * Draws a picture as a mesh of flat-coloured triangles. Paint has Compose lay out the scene for a
 * separate SourceImage, spreads a jittered grid of points over a 1000 by 1000 area and cuts each
 * grid cell into two triangles. Triangle samples the scene under each facet, shades the average
 * against one light direction and fills the shape on the real canvas. The random draws run in a
 * fixed order (grid points, light angle, then cell by cell), so an added or moved draw changes
 * those after it for the same seed.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// Animal, Flower and Food are handed to other painters, while the rest are composed here from the
/// plan's hue. Planet has no case of its own in Compose and is drawn by the default branch, as a
/// newly added member would be until it gets a case.
/// </summary>
public enum PolyScene { Mountains, Sea, Aurora, Dunes, Balloons, Gem, Planet, Animal, Flower, Food }

/// <summary>The art direction of one low-poly picture: what is triangulated, how finely, in what hues.</summary>
public sealed record PolyPlan(string Subject, PolyScene Scene, int Cells, float Hue, Portrait? Animal = null, FlowerPlan? Flower = null, FoodPlan? Food = null);

/// <summary>
/// Low-poly triangulations: a jittered grid of triangles, each filled with the colour of the
/// composition under it, lit a little differently, so every region of the picture has facets.
/// </summary>
public static class PolyPainter
{
    public static void Paint(Sketch s, PolyPlan plan)
    {
        var r = s.Random;
        // The composition draws from its own fork of the random source. The image must outlive the
        // last Triangle call, which the using scope ensures.
        using var source = new SourceImage(r.Fork("source"), src => Compose(src, plan));
        // Cells must be at least 1. With 12 cells a cell is about 83 units wide, giving 13 x 13 =
        // 169 points and 288 triangles.
        int n = plan.Cells;
        float cell = 1000f / n;
        var pts = new SKPoint[(n + 1) * (n + 1)];
        for (int j = 0; j <= n; j++)
        for (int i = 0; i <= n; i++)
        {
            // Border points move only along their border and corners not at all, so the mesh still
            // fills the square exactly. If Spread stays within plus or minus its argument,
            // neighbouring points keep at least 0.36 of a cell between them along each axis and
            // cannot swap places.
            float jx = i == 0 || i == n ? 0 : r.Spread(cell * 0.32f), jy = j == 0 || j == n ? 0 : r.Spread(cell * 0.32f);
            pts[j * (n + 1) + i] = new SKPoint(i * cell + jx, j * cell + jy);
        }
        // Light falls from one side, so facets shade like a cut surface.
        float lightA = r.Range(0, MathF.Tau);
        var lx = MathF.Cos(lightA);
        var ly = MathF.Sin(lightA);
        var canvas = s.Canvas;
        // The thin stroke in the fill colour makes each triangle overlap its neighbours slightly,
        // hiding the hairline gaps that antialiased edges would leave between them.
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 1.2f, StrokeJoin = SKStrokeJoin.Round };
        using var path = new SKPath();
        for (int j = 0; j < n; j++)
        for (int i = 0; i < n; i++)
        {
            var a = pts[j * (n + 1) + i];
            var b = pts[j * (n + 1) + i + 1];
            var c = pts[(j + 1) * (n + 1) + i];
            var d = pts[(j + 1) * (n + 1) + i + 1];
            // The corners are a top left, b top right, c bottom left and d bottom right.
            // Unflipped, the cell splits along b-c into a,b,c and b,d,c; flipped, along a-d into
            // a,b,d and a,d,c. The random choice keeps the diagonals from all running one way.
            bool flip = r.Chance(0.5f);
            Triangle(canvas, path, fill, source, r, lx, ly, a, b, flip ? d : c);
            Triangle(canvas, path, fill, source, r, lx, ly, flip ? a : b, d, c);
        }
    }

    static void Triangle(SKCanvas canvas, SKPath path, SKPaint fill, SourceImage source, SeededRandom r, float lx, float ly, SKPoint a, SKPoint b, SKPoint c)
    {
        float cx = (a.X + b.X + c.X) / 3, cy = (a.Y + b.Y + c.Y) / 3;
        // The samples are the centroid and the points halfway from it to each corner, so they lie
        // inside the facet. Corners (0,0), (90,0), (0,90) give (30,30), (15,15), (60,15) and
        // (15,60).
        var col = Average(source.At(cx, cy), source.At((a.X + cx) / 2, (a.Y + cy) / 2), source.At((b.X + cx) / 2, (b.Y + cy) / 2), source.At((c.X + cx) / 2, (c.Y + cy) / 2));
        // Facet normal from the winding, dotted with the light, gives a small lift or shade.
        float nx = (b.Y - a.Y) - (c.Y - a.Y), ny = (c.X - a.X) - (b.X - a.X);
        // The terms of a cancel out above, leaving a vector at right angles to side b-c, so the
        // order in which corners are passed decides the shade. The floor of 1 prevents a division
        // by zero when b and c coincide.
        float len = MathF.Max(1, MathF.Sqrt(nx * nx + ny * ny));
        // The light contributes at most 0.09 either way; the random part also separates facets
        // that face the same direction.
        float shade = (nx * lx + ny * ly) / len * 0.09f + r.Spread(0.1f);
        col = Palette.Shift(col, 0, 0.12f, shade);
        path.Reset();
        path.MoveTo(a);
        path.LineTo(b);
        path.LineTo(c);
        path.Close();
        fill.Color = col;
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// Bytes are summed as int, so four times 255 does not overflow, and the division truncates:
    /// 255, 255, 0, 0 gives 127. The result is opaque whatever the inputs' alpha.
    /// </summary>
    static SKColor Average(SKColor a, SKColor b, SKColor c, SKColor d) =>
        new((byte)((a.Red + b.Red + c.Red + d.Red) / 4), (byte)((a.Green + b.Green + c.Green + d.Green) / 4), (byte)((a.Blue + b.Blue + c.Blue + d.Blue) / 4));

    /// <summary>A hot-air balloon: an envelope of alternating bands narrowing to a neck, ropes and a basket.</summary>
    static void HotAirBalloon(Sketch s, float x, float y, float rad, SKColor a, SKColor b)
    {
        // Everything scales with rad around (x, y): the crown is at y - rad, the neck at y + 1.25
        // rad and the basket's bottom at y + 1.85 rad.
        float neckY = y + rad * 1.25f, neck = rad * 0.3f;
        using var envelope = new SKPath();
        envelope.MoveTo(x - neck, neckY);
        envelope.CubicTo(x - rad * 1.35f, y + rad * 0.35f, x - rad * 1.05f, y - rad * 1.05f, x, y - rad);
        envelope.CubicTo(x + rad * 1.05f, y - rad * 1.05f, x + rad * 1.35f, y + rad * 0.35f, x + neck, neckY);
        envelope.Close();
        s.Path(envelope, a);
        // The clip trims the stripes to the envelope. It must be restored before the ropes and
        // basket, which hang below the neck and would otherwise be cut away.
        s.Canvas.Save();
        s.Canvas.ClipPath(envelope, SKClipOperation.Intersect, true);
        for (int k = -2; k <= 2; k += 2) s.Oval(x + k * rad * 0.38f, y, rad * 0.2f, rad * 1.4f, b);
        s.Canvas.Restore();
        float basketTop = neckY + rad * 0.32f, basket = rad * 0.26f;
        for (int side = -1; side <= 1; side += 2) s.Line(x + side * neck, neckY, x + side * basket * 0.8f, basketTop, Palette.Hex("#5A3A22"), 5);
        s.RoundRect(x - basket, basketTop, basket * 2, rad * 0.28f, 6, Palette.Hex("#8A5A2E"));
    }

    /// <summary>A cut stone seen from the side: a flat table, a crown of facets and a pointed pavilion, with a glint.</summary>
    static void CutGem(Sketch s, float h)
    {
        // Table, Girdle and Culet are heights (y), Left and Right are x positions, and the stone
        // is symmetrical about x = 500.
        const float Table = 300, Girdle = 430, Culet = 860, Left = 130, Right = 870, TableHalf = 150;
        var light = Palette.Hsl(h, 0.85f, 0.72f);
        var mid = Palette.Hsl(h, 0.9f, 0.5f);
        var dark = Palette.Hsl(h + 10, 0.9f, 0.3f);
        void Facet(SKColor c, params SKPoint[] pts)
        {
            using var p = new SKPath();
            p.AddPoly(pts, true);
            s.Path(p, c);
        }
        var girdle = new SKPoint[7];
        // Seven points make six equal segments of about 123 units: 130, 253, 377, 500, 623, 747,
        // 870. The four table points below stand at 350, 450, 550 and 650.
        for (int i = 0; i < girdle.Length; i++) girdle[i] = new SKPoint(Left + (Right - Left) * i / 6f, Girdle);
        var table = new SKPoint[4];
        for (int i = 0; i < table.Length; i++) table[i] = new SKPoint(500 - TableHalf + 2 * TableHalf * i / 3f, Table);
        // Crown: the table's edge fanned down to the girdle, alternating light and mid.
        Facet(light, table[0], table[3], new SKPoint(table[3].X, Table + 40), new SKPoint(table[0].X, Table + 40));
        Facet(mid, new SKPoint(Left + 60, Table + 60), table[0], girdle[1], girdle[0]);
        Facet(Palette.Lighter(mid, 0.08f), table[0], table[1], girdle[2], girdle[1]);
        // The central facet skips girdle[3] and so spans two girdle segments.
        Facet(light, table[1], table[2], girdle[4], girdle[2]);
        Facet(Palette.Lighter(mid, 0.08f), table[2], table[3], girdle[5], girdle[4]);
        Facet(dark, table[3], new SKPoint(Right - 60, Table + 60), girdle[6], girdle[5]);
        // Pavilion: long facets from the girdle to the point, darker toward the far side.
        var culet = new SKPoint(500, Culet);
        // Colours alternate mid and dark from left to right; light is mixed in at 0.35 for the
        // second facet and at 0 for the others.
        for (int i = 0; i < girdle.Length - 1; i++)
            Facet(Palette.Mix(i % 2 == 0 ? mid : dark, light, i == 1 ? 0.35f : 0f), girdle[i], girdle[i + 1], culet);
        using var outline = new SKPath();
        // Stroked after the facets so that it lies over their outer edges; the corners must match
        // those used by the outermost crown facets.
        outline.AddPoly([new SKPoint(Left + 60, Table + 60), table[0], table[3], new SKPoint(Right - 60, Table + 60), girdle[6], culet, girdle[0]], true);
        s.PathStroke(outline, Palette.Hsl(h, 0.6f, 0.88f), 10);
        s.Star(380, 360, 70, SKColors.White, 4, 0.22f);
        s.Star(640, 620, 40, Palette.Alpha(SKColors.White, 0.85f), 4, 0.25f);
    }

    /// <summary>
    /// Hues reach Palette.Hsl outside 0 to 360, such as 25 - 30 - 72 = -77 for the front layer of
    /// the orange mountains, so Hsl has to accept them.
    /// </summary>
    static void Compose(Sketch s, PolyPlan plan)
    {
        var r = s.Random;
        float h = plan.Hue;
        switch (plan.Scene)
        {
            // The ! only silences the compiler: a plan for Animal, Flower or Food must carry the
            // matching record, as the PolyPlans factories ensure. Hue is ignored for these three.
            case PolyScene.Animal: PortraitScene.Paint(s, plan.Animal!); return;
            case PolyScene.Flower: FlowerPainter.Paint(s, plan.Flower!); return;
            case PolyScene.Food: FoodPainter.Paint(s, plan.Food!); return;
            case PolyScene.Mountains:
            {
                s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(0, 0), new SKPoint(0, 700), [Palette.Hsl(h, 0.7f, 0.55f), Palette.Hsl(h + 40, 0.85f, 0.72f)]);
                s.Circle(r.Range(250, 750), 300, 110, Palette.Hsl(h + 60, 0.95f, 0.8f));
                // Layers go from back to front, each hiding the foot of the one before. Base lines
                // run from 420 to 900, while peak height shrinks from at most 260 to at most 140
                // and lightness falls from 0.45 to 0.21.
                for (int layer = 0; layer < 5; layer++)
                {
                    using var m = new SKPath();
                    float baseY = 420 + layer * 120;
                    m.MoveTo(0, 1000);
                    m.LineTo(0, baseY);
                    for (int i = 0; i <= 6; i++) m.LineTo(i * 1000 / 6f + r.Spread(60), baseY - r.Range(40, 260 - layer * 30));
                    m.LineTo(1000, 1000);
                    m.Close();
                    s.Path(m, Palette.Hsl(h - 30 - layer * 18, 0.6f, 0.45f - layer * 0.06f));
                }
                return;
            }
            case PolyScene.Sea:
            {
                s.RectLinear(new SKRect(0, 0, 1000, 560), new SKPoint(0, 0), new SKPoint(0, 560), [Palette.Hsl(h + 250, 0.6f, 0.45f), Palette.Hsl(h, 0.9f, 0.65f), Palette.Hsl(h + 30, 0.95f, 0.75f)]);
                s.Circle(500, 560, 160, Palette.Hsl(h + 45, 1f, 0.7f));
                // Painted after the sun, whose centre is on the horizon at 560, so the water hides
                // its lower half.
                s.RectLinear(new SKRect(0, 560, 1000, 1000), new SKPoint(0, 560), new SKPoint(0, 1000), [Palette.Hsl(h + 200, 0.7f, 0.45f), Palette.Hsl(h + 220, 0.7f, 0.25f)]);
                // Bars narrow from 320 to 86 and the last ends at y = 980. More than 18 bars would
                // make the width negative.
                for (int i = 0; i < 14; i++) s.Rect(500 - 160 + r.Spread(40), 580 + i * 30, 320 - i * 18, 10, Palette.Hsl(h + 40, 1f, 0.7f));
                for (int i = 0; i < 5; i++) s.Oval(r.Range(0, 1000), r.Range(80, 400), r.Range(90, 180), r.Range(25, 45), Palette.Hsl(h + 300, 0.5f, 0.7f));
                return;
            }
            case PolyScene.Aurora:
            {
                s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(0, 0), new SKPoint(0, 1000), [Palette.Hex("#0B1030"), Palette.Hex("#1C2E5A")]);
                for (int i = 0; i < 4; i++)
                {
                    using var band = new SKPath();
                    float y = 200 + i * 90;
                    band.MoveTo(0, y);
                    band.CubicTo(300, y - 200, 600, y + 200, 1000, y - 60);
                    s.PathStroke(band, Palette.Hsl(h + i * 35, 0.9f, 0.55f), 90 - i * 10);
                }
                for (int i = 0; i < 40; i++) s.Circle(r.Range(0, 1000), r.Range(0, 600), r.Range(6, 14), SKColors.White);
                using var hills = new SKPath();
                hills.MoveTo(0, 1000);
                // Even points stay at 760 and odd ones rise to between 580 and 700. Range is drawn
                // for even points too and multiplied by 0, so skipping that call would alter the
                // later peaks.
                for (int i = 0; i <= 12; i++) hills.LineTo(i * 1000 / 12f, 760 - (i % 2) * r.Range(60, 180));
                hills.LineTo(1000, 1000);
                hills.Close();
                s.Path(hills, Palette.Hex("#14203A"));
                s.Rect(0, 880, 1000, 120, Palette.Hsl(h + 180, 0.5f, 0.35f));
                return;
            }
            case PolyScene.Dunes:
            {
                s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(0, 0), new SKPoint(0, 600), [Palette.Hsl(h + 190, 0.7f, 0.6f), Palette.Hsl(h + 20, 0.85f, 0.8f)]);
                s.Circle(760, 260, 90, Palette.Hsl(h + 40, 1f, 0.85f));
                // Nearer dunes are painted later, lower and darker, with lightness going from 0.62
                // to 0.38.
                for (int layer = 0; layer < 5; layer++)
                {
                    using var d = new SKPath();
                    float y = 500 + layer * 110;
                    d.MoveTo(0, y + r.Spread(60));
                    d.CubicTo(300, y - 150, 600, y + 120, 1000, y - 60);
                    d.LineTo(1000, 1000);
                    d.LineTo(0, 1000);
                    d.Close();
                    s.Path(d, Palette.Hsl(h + 10 - layer * 6, 0.75f, 0.62f - layer * 0.06f));
                }
                return;
            }
            case PolyScene.Balloons:
            {
                // A few big, well-spaced hot-air balloons: broad bands, ropes and a basket survive the facets.
                s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(0, 0), new SKPoint(0, 1000), [Palette.Hsl(h, 0.7f, 0.6f), Palette.Hsl(h + 30, 0.8f, 0.85f)]);
                for (int i = 0; i < 3; i++) s.Oval(r.Range(0, 1000), r.Range(120, 900), r.Range(110, 170), r.Range(30, 45), Palette.Alpha(SKColors.White, 0.85f));
                // Mirrors the whole arrangement (320 becomes 680) before each balloon is nudged,
                // which gives two layouts without a second table.
                bool flip = r.Chance(0.5f);
                (float X, float Y, float R)[] balloons = [(320, 380, 185), (750, 280, 125), (730, 720, 95)];
                for (int i = 0; i < balloons.Length; i++)
                {
                    var (bx, by, rad) = balloons[i];
                    if (flip) bx = 1000 - bx;
                    bx += r.Spread(30);
                    by += r.Spread(30);
                    // Hues well away from the sky, which takes the plan's own.
                    HotAirBalloon(s, bx, by, rad, Palette.Hsl(h + 150 + i * 75, 0.9f, 0.52f), Palette.Hsl(h + 190 + i * 75, 0.95f, 0.78f));
                }
                return;
            }
            case PolyScene.Gem:
            {
                s.RectRadial(new SKRect(0, 0, 1000, 1000), new SKPoint(500, 450), 700, [Palette.Hsl(h + 180, 0.5f, 0.3f), Palette.Hsl(h + 200, 0.6f, 0.1f)]);
                CutGem(s, h);
                return;
            }
            // Paint order builds the depth here: stars, planet, its bands, the ring across it,
            // then the moon. The five bands are widest in the middle (190, 220, 250, 220, 190) to
            // follow the ball's outline.
            default:
            {
                s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(0, 0), new SKPoint(1000, 1000), [Palette.Hex("#140A2E"), Palette.Hsl(h + 260, 0.7f, 0.25f)]);
                for (int i = 0; i < 50; i++) s.Circle(r.Range(0, 1000), r.Range(0, 1000), r.Range(4, 12), SKColors.White);
                s.Ball(500, 500, 260, Palette.Hsl(h, 0.85f, 0.55f));
                for (int i = 0; i < 5; i++) s.Oval(500, 420 + i * 45, 250 - MathF.Abs(i - 2) * 30, 18, Palette.Hsl(h + 30, 0.9f, 0.65f));
                s.OvalStroke(500, 500, 430, 90, Palette.Hsl(h + 60, 0.9f, 0.7f), 40);
                s.Ball(200, 220, 60, Palette.Hsl(h + 150, 0.7f, 0.6f));
                return;
            }
        }
    }
}
