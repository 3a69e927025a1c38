/*
 * Paints each museum's building at three stages, plus a wide card picture. Items yields the four
 * pictures per museum with painters that run later, when KitRaster renders them. Building stacks
 * its layers from the ground up and branches on the stage: a ruin gets grey tones, broken columns,
 * rubble and cracks, while a complete building adds bushes, gold trim and flags. Card paints a
 * clipped landscape with the museum's motif in the middle. Colours come from MuseumPalettes and
 * the motif from MuseumMotifs, both chosen by the same museum number.
 */
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>The three stages of building per museum, as the museum map grows it, and each museum's card picture.</summary>
internal static class MuseumArt
{
    /// <summary>
    /// The painters' coordinates are fixed numbers made for these sizes; for example, x 120 is the
    /// middle of a building and x 210 the middle of a card.
    /// </summary>
    const float BuildingW = 240, BuildingH = 210;
    const float CardW = 420, CardH = 260;

    /// <summary>
    /// InterfaceKit runs this while its own static fields are still being set, so the BuildingName
    /// call below works only as long as that method reads none of them.
    /// </summary>
    public static IEnumerable<KitItem> Items()
    {
        for (int m = 0; m < MuseumPalettes.Count; m++)
        {
            // The painters run after the loop has ended. They need this copy, because the loop
            // variable is shared and would by then be 8 for all of them, past the end of the
            // palettes. The stage of a foreach is already a fresh variable each time.
            int museum = m;
            foreach (var stage in Enum.GetValues<BuildingStage>())
                yield return new KitItem(InterfaceKit.BuildingName(m, stage), BuildingW, BuildingH, c => Building(c, museum, stage));
            yield return new KitItem($"museum/{m}/card", CardW, CardH, c => Card(c, museum));
        }
    }

    static void Building(SKCanvas c, int museum, BuildingStage stage)
    {
        var palette = MuseumPalettes.All[museum];
        bool ruin = stage == BuildingStage.Ruin;
        // A ruin swaps the building's colours for greys, but the ground below keeps the museum's
        // hill colour.
        var body = ruin ? KitPalette.Stone : palette.Body;
        var roof = ruin ? Tone.Of("#CFC6BC", "#A2978B", "#776C61") : palette.Roof;
        var column = ruin ? Tone.Of("#EEE9E2", "#C7BEB3", "#948A7E") : KitPalette.Cream;

        using var ground = Ellipse(120, 190, 112, 16);
        Gradient(c, ground, KitStyle.Mix(palette.Hill, SKColors.White, 0.25f), palette.Hill);
        Outline(c, ground, KitPalette.Ink.WithAlpha(110), 2f);

        // Before the steps, so that the steps cover the inner edges of the bushes.
        if (stage == BuildingStage.Complete) Bushes(c);

        // Steps and the hall behind the columns.
        using var step2 = RoundRect(34, 172, 172, 14, 4);
        Body(c, step2, column);
        using var step1 = RoundRect(44, 162, 152, 12, 4);
        Body(c, step1, column, shadow: false);
        using var hall = RoundRect(50, 96, 140, 68, 4);
        Body(c, hall, body);

        // Door: an arch, open and lit once the museum is open.
        using var door = new SKPath();
        door.MoveTo(104, 162);
        door.LineTo(104, 128);
        // The half circle starts at the left, 180 degrees, and sweeps over the top to the right,
        // joining the two door sides at y 128.
        door.ArcTo(new SKRect(104, 112, 136, 144), 180, 180, false);
        door.LineTo(136, 162);
        door.Close();
        if (ruin) Gradient(c, door, SKColor.Parse("#7A6E64"), SKColor.Parse("#544A42"));
        else Gradient(c, door, SKColor.Parse("#FFE9A8"), SKColor.Parse("#FFC460"));
        Outline(c, door, null, 2.5f);

        // Columns; the ruin has lost some and broken others.
        float[] xs = { 58, 82, 146, 170 };
        // The top edge of each column in a ruin, matched by position with xs; 0 marks a column
        // that is gone. The columns stand on y 162, so 118, 100 and 138 leave heights of 44, 62
        // and 24. The two arrays must keep the same length.
        float[] ruinTops = { 118, 100, 138, 0 };
        for (int i = 0; i < xs.Length; i++)
        {
            float top = ruin ? ruinTops[i] : 100;
            if (top <= 0) continue;
            using var col = ruin ? BrokenColumn(xs[i], top) : RoundRect(xs[i], top, 13, 162 - top, 3);
            Body(c, col, column, shadow: false);
        }

        if (ruin)
        {
            // The roof follows the columns so that its beam covers their tops; rubble and cracks
            // then lie over everything.
            RuinRoof(c, roof, museum);
            Rubble(c);
            Cracks(c);
        }
        else
        {
            Roof(c, roof, museum, stage);
        }

        if (stage == BuildingStage.Complete)
        {
            // Drawn last, so the poles stand in front of the roof. The middle pole ends at y 40,
            // just below the gable's peak at 34.
            Flag(c, 120, 22, palette.Roof);
            Flag(c, 40, 84, KitPalette.Gold);
            Flag(c, 200, 84, KitPalette.Gold);
            ItemArt.Sparkle(c, 30, 40, 7);
            ItemArt.Sparkle(c, 212, 52, 6);
            ItemArt.Sparkle(c, 186, 20, 4);
        }
    }

    static void Roof(SKCanvas c, Tone roof, int museum, BuildingStage stage)
    {
        using var beam = RoundRect(40, 88, 160, 12, 3);
        Body(c, beam, roof, shadow: false);
        using var gable = RoundedPolygon(new SKPoint[] { new(30, 90), new(120, 34), new(210, 90) }, 6);
        Body(c, gable, roof, gloss: true);
        using var plate = Circle(120, 68, 18);
        Body(c, plate, stage == BuildingStage.Complete ? KitPalette.Gold : KitPalette.Cream, shadow: false);
        MuseumMotifs.Draw(c, museum, 120, 68, 28);
        if (stage == BuildingStage.Complete)
        {
            using var trim = Paint(KitPalette.Gold.Top, SKPaintStyle.Stroke, 2.2f);
            // Runs along the middle of the beam, which spans y 88 to 100, and is drawn late so
            // that the gable's shadow does not dull it.
            c.DrawLine(46, 94, 194, 94, trim);
        }
    }

    static void RuinRoof(SKCanvas c, Tone roof, int museum)
    {
        // Half a gable with a jagged break, and a fallen beam.
        using var beam = RoundedPolygon(new SKPoint[] { new(40, 88), new(150, 88), new(158, 94), new(148, 100), new(40, 100) }, 2);
        Body(c, beam, roof, shadow: false);
        using var gable = RoundedPolygon(new SKPoint[]
        {
            new(30, 90), new(104, 44), new(112, 56), new(122, 50), new(128, 64), new(140, 62), new(150, 90),
        }, 3);
        Body(c, gable, roof);
        c.Save();
        // The motif goes into a layer of its own, and the filter acts when that layer is restored:
        // 150 of 255, about 59 percent, of each opaque pixel becomes grey. SrcATop keeps the
        // layer's alpha, so the empty area around the motif stays clear.
        using var faded = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(170, 160, 150, 150), SKBlendMode.SrcATop) };
        c.SaveLayer(faded);
        MuseumMotifs.Draw(c, museum, 98, 72, 22);
        // The first Restore lays the filtered layer on the roof, and the second undoes the plain
        // Save. Dropping either one leaves the canvas state unbalanced.
        c.Restore();
        c.Restore();
        // Climbs the first column, so it has to come after the columns have been painted.
        using var vine = new SKPath();
        vine.MoveTo(58, 160);
        vine.CubicTo(52, 140, 66, 126, 60, 104);
        OutlinedLine(c, vine, 2.5f, KitPalette.Leaf.Bottom, shadow: false);
        ItemArt.LeafShape(c, 58, 140, 10, -160);
        ItemArt.LeafShape(c, 62, 122, 10, -20);
    }

    /// <summary>
    /// As wide as a whole column, 13 units, with a chipped upper edge whose highest point is at
    /// top.
    /// </summary>
    static SKPath BrokenColumn(float x, float top) => RoundedPolygon(new SKPoint[]
    {
        new(x, 162), new(x, top + 4), new(x + 5, top), new(x + 8, top + 5), new(x + 13, top + 2), new(x + 13, 162),
    }, 1.5f);

    static void Rubble(SKCanvas c)
    {
        // X and Y are the centre of each stone, and the angle turns it about that centre. Save and
        // Restore around each one keep the turns from adding up.
        var stones = new (float X, float Y, float W, float H, float Angle)[]
        {
            (170, 176, 22, 12, 14), (190, 170, 14, 10, -20), (24, 178, 16, 10, 8), (150, 180, 12, 8, -10),
        };
        foreach (var s in stones)
        {
            c.Save();
            c.RotateDegrees(s.Angle, s.X, s.Y);
            using var stone = RoundRect(s.X - s.W / 2, s.Y - s.H / 2, s.W, s.H, 3);
            Body(c, stone, KitPalette.Stone, shadow: false);
            c.Restore();
        }
        // All blades share one path, so the ink of every blade lies below the green of every
        // other.
        using var grass = new SKPath();
        foreach (var gx in new[] { 40f, 100f, 210f })
        {
            grass.MoveTo(gx, 186); grass.LineTo(gx - 4, 176);
            grass.MoveTo(gx + 4, 186); grass.LineTo(gx + 5, 174);
            grass.MoveTo(gx + 8, 186); grass.LineTo(gx + 13, 178);
        }
        OutlinedLine(c, grass, 2f, KitPalette.Leaf.Top, shadow: false);
    }

    static void Cracks(SKCanvas c)
    {
        using var crack = new SKPath();
        // This crack stays between x 160 and 168, on the bare wall just right of the column that
        // spans 146 to 159.
        crack.MoveTo(160, 98); crack.LineTo(166, 112); crack.LineTo(161, 122); crack.LineTo(168, 136);
        crack.MoveTo(96, 150); crack.LineTo(90, 140); crack.LineTo(94, 132);
        using var p = Paint(KitPalette.Ink.WithAlpha(150), SKPaintStyle.Stroke, 1.8f);
        c.DrawPath(crack, p);
    }

    static void Bushes(SKCanvas c)
    {
        foreach (var x in new[] { 26f, 214f })
        {
            using var bush = new SKPath();
            bush.AddCircle(x - 9, 172, 12);
            bush.AddCircle(x + 7, 170, 12);
            bush.AddCircle(x, 160, 13);
            // Merges the three circles into one shape; otherwise Body would outline the arcs
            // inside the bush. Simplify can return null, and then a copy of the unmerged path is
            // used.
            using var shape = bush.Simplify() ?? new SKPath(bush);
            Body(c, shape, KitPalette.Leaf, gloss: true);
            using var berry = Paint(KitPalette.Coral.Bottom);
            c.DrawCircle(x - 6, 162, 2.6f, berry);
            c.DrawCircle(x + 9, 168, 2.6f, berry);
        }
    }

    /// <summary>
    /// y is a point on the pole, which reaches 18 below it and 14 above; the cloth hangs to the
    /// right from the top.
    /// </summary>
    static void Flag(SKCanvas c, float x, float y, Tone tone)
    {
        using var pole = new SKPath();
        pole.MoveTo(x, y + 18);
        pole.LineTo(x, y - 14);
        OutlinedLine(c, pole, 2.2f, KitPalette.Cream.Bottom, shadow: false);
        using var cloth = new SKPath();
        cloth.MoveTo(x + 1, y - 14);
        cloth.QuadTo(x + 10, y - 18, x + 22, y - 10);
        cloth.QuadTo(x + 12, y - 6, x + 1, y - 2);
        cloth.Close();
        Body(c, cloth, tone, shadow: false);
    }

    static void Card(SKCanvas c, int museum)
    {
        var palette = MuseumPalettes.All[museum];
        // Spans (8, 6) to (412, 248), which leaves 12 units below for the shadow. The shadow is
        // painted before the clip is set, as the clip would cut it off.
        using var card = RoundRect(8, 6, CardW - 16, CardH - 18, 30);
        Shadow(c, card, 5, 4);
        Gradient(c, card, palette.Sky.Deep, palette.Sky.Bottom);
        c.Save();
        c.ClipPath(card, antialias: true);

        using var rays = Paint(SKColors.White.WithAlpha(50));
        for (int i = 0; i < 12; i++)
        {
            using var ray = new SKPath();
            // Twelve rays start 30 degrees apart and are about 13 degrees wide. Their length of
            // 400 passes the farthest corner, some 240 away, so the clip ends them at the card's
            // edge.
            float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 14;
            ray.MoveTo(210, 118);
            ray.LineTo(210 + 400 * MathF.Cos(a0), 118 + 400 * MathF.Sin(a0));
            ray.LineTo(210 + 400 * MathF.Cos(a1), 118 + 400 * MathF.Sin(a1));
            ray.Close();
            c.DrawPath(ray, rays);
        }
        Cloud(c, 80, 60, 1f);
        Cloud(c, 340, 48, 0.8f);

        // The far hill is mixed with white and the near one darkens downward, which gives depth.
        // Both run to y 260, past the card's lower edge, and are trimmed by the clip.
        using var far = new SKPath();
        far.MoveTo(0, 200);
        far.CubicTo(90, 150, 160, 190, 230, 172);
        far.CubicTo(300, 156, 360, 180, 420, 160);
        far.LineTo(420, 260); far.LineTo(0, 260); far.Close();
        Gradient(c, far, KitStyle.Mix(palette.Hill, SKColors.White, 0.35f), KitStyle.Mix(palette.Hill, SKColors.White, 0.15f));
        using var near = new SKPath();
        near.MoveTo(0, 228);
        near.CubicTo(120, 196, 260, 236, 420, 206);
        near.LineTo(420, 260); near.LineTo(0, 260); near.Close();
        Gradient(c, near, palette.Hill, KitStyle.Mix(palette.Hill, SKColors.Black, 0.15f));

        using var halo = Paint(SKColors.White.WithAlpha(140));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14 * c.TotalMatrix.ScaleX);
        c.DrawCircle(210, 120, 92, halo);
        MuseumMotifs.Draw(c, museum, 210, 120, 196);

        Confetti(c, museum);
        c.Restore();
        // After Restore, because the clip would cut away the outer half of the line.
        Outline(c, card);
    }

    static void Cloud(SKCanvas c, float x, float y, float scale)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(x - 22 * scale, y + 4 * scale, 16 * scale);
        cloud.AddCircle(x, y - 6 * scale, 22 * scale);
        cloud.AddCircle(x + 24 * scale, y + 4 * scale, 15 * scale);
        // The base ends at y + 20 times the scale, level with the bottom of the left puff, so the
        // cloud is flat below.
        cloud.AddRoundRect(new SKRect(x - 36 * scale, y + 2 * scale, x + 38 * scale, y + 20 * scale), 9 * scale, 9 * scale);
        using var shape = cloud.Simplify() ?? new SKPath(cloud);
        Gradient(c, shape, SKColors.White, SKColor.Parse("#F1F6FF"));
    }

    static void Confetti(SKCanvas c, int museum)
    {
        // A fixed seed per museum gives its card the same confetti whenever it is drawn again.
        // Every piece takes its numbers from this one sequence, so adding, removing or reordering
        // a draw moves all later pieces.
        var rng = new Random(100 + museum);
        var colors = new[] { KitPalette.Gold.Bottom, KitPalette.Coral.Top, SKColors.White, MuseumPalettes.All[museum].Roof.Top };
        for (int i = 0; i < 16; i++)
        {
            float x = 24 + (float)rng.NextDouble() * 372, y = 20 + (float)rng.NextDouble() * 150;
            // Keeps the motif clear. As y only runs from 20 to 170, this in effect drops every
            // piece with x between 100 and 320, so confetti lands at the two sides and fewer than
            // 16 pieces may appear.
            if (MathF.Abs(x - 210) < 110 && MathF.Abs(y - 120) < 100) continue;
            if (i % 3 == 0) ItemArt.Sparkle(c, x, y, 5 + (float)rng.NextDouble() * 4);
            else
            {
                using var dot = Paint(colors[i % colors.Length].WithAlpha(220));
                c.DrawCircle(x, y, 2.5f + (float)rng.NextDouble() * 2.5f, dot);
            }
        }
    }
}
