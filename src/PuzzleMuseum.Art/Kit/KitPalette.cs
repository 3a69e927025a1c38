/*
 * Holds the colours that the kit's painters share: single colours and three-step tones in
 * KitPalette, and one set per museum in MuseumPalettes. KitStyle fills a body from a tone's Top to
 * its Bottom and uses Deep for the lip of raised shapes, while some painters take single steps
 * directly. MuseumArt finds a museum's set by its position in the list, not by its key.
 */
using SkiaSharp;

namespace PuzzleMuseum.Art;

/// <summary>A vertical gradient: the lit top, the body, and the darker edge used for depth.</summary>
internal readonly record struct Tone(SKColor Top, SKColor Bottom, SKColor Deep)
{
    /// <summary>
    /// Six digits such as #FFC21A give an opaque colour. Parse throws on text it cannot read, and
    /// since the tones here are built in static fields, one bad string makes the whole class fail
    /// on first use with a TypeInitializationException.
    /// </summary>
    public static Tone Of(string top, string bottom, string deep) => new(SKColor.Parse(top), SKColor.Parse(bottom), SKColor.Parse(deep));
}

/// <summary>The warm colours every kit item shares.</summary>
internal static class KitPalette
{
    /// <summary>The one outline colour: a warm dark brown, softer than black on the cream screens.</summary>
    public static readonly SKColor Ink = SKColor.Parse("#6B3E26");
    public static readonly SKColor PanelEdge = SKColor.Parse("#E2BF8E");
    /// <summary>
    /// The last number is the alpha: 80 of 255, about 31 percent, so the ground shows through the
    /// shadow.
    /// </summary>
    public static readonly SKColor Shadow = new(60, 30, 10, 80);

    public static readonly Tone Cream = Tone.Of("#FFFDF6", "#FFEFD6", "#EBCFA6");
    public static readonly Tone White = Tone.Of("#FFFFFF", "#FFF3E0", "#E8CBA0");
    public static readonly Tone Orange = Tone.Of("#FFC857", "#FF9A2E", "#D9691A");
    public static readonly Tone Coral = Tone.Of("#FF9585", "#F0564B", "#B83A33");
    public static readonly Tone Gold = Tone.Of("#FFF09A", "#FFC21A", "#C98A00");
    public static readonly Tone Sky = Tone.Of("#8FD6FF", "#3F9BE8", "#2A6FB8");
    public static readonly Tone Leaf = Tone.Of("#A6EB7E", "#4DB648", "#2F8A35");
    public static readonly Tone Wood = Tone.Of("#E8B27A", "#B9773F", "#7E4A22");
    /// <summary>
    /// Takes the place of a museum's own body colour while its building is a ruin, and colours the
    /// rubble.
    /// </summary>
    public static readonly Tone Stone = Tone.Of("#E3DDD5", "#B4ABA0", "#857B70");
}

/// <summary>Each museum's accent colours: sky, the building's body, its roof and trim, and the motif.</summary>
internal sealed record MuseumPalette(string Key, Tone Sky, Tone Body, Tone Roof, Tone Motif, SKColor Hill);

internal static class MuseumPalettes
{
    /// <summary>
    /// Must equal the number of entries in All. MuseumArt.Items counts up to it, but All is indexed
    /// only when a picture is painted, so a Count that is too high fails at that later moment.
    /// </summary>
    public const int Count = 8;

    /// <summary>
    /// The position is the N in "museum/N/..." and is also handed to MuseumMotifs.Draw, so
    /// reordering entries gives a museum another one's colours. The Sky tones get paler from Top to
    /// Bottom, and the card runs from Sky.Deep down to Sky.Bottom. KitPalette must not read this
    /// list in its own initialisers, because Gold is read from there while the list is built.
    /// </summary>
    public static readonly IReadOnlyList<MuseumPalette> All = new[]
    {
        new MuseumPalette("tutorial", Tone.Of("#BFEAFF", "#E9F8FF", "#9ED6F2"), Tone.Of("#FFF6D8", "#FFE3A0", "#D9B060"), Tone.Of("#7FD0F5", "#3FA6DD", "#2679AA"), KitPalette.Gold, SKColor.Parse("#9BDB84")),
        new MuseumPalette("dogs", Tone.Of("#FFE2B8", "#FFF4E2", "#F2C98E"), Tone.Of("#FFEBD0", "#F4C68E", "#C48A4C"), Tone.Of("#D98A4A", "#A95E2A", "#7A3F18"), Tone.Of("#F7D2A0", "#D99A5B", "#8E5A2C"), SKColor.Parse("#B8D97A")),
        new MuseumPalette("flowers", Tone.Of("#FFD3E2", "#FFF0F5", "#F7A8C4"), Tone.Of("#FFF0F4", "#FFC9D8", "#E08AA6"), Tone.Of("#FF8FB1", "#E4507F", "#A9305A"), Tone.Of("#FF9EC0", "#F0477E", "#B02B5C"), SKColor.Parse("#8FD88A")),
        new MuseumPalette("cats", Tone.Of("#E3D6FF", "#F6F0FF", "#C7B2F2"), Tone.Of("#F5EEFF", "#D9C8F7", "#A68BD6"), Tone.Of("#A88BEB", "#7558C9", "#4F3A95"), Tone.Of("#FFD9A8", "#F2A65E", "#B86E2E"), SKColor.Parse("#A9D98F")),
        new MuseumPalette("art", Tone.Of("#FFE3C9", "#FFF6EC", "#EFC39A"), Tone.Of("#FFF8EE", "#F2DEC2", "#C9A67A"), Tone.Of("#D5534A", "#A8322F", "#74201E"), Tone.Of("#FFE28A", "#E8A93A", "#A8701A"), SKColor.Parse("#C3D98A")),
        new MuseumPalette("food", Tone.Of("#FFE9B0", "#FFF8E2", "#F7CF7A"), Tone.Of("#FFF4E4", "#FFD9B0", "#E0A366"), Tone.Of("#FF8A5C", "#EA5A2E", "#AE3A18"), Tone.Of("#FFB38A", "#F07A45", "#B54A1E"), SKColor.Parse("#B6DB7E")),
        new MuseumPalette("rabbits", Tone.Of("#D8F5D0", "#F2FFEE", "#B5E6A5"), Tone.Of("#FFFBF2", "#FFE4D6", "#E6B29E"), Tone.Of("#8EDB8A", "#4DB25A", "#2F7F3A"), Tone.Of("#FFE6EC", "#F5B7C6", "#C97A8E"), SKColor.Parse("#8ACF73")),
        new MuseumPalette("poly", Tone.Of("#CDE4FF", "#EEF6FF", "#A5C8F5"), Tone.Of("#F0F5FF", "#C9D8F5", "#8EA6D6"), Tone.Of("#6A7CF0", "#4452C4", "#2C3590"), Tone.Of("#7FE3E0", "#2FB5C2", "#1D7C8A"), SKColor.Parse("#8CCB9A")),
    };
}
