namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// The geometry of an n × n board, cells indexed row by row from the top left: neighbours and
/// distances, computed once per size and shared by every search.
/// </summary>
internal sealed class SlidingGrid
{
    public const int MinSize = 2, MaxSize = 7;
    /// <summary>
    /// How a search's tables lay out the ways into a cell: a slot each for the neighbour above,
    /// left, right and below (in that order), then an end; a way is the cell × this + its slot.
    /// </summary>
    public const int Slots = 8;

    static readonly SlidingGrid[] BySize = Enumerable.Range(0, MaxSize + 1)
        .Select(n => n < MinSize ? null! : new SlidingGrid(n)).ToArray();

    public static SlidingGrid Of(int size) => BySize[size];

    public int Size { get; }
    public int Cells => Size * Size;
    /// <summary>The cells beside each cell, in the order up, left, right, down.</summary>
    public int[][] Neighbours { get; }
    /// <summary>Manhattan distance between two cells, as [from * Cells + to].</summary>
    public byte[] Distance { get; }

    /// <summary>The slot of <paramref name="neighbour"/> among the ways into <paramref name="cell"/> (see <see cref="Slots"/>).</summary>
    public int Slot(int cell, int neighbour) =>
        neighbour == cell - Size ? 0 : neighbour == cell - 1 ? 1 : neighbour == cell + 1 ? 2 : 3;

    SlidingGrid(int size)
    {
        Size = size;
        Neighbours = new int[Cells][];
        Distance = new byte[Cells * Cells];
        for (int cell = 0; cell < Cells; cell++)
        {
            int r = cell / size, c = cell % size;
            var list = new List<int>(4);
            if (r > 0) list.Add(cell - size);
            if (c > 0) list.Add(cell - 1);
            if (c < size - 1) list.Add(cell + 1);
            if (r < size - 1) list.Add(cell + size);
            Neighbours[cell] = [.. list];
            for (int other = 0; other < Cells; other++)
                Distance[cell * Cells + other] = (byte)(Math.Abs(r - other / size) + Math.Abs(c - other % size));
        }
    }

    public int Row(int cell) => cell / Size;
    public int Column(int cell) => cell % Size;
    public int ManhattanDistance(int a, int b) => Distance[a * Cells + b];

    /// <summary>
    /// Refuses a malformed or unsolvable state with the reason. A slide swaps the gap with a
    /// neighbour: it flips the parity of the arrangement and moves the gap one cell, so a state
    /// is solvable exactly when the arrangement's parity equals the parity of the gap's distance
    /// from its own home, wherever that home is.
    /// </summary>
    public static void Validate(int size, int[] tiles, int gap)
    {
        if (size < MinSize || size > MaxSize)
            throw new ArgumentException($"a board is {MinSize} x {MinSize} to {MaxSize} x {MaxSize}, not {size} x {size}", nameof(size));
        ArgumentNullException.ThrowIfNull(tiles);
        int cells = size * size;
        if (tiles.Length != cells)
            throw new ArgumentException($"a {size} x {size} board has {cells} cells, but {tiles.Length} were given", nameof(tiles));
        if (gap < 0 || gap >= cells)
            throw new ArgumentException($"the gap's home {gap} is not a cell of a {size} x {size} board (0 to {cells - 1})", nameof(gap));
        var seen = new bool[cells];
        for (int cell = 0; cell < cells; cell++)
        {
            int home = tiles[cell];
            if (home < 0 || home >= cells)
                throw new ArgumentException($"cell {cell} holds {home}, which is not a home of a {size} x {size} board (0 to {cells - 1})", nameof(tiles));
            if (seen[home])
                throw new ArgumentException($"the piece of home {home} is on the board twice", nameof(tiles));
            seen[home] = true;
        }
        int gapCell = Array.IndexOf(tiles, gap);
        var grid = Of(size);
        if (ArrangementParity(tiles) != grid.ManhattanDistance(gapCell, gap) % 2)
            throw new ArgumentException(
                $"this state cannot be solved: the arrangement's parity differs from the parity of the gap's distance to its home {gap} (two pieces are swapped)",
                nameof(tiles));
    }

    /// <summary>0 for an even permutation, 1 for an odd one, counted by cycles.</summary>
    static int ArrangementParity(int[] tiles)
    {
        var visited = new bool[tiles.Length];
        int transpositions = 0;
        for (int start = 0; start < tiles.Length; start++)
        {
            if (visited[start]) continue;
            int length = 0;
            for (int i = start; !visited[i]; i = tiles[i]) { visited[i] = true; length++; }
            transpositions += length - 1;
        }
        return transpositions % 2;
    }
}
