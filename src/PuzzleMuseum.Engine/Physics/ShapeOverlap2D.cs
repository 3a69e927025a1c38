using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Whether two placed 2D shapes overlap, through the solver's contact builders (a touching
/// manifold has points). The solver's general overlap test allocates on every call; these do not.
/// </summary>
internal static class ShapeOverlap2D
{
    public static bool Overlap(Shape a, int childA, ref AetherTransform poseA, Shape b, int childB, ref AetherTransform poseB)
    {
        var manifold = default(Manifold);
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                AetherCollision.CollideCircles(ref manifold, ca, ref poseA, cb, ref poseB);
                break;
            case (PolygonShape pa, CircleShape cb):
                AetherCollision.CollidePolygonAndCircle(ref manifold, pa, ref poseA, cb, ref poseB);
                break;
            case (CircleShape, PolygonShape):
                return Overlap(b, childB, ref poseB, a, childA, ref poseA);
            case (PolygonShape pa, PolygonShape pb):
                AetherCollision.CollidePolygons(ref manifold, pa, ref poseA, pb, ref poseB);
                break;
            case (EdgeShape ea, CircleShape cb):
                AetherCollision.CollideEdgeAndCircle(ref manifold, ea, ref poseA, cb, ref poseB);
                break;
            case (EdgeShape ea, PolygonShape pb):
                AetherCollision.CollideEdgeAndPolygon(ref manifold, ea, ref poseA, pb, ref poseB);
                break;
            case (CircleShape or PolygonShape, EdgeShape):
                return Overlap(b, childB, ref poseB, a, childA, ref poseA);
            default:
                // Lines against lines, and chains, take the general (allocating) test.
                return AetherCollision.TestOverlap(a, childA, b, childB, ref poseA, ref poseB);
        }
        return manifold.PointCount > 0;
    }
}
