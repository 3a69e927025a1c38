using System.Numerics;
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art;

/// <summary>Paints a kit item into an engine sprite.</summary>
internal static class KitRaster
{
    /// <summary>Kit pictures are drawn at twice their display size, so they stay crisp on large windows.</summary>
    public const int PixelsPerDisplayUnit = 2;

    /// <summary>The engine's default is 100 pixels per unit at 1:1; twice as many pixels per unit marks the 2x drawing.</summary>
    public const float SpritePixelsPerUnit = 100f * PixelsPerDisplayUnit;

    public static Sprite Render(KitItem item)
    {
        int w = (int)MathF.Ceiling(item.Width * PixelsPerDisplayUnit);
        int h = (int)MathF.Ceiling(item.Height * PixelsPerDisplayUnit);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(PixelsPerDisplayUnit);
            item.Paint(canvas);
        }
        var texture = new Texture2D(w, h, StraightAlpha(bitmap), item.Name);
        var border = item.Border * PixelsPerDisplayUnit;
        return new Sprite(texture, new RectInt(0, 0, w, h), new Vector2(0.5f, 0.5f), SpritePixelsPerUnit, border, item.Name);
    }

    /// <summary>The bitmap's premultiplied pixels as straight-alpha RGBA, rows from the top.</summary>
    internal static byte[] StraightAlpha(SKBitmap bitmap)
    {
        var src = bitmap.GetPixelSpan();
        var dst = new byte[bitmap.Width * bitmap.Height * 4];
        int rowBytes = bitmap.RowBytes;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                int s = y * rowBytes + x * 4;
                int d = (y * bitmap.Width + x) * 4;
                byte a = src[s + 3];
                dst[d + 3] = a;
                if (a == 0) continue;
                dst[d] = Unpremultiply(src[s], a);
                dst[d + 1] = Unpremultiply(src[s + 1], a);
                dst[d + 2] = Unpremultiply(src[s + 2], a);
            }
        }
        return dst;
    }

    static byte Unpremultiply(byte c, byte a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);
}
