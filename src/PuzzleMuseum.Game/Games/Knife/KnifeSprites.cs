namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The resource paths of the knife game's generated sprites.</summary>
public static class KnifeSprites
{
    public static string Blade(int index) => $"knife/blade_{index}";
    public static string Boss(int index) => $"knife/boss_{index}";
    public const string Icon = "knife/icon";
    public const string WoodTarget = "knife/target_wood";
    public const string BlueTarget = "knife/target_blue";
    public const string Apple = "knife/apple";
    public const string WoodChip = "knife/chip_wood";
    public const string BlueChip = "knife/chip_blue";
    public const string AppleChip = "knife/chip_apple";
    public const string Spark = "knife/spark";
    public const string Backdrop = "knife/backdrop";
    public const string Camera = "knife/camera";

    /// <summary>The rim of every target, in its sprite's own units: where the knives go in.</summary>
    public const float TargetRadius = 1.3f;
}
