/*
 * Checks that PicturePrefetch draws a path once, whether it is queued by Start, drawn by DrawNow
 * or first asked about through IsReady. A counting provider added to Resources supplies the
 * pictures, inside a headless app on the blank scene. Queued drawing runs in the background, so
 * the tests wait on BackgroundWork before they look at readiness or counts.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Shell;

public sealed class PicturePrefetchTests : IDisposable
{
    readonly HeadlessApp _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
    readonly CountingPictures _pictures = new();

    /// <summary>
    /// Field initialisers run before this body, so the app is already started when the provider is
    /// added.
    /// </summary>
    public PicturePrefetchTests() => Resources.AddProvider(_pictures);

    /// <summary>Pictures under "test/": drawn once each, counted; "test/broken" throws as a faulty drawing would.</summary>
    sealed class CountingPictures : IResourceProvider
    {
        /// <summary>
        /// Concurrent because LoadSprite can be called from background threads.
        /// </summary>
        readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> _drawn = new();
        public int Drawn(string path) => _drawn.GetValueOrDefault(path);

        public Sprite? LoadSprite(string path)
        {
            if (!path.StartsWith("test/", StringComparison.Ordinal)) return null;
            // Counted before the throw, so a failed drawing shows as one attempt and a retry would
            // show as two.
            _drawn.AddOrUpdate(path, 1, (_, n) => n + 1);
            if (path == "test/broken") throw new ArgumentException("a drawing that fails");
            return Sprite.FromTexture(new Texture2D(1, 1));
        }

        public Texture2D? LoadTexture(string path) => null;
        public AudioClip? LoadAudioClip(string path) => null;
    }

    [Fact]
    public void Every_queued_picture_is_drawn_once_even_after_one_that_fails()
    {
        // The failing path comes first, so the thirty behind it show that the queue outlives the
        // exception. Queuing the list again in reverse must add no drawing.
        var paths = new[] { "test/broken" }.Concat(Enumerable.Range(0, 30).Select(i => $"test/{i}")).ToArray();
        PicturePrefetch.Start(paths);
        PicturePrefetch.Start(paths.Reverse());
        Assert.True(BackgroundWork.WaitForAll(TimeSpan.FromSeconds(10)));

        // This includes "test/broken": ready means dealt with, not that a sprite exists.
        Assert.All(paths, p => Assert.True(PicturePrefetch.IsReady(p), p));
        Assert.All(paths, p => Assert.Equal(1, _pictures.Drawn(p)));
    }

    [Fact]
    public void Drawing_now_draws_each_missing_picture_once_and_leaves_them_ready()
    {
        PicturePrefetch.Start(["test/queued"]);
        Assert.True(BackgroundWork.WaitForAll(TimeSpan.FromSeconds(10)));
        // Two paths could be drawn twice: "test/queued" is ready already, and "test/now/0" stands
        // in the list twice.
        var paths = Enumerable.Range(0, 20).Select(i => $"test/now/{i}").Append("test/queued").Append("test/now/0").ToList();

        PicturePrefetch.DrawNow(paths);

        Assert.All(paths, p => Assert.True(PicturePrefetch.IsReady(p), p));
        Assert.All(paths, p => Assert.Equal(1, _pictures.Drawn(p)));
    }

    [Fact]
    public void A_picture_asked_about_first_is_queued_and_ready_later()
    {
        // The question itself queues the picture; nothing else here calls Start.
        Assert.False(PicturePrefetch.IsReady("test/late"));
        Assert.True(BackgroundWork.WaitForAll(TimeSpan.FromSeconds(10)));
        Assert.True(PicturePrefetch.IsReady("test/late"));
        Assert.Equal(1, _pictures.Drawn("test/late"));
    }

    public void Dispose() => _app.Dispose();
}
