using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>
/// The interface kit: every panel, button, item, icon, game tile and museum picture of the app,
/// drawn by code on first request and shared afterwards. Names:
/// <list type="bullet">
/// <item>"panel/card", "panel/popup", "panel/overlay" (9-slice)</item>
/// <item>"button/primary", "button/secondary" (9-slice), "button/round"</item>
/// <item>"star/empty", "star/full", "item/key", "item/coin", "item/apple", "item/cherry", "lock/closed", "lock/open"</item>
/// <item>"arrow/left", "arrow/right", "arrow/up"; "icon/back", "icon/close", "icon/settings", "icon/pause",
/// "icon/play", "icon/replay", "icon/home", "icon/sound_on", "icon/sound_off", "icon/music_on",
/// "icon/music_off", "icon/video", "icon/hint_picture", "icon/hint_numbers", "icon/trophy", "icon/more_games"</item>
/// <item>"game/jump", "game/knife", "game/stick", "game/snake", "game/stack": the hub's tiles</item>
/// <item>"museum/N/ruin", "museum/N/open", "museum/N/complete", "museum/N/card" for museums N = 0 to 7</item>
/// <item>"white/rect" (9-slice), "white/circle": plain shapes to tint</item>
/// <item>"snake/head_N", "snake/body_N", "snake/tail_N" (N = 0 to 5), "snake/block_face", "snake/spark": the snake game</item>
/// </list>
/// Sprites are drawn at twice their display size and say so through their pixels per unit.
/// </summary>
public static class InterfaceKit
{
    static readonly IReadOnlyList<KitItem> Items = PanelArt.Items()
        .Concat(ItemArt.Items())
        .Concat(IconArt.Items())
        .Concat(GameTileArt.Items())
        .Concat(MuseumArt.Items())
        .Concat(SnakeArt.Items())
        .ToList();

    internal static readonly GeneratedCatalog<Sprite> Catalog = new(Items.Select(i => (i.Name, (Func<Sprite>)(() => KitRaster.Render(i)))));

    /// <summary>Every kit name, in a stable order.</summary>
    public static IReadOnlyList<string> Names => Catalog.Names;

    /// <summary>The sprite of that name; null for a name the kit does not have.</summary>
    public static Sprite? Get(string name) => Catalog.Get(name);

    /// <summary>
    /// Draws the sprites every screen shares (buttons, icons, panels, stars) on a worker, one at a
    /// time, so that a screen opening finds them made instead of drawing them inside one of its
    /// frames. The large per-screen pictures (museum buildings and cards, game tiles) are left to the
    /// screens that show them, to keep memory low.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        foreach (var name in Names.Where(IsShared)) Get(name);
    });

    /// <summary>Whether every screen shares the sprite of that name (the large per-screen pictures are not shared).</summary>
    internal static bool IsShared(string name) => !name.StartsWith("museum/", StringComparison.Ordinal) && !name.StartsWith("game/", StringComparison.Ordinal);

    /// <summary>The kit name of a museum's building at a stage ("museum/3/open").</summary>
    public static string BuildingName(int museum, BuildingStage stage) => $"museum/{museum}/{stage.ToString().ToLowerInvariant()}";
}

/// <summary>How far a museum's building has grown: a locked ruin, open, complete.</summary>
public enum BuildingStage { Ruin, Open, Complete }
