using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Game.Games.Jump.JumpTuning;

namespace PuzzleMuseum.Game.Games.Jump;

// Touches, landings, the score and what a landing moves: ground colour, camera, floating points.
public sealed partial class Player
{
    static readonly float UpwardCosine = MathF.Cos(UpwardToleranceDegrees * Mathf.Deg2Rad);

    /// <summary>Leaving a surface: the flight runs faster and presses wait for the landing.</summary>
    public void OnCollisionExit(Collision collision)
    {
        // The top sinking under a charge parts from the piece for a physics step now and then: it has not left.
        if (_charging) return;
        Time.TimeScale = FlightTimeScale;
        _enableInput = false;
    }

    public void OnCollisionEnter(Collision collision)
    {
        Time.TimeScale = 1;
        var other = collision.GameObject;
        if (other.Name != JumpScene.GroundName && IsCleanLanding(collision))
        {
            if (other != _currentStage)
            {
                // A piece already falling to its end cannot score by bouncing onto a top.
                if (gameOver) return;
                _currentStage = other;
                AddScore(collision.Contacts);
                RandomDirection();
                SpawnStage();
                ChangeGround();
                MoveCamera();
                Land();
                return;
            }
            // Back on the platform just left: nothing scores, the next press is taken. Under a
            // charge it is the sinking top catching up, and the crouch goes on.
            if (!_charging) Land();
            return;
        }
        if (gameOver) return;
        gameOver = true;
        StartCoroutine(OnGameOver());
    }

    /// <summary>One contact point, its normal straight up (within what the solver reaches on a clean landing).</summary>
    public static bool IsCleanLanding(Collision collision) =>
        collision.ContactCount == 1 && Vector3.Dot(collision.GetContact(0).Normal, Vector3.UnitY) >= UpwardCosine;

    void Land()
    {
        if (_rigidbody != null) _rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        _enableInput = true;
        LandingSquash();
    }

    /// <summary>A little squash and spring on touching down, so the landing reads as weight.</summary>
    void LandingSquash()
    {
        if (Body == null) return;
        Body.KillTweens();
        Body.LocalScale = new Vector3(BodyRestScale * 1.18f, BodyRestScale * 0.8f, BodyRestScale * 1.18f);
        Body.TweenScale(BodyRestScale, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>Scores a landing: double the last reward near the centre, else 1; plays the combo ladder.</summary>
    public void AddScore(IReadOnlyList<ContactPoint> contacts)
    {
        if (contacts.Count == 0 || _currentStage == null) return;
        var p = contacts[0].Point;
        var c = _currentStage.Transform.Position;
        var flat = new Vector3(p.X, 0, p.Z);
        if (Vector3.Distance(flat, new Vector3(c.X, 0, c.Z)) < CentreRadius)
        {
            _lastReward *= 2;
            ShowEffect(PerfectEffect, flat);
        }
        else
        {
            _lastReward = 1;
            ShowEffect(LandingEffect, flat);
        }
        _score += _lastReward;
        ShowScore();
        ShowScoreAnimation();
        PlayCombo(ComboIndex(_lastReward, ComboClips));
    }

    /// <summary>The ladder's clip for a reward: half the reward, capped at the last clip.</summary>
    public static int ComboIndex(int reward, int clips)
    {
        int k = reward / 2;
        return k >= clips ? clips - 1 : k;
    }

    void ShowEffect(GameObject? template, Vector3 at)
    {
        if (template == null) return;
        var effect = Instantiate(template);
        effect.Transform.LocalPosition = at;
        effect.SetActive(true);
    }

    /// <summary>The ground's red channel walks up by the step to 1, then down to 0, and so on.</summary>
    public void ChangeGround()
    {
        if (groundMaterial == null) return;
        var color = groundMaterial.Color;
        float r = color.R, step = colorFade / 255f;
        if (Status == 1)
        {
            r += step;
            if (r >= 1)
            {
                Status = 2;
                r = 1;
            }
        }
        else if (Status == 2)
        {
            r -= step;
            if (r <= 0)
            {
                Status = 1;
                r = 0;
            }
        }
        groundMaterial.Color = new Color(r, color.G, color.B, 1);
        if (Camera.Main is { } camera) camera.BackgroundColor = groundMaterial.Color;
    }

    /// <summary>The camera glides to frame the piece where it landed and the next platform; the ground keeps under it.</summary>
    public void MoveCamera()
    {
        var focus = Midpoint();
        if (_ground != null) _ground.Position = new Vector3(focus.X, _ground.Position.Y, focus.Z);
        if (Camera.Main is not { } camera) return;
        camera.Transform.KillTweens();
        camera.Transform.TweenPosition(Framing(camera), CameraGlideSeconds).SetEase(Ease.InOutSine);
    }

    void ShowScore()
    {
        if (TotalScoreText != null) TotalScoreText.Value = _score.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowScoreAnimation()
    {
        _isUpdateScoreAnimation = true;
        _scoreAnimationStartTime = Time.Elapsed;
        if (SingleScoreText == null) return;
        SingleScoreText.Value = "+" + _lastReward.ToString(CultureInfo.InvariantCulture);
        SingleScoreText.GameObject.SetActive(true);
    }

    /// <summary>The points rise from above the piece and fade out over a second.</summary>
    public void UpdateScoreAnimation()
    {
        float t = Time.Elapsed - _scoreAnimationStartTime;
        if (t > ScoreAnimationSeconds) _isUpdateScoreAnimation = false;
        if (SingleScoreText?.RectTransform is not { } rect || Camera.Main is not { } camera) return;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        float scale = _canvas?.ScaleFactor is > 0 and var f ? f : 1;
        var onCanvas = new Vector2(screen.X, screen.Y) / scale;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = onCanvas + new Vector2(0, ScoreRiseStart + ScoreRise * MathF.Min(t, 1));
        SingleScoreText.Color = SingleScoreColor.WithAlpha(1 - Math.Clamp(t, 0, 1));
    }
}
