using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = PuzzleMuseum.Engine.Texture2D;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine textures: premultiplied alpha (so linear filtering leaves no dark
/// fringes) with a mipmap chain (so pictures shown small stay smooth), refreshed when the
/// texture's version changes, and released once no screen has drawn them for a while (the engine
/// texture keeps its pixels: drawn again, it is uploaded again).
/// </summary>
internal sealed class GpuTextures(GraphicsDevice device)
{
    /// <summary>Two seconds at 60 frames a second: a screen's own textures are drawn every frame, a closed screen's are not.</summary>
    const long UnusedFramesBeforeRelease = 120;
    const long SweepEveryFrames = 30;

    sealed class Entry(Texture2D texture, int version, long frame)
    {
        public Texture2D Texture = texture;
        public int Version = version;
        public long LastDrawn = frame;
        /// <summary>Uploaded ahead and not drawn yet: kept until the next scene's first frame has passed.</summary>
        public bool Ahead;
    }

    readonly ConditionalWeakTable<EngineTexture, Entry> _entries = new();
    readonly List<EngineTexture> _released = new();
    long _frame;
    long _sceneStart = -1;

    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var e))
        {
            e.LastDrawn = _frame;
            e.Ahead = false;
            if (e.Version == texture.Version) return e.Texture;
            e.Texture.Dispose();
            e.Texture = Upload(texture);
            e.Version = texture.Version;
            return e.Texture;
        }
        var created = new Entry(Upload(texture), texture.Version, _frame);
        _entries.AddOrUpdate(texture, created);
        return created.Texture;
    }

    /// <summary>
    /// Uploads textures asked for ahead (<see cref="PuzzleMuseum.Engine.UploadAhead"/>) for up to
    /// <paramref name="budgetMs"/>; none in a new scene's first frame, which has its own to upload.
    /// </summary>
    public void UploadRequested(double budgetMs)
    {
        if (_sceneStart >= 0) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs && PuzzleMuseum.Engine.UploadAhead.TryTake(out var texture))
        {
            if (_entries.TryGetValue(texture, out _)) continue;
            _entries.AddOrUpdate(texture, new Entry(Upload(texture), texture.Version, _frame) { Ahead = true });
        }
    }

    /// <summary>A new scene was loaded: once it has drawn a frame, what it did not draw is released.</summary>
    public void SceneChanged() => _sceneStart = _frame + 1;

    /// <summary>
    /// Ends a drawn frame; now and then releases the copies not drawn lately. True when this frame
    /// let go of what the scene before left behind.
    /// </summary>
    public bool EndFrame()
    {
        _frame++;
        if (_sceneStart >= 0 && _frame > _sceneStart)
        {
            Release(_sceneStart, keepAhead: false);
            _sceneStart = -1;
            return true;
        }
        if (_frame % SweepEveryFrames == 0) Release(_frame - UnusedFramesBeforeRelease, keepAhead: true);
        return false;
    }

    /// <summary>Releases the copies last drawn before that frame (those uploaded ahead too, unless kept).</summary>
    void Release(long before, bool keepAhead)
    {
        foreach (var (texture, entry) in _entries)
        {
            if (entry.LastDrawn >= before || (keepAhead && entry.Ahead)) continue;
            entry.Texture.Dispose();
            _released.Add(texture);
        }
        foreach (var texture in _released) _entries.Remove(texture);
        _released.Clear();
    }

    Texture2D Upload(EngineTexture source)
    {
        int width = source.Width, height = source.Height;
        var gpu = new Texture2D(device, width, height, width > 1 || height > 1, SurfaceFormat.Color);
        // Borrowed buffers: a picture's levels are several megabytes each time it is uploaded.
        var level = ArrayPool<byte>.Shared.Rent(width * height * 4);
        var next = ArrayPool<byte>.Shared.Rent(Math.Max(1, width / 2) * Math.Max(1, height / 2) * 4);
        try
        {
            if (Premultiply(source.Pixels, level)) TextureOpacity.MarkOpaque(gpu);
            for (int i = 0; ; i++)
            {
                gpu.SetData(i, null, level, 0, width * height * 4);
                if (width == 1 && height == 1) break;
                (width, height) = MipChain.Halve(level, width, height, next);
                (level, next) = (next, level);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(level);
            ArrayPool<byte>.Shared.Return(next);
        }
        return gpu;
    }

    /// <summary>
    /// Colour times alpha, rounded as (c·a + 127) / 255, four bytes a pixel. Interface pictures are
    /// mostly opaque or clear, so those pixels take a short way. True when every pixel is opaque.
    /// </summary>
    internal static bool Premultiply(ReadOnlySpan<byte> rgba, Span<byte> result)
    {
        var source = MemoryMarshal.Cast<byte, uint>(rgba);
        var target = MemoryMarshal.Cast<byte, uint>(result[..rgba.Length]);
        bool opaque = true;
        for (int i = 0; i < source.Length; i++)
        {
            uint pixel = source[i];
            uint a = pixel >> 24;
            if (a == 255) target[i] = pixel;
            else if (a == 0) target[i] = 0;
            else target[i] = Times(pixel & 0xFF, a) | Times((pixel >> 8) & 0xFF, a) << 8 | Times((pixel >> 16) & 0xFF, a) << 16 | a << 24;
            opaque &= a == 255;
        }
        return opaque;
    }

    /// <summary>(c·a + 127) / 255 without a division.</summary>
    static uint Times(uint c, uint a)
    {
        uint t = c * a + 128;
        return (t + (t >> 8)) >> 8;
    }
}

/// <summary>Halves premultiplied RGBA by 2 x 2 box averages, one mipmap level at a time.</summary>
internal static class MipChain
{
    const uint EvenBytes = 0x00FF00FF;

    /// <summary>Writes the next level of <paramref name="current"/> into <paramref name="next"/>; returns its size.</summary>
    public static (int Width, int Height) Halve(ReadOnlySpan<byte> current, int width, int height, Span<byte> next)
    {
        int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
        var source = MemoryMarshal.Cast<byte, uint>(current[..(width * height * 4)]);
        var target = MemoryMarshal.Cast<byte, uint>(next[..(w * h * 4)]);
        for (int y = 0; y < h; y++)
        {
            // An odd last row or column is averaged with itself.
            var row0 = source.Slice(Math.Min(2 * y, height - 1) * width, width);
            var row1 = source.Slice(Math.Min(2 * y + 1, height - 1) * width, width);
            var output = target.Slice(y * w, w);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                output[x] = Average(row0[x0], row0[x1], row1[x0], row1[x1]);
            }
        }
        return (w, h);
    }

    /// <summary>Each byte of the result is (the four bytes' sum + 2) / 4: two channels at a time, in 16-bit lanes.</summary>
    static uint Average(uint a, uint b, uint c, uint d)
    {
        uint even = (a & EvenBytes) + (b & EvenBytes) + (c & EvenBytes) + (d & EvenBytes) + 0x00020002;
        uint odd = ((a >> 8) & EvenBytes) + ((b >> 8) & EvenBytes) + ((c >> 8) & EvenBytes) + ((d >> 8) & EvenBytes) + 0x00020002;
        return ((even >> 2) & EvenBytes) | (((odd >> 2) & EvenBytes) << 8);
    }
}
