/*
 * Paints the flat base scene for one artwork, in coordinates that run from 0 to 1000 on both axes
 * with y growing downwards. Paint picks a scene by plan.Motif and builds it from back to front, so
 * later shapes cover earlier ones and the order of calls is part of the design. The small helpers
 * draw skies, clouds, trees and figures for several scenes. Randomness comes from the one
 * generator held by the Sketch, so adding, removing or reordering a random call changes what is
 * drawn after it. The plan's hue shifts only the colours wrapped in the local Hue function; the
 * rest stay fixed.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>The underpaintings of the art museum: broad shapes and colours, before any brushwork.</summary>
public static class ArtMotifs
{
    static SKColor H(string hex) => Palette.Hex(hex);

    /// <summary>
    /// The gradient ends exactly where the rectangle does, so the bottom colour is reached at y =
    /// to. Ground or water painted from a higher line hides the last part of the fade: Garden ends
    /// its sky at 450 and starts its grass at 430.
    /// </summary>
    static void Sky(Sketch s, SKColor top, SKColor bottom, float to = 1000) =>
        s.RectLinear(new SKRect(0, 0, 1000, to), new SKPoint(0, 0), new SKPoint(0, to), [top, bottom]);

    /// <summary>
    /// Needs maxY above 40, the top of the range for cloud centres. Centres may lie on the side
    /// edges, so clouds can be cut off there. Callers draw them after the sky, which would
    /// otherwise paint over them.
    /// </summary>
    static void Clouds(Sketch s, SeededRandom r, int n, float maxY, SKColor c)
    {
        for (int i = 0; i < n; i++)
        {
            // The path wraps native memory, so it is disposed on each turn of the loop and not
            // left to the finalizer.
            using var b = Sketch.BlobPath(r.Range(0, 1000), r.Range(40, maxY), r.Range(70, 150), r.Range(30, 60), r, 8, 0.2f);
            s.Path(b, c);
        }
    }

    /// <summary>
    /// Here y is the ground line, not the top of the tree. Call this before painting the ground,
    /// because the trunks reach below that line and rely on being covered.
    /// </summary>
    static void Trees(Sketch s, SeededRandom r, float y, int n, SKColor c, float size = 90)
    {
        for (int i = 0; i < n; i++)
        {
            float x = r.Range(0, 1000), sz = r.Range(size * 0.7f, size * 1.3f);
            // The trunk runs from 0.4 sz above the ground line to 0.4 sz below it. The crown is
            // centred sz above the line with a vertical radius of 0.9 sz, so its lower edge comes
            // down to about 0.1 sz and hides the trunk's top.
            s.Rect(x - 8, y - sz * 0.4f, 16, sz * 0.8f, H("#4A3526"));
            using var crown = Sketch.BlobPath(x, y - sz, sz, sz * 0.9f, r, 9, 0.18f);
            s.Path(crown, r.Vary(c, 0.06f));
        }
    }

    /// <summary>
    /// The point (x, y) is where the hem meets the ground and the other sizes are fractions of h.
    /// With y = 800 and h = 300 the shoulders are at 575, the head's centre at 545 and the
    /// umbrella's top at 410, so leave about 1.3 h of room above y.
    /// </summary>
    static void Figure(Sketch s, float x, float y, float h, SKColor dress, SKColor skin, bool umbrella, SeededRandom r)
    {
        using var body = new SKPath();
        body.MoveTo(x - h * 0.12f, y - h * 0.75f);
        body.LineTo(x + h * 0.12f, y - h * 0.75f);
        body.LineTo(x + h * 0.28f, y);
        body.LineTo(x - h * 0.28f, y);
        body.Close();
        s.Path(body, dress);
        s.Circle(x, y - h * 0.85f, h * 0.11f, skin);
        s.Oval(x, y - h * 0.93f, h * 0.16f, h * 0.06f, Palette.Darker(dress, 0.2f));
        if (umbrella)
        {
            using var u = new SKPath();
            // Starting at 180 degrees and sweeping 180 gives the upper half of the oval, and
            // closing it draws the flat edge at y - h, which is where the handle begins.
            u.AddArc(new SKRect(x - h * 0.45f, y - h * 1.3f, x + h * 0.45f, y - h * 0.7f), 180, 180);
            u.Close();
            s.Path(u, Palette.Lighter(dress, 0.15f));
            s.Line(x, y - h * 1.0f, x + h * 0.05f, y - h * 0.5f, H("#3A2A20"), 4);
        }
    }

    /// <summary>
    /// Paints straight onto the sketch and returns nothing. Each case fills its own background
    /// first, so a new scene has to do the same before adding detail.
    /// </summary>
    public static void Paint(Sketch s, ArtPlan plan)
    {
        var r = s.Random;
        float hue = plan.Hue;
        // Passes only the hue to Palette.Shift, with 0 for the other two adjustments. Wrap a
        // colour in this when it should vary from plan to plan; leave it as plain H when it should
        // not, as with skin.
        SKColor Hue(SKColor c) => Palette.Shift(c, hue, 0, 0);
        switch (plan.Motif)
        {
            case Motif.Garden:
                Sky(s, Hue(H("#8FB8E0")), H("#E8EEF0"), 450);
                Trees(s, r, 430, 7, H("#4E7A3A"), 110);
                s.Rect(0, 430, 1000, 570, H("#6E9A48"));
                // The angle can go as low as -20 when the plan's hue is 0, and LilyPond asks for
                // up to 370, so Palette.Hsl has to keep accepting angles outside 0 to 360.
                for (int i = 0; i < 40; i++) s.Circle(r.Range(0, 1000), r.Range(520, 1000), r.Range(20, 50), Palette.Hsl(r.Range(-20, 60) + hue, 0.75f, 0.6f));
                // Painted after the flowers so that it clears them from the walkway. The block
                // form of using is needed because C# does not allow a using declaration directly
                // in a switch section; cases with their own braces can use the short form.
                using (var path = new SKPath())
                {
                    path.MoveTo(440, 430);
                    path.LineTo(560, 430);
                    path.LineTo(760, 1000);
                    path.LineTo(240, 1000);
                    path.Close();
                    s.Path(path, H("#E0CFA8"));
                }
                Figure(s, 420, 800, 300, H("#F4F0E8"), H("#F0C8A8"), true, r);
                Figure(s, 640, 740, 230, Hue(H("#6A86B8")), H("#F0C8A8"), false, r);
                break;
            case Motif.River:
            case Motif.Regatta:
            {
                Sky(s, Hue(H("#9CC4E4")), H("#F4EEDC"), 420);
                Clouds(s, r, 6, 300, H("#FBF8F0"));
                Trees(s, r, 420, 9, H("#3E6E3A"), 80);
                // Covers the part of the tree trunks that hangs below the 420 line, so it must
                // follow Trees.
                s.RectLinear(new SKRect(0, 420, 1000, 1000), new SKPoint(0, 420), new SKPoint(0, 1000), [Hue(H("#6A9AC8")), H("#2E5A86")]);
                for (int i = 0; i < 40; i++) s.Rect(r.Range(0, 950), r.Range(430, 1000), r.Range(40, 120), 8, Palette.Alpha(SKColors.White, 0.4f));
                // Regatta gets six boats and River two. Each boat takes two random numbers, so
                // changing a count also changes the figures drawn later on the bank.
                int boats = plan.Motif == Motif.Regatta ? 6 : 2;
                for (int i = 0; i < boats; i++)
                {
                    float x = r.Range(80, 920), y = r.Range(560, 900);
                    s.Oval(x, y, 70, 18, H("#6A3A22"));
                    using var sail = new SKPath();
                    sail.MoveTo(x, y - 10);
                    sail.LineTo(x, y - 200);
                    sail.LineTo(x + 90, y - 20);
                    sail.Close();
                    s.Path(sail, plan.Motif == Motif.Regatta ? H("#FBF8F0") : H("#E8C88A"));
                }
                if (plan.Motif == Motif.River)
                {
                    // The near bank covers whatever was painted below 760, boats included, and the
                    // strollers are then placed on top of it.
                    s.Rect(0, 760, 1000, 240, H("#5E8A3E"));
                    // C# evaluates arguments from left to right, so each stroller draws its place,
                    // height, dress hue and umbrella in that order.
                    for (int i = 0; i < 5; i++) Figure(s, r.Range(80, 920), r.Range(880, 990), r.Range(150, 230), Palette.Hsl(r.Range(0, 360), 0.4f, 0.4f), H("#F0C8A8"), r.Chance(0.5f), r);
                }
                break;
            }
            case Motif.Harbour:
                Sky(s, Hue(H("#6A7E96")), H("#E8A060"), 500);
                s.RectLinear(new SKRect(0, 500, 1000, 1000), new SKPoint(0, 500), new SKPoint(0, 1000), [H("#7A8AA0"), H("#3A4A66")]);
                s.Circle(560, 380, 60, H("#FF7A2A"));
                // The sun's reflection: nine dashes from y = 540 to 900, shrinking from 70 to 38
                // wide as they come nearer. The sun itself ends at 440, above the waterline at
                // 500.
                for (int i = 0; i < 9; i++) s.Rect(530 + r.Spread(30), 540 + i * 45, 70 - i * 4, 14, H("#FF8A3A"));
                for (int i = 0; i < 4; i++)
                {
                    float x = r.Range(80, 920), y = r.Range(650, 900);
                    s.Oval(x, y, 60, 16, H("#28303E"));
                    s.Line(x, y, x, y - 120, H("#28303E"), 5);
                }
                // The two x values are drawn independently, so these lines start on the horizon
                // and lean at any angle, some of them almost flat.
                for (int i = 0; i < 6; i++) s.Line(r.Range(0, 1000), 500, r.Range(0, 1000), r.Range(250, 420), Palette.Alpha(H("#4A5468"), 0.7f), 6);
                break;
            case Motif.PoppyField:
                Sky(s, Hue(H("#A8C8E8")), H("#F4F2EA"), 420);
                Clouds(s, r, 7, 330, H("#FFFFFF"));
                using (var hill = new SKPath())
                {
                    hill.MoveTo(0, 520);
                    // The curve does not touch its control point: halfway along, at x = 500, the
                    // crest is at y = 410, not 330.
                    hill.QuadTo(500, 330, 1000, 460);
                    hill.LineTo(1000, 1000);
                    hill.LineTo(0, 1000);
                    hill.Close();
                    s.Path(hill, H("#8AAA58"));
                }
                for (int i = 0; i < 220; i++)
                {
                    float y = r.Range(480, 1000);
                    // Poppies grow with y to suggest depth, from radius 4 at 480 to about 21 at
                    // 1000. That is why y is drawn into a variable first.
                    s.Circle(r.Range(0, 1000), y, 4 + (y - 480) / 30, H("#D8342A"));
                }
                Figure(s, 620, 820, 260, H("#3A4A6A"), H("#F0C8A8"), true, r);
                Figure(s, 700, 860, 140, H("#F4F0E8"), H("#F0C8A8"), false, r);
                break;
            case Motif.Haystacks:
            case Motif.WheatField:
            {
                bool wheat = plan.Motif == Motif.WheatField;
                // Only the upper sky of Haystacks is tinted. WheatField uses fixed colours
                // throughout, so the plan's hue does not change it.
                Sky(s, wheat ? H("#3A6AB8") : Hue(H("#E8A878")), wheat ? H("#A8C8E8") : H("#F4D8A8"), 520);
                Clouds(s, r, 6, 380, wheat ? H("#F0F4FA") : H("#F8E8D0"));
                // Distant land. The field starts at 520 and covers its lower 20 units, leaving a
                // strip from 480 to 520 between sky and wheat.
                s.Rect(0, 480, 1000, 60, H("#6A8A9A"));
                s.RectLinear(new SKRect(0, 520, 1000, 1000), new SKPoint(0, 520), new SKPoint(0, 1000), [H("#E8C050"), H("#C89030")]);
                for (int i = 0; i < 160; i++)
                {
                    float x = r.Range(0, 1000), y = r.Range(540, 1000);
                    s.Line(x, y, x + r.Spread(8), y - 30, H("#F4D870"), 4);
                }
                if (wheat)
                {
                    using var cyp = Sketch.PetalPath(220, 760, 560, 90, -90, 0.2f);
                    s.Path(cyp, H("#1E4A2A"));
                }
                else
                    for (int i = 0; i < 2; i++)
                    {
                        // The second stack is smaller and stands higher, so it reads as further
                        // away: x = 330, y = 800, w = 170, then x = 660, y = 740, w = 140. With
                        // their base ovals they reach 508.5 and begin at 513, so they only just
                        // stay apart; widening w makes them overlap.
                        float x = 330 + i * 330, y = 800 - i * 60, w = 170 - i * 30;
                        using var stack = new SKPath();
                        stack.MoveTo(x - w, y);
                        stack.QuadTo(x - w, y - w * 1.3f, x, y - w * 1.5f);
                        stack.QuadTo(x + w, y - w * 1.3f, x + w, y);
                        stack.Close();
                        s.Path(stack, H("#D89A48"));
                        s.Oval(x, y, w * 1.05f, 25, H("#8A5A2A"));
                    }
                break;
            }
            case Motif.LilyPond:
            {
                s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(0, 0), new SKPoint(0, 1000), [Hue(H("#5A8A7A")), H("#3A5A8A")]);
                for (int i = 0; i < 30; i++) s.Line(r.Range(0, 1000), r.Range(0, 1000), r.Range(0, 1000), r.Range(0, 1000), Palette.Alpha(H("#8AB8A8"), 0.3f), 18);
                for (int i = 0; i < 26; i++)
                {
                    float x = r.Range(0, 1000), y = r.Range(200, 1000);
                    // Pads grow towards the viewer: radii of about 64 by 18 at y = 200 and 121 by
                    // 34 at y = 1000.
                    s.Oval(x, y, 50 + y / 14, 14 + y / 50, H("#4E8A3A"));
                    // The hue is drawn only when a flower appears, so the number of random values
                    // used differs from pad to pad.
                    if (r.Chance(0.4f)) s.Circle(x + 10, y - 6, 10 + y / 80, Palette.Hsl(r.Range(330, 370), 0.7f, 0.75f));
                }
                // An exact comparison: the bridge appears only when the plan's hue is precisely 0,
                // and even a shift of 0.1 leaves it out.
                if (hue == 0)
                {
                    using var bridge = new SKPath();
                    // Sweeping from 200 to 340 degrees centres the arc on 270, the top of the
                    // oval, so the bridge is symmetric about x = 500 and peaks at y = 180.
                    bridge.AddArc(new SKRect(-100, 180, 1100, 700), 200, 140);
                    s.PathStroke(bridge, H("#3E6A3A"), 34);
                    // Twelve posts, each 110 tall. Using 5.5 as the middle makes them symmetric:
                    // their tops are at 227 for i = 5 and 6 and drop to 297 at both ends.
                    for (int i = 0; i < 12; i++) s.Line(40 + i * 85, 220 + MathF.Abs(i - 5.5f) * 14, 40 + i * 85, 330 + MathF.Abs(i - 5.5f) * 14, H("#3E6A3A"), 10);
                }
                break;
            }
            case Motif.Portrait:
            case Motif.DarkPortrait:
            {
                bool dark = plan.Motif == Motif.DarkPortrait;
                if (dark)
                {
                    // A dim curtain behind the sitter: folds of dark cloth, catching a little light.
                    s.Rect(0, 0, 1000, 1000, H("#1E1A14"));
                    // Folds are 75 apart but at most 50 wide, so the base colour shows between
                    // them. Even ones are lighter and odd ones darker than that base.
                    for (int i = 0; i < 14; i++) s.Rect(i * 75 + r.Spread(10), 0, r.Range(30, 50), 1000, Palette.Alpha(i % 2 == 0 ? H("#3A3022") : H("#0E0C08"), 0.8f));
                }
                else
                {
                    Sky(s, Hue(H("#8AA0A0")), H("#C8C0A0"), 600);
                    for (int i = 0; i < 5; i++) s.Oval(r.Range(0, 1000), r.Range(380, 620), r.Range(120, 240), r.Range(40, 90), Hue(H("#6A7A6A")));
                    s.Rect(0, 600, 1000, 400, H("#5A5A3A"));
                }
                var skin = dark ? H("#F0D8B8") : H("#D8B088");
                var robe = dark ? Hue(H("#C8A048")) : Hue(H("#5A3A2A"));
                using (var body = new SKPath())
                {
                    body.MoveTo(300, 1000);
                    body.QuadTo(320, 620, 500, 600);
                    body.QuadTo(680, 620, 720, 1000);
                    body.Close();
                    s.Path(body, robe);
                }
                // The neck goes over the robe, whose top is at 600, and under the face, whose
                // lower edge is at 570. It spans 500 to 630, so both joins overlap without a gap.
                s.Rect(460, 500, 80, 130, skin);
                s.Oval(500, 420, 120, 150, skin);
                s.Oval(540, 400, 60, 90, Palette.Alpha(SKColors.White, dark ? 0.25f : 0.1f));
                if (dark)
                {
                    s.Oval(470, 300, 150, 90, Hue(H("#3A5AA8")));
                    s.Petal(560, 320, 320, 60, 80, Hue(H("#E8C050")), H("#C89830"), 0.3f);
                    s.Circle(420, 500, 14, H("#F8F4EC"));
                }
                else
                {
                    s.Oval(500, 330, 140, 80, H("#3A2418"));
                    // The face reaches from x = 380 to 620, so each lock of hair overlaps its side
                    // by 20 and frames it.
                    s.Rect(360, 330, 40, 300, H("#3A2418"));
                    s.Rect(600, 330, 40, 300, H("#3A2418"));
                    s.Oval(500, 820, 110, 60, skin);
                }
                // Eyes and mouth come last for both portraits, after the headwear or hair that is
                // laid across the upper face.
                s.Oval(455, 420, 14, 8, H("#3A2418"));
                s.Oval(545, 420, 14, 8, H("#3A2418"));
                s.Line(470, 500, 530, 500, H("#9A5A4A"), 5);
                break;
            }
            case Motif.StarryVillage:
            case Motif.NightCafe:
            {
                // Neither night scene wraps a colour in Hue, so the plan's hue has no effect on
                // them.
                Sky(s, H("#1A2A6A"), H("#3A5AA8"), 700);
                for (int i = 0; i < 11; i++)
                {
                    float x = r.Range(40, 960), y = r.Range(40, 480), rad = r.Range(20, 50);
                    // The translucent halo is 1.8 times the star's radius, so a star of 50 glows
                    // out to 90. It goes first to let the solid core sit on top.
                    s.Circle(x, y, rad * 1.8f, Palette.Alpha(H("#E8E070"), 0.35f));
                    s.Circle(x, y, rad, H("#F4E88A"));
                }
                if (plan.Motif == Motif.StarryVillage)
                {
                    s.Circle(850, 140, 70, H("#F8D84A"));
                    for (int i = 0; i < 14; i++)
                    {
                        float x = i * 75, h = r.Range(60, 110);
                        // Houses share a base at 800 and vary only in height. The window starts 25
                        // below the roof and is 18 high, so even the lowest house, at 60, keeps 17
                        // of wall beneath it.
                        s.Rect(x, 800 - h, 70, h, H("#2A3A5A"));
                        s.Rect(x + 25, 800 - h + 25, 18, 18, H("#F4D870"));
                    }
                    s.Rect(0, 800, 1000, 200, H("#2A4A3A"));
                    s.Line(600, 800, 600, 560, H("#1A2A4A"), 22);
                    using var cyp = Sketch.PetalPath(160, 1000, 850, 120, -90, 0.15f);
                    s.Path(cyp, H("#1A3A22"));
                }
                else
                {
                    s.Rect(0, 300, 320, 700, H("#2A3050"));
                    s.Rect(700, 250, 300, 750, H("#33304A"));
                    using var awning = new SKPath();
                    awning.MoveTo(180, 240);
                    awning.LineTo(620, 320);
                    awning.LineTo(620, 520);
                    awning.LineTo(180, 560);
                    awning.Close();
                    s.Path(awning, H("#F0C030"));
                    s.Rect(180, 560, 440, 440, H("#E8A040"));
                    // Painted after the walls, so the paving hides their lower ends and widens
                    // from 500 at the back to the full 1000 at the front.
                    using var floor = new SKPath();
                    floor.MoveTo(0, 1000);
                    floor.LineTo(300, 700);
                    floor.LineTo(800, 700);
                    floor.LineTo(1000, 1000);
                    floor.Close();
                    s.Path(floor, H("#D88A3A"));
                    for (int i = 0; i < 7; i++) s.Circle(r.Range(250, 650), r.Range(720, 900), 40, H("#F4F0E0"));
                }
                break;
            }
            case Motif.SunflowerVase:
                s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(0, 0), new SKPoint(0, 1000), [H("#E8D070"), H("#D8B050")]);
                s.Rect(0, 760, 1000, 240, H("#D89A30"));
                s.Oval(500, 820, 170, 200, H("#E8C060"));
                // The blooms follow the vase, which begins at y = 620, so the lowest of them hang
                // over its rim.
                for (int i = 0; i < 9; i++)
                    FlowerPainter.DrawBloom(s, Bloom.Sunflower, r.Range(250, 750), r.Range(180, 640), r.Range(80, 130), H("#F4B020"), H("#6A4A1A"), r);
                break;
            case Motif.Irises:
                s.Rect(0, 0, 1000, 1000, H("#7A9A5A"));
                s.Rect(0, 760, 1000, 240, H("#B8643A"));
                // Leaves go in before the blooms so the flowers stay in front. Their angles stay
                // within 30 degrees of -90.
                for (int i = 0; i < 50; i++) FlowerPainter.LeafAt(s, r.Range(0, 1000), r.Range(500, 1000), r.Range(150, 260), r.Range(-120, -60), r);
                for (int i = 0; i < 24; i++)
                {
                    float x = r.Range(0, 1000), y = r.Range(100, 700);
                    var c = Hue(H("#4A4AB8"));
                    // Three petals fan out at -160, -90 and -20 degrees; the fourth, below, points
                    // the opposite way at 90 in a darker shade.
                    for (int k = 0; k < 3; k++) s.Petal(x, y, 70, 40, -90 + (k - 1) * 70, c, Palette.Lighter(c, 0.15f), 0.8f);
                    s.Petal(x, y, 60, 36, 90, Palette.Darker(c, 0.1f), c, 0.8f);
                }
                // A single white bloom that is left out about once in a hundred pictures.
                if (r.Chance(0.99f)) s.Circle(800, 300, 60, H("#F4F0E8"));
                break;
            case Motif.StillLife:
                s.RectLinear(new SKRect(0, 0, 1000, 600), new SKPoint(0, 0), new SKPoint(1000, 600), [Hue(H("#6A7A8A")), H("#9AA0A0")]);
                // Starts 40 above the end of the wall's gradient, so no gap can show between wall
                // and table.
                s.Rect(0, 560, 1000, 440, H("#E8E4DC"));
                for (int i = 0; i < 6; i++) s.Line(r.Range(0, 1000), 560, r.Range(0, 1000), 1000, H("#C8C4BC"), 14);
                s.Oval(500, 660, 260, 70, H("#C8A070"));
                s.RoundRect(700, 250, 110, 400, 40, H("#3A5A3A"));
                for (int i = 0; i < 7; i++) s.Ball(r.Range(280, 720), r.Range(560, 820), r.Range(55, 80), r.Chance(0.5f) ? H("#C83A2A") : H("#E8B030"));
                break;
            case Motif.Dancers:
                s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(0, 0), new SKPoint(0, 1000), [Hue(H("#3A4A3A")), Hue(H("#C89A6A"))]);
                s.Rect(0, 640, 1000, 360, Hue(H("#C8A878")));
                for (int i = 0; i < 5; i++)
                {
                    float x = 150 + i * 180 + r.Spread(30), y = 800 + r.Spread(60);
                    s.Oval(x, y - 100, 120, 50, Hue(H("#F4F0F8")));
                    s.Rect(x - 18, y - 260, 36, 160, H("#F0D0C0"));
                    s.Circle(x, y - 290, 28, H("#F0D0B0"));
                    // The legs are drawn after the skirt and start at y - 60, just inside its
                    // lower edge at y - 50, so they join it without a gap.
                    s.Line(x - 10, y - 60, x - 30, y + 80, H("#F0D0C0"), 12);
                    s.Line(x + 10, y - 60, x + 30, y + 80, H("#F0D0C0"), 12);
                    s.Line(x, y - 230, x + r.Spread(120), y - 330, H("#F0D0C0"), 10);
                }
                break;
            case Motif.ScreamingSky:
            {
                for (int i = 0; i < 10; i++)
                {
                    using var band = new SKPath();
                    float y = i * 60;
                    band.MoveTo(0, y);
                    band.CubicTo(300, y + 60, 600, y - 60, 1000, y + 30);
                    // Bands are 60 apart but 70 thick, so neighbours overlap by about 10 and leave
                    // no gaps. The hue climbs from 10 to 64 while the lightness alternates between
                    // 0.5 and 0.6 to keep the bands distinct.
                    s.PathStroke(band, Palette.Hsl(10 + i * 6, 0.85f, 0.5f + (i % 2) * 0.1f), 70);
                }
                s.RectLinear(new SKRect(0, 520, 1000, 1000), new SKPoint(0, 520), new SKPoint(0, 1000), [H("#2A4A8A"), H("#1A2A4A")]);
                using var rail = new SKPath();
                rail.MoveTo(0, 620);
                rail.LineTo(1000, 1000);
                rail.LineTo(1000, 1000);
                rail.LineTo(0, 1000);
                rail.Close();
                s.Path(rail, H("#8A6A4A"));
                s.Line(0, 600, 1000, 960, H("#4A3A2A"), 14);
                s.Oval(330, 780, 70, 100, H("#E8D8A8"));
                s.Rect(280, 860, 100, 140, H("#2A2A3A"));
                break;
            }
            case Motif.GildedCouple:
                s.Rect(0, 0, 1000, 1000, H("#B8902A"));
                for (int i = 0; i < 60; i++) s.Circle(r.Range(0, 1000), r.Range(0, 1000), r.Range(20, 60), Palette.Hsl(r.Range(30, 50), 0.7f, r.Range(0.35f, 0.65f)));
                using (var robe = Sketch.BlobPath(500, 600, 260, 380, r, 9, 0.1f)) s.Path(robe, H("#E8C048"));
                // The tiles are not clipped to the robe, so some near the corners of this range
                // can stick out past its outline. The heads follow, which keeps them clear of
                // tiles.
                for (int i = 0; i < 40; i++) s.Rect(r.Range(300, 700), r.Range(280, 950), 30, 50, r.Chance(0.5f) ? H("#2A2A2A") : H("#F4F0E8"));
                s.Oval(560, 280, 70, 80, H("#F0D0B8"));
                s.Oval(450, 230, 60, 70, H("#3A2A1A"));
                s.Rect(0, 900, 1000, 100, Hue(H("#5A8A3A")));
                for (int i = 0; i < 40; i++) s.Circle(r.Range(0, 1000), r.Range(880, 1000), 12, Palette.Hsl(r.Range(0, 360), 0.7f, 0.6f));
                break;
            case Motif.BlueFigure:
                s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(0, 0), new SKPoint(1000, 1000), [Hue(H("#3A5A9A")), H("#1A2A5A")]);
                s.Rect(0, 700, 1000, 300, H("#2A3A6A"));
                using (var fig = new SKPath())
                {
                    fig.MoveTo(300, 900);
                    fig.QuadTo(320, 450, 520, 380);
                    fig.QuadTo(650, 420, 700, 900);
                    fig.Close();
                    s.Path(fig, H("#4A6AAA"));
                }
                s.Oval(560, 330, 80, 95, H("#8AA0C8"));
                // Hair is laid over the head, leaving mainly the lower part of the face visible.
                s.Oval(520, 290, 100, 70, H("#1A2440"));
                s.Oval(450, 760, 200, 60, H("#6A84B8"));
                break;
            case Motif.Cliffs:
                Sky(s, Hue(H("#A8C8E0")), H("#F0F0E8"), 500);
                // The sea begins at 420, above the end of the sky at 500, so the horizon lies at
                // 420 and the sky's fade is cut off before its final colour.
                s.RectLinear(new SKRect(0, 420, 1000, 1000), new SKPoint(0, 420), new SKPoint(0, 1000), [H("#3A8AB0"), H("#2A5A8A")]);
                using (var cliff = new SKPath())
                {
                    cliff.MoveTo(1000, 200);
                    cliff.LineTo(600, 260);
                    cliff.LineTo(520, 600);
                    cliff.LineTo(640, 620);
                    // This point rises between the two feet at 620 and 640, cutting a notch that
                    // lets the sea show through as an arch.
                    cliff.LineTo(700, 450);
                    cliff.LineTo(780, 640);
                    cliff.LineTo(1000, 700);
                    cliff.Close();
                    s.Path(cliff, H("#D8C8A0"));
                }
                s.Rect(600, 200, 400, 70, H("#6A9A4A"));
                s.Rect(0, 850, 1000, 150, H("#E8D8B0"));
                // Glints end by y = 846, just above the beach at 850, so they stay off the sand.
                for (int i = 0; i < 30; i++) s.Rect(r.Range(0, 900), r.Range(450, 840), r.Range(30, 90), 6, Palette.Alpha(SKColors.White, 0.5f));
                break;
            case Motif.RainyStreet:
                s.Rect(0, 0, 1000, 1000, H("#9AA0A8"));
                for (int i = 0; i < 5; i++) s.Rect(i * 220 - 20, 80, 180, 520, H("#C8C0B0"));
                // Windows can reach down to 604; the street, painted next from 600, trims the
                // overhang.
                for (int i = 0; i < 40; i++) s.Rect(r.Range(0, 1000), r.Range(100, 560), 30, 44, H("#5A6070"));
                s.RectLinear(new SKRect(0, 600, 1000, 1000), new SKPoint(0, 600), new SKPoint(0, 1000), [H("#7A808A"), H("#B0B4BA")]);
                for (int i = 0; i < 7; i++)
                {
                    float x = r.Range(80, 920), y = r.Range(700, 980), h = r.Range(180, 300);
                    Figure(s, x, y, h, H("#2A2A34"), H("#E8C8A8"), true, r);
                }
                break;
            // A motif without a case of its own ends up here and gets a row of blossoming trees,
            // so a newly added enum value raises no error.
            default:
                Sky(s, Hue(H("#9AC8E8")), H("#F0F4F0"), 600);
                s.Rect(0, 600, 1000, 400, H("#7AAA4A"));
                for (int i = 0; i < 5; i++)
                {
                    float x = 100 + i * 200 + r.Spread(30), y = 640;
                    s.Line(x, y + 100, x + r.Spread(20), y - 60, H("#5A3A2A"), 18);
                    for (int k = 0; k < 5; k++) s.Line(x, y - 40, x + r.Spread(160), y - r.Range(120, 260), H("#5A3A2A"), 8);
                    // The crown is painted after the trunk and branches so that it covers their
                    // upper parts; being centred at y = 440, it leaves the lower trunk bare.
                    using var crown = Sketch.BlobPath(x, y - 200, 130, 110, r, 9, 0.2f);
                    s.Path(crown, Palette.Shift(H("#F4D0DC"), hue, 0, 0));
                }
                break;
        }
    }
}
