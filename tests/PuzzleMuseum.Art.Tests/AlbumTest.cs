using PuzzleMuseum.Art.Pictures;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Art.Tests;

/// <summary>An album over a data folder of its own, with what it logs kept for the test.</summary>
public abstract class AlbumTest : IDisposable
{
    readonly Action<LogLevel, string> _sink = Log.Sink;

    protected AlbumTest() => Log.Sink = (_, m) => Logged.Add(m);

    protected string DataFolder { get; } = TempDirectory.Create();
    protected List<string> Logged { get; } = [];

    /// <summary>The album's folder of photos, made if missing.</summary>
    protected string Photos => Directory.CreateDirectory(Path.Combine(DataFolder, PhotoAlbum.FolderName)).FullName;

    protected PhotoAlbum NewAlbum() => new(DataFolder, Path.Combine(DataFolder, "cache"));

    public void Dispose()
    {
        Log.Sink = _sink;
        TempDirectory.Delete(DataFolder);
    }
}
