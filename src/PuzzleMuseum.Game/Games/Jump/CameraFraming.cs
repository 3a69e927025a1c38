using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Jump;

/// <summary>
/// Where the camera stands to show the piece and the platform it jumps for: looking at their
/// midpoint from its usual offset, and stepped back along its line of sight when any corner of
/// either would come closer to the window's edge than the margins allow. The view keeps its
/// direction, so the world never swings; only a long jump makes it draw back a little.
/// </summary>
public static class CameraFraming
{
    /// <summary>How far from the centre, as a share of the half width, a framed point may lie.</summary>
    public const float SideReach = 0.8f;
    /// <summary>The same upwards: the score stands over the top fifth of the window.</summary>
    public const float TopReach = 0.55f;
    /// <summary>And downwards, above the window's bottom edge.</summary>
    public const float BottomReach = 0.85f;

    /// <summary>The camera position for the piece standing at <paramref name="piece"/> and the next platform.</summary>
    public static Vector3 Position(Vector3 piece, Transform next, Vector3 offset, Quaternion rotation, float fieldOfView, float aspect)
    {
        var centre = next.Position;
        var focus = new Vector3((piece.X + centre.X) / 2, 0, (piece.Z + centre.Z) / 2);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float distance = offset.Length();
        float tanUp = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2), tanSide = tanUp * aspect;

        // A point at (x, y) across the view and depth z in front shows where it must when
        // |x| ≤ reach × z × tan; the camera's step back adds to z alone, the offset being along the view.
        float back = distance;
        void Fit(Vector3 point)
        {
            var p = point - focus;
            float depth = Vector3.Dot(p, forward);
            float x = MathF.Abs(Vector3.Dot(p, right)), y = Vector3.Dot(p, up);
            float needed = MathF.Max(x / (SideReach * tanSide), y / ((y >= 0 ? TopReach : -BottomReach) * tanUp)) - depth;
            back = MathF.Max(back, needed);
        }

        Fit(piece);
        Fit(piece + new Vector3(0, JumpTuning.ColliderHeight, 0));
        var half = next.LossyScale / 2;
        for (int corner = 0; corner < 8; corner++)
            Fit(centre + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z));
        return focus + offset * (back / distance);
    }
}
