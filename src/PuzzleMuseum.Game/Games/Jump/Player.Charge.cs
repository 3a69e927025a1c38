using System.Numerics;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Game.Games.Jump.JumpTuning;

namespace PuzzleMuseum.Game.Games.Jump;

// The charge and the leap: the crouch by the time held, the sinking platform, the spring back and the launch.
public sealed partial class Player
{
    /// <summary>
    /// The share of the body's height lost after holding that long: most of it in the first part of
    /// a press, so even a short hop crouches visibly, the deepest at the longest jump's hold.
    /// </summary>
    public static float SquatDepth(float heldSeconds)
    {
        float u = Math.Clamp(heldSeconds / SquatFullSeconds, 0, 1);
        return SquatDeepest * (1 - (1 - u) * (1 - u));
    }

    /// <summary>The piece crouches by the time held: the body lowers and widens as if it kept its volume, the head rides on it.</summary>
    void Squat(float heldSeconds)
    {
        if (Body == null || Head == null) return;
        float height = 1 - SquatDepth(heldSeconds);
        float width = BodyRestScale / MathF.Sqrt(height);
        Body.LocalScale = new Vector3(width, BodyRestScale * height, width);
        Head.LocalPosition = new Vector3(0, HeadRestY - BodyHeight * (1 - height), 0);
    }

    /// <summary>While the platform is above its lowest, holding squashes it a little more.</summary>
    void SquashStage(float seconds)
    {
        if (_currentStage == null) return;
        var stage = _currentStage.Transform;
        if (stage.LocalScale.Y < StageMinHeight) return;
        stage.LocalScale -= new Vector3(0, StageSquashPerSecond * seconds, 0);
        stage.LocalPosition -= new Vector3(0, StageSquashPerSecond * seconds, 0);
        // A piece that came to rest sleeps, and a sleeping piece would hang in the air over the
        // sinking top: the lost contact would end the charge. Awake, it rides the top down.
        _rigidbody?.WakeUp();
    }

    /// <summary>Piece and platform spring back while the piece takes off.</summary>
    void ReleaseSquash()
    {
        Body?.TweenScale(BodyRestScale, ReleaseTweenSeconds).SetEase(Ease.OutBack);
        Head?.TweenLocalPosition(new Vector3(0, HeadRestY, 0), ReleaseTweenSeconds).SetEase(Ease.OutBack);
        if (_currentStage == null) return;
        var stage = _currentStage.Transform;
        var p = stage.LocalPosition;
        var s = stage.LocalScale;
        stage.TweenLocalPosition(new Vector3(p.X, StageRestY, p.Z), ReleaseTweenSeconds).SetEase(Ease.OutBack);
        stage.TweenScale(new Vector3(s.X, StageHeight, s.Z), ReleaseTweenSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Launches the piece: up, and along the direction by the time held; a somersault on the way.</summary>
    public void OnJump(float elapse)
    {
        if (_rigidbody == null) return;
        // Free to turn in the air; it stands still while charging, so it cannot topple on its round foot.
        _rigidbody.Constraints = RigidbodyConstraints.None;
        // It leaves from standing: riding the sinking top down, it may be a step into a fall, which
        // would take from the rise and make the same hold land short.
        _rigidbody.Velocity = Vector3.Zero;
        _rigidbody.AddForce(JumpUp + _direction * elapse * Factor, ForceMode.Impulse);
        var turn = _direction == Vector3.UnitX ? new Vector3(0, 0, -360) : new Vector3(360, 0, 0);
        Transform.TweenRotateBy(turn, SomersaultSeconds).SetEase(Ease.InOutSine);
    }
}
