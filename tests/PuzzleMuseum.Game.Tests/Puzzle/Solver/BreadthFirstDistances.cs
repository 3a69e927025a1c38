/*
 * Gives the solver tests exact shortest lengths that owe nothing to the solver. The constructor
 * searches the whole board once and fills a table with one entry per permutation, indexed by Rank;
 * Of looks a state up, and Reachable scans the table and rebuilds states with Unrank. The table
 * has 4! = 24 entries for 2 x 2 and 9! = 362,880 for 3 x 3, while 16! overflows an int, so sizes
 * stop at 3.
 */
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Solver;

/// <summary>The exact distance of every state of a small board from solved, by breadth-first search from solved.</summary>
internal sealed class BreadthFirstDistances
{
    readonly int _size;
    readonly sbyte[] _distance;

    public BreadthFirstDistances(int size, int gap)
    {
        _size = size;
        int cells = size * size;
        _distance = new sbyte[Factorial(cells)];
        // During the search -1 means not yet visited; whatever keeps it afterwards cannot be
        // reached.
        Array.Fill(_distance, (sbyte)-1);
        var queue = new Queue<int[]>();
        var solved = SlidingStates.Solved(size);
        _distance[Rank(solved)] = 0;
        queue.Enqueue(solved);
        while (queue.Count > 0)
        {
            var tiles = queue.Dequeue();
            int gapCell = Array.IndexOf(tiles, gap);
            sbyte next = (sbyte)(_distance[Rank(tiles)] + 1);
            foreach (int cell in SlidingStates.Neighbours(size, gapCell))
            {
                var moved = (int[])tiles.Clone();
                (moved[gapCell], moved[cell]) = (moved[cell], moved[gapCell]);
                int rank = Rank(moved);
                // The queue hands out states in order of distance, so the first visit is the
                // shortest and later ones are dropped.
                if (_distance[rank] >= 0) continue;
                _distance[rank] = next;
                queue.Enqueue(moved);
            }
        }
    }

    /// <summary>The distance from solved, or -1 for a state that cannot be solved.</summary>
    public int Of(int[] tiles) => _distance[Rank(tiles)];

    /// <summary>All states that can be solved.</summary>
    public IEnumerable<int[]> Reachable()
    {
        for (int rank = 0; rank < _distance.Length; rank++)
            if (_distance[rank] >= 0) yield return Unrank(rank, _size * _size);
    }

    static int Factorial(int n) => n <= 1 ? 1 : n * Factorial(n - 1);

    /// <summary>The permutation's place in lexicographic order (Lehmer code).</summary>
    static int Rank(int[] tiles)
    {
        int rank = 0;
        for (int i = 0; i < tiles.Length; i++)
        {
            int smaller = 0;
            for (int j = i + 1; j < tiles.Length; j++)
                if (tiles[j] < tiles[i]) smaller++;
            // For [1, 0, 2] the counts are 1, 0, 0, and rank goes 1, 2, 2.
            rank = rank * (tiles.Length - i) + smaller;
        }
        return rank;
    }

    static int[] Unrank(int rank, int cells)
    {
        var digits = new int[cells];
        for (int i = cells - 1; i >= 0; i--)
        {
            // Undoes Rank from its last step backwards: rank 2 of three cells gives digits 1, 0,
            // 0, which pick 1, 0, 2 from the numbers left.
            digits[i] = rank % (cells - i);
            rank /= cells - i;
        }
        var left = Enumerable.Range(0, cells).ToList();
        var tiles = new int[cells];
        for (int i = 0; i < cells; i++)
        {
            tiles[i] = left[digits[i]];
            left.RemoveAt(digits[i]);
        }
        return tiles;
    }
}
