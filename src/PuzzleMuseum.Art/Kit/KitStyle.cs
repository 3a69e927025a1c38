using SkiaSharp;

namespace PuzzleMuseum.Art;

/// <summary>
/// The drawing rules of the kit: every shape is a soft vertical gradient with the one outline weight
/// and, where it stands on the screen, a soft shadow below. Coordinates are display units; the
/// canvas is already scaled to pixels.
/// </summary>
internal static class KitStyle
{
    /// <summary>The one outline weight, in display units.</summary>
    public const float Stroke = 3f;
    const float ShadowDrop = 3f;
    const float ShadowBlur = 2.2f;

    public static SKPaint Paint(SKColor color, SKPaintStyle style = SKPaintStyle.Fill, float width = Stroke) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = style,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Shadow(SKCanvas c, SKPath path, float drop = ShadowDrop, float blur = ShadowBlur)
    {
        using var p = Paint(KitPalette.Shadow);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * c.TotalMatrix.ScaleX);
        c.Save();
        c.Translate(0, drop);
        c.DrawPath(path, p);
        c.Restore();
    }

    public static void Gradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var p = Paint(top);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), new[] { top, bottom }, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
    }

    public static void Outline(SKCanvas c, SKPath path, SKColor? color = null, float width = Stroke)
    {
        using var p = Paint(color ?? KitPalette.Ink, SKPaintStyle.Stroke, width);
        c.DrawPath(path, p);
    }

    /// <summary>A soft white sheen over the upper part of the shape.</summary>
    public static void Gloss(SKCanvas c, SKPath path, float strength = 0.45f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        using var p = Paint(SKColors.White);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * 0.55f),
            new[] { SKColors.White.WithAlpha((byte)(255 * strength)), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
        var inset = Math.Min(b.Width, b.Height) * 0.12f;
        c.DrawRoundRect(new SKRect(b.Left + inset, b.Top + inset * 0.5f, b.Right - inset, b.MidY), b.Height * 0.25f, b.Height * 0.25f, p);
        c.Restore();
    }

    /// <summary>The kit's standard body: shadow, gradient, outline.</summary>
    public static void Body(SKCanvas c, SKPath path, Tone tone, bool shadow = true, bool gloss = false, SKColor? outline = null)
    {
        if (shadow) Shadow(c, path);
        Gradient(c, path, tone.Top, tone.Bottom);
        if (gloss) Gloss(c, path);
        Outline(c, path, outline);
    }

    /// <summary>A raised body: a darker lip below, the face on top, a sheen; the look of everything pressable.</summary>
    public static void Raised(SKCanvas c, SKPath face, Tone tone, float lip = 5f)
    {
        using var under = new SKPath(face);
        under.Offset(0, lip);
        Shadow(c, under);
        Gradient(c, under, tone.Deep, tone.Deep);
        Outline(c, under);
        Gradient(c, face, tone.Top, tone.Bottom);
        Gloss(c, face);
        Outline(c, face);
    }

    /// <summary>A line drawn with the outline around it, as a white or coloured stroke glyph.</summary>
    public static void OutlinedLine(SKCanvas c, SKPath path, float width, SKColor color, bool shadow = true, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var ink = Paint(KitPalette.Ink, SKPaintStyle.Stroke, width + Stroke);
        ink.StrokeCap = cap;
        if (shadow)
        {
            using var s = Paint(KitPalette.Shadow, SKPaintStyle.Stroke, width + Stroke);
            s.StrokeCap = cap;
            s.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur * c.TotalMatrix.ScaleX);
            c.Save();
            c.Translate(0, ShadowDrop);
            c.DrawPath(path, s);
            c.Restore();
        }
        c.DrawPath(path, ink);
        using var face = Paint(color, SKPaintStyle.Stroke, width);
        face.StrokeCap = cap;
        c.DrawPath(path, face);
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>A closed polygon whose corners are rounded by <paramref name="radius"/>.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> points, float radius)
    {
        var path = new SKPath();
        int n = points.Count;
        for (int i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var cur = points[i];
            var next = points[(i + 1) % n];
            var a = Toward(cur, prev, radius);
            var b = Toward(cur, next, radius);
            if (i == 0) path.MoveTo(a); else path.LineTo(a);
            path.QuadTo(cur, b);
        }
        path.Close();
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, close: true);
        return p;
    }

    /// <summary>The point at most <paramref name="d"/> from <paramref name="from"/> toward <paramref name="to"/> (half way at most).</summary>
    static SKPoint Toward(SKPoint from, SKPoint to, float d)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        if (len < 1e-4f) return from;
        var t = Math.Min(d, len / 2) / len;
        return new SKPoint(from.X + dx * t, from.Y + dy * t);
    }

    /// <summary>A five-pointed star around (cx, cy) with softened points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, float roundness)
    {
        var pts = new SKPoint[10];
        for (int i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return RoundedPolygon(pts, roundness);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
