using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
        // Channel plus change, looked up: the change never leaves [-Reach, Reach].
        int reach = span + (int)MathF.Ceiling(mottle) + 1;
        var clamp = new byte[256 + 2 * reach];
        for (int i = 0; i < clamp.Length; i++) clamp[i] = (byte)Math.Clamp(i - reach, 0, 255);
        if (rowEnd < 0) rowEnd = height;
        for (int y = rowStart; y < rowEnd; y++)
        {
            int cy = y / MottleCell;
            float fy = (y % MottleCell) / (float)MottleCell;
            fy = fy * fy * (3 - 2 * fy);
            for (int c = 0; c < cols; c++) rowMottle[c] = lattice[cy * cols + c] + (lattice[(cy + 1) * cols + c] - lattice[cy * cols + c]) * fy;
            ref byte row = ref MemoryMarshal.GetReference(rgba.Slice(y * width * 4, width * 4));
            ref byte table = ref clamp[reach];
            uint index = (uint)(y * width);
            for (int x = 0; x < width; x++, index++)
            {
                int cx = cellOf[x];
                float m = rowMottle[cx] + (rowMottle[cx + 1] - rowMottle[cx]) * weight[x];
                // Noise from a hash of the pixel's place, so bands drawn apart still agree.
                uint h = index * 0x9E3779B1u ^ salt;
                h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12;
                int delta = (int)m + (int)(((h & 0xFFFFu) * range) >> 16) - span;
                ref byte px = ref Unsafe.Add(ref row, x * 4);
                px = Unsafe.Add(ref table, px + delta);
                Unsafe.Add(ref px, 1) = Unsafe.Add(ref table, Unsafe.Add(ref px, 1) + delta);
                Unsafe.Add(ref px, 2) = Unsafe.Add(ref table, Unsafe.Add(ref px, 2) + delta);
            }
        }
    }

}
