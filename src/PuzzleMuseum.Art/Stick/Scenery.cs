using SkiaSharp;

namespace PuzzleMuseum.Art.Stick;

/// <summary>
/// The three scenery bands behind the pillars, each a tile whose left and right edges meet: every
/// wave of its skyline has a whole number of cycles across the tile.
/// </summary>
internal static class Scenery
{
    public sealed record Band(SKColor Top, SKColor Bottom, float Crest, float Height, (int Cycles, float Amplitude, float Phase)[] Waves, Feature Feature, int Seed);

    public enum Feature { Peaks, Hills, Trees }

    /// <summary>Far mountains, hazy with the evening light.</summary>
    public static readonly Band Far = new(SKColor.Parse("#F0A58A"), SKColor.Parse("#F6C4A0"), 0.3f, 0.16f,
        [(2, 0.55f, 0.3f), (3, 0.3f, 1.9f), (7, 0.14f, 1.1f), (13, 0.05f, 2.0f)], Feature.Peaks, 3);

    /// <summary>Rolling hills a shade deeper.</summary>
    public static readonly Band Mid = new(SKColor.Parse("#D9786E"), SKColor.Parse("#E59A82"), 0.42f, 0.12f,
        [(3, 0.6f, 0.7f), (7, 0.25f, 0.2f)], Feature.Hills, 5);

    /// <summary>A near line of dark trees, the last thing before the pillars.</summary>
    public static readonly Band Near = new(SKColor.Parse("#8F4655"), SKColor.Parse("#6E3343"), 0.55f, 0.06f,
        [(4, 0.5f, 1.7f), (11, 0.2f, 0.4f)], Feature.Trees, 9);

    public static void Paint(SKCanvas c, int w, int h, Band band)
    {
        using var path = new SKPath();
        path.MoveTo(0, h);
        const int steps = 256;
        for (int i = 0; i <= steps; i++)
        {
            float x = i * (float)w / steps;
            path.LineTo(x, SkylineY(band, x / w, h));
        }
        path.LineTo(w, h);
        path.Close();
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * (band.Crest - band.Height)), new SKPoint(0, h),
            [band.Top, band.Bottom], SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
        if (band.Feature == Feature.Trees) Trees(c, w, h, band, p);
        if (band.Feature == Feature.Peaks) Snow(c, w, h, band);
    }

    static float SkylineY(Band band, float u, int h)
    {
        float y = 0;
        foreach (var (cycles, amplitude, phase) in band.Waves)
            y += amplitude * MathF.Sin(u * cycles * 2 * MathF.PI + phase);
        return h * (band.Crest - band.Height * y);
    }

    /// <summary>Round-topped trees along the skyline, spaced so the last meets the first across the seam.</summary>
    static void Trees(SKCanvas c, int w, int h, Band band, SKPaint paint)
    {
        var rnd = new Random(band.Seed);
        const int count = 14;
        for (int i = 0; i < count; i++)
        {
            float x = (i + 0.2f + (float)rnd.NextDouble() * 0.6f) * w / count;
            float baseY = SkylineY(band, x / w, h) + 6;
            float r = 18 + (float)rnd.NextDouble() * 22;
            float trunk = r * 1.1f;
            c.DrawCircle(x, baseY - trunk - r * 0.6f, r, paint);
            c.DrawCircle(x - r * 0.55f, baseY - trunk - r * 0.1f, r * 0.7f, paint);
            c.DrawCircle(x + r * 0.55f, baseY - trunk - r * 0.1f, r * 0.7f, paint);
            c.DrawRect(x - 4, baseY - trunk, 8, trunk + 4, paint);
            // A tree cut by the seam is drawn again on the other side, so the tile still meets itself.
            if (x - r * 1.3f < 0 || x + r * 1.3f > w)
            {
                float shift = x < w / 2f ? w : -w;
                c.DrawCircle(x + shift, baseY - trunk - r * 0.6f, r, paint);
                c.DrawCircle(x + shift - r * 0.55f, baseY - trunk - r * 0.1f, r * 0.7f, paint);
                c.DrawCircle(x + shift + r * 0.55f, baseY - trunk - r * 0.1f, r * 0.7f, paint);
            }
        }
    }

    /// <summary>A pale glow on the highest ridges.</summary>
    static void Snow(SKCanvas c, int w, int h, Band band)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(255, 236, 214, 150) };
        using var ridge = new SKPath();
        const int steps = 256;
        for (int i = 0; i <= steps; i++)
        {
            float x = i * (float)w / steps;
            float y = SkylineY(band, x / w, h);
            if (i == 0) ridge.MoveTo(x, y + 2);
            else ridge.LineTo(x, y + 2);
        }
        c.DrawPath(ridge, p);
    }
}
