/*
 * Answers ray, point and circle queries against the 2D world's fixtures. Each query stores its
 * filter through Begin and passes the world a delegate made in the constructor; the callback
 * checks the fixture with Accepts and records its result in _hit or _found, which the query then
 * reads and clears. Because these fields are shared, one query must finish before another starts
 * on the same instance.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Ray casts and overlap tests against the 2D colliders. The callbacks are made once and keep
/// their state in fields, so a query allocates nothing.
/// </summary>
internal sealed class Queries2D
{
    /// <summary>A ray "without end" stops here: far beyond any scene, short enough for float math.</summary>
    const float UnboundedRayLength = 100_000f;

    readonly World _world;
    readonly RayCastReportFixtureDelegate _onRayHit;
    readonly QueryReportFixtureDelegate _onPointCandidate;
    readonly QueryReportFixtureDelegate _onCircleCandidate;
    readonly CircleShape _probe = new(1f, 0f);
    uint _mask;
    bool _hitTriggers;
    RaycastHit2D _hit;
    AVector2 _point;
    Collider2D? _found;

    public Queries2D(World world)
    {
        _world = world;
        _onRayHit = OnRayHit;
        _onPointCandidate = OnPointCandidate;
        _onCircleCandidate = OnCircleCandidate;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool hitTriggers)
    {
        // NaN needs its own test, since it compares false with 0.
        if (distance < 0 || float.IsNaN(distance)) throw new ArgumentOutOfRangeException(nameof(distance), distance, "a ray's distance cannot be negative");
        // A near-zero direction cannot be normalized, so it gives an empty result, as a zero
        // distance does.
        if (direction.LengthSquared() < 1e-12f || distance == 0) return default;
        float length = MathF.Min(distance, UnboundedRayLength);
        var end = origin + Vector2.Normalize(direction) * length;
        Begin(layerMask, hitTriggers);
        _hit = default;
        _world.RayCast(_onRayHit, origin.ToAether(), end.ToAether());
        var hit = _hit;
        _hit = default;
        // The fraction is of the clipped length: 0.25 on a ray of 20 gives a distance of 5.
        return hit.Collider == null ? default : hit with { Distance = hit.Fraction * length };
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask, bool hitTriggers)
    {
        Begin(layerMask, hitTriggers);
        _point = point.ToAether();
        // The box only gathers candidates; the callback tests the exact shape.
        var bounds = new AABB(_point, _point);
        _world.QueryAABB(_onPointCandidate, ref bounds);
        return TakeFound();
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask, bool hitTriggers)
    {
        // The negated form rejects NaN too. Zero passes and is raised to the minimum extent below.
        if (!(radius >= 0)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "a radius cannot be negative");
        Begin(layerMask, hitTriggers);
        _probe.Radius = MathF.Max(radius, Collider2D.MinimumExtent);
        _point = center.ToAether();
        // The box takes full width and height, so a radius of 3 needs 6 by 6.
        var bounds = new AABB(center.ToAether(), 2 * _probe.Radius, 2 * _probe.Radius);
        _world.QueryAABB(_onCircleCandidate, ref bounds);
        return TakeFound();
    }

    void Begin(int layerMask, bool hitTriggers)
    {
        _mask = (uint)layerMask;
        _hitTriggers = hitTriggers;
        _found = null;
    }

    bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = (Collider2D)fixture.Tag;
        // Bit gives 0 for a layer outside 0 to 31, so such an object is not found even with a mask
        // of all layers.
        return collider.Registered && (_hitTriggers || !collider.IsTrigger) && (_mask & LayerMatrix.Bit(collider.GameObject.Layer)) != 0;
    }

    // Clipping the ray to each accepted hit leaves the nearest one at the end.
    float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        // Returning -1 skips this fixture and leaves the ray's length as it was.
        if (!Accepts(fixture, out var collider)) return -1f;
        // The distance stays 0 here because the callback does not know the ray's length; Raycast
        // fills it in.
        _hit = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), 0, fraction);
        return fraction;
    }

    bool OnPointCandidate(Fixture fixture)
    {
        if (Accepts(fixture, out var collider) && fixture.TestPoint(ref _point)) Keep(collider);
        // True continues the search, which Keep needs in order to compare the candidates.
        return true;
    }

    bool OnCircleCandidate(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider)) return true;
        var probePose = new AetherTransform(_point, 0f);
        fixture.Body.GetTransform(out AetherTransform pose);
        // A chain shape has one child per segment; the first overlap settles the whole fixture.
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (!ShapeOverlap2D.Overlap(_probe, 0, ref probePose, fixture.Shape, child, ref pose)) continue;
            Keep(collider);
            break;
        }
        return true;
    }

    // Of several matches the oldest collider wins, so the answer does not depend on the tree's layout.
    void Keep(Collider2D collider)
    {
        // If Ids 7 and 3 both match, 3 is kept in whichever order they arrive.
        if (_found == null || collider.Id < _found.Id) _found = collider;
    }

    /// <summary>
    /// Clears the field so that the query object does not keep the collider reachable.
    /// </summary>
    Collider2D? TakeFound()
    {
        var found = _found;
        _found = null;
        return found;
    }
}
