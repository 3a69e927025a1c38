namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// A quick solution that is not the shortest: bring home the pieces of one outer row, then of one
/// outer column (never the gap's own line), one piece at a time by a breadth-first search that
/// leaves the placed pieces alone, the last two of a line together, until a 3 × 3 board remains,
/// which is solved shortest. Any state of any size is solved in milliseconds.
/// </summary>
internal sealed class LinePeeling
{
    const int FinalSize = 3;

    readonly SlidingGrid _grid;
    readonly int[] _tiles;
    readonly int _gap;
    readonly bool[] _locked;
    readonly List<int> _slides = [];
    int _gapCell;

    LinePeeling(SlidingGrid grid, int[] tiles, int gap)
    {
        _grid = grid;
        _tiles = (int[])tiles.Clone();
        _gap = gap;
        _locked = new bool[grid.Cells];
        _gapCell = Array.IndexOf(tiles, gap);
    }

    public long NodesExpanded { get; private set; }

    /// <summary>The slides (homes of the pieces slid) that solve a solvable state.</summary>
    public static (List<int> Slides, long Nodes) Solve(SlidingGrid grid, int[] tiles, int gap)
    {
        var peeling = new LinePeeling(grid, tiles, gap);
        peeling.Run();
        return (Loops.Removed(tiles, gap, peeling._slides), peeling.NodesExpanded);
    }

    void Run()
    {
        int top = 0, bottom = _grid.Size - 1, left = 0, right = _grid.Size - 1;
        int gapRow = _grid.Row(_gap), gapColumn = _grid.Column(_gap);
        while (bottom - top + 1 > FinalSize || right - left + 1 > FinalSize)
        {
            if (bottom - top + 1 > FinalSize)
            {
                int row = gapRow != top ? top++ : bottom--;
                PlaceLine(Enumerable.Range(left, right - left + 1).Select(c => row * _grid.Size + c).ToArray());
            }
            if (right - left + 1 > FinalSize)
            {
                int column = gapColumn != left ? left++ : right--;
                PlaceLine(Enumerable.Range(top, bottom - top + 1).Select(r => r * _grid.Size + column).ToArray());
            }
        }
        SolveRemainder(top, left, bottom - top + 1);
    }

    /// <summary>One piece at a time, the last two together: alone, the last could not get past the one before it.</summary>
    void PlaceLine(int[] cells)
    {
        for (int i = 0; i < cells.Length - 2; i++)
            Place(cells[i]);
        Place(cells[^2], cells[^1]);
    }

    /// <summary>
    /// Brings the pieces whose homes are <paramref name="homes"/> there, by the fewest slides that
    /// touch no placed piece (breadth-first over those pieces' cells and the gap's), then locks them.
    /// </summary>
    void Place(params int[] homes)
    {
        int cells = _grid.Cells, tracked = homes.Length;
        int states = cells;
        for (int i = 0; i < tracked; i++) states *= cells;
        var parent = new int[states];
        Array.Fill(parent, -1);
        var queue = new int[states];
        var position = new int[tracked];
        for (int i = 0; i < tracked; i++) position[i] = Array.IndexOf(_tiles, homes[i]);
        int start = Encode(position, _gapCell), goal = Encode(homes, -1);
        int head = 0, tail = 0, found = -1;
        parent[start] = start;
        queue[tail++] = start;
        while (head < tail && found < 0)
        {
            int state = queue[head++];
            NodesExpanded++;
            if (state - state % cells == goal) { found = state; break; }
            int gapCell = Decode(state, position);
            foreach (int to in _grid.Neighbours[gapCell])
            {
                if (_locked[to]) continue;
                for (int i = 0; i < tracked; i++)
                    if (position[i] == to) position[i] = gapCell;
                int next = Encode(position, to);
                for (int i = 0; i < tracked; i++)
                    if (position[i] == gapCell) position[i] = to;
                if (parent[next] >= 0) continue;
                parent[next] = state;
                queue[tail++] = next;
            }
        }
        if (found < 0) throw new InvalidOperationException($"no way to bring home {string.Join(", ", homes)} past the placed pieces");

        var gapPath = new List<int>();
        for (int state = found; state != start; state = parent[state]) gapPath.Add(state % cells);
        for (int i = gapPath.Count - 1; i >= 0; i--) SlideGapTo(gapPath[i]);
        foreach (int home in homes) _locked[home] = true;
    }

    /// <summary>The pieces' cells and the gap's as one number; a gap of -1 stands for any.</summary>
    int Encode(int[] position, int gapCell)
    {
        int state = 0;
        foreach (int cell in position) state = state * _grid.Cells + cell;
        return state * _grid.Cells + Math.Max(gapCell, 0);
    }

    int Decode(int state, int[] position)
    {
        int gapCell = state % _grid.Cells;
        state /= _grid.Cells;
        for (int i = position.Length - 1; i >= 0; i--)
        {
            position[i] = state % _grid.Cells;
            state /= _grid.Cells;
        }
        return gapCell;
    }

    void SlideGapTo(int cell)
    {
        int home = _tiles[cell];
        _slides.Add(home);
        _tiles[_gapCell] = home;
        _tiles[cell] = _gap;
        _gapCell = cell;
    }

    /// <summary>The last 3 × 3 corner holds the gap's home and only its own pieces: solved shortest as a board of its own.</summary>
    void SolveRemainder(int top, int left, int size)
    {
        var small = SlidingGrid.Of(size);
        int Local(int cell) => (_grid.Row(cell) - top) * size + _grid.Column(cell) - left;
        int Global(int local) => (top + local / size) * _grid.Size + left + local % size;
        var tiles = new int[small.Cells];
        for (int local = 0; local < tiles.Length; local++) tiles[local] = Local(_tiles[Global(local)]);
        var search = new IdaStar<ManhattanConflicts>(small, tiles, Local(_gap), new ManhattanConflicts(small, Local(_gap)));
        search.RunSmall();
        NodesExpanded += search.NodesExpanded;
        foreach (int local in search.Path) SlideGapTo(Array.IndexOf(_tiles, Global(local)));
    }
}
