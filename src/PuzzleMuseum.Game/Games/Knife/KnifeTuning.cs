using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>One stage's target: knives to land, how it turns, and what may sit on its rim (one set is drawn per visit).</summary>
public sealed record TargetPlan(int TotalKnife, IReadOnlyList<RotationVariation> Rotation, IReadOnlyList<LevelVariation> Levels);

/// <summary>A boss: the key of the banner's name, its sprite and its target plan.</summary>
public sealed record BossPlan(string NameKey, string Sprite, TargetPlan Target)
{
    public string Name => Localization.Get(NameKey);
}

/// <summary>A knife on sale: the key of its shop name, and its sprite.</summary>
public sealed record KnifePlan(string NameKey, string Sprite)
{
    public string Name => Localization.Get(NameKey);
}

/// <summary>The knife game's design values, each with its reason.</summary>
public static class KnifeTuning
{
    /// <summary>Fifty-five targets: the first 49 serve stages 1 to 49 in order, the rest join the draw from stage 51 on.</summary>
    public const int TemplateCount = 55;

    /// <summary>Impulse of a throw (the knife weighs 1): about 0.1 s from hand to rim, quick enough to feel like a flick.</summary>
    public const float KnifeSpeed = 36f;

    /// <summary>The wallet prices of the shop: a chosen knife costs more than a surprise one.</summary>
    public const int UnlockPrice = 250, UnlockRandomPrice = 150;

    /// <summary>Five stages to learn on: a slow, steady turn and few knives.</summary>
    const float FirstDegreesPerSecond = 80f;
    /// <summary>Every five stages the targets turn this much faster, up to <see cref="MaxSpeedFactor"/>.</summary>
    const float SpeedStepPerWorld = 0.11f, MaxSpeedFactor = 2.1f;
    /// <summary>Pre-stuck knives never stand closer than this to each other or to an apple, so a gap is always there to aim at.</summary>
    const float MinRimGap = 32f;

    public static readonly IReadOnlyList<KnifePlan> Knives =
    [
        new("knife.blade.starter", KnifeSprites.Blade(0)),
        new("knife.blade.chef", KnifeSprites.Blade(1)),
        new("knife.blade.hunter", KnifeSprites.Blade(2)),
        new("knife.blade.kunai", KnifeSprites.Blade(3)),
        new("knife.blade.katana", KnifeSprites.Blade(4)),
        new("knife.blade.golden", KnifeSprites.Blade(5)),
        new("knife.blade.jade", KnifeSprites.Blade(6)),
        new("knife.blade.ice", KnifeSprites.Blade(7)),
        new("knife.blade.flame", KnifeSprites.Blade(8)),
        new("knife.blade.shadow", KnifeSprites.Blade(9)),
        new("knife.blade.serpent", KnifeSprites.Blade(10)),
        new("knife.blade.candy", KnifeSprites.Blade(11)),
    ];

    public static readonly IReadOnlyList<BossPlan> Bosses =
    [
        new("knife.boss.iron", KnifeSprites.Boss(0), Boss(8, [new(1.4f, 260, Ease.InOutSine), new(0.9f, -150, Ease.InOutQuad)], [[], [90, 270]], [45, 200])),
        new("knife.boss.cheese", KnifeSprites.Boss(1), Boss(9, [new(0.7f, 160, Ease.OutCubic), new(0.35f, 0, Ease.Linear), new(0.7f, 160, Ease.OutCubic), new(0.5f, -90, Ease.InOutSine)], [[0, 180], [120]], [60, 240])),
        new("knife.boss.melon", KnifeSprites.Boss(2), Boss(9, [new(2.2f, 540, Ease.InOutCubic)], [[30, 150, 270], []], [90, 210, 330])),
        new("knife.boss.orange", KnifeSprites.Boss(3), Boss(10, [new(0.5f, 150, Ease.OutBack), new(0.9f, -200, Ease.InOutSine), new(0.6f, 80, Ease.OutQuad)], [[45, 225], [135, 315]], [0, 180])),
        new("knife.boss.rune", KnifeSprites.Boss(4), Boss(10, [new(1.6f, -300, Ease.InOutQuad), new(0.4f, 0, Ease.Linear), new(1.1f, 260, Ease.OutCubic)], [[0, 120, 240], [60]], [180, 300])),
    ];

    /// <summary>The stage templates, easiest first.</summary>
    public static IReadOnlyList<TargetPlan> Targets { get; } = Enumerable.Range(1, TemplateCount).Select(Target).ToList();

    static TargetPlan Boss(int knives, RotationVariation[] rotation, float[][] knifeSets, float[] apples) =>
        new(knives, rotation, knifeSets.Select(set => new LevelVariation { applePosibility = 0.8f, KnifeAngles = [.. set], AppleAngles = [.. apples] }).ToList());

    /// <summary>
    /// The target of a stage. Within each run of five stages the knife count climbs (5 to 7, one
    /// more every other run, up to 11); each run turns faster than the last and brings one more
    /// knife already stuck (up to four). The turning style cycles, so that neighbouring stages feel different.
    /// Made from a seed per stage, so that every install plays the same targets.
    /// </summary>
    static TargetPlan Target(int stage)
    {
        var rng = new System.Random(stage * 7919);
        int world = (stage - 1) / 5, step = (stage - 1) % 5;
        int knives = Math.Min(11, 5 + (step + 1) / 2 + Math.Min(world, 8) / 2);
        float speed = FirstDegreesPerSecond * Math.Min(MaxSpeedFactor, 1 + SpeedStepPerWorld * world + 0.04f * step);
        float direction = stage % 2 == 0 ? -1 : 1;
        var rotation = Style(stage <= 3 ? 0 : (stage + world) % 5, speed, direction);
        int stuck = Math.Min(4, world + (step >= 3 ? 1 : 0));
        var levels = Enumerable.Range(0, 3).Select(_ => Rim(rng, stuck, world >= 2 ? 2 : 1)).ToList();
        return new TargetPlan(knives, rotation, levels);
    }

    /// <summary>Five ways to turn, at <paramref name="speed"/> degrees a second on average.</summary>
    static RotationVariation[] Style(int style, float speed, float direction)
    {
        RotationVariation Seg(float seconds, float factor, Ease ease) => new(seconds, direction * speed * seconds * factor, ease);
        return style switch
        {
            // A steady turn: learn the rhythm.
            0 => [Seg(3f, 1f, Ease.Linear)],
            // Surges: fast through the middle of each turn, slow at its ends.
            1 => [Seg(2.2f, 1.2f, Ease.InOutSine)],
            // Back and forth: a long turn one way, a short one back.
            2 => [Seg(1.6f, 1.3f, Ease.InOutQuad), Seg(1.1f, -0.7f, Ease.InOutQuad)],
            // Stop and go: a quick turn, then a breath to aim in.
            3 => [Seg(0.8f, 1.7f, Ease.OutCubic), Seg(0.45f, 0f, Ease.Linear)],
            // Jolts: a snap past the mark, then a slow drift back.
            _ => [Seg(0.5f, 1.6f, Ease.OutBack), Seg(1.2f, 0.5f, Ease.InOutSine), Seg(0.9f, -0.6f, Ease.InOutSine)],
        };
    }

    /// <summary>Pre-stuck knives and apples at random rim angles, every two at least <see cref="MinRimGap"/> apart.</summary>
    static LevelVariation Rim(System.Random rng, int knives, int apples)
    {
        var taken = new List<float>();
        var level = new LevelVariation { applePosibility = 0.5f };
        for (int i = 0; i < knives; i++) if (FreeAngle(rng, taken) is { } a) level.KnifeAngles.Add(a);
        for (int i = 0; i < apples; i++) if (FreeAngle(rng, taken) is { } a) level.AppleAngles.Add(a);
        return level;
    }

    static float? FreeAngle(System.Random rng, List<float> taken)
    {
        for (int attempt = 0; attempt < 40; attempt++)
        {
            float a = rng.Next(0, 36) * 10f;
            if (taken.All(t => Gap(a, t) >= MinRimGap))
            {
                taken.Add(a);
                return a;
            }
        }
        return null;
    }

    /// <summary>The smaller angle between two rim angles, in degrees.</summary>
    public static float Gap(float a, float b)
    {
        float d = MathF.Abs(((a - b) % 360 + 360) % 360);
        return Math.Min(d, 360 - d);
    }
}
