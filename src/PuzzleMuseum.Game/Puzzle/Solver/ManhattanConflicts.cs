namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// Manhattan distance of every piece but the gap, plus two slides for each piece that must leave
/// its home row (or column) to let the others of that line pass: per line, the pieces at home in
/// that line minus the longest run already in order. Rows and columns are counted apart, so the
/// sum stays a lower bound.
/// </summary>
internal unsafe struct ManhattanConflicts : IHeuristic
{
    readonly SlidingGrid _grid;
    readonly int _gap;
    readonly int[] _rowConflicts, _columnConflicts;
    readonly int[] _scratch;
    /// <summary>Held by reference, so that a copy of this struct is the same bound (see <see cref="IHeuristic"/>).</summary>
    readonly Totals _totals;
    byte[] _tiles;

    sealed class Totals
    {
        public int Manhattan, Conflicts;
    }

    public ManhattanConflicts(SlidingGrid grid, int gap)
    {
        _grid = grid;
        _gap = gap;
        _rowConflicts = new int[grid.Size];
        _columnConflicts = new int[grid.Size];
        _scratch = new int[grid.Size];
        _totals = new Totals();
        _tiles = [];
    }

    public int Reset(byte[] tiles)
    {
        _tiles = tiles;
        _totals.Manhattan = 0;
        for (int cell = 0; cell < tiles.Length; cell++)
            if (tiles[cell] != _gap) _totals.Manhattan += _grid.ManhattanDistance(cell, tiles[cell]);
        _totals.Conflicts = 0;
        for (int line = 0; line < _grid.Size; line++)
        {
            _rowConflicts[line] = LineConflicts(line, row: true);
            _columnConflicts[line] = LineConflicts(line, row: false);
            _totals.Conflicts += _rowConflicts[line] + _columnConflicts[line];
        }
        return _totals.Manhattan + _totals.Conflicts;
    }

    public int Slide(byte* board, int home, int from, int to, int way) => Slide(home, from, to);

    int Slide(int home, int from, int to)
    {
        _totals.Manhattan += _grid.ManhattanDistance(to, home) - _grid.ManhattanDistance(from, home);
        // A slide along a row keeps the order within that row; only the two columns change, and the other way round.
        bool alongRow = _grid.Row(from) == _grid.Row(to);
        if (alongRow)
        {
            Recount(_columnConflicts, _grid.Column(from), row: false);
            Recount(_columnConflicts, _grid.Column(to), row: false);
        }
        else
        {
            Recount(_rowConflicts, _grid.Row(from), row: true);
            Recount(_rowConflicts, _grid.Row(to), row: true);
        }
        return _totals.Manhattan + _totals.Conflicts;
    }

    // A slide stands as soon as it is made.
    public readonly void Keep(int depth) { }

    public void Drop(int home, int from, int to) => Slide(home, to, from);

    // Counting again costs no more than remembering what the lines held before.
    public void Undo(int home, int from, int to, int depth) => Slide(home, to, from);

    void Recount(int[] lines, int line, bool row)
    {
        int now = LineConflicts(line, row);
        _totals.Conflicts += now - lines[line];
        lines[line] = now;
    }

    /// <summary>Two slides for each piece of this line that must step aside for the others.</summary>
    readonly int LineConflicts(int line, bool row)
    {
        int n = _grid.Size, count = 0;
        for (int i = 0; i < n; i++)
        {
            int cell = row ? line * n + i : i * n + line;
            int home = _tiles[cell];
            if (home == _gap) continue;
            if (row ? _grid.Row(home) == line : _grid.Column(home) == line)
                _scratch[count++] = row ? _grid.Column(home) : _grid.Row(home);
        }
        if (count < 2) return 0;
        return 2 * (count - LongestIncreasingRun(count));
    }

    /// <summary>The longest increasing subsequence of the first <paramref name="count"/> scratch values (at most 7).</summary>
    readonly int LongestIncreasingRun(int count)
    {
        Span<int> best = stackalloc int[SlidingGrid.MaxSize];
        int longest = 0;
        for (int i = 0; i < count; i++)
        {
            best[i] = 1;
            for (int j = 0; j < i; j++)
                if (_scratch[j] < _scratch[i] && best[j] + 1 > best[i]) best[i] = best[j] + 1;
            if (best[i] > longest) longest = best[i];
        }
        return longest;
    }
}
