using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Tests.Puzzle.Photos;

/// <summary>The album once every photo of it is read: the reading runs beside the caller, in real time.</summary>
public static class PhotoReading
{
    public static IReadOnlyList<PlayerPhoto> Read(IPlayerPhotoLibrary library)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            var photos = library.List();
            if (photos.All(p => !p.IsPending)) return photos;
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the album's photos were never read");
            Thread.Sleep(2);
        }
    }
}
