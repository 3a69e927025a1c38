using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The stacking game's design values, each with the reason it has that value.</summary>
public static class StackTuning
{
    /// <summary>
    /// Slab height: thin enough to read as a slab, and under the 0.1 of orthographic size that the
    /// zoom-out after a miss adds per slab once foreshortened, so the whole tower fits the final view.
    /// </summary>
    public const float SlabHeight = 0.12f;

    /// <summary>The slabs start as unit squares: the slide's ±1.75 then sweeps well past the tower on both sides.</summary>
    public static readonly Vector3 SlabScale = new(1f, SlabHeight, 1f);

    /// <summary>A column under the base slab, tall enough to leave the bottom of the view even when zoomed out over a long tower.</summary>
    public const float PedestalHeight = 40f;

    /// <summary>
    /// Ten colours that drift one into the next: warm, fresh and cool, all bright enough to shade
    /// into three clear tones on a slab's faces, none so dark that the tower turns muddy.
    /// </summary>
    public static readonly Color[] Palette =
    [
        Color.FromHex("#FF6B6B"), // coral
        Color.FromHex("#FF9F43"), // tangerine
        Color.FromHex("#FECA57"), // sunflower
        Color.FromHex("#A3E048"), // lime
        Color.FromHex("#1DD1A1"), // mint
        Color.FromHex("#48DBFB"), // sky
        Color.FromHex("#2E86DE"), // ocean
        Color.FromHex("#8C7AE6"), // lavender
        Color.FromHex("#F368E0"), // orchid
        Color.FromHex("#FF9FF3"), // blossom
    ];

    /// <summary>A set of slab colours the shop sells, under the name its key gives.</summary>
    public sealed record SlabTheme(string NameKey, int Price, Color[] Colors)
    {
        public string Name => Localization.Get(NameKey);
    }

    /// <summary>
    /// The shop's slab themes, the free one first. Prices rise with how far a theme strays from
    /// the bright default: a few good games buy the first, the last is a long-term goal.
    /// Each holds eight or more colours that shade well on three faces.
    /// </summary>
    public static readonly SlabTheme[] Themes =
    [
        new("stack.theme.vivid", 0, Palette),
        new("stack.theme.candy", 300, Hex("#FFB3BA", "#FFD6A5", "#FDFFB6", "#CAFFBF", "#9BF6FF", "#A0C4FF", "#BDB2FF", "#FFC6FF")),
        new("stack.theme.ocean", 600, Hex("#1D6A96", "#2E86AB", "#48C9B0", "#76D7C4", "#A3E4D7", "#5DADE2", "#85C1E9", "#3FA7D6")),
        new("stack.theme.sunset", 1000, Hex("#FF5E5B", "#FF9F1C", "#FFBF69", "#F25F5C", "#C06C84", "#6C5B7B", "#F67280", "#F8B195")),
        new("stack.theme.forest", 1500, Hex("#2D6A4F", "#40916C", "#52B788", "#74C69D", "#95D5B2", "#B7E4C7", "#A7C957", "#6A994E")),
        new("stack.theme.neon", 2500, Hex("#F72585", "#B5179E", "#7209B7", "#560BAD", "#4361EE", "#4CC9F0", "#06D6A0", "#FFD60A")),
    ];

    static Color[] Hex(params string[] colors) => [.. colors.Select(Color.FromHex)];

    /// <summary>The camera, in the classic three-quarter view: the slabs come in from the back left and back right.</summary>
    public static class View
    {
        /// <summary>Looks down 35°, close to a true isometric view, so tops and both sides all show.</summary>
        public const float Pitch = 35f;
        /// <summary>Halfway between the two slide axes, so neither side is favoured.</summary>
        public const float Yaw = 45f;
        /// <summary>Far enough that no slab or falling piece crosses the near plane; orthographic, so it does not change the size.</summary>
        public const float Distance = 30f;
        /// <summary>Shows the whole slide in a portrait window, with the slab's far corner just at the edge when it enters.</summary>
        public const float OrthographicSize = 3.3f;
        /// <summary>The point the camera looks at, above the base: the tower's top sits a little below the middle of the view.</summary>
        public static readonly Vector3 Focus = new(0, 0.9f, 0);
        public const float FarClip = 120f;
        /// <summary>The background sprites sit this far from the camera, behind everything the game draws.</summary>
        public const float BackgroundDistance = 110f;
    }

    /// <summary>The light: from the upper right, so the top is brightest and the two sides read in different tones.</summary>
    public static class Lighting
    {
        public static readonly Vector3 Euler = new(55f, -30f, 0f);
        public static readonly Color Color = new(1f, 0.97f, 0.92f);
        public const float Intensity = 0.55f;
        /// <summary>A bright ambient keeps the shaded side of a pale slab from going grey.</summary>
        public static readonly Color Ambient = new(0.58f, 0.58f, 0.62f);
    }

    /// <summary>The ring of a perfect drop.</summary>
    public static class Ring
    {
        /// <summary>A little wider than the slab at scale 1, so the first ring frames it instead of hiding under it.</summary>
        public const float WorldSide = 1.16f;
        public static readonly Color Color = new(1f, 1f, 1f, 0.95f);
    }

    /// <summary>The background's look over the palette colours.</summary>
    public static class Backdrop
    {
        /// <summary>A white veil over the two tinted sprites turns the palette's strong colours into a soft sky behind the tower.</summary>
        public static readonly Color Haze = new(1f, 1f, 1f, 0.45f);
    }
}
