using PuzzleMuseum.Engine;
using SkiaSharp;
using static PuzzleMuseum.Art.KitStyle;

namespace PuzzleMuseum.Art;

/// <summary>
/// The game's own icon, for the desktop's menus and the window: a picture in a wooden museum frame,
/// cut into three by three tiles with the last one missing. Drawn as shapes at any size, so each size
/// of the icon theme is sharp.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes of the desktop's icon theme the install fills, in pixels a side.</summary>
    public static readonly IReadOnlyList<int> ThemeSizes = [48, 64, 96, 128, 192, 256, 512];

    /// <summary>The size the window shows; the window system scales it for its title bar and task list.</summary>
    public const int WindowSize = 128;

    /// <summary>The design square every shape is placed in.</summary>
    const float Units = 512;
    const float FrameInset = 24, FrameRadius = 96, FrameLine = 12;
    const float PictureInset = 76, PictureRadius = 34;
    const int Grid = 3;
    const float TileGap = 10;

    static readonly Tone Sky = Tone.Of("#7CCBFF", "#DDF3FF", "#5AA8E0");
    static readonly Tone Hills = Tone.Of("#8FE06A", "#3FA544", "#2A7A30");
    static readonly SKColor FarHill = SKColor.Parse("#B5E59A");
    static readonly SKColor Gap = SKColor.Parse("#5A3520");

    /// <summary>The icon as straight (not premultiplied) RGBA bytes, row by row from the top.</summary>
    public static byte[] Rgba(int size)
    {
        using var bitmap = Draw(size, SKAlphaType.Unpremul);
        return bitmap.Bytes;
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Draw(size, SKAlphaType.Premul);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Writes the icon at every theme size as <paramref name="folder"/>/NxN/apps/<paramref name="name"/>.png
    /// (the layout of an icon theme's folder), and returns the files written.
    /// </summary>
    public static IReadOnlyList<string> WriteTheme(string folder, string name)
    {
        var files = new List<string>();
        foreach (var size in ThemeSizes)
        {
            var file = Path.Combine(folder, $"{size}x{size}", "apps", name + ".png");
            var png = Png(size);
            SafeFile.WriteOrThrow(file, stream => stream.Write(png));
            files.Add(file);
        }
        return files;
    }

    static SKBitmap Draw(int size, SKAlphaType alpha)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, alpha));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / Units);
        Frame(canvas);
        Picture(canvas);
        return bitmap;
    }

    static void Frame(SKCanvas c)
    {
        float side = Units - 2 * FrameInset;
        using var frame = RoundRect(FrameInset, FrameInset, side, side, FrameRadius);
        Shadow(c, frame, drop: 8, blur: 6);
        Gradient(c, frame, KitPalette.Wood.Top, KitPalette.Wood.Bottom);
        Gloss(c, frame, 0.35f);
        Outline(c, frame, width: FrameLine);
    }

    /// <summary>The picture, seen through the tiles: sky, sun, two hills; the last cell is the gap.</summary>
    static void Picture(SKCanvas c)
    {
        float side = Units - 2 * PictureInset;
        using var well = RoundRect(PictureInset, PictureInset, side, side, PictureRadius);
        Gradient(c, well, Gap, Gap);
        float cell = (side - (Grid - 1) * TileGap) / Grid;
        for (int row = 0; row < Grid; row++)
        for (int column = 0; column < Grid; column++)
        {
            if (row == Grid - 1 && column == Grid - 1) continue;
            float x = PictureInset + column * (cell + TileGap), y = PictureInset + row * (cell + TileGap);
            using var tile = RoundRect(x, y, cell, cell, PictureRadius * 0.45f);
            c.Save();
            // The corner tiles end where the well rounds its corners.
            c.ClipPath(well, antialias: true);
            c.ClipPath(tile, antialias: true);
            Scenery(c, side);
            c.Restore();
            Gloss(c, tile, 0.3f);
        }
        Outline(c, well, width: FrameLine * 0.75f);
    }

    static void Scenery(SKCanvas c, float side)
    {
        float left = PictureInset, top = PictureInset, right = left + side, bottom = top + side;
        using var sky = new SKPath();
        sky.AddRect(new SKRect(left, top, right, bottom));
        Gradient(c, sky, Sky.Top, Sky.Bottom);
        using var sun = Circle(left + side * 0.7f, top + side * 0.28f, side * 0.15f);
        Gradient(c, sun, KitPalette.Gold.Top, KitPalette.Gold.Bottom);
        // Heights as shares of the picture, from its top: where the hill meets each side, and its curve between.
        Hill(c, side, 0.62f, 0.42f, 0.5f, 0.58f, FarHill, Hills.Bottom);
        Hill(c, side, 0.8f, 0.6f, 0.72f, 0.86f, Hills.Top, Hills.Deep);
    }

    static void Hill(SKCanvas c, float side, float leftHeight, float firstCurve, float secondCurve, float rightHeight, SKColor top, SKColor bottom)
    {
        float left = PictureInset, topEdge = PictureInset, right = left + side, bottomEdge = topEdge + side;
        using var hill = new SKPath();
        hill.MoveTo(left, topEdge + side * leftHeight);
        hill.CubicTo(left + side * 0.3f, topEdge + side * firstCurve, left + side * 0.6f, topEdge + side * secondCurve, right, topEdge + side * rightHeight);
        hill.LineTo(right, bottomEdge);
        hill.LineTo(left, bottomEdge);
        hill.Close();
        Gradient(c, hill, top, bottom);
    }
}
