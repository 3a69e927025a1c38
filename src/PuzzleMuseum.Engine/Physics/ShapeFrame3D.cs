using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Where a collider's own space lies in its body's frame: its object's scale, turn and offset
/// from the body. Primitives take the scale into their sizes (a sphere its largest axis, as
/// spheres stay round) and the turn and offset as a placement on the body; skew is dropped.
/// </summary>
internal readonly struct ShapeFrame3D
{
    /// <summary>Frames closer than this (relative) build the same shape; float noise must not rebuild it.</summary>
    const float Tolerance = 1e-5f;

    readonly Matrix4x4 _toBody;

    /// <summary>The axis scales of the collider's object in the body's frame.</summary>
    public readonly Vector3 Scale;

    /// <summary>The collider's axes in the body's frame (a proper rotation, rows are the axes).</summary>
    readonly Matrix4x4 _rotation;

    ShapeFrame3D(Matrix4x4 toBody)
    {
        _toBody = toBody;
        var x = new Vector3(toBody.M11, toBody.M12, toBody.M13);
        var y = new Vector3(toBody.M21, toBody.M22, toBody.M23);
        var z = new Vector3(toBody.M31, toBody.M32, toBody.M33);
        Scale = new Vector3(x.Length(), y.Length(), z.Length());
        var r0 = Normalized(x, Vector3.UnitX);
        var r1 = Normalized(y - Vector3.Dot(y, r0) * r0, Vector3.Cross(Vector3.UnitZ, r0));
        var r2 = Vector3.Cross(r0, r1);
        _rotation = new Matrix4x4(r0.X, r0.Y, r0.Z, 0, r1.X, r1.Y, r1.Z, 0, r2.X, r2.Y, r2.Z, 0, 0, 0, 0, 1);
    }

    public static ShapeFrame3D Of(Transform collider, Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var worldToBody = Matrix4x4.CreateTranslation(-bodyPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(bodyRotation));
        return new ShapeFrame3D(collider.LocalToWorldMatrix * worldToBody);
    }

    public float MaxScale => MathF.Max(Scale.X, MathF.Max(Scale.Y, Scale.Z));

    /// <summary>
    /// The solver shape for a primitive centred on <paramref name="center"/> (collider units),
    /// turned first by <paramref name="localTurn"/> (a primitive's own axis onto the collider's).
    /// </summary>
    public RigidBodyShape Place(RigidBodyShape primitive, Vector3 center, Matrix4x4 localTurn)
    {
        var offset = Vector3.Transform(center, _toBody);
        var turn = localTurn * _rotation;
        if (IsIdentity(turn) && offset.LengthSquared() < Tolerance * Tolerance) return primitive;
        return new TransformedShape(primitive, offset.ToJitter(), turn.ToJitter());
    }

    public bool NearlyEquals(in ShapeFrame3D other)
    {
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++)
            {
                float a = _toBody[row, col], b = other._toBody[row, col];
                if (MathF.Abs(a - b) > Tolerance * (1 + MathF.Abs(a))) return false;
            }
        return true;
    }

    static bool IsIdentity(Matrix4x4 m) =>
        MathF.Abs(m.M11 - 1) < Tolerance && MathF.Abs(m.M22 - 1) < Tolerance && MathF.Abs(m.M33 - 1) < Tolerance;

    static Vector3 Normalized(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;
}
