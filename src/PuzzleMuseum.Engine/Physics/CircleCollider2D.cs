using nkast.Aether.Physics2D.Collision.Shapes;

namespace PuzzleMuseum.Engine;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; it grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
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

    internal override void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes) =>
        shapes.Add(new CircleShape(MathF.Max(_radius * frame.MaxScale, MinimumExtent), 1f) { Position = frame.Apply(Offset).ToAether() });
}
