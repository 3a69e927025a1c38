using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Lets the solver pair two shapes only when neither is a trigger (their overlaps are found by
/// the trigger scan) and their layers collide.
/// </summary>
internal sealed class LayerFilter3D(Dictionary<ulong, Collider> byShape, LayerMatrix layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (!byShape.TryGetValue(a.ShapeId, out var ca) || !byShape.TryGetValue(b.ShapeId, out var cb)) return true;
        return !ca.IsTrigger && !cb.IsTrigger && layers.Collides(ca.GameObject.Layer, cb.GameObject.Layer);
    }
}
