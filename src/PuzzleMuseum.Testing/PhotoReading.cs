using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Testing;

/// <summary>The album once every photo of it is read: the reading runs beside the caller, in real time.</summary>
public static class PhotoReading
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static IReadOnlyList<PlayerPhoto> Read(IPlayerPhotoLibrary library)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            var photos = library.List();
            if (photos.All(p => !p.IsPending)) return photos;
            if (clock.Elapsed > Timeout) throw new TimeoutException("the album's photos were never read");
            Thread.Sleep(2);
        }
    }
}
