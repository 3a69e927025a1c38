using System.Numerics;
using System.Security.Cryptography;

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// For one group of pieces of the 4 × 4 board: the fewest slides of those pieces alone that
/// bring them home from any placement, the other pieces and the gap left out (any cell not held
/// by the group counts as free). Every slide moves one piece of one group, so the tables of
/// disjoint groups add up to a lower bound. A placement is indexed densely by its rank: the
/// pieces' cells read as digits, each counted among the cells the pieces before it left free,
/// so a group of six takes 16 · 15 · … · 11 bytes (5.5 MiB), not 16⁶.
/// </summary>
internal sealed class PatternTable
{
    public const int Size = 4, Cells = Size * Size;
    const byte Unreached = byte.MaxValue;
    static readonly byte[] Magic = "PMPT"u8.ToArray();
    const int FormatVersion = 3;
    /// <summary>Cells of the board's left and right columns, for moving a set of cells sideways.</summary>
    const int LeftColumn = 0x1111, RightColumn = 0x8888, AllCells = 0xFFFF;

    /// <summary>The homes of the group's pieces, in index order.</summary>
    public int[] Homes { get; }
    /// <summary>Fewest slides by placement rank (see <see cref="Rank"/>).</summary>
    public byte[] Distances { get; }

    PatternTable(int[] homes, byte[] distances)
    {
        Homes = homes;
        Distances = distances;
    }

    /// <summary>How many placements a group of <paramref name="pieces"/> has: 16! / (16 − pieces)!.</summary>
    public static int Entries(int pieces)
    {
        int entries = 1;
        for (int k = 0; k < pieces; k++) entries *= Cells - k;
        return entries;
    }

    /// <summary>The rank of distinct cells: each cell, as a digit of base 16, 15, …, is its place among the cells still free.</summary>
    public static int Rank(ReadOnlySpan<byte> cells)
    {
        int rank = 0, taken = 0;
        for (int k = 0; k < cells.Length; k++)
        {
            int cell = cells[k];
            rank = rank * (Cells - k) + cell - BitOperations.PopCount((uint)(taken & ((1 << cell) - 1)));
            taken |= 1 << cell;
        }
        return rank;
    }

    /// <summary>The cells of the placement of that rank.</summary>
    public static void Unrank(int rank, Span<byte> cells)
    {
        Span<int> digits = stackalloc int[cells.Length];
        for (int k = cells.Length - 1; k >= 0; k--)
        {
            digits[k] = rank % (Cells - k);
            rank /= Cells - k;
        }
        int free = AllCells;
        for (int k = 0; k < cells.Length; k++)
        {
            int left = free;
            for (int d = 0; d < digits[k]; d++) left &= left - 1;
            int cell = BitOperations.TrailingZeroCount(left);
            cells[k] = (byte)cell;
            free &= ~(1 << cell);
        }
    }

    /// <summary>
    /// Breadth-first from the group at home. A state is a placement and the free region the gap
    /// is in: the gap runs free through cells the group does not hold (those slides move other
    /// groups' pieces and cost nothing here), and a piece of the group stepping into the region
    /// costs one. A placement's distance is the level it is first reached at, in any region.
    /// </summary>
    public static PatternTable Build(int[] homes)
    {
        int pieces = homes.Length;
        var distances = PinnedBytes(Entries(pieces));
        Array.Fill(distances, Unreached);
        // Reached (placement, gap cell) pairs: a whole region is marked when it is first queued.
        var reached = new ulong[((long)distances.Length * Cells + 63) / 64];
        var level = new List<int>();
        Span<byte> cells = stackalloc byte[pieces];
        for (int k = 0; k < pieces; k++) cells[k] = (byte)homes[k];
        int goal = Rank(cells), held = Held(cells);
        distances[goal] = 0;
        for (int free = AllCells & ~held; free != 0; free &= free - 1)
            Queue(goal, BitOperations.TrailingZeroCount(free), held, level);

        Span<byte> moved = stackalloc byte[pieces];
        for (byte distance = 1; level.Count > 0; distance++)
        {
            var next = new List<int>();
            foreach (int state in level)
            {
                int rank = state >> 4;
                Unrank(rank, cells);
                held = Held(cells);
                int region = Region(state & 15, held);
                for (int k = 0; k < pieces; k++)
                {
                    int cell = cells[k];
                    for (int into = Around(1 << cell) & region; into != 0; into &= into - 1)
                    {
                        cells.CopyTo(moved);
                        moved[k] = (byte)BitOperations.TrailingZeroCount(into);
                        int after = Rank(moved);
                        if (Queue(after, cell, held & ~(1 << cell) | 1 << moved[k], next) && distances[after] == Unreached)
                            distances[after] = distance;
                    }
                }
            }
            level = next;
        }
        return new PatternTable(homes, distances);

        // Queues the region the gap is in unless it was reached before; marks all its cells.
        bool Queue(int rank, int gapCell, int heldCells, List<int> queue)
        {
            long first = (long)rank * Cells;
            if ((reached[(first + gapCell) >> 6] & 1UL << (int)((first + gapCell) & 63)) != 0) return false;
            for (int region = Region(gapCell, heldCells); region != 0; region &= region - 1)
            {
                long bit = first + BitOperations.TrailingZeroCount(region);
                reached[bit >> 6] |= 1UL << (int)(bit & 63);
            }
            queue.Add(rank << 4 | gapCell);
            return true;
        }
    }

    static int Held(ReadOnlySpan<byte> cells)
    {
        int held = 0;
        foreach (byte cell in cells) held |= 1 << cell;
        return held;
    }

    /// <summary>The free cells the gap can reach from <paramref name="gapCell"/> without passing a held one.</summary>
    static int Region(int gapCell, int held)
    {
        int region = 1 << gapCell, grown;
        while ((grown = (region | Around(region)) & ~held) != region) region = grown;
        return region;
    }

    /// <summary>The cells beside any cell of the set.</summary>
    static int Around(int set) =>
        (set >> 4 | set << 4 | (set & ~LeftColumn) >> 1 | (set & ~RightColumn) << 1) & AllCells;

    /// <summary>Distances live on the pinned heap: the search reads them through pointers.</summary>
    static byte[] PinnedBytes(int length) => GC.AllocateUninitializedArray<byte>(length, pinned: true);

    public string FileName => $"pattern-4x4-{string.Join('-', Homes)}.bin";

    /// <summary>The table kept in <paramref name="folder"/>, or null when it is missing, of another group or format, or damaged.</summary>
    public static PatternTable? Read(string folder, int[] homes)
    {
        var probe = new PatternTable(homes, []);
        var path = Path.Combine(folder, probe.FileName);
        int header = Magic.Length + 2 + homes.Length, hash = SHA256.HashSizeInBytes, entries = Entries(homes.Length);
        return Engine.LocalFile.ReadBytes(path, header + hash + entries, (bytes, skip) =>
        {
            bool whole = bytes.Length == header + hash + entries
                && bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic) && bytes[Magic.Length] == FormatVersion && bytes[Magic.Length + 1] == homes.Length
                && bytes.AsSpan(Magic.Length + 2, homes.Length).SequenceEqual(homes.Select(h => (byte)h).ToArray())
                && SHA256.HashData(bytes.AsSpan(header + hash, entries)).AsSpan().SequenceEqual(bytes.AsSpan(header, hash));
            if (!whole)
            {
                skip("not a whole table of this group; building it again");
                return null;
            }
            var distances = PinnedBytes(entries);
            bytes.AsSpan(header + hash, entries).CopyTo(distances);
            return new PatternTable(homes, distances);
        }, null, "solver");
    }

    /// <summary>Keeps the table in <paramref name="folder"/>, written whole or not at all.</summary>
    public void Write(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var failure = Engine.SafeFile.TryWrite(path, file =>
        {
            file.Write(Magic);
            file.WriteByte(FormatVersion);
            file.WriteByte((byte)Homes.Length);
            foreach (int home in Homes) file.WriteByte((byte)home);
            file.Write(SHA256.HashData(Distances));
            file.Write(Distances);
        }, durable: false);
        if (failure != null) Engine.Log.Warning($"solver: {failure}; the table is built again next time");
    }
}
