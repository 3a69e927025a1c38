using System.Collections.Concurrent;

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// The additive pattern databases of the 4 × 4 board: for each home of the gap, its other fifteen
/// pieces split into three groups of five, each with its table. A table is built on first use
/// (a fraction of a second), kept on disk in the cache folder when one is given, and read back
/// from there by later runs. Safe to use from several threads; each table is built once.
/// </summary>
public sealed class PatternDatabases
{
    /// <summary>Tables kept in memory only, for callers without a cache folder.</summary>
    public static PatternDatabases InMemory { get; } = new(null);

    const int GroupSize = 5;

    readonly string? _folder;
    readonly ConcurrentDictionary<string, Lazy<PatternTable>> _tables = new();
    readonly ConcurrentDictionary<int, Lazy<PatternSet>> _sets = new();

    /// <param name="cacheFolder">Where the tables are kept between runs; null keeps them in memory only.</param>
    public PatternDatabases(string? cacheFolder) => _folder = cacheFolder;

    /// <summary>Builds (or reads) the tables for this home of the gap now, so that the first search does not wait.</summary>
    public void Prepare(int gap) => For(gap);

    internal PatternSet For(int gap)
    {
        if (gap < 0 || gap >= PatternTable.Size * PatternTable.Size)
            throw new ArgumentOutOfRangeException(nameof(gap), gap, "not a cell of a 4 x 4 board");
        return _sets.GetOrAdd(gap, g => new Lazy<PatternSet>(() =>
            new PatternSet(g, CompactGroups(g).Select(Table).ToArray()))).Value;
    }

    PatternTable Table(int[] homes) =>
        _tables.GetOrAdd(string.Join('-', homes), _ => new Lazy<PatternTable>(() => Load(homes))).Value;

    PatternTable Load(int[] homes)
    {
        if (_folder != null && PatternTable.Read(_folder, homes) is { } kept) return kept;
        var built = PatternTable.Build(homes);
        if (_folder != null) built.Write(_folder);
        return built;
    }

    /// <summary>
    /// The split of the fifteen homes other than the gap's into three groups of five whose pieces
    /// lie closest together (least sum of distances within each group): pieces that block each
    /// other then share a table, which is what makes the bound tight. Ties go to the first found.
    /// </summary>
    internal static int[][] CompactGroups(int gap)
    {
        var grid = SlidingGrid.Of(PatternTable.Size);
        int[] homes = Enumerable.Range(0, grid.Cells).Where(h => h != gap).ToArray();
        int best = int.MaxValue;
        int[][] chosen = [];
        foreach (var first in GroupsWithFirst(homes))
        {
            int[] rest = homes.Except(first).ToArray();
            int firstSpread = Spread(grid, first);
            if (firstSpread >= best) continue;
            foreach (var second in GroupsWithFirst(rest))
            {
                int[] third = rest.Except(second).ToArray();
                int spread = firstSpread + Spread(grid, second) + Spread(grid, third);
                if (spread >= best) continue;
                best = spread;
                chosen = [first, second, third];
            }
        }
        return chosen;
    }

    /// <summary>Every group of five that holds the first of <paramref name="homes"/>, in order.</summary>
    static IEnumerable<int[]> GroupsWithFirst(int[] homes)
    {
        var picked = new int[GroupSize];
        picked[0] = homes[0];
        return Pick(1, 1);

        IEnumerable<int[]> Pick(int slot, int from)
        {
            if (slot == GroupSize)
            {
                yield return (int[])picked.Clone();
                yield break;
            }
            for (int i = from; i <= homes.Length - (GroupSize - slot); i++)
            {
                picked[slot] = homes[i];
                foreach (var group in Pick(slot + 1, i + 1)) yield return group;
            }
        }
    }

    static int Spread(SlidingGrid grid, int[] group)
    {
        int sum = 0;
        for (int i = 0; i < group.Length; i++)
            for (int j = i + 1; j < group.Length; j++)
                sum += grid.ManhattanDistance(group[i], group[j]);
        return sum;
    }
}

/// <summary>The three tables that bound one home of the gap, and which table and slot each piece has.</summary>
internal sealed class PatternSet
{
    public PatternSet(int gap, PatternTable[] tables)
    {
        Gap = gap;
        Tables = tables;
        GroupOf = new int[PatternTable.Size * PatternTable.Size];
        ShiftOf = new int[GroupOf.Length];
        Array.Fill(GroupOf, -1);
        for (int g = 0; g < tables.Length; g++)
            for (int k = 0; k < tables[g].Homes.Length; k++)
            {
                GroupOf[tables[g].Homes[k]] = g;
                ShiftOf[tables[g].Homes[k]] = PatternTable.CellBits * k;
            }
    }

    public int Gap { get; }
    public PatternTable[] Tables { get; }
    /// <summary>The table of each piece by home; -1 for the gap.</summary>
    public int[] GroupOf { get; }
    /// <summary>Where each piece's cell sits in its table's index.</summary>
    public int[] ShiftOf { get; }
}

/// <summary>The sum of the three tables' distances, kept up to date by one exclusive-or a slide.</summary>
internal struct PatternHeuristic : IHeuristic
{
    readonly PatternSet _set;
    readonly int[] _index;
    int _sum;

    public PatternHeuristic(PatternSet set)
    {
        _set = set;
        _index = new int[set.Tables.Length];
    }

    public int Reset(byte[] tiles)
    {
        Array.Clear(_index);
        for (int cell = 0; cell < tiles.Length; cell++)
        {
            int group = _set.GroupOf[tiles[cell]];
            if (group >= 0) _index[group] |= cell << _set.ShiftOf[tiles[cell]];
        }
        _sum = 0;
        for (int g = 0; g < _index.Length; g++) _sum += _set.Tables[g].Distances[_index[g]];
        return _sum;
    }

    public int Slide(int home, int from, int to)
    {
        int group = _set.GroupOf[home];
        var distances = _set.Tables[group].Distances;
        int before = distances[_index[group]];
        _index[group] ^= (from ^ to) << _set.ShiftOf[home];
        _sum += distances[_index[group]] - before;
        return _sum;
    }
}
