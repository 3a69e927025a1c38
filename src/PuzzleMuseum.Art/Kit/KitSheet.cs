/*
 * Lays out the sprites of the kit's catalog in a grid, in catalog order, and saves the grid as one
 * PNG. Write drives it: for each name it gets the sprite from InterfaceKit, which draws it if
 * nothing has asked for it before, then paints the checkered ground, the picture, the slice guides
 * and the label into that sprite's cell. The painting order matters, as each layer covers the one
 * before. Sheet coordinates are plain pixels, with no canvas scale.
 */
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art;

/// <summary>A contact sheet of the whole kit: every sprite on a checkered ground, its name below.</summary>
public static class KitSheet
{
    const int Columns = 8;
    const int CellWidth = 300, CellHeight = 250, LabelHeight = 28, Pad = 10;

    /// <summary>Writes the sheet as a PNG at <paramref name="path"/>, creating its folder.</summary>
    public static void Write(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var names = InterfaceKit.Names;
        // Rounds up so a part-filled last row still gets its height: 17 names in 8 columns give
        // (17 + 7) / 8 = 3 rows.
        int rows = (names.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(new SKImageInfo(Columns * CellWidth, rows * CellHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(250, 244, 234));
            using var font = new SKFont(SKTypeface.Default, 17);
            using var ink = new SKPaint { IsAntialias = true, Color = KitPalette.Ink };
            for (int i = 0; i < names.Count; i++)
            {
                var cell = SKRect.Create(i % Columns * CellWidth, i / Columns * CellHeight, CellWidth, CellHeight);
                // The picture area is 280 x 212, which leaves the bottom 28 pixels of the cell for
                // the name.
                var box = new SKRect(cell.Left + Pad, cell.Top + Pad, cell.Right - Pad, cell.Bottom - LabelHeight);
                Checker(canvas, box);
                var sprite = InterfaceKit.Get(names[i])!;
                using var image = ToImage(sprite.Texture);
                // Shrinks to fit but never enlarges: a 600 x 100 texture gets min(1, 280 / 600,
                // 212 / 100) = 0.47, so it is drawn about 280 x 47.
                float scale = Math.Min(1f, Math.Min(box.Width / image.Width, box.Height / image.Height));
                float w = image.Width * scale, h = image.Height * scale;
                var dest = SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
                canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                if (sprite.HasBorder) SliceGuides(canvas, dest, sprite, scale);
                canvas.DrawText(names[i], cell.MidX, cell.Bottom - 8, SKTextAlign.Center, font, ink);
            }
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        SafeFile.WriteOrThrow(path, data.SaveTo);
    }

    static void Checker(SKCanvas canvas, SKRect box)
    {
        using var light = new SKPaint { Color = new SKColor(236, 228, 216) };
        using var dark = new SKPaint { Color = new SKColor(214, 204, 190) };
        const int square = 16;
        canvas.Save();
        // The box is 17.5 squares wide, so without the clip the last column would spill past its
        // edge.
        canvas.ClipRect(box);
        for (float y = box.Top; y < box.Bottom; y += square)
        for (float x = box.Left; x < box.Right; x += square)
        {
            bool odd = ((int)((x - box.Left) / square) + (int)((y - box.Top) / square)) % 2 == 1;
            canvas.DrawRect(x, y, square, square, odd ? dark : light);
        }
        canvas.Restore();
    }

    /// <summary>Thin lines where the 9-slice cuts fall (border is left, bottom, right, top).</summary>
    static void SliceGuides(SKCanvas canvas, SKRect dest, Sprite sprite, float scale)
    {
        using var guide = new SKPaint { IsAntialias = true, Color = new SKColor(40, 140, 230, 150), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        // KitRaster stores borders in texture pixels, so the picture's scale alone turns them into
        // sheet pixels: 40 at scale 0.5 falls 20 from the edge.
        var b = sprite.Border;
        canvas.DrawLine(dest.Left + b.X * scale, dest.Top, dest.Left + b.X * scale, dest.Bottom, guide);
        canvas.DrawLine(dest.Right - b.Z * scale, dest.Top, dest.Right - b.Z * scale, dest.Bottom, guide);
        canvas.DrawLine(dest.Left, dest.Top + b.W * scale, dest.Right, dest.Top + b.W * scale, guide);
        canvas.DrawLine(dest.Left, dest.Bottom - b.Y * scale, dest.Right, dest.Bottom - b.Y * scale, guide);
    }

    static SKImage ToImage(Texture2D texture)
    {
        // Unpremul must match the straight alpha KitRaster writes; declared premultiplied, soft
        // edges would blend wrongly.
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, texture.Pixels);
    }
}
