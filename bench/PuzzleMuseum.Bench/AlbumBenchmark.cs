using PuzzleMuseum.Art.Pictures;

namespace PuzzleMuseum.Bench;

/// <summary>
/// The album of 1,000 photos listed once they are all read, as the open list does every second
/// to see a photo put into the folder: the folder's names and sizes, nothing read.
/// </summary>
public sealed class AlbumListBenchmark : Benchmark
{
    const int Photos = 1000;
    string _folder = "";
    PhotoAlbum _album = null!;

    public override string Name => "album: list 1,000 photos";
    // About 3 ms here (a directory read and a stat a file); a rescan a second must stay far below a frame.
    public override (double MedianMs, double P99Ms) Budget => (8, 16);
    public override int Samples => 100;
    public override int WarmUp => 3;

    public override void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "pm-bench-album-" + Guid.NewGuid().ToString("N"));
        PhotoFixture.Write(Path.Combine(_folder, "data", PhotoAlbum.FolderName), Photos);
        _album = new PhotoAlbum(Path.Combine(_folder, "data"), Path.Combine(_folder, "cache"));
        PuzzleMuseum.Testing.PhotoReading.Read(_album);
    }

    public override void Run(int iteration)
    {
        if (_album.List().Count != Photos) throw new InvalidOperationException("the album lost a photo");
    }

    public override void Teardown() => Directory.Delete(_folder, recursive: true);
}
