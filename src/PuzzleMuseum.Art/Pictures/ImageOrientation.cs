using SkiaSharp;

namespace PuzzleMuseum.Art.Pictures;

/// <summary>
/// Turns decoded pixels upright by the orientation a camera stored with them (a phone keeps a
/// portrait shot as a landscape image marked "turn it a quarter to the right").
/// </summary>
internal static class ImageOrientation
{
    /// <summary>The four orientations that lay the stored image on its side: width and height trade places.</summary>
    public static bool SwapsSides(SKEncodedOrigin origin) => origin is SKEncodedOrigin.LeftTop or SKEncodedOrigin.RightTop or SKEncodedOrigin.RightBottom or SKEncodedOrigin.LeftBottom;

    /// <summary>The image as it is meant to be seen; the same array when it already is.</summary>
    public static (int Width, int Height, byte[] Rgba) Upright(SKEncodedOrigin origin, int width, int height, byte[] rgba)
    {
        if (origin is SKEncodedOrigin.TopLeft || !Enum.IsDefined(origin)) return (width, height, rgba);
        bool swaps = SwapsSides(origin);
        int outWidth = swaps ? height : width, outHeight = swaps ? width : height;
        var output = new byte[rgba.Length];
        for (int y = 0; y < outHeight; y++)
            for (int x = 0; x < outWidth; x++)
            {
                // Where the pixel seen at (x, y) is stored.
                var (sx, sy) = origin switch
                {
                    SKEncodedOrigin.TopRight => (width - 1 - x, y),
                    SKEncodedOrigin.BottomRight => (width - 1 - x, height - 1 - y),
                    SKEncodedOrigin.BottomLeft => (x, height - 1 - y),
                    SKEncodedOrigin.LeftTop => (y, x),
                    SKEncodedOrigin.RightTop => (y, height - 1 - x),
                    SKEncodedOrigin.RightBottom => (width - 1 - y, height - 1 - x),
                    _ => (width - 1 - y, x),
                };
                Buffer.BlockCopy(rgba, (sy * width + sx) * 4, output, (y * outWidth + x) * 4, 4);
            }
        return (outWidth, outHeight, output);
    }
}
