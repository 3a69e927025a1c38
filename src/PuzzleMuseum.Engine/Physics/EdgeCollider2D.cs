using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace PuzzleMuseum.Engine;

/// <summary>An open line through <see cref="Points"/> (object units, shifted by <see cref="Collider2D.Offset"/>): a floor, a wall, a slope.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };

    /// <summary>A copy of the line's points; set a new array to change it.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2) throw new ArgumentException($"an edge needs at least 2 points, got {value.Length}", nameof(value));
            for (int i = 1; i < value.Length; i++)
                if (Vector2.DistanceSquared(value[i], value[i - 1]) < MinimumExtent * MinimumExtent)
                    throw new ArgumentException($"edge points {i - 1} and {i} are the same point", nameof(value));
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes)
    {
        if (_points.Length == 2)
        {
            shapes.Add(new EdgeShape(frame.Apply(_points[0] + Offset).ToAether(), frame.Apply(_points[1] + Offset).ToAether()));
            return;
        }
        var line = new Vertices(_points.Length);
        foreach (var p in _points) line.Add(frame.Apply(p + Offset).ToAether());
        shapes.Add(new ChainShape(line, createLoop: false));
    }
}
