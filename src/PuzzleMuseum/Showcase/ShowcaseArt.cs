/*
 * Draws the showcase's sprites and its rainbow texture pixel by pixel. Each sprite is described by
 * a function giving the signed distance from a point to the outline, negative inside. Shape
 * samples that function at every pixel and turns it into alpha over plain white, so callers choose
 * the colour by tinting. Rainbow skips this path and writes the colours from Hue directly.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Showcase;

/// <summary>The showcase's pictures, drawn in code: white shapes with anti-aliased edges, tinted where they are used.</summary>
internal static class ShowcaseArt
{
    /// <summary>A rounded panel for 9-slicing: corners of <paramref name="radius"/> pixels, the border just past them.</summary>
    public static Sprite RoundedPanel(int size = 128, int radius = 36)
    {
        var texture = Shape(size, size, (x, y) =>
        {
            // Signed distance to a rounded square, negative inside.
            float half = size / 2f;
            // With the defaults, half is 64 and half - radius is 28. The centre gives -64, the
            // middle of a side (128, 64) gives 0, and the corner (128, 128) gives about 14.9,
            // which leaves it transparent.
            float qx = MathF.Abs(x - half) - (half - radius), qy = MathF.Abs(y - half) - (half - radius);
            float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
            return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        }, "panel");
        // The two extra pixels keep the curve's soft edge out of the stretched part: 38 on each
        // side leaves 52 of 128 to stretch.
        float border = radius + 2;
        return Sprite.FromTexture(texture, border: new Vector4(border, border, border, border));
    }

    /// <summary>
    /// The added 1 pulls the edge in to radius 63 of 64, so the soft rim fades out before the
    /// texture ends.
    /// </summary>
    public static Sprite Disc(int size = 128) =>
        Sprite.FromTexture(Shape(size, size, (x, y) => Vector2.Distance(new(x, y), new(size / 2f, size / 2f)) - size / 2f + 1, "disc"));

    /// <summary>A five-pointed star.</summary>
    public static Sprite Star(int size = 128)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Even points are tips and odd ones notches, 36 degrees apart. At size 128 the radii
            // are 61.44 and 25.6, and the first tip lies at (64, 2.56).
            float r = (i % 2 == 0 ? 0.48f : 0.2f) * size;
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new Vector2(size / 2f + r * MathF.Cos(a), size / 2f - r * MathF.Sin(a));
        }
        return Sprite.FromTexture(Shape(size, size, (x, y) => PolygonDistance(points, new Vector2(x, y)), "star"));
    }

    /// <summary>A rainbow strip from left to right, for showing a window of a texture.</summary>
    public static Texture2D Rainbow(int width = 256, int height = 8)
    {
        var t = new Texture2D(width, height, name: "rainbow");
        for (int x = 0; x < width; x++)
        {
            var c = Hue(x / (float)width);
            for (int y = 0; y < height; y++) t.SetPixel(x, y, c);
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Each channel is the same wave shifted by a third, kept between 0.2 and 0.95. Hue 0 is green,
    /// 1/3 blue and 2/3 red; h wraps, so 1 is green again.
    /// </summary>
    public static Color Hue(float h)
    {
        float r = Channel(h + 1 / 3f), g = Channel(h), b = Channel(h - 1 / 3f);
        return new Color(r, g, b);

        static float Channel(float t)
        {
            t -= MathF.Floor(t);
            return Mathf.Clamp01(MathF.Abs(t * 6 - 3) - 1) * 0.75f + 0.2f;
        }
    }

    /// <summary>White where the distance is negative, with a one-pixel soft edge.</summary>
    static Texture2D Shape(int width, int height, Func<float, float, float> distance, string name)
    {
        var t = new Texture2D(width, height, name: name);
        var px = t.PixelsForWriting;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Sampled at the pixel's centre: a distance of -0.5 or less gives full cover, 0
                // gives half, and 0.5 or more gives none.
                float coverage = Mathf.Clamp01(0.5f - distance(x + 0.5f, y + 0.5f));
                int i = (y * width + x) * 4;
                // Colour stays white even where alpha is 0; the shape lives in alpha alone.
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(coverage * 255);
            }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Takes the distance to the nearest edge and flips its sign when a ray from p crosses the
    /// outline an odd number of times. Neighbouring points must differ, or ab has length zero and
    /// the division fails.
    /// </summary>
    static float PolygonDistance(Vector2[] poly, Vector2 p)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            Vector2 a = poly[j], b = poly[i], ab = b - a;
            float t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            // The first test passes only when the edge's ends lie on different sides of p.Y, so
            // b.Y - a.Y cannot be zero in the division.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        return inside ? -best : best;
    }
}
