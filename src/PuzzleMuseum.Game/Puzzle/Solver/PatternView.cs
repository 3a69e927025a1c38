using System.Runtime.CompilerServices;

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// How a slide moves the placement rank of its piece's table, on the board as it is or mirrored
/// in its main diagonal, without ranking the group again. Along a row (as this view sees the
/// board) only the piece's own digit moves, by one step. Down a column the piece passes the
/// three cells between, and only the group's pieces there change a digit: the piece's own by
/// four less one for each earlier piece passed, each later piece's by one; so the move is read off
/// the board. Built once per set; one pinned block of constants that the search reads through a
/// pointer, at fixed places.
/// </summary>
internal sealed unsafe class PatternView
{
    public const int MaxGroups = 4;
    const int Cells = PatternTable.Cells;
    /// <summary>By home: the piece's table (as this view sees the piece).</summary>
    const int GroupAt = 0;
    /// <summary>By home: how far the rank moves when the piece's cell moves one step along a row.</summary>
    const int StepAt = GroupAt + Cells;
    /// <summary>
    /// By moving home and home passed ([moving × 16 + passed]): what the rank moves, beyond four
    /// steps of the moving piece, when the moving piece passes the other down a column; 0 for a
    /// piece of another table.
    /// </summary>
    const int PassingAt = StepAt + Cells;
    /// <summary>
    /// By the way of the slide (see <see cref="SlidingGrid.Slots"/>), four bytes: the direction as
    /// this view sees it (±1 along a row, ±4 down or up a column), then the board cells between.
    /// </summary>
    const int AcrossAt = PassingAt + Cells * Cells;
    /// <summary>The tables' distances, a pointer each (two ints, at an even place of an array that starts 8-aligned).</summary>
    const int TablesAt = AcrossAt + Cells * SlidingGrid.Slots;
    const int Length = TablesAt + 2 * MaxGroups;

    readonly PatternSet _set;
    readonly bool _mirrored;
    /// <summary>The pinned array behind <see cref="Constants"/>.</summary>
    readonly int[] _block;

    public PatternView(PatternSet set, bool mirrored)
    {
        _set = set;
        _mirrored = mirrored;
        _block = GC.AllocateArray<int>(Length, pinned: true);
        Constants = (int*)Unsafe.AsPointer(ref _block[0]);
        int* c = Constants;
        var tables = set.Tables;
        for (int g = 0; g < tables.Length; g++)
            ((byte**)(c + TablesAt))[g] = (byte*)Unsafe.AsPointer(ref tables[g].Distances[0]);
        for (int home = 0; home < Cells; home++)
        {
            int seen = Seen(home), group = set.GroupOf[seen];
            if (group < 0) continue;
            c[GroupAt + home] = group;
            // The rank's digits are of base 16, 15, ...: a place's step is the product of the bases after it.
            c[StepAt + home] = PatternTable.Entries(tables[group].Homes.Length) / PatternTable.Entries(set.PlaceOf[seen] + 1);
        }
        for (int moving = 0; moving < Cells; moving++)
            for (int passed = 0; passed < Cells; passed++)
            {
                int seenMoving = Seen(moving), seenPassed = Seen(passed);
                if (moving == passed || set.GroupOf[seenMoving] < 0 || set.GroupOf[seenMoving] != set.GroupOf[seenPassed]) continue;
                // An earlier piece passed takes one from the moving piece's digit; a later one adds one to its own.
                c[PassingAt + moving * Cells + passed] = set.PlaceOf[seenPassed] < set.PlaceOf[seenMoving] ? -c[StepAt + moving] : c[StepAt + passed];
            }
        var grid = SlidingGrid.Of(PatternTable.Size);
        for (int to = 0; to < Cells; to++)
            foreach (int from in grid.Neighbours[to])
            {
                int direction = Seen(to) - Seen(from);
                sbyte* across = (sbyte*)(c + AcrossAt + to * SlidingGrid.Slots + grid.Slot(to, from));
                across[0] = (sbyte)direction;
                if (Math.Abs(direction) != PatternTable.Size) continue;
                int above = Math.Min(Seen(from), Seen(to));
                for (int k = 1; k < 4; k++) across[k] = (sbyte)Seen(above + k);
            }
    }

    public int* Constants { get; }
    public int Groups => _set.Tables.Length;

    /// <summary>The cell as this view sees it.</summary>
    int Seen(int cell) => _mirrored ? PatternSet.Mirror(cell) : cell;

    /// <summary>The rank of the placement of group <paramref name="group"/>'s pieces on the board, as this view sees them.</summary>
    public int Rank(byte[] tiles, int group)
    {
        var homes = _set.Tables[group].Homes;
        Span<byte> cells = stackalloc byte[homes.Length];
        for (int cell = 0; cell < tiles.Length; cell++)
        {
            int seen = Seen(tiles[cell]);
            if (_set.GroupOf[seen] == group) cells[_set.PlaceOf[seen]] = (byte)Seen(cell);
        }
        return PatternTable.Rank(cells);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Group(int* constants, int home) => constants[GroupAt + (uint)home];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static byte* Table(int* constants, int group) => ((byte**)(constants + TablesAt))[(uint)group];

    /// <summary>How far the piece of <paramref name="home"/> sliding by <paramref name="way"/> (see <see cref="SlidingGrid.Slots"/>) moves its table's rank.</summary>
    /// <remarks>The way, not the cells, so that the direction is read without waiting for the cell the piece came from.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int RankMove(int* constants, byte* board, int home, int way)
    {
        sbyte* across = (sbyte*)(constants + AcrossAt + (uint)way);
        int direction = across[0];
        // One test for ±1.
        if ((uint)(direction + 1) <= 2) return direction * constants[StepAt + (uint)home];
        int* passing = constants + PassingAt + (uint)(home * Cells);
        int moved = PatternTable.Size * constants[StepAt + home] + passing[board[across[1]]] + passing[board[across[2]]] + passing[board[across[3]]];
        return direction > 0 ? moved : -moved;
    }
}
