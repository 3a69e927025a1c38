using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>A texture window: u left to right, v from the top row down, as textures are stored.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0, 0, 1, 1);

    public static UvRect Of(Sprite s) => new(
        s.Rect.X / (float)s.Texture.Width, s.Rect.Y / (float)s.Texture.Height,
        s.Rect.Right / (float)s.Texture.Width, s.Rect.Bottom / (float)s.Texture.Height);

    /// <summary>The texture point under a normalised point of the rectangle (origin bottom-left).</summary>
    public Vector2 At(float x, float y) => new(U0 + (U1 - U0) * x, V1 + (V0 - V1) * y);
}

/// <summary>
/// The triangles of a UI picture in the element's local space (y up): whole, 9-sliced or partly
/// filled. Vertices and indices are appended to the given lists.
/// </summary>
public sealed class ImageGeometry
{
    public List<(Vector2 Position, Vector2 Uv)> Vertices { get; } = new();
    public List<short> Indices { get; } = new();

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void Quad(RectF r, UvRect uv) => Quad(r, uv, 0, 1, 0, 1);

    /// <summary>The part of a rectangle between normalised x0..x1 and y0..y1, with the matching texture part.</summary>
    void Quad(RectF r, UvRect uv, float x0, float x1, float y0, float y1)
    {
        short i = (short)Vertices.Count;
        Add(r, uv, x0, y0);
        Add(r, uv, x0, y1);
        Add(r, uv, x1, y1);
        Add(r, uv, x1, y0);
        Indices.AddRange([i, (short)(i + 1), (short)(i + 2), i, (short)(i + 2), (short)(i + 3)]);
    }

    void Add(RectF r, UvRect uv, float x, float y) =>
        Vertices.Add((new Vector2(r.X + r.Width * x, r.Y + r.Height * y), uv.At(x, y)));

    /// <summary>The largest rectangle of the sprite's shape centred in <paramref name="r"/>.</summary>
    public static RectF PreserveAspect(RectF r, float spriteWidth, float spriteHeight)
    {
        if (spriteWidth <= 0 || spriteHeight <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = spriteWidth / spriteHeight;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return r with { X = r.X + (r.Width - w) / 2, Width = w };
        }
        float h = r.Width / aspect;
        return r with { Y = r.Y + (r.Height - h) / 2, Height = h };
    }

    /// <summary>
    /// Nine pieces: corners keep their size, edges stretch one way, the centre both.
    /// <paramref name="border"/> is left, bottom, right, top in local units; <paramref name="uvBorder"/> the same in texture fractions.
    /// Borders wider than the rectangle shrink in proportion.
    /// </summary>
    public void Sliced(RectF r, UvRect uv, Vector4 border, Vector4 uvBorder)
    {
        float sx = border.X + border.Z > r.Width && border.X + border.Z > 0 ? r.Width / (border.X + border.Z) : 1;
        float sy = border.Y + border.W > r.Height && border.Y + border.W > 0 ? r.Height / (border.Y + border.W) : 1;
        float[] xs = [r.X, r.X + border.X * sx, r.XMax - border.Z * sx, r.XMax];
        float[] ys = [r.Y, r.Y + border.Y * sy, r.YMax - border.W * sy, r.YMax];
        float[] us = [uv.U0, uv.U0 + uvBorder.X, uv.U1 - uvBorder.Z, uv.U1];
        float[] vs = [uv.V1, uv.V1 - uvBorder.Y, uv.V0 + uvBorder.W, uv.V0];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var cell = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (cell.Width <= 0 || cell.Height <= 0) continue;
                Quad(cell, new UvRect(us[col], vs[row + 1], us[col + 1], vs[row]));
            }
    }

    /// <summary>Horizontal: origin 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top.</summary>
    public void FilledLinear(RectF r, UvRect uv, bool horizontal, int origin, float amount)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0) return;
        float from = origin == 1 ? 1 - amount : 0, to = origin == 1 ? 1 : amount;
        if (horizontal) Quad(r, uv, from, to, 0, 1);
        else Quad(r, uv, 0, 1, from, to);
    }

    /// <summary>A pie from the centre: origin 0 bottom, 1 right, 2 top, 3 left, sweeping <paramref name="amount"/> of a turn.</summary>
    public void FilledRadial(RectF r, UvRect uv, int origin, bool clockwise, float amount)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0 || r.Width <= 0 || r.Height <= 0) return;
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = amount * 360f, sign = clockwise ? -1 : 1;
        float hw = r.Width / 2, hh = r.Height / 2;
        // The sweep's edge points: its start, the rectangle's corners it passes (in order) and its end.
        // Plain loops: this runs for every radial fill every frame, and allocates nothing.
        Span<float> steps = stackalloc float[6];
        int count = 0;
        steps[count++] = 0;
        ReadOnlySpan<float> cornerX = [hw, -hw, -hw, hw], cornerY = [hh, hh, -hh, -hh];
        for (int c = 0; c < 4; c++)
        {
            float d = Mathf.Repeat((MathF.Atan2(cornerY[c], cornerX[c]) * Mathf.Rad2Deg - start) * sign, 360f);
            if (d <= 0 || d >= sweep) continue;
            int at = count++;
            for (; at > 1 && steps[at - 1] > d; at--) steps[at] = steps[at - 1];
            steps[at] = d;
        }
        steps[count++] = sweep;

        short centre = (short)Vertices.Count;
        Add(r, uv, 0.5f, 0.5f);
        foreach (var d in steps[..count])
        {
            float a = (start + sign * d) * Mathf.Deg2Rad;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            float t = MathF.Min(MathF.Abs(cos) > 1e-6f ? hw / MathF.Abs(cos) : float.MaxValue, MathF.Abs(sin) > 1e-6f ? hh / MathF.Abs(sin) : float.MaxValue);
            Add(r, uv, 0.5f + cos * t / r.Width, 0.5f + sin * t / r.Height);
        }
        for (int i = 1; i < count; i++)
        {
            Indices.Add(centre);
            Indices.Add((short)(centre + i));
            Indices.Add((short)(centre + i + 1));
        }
    }
}
