using System.Numerics;
using Jitter2.LinearMath;

namespace PuzzleMuseum.Engine;

/// <summary>Conversions between the engine's vectors and rotations and the 3D solver's.</summary>
internal static class Jitter3D
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The solver maps column vectors (M·v); the engine's matrices map row vectors (v·M).</summary>
    public static JMatrix ToJitter(this Matrix4x4 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    public const float DegreesPerRadian = 180f / MathF.PI;
}
