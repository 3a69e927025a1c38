using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PuzzleMuseum.Engine;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Collider.Center"/>; it grows with the object's largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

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

    internal override RigidBodyShape BuildShape(in ShapeFrame3D frame) =>
        frame.Place(new SphereShape(MathF.Max(_radius * frame.MaxScale, MinimumExtent)), Center, Matrix4x4.Identity);
}
