using System.Diagnostics;

namespace PuzzleMuseum.Game.Puzzle.Solver;

/// <summary>
/// Solves any solvable state of a 2 × 2 to 7 × 7 board. Boards up to 3 × 3 are always solved
/// shortest (a few milliseconds at most). From 4 × 4 on, a quick solution by placing line after
/// line comes first; then a shortest-path search (additive pattern databases on 4 × 4, Manhattan
/// distance with linear conflicts beyond) runs within the time limit, and either finds a shorter
/// solution, proves the quick one shortest, or runs out of time, when the quick one is returned
/// marked as not proven shortest.
/// </summary>
public static class PuzzleSolver
{
    /// <summary>
    /// Solves the state in which cell i (row by row from the top left) holds the piece whose home
    /// is <paramref name="tiles"/>[i], with the missing piece's home <paramref name="gap"/>.
    /// Uses pattern databases kept in memory.
    /// </summary>
    /// <exception cref="ArgumentException">The state is malformed or cannot be solved; the message says why.</exception>
    public static PuzzleSolution Solve(int size, int[] tiles, int gap, TimeSpan limit) =>
        Solve(size, tiles, gap, limit, PatternDatabases.InMemory);

    /// <summary>As <see cref="Solve(int, int[], int, TimeSpan)"/>, with the 4 × 4 tables of <paramref name="databases"/>.</summary>
    /// <remarks>The first search of a 4 × 4 board with a new home of the gap waits for its tables, beyond the limit.</remarks>
    public static PuzzleSolution Solve(int size, int[] tiles, int gap, TimeSpan limit, PatternDatabases databases)
    {
        SlidingGrid.Validate(size, tiles, gap);
        var grid = SlidingGrid.Of(size);
        if (size <= 3)
        {
            var small = new IdaStar<ManhattanConflicts>(grid, tiles, gap, new ManhattanConflicts(grid, gap));
            small.RunSmall();
            return Checked(grid, tiles, gap, new PuzzleSolution(small.Path, true, small.NodesExpanded));
        }

        var (quick, quickNodes) = LinePeeling.Solve(grid, tiles, gap);
        if (quick.Count == 0) return new PuzzleSolution([], true, quickNodes);
        var heuristicTables = size == 4 ? databases.For(gap) : null;
        long deadline = Deadline(limit);
        var (outcome, path, nodes) = heuristicTables switch
        {
            { Mirrored: not null } => Search(new IdaStar<MirroredPatternHeuristic>(grid, tiles, gap, new MirroredPatternHeuristic(heuristicTables, depth: quick.Count)), quick.Count, deadline),
            not null => Search(new IdaStar<PatternHeuristic>(grid, tiles, gap, new PatternHeuristic(heuristicTables, depth: quick.Count)), quick.Count, deadline),
            null => Search(new IdaStar<ManhattanConflicts>(grid, tiles, gap, new ManhattanConflicts(grid, gap)), quick.Count, deadline),
        };
        var solution = outcome switch
        {
            SearchOutcome.Found => new PuzzleSolution(path, true, quickNodes + nodes),
            SearchOutcome.NoneShorter => new PuzzleSolution(quick, true, quickNodes + nodes),
            _ => new PuzzleSolution(quick, false, quickNodes + nodes),
        };
        return Checked(grid, tiles, gap, solution);
    }

    static (SearchOutcome, int[], long) Search<THeuristic>(IdaStar<THeuristic> search, int upperBound, long deadline)
        where THeuristic : struct, IHeuristic
    {
        var outcome = search.Run(upperBound, deadline);
        return (outcome, search.Path, search.NodesExpanded);
    }

    static long Deadline(TimeSpan limit)
    {
        long now = Stopwatch.GetTimestamp();
        double ticks = Math.Max(0, limit.TotalSeconds) * Stopwatch.Frequency;
        return ticks >= long.MaxValue - now ? long.MaxValue : now + (long)ticks;
    }

    /// <summary>Replays the solution: every slide must move a neighbour of the gap and the last must leave the board solved.</summary>
    static PuzzleSolution Checked(SlidingGrid grid, int[] start, int gap, PuzzleSolution solution)
    {
        var tiles = (int[])start.Clone();
        int gapCell = Array.IndexOf(tiles, gap);
        foreach (int home in solution.Slides)
        {
            int cell = Array.IndexOf(tiles, home);
            if (cell < 0 || !grid.Neighbours[gapCell].Contains(cell))
                throw new InvalidOperationException($"the solver chose the piece of home {home}, which is not beside the gap");
            tiles[gapCell] = home;
            tiles[cell] = gap;
            gapCell = cell;
        }
        for (int cell = 0; cell < tiles.Length; cell++)
            if (tiles[cell] != cell) throw new InvalidOperationException("the solver's slides do not end on the solved board");
        return solution;
    }
}
