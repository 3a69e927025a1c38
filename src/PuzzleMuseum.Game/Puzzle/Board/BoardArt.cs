using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>
/// The board's small pictures, drawn in code once and shared: white shapes with soft edges,
/// tinted where they are used.
/// </summary>
public static class BoardArt
{
    const int EdgeSize = 16, EdgeBorder = 4;
    const int LightSize = 256, LightRays = 14;
    const int StarSize = 64, SparkleSize = 48, RingSize = 96;
    /// <summary>The halo's texture; the tile's edge lies at <see cref="HaloEdge"/> of its half side, the glow fading out from there both ways.</summary>
    const int HaloSize = 128;
    const float HaloEdge = 1 / 1.32f, HaloBand = 0.13f, HaloCorner = 0.16f;
    /// <summary>The tile itself is lit faintly too, so the glow reads even where the ring meets a light picture.</summary>
    const float HaloWash = 0.22f;

    static Sprite? _tileEdge, _light, _star, _sparkle, _ring, _tileHalo;

    /// <summary>Forgets the drawn sprites: their textures belong to the app that drew them.</summary>
    internal static void Reset() => _tileEdge = _light = _star = _sparkle = _ring = _tileHalo = null;

    /// <summary>
    /// The edge drawn over every tile, for 9-slicing: a thin dark line all round, lit on the top
    /// and left and shaded on the bottom and right, so neighbouring tiles read as separate pieces.
    /// </summary>
    public static Sprite TileEdge => _tileEdge ??= Sprite.FromTexture(DrawTileEdge(), border: new Vector4(EdgeBorder));

    /// <summary>A soft glow with rays, for the light behind a solved picture.</summary>
    public static Sprite Light => _light ??= Sprite.FromTexture(DrawLight());

    public static Sprite Star => _star ??= Sprite.FromTexture(Shape(StarSize, "board_star", p => StarDistance(p, StarSize, 5, 0.47f, 0.2f)));

    /// <summary>A four-pointed glint.</summary>
    public static Sprite Sparkle => _sparkle ??= Sprite.FromTexture(Shape(SparkleSize, "board_sparkle", p => StarDistance(p, SparkleSize, 4, 0.48f, 0.12f)));

    public static Sprite Ring => _ring ??= Sprite.FromTexture(Shape(RingSize, "board_ring",
        p => MathF.Abs(Vector2.Distance(p, new Vector2(RingSize / 2f)) - RingSize * 0.42f) - RingSize * 0.03f));

    /// <summary>A soft glowing outline for a tile, drawn stretched over the tile plus <c>0.16</c> of its side all round.</summary>
    public static Sprite TileHalo => _tileHalo ??= Sprite.FromTexture(DrawTileHalo());

    static Texture2D DrawTileHalo()
    {
        var t = new Texture2D(HaloSize, HaloSize, name: "board_tile_halo");
        var px = t.PixelsForWriting;
        float half = HaloSize / 2f, corner = HaloCorner * HaloEdge;
        for (int y = 0; y < HaloSize; y++)
            for (int x = 0; x < HaloSize; x++)
            {
                // Distance from the tile's rounded edge, in parts of the half side.
                float qx = MathF.Abs((x + 0.5f - half) / half) - (HaloEdge - corner), qy = MathF.Abs((y + 0.5f - half) / half) - (HaloEdge - corner);
                float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length() + MathF.Min(MathF.Max(qx, qy), 0) - corner;
                float ring = MathF.Exp(-outside * outside / (HaloBand * HaloBand));
                float wash = outside < 0 ? HaloWash : 0;
                float glow = MathF.Max(ring, wash) * Mathf.Clamp01((1 - MathF.Max(MathF.Abs(qx), MathF.Abs(qy))) * 6);
                int i = (y * HaloSize + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(Mathf.Clamp01(glow) * 255);
            }
        t.Apply();
        return t;
    }

    static Texture2D DrawTileEdge()
    {
        var t = new Texture2D(EdgeSize, EdgeSize, name: "board_tile_edge");
        var outline = new Color(0.12f, 0.08f, 0.06f, 0.55f);
        var lit = new Color(1f, 1f, 1f, 0.35f);
        var shaded = new Color(0f, 0f, 0f, 0.18f);
        int last = EdgeSize - 1;
        for (int y = 0; y < EdgeSize; y++)
            for (int x = 0; x < EdgeSize; x++)
            {
                var c = Color.Clear;
                if (x == 0 || y == 0 || x == last || y == last) c = outline;
                else if (x == 1 || y == 1) c = lit;
                else if (x == last - 1 || y == last - 1) c = shaded;
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    static Texture2D DrawLight()
    {
        var t = new Texture2D(LightSize, LightSize, name: "board_light");
        var px = t.PixelsForWriting;
        float half = LightSize / 2f;
        for (int y = 0; y < LightSize; y++)
            for (int x = 0; x < LightSize; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float glow = MathF.Pow(Mathf.Clamp01(1 - r), 1.6f);
                float ray = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(dy, dx) * LightRays / 2f)), 8f) * MathF.Pow(Mathf.Clamp01(1 - r), 0.8f) * 0.9f;
                int i = (y * LightSize + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(Mathf.Clamp01(glow + ray) * 255);
            }
        t.Apply();
        return t;
    }

    /// <summary>Distance to a star of <paramref name="points"/> points (outer and inner radius as parts of the size), negative inside.</summary>
    static float StarDistance(Vector2 p, int size, int points, float outer, float inner)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float r = (i % 2 == 0 ? outer : inner) * size;
            float a = MathF.PI / 2 + i * MathF.PI / points;
            corners[i] = new Vector2(size / 2f + r * MathF.Cos(a), size / 2f - r * MathF.Sin(a));
        }
        return PolygonDistance(corners, p);
    }

    static float PolygonDistance(Vector2[] poly, Vector2 p)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            Vector2 a = poly[j], b = poly[i], e = b - a, w = p - a;
            float t = Mathf.Clamp01(Vector2.Dot(w, e) / e.LengthSquared());
            best = MathF.Min(best, (w - e * t).Length());
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside ? -best : best;
    }

    /// <summary>White where the distance is negative, with a one-pixel soft edge.</summary>
    static Texture2D Shape(int size, string name, Func<Vector2, float> distance)
    {
        var t = new Texture2D(size, size, name: name);
        var px = t.PixelsForWriting;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float coverage = Mathf.Clamp01(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)));
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(coverage * 255);
            }
        t.Apply();
        return t;
    }
}
