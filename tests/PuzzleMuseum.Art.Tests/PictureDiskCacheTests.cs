/*
 * Checks which pictures PictureDiskCache drops when its folder grows past its capacity. Each test
 * writes small pictures of equal size, then asks which can still be read. Reading counts as a use
 * and changes the order, so Has is called after the last write, except where a use is wanted.
 */
using PuzzleMuseum.Art.Pictures;

namespace PuzzleMuseum.Art.Tests;

public sealed class PictureDiskCacheTests : IDisposable
{
    // Three 10 x 10 pictures are 3 x 416 bytes with their headers: room for two.
    const int Side = 10;
    /// <summary>
    /// Each picture takes 16 + 400 = 416 bytes, so the limit is 932: two need 832 and fit, three
    /// need 1248 and do not.
    /// </summary>
    const long RoomForTwo = 2 * (16 + Side * Side * 4) + 100;

    readonly string _dir = TempDirectory.Create();

    public void Dispose() => TempDirectory.Delete(_dir);

    PictureDiskCache Cache() => new(_dir, 1, RoomForTwo);

    static byte[] Pixels(byte value) => Enumerable.Repeat(value, Side * Side * 4).ToArray();

    bool Has(PictureDiskCache cache, string path) => cache.TryRead(path, Side, Side) != null;

    [Fact]
    public void Past_its_capacity_the_least_recently_used_picture_goes_and_a_read_counts_as_a_use()
    {
        var cache = Cache();
        cache.Write("a", Side, Side, Pixels(1));
        // The pauses keep the times of use apart, so that which picture is oldest is never a tie.
        Thread.Sleep(15);
        cache.Write("b", Side, Side, Pixels(2));
        Thread.Sleep(15);
        // This read makes b the least recently used, so writing c must push out b although a was
        // written first.
        Assert.Equal(1, cache.TryRead("a", Side, Side)![0]);
        Thread.Sleep(15);
        cache.Write("c", Side, Side, Pixels(3));

        Assert.True(Has(cache, "a"));
        Assert.False(Has(cache, "b"));
        Assert.True(Has(cache, "c"));
    }

    [Fact]
    public void The_order_of_use_survives_a_restart()
    {
        var first = Cache();
        first.Write("a", Side, Side, Pixels(1));
        Thread.Sleep(15);
        first.Write("b", Side, Side, Pixels(2));
        Thread.Sleep(15);
        Assert.True(Has(first, "a"));
        Thread.Sleep(15);

        // A new cache on the same folder has nothing in memory, so it must learn from the disk
        // that a was used after b.
        var second = Cache();
        second.Write("c", Side, Side, Pixels(3));

        Assert.True(Has(second, "a"));
        Assert.False(Has(second, "b"));
        Assert.True(Has(second, "c"));
    }

    [Fact]
    public void A_picture_larger_than_the_whole_capacity_is_still_kept_alone()
    {
        // Ten bytes cannot hold even one picture, yet the one just written must stay; writing b
        // removes only a.
        var cache = new PictureDiskCache(_dir, 1, capacityBytes: 10);
        cache.Write("a", Side, Side, Pixels(1));
        cache.Write("b", Side, Side, Pixels(2));
        Assert.False(Has(cache, "a"));
        Assert.True(Has(cache, "b"));
    }
}
