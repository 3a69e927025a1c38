using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// The additive pattern databases of the 4 × 4 board. The sixteen cells are split once into two
/// blocks of six and a row of four; for each home of the gap, the other fifteen pieces take the
/// groups of that split less the gap's home (6-6-3 when the gap's home is in the bottom row, as
/// on most boards, else 5-6-4), so that two homes of the gap share most of their tables. A table
/// is built on first use (a second or two for a group of six), kept on disk in the cache folder
/// when one is given, and read back from there by later runs. Safe to use from several threads;
/// each table is built once.
/// </summary>
public sealed class PatternDatabases
{
    /// <summary>Tables kept in memory only, for callers without a cache folder.</summary>
    public static PatternDatabases InMemory { get; } = new(null);

    /// <summary>
    /// Pieces that block each other share a table, which is what makes the bound tight: two
    /// compact 2 × 3 blocks above, the bottom row (where the gap's home usually is) below.
    /// </summary>
    internal static readonly int[][] Split = [[0, 1, 4, 5, 8, 9], [2, 3, 6, 7, 10, 11], [12, 13, 14, 15]];

    readonly string? _folder;
    readonly ConcurrentDictionary<string, Lazy<PatternTable>> _tables = new();
    readonly ConcurrentDictionary<int, Lazy<PatternSet>> _sets = new();

    /// <param name="cacheFolder">Where the tables are kept between runs; null keeps them in memory only.</param>
    public PatternDatabases(string? cacheFolder) => _folder = cacheFolder;

    /// <summary>Builds (or reads) the tables for this home of the gap now, so that the first search does not wait.</summary>
    public void Prepare(int gap) => For(gap);

    internal PatternSet For(int gap)
    {
        if (gap < 0 || gap >= PatternTable.Cells)
            throw new ArgumentOutOfRangeException(nameof(gap), gap, "not a cell of a 4 x 4 board");
        return _sets.GetOrAdd(gap, g => new Lazy<PatternSet>(() =>
            new PatternSet(g, Groups(g).Select(Table).ToArray()))).Value;
    }

    /// <summary>The groups of the split less the gap's home.</summary>
    internal static int[][] Groups(int gap) => [.. Split.Select(group => group.Where(home => home != gap).ToArray())];

    PatternTable Table(int[] homes) =>
        _tables.GetOrAdd(string.Join('-', homes), _ => new Lazy<PatternTable>(() => Load(homes))).Value;

    PatternTable Load(int[] homes)
    {
        if (_folder != null && PatternTable.Read(_folder, homes) is { } kept) return kept;
        var built = PatternTable.Build(homes);
        if (_folder != null) built.Write(_folder);
        return built;
    }
}

/// <summary>The tables that bound one home of the gap, and which table and place in it each piece has.</summary>
internal sealed class PatternSet
{
    public PatternSet(int gap, PatternTable[] tables)
    {
        Gap = gap;
        Tables = tables;
        GroupOf = new int[PatternTable.Cells];
        PlaceOf = new int[PatternTable.Cells];
        Array.Fill(GroupOf, -1);
        for (int g = 0; g < tables.Length; g++)
            for (int k = 0; k < tables[g].Homes.Length; k++)
            {
                GroupOf[tables[g].Homes[k]] = g;
                PlaceOf[tables[g].Homes[k]] = k;
            }
        // Mirrored in the main diagonal, a state is one of the same board with the same goal when
        // the gap's home lies on that diagonal: its bound is a second lower bound.
        Mirrors = Mirror(gap) == gap;
    }

    public int Gap { get; }
    public PatternTable[] Tables { get; }
    /// <summary>The table of each piece by home; -1 for the gap.</summary>
    public int[] GroupOf { get; }
    /// <summary>Where each piece's cell sits in its table's placement.</summary>
    public int[] PlaceOf { get; }
    /// <summary>Whether the mirrored look-up applies (the gap's home is on the main diagonal).</summary>
    public bool Mirrors { get; }

    /// <summary>The cell mirrored in the main diagonal: row and column swapped.</summary>
    public static int Mirror(int cell) => cell % PatternTable.Size * PatternTable.Size + cell / PatternTable.Size;
}

/// <summary>
/// The sum of the tables' distances for the board as it is, and, where the gap's home allows it,
/// for the board mirrored in its main diagonal; the larger of the two bounds the slides left.
/// </summary>
internal struct PatternHeuristic : IHeuristic
{
    PatternSum _direct, _mirrored;
    readonly bool _mirrors;

    /// <param name="depth">The most slides the search will make at once (its bound).</param>
    public PatternHeuristic(PatternSet set, int depth)
    {
        _direct = new PatternSum(set, depth, mirrored: false);
        _mirrors = set.Mirrors;
        _mirrored = _mirrors ? new PatternSum(set, depth, mirrored: true) : default;
    }

    public int Reset(byte[] tiles)
    {
        int direct = _direct.Reset(tiles);
        return _mirrors ? Math.Max(direct, _mirrored.Reset(tiles)) : direct;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Slide(int home, int from, int to)
    {
        int direct = _direct.Slide(home, from, to);
        return _mirrors ? Math.Max(direct, _mirrored.Slide(home, from, to)) : direct;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Undo(int home, int from, int to, int boundBefore)
    {
        _direct.Undo(home, from);
        if (_mirrors) _mirrored.Undo(home, from);
    }
}

/// <summary>
/// One sum of table distances, kept slide by slide: a slide along a row moves its piece's digit
/// of the placement rank by one step, one down a column ranks the group again; a slide taken
/// back restores what it changed from a stack. Read through pointers into pinned memory (the
/// search calls this once a state, so every bounds check shows); the tables themselves are
/// pinned for as long as their set lives.
/// </summary>
internal unsafe struct PatternSum
{
    const int MaxGroups = 4, MaxPieces = 8;
    readonly int _groups, _gap;
    /// <summary>By home as this sum sees it: the piece's table in the low two bits, its place in the table's placement above.</summary>
    readonly int* _slot;
    /// <summary>By home: the home and cells this sum sees (mirrored or not).</summary>
    readonly byte* _view;
    /// <summary>Each table's pieces' cells, <see cref="MaxPieces"/> a table.</summary>
    readonly byte* _cells;
    readonly int* _count, _rank, _distance;
    /// <summary>How far the rank moves when a piece's cell moves one step, by table and place.</summary>
    readonly int* _step;
    /// <summary>Rank and distance before each slide still standing, for taking it back.</summary>
    readonly int* _undo;
    readonly byte** _tables;
    /// <summary>The pinned arrays behind the pointers, held so that they live as long as this.</summary>
    readonly object _pinned;
    int _sum, _depth;

    public PatternSum(PatternSet set, int depth, bool mirrored)
    {
        var tables = set.Tables;
        _groups = tables.Length;
        _gap = set.Gap;
        int cells = PatternTable.Cells;
        var ints = GC.AllocateArray<int>(cells + 3 * MaxGroups + MaxGroups * MaxPieces + 2 * (depth + 1), pinned: true);
        var bytes = GC.AllocateArray<byte>(cells + MaxGroups * MaxPieces, pinned: true);
        var pointers = GC.AllocateArray<nint>(MaxGroups, pinned: true);
        _pinned = (ints, bytes, pointers);
        _slot = (int*)Unsafe.AsPointer(ref ints[0]);
        _count = _slot + cells;
        _rank = _count + MaxGroups;
        _distance = _rank + MaxGroups;
        _step = _distance + MaxGroups;
        _undo = _step + MaxGroups * MaxPieces;
        _view = (byte*)Unsafe.AsPointer(ref bytes[0]);
        _cells = _view + cells;
        _tables = (byte**)Unsafe.AsPointer(ref pointers[0]);
        for (int cell = 0; cell < cells; cell++) _view[cell] = (byte)(mirrored ? PatternSet.Mirror(cell) : cell);
        for (int home = 0; home < cells; home++)
        {
            int seen = _view[home];
            _slot[home] = set.GroupOf[seen] < 0 ? 0 : set.GroupOf[seen] | set.PlaceOf[seen] << 2;
        }
        for (int g = 0; g < _groups; g++)
        {
            int pieces = tables[g].Homes.Length;
            _count[g] = pieces;
            _tables[g] = (byte*)Unsafe.AsPointer(ref tables[g].Distances[0]);
            int step = 1;
            for (int k = pieces - 1; k >= 0; k--)
            {
                _step[g * MaxPieces + k] = step;
                step *= PatternTable.Cells - k;
            }
        }
    }

    public int Reset(byte[] tiles)
    {
        for (int cell = 0; cell < tiles.Length; cell++)
        {
            // The gap's home has no table; its slot is never read in a slide.
            if (tiles[cell] == _gap) continue;
            int slot = _slot[tiles[cell]];
            _cells[(slot & 3) * MaxPieces + (slot >> 2)] = _view[cell];
        }
        _sum = 0;
        _depth = 0;
        for (int g = 0; g < _groups; g++)
        {
            _rank[g] = PatternTable.Rank(new ReadOnlySpan<byte>(_cells + g * MaxPieces, _count[g]));
            _sum += _distance[g] = _tables[g][_rank[g]];
        }
        return _sum;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Slide(int home, int from, int to)
    {
        int slot = _slot[home], group = slot & 3, place = slot >> 2;
        int* undo = _undo + 2 * _depth++;
        undo[0] = _rank[group];
        undo[1] = _distance[group];
        int seenFrom = _view[from], seenTo = _view[to];
        byte* cells = _cells + group * MaxPieces;
        cells[place] = (byte)seenTo;
        int rank;
        // Along a row no cell lies between the two, so only this piece's digit moves, by one.
        if (seenTo - seenFrom is 1 or -1) rank = _rank[group] + (seenTo - seenFrom) * _step[group * MaxPieces + place];
        else rank = PatternTable.Rank(new ReadOnlySpan<byte>(cells, _count[group]));
        int now = _tables[group][rank];
        _rank[group] = rank;
        _sum += now - _distance[group];
        _distance[group] = now;
        return _sum;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Undo(int home, int from)
    {
        int slot = _slot[home], group = slot & 3;
        int* undo = _undo + 2 * --_depth;
        _cells[group * MaxPieces + (slot >> 2)] = _view[from];
        _rank[group] = undo[0];
        _sum += undo[1] - _distance[group];
        _distance[group] = undo[1];
    }
}
