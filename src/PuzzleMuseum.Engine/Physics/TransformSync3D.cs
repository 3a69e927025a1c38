using System.Numerics;
using Jitter2.Dynamics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The pose last exchanged between a transform and a 3D body. A transform that no longer shows
/// it was moved by code (a teleport); a body that no longer shows it was moved by the solver.
/// </summary>
internal struct TransformSync3D
{
    Vector3 _position;
    Quaternion _rotation;
    Vector3 _bodyPosition;
    Quaternion _bodyRotation;

    public readonly bool TransformMoved(Transform t) => t.Position != _position || t.Rotation != _rotation;

    public void TeleportBody(Transform t, RigidBody body)
    {
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        Remember(t, body);
    }

    public void WriteTransform(Transform t, RigidBody body)
    {
        var position = body.Position.ToNumerics();
        var rotation = body.Orientation.ToNumerics();
        if (position == _bodyPosition && rotation == _bodyRotation) return;
        t.Position = position;
        t.Rotation = rotation;
        Remember(t, body);
    }

    public void Remember(Transform t, RigidBody body)
    {
        _position = t.Position;
        _rotation = t.Rotation;
        _bodyPosition = body.Position.ToNumerics();
        _bodyRotation = body.Orientation.ToNumerics();
    }
}
