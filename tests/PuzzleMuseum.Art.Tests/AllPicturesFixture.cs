using PuzzleMuseum.Art;
using PuzzleMuseum.Art.Pictures;

// Some tests replace the engine's log sink: this assembly's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace PuzzleMuseum.Art.Tests;

/// <summary>Every picture and background, generated once (in parallel) through a provider with a temporary cache.</summary>
public sealed class AllPicturesFixture : IDisposable
{
    public AllPicturesFixture()
    {
        Directory = TempDirectory.Create();
        Resources = new ArtResources(Path.Combine(Directory, "data"), Path.Combine(Directory, "cache"));
        var ids = PictureCatalog.All().ToArray();
        var pixels = new byte[ids.Length][];
        Parallel.For(0, ids.Length, i => pixels[i] = Resources.LoadTexture(ids[i].Path)!.Pixels.ToArray());
        Pixels = ids.Zip(pixels).ToDictionary(p => p.First, p => p.Second);
    }

    public string Directory { get; }
    public ArtResources Resources { get; }
    public IReadOnlyDictionary<PictureId, byte[]> Pixels { get; }

    public IEnumerable<PictureId> Pictures => Pixels.Keys.Where(id => !id.IsBackground);

    public void Dispose() => TempDirectory.Delete(Directory);
}

[CollectionDefinition(Name)]
public sealed class AllPicturesCollection : ICollectionFixture<AllPicturesFixture>
{
    public const string Name = "all pictures";
}

static class TempDirectory
{
    public static string Create()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pm-art-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(dir);
        return dir;
    }

    public static void Delete(string dir)
    {
        try { System.IO.Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Tests that replace the global log sink run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class LogSinkCollection
{
    public const string Name = "log sink";
}
