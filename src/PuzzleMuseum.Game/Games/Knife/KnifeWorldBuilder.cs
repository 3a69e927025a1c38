using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The play field of the knife game: the camera with the bridge, the backdrop, where targets and
/// knives appear, and the templates the play copies (knives, apple, every target, the effects).
/// </summary>
public static class KnifeWorldBuilder
{
    /// <summary>Ten world units from the bottom of the window to its top.</summary>
    const float CameraSize = 5f;
    static readonly Color CameraColor = Color.FromHex("#1B1533");
    /// <summary>The target turns in the upper half, clear of the score; the knife waits near the bottom.</summary>
    static readonly Vector3 CircleSpawnPosition = new(0, 1.5f, 0), KnifeSpawnPosition = new(0, -3.3f, 0);
    const int BackdropOrder = -100;

    /// <summary>The knife's two boxes, in sprite units: the blade (what goes in) and the grip below it.</summary>
    static readonly Vector2 BladeSize = new(0.2f, 0.86f), BladeOffset = new(0, 0.3f);
    static readonly Vector2 HandleSize = new(0.16f, 0.6f), HandleOffset = new(0, -0.42f);
    /// <summary>An apple's trigger is a little smaller than its picture: only a knife through it takes it.</summary>
    const float AppleTriggerRadius = 0.2f;

    public static Camera BuildCamera()
    {
        var go = new GameObject(HostChannel.BridgeObjectName, typeof(Service)) { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = CameraColor;
        return camera;
    }

    /// <summary>The backdrop, big enough to fill any window shape the camera shows.</summary>
    public static void BuildBackdrop()
    {
        var go = new GameObject("Backdrop");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.LoadSprite(KnifeSprites.Backdrop);
        renderer.SortingOrder = BackdropOrder;
        var size = renderer.Size;
        if (size.X <= 0) return;
        float height = 2 * CameraSize, width = height * Camera.Aspect;
        go.Transform.LocalScale = new Vector3(Math.Max(height / size.Y, width / size.X) * 1.05f);
    }

    /// <summary>Fills the manager's world fields and the templates; returns the inactive root of the templates.</summary>
    public static GameObject Build(GamePlayManager manager)
    {
        manager.circleSpawnPoint = new GameObject("CircleSpawnPoint").Transform;
        manager.circleSpawnPoint.Position = CircleSpawnPosition;
        manager.KnifeSpawnPoint = new GameObject("KnifeSpawnPoint").Transform;
        manager.KnifeSpawnPoint.Position = KnifeSpawnPosition;

        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var t = templates.Transform;
        manager.knifePrefab = KnifeTemplate(t, 0);
        manager.ApplePrefab = AppleTemplate(t);
        var effects = KnifeEffectsBuilder.Build(t);
        for (int i = 0; i < KnifeTuning.Targets.Count; i++)
            manager.circlePrefabs.Add(TargetTemplate(t, "Circle" + i, KnifeTuning.Targets[i], effects, null));
        for (int i = 0; i < KnifeTuning.Bosses.Count; i++)
        {
            var plan = KnifeTuning.Bosses[i];
            manager.BossPrefabs.Add(new Bosses { Bossname = plan.Name, BossPrefab = TargetTemplate(t, "Boss" + i, plan.Target, effects, plan.Sprite) });
        }
        manager.bossFightStartSounds = Clips("knife/boss_start_0", "knife/boss_start_1");
        manager.bossFightEndSounds = Clips("knife/boss_end_0", "knife/boss_end_1");
        return templates;
    }

    static List<AudioClip> Clips(params string[] names) =>
        names.Select(AudioControllerBuilder.Clip).OfType<AudioClip>().ToList();

    /// <summary>A knife with the look of shop knife <paramref name="look"/>, waiting (kinematic, boxes off) until thrown.</summary>
    public static Knife KnifeTemplate(Transform parent, int look)
    {
        var go = new GameObject("Knife") { Tag = Knife.TagName };
        go.Transform.SetParent(parent, false);
        var knife = go.AddComponent<Knife>();
        knife.speed = KnifeTuning.KnifeSpeed;
        knife.sprite = go.AddComponent<SpriteRenderer>();
        knife.sprite.Sprite = Resources.LoadSprite(KnifeSprites.Blade(look));
        knife.sprite.SortingOrder = Circle.AboveOrder;
        knife.bladeCollider = Box(go, BladeSize, BladeOffset);
        knife.handleCollider = Box(go, HandleSize, HandleOffset);
        knife.rb = go.AddComponent<Rigidbody2D>();
        knife.rb.BodyType = RigidbodyType2D.Kinematic;
        knife.rb.FreezeRotation = true;
        knife.rb.IsBullet = true;
        knife.ThrowKnifeSfx = AudioControllerBuilder.Clip("knife/throw");
        knife.knifeHitsfx = AudioControllerBuilder.Clip("knife/hit");
        knife.clashParticle = KnifeEffectsBuilder.Clash(parent);
        return knife;
    }

    static BoxCollider2D Box(GameObject go, Vector2 size, Vector2 offset)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.Enabled = false;
        return box;
    }

    static GameObject AppleTemplate(Transform parent)
    {
        var go = new GameObject("Apple") { Tag = Apple.TagName };
        go.Transform.SetParent(parent, false);
        var apple = go.AddComponent<Apple>();
        apple.Sprite = go.AddComponent<SpriteRenderer>();
        apple.Sprite.Sprite = Resources.LoadSprite(KnifeSprites.Apple);
        apple.Sprite.SortingOrder = Circle.BehindOrder;
        apple.trigger = go.AddComponent<CircleCollider2D>();
        apple.trigger.Radius = AppleTriggerRadius;
        apple.trigger.IsTrigger = true;
        apple.rb = go.AddComponent<Rigidbody2D>();
        apple.rb.BodyType = RigidbodyType2D.Kinematic;
        apple.appleHitSfx = AudioControllerBuilder.Clip("knife/apple");
        apple.splatApple = KnifeEffectsBuilder.AppleSplat(parent);
        return go;
    }

    static Circle TargetTemplate(Transform parent, string name, TargetPlan plan, KnifeEffects effects, string? bossSprite)
    {
        var go = new GameObject(name) { Tag = Circle.TagName };
        go.Transform.SetParent(parent, false);
        var circle = go.AddComponent<Circle>();
        circle.sprite = go.AddComponent<SpriteRenderer>();
        circle.sprite.SortingOrder = Circle.TargetOrder;
        circle.isBoss = bossSprite != null;
        circle.woodSprite = Resources.LoadSprite(KnifeSprites.WoodTarget);
        circle.blueWoodSprite = Resources.LoadSprite(KnifeSprites.BlueTarget);
        circle.sprite.Sprite = bossSprite != null ? Resources.LoadSprite(bossSprite) : circle.woodSprite;
        circle.circleCollider = go.AddComponent<CircleCollider2D>();
        circle.circleCollider.Radius = KnifeSprites.TargetRadius;
        circle.totalKnife = plan.TotalKnife;
        circle.RandomRotation = [.. plan.Rotation];
        circle.RandomLevels = [.. plan.Levels];
        circle.hitParticle = effects.Hit;
        circle.splashParticle = effects.Splash;
        circle.WoodSplatParticle = circle.isBoss ? effects.BossSplat : effects.WoodSplat;
        circle.BlueWoodSplatParticle = effects.BlueSplat;
        circle.woodHitSfx = AudioControllerBuilder.Clip("knife/wood");
        circle.LasthitSfx = AudioControllerBuilder.Clip("knife/last_hit");
        return circle;
    }
}
