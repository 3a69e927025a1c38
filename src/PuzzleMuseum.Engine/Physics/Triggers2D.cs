using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Finds trigger overlaps after a step by testing each trigger's shapes against what lies in its
/// bounds, and calls the trigger handlers. A pair needs a non-static body on one side, as a
/// solver contact does; a trigger and a static collider alone never meet.
/// </summary>
internal sealed class Triggers2D
{
    readonly ContactPairs<Collider2D, NoContactData> _pairs = new();
    readonly QueryReportFixtureDelegate _onCandidate;
    LayerMatrix _layers = null!;
    Collider2D _trigger = null!;
    Fixture _fixture = null!;
    int _child;
    AetherTransform _triggerPose;

    public Triggers2D() => _onCandidate = OnCandidate;

    public void Scan(World world, List<Collider2D> colliders, LayerMatrix layers)
    {
        _pairs.BeginStep();
        _layers = layers;
        foreach (var c in colliders)
        {
            if (!c.IsTrigger || c.Body is not { Enabled: true } body) continue;
            _trigger = c;
            body.GetTransform(out _triggerPose);
            var fixtures = c.Fixtures;
            for (int f = 0; f < fixtures.Count; f++)
            {
                var fixture = _fixture = fixtures[f];
                for (_child = 0; _child < fixture.Shape.ChildCount; _child++)
                {
                    // Computed here: the solver's stored fixture bounds are not updated as the body moves.
                    fixture.Shape.ComputeAABB(out var bounds, ref _triggerPose, _child);
                    world.QueryAABB(_onCandidate, ref bounds);
                }
            }
        }
        _trigger = null!;
        _fixture = null!;
    }

    bool OnCandidate(Fixture other)
    {
        var c = (Collider2D)other.Tag;
        var body = other.Body;
        if (ReferenceEquals(body, _fixture.Body) || !c.Registered) return true;
        if (body.BodyType == BodyType.Static && _fixture.Body.BodyType == BodyType.Static) return true;
        if (!_layers.Collides(_trigger.GameObject.Layer, c.GameObject.Layer)) return true;
        body.GetTransform(out AetherTransform pose);
        for (int child = 0; child < other.Shape.ChildCount; child++)
        {
            if (!ShapeOverlap2D.Overlap(_fixture.Shape, _child, ref _triggerPose, other.Shape, child, ref pose)) continue;
            _pairs.Touch(_trigger, c, out _);
            break;
        }
        return true;
    }

    public void Deliver() => _pairs.Deliver(static (pair, toA) =>
        Send(toA ? pair.A : pair.B, pair.Phase, toA ? pair.B : pair.A));

    public void Clear() => _pairs.Clear();

    static void Send(Collider2D receiver, ContactPhase phase, Collider2D other) =>
        PhysicsMessages.Send(receiver.GameObject, receiver.Owner?.GameObject, phase, other, static (b, p, o) =>
        {
            switch (p)
            {
                case ContactPhase.Enter: (b as ITriggerEnter2DHandler)?.OnTriggerEnter2D(o); break;
                case ContactPhase.Stay: (b as ITriggerStay2DHandler)?.OnTriggerStay2D(o); break;
                case ContactPhase.Exit: (b as ITriggerExit2DHandler)?.OnTriggerExit2D(o); break;
            }
        });
}
