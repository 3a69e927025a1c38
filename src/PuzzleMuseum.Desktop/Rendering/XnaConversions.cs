using Xna = Microsoft.Xna.Framework;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>Engine math types to the framework's: both use row vectors, so matrices copy element by element.</summary>
internal static class XnaConversions
{
    public static Xna.Vector2 ToXna(this System.Numerics.Vector2 v) => new(v.X, v.Y);
    public static Xna.Vector3 ToXna(this System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public static Xna.Matrix ToXna(this System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    /// <summary>Premultiplied, as every texture and the blend state are.</summary>
    public static Xna.Color ToPremultiplied(this Engine.Color c, float alpha = 1f)
    {
        float a = Math.Clamp(c.A * alpha, 0, 1);
        return new Xna.Color(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    public static Xna.Color ToXna(this Engine.Color c) => new(c.R, c.G, c.B, c.A);
}
