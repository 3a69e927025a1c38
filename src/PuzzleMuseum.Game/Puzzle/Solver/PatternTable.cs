using System.Security.Cryptography;

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// For one group of pieces of the 4 × 4 board: the fewest slides of those pieces alone that
/// bring them home from any placement, the other pieces and the gap left out (any cell not held
/// by the group counts as free). Every slide moves one piece of one group, so the tables of
/// disjoint groups add up to a lower bound. A placement is indexed by its pieces' cells, four
/// bits each, so a slide changes the index by one exclusive-or.
/// </summary>
internal sealed class PatternTable
{
    public const int Size = 4, CellBits = 4;
    const byte Unreached = byte.MaxValue;
    static readonly byte[] Magic = "PMPT"u8.ToArray();
    const int FormatVersion = 2;

    /// <summary>The homes of the group's pieces, in index order.</summary>
    public int[] Homes { get; }
    /// <summary>Fewest slides by placement index (cell of piece k in bits 4k to 4k + 3).</summary>
    public byte[] Distances { get; }

    PatternTable(int[] homes, byte[] distances)
    {
        Homes = homes;
        Distances = distances;
    }

    public static int Entries(int pieces) => 1 << (CellBits * pieces);

    public int GoalIndex()
    {
        int index = 0;
        for (int k = 0; k < Homes.Length; k++) index |= Homes[k] << (CellBits * k);
        return index;
    }

    /// <summary>
    /// Breadth-first from the group at home, over its pieces' cells and the gap's: the gap runs
    /// free through cells the group does not hold (those slides move other groups' pieces and
    /// cost nothing here), and swapping it with a piece of the group costs one. Each placement
    /// keeps its least cost over the gap's cells.
    /// </summary>
    public static PatternTable Build(int[] homes)
    {
        var grid = SlidingGrid.Of(Size);
        int pieces = homes.Length;
        var cost = new byte[Entries(pieces) << CellBits];
        Array.Fill(cost, Unreached);
        var table = new PatternTable(homes, []);
        int goal = table.GoalIndex();
        var level = new List<int>();
        for (int gapCell = 0; gapCell < grid.Cells; gapCell++)
            if (!homes.Contains(gapCell)) Reach(goal << CellBits | gapCell, 0, level);

        for (byte distance = 0; level.Count > 0; distance++)
        {
            var next = new List<int>();
            // The level grows while it is read: a free slide of the gap stays at this distance.
            for (int i = 0; i < level.Count; i++)
            {
                int state = level[i];
                if (cost[state] != distance) continue;
                int index = state >> CellBits, gapCell = state & ((1 << CellBits) - 1);
                foreach (int to in grid.Neighbours[gapCell])
                {
                    int piece = PieceAt(index, pieces, to);
                    if (piece < 0) Reach(index << CellBits | to, distance, level);
                    else Reach((index ^ ((to ^ gapCell) << (CellBits * piece))) << CellBits | to, (byte)(distance + 1), next);
                }
            }
            level = next;
        }

        var distances = new byte[Entries(pieces)];
        for (int index = 0; index < distances.Length; index++)
        {
            byte least = Unreached;
            for (int gapCell = 0; gapCell < grid.Cells; gapCell++)
                least = Math.Min(least, cost[index << CellBits | gapCell]);
            distances[index] = least;
        }
        return new PatternTable(homes, distances);

        void Reach(int state, byte distance, List<int> queue)
        {
            if (cost[state] <= distance) return;
            cost[state] = distance;
            queue.Add(state);
        }
    }

    /// <summary>Which piece of the group is in the cell, or -1.</summary>
    static int PieceAt(int index, int pieces, int cell)
    {
        for (int k = 0; k < pieces; k++)
            if (CellOf(index, k) == cell) return k;
        return -1;
    }

    static int CellOf(int index, int piece) => (index >> (CellBits * piece)) & ((1 << CellBits) - 1);

    public string FileName => $"pattern-4x4-{string.Join('-', Homes)}.bin";

    /// <summary>The table kept in <paramref name="folder"/>, or null when it is missing, of another group, or damaged.</summary>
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
            return new PatternTable(homes, bytes.AsSpan(header + hash, entries).ToArray());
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
