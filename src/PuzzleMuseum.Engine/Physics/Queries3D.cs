using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JitterWorld = Jitter2.World;

namespace PuzzleMuseum.Engine;

/// <summary>Ray casts against the 3D colliders. The filters are made once and keep their state in fields, so a query allocates nothing.</summary>
internal sealed class Queries3D
{
    readonly JitterWorld _world;
    readonly Dictionary<ulong, Collider> _byShape;
    readonly DynamicTree.RayCastFilterPre _accept;
    readonly DynamicTree.RayCastFilterPost _outside;
    uint _mask;
    bool _hitTriggers;

    public Queries3D(JitterWorld world, Dictionary<ulong, Collider> byShape)
    {
        _world = world;
        _byShape = byShape;
        _accept = Accepts;
        // A ray that starts inside a shape reports it at distance 0: such a shape is not in the ray's way.
        _outside = static result => result.Lambda > 0;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (maxDistance < 0 || float.IsNaN(maxDistance)) throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "a ray's distance cannot be negative");
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        _mask = (uint)layerMask;
        _hitTriggers = hitTriggers;
        var unit = Vector3.Normalize(direction);
        if (!_world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, _accept, _outside, out var proxy, out var normal, out float distance))
            return false;
        hit = new RaycastHit(_byShape[((RigidBodyShape)proxy!).ShapeId], origin + unit * distance, normal.ToNumerics(), distance);
        return true;
    }

    bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _byShape.TryGetValue(shape.ShapeId, out var c) && c.Registered
        && (_hitTriggers || !c.IsTrigger) && (_mask & LayerMatrix.Bit(c.GameObject.Layer)) != 0;
}
