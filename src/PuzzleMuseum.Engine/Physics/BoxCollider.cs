/*
 * Builds a 3D box for the solver from a size in object units: the setter marks the shape changed,
 * and the next RefreshShape calls BuildShape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PuzzleMuseum.Engine;

/// <summary>A box of <see cref="Size"/> centred on <see cref="Collider.Center"/>, in the object's own units.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (value.X < 0 || value.Y < 0 || value.Z < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "a box size cannot be negative");
            _size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape BuildShape(in ShapeFrame3D frame)
    {
        // The floor applies after scaling, so a 2-wide box at scale 0 still gets width 0.001.
        var size = Vector3.Max(_size * frame.Scale, new Vector3(MinimumExtent));
        return frame.Place(new BoxShape(size.ToJitter()), Center, Matrix4x4.Identity);
    }
}
