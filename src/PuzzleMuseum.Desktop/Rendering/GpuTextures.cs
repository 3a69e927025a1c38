using System.Buffers;
using System.Runtime.CompilerServices;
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
            Release(_sceneStart);
            _sceneStart = -1;
            return true;
        }
        if (_frame % SweepEveryFrames == 0) Release(_frame - UnusedFramesBeforeRelease);
        return false;
    }

    /// <summary>Releases the copies last drawn before that frame.</summary>
    void Release(long before)
    {
        foreach (var (texture, entry) in _entries)
        {
            if (entry.LastDrawn >= before) continue;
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
            Premultiply(source.Pixels, level);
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

    static void Premultiply(ReadOnlySpan<byte> rgba, Span<byte> result)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
    }
}

/// <summary>Halves premultiplied RGBA by 2 x 2 box averages, one mipmap level at a time.</summary>
internal static class MipChain
{
    /// <summary>Writes the next level of <paramref name="current"/> into <paramref name="next"/>; returns its size.</summary>
    public static (int Width, int Height) Halve(ReadOnlySpan<byte> current, int width, int height, Span<byte> next)
    {
        int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
                for (int c = 0; c < 4; c++)
                {
                    int sum = current[(y0 * width + x0) * 4 + c] + current[(y0 * width + x1) * 4 + c]
                            + current[(y1 * width + x0) * 4 + c] + current[(y1 * width + x1) * 4 + c];
                    next[(y * w + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        return (w, h);
    }
}
