using System.Diagnostics;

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
internal sealed class IdaStar<THeuristic> where THeuristic : struct, IHeuristic
{
    const int FoundMark = -1, TimedOutMark = -2;
    /// <summary>The clock is read once every this many states (a power of two, minus one), a few times a millisecond.</summary>
    const long ClockMask = 4095;
    /// <summary>Room for the path when no upper bound is given: beyond the longest shortest solution of 2 x 2 to 4 x 4 (80).</summary>
    const int UnboundedDepth = 96;

    readonly SlidingGrid _grid;
    readonly byte[] _tiles;
    readonly int _gap;
    THeuristic _heuristic;
    int[] _path = [];
    long _deadline;

    public IdaStar(SlidingGrid grid, int[] tiles, int gap, THeuristic heuristic)
    {
        _grid = grid;
        _tiles = tiles.Select(t => (byte)t).ToArray();
        _gap = gap;
        _heuristic = heuristic;
    }

    public long NodesExpanded { get; private set; }
    public int[] Path { get; private set; } = [];

    /// <summary>
    /// Searches for a solution shorter than <paramref name="upperBound"/> (null: unbounded)
    /// until the clock passes <paramref name="deadline"/> (a <see cref="Stopwatch"/> timestamp;
    /// null: no deadline).
    /// </summary>
    public SearchOutcome Run(int? upperBound, long? deadline)
    {
        _deadline = deadline ?? long.MaxValue;
        _path = new int[upperBound ?? UnboundedDepth];
        int gapCell = Array.IndexOf(_tiles, (byte)_gap);
        int h = _heuristic.Reset(_tiles);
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
    int Search(int gapCell, int previous, int made, int h, int bound)
    {
        int f = made + h;
        if (f > bound) return f;
        if (h == 0)
        {
            Path = _path[..made];
            return FoundMark;
        }
        if ((++NodesExpanded & ClockMask) == 0 && Stopwatch.GetTimestamp() > _deadline) return TimedOutMark;

        int least = int.MaxValue;
        foreach (int cell in _grid.Neighbours[gapCell])
        {
            if (cell == previous) continue;
            byte home = _tiles[cell];
            _tiles[gapCell] = home;
            _tiles[cell] = (byte)_gap;
            int after = _heuristic.Slide(home, cell, gapCell);
            _path[made] = home;
            int result = Search(cell, gapCell, made + 1, after, bound);
            if (result < 0) return result;
            _tiles[cell] = home;
            _tiles[gapCell] = (byte)_gap;
            _heuristic.Slide(home, gapCell, cell);
            if (result < least) least = result;
        }
        return least;
    }
}
