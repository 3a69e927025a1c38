/*
 * Describes a rectangle as one four-corner polygon in body coordinates; changing the size only
 * bumps the shape version, and RefreshShapes later calls BuildShapes to rebuild it.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace PuzzleMuseum.Engine;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>, in the object's own units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (value.X < 0 || value.Y < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "a box size cannot be negative");
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes)
    {
        // A size of 0 is raised to 0.001 here, giving a half extent of 0.0005 before the frame is
        // applied.
        var half = Vector2.Max(_size, new Vector2(MinimumExtent)) / 2;
        var o = Offset;
        var corners = new Vertices(4)
        {
            frame.Apply(o + new Vector2(-half.X, -half.Y)).ToAether(),
            frame.Apply(o + new Vector2(half.X, -half.Y)).ToAether(),
            frame.Apply(o + new Vector2(half.X, half.Y)).ToAether(),
            frame.Apply(o + new Vector2(-half.X, half.Y)).ToAether(),
        };
        // The corners are listed counter-clockwise; mirroring turns them clockwise, so reversing
        // restores the winding.
        if (frame.Mirrored) corners.Reverse();
        shapes.Add(new PolygonShape(corners, 1f));
    }
}
