/*
 * Paints one food picture on a square of 1000 by 1000 units, from a plan that names a dish, a main
 * colour and a table. Paint is the way in: it covers the square with the table and its strewn
 * scraps, then a switch hands the sketch to the method for that dish. Those methods work from back
 * to front, because later shapes cover earlier ones, and share helpers for plates, shadows,
 * sprinkles, fruit and glasses. The random details come from the generator the sketch carries, so
 * each value taken shifts what later steps receive, and adding or moving a draw changes the rest
 * of the picture.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// The switch in Paint has a case for each of these and no default, so a new member without a case
/// compiles but yields just the table with no dish on it.
/// </summary>
public enum Dish
{
    Cake, CakeSlice, Cupcakes, Donuts, Pizza, Sushi, Burger, IceCream, FruitBowl, Watermelon, Strawberries, Macarons,
    Pancakes, Latte, BubbleTea, Juice, Ramen, Dumplings, Breakfast, Citrus, Cherries, Pie, Cookies, Tart, Lollipops,
}

/// <summary>
/// TableTop has its own branch for the first four. Pastel is served by the default branch, and a
/// new member would look like Pastel until it gets a case.
/// </summary>
public enum Table { Gingham, Wood, Marble, Linen, Pastel }

/// <summary>The art direction of one food picture: the dish, its main colour, the table under it.</summary>
public sealed record FoodPlan(string Subject, Dish Dish, SKColor Main, Table Table, SKColor Cloth);

/// <summary>Dishes, fruit, cakes and drinks, seen from above or from the table's edge.</summary>
public static class FoodPainter
{
    /// <summary>
    /// Shared by the cake's piped dots, the outer two bands of the slice and the macaron filling,
    /// so a change here shows in three dishes.
    /// </summary>
    static readonly SKColor Cream = Palette.Hex("#FFF6E6");
    /// <summary>
    /// Serves as the middle stop of the strawberry gradient and colours the balls on top of
    /// cupcakes and ice cream and two of the three pancake berries.
    /// </summary>
    static readonly SKColor Berry = Palette.Hex("#E8283C");

    /// <summary>
    /// Dishes whose methods take no colour argument, such as Pizza, Burger or Tart, ignore
    /// plan.Main, so changing it in their plans has no effect on the picture.
    /// </summary>
    public static void Paint(Sketch s, FoodPlan plan)
    {
        var r = s.Random;
        // The table has to come first, since it fills the whole square and would hide the dish. It
        // also takes random values before the dish does, so the same dish on wood and on marble
        // gets different random details.
        TableTop(s, plan, r);
        var m = plan.Main;
        switch (plan.Dish)
        {
            case Dish.Cake: Cake(s, m, r); break;
            case Dish.CakeSlice: CakeSlice(s, m, r); break;
            case Dish.Cupcakes: Cupcakes(s, m, r); break;
            case Dish.Donuts: Donuts(s, m, r); break;
            case Dish.Pizza: Pizza(s, r); break;
            case Dish.Sushi: Sushi(s, m, r); break;
            case Dish.Burger: Burger(s, r); break;
            case Dish.IceCream: IceCream(s, m, r); break;
            case Dish.FruitBowl: FruitBowl(s, m, r); break;
            case Dish.Watermelon: Watermelon(s, r); break;
            case Dish.Strawberries: Strawberries(s, r); break;
            case Dish.Macarons: Macarons(s, m, r); break;
            case Dish.Pancakes: Pancakes(s, m, r); break;
            case Dish.Latte: Latte(s, m, r); break;
            case Dish.BubbleTea: BubbleTea(s, m, r); break;
            case Dish.Juice: Juice(s, m, r); break;
            case Dish.Ramen: Ramen(s, m, r); break;
            case Dish.Dumplings: Dumplings(s, r); break;
            case Dish.Breakfast: Breakfast(s, r); break;
            case Dish.Citrus: Citrus(s, m, r); break;
            case Dish.Cherries: Cherries(s, r); break;
            case Dish.Pie: Pie(s, m, r); break;
            case Dish.Cookies: Cookies(s, r); break;
            case Dish.Tart: Tart(s, r); break;
            case Dish.Lollipops: Lollipops(s, r); break;
        }
    }

    static void TableTop(Sketch s, FoodPlan plan, SeededRandom r)
    {
        var c = plan.Cloth;
        switch (plan.Table)
        {
            case Table.Gingham:
                Backdrop.Paint(s, new BackdropStyle(Palette.Lighter(c, 0.3f), Palette.Lighter(c, 0.36f), Pattern.Gingham, c), 1000, 1000);
                break;
            case Table.Wood:
                s.Rect(0, 0, 1000, 1000, c);
                // Eight planks start at y = 0, 125 and so on up to 875. Each is 122 high, which
                // leaves 3 units of the base colour below it, and the dark seam line drawn at y +
                // 122 runs along that join. Grain, knot and seam are darkened from the plank's own
                // varied colour, so they match it.
                for (float y = 0; y < 1000; y += 125)
                {
                    var plank = r.Vary(c, 0.05f);
                    s.Rect(0, y, 1000, 122, plank);
                    for (int i = 0; i < 14; i++)
                    {
                        // The grain starts 8 to 115 below the plank's top edge, inside its height
                        // of 122, to keep away from the seams. Starting x as low as -100 lets some
                        // lines run in from beyond the left edge.
                        float gy = y + r.Range(8, 115), x = r.Range(-100, 900);
                        s.Line(x, gy, x + r.Range(150, 420), gy + r.Spread(6), Palette.Alpha(Palette.Darker(plank, 0.12f), 0.5f), r.Range(1.5f, 4));
                    }
                    s.Oval(r.Range(50, 950), y + 60, r.Range(12, 24), 8, Palette.Alpha(Palette.Darker(plank, 0.18f), 0.6f));
                    s.Line(0, y + 122, 1000, y + 122, Palette.Darker(plank, 0.2f), 4);
                }
                break;
            case Table.Marble:
                s.Rect(0, 0, 1000, 1000, c);
                for (int i = 0; i < 16; i++)
                    s.SoftOval(r.Range(0, 1000), r.Range(0, 1000), r.Range(80, 200), r.Range(40, 110), Palette.Alpha(r.Chance(0.5f) ? SKColors.White : Palette.Darker(c, 0.2f), 0.5f), 30);
                for (int i = 0; i < 40; i++)
                {
                    using var vein = new SKPath();
                    float x = r.Range(-200, 1000), y = r.Range(-100, 1000);
                    vein.MoveTo(x, y);
                    // The assignments inside the call move x and y along, so each segment begins
                    // where the last one ended. Six steps of 40 to 140 carry a vein 240 to 840
                    // units to the right, so even one that starts at x = -200 gets to x = 40 or
                    // further, while y wanders up and down.
                    for (int k = 0; k < 6; k++) vein.LineTo(x += r.Range(40, 140), y += r.Spread(90));
                    s.PathStroke(vein, Palette.Alpha(Palette.Darker(c, 0.25f), r.Range(0.15f, 0.4f)), r.Range(1.5f, 5));
                }
                break;
            case Table.Linen:
                Backdrop.Paint(s, new BackdropStyle(c, Palette.Lighter(c, 0.08f), Pattern.Dots, Palette.Darker(c, 0.15f)), 1000, 1000);
                break;
            default:
                Backdrop.Paint(s, new BackdropStyle(c, Palette.Lighter(c, 0.12f), Pattern.Confetti, Palette.Darker(c, 0.25f), 1.3f), 1000, 1000);
                break;
        }
        // Only the two tables built from loose shapes above get this speckle; the other three are
        // left as Backdrop.Paint made them.
        if (plan.Table is Table.Marble or Table.Wood) s.Speckle(new SKRect(0, 0, 1000, 1000), 0.8f, 1.2f);
        // Berries, leaves, sugar and crumbs strewn over the table, one in every stretch of it.
        Backdrop.Scatter(s, r, 1000, 1000, 60, (x, y, size) => TableThing(s, r, x, y, size), 14, 26);
    }

    /// <summary>
    /// Scatter calls this back with a place and a size for each scrap. The branches take different
    /// amounts of random values, none for the blue berry but fifteen for the five crumbs, so the
    /// kind picked here also shifts everything drawn later.
    /// </summary>
    static void TableThing(Sketch s, SeededRandom r, float x, float y, float size)
    {
        switch (r.Range(0, 5))
        {
            case 0: s.Ball(x, y, size * 0.6f, Palette.Hex("#3F51B5")); s.Circle(x - size * 0.15f, y - size * 0.15f, size * 0.12f, Palette.Alpha(SKColors.White, 0.7f)); break;
            case 1: FlowerPainter.LeafAt(s, x, y, size * 2.2f, r.Range(0, 360), r); break;
            // The turn pivots on the cube's own centre. Save and Restore keep it local; without
            // the Restore, all later shapes would come out turned as well.
            case 2: s.Canvas.Save(); s.Canvas.RotateDegrees(r.Range(0, 90), x, y); s.RoundRect(x - size * 0.5f, y - size * 0.5f, size, size, 3, Palette.Hex("#FFFFFF")); s.Canvas.Restore(); break;
            case 3: for (int i = 0; i < 5; i++) s.Circle(x + r.Spread(size), y + r.Spread(size), r.Range(2, 5), Palette.Hex("#C8923A")); break;
            default: s.Ball(x, y, size * 0.65f, Palette.Hex("#E53950")); for (int i = 0; i < 4; i++) s.Circle(x + r.Spread(size * 0.3f), y + r.Spread(size * 0.3f), 2.5f, Palette.Hex("#FF8A9A")); break;
        }
    }

    /// <summary>
    /// All parts scale with the radius except the stroke widths of the faint rings and the shadow's
    /// offset and blur. A null rim falls back to the default band colour. The call must come before
    /// the food, as it paints a filled disc.
    /// </summary>
    static void Plate(Sketch s, float x, float y, float radius, SKColor? rim = null)
    {
        s.SoftOval(x + 14, y + 18, radius, radius, Palette.Alpha(SKColors.Black, 0.22f), 14);
        s.Circle(x, y, radius, Palette.Hex("#FDFDFB"));
        // Five faint rings at 0.13 to 0.65 of the radius, shifted up and left by a twentieth of
        // it. Even with that shift they reach only about 0.72, so they stay inside the ring at
        // 0.78 that marks the well.
        for (int i = 1; i < 6; i++) s.Ring(x - radius * 0.05f, y - radius * 0.05f, radius * i * 0.13f, Palette.Alpha(Palette.Hex("#E6E2DA"), 0.7f), 3);
        s.SoftOval(x - radius * 0.35f, y - radius * 0.4f, radius * 0.3f, radius * 0.15f, Palette.Alpha(SKColors.White, 0.9f), 10);
        s.Ring(x, y, radius * 0.78f, Palette.Alpha(Palette.Hex("#D9D6D0"), 0.8f), 4);
        var band = rim ?? Palette.Hex("#8FB8D8");
        s.Ring(x, y, radius * 0.93f, band, radius * 0.05f);
        // A painted rim of little flowers, like a well-loved plate.
        int n = (int)(radius / 9);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            // The ornaments sit at 0.855 of the radius, between the well ring at 0.78 and the
            // band, whose inner edge is near 0.905. Their number follows the radius, so the
            // spacing stays much the same: a radius of 430 gives 47 and one of 380 gives 42, both
            // about 49 units apart.
            float px = x + MathF.Cos(a) * radius * 0.855f, py = y + MathF.Sin(a) * radius * 0.855f;
            // Dots and stars take turns by index. The factor 57 in a * 57 roughly turns radians
            // into degrees, so each star is rotated along with its place on the rim; the same
            // shortcut is used in the dishes below.
            if (i % 2 == 0) s.Circle(px, py, radius * 0.028f, band);
            else s.Star(px, py, radius * 0.035f, Palette.Alpha(band, 0.7f), 4, 0.4f, a * 57);
        }
    }

    /// <summary>
    /// Must be called before the object it belongs to, or the dark oval would lie on top of it.
    /// </summary>
    static void Shadow(Sketch s, float x, float y, float rx, float ry) => s.SoftOval(x, y, rx, ry, Palette.Alpha(SKColors.Black, 0.22f), 16);

    /// <summary>
    /// Draws n short strokes of 12 units, each starting between inner and radius from the centre
    /// and pointing any way, so one may stick out up to 12 units past the radius. The distance is
    /// taken straight from the range, without the square root used for the pizza toppings, which
    /// crowds the strokes towards the inner edge. A larger inner keeps the middle free, for a
    /// donut's hole or the candles of a cake.
    /// </summary>
    static void Sprinkles(Sketch s, SeededRandom r, float x, float y, float radius, int n, float inner = 0)
    {
        for (int i = 0; i < n; i++)
        {
            float a = r.Range(0, MathF.Tau), d = r.Range(inner, radius);
            float px = x + MathF.Cos(a) * d, py = y + MathF.Sin(a) * d, b = r.Range(0, MathF.Tau);
            s.Line(px, py, px + MathF.Cos(b) * 12, py + MathF.Sin(b) * 12, Palette.Hsl(r.Range(0, 360), 0.8f, 0.62f), 5);
        }
    }

    /// <summary>
    /// At 0 degrees the tip lies at y + size and the leaves at y - 0.7 * size, and the whole berry
    /// turns about (x, y). Seeds and leaves are drawn before the Restore so that they turn with the
    /// body.
    /// </summary>
    static void StrawberryAt(Sketch s, float x, float y, float size, float degrees, SeededRandom r)
    {
        s.Canvas.Save();
        s.Canvas.RotateDegrees(degrees, x, y);
        using var p = new SKPath();
        p.MoveTo(x, y + size);
        p.CubicTo(x - size * 1.1f, y + size * 0.2f, x - size * 0.9f, y - size * 0.8f, x, y - size * 0.7f);
        p.CubicTo(x + size * 0.9f, y - size * 0.8f, x + size * 1.1f, y + size * 0.2f, x, y + size);
        p.Close();
        s.PathRadial(p, new SKPoint(x - size * 0.3f, y - size * 0.3f), size * 1.6f, [Palette.Hex("#FF5A64"), Berry, Palette.Hex("#A8101E")]);
        for (int i = 0; i < 12; i++) s.Oval(x + r.Spread(size * 0.5f), y + r.Range(-size * 0.4f, size * 0.6f), size * 0.05f, size * 0.08f, Palette.Hex("#FFE082"));
        // The five leaves stand at -170, -130, -90, -50 and -10 degrees, a fan that is even on
        // both sides of -90. They come after the body so that they cover its top edge.
        for (int i = 0; i < 5; i++) s.Petal(x, y - size * 0.7f, size * 0.5f, size * 0.15f, -90 + (i - 2) * 40, Palette.Hex("#2E7D32"), Palette.Hex("#66BB6A"), 0.3f);
        s.Canvas.Restore();
    }

    /// <summary>
    /// The cake is seen from above and laid out in rings that must not collide: the top has radius
    /// 310, the cream dots sit at 275 with radius 30 and so end at 305, the strawberries sit at 170
    /// and the candles at 60.
    /// </summary>
    static void Cake(Sketch s, SKColor m, SeededRandom r)
    {
        Plate(s, 500, 500, 430);
        s.Circle(500, 500, 330, Palette.Darker(m, 0.1f));
        s.Circle(500, 500, 310, m);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16;
            float x = 500 + MathF.Cos(a) * 275, y = 500 + MathF.Sin(a) * 275;
            s.Circle(x, y, 30, Cream);
            s.Ring(x, y, 18, Palette.Darker(Cream, 0.08f), 4);
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.2f;
            // Adding 90 to the angle turns each berry's tip to the centre. The berry at the right
            // of the ring, for instance, is turned a quarter clockwise, so its tip, which pointed
            // down, now points left.
            StrawberryAt(s, 500 + MathF.Cos(a) * 170, 500 + MathF.Sin(a) * 170, 45, a * 57 + 90, r);
        }
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            float x = 500 + MathF.Cos(a) * 60, y = 500 + MathF.Sin(a) * 60;
            s.RoundRect(x - 9, y - 50, 18, 70, 6, Palette.Hsl(i * 70, 0.7f, 0.7f));
            s.Oval(x, y - 62, 9, 16, Palette.Hex("#FFB300"));
        }
        // The strokes start 110 to 240 from the centre, which spares the candles at 60 and stops
        // just short of the cream dots, whose inner edge is at 275 - 30 = 245. Being drawn last,
        // they also fall on the strawberries.
        Sprinkles(s, r, 500, 500, 240, 50, 110);
    }

    static void CakeSlice(Sketch s, SKColor m, SeededRandom r)
    {
        Plate(s, 500, 560, 420);
        using var side = new SKPath();
        side.MoveTo(230, 470);
        side.LineTo(760, 380);
        side.LineTo(760, 700);
        side.LineTo(230, 790);
        side.Close();
        s.Path(side, Palette.Hex("#F2D29A"));
        s.Canvas.Save();
        // The bands below run from x = 200 to 800, wider than the side face, which spans 230 to
        // 760. The clip trims them and the crumbs to the slanted face, and the Restore must follow
        // before the top is drawn, as that lies outside it.
        s.Canvas.ClipPath(side, SKClipOperation.Intersect, true);
        for (int i = 0; i < 3; i++)
        {
            float y = 540 + i * 90;
            using var layer = new SKPath();
            layer.MoveTo(200, y + 40);
            layer.LineTo(800, y - 50);
            layer.LineTo(800, y - 20);
            layer.LineTo(200, y + 70);
            layer.Close();
            s.Path(layer, i == 1 ? m : Cream);
        }
        for (int i = 0; i < 40; i++) s.Circle(r.Range(230, 760), r.Range(420, 790), r.Range(2, 5), Palette.Alpha(Palette.Hex("#C8A060"), 0.6f));
        s.Canvas.Restore();
        using var top = new SKPath();
        top.MoveTo(230, 470);
        top.LineTo(760, 380);
        top.LineTo(600, 300);
        top.Close();
        s.Path(top, Palette.Lighter(m, 0.1f));
        // The dots climb 14 units for every 80 to the right, which follows the front edge of the
        // top, and keep about 20 units above it: at x = 300 the edge is near y = 458 and the dot
        // at 440, at x = 700 they are near 390 and at 370.
        for (int i = 0; i < 6; i++) s.Circle(300 + i * 80, 440 - i * 14, 24, Cream);
        StrawberryAt(s, 600, 340, 55, 10, r);
        s.Path(top, Palette.Alpha(SKColors.White, 0.0f));
        s.PathStroke(side, Palette.Alpha(Palette.Darker(m, 0.3f), 0.5f), 3);
        for (int i = 0; i < 3; i++) s.Line(250 + i * 25, 320 - i * 40, 270 + i * 25, 340 - i * 40, Palette.Hex("#FFFFFF"), 3);
    }

    static void Cupcakes(Sketch s, SKColor m, SeededRandom r)
    {
        for (int i = 0; i < 3; i++)
        {
            // The middle cupcake stands 100 units higher than its neighbours, at y = 560 against
            // 660, and is larger. The factor k goes into nearly all the sizes below, so the parts
            // keep fitting together.
            float x = 220 + i * 280, y = 620 + (i == 1 ? -60 : 40), k = i == 1 ? 1.15f : 0.95f;
            // The shift is -40, 0 and 40 from left to right, so the middle cupcake keeps the
            // plan's main colour.
            var frost = Palette.Shift(m, i * 40 - 40, 0, 0);
            Shadow(s, x, y + 190 * k, 150 * k, 30 * k);
            using var cup = new SKPath();
            cup.MoveTo(x - 120 * k, y);
            cup.LineTo(x + 120 * k, y);
            cup.LineTo(x + 90 * k, y + 190 * k);
            cup.LineTo(x - 90 * k, y + 190 * k);
            cup.Close();
            var paper = Palette.Hsl(r.Range(0, 360), 0.5f, 0.7f);
            s.Path(cup, paper);
            // The pleats are 22 units apart at the top and 17 at the bottom, to follow the
            // tapering cup: the outermost ones run from 110 to 85, just inside the walls at 120
            // and 90, all times k.
            for (int k2 = -5; k2 <= 5; k2++) s.Line(x + k2 * 22 * k, y, x + k2 * 17 * k, y + 190 * k, Palette.Darker(paper, 0.12f), 4);
            // The three tiers have half widths of 130, 98 and 66 times k and rise by 55 each. That
            // is less than twice their half height of 48, so they overlap with no gap, and drawing
            // from the bottom up puts each tier over the one below.
            for (int l = 0; l < 3; l++)
            {
                float w = (130 - l * 32) * k;
                s.Oval(x, y - 20 * k - l * 55 * k, w, 48 * k, Palette.Shift(frost, 0, 0, l * 0.04f));
                s.OvalStroke(x, y - 20 * k - l * 55 * k, w, 48 * k, Palette.Darker(frost, 0.08f), 3);
            }
            s.Ball(x, y - 190 * k, 30 * k, Berry);
            s.Line(x, y - 218 * k, x + 12, y - 260 * k, Palette.Hex("#5D4037"), 4);
            Sprinkles(s, r, x, y - 70 * k, 110 * k, 26);
        }
    }

    static void Donuts(Sketch s, SKColor m, SeededRandom r)
    {
        var spots = new[] { (300f, 300f), (700f, 290f), (280f, 700f), (720f, 710f), (500f, 500f) };
        // The donut in the middle comes last and lies on top of the other four. It must overlap
        // them, since their centres are at most about 304 away and two radii add up to at least
        // 320.
        foreach (var (x, y) in spots)
        {
            float rad = r.Range(160, 190), hole = rad * 0.28f;
            // With the even-odd rule the area covered by both circles counts as outside, so the
            // hole is truly open and shows the table. The default winding rule would fill it, as
            // both circles run the same way.
            using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
            ring.AddCircle(x, y, rad);
            ring.AddCircle(x, y, hole);
            s.SoftPath(ring, Palette.Alpha(SKColors.Black, 0.22f), 12);
            s.Path(ring, Palette.Hex("#D8A05A"));
            var icing = Palette.Shift(m, r.Range(-60, 60), 0, r.Range(-0.05f, 0.08f));
            using var ic = Sketch.BlobPath(x, y, rad * 0.86f, rad * 0.86f, r, 12, 0.06f);
            ic.FillType = SKPathFillType.EvenOdd;
            // The icing's hole is 1.35 times the dough's, which leaves a rim of bare dough around
            // it. For a radius of 180 the hole is about 50, the icing runs from about 68 to 155,
            // and the sprinkles start between 76 and 140, so they land on icing.
            ic.AddCircle(x, y, hole * 1.35f);
            s.Path(ic, icing);
            s.Oval(x - rad * 0.35f, y - rad * 0.45f, rad * 0.3f, rad * 0.12f, Palette.Alpha(SKColors.White, 0.3f), -30);
            Sprinkles(s, r, x, y, rad * 0.78f, 30, hole * 1.5f);
            s.Ring(x, y, hole, Palette.Hex("#B8783A"), 5);
        }
    }

    static void Pizza(Sketch s, SeededRandom r)
    {
        s.Circle(500, 500, 470, Palette.Hex("#B07A44"));
        s.Circle(500, 500, 450, Palette.Hex("#E6A84E"));
        s.Circle(500, 500, 400, Palette.Hex("#D8442A"));
        using var cheese = Sketch.BlobPath(500, 500, 380, 380, r, 16, 0.05f);
        s.Path(cheese, Palette.Hex("#F8D466"));
        for (int i = 0; i < 30; i++) s.Circle(r.Range(150, 850), r.Range(150, 850), r.Range(10, 30), Palette.Alpha(Palette.Hex("#F2B840"), 0.7f));
        for (int i = 0; i < 14; i++)
        {
            // The square root spreads the toppings evenly over the area, where a plain draw would
            // pile them up in the middle: a value of 0.25 gives d = 160, half the reach for a
            // quarter of the area. The slices have radius 42, so they reach at most 362 from the
            // centre, within the cheese of about 380. The leaves and rings below are placed the
            // same way.
            float a = r.Range(0, MathF.Tau), d = MathF.Sqrt(r.Value()) * 320;
            float x = 500 + MathF.Cos(a) * d, y = 500 + MathF.Sin(a) * d;
            s.Circle(x, y, 42, Palette.Hex("#B3261E"));
            for (int k = 0; k < 4; k++) s.Circle(x + r.Spread(20), y + r.Spread(20), 5, Palette.Hex("#8A1A14"));
        }
        for (int i = 0; i < 9; i++)
        {
            float a = r.Range(0, MathF.Tau), d = MathF.Sqrt(r.Value()) * 330;
            s.Petal(500 + MathF.Cos(a) * d, 500 + MathF.Sin(a) * d, 55, 22, r.Range(0, 360), Palette.Hex("#2E7D32"), Palette.Hex("#66BB6A"), 0.4f);
        }
        for (int i = 0; i < 12; i++)
        {
            float a = r.Range(0, MathF.Tau), d = MathF.Sqrt(r.Value()) * 330;
            s.Ring(500 + MathF.Cos(a) * d, 500 + MathF.Sin(a) * d, 18, Palette.Hex("#333333"), 7);
        }
        // Six lines, 60 degrees apart and turned by 0.3 radians, mark the cuts. They come last so
        // that they run across the toppings as well as the crust.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + 0.3f;
            s.Line(500, 500, 500 + MathF.Cos(a) * 470, 500 + MathF.Sin(a) * 470, Palette.Alpha(Palette.Hex("#8A5A2A"), 0.5f), 5);
        }
    }

    static void Sushi(Sketch s, SKColor m, SeededRandom r)
    {
        s.SoftOval(512, 520, 440, 300, Palette.Alpha(SKColors.Black, 0.25f), 16);
        s.RoundRect(70, 230, 860, 560, 40, Palette.Hex("#2B2B2B"));
        s.RoundRect(90, 250, 820, 520, 30, Palette.Hex("#3A3A3A"));
        // Both loops share one body: the first row holds four rolls at y = 390, the second four
        // pieces of fish on rice at y = 630.
        for (int row = 0; row < 2; row++)
        for (int i = 0; i < 4; i++)
        {
            float x = 200 + i * 200, y = 390 + row * 240;
            if (row == 0)
            {
                s.Circle(x, y, 85, Palette.Hex("#1F2A1E"));
                s.Circle(x, y, 72, Palette.Hex("#FBFBF6"));
                for (int k = 0; k < 25; k++) s.Oval(x + r.Spread(45), y + r.Spread(45), 6, 3.5f, Palette.Hex("#EDEDE4"), r.Range(0, 180));
                // Only the rolls at even positions take the plan's main colour; the odd ones and
                // the whole fish row use fixed colours.
                var filling = i % 2 == 0 ? m : Palette.Hex("#7CB342");
                s.Circle(x, y, 30, filling);
                s.Circle(x + 10, y - 8, 12, Palette.Hex("#FFB74D"));
            }
            else
            {
                s.RoundRect(x - 85, y - 45, 170, 90, 40, Palette.Hex("#FBFBF6"));
                var fish = i % 2 == 0 ? Palette.Hex("#FF7A59") : Palette.Hex("#E53950");
                s.RoundRect(x - 92, y - 62, 184, 72, 34, fish);
                for (int k = 0; k < 5; k++) s.Line(x - 70 + k * 34, y - 58, x - 80 + k * 34, y + 4, Palette.Alpha(SKColors.White, 0.55f), 5);
                // The dark band is drawn after fish and rice so that it appears to wrap both. It
                // runs from y - 62, the top of the fish, to y + 48, just past the bottom of the
                // rice at y + 45.
                s.Rect(x - 14, y - 62, 28, 110, Palette.Hex("#1F2A1E"));
            }
        }
        s.Circle(840, 860, 80, Palette.Hex("#FDFDFB"));
        s.Circle(840, 860, 60, Palette.Hex("#4E2A14"));
        s.Petal(130, 850, 120, 40, -20, Palette.Hex("#9CCC65"), Palette.Hex("#C5E1A5"), 0.4f);
    }

    /// <summary>
    /// The layers are painted from the bottom bun upwards, each covering the top of the one before,
    /// so the cheese hangs over the patty and the upper bun hides the edge of the lettuce.
    /// Reordering the blocks would break the stack.
    /// </summary>
    static void Burger(Sketch s, SeededRandom r)
    {
        Shadow(s, 500, 860, 360, 50);
        s.RoundRect(170, 700, 660, 150, 70, Palette.Hex("#D98E3C"));
        s.Speckle(new SKRect(200, 720, 800, 840), 2f, 1.6f);
        s.RoundRect(150, 610, 700, 110, 55, Palette.Hex("#6B3A22"));
        for (int i = 0; i < 30; i++) s.Circle(r.Range(180, 820), r.Range(620, 710), r.Range(3, 7), Palette.Hex("#4A2414"));
        using var cheese = new SKPath();
        cheese.MoveTo(150, 600);
        cheese.LineTo(850, 600);
        cheese.LineTo(800, 680);
        cheese.LineTo(720, 620);
        cheese.LineTo(600, 700);
        cheese.LineTo(480, 620);
        cheese.LineTo(330, 690);
        cheese.LineTo(220, 620);
        cheese.Close();
        s.Path(cheese, Palette.Hex("#FFC531"));
        for (int i = 0; i < 4; i++) s.Oval(230 + i * 180, 575, 100, 30, Palette.Hex("#E84A3A"));
        using var lettuce = new SKPath();
        lettuce.MoveTo(130, 540);
        // Each curve ends 52 units further right, and its control point, halfway between, switches
        // between y = 590 and 610, which makes the frill uneven. The first pass ends where the
        // path began in x, so the last of the fifteen ends at 130 + 14 * 52 = 858.
        for (int i = 0; i <= 14; i++) lettuce.QuadTo(130 + i * 52 - 26, 590 + (i % 2) * 20, 130 + i * 52, 545);
        lettuce.LineTo(870, 520);
        lettuce.LineTo(130, 520);
        lettuce.Close();
        s.Path(lettuce, Palette.Hex("#7CC242"));
        using var bun = new SKPath();
        bun.MoveTo(150, 540);
        // The control points lie at y = 200, but a curve like this covers only three quarters of
        // the way to them, so the bun's top is at 540 - 0.75 * 340 = 285. The stick drawn below
        // ends at 330 and so reaches into the bun.
        bun.CubicTo(150, 200, 850, 200, 850, 540);
        bun.Close();
        s.PathRadial(bun, new SKPoint(420, 330), 450, [Palette.Hex("#F2B060"), Palette.Hex("#D9893A"), Palette.Hex("#B86A22")]);
        for (int i = 0; i < 26; i++) s.Oval(r.Range(250, 750), r.Range(310, 500), 9, 5, Palette.Hex("#FFF3D6"), r.Range(0, 180));
        s.Line(500, 120, 500, 330, Palette.Hex("#C8A878"), 8);
        s.Path(Sketch.StarPath(500, 120, 40, 3, 0.6f, -90), Palette.Hex("#E53950"));
    }

    static void IceCream(Sketch s, SKColor m, SeededRandom r)
    {
        for (int c = 0; c < 2; c++)
        {
            // The first cone is larger and gets three scoops; the second is smaller, stands lower
            // and gets two.
            float x = c == 0 ? 340 : 680, y = c == 0 ? 560 : 620, k = c == 0 ? 1.1f : 0.9f;
            using var cone = new SKPath();
            cone.MoveTo(x - 110 * k, y);
            cone.LineTo(x + 110 * k, y);
            cone.LineTo(x, y + 380 * k);
            cone.Close();
            s.Path(cone, Palette.Hex("#E0A860"));
            s.Canvas.Save();
            // The waffle lines run 300 units to either side, far beyond the cone, and the clip
            // cuts them to its shape. It has to be lifted again before the scoops, which sit above
            // the cone.
            s.Canvas.ClipPath(cone, SKClipOperation.Intersect, true);
            for (int i = -6; i <= 6; i++)
            {
                s.Line(x + i * 40 * k, y, x + i * 40 * k + 300, y + 400, Palette.Hex("#B97E3A"), 5);
                s.Line(x + i * 40 * k, y, x + i * 40 * k - 300, y + 400, Palette.Hex("#B97E3A"), 5);
            }
            s.Canvas.Restore();
            for (int l = 0; l < (c == 0 ? 3 : 2); l++)
            {
                var scoop = Palette.Shift(m, l * 70 + c * 30, 0, l * 0.03f);
                // Scoops rise by 120 * k while each is about 100 * k in half height, so they
                // overlap and the upper one covers the lower. On the first cone the centres are at
                // y = 505, 373 and 241.
                float sy = y - 50 * k - l * 120 * k;
                using var sc = Sketch.BlobPath(x, sy, 125 * k, 100 * k, r, 10, 0.06f);
                s.PathRadial(sc, new SKPoint(x - 40, sy - 40), 170 * k, [Palette.Lighter(scoop, 0.1f), scoop, Palette.Darker(scoop, 0.1f)]);
                for (int d = 0; d < 4; d++) s.Oval(x + r.Spread(80) * k, sy + 80 * k, 18 * k, 30 * k, scoop);
                Sprinkles(s, r, x, sy - 20, 80 * k, 10);
            }
            // The numbers 3 and 2 repeat the scoop counts of the loop above and must be changed
            // with them. On the first cone the ball lands at y = 129, right by the top of the
            // highest scoop, which is near 131.
            s.Ball(x, y - 50 * k - (c == 0 ? 3 : 2) * 120 * k + 20, 32 * k, Berry);
        }
    }

    /// <summary>
    /// Kinds 0 to 4 have their own branches and any other number gives the kiwi. FruitBowl cycles
    /// through 0 to 5, Citrus asks for 0 and Tart for 5, so renumbering a kind affects those
    /// callers. The size is about half the fruit's width, and the colours are fixed and ignore the
    /// plan.
    /// </summary>
    static void FruitAt(Sketch s, SeededRandom r, int kind, float x, float y, float size)
    {
        switch (kind)
        {
            case 0: // orange
                s.Ball(x, y, size, Palette.Hex("#FF9A1F"));
                for (int i = 0; i < 12; i++) s.Circle(x + r.Spread(size * 0.6f), y + r.Spread(size * 0.6f), 2.5f, Palette.Alpha(Palette.Hex("#E07A00"), 0.8f));
                s.Petal(x, y - size * 0.9f, size * 0.6f, size * 0.2f, -40, Palette.Hex("#2E7D32"), Palette.Hex("#66BB6A"), 0.4f);
                break;
            case 1: // apple
                s.Ball(x, y, size, Palette.Hex("#D8283A"));
                s.Line(x, y - size * 0.7f, x + 6, y - size * 1.1f, Palette.Hex("#5D4037"), 6);
                s.Petal(x + 6, y - size, size * 0.55f, size * 0.2f, -20, Palette.Hex("#2E7D32"), Palette.Hex("#66BB6A"), 0.4f);
                break;
            case 2: // grapes
                for (int i = 0; i < 13; i++) s.Ball(x + r.Spread(size * 0.7f), y + r.Range(-size * 0.6f, size * 0.8f) * (1 - MathF.Abs(0)), size * 0.3f, Palette.Hex("#7B3FA0"));
                break;
            case 3: // lemon
                s.Oval(x, y, size * 1.1f, size * 0.8f, Palette.Hex("#FFE03A"), r.Range(-30, 30));
                s.Circle(x - size * 0.3f, y - size * 0.25f, size * 0.2f, Palette.Alpha(SKColors.White, 0.4f));
                break;
            case 4: // pear
                s.Ball(x, y + size * 0.25f, size * 0.85f, Palette.Hex("#B7D94A"));
                s.Ball(x, y - size * 0.45f, size * 0.55f, Palette.Hex("#B7D94A"));
                s.Line(x, y - size, x + 8, y - size * 1.35f, Palette.Hex("#5D4037"), 6);
                break;
            default: // kiwi half
                s.Circle(x, y, size, Palette.Hex("#8A6A3A"));
                s.Circle(x, y, size * 0.9f, Palette.Hex("#8CC43A"));
                s.Circle(x, y, size * 0.3f, Palette.Hex("#F3F7D2"));
                for (int i = 0; i < 20; i++)
                {
                    // Twenty seeds stand in a ring at 0.45 of the size, 18 degrees apart. Each is
                    // turned with its angle so that its long side follows the line to the centre.
                    float a = i * MathF.Tau / 20;
                    s.Oval(x + MathF.Cos(a) * size * 0.45f, y + MathF.Sin(a) * size * 0.45f, 4, 8, Palette.Hex("#1E1E1E"), a * 57 + 90);
                }
                break;
        }
    }

    static void FruitBowl(Sketch s, SKColor m, SeededRandom r)
    {
        s.SoftOval(515, 530, 440, 440, Palette.Alpha(SKColors.Black, 0.25f), 20);
        s.Circle(500, 500, 430, m);
        s.Circle(500, 500, 380, Palette.Lighter(m, 0.12f));
        for (int ring = 0; ring < 3; ring++)
        for (int i = 0; i < 30 + ring * 8; i++)
        {
            // The woven rings lie 150, 240 and 330 from the centre and hold 30, 38 and 46 dots.
            // The count grows with the ring so that the outer dots don't drift too far apart.
            float a = i * MathF.Tau / (30 + ring * 8), d = 150 + ring * 90;
            s.Circle(500 + MathF.Cos(a) * d, 500 + MathF.Sin(a) * d, 10, Palette.Darker(m, 0.08f));
        }
        for (int i = 0; i < 16; i++)
        {
            float a = r.Range(0, MathF.Tau), d = MathF.Sqrt(r.Value()) * 280;
            // Sixteen fruits cycle through six kinds, so kinds 0 to 3 appear three times and 4 and
            // 5 twice. A centre at most 280 out plus a size of up to 100 gives 380, the radius of
            // the bowl's inner disc.
            FruitAt(s, r, i % 6, 500 + MathF.Cos(a) * d, 500 + MathF.Sin(a) * d, r.Range(70, 100));
        }
    }

    static void Watermelon(Sketch s, SeededRandom r)
    {
        for (int i = 0; i < 5; i++)
        {
            // Slices alternate between y = 420 and 680, which lets neighbours just 165 apart in x
            // fit although each is 340 wide.
            float x = 170 + i * 165, y = 420 + (i % 2) * 260;
            s.Canvas.Save();
            s.Canvas.RotateDegrees(r.Range(-25, 25), x, y);
            Shadow(s, x + 10, y + 30, 170, 50);
            using var rind = new SKPath();
            // A sweep from 0 to 180 degrees runs clockwise on screen and gives the lower half of
            // the circle; Close then draws the flat upper edge. The three half discs, with radii
            // 170, 150 and 135, leave a rind of 20 and a pale band of 15.
            rind.AddArc(new SKRect(x - 170, y - 170, x + 170, y + 170), 0, 180);
            rind.Close();
            s.Path(rind, Palette.Hex("#2E8B3A"));
            using var flesh = new SKPath();
            flesh.AddArc(new SKRect(x - 150, y - 150, x + 150, y + 150), 0, 180);
            flesh.Close();
            s.Path(flesh, Palette.Hex("#F0F5D0"));
            using var red = new SKPath();
            red.AddArc(new SKRect(x - 135, y - 135, x + 135, y + 135), 0, 180);
            red.Close();
            s.Path(red, Palette.Hex("#F2465A"));
            // The furthest a seed can be placed is 90 across and 100 down, about 134.5 from the
            // centre, just within the red flesh of radius 135.
            for (int k = 0; k < 9; k++) s.Oval(x + r.Range(-90, 90), y + r.Range(15, 100), 5, 9, Palette.Hex("#2A1A1A"), r.Range(-30, 30));
            s.Canvas.Restore();
        }
    }

    static void Strawberries(Sketch s, SeededRandom r)
    {
        Plate(s, 500, 500, 380, Palette.Hex("#9FC9E8"));
        for (int i = 0; i < 32; i++)
        {
            // The first 22 berries stay within 270 of the centre, on the plate of radius 380. The
            // last ten may go out to 480 and so can lie on the table around it.
            float a = r.Range(0, MathF.Tau), d = MathF.Sqrt(r.Value()) * (i < 22 ? 270 : 480);
            StrawberryAt(s, 500 + MathF.Cos(a) * d, 500 + MathF.Sin(a) * d, r.Range(45, 70), r.Range(0, 360), r);
        }
    }

    static void Macarons(Sketch s, SKColor m, SeededRandom r)
    {
        for (int row = 0; row < 4; row++)
        for (int i = 0; i < 4 - (row % 2); i++)
        {
            // Rows hold four and three macarons in turn, 14 in all. Odd rows move right by 110,
            // half the spacing of 220, so each sits below a gap of the row above.
            float x = 170 + i * 220 + (row % 2) * 110, y = 200 + row * 200;
            var c = Palette.Shift(m, r.Range(-120, 120), r.Range(-0.1f, 0.05f), r.Range(-0.05f, 0.08f));
            Shadow(s, x + 8, y + 55, 95, 25);
            // Lower shell, filling and upper shell are drawn in this order because they overlap.
            // The filling stays visible from y + 10 to y + 32, with the lower shell showing
            // beneath it, and the small circles then roughen the bottom edge of the upper shell.
            s.RoundRect(x - 95, y - 10, 190, 60, 28, Palette.Darker(c, 0.05f));
            s.RoundRect(x - 88, y + 10, 176, 22, 10, Cream);
            s.RoundRect(x - 95, y - 60, 190, 66, 30, c);
            for (int k = 0; k < 10; k++) s.Circle(x - 80 + k * 18, y + 4, 5, Palette.Darker(c, 0.1f));
            s.Oval(x - 30, y - 42, 40, 10, Palette.Alpha(SKColors.White, 0.35f));
        }
    }

    static void Pancakes(Sketch s, SKColor m, SeededRandom r)
    {
        Plate(s, 500, 640, 400);
        // The stack is built from y = 760 up to 450 in steps of 62, so each pancake hides most of
        // the one below. The lighter oval sits 12 higher and is a little smaller, which leaves a
        // brown edge at the front.
        for (int i = 0; i < 6; i++)
        {
            float y = 760 - i * 62;
            s.Oval(500, y, 300, 80, Palette.Hex("#B8702E"));
            s.Oval(500, y - 12, 295, 72, Palette.Hex("#E8B06A"));
        }
        using var syrup = new SKPath();
        // The pool is centred on y = 430, close to the light face of the top pancake at 450 - 12 =
        // 438. The runs below start at that same height and fall by 90 to 260 units.
        syrup.AddOval(new SKRect(230, 360, 770, 500));
        s.Path(syrup, Palette.Alpha(m, 0.9f));
        for (int i = 0; i < 7; i++)
        {
            float x = 240 + i * 85;
            s.RoundRect(x - 14, 430, 28, r.Range(90, 260), 14, Palette.Alpha(m, 0.9f));
        }
        s.RoundRect(440, 360, 120, 70, 12, Palette.Hex("#FFE48A"));
        s.Rect(450, 365, 100, 18, Palette.Hex("#FFF3C0"));
        for (int i = 0; i < 3; i++) s.Ball(330 + i * 170, 330 + (i % 2) * 30, 36, i == 1 ? Palette.Hex("#3949AB") : Berry);
    }

    static void Latte(Sketch s, SKColor m, SeededRandom r)
    {
        s.SoftOval(520, 530, 380, 380, Palette.Alpha(SKColors.Black, 0.25f), 18);
        s.Circle(500, 500, 380, Palette.Hex("#FAFAF6"));
        for (int i = 0; i < 36; i++)
        {
            float a = i * MathF.Tau / 36;
            // The stars sit at 340, midway between the saucer's inner disc of 300 and its edge of
            // 380, so with a radius of 16 they touch neither.
            s.Star(500 + MathF.Cos(a) * 340, 500 + MathF.Sin(a) * 340, 16, Palette.Hex("#9CC0DC"), 5, 0.45f, a * 57);
        }
        s.Circle(500, 500, 300, Palette.Hex("#F2F0EA"));
        s.RoundRect(840, 440, 150, 110, 50, Palette.Hex("#FAFAF6"));
        s.Circle(500, 500, 240, Palette.Hex("#F2F0EA"));
        s.Circle(500, 500, 215, m);
        using var foam = Sketch.HeartPath(500, 480, 120);
        s.Path(foam, Palette.Hex("#F8EBD8"));
        for (int i = 0; i < 4; i++) s.Line(500, 380 + i * 30, 500, 400 + i * 30, Palette.Alpha(m, 0.6f), 4);
        // The faint rings at 160, 178 and 196 stay inside the coffee, which has a radius of 215,
        // and pass over the heart because they are drawn after it.
        for (int i = 0; i < 3; i++) s.Ring(500, 500, 160 + i * 18, Palette.Alpha(Palette.Hex("#F8EBD8"), 0.35f), 5);
        for (int i = 0; i < 12; i++) s.Oval(r.Range(60, 940), r.Range(60, 940), 16, 10, Palette.Hex("#5A3A22"), r.Range(0, 180));
        s.RoundRect(100, 780, 300, 40, 18, Palette.Hex("#C0C0C8"));
    }

    /// <summary>
    /// Here x is the centre and w half the width at the rim; the walls narrow to 0.8 * w at the
    /// bottom. The drink starts 60 below the rim and the bubbles lie between top + 80 and bottom -
    /// 40, so the glass has to be taller than 120 for that range to hold. The shortest one in use
    /// is 340 high.
    /// </summary>
    static void Glass(Sketch s, float x, float top, float bottom, float w, SKColor drink, SeededRandom r, bool pearls)
    {
        Shadow(s, x, bottom + 10, w * 0.9f, 30);
        using var g = new SKPath();
        g.MoveTo(x - w, top);
        g.LineTo(x + w, top);
        g.LineTo(x + w * 0.8f, bottom);
        g.LineTo(x - w * 0.8f, bottom);
        g.Close();
        s.Path(g, Palette.Alpha(SKColors.White, 0.5f));
        using var liquid = new SKPath();
        // The drink is a touch narrower than the glass at both ends, 0.96 and 0.78 of w, so a thin
        // wall stays visible around it.
        liquid.MoveTo(x - w * 0.96f, top + 60);
        liquid.LineTo(x + w * 0.96f, top + 60);
        liquid.LineTo(x + w * 0.78f, bottom - 8);
        liquid.LineTo(x - w * 0.78f, bottom - 8);
        liquid.Close();
        s.PathLinear(liquid, new SKPoint(x, top), new SKPoint(x, bottom), [Palette.Lighter(drink, 0.1f), drink, Palette.Darker(drink, 0.1f)]);
        // Pearls are added after the liquid so that they show in it, and gather 20 to 110 units
        // above the bottom as if they had sunk.
        if (pearls)
            for (int i = 0; i < 26; i++) s.Ball(x + r.Spread(w * 0.6f), bottom - r.Range(20, 110), 18, Palette.Hex("#3A2418"));
        for (int i = 0; i < 8; i++) s.Circle(x + r.Spread(w * 0.6f), r.Range(top + 80, bottom - 40), r.Range(3, 8), Palette.Alpha(SKColors.White, 0.6f));
        s.Line(x - w * 0.6f, top + 30, x - w * 0.45f, bottom - 30, Palette.Alpha(SKColors.White, 0.6f), 10);
        s.PathStroke(g, Palette.Alpha(SKColors.White, 0.9f), 5);
    }

    static void BubbleTea(Sketch s, SKColor m, SeededRandom r)
    {
        Glass(s, 400, 300, 920, 190, m, r, true);
        s.Oval(400, 300, 200, 40, Palette.Alpha(Palette.Hex("#FFFFFF"), 0.8f));
        // Each straw is drawn after its glass, otherwise the drink would cover it. This one starts
        // above the rim at y = 300 and ends at 600, well inside a glass that goes down to 920.
        s.Line(450, 60, 420, 600, Palette.Hex("#E8405A"), 34);
        // The second drink takes its colour from the first by a shift of 120. The rims end at 590
        // and begin at 630, so the glasses stay apart.
        Glass(s, 760, 480, 930, 130, Palette.Shift(m, 120, 0, 0.05f), r, true);
        s.Line(790, 280, 770, 700, Palette.Hex("#43A047"), 26);
    }

    static void Juice(Sketch s, SKColor m, SeededRandom r)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = 210 + i * 290, top = 330 + (i == 1 ? -80 : 0);
            // The shift is -28, 0 and 28, so the tall glass in the middle has the plan's colour
            // exactly.
            var drink = Palette.Shift(m, (i - 1) * 28, 0, 0);
            Glass(s, x, top, 900, 120, drink, r, false);
            float sx = x + 90, sy = top + 10;
            s.Circle(sx, sy, 70, Palette.Hex("#FFF3C0"));
            s.Circle(sx, sy, 60, drink);
            // The step of 0.785 is about an eighth of a full turn, so eight lines divide the fruit
            // slice into equal parts. At 58 they stop just inside its flesh, which has radius 60.
            for (int k = 0; k < 8; k++) s.Line(sx, sy, sx + MathF.Cos(k * 0.785f) * 58, sy + MathF.Sin(k * 0.785f) * 58, Palette.Hex("#FFF3C0"), 4);
            s.Line(x - 40, top - 160, x - 20, top + 300, Palette.Hsl(i * 120, 0.7f, 0.6f), 18);
            // Three ice cubes step down to the right, starting at top + 70, below the surface that
            // Glass puts at top + 60.
            for (int k = 0; k < 3; k++) s.RoundRect(x - 70 + k * 40, top + 70 + k * 30, 44, 44, 8, Palette.Alpha(SKColors.White, 0.5f));
        }
    }

    static void Ramen(Sketch s, SKColor m, SeededRandom r)
    {
        s.SoftOval(520, 530, 440, 440, Palette.Alpha(SKColors.Black, 0.25f), 20);
        s.Circle(500, 500, 440, Palette.Hex("#C8362E"));
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24;
            // Each dash turns by 0.13 radians while dashes start about 0.26 apart, so dash and gap
            // are nearly the same length. They run from 410 to 425 out, on the rim between the
            // broth at 380 and the bowl's edge at 440.
            s.Line(500 + MathF.Cos(a) * 410, 500 + MathF.Sin(a) * 410, 500 + MathF.Cos(a + 0.13f) * 425, 500 + MathF.Sin(a + 0.13f) * 425, Palette.Hex("#F5E6C8"), 6);
        }
        s.Circle(500, 500, 380, m);
        for (int i = 0; i < 40; i++)
        {
            using var n = new SKPath();
            float y = r.Range(250, 760), x = r.Range(180, 420);
            n.MoveTo(x, y);
            // Eight curves of 40 units make a noodle 320 long. The control point switches between
            // 14 below and 14 above the line, and as a curve like this goes only halfway to it,
            // the wave is 7 units high.
            for (int k = 0; k < 8; k++) n.QuadTo(x + k * 40 + 20, y + (k % 2 == 0 ? 14 : -14), x + k * 40 + 40, y);
            s.PathStroke(n, Palette.Hex("#F6D87A"), 9);
        }
        for (int i = 0; i < 2; i++)
        {
            float x = 630 + i * 70, y = 350 + i * 120;
            s.Oval(x, y, 80, 62, SKColors.White);
            s.Circle(x, y, 36, Palette.Hex("#FF9F1C"));
        }
        for (int i = 0; i < 3; i++)
        {
            float y = 520 + i * 70;
            s.RoundRect(560, y, 170, 60, 20, Palette.Hex("#E6A78A"));
            s.Ring(645, y + 30, 18, Palette.Hex("#C76A4A"), 6);
        }
        s.Rect(300, 180, 160, 200, Palette.Hex("#1E2A1E"));
        for (int i = 0; i < 40; i++) s.Circle(r.Range(200, 800), r.Range(200, 800), 9, Palette.Hex("#6CBF4A"));
        // The two sticks are drawn last so that they lie across the bowl and all its toppings.
        s.Line(120, 920, 900, 80, Palette.Hex("#8D6E63"), 18);
        s.Line(170, 950, 940, 120, Palette.Hex("#8D6E63"), 18);
    }

    static void Dumplings(Sketch s, SeededRandom r)
    {
        s.SoftOval(520, 530, 440, 440, Palette.Alpha(SKColors.Black, 0.25f), 20);
        s.Circle(500, 500, 440, Palette.Hex("#D7B47A"));
        s.Circle(500, 500, 400, Palette.Hex("#E9CC94"));
        for (int i = 0; i < 12; i++) s.Line(130, 150 + i * 60, 870, 150 + i * 60, Palette.Hex("#D2B07A"), 4);
        var spots = new[] { (330f, 330f), (640f, 320f), (500f, 520f), (320f, 680f), (680f, 680f), (500f, 800f), (800f, 500f), (200f, 500f) };
        // The spots are spaced so that no two dumplings overlap: the closest pair is about 214
        // apart and each has radius 95. The outermost reach 300 + 95 = 395 from the centre, just
        // inside the steamer's inner disc of 400.
        foreach (var (x, y) in spots)
        {
            s.SoftOval(x + 8, y + 14, 95, 90, Palette.Alpha(SKColors.Black, 0.2f), 10);
            s.Circle(x, y, 95, Palette.Hex("#FBF7EE"));
            for (int k = 0; k < 12; k++)
            {
                float a = k * MathF.Tau / 12;
                // The outer end of each pleat is turned 0.3 radians further than the inner end,
                // which gives the folds their twist. They start at 20, so the knob of radius 18
                // drawn next closes the middle.
                s.Line(x + MathF.Cos(a) * 20, y + MathF.Sin(a) * 20, x + MathF.Cos(a + 0.3f) * 85, y + MathF.Sin(a + 0.3f) * 85, Palette.Hex("#E4DCCB"), 4);
            }
            s.Circle(x, y, 18, Palette.Hex("#EDE4D2"));
        }
        // The soft white ovals go on last, so this steam veils the dumplings as well as the
        // basket.
        for (int i = 0; i < 6; i++) s.SoftOval(r.Range(200, 800), r.Range(150, 500), 60, 140, Palette.Alpha(SKColors.White, 0.3f), 30);
    }

    static void Breakfast(Sketch s, SeededRandom r)
    {
        Plate(s, 500, 500, 450, Palette.Hex("#7FB2D8"));
        using var white = Sketch.BlobPath(420, 430, 190, 170, r, 9, 0.15f);
        s.Path(white, Palette.Hex("#FFFDF7"));
        s.Ball(430, 420, 75, Palette.Hex("#FFB21E"));
        for (int i = 0; i < 2; i++)
        {
            using var bacon = new SKPath();
            float y = 640 + i * 80;
            bacon.MoveTo(250, y);
            for (int k = 0; k < 6; k++) bacon.QuadTo(280 + k * 80, y + (k % 2 == 0 ? -30 : 30), 320 + k * 80, y);
            // The same path is stroked twice, 46 wide and then 10 wide, so the pale stripe follows
            // the middle of the bacon through each wave.
            s.PathStroke(bacon, Palette.Hex("#A8352A"), 46);
            s.PathStroke(bacon, Palette.Hex("#F2B8A0"), 10);
        }
        s.RoundRect(620, 250, 200, 200, 40, Palette.Hex("#C8863A"));
        s.RoundRect(640, 270, 160, 160, 30, Palette.Hex("#F2D29A"));
        for (int i = 0; i < 14; i++) s.Circle(r.Range(650, 790), r.Range(280, 420), 4, Palette.Hex("#D8A860"));
        for (int i = 0; i < 5; i++) s.Ball(680 + i * 30, 560 + (i % 2) * 20, 24, Palette.Hex("#E53935"));
        s.Petal(700, 520, 90, 30, -160, Palette.Hex("#43A047"), Palette.Hex("#81C784"), 0.4f);
        for (int i = 0; i < 20; i++) s.Circle(r.Range(300, 540), r.Range(330, 520), 2.5f, Palette.Hex("#333"));
    }

    static void Citrus(Sketch s, SKColor m, SeededRandom r)
    {
        for (int i = 0; i < 9; i++)
        {
            // Nine fruits fill a grid of three by three: i % 3 is the column and i / 3, a
            // whole-number division, the row, with cells 320 apart and a small random offset.
            float x = 180 + (i % 3) * 320 + r.Spread(30), y = 180 + (i / 3) * 320 + r.Spread(30), rad = r.Range(120, 150);
            var c = Palette.Shift(m, r.Range(-25, 25), 0, 0);
            // This holds for i = 3 and 7, which become whole oranges in FruitAt's own colours; the
            // other seven are drawn as cut slices in shades of the main colour.
            if (i % 4 == 3)
            {
                FruitAt(s, r, 0, x, y, rad);
                continue;
            }
            Shadow(s, x + 10, y + 14, rad, rad);
            s.Circle(x, y, rad, Palette.Darker(c, 0.05f));
            s.Circle(x, y, rad * 0.9f, Palette.Hex("#FFF8E0"));
            for (int k = 0; k < 10; k++)
            {
                float a0 = k * 36 + 3;
                using var seg = new SKPath();
                seg.MoveTo(x, y);
                // As the arc may not start a new figure, a straight line joins the centre to its
                // first point and Close leads back, which makes a wedge. Ten wedges start every 36
                // degrees and sweep 30, so 6 degrees of pale pith remain between them.
                seg.ArcTo(new SKRect(x - rad * 0.84f, y - rad * 0.84f, x + rad * 0.84f, y + rad * 0.84f), a0, 30, false);
                seg.Close();
                s.Path(seg, Palette.Lighter(c, 0.05f));
                // This is the middle of the wedge, in radians for the sine and cosine: the first
                // wedge starts at 3 degrees, so its glint sits at 18, or about 0.314. Multiplying
                // by 57 turns that back into degrees for the oval.
                float am = (a0 + 15) * MathF.PI / 180f;
                s.Oval(x + MathF.Cos(am) * rad * 0.45f, y + MathF.Sin(am) * rad * 0.45f, 10, 5, Palette.Alpha(SKColors.White, 0.5f), am * 57);
            }
        }
        for (int i = 0; i < 6; i++) FlowerPainter.LeafAt(s, r.Range(0, 1000), r.Range(0, 1000), 140, r.Range(0, 360), r);
    }

    static void Cherries(Sketch s, SeededRandom r)
    {
        s.SoftOval(515, 560, 420, 300, Palette.Alpha(SKColors.Black, 0.22f), 18);
        s.Oval(500, 540, 420, 290, Palette.Hex("#F5F2EA"));
        s.Oval(500, 540, 360, 240, Palette.Hex("#E8E2D4"));
        for (int i = 0; i < 14; i++)
        {
            float x = r.Range(200, 800), y = r.Range(400, 720);
            float sx = x + r.Range(30, 70), sy = y - r.Range(130, 190);
            // The stalk goes first so that the cherry hides its lower end. Its other end lies 30
            // to 70 to the right and 130 to 190 above.
            s.Line(x, y, sx, sy, Palette.Hex("#5A7A2A"), 5);
            s.Ball(x, y, 48, Palette.Hex("#B3122E"));
            s.Circle(x - 15, y - 18, 10, Palette.Alpha(SKColors.White, 0.6f));
        }
        // These loose cherries have their centres at y = 850 or lower, below the dish, which ends
        // at 540 + 290 = 830.
        for (int i = 0; i < 6; i++) s.Ball(r.Range(40, 960), r.Range(850, 980), 42, Palette.Hex("#B3122E"));
    }

    static void Pie(Sketch s, SKColor m, SeededRandom r)
    {
        s.SoftOval(515, 530, 440, 440, Palette.Alpha(SKColors.Black, 0.25f), 20);
        s.Circle(500, 500, 440, Palette.Hex("#E8E0D0"));
        s.Circle(500, 500, 400, Palette.Hex("#D9984A"));
        s.Circle(500, 500, 360, m);
        for (int i = 0; i < 40; i++) s.Ball(r.Range(180, 820), r.Range(180, 820), 16, Palette.Lighter(m, 0.08f));
        s.Canvas.Save();
        using var clip = new SKPath();
        clip.AddCircle(500, 500, 360);
        // The strips are 760 long but the filling is only 720 across, so the clip trims them to
        // its circle. The Restore must come before the crust beads, which begin 368 from the
        // centre and would vanish outside a clip of 360.
        s.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        // Drawing one upright and one level strip per pass makes the lattice look woven: an
        // upright strip lies over the level ones of earlier passes and under those of its own pass
        // and later. Two separate loops would put all strips of one direction on top.
        for (int i = -4; i <= 4; i++)
        {
            s.RoundRect(500 + i * 80 - 22, 120, 44, 760, 20, Palette.Hex("#F0B866"));
            s.RoundRect(120, 500 + i * 80 - 22, 760, 44, 20, Palette.Hex("#E8AA55"));
        }
        s.Canvas.Restore();
        for (int i = 0; i < 40; i++)
        {
            float a = i * MathF.Tau / 40;
            s.Circle(500 + MathF.Cos(a) * 390, 500 + MathF.Sin(a) * 390, 22, Palette.Hex("#E8AA55"));
        }
    }

    static void Cookies(Sketch s, SeededRandom r)
    {
        for (int i = 0; i < 11; i++)
        {
            float x = r.Range(120, 880), y = r.Range(120, 880), rad = r.Range(100, 140);
            Shadow(s, x + 8, y + 12, rad, rad);
            using var c = Sketch.BlobPath(x, y, rad, rad, r, 10, 0.07f);
            s.PathRadial(c, new SKPoint(x, y), rad, [Palette.Hex("#E8B26A"), Palette.Hex("#D89A4E"), Palette.Hex("#B8783A")]);
            for (int k = 0; k < 9; k++) s.RoundRect(x + r.Spread(rad * 0.55f), y + r.Spread(rad * 0.55f), 22, 18, 6, Palette.Hex("#4A2A18"));
            for (int k = 0; k < 6; k++) s.Line(x + r.Spread(rad * 0.5f), y + r.Spread(rad * 0.5f), x + r.Spread(rad * 0.5f), y + r.Spread(rad * 0.5f), Palette.Alpha(Palette.Hex("#A86A2A"), 0.5f), 3);
        }
        // The glass comes last and stands in front of any cookie that landed in its corner. Its
        // drink has a fixed colour, and it takes no pearls.
        Glass(s, 820, 640, 980, 110, Palette.Hex("#FAFAF6"), r, false);
    }

    static void Tart(Sketch s, SeededRandom r)
    {
        s.SoftOval(515, 530, 440, 440, Palette.Alpha(SKColors.Black, 0.25f), 20);
        // The 36 circles are about 72 apart and 80 wide, so they merge into a wavy crust. The disc
        // drawn next, with radius 400, covers their inner halves and leaves only the scallops.
        for (int i = 0; i < 36; i++)
        {
            float a = i * MathF.Tau / 36;
            s.Circle(500 + MathF.Cos(a) * 410, 500 + MathF.Sin(a) * 410, 40, Palette.Hex("#D9984A"));
        }
        s.Circle(500, 500, 400, Palette.Hex("#F8E6B0"));
        for (int ring = 0; ring < 4; ring++)
        {
            // The rings hold 6, 11, 16 and 21 pieces at distances of 60, 145, 230 and 315. Each is
            // turned 0.3 radians further than the last, so the pieces don't line up in spokes.
            int n = 6 + ring * 5;
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n + ring * 0.3f, d = 60 + ring * 85;
                float x = 500 + MathF.Cos(a) * d, y = 500 + MathF.Sin(a) * d;
                // The ring number picks the fruit, so each ring has one kind, from kiwi in the
                // middle to orange ovals outside. The strawberries use the same extra 90 degrees
                // as on the cake and point to the centre.
                switch (ring % 4)
                {
                    case 0: FruitAt(s, r, 5, x, y, 42); break;
                    case 1: StrawberryAt(s, x, y, 38, a * 57 + 90, r); break;
                    case 2: s.Ball(x, y, 26, Palette.Hex("#3949AB")); s.Ball(x + 22, y + 10, 20, Palette.Hex("#5C6BC0")); break;
                    default: s.Oval(x, y, 44, 30, Palette.Hex("#FFB74D"), a * 57); break;
                }
            }
        }
        for (int i = 0; i < 12; i++) s.Petal(r.Range(300, 700), r.Range(300, 700), 30, 12, r.Range(0, 360), Palette.Hex("#66BB6A"), Palette.Hex("#A5D6A7"), 0.3f);
    }

    static void Lollipops(Sketch s, SeededRandom r)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = r.Range(130, 870), y = r.Range(150, 650), rad = r.Range(90, 140);
            float a = r.Range(0, MathF.Tau);
            // The end point is 380 away in a random direction and then moved 200 down, so most
            // sticks hang downwards. Even one that points straight up ends 180 above the centre,
            // beyond the largest disc of 140, and the disc drawn next hides the inner part.
            s.Line(x, y, x + MathF.Cos(a) * 380, y + MathF.Sin(a) * 380 + 200, Palette.Hex("#FAFAFA"), 14);
            var c = Palette.Hsl(r.Range(0, 360), 0.8f, 0.62f);
            s.Circle(x, y, rad, c);
            using var sw = new SKPath();
            sw.MoveTo(x, y);
            for (int k = 1; k < 60; k++)
            {
                // Angle and distance grow together, which gives an even spiral. At the last step,
                // k = 59, it has made about 3.3 turns and is 0.95 of the radius out, so with half
                // the stroke's width it comes right up to the edge of the sweet.
                float b = k * 0.35f, d = k * rad / 62f;
                sw.LineTo(x + MathF.Cos(b) * d, y + MathF.Sin(b) * d);
            }
            s.PathStroke(sw, Palette.Alpha(SKColors.White, 0.85f), rad * 0.1f);
        }
        // The small sweets are scattered over the whole square after the lollipops and may
        // therefore cover parts of them.
        for (int i = 0; i < 24; i++)
        {
            float x = r.Range(40, 960), y = r.Range(40, 960);
            var c = Palette.Hsl(r.Range(0, 360), 0.75f, 0.65f);
            s.Oval(x, y, 34, 24, c, r.Range(0, 180));
            s.Oval(x - 8, y - 8, 10, 5, Palette.Alpha(SKColors.White, 0.6f));
        }
    }
}
