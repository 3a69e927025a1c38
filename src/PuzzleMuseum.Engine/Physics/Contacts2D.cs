using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace PuzzleMuseum.Engine;

/// <summary>Reads the solver's touching contacts after a step and calls the collision handlers.</summary>
internal sealed class Contacts2D
{
    internal sealed class Sides
    {
        public readonly Collision2D ForA = new(), ForB = new();
    }

    readonly ContactPairs<Collider2D, Sides> _pairs = new();

    public void Collect(World world)
    {
        _pairs.BeginStep();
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
                Vector2 velocityA = VelocityOf(pair.A), velocityB = VelocityOf(pair.B);
                sides.ForA.Begin(pair.A, pair.B, velocityB - velocityA);
                sides.ForB.Begin(pair.B, pair.A, velocityA - velocityB);
            }
            // The solver's normal points from fixture A to fixture B: B is pushed along it.
            contact.GetWorldManifold(out var normal, out var points);
            var towardsPairA = ReferenceEquals(pair.A, a) ? -normal.ToNumerics() : normal.ToNumerics();
            for (int i = 0; i < contact.Manifold.PointCount; i++)
            {
                var point = points[i].ToNumerics();
                sides.ForA.Add(new ContactPoint2D(point, towardsPairA));
                sides.ForB.Add(new ContactPoint2D(point, -towardsPairA));
            }
        }
    }

    public void Deliver() => _pairs.Deliver(static (pair, toA) =>
    {
        var receiver = toA ? pair.A : pair.B;
        var collision = toA ? pair.Payload.ForA : pair.Payload.ForB;
        if (pair.Phase == ContactPhase.Exit) collision.ClearContacts();
        Send(receiver, pair.Phase, collision);
    });

    public void Clear() => _pairs.Clear();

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
