using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// The stacking game's pictures, drawn once in code and tinted where they are used: the sky
/// gradient and its second-colour layer, the perfect-drop ring and the slab's shaded box.
/// </summary>
public static class StackArt
{
    const int GradientHeight = 256;
    const int RingSize = 256;

    static Sprite? _sky, _dusk, _veil, _ring;

    /// <summary>Forgets the drawn sprites: their textures belong to the app that drew them.</summary>
    internal static void Reset() => _sky = _dusk = _veil = _ring = null;

    /// <summary>White at the top to a light grey below, so the tint reads as a sky that deepens downwards.</summary>
    public static Sprite Sky => _sky ??= Sprite.FromTexture(VerticalGradient("stack_sky", 1f, 0.78f, 1f, 1f), GradientHeight / 2f);

    /// <summary>Clear at the top, deepening to nearly solid below: tinted, the sky shades from one colour into the next.</summary>
    public static Sprite Dusk => _dusk ??= Sprite.FromTexture(VerticalGradient("stack_dusk", 1f, 1f, 0f, 0.9f), GradientHeight / 2f);

    /// <summary>White, strongest at the top: laid over the tinted sky it pales it, most of all far above the tower.</summary>
    public static Sprite Veil => _veil ??= Sprite.FromTexture(VerticalGradient("stack_veil", 1f, 1f, 1f, 0.35f), GradientHeight / 2f);

    /// <summary>A rounded square outline with a soft bloom, <see cref="StackTuning.Ring.WorldSide"/> units wide at scale 1.</summary>
    public static Sprite Ring => _ring ??= Sprite.FromTexture(DrawRing(), RingSize / StackTuning.Ring.WorldSide);

    /// <summary>
    /// A unit box whose vertex colours darken from top to bottom by <paramref name="bottomShade"/>:
    /// a slab's sides show where it ends, a tall column fades into the depth of the view.
    /// </summary>
    public static Mesh ShadedBox(float bottomShade)
    {
        var mesh = PrimitiveMesh.Box();
        var vertices = mesh.Vertices;
        var colors = new Color[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            float v = vertices[i].Y > 0 ? 1f : bottomShade;
            colors[i] = new Color(v, v, v);
        }
        mesh.Colors = colors;
        return mesh;
    }

    static Texture2D VerticalGradient(string name, float top, float bottom, float alphaTop, float alphaBottom)
    {
        var t = new Texture2D(1, GradientHeight, name: name);
        for (int y = 0; y < GradientHeight; y++)
        {
            float f = y / (GradientHeight - 1f);
            float v = Mathf.Lerp(top, bottom, f);
            t.SetPixel(0, y, new Color(v, v, v, Mathf.Lerp(alphaTop, alphaBottom, f)));
        }
        t.Apply();
        return t;
    }

    static Texture2D DrawRing()
    {
        const float half = RingSize / 2f;
        // The line sits just inside the picture's edge, leaving room for its bloom.
        const float lineHalf = half * 0.86f, corner = RingSize * 0.06f, lineWidth = RingSize * 0.022f, bloom = RingSize * 0.05f;
        var t = new Texture2D(RingSize, RingSize, name: "stack_ring");
        var px = t.PixelsForWriting;
        for (int y = 0; y < RingSize; y++)
            for (int x = 0; x < RingSize; x++)
            {
                var p = new Vector2(x + 0.5f - half, y + 0.5f - half);
                float distance = MathF.Abs(RoundedSquare(p, lineHalf, corner));
                float line = Mathf.Clamp01(lineWidth - distance + 0.5f);
                float glow = MathF.Pow(Mathf.Clamp01(1 - distance / bloom), 2f) * 0.45f;
                int i = (y * RingSize + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(MathF.Max(line, glow) * 255);
            }
        t.Apply();
        return t;
    }

    /// <summary>Signed distance to a rounded square centred on the origin, negative inside.</summary>
    static float RoundedSquare(Vector2 p, float half, float radius)
    {
        float qx = MathF.Abs(p.X) - (half - radius), qy = MathF.Abs(p.Y) - (half - radius);
        float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }
}
