using PuzzleMuseum.Art;
using PuzzleMuseum.Art.Pictures;

namespace PuzzleMuseum.Bench;

/// <summary>Shared set-up: a provider with an empty cache in a temporary folder and no memory cache.</summary>
public abstract class PictureBenchmark : Benchmark
{
    protected string Folder = "";
    protected ArtResources Resources = null!;

    public override int Samples => 60;
    public override int WarmUp => 3;

    public override void Setup()
    {
        Folder = Path.Combine(Path.GetTempPath(), "pm-bench-" + Guid.NewGuid().ToString("N"));
        Resources = new ArtResources(Path.Combine(Folder, "data"), Path.Combine(Folder, "cache"), memoryTextures: 0);
    }

    public override void Teardown() => Directory.Delete(Folder, recursive: true);

    /// <summary>The museum whose pictures take longest to draw, found by drawing one of each.</summary>
    protected static int RichestMuseum()
    {
        int slowest = 0;
        double worst = 0;
        for (int m = 0; m < PictureCatalog.MuseumCount; m++)
        {
            PictureRenderer.Render(new PictureId(m, 1));
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int k = 0; k < 3; k++) PictureRenderer.Render(new PictureId(m, k));
            double ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (ms > worst) (worst, slowest) = (ms, m);
        }
        return slowest;
    }
}

/// <summary>One 880 x 880 picture of the richest style, drawn cold (not cached) and stored.</summary>
public sealed class PictureColdBenchmark : PictureBenchmark
{
    int _museum;

    public override string Name => "art: picture 880 cold, richest style";
    public override (double MedianMs, double P99Ms) Budget => (40, 80);

    public override void Setup()
    {
        base.Setup();
        _museum = RichestMuseum();
        Console.WriteLine($"     richest style: museum {_museum} ({PictureCatalog.Folders[_museum]})");
    }

    public override void Run(int iteration)
    {
        var id = new PictureId(_museum, iteration % PictureCatalog.Counts[_museum]);
        var file = Resources.CacheFileOf(id.Path);
        if (File.Exists(file)) File.Delete(file);
        Resources.LoadTexture(id.Path);
    }
}

/// <summary>One 880 x 880 picture read back from the disk cache.</summary>
public sealed class PictureCachedBenchmark : PictureBenchmark
{
    public override string Name => "art: picture 880 from disk cache";
    public override (double MedianMs, double P99Ms) Budget => (2, 6);
    public override int Samples => 200;

    public override void Setup()
    {
        base.Setup();
        for (int k = 0; k < PictureCatalog.Counts[1]; k++) Resources.LoadTexture(new PictureId(1, k).Path);
    }

    public override void Run(int iteration) => Resources.LoadTexture(new PictureId(1, iteration % PictureCatalog.Counts[1]).Path);
}
