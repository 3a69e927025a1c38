using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Puts its object under 3D physics. The colliders on the object and below it (down to the next
/// body) move with it. Each fixed step the body takes up the transform when code moved it (a
/// teleport), and afterwards writes its position and rotation back. The body turns about its
/// object's origin. Angular velocity is in degrees per second; units are world units (meters).
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float _mass = 1f;
    bool _useGravity = true;
    bool _isKinematic;
    Vector3 _velocity;
    Vector3 _angularVelocity;
    float _drag;
    float _angularDrag = 0.05f;
    RigidbodyConstraints _constraints;
    bool _continuous;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive and finite");
            _mass = value;
            MassDirty = true;
            // At once too, so an impulse right after acts on the new mass.
            if (Body is { MotionType: MotionType.Dynamic }) Body.SetMassInertia(value);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body moves only as told (velocity, <see cref="MovePosition"/>, its transform) and pushes dynamic ones.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body == null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            MassDirty = true;
        }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body != null) Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Degrees per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity.ToNumerics() * Jitter3D.DegreesPerRadian : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = (value / Jitter3D.DegreesPerRadian).ToJitter();
        }
    }

    /// <summary>Damping of the velocity, per second (0: none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NotNegative(value);
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NotNegative(value);
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body != null) Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Continuous collision, so a fast body does not pass through thin ones.</summary>
    public bool Continuous
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body != null) Body.EnableCcd = value;
        }
    }

    public bool IsSleeping => Body != null && !Body.IsActive;

    public Vector3 Position => Body?.Position.ToNumerics() ?? Transform.Position;

    public Quaternion Rotation => Body?.Orientation.ToNumerics() ?? Transform.Rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        if (Body == null)
        {
            // Not simulated yet: an impulse still counts, a force has no step to act over.
            if (mode == ForceMode.Impulse) _velocity += force / _mass;
            return;
        }
        if (mode == ForceMode.Impulse) Body.ApplyImpulse(force.ToJitter());
        else _force += force;
    }

    /// <summary>Torque in newton-meters about world axes (force), or an angular impulse.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || Body == null) return;
        if (mode == ForceMode.Force) torque *= _stepLength;
        // An angular impulse changes the angular velocity by the inverse inertia (world frame).
        var change = JVector.Transform(torque.ToJitter(), Body.Data.InverseInertiaWorld);
        Body.AngularVelocity += change;
    }

    /// <summary>
    /// A kinematic body travels there during the next step, pushing what it meets on the way;
    /// a dynamic body is placed there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic && Body != null) _moveTarget = position;
        else Teleport(position, null);
    }

    /// <summary>Like <see cref="MovePosition"/>, for the rotation.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_isKinematic && Body != null) _rotateTarget = Quaternion.Normalize(rotation);
        else Teleport(null, rotation);
    }

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    protected internal override void OnEnable() => Physics.World.Add(this);

    protected internal override void OnDisable() => Physics.World.Remove(this);

    // Engine state: the copy of an object builds its own.
    [NonCopied] internal RigidBody? Body;
    [NonCopied] internal TransformSync3D Sync;
    [NonCopied] internal bool MassDirty;
    [NonCopied] internal Vector3 VelocityBeforeStep;
    [NonCopied] Vector3 _force;
    [NonCopied] float _stepLength = 0.02f;
    [NonCopied] Vector3? _moveTarget;
    [NonCopied] Quaternion? _rotateTarget;
    [NonCopied] JVector _velocityBeforeMove, _angularVelocityBeforeMove;

    internal void Configure(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = AllowedMotion(_constraints);
        body.EnableCcd = _continuous;
        body.Velocity = _velocity.ToJitter();
        body.AngularVelocity = (_angularVelocity / Jitter3D.DegreesPerRadian).ToJitter();
        if (!_isKinematic) body.SetMassInertia(_mass);
        MassDirty = true;
    }

    internal void Release()
    {
        if (Body == null) return;
        _velocity = Body.Velocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity.ToNumerics() * Jitter3D.DegreesPerRadian;
        Body = null;
        _force = Vector3.Zero;
        _moveTarget = null;
        _rotateTarget = null;
    }

    /// <summary>The mass is this component's; the shapes only share out the rotational inertia.</summary>
    internal void ApplyMass(float friction, float restitution)
    {
        MassDirty = false;
        var body = Body!;
        body.Friction = friction;
        body.Restitution = restitution;
        if (body.Shapes.Count > 0 && body.MotionType == MotionType.Dynamic) body.SetMassInertia(_mass);
    }

    /// <summary>Before a step: drag, pending forces and the moves asked for.</summary>
    internal void BeforeStep(float step, int substeps)
    {
        var body = Body!;
        _stepLength = step;
        VelocityBeforeStep = body.Velocity.ToNumerics();
        // The solver damps by a fraction per substep; drag is per second, as v / (1 + drag·dt).
        float h = step / substeps;
        body.Damping = (_drag * h / (1 + _drag * h), _angularDrag * h / (1 + _angularDrag * h));
        if (_force != Vector3.Zero)
        {
            // Applied as this step's impulse: the solver would otherwise act on a force one step late.
            body.ApplyImpulse((_force * step).ToJitter());
            _force = Vector3.Zero;
        }
        if (_moveTarget is { } target)
        {
            _velocityBeforeMove = body.Velocity;
            body.Velocity = ((target - body.Position.ToNumerics()) / step).ToJitter();
        }
        if (_rotateTarget is { } rotation)
        {
            _angularVelocityBeforeMove = body.AngularVelocity;
            var delta = rotation * Quaternion.Conjugate(body.Orientation.ToNumerics());
            if (delta.W < 0) delta = -delta;
            float angle = 2 * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            body.AngularVelocity = axis.LengthSquared() > 1e-12f ? (Vector3.Normalize(axis) * (angle / step)).ToJitter() : JVector.Zero;
        }
    }

    /// <summary>
    /// After a step: the move is done and the body keeps its own velocity. (The solver has moved
    /// it by velocity × step exactly; placing it again would drop its contacts.)
    /// </summary>
    internal void AfterStep()
    {
        var body = Body!;
        if (_moveTarget != null) body.Velocity = _velocityBeforeMove;
        if (_rotateTarget != null) body.AngularVelocity = _angularVelocityBeforeMove;
        _moveTarget = null;
        _rotateTarget = null;
    }

    void Teleport(Vector3? position, Quaternion? rotation)
    {
        var t = Transform;
        if (position is { } p) t.Position = p;
        if (rotation is { } r) t.Rotation = r;
        if (Body != null) Sync.TeleportBody(t, Body);
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var allowed = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    static float NotNegative(float value) =>
        value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "drag cannot be negative");
}
