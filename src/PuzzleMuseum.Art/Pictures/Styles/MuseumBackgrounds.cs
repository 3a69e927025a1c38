using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// The museums' screen backgrounds: soft, warm and low in contrast so interface text reads on
/// them, each with a faint motif of its museum.
/// </summary>
public static class MuseumBackgrounds
{
    static BackdropStyle B(string top, string bottom, Pattern pattern, string ink, float density) =>
        new(Palette.Hex(top), Palette.Hex(bottom), pattern, Palette.Alpha(Palette.Hex(ink), 0.55f), density);

    static readonly BackdropStyle[] Styles =
    [
        B("#FFE9D6", "#FFF6EC", Pattern.Dots, "#FFFFFF", 0.8f),
        B("#FFE3C4", "#FFF3E3", Pattern.Paws, "#FFFFFF", 0.8f),
        B("#FFDDE6", "#FFF4F0", Pattern.Petals, "#FFFFFF", 0.8f),
        B("#F8E2CF", "#FFF1E6", Pattern.Paws, "#FFFFFF", 0.7f),
        B("#F1E3CC", "#FBF4E8", Pattern.Diamonds, "#FFFFFF", 0.8f),
        B("#FFE6C8", "#FFF7EA", Pattern.Bubbles, "#FFFFFF", 0.7f),
        B("#FCE4EC", "#FFF5F2", Pattern.Hearts, "#FFFFFF", 0.7f),
        B("#F4E1D8", "#FFF2EA", Pattern.Diamonds, "#FFFFFF", 1.1f),
    ];

    public static void Paint(Sketch s, int museum)
    {
        float w = s.Width, h = s.Height;
        Backdrop.Paint(s, Styles[museum], w, h);
        // A soft light from the top keeps the middle calm where cards sit.
        s.RectLinear(new SKRect(0, 0, w, h), new SKPoint(0, 0), new SKPoint(0, h),
            [Palette.Alpha(SKColors.White, 0.25f), Palette.Alpha(SKColors.White, 0.1f), Palette.Alpha(SKColors.White, 0.3f)]);
    }
}
