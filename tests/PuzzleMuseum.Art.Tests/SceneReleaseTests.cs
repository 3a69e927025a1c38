/*
 * Tests who keeps an art asset alive. Loading a scene's asset makes the art object hold it, and
 * Release gives that hold up; afterwards the asset is found again only while something else
 * references it, and otherwise it can be collected. Assets shared by all scenes ignore the
 * release. Weak references and forced collections make the difference visible, and the last test
 * checks the same rules, with a byte limit, on the texture cache alone.
 */
using System.Runtime.CompilerServices;
using PuzzleMuseum.Art.Pictures;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art.Tests;

public sealed class SceneReleaseTests : IDisposable
{
    readonly string _dir = TempDirectory.Create();
    readonly ArtResources _art;

    public SceneReleaseTests() => _art = new ArtResources(Path.Combine(_dir, "data"), Path.Combine(_dir, "cache"));

    public void Dispose() => TempDirectory.Delete(_dir);

    /// <summary>The asset that holds the memory: a clip, or a texture (a generated picture comes in a new sprite each time).</summary>
    EngineObject? Load(string path) =>
        path.StartsWith("sound/", StringComparison.Ordinal) ? _art.LoadAudioClip(path)
        : path.StartsWith("jump/", StringComparison.Ordinal) ? _art.LoadTexture(path)
        : _art.LoadSprite(path)?.Texture;

    /// <summary>Loads the path and releases it, keeping no reference: what is left is only what the art itself kept.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference LoadAndRelease(string path)
    {
        // This local is the test's only strong reference and ends with the method's frame, which
        // is why the method must not be inlined into a caller that then collects.
        var asset = Load(path) ?? throw new InvalidOperationException($"no asset {path}");
        _art.Release(path);
        return new WeakReference(asset);
    }

    /// <summary>
    /// The prefix decides which loader Load uses, so the list mixes clips, bare textures and
    /// sprites.
    /// </summary>
    public static TheoryData<string> SceneOwned => new()
    {
        "knife/apple", "stick/pillar", "jump/stage/up_0", "kit/museum/2/card", "kit/game/knife", "sound/music/hub", "sound/knife/throw", "picture/cats_museum/cats_museum_3",
    };

    [Theory]
    [MemberData(nameof(SceneOwned))]
    public void A_released_asset_still_in_use_is_found_again(string path)
    {
        var first = Load(path);
        Assert.True(_art.KeepsForScene(path));
        _art.Release(path);
        Assert.False(_art.KeepsForScene(path));
        // Still held (by a lasting object, or by the next scene): the same asset, not a second copy.
        Assert.Same(first, Load(path));
        // Loading it again puts the asset back under the scene's hold, so it needs another
        // release.
        Assert.True(_art.KeepsForScene(path));
    }

    [Theory]
    [MemberData(nameof(SceneOwned))]
    public void A_released_asset_that_nothing_holds_is_collected(string path)
    {
        var weak = LoadAndRelease(path);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers, and whatever they reach, survive the first collection; the
        // second one frees them once the finalizers have run.
        GC.Collect();
        Assert.False(weak.IsAlive, $"{path} stayed in memory after its release");
    }

    [Theory]
    [InlineData("knife/apple")]
    [InlineData("kit/museum/2/card")]
    [InlineData("picture/cats_museum/cats_museum_3")]
    public void A_picture_made_again_after_its_release_equals_the_first(string path)
    {
        // Copies the pixels, so the comparison data does not keep the texture itself alive.
        var before = _art.LoadSprite(path)!.Texture.Pixels.ToArray();
        var weak = LoadAndRelease(path);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Must hold before the next load, or that load could return the old texture and the
        // comparison would prove nothing.
        Assert.False(weak.IsAlive);
        var again = _art.LoadSprite(path)!.Texture;
        Assert.True(before.AsSpan().SequenceEqual(again.Pixels), $"{path} came back different");
    }

    [Theory]
    [InlineData("kit/button/primary")]
    [InlineData("kit/icon/back")]
    [InlineData("sound/shared/button")]
    [InlineData("sound/shared/countdown")]
    public void What_every_scene_shares_stays_when_a_scene_releases_it(string path)
    {
        var first = Load(path);
        _art.Release(path);
        Assert.Same(first, Load(path));
        // False even though the asset is still kept: the question concerns only what is held on
        // behalf of a scene.
        Assert.False(_art.KeepsForScene(path));
    }

    [Fact]
    public void The_memory_cache_keeps_the_most_recent_textures_within_its_bytes()
    {
        const int side = 256, bytes = side * side * 4;
        // Room for two and a half textures of 262,144 bytes: the third Put exceeds the limit and
        // drops t0, the fourth drops t1, and two remain.
        var cache = new TextureMemoryCache(capacityBytes: 2 * bytes + bytes / 2);
        var textures = Enumerable.Range(0, 4).Select(i => new Texture2D(side, side, name: $"t{i}")).ToArray();
        for (int i = 0; i < textures.Length; i++) cache.Put($"t{i}", textures[i]);
        Assert.Equal(2L * bytes, cache.Bytes);
        Assert.Null(cache.Get("t0"));
        Assert.Null(cache.Get("t1"));
        Assert.Same(textures[2], cache.Get("t2"));
        Assert.Same(textures[3], cache.Get("t3"));

        // One larger than the whole bound is still kept alone: it is the one on screen.
        var large = new Texture2D(2 * side, 2 * side, name: "large");
        // At 512 x 512 this takes 1,048,576 bytes, more than the whole limit, so everything else
        // is dropped for it.
        cache.Put("large", large);
        Assert.Same(large, cache.Get("large"));
        Assert.Equal(4L * bytes, cache.Bytes);
        Assert.Null(cache.Get("t3"));

        cache.Release("large");
        Assert.Equal(0, cache.Bytes);
        Assert.False(cache.Holds("large"));
        // A released texture no longer counts towards the bytes but is still found while the local
        // variable holds it; one dropped for space, such as t3 above, is not.
        Assert.Same(large, cache.Get("large"));
    }
}
