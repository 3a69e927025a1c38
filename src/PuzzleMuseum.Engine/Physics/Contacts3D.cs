/*
 * Turns the contacts the 3D solver holds after a step into collision callbacks on both colliders
 * of a pair. Collect opens a new step in the pair table and walks the bodies' arbiters; Read finds
 * the collider pair of each arbiter and adds its points to both sides. Deliver must follow Collect
 * in the same step: it first retains dropped pairs that are still close, then sends each pair's
 * phase to its receivers. The pair table is the state that links these calls.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace PuzzleMuseum.Engine;

/// <summary>Reads the solver's contacts after a step and calls the collision handlers.</summary>
internal sealed class Contacts3D(Dictionary<ulong, Collider> byShape, LayerMatrix layers)
{

    /// <summary>
    /// The two views of one pair: the same points, with opposite normals and opposite relative
    /// velocities.
    /// </summary>
    internal sealed class Sides
    {
        public readonly Collision ForA = new(), ForB = new();
    }

    readonly ContactPairs<Collider, Sides> _pairs = new();

    /// <summary>
    /// Every contact has a moving body on one side: walking the moving bodies finds them all. A
    /// contact between two moving bodies is read from its first body only.
    /// </summary>
    public void Collect(List<Rigidbody> bodies)
    {
        _pairs.BeginStep();
        foreach (var rb in bodies)
        {
            var body = rb.Body!;
            foreach (var arbiter in body.Contacts)
            {
                var other = ReferenceEquals(arbiter.Body1, body) ? arbiter.Body2 : arbiter.Body1;
                // With a static floor as Body1 and a crate as Body2, the crate must read the
                // contact, since the floor is not among the walked bodies.
                if (!ReferenceEquals(arbiter.Body1, body) && other.MotionType != MotionType.Static) continue;
                Read(arbiter);
            }
        }
    }

    void Read(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        // An arbiter can exist with no contact point in use, so it must not touch the pair.
        if ((data.UsageMask & ContactData.MaskContactAll) == 0) return;
        if (!byShape.TryGetValue(data.Key.Key1, out var first) || !byShape.TryGetValue(data.Key.Key2, out var second)) return;
        // The pair's A and B need not follow the order of first and second, which is why the order
        // is checked again before the normals are assigned.
        var pair = _pairs.Touch(first, second, out bool isFirstTouch);
        var sides = pair.Payload;
        if (isFirstTouch)
        {
            Vector3 velocityA = VelocityOf(pair.A), velocityB = VelocityOf(pair.B);
            // Relative velocity is the other's minus the receiver's own: with A moving at (1, 0,
            // 0) and B at rest, A is given (-1, 0, 0) and B (1, 0, 0).
            sides.ForA.Begin(pair.A, pair.B, velocityB - velocityA);
            sides.ForB.Begin(pair.B, pair.A, velocityA - velocityB);
        }
        // The solver pushes its second body along the normal and the first against it.
        bool pairAIsFirst = ReferenceEquals(pair.A, first);
        var position1 = arbiter.Body1.Position.ToNumerics();
        var position2 = arbiter.Body2.Position.ToNumerics();
        for (int i = 0; i < 4; i++)
        {
            // Bits 0 to 3 mark the slots in use: a mask of 0b0101 reads slots 0 and 2.
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            // Each relative position is an offset from its own body, so this is the midpoint
            // between the two surface points in world space.
            var point = (position1 + contact.RelativePosition1.ToNumerics() + position2 + contact.RelativePosition2.ToNumerics()) / 2;
            var normal = contact.Normal.ToNumerics();
            var towardsPairA = pairAIsFirst ? -normal : normal;
            sides.ForA.Add(new ContactPoint(point, towardsPairA));
            sides.ForB.Add(new ContactPoint(point, -towardsPairA));
        }
    }

    public void Deliver()
    {
        // Must run before delivery, or a pair that is merely resting within the contact offset
        // would be reported as an exit.
        _pairs.Retain(layers, static (layers, pair) => StillTouching(pair.A, pair.B, layers));
        _pairs.Deliver(static (pair, toA) =>
        {
            var receiver = toA ? pair.A : pair.B;
            var collision = toA ? pair.Payload.ForA : pair.Payload.ForB;
            // An ended contact has no points, so exit handlers must not see those of an earlier
            // step.
            if (pair.Phase == ContactPhase.Exit) collision.ClearContacts();
            Send(receiver, pair.Phase, collision);
        });
    }

    /// <summary>Whether a pair the solver dropped is still within the contact offset (and may still collide at all).</summary>
    static bool StillTouching(Collider a, Collider b, LayerMatrix layers)
    {
        if (!a.Registered || !b.Registered || a.IsTrigger || b.IsTrigger) return false;
        if (a.Shape is not { } shapeA || b.Shape is not { } shapeB || a.Body is not { } bodyA || b.Body is not { } bodyB) return false;
        if (ReferenceEquals(bodyA, bodyB) || !layers.Collides(a.GameObject.Layer, b.GameObject.Layer)) return false;
        // At least one side must be dynamic: a kinematic body against a static one does not count.
        if (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic) return false;
        // Distance returns false when the shapes overlap and have no gap to measure, which counts
        // as touching.
        return !NarrowPhase.Distance(shapeA, shapeB, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position,
            out _, out _, out _, out float distance) || distance <= ContactOffset.Distance;
    }

    static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        if (index == 0) return ref data.Contact0;
        if (index == 1) return ref data.Contact1;
        if (index == 2) return ref data.Contact2;
        return ref data.Contact3;
    }

    /// <summary>
    /// Uses the velocity recorded before the step, because the solver has already changed the
    /// current one by the time contacts are read. A collider without an owner counts as at rest.
    /// </summary>
    static Vector3 VelocityOf(Collider c) => c.Owner?.VelocityBeforeStep ?? Vector3.Zero;

    static void Send(Collider receiver, ContactPhase phase, Collision collision) =>
        PhysicsMessages.Send(receiver.GameObject, receiver.Owner?.GameObject, phase, collision, static (b, p, c) =>
        {
            switch (p)
            {
                case ContactPhase.Enter: (b as ICollisionEnterHandler)?.OnCollisionEnter(c); break;
                case ContactPhase.Stay: (b as ICollisionStayHandler)?.OnCollisionStay(c); break;
                case ContactPhase.Exit: (b as ICollisionExitHandler)?.OnCollisionExit(c); break;
            }
        });
}
