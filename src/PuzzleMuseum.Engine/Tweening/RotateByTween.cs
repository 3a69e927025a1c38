using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// Turns a transform by an angle from wherever it stands when it starts, so it can go all the
/// way round and beyond (360°, 720°...), which an interpolation between two rotations cannot.
/// </summary>
internal sealed class RotateByTween : Tween
{
    readonly Transform _transform;
    readonly bool _worldSpace;
    readonly Vector3? _axis;
    readonly float _degrees;
    readonly Vector3 _euler;
    Quaternion _start;

    /// <summary>About one axis (object axes, or world axes when <paramref name="worldSpace"/>).</summary>
    public RotateByTween(Transform transform, Vector3 axis, float degrees, float duration, bool worldSpace)
        : base(transform, duration)
    {
        if (axis.LengthSquared() < 1e-12f) throw new ArgumentException("the axis of a turn cannot be zero", nameof(axis));
        if (!float.IsFinite(degrees)) throw new ArgumentOutOfRangeException(nameof(degrees), degrees, "the angle must be finite");
        _transform = transform;
        _axis = Vector3.Normalize(axis);
        _degrees = degrees;
        _worldSpace = worldSpace;
    }

    /// <summary>By Euler angles, each scaled by the progress.</summary>
    public RotateByTween(Transform transform, Vector3 eulerDegrees, float duration, bool worldSpace)
        : base(transform, duration)
    {
        if (!float.IsFinite(eulerDegrees.X) || !float.IsFinite(eulerDegrees.Y) || !float.IsFinite(eulerDegrees.Z))
            throw new ArgumentOutOfRangeException(nameof(eulerDegrees), eulerDegrees, "the angles must be finite");
        _transform = transform;
        _euler = eulerDegrees;
        _worldSpace = worldSpace;
    }

    protected override void Capture() => _start = _worldSpace ? _transform.Rotation : _transform.LocalRotation;

    protected override void Render(float eased)
    {
        var turn = _axis is { } axis
            ? Quaternion.CreateFromAxisAngle(axis, _degrees * eased * Mathf.Deg2Rad)
            : Rotation.Euler(_euler * eased);
        var q = _worldSpace ? turn * _start : _start * turn;
        // A full turn lands on -q, the same rotation; keep the sign readers expect.
        if (q.W < 0) q = -q;
        if (_worldSpace) _transform.Rotation = q;
        else _transform.LocalRotation = q;
    }
}
