/*
 * Builds backdrop styles from fixed hex colours, leaving only the pattern to the caller. Each
 * named mood passes its top, bottom and ink colours to one helper, which parses them through
 * Palette and constructs the style. Nothing is cached, so every call parses its three strings
 * again.
 */
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Drawing;

/// <summary>Named backdrop colour sets (top, bottom, pattern ink) shared by the painters.</summary>
public static class Moods
{
    /// <summary>
    /// The constructor takes the pattern before the ink, unlike this parameter list, so keep the
    /// swap when editing. No mood passes a density, so all of them get 1.
    /// </summary>
    static BackdropStyle M(string top, string bottom, string ink, Pattern pattern, float density = 1f) =>
        new(Palette.Hex(top), Palette.Hex(bottom), pattern, Palette.Hex(ink), density);

    public static BackdropStyle Sky(Pattern p) => M("#BFE6FF", "#EAF7FF", "#6FB4E8", p);
    public static BackdropStyle Peach(Pattern p) => M("#FFD3B8", "#FFEFE2", "#F39A6E", p);
    public static BackdropStyle Mint(Pattern p) => M("#BDEFD9", "#EFFBF4", "#5CC39A", p);
    public static BackdropStyle Lilac(Pattern p) => M("#D9CCF5", "#F4EEFF", "#9C86DA", p);
    public static BackdropStyle Butter(Pattern p) => M("#FFE7A3", "#FFF7DC", "#F0B83A", p);
    public static BackdropStyle Rose(Pattern p) => M("#FFC6D3", "#FFEDF1", "#F07898", p);
    public static BackdropStyle Teal(Pattern p) => M("#8FD6D0", "#DDF4F1", "#3FA8A0", p);
    public static BackdropStyle Coral(Pattern p) => M("#FF9E8A", "#FFD9C9", "#E8604A", p);
    public static BackdropStyle Sage(Pattern p) => M("#C9DDB6", "#EEF4E4", "#86A866", p);
    public static BackdropStyle Sand(Pattern p) => M("#EBD5B3", "#F8EEDF", "#C89A62", p);
    public static BackdropStyle Dusk(Pattern p) => M("#F7A07A", "#FFD89A", "#E86A4A", p);
    /// <summary>
    /// Both ends are dark here, so the ink is lighter than either; on the pale moods it is darker
    /// than both.
    /// </summary>
    public static BackdropStyle Night(Pattern p) => M("#1E2A55", "#44508A", "#9FB2FF", p);
    public static BackdropStyle Denim(Pattern p) => M("#7FA6D6", "#C6DAF2", "#4F7CB8", p);
    public static BackdropStyle Berry(Pattern p) => M("#C77DB0", "#F1C8E2", "#9A4A86", p);
    public static BackdropStyle Lemon(Pattern p) => M("#E9F28A", "#FBFFD8", "#B8C840", p);
    public static BackdropStyle Slate(Pattern p) => M("#9DA8B8", "#DCE2EA", "#6A7890", p);
    public static BackdropStyle Cocoa(Pattern p) => M("#C9A184", "#EEDCCB", "#9A6A4A", p);
    /// <summary>
    /// Light ink again, since a darker one would sink into the deep top colour.
    /// </summary>
    public static BackdropStyle Deep(Pattern p) => M("#2F5F80", "#7FB2CC", "#CDE8F5", p);
    public static BackdropStyle Wall(Pattern p) => M("#E8DCCB", "#F5EEE4", "#B8A080", p);
}
