using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// A knife: waiting below the target, thrown straight up, stuck in the target, or spinning away
/// after striking a knife already there (which ends the run).
/// </summary>
public sealed class Knife : Behaviour, ICollisionEnter2DHandler
{
    public const string TagName = "Knife";

    /// <summary>Seconds a knife takes to fade when it leaves the play.</summary>
    const float FadeSeconds = 2f;
    /// <summary>The spin-off of a failed throw: a wild turn and a hard drop out of the picture.</summary>
    const float SpinMin = 20f, SpinMax = 50f, SpinScale = 25f, DropSide = 5f, DropDown = -30f;
    /// <summary>The run ends a moment after the clang, so the player sees the knife fly off first.</summary>
    const float GameOverDelay = 0.5f;
    /// <summary>The tip, in the sprite's own units above its centre: where a clash sparks.</summary>
    const float TipHeight = 0.7f;

    public float speed = 1f;
    public bool isFire;
    public bool isHitted;
    public Rigidbody2D? rb;
    public AudioClip? knifeHitsfx;
    public AudioClip? ThrowKnifeSfx;
    public BoxCollider2D? bladeCollider;
    public BoxCollider2D? handleCollider;
    public SpriteRenderer? sprite;
    /// <summary>Sparks where the knife strikes a knife.</summary>
    public GameObject? clashParticle;

    public void SetColliders(bool on)
    {
        if (bladeCollider != null) bladeCollider.Enabled = on;
        if (handleCollider != null) handleCollider.Enabled = on;
    }

    public void ThrowKnife()
    {
        if (isFire || Game2Manager.isGameOver || rb == null) return;
        isFire = true;
        // The rise into place may still run; the throw starts from wherever the knife is.
        Transform.KillTweens();
        SetColliders(true);
        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.AddForce(new Vector2(0, speed), ForceMode2D.Impulse);
        AudioController.instance?.PlaySingle(ThrowKnifeSfx, 1f);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isHitted || Game2Manager.isGameOver) return;
        var other = collision.GameObject;
        if (other.CompareTag(TagName))
        {
            if (!isFire || other.GetComponent<Knife>() is not { isFire: true }) return;
            StrikeKnife();
        }
        else if (other.CompareTag(Circle.TagName) && other.GetComponent<Circle>() is { } target)
        {
            target.OnKnifeHit(this);
        }
    }

    void StrikeKnife()
    {
        isHitted = true;
        Game2Manager.isGameOver = true;
        SetColliders(false);
        Circle.Play(clashParticle, Transform.TransformPoint(new Vector3(0, TipHeight, 0)));
        AudioController.instance?.PlaySingle(knifeHitsfx, 1f);
        AudioController.instance?.playVibrate();
        rb!.FreezeRotation = false;
        rb.LinearVelocity = Vector2.Zero;
        rb.AngularVelocity = Rng.Range(SpinMin, SpinMax) * SpinScale;
        rb.AddForce(new Vector2(Rng.Range(-DropSide, DropSide), DropDown), ForceMode2D.Impulse);
        DestroyMe();
        GamePlayManager.instance?.Invoke(nameof(GamePlayManager.GameOver), GameOverDelay);
    }

    /// <summary>Fades out, then goes.</summary>
    public void DestroyMe()
    {
        if (sprite == null)
        {
            Destroy(GameObject, FadeSeconds);
            return;
        }
        var renderer = sprite;
        Tweens.Float(() => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), 0f, FadeSeconds)
            .SetTarget(renderer)
            .OnComplete(() => Destroy(GameObject));
    }
}
