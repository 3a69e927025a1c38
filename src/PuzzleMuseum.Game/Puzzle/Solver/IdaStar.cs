using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>How a search ended.</summary>
internal enum SearchOutcome
{
    /// <summary>The search's path is a shortest solution.</summary>
    Found,
    /// <summary>No solution is shorter than the upper bound given: a solution of that length is a shortest one.</summary>
    NoneShorter,
    /// <summary>The deadline came first; nothing is proven.</summary>
    TimedOut,
}

/// <summary>
/// Iterative-deepening A*: depth-first searches under a rising bound on slides made plus the
/// heuristic's lower bound, so the first solution found is a shortest one. It keeps only the
/// current path, never steps straight back, and stops at a deadline.
/// </summary>
internal sealed unsafe class IdaStar<THeuristic> where THeuristic : struct, IHeuristic
{
    const int FoundMark = -1, TimedOutMark = -2;
    /// <summary>The clock is read once every this many states (a power of two, minus one), a few times a millisecond.</summary>
    const long ClockMask = 4095;
    /// <summary>Room for the path when no upper bound is given: beyond the longest shortest solution of 2 x 2 to 4 x 4 (80).</summary>
    const int UnboundedDepth = 96;

    const byte NoCell = byte.MaxValue;
    /// <summary>
    /// The board cell by cell, and each cell's neighbours in four slots (up, left, right, down;
    /// unused slots hold <see cref="NoCell"/>): pinned, read through pointers. The heuristic is
    /// given the board itself, which it may read as the search slides.
    /// </summary>
    readonly byte[] _board, _around;
    readonly byte* _tiles, _neighbours;
    readonly byte _gap;
    THeuristic _heuristic;
    byte[] _path = [];
    byte* _steps;
    long _deadline, _nodes;

    public IdaStar(SlidingGrid grid, int[] tiles, int gap, THeuristic heuristic)
    {
        _board = GC.AllocateArray<byte>(grid.Cells, pinned: true);
        _around = GC.AllocateArray<byte>(grid.Cells * 4, pinned: true);
        _tiles = (byte*)Unsafe.AsPointer(ref _board[0]);
        _neighbours = (byte*)Unsafe.AsPointer(ref _around[0]);
        for (int cell = 0; cell < grid.Cells; cell++)
        {
            _tiles[cell] = (byte)tiles[cell];
            for (int k = 0; k < 4; k++)
                _neighbours[cell * 4 + k] = k < grid.Neighbours[cell].Length ? (byte)grid.Neighbours[cell][k] : NoCell;
        }
        _gap = (byte)gap;
        _heuristic = heuristic;
    }

    /// <summary>
    /// The limit of a search that always ends within milliseconds (a board of 3 × 3 at most, 31
    /// slides): only a broken state or heuristic reaches it, and then it fails instead of hanging.
    /// </summary>
    public static readonly TimeSpan SmallBoardGuard = TimeSpan.FromSeconds(10);

    /// <summary>Solves a board of 3 × 3 at most shortest, within <paramref name="guard"/> (by default <see cref="SmallBoardGuard"/>).</summary>
    /// <exception cref="InvalidOperationException">The guard ran out.</exception>
    public void RunSmall(TimeSpan? guard = null)
    {
        var limit = guard ?? SmallBoardGuard;
        if (Run(upperBound: null, Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency)) == SearchOutcome.TimedOut)
            throw new InvalidOperationException($"a search of a small board ran past {limit.TotalSeconds:0.##} s: its state or its heuristic is broken");
    }

    public long NodesExpanded => _nodes;
    public int[] Path { get; private set; } = [];

    /// <summary>
    /// Searches for a solution shorter than <paramref name="upperBound"/> (null: unbounded)
    /// until the clock passes <paramref name="deadline"/> (a <see cref="Stopwatch"/> timestamp;
    /// null: no deadline).
    /// </summary>
    public SearchOutcome Run(int? upperBound, long? deadline)
    {
        _deadline = deadline ?? long.MaxValue;
        // One slot beyond the bound, so that a bound of nothing still has an address.
        _path = GC.AllocateArray<byte>((upperBound ?? UnboundedDepth) + 1, pinned: true);
        _steps = (byte*)Unsafe.AsPointer(ref _path[0]);
        int gapCell = Array.IndexOf(_board, _gap);
        int h = _heuristic.Reset(_board);
        int bound = h;
        while (upperBound == null || bound < upperBound)
        {
            int next = Search(gapCell, -1, 0, h, bound);
            if (next == FoundMark) return SearchOutcome.Found;
            if (next == TimedOutMark) return SearchOutcome.TimedOut;
            bound = next;
        }
        return SearchOutcome.NoneShorter;
    }

    /// <summary>The smallest f beyond the bound in this subtree, or a mark.</summary>
    /// <remarks>
    /// The hot loop of every hint: cells and homes are bytes under 64, every cell has its four
    /// neighbour slots and the path has room to the bound, so the pointers stay inside their
    /// arrays. A child whose bound already passes is judged here, without the call.
    /// </remarks>
    int Search(int gapCell, int previous, int made, int h, int bound)
    {
        if (h == 0)
        {
            Path = Array.ConvertAll(_path[..made], b => (int)b);
            return FoundMark;
        }
        if ((++_nodes & ClockMask) == 0 && Stopwatch.GetTimestamp() > _deadline) return TimedOutMark;

        // Locals, not fields: a store through a pointer would otherwise make every field be read again.
        byte* neighbours = _neighbours + gapCell * 4, tiles = _tiles;
        byte gap = _gap;
        int least = int.MaxValue;
        for (int k = 0; k < 4; k++)
        {
            int cell = neighbours[k];
            if (cell == NoCell) break;
            if (cell == previous) continue;
            byte home = tiles[cell];
            tiles[gapCell] = home;
            tiles[cell] = gap;
            int after = _heuristic.Slide(home, cell, gapCell);
            int result = made + 1 + after;
            if (result <= bound)
            {
                _steps[made] = home;
                result = Search(cell, gapCell, made + 1, after, bound);
                if (result < 0) return result;
            }
            tiles[cell] = home;
            tiles[gapCell] = gap;
            _heuristic.Undo(home, cell, gapCell, h);
            if (result < least) least = result;
        }
        return least;
    }
}
