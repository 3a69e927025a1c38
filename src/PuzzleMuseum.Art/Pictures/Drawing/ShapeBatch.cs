using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Drawing;

/// <summary>
/// Many small coloured shapes (brush dabs, hairs, dots, facets) gathered into one triangle mesh
/// and drawn in a single call: thousands of separate draw calls would blow the time budget.
/// </summary>
public sealed class ShapeBatch
{
    readonly List<SKPoint> _points = new();
    readonly List<SKColor> _colors = new();

    public int Count => _points.Count;

    public void Triangle(SKPoint a, SKPoint b, SKPoint c, SKColor color)
    {
        _points.Add(a); _points.Add(b); _points.Add(c);
        _colors.Add(color); _colors.Add(color); _colors.Add(color);
    }

    /// <summary>A stroke from one point to another that tapers to a point at both ends, like a brush mark.</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
        float nx = -dy / len * width / 2, ny = dx / len * width / 2;
        float ex = dx / len * width * 0.35f, ey = dy / len * width * 0.35f;
        var tip0 = new SKPoint(x0 - ex, y0 - ey);
        var tip1 = new SKPoint(x1 + ex, y1 + ey);
        var a = new SKPoint(x0 + nx, y0 + ny);
        var b = new SKPoint(x1 + nx, y1 + ny);
        var c = new SKPoint(x1 - nx, y1 - ny);
        var d = new SKPoint(x0 - nx, y0 - ny);
        Triangle(tip0, a, d, color);
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
        Triangle(b, tip1, c, color);
    }

    /// <summary>An octagon standing in for a small round dot or dab.</summary>
    public void Dot(float x, float y, float rx, float ry, SKColor color)
    {
        var centre = new SKPoint(x, y);
        var prev = new SKPoint(x + rx, y);
        for (int i = 1; i <= 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var next = new SKPoint(x + MathF.Cos(a) * rx, y + MathF.Sin(a) * ry);
            Triangle(centre, prev, next, color);
            prev = next;
        }
    }

    public void Draw(SKCanvas canvas)
    {
        if (_points.Count == 0) return;
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawVertices(SKVertexMode.Triangles, _points.ToArray(), _colors.ToArray(), paint);
        _points.Clear();
        _colors.Clear();
    }
}
