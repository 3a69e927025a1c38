using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PuzzleMuseum.Engine;

/// <summary>The axis a capsule's length runs along, in its object's own space.</summary>
public enum CapsuleDirection { X, Y, Z }

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> from end to end (caps
/// included) along <see cref="Direction"/>, <see cref="Radius"/> across. The height follows the
/// scale of its axis, the radius the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "a radius cannot be negative");
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "a height cannot be negative");
            _height = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged(); }
    }

    internal override RigidBodyShape BuildShape(in ShapeFrame3D frame)
    {
        var s = frame.Scale;
        // The solver's capsule runs along its own y axis: turn that onto the chosen one.
        (float along, float across, Matrix4x4 turn) = _direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z), Matrix4x4.CreateRotationZ(-MathF.PI / 2)),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y), Matrix4x4.CreateRotationX(MathF.PI / 2)),
            _ => (s.Y, MathF.Max(s.X, s.Z), Matrix4x4.Identity),
        };
        float radius = MathF.Max(_radius * across, MinimumExtent);
        float length = MathF.Max(_height * along - 2 * radius, 0f);
        return frame.Place(new CapsuleShape(radius, length), Center, turn);
    }
}
