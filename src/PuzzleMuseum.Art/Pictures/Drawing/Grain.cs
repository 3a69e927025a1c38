namespace PuzzleMuseum.Art.Pictures.Drawing;

/// <summary>
/// Paper grain and a soft mottle over finished RGBA pixels: fine detail at the smallest scale,
/// so even a calm sky differs from tile to tile.
/// </summary>
public static class Grain
{
    const int MottleCell = 40;

    public static void Apply(Span<byte> rgba, int width, int height, ulong seed, float grain, float mottle)
    {
        int cols = width / MottleCell + 2, rows = height / MottleCell + 2;
        var lattice = new float[cols * rows];
        var r = new SeededRandom(seed);
        for (int i = 0; i < lattice.Length; i++) lattice[i] = (r.Value() * 2 - 1) * mottle;
        uint s = (uint)seed | 1u;
        int grainSpan = Math.Max(1, (int)(grain * 2));
        for (int y = 0; y < height; y++)
        {
            int cy = y / MottleCell;
            float fy = (y % MottleCell) / (float)MottleCell;
            fy = fy * fy * (3 - 2 * fy);
            int row = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                int cx = x / MottleCell;
                float fx = (x % MottleCell) / (float)MottleCell;
                fx = fx * fx * (3 - 2 * fx);
                int i0 = cy * cols + cx;
                float top = lattice[i0] + (lattice[i0 + 1] - lattice[i0]) * fx;
                float bottom = lattice[i0 + cols] + (lattice[i0 + cols + 1] - lattice[i0 + cols]) * fx;
                s ^= s << 13; s ^= s >> 17; s ^= s << 5;
                int delta = (int)(top + (bottom - top) * fy) + (int)(s % (uint)(grainSpan * 2 + 1)) - grainSpan;
                int p = row + x * 4;
                rgba[p] = Clamp(rgba[p] + delta);
                rgba[p + 1] = Clamp(rgba[p + 1] + delta);
                rgba[p + 2] = Clamp(rgba[p + 2] + delta);
            }
        }
    }

    static byte Clamp(int v) => (byte)(v < 0 ? 0 : v > 255 ? 255 : v);
}
