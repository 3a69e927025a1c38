using PuzzleMuseum.Art.Pictures;
using Xunit.Abstractions;

namespace PuzzleMuseum.Art.Tests;

/// <summary>
/// The generated pictures must survive the hardest cut: 7 x 7 square tiles of floor(880 / 7) px
/// from the top-left, every tile different from every other and none of them flat.
/// </summary>
[Collection(AllPicturesCollection.Name)]
public sealed class PictureContentTests(AllPicturesFixture all, ITestOutputHelper output)
{
    const int Grid = 7;
    const int Tile = PictureCatalog.PictureSize / Grid;

    /// <summary>
    /// Two tiles whose 8 x 8 block averages differ by less than this on average (0-255, per channel)
    /// look alike. Measured: two stretches of plain sky differ by 1 to 2; a small motif moved
    /// across a tile already differs by 3 or more.
    /// </summary>
    const double MinTileDifference = 2.5;

    /// <summary>
    /// A tile whose luminance over 5 x 5 px block averages varies less than this (standard deviation,
    /// 0-255) looks flat; the averaging keeps pixel grain from counting as detail. Measured: plain
    /// sky or fur with grain gives 1 to 2.5; a tile holding a couple of visible motifs gives 4.5 or more.
    /// </summary>
    const double MinTileDetail = 4.0;

    /// <summary>Two pictures whose 16 x 16 thumbnails differ by less than this (0-255, per channel) look alike.</summary>
    const double MinPictureDifference = 12.0;

    [Fact]
    public void Every_tile_of_a_seven_by_seven_cut_is_distinct_and_detailed()
    {
        var failures = new List<string>();
        foreach (var id in all.Pictures)
        {
            var px = all.Pixels[id];
            var sigs = new double[Grid * Grid][];
            int flat = 0, alike = 0;
            var where = new List<string>();
            double worstDetail = double.MaxValue, worstDiff = double.MaxValue;
            for (int t = 0; t < sigs.Length; t++)
            {
                int x0 = t % Grid * Tile, y0 = t / Grid * Tile;
                sigs[t] = Image.BlockMeans(px, PictureCatalog.PictureSize, x0, y0, Tile, Tile, 8);
                double detail = Image.LuminanceSpread(px, PictureCatalog.PictureSize, x0, y0, Tile, 5);
                worstDetail = Math.Min(worstDetail, detail);
                if (detail <= MinTileDetail) { flat++; where.Add($"flat {t}"); }
            }
            for (int a = 0; a < sigs.Length; a++)
            for (int b = a + 1; b < sigs.Length; b++)
            {
                double d = Image.MeanAbsDiff(sigs[a], sigs[b]);
                worstDiff = Math.Min(worstDiff, d);
                if (d <= MinTileDifference) { alike++; where.Add($"{a}~{b}"); }
            }
            if (flat + alike > 0)
                failures.Add($"{id.Path}: {flat} flat tiles (least detail {worstDetail:0.0}), {alike} alike pairs (least difference {worstDiff:0.0}): {string.Join(", ", where.Take(12))}");
        }
        Assert.True(failures.Count == 0, $"{failures.Count} pictures fail the 7 x 7 cut:\n" + string.Join("\n", failures));
    }

    [Fact]
    public void All_pictures_differ_from_each_other()
    {
        var ids = all.Pictures.ToArray();
        var thumbs = ids.Select(id => Image.BlockMeans(all.Pixels[id], PictureCatalog.PictureSize, 0, 0, PictureCatalog.PictureSize, PictureCatalog.PictureSize, 16)).ToArray();
        var failures = new List<string>();
        double worst = double.MaxValue;
        for (int a = 0; a < ids.Length; a++)
        for (int b = a + 1; b < ids.Length; b++)
        {
            double d = Image.MeanAbsDiff(thumbs[a], thumbs[b]);
            worst = Math.Min(worst, d);
            if (d <= MinPictureDifference) failures.Add($"{ids[a].Path} and {ids[b].Path} look alike ({d:0.0})");
        }
        output.WriteLine($"smallest picture difference {worst:0.00}");
        Assert.Equal(PictureCatalog.Counts.Sum(), ids.Length);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Backgrounds_are_soft_and_low_in_contrast()
    {
        for (int m = 0; m < PictureCatalog.MuseumCount; m++)
        {
            var px = all.Pixels[PictureCatalog.Background(m)];
            Assert.Equal(PictureCatalog.BackgroundWidth * PictureCatalog.BackgroundHeight * 4, px.Length);
            double min = 255, max = 0;
            var blocks = Image.BlockMeans(px, PictureCatalog.BackgroundWidth, 0, 0, PictureCatalog.BackgroundWidth, PictureCatalog.BackgroundHeight, 16);
            for (int i = 0; i < blocks.Length; i += 3)
            {
                double lum = 0.299 * blocks[i] + 0.587 * blocks[i + 1] + 0.114 * blocks[i + 2];
                min = Math.Min(min, lum);
                max = Math.Max(max, lum);
            }
            // Light enough for dark text, and no region much darker than another.
            Assert.True(min > 170 && max - min < 60, $"background {m}: luminance {min:0}..{max:0}");
        }
    }

    [Fact]
    public void A_cache_hit_and_a_fresh_drawing_give_the_same_pixels()
    {
        var id = new PictureId(4, 19);
        Assert.Equal(PictureRenderer.Render(id), all.Pixels[id]);
        var dir = TempDirectory.Create();
        try
        {
            var cold = new ArtResources(Path.Combine(dir, "data"), Path.Combine(dir, "cache"), memoryBytes: 0);
            var first = cold.LoadTexture(id.Path)!.Pixels.ToArray();
            Assert.True(File.Exists(cold.CacheFileOf(id.Path)));
            var fromDisk = new ArtResources(Path.Combine(dir, "data"), Path.Combine(dir, "cache"), memoryBytes: 0).LoadTexture(id.Path)!;
            Assert.Equal(first, fromDisk.Pixels.ToArray());
            Assert.Equal(all.Pixels[id], first);
        }
        finally
        {
            TempDirectory.Delete(dir);
        }
    }
}

/// <summary>Pixel statistics over straight RGBA, rows from the top.</summary>
static class Image
{
    /// <summary>RGB means of an n x n grid of blocks over the rectangle, flattened.</summary>
    public static double[] BlockMeans(byte[] px, int stride, int x0, int y0, int w, int h, int n)
    {
        var result = new double[n * n * 3];
        for (int by = 0; by < n; by++)
        for (int bx = 0; bx < n; bx++)
        {
            int xs = x0 + bx * w / n, xe = x0 + (bx + 1) * w / n, ys = y0 + by * h / n, ye = y0 + (by + 1) * h / n;
            long r = 0, g = 0, b = 0, count = 0;
            for (int y = ys; y < ye; y++)
            for (int x = xs; x < xe; x++)
            {
                int i = (y * stride + x) * 4;
                r += px[i]; g += px[i + 1]; b += px[i + 2]; count++;
            }
            int o = (by * n + bx) * 3;
            result[o] = r / (double)count;
            result[o + 1] = g / (double)count;
            result[o + 2] = b / (double)count;
        }
        return result;
    }

    /// <summary>Standard deviation of luminance over block x block averages, so grain alone does not count as detail.</summary>
    public static double LuminanceSpread(byte[] px, int stride, int x0, int y0, int size, int block)
    {
        int n = size / block;
        var means = BlockMeans(px, stride, x0, y0, n * block, n * block, n);
        var lum = new double[n * n];
        for (int i = 0; i < lum.Length; i++) lum[i] = 0.299 * means[i * 3] + 0.587 * means[i * 3 + 1] + 0.114 * means[i * 3 + 2];
        double mean = lum.Average();
        return Math.Sqrt(lum.Sum(v => (v - mean) * (v - mean)) / lum.Length);
    }

    public static double MeanAbsDiff(double[] a, double[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / a.Length;
    }
}
