using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PuzzleMuseum.Engine;

/// <summary>Conversions between the engine's vectors and the 2D solver's.</summary>
internal static class Aether2D
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public const float DegreesPerRadian = 180f / MathF.PI;
}
