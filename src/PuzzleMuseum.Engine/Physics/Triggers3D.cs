using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Finds trigger overlaps after a step by testing each trigger's shape against what lies in its
/// bounds, and calls the trigger handlers. A pair needs a non-static body on one side, as a
/// solver contact does; a trigger and a static collider alone never meet.
/// </summary>
internal sealed class Triggers3D(JitterWorld world, Dictionary<ulong, Collider> byShape)
{
    readonly ContactPairs<Collider, NoContactData> _pairs = new();
    readonly List<IDynamicTreeProxy> _candidates = new();

    public void Scan(List<Collider> colliders, LayerMatrix layers)
    {
        _pairs.BeginStep();
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger || trigger.Shape is not { } shape || trigger.Body is not { } body) continue;
            _candidates.Clear();
            world.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape otherShape || !byShape.TryGetValue(otherShape.ShapeId, out var other)) continue;
                var otherBody = otherShape.RigidBody;
                if (ReferenceEquals(otherBody, body) || !other.Registered) continue;
                if (body.MotionType == MotionType.Static && otherBody.MotionType == MotionType.Static) continue;
                if (!layers.Collides(trigger.GameObject.Layer, other.GameObject.Layer)) continue;
                if (!NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position)) continue;
                _pairs.Touch(trigger, other, out _);
            }
        }
    }

    public void Deliver() => _pairs.Deliver(static (pair, toA) =>
        Send(toA ? pair.A : pair.B, pair.Phase, toA ? pair.B : pair.A));

    static void Send(Collider receiver, ContactPhase phase, Collider other) =>
        PhysicsMessages.Send(receiver.GameObject, receiver.Owner?.GameObject, phase, other, static (b, p, o) =>
        {
            switch (p)
            {
                case ContactPhase.Enter: (b as ITriggerEnterHandler)?.OnTriggerEnter(o); break;
                case ContactPhase.Stay: (b as ITriggerStayHandler)?.OnTriggerStay(o); break;
                case ContactPhase.Exit: (b as ITriggerExitHandler)?.OnTriggerExit(o); break;
            }
        });
}
