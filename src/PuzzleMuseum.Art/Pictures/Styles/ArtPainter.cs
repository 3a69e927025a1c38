using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>What a painting shows.</summary>
public enum Motif
{
    Garden, River, Harbour, PoppyField, Haystacks, LilyPond, Portrait, DarkPortrait, StarryVillage, SunflowerVase,
    Irises, NightCafe, WheatField, StillLife, Dancers, ScreamingSky, GildedCouple, BlueFigure, Cliffs, Regatta, RainyStreet, Orchard,
}

/// <summary>How it is painted: the brushwork of its era.</summary>
public enum Brushwork { Glaze, Dabs, Dots, Swirl, Bands, Mosaic, Broad }

/// <summary>The art direction of one painting: motif, brushwork, palette hue, and the years it evokes.</summary>
public sealed record ArtPlan(string Subject, string Years, Motif Motif, Brushwork Brushwork, float Hue = 0f);

/// <summary>
/// Painterly compositions: a small underpainting of the motif, then thousands of strokes that
/// take their colour from it, laid the way the era laid them.
/// </summary>
public static class ArtPainter
{
    public static void Paint(Sketch s, ArtPlan plan)
    {
        var r = s.Random;
        using var source = new SourceImage(r.Fork("motif"), src => ArtMotifs.Paint(src, plan));
        source.DrawUnder(s);
        switch (plan.Brushwork)
        {
            case Brushwork.Glaze: Glaze(s, source, r); Strokes(s, source, r, 1500, 12, 26, 3, 6, Flow.Random); break;
            case Brushwork.Dabs: Strokes(s, source, r, 4200, 14, 26, 9, 14, Flow.Random); break;
            case Brushwork.Dots: Dots(s, source, r); break;
            case Brushwork.Swirl: Strokes(s, source, r, 3600, 18, 34, 7, 11, Flow.Swirl); break;
            case Brushwork.Bands: Strokes(s, source, r, 3200, 30, 60, 8, 12, Flow.Bands); break;
            case Brushwork.Mosaic: Mosaic(s, source, r); break;
            case Brushwork.Broad: Strokes(s, source, r, 1800, 30, 60, 16, 26, Flow.Random); break;
        }
        Weave(s);
        Vignette(s, plan.Brushwork == Brushwork.Glaze ? 0.55f : 0.25f);
    }

    /// <summary>Weave threads, one every <see cref="ThreadStep"/> units each way.</summary>
    const float ThreadStep = 9;

    /// <summary>
    /// Canvas weave. The upright threads are one repeating shade across the picture: drawn as
    /// separate lines, a hundred tall strips cost more than all the brushwork of a picture.
    /// </summary>
    static void Weave(Sketch s)
    {
        var thread = Palette.Alpha(SKColors.White, 0.035f);
        // One period centred on a thread at x = 0: clear, a soft edge, about two units of thread.
        s.RectLinear(new SKRect(0, 0, 1000, 1000), new SKPoint(-ThreadStep / 2, 0), new SKPoint(ThreadStep / 2, 0),
            [thread.WithAlpha(0), thread.WithAlpha(0), thread, thread, thread.WithAlpha(0), thread.WithAlpha(0)], [0f, 0.33f, 0.44f, 0.56f, 0.67f, 1f], SKShaderTileMode.Repeat);
        for (float y = 0; y < 1000; y += ThreadStep) s.Line(0, y, 1000, y, Palette.Alpha(SKColors.Black, 0.03f), 2);
    }

    /// <summary>Darkening toward the corners like old varnish, drawn only where it shows.</summary>
    static void Vignette(Sketch s, float strength)
    {
        const float Radius = 760, Clear = 0.6f;
        using var edges = new SKPath { FillType = SKPathFillType.EvenOdd };
        edges.AddRect(new SKRect(0, 0, 1000, 1000));
        // Inside this circle the shade is fully clear.
        edges.AddCircle(500, 500, Radius * Clear - 4);
        s.PathRadial(edges, new SKPoint(500, 500), Radius,
            [Palette.Alpha(SKColors.Black, 0f), Palette.Alpha(SKColors.Black, 0f), Palette.Alpha(Palette.Hex("#2A1A08"), strength)], [0f, Clear, 1f]);
    }

    enum Flow { Random, Swirl, Bands }

    static float Angle(Flow flow, float x, float y, SeededRandom r) => flow switch
    {
        // Swirls: the direction turns around a few centres, like a restless sky.
        Flow.Swirl => MathF.Atan2(y - 300, x - 350) + MathF.PI / 2 + MathF.Sin(x * 0.012f) * 0.8f + MathF.Cos(y * 0.015f) * 0.6f,
        Flow.Bands => MathF.Sin(x * 0.006f + y * 0.004f) * 0.9f + y * 0.002f,
        _ => r.Range(-0.9f, 0.9f) + (r.Chance(0.3f) ? MathF.PI / 2 : 0),
    };

    static void Strokes(Sketch s, SourceImage src, SeededRandom r, int count, float minLen, float maxLen, float minW, float maxW, Flow flow)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        using var path = new SKPath();
        for (int i = 0; i < count; i++)
        {
            float x = r.Range(-10, 1010), y = r.Range(-10, 1010);
            var c = src.At(x, y);
            float a = Angle(flow, x, y, r), len = r.Range(minLen, maxLen);
            paint.Color = Palette.Shift(c, r.Spread(8), 0.05f, r.Spread(0.07f));
            paint.StrokeWidth = r.Range(minW, maxW);
            float dx = MathF.Cos(a) * len / 2, dy = MathF.Sin(a) * len / 2;
            if (flow == Flow.Random)
                s.Canvas.DrawLine(x - dx, y - dy, x + dx, y + dy, paint);
            else
            {
                float a2 = Angle(flow, x + dx * 2, y + dy * 2, r);
                path.Reset();
                path.MoveTo(x - dx, y - dy);
                path.QuadTo(x + dx, y + dy, x + dx + MathF.Cos(a2) * len / 2, y + dy + MathF.Sin(a2) * len / 2);
                s.Canvas.DrawPath(path, paint);
            }
        }
    }

    static void Dots(Sketch s, SourceImage src, SeededRandom r)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        for (float y = 4; y < 1000; y += 9)
        for (float x = 4 + (y % 18 < 9 ? 0 : 4.5f); x < 1000; x += 9)
        {
            var c = src.At(x + r.Spread(4), y + r.Spread(4));
            // Pure neighbouring hues side by side, as the pointillists mixed in the eye.
            paint.Color = Palette.Shift(c, r.Spread(30), 0.15f, r.Spread(0.1f));
            s.Canvas.DrawCircle(x + r.Spread(2), y + r.Spread(2), r.Range(3.8f, 5.6f), paint);
        }
    }

    static void Glaze(Sketch s, SourceImage src, SeededRandom r)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        for (int i = 0; i < 2200; i++)
        {
            float x = r.Range(0, 1000), y = r.Range(0, 1000);
            paint.Color = Palette.Alpha(Palette.Shift(src.At(x, y), r.Spread(6), 0, r.Spread(0.12f)), 0.45f);
            s.Canvas.DrawOval(x, y, r.Range(8, 22), r.Range(5, 14), paint);
        }
        // Craquelure: the fine crack network of an old panel.
        for (int i = 0; i < 260; i++)
        {
            float x = r.Range(0, 1000), y = r.Range(0, 1000);
            float a = r.Range(0, MathF.Tau), len = r.Range(15, 45);
            s.Line(x, y, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, Palette.Alpha(Palette.Hex("#1A1008"), 0.22f), 1.4f);
        }
        s.Rect(0, 0, 1000, 1000, Palette.Alpha(Palette.Hex("#C8A050"), 0.08f));
    }

    static void Mosaic(Sketch s, SourceImage src, SeededRandom r)
    {
        for (float y = 0; y < 1000; y += 22)
        for (float x = 0; x < 1000; x += 22)
        {
            var c = src.At(x + 11, y + 11);
            var gold = Palette.Mix(c, Palette.Hex("#D8A830"), Palette.Luminance(c) > 0.45f ? 0.45f : 0.15f);
            s.Rect(x + 1.5f, y + 1.5f, 19, 19, Palette.Shift(gold, r.Spread(6), 0, r.Spread(0.08f)));
        }
        for (int i = 0; i < 70; i++)
        {
            float x = r.Range(0, 1000), y = r.Range(0, 1000), rad = r.Range(14, 34);
            s.Ring(x, y, rad, Palette.Alpha(Palette.Hex("#FFE9A0"), 0.55f), 4);
            s.Ring(x, y, rad * 0.5f, Palette.Alpha(Palette.Hex("#8A5A10"), 0.45f), 3);
        }
    }
}
