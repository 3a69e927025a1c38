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
    /// <summary>
    /// Pieces that block each other share a table, which is what makes the bound tight: two
    /// compact 2 × 3 blocks above, the bottom row (where the gap's home usually is) below.
    /// </summary>
    internal static readonly int[][] Split = [[0, 1, 4, 5, 8, 9], [2, 3, 6, 7, 10, 11], [12, 13, 14, 15]];

    /// <summary>Tables kept in memory only, for callers without a cache folder (after <see cref="Split"/>, which it uses).</summary>
    public static PatternDatabases InMemory { get; } = new(null);

    readonly string? _folder;
    readonly int[][] _split;
    readonly bool _mirrors;
    readonly ConcurrentDictionary<string, Lazy<PatternTable>> _tables = new();
    readonly ConcurrentDictionary<int, Lazy<PatternSet>> _sets = new();

    /// <param name="cacheFolder">Where the tables are kept between runs; null keeps them in memory only.</param>
    public PatternDatabases(string? cacheFolder) : this(cacheFolder, Split, mirrors: true) { }

    /// <summary>Tables of another split, with or without the mirrored look-up: the search of another solver, to compare with.</summary>
    internal PatternDatabases(string? cacheFolder, int[][] split, bool mirrors)
    {
        _folder = cacheFolder;
        _split = split;
        _mirrors = mirrors;
    }

    /// <summary>Builds (or reads) the tables for this home of the gap now, so that the first search does not wait.</summary>
    public void Prepare(int gap) => For(gap);

    internal PatternSet For(int gap)
    {
        if (gap < 0 || gap >= PatternTable.Cells)
            throw new ArgumentOutOfRangeException(nameof(gap), gap, "not a cell of a 4 x 4 board");
        return _sets.GetOrAdd(gap, g => new Lazy<PatternSet>(() =>
            new PatternSet(g, Groups(g).Select(Table).ToArray(), _mirrors))).Value;
    }

    /// <summary>The groups of the split less the gap's home.</summary>
    internal int[][] Groups(int gap) => [.. _split.Select(group => group.Where(home => home != gap).ToArray())];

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
    /// <param name="mirrors">Whether to use the mirrored look-up where the gap's home allows it.</param>
    public PatternSet(int gap, PatternTable[] tables, bool mirrors)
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
        Direct = new PatternView(this, mirrored: false);
        // Mirrored in the main diagonal, a state is one of the same board with the same goal when
        // the gap's home lies on that diagonal: its bound is a second lower bound.
        Mirrored = mirrors && Mirror(gap) == gap ? new PatternView(this, mirrored: true) : null;
    }

    public int Gap { get; }
    public PatternTable[] Tables { get; }
    /// <summary>The table of each piece by home; -1 for the gap.</summary>
    public int[] GroupOf { get; }
    /// <summary>Where each piece's cell sits in its table's placement.</summary>
    public int[] PlaceOf { get; }
    /// <summary>How the slides change the tables' ranks on the board as it is.</summary>
    public PatternView Direct { get; }
    /// <summary>The same on the mirrored board, where the mirrored look-up applies (the gap's home is on the main diagonal); else null.</summary>
    public PatternView? Mirrored { get; }

    /// <summary>The cell mirrored in the main diagonal: row and column swapped.</summary>
    public static int Mirror(int cell) => cell % PatternTable.Size * PatternTable.Size + cell / PatternTable.Size;
}

/// <summary>The sum of the tables' distances for the board as it is.</summary>
internal unsafe struct PatternHeuristic : IHeuristic
{
    PatternSum _direct;

    /// <param name="depth">The most slides the search will make at once (its bound).</param>
    public PatternHeuristic(PatternSet set, int depth) => _direct = new PatternSum(set.Direct, depth);

    public int Reset(byte[] tiles) => _direct.Reset(tiles);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Slide(byte* board, int home, int from, int to, int way) => _direct.Slide(board, home, way);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Keep(int depth) => _direct.Keep(depth);

    public readonly void Drop(int home, int from, int to) { }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Undo(int home, int from, int to, int depth) => _direct.Undo(home, depth);
}

/// <summary>
/// The sums of the tables' distances for the board as it is and for the board mirrored in its
/// main diagonal (where the gap's home lies on it); the larger of the two bounds the slides left.
/// A type apart from <see cref="PatternHeuristic"/>, so that a search without the mirror keeps
/// none of its state in registers.
/// </summary>
internal unsafe struct MirroredPatternHeuristic : IHeuristic
{
    PatternSum _direct, _mirrored;

    /// <param name="depth">The most slides the search will make at once (its bound).</param>
    public MirroredPatternHeuristic(PatternSet set, int depth)
    {
        _direct = new PatternSum(set.Direct, depth);
        _mirrored = new PatternSum(set.Mirrored ?? throw new ArgumentException("the gap's home is off the main diagonal", nameof(set)), depth);
    }

    public int Reset(byte[] tiles) => Math.Max(_direct.Reset(tiles), _mirrored.Reset(tiles));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Slide(byte* board, int home, int from, int to, int way) => Math.Max(_direct.Slide(board, home, way), _mirrored.Slide(board, home, way));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Keep(int depth)
    {
        _direct.Keep(depth);
        _mirrored.Keep(depth);
    }

    public readonly void Drop(int home, int from, int to) { }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Undo(int home, int from, int to, int depth)
    {
        _direct.Undo(home, depth);
        _mirrored.Undo(home, depth);
    }
}

/// <summary>
/// One sum of table distances, kept slide by slide without ranking a group again (see
/// <see cref="PatternView"/>): a slide only judged changes nothing, one kept and taken back
/// restores rank and distance from a stack. Read through pointers into pinned memory: the search
/// calls this once a state, so every bounds check and every field read shows. All that lasts
/// from slide to slide is in that memory, so that a copy of this struct is the same sum.
/// </summary>
internal unsafe struct PatternSum
{
    const int RankAt = 0, DistanceAt = PatternView.MaxGroups, SumAt = 2 * PatternView.MaxGroups, UndoAt = SumAt + 1;
    readonly PatternView _view;
    readonly int* _constants;
    /// <summary>
    /// Each table's rank and distance, the sum, then the rank and distance before each slide
    /// still standing (by the slides before it), for taking it back.
    /// </summary>
    readonly int* _state;
    /// <summary>The pinned array behind <see cref="_state"/>, held so that it lives as long as this.</summary>
    readonly int[] _pinned;
    /// <summary>The last slide's table, its rank and distance, and the sum, until it is kept.</summary>
    int _group, _rank, _distance, _after;

    public PatternSum(PatternView view, int depth)
    {
        _view = view;
        _constants = view.Constants;
        _pinned = GC.AllocateArray<int>(UndoAt + 2 * (depth + 1), pinned: true);
        _state = (int*)Unsafe.AsPointer(ref _pinned[0]);
    }

    public int Reset(byte[] tiles)
    {
        int sum = 0;
        for (int g = 0; g < _view.Groups; g++)
        {
            int rank = _state[RankAt + g] = _view.Rank(tiles, g);
            sum += _state[DistanceAt + g] = PatternView.Table(_constants, g)[rank];
        }
        return _state[SumAt] = sum;
    }

    /// <summary>The piece of <paramref name="home"/> has slid on <paramref name="board"/> by <paramref name="way"/> (see <see cref="SlidingGrid.Slots"/>); returns the new sum, which stands once kept.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Slide(byte* board, int home, int way)
    {
        int* c = _constants;
        int group = _group = PatternView.Group(c, home);
        int rank = _rank = _state[RankAt + group] + PatternView.RankMove(c, board, home, way);
        int now = _distance = PatternView.Table(c, group)[rank];
        return _after = _state[SumAt] + now - _state[DistanceAt + group];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Keep(int depth)
    {
        int* state = _state, undo = state + UndoAt + 2 * depth;
        undo[0] = state[RankAt + _group];
        undo[1] = state[DistanceAt + _group];
        state[RankAt + _group] = _rank;
        state[DistanceAt + _group] = _distance;
        state[SumAt] = _after;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Undo(int home, int depth)
    {
        int* state = _state, undo = state + UndoAt + 2 * depth;
        int group = PatternView.Group(_constants, home);
        state[RankAt + group] = undo[0];
        state[SumAt] += undo[1] - state[DistanceAt + group];
        state[DistanceAt + group] = undo[1];
    }
}
