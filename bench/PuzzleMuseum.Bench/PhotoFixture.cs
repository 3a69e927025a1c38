using SkiaSharp;

namespace PuzzleMuseum.Bench;

/// <summary>
/// A player's photo folder, generated: camera-sized JPEGs of 1600 x 1200 with every tenth a
/// 6000 x 4000 one, every fiftieth a tiny PNG that decodes to 48 megapixels, and a few files that
/// are no picture. Each photo differs (its colours and a pattern of its own), as a real folder's do.
/// </summary>
public static class PhotoFixture
{
    public static void Write(string folder, int count)
    {
        Directory.CreateDirectory(folder);
        for (int i = 0; i < count; i++)
        {
            if (i % 97 == 96)
            {
                File.WriteAllText(Path.Combine(folder, $"notes-{i:D4}.jpg"), "not a picture");
                continue;
            }
            bool flat = i % 50 == 49, large = i % 10 == 9;
            var (width, height) = flat ? (8000, 6000) : large ? (6000, 4000) : (1600, 1200);
            var bytes = flat ? Flat(width, height, i) : Photo(width, height, i);
            File.WriteAllBytes(Path.Combine(folder, $"photo-{i:D4}.{(flat ? "png" : "jpg")}"), bytes);
        }
    }

    /// <summary>A gradient with rings: a JPEG of about the size a camera makes.</summary>
    static byte[] Photo(int width, int height, int seed)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            var hue = seed * 37 % 360;
            using var gradient = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height),
                    [SKColor.FromHsv(hue, 60, 90), SKColor.FromHsv((hue + 120) % 360, 70, 60)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, width, height, gradient);
            using var ring = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width / 80f, Color = SKColors.White.WithAlpha(120), IsAntialias = true };
            for (int r = 1; r < 12; r++) canvas.DrawCircle(width * (seed % 7 + 1) / 8f, height / 2f, r * width / 24f, ring);
        }
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Jpeg, 85).ToArray();
    }

    /// <summary>One colour: a PNG of a few kilobytes that decodes to the full pixel count.</summary>
    static byte[] Flat(int width, int height, int seed)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColor.FromHsv(seed * 53 % 360, 40, 80));
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
