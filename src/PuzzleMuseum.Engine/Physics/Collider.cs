using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// A 3D shape that collides. It belongs to the nearest enabled <see cref="Rigidbody"/> on its
/// object or above it; without one it is static, placed where its transform is (moving the
/// transform moves it). Its collision layer is its object's <see cref="GameObject.Layer"/>.
/// A trigger reports overlaps (<see cref="ITriggerEnterHandler"/>) and blocks nothing.
/// </summary>
public abstract class Collider : Behaviour, IContactParty
{
    /// <summary>The friction of a plain surface. The solver takes a body's largest value, and of two bodies the larger.</summary>
    public const float DefaultFriction = 0.6f;

    /// <summary>Shapes are never thinner than this, so an object scaled to nothing stays a valid shape.</summary>
    internal const float MinimumExtent = 0.001f;

    bool _isTrigger;
    float _friction = DefaultFriction;
    float _bounciness;
    Vector3 _center;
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

    /// <summary>Restitution, 0..1. The solver only bounces impacts faster than 1 m/s.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = value is >= 0 and <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "bounciness is 0 to 1");
    }

    /// <summary>The shape's centre in the object's own units.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>The body this collider moves with; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Registered ? _attached : null;

    protected void ShapeChanged() => _shapeVersion++;

    /// <summary>The solver shape of this collider, placed on its body by the frame.</summary>
    internal abstract RigidBodyShape BuildShape(in ShapeFrame3D frame);

    protected internal override void OnEnable() => Physics.World.Add(this);

    protected internal override void OnDisable() => Physics.World.Remove(this);

    // Engine state: the copy of an object builds its own.
    [NonCopied] internal int Id;
    [NonCopied] internal bool Registered;
    [NonCopied] internal RigidBody? Body;
    [NonCopied] Rigidbody? _attached;
    [NonCopied] internal TransformSync3D OwnBodySync;
    [NonCopied] internal RigidBodyShape? Shape;
    [NonCopied] ShapeFrame3D _builtFrame;
    [NonCopied] int _builtVersion = -1;
    [NonCopied] float _appliedFriction = -1, _appliedBounciness = -1;

    int IContactParty.ContactId => Id;
    bool IContactParty.InWorld => Registered;

    /// <summary>The body's own rigid body, or null when the collider sits on a static body of its own.</summary>
    internal Rigidbody? Owner => _attached;

    internal void Attach(Rigidbody? owner, RigidBody body)
    {
        _attached = owner;
        Body = body;
        _builtVersion = -1;
        _appliedFriction = _appliedBounciness = -1;
    }

    /// <summary>True once after the friction or bounciness changed (or the collider moved to another body).</summary>
    internal bool TakeSurfaceChange()
    {
        if (_friction == _appliedFriction && _bounciness == _appliedBounciness) return false;
        _appliedFriction = _friction;
        _appliedBounciness = _bounciness;
        return true;
    }

    /// <summary>Takes the shape off the body; the body itself is the caller's.</summary>
    internal void Detach()
    {
        if (Body != null && Shape != null) Body.RemoveShape(Shape, MassInertiaUpdateMode.Preserve);
        Shape = null;
        Body = null;
        _attached = null;
    }

    /// <summary>
    /// Rebuilds the shape when it or its place on the body changed; true when it did, with the
    /// shape it replaced (if any) so the world can update its shape lookup.
    /// </summary>
    internal bool RefreshShape(out RigidBodyShape? replaced)
    {
        replaced = null;
        var body = Body!;
        var frame = ShapeFrame3D.Of(Transform, body.Position.ToNumerics(), body.Orientation.ToNumerics());
        if (Shape != null && _builtVersion == _shapeVersion && frame.NearlyEquals(_builtFrame)) return false;
        replaced = Shape;
        if (Shape != null) body.RemoveShape(Shape, MassInertiaUpdateMode.Preserve);
        Shape = BuildShape(frame);
        body.AddShape(Shape, MassInertiaUpdateMode.Preserve);
        _builtFrame = frame;
        _builtVersion = _shapeVersion;
        return true;
    }
}
