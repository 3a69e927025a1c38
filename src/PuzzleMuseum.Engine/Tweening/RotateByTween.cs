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

    RotateByTween(Transform transform, Vector3? axis, float degrees, Vector3 euler, float duration, bool worldSpace)
        : base(transform, duration)
    {
        _transform = transform;
        _axis = axis;
        _degrees = degrees;
        _euler = euler;
        _worldSpace = worldSpace;
    }

    /// <summary>About one axis (object axes, or world axes when <paramref name="worldSpace"/>).</summary>
    public static RotateByTween About(Transform transform, Vector3 axis, float degrees, float duration, bool worldSpace)
    {
        // Checked before the tween exists: a refused tween must not be left playing.
        if (!(axis.LengthSquared() > 1e-12f)) throw new ArgumentException("the axis of a turn must be a finite, non-zero direction", nameof(axis));
        if (!float.IsFinite(degrees)) throw new ArgumentOutOfRangeException(nameof(degrees), degrees, "the angle must be finite");
        return new RotateByTween(transform, Vector3.Normalize(axis), degrees, default, duration, worldSpace);
    }

    /// <summary>By Euler angles, each scaled by the progress.</summary>
    public static RotateByTween ByEuler(Transform transform, Vector3 eulerDegrees, float duration, bool worldSpace)
    {
        if (!float.IsFinite(eulerDegrees.X) || !float.IsFinite(eulerDegrees.Y) || !float.IsFinite(eulerDegrees.Z))
            throw new ArgumentOutOfRangeException(nameof(eulerDegrees), eulerDegrees, "the angles must be finite");
        return new RotateByTween(transform, null, 0f, eulerDegrees, duration, worldSpace);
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
