using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Where a collider's own xy plane lies in its body's frame: the images of its x and y axes and of
/// its origin. It carries the collider object's scale, flips and offset from the body, so shapes
/// are built from their local numbers through <see cref="Apply"/>.
/// </summary>
internal readonly struct ShapeFrame2D
{
    /// <summary>Frames closer than this (relative) build the same shapes; float noise must not rebuild them.</summary>
    const float Tolerance = 1e-5f;

    public readonly Vector2 X, Y, Origin;

    ShapeFrame2D(Vector2 x, Vector2 y, Vector2 origin)
    {
        X = x;
        Y = y;
        Origin = origin;
    }

    public static ShapeFrame2D Of(Transform collider, Vector2 bodyPosition, float bodyAngle)
    {
        var m = collider.LocalToWorldMatrix;
        float c = MathF.Cos(bodyAngle), s = MathF.Sin(bodyAngle);
        Vector2 ToBody(float x, float y) => new(c * x + s * y, -s * x + c * y);
        return new ShapeFrame2D(ToBody(m.M11, m.M12), ToBody(m.M21, m.M22), ToBody(m.M41 - bodyPosition.X, m.M42 - bodyPosition.Y));
    }

    public Vector2 Apply(Vector2 local) => X * local.X + Y * local.Y + Origin;

    /// <summary>The larger of the two axis scales: a circle grows with it.</summary>
    public float MaxScale => MathF.Max(X.Length(), Y.Length());

    /// <summary>True when the frame mirrors (one axis flipped): polygon windings reverse.</summary>
    public bool Mirrored => X.X * Y.Y - X.Y * Y.X < 0;

    public bool NearlyEquals(in ShapeFrame2D other) => Near(X, other.X) && Near(Y, other.Y) && Near(Origin, other.Origin);

    static bool Near(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= Tolerance * (1 + MathF.Abs(a.X)) && MathF.Abs(a.Y - b.Y) <= Tolerance * (1 + MathF.Abs(a.Y));
}
