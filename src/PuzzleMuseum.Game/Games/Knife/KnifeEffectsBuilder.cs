using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The effect templates a target plays.</summary>
public sealed record KnifeEffects(GameObject Hit, GameObject Splash, GameObject WoodSplat, GameObject BlueSplat, GameObject BossSplat);

/// <summary>
/// The knife game's effects: chips and a spark where a knife goes in, a flash over the target on
/// each hit, the split of a finished target into a shower of chips, and the juice of an apple.
/// </summary>
public static class KnifeEffectsBuilder
{
    /// <summary>Drawn over the target and the knives.</summary>
    const int EffectOrder = 5;
    static readonly Color WoodSplinters = Color.FromHex("#E2A866"), BlueSplinters = Color.FromHex("#9CCBE0"), BossSplinters = Color.FromHex("#FFE08A");

    public static KnifeEffects Build(Transform parent) => new(
        Hit(parent),
        Splash(parent),
        Splat(parent, "WoodSplat", KnifeSprites.WoodChip, Color.White, WoodSplinters),
        Splat(parent, "BlueWoodSplat", KnifeSprites.BlueChip, Color.White, BlueSplinters),
        Splat(parent, "BossSplat", KnifeSprites.WoodChip, Color.FromHex("#FFD9A0"), BossSplinters));

    /// <summary>Chips thrown back down out of the rim, and a white spark: the thunk made visible.</summary>
    static GameObject Hit(Transform parent)
    {
        var go = Effect(parent, "HitParticle");
        Burst(go, KnifeSprites.WoodChip, count: 9, lifetime: 0.55f, speed: (2.5f, 5.5f), direction: -Vector3.UnitY, spread: 70, size: (0.16f, 0.06f), gravity: -14, Color.White);
        Burst(go, KnifeSprites.Spark, count: 1, lifetime: 0.16f, speed: (0, 0), direction: Vector3.UnitY, spread: 0, size: (0.35f, 0.9f), gravity: 0, Color.White.WithAlpha(0.9f));
        return go;
    }

    /// <summary>A soft flash out of the target's centre, a beat that says "in".</summary>
    static GameObject Splash(Transform parent)
    {
        var go = Effect(parent, "SplashParticle");
        Burst(go, null, count: 1, lifetime: 0.18f, speed: (0, 0), direction: Vector3.UnitY, spread: 0, size: (2.2f, 3.2f), gravity: 0, Color.White.WithAlpha(0.16f));
        return go;
    }

    /// <summary>The target splits: big chips fly out all round and fall, with a ring of dust.</summary>
    static GameObject Splat(Transform parent, string name, string chip, Color chipTint, Color dust)
    {
        var go = Effect(parent, name);
        Burst(go, chip, count: 34, lifetime: 1.1f, speed: (3f, 8f), direction: Vector3.UnitY, spread: 180, size: (0.34f, 0.14f), gravity: -16, chipTint);
        Burst(go, null, count: 18, lifetime: 0.6f, speed: (1.5f, 4f), direction: Vector3.UnitY, spread: 180, size: (0.5f, 0.1f), gravity: -2, dust.WithAlpha(0.8f));
        Burst(go, KnifeSprites.Spark, count: 6, lifetime: 0.35f, speed: (1f, 3f), direction: Vector3.UnitY, spread: 180, size: (0.5f, 0.1f), gravity: 0, Color.White);
        return go;
    }

    /// <summary>Steel on steel: a burst of hot sparks and a white flash.</summary>
    public static GameObject Clash(Transform parent)
    {
        var go = Effect(parent, "ClashParticle");
        Burst(go, KnifeSprites.Spark, count: 10, lifetime: 0.35f, speed: (3f, 7f), direction: -Vector3.UnitY, spread: 110, size: (0.3f, 0.05f), gravity: -10, Color.FromHex("#FFD36B"));
        Burst(go, null, count: 1, lifetime: 0.15f, speed: (0, 0), direction: Vector3.UnitY, spread: 0, size: (0.6f, 1.4f), gravity: 0, Color.White.WithAlpha(0.8f));
        return go;
    }

    /// <summary>An apple split: pulp chips and red juice.</summary>
    public static GameObject AppleSplat(Transform parent)
    {
        var go = Effect(parent, "AppleSplat");
        Burst(go, KnifeSprites.AppleChip, count: 10, lifetime: 0.8f, speed: (2f, 5f), direction: Vector3.UnitY, spread: 180, size: (0.22f, 0.1f), gravity: -12, Color.White);
        Burst(go, null, count: 12, lifetime: 0.5f, speed: (1f, 3.5f), direction: Vector3.UnitY, spread: 180, size: (0.2f, 0.05f), gravity: -6, Color.FromHex("#FF3B3B"));
        return go;
    }

    static GameObject Effect(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }

    static void Burst(GameObject go, string? sprite, int count, float lifetime, (float Min, float Max) speed, Vector3 direction, float spread,
        (float Start, float End) size, float gravity, Color color)
    {
        var burst = go.AddComponent<ParticleBurst>();
        burst.Sprite = sprite == null ? null : Resources.LoadSprite(sprite);
        burst.Count = count;
        burst.Lifetime = lifetime;
        burst.SpeedMin = speed.Min;
        burst.SpeedMax = speed.Max;
        burst.Direction = direction;
        burst.Spread = spread;
        burst.StartSize = size.Start;
        burst.EndSize = size.End;
        burst.Gravity = new Vector3(0, gravity, 0);
        burst.Color = color;
        burst.SortingOrder = EffectOrder;
    }
}
