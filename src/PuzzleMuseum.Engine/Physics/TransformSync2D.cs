using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The pose last exchanged between a transform and a 2D body. A transform that no longer shows
/// it was moved by code (a teleport); a body that no longer shows it was moved by the solver.
/// A 2D body has a position in the xy plane and an angle about z; the transform keeps its z and
/// any turn about x or y (an object flipped upside down stays flipped).
/// </summary>
internal struct TransformSync2D
{
    Vector3 _position;
    Quaternion _rotation;
    Vector2 _bodyPosition;
    float _bodyAngle;

    public readonly bool TransformMoved(Transform t) => t.Position != _position || t.Rotation != _rotation;

    /// <summary>The angle about z, in radians, of the transform's x axis seen in the xy plane.</summary>
    public static float AngleOf(Transform t)
    {
        var right = t.Right;
        return MathF.Atan2(right.Y, right.X);
    }

    /// <summary>Moves the body to the transform (when the transform turned, the body takes its new angle).</summary>
    public void TeleportBody(Transform t, Body body)
    {
        float angle = t.Rotation == _rotation ? body.Rotation : AngleOf(t);
        var p = t.Position;
        body.SetTransform(new Vector2(p.X, p.Y).ToAether(), angle);
        WakeTouching(body);
        Remember(t, body);
    }

    /// <summary>What rests on a body that was moved or reshaped by code must notice: the solver leaves it asleep.</summary>
    public static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
            if (edge.Other.BodyType == BodyType.Dynamic) edge.Other.Awake = true;
    }

    /// <summary>Moves the transform by what the body moved since the last exchange.</summary>
    public void WriteTransform(Transform t, Body body)
    {
        var position = body.Position.ToNumerics();
        float angle = body.Rotation;
        if (position == _bodyPosition && angle == _bodyAngle) return;
        var old = t.Position;
        t.Position = new Vector3(position.X, position.Y, old.Z);
        if (angle != _bodyAngle) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - _bodyAngle) * t.Rotation;
        Remember(t, body);
    }

    public void Remember(Transform t, Body body)
    {
        _position = t.Position;
        _rotation = t.Rotation;
        _bodyPosition = body.Position.ToNumerics();
        _bodyAngle = body.Rotation;
    }
}
