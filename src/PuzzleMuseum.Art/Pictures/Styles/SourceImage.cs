using PuzzleMuseum.Art.Pictures.Drawing;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Styles;

/// <summary>
/// A composition painted small, to be re-painted by strokes or triangles that take their colour
/// from it: the painterly and low-poly styles both start from one.
/// </summary>
public sealed class SourceImage : IDisposable
{
    public const int Size = 200;

    readonly byte[] _rgba;

    public SourceImage(SeededRandom random, Action<Sketch> paint)
    {
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        Bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(Bitmap))
        {
            canvas.Clear(SKColors.White);
            canvas.Scale(Size / 1000f);
            using var sketch = new Sketch(canvas, 1000, 1000, random);
            paint(sketch);
        }
        _rgba = Bitmap.GetPixelSpan().ToArray();
    }

    public SKBitmap Bitmap { get; }

    /// <summary>The colour at a point in 1000-unit picture space.</summary>
    public SKColor At(float x, float y)
    {
        int ix = Math.Clamp((int)(x * Size / 1000f), 0, Size - 1), iy = Math.Clamp((int)(y * Size / 1000f), 0, Size - 1);
        int i = (iy * Size + ix) * 4;
        return new SKColor(_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    /// <summary>The source stretched over the whole picture: the underpainting.</summary>
    public void DrawUnder(Sketch s)
    {
        using var image = SKImage.FromBitmap(Bitmap);
        s.Underpaint(image);
    }

    public void Dispose() => Bitmap.Dispose();
}
