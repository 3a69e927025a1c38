using System.Numerics;
using PuzzleMuseum.Engine;
using SkiaSharp;

namespace PuzzleMuseum.Art.Stick;

/// <summary>Paints into a bitmap and hands it over as an engine sprite (straight alpha, rows from the top).</summary>
internal static class Raster
{
    public static Sprite Draw(string name, int width, int height, Vector2 pivot, float pixelsPerUnit, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        var texture = new Texture2D(width, height, KitRaster.StraightAlpha(bitmap), "stick_" + name);
        return new Sprite(texture, new RectInt(0, 0, width, height), pivot, pixelsPerUnit, default, name);
    }
}
