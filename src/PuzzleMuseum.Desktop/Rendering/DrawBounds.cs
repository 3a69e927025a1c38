using Microsoft.Xna.Framework;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>The window pixels that a draw may touch, worked out from where its points land.</summary>
public static class DrawBounds
{
    /// <summary>
    /// Where a point lands through <paramref name="toClip"/>, in clip space (-1..1 both ways, y up);
    /// false when it is at or behind the eye, where its place on the window cannot be told.
    /// </summary>
    public static bool ToClip(Vector3 point, Matrix toClip, out System.Numerics.Vector2 clip)
    {
        var p = Vector4.Transform(new Vector4(point, 1), toClip);
        clip = p.W > 1e-6f ? new System.Numerics.Vector2(p.X / p.W, p.Y / p.W) : default;
        return p.W > 1e-6f;
    }

    /// <summary>
    /// The window pixels inside <paramref name="limit"/> that points at these clip coordinates span,
    /// a pixel wider each way for filtering and rounding; empty when none.
    /// </summary>
    public static Rectangle Pixels(ReadOnlySpan<System.Numerics.Vector2> clip, Rectangle window, Rectangle limit)
    {
        var (x0, y0, x1, y1) = ViewportCover.Extent(clip);
        // Clip space to pixels (y down), clamped first so that far-off points cannot overflow.
        int left = (int)MathF.Floor((Math.Clamp(x0, -2, 2) + 1) / 2 * window.Width) - 1;
        int right = (int)MathF.Ceiling((Math.Clamp(x1, -2, 2) + 1) / 2 * window.Width) + 1;
        int top = (int)MathF.Floor((1 - Math.Clamp(y1, -2, 2)) / 2 * window.Height) - 1;
        int bottom = (int)MathF.Ceiling((1 - Math.Clamp(y0, -2, 2)) / 2 * window.Height) + 1;
        var bounds = Rectangle.Intersect(new Rectangle(left, top, right - left, bottom - top), limit);
        return FrameRecord.NoArea(bounds) ? Rectangle.Empty : bounds;
    }

    /// <summary>The window pixels a box in a mesh's own space may cover once <paramref name="toClip"/> places it; the whole window when part of it is behind the eye.</summary>
    public static Rectangle OfBox(System.Numerics.Vector3 min, System.Numerics.Vector3 max, Matrix toClip, Rectangle window)
    {
        Span<System.Numerics.Vector2> clip = stackalloc System.Numerics.Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            if (!ToClip(corner, toClip, out clip[i])) return window;
        }
        return Pixels(clip, window, window);
    }
}
