using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// A target: it turns through its rotation segments, carries apples and knives on its rim, takes
/// the thrown knives in, and bursts when the stage's last knife lands.
/// Rim angles are degrees: 0 right, 90 bottom (where the thrown knives arrive), 180 left, 270 top.
/// </summary>
public sealed class Circle : Behaviour
{
    public const string TagName = "Wood";

    /// <summary>Stuck knives and apples draw behind the target, so the buried blade is hidden.</summary>
    public const int TargetOrder = 0, BehindOrder = -1, AboveOrder = 1;
    /// <summary>How far out from the rim an apple's and a knife's centre sit, and how each is turned against the radius.</summary>
    public const float AppleGap = 0.28f, AppleOffset = -90f, KnifeGap = 0.12f, KnifeOffset = 90f;
    /// <summary>Knives already in the target at the start are drawn this size.</summary>
    const float StuckKnifeScale = 0.65f;
    /// <summary>The jolt of a hit: up a little and back.</summary>
    const float BounceHeight = 0.1f, BounceSeconds = 0.05f;
    /// <summary>The burst: knives and apples thrown up and away, spinning, and the next stage after the pieces clear.</summary>
    const float BurstGravity = 2.5f, KnifeSpin = 20f, KnifeSpinScale = 35f, BurstSideKnife = 10f, BurstSideApple = 6f,
        BurstUpMin = 3f, BurstUpMax = 10f, BurstDelay = 0.02f, NextStageDelay = 1.5f;
    /// <summary>A short shake as the target splits: the one hit that is felt.</summary>
    const float BurstShakeSeconds = 0.25f, BurstShakePixels = 7f;
    /// <summary>Seconds an effect copy lives: its longest burst is over by then.</summary>
    const float EffectLifetime = 2.5f;

    public int totalKnife = 5;
    public List<RotationVariation> RandomRotation = new();
    public List<LevelVariation> RandomLevels = new();
    public GameObject? hitParticle;
    public GameObject? splashParticle;
    public GameObject? WoodSplatParticle;
    public GameObject? BlueWoodSplatParticle;
    public bool isBoss;
    public Sprite? woodSprite;
    public Sprite? blueWoodSprite;
    public List<Knife> hitedKnife = new();
    public AudioClip? woodHitSfx;
    public AudioClip? LasthitSfx;
    public int currentRoationIndex;
    public int currentLevelndex;
    public SpriteRenderer? sprite;
    public CircleCollider2D? circleCollider;

    Tween? _turn, _bounce;

    /// <summary>The segment of turning under way; null before the first or after the burst.</summary>
    internal Tween? Turn => _turn != null && _turn.IsActive ? _turn : null;

    /// <summary>Blue wood on stages 5 to 9 of every ten (stage 5, a boss, has its own look).</summary>
    public static bool IsBlueStage(int stage) => stage % 10 >= 5;

    protected override void Start()
    {
        if (!isBoss && sprite != null) sprite.Sprite = IsBlueStage(Game2Manager.Stage) ? blueWoodSprite : woodSprite;
        if (RandomRotation.Count > 0)
        {
            // The first segment played is entry 1, after the advance from 0.
            currentRoationIndex = 0;
            ApplyRotation();
        }
        currentLevelndex = Rng.Range(0, RandomLevels.Count);
        if (RandomLevels.Count == 0) return;
        if (RandomLevels[currentLevelndex].applePosibility > Rng.Value) SpawnApple();
        SpawnKnife();
    }

    public LevelVariation? CurrentLevel => currentLevelndex < RandomLevels.Count ? RandomLevels[currentLevelndex] : null;

    public void ApplyRotation()
    {
        if (RandomRotation.Count == 0) return;
        currentRoationIndex = (currentRoationIndex + 1) % RandomRotation.Count;
        var segment = RandomRotation[currentRoationIndex];
        _turn = Transform.TweenRotateAround(Vector3.UnitZ, segment.z, segment.time)
            .SetEase(segment.curve)
            .OnComplete(ApplyRotation);
    }

    public void SpawnApple()
    {
        if (GamePlayManager.instance?.ApplePrefab is not { } template || CurrentLevel is not { } level) return;
        foreach (var angle in level.AppleAngles)
        {
            var apple = Instantiate(template, Transform);
            setPosInCircle(circleCollider, apple.Transform, angle, AppleGap, AppleOffset);
            apple.SetActive(true);
        }
    }

    public void SpawnKnife()
    {
        if (GamePlayManager.instance?.knifePrefab is not { } template || CurrentLevel is not { } level) return;
        foreach (var angle in level.KnifeAngles)
        {
            var copy = Instantiate(template.GameObject, Transform);
            var knife = copy.GetComponent<Knife>()!;
            setPosInCircle(circleCollider, copy.Transform, angle, KnifeGap, KnifeOffset);
            copy.Transform.LocalScale = new Vector3(StuckKnifeScale);
            copy.SetActive(true);
            knife.SetColliders(true);
            knife.isHitted = knife.isFire = true;
            if (knife.sprite != null) knife.sprite.SortingOrder = BehindOrder;
        }
    }

    /// <summary>Places <paramref name="obj"/> on the rim at <paramref name="angle"/>, <paramref name="gap"/> out, turned by <paramref name="offset"/> against the angle.</summary>
    public void setPosInCircle(CircleCollider2D? circle, Transform obj, float angle, float gap, float offset)
    {
        var (position, rotation) = RimPose(circle?.Radius ?? KnifeSprites.TargetRadius, angle, gap, offset);
        obj.LocalPosition = Transform.LocalPosition + position;
        obj.LocalRotation = rotation;
    }

    /// <summary>Where a rim object sits and how it is turned, in the target's own frame.</summary>
    public static (Vector3 Position, Quaternion Rotation) RimPose(float radius, float angle, float gap, float offset)
    {
        float a = (angle + 90f) * Mathf.Deg2Rad;
        var position = new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * (radius + gap);
        return (position, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (offset - angle) * Mathf.Deg2Rad));
    }

    /// <summary>The rim angle (0 right, 90 bottom) of a world point, in this target's turning frame.</summary>
    public float RimAngleOf(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        float degrees = MathF.Atan2(-local.Y, local.X) * Mathf.Rad2Deg;
        return (degrees % 360 + 360) % 360;
    }

    public void OnKnifeHit(Knife k)
    {
        if (k.rb != null)
        {
            k.rb.BodyType = RigidbodyType2D.Kinematic;
            k.rb.LinearVelocity = Vector2.Zero;
            k.rb.AngularVelocity = 0;
        }
        // The knife goes in as deep as the ones stuck from the start, wherever the solver stopped it.
        float angle = RimAngleOf(k.Transform.Position);
        k.Transform.SetParent(Transform, true);
        var (position, rotation) = RimPose(circleCollider?.Radius ?? KnifeSprites.TargetRadius, angle, KnifeGap, KnifeOffset);
        k.Transform.LocalPosition = position;
        k.Transform.LocalRotation = rotation;
        if (k.sprite != null) k.sprite.SortingOrder = BehindOrder;
        k.isHitted = true;
        hitedKnife.Add(k);
        playParticle(Transform.TransformPoint(RimPose(circleCollider?.Radius ?? KnifeSprites.TargetRadius, angle, 0, 0).Position), hitParticle);
        Bounce();

        if (hitedKnife.Count < totalKnife)
        {
            var centre = GamePlayManager.instance?.circleSpawnPoint?.Position ?? Transform.Position;
            playParticle(centre, splashParticle);
            AudioController.instance?.PlaySingle(woodHitSfx, 1f);
        }
        else if (!Game2Manager.isGameOver)
        {
            StartCoroutine(RelaseAllKnife());
            AudioController.instance?.PlaySingle(LasthitSfx, 1f);
        }
        Game2Manager.score++;
    }

    void Bounce()
    {
        _bounce?.Kill();
        var rest = Transform.LocalPosition with { Y = 0 };
        Transform.LocalPosition = rest;
        _bounce = Transform.TweenLocalPosition(rest + new Vector3(0, BounceHeight, 0), BounceSeconds)
            .SetLoops(2, LoopType.Yoyo);
    }

    public void playParticle(Vector3 position, GameObject? particle) => Play(particle, position);

    /// <summary>A fresh copy of the effect at the position, playing; it goes once its pieces are down.</summary>
    public static void Play(GameObject? effect, Vector3 position)
    {
        if (effect == null) return;
        var copy = Instantiate(effect, position, Quaternion.Identity);
        copy.SetActive(true);
        Destroy(copy, EffectLifetime);
    }

    public IEnumerator RelaseAllKnife()
    {
        Transform.KillTweens();
        var splat = isBoss ? WoodSplatParticle : IsBlueStage(Game2Manager.Stage) ? BlueWoodSplatParticle : WoodSplatParticle;
        playParticle(Transform.Position, splat);
        if (sprite != null) sprite.Enabled = false;
        ScreenShake.Start(BurstShakeSeconds, BurstShakePixels);
        yield return new WaitForSeconds(BurstDelay);

        foreach (var child in Transform.Children.ToArray())
        {
            if (child.GameObject.CompareTag(Knife.TagName) && child.GameObject.GetComponent<Knife>() is { } knife)
            {
                knife.SetColliders(false);
                Fling(knife.rb, BurstSideKnife, Rng.Range(-KnifeSpin, KnifeSpin) * KnifeSpinScale);
                if (knife.sprite != null) knife.sprite.SortingOrder = AboveOrder;
                knife.DestroyMe();
            }
            else if (child.GameObject.CompareTag(Apple.TagName) && child.GameObject.GetComponent<Apple>() is { } apple)
            {
                Fling(apple.rb, BurstSideApple, 0);
                if (apple.trigger != null) apple.trigger.Enabled = false;
                if (apple.Sprite != null) apple.Sprite.SortingOrder = AboveOrder;
            }
        }
        if (circleCollider != null) circleCollider.Enabled = false;
        yield return new WaitForSeconds(NextStageDelay);
        GamePlayManager.instance?.NextLevel();
    }

    static void Fling(Rigidbody2D? body, float side, float spin)
    {
        if (body == null) return;
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = BurstGravity;
        body.FreezeRotation = false;
        body.AngularVelocity = spin;
        body.AddForce(new Vector2(Rng.Range(-side, side), Rng.Range(BurstUpMin, BurstUpMax)), ForceMode2D.Impulse);
    }

    /// <summary>Takes every knife and the target away.</summary>
    public void destroyMeAndAllKnives()
    {
        foreach (var knife in hitedKnife) if (knife != null) Destroy(knife.GameObject);
        hitedKnife.Clear();
        Destroy(GameObject);
    }
}
