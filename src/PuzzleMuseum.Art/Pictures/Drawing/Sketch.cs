using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Drawing;

/// <summary>
/// Shorthand drawing over one canvas with one reused paint: the painters issue thousands of small
/// shapes, so they share a paint instead of allocating one per stroke.
/// </summary>
public sealed class Sketch : IDisposable
{
    readonly SKPaint _paint = new() { IsAntialias = true };
    readonly bool _keepUnderpainting;
    bool _drawn;

    /// <param name="keepUnderpainting">
    /// True when the caller lays <see cref="Underpainting"/> under the canvas itself, so
    /// <see cref="Underpaint"/> only keeps the image.
    /// </param>
    public Sketch(SKCanvas canvas, int width, int height, SeededRandom random, bool keepUnderpainting = false)
    {
        Canvas = canvas;
        Width = width;
        Height = height;
        Random = random;
        _keepUnderpainting = keepUnderpainting;
    }

    public SKCanvas Canvas { get; }
    public int Width { get; }
    public int Height { get; }
    public SeededRandom Random { get; }

    /// <summary>Picture-relative length: painters are written for a 1000-unit square.</summary>
    public float U => Width / 1000f;

    /// <summary>The image kept by <see cref="Underpaint"/>, when the caller lays it.</summary>
    public Underpainting? Underpainting { get; private set; }

    /// <summary>Stretches a small image smoothly over the whole area: only as the first layer.</summary>
    public void Underpaint(SKImage image)
    {
        if (_drawn) throw new InvalidOperationException("an underpainting must be the first and only bottom layer");
        if (_keepUnderpainting) Underpainting = Underpainting.Of(image);
        else Canvas.DrawImage(image, new SKRect(0, 0, Width, Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        _drawn = true;
    }

    SKPaint Fill(SKColor color)
    {
        _drawn = true;
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = color;
        return _paint;
    }

    SKPaint Stroke(SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        _drawn = true;
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = width;
        _paint.StrokeCap = cap;
        _paint.StrokeJoin = SKStrokeJoin.Round;
        _paint.Color = color;
        return _paint;
    }

    public void Clear(SKColor color)
    {
        _drawn = true;
        Canvas.Clear(color);
    }

    public void Circle(float x, float y, float r, SKColor color) => Canvas.DrawCircle(x, y, r, Fill(color));

    public void Ring(float x, float y, float r, SKColor color, float width) => Canvas.DrawCircle(x, y, r, Stroke(color, width));

    public void Oval(float cx, float cy, float rx, float ry, SKColor color, float degrees = 0)
    {
        if (degrees == 0)
        {
            Canvas.DrawOval(cx, cy, rx, ry, Fill(color));
            return;
        }
        Canvas.Save();
        Canvas.RotateDegrees(degrees, cx, cy);
        Canvas.DrawOval(cx, cy, rx, ry, Fill(color));
        Canvas.Restore();
    }

    public void OvalStroke(float cx, float cy, float rx, float ry, SKColor color, float width) =>
        Canvas.DrawOval(cx, cy, rx, ry, Stroke(color, width));

    public void Rect(float x, float y, float w, float h, SKColor color) => Canvas.DrawRect(x, y, w, h, Fill(color));

    public void RoundRect(float x, float y, float w, float h, float r, SKColor color) =>
        Canvas.DrawRoundRect(x, y, w, h, r, r, Fill(color));

    public void Path(SKPath path, SKColor color) => Canvas.DrawPath(path, Fill(color));

    public void PathStroke(SKPath path, SKColor color, float width) => Canvas.DrawPath(path, Stroke(color, width));

    public void Line(float x0, float y0, float x1, float y1, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round) =>
        Canvas.DrawLine(x0, y0, x1, y1, Stroke(color, width, cap));

    /// <summary>Equal dots of one colour as one path: many small shapes cost far less drawn together.</summary>
    public void Circles(IEnumerable<SKPoint> centres, float radius, SKColor color)
    {
        using var path = new SKPath();
        foreach (var c in centres) path.AddCircle(c.X, c.Y, radius);
        Path(path, color);
    }

    /// <summary>Strokes of one colour and width as one path; where they cross, the colour is laid once.</summary>
    public void Lines(IEnumerable<(SKPoint From, SKPoint To)> lines, SKColor color, float width)
    {
        using var path = new SKPath();
        foreach (var (from, to) in lines)
        {
            path.MoveTo(from);
            path.LineTo(to);
        }
        PathStroke(path, color, width);
    }

    /// <summary>
    /// A soft-edged oval: shadows, glows, mist. Drawn as a radial fade rather than a blur, which
    /// costs a fraction of the time on large shapes and looks the same.
    /// </summary>
    public void SoftOval(float cx, float cy, float rx, float ry, SKColor color, float blur)
    {
        float ex = rx + blur * 1.5f, ey = ry + blur * 1.5f;
        float inner = Math.Max(0f, rx - blur * 1.5f) / ex;
        var squash = SKMatrix.CreateScale(1f, ey / ex, cx, cy);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), ex, [color, color, color.WithAlpha(0)], [0f, inner, 1f], SKShaderTileMode.Clamp, squash);
        var p = Fill(SKColors.White);
        p.Shader = shader;
        Canvas.DrawOval(cx, cy, ex, ey, p);
        p.Shader = null;
    }

    public void SoftPath(SKPath path, SKColor color, float blur)
    {
        var p = Fill(color);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        Canvas.DrawPath(path, p);
        p.MaskFilter?.Dispose();
        p.MaskFilter = null;
    }

    /// <summary>Fills a path with a linear gradient between two points.</summary>
    public void PathLinear(SKPath path, SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);
        var p = Fill(SKColors.White);
        p.Shader = shader;
        Canvas.DrawPath(path, p);
        p.Shader = null;
    }

    /// <summary>Fills a path with a radial gradient: highlights and rounded shading.</summary>
    public void PathRadial(SKPath path, SKPoint centre, float radius, SKColor[] colors, float[]? stops = null)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp);
        var p = Fill(SKColors.White);
        p.Shader = shader;
        Canvas.DrawPath(path, p);
        p.Shader = null;
    }

    public void RectLinear(SKRect rect, SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null, SKShaderTileMode tiling = SKShaderTileMode.Clamp)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, colors, stops, tiling);
        var p = Fill(SKColors.White);
        p.Shader = shader;
        Canvas.DrawRect(rect, p);
        p.Shader = null;
    }

    public void RectRadial(SKRect rect, SKPoint centre, float radius, SKColor[] colors, float[]? stops = null)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp);
        var p = Fill(SKColors.White);
        p.Shader = shader;
        Canvas.DrawRect(rect, p);
        p.Shader = null;
    }

    /// <summary>A ball lit from the upper left.</summary>
    public void Ball(float x, float y, float r, SKColor color)
    {
        using var path = new SKPath();
        path.AddCircle(x, y, r);
        PathRadial(path, new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.5f,
            [Palette.Lighter(color, 0.18f), color, Palette.Darker(color, 0.18f)], [0f, 0.55f, 1f]);
    }

    /// <summary>A five-point (or n-point) star.</summary>
    public void Star(float x, float y, float r, SKColor color, int points = 5, float inner = 0.45f, float degrees = -90)
    {
        using var path = StarPath(x, y, r, points, inner, degrees);
        Path(path, color);
    }

    public static SKPath StarPath(float x, float y, float r, int points, float inner, float degrees)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float a = (degrees + i * 180f / points) * MathF.PI / 180f;
            float rr = i % 2 == 0 ? r : r * inner;
            var pt = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path;
    }

    public void Heart(float x, float y, float size, SKColor color, float degrees = 0)
    {
        using var path = HeartPath(x, y, size);
        Canvas.Save();
        Canvas.RotateDegrees(degrees, x, y);
        Path(path, color);
        Canvas.Restore();
    }

    public static SKPath HeartPath(float x, float y, float s)
    {
        var p = new SKPath();
        p.MoveTo(x, y + s * 0.9f);
        p.CubicTo(x - s * 1.3f, y + s * 0.1f, x - s * 0.9f, y - s * 0.9f, x, y - s * 0.35f);
        p.CubicTo(x + s * 0.9f, y - s * 0.9f, x + s * 1.3f, y + s * 0.1f, x, y + s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>A petal or leaf: a pointed ellipse from (x, y) outwards at the given angle.</summary>
    public static SKPath PetalPath(float x, float y, float length, float width, float degrees, float tipRound = 0.35f)
    {
        var p = new SKPath();
        AddPetal(p, x, y, length, width, degrees, tipRound);
        return p;
    }

    /// <summary>Adds a <see cref="PetalPath"/> petal to a path as one more closed contour.</summary>
    public static void AddPetal(SKPath p, float x, float y, float length, float width, float degrees, float tipRound = 0.35f)
    {
        float a = degrees * MathF.PI / 180f;
        float cx = MathF.Cos(a), sy = MathF.Sin(a);
        float nx = -sy, ny = cx;
        var tip = new SKPoint(x + cx * length, y + sy * length);
        p.MoveTo(x, y);
        p.CubicTo(x + cx * length * 0.25f + nx * width, y + sy * length * 0.25f + ny * width,
            x + cx * length * (1 - tipRound * 0.3f) + nx * width * tipRound * 1.6f, y + sy * length * (1 - tipRound * 0.3f) + ny * width * tipRound * 1.6f,
            tip.X, tip.Y);
        p.CubicTo(x + cx * length * (1 - tipRound * 0.3f) - nx * width * tipRound * 1.6f, y + sy * length * (1 - tipRound * 0.3f) - ny * width * tipRound * 1.6f,
            x + cx * length * 0.25f - nx * width, y + sy * length * 0.25f - ny * width,
            x, y);
        p.Close();
    }

    /// <summary>
    /// A ring of <paramref name="count"/> like petals around (x, y), evenly turned from
    /// <paramref name="firstDegrees"/> and shaded from base to tip. One path under one radial shade:
    /// along a petal it matches a gradient per petal, at a fraction of the cost of drawing them apart.
    /// </summary>
    public void Rosette(float x, float y, int count, float firstDegrees, float length, float width, SKColor baseColor, SKColor tipColor, float tipRound = 0.35f)
    {
        using var path = new SKPath();
        for (int i = 0; i < count; i++) AddPetal(path, x, y, length, width, firstDegrees + i * 360f / count, tipRound);
        PathRadial(path, new SKPoint(x, y), length, [baseColor, tipColor]);
    }

    public void Petal(float x, float y, float length, float width, float degrees, SKColor baseColor, SKColor tipColor, float tipRound = 0.35f)
    {
        using var path = PetalPath(x, y, length, width, degrees, tipRound);
        float a = degrees * MathF.PI / 180f;
        PathLinear(path, new SKPoint(x, y), new SKPoint(x + MathF.Cos(a) * length, y + MathF.Sin(a) * length), [baseColor, tipColor]);
    }

    /// <summary>A smooth closed blob through points on a wobbly circle.</summary>
    public static SKPath BlobPath(float cx, float cy, float rx, float ry, SeededRandom random, int lobes = 7, float wobble = 0.12f)
    {
        var pts = new SKPoint[lobes];
        for (int i = 0; i < lobes; i++)
        {
            float a = i * MathF.Tau / lobes;
            float k = 1 + random.Spread(wobble);
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        return SmoothClosed(pts);
    }

    /// <summary>A closed curve through the points (Catmull-Rom as cubic Béziers).</summary>
    public static SKPath SmoothClosed(IReadOnlyList<SKPoint> pts)
    {
        var path = new SKPath();
        int n = pts.Count;
        path.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            path.CubicTo(
                p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f,
                p2.X, p2.Y);
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// Fine texture over a large plain area (fabric, card, stone): specks and short fibres in
    /// lighter and darker tones, so no part of it reads as a flat fill.
    /// </summary>
    public void Speckle(SKRect area, float density = 1f, float strength = 1f)
    {
        int n = (int)(area.Width * area.Height / 900f * density);
        for (int i = 0; i < n; i++)
        {
            float x = Random.Range(area.Left, area.Right), y = Random.Range(area.Top, area.Bottom);
            var c = Random.Chance(0.5f) ? Palette.Alpha(SKColors.White, 0.3f * strength) : Palette.Alpha(SKColors.Black, 0.16f * strength);
            if (Random.Chance(0.6f)) Circle(x, y, Random.Range(1.5f, 4.5f), c);
            else
            {
                float a = Random.Range(0, MathF.Tau), len = Random.Range(6, 16);
                Line(x, y, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, c, Random.Range(1.5f, 3f));
            }
        }
        for (int i = 0; i < n / 40 + 1; i++)
            SoftOval(Random.Range(area.Left, area.Right), Random.Range(area.Top, area.Bottom), Random.Range(20, 50), Random.Range(14, 36),
                Random.Chance(0.5f) ? Palette.Alpha(SKColors.White, 0.22f * strength) : Palette.Alpha(SKColors.Black, 0.12f * strength), 10);
    }

    public void Dispose() => _paint.Dispose();
}
