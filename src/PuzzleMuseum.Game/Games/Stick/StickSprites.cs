namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The stick game's pictures by resource path, and the sizes of them that the world is built
/// around (the art draws them so; a test holds the two together).
/// </summary>
public static class StickSprites
{
    public const int HeroCount = 5, WalkFrames = 4;
    public const string Pillar = "stick/pillar", Stick = "stick/stick", Sky = "stick/sky", Sun = "stick/sun";
    public const string LayerFar = "stick/layer_far", LayerMid = "stick/layer_mid", LayerNear = "stick/layer_near";
    public const string HandUp = "stick/hand_up", HandDown = "stick/hand_down";
    public const string Cherry = "kit/item/cherry", Apple = "kit/item/apple", Lock = "kit/lock/closed";
    public const int Clouds = 3;

    /// <summary>World units: a pillar picture's width before its x scale, the stick's thickness, the hero's pivot above its feet, a scenery tile's width.</summary>
    public const float PillarWidth = 0.45f, StickThickness = 0.14f, HeroPivotAboveFeet = 0.14f, LayerTileWidth = 12.8f;

    public static string HeroIdle(int hero) => $"stick/hero/{hero}/idle";
    public static string HeroWalk(int hero, int frame) => $"stick/hero/{hero}/walk_{frame}";
    public static string Cloud(int i) => $"stick/cloud_{i}";
}
