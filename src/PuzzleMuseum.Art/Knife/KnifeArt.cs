using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>
/// The knife game's sprites, drawn by code on first request and shared afterwards, served by path
/// under "knife/". Names:
/// <list type="bullet">
/// <item>"knife/blade_0".."knife/blade_11": the knives, tip up, 0.36 x 1.5 world units</item>
/// <item>"knife/icon": a knife silhouette in white, for the row of knives left (tinted)</item>
/// <item>"knife/target_wood", "knife/target_blue", "knife/boss_0".."knife/boss_4": the targets, 2.8 units across</item>
/// <item>"knife/apple" (stem pointing up), "knife/chip_wood", "knife/chip_blue", "knife/chip_apple", "knife/spark", "knife/camera" (white, for the share button)</item>
/// <item>"knife/backdrop": the play field behind the target</item>
/// </list>
/// Drawn at twice their display size like the interface kit, 100 display units to a world unit.
/// </summary>
public static class KnifeArt
{
    public const string Prefix = "knife/";
    public const int KnifeCount = 12;
    public const int BossCount = 5;

    public static string Blade(int index) => $"{Prefix}blade_{index}";
    public static string Boss(int index) => $"{Prefix}boss_{index}";
    public const string Icon = Prefix + "icon";
    public const string WoodTarget = Prefix + "target_wood";
    public const string BlueTarget = Prefix + "target_blue";
    public const string Apple = Prefix + "apple";
    public const string WoodChip = Prefix + "chip_wood";
    public const string BlueChip = Prefix + "chip_blue";
    public const string AppleChip = Prefix + "chip_apple";
    public const string Spark = Prefix + "spark";
    public const string Backdrop = Prefix + "backdrop";
    public const string Camera = Prefix + "camera";

    internal static readonly GeneratedCatalog<Sprite> Catalog = new(Items().Select(i => (i.Name, (Func<Sprite>)(() => KitRaster.Render(i)))));

    static IEnumerable<KitItem> Items() =>
        KnifeBladeArt.Items().Concat(KnifeTargetArt.Items()).Concat(KnifeBitsArt.Items());

    /// <summary>Every name, in a stable order.</summary>
    public static IReadOnlyList<string> Names => Catalog.Names;

    /// <summary>The sprite at that full path ("knife/apple"); null for a name this game does not have.</summary>
    public static Sprite? Get(string path) => Catalog.Get(path);
}
