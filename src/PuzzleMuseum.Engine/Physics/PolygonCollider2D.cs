/*
 * Builds the solver's convex shapes from one closed outline. The setter checks the points, stores
 * a copy and signals the change; BuildShapes reads that copy, applies the offset and frame, and
 * adds either one polygon or several pieces.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;
using Settings = nkast.Aether.Physics2D.Settings;

namespace PuzzleMuseum.Engine;

/// <summary>
/// A closed polygon through <see cref="Points"/> (object units, shifted by <see cref="Collider2D.Offset"/>),
/// in either winding. A concave outline is split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>A copy of the outline; set a new array to change it.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException($"a polygon needs at least 3 points, got {value.Length}", nameof(value));
            // The sign only tells the winding, so the absolute value accepts both directions.
            if (MathF.Abs(SignedArea(value)) < MinimumExtent * MinimumExtent)
                throw new ArgumentException("the polygon's points enclose no area", nameof(value));
            // Without the copy, a caller could alter the array later and bypass the checks and
            // ShapeChanged.
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes)
    {
        var outline = new Vertices(_points.Length);
        foreach (var p in _points) outline.Add(frame.Apply(p + Offset).ToAether());
        // The partition below expects counter-clockwise points, whichever way the outline was
        // given.
        outline.ForceCounterClockWise();
        // A convex outline with too many vertices for one shape is split as well.
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            shapes.Add(new PolygonShape(outline, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit))
            shapes.Add(new PolygonShape(piece, 1f));
    }

    /// <summary>
    /// Shoelace sum over the edges, the last joining back to the first point. The default square
    /// sums to 2 and gives 1; reversed, it gives -1.
    /// </summary>
    static float SignedArea(Vector2[] points)
    {
        float twice = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice / 2;
    }
}
