namespace PuzzleMuseum.Testing;

/// <summary>
/// Board states for checking the solver, in its form: cell i (row by row from the top left) holds
/// the home index of its piece, the gap's home included.
/// </summary>
public static class SlidingStates
{
    public static int[] Solved(int size) => Enumerable.Range(0, size * size).ToArray();

    /// <summary>The board's own scramble: the gap walks <paramref name="length"/> cells at random, never straight back.</summary>
    public static int[] RandomWalk(int size, int gap, int length, Random random)
    {
        var tiles = Solved(size);
        int gapCell = gap, previous = -1;
        for (int step = 0; step < length; step++)
        {
            var choices = Neighbours(size, gapCell).Where(c => c != previous).ToArray();
            int cell = choices[random.Next(choices.Length)];
            (tiles[gapCell], tiles[cell]) = (tiles[cell], tiles[gapCell]);
            previous = gapCell;
            gapCell = cell;
        }
        return tiles;
    }

    /// <summary>A state drawn uniformly from all the solvable ones with that home of the gap.</summary>
    public static int[] Uniform(int size, int gap, Random random)
    {
        var tiles = Solved(size);
        random.Shuffle(tiles);
        if (!IsSolvable(size, tiles, gap))
        {
            // Swapping two pieces other than the gap flips solvability without favouring any state.
            int a = Array.FindIndex(tiles, t => t != gap), b = Array.FindIndex(tiles, a + 1, t => t != gap);
            (tiles[a], tiles[b]) = (tiles[b], tiles[a]);
        }
        return tiles;
    }

    /// <summary>Plays the slides; throws when one does not move a neighbour of the gap.</summary>
    public static int[] Apply(int size, int[] start, int gap, IEnumerable<int> slides)
    {
        var tiles = (int[])start.Clone();
        int gapCell = Array.IndexOf(tiles, gap);
        foreach (int home in slides)
        {
            int cell = Array.IndexOf(tiles, home);
            if (!Neighbours(size, gapCell).Contains(cell))
                throw new InvalidOperationException($"the piece of home {home} in cell {cell} is not beside the gap in cell {gapCell}");
            (tiles[gapCell], tiles[cell]) = (tiles[cell], tiles[gapCell]);
            gapCell = cell;
        }
        return tiles;
    }

    public static bool IsSolvable(int size, int[] tiles, int gap)
    {
        int inversions = 0;
        for (int i = 0; i < tiles.Length; i++)
            for (int j = i + 1; j < tiles.Length; j++)
                if (tiles[i] > tiles[j]) inversions++;
        int gapCell = Array.IndexOf(tiles, gap);
        int distance = Math.Abs(gapCell / size - gap / size) + Math.Abs(gapCell % size - gap % size);
        return inversions % 2 == distance % 2;
    }

    public static IEnumerable<int> Neighbours(int size, int cell)
    {
        int r = cell / size, c = cell % size;
        if (r > 0) yield return cell - size;
        if (c > 0) yield return cell - 1;
        if (c < size - 1) yield return cell + 1;
        if (r < size - 1) yield return cell + size;
    }
}
