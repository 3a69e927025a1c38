/*
 * Checks PuzzleSolver from the smallest board to 7 x 7. A board is an array that gives, for each
 * cell, the home of what stands there; the gap counts as its own home. Solutions are replayed to
 * see that they end solved, and their lengths are compared with an independent count where one is
 * affordable: breadth-first distances on 2 x 2 and 3 x 3, a search without tables on 4 x 4. Random
 * boards come from fixed seeds, so a failure can be repeated.
 */
using PuzzleMuseum.Game.Puzzle.Solver;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Solver;

public class PuzzleSolverTests
{
    /// <summary>
    /// Long enough for the small boards to be searched to the end, yet still a limit for a search
    /// that runs away.
    /// </summary>
    static readonly TimeSpan Unlimited = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Shows only that the slides are legal to replay and end solved; that they are the fewest is
    /// asserted apart.
    /// </summary>
    static void AssertSolves(int size, int[] tiles, int gap, PuzzleSolution solution) =>
        Assert.Equal(SlidingStates.Solved(size), SlidingStates.Apply(size, tiles, gap, solution.Slides));

    /// <summary>
    /// The last three rows are well formed but lie in the half of the boards that slides cannot
    /// reach. In the final one the gap, home 0, has changed places with piece 4: a single swap is
    /// odd, while the gap's way of two cells is even.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 }, 0, "2 x 2 to 7 x 7")]
    [InlineData(8, new int[0], 0, "2 x 2 to 7 x 7")]
    [InlineData(2, new[] { 0, 1, 2 }, 0, "has 4 cells")]
    [InlineData(2, new[] { 0, 1, 2, 3 }, 4, "gap's home 4")]
    [InlineData(2, new[] { 0, 1, 2, 9 }, 3, "cell 3 holds 9")]
    [InlineData(2, new[] { 0, 1, 1, 3 }, 3, "home 1 is on the board twice")]
    [InlineData(2, new[] { 1, 0, 2, 3 }, 3, "cannot be solved")]
    [InlineData(3, new[] { 0, 2, 1, 3, 4, 5, 6, 7, 8 }, 4, "cannot be solved")]
    [InlineData(3, new[] { 4, 1, 2, 3, 0, 5, 6, 7, 8 }, 0, "cannot be solved")]
    public void Malformed_and_unsolvable_states_are_refused_with_the_reason(int size, int[] tiles, int gap, string reason)
    {
        // ThrowsAny also takes types derived from ArgumentException; the text then tells one
        // refusal from another.
        var refused = Assert.ThrowsAny<ArgumentException>(() => PuzzleSolver.Solve(size, tiles, gap, Unlimited));
        Assert.Contains(reason, refused.Message);
    }

    [Fact]
    public void Every_state_of_2_x_2_is_solved_in_its_breadth_first_distance_for_every_home_of_the_gap()
    {
        for (int gap = 0; gap < 4; gap++)
        {
            var exact = new BreadthFirstDistances(2, gap);
            var states = exact.Reachable().ToList();
            // Half of the 4! = 24 arrangements can be reached by slides, hence 12 for each home of
            // the gap.
            Assert.Equal(12, states.Count);
            foreach (var tiles in states)
            {
                var solution = PuzzleSolver.Solve(2, tiles, gap, Unlimited);
                Assert.True(solution.IsProvenShortest);
                Assert.Equal(exact.Of(tiles), solution.Slides.Count);
                AssertSolves(2, tiles, gap, solution);
            }
        }
    }

    [Theory]
    [InlineData(8)] // a corner, as on most boards
    [InlineData(4)] // the centre
    [InlineData(1)] // the middle of an edge
    public void A_seeded_sample_of_3_x_3_states_is_solved_in_its_breadth_first_distance(int gap)
    {
        // One breadth-first pass serves all 6700 boards of this gap home; a lookup then gives each
        // exact distance.
        var exact = new BreadthFirstDistances(3, gap);
        var random = new Random(20 + gap);
        for (int i = 0; i < 6700; i++)
        {
            var tiles = SlidingStates.Uniform(3, gap, random);
            var solution = PuzzleSolver.Solve(3, tiles, gap, Unlimited);
            Assert.True(solution.IsProvenShortest);
            Assert.Equal(exact.Of(tiles), solution.Slides.Count);
            AssertSolves(3, tiles, gap, solution);
        }
    }

    /// <summary>Homes of the gap the 4 x 4 checks use: a corner and an inner cell (each costs its tables' building).</summary>
    static readonly int[] FourByFourGaps = [15, 5];

    [Fact]
    public void Seeded_4_x_4_states_from_200_slide_walks_are_solved_shortest()
    {
        var random = new Random(4);
        for (int i = 0; i < 8; i++)
        {
            // Corner and inner cell take turns, four boards each, so the tables of only two gap
            // homes are needed.
            int gap = FourByFourGaps[i % FourByFourGaps.Length];
            var tiles = SlidingStates.RandomWalk(4, gap, 200, random);
            var solution = PuzzleSolver.Solve(4, tiles, gap, Unlimited);
            // No second opinion on the length here: the boards may be too deep for the plain
            // search, so this relies on the solver's own proof. The next test compares lengths on
            // shorter walks.
            Assert.True(solution.IsProvenShortest, $"state {i} (gap home {gap}) not proven shortest");
            AssertSolves(4, tiles, gap, solution);
        }
    }

    [Fact]
    public void The_4_x_4_tables_agree_with_the_plain_heuristic_on_the_shortest_length()
    {
        // Manhattan distance with conflicts needs no tables, so it checks that the tables never overestimate.
        var random = new Random(44);
        for (int i = 0; i < 6; i++)
        {
            int gap = FourByFourGaps[i % FourByFourGaps.Length];
            // A walk of 36 slides can be undone in 36, which bounds the depth the search without
            // tables has to reach.
            var tiles = SlidingStates.RandomWalk(4, gap, 36, random);
            var grid = SlidingGrid.Of(4);
            var plain = new IdaStar<ManhattanConflicts>(grid, tiles, gap, new ManhattanConflicts(grid, gap));
            // With neither bound nor deadline the plain search can only end by finding its
            // shortest path, so its length is a fair measure.
            Assert.Equal(SearchOutcome.Found, plain.Run(upperBound: null, deadline: null));
            Assert.Equal(plain.Path.Length, PuzzleSolver.Solve(4, tiles, gap, Unlimited).Slides.Count);
        }
    }

    [Theory]
    [InlineData(5, 27)]
    [InlineData(6, 36)]
    [InlineData(7, 50)]
    [InlineData(5, 100)]
    [InlineData(6, 144)]
    [InlineData(7, 196)]
    public void Large_boards_scrambled_as_the_game_scrambles_are_solved(int size, int shuffleLength)
    {
        var random = new Random(size * 1000 + shuffleLength);
        for (int i = 0; i < 3; i++)
        {
            // The gap's home may be any cell of the board, not just a corner.
            int gap = random.Next(size * size);
            var tiles = SlidingStates.RandomWalk(size, gap, shuffleLength, random);
            // 20 ms may or may not be enough for a proof, so only the replay is asserted, not that
            // the solution is shortest.
            var solution = PuzzleSolver.Solve(size, tiles, gap, TimeSpan.FromMilliseconds(20));
            AssertSolves(size, tiles, gap, solution);
        }
    }

    [Fact]
    public void Without_time_to_search_a_large_board_still_gets_a_solution_not_marked_shortest()
    {
        var random = new Random(7);
        var tiles = SlidingStates.Uniform(7, 3, random);
        // No time at all, on a board drawn freely and not from a short walk: the solver must fall
        // back on a solution that it does not claim to be the shortest.
        var solution = PuzzleSolver.Solve(7, tiles, 3, TimeSpan.Zero);
        Assert.False(solution.IsProvenShortest);
        AssertSolves(7, tiles, 3, solution);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_solved_board_needs_no_slide(int size)
    {
        // Even with no time the empty answer counts as proven, since nothing is shorter than no
        // slides. FirstSlide is then null, which whoever shows a hint must allow for.
        var solution = PuzzleSolver.Solve(size, SlidingStates.Solved(size), size * size - 1, TimeSpan.Zero);
        Assert.Empty(solution.Slides);
        Assert.True(solution.IsProvenShortest);
        Assert.Null(solution.FirstSlide);
    }

    [Fact]
    public void One_slide_from_solved_the_hint_is_that_slide()
    {
        // The gap's home is the centre; the piece above it was slid down into the gap's home.
        var tiles = SlidingStates.Solved(5);
        (tiles[12], tiles[7]) = (tiles[7], tiles[12]);
        var solution = PuzzleSolver.Solve(5, tiles, 12, TimeSpan.FromSeconds(1));
        // The 7 names the piece by its home, which is also where the gap now is; the cell the
        // piece stands on is 12.
        Assert.Equal([7], solution.Slides);
        Assert.True(solution.IsProvenShortest);
    }

    [Fact]
    public void A_small_search_that_cannot_end_fails_at_its_guard_instead_of_hanging()
    {
        // Two pieces swapped: no slides solve it, as the state check (bypassed here) would say.
        int[] tiles = [1, 0, 2, 3, 4, 5, 6, 7, 8];
        var grid = SlidingGrid.Of(3);
        // Built directly, because PuzzleSolver.Solve would refuse this board before any search
        // began.
        var search = new IdaStar<ManhattanConflicts>(grid, tiles, 8, new ManhattanConflicts(grid, 8));
        // The 200 ms guard must end the search by throwing: on a small board, running out of time
        // is an error and not an unproven result.
        var thrown = Assert.Throws<InvalidOperationException>(() => search.RunSmall(TimeSpan.FromMilliseconds(200)));
        Assert.Contains("small board", thrown.Message);
    }
}
