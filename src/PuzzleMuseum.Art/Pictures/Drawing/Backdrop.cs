/*
 * Fills a picture's background from a gradient, a glow, soft clouds, one chosen pattern and
 * scattered glints. Paint runs the layers in that order: the smooth ones go onto a small surface
 * that is stretched under the sketch, while the pattern and the glints are drawn straight onto the
 * sketch so their edges stay sharp. Random values come from a fork of the sketch's own source,
 * taken in sequence, so the order of the draws is part of the result. Scatter and Paw are public
 * helpers that the patterns here use as well.
 */
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Drawing;

/// <summary>The texture laid over a backdrop gradient, so that no region of a picture is flat.</summary>
public enum Pattern
{
    Dots, Stripes, Gingham, Hearts, Stars, Paws, Bokeh, Confetti, Waves, Sunburst, Petals, Brush, Bubbles, Diamonds, Leaves, Snow,
}

/// <summary>A gradient plus a pattern plus soft light: the backdrop behind a subject.</summary>
public readonly record struct BackdropStyle(SKColor Top, SKColor Bottom, Pattern Pattern, SKColor Ink, float Density = 1f);

public static class Backdrop
{
    /// <summary>Side of the small image that holds a backdrop's smooth layers.</summary>
    const int UnderlaySize = 128;

    /// <summary>Paints the whole canvas area (width by height in canvas units), as its first layer.</summary>
    public static void Paint(Sketch s, BackdropStyle style, float width, float height)
    {
        // Later values depend on how many were taken from this fork before them, so an extra draw
        // in the gradient or glow code also changes the pattern that follows.
        var r = s.Random.Fork("backdrop");
        // The gradient, glow and soft clouds have no edges, so they are painted small and
        // stretched: full-size gradients would cost most of a picture's time budget.
        int uw = UnderlaySize, uh = Math.Max(1, (int)(UnderlaySize * height / width));
        using (var surface = SKSurface.Create(new SKImageInfo(uw, uh, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            // The scale lets the code below work in full canvas units while it paints the small
            // surface; at a width of 1000 it is 0.128.
            surface.Canvas.Scale(uw / width);
            using (var small = new Sketch(surface.Canvas, (int)width, (int)height, r))
            {
                float tilt = r.Range(-0.25f, 0.25f) * width;
                // The tilt moves the two ends in opposite directions: at width 1000 a tilt of 100
                // runs the gradient from x = 400 at the top to x = 600 at the bottom.
                small.RectLinear(new SKRect(0, 0, width, height), new SKPoint(width / 2 - tilt, 0), new SKPoint(width / 2 + tilt, height),
                    [style.Top, Palette.Mix(style.Top, style.Bottom, 0.5f), style.Bottom]);
                float gx = r.Range(0.15f, 0.85f) * width, gy = r.Range(0.1f, 0.6f) * height;
                small.RectRadial(new SKRect(0, 0, width, height), new SKPoint(gx, gy), width * r.Range(0.45f, 0.8f),
                    [Palette.Alpha(Palette.Lighter(style.Top, 0.2f), 0.55f), Palette.Alpha(style.Top, 0f)]);
                Clouds(small, r.Fork("clouds"), style, width, height);
            }
            // The snapshot waits until the small sketch is finished and disposed of, so that it
            // holds the gradient, the glow and the clouds together.
            using var image = surface.Snapshot();
            s.Underpaint(image);
        }
        PaintPattern(s, r, style, width, height);
        Sparkles(s, r.Fork("sparkles"), style, width, height);
    }

    /// <summary>Large soft patches of lighter and darker tone: the broad variation under the pattern.</summary>
    static void Clouds(Sketch s, SeededRandom r, BackdropStyle st, float w, float h)
    {
        // The count follows the area, at 14 for a million square units. A picture of 1000 by 750
        // gets 10, and one below about 71,430 square units gets none.
        int n = (int)(14 * w * h / 1_000_000f);
        for (int i = 0; i < n; i++)
        {
            var c = r.Chance(0.5f) ? Palette.Alpha(SKColors.White, 0.45f) : Palette.Alpha(st.Ink, 0.3f);
            s.SoftOval(r.Range(0, w), r.Range(0, h), r.Range(90, 220), r.Range(60, 140), c, 45);
        }
    }

    /// <summary>Small glints scattered everywhere, a few in every region, none two alike.</summary>
    static void Sparkles(Sketch s, SeededRandom r, BackdropStyle st, float w, float h)
    {
        // Again a count by area, 285 for 1000 by 750. The style's density does not affect it.
        int n = (int)(380 * w * h / 1_000_000f);
        for (int i = 0; i < n; i++)
        {
            float x = r.Range(0, w), y = r.Range(0, h), size = r.Range(6, 17);
            var c = r.Chance(0.5f) ? Palette.Alpha(SKColors.White, r.Range(0.6f, 0.95f)) : Palette.Alpha(r.Vary(st.Ink, 0.1f), r.Range(0.5f, 0.85f));
            if (r.Chance(0.4f)) s.Star(x, y, size, c, 4, 0.35f, r.Range(-90, -45));
            else s.Circle(x, y, size * 0.45f, c);
        }
    }

    static void PaintPattern(Sketch s, SeededRandom r, BackdropStyle st, float w, float h)
    {
        // Density has to be above zero. It divides the spacing of the grid patterns and multiplies
        // the counts of the scattered ones, so doubling it gives about four times the dots but
        // only about twice the hearts. A negative value would make the grid loops step backwards
        // without end.
        float d = st.Density;
        // Patterns are drawn strongly enough to tell one tile of a fine cut from another.
        SKColor Ink(float a) => Palette.Alpha(r.Vary(st.Ink, 0.08f), MathF.Min(1f, a * 1.9f));
        switch (st.Pattern)
        {
            case Pattern.Dots:
            {
                float step = r.Range(60, 95) / d;
                // Rows start half a step down, so y / step runs 0.5, 1.5, 2.5 and truncates to 0,
                // 1, 2. Odd rows then move right by half a step, which staggers the dots.
                for (float y = step / 2; y < h + step; y += step)
                for (float x = ((int)(y / step) % 2) * step / 2; x < w + step; x += step)
                    s.Circle(x + r.Spread(8), y + r.Spread(8), step * r.Range(0.12f, 0.26f), Ink(r.Range(0.18f, 0.4f)));
                break;
            }
            case Pattern.Stripes:
            {
                float step = r.Range(70, 120) / d, ang = r.Range(-35, 35);
                s.Canvas.Save();
                s.Canvas.RotateDegrees(ang, w / 2, h / 2);
                // The bars extend a full width and a full height past the picture on both sides,
                // so that the corners stay covered after a turn of up to 35 degrees at ordinary
                // proportions.
                for (float x = -w; x < 2 * w; x += step)
                    s.Rect(x, -h, step * r.Range(0.3f, 0.5f), 3 * h, Ink(r.Range(0.12f, 0.26f)));
                s.Canvas.Restore();
                break;
            }
            case Pattern.Gingham:
            {
                float step = r.Range(60, 90) / d;
                for (float x = 0; x < w; x += step * 2) s.Rect(x, 0, step, h, Ink(0.22f));
                // Both sets of bands are translucent, so the squares where they cross come out
                // stronger, which makes the check.
                for (float y = 0; y < h; y += step * 2) s.Rect(0, y, w, step, Ink(0.22f));
                // Loose threads: one-pixel hairlines, a little stronger than the two-unit strokes
                // they replace, at half the cost for lines as long as the picture.
                for (int i = 0; i < 220 * d; i++)
                    s.Line(r.Range(0, w), r.Range(0, h), r.Range(0, w), r.Range(0, h), Ink(0.053f), 0);
                break;
            }
            case Pattern.Hearts:
                // The number passed to Scatter is motifs for a million square units, not a total,
                // and the last two arguments are the smallest and largest size.
                Scatter(s, r, w, h, 70 * d, (x, y, sz) => s.Heart(x, y, sz, Ink(r.Range(0.2f, 0.5f)), r.Range(-30, 30)), 14, 40);
                break;
            case Pattern.Stars:
                Scatter(s, r, w, h, 90 * d, (x, y, sz) => s.Star(x, y, sz, Ink(r.Range(0.25f, 0.7f)), 5, 0.45f, r.Range(-90, -54)), 6, 30);
                break;
            case Pattern.Paws:
                Scatter(s, r, w, h, 60 * d, (x, y, sz) => Paw(s, x, y, sz, Ink(r.Range(0.14f, 0.3f)), r.Range(-40, 40)), 20, 42);
                break;
            case Pattern.Bokeh:
                Scatter(s, r, w, h, 60 * d, (x, y, sz) =>
                {
                    var c = Ink(r.Range(0.12f, 0.35f));
                    s.Circle(x, y, sz, c);
                    s.Ring(x, y, sz, Palette.Alpha(Palette.Lighter(c, 0.2f), 0.3f), 3);
                }, 18, 90);
                break;
            case Pattern.Confetti:
                Scatter(s, r, w, h, 150 * d, (x, y, sz) =>
                {
                    // Confetti takes random hues and leaves the style's ink aside.
                    var c = Palette.Alpha(Palette.Hsl(r.Range(0, 360), 0.75f, 0.62f), r.Range(0.45f, 0.85f));
                    if (r.Chance(0.5f)) s.Circle(x, y, sz * 0.5f, c);
                    else
                    {
                        s.Canvas.Save();
                        // Turning about (x, y), the middle of the rectangle, keeps the piece where
                        // Scatter put it.
                        s.Canvas.RotateDegrees(r.Range(0, 180), x, y);
                        s.Rect(x - sz, y - sz * 0.35f, sz * 2, sz * 0.7f, c);
                        s.Canvas.Restore();
                    }
                }, 6, 16);
                break;
            case Pattern.Waves:
            {
                float step = r.Range(45, 75) / d;
                using var path = new SKPath();
                for (float y = 0; y < h + step; y += step)
                {
                    path.Reset();
                    float amp = r.Range(8, 22), len = r.Range(120, 220), ph = r.Range(0, 6);
                    path.MoveTo(-10, y);
                    // The line starts before the left edge and runs past the right one, so its
                    // ends stay out of view. One wave takes len units: with len 200 and no phase,
                    // x = 50 is a quarter wave and gets the full amplitude.
                    for (float x = -10; x <= w + 20; x += 20) path.LineTo(x, y + MathF.Sin(x / len * MathF.Tau + ph) * amp);
                    s.PathStroke(path, Ink(r.Range(0.15f, 0.35f)), r.Range(5, 12));
                }
                break;
            }
            case Pattern.Sunburst:
            {
                float cx = r.Range(0.2f, 0.8f) * w, cy = r.Range(0.1f, 0.5f) * h;
                int rays = r.Range(18, 30);
                using var path = new SKPath();
                // The step of 2 paints one wedge and skips the next: 20 rays give 10 wedges of 18
                // degrees with equal gaps.
                for (int i = 0; i < rays; i += 2)
                {
                    float a0 = i * MathF.Tau / rays, a1 = (i + 1) * MathF.Tau / rays;
                    path.Reset();
                    path.MoveTo(cx, cy);
                    // The outer corners lie three widths away, which puts the wedge's straight far
                    // edge beyond the picture at ordinary proportions.
                    path.LineTo(cx + MathF.Cos(a0) * 3 * w, cy + MathF.Sin(a0) * 3 * w);
                    path.LineTo(cx + MathF.Cos(a1) * 3 * w, cy + MathF.Sin(a1) * 3 * w);
                    path.Close();
                    s.Path(path, Ink(r.Range(0.1f, 0.2f)));
                }
                Scatter(s, r, w, h, 30 * d, (x, y, sz) => s.Circle(x, y, sz, Ink(0.2f)), 4, 12);
                break;
            }
            case Pattern.Petals:
                Scatter(s, r, w, h, 90 * d, (x, y, sz) => s.Petal(x, y, sz * 2, sz * 0.7f, r.Range(0, 360), Ink(0.5f), Ink(0.25f)), 8, 22);
                break;
            case Pattern.Brush:
                for (int i = 0; i < 90 * d; i++)
                {
                    // Strokes lean by at most 0.6 radians, so they run to the right; starting up
                    // to 50 units outside lets some enter from the left edge. The number of
                    // strokes depends on density alone, not on the area.
                    float x = r.Range(-50, w), y = r.Range(-50, h), len = r.Range(80, 260), a = r.Range(-0.6f, 0.6f);
                    s.Line(x, y, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, Ink(r.Range(0.08f, 0.22f)), r.Range(12, 40));
                }
                break;
            case Pattern.Bubbles:
                Scatter(s, r, w, h, 70 * d, (x, y, sz) =>
                {
                    s.Ring(x, y, sz, Ink(r.Range(0.3f, 0.55f)), r.Range(2.5f, 5f));
                    s.Circle(x - sz * 0.35f, y - sz * 0.35f, sz * 0.18f, Palette.Alpha(SKColors.White, 0.45f));
                }, 10, 45);
                break;
            case Pattern.Diamonds:
            {
                float step = r.Range(70, 110) / d;
                for (float y = 0; y < h + step; y += step)
                for (float x = ((int)(y / step) % 2) * step / 2; x < w + step; x += step)
                {
                    using var p = new SKPath();
                    // The half height is at most 0.38 of a step and the half width 0.7 of that, so
                    // a diamond stays clear of its neighbours.
                    float q = step * r.Range(0.25f, 0.38f);
                    p.MoveTo(x, y - q); p.LineTo(x + q * 0.7f, y); p.LineTo(x, y + q); p.LineTo(x - q * 0.7f, y); p.Close();
                    s.Path(p, Ink(r.Range(0.12f, 0.3f)));
                }
                break;
            }
            case Pattern.Leaves:
                Scatter(s, r, w, h, 60 * d, (x, y, sz) =>
                {
                    float a = r.Range(0, 360);
                    s.Petal(x, y, sz * 2.2f, sz * 0.8f, a, Ink(0.45f), Ink(0.3f), 0.1f);
                }, 10, 28);
                break;
            case Pattern.Snow:
                Scatter(s, r, w, h, 140 * d, (x, y, sz) => s.Circle(x, y, sz, Palette.Alpha(SKColors.White, r.Range(0.35f, 0.9f))), 2, 9);
                break;
        }
    }

    /// <summary>
    /// Scatters motifs of random size over the area, one in each cell of a jittered grid so that no
    /// region is left bare; larger ones first so small ones sit on top.
    /// </summary>
    public static void Scatter(Sketch s, SeededRandom r, float w, float h, float count, Action<float, float, float> draw, float minSize, float maxSize)
    {
        // The count sets the cell size: 70 gives cells about 120 wide, and values below 1 count as
        // 1, which limits a cell to 1000.
        float cell = MathF.Sqrt(1_000_000f / Math.Max(1f, count));
        // The extra column and row make up for the half cell shift below. At 1000 by 750 and a
        // count of 70 this makes 10 by 8 cells, or 80 motifs.
        int cols = (int)MathF.Ceiling(w / cell) + 1, rows = (int)MathF.Ceiling(h / cell) + 1;
        var items = new (float X, float Y, float S)[cols * rows];
        for (int j = 0; j < rows; j++)
        for (int i = 0; i < cols; i++)
            items[j * cols + i] = ((i + r.Value()) * cell - cell * 0.5f, (j + r.Value()) * cell - cell * 0.5f, r.Range(minSize, maxSize));
        Array.Sort(items, (a, b) => b.S.CompareTo(a.S));
        // Places and sizes are all settled before the first callback runs, so callbacks that draw
        // from the same random source do not disturb the layout. The sorted order does decide
        // which motif gets which of those later values.
        foreach (var it in items) draw(it.X, it.Y, it.S);
    }

    public static void Paw(Sketch s, float x, float y, float size, SKColor c, float degrees)
    {
        s.Canvas.Save();
        s.Canvas.RotateDegrees(degrees, x, y);
        s.Oval(x, y + size * 0.3f, size * 0.55f, size * 0.45f, c);
        for (int i = 0; i < 4; i++)
        {
            // The toes stand at -150, -110, -70 and -30 degrees, evenly about straight up, since y
            // grows downwards. At size 40 the first lies 26 left of the centre and 13 above it.
            float a = (-150 + i * 40) * MathF.PI / 180f;
            s.Oval(x + MathF.Cos(a) * size * 0.75f, y + MathF.Sin(a) * size * 0.65f, size * 0.2f, size * 0.26f, c);
        }
        s.Canvas.Restore();
    }
}
