using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The 3D physics world: the solver's world and the components in it. A fixed step first takes
/// up what code changed (moved transforms, new shapes, surfaces), steps the solver, writes the
/// bodies' motion back to their transforms, then calls the contact and trigger handlers.
/// </summary>
internal sealed class World3D : IDisposable
{
    /// <summary>Solver passes per fixed step: resting stacks and landings stay steady without damping the motion.</summary>
    internal const int Substeps = 4;

    readonly JitterWorld _world = new();
    readonly List<Rigidbody> _bodies = new();
    readonly List<Collider> _colliders = new();
    readonly Dictionary<ulong, Collider> _byShape = new();
    readonly Contacts3D _contacts;
    readonly Triggers3D _triggers;
    int _lastColliderId;

    public World3D()
    {
        _world.Gravity = Physics.DefaultGravity.ToJitter();
        _world.BroadPhaseFilter = new LayerFilter3D(_byShape, Layers);
        // No triangle meshes here: the default filter for their inner edges has nothing to do.
        _world.NarrowPhaseFilter = null;
        _world.SubstepCount = Substeps;
        _contacts = new Contacts3D(_byShape, Layers);
        _triggers = new Triggers3D(_world, _byShape);
        Queries = new Queries3D(_world, _byShape);
    }

    /// <summary>No body nor shape is left in it.</summary>
    public bool IsEmpty => _bodies.Count == 0 && _colliders.Count == 0;

    /// <summary>An empty world of the same settings.</summary>
    public World3D Fresh()
    {
        var fresh = new World3D { Gravity = Gravity, QueriesHitTriggers = QueriesHitTriggers };
        fresh.Layers.CopyFrom(Layers);
        return fresh;
    }

    public LayerMatrix Layers { get; } = new();
    public Queries3D Queries { get; }
    public bool QueriesHitTriggers { get; set; } = true;

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    public void Add(Rigidbody rb)
    {
        var body = _world.CreateRigidBody();
        var t = rb.Transform;
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        rb.Configure(body);
        rb.Sync.Remember(t, body);
        // The colliders below move onto it at the next sync (a step or a query).
        _bodies.Add(rb);
    }

    public void Remove(Rigidbody rb)
    {
        if (rb.Body == null) return;
        var body = rb.Body;
        foreach (var c in _colliders)
            if (ReferenceEquals(c.Owner, rb)) Release(c);
        rb.Release();
        _world.Remove(body);
        _bodies.Remove(rb);
    }

    public void Add(Collider c)
    {
        c.Id = ++_lastColliderId;
        c.Registered = true;
        _colliders.Add(c);
        Refresh(c);
    }

    public void Remove(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        _colliders.Remove(c);
        Release(c);
    }

    /// <summary>Brings the solver up to date with the transforms and the collider settings, without stepping.</summary>
    public void SyncTransforms()
    {
        foreach (var rb in _bodies)
            if (rb.Sync.TransformMoved(rb.Transform)) rb.Sync.TeleportBody(rb.Transform, rb.Body!);
        foreach (var c in _colliders) Refresh(c);
        foreach (var rb in _bodies)
            if (rb.MassDirty) ApplyMass(rb);
    }

    public void Step(float step)
    {
        if (_colliders.Count == 0 && _bodies.Count == 0) return;
        SyncTransforms();
        foreach (var rb in _bodies) rb.BeforeStep(step, Substeps);
        _world.Step(step, multiThread: false);
        foreach (var rb in _bodies)
        {
            rb.AfterStep();
            rb.Sync.WriteTransform(rb.Transform, rb.Body!);
        }
        _contacts.Collect(_bodies);
        _triggers.Scan(_colliders, Layers);
        _contacts.Deliver();
        _triggers.Deliver();
    }

    /// <summary>The solver keeps its bodies and contacts in native memory: a world that is done must free it.</summary>
    public void Dispose() => _world.Dispose();

    /// <summary>Puts the collider on the body it belongs to now (the nearest one above it, or a static one of its own) and refreshes its shape.</summary>
    void Refresh(Collider c)
    {
        var owner = OwnerOf(c);
        if (c.Body == null || !ReferenceEquals(c.Owner, owner))
        {
            Release(c);
            if (owner != null)
            {
                c.Attach(owner, owner.Body!);
            }
            else
            {
                var own = _world.CreateRigidBody();
                var t = c.Transform;
                own.Position = t.Position.ToJitter();
                own.Orientation = t.Rotation.ToJitter();
                own.MotionType = MotionType.Static;
                own.Tag = c;
                c.Attach(null, own);
                c.OwnBodySync.Remember(t, own);
            }
        }
        else if (owner == null && c.OwnBodySync.TransformMoved(c.Transform))
        {
            c.OwnBodySync.TeleportBody(c.Transform, c.Body);
        }
        if (c.RefreshShape(out var replaced))
        {
            if (replaced != null) _byShape.Remove(replaced.ShapeId);
            _byShape[c.Shape!.ShapeId] = c;
            if (owner != null) owner.MassDirty = true;
        }
        if (c.TakeSurfaceChange())
        {
            if (owner != null) owner.MassDirty = true;
            else ApplySurface(c.Body!, c.Friction, c.Bounciness);
        }
    }

    void Release(Collider c)
    {
        if (c.Body == null) return;
        var owner = c.Owner;
        var body = c.Body;
        if (c.Shape != null) _byShape.Remove(c.Shape.ShapeId);
        c.Detach();
        if (owner == null) _world.Remove(body);
        else owner.MassDirty = true;
    }

    // The solver keeps friction and restitution per body: a body takes the largest of its colliders'.
    void ApplyMass(Rigidbody rb)
    {
        float friction = 0, restitution = 0;
        foreach (var c in _colliders)
        {
            if (!ReferenceEquals(c.Owner, rb)) continue;
            friction = MathF.Max(friction, c.Friction);
            restitution = MathF.Max(restitution, c.Bounciness);
        }
        rb.ApplyMass(friction, restitution);
    }

    static void ApplySurface(RigidBody body, float friction, float restitution)
    {
        body.Friction = friction;
        body.Restitution = restitution;
    }

    static Rigidbody? OwnerOf(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { Body: not null } rb) return rb;
        return null;
    }
}
