/*
 * Paints a cartoon animal onto a Sketch's canvas in three layers: body, then head, then whatever
 * lies in front of both. Draw mixes one set of colours for the critter, moves the canvas so the
 * head's centre is the origin, and hands the same Tones and forked random generator to each layer.
 * Furry parts go through a shared routine that lays down shading, mottling, coat markings, hair
 * and outline in that order. There are no depth values: whatever is drawn later covers what came
 * before, so the order of calls decides what is in front. The order of random draws matters too,
 * because the layers take their values from one sequence.
 */
using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// Draws a dog, cat or rabbit in a cute portrait style. Local units: the head is a circle of
/// radius 100 centred on the origin; the body hangs below or beside it by pose.
/// </summary>
public static class AnimalPainter
{
    /// <summary>
    /// Head radius in local units. Face, ears and props are mostly given as fractions of it, but
    /// the body poses use plain numbers, so changing R alone would resize the head and leave the
    /// body behind.
    /// </summary>
    const float R = 100f;

    /// <summary>
    /// Colours and head width worked out once per Draw and then only read, so that body, head, paws
    /// and tail of one animal match.
    /// </summary>
    sealed class Tones
    {
        public required SKColor Fur, Shade, Second, Light, Third, Inner, Line, Nose;
        /// <summary>
        /// Multiplier for horizontal head measurements only. A cat whose breed has HeadWidth 1 gets
        /// 1.08, which makes the head 108 units wide on each side before the cheeks are added;
        /// heights come from HeadPath.
        /// </summary>
        public required float Width;
    }

    /// <summary>
    /// Draws the whole critter with its head centred on (x, y) in the caller's coordinates. The
    /// transform is saved and restored here, so the caller's canvas comes back as it was. Line
    /// widths are in local units as well and grow or shrink with scale.
    /// </summary>
    public static void Draw(Sketch s, Critter c, float x, float y, float scale, SeededRandom random, float rotation = 0f)
    {
        // The body, head and front layers below draw from this one generator in turn. Adding,
        // removing or reordering a draw shifts the values that later steps receive, and so changes
        // details far from the edit.
        var r = random.Fork("critter");
        var b = c.Breed;
        var fur = r.Vary(b.Fur, 0.03f);
        // Measured on the varied fur, not the breed's colour. It steers contrast: dark fur is
        // shaded less and gets a near-black outline, because darkening it by the usual amount
        // would barely show.
        float lum = Palette.Luminance(fur);
        var t = new Tones
        {
            Fur = fur,
            Shade = Palette.Darker(fur, lum > 0.2f ? 0.1f : 0.04f),
            Second = r.Vary(b.Second, 0.03f),
            Light = b.LightColor,
            Third = b.ThirdColor,
            Inner = b.Species == Species.Dog ? Palette.Mix(fur, Palette.Hex("#F2A7A0"), 0.55f) : Palette.Hex("#F4A9B0"),
            Line = lum > 0.2f ? Palette.Alpha(Palette.Darker(fur, 0.3f), 0.85f) : Palette.Alpha(Palette.Hex("#0E0C10"), 0.9f),
            Nose = b.Species == Species.Dog ? Palette.Hex("#2A201E") : lum < 0.25f ? Palette.Hex("#5A4048") : Palette.Hex("#E58C97"),
            Width = (b.Species switch { Species.Cat => 1.08f, Species.Rabbit => 0.95f, _ => 1f }) * b.HeadWidth,
        };
        var cv = s.Canvas;
        cv.Save();
        // Canvas calls apply to points in reverse: local points are rotated about the head's
        // centre, then scaled, then moved. Translating after the scale would multiply x and y by
        // it.
        cv.Translate(x, y);
        cv.Scale(scale);
        cv.RotateDegrees(rotation);
        DrawBody(s, c, t, r);
        // A second saved state limits Tilt to the head and the props worn on it. It is undone
        // before DrawFront, so scarves, collars, paws and the box stay aligned with the body.
        cv.Save();
        cv.RotateDegrees(c.Tilt);
        DrawHead(s, c, t, r);
        cv.Restore();
        DrawFront(s, c, t, r);
        cv.Restore();
    }

    // ---- body -------------------------------------------------------------------------------

    static void DrawBody(Sketch s, Critter c, Tones t, SeededRandom r)
    {
        // Each pose paints from back to front, and the result lies beneath the head drawn next.
        // Chubby widens the upright and curled bodies, but in the side-on poses it changes only
        // the height: the standing oval stays 400 long and is 184 high at k = 1.
        var b = c.Breed;
        float k = b.Chubby;
        switch (c.Pose)
        {
            case Pose.Portrait:
            {
                // The neck starts at y = 50, above the chin, so the head drawn later hides the
                // join. The sides run on to y = 760, while the markings are placed only within y
                // 60 to 560.
                using var body = new SKPath();
                body.MoveTo(-62 * k, 50);
                body.CubicTo(-105 * k, 105, -140 * k, 190, -148 * k, 380);
                body.LineTo(-156 * k, 760);
                body.LineTo(156 * k, 760);
                body.LineTo(148 * k, 380);
                body.CubicTo(140 * k, 190, 105 * k, 105, 62 * k, 50);
                body.Close();
                FurShape(s, body, t, r, 260, new SKPoint(0, 40), () => BodyCoat(s, c, t, r, body, new SKRect(-150 * k, 60, 150 * k, 560)));
                for (int side = -1; side <= 1; side += 2) s.Line(side * 70 * k, 330, side * 80 * k, 760, t.Line, 4);
                if (b.Fluffy) Ruff(s, t, r, 0, 95, 150 * k);
                break;
            }
            case Pose.Sitting:
            {
                // The tail goes first, so that the body covers its root. Thighs and front legs
                // follow the body and lie over it.
                Tail(s, c, t, new SKPoint(115 * k, 300), new SKPoint(235 * k, 270), new SKPoint(230 * k, 150));
                using var body = Sketch.SmoothClosed(Scale(k, 1,
                    (0, 60), (88, 92), (135, 180), (165, 285), (125, 338), (0, 345), (-125, 338), (-165, 285), (-135, 180), (-88, 92)));
                FurShape(s, body, t, r, 160, new SKPoint(0, 200), () => BodyCoat(s, c, t, r, body, new SKRect(-165 * k, 60, 165 * k, 345)));
                for (int side = -1; side <= 1; side += 2)
                {
                    using var thigh = new SKPath();
                    thigh.AddOval(new SKRect(side * 120 * k - 62 * k, 196, side * 120 * k + 62 * k, 340));
                    FurShape(s, thigh, t, r, 50, new SKPoint(side * 120 * k, 230));
                    Foot(s, c, t, side * 138 * k, 338, 52, 24);
                }
                for (int side = -1; side <= 1; side += 2) Leg(s, c, t, r, side * 45 * k, 185, 340, 0, 27);
                if (b.Fluffy) Ruff(s, t, r, 0, 95, 120 * k);
                break;
            }
            case Pose.Standing:
            case Pose.Jumping:
            {
                bool jump = c.Pose == Pose.Jumping;
                // Leg angles for the front and hind pairs. The head is at the left end of the
                // body, and a positive angle swings a foot left: at 38 degrees a 170-unit leg
                // reaches about 105 units forward, while -42 trails the hind legs behind.
                float fa = jump ? 38 : 0, ha = jump ? -42 : 0;
                // Despite its name this is the y of the foot, not a length: legs start at y = 150,
                // so 320 gives a leg of 170 units and a rabbit's 250 gives one of 100.
                float legLen = b.Species == Species.Rabbit ? 250 : 320;
                // The far pair is drawn before the body, in the shade colour and 10 units shorter,
                // which sets it back. The near pair comes after the body and overlaps it.
                Leg(s, c, t, r, 130, 150, legLen - 10, fa, 24, true);
                Leg(s, c, t, r, 300, 150, legLen - 10, ha, 24, true);
                Tail(s, c, t, new SKPoint(385, 95), new SKPoint(470, 40), new SKPoint(460, -40));
                using var body = new SKPath();
                body.AddOval(new SKRect(0, 130 - 92 * k, 400, 130 + 92 * k));
                FurShape(s, body, t, r, 170, new SKPoint(200, 60), () => BodyCoat(s, c, t, r, body, new SKRect(0, 40, 400, 225)));
                Leg(s, c, t, r, 75, 150, legLen, fa, 27);
                Leg(s, c, t, r, 345, 150, legLen, ha, 27);
                break;
            }
            case Pose.Lying:
            {
                Tail(s, c, t, new SKPoint(420, 150), new SKPoint(500, 175), new SKPoint(560, 140));
                using var body = new SKPath();
                body.AddOval(new SKRect(-20, 110 - 80 * k, 440, 110 + 80 * k));
                FurShape(s, body, t, r, 170, new SKPoint(210, 60), () => BodyCoat(s, c, t, r, body, new SKRect(-20, 30, 440, 190)));
                // The haunch is a separate shape in the shade colour, since in the plain fur
                // colour it would hardly stand out from the body beneath it.
                using var hip = new SKPath();
                hip.AddOval(new SKRect(260, 85, 430, 195));
                FurShape(s, hip, t, r, 50, new SKPoint(345, 100), color: t.Shade);
                Foot(s, c, t, 420, 185, 55, 22);
                break;
            }
            case Pose.Curled:
            {
                // Only the rounded back is painted here. The wrapped tail and front paws of this
                // pose come from DrawFront, because they must lie over the body and the lower edge
                // of the head.
                using var body = new SKPath();
                body.AddOval(new SKRect(-150 * k, -60, 290 * k, 215));
                FurShape(s, body, t, r, 170, new SKPoint(80, 40), () => BodyCoat(s, c, t, r, body, new SKRect(-150, -60, 290, 215)));
                break;
            }
            // No body is needed: the box that DrawFront paints covers everything from y = 100
            // down.
            case Pose.Peek:
                break;
        }
    }

    /// <summary>
    /// Stretches the points of an outline about the origin, so a body outline can be widened by
    /// Chubby (kx) while its heights stay put (ky = 1).
    /// </summary>
    static SKPoint[] Scale(float kx, float ky, params (float X, float Y)[] pts) =>
        pts.Select(p => new SKPoint(p.X * kx, p.Y * ky)).ToArray();

    /// <summary>Fills a furry shape: colour, soft shading, a few hundred short hair strokes, outline.</summary>
    static void FurShape(Sketch s, SKPath path, Tones t, SeededRandom r, int strokes, SKPoint centre, Action? markings = null, SKColor? color = null)
    {
        // Uses the override when one is given, such as the shade colour for a far leg; the mottle
        // and hair take their tones from the same colour.
        var fur = color ?? t.Fur;
        var bounds = path.Bounds;
        // The highlight sits up and to the left of centre, in proportion to the shape. For a
        // standing body of 400 by 184 with its centre at (200, 60), it falls at (140, 23) with a
        // radius of 300.
        s.PathRadial(path, new SKPoint(centre.X - bounds.Width * 0.15f, centre.Y - bounds.Height * 0.2f), Math.Max(bounds.Width, bounds.Height) * 0.75f,
            [Palette.Lighter(fur, 0.06f), fur, Palette.Darker(fur, 0.08f)], [0f, 0.6f, 1f]);
        // The order matters from here on. Markings cover the mottle, hair runs over the markings
        // so they look like fur and not paint, and the outline comes last to cover the hard edge
        // left by the hair's clip. The callback has to do its own clipping, as BodyCoat does.
        Mottle(s, path, fur, r);
        markings?.Invoke();
        HairStrokes(s, path, fur, r, strokes * 3, centre, 18, outlined: true);
        s.PathStroke(path, t.Line, 4);
    }

    /// <summary>Units of the shape per pixel of the small image the mottle is painted in.</summary>
    const float MottleUnitsPerPixel = 4;

    /// <summary>
    /// Soft lighter and darker patches, so a large stretch of fur is not one flat tone. They have no
    /// edges, so they are painted small and laid through the shape once: dozens of soft shapes at
    /// full size cost several times more.
    /// </summary>
    static void Mottle(Sketch s, SKPath clip, SKColor fur, SeededRandom r)
    {
        // Bounds also takes in the control points of curves, so it may be larger than the visible
        // shape but not smaller. Patches that land outside the shape are cut off by the clip
        // below.
        var b = clip.Bounds;
        // One patch per 2500 square units, held between 8 and 90: a 400 by 184 body gets 29, while
        // a small leg still gets 8.
        int n = (int)Math.Clamp(b.Width * b.Height / 2500f, 8, 90);
        // Rounded up so the image covers the whole shape, and kept to at least one pixel because a
        // surface cannot have a zero side. A body of 400 by 184 becomes 100 by 46 pixels.
        int w = Math.Max(1, (int)MathF.Ceiling(b.Width / MottleUnitsPerPixel)), h = Math.Max(1, (int)MathF.Ceiling(b.Height / MottleUnitsPerPixel));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        // Scale and translate together map the shape's own coordinates onto the small image, with
        // its top left corner at pixel (0, 0). The loop can therefore place patches in the same
        // units as the rest of the drawing.
        surface.Canvas.Scale(1 / MottleUnitsPerPixel);
        surface.Canvas.Translate(-b.Left, -b.Top);
        using (var small = new Sketch(surface.Canvas, (int)b.Width, (int)b.Height, r))
            for (int i = 0; i < n; i++)
            {
                var c = r.Chance(0.5f) ? Palette.Lighter(fur, 0.12f) : Palette.Darker(fur, 0.12f);
                small.SoftOval(r.Range(b.Left, b.Right), r.Range(b.Top, b.Bottom), r.Range(15, 40), r.Range(12, 30), Palette.Alpha(c, 0.8f), 7);
            }
        using var patches = surface.Snapshot();
        var cv = s.Canvas;
        cv.Save();
        cv.ClipPath(clip, SKClipOperation.Intersect, true);
        // The target is w and h times the unit size, not the shape's exact bounds. A width of 402
        // gives 101 pixels and is drawn 404 wide, so a pixel keeps its size of 4 units and the
        // clip trims the excess. Linear filtering blurs the enlarged pixels into each other.
        cv.DrawImage(patches, new SKRect(b.Left, b.Top, b.Left + w * MottleUnitsPerPixel, b.Top + h * MottleUnitsPerPixel), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        cv.Restore();
    }

    /// <param name="outlined">
    /// True when an outline is stroked over the shape's edge afterwards: it hides the edge of a
    /// hard clip, which costs much less than a smooth one under thousands of strokes.
    /// </param>
    static void HairStrokes(Sketch s, SKPath clip, SKColor fur, SeededRandom r, int count, SKPoint centre, float length, bool outlined = false)
    {
        var cv = s.Canvas;
        cv.Save();
        // The last argument turns on smooth edges, so shapes without a later outline, such as the
        // beard, pay for a soft clip and outlined ones do not.
        cv.ClipPath(clip, SKClipOperation.Intersect, !outlined);
        var b = clip.Bounds;
        // Neutral light and shade, so hair reads the same over any marking.
        var light = Palette.Alpha(SKColors.White, Palette.Luminance(fur) > 0.85f ? 0.5f : 0.28f);
        var dark = Palette.Alpha(Palette.Hex("#2A1A10"), Palette.Luminance(fur) < 0.25f ? 0.35f : 0.22f);
        for (int i = 0; i < count; i++)
        {
            // All the random values for a stroke are drawn before the test that may skip it. Each
            // pass thus uses up the same draws whether or not its stroke shows, and count is the
            // number of tries, not of visible hairs.
            float x = r.Range(b.Left, b.Right), y = r.Range(b.Top, b.Bottom);
            // Hair points away from centre, with some jitter. Callers put centre near the top of a
            // shape, or where it joins the body, so that the fur seems to flow outward and down
            // from there.
            float a = MathF.Atan2(y - centre.Y, x - centre.X) + r.Spread(0.35f);
            float len = length * r.Range(0.6f, 1.3f);
            float ex = x + MathF.Cos(a) * len, ey = y + MathF.Sin(a) * len;
            var color = r.Chance(0.5f) ? light : dark;
            float width = r.Range(2f, 3.6f);
            // A stroke with both ends outside the shape would be clipped away whole.
            if (clip.Contains(x, y) || clip.Contains(ex, ey)) s.Line(x, y, ex, ey, color, width, SKStrokeCap.Butt);
        }
        cv.Restore();
    }

    /// <summary>
    /// Paints the body markings, clipped to the body's outline. Positions and most sizes are
    /// fractions of area, which lets the same code serve each pose. The flags are not exclusive: a
    /// coat may have several, and they are painted in the order below with later ones on top.
    /// </summary>
    static void BodyCoat(Sketch s, Critter c, Tones t, SeededRandom r, SKPath body, SKRect area)
    {
        var coat = c.Breed.Coat;
        var cv = s.Canvas;
        cv.Save();
        cv.ClipPath(body, SKClipOperation.Intersect, true);
        float cx = area.MidX;
        // Side-on bodies have the chest at the head end, so the light patch moves to 15% of the
        // width: x = 60 for a standing body that runs from 0 to 400. Other poses keep it in the
        // middle.
        if (c.Pose is Pose.Standing or Pose.Jumping or Pose.Lying) cx = area.Left + area.Width * 0.15f;
        if (coat.HasFlag(Coat.Saddle))
            s.SoftOval(area.MidX + area.Width * 0.12f, area.Top + area.Height * 0.15f, area.Width * 0.45f, area.Height * 0.38f, t.Second, 10);
        if (coat.HasFlag(Coat.Chest) || coat.HasFlag(Coat.Mask))
            s.SoftOval(cx, area.Top + area.Height * 0.25f, Math.Min(area.Width, area.Height) * 0.32f, area.Height * 0.35f, t.Light, 8);
        if (coat.HasFlag(Coat.Spots) || coat.HasFlag(Coat.Rosettes))
            for (int i = 0; i < 26; i++)
            {
                float x = r.Range(area.Left, area.Right), y = r.Range(area.Top, area.Bottom), sz = r.Range(7, 16);
                // If a coat has both flags, rosettes win. Each is an oval in the second colour
                // with a smaller one in slightly darker fur on top, which leaves a ring.
                if (coat.HasFlag(Coat.Rosettes))
                {
                    s.Oval(x, y, sz * 1.3f, sz, Palette.Alpha(t.Second, 0.85f), r.Range(0, 180));
                    s.Oval(x, y, sz * 0.7f, sz * 0.5f, Palette.Darker(t.Fur, 0.06f));
                }
                else s.Oval(x, y, sz, sz * 0.85f, t.Second, r.Range(0, 180));
            }
        if (coat.HasFlag(Coat.Tabby) || coat.HasFlag(Coat.Tiger))
        {
            bool bold = coat.HasFlag(Coat.Tiger);
            int n = bold ? 9 : 7;
            // True when the body lies lengthwise, and the stripes then run down from the back.
            // This list includes Curled, unlike the one that moves the chest patch above.
            bool horizontal = c.Pose is Pose.Standing or Pose.Jumping or Pose.Lying or Pose.Curled;
            for (int i = 0; i < n; i++)
            {
                // The middle of the i-th of n equal slots, so stripes are evenly spaced and none
                // sits right at an end. With 7 stripes f goes from 0.07 to 0.93, which puts them
                // between 25% and 90% of the body's length.
                float f = (i + 0.5f) / n;
                if (horizontal)
                {
                    float x = area.Left + area.Width * (0.2f + 0.75f * f);
                    s.Line(x, area.Top - 5, x + r.Spread(20), area.Top + area.Height * r.Range(0.35f, 0.6f), Palette.Alpha(t.Second, bold ? 0.95f : 0.6f), bold ? 16 : 10);
                }
                else
                {
                    float y = area.Top + area.Height * (0.25f + 0.7f * f);
                    // In upright poses stripes come in from both flanks and stop after 15 to 30%
                    // of the width, leaving the belly clear. They begin 5 units outside the area.
                    s.Line(area.Left - 5, y, area.Left + area.Width * r.Range(0.15f, 0.3f), y + r.Spread(12), Palette.Alpha(t.Second, bold ? 0.95f : 0.6f), bold ? 15 : 9);
                    s.Line(area.Right + 5, y, area.Right - area.Width * r.Range(0.15f, 0.3f), y + r.Spread(12), Palette.Alpha(t.Second, bold ? 0.95f : 0.6f), bold ? 15 : 9);
                }
            }
        }
        if (coat.HasFlag(Coat.Calico))
        {
            // The two patches take their x from separate ranges, 15 to 35% and 60 to 85% of the
            // width, so one centre falls on each side of the body.
            using var a = Sketch.BlobPath(area.Left + area.Width * r.Range(0.15f, 0.35f), area.Top + area.Height * r.Range(0.2f, 0.5f), area.Width * 0.22f, area.Height * 0.2f, r);
            s.Path(a, t.Second);
            using var b2 = Sketch.BlobPath(area.Left + area.Width * r.Range(0.6f, 0.85f), area.Top + area.Height * r.Range(0.3f, 0.7f), area.Width * 0.2f, area.Height * 0.22f, r);
            s.Path(b2, t.Third);
        }
        cv.Restore();
    }

    /// <summary>
    /// A collar of 14 overlapping light tufts from x - w to x + w. Dividing by 13 puts the first
    /// and last exactly on those ends, and the angle goes from 60 to 120 degrees across the row
    /// before jitter.
    /// </summary>
    static void Ruff(Sketch s, Tones t, SeededRandom r, float x, float y, float w)
    {
        for (int i = 0; i < 14; i++)
        {
            float f = i / 13f;
            s.Petal(x + (f - 0.5f) * 2 * w, y - 10 + r.Spread(8), r.Range(50, 80), 22, 90 + (f - 0.5f) * 60 + r.Spread(10), t.Light, Palette.Alpha(t.Light, 0.2f));
        }
    }

    /// <summary>
    /// Draws a leg and its foot, turned about the top of the leg. Both are painted inside the
    /// rotated state, so the foot stays attached when a jumping leg swings out. top and bottom are
    /// y positions before rotation, and half is half the leg's thickness.
    /// </summary>
    static void Leg(Sketch s, Critter c, Tones t, SeededRandom r, float x, float top, float bottom, float degrees, float half, bool far = false)
    {
        var fur = far ? t.Shade : t.Fur;
        var cv = s.Canvas;
        cv.Save();
        cv.RotateDegrees(degrees, x, top);
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(x - half, top, x + half, bottom), half, half);
        FurShape(s, p, t, r, 30, new SKPoint(x, top), color: fur);
        Foot(s, c, t, x, bottom - 4, half * 1.45f, half * 0.85f, fur);
        cv.Restore();
    }

    static void Foot(Sketch s, Critter c, Tones t, float x, float y, float rx, float ry, SKColor? color = null)
    {
        var coat = c.Breed.Coat;
        // Colour by priority: Points gives the second colour, then Chest gives light socks except
        // on rabbits, and only then does the caller's colour count. A far leg's shaded foot is
        // therefore overridden by either marking.
        var fill = coat.HasFlag(Coat.Points) ? t.Second : coat.HasFlag(Coat.Chest) && c.Breed.Species != Species.Rabbit ? t.Light : color ?? t.Fur;
        using var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        s.Path(p, fill);
        s.PathStroke(p, t.Line, 4);
        for (int i = -1; i <= 1; i += 2) s.Line(x + i * rx * 0.3f, y + ry * 0.1f, x + i * rx * 0.3f, y + ry * 0.8f, t.Line, 3);
    }

    static void Tail(Sketch s, Critter c, Tones t, SKPoint a, SKPoint mid, SKPoint end)
    {
        var sp = c.Breed.Species;
        // Rabbits get a round tuft beside the root point; mid and end are ignored.
        if (sp == Species.Rabbit)
        {
            s.Circle(a.X + 15, a.Y - 10, 42, t.Light);
            s.Ring(a.X + 15, a.Y - 10, 42, t.Line, 3);
            return;
        }
        using var p = new SKPath();
        p.MoveTo(a);
        // A cat's tail bends through two control points shifted from mid and end, and finishes 40
        // units above end. A dog's is a plain curve with mid as its control point.
        if (sp == Species.Cat) p.CubicTo(mid.X + 40, mid.Y + 30, end.X + 60, end.Y + 40, end.X, end.Y - 40);
        else p.QuadTo(mid, end);
        float w = sp == Species.Cat ? 24 : c.Breed.Fluffy ? 44 : 30;
        // The tail is one open path stroked twice. The first stroke is 8 units wider, so 4 units
        // of it remain on each side as the outline; swapping the two would hide the fur colour.
        s.PathStroke(p, t.Line, w + 8);
        // Colours the whole tail, not just its end.
        var tip = c.Breed.Coat.HasFlag(Coat.Points) || c.Breed.Coat.HasFlag(Coat.Tiger) ? t.Second : t.Fur;
        s.PathStroke(p, tip, w);
    }

    // ---- head -------------------------------------------------------------------------------

    static SKPath HeadPath(Critter c, Tones t)
    {
        var b = c.Breed;
        // How far the lower face widens. The bulge acts only where sin is positive, which is below
        // the centre because y grows downward. For a cat at 45 degrees below the side it is 1.14,
        // giving x = 87 where the mirrored point above has 76.
        float cheek = b.Species switch { Species.Cat => 0.28f, Species.Rabbit => 0.2f, _ => 0.14f };
        float h = b.Species == Species.Rabbit ? 0.94f : b.Species == Species.Cat ? 0.86f : 0.9f;
        // Fluffy heads alternate points at 1.07 and 0.98 of the radius to make tufts. The count
        // must stay even, or two long points would meet where the outline closes.
        int n = b.Fluffy ? 44 : 18;
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            float sin = MathF.Sin(a), cos = MathF.Cos(a);
            float bulge = 1 + cheek * MathF.Max(0, sin) * 0.7f;
            float fluff = b.Fluffy ? (i % 2 == 0 ? 1.07f : 0.98f) : 1f;
            pts[i] = new SKPoint(cos * R * t.Width * bulge * fluff, sin * R * h * fluff);
        }
        return Sketch.SmoothClosed(pts);
    }

    static void DrawHead(Sketch s, Critter c, Tones t, SeededRandom r)
    {
        var b = c.Breed;
        // Upright ears are drawn before the head, which then hides their roots. Other styles hang
        // over the face and are drawn after the head's outline, but before the eyes and nose so
        // that they cannot cover them.
        bool earsBehind = b.Ears is EarStyle.Pointed or EarStyle.Big or EarStyle.Round or EarStyle.Long or EarStyle.OneUp;
        if (earsBehind) EarsBehind(s, c, t);
        using var head = HeadPath(c, t);
        s.PathRadial(head, new SKPoint(-25, -40), 150, [Palette.Lighter(t.Fur, 0.07f), t.Fur, Palette.Darker(t.Fur, 0.07f)], [0f, 0.6f, 1f]);
        var cv = s.Canvas;
        // Confines the head's markings, many of which reach past its edge. It is lifted before the
        // hair, which sets its own cheaper clip, and before the outline, half of whose width lies
        // outside the path.
        cv.Save();
        cv.ClipPath(head, SKClipOperation.Intersect, true);
        Mottle(s, head, t.Fur, r);
        HeadCoat(s, c, t, r);
        cv.Restore();
        HairStrokes(s, head, t.Fur, r, b.Fluffy ? 420 : 300, new SKPoint(0, 30), 13, outlined: true);
        s.PathStroke(head, t.Line, 4.5f);
        if (!earsBehind) EarsFront(s, c, t);
        Muzzle(s, c, t);
        Eyes(s, c, t);
        Nose(s, c, t);
        Mouth(s, c, t);
        // Pink cheeks are left out on dark fur.
        if (Palette.Luminance(t.Fur) > 0.25f)
            for (int side = -1; side <= 1; side += 2)
                s.SoftOval(side * 0.56f * R * t.Width, 0.3f * R, 0.17f * R, 0.1f * R, Palette.Alpha(Palette.Hex("#FF8A9A"), 0.45f), 6);
        if (b.Species != Species.Dog) Whiskers(s, t);
        // Last, so that hats, glasses and bows lie over ears, eyes and whiskers. The head's tilt
        // is still in force here, so they lean with it.
        HeadProps(s, c, t, r);
    }

    /// <summary>
    /// Paints the head markings; DrawHead has already set the clip to the head. As on the body,
    /// several flags may apply, and later blocks cover earlier ones: Points, for instance, tints
    /// over a Mask or Blaze.
    /// </summary>
    static void HeadCoat(Sketch s, Critter c, Tones t, SeededRandom r)
    {
        var coat = c.Breed.Coat;
        float w = t.Width;
        if (coat.HasFlag(Coat.Cap)) s.SoftOval(0, -0.82f * R, 1.25f * R * w, 0.68f * R, t.Second, 5);
        if (coat.HasFlag(Coat.Calico))
        {
            s.SoftOval(-0.6f * R, -0.6f * R, 0.6f * R, 0.55f * R, t.Second, 3);
            s.SoftOval(0.62f * R, -0.5f * R, 0.5f * R, 0.5f * R, t.Third, 3);
        }
        // Centred close to the left eye, which Eyes later draws on top of it.
        if (coat.HasFlag(Coat.Patch)) s.SoftOval(-0.4f * R * w, -0.1f * R, 0.32f * R, 0.3f * R, t.Second, 3);
        if (coat.HasFlag(Coat.Mask))
        {
            if (c.Breed.Species == Species.Cat) s.SoftOval(0, 0.5f * R, 0.55f * R * w, 0.45f * R, t.Light, 6);
            else
            {
                s.SoftOval(0, 0.55f * R, 0.66f * R * w, 0.5f * R, t.Light, 6);
                for (int side = -1; side <= 1; side += 2) s.SoftOval(side * 0.42f * R * w, 0.32f * R, 0.36f * R, 0.28f * R, t.Light, 6);
            }
        }
        if (coat.HasFlag(Coat.Blaze))
        {
            using var p = new SKPath();
            // A stripe that widens from 0.07 R either side of the middle at the crown to 0.3 R at
            // the muzzle.
            p.MoveTo(-0.07f * R, -1.0f * R);
            p.LineTo(0.07f * R, -1.0f * R);
            p.QuadTo(0.1f * R, -0.2f * R, 0.3f * R, 0.3f * R);
            p.LineTo(-0.3f * R, 0.3f * R);
            p.QuadTo(-0.1f * R, -0.2f * R, -0.07f * R, -1.0f * R);
            p.Close();
            s.SoftPath(p, t.Light, 3);
        }
        if (coat.HasFlag(Coat.Points)) s.SoftOval(0, 0.32f * R, 0.55f * R * w, 0.5f * R, Palette.Alpha(t.Second, 0.85f), 18);
        if (coat.HasFlag(Coat.Spots))
            for (int i = 0; i < 10; i++)
            {
                // Keeping the distance between 0.45 and 0.9 R leaves the middle of the face mostly
                // free, so the spots do not crowd the nose.
                float a = r.Range(0, MathF.Tau), d = r.Range(0.45f, 0.9f) * R;
                s.Oval(MathF.Cos(a) * d * w, MathF.Sin(a) * d * 0.8f - 0.1f * R, r.Range(0.05f, 0.09f) * R, r.Range(0.04f, 0.08f) * R, t.Second, r.Range(0, 180));
            }
        if (coat.HasFlag(Coat.Rosettes))
            for (int i = 0; i < 9; i++)
            {
                float x = r.Range(-0.8f, 0.8f) * R * w, y = r.Range(-0.85f, -0.3f) * R;
                s.Ring(x, y, r.Range(0.05f, 0.08f) * R, t.Second, 5);
            }
        if (coat.HasFlag(Coat.Tabby) || coat.HasFlag(Coat.Tiger))
        {
            bool bold = coat.HasFlag(Coat.Tiger);
            var ink = Palette.Alpha(t.Second, bold ? 0.95f : 0.7f);
            float lw = bold ? 0.085f * R : 0.06f * R;
            // Forehead stripes lean together as they go down, and the middle one reaches lowest.
            // Tiger adds an outer pair and a third stripe on each cheek, all thicker and stronger
            // than Tabby's.
            for (int i = -1; i <= 1; i++)
                s.Line(i * 0.2f * R, -0.86f * R, i * 0.15f * R, (i == 0 ? -0.42f : -0.52f) * R, ink, lw);
            if (bold)
                for (int i = -1; i <= 1; i += 2) s.Line(i * 0.42f * R, -0.78f * R, i * 0.32f * R, -0.55f * R, ink, lw);
            int cheeks = bold ? 3 : 2;
            for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < cheeks; i++)
                s.Line(side * 1.05f * R * w, (0.0f + i * 0.16f) * R, side * 0.68f * R * w, (0.06f + i * 0.13f) * R, ink, lw * 0.9f);
        }
        if (coat.HasFlag(Coat.Beard))
        {
            using var beard = Sketch.BlobPath(0, 0.62f * R, 0.6f * R * w, 0.45f * R, r, 11, 0.08f);
            s.Path(beard, t.Light);
            // The beard has no outline stroked over it, so the hair keeps its default smooth clip.
            HairStrokes(s, beard, t.Light, r, 60, new SKPoint(0, 0.2f * R), 16);
        }
    }

    /// <summary>
    /// Colour for upright ears. EarsFront makes its own choice: it does not count Cap, and it
    /// darkens plain fur so that a hanging ear shows up against the head behind it.
    /// </summary>
    static SKColor EarColor(Critter c, Tones t) =>
        c.Breed.Coat.HasFlag(Coat.DarkEars) || c.Breed.Coat.HasFlag(Coat.Points) || c.Breed.Coat.HasFlag(Coat.Cap) ? t.Second : t.Fur;

    static void EarsBehind(Sketch s, Critter c, Tones t)
    {
        var ear = EarColor(c, t);
        float w = t.Width;
        for (int side = -1; side <= 1; side += 2)
        {
            switch (c.Breed.Ears)
            {
                case EarStyle.Pointed:
                case EarStyle.Big:
                {
                    bool big = c.Breed.Ears == EarStyle.Big;
                    // Three corners define the ear, and side mirrors them. The inner and outer
                    // corners lie within the head's outline or close to it, so the head covers the
                    // base.
                    var tip = new SKPoint(side * (big ? 0.95f : 0.8f) * R * w, (big ? -1.55f : -1.3f) * R);
                    var inner = new SKPoint(side * (big ? 0.22f : 0.28f) * R * w, -0.86f * R);
                    var outer = new SKPoint(side * 0.98f * R * w, (big ? -0.2f : -0.3f) * R);
                    using var p = new SKPath();
                    p.MoveTo(inner);
                    p.QuadTo(new SKPoint((inner.X + tip.X) / 2 - side * 8, (inner.Y + tip.Y) / 2 - 12), tip);
                    p.QuadTo(new SKPoint((outer.X + tip.X) / 2 + side * 14, (outer.Y + tip.Y) / 2), outer);
                    p.Close();
                    s.Path(p, ear);
                    s.PathStroke(p, t.Line, 4.5f);
                    // The average of the corners, moved 8 units down. The pink inner ear is the
                    // same triangle with its corners pulled toward this point: 45% at the base but
                    // only 30% at the tip, so it reaches well up into the ear.
                    var cen = new SKPoint((inner.X + tip.X + outer.X) / 3, (inner.Y + tip.Y + outer.Y) / 3 + 8);
                    using var q = new SKPath();
                    q.MoveTo(Toward(inner, cen, 0.45f));
                    q.LineTo(Toward(tip, cen, 0.3f));
                    q.LineTo(Toward(outer, cen, 0.45f));
                    q.Close();
                    s.SoftPath(q, t.Inner, 3);
                    break;
                }
                case EarStyle.Round:
                    s.Circle(side * 0.7f * R * w, -0.72f * R, 0.3f * R, ear);
                    s.Ring(side * 0.7f * R * w, -0.72f * R, 0.3f * R, t.Line, 4.5f);
                    s.Circle(side * 0.7f * R * w, -0.72f * R, 0.16f * R, t.Inner);
                    break;
                case EarStyle.Long:
                case EarStyle.OneUp:
                {
                    // Only the ear on the right of the picture folds, turned 70 degrees outward
                    // about its root in place of the usual 10.
                    bool bent = c.Breed.Ears == EarStyle.OneUp && side > 0;
                    var cv = s.Canvas;
                    cv.Save();
                    cv.RotateDegrees(side * (bent ? 70 : 10), side * 0.36f * R, -0.75f * R);
                    s.Oval(side * 0.38f * R, -1.45f * R, 0.26f * R, 0.75f * R, ear);
                    s.OvalStroke(side * 0.38f * R, -1.45f * R, 0.26f * R, 0.75f * R, t.Line, 4.5f);
                    s.Oval(side * 0.38f * R, -1.38f * R, 0.13f * R, 0.58f * R, t.Inner);
                    cv.Restore();
                    break;
                }
            }
        }
    }

    /// <summary>
    /// The point a fraction f of the way from a to b: 0 gives a, 1 gives b.
    /// </summary>
    static SKPoint Toward(SKPoint a, SKPoint b, float f) => new(a.X + (b.X - a.X) * f, a.Y + (b.Y - a.Y) * f);

    static void EarsFront(Sketch s, Critter c, Tones t)
    {
        var ear = c.Breed.Coat.HasFlag(Coat.DarkEars) || c.Breed.Coat.HasFlag(Coat.Points) ? t.Second : Palette.Darker(t.Fur, 0.07f);
        float w = t.Width;
        for (int side = -1; side <= 1; side += 2)
        {
            using var p = new SKPath();
            switch (c.Breed.Ears)
            {
                case EarStyle.Floppy:
                case EarStyle.LongFloppy:
                {
                    // Height at which the ear narrows to its rounded end, as a fraction of R below
                    // the eyes' level: 45 units for a short ear, and 85, near the chin, for a long
                    // one.
                    float len = c.Breed.Ears == EarStyle.LongFloppy ? 0.85f : 0.45f;
                    p.MoveTo(side * 0.35f * R * w, -0.88f * R);
                    p.CubicTo(side * 1.0f * R * w, -0.95f * R, side * 1.22f * R * w, -0.2f * R, side * 1.12f * R * w, len * R);
                    p.QuadTo(side * 1.05f * R * w, (len + 0.22f) * R, side * 0.86f * R * w, len * R);
                    p.CubicTo(side * 0.7f * R * w, 0.0f, side * 0.72f * R * w, -0.5f * R, side * 0.35f * R * w, -0.88f * R);
                    break;
                }
                case EarStyle.Folded:
                    p.MoveTo(side * 0.3f * R * w, -0.9f * R);
                    p.QuadTo(side * 0.8f * R * w, -0.98f * R, side * 0.98f * R * w, -0.62f * R);
                    p.QuadTo(side * 0.9f * R * w, -0.35f * R, side * 0.72f * R * w, -0.32f * R);
                    p.QuadTo(side * 0.6f * R * w, -0.6f * R, side * 0.3f * R * w, -0.9f * R);
                    break;
                case EarStyle.Lop:
                    p.MoveTo(side * 0.3f * R * w, -0.85f * R);
                    p.CubicTo(side * 1.1f * R * w, -1.0f * R, side * 1.35f * R * w, 0.2f * R, side * 1.12f * R * w, 0.75f * R);
                    p.QuadTo(side * 0.98f * R * w, 0.95f * R, side * 0.85f * R * w, 0.62f * R);
                    p.CubicTo(side * 0.78f * R * w, 0.1f * R, side * 0.75f * R * w, -0.5f * R, side * 0.3f * R * w, -0.85f * R);
                    break;
            }
            p.Close();
            s.PathLinear(p, new SKPoint(0, -0.9f * R), new SKPoint(0, 0.8f * R), [Palette.Lighter(ear, 0.04f), Palette.Darker(ear, 0.06f)]);
            s.PathStroke(p, t.Line, 4.5f);
        }
    }

    static void Muzzle(Sketch s, Critter c, Tones t)
    {
        var b = c.Breed;
        bool light = b.Coat.HasFlag(Coat.Mask) || b.Coat.HasFlag(Coat.Beard);
        // The pad is lighter than the fur so the snout stands out, but very pale fur is left as it
        // is. Points is checked afterwards and overrides both choices.
        var pad = light ? t.Light : Palette.Lighter(t.Fur, Palette.Luminance(t.Fur) > 0.8f ? 0.0f : 0.08f);
        if (b.Coat.HasFlag(Coat.Points)) pad = Palette.Lighter(t.Second, 0.05f);
        if (b.Species == Species.Dog)
        {
            // The breed's muzzle factor acts fully on width but only one fifth on height. At 1.5
            // the pad is 0.69 R wide on each side, and its half height goes only from 0.33 R to
            // 0.363 R.
            float m = b.Muzzle;
            s.Oval(0, 0.42f * R, 0.46f * R * m, 0.33f * R * (0.8f + 0.2f * m), pad);
            s.SoftOval(0, 0.62f * R, 0.25f * R, 0.08f * R, Palette.Alpha(Palette.Darker(pad, 0.2f), 0.35f), 6);
        }
        else
        {
            // Two pads 13 units either side of the middle with a radius of 15, so they overlap
            // slightly and leave no gap under the nose.
            for (int side = -1; side <= 1; side += 2) s.Circle(side * 0.13f * R, 0.4f * R, 0.15f * R, pad);
            s.Oval(0, 0.5f * R, 0.11f * R, 0.07f * R, Palette.Darker(pad, 0.04f));
        }
    }

    /// <summary>
    /// Faces whose eyes are both drawn as curves. Wink is not among them, because it closes one eye
    /// and Eyes handles it first.
    /// </summary>
    static bool Closed(Face f) => f is Face.Sleep or Face.Happy or Face.Proud;

    static void Eyes(Sketch s, Critter c, Tones t)
    {
        var b = c.Breed;
        var f = c.Face;
        float w = t.Width;
        // HeadProps repeats these horizontal factors to centre the glasses on the eyes, so change
        // both places together.
        float ex = (b.Species == Species.Cat ? 0.42f : 0.38f) * R * w;
        float ey = (b.Species == Species.Cat ? -0.08f : -0.05f) * R;
        float er = (b.Species switch { Species.Cat => 0.16f, Species.Rabbit => 0.14f, _ => 0.135f }) * R;
        // Mood changes the size of the eye: a cat's 16 units become 20.5 when surprised. Brows,
        // lashes and tears are measured in er and follow along.
        er *= f switch { Face.Surprised => 1.28f, Face.Curious or Face.Scared => 1.15f, _ => 1f };
        var ink = Palette.Hex("#1E1614");
        // Closed eyes and brows are drawn straight on the fur, so dark fur needs a pale line.
        var stroke = Palette.Luminance(t.Fur) < 0.25f ? Palette.Hex("#F3E9DC") : ink;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * ex;
            // Only the eye on the right of the picture winks; the other goes on to OpenEye.
            if (f == Face.Wink && side > 0)
            {
                using var p = new SKPath();
                p.MoveTo(x - er, ey - er * 0.5f);
                p.LineTo(x + er * 0.7f, ey);
                p.LineTo(x - er, ey + er * 0.5f);
                s.PathStroke(p, stroke, 0.055f * R);
                continue;
            }
            if (Closed(f))
            {
                using var p = new SKPath();
                // Both are single arcs whose bend tells them apart: a sleeping eye sags downward
                // and has lashes, while a happy or proud one arches up.
                if (f == Face.Sleep)
                {
                    p.MoveTo(x - er, ey);
                    p.QuadTo(x, ey + er * 1.2f, x + er, ey);
                    s.PathStroke(p, stroke, 0.05f * R);
                    for (int i = -1; i <= 1; i++)
                        s.Line(x + i * er * 0.55f, ey + er * 0.52f, x + i * er * 0.75f, ey + er * 0.95f, stroke, 0.025f * R);
                }
                else
                {
                    p.MoveTo(x - er, ey + er * 0.35f);
                    p.QuadTo(x, ey - er * 1.1f, x + er, ey + er * 0.35f);
                    s.PathStroke(p, stroke, 0.055f * R);
                }
                continue;
            }
            OpenEye(s, c, t, x, ey, er, side);
        }
        // Brows tell sad, curious and surprised apart.
        if (f is Face.Sad or Face.Scared)
            for (int side = -1; side <= 1; side += 2)
                s.Line(side * (ex + er * 0.9f), ey - er * 1.5f, side * (ex - er * 0.6f), ey - er * 2.2f, stroke, 0.045f * R);
        if (f == Face.Surprised)
            for (int side = -1; side <= 1; side += 2)
            {
                using var p = new SKPath();
                p.MoveTo(side * ex - er, ey - er * 1.8f);
                p.QuadTo(side * ex, ey - er * 2.6f, side * ex + er, ey - er * 1.8f);
                s.PathStroke(p, stroke, 0.04f * R);
            }
        if (f == Face.Curious)
            s.Line(ex - er, ey - er * 2.0f, ex + er, ey - er * 2.4f, stroke, 0.04f * R);
        if (c.Props.HasFlag(Props.Tear) || f == Face.Sad)
        {
            // Big, outlined and with a wet trail from the eye, so it still reads on a thumbnail.
            var water = Palette.Hex("#6CC4FF");
            // The tear hangs from the left eye only. Its size k comes from the eye's radius: a
            // dog's 13.5 gives 24.3, and the drop is 1.1 times that in height.
            float tx = -ex + er * 0.2f, ty = ey + er * 1.2f, k = er * 1.8f;
            s.Line(tx, ey + er * 0.7f, tx, ty + k * 0.3f, Palette.Alpha(water, 0.6f), er * 0.35f);
            using var tear = new SKPath();
            tear.MoveTo(tx, ty);
            tear.QuadTo(tx + k * 0.6f, ty + k * 0.9f, tx, ty + k * 1.1f);
            tear.QuadTo(tx - k * 0.6f, ty + k * 0.9f, tx, ty);
            tear.Close();
            s.Path(tear, water);
            s.PathStroke(tear, Palette.Hex("#2F86C8"), er * 0.12f);
            s.Circle(tx - k * 0.12f, ty + k * 0.72f, k * 0.13f, SKColors.White);
        }
        if (f == Face.Scared)
        {
            using var drop = new SKPath();
            drop.MoveTo(0.85f * R * w, -0.6f * R);
            drop.QuadTo(0.98f * R * w, -0.4f * R, 0.85f * R * w, -0.32f * R);
            drop.QuadTo(0.72f * R * w, -0.4f * R, 0.85f * R * w, -0.6f * R);
            s.Path(drop, Palette.Alpha(Palette.Hex("#9EDCFF"), 0.95f));
        }
    }

    static void OpenEye(Sketch s, Critter c, Tones t, float x, float y, float er, int side)
    {
        var b = c.Breed;
        var f = c.Face;
        var ink = Palette.Hex("#1A1210");
        if (b.Species == Species.Cat)
        {
            // Layers from back to front: a dark oval that shows as a rim, the coloured iris, then
            // an upright pupil. Excitement widens the pupil and boredom or slyness narrows it: for
            // an eye of 16 the normal one is 5 units to each side and 13 up and down.
            s.Oval(x, y, er * 1.08f, er, Palette.Hex("#1A1210"));
            using var iris = new SKPath();
            iris.AddOval(new SKRect(x - er * 0.95f, y - er * 0.88f, x + er * 0.95f, y + er * 0.88f));
            s.PathRadial(iris, new SKPoint(x, y + er * 0.3f), er, [Palette.Lighter(b.Eye, 0.15f), b.Eye, Palette.Darker(b.Eye, 0.15f)]);
            float pw = f is Face.Surprised or Face.Curious or Face.Scared ? 0.55f : f is Face.Sly or Face.Bored ? 0.16f : 0.32f;
            s.Oval(x, y, er * pw, er * 0.8f, ink);
        }
        else
        {
            var iris = b.Eye;
            if (f == Face.Scared) s.Circle(x, y, er * 1.08f, SKColors.White);
            s.Circle(x, y, er, ink);
            // The iris is a ring, not a disc. Centred on 0.7 er and 0.35 er thick, it covers 0.525
            // to 0.875 er and leaves the dark disc visible around and inside it.
            s.Ring(x, y, er * 0.7f, Palette.Alpha(iris, 0.9f), er * 0.35f);
            s.Circle(x, y, er * (f == Face.Scared ? 0.35f : 0.5f), ink);
        }
        // The highlights are not mirrored by side, so both eyes seem lit from the upper left, as
        // the fur's shading is.
        s.Circle(x - er * 0.32f, y - er * 0.38f, er * 0.34f, SKColors.White);
        s.Circle(x + er * 0.35f, y + er * 0.32f, er * 0.14f, Palette.Alpha(SKColors.White, 0.85f));
        if (f is Face.Bored or Face.Sly)
        {
            var cv = s.Canvas;
            cv.Save();
            using var eye = new SKPath();
            // A half-closed lid is a block of fur colour clipped to a circle just larger than the
            // eye. It ends at 0.1 er above the centre, exactly where the lid line is then drawn.
            eye.AddCircle(x, y, er * 1.12f);
            cv.ClipPath(eye, SKClipOperation.Intersect, true);
            s.Rect(x - er * 1.2f, y - er * 1.3f, er * 2.4f, er * 1.2f, t.Fur);
            cv.Restore();
            s.Line(x - er * 1.05f, y - er * 0.1f, x + er * 1.05f, y - er * 0.1f + side * 0, t.Line, 0.045f * R);
        }
    }

    static void Nose(Sketch s, Critter c, Tones t)
    {
        var b = c.Breed;
        using var p = new SKPath();
        if (b.Species == Species.Dog)
        {
            // As with the pad, the muzzle factor is softened: at 1.5 the nose is only 1.125 times
            // as wide.
            float nw = 0.17f * R * (0.75f + 0.25f * b.Muzzle), y = 0.27f * R;
            p.MoveTo(-nw, y - 0.06f * R);
            p.QuadTo(0, y - 0.13f * R, nw, y - 0.06f * R);
            p.QuadTo(nw * 1.05f, y + 0.04f * R, 0, y + 0.12f * R);
            p.QuadTo(-nw * 1.05f, y + 0.04f * R, -nw, y - 0.06f * R);
            p.Close();
            s.Path(p, t.Nose);
            s.Oval(-nw * 0.3f, y - 0.05f * R, nw * 0.35f, 0.03f * R, Palette.Alpha(SKColors.White, 0.55f));
        }
        else
        {
            float nw = (b.Species == Species.Cat ? 0.09f : 0.075f) * R, y = 0.26f * R;
            p.MoveTo(-nw, y - 0.04f * R);
            p.LineTo(nw, y - 0.04f * R);
            p.QuadTo(nw * 0.4f, y + 0.05f * R, 0, y + 0.06f * R);
            p.QuadTo(-nw * 0.4f, y + 0.05f * R, -nw, y - 0.04f * R);
            p.Close();
            s.Path(p, t.Nose);
        }
    }

    static void Mouth(Sketch s, Critter c, Tones t)
    {
        var b = c.Breed;
        var f = c.Face;
        // On dark fur the mouth needs a pale line, unless a Mask has made the area around it
        // light.
        var line = Palette.Luminance(t.Fur) < 0.25f && !b.Coat.HasFlag(Coat.Mask) ? Palette.Hex("#E8DCCF") : Palette.Hex("#2A1E1A");
        // Cats and rabbits have a mouth 0.62 times a dog's, placed higher because their snout is
        // smaller: mw is 20 for a dog and 12.4 for the others.
        float scale = b.Species == Species.Dog ? 1f : 0.62f;
        float top = b.Species == Species.Dog ? 0.38f * R : 0.31f * R;
        float mw = 0.2f * R * scale;
        bool open = f is Face.Happy or Face.Pant or Face.Grin or Face.Surprised or Face.Scared;
        if (b.Species == Species.Rabbit && f is Face.Happy or Face.Grin)
        {
            s.RoundRect(-0.07f * R, top + 0.06f * R, 0.065f * R, 0.09f * R, 2, SKColors.White);
            s.RoundRect(0.005f * R, top + 0.06f * R, 0.065f * R, 0.09f * R, 2, SKColors.White);
        }
        s.Line(0, top - 0.02f * R, 0, top + 0.07f * R * scale, line, 0.03f * R);
        if (open)
        {
            using var m = new SKPath();
            // The switch is evaluated first and then multiplied, so the result is in local units:
            // 28 for a happy dog, 17.4 for a happy cat.
            float depth = f switch { Face.Surprised or Face.Scared => 0.2f, Face.Pant => 0.34f, _ => 0.28f } * R * scale;
            if (f is Face.Surprised or Face.Scared)
                m.AddOval(new SKRect(-mw * 0.45f, top + 0.08f * R * scale, mw * 0.45f, top + 0.08f * R * scale + depth));
            else
            {
                m.MoveTo(-mw * 1.1f, top + 0.06f * R * scale);
                m.QuadTo(0, top + 0.14f * R * scale, mw * 1.1f, top + 0.06f * R * scale);
                m.QuadTo(mw * 0.9f, top + depth, 0, top + depth);
                m.QuadTo(-mw * 0.9f, top + depth, -mw * 1.1f, top + 0.06f * R * scale);
                m.Close();
            }
            s.Path(m, Palette.Hex("#7A2630"));
            var cv = s.Canvas;
            cv.Save();
            // Keeps the tongue inside the mouth. The clip is lifted before the outline so that the
            // line is drawn at full width.
            cv.ClipPath(m, SKClipOperation.Intersect, true);
            s.Oval(0, top + depth * 0.95f, mw * 0.65f, depth * 0.45f, Palette.Hex("#F27C8C"));
            cv.Restore();
            s.PathStroke(m, line, 0.025f * R);
            if (f == Face.Pant)
            {
                // The panting tongue is drawn after the mouth and without its clip, so it can hang
                // out. For a dog with depth 34 it ends near y = 97, below a smooth-coated chin at
                // 90.
                using var tongue = new SKPath();
                tongue.MoveTo(-mw * 0.55f, top + depth * 0.7f);
                tongue.LineTo(-mw * 0.5f, top + depth * 1.5f);
                tongue.QuadTo(0, top + depth * 1.95f, mw * 0.5f, top + depth * 1.5f);
                tongue.LineTo(mw * 0.55f, top + depth * 0.7f);
                tongue.Close();
                s.Path(tongue, Palette.Hex("#F27C8C"));
                s.Line(0, top + depth * 0.9f, 0, top + depth * 1.5f, Palette.Hex("#D45A6E"), 0.02f * R);
                s.PathStroke(tongue, Palette.Alpha(line, 0.7f), 0.02f * R);
            }
            // An open mouth is complete here; the closed curves below are for the remaining faces.
            return;
        }
        using var p = new SKPath();
        float y = top + 0.07f * R * scale;
        // How far the corners of the mouth rise, since y grows downward and curl is subtracted
        // from it: 7 units for a smiling dog, none for a calm or bored face.
        float curl = f switch { Face.Sad => -0.05f, Face.Bored or Face.Calm => 0.0f, Face.Smile or Face.Sly or Face.Proud or Face.Wink => 0.07f, _ => 0.04f } * R * scale;
        p.MoveTo(-mw, y - curl);
        p.QuadTo(-mw * 0.5f, y + 0.08f * R * scale, 0, y);
        p.QuadTo(mw * 0.5f, y + 0.08f * R * scale, mw, y - curl);
        if (f == Face.Sad)
        {
            // Sadness replaces the two-lobed curve with one arch whose ends lie below its middle.
            p.Reset();
            p.MoveTo(-mw * 0.8f, y + 0.08f * R * scale);
            p.QuadTo(0, y - 0.04f * R * scale, mw * 0.8f, y + 0.08f * R * scale);
        }
        s.PathStroke(p, line, 0.03f * R);
        // The or belongs to the pattern, so it binds tighter than &&: the test reads as one of
        // these three faces, and a dog.
        if (f is Face.Smile or Face.Wink or Face.Sly && b.Species == Species.Dog)
        {
            using var tongue = new SKPath();
            tongue.AddOval(new SKRect(-0.06f * R, y + 0.01f * R, 0.08f * R, y + 0.13f * R));
            s.Path(tongue, Palette.Hex("#F27C8C"));
        }
    }

    static void Whiskers(Sketch s, Tones t)
    {
        var c = Palette.Luminance(t.Fur) < 0.35f ? Palette.Alpha(SKColors.White, 0.8f) : Palette.Alpha(Palette.Hex("#3A302C"), 0.55f);
        // The three whiskers start 6 units apart at the muzzle and end 13 apart at the edge of the
        // face, so they fan out.
        for (int side = -1; side <= 1; side += 2)
        for (int i = 0; i < 3; i++)
            s.Line(side * 0.26f * R, (0.38f + i * 0.06f) * R, side * 1.0f * R * t.Width, (0.26f + i * 0.13f) * R, c, 2.2f);
    }

    static void HeadProps(Sketch s, Critter c, Tones t, SeededRandom r)
    {
        var p = c.Props;
        var col = c.PropColor ?? Palette.Hex("#E0524F");
        float w = t.Width;
        if (p.HasFlag(Props.Glasses))
        {
            float ex = (c.Breed.Species == Species.Cat ? 0.42f : 0.38f) * R * w;
            for (int side = -1; side <= 1; side += 2) s.Ring(side * ex, -0.05f * R, 0.26f * R, Palette.Hex("#2B2B33"), 0.05f * R);
            // The bridge runs from the inner edge of one lens to that of the other: from -12 to 12
            // for a dog of width 1.
            s.Line(-ex + 0.26f * R, -0.08f * R, ex - 0.26f * R, -0.08f * R, Palette.Hex("#2B2B33"), 0.04f * R);
        }
        if (p.HasFlag(Props.TopHat))
        {
            var cv = s.Canvas;
            cv.Save();
            // Tips the whole hat by 12 degrees about a point on its brim, on top of any tilt of
            // the head.
            cv.RotateDegrees(12, 0.15f * R, -0.9f * R);
            s.Oval(0.15f * R, -0.88f * R, 0.62f * R, 0.12f * R, Palette.Hex("#24222A"));
            s.RoundRect(-0.2f * R, -1.6f * R, 0.7f * R, 0.72f * R, 8, Palette.Hex("#2E2B35"));
            s.Rect(-0.2f * R, -1.08f * R, 0.7f * R, 0.13f * R, col);
            s.Rect(-0.12f * R, -1.56f * R, 0.08f * R, 0.42f * R, Palette.Alpha(SKColors.White, 0.15f));
            cv.Restore();
        }
        if (p.HasFlag(Props.FlowerCrown))
            for (int i = 0; i < 7; i++)
            {
                // Seven flowers in steps of 23.3 degrees, from -160 to about -20, which is an arc
                // over the top of the head as negative angles point up.
                float a = (-160 + i * 23.3f) * MathF.PI / 180f;
                float x = MathF.Cos(a) * 0.9f * R * w, y = MathF.Sin(a) * 0.82f * R;
                var fc = Palette.Hsl(r.Range(300, 400), 0.75f, 0.72f);
                s.Petal(x, y, 0.2f * R, 0.07f * R, a * 180 / MathF.PI + 70, Palette.Hex("#5FA052"), Palette.Hex("#8CC46E"));
                // 1.2566 is a fifth of a full turn in radians, so five discs form the flower
                // around the yellow centre.
                for (int k = 0; k < 5; k++) s.Circle(x + MathF.Cos(k * 1.2566f) * 0.07f * R, y + MathF.Sin(k * 1.2566f) * 0.07f * R, 0.06f * R, fc);
                s.Circle(x, y, 0.045f * R, Palette.Hex("#FFD84A"));
            }
        if (p.HasFlag(Props.Bow))
        {
            float x = -0.62f * R * w, y = -0.78f * R;
            s.Petal(x, y, 0.3f * R, 0.13f * R, 200, col, Palette.Lighter(col, 0.1f), 0.6f);
            s.Petal(x, y, 0.3f * R, 0.13f * R, -20, col, Palette.Lighter(col, 0.1f), 0.6f);
            s.Circle(x, y, 0.07f * R, Palette.Darker(col, 0.1f));
        }
    }

    /// <summary>
    /// Draws what must cover both head and body: neckwear, then front paws or the box, then the
    /// sleep marks. It runs in the body's frame, after the head's tilt has been undone.
    /// </summary>
    static void DrawFront(Sketch s, Critter c, Tones t, SeededRandom r)
    {
        var p = c.Props;
        var col = c.PropColor ?? Palette.Hex("#E0524F");
        if (p.HasFlag(Props.Scarf))
        {
            using var band = new SKPath();
            band.MoveTo(-0.82f * R, 0.7f * R);
            band.QuadTo(0, 1.02f * R, 0.82f * R, 0.7f * R);
            band.LineTo(0.86f * R, 0.98f * R);
            band.QuadTo(0, 1.34f * R, -0.86f * R, 0.98f * R);
            band.Close();
            s.Path(band, col);
            var cv = s.Canvas;
            cv.Save();
            // The stripes are longer than the band is high and rely on this clip to end at its
            // edges. The outline follows once the clip is lifted.
            cv.ClipPath(band, SKClipOperation.Intersect, true);
            for (int i = -6; i <= 6; i++) s.Line(i * 0.16f * R, 0.6f * R, i * 0.16f * R + 0.1f * R, 1.4f * R, Palette.Alpha(Palette.Lighter(col, 0.18f), 0.8f), 0.05f * R);
            cv.Restore();
            s.PathStroke(band, Palette.Darker(col, 0.2f), 4);
            using var tail = new SKPath();
            tail.MoveTo(0.25f * R, 1.05f * R);
            tail.LineTo(0.6f * R, 1.02f * R);
            tail.LineTo(0.75f * R, 1.75f * R);
            tail.LineTo(0.42f * R, 1.8f * R);
            tail.Close();
            s.Path(tail, Palette.Darker(col, 0.05f));
            for (int i = 0; i < 3; i++) s.Line(0.3f * R + i * 0.1f * R, 1.25f * R + i * 0.02f * R, 0.65f * R + i * 0.03f * R, 1.2f * R + i * 0.02f * R, Palette.Lighter(col, 0.18f), 0.04f * R);
            for (int i = 0; i < 5; i++) s.Line(0.45f * R + i * 0.07f * R, 1.78f * R, 0.45f * R + i * 0.07f * R, 1.92f * R, Palette.Darker(col, 0.05f), 0.025f * R);
            s.PathStroke(tail, Palette.Darker(col, 0.2f), 4);
        }
        if (p.HasFlag(Props.BowTie))
        {
            float y = 0.98f * R;
            // Two triangles in one path that meet at the middle, so fill and outline each take one
            // call. The knot is drawn last to cover the point where they touch.
            using var tie = new SKPath();
            tie.MoveTo(0, y);
            tie.LineTo(-0.34f * R, y - 0.17f * R);
            tie.LineTo(-0.34f * R, y + 0.17f * R);
            tie.Close();
            tie.MoveTo(0, y);
            tie.LineTo(0.34f * R, y - 0.17f * R);
            tie.LineTo(0.34f * R, y + 0.17f * R);
            tie.Close();
            s.Path(tie, col);
            s.PathStroke(tie, Palette.Darker(col, 0.25f), 4);
            s.RoundRect(-0.07f * R, y - 0.09f * R, 0.14f * R, 0.18f * R, 5, Palette.Darker(col, 0.1f));
        }
        if (p.HasFlag(Props.Bell) || p.HasFlag(Props.Collar))
        {
            using var band = new SKPath();
            band.MoveTo(-0.7f * R, 0.8f * R);
            band.QuadTo(0, 1.06f * R, 0.7f * R, 0.8f * R);
            s.PathStroke(band, col, 0.13f * R);
            // The strap is shared. A critter with both props gets the bell and no round tag.
            if (p.HasFlag(Props.Bell))
            {
                s.Ball(0, 1.08f * R, 0.15f * R, Palette.Hex("#F2C230"));
                s.Line(-0.08f * R, 1.1f * R, 0.08f * R, 1.1f * R, Palette.Hex("#8A6210"), 0.03f * R);
                s.Circle(0, 1.16f * R, 0.03f * R, Palette.Hex("#8A6210"));
            }
            else
            {
                s.Circle(0, 1.02f * R, 0.1f * R, Palette.Hex("#E8C04A"));
                s.Ring(0, 1.02f * R, 0.1f * R, Palette.Hex("#9A7A20"), 3);
            }
        }
        switch (c.Pose)
        {
            case Pose.Lying:
            case Pose.Curled:
                if (c.Pose == Pose.Curled)
                {
                    using var tail = new SKPath();
                    tail.MoveTo(280, 140);
                    tail.QuadTo(160, 260, -140, 175);
                    // Same double stroke as in Tail, leaving 4 units of outline on each side. The
                    // paws come afterwards and lie over the tail.
                    s.PathStroke(tail, t.Line, 58);
                    s.PathStroke(tail, c.Breed.Coat.HasFlag(Coat.Points) || c.Breed.Coat.HasFlag(Coat.Tiger) ? t.Second : t.Fur, 50);
                }
                Foot(s, c, t, -50, 108, 50, 27);
                Foot(s, c, t, 55, 113, 50, 27);
                break;
            case Pose.Peek:
            {
                // PropColor tints the box here, so a critter in a box that also wears a coloured
                // prop has both in the same colour. Only the fallback colours differ.
                var box = c.PropColor ?? Palette.Hex("#C9955B");
                s.Rect(-520, 100, 1040, 600, box);
                s.Rect(-520, 100, 1040, 26, Palette.Darker(box, 0.12f));
                for (int i = 0; i < 9; i++) s.Line(-460 + i * 115 + r.Spread(10), 150, -470 + i * 115, 600, Palette.Alpha(Palette.Darker(box, 0.1f), 0.5f), 5);
                s.Rect(-40, 100, 80, 600, Palette.Alpha(Palette.Lighter(box, 0.1f), 0.5f));
                s.Speckle(new SKRect(-520, 120, 520, 700), 1.5f, 1.5f);
                for (int i = 0; i < 3; i++)
                {
                    // These ranges keep the labels on the box: the right edge is at most 400 of
                    // 520 and the lower edge at most 510 of 700. The smallest label, 90 by 60,
                    // still holds both lines of writing.
                    float lx = r.Range(-430, 250), ly = r.Range(170, 420);
                    s.RoundRect(lx, ly, r.Range(90, 150), r.Range(60, 90), 8, Palette.Hsl(r.Range(0, 360), 0.5f, 0.8f));
                    s.Line(lx + 15, ly + 25, lx + 70, ly + 25, Palette.Alpha(SKColors.Black, 0.4f), 6);
                    s.Line(lx + 15, ly + 45, lx + 55, ly + 45, Palette.Alpha(SKColors.Black, 0.3f), 5);
                }
                // The paws come after the box and straddle its rim at y = 100, so the animal seems
                // to hold on to it.
                Foot(s, c, t, -80, 105, 52, 30);
                Foot(s, c, t, 85, 108, 52, 30);
                break;
            }
        }
        if (c.Face == Face.Sleep)
        {
            var z = Palette.Hex("#5B6BB8");
            float x = 1.05f * R, y = -0.95f * R;
            for (int i = 0; i < 3; i++)
            {
                // Letters grow from 14 to 20 to 26 units, and each step depends on the size just
                // drawn. They start at (105, -95), (120, -113) and (142, -139), rising away from
                // the head.
                float sz = (0.14f + i * 0.06f) * R;
                using var zp = new SKPath();
                zp.MoveTo(x, y);
                zp.LineTo(x + sz, y);
                zp.LineTo(x, y + sz);
                zp.LineTo(x + sz, y + sz);
                // A wider white stroke goes underneath as a halo, so the letter stays readable on
                // a dark background.
                s.PathStroke(zp, Palette.Alpha(SKColors.White, 0.9f), 0.08f * R);
                s.PathStroke(zp, z, 0.045f * R);
                x += sz * 1.1f;
                y -= sz * 1.3f;
            }
        }
    }
}
