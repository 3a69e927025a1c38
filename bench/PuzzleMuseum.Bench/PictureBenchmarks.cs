using PuzzleMuseum.Art;
using PuzzleMuseum.Art.Pictures;

namespace PuzzleMuseum.Bench;

/// <summary>Shared set-up: a provider with an empty cache in a temporary folder and no memory cache.</summary>
public abstract class PictureBenchmark : Benchmark
{
    protected string Folder = "";
    protected ArtResources Resources = null!;

    public override int WarmUp => 3;

    public override void Setup()
    {
        Folder = Path.Combine(Path.GetTempPath(), "pm-bench-" + Guid.NewGuid().ToString("N"));
        Resources = new ArtResources(Path.Combine(Folder, "data"), Path.Combine(Folder, "cache"), memoryBytes: 0);
    }

    public override void Teardown() => Directory.Delete(Folder, recursive: true);
}

/// <summary>
/// Every 880 x 880 picture of every museum in turn, drawn cold (not cached) and stored: one sample
/// per picture, so the heaviest ones count as often as they exist.
/// </summary>
public sealed class PictureColdBenchmark : PictureBenchmark
{
    static readonly PictureId[] Pictures = PictureCatalog.All().Where(id => !id.IsBackground).ToArray();

    public override string Name => "art: picture 880 cold, every picture";
    // p99: the slowest pictures draw in about 30 ms here; the rest is room for scheduling noise on a busy machine.
    public override (double MedianMs, double P99Ms) Budget => (40, 60);
    public override int Samples => Pictures.Length;

    public override void Run(int iteration)
    {
        var id = Pictures[iteration % Pictures.Length];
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
