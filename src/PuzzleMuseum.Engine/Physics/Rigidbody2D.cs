using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Puts its object under 2D physics in the xy plane. The colliders on the object and below it
/// (down to the next body) move with it. Each fixed step the body takes up the transform when
/// code moved it (a teleport), and afterwards writes its position and z angle back.
/// Angles are degrees, angular velocity degrees per second, units world units (meters).
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    RigidbodyType2D _bodyType;
    float _mass = 1f;
    float _gravityScale = 1f;
    Vector2 _linearVelocity;
    float _angularVelocity;
    float _linearDrag;
    float _angularDrag = 0.05f;
    bool _freezeRotation;
    bool _isBullet;
    bool _simulated = true;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive and finite");
            _mass = value;
            // At once, so an impulse right after acts on the new mass.
            if (Body != null) ApplyMass();
        }
    }

    /// <summary>How much of <see cref="Physics2D.Gravity"/> pulls this body (0 floats, 2 falls twice as fast).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body != null) Body.IgnoreGravity = value != 1f;
        }
    }

    public Vector2 LinearVelocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? _linearVelocity;
        set
        {
            _linearVelocity = value;
            if (Body != null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * Aether2D.DegreesPerRadian : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value / Aether2D.DegreesPerRadian;
        }
    }

    /// <summary>Damping of the velocity, per second (0: none).</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            _linearDrag = NotNegative(value);
            if (Body != null) Body.LinearDamping = value;
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = NotNegative(value);
            if (Body != null) Body.AngularDamping = value;
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body == null) return;
            Body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>Continuous collision against other moving bodies too (against static ones it always is), so fast bodies do not pass through.</summary>
    public bool IsBullet
    {
        get => _isBullet;
        set
        {
            _isBullet = value;
            if (Body != null) Body.IsBullet = value;
        }
    }

    /// <summary>False takes the body and its colliders out of the simulation while keeping their settings.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (Body != null) Body.Enabled = value;
        }
    }

    public bool IsSleeping => Body != null && !Body.Awake;

    /// <summary>The body's position in the world.</summary>
    public Vector2 Position => Body?.Position.ToNumerics() ?? new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>The body's angle about z, in degrees.</summary>
    public float Rotation => (Body?.Rotation ?? TransformSync2D.AngleOf(Transform)) * Aether2D.DegreesPerRadian;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (Body == null)
        {
            // Not simulated yet: an impulse still counts, a force has no step to act over.
            if (mode == ForceMode2D.Impulse) _linearVelocity += force / _mass;
            return;
        }
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    /// <summary>Torque in newton-meters (force) or an angular impulse, counter-clockwise.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic || Body == null) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>
    /// A kinematic body travels there during the next step, pushing what it meets on the way;
    /// a dynamic or static body is placed there at once.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (_bodyType == RigidbodyType2D.Kinematic && Body != null) _moveTarget = position;
        else Teleport(position, null);
    }

    /// <summary>Like <see cref="MovePosition"/>, for the angle about z in degrees.</summary>
    public void MoveRotation(float angle)
    {
        if (_bodyType == RigidbodyType2D.Kinematic && Body != null) _rotateTarget = angle / Aether2D.DegreesPerRadian;
        else Teleport(null, angle);
    }

    public void Sleep()
    {
        if (Body != null) Body.Awake = false;
    }

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    protected internal override void OnEnable() => Physics2D.World.Add(this);

    protected internal override void OnDisable() => Physics2D.World.Remove(this);

    // Engine state: the copy of an object builds its own.
    [NonCopied] internal Body? Body;
    [NonCopied] internal TransformSync2D Sync;
    [NonCopied] internal bool MassDirty;
    [NonCopied] internal Vector2 VelocityBeforeStep;
    [NonCopied] Vector2? _moveTarget;
    [NonCopied] float? _rotateTarget;
    [NonCopied] Vector2 _velocityBeforeMove;
    [NonCopied] float _angularVelocityBeforeMove;

    internal static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Gives a new solver body this component's settings.</summary>
    internal void Configure(Body body)
    {
        Body = body;
        body.Tag = this;
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearDamping = _linearDrag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = _freezeRotation;
        body.IsBullet = _isBullet;
        body.LinearVelocity = _linearVelocity.ToAether();
        body.AngularVelocity = _angularVelocity / Aether2D.DegreesPerRadian;
        body.Enabled = _simulated;
        ApplyMass();
    }

    /// <summary>Keeps the solver body's motion in the fields before the body goes away.</summary>
    internal void Release()
    {
        if (Body == null) return;
        _linearVelocity = Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity * Aether2D.DegreesPerRadian;
        Body = null;
        _moveTarget = null;
        _rotateTarget = null;
    }

    /// <summary>
    /// The mass is this component's, not the shapes' area: the shapes only share out the
    /// rotational inertia, scaled to the chosen mass.
    /// </summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        var body = Body!;
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        body.ResetMassData();
        float shapeMass = body.Mass, shapeInertia = body.Inertia;
        body.Mass = _mass;
        if (shapeInertia > 0) body.Inertia = shapeInertia * _mass / shapeMass;
    }

    /// <summary>Before a step: gravity other than 1 and the moves asked for.</summary>
    internal void BeforeStep(float step, Vector2 gravity)
    {
        var body = Body!;
        VelocityBeforeStep = body.LinearVelocity.ToNumerics();
        if (_gravityScale != 1f && _gravityScale != 0f && body.Awake && body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
            body.ApplyForce((gravity * (_gravityScale * body.Mass)).ToAether());
        if (_moveTarget is { } target)
        {
            _velocityBeforeMove = body.LinearVelocity.ToNumerics();
            body.LinearVelocity = ((target - body.Position.ToNumerics()) / step).ToAether();
        }
        if (_rotateTarget is { } angle)
        {
            _angularVelocityBeforeMove = body.AngularVelocity;
            body.AngularVelocity = (angle - body.Rotation) / step;
        }
    }

    /// <summary>After a step: a finished move lands exactly on its target and the body keeps its own velocity.</summary>
    internal void AfterStep()
    {
        var body = Body!;
        if (_moveTarget == null && _rotateTarget == null) return;
        var position = _moveTarget?.ToAether() ?? body.Position;
        float angle = _rotateTarget ?? body.Rotation;
        if (_moveTarget != null) body.LinearVelocity = _velocityBeforeMove.ToAether();
        if (_rotateTarget != null) body.AngularVelocity = _angularVelocityBeforeMove;
        _moveTarget = null;
        _rotateTarget = null;
        body.SetTransformIgnoreContacts(ref position, angle);
    }

    void Teleport(Vector2? position, float? angleDegrees)
    {
        var t = Transform;
        if (position is { } p) t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        if (angleDegrees is { } a)
        {
            float current = TransformSync2D.AngleOf(t);
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a / Aether2D.DegreesPerRadian - current) * t.Rotation;
        }
        if (Body != null) Sync.TeleportBody(t, Body);
    }

    static float NotNegative(float value) =>
        value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "drag cannot be negative");
}
