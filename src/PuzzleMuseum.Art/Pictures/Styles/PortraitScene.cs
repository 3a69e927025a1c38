/*
 * Paints one animal portrait as layers from back to front: the backdrop, the setting, the main
 * animal, an optional friend, the foreground pieces and last the extra thing. Paint is the entry
 * point; it works out ground, the y where feet rest, and hands it to Behind, InFront and
 * ExtraThing, so hills, floors and grass follow the pose. Later shapes cover earlier ones, so the
 * order of calls is the depth order. Random choices come from the Sketch's own seeded generator,
 * passed down through the helpers, so adding or moving a draw in an early layer can change the
 * look of later ones. Y grows downward, so "ground - 100" lies above the feet.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>Where a portrait's animal is: what lies behind it and under its feet.</summary>
public enum Setting { Plain, Meadow, Sofa, Basket, Floor, Sunset, Street, Night, Snow, Garden, Blanket, Dandelions, Spotlight, Plinth, Window, Rug }

/// <summary>A small thing beside the animal that the title asks for.</summary>
public enum Extra { None, Slipper, Ball, Yarn, Fish, Butterfly, Carrot, Hearts, Question, Flower, Balloons, Bubbles, Clover }

/// <summary>The art direction of one portrait: subject, animals, setting, backdrop.</summary>
public sealed record Portrait(string Subject, Critter Main, Setting Setting, BackdropStyle Backdrop, Extra Extra = Extra.None, Critter? Friend = null, float FriendScale = 0.6f);

/// <summary>Lays out and paints one portrait on a 1000-unit square.</summary>
public static class PortraitScene
{
    /// <summary>
    /// Only the backdrop call uses this; the layout below writes 1000 as a literal, so changing
    /// Size alone would not rescale the scene.
    /// </summary>
    const float Size = 1000f;

    /// <summary>
    /// X and Y place the head centre, from which FeetBelow measures. Scale turns head units into
    /// picture units and Rot is in degrees. The default arm also serves Pose.Peek.
    /// </summary>
    static (float X, float Y, float Scale, float Rot) Place(Pose pose) => pose switch
    {
        Pose.Portrait => (500, 420, 1.95f, 0),
        Pose.Sitting => (500, 330, 1.25f, 0),
        Pose.Standing => (290, 440, 1.2f, 0),
        Pose.Jumping => (300, 400, 1.1f, -14),
        Pose.Lying => (290, 600, 1.15f, 0),
        Pose.Curled => (450, 500, 1.4f, 0),
        _ => (500, 470, 1.8f, 0),
    };

    /// <summary>How far below the head centre the feet rest, in head units.</summary>
    static float FeetBelow(Pose pose) => pose switch
    {
        Pose.Sitting => 362, Pose.Standing or Pose.Jumping => 330, Pose.Lying => 200, Pose.Curled => 215, _ => 420,
    };

    /// <summary>
    /// Expects coordinates on the 1000-unit square. The main animal's position must be final before
    /// ground is computed, since each later layer depends on ground or x.
    /// </summary>
    public static void Paint(Sketch s, Portrait p)
    {
        var r = s.Random;
        Backdrop.Paint(s, p.Backdrop, Size, Size);
        var (x, y, scale, rot) = Place(p.Main.Pose);
        // A worked case, Sitting: the feet start at 330 + 362 * 1.25 = 782.5. With a friend, y
        // becomes 393.35 and scale 1.075, and 393.35 + 362 * 1.075 is again 782.5.
        if (p.Friend != null)
        {
            // Shrink the main animal a little, feet kept on the same ground, to make room.
            x -= p.Main.Pose is Pose.Standing or Pose.Lying ? 60 : 150;
            // Lowers the head by exactly the 14% of leg length that the next line takes away. It
            // must run first, while scale is still the full size; 0.14 and 0.86 have to keep
            // adding up to 1.
            y += FeetBelow(p.Main.Pose) * scale * 0.14f;
            scale *= 0.86f;
        }
        // In these two close-up poses the feet would fall below the picture (Portrait: 420 + 420 *
        // 1.95 = 1239), so the ground is pinned to the bottom edge instead.
        float ground = p.Main.Pose is Pose.Portrait or Pose.Peek ? 1000 : y + FeetBelow(p.Main.Pose) * scale;
        Behind(s, p, r, ground);
        AnimalPainter.Draw(s, p.Main, x, y, scale, r.Fork("main"), rot);
        if (p.Friend is { } friend)
        {
            // Dividing by 0.86 undoes the shrink above, so a FriendScale of 0.6 beside a Sitting
            // animal gives 1.25 * 0.6 = 0.75. This 0.86 must match the one used for the shrink.
            float fs = scale * p.FriendScale / 0.86f; // relative to the main animal's full size
            float fx = p.Main.Pose is Pose.Standing or Pose.Lying ? 800 : 760;
            // Works back from the shared ground to the friend's head, using the friend's own pose,
            // so both animals stand on one line even when their poses differ. A Sitting friend at
            // 0.75 gets 782.5 - 271.5 = 511.
            float fy = ground - FeetBelow(friend.Pose) * fs;
            AnimalPainter.Draw(s, friend, fx, fy, fs, r.Fork("friend"));
        }
        InFront(s, p, r, ground);
        // Passes x after the shift for a friend, so the side chosen for the extra reflects where
        // the main animal really ended up.
        ExtraThing(s, p.Extra, r, ground, x);
    }

    /// <summary>
    /// Settings with no case here, Plain and Basket, leave just the backdrop behind the animal;
    /// Basket is painted wholly in InFront.
    /// </summary>
    static void Behind(Sketch s, Portrait p, SeededRandom r, float ground)
    {
        switch (p.Setting)
        {
            case Setting.Meadow:
            case Setting.Dandelions:
            case Setting.Garden:
            {
                // The hill's crest wavers between about 50 and 140 above the feet, so the animal
                // stands on the slope and not on its edge. The path then runs down to the bottom
                // corners to fill everything below.
                using var hill = new SKPath();
                hill.MoveTo(0, ground - 70);
                hill.QuadTo(300, ground - 140 + r.Spread(30), 600, ground - 90);
                hill.QuadTo(850, ground - 50, 1000, ground - 110);
                hill.LineTo(1000, 1000);
                hill.LineTo(0, 1000);
                hill.Close();
                s.PathLinear(hill, new SKPoint(0, ground - 140), new SKPoint(0, 1000), [Palette.Hex("#9ED36A"), Palette.Hex("#5FA84A")]);
                // Starts near the crest so that blades break up the hard edge of the hill.
                // Dandelions and garden flowers come afterwards and stand in front of this grass.
                Grass(s, r, ground - 110, 1000, 260);
                if (p.Setting == Setting.Dandelions) Dandelions(s, r, ground);
                if (p.Setting == Setting.Garden)
                    for (int i = 0; i < 9; i++)
                        SmallFlower(s, r.Range(0, 1000), ground - r.Range(40, 200), r.Range(26, 46), Palette.Hsl(r.Range(280, 420), 0.75f, 0.66f), r);
                break;
            }
            case Setting.Sofa:
            {
                // One picked colour drives the whole sofa: back, cushions, buttons, seat and arms
                // are lighter or darker shades of it, so they match whichever colour comes up.
                var c = r.Pick(new[] { Palette.Hex("#6E9BC4"), Palette.Hex("#C46E6E"), Palette.Hex("#7FAE8A"), Palette.Hex("#B48CC8") });
                s.RoundRect(40, 260, 920, 520, 70, Palette.Darker(c, 0.05f));
                for (int i = 0; i < 3; i++) s.RoundRect(80 + i * 290, 300, 260, 380, 50, c);
                // Each of the three cushions gets two columns and three rows of buttons: k % 2
                // picks the column and k / 2 the row. On the first cushion k = 3 gives x = 270, y
                // = 490.
                for (int i = 0; i < 3; i++)
                for (int k = 0; k < 6; k++) s.Circle(150 + i * 290 + (k % 2) * 120, 380 + (k / 2) * 110, 7, Palette.Darker(c, 0.15f));
                // The seat covers the lower part of the back cushions and follows ground, while
                // the back and arms stay at fixed heights. The arms come next so that they overlap
                // the seat's ends.
                s.RoundRect(0, ground - 90, 1000, 400, 40, Palette.Lighter(c, 0.05f));
                s.RoundRect(-40, 420, 130, 600, 60, Palette.Darker(c, 0.1f));
                s.RoundRect(910, 420, 130, 600, 60, Palette.Darker(c, 0.1f));
                s.Speckle(new SKRect(0, 260, 1000, 1000), 1.2f, 1.3f);
                break;
            }
            case Setting.Floor:
            case Setting.Rug:
            {
                // The height cancels ground out: the bottom is ground - 80 + 1100 - ground = 1020,
                // so the floor reaches past the picture's edge for every pose.
                s.Rect(0, ground - 80, 1000, 1100 - ground, Palette.Hex("#C8955E"));
                for (float yy = ground - 80; yy < 1000; yy += 55)
                {
                    // Every board its own tint, grain and knots, so no two stretches of floor match.
                    float xx = -r.Range(0, 200);
                    // Lays boards end to end from a random start left of the picture, which
                    // staggers the joints from row to row. Each board is at least 180 long, so the
                    // loop ends.
                    while (xx < 1000)
                    {
                        float len = r.Range(180, 320);
                        var board = r.Vary(Palette.Hex("#C8955E"), 0.06f);
                        s.Rect(xx, yy, len, 55, board);
                        for (int g = 0; g < 5; g++)
                        {
                            // A grain line may begin 40 before the board's end and run 140 long,
                            // overshooting by up to 100. The next board in the row is painted
                            // later and covers the overshoot.
                            float gx = xx + r.Range(0, len - 40), gy = yy + r.Range(8, 47);
                            s.Line(gx, gy, gx + r.Range(40, 140), gy + r.Spread(4), Palette.Alpha(Palette.Darker(board, 0.15f), 0.6f), r.Range(1.5f, 3f));
                        }
                        if (r.Chance(0.35f)) s.Oval(xx + r.Range(20, len - 20), yy + 27, r.Range(7, 13), 5, Palette.Darker(board, 0.2f));
                        s.Line(xx, yy, xx, yy + 55, Palette.Hex("#A87440"), 3);
                        xx += len;
                    }
                    s.Line(0, yy, 1000, yy, Palette.Hex("#A87440"), 3);
                }
                // The skirting board is 14 high and starts 10 above the floor, so it hides the
                // floor's top edge and the first seam. It has to follow the boards.
                s.Rect(0, ground - 90, 1000, 14, Palette.Hex("#F2E6D8"));
                if (p.Setting == Setting.Rug)
                {
                    var rug = Palette.Hsl(r.Range(0, 360), 0.45f, 0.6f);
                    s.Oval(500, ground + 10, 430, 110, rug);
                    s.Speckle(new SKRect(120, ground - 80, 880, ground + 100), 1.2f, 1.2f);
                    s.OvalStroke(500, ground + 10, 380, 85, Palette.Lighter(rug, 0.15f), 14);
                    s.OvalStroke(500, ground + 10, 300, 62, Palette.Darker(rug, 0.1f), 10);
                    // Sets 24 dots 15 degrees apart on an oval of 340 by 74, about midway between
                    // the two woven rings of 380 by 85 and 300 by 62.
                    for (int i = 0; i < 24; i++)
                    {
                        float a = i * MathF.Tau / 24;
                        s.Circle(500 + MathF.Cos(a) * 340, ground + 10 + MathF.Sin(a) * 74, 9, Palette.Lighter(rug, 0.2f));
                    }
                }
                break;
            }
            case Setting.Sunset:
            {
                s.Circle(700, ground - 160, 150, Palette.Alpha(Palette.Hex("#FFE08A"), 0.95f));
                s.SoftOval(700, ground - 160, 230, 230, Palette.Alpha(Palette.Hex("#FFD27A"), 0.45f), 40);
                // Five bands cross the lower half of the sun, starting at its centre. The hills
                // painted next hide its bottom edge, so it seems to be setting.
                for (int i = 0; i < 5; i++) s.Rect(560, ground - 160 + i * 26, 280, 8, Palette.Alpha(Palette.Hex("#F59A6A"), 0.7f));
                using var hills = new SKPath();
                hills.MoveTo(0, ground - 60);
                // Eleven points, one per 100 units, each 60 to 130 above the feet, make a jagged
                // ridge from edge to edge.
                for (int i = 0; i <= 10; i++) hills.LineTo(i * 100, ground - 60 - r.Range(0, 70));
                hills.LineTo(1000, 1000);
                hills.LineTo(0, 1000);
                hills.Close();
                s.Path(hills, Palette.Hex("#8A4A5E"));
                s.Rect(0, ground - 30, 1000, 1100 - ground, Palette.Hex("#6A3A4E"));
                s.Speckle(new SKRect(0, ground - 30, 1000, 1000), 1.5f, 1.6f);
                Grass(s, r, ground - 40, 1000, 220, Palette.Hex("#4E2A3A"));
                for (int i = 0; i < 16; i++) SmallFlower(s, r.Range(0, 1000), r.Range(ground, 1000), r.Range(12, 20), Palette.Hex("#F2A07A"), r);
                break;
            }
            case Setting.Street:
            {
                float baseY = ground - 60;
                // Houses start every 150 units but are 110 to 160 wide, so neighbours may overlap
                // or leave a gap. Their feet all stand on baseY, where the pavement begins.
                for (int i = 0; i < 7; i++)
                {
                    float bx = i * 150 - 30 + r.Spread(20), bw = r.Range(110, 160), bh = r.Range(240, 520);
                    var bc = Palette.Hsl(r.Range(10, 50), 0.35f, r.Range(0.62f, 0.78f));
                    s.Rect(bx, baseY - bh, bw, bh, bc);
                    // The limits keep windows inside the wall: a 22-wide window starts more than
                    // 30 from the right side. A house 240 high and 110 wide gets three rows of
                    // two, each lit or dark by an even chance.
                    for (float wy = baseY - bh + 30; wy < baseY - 50; wy += 60)
                    for (float wx = bx + 18; wx < bx + bw - 30; wx += 40)
                        s.Rect(wx, wy, 22, 32, r.Chance(0.5f) ? Palette.Hex("#FFE9A8") : Palette.Darker(bc, 0.25f));
                }
                s.Rect(0, baseY, 1000, 1100 - baseY, Palette.Hex("#B9B2A8"));
                s.Speckle(new SKRect(0, baseY, 1000, 1000), 1.5f, 1.5f);
                for (float xx = 0; xx < 1000; xx += 120) s.Line(xx, baseY, xx - 60, 1000, Palette.Hex("#9E968C"), 4);
                break;
            }
            case Setting.Night:
            {
                s.Circle(780, 170, 80, Palette.Hex("#FFF3C4"));
                // Covers part of the moon with the backdrop's top colour, which leaves a crescent.
                // It relies on the sky at this height being close to that colour.
                s.Circle(815, 150, 70, Palette.Alpha(p.Backdrop.Top, 0.95f));
                // Stars stop 200 above the feet, which is 80 clear of the hill's highest point.
                for (int i = 0; i < 50; i++) s.Star(r.Range(0, 1000), r.Range(0, ground - 200), r.Range(4, 11), Palette.Alpha(Palette.Hex("#FFF6D0"), r.Range(0.5f, 1f)), 4, 0.4f);
                // The vertical radius is chosen so that the oval peaks at ground - 120: 1000 -
                // (1000 - ground + 120).
                s.Oval(500, 1000, 700, 1000 - ground + 120, Palette.Hex("#2E3A66"));
                s.Speckle(new SKRect(0, ground - 120, 1000, 1000), 1.5f, 1.6f);
                Grass(s, r, ground - 100, 1000, 160, Palette.Hex("#46558A"));
                break;
            }
            case Setting.Snow:
                // Centred below the picture, so just a shallow dome shows, peaking 120 above the
                // feet.
                s.Oval(500, 1050, 800, 1050 - ground + 120, Palette.Hex("#F4F8FF"));
                s.Oval(200, ground + 40, 300, 60, Palette.Hex("#E2EAF6"));
                for (int i = 0; i < 60; i++) s.Oval(r.Range(0, 1000), r.Range(ground - 60, 1000), r.Range(20, 60), r.Range(5, 12), Palette.Alpha(Palette.Hex("#C8D6EE"), 0.8f));
                break;
            case Setting.Blanket:
            {
                var c = Palette.Hsl(r.Range(0, 360), 0.45f, 0.72f);
                using var quilt = new SKPath();
                quilt.MoveTo(0, ground - 120);
                quilt.QuadTo(500, ground - 170, 1000, ground - 110);
                quilt.LineTo(1000, 1000);
                quilt.LineTo(0, 1000);
                quilt.Close();
                s.Path(quilt, c);
                s.Canvas.Save();
                // Clips the square patches to the quilt's curved top edge. Save and Restore must
                // bracket this, or the clip would also cut off the animal and everything painted
                // later.
                s.Canvas.ClipPath(quilt, SKClipOperation.Intersect, true);
                for (float xx = 0; xx < 1000; xx += 110)
                for (float yy = ground - 180; yy < 1000; yy += 110)
                {
                    // Adding column and row before truncating gives a checkerboard even though yy
                    // starts at an odd offset. With ground at 782.5 the first patch gives 602.5 /
                    // 110 = 5.47, so 5 and plain; its neighbours give 6 and are lighter.
                    s.Rect(xx, yy, 110, 110, ((int)(xx / 110 + yy / 110) % 2 == 0) ? Palette.Lighter(c, 0.08f) : c);
                    s.Heart(xx + 55, yy + 55, 16, Palette.Alpha(SKColors.White, 0.6f));
                }
                s.Canvas.Restore();
                break;
            }
            case Setting.Spotlight:
                s.SoftOval(500, ground, 420, 90, Palette.Alpha(SKColors.White, 0.5f), 30);
                break;
            case Setting.Plinth:
                s.Rect(250, ground - 10, 500, 320, Palette.Hex("#E9E4DC"));
                // The slab is wider than the block and painted over its top edge. It spans ground
                // - 30 to ground + 10, so the feet rest on its face and not on its rim.
                s.Rect(220, ground - 30, 560, 40, Palette.Hex("#F6F2EC"));
                for (int i = 0; i < 5; i++) s.Line(280 + i * 110, ground + 40, 280 + i * 110, 1000, Palette.Hex("#D2CCC2"), 8);
                s.Speckle(new SKRect(220, ground - 30, 780, 1000), 1.5f, 1.5f);
                break;
            case Setting.Window:
            {
                // The window keeps fixed heights and ignores ground. Its order matters: frame,
                // sky, clouds, then the cross bars over the clouds, then the sill and its flowers.
                s.RoundRect(140, 60, 720, 560, 20, Palette.Hex("#F4EDE2"));
                s.RectLinear(new SKRect(170, 90, 830, 590), new SKPoint(0, 90), new SKPoint(0, 590), [Palette.Hex("#9FD4F2"), Palette.Hex("#E2F3FB")]);
                for (int i = 0; i < 4; i++) s.SoftOval(r.Range(220, 780), r.Range(150, 450), r.Range(60, 110), r.Range(25, 40), Palette.Alpha(SKColors.White, 0.9f), 6);
                s.Rect(490, 90, 20, 500, Palette.Hex("#F4EDE2"));
                s.Rect(170, 330, 660, 20, Palette.Hex("#F4EDE2"));
                s.Rect(100, 600, 800, 40, Palette.Hex("#E2D6C4"));
                for (int i = 0; i < 3; i++) SmallFlower(s, 220 + i * 280, 585, 34, Palette.Hsl(r.Range(300, 420), 0.7f, 0.68f), r);
                break;
            }
        }
    }

    /// <summary>
    /// Covers the animals as well as the scenery. Settings without a case here have nothing in
    /// front.
    /// </summary>
    static void InFront(Sketch s, Portrait p, SeededRandom r, float ground)
    {
        switch (p.Setting)
        {
            case Setting.Meadow:
            case Setting.Garden:
            case Setting.Dandelions:
                // A narrow band from 20 above to 40 below the feet, so blades hide the paws and
                // the animal seems to stand in the grass.
                Grass(s, r, ground - 20, ground + 40, 90);
                for (int i = 0; i < 6; i++) SmallFlower(s, r.Range(0, 1000), r.Range(ground + 20, 990), r.Range(16, 28), Palette.Hsl(r.Range(0, 360), 0.7f, 0.75f), r);
                break;
            case Setting.Basket:
            {
                // With its rim the basket starts 220 above the feet and hides the animal from
                // there down, so the animal looks as if it sits inside.
                float top = ground - 190;
                using var basket = new SKPath();
                basket.MoveTo(130, top);
                basket.LineTo(870, top);
                basket.LineTo(800, 1000);
                basket.LineTo(200, 1000);
                basket.Close();
                s.Path(basket, Palette.Hex("#C98E4E"));
                s.Canvas.Save();
                s.Canvas.ClipPath(basket, SKClipOperation.Intersect, true);
                for (float yy = top + 30; yy < 1000; yy += 44)
                for (float xx = 100 + ((int)(yy / 44) % 2) * 30; xx < 900; xx += 60)
                    s.RoundRect(xx, yy, 50, 30, 14, Palette.Hex("#DDA464"));
                s.Canvas.Restore();
                // Drawn after Restore because the rim is wider than the basket body and the clip
                // would cut off its ends; it also covers the weave's top edge.
                s.RoundRect(110, top - 30, 780, 60, 30, Palette.Hex("#B87A3E"));
                for (float xx = 130; xx < 880; xx += 40) s.Line(xx, top - 24, xx + 22, top + 24, Palette.Hex("#D9A062"), 8);
                break;
            }
            case Setting.Snow:
                for (int i = 0; i < 120; i++) s.Circle(r.Range(0, 1000), r.Range(0, 1000), r.Range(3, 10), Palette.Alpha(SKColors.White, r.Range(0.55f, 0.95f)));
                break;
        }
    }

    /// <summary>
    /// Y is the root of a blade, so tips can reach 48 above top. A null tint gives each blade its
    /// own green; a given tint makes them all one colour.
    /// </summary>
    static void Grass(Sketch s, SeededRandom r, float top, float bottom, int blades, SKColor? tint = null)
    {
        for (int i = 0; i < blades; i++)
        {
            float x = r.Range(-10, 1010), y = r.Range(top, bottom), h = r.Range(22, 48);
            var c = tint ?? Palette.Hsl(r.Range(85, 125), 0.5f, r.Range(0.35f, 0.55f));
            s.Line(x, y, x + r.Spread(14), y - h, c, r.Range(3, 6));
        }
    }

    public static void SmallFlower(Sketch s, float x, float y, float size, SKColor color, SeededRandom r)
    {
        // Five petals look the same after a turn of 72 degrees, so this range covers every
        // distinct angle. It is the method's one draw from r.
        float rot = r.Range(0, 72);
        for (int i = 0; i < 5; i++)
        {
            float a = (rot + i * 72) * MathF.PI / 180f;
            // Petals reach 0.92 of size from the centre (0.5 + 0.42), so a flower of size 40 is
            // about 74 across.
            s.Circle(x + MathF.Cos(a) * size * 0.5f, y + MathF.Sin(a) * size * 0.5f, size * 0.42f, color);
        }
        s.Circle(x, y, size * 0.3f, Palette.Hex("#FFD54A"));
    }

    public static void Dandelions(Sketch s, SeededRandom r, float ground)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = r.Range(40, 960), top = ground - r.Range(260, 460);
            s.Line(x, ground, x + r.Spread(20), top, Palette.Hex("#6E9E4A"), 6);
            Puff(s, x, top, r.Range(45, 70), r);
        }
        // Loose seeds drift anywhere above the ground, each turned at random, as if blown off the
        // puffs.
        for (int i = 0; i < 40; i++) Seed(s, r.Range(0, 1000), r.Range(0, ground), r.Range(10, 20), r.Range(0, 360));
    }

    /// <summary>Two pairs of outlined wings with spots, a body and feelers: large and bold enough to read small.</summary>
    static void Butterfly(Sketch s, float x, float y, SKColor c)
    {
        var ink = Palette.Hex("#2E2A2A");
        var spot = Palette.Lighter(Palette.Shift(c, 160, 0, 0), 0.1f);
        // Angles are measured clockwise from the right because y grows downward: -130 and -50 are
        // the large upper wings, 140 and 40 the small lower ones.
        foreach (var (degrees, length, width) in new[] { (-130f, 115f, 65f), (-50f, 115f, 65f), (140f, 80f, 44f), (40f, 80f, 44f) })
        {
            using var wing = Sketch.PetalPath(x, y, length, width, degrees, 0.8f);
            s.Path(wing, c);
            s.PathStroke(wing, ink, 5);
            float a = degrees * MathF.PI / 180f;
            // Puts the spot on the wing's own axis, 62% of the way out, so it stays in place if a
            // wing's angle or length changes.
            s.Circle(x + MathF.Cos(a) * length * 0.62f, y + MathF.Sin(a) * length * 0.62f, width * 0.32f, spot);
        }
        // Painted after the wings to cover the point where all four meet.
        s.Oval(x, y, 11, 42, ink);
        for (int side = -1; side <= 1; side += 2)
        {
            s.Line(x, y - 38, x + side * 30, y - 80, ink, 4);
            s.Circle(x + side * 30, y - 80, 7, ink);
        }
    }

    /// <summary>A party balloon: taller than wide, a shine, a knot and a curving string down to (sx, sy).</summary>
    static void Balloon(Sketch s, float x, float y, float sx, float sy, SKColor c, float side)
    {
        const float Rx = 66, Ry = 80;
        using var str = new SKPath();
        // The string starts inside the knot, whose fill then hides the loose end; the body in turn
        // covers the knot's tip. Keep the order string, knot, body.
        str.MoveTo(x, y + Ry + 12);
        str.QuadTo(x + side * 40, (y + sy) / 2, sx, sy);
        s.PathStroke(str, Palette.Alpha(SKColors.White, 0.95f), 4);
        using var knot = new SKPath();
        knot.MoveTo(x, y + Ry - 4);
        knot.LineTo(x + 12, y + Ry + 14);
        knot.LineTo(x - 12, y + Ry + 14);
        knot.Close();
        s.Path(knot, Palette.Darker(c, 0.12f));
        using var body = new SKPath();
        body.AddOval(new SKRect(x - Rx, y - Ry, x + Rx, y + Ry));
        s.PathRadial(body, new SKPoint(x - Rx * 0.35f, y - Ry * 0.4f), Ry * 1.5f, [Palette.Lighter(c, 0.18f), c, Palette.Darker(c, 0.2f)], [0f, 0.5f, 1f]);
        s.PathStroke(body, Palette.Darker(c, 0.28f), 4);
        s.Oval(x - Rx * 0.42f, y - Ry * 0.42f, Rx * 0.16f, Ry * 0.26f, Palette.Alpha(SKColors.White, 0.8f), -25);
    }

    public static void Puff(Sketch s, float x, float y, float radius, SeededRandom r)
    {
        s.Circle(x, y, radius, Palette.Alpha(SKColors.White, 0.25f));
        var tips = new SKPoint[48];
        for (int i = 0; i < tips.Length; i++)
        {
            // Spokes are 0.131 radians apart, so a jitter of 0.05 roughens the ring without
            // opening wide gaps. The tips are stored because the spokes and the dots must share
            // the same points.
            float a = i * MathF.Tau / tips.Length + r.Spread(0.05f);
            tips[i] = new SKPoint(x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
        }
        s.Lines(tips.Select(t => (new SKPoint(x, y), t)), Palette.Alpha(SKColors.White, 0.8f), 1.6f);
        s.Circles(tips, 3.2f, SKColors.White);
        s.Circle(x, y, radius * 0.14f, Palette.Hex("#B49A6A"));
    }

    public static void Seed(Sketch s, float x, float y, float size, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float ex = x + MathF.Cos(a) * size, ey = y + MathF.Sin(a) * size;
        s.Line(x, y, ex, ey, Palette.Alpha(SKColors.White, 0.9f), 1.5f);
        var tip = new SKPoint(ex, ey);
        // Range takes a start and a count, so k runs from -2 to 2 and five hairs fan out about 40
        // degrees to either side of the stalk. For size 20 at 0 degrees the tip is at x + 20 and
        // the middle hair ends at x + 30.
        s.Lines(Enumerable.Range(-2, 5).Select(k => (tip, new SKPoint(ex + MathF.Cos(a + k * 0.35f) * size * 0.5f, ey + MathF.Sin(a + k * 0.35f) * size * 0.5f))),
            Palette.Alpha(SKColors.White, 0.9f), 1.2f);
    }

    static void ExtraThing(Sketch s, Extra e, SeededRandom r, float ground, float animalX)
    {
        // Picks the emptier side: Standing at 290 sends the extra to x = 830, while a centred
        // Portrait at 500 counts as not less and sends it to 170. With a friend each pose ends up
        // left of 500, so the extra goes right and is painted over the friend.
        float side = animalX < 500 ? 1 : -1;
        // The cap at 930 lifts small things off the bottom edge in poses where ground is 1000.
        float x = 500 + side * 330, y = Math.Min(ground, 930);
        switch (e)
        {
            case Extra.Slipper:
            {
                var c = Palette.Hex("#F28AA8");
                s.Canvas.Save();
                // Turns the slipper about the middle of its sole. Restore has to follow, or the
                // tilt would stay on the canvas.
                s.Canvas.RotateDegrees(-15, x, y - 30);
                s.RoundRect(x - 110, y - 70, 220, 80, 40, c);
                s.Oval(x + 30, y - 55, 75, 45, Palette.Lighter(c, 0.12f));
                s.Circle(x + 40, y - 80, 26, SKColors.White);
                s.Circle(x + 58, y - 86, 16, SKColors.White);
                s.Canvas.Restore();
                break;
            }
            case Extra.Ball:
            {
                s.Ball(x, y - 60, 62, Palette.Hex("#F2C230"));
                using var seam = new SKPath();
                // Strokes only the right-hand bulge of an oval shifted to the left, from -60 to 60
                // degrees, which reads as a curved seam on the ball.
                seam.AddArc(new SKRect(x - 90, y - 120, x + 20, y), -60, 120);
                s.PathStroke(seam, SKColors.White, 7);
                break;
            }
            case Extra.Yarn:
            {
                var c = Palette.Hex("#E26A8E");
                s.Ball(x, y - 60, 65, c);
                // The left ends step by 14 and the right ends by 18, so the strands fan out
                // instead of running parallel.
                for (int i = 0; i < 7; i++) s.Line(x - 55, y - 90 + i * 14, x + 55, y - 100 + i * 18, Palette.Lighter(c, 0.12f), 5);
                using var th = new SKPath();
                th.MoveTo(x - 50, y - 20);
                th.CubicTo(x - 150, y + 20, x - 200, y - 40, x - 260, y + 10);
                s.PathStroke(th, c, 5);
                break;
            }
            case Extra.Fish:
            {
                var c = Palette.Hex("#6FA8DC");
                s.Oval(x, y - 50, 85, 38, c);
                using var tail = new SKPath();
                tail.MoveTo(x + 70, y - 50);
                tail.LineTo(x + 130, y - 90);
                tail.LineTo(x + 130, y - 10);
                tail.Close();
                s.Path(tail, Palette.Darker(c, 0.08f));
                s.Circle(x - 50, y - 58, 9, SKColors.White);
                s.Circle(x - 50, y - 58, 5, Palette.Hex("#222"));
                for (int i = 0; i < 3; i++) s.Line(x - 10 + i * 25, y - 80, x - 20 + i * 25, y - 20, Palette.Lighter(c, 0.12f), 5);
                break;
            }
            case Extra.Butterfly:
            {
                // Goes to the opposite side from the other extras, above the animal's half, and
                // ignores ground because it flies.
                Butterfly(s, 500 - side * 300, 200, Palette.Hsl(r.Range(0, 360), 0.8f, 0.62f));
                break;
            }
            case Extra.Carrot:
            {
                using var c = new SKPath();
                c.MoveTo(x - 40, y - 120);
                c.LineTo(x + 40, y - 120);
                c.LineTo(x, y + 10);
                c.Close();
                s.Canvas.Save();
                // The path, stripes and leaves are all given upright and tilted together here, so
                // they stay aligned if the angle changes.
                s.Canvas.RotateDegrees(-25, x, y - 60);
                s.Path(c, Palette.Hex("#F08A2C"));
                for (int i = 0; i < 4; i++) s.Line(x - 25 + i * 5, y - 95 + i * 25, x - 5 + i * 5, y - 95 + i * 25, Palette.Hex("#C96A1A"), 4);
                for (int i = -1; i <= 1; i++) s.Petal(x, y - 120, 70, 16, -90 + i * 25, Palette.Hex("#4E9A3A"), Palette.Hex("#7CC45A"));
                s.Canvas.Restore();
                break;
            }
            case Extra.Hearts:
                // On the right, hearts fall between 600 and 950; the factor 0.45 moves that range
                // to 270 to 427.5 on the left, which also narrows the spread.
                for (int i = 0; i < 6; i++) s.Heart(r.Range(600, 950) * (side > 0 ? 1 : 0.45f) , r.Range(80, 450), r.Range(22, 44), Palette.Alpha(Palette.Hex("#FF5E7E"), 0.9f), r.Range(-25, 25));
                break;
            case Extra.Question:
            {
                float qx = 500 + side * 300, qy = 180;
                s.Circle(qx, qy, 70, Palette.Alpha(SKColors.White, 0.9f));
                using var q = new SKPath();
                q.MoveTo(qx - 25, qy - 20);
                q.CubicTo(qx - 25, qy - 60, qx + 30, qy - 60, qx + 28, qy - 22);
                q.CubicTo(qx + 26, qy, qx, qy + 2, qx, qy + 22);
                s.PathStroke(q, Palette.Hex("#E0784A"), 14);
                s.Circle(qx, qy + 45, 9, Palette.Hex("#E0784A"));
                break;
            }
            case Extra.Flower:
                for (int i = 0; i < 3; i++) SmallFlower(s, x + i * 50 - 50, y - 40 - i * 30, 40, Palette.Hsl(r.Range(300, 400), 0.75f, 0.7f), r);
                break;
            case Extra.Balloons:
            {
                float hue = r.Range(0, 360);
                for (int i = 0; i < 3; i++)
                    Balloon(s, 500 + side * (250 + i * 85), 170 + i * 70, 500 + side * 180, 600, Palette.Hsl(hue + i * 120, 0.8f, 0.58f), side);
                break;
            }
            case Extra.Bubbles:
                for (int i = 0; i < 12; i++)
                {
                    float bx = r.Range(50, 950), by = r.Range(60, 700), br = r.Range(14, 50);
                    s.Ring(bx, by, br, Palette.Alpha(SKColors.White, 0.8f), 3);
                    s.Circle(bx - br * 0.35f, by - br * 0.35f, br * 0.2f, Palette.Alpha(SKColors.White, 0.8f));
                }
                break;
            case Extra.Clover:
                for (int i = 0; i < 8; i++)
                {
                    float cx = r.Range(40, 960), cy = r.Range(ground - 30, 990);
                    // Three hearts sit 12 from the centre; 2.09 radians is about 120 degrees. The
                    // turn of k * 120 + 90 lines each heart up with its own spoke, so the two
                    // angles must change together.
                    for (int k = 0; k < 3; k++) s.Heart(cx + MathF.Cos(k * 2.09f) * 12, cy + MathF.Sin(k * 2.09f) * 12, 13, Palette.Hex("#4E9E4A"), k * 120 + 90);
                }
                break;
        }
    }
}
