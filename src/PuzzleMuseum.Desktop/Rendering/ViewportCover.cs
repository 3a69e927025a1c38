using System.Numerics;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>Whether two triangles fill the whole viewport, judged in clip space (the viewport is -1..1 both ways).</summary>
public static class ViewportCover
{
    /// <summary>Far less than a pixel, for rounding: a backdrop fitted to the window ends on its edges.</summary>
    const float Slack = 1e-4f;

    /// <summary>
    /// True for an upright rectangle around the whole viewport cut along a diagonal into two triangles (the usual
    /// backdrop). Anything else, a turned or partly filled shape included, is judged not to fill it.
    /// </summary>
    public static bool Fills(ReadOnlySpan<Vector2> corners, ReadOnlySpan<short> indices)
    {
        if (corners.Length != 4 || indices.Length != 6) return false;
        var (x0, y0, x1, y1) = Extent(corners);
        if (x0 > Slack - 1 || y0 > Slack - 1 || x1 < 1 - Slack || y1 < 1 - Slack) return false;
        // Upright: the four corners sit on the four corners of the bounds, one each.
        int placed = 0;
        foreach (var c in corners)
        {
            bool left = Near(c.X, x0), bottom = Near(c.Y, y0);
            if ((!left && !Near(c.X, x1)) || (!bottom && !Near(c.Y, y1))) return false;
            placed |= 1 << ((left ? 0 : 1) + (bottom ? 0 : 2));
        }
        if (placed != 0b1111) return false;
        // Filled: two triangles of three corners each that share a diagonal, two opposite corners.
        int first = 0, second = 0;
        for (int k = 0; k < 3; k++)
        {
            if (indices[k] is < 0 or > 3 || indices[k + 3] is < 0 or > 3) return false;
            first |= 1 << indices[k];
            second |= 1 << indices[k + 3];
        }
        int shared = first & second;
        if (BitCount(first) != 3 || BitCount(second) != 3 || BitCount(shared) != 2) return false;
        int a = BitIndex(shared), b = BitIndex(shared & ~(1 << a));
        return !Near(corners[a].X, corners[b].X) && !Near(corners[a].Y, corners[b].Y);
    }

    /// <summary>The smallest and largest x and y of the points.</summary>
    public static (float X0, float Y0, float X1, float Y1) Extent(ReadOnlySpan<Vector2> points)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            x0 = MathF.Min(x0, p.X);
            x1 = MathF.Max(x1, p.X);
            y0 = MathF.Min(y0, p.Y);
            y1 = MathF.Max(y1, p.Y);
        }
        return (x0, y0, x1, y1);
    }

    static bool Near(float a, float b) => MathF.Abs(a - b) <= Slack;

    static int BitCount(int bits) => global::System.Numerics.BitOperations.PopCount((uint)bits);

    static int BitIndex(int bits) => global::System.Numerics.BitOperations.TrailingZeroCount(bits);
}
