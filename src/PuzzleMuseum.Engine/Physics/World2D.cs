using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The 2D physics world: the solver's world and the components in it. A fixed step first takes
/// up what code changed (moved transforms, new shapes, layers), steps the solver, writes the
/// bodies' motion back to their transforms, then calls the contact and trigger handlers.
/// </summary>
internal sealed class World2D
{
    readonly World _world = new(Physics2D.DefaultGravity.ToAether());
    readonly List<Rigidbody2D> _bodies = new();
    readonly List<Collider2D> _colliders = new();
    readonly Contacts2D _contacts;
    readonly Triggers2D _triggers = new();
    int _lastColliderId;

    public World2D()
    {
        _contacts = new Contacts2D(Layers);
        Queries = new Queries2D(_world);
    }

    /// <summary>No body nor shape is left in it.</summary>
    public bool IsEmpty => _bodies.Count == 0 && _colliders.Count == 0;

    /// <summary>An empty world of the same settings.</summary>
    public World2D Fresh()
    {
        var fresh = new World2D { Gravity = Gravity, QueriesHitTriggers = QueriesHitTriggers };
        fresh.Layers.CopyFrom(Layers);
        return fresh;
    }

    public LayerMatrix Layers { get; } = new();
    public Queries2D Queries { get; }
    public bool QueriesHitTriggers { get; set; } = true;

    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    public void Add(Rigidbody2D rb)
    {
        var t = rb.Transform;
        var p = t.Position;
        var body = _world.CreateBody(new Vector2(p.X, p.Y).ToAether(), TransformSync2D.AngleOf(t), Rigidbody2D.ToAether(rb.BodyType));
        rb.Configure(body);
        rb.Sync.Remember(t, body);
        // The colliders below move onto it at the next sync (a step or a query).
        _bodies.Add(rb);
    }

    public void Remove(Rigidbody2D rb)
    {
        if (rb.Body == null) return;
        var body = rb.Body;
        foreach (var c in _colliders)
            if (ReferenceEquals(c.Owner, rb)) c.Detach();
        rb.Release();
        _world.Remove(body);
        _bodies.Remove(rb);
    }

    public void Add(Collider2D c)
    {
        c.Id = ++_lastColliderId;
        c.Registered = true;
        _colliders.Add(c);
        Refresh(c);
    }

    public void Remove(Collider2D c)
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
        {
            if (!rb.Sync.TransformMoved(rb.Transform)) continue;
            rb.Sync.TeleportBody(rb.Transform, rb.Body!);
            if (rb.BodyType == RigidbodyType2D.Dynamic) rb.Body!.Awake = true;
        }
        foreach (var c in _colliders) Refresh(c);
        foreach (var rb in _bodies)
            if (rb.MassDirty) rb.ApplyMass();
    }

    public void Step(float step)
    {
        if (_colliders.Count == 0 && _bodies.Count == 0) return;
        SyncTransforms();
        var gravity = Gravity;
        foreach (var rb in _bodies) rb.BeforeStep(step, gravity);
        _world.Step(step);
        foreach (var rb in _bodies)
        {
            rb.AfterStep();
            rb.Sync.WriteTransform(rb.Transform, rb.Body!);
        }
        _contacts.Collect(_world);
        _triggers.Scan(_world, _colliders, Layers);
        _contacts.Deliver();
        _triggers.Deliver();
    }

    /// <summary>Puts the collider on the body it belongs to now (the nearest one above it, or a static one of its own) and refreshes its shapes.</summary>
    void Refresh(Collider2D c)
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
                var t = c.Transform;
                var p = t.Position;
                var own = _world.CreateBody(new Vector2(p.X, p.Y).ToAether(), TransformSync2D.AngleOf(t), BodyType.Static);
                own.Tag = c;
                c.Attach(null, own);
                c.OwnBodySync.Remember(t, own);
            }
        }
        else if (owner == null && c.OwnBodySync.TransformMoved(c.Transform))
        {
            c.OwnBodySync.TeleportBody(c.Transform, c.Body);
        }
        if (c.RefreshShapes() && owner != null) owner.MassDirty = true;
        c.RefreshFilter(Layers);
    }

    void Release(Collider2D c)
    {
        if (c.Body == null) return;
        var owner = c.Owner;
        var body = c.Body;
        c.Detach();
        if (owner == null) _world.Remove(body);
        else owner.MassDirty = true;
    }

    static Rigidbody2D? OwnerOf(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody2D>() is { Body: not null } rb) return rb;
        return null;
    }
}
