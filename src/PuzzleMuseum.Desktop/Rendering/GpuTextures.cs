using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = PuzzleMuseum.Engine.Texture2D;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine textures: premultiplied alpha (so linear filtering leaves no dark
/// fringes) with a mipmap chain (so pictures shown small stay smooth), refreshed when the
/// texture's version changes.
/// </summary>
internal sealed class GpuTextures(GraphicsDevice device)
{
    sealed class Entry(Texture2D texture, int version)
    {
        public Texture2D Texture = texture;
        public int Version = version;
    }

    readonly ConditionalWeakTable<EngineTexture, Entry> _entries = new();

    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var e))
        {
            if (e.Version == texture.Version) return e.Texture;
            e.Texture.Dispose();
            e.Texture = Upload(texture);
            e.Version = texture.Version;
            return e.Texture;
        }
        var created = new Entry(Upload(texture), texture.Version);
        _entries.AddOrUpdate(texture, created);
        return created.Texture;
    }

    Texture2D Upload(EngineTexture source)
    {
        var levels = MipChain.Build(source.Width, source.Height, Premultiplied(source.Pixels));
        var gpu = new Texture2D(device, source.Width, source.Height, levels.Count > 1, SurfaceFormat.Color);
        for (int i = 0; i < levels.Count; i++)
            gpu.SetData(i, null, levels[i], 0, levels[i].Length);
        return gpu;
    }

    static byte[] Premultiplied(ReadOnlySpan<byte> rgba)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }
}

/// <summary>Halves premultiplied RGBA by 2 x 2 box averages down to 1 x 1.</summary>
internal static class MipChain
{
    public static List<byte[]> Build(int width, int height, byte[] level0)
    {
        var levels = new List<byte[]> { level0 };
        var current = level0;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            var next = new byte[w * h * 4];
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
            levels.Add(next);
            current = next;
            width = w;
            height = h;
        }
        return levels;
    }
}
