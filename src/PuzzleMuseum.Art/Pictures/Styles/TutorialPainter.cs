/*
 * Paints one of seven fixed scenes, picked by its position in a table of delegates, into a picture
 * of 1000 x 1000 units. Each scene works from back to front, so the order of the calls is the
 * layering: backdrop, then ground or scenery, then the subject. The drawn scenes take their
 * variation from the sketch's own random generator, so adding, removing or moving one random call
 * changes what is drawn after it. The last two entries hand a described animal to PortraitScene
 * instead of drawing it here.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;
using static PuzzleMuseum.Art.Pictures.Drawing.Moods;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// The first museum's simple flat scenes, one per title: a rainy night, a blue eye, a carnation,
/// an elk, a hollow heart, a golden retriever and a hare.
/// </summary>
public static class TutorialPainter
{
    static SKColor H(string hex) => Palette.Hex(hex);

    /// <summary>Picture k of the museum, with what its title asks for.</summary>
    static readonly (string Subject, Action<Sketch> Paint)[] Scenes =
    [
        ("rainy night: moon behind clouds, lit windows, rain", RainyNight),
        ("a blue eye, close up", BlueEye),
        ("a carnation in a vase", Carnation),
        ("a rare elk among pines at dusk", Elk),
        ("hollow: a heart drawn only as its outline", Hollow),
        ("a golden retriever", s => PortraitScene.Paint(s, new Portrait("golden retriever",
            new Critter(Breeds.Golden, Face.Happy, Pose.Portrait), Setting.Plain, Butter(Pattern.Dots)))),
        ("a cute hare in the grass", s => PortraitScene.Paint(s, new Portrait("hare",
            new Critter(Breeds.Hare, Face.Smile, Pose.Sitting), Setting.Meadow, Sky(Pattern.Bokeh)))),
    ];

    /// <summary>
    /// The index is the position in Scenes, 0 to 6; anything else throws from the array access.
    /// Inserting a scene anywhere but at the end renumbers those behind it.
    /// </summary>
    public static void Paint(Sketch s, int index) => Scenes[index].Paint(s);

    static void RainyNight(Sketch s)
    {
        var r = s.Random;
        Backdrop.Paint(s, Night(Pattern.Stars), 1000, 1000);
        s.Circle(720, 220, 110, H("#FFF1B8"));
        s.SoftOval(720, 220, 190, 190, Palette.Alpha(H("#FFF1B8"), 0.25f), 30);
        // Clouds follow the moon so that they can cover it. Their heights match the moon's, but x
        // is random, so it may also stay clear.
        for (int i = 0; i < 5; i++)
        {
            using var cloud = Sketch.BlobPath(r.Range(100, 900), r.Range(150, 360), r.Range(140, 220), r.Range(45, 70), r, 9, 0.15f);
            s.Path(cloud, Palette.Alpha(H("#5A6894"), 0.92f));
        }
        // House fronts start every 150 units from -20 to 880. One wider than 150 runs under its
        // right neighbour, which is painted later, and the last reaches at least x = 1000.
        for (int i = 0; i < 7; i++)
        {
            float x = i * 150 - 20, w = r.Range(120, 160), h = r.Range(220, 420);
            var wall = Palette.Hsl(r.Range(220, 250), 0.3f, r.Range(0.2f, 0.3f));
            // The wall runs 10 units below the horizon at 800; the ground painted afterwards hides
            // the surplus, so no gap shows.
            s.Rect(x, 800 - h, w, h + 10, wall);
            using var roof = new SKPath();
            roof.MoveTo(x - 10, 800 - h);
            roof.LineTo(x + w / 2, 800 - h - 70);
            roof.LineTo(x + w + 10, 800 - h);
            roof.Close();
            s.Path(roof, Palette.Darker(wall, 0.08f));
            // Windows start 40 below the wall top and repeat every 80: a wall 300 high has its top
            // at 500 and rows at 540, 620 and 700. Widths of 120 to 160 leave room for two
            // columns, at 20 and 75 from the left edge.
            for (float wy = 800 - h + 40; wy < 760; wy += 80)
            for (float wx = x + 20; wx < x + w - 40; wx += 55)
                s.RoundRect(wx, wy, 34, 44, 4, r.Chance(0.55f) ? H("#FFD56A") : Palette.Darker(wall, 0.1f));
        }
        s.Rect(0, 800, 1000, 200, H("#2A3150"));
        for (int i = 0; i < 14; i++) s.Oval(r.Range(0, 1000), r.Range(830, 990), r.Range(40, 110), r.Range(6, 14), Palette.Alpha(H("#FFD56A"), 0.35f));
        // Rain falls over houses and ground alike. Streaks lean 12 units left as they drop, so
        // starting points reach past the right edge, to 1050, to keep that side filled.
        for (int i = 0; i < 260; i++)
        {
            float x = r.Range(0, 1050), y = r.Range(-20, 1000);
            s.Line(x, y, x - 12, y + r.Range(30, 55), Palette.Alpha(H("#BFD0FF"), r.Range(0.35f, 0.7f)), 2.5f);
        }
        for (int i = 0; i < 20; i++) s.OvalStroke(r.Range(0, 1000), r.Range(840, 990), r.Range(14, 30), r.Range(4, 8), Palette.Alpha(H("#BFD0FF"), 0.6f), 2);
    }

    static void BlueEye(Sketch s)
    {
        var r = s.Random;
        Backdrop.Paint(s, Peach(Pattern.Dots), 1000, 1000);
        s.Oval(500, 520, 470, 300, Palette.Alpha(H("#F2B8A0"), 0.6f));
        using var brow = new SKPath();
        brow.MoveTo(120, 270);
        brow.QuadTo(500, 100, 880, 250);
        s.PathStroke(brow, H("#6A4632"), 44);
        // A quadratic curve passes halfway between its ends and its control point: controls at 200
        // and 820 put the lids at y = 360 and y = 670 in the middle.
        using var eye = new SKPath();
        eye.MoveTo(110, 520);
        eye.QuadTo(500, 200, 890, 520);
        eye.QuadTo(500, 820, 110, 520);
        eye.Close();
        s.Path(eye, H("#FBFBF8"));
        // The iris spans y = 310 to 710, more than the open eye, so the clip lets the lids cut it
        // off. Restore has to come before the outline is stroked, or the outer half of that line
        // would be lost.
        s.Canvas.Save();
        s.Canvas.ClipPath(eye, SKClipOperation.Intersect, true);
        using var iris = new SKPath();
        iris.AddCircle(500, 510, 200);
        s.PathRadial(iris, new SKPoint(500, 510), 200, [H("#1E3A6A"), H("#2E7AD8"), H("#6EC0FF"), H("#1E3A6A")], [0.2f, 0.45f, 0.85f, 1f]);
        for (int i = 0; i < 60; i++)
        {
            float a = i * MathF.Tau / 60 + r.Spread(0.03f);
            s.Line(500 + MathF.Cos(a) * 80, 510 + MathF.Sin(a) * 80, 500 + MathF.Cos(a) * 190, 510 + MathF.Sin(a) * 190, Palette.Alpha(i % 2 == 0 ? H("#A8DCFF") : H("#1A4A8A"), 0.55f), 3);
        }
        // The pupil is painted after the fibres and, at 82, just covers their inner ends at 80.
        s.Circle(500, 510, 82, H("#0E1420"));
        s.Circle(440, 440, 42, SKColors.White);
        s.Circle(570, 580, 16, Palette.Alpha(SKColors.White, 0.8f));
        s.SoftOval(500, 300, 420, 70, Palette.Alpha(H("#C89A8A"), 0.5f), 20);
        s.Canvas.Restore();
        s.PathStroke(eye, H("#3A2418"), 10);
        // Each lash stands in the middle of one of 14 equal slots. The sine arch lifts the roots
        // to y = 360 at the centre, where the upper lid peaks, and the lean grows outwards: the
        // first lash tilts about 42 units left, the last as far right.
        for (int i = 0; i < 14; i++)
        {
            float f = (i + 0.5f) / 14, x = 130 + f * 740;
            float y = 520 - MathF.Sin(f * MathF.PI) * 160;
            s.Line(x, y, x + (f - 0.5f) * 90, y - 70 - MathF.Sin(f * MathF.PI) * 20, H("#2A1810"), 7);
        }
        for (int i = 0; i < 10; i++) s.Star(r.Range(60, 940), r.Range(760, 960), r.Range(10, 22), Palette.Alpha(SKColors.White, 0.8f));
    }

    static void Carnation(Sketch s)
    {
        var r = s.Random;
        Backdrop.Paint(s, Mint(Pattern.Stripes), 1000, 1000);
        s.Rect(0, 820, 1000, 180, H("#E8D6BC"));
        for (int i = 0; i < 8; i++) s.Line(i * 140 + r.Spread(20), 820, i * 140 - 40, 1000, H("#D6C2A4"), 6);
        s.Speckle(new SKRect(0, 820, 1000, 1000), 1.5f, 1.5f);
        for (int i = 0; i < 7; i++) s.Petal(r.Range(40, 960), r.Range(850, 980), 40, 20, r.Range(0, 360), H("#EF4F6F"), H("#F7889E"), 0.8f);
        // Stem and leaves come before the vase, whose rim is at y = 700, so the stem's end at 760
        // disappears inside it.
        s.Line(500, 520, 480, 760, H("#4F9A45"), 14);
        FlowerPainter.LeafAt(s, 490, 650, 200, -150, r);
        FlowerPainter.LeafAt(s, 488, 700, 190, -30, r);
        using var vase = new SKPath();
        vase.MoveTo(400, 700);
        vase.LineTo(600, 700);
        vase.LineTo(650, 900);
        vase.LineTo(350, 900);
        vase.Close();
        s.Path(vase, H("#5E8BD6"));
        for (int i = 0; i < 3; i++) s.Rect(360 + i * 10, 760 + i * 50, 280 - i * 20 + i * 35, 16, H("#8FB2EA"));
        FlowerPainter.DrawBloom(s, Bloom.Carnation, 500, 400, 230, H("#EF4F6F"), H("#FFFFFF"), r);
        for (int i = 0; i < 16; i++) s.Heart(r.Range(40, 960), r.Range(40, 600), r.Range(12, 24), Palette.Alpha(H("#FF8FA8"), 0.7f), r.Range(-30, 30));
    }

    static void Elk(Sketch s)
    {
        var r = s.Random;
        Backdrop.Paint(s, Dusk(Pattern.Dots), 1000, 1000);
        s.Circle(300, 330, 120, H("#FFE7A6"));
        // Hills go from far to near: each base line is 110 lower, at 480, 590 and 700, and each
        // layer is darker by 0.1. Nine ridge points, 125 apart, span the full width.
        for (int layer = 0; layer < 3; layer++)
        {
            using var hill = new SKPath();
            float y = 480 + layer * 110;
            hill.MoveTo(0, 1000);
            hill.LineTo(0, y);
            for (int i = 0; i <= 8; i++) hill.LineTo(i * 125, y - r.Range(20, 110));
            hill.LineTo(1000, 1000);
            hill.Close();
            s.Path(hill, Palette.Hsl(20 - layer * 25, 0.35f, 0.55f - layer * 0.1f));
        }
        for (int i = 0; i < 22; i++)
        {
            float x = r.Range(0, 1000), base0 = r.Range(700, 900), h = r.Range(140, 300);
            var c = Palette.Hsl(r.Range(150, 180), 0.35f, r.Range(0.2f, 0.32f));
            // Tiers overlap because each starts 0.28 h below the last but is 0.42 h tall. With h =
            // 200 they cover 0 to 84, 56 to 140 and 112 to 196 below the tip, with half-widths of
            // 44, 64 and 84.
            for (int k = 0; k < 3; k++)
            {
                using var tri = new SKPath();
                float ty = base0 - h + k * h * 0.28f, w = h * (0.22f + k * 0.1f);
                tri.MoveTo(x, ty);
                tri.LineTo(x + w, ty + h * 0.42f);
                tri.LineTo(x - w, ty + h * 0.42f);
                tri.Close();
                s.Path(tri, c);
            }
        }
        s.Rect(0, 860, 1000, 140, H("#4E3A4A"));
        s.Speckle(new SKRect(0, 700, 1000, 1000), 1.5f, 2f);
        for (int i = 0; i < 120; i++)
        {
            float gx = r.Range(0, 1000), gy = r.Range(820, 1000);
            s.Line(gx, gy, gx + r.Spread(10), gy - r.Range(15, 35), Palette.Hsl(r.Range(90, 150), 0.3f, r.Range(0.25f, 0.45f)), 3);
        }
        var fur = H("#6A4028");
        s.Oval(560, 700, 170, 95, fur);
        foreach (var lx in new[] { 430f, 470f, 640f, 680f }) s.RoundRect(lx, 720, 26, 190, 12, Palette.Darker(fur, 0.06f));
        using var neck = new SKPath();
        neck.MoveTo(420, 640);
        neck.LineTo(360, 500);
        neck.LineTo(430, 480);
        neck.LineTo(500, 660);
        neck.Close();
        s.Path(neck, fur);
        s.Oval(360, 500, 70, 45, fur, -20);
        s.Oval(300, 530, 40, 30, Palette.Darker(fur, 0.08f), -20);
        s.Circle(350, 485, 7, H("#1A1010"));
        var antler = H("#E8D2A8");
        // The two passes, -1 and 1, mirror one antler. Tines start at 0.2, 0.4, 0.6 and 0.8 of the
        // beam, using its own 90 and 160, so they stay attached: on the right side, 0.4 gives
        // (436, 396). Change those numbers together.
        for (int side = -1; side <= 1; side += 2)
        {
            float bx = 380 + side * 20, by = 460;
            s.Line(bx, by, bx + side * 90, by - 160, antler, 14);
            for (int k = 0; k < 4; k++)
            {
                float f = (k + 1) / 5f;
                float px = bx + side * 90 * f, py = by - 160 * f;
                s.Line(px, py, px + side * r.Range(30, 60), py - r.Range(40, 70), antler, 9);
            }
        }
        s.Line(720, 660, 760, 700, fur, 18);
        for (int i = 0; i < 70; i++) s.Line(r.Range(0, 1000), r.Range(880, 1000), r.Range(0, 1000), r.Range(880, 1000), Palette.Alpha(H("#6A5060"), 0.4f), 2);
    }

    static void Hollow(Sketch s)
    {
        var r = s.Random;
        Backdrop.Paint(s, Lilac(Pattern.Confetti), 1000, 1000);
        // Sizes shrink by 62, from 360 to 112, while strokes thin from 26 to 14. Only outlines are
        // drawn, so the backdrop shows between them.
        for (int i = 0; i < 5; i++)
        {
            using var heart = Sketch.HeartPath(500, 470, 360 - i * 62);
            s.PathStroke(heart, Palette.Hsl(330 + i * 18, 0.75f, 0.6f + i * 0.04f), 26 - i * 3);
        }
        for (int i = 0; i < 14; i++)
        {
            float x = r.Range(60, 940), y = r.Range(60, 940);
            // Marks near the middle are dropped to keep the heart clear, and not retried, so fewer
            // than 14 may appear: (700, 300) is skipped, (800, 300) is kept.
            if (MathF.Abs(x - 500) < 260 && MathF.Abs(y - 480) < 260) continue;
            if (r.Chance(0.5f)) s.Ring(x, y, r.Range(20, 45), Palette.Alpha(SKColors.White, 0.9f), 8);
            else
            {
                using var star = Sketch.StarPath(x, y, r.Range(25, 45), 5, 0.45f, -90);
                s.PathStroke(star, Palette.Alpha(H("#FFF2A8"), 0.95f), 7);
            }
        }
    }
}
