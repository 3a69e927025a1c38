using System.Runtime.InteropServices;
using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures.Drawing;

/// <summary>
/// A small smooth image that fills a whole picture under everything else (backdrop gradients,
/// the painterly underpainting). Stretched here rather than by a filtered image draw: on 880 x 880
/// pixels the draw costs a quarter of a picture's budget, this loop a small fraction of it.
/// </summary>
public sealed class Underpainting
{
    readonly byte[] _rgba;

    Underpainting(byte[] rgba, int width, int height)
    {
        _rgba = rgba;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A copy of the image's pixels, premultiplied RGBA.</summary>
    public static Underpainting Of(SKImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var rgba = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!image.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("could not read the underpainting's pixels");
        }
        finally
        {
            handle.Free();
        }
        return new Underpainting(rgba, image.Width, image.Height);
    }

    /// <summary>
    /// Writes rows [rowStart, rowEnd) of the image stretched bilinearly (pixel centres aligned, edges
    /// clamped) to <paramref name="width"/> x <paramref name="height"/>, over white, into
    /// <paramref name="target"/>, which holds exactly those rows. Any split into row ranges gives the same pixels.
    /// </summary>
    public void Stretch(Span<byte> target, int width, int height, int rowStart, int rowEnd)
    {
        const int One = 256;
        var x0 = new int[width];
        var fx = new int[width];
        for (int x = 0; x < width; x++)
        {
            float sx = Math.Clamp((x + 0.5f) * Width / width - 0.5f, 0, Width - 1);
            x0[x] = Math.Min((int)sx, Math.Max(0, Width - 2));
            fx[x] = (int)((sx - x0[x]) * One);
        }
        // One source row blended vertically, in 8.8 fixed point, then spread across.
        var row = new int[Math.Max(2, Width) * 4 + 4];
        int stride = Width * 4;
        for (int y = rowStart; y < rowEnd; y++)
        {
            float sy = Math.Clamp((y + 0.5f) * Height / height - 0.5f, 0, Height - 1);
            int y0 = Math.Min((int)sy, Math.Max(0, Height - 2));
            int y1 = Math.Min(y0 + 1, Height - 1);
            int fy = (int)((sy - y0) * One);
            int a = y0 * stride, b = y1 * stride;
            for (int i = 0; i < stride; i++) row[i] = _rgba[a + i] * (One - fy) + _rgba[b + i] * fy;
            // A one-pixel-wide source repeats its only column.
            if (Width == 1) for (int i = 0; i < 4; i++) row[4 + i] = row[i];
            var dst = target.Slice((y - rowStart) * width * 4, width * 4);
            for (int x = 0, p = 0; x < width; x++, p += 4)
            {
                int s = x0[x] * 4, f = fx[x], g = One - f;
                int alpha = (row[s + 3] * g + row[s + 7] * f + 32768) >> 16;
                // Premultiplied over white: colour plus the white showing through.
                int white = 255 - alpha;
                dst[p] = (byte)Math.Min(255, ((row[s] * g + row[s + 4] * f + 32768) >> 16) + white);
                dst[p + 1] = (byte)Math.Min(255, ((row[s + 1] * g + row[s + 5] * f + 32768) >> 16) + white);
                dst[p + 2] = (byte)Math.Min(255, ((row[s + 2] * g + row[s + 6] * f + 32768) >> 16) + white);
                dst[p + 3] = 255;
            }
        }
    }
}
