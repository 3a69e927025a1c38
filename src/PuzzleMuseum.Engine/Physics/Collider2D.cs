using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// A 2D shape that collides. It belongs to the nearest enabled <see cref="Rigidbody2D"/> on its
/// object or above it; without one it is static, placed where its transform is (moving the
/// transform moves it). Its collision layer is its object's <see cref="GameObject.Layer"/>.
/// A trigger reports overlaps (<see cref="ITriggerEnter2DHandler"/>) and blocks nothing.
/// </summary>
public abstract class Collider2D : Behaviour, IContactParty
{
    /// <summary>The friction of a plain surface; two surfaces mix as the square root of the product.</summary>
    public const float DefaultFriction = 0.4f;

    /// <summary>Shapes are never thinner than this, so an object scaled to nothing stays a valid shape.</summary>
    internal const float MinimumExtent = 0.001f;

    bool _isTrigger;
    float _friction = DefaultFriction;
    float _bounciness;
    Vector2 _offset;
    int _shapeVersion;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    public float Friction
    {
        get => _friction;
        set => _friction = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "friction cannot be negative");
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "bounciness cannot be negative");
    }

    /// <summary>The shape's centre in the object's own units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>The body this collider moves with; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Registered ? _attached : null;

    /// <summary>Whether the point (world units) lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        foreach (var f in _fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    protected void ShapeChanged() => _shapeVersion++;

    /// <summary>The solver shapes of this collider, in body coordinates given by the frame.</summary>
    internal abstract void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes);

    protected internal override void OnEnable() => Physics2D.World.Add(this);

    protected internal override void OnDisable() => Physics2D.World.Remove(this);

    // Engine state: the copy of an object builds its own.
    [NonCopied] internal int Id;
    [NonCopied] internal bool Registered;
    [NonCopied] internal Body? Body;
    [NonCopied] Rigidbody2D? _attached;
    [NonCopied] internal TransformSync2D OwnBodySync;
    [NonCopied] readonly List<Fixture> _fixtures = new();
    [NonCopied] readonly List<Shape> _shapeScratch = new();
    [NonCopied] ShapeFrame2D _builtFrame;
    [NonCopied] int _builtVersion = -1;
    [NonCopied] int _filterLayer;
    [NonCopied] int _filterMatrixVersion = -1;
    [NonCopied] bool _filterTrigger;
    [NonCopied] float _appliedFriction = -1, _appliedBounciness = -1;

    internal IReadOnlyList<Fixture> Fixtures => _fixtures;

    int IContactParty.ContactId => Id;
    bool IContactParty.InWorld => Registered;

    /// <summary>The body's own rigid body, or null when the collider sits on a static body of its own.</summary>
    internal Rigidbody2D? Owner => _attached;

    internal void Attach(Rigidbody2D? owner, Body body)
    {
        _attached = owner;
        Body = body;
        _builtVersion = -1;
    }

    /// <summary>Takes the fixtures off the body; the body itself is the caller's.</summary>
    internal void Detach()
    {
        if (Body != null)
            foreach (var f in _fixtures) Body.Remove(f);
        _fixtures.Clear();
        Body = null;
        _attached = null;
    }

    /// <summary>
    /// Brings the fixtures up to date when the shape or its place on the body changed; true when
    /// it did. Fixtures are reshaped in place where they can be, so their contacts carry on.
    /// </summary>
    internal bool RefreshShapes()
    {
        var body = Body!;
        var frame = ShapeFrame2D.Of(Transform, body.Position.ToNumerics(), body.Rotation);
        if (_builtVersion == _shapeVersion && frame.NearlyEquals(_builtFrame)) return false;
        _shapeScratch.Clear();
        BuildShapes(frame, _shapeScratch);
        _builtFrame = frame;
        _builtVersion = _shapeVersion;
        if (Reshape(_shapeScratch))
        {
            // The solver refreshes the fixtures' bounds when its body is placed.
            var position = body.Position;
            body.SetTransformIgnoreContacts(ref position, body.Rotation);
            TransformSync2D.WakeTouching(body);
            return true;
        }
        foreach (var f in _fixtures) body.Remove(f);
        _fixtures.Clear();
        foreach (var shape in _shapeScratch)
        {
            var fixture = new Fixture(shape) { Tag = this };
            body.Add(fixture);
            _fixtures.Add(fixture);
        }
        // New fixtures carry the solver's defaults until the filter pass sets them.
        _filterMatrixVersion = -1;
        _appliedFriction = _appliedBounciness = -1;
        return true;
    }

    /// <summary>Gives the existing fixtures the new shapes' geometry, when they match one for one.</summary>
    bool Reshape(List<Shape> shapes)
    {
        if (shapes.Count != _fixtures.Count || _fixtures.Count == 0) return false;
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i].GetType() != _fixtures[i].Shape.GetType() || shapes[i] is ChainShape) return false;
        for (int i = 0; i < shapes.Count; i++)
        {
            switch (_fixtures[i].Shape, shapes[i])
            {
                case (PolygonShape old, PolygonShape now):
                    old.Vertices = now.Vertices;
                    break;
                case (CircleShape old, CircleShape now):
                    old.Radius = now.Radius;
                    old.Position = now.Position;
                    break;
                case (EdgeShape old, EdgeShape now):
                    old.Set(now.Vertex1, now.Vertex2);
                    break;
            }
        }
        return true;
    }

    /// <summary>Applies the layer, trigger flag and surface values to the fixtures when they changed.</summary>
    internal void RefreshFilter(LayerMatrix layers)
    {
        int layer = GameObject.Layer;
        if (layer != _filterLayer || layers.Version != _filterMatrixVersion || _isTrigger != _filterTrigger)
        {
            _filterLayer = layer;
            _filterMatrixVersion = layers.Version;
            _filterTrigger = _isTrigger;
            // Triggers take part in no solver contact at all: their overlaps are found by the trigger scan.
            var category = (Category)(int)LayerMatrix.Bit(layer);
            var collidesWith = _isTrigger ? Category.None : (Category)(int)layers.MaskOf(layer);
            foreach (var f in _fixtures)
            {
                f.IsSensor = _isTrigger;
                f.CollisionCategories = category;
                f.CollidesWith = collidesWith;
            }
        }
        if (_friction != _appliedFriction || _bounciness != _appliedBounciness)
        {
            _appliedFriction = _friction;
            _appliedBounciness = _bounciness;
            foreach (var f in _fixtures)
            {
                f.Friction = _friction;
                f.Restitution = _bounciness;
            }
        }
    }
}
