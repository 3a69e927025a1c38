using SkiaSharp;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>A decoded screenshot with the pixel questions the checks ask; coordinates are pixels from the top-left.</summary>
internal sealed class Screenshot
{
    readonly SKBitmap _bitmap;

    Screenshot(SKBitmap bitmap) => _bitmap = bitmap;

    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot was written at {path}");
        return new Screenshot(SKBitmap.Decode(path) ?? throw new Xunit.Sdk.XunitException($"{path} is not a readable PNG"));
    }

    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    public (float R, float G, float B) At(int x, int y)
    {
        var c = _bitmap.GetPixel(x, y);
        return (c.Red / 255f, c.Green / 255f, c.Blue / 255f);
    }

    /// <summary>The share of pixels in the rectangle for which the test holds.</summary>
    public float Share(int x0, int y0, int x1, int y1, Func<(float R, float G, float B), bool> test)
    {
        int hits = 0, all = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                all++;
                if (test(At(x, y))) hits++;
            }
        return all == 0 ? 0 : hits / (float)all;
    }

    /// <summary>How many different colours (at 5 bits a channel) the picture has.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += 2)
            for (int x = 0; x < Width; x += 2)
            {
                var c = _bitmap.GetPixel(x, y);
                seen.Add((c.Red >> 3) << 10 | (c.Green >> 3) << 5 | (c.Blue >> 3));
            }
        return seen.Count;
    }

    /// <summary>How far two pictures of one size differ: the mean difference of luminance (0 to 1) over a grid of sampled pixels.</summary>
    public float Difference(Screenshot other)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        double sum = 0;
        int count = 0;
        for (int y = 0; y < Height; y += 4)
            for (int x = 0; x < Width; x += 4)
            {
                sum += Math.Abs(Luminance(At(x, y)) - Luminance(other.At(x, y)));
                count++;
            }
        return (float)(sum / count);
    }

    public static float Luminance((float R, float G, float B) c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
