/*
 * Turns the solver's contact list into enter, stay and exit callbacks for 2D colliders. Collect
 * opens a new step in the pair table and fills a Collision2D for each side; Deliver then keeps
 * pairs that are still close, lets the table settle the phases and sends each side its view.
 * Collect has to come first in each step, since Deliver judges pairs by the stamp it sets.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace PuzzleMuseum.Engine;

/// <summary>Reads the solver's touching contacts after a step and calls the collision handlers.</summary>
internal sealed class Contacts2D(LayerMatrix layers)
{
    internal sealed class Sides
    {
        public readonly Collision2D ForA = new(), ForB = new();
    }

    readonly ContactPairs<Collider2D, Sides> _pairs = new();

    public void Collect(World world)
    {
        _pairs.BeginStep();
        // The list is a ring whose head holds no contact, so the walk starts after it and ends on
        // returning to it.
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var a = (Collider2D)contact.FixtureA.Tag;
            var b = (Collider2D)contact.FixtureB.Tag;
            var pair = _pairs.Touch(a, b, out bool first);
            var sides = pair.Payload;
            if (first)
            {
                // Several fixtures of one pair may touch in a step: only the first contact resets
                // both sides, later ones just add points. Velocities come from before the step
                // because the solver has already changed the current ones.
                Vector2 velocityA = VelocityOf(pair.A), velocityB = VelocityOf(pair.B);
                sides.ForA.Begin(pair.A, pair.B, velocityB - velocityA);
                sides.ForB.Begin(pair.B, pair.A, velocityA - velocityB);
            }
            // The solver's normal points from fixture A to fixture B: B is pushed along it.
            contact.GetWorldManifold(out var normal, out var points);
            // Touch orders a pair by id, so pair.A may be fixture B's collider: with ids 7 and 3,
            // pair.A is b and the normal already points towards it.
            var towardsPairA = ReferenceEquals(pair.A, a) ? -normal.ToNumerics() : normal.ToNumerics();
            for (int i = 0; i < contact.Manifold.PointCount; i++)
            {
                var point = points[i].ToNumerics();
                sides.ForA.Add(new ContactPoint2D(point, towardsPairA));
                sides.ForB.Add(new ContactPoint2D(point, -towardsPairA));
            }
        }
    }

    public void Deliver()
    {
        // Must precede the table's Deliver, which marks every pair without this step's stamp as
        // exiting.
        _pairs.Retain(layers, static (layers, pair) => StillTouching(pair.A, pair.B, layers));
        _pairs.Deliver(static (pair, toA) =>
        {
            var receiver = toA ? pair.A : pair.B;
            var collision = toA ? pair.Payload.ForA : pair.Payload.ForB;
            // An exiting pair was not refilled in this step, so its points are left over from an
            // earlier one.
            if (pair.Phase == ContactPhase.Exit) collision.ClearContacts();
            Send(receiver, pair.Phase, collision);
        });
    }

    /// <summary>
    /// Whether a pair the solver dropped is still within the contact offset (and may still
    /// collide at all). Only pairs about to exit are measured, so resting costs nothing.
    /// </summary>
    static bool StillTouching(Collider2D a, Collider2D b, LayerMatrix layers)
    {
        if (!a.Registered || !b.Registered || a.IsTrigger || b.IsTrigger) return false;
        if (a.Body is not { Enabled: true } bodyA || b.Body is not { Enabled: true } bodyB || ReferenceEquals(bodyA, bodyB)) return false;
        // Without a dynamic body on either side the pair is let go, however close the shapes are.
        if (bodyA.BodyType != BodyType.Dynamic && bodyB.BodyType != BodyType.Dynamic) return false;
        if (!layers.Collides(a.GameObject.Layer, b.GameObject.Layer)) return false;
        var input = new DistanceInput { UseRadii = true };
        bodyA.GetTransform(out input.TransformA);
        bodyB.GetTransform(out input.TransformB);
        foreach (var fa in a.Fixtures)
            for (int childA = 0; childA < fa.Shape.ChildCount; childA++)
                foreach (var fb in b.Fixtures)
                    for (int childB = 0; childB < fb.Shape.ChildCount; childB++)
                    {
                        input.ProxyA = new DistanceProxy(fa.Shape, childA);
                        input.ProxyB = new DistanceProxy(fb.Shape, childB);
                        Distance.ComputeDistance(out var output, out _, input);
                        // One close pair of child shapes is enough: a gap of 0.004 keeps the
                        // contact, 0.02 does not.
                        if (output.Distance <= ContactOffset.Distance) return true;
                    }
        return false;
    }

    public void Clear() => _pairs.Clear();

    /// <summary>
    /// A collider without a Rigidbody2D counts as standing still.
    /// </summary>
    static Vector2 VelocityOf(Collider2D c) => c.Owner?.VelocityBeforeStep ?? Vector2.Zero;

    static void Send(Collider2D receiver, ContactPhase phase, Collision2D collision) =>
        PhysicsMessages.Send(receiver.GameObject, receiver.Owner?.GameObject, phase, collision, static (b, p, c) =>
        {
            switch (p)
            {
                case ContactPhase.Enter: (b as ICollisionEnter2DHandler)?.OnCollisionEnter2D(c); break;
                case ContactPhase.Stay: (b as ICollisionStay2DHandler)?.OnCollisionStay2D(c); break;
                case ContactPhase.Exit: (b as ICollisionExit2DHandler)?.OnCollisionExit2D(c); break;
            }
        });
}
