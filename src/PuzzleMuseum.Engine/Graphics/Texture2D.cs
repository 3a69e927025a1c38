namespace PuzzleMuseum.Engine;

/// <summary>
/// A texture with readable pixels: straight-alpha RGBA, 8 bits a channel, row 0 at the top.
/// The renderer uploads it on first use and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : EngineObject
{
    readonly byte[] _rgba;

    public Texture2D(int width, int height, byte[]? rgba = null, string name = "")
        : base(name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        if (rgba != null && rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        _rgba = rgba ?? new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Raises on every <see cref="Apply"/>, so a renderer knows its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel bytes, RGBA, rows from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _rgba;

    /// <summary>Writable pixel bytes; call <see cref="Apply"/> after changing them.</summary>
    public Span<byte> PixelsForWriting => _rgba;

    /// <summary>The colour at (x, y), y counted from the top row.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.FromBytes(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = Index(x, y);
        _rgba[i] = ToByte(c.R);
        _rgba[i + 1] = ToByte(c.G);
        _rgba[i + 2] = ToByte(c.B);
        _rgba[i + 3] = ToByte(c.A);
    }

    public void Apply() => Version++;

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {Width} x {Height}");
        return (y * Width + x) * 4;
    }

    static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);
}
