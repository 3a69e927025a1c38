namespace PuzzleMuseum.Art.Pictures.Drawing;

/// <summary>
/// Paper grain and a soft mottle over finished RGBA pixels: fine detail at the smallest scale,
/// so even a calm sky differs from tile to tile.
/// </summary>
public static class Grain
{
    const int MottleCell = 40;

    /// <summary>Grains rows [rowStart, rowEnd) of the image; any split into row ranges gives the same pixels.</summary>
    public static void Apply(Span<byte> rgba, int width, int height, ulong seed, float grain, float mottle, int rowStart = 0, int rowEnd = -1)
    {
        int cols = width / MottleCell + 2, rows = height / MottleCell + 2;
        var lattice = new float[cols * rows];
        var r = new SeededRandom(seed);
        for (int i = 0; i < lattice.Length; i++) lattice[i] = (r.Value() * 2 - 1) * mottle;
        // Per column: which lattice cell and the smoothed weight inside it, computed once.
        var cellOf = new int[width];
        var weight = new float[width];
        for (int x = 0; x < width; x++)
        {
            cellOf[x] = x / MottleCell;
            float f = (x % MottleCell) / (float)MottleCell;
            weight[x] = f * f * (3 - 2 * f);
        }
        var rowMottle = new float[cols];
        uint salt = (uint)seed ^ (uint)(seed >> 32);
        int span = Math.Max(1, (int)(grain * 2));
        uint range = (uint)(span * 2 + 1);
        if (rowEnd < 0) rowEnd = height;
        for (int y = rowStart; y < rowEnd; y++)
        {
            int cy = y / MottleCell;
            float fy = (y % MottleCell) / (float)MottleCell;
            fy = fy * fy * (3 - 2 * fy);
            for (int c = 0; c < cols; c++) rowMottle[c] = lattice[cy * cols + c] + (lattice[(cy + 1) * cols + c] - lattice[cy * cols + c]) * fy;
            var row = rgba.Slice(y * width * 4, width * 4);
            for (int x = 0, p = 0; x < width; x++, p += 4)
            {
                int cx = cellOf[x];
                float m = rowMottle[cx] + (rowMottle[cx + 1] - rowMottle[cx]) * weight[x];
                // Noise from a hash of the pixel's place, so bands drawn apart still agree.
                uint h = (uint)(y * width + x) * 0x9E3779B1u ^ salt;
                h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12;
                int delta = (int)m + (int)(((h & 0xFFFFu) * range) >> 16) - span;
                row[p] = Clamp(row[p] + delta);
                row[p + 1] = Clamp(row[p + 1] + delta);
                row[p + 2] = Clamp(row[p + 2] + delta);
            }
        }
    }

    static byte Clamp(int v) => (byte)Math.Clamp(v, 0, 255);
}
