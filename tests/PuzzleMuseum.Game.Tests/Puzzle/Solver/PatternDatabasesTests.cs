/*
 * Checks the tables behind the 4 x 4 solver, from the parts up: how the pieces are split into
 * groups, how a placement becomes an index, what a table counts, how the sum over the tables is
 * kept during a search, and how tables are stored on disk. Homes and cells are numbered 0 to 15
 * row by row. Tests of the split and the sum share PatternDatabases.InMemory; those that write
 * files use a temporary folder.
 */
using PuzzleMuseum.Game.Puzzle.Solver;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Solver;

public sealed class PatternDatabasesTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each test, so each starts with an empty folder and
    /// no test reads another's tables.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("solver-tables-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The sixteen homes split 6, 6 and 4, and the group that holds the gap's home is one short.
    /// Homes 15 and 12 lie in the third group, giving 6, 6, 3; home 0 in the first, giving 5, 6, 4;
    /// home 6 in the second, giving 6, 5, 4.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 6, 6, 3 })]
    [InlineData(12, new[] { 6, 6, 3 })]
    [InlineData(0, new[] { 5, 6, 4 })]
    [InlineData(6, new[] { 6, 5, 4 })]
    public void The_fifteen_pieces_beside_the_gap_take_the_split_less_the_gaps_home(int gap, int[] sizes)
    {
        var groups = PatternDatabases.InMemory.Groups(gap);
        Assert.Equal(sizes, groups.Select(g => g.Length));
        // Sorted together, the groups must give each home but the gap's exactly once, so no piece
        // is left out and none is counted by two tables.
        Assert.Equal(Enumerable.Range(0, 16).Where(h => h != gap), groups.SelectMany(g => g).Order());
    }

    [Fact]
    public void Placements_rank_densely_and_back()
    {
        var seen = new HashSet<int>();
        var random = new Random(5);
        Span<byte> back = stackalloc byte[6];
        for (int n = 0; n < 2000; n++)
        {
            // Shuffles the sixteen cells and takes six, so no two pieces share a cell. Their order
            // matters: it says which piece stands where.
            var cells = Enumerable.Range(0, 16).OrderBy(_ => random.Next()).Take(6).Select(c => (byte)c).ToArray();
            int rank = PatternTable.Rank(cells);
            Assert.InRange(rank, 0, PatternTable.Entries(6) - 1);
            PatternTable.Unrank(rank, back);
            Assert.Equal(cells, back.ToArray());
            seen.Add(rank);
        }
        // 2000 ranks for 2000 draws means that no two placements share one. It also needs the
        // fixed seed to draw no placement twice, so another seed or more draws could fail without
        // a fault in Rank.
        Assert.Equal(2000, seen.Count);
    }

    [Theory]
    [InlineData(15)] // on the diagonal: the board as it is and mirrored
    [InlineData(5)] // on the diagonal, in the block of six that loses a piece
    [InlineData(6)] // off the diagonal: the board as it is only
    public unsafe void A_sum_kept_slide_by_slide_is_the_sum_counted_afresh_through_slides_kept_dropped_and_taken_back(int gap)
    {
        var set = PatternDatabases.InMemory.For(gap);
        // Only a gap home that mirrors onto itself has the second view. Homes 15 and 5 do; home 6,
        // in row 1 and column 2, does not, and OfType drops the null below.
        Assert.Equal(PatternSet.Mirror(gap) == gap, set.Mirrored != null);
        var random = new Random(gap);
        foreach (var view in new[] { set.Direct, set.Mirrored }.OfType<PatternView>())
        {
            var board = SlidingStates.Uniform(4, gap, random).Select(h => (byte)h).ToArray();
            const int Steps = 3000;
            var kept = new PatternSum(view, depth: Steps);
            kept.Reset(board);
            // The slides now standing on the board, newest on top. Its height is the slot for Keep
            // and Undo: the third slide is kept at 2, before the push, and undone at 2, after the
            // pop.
            var standing = new Stack<(int Home, int From, int To)>();
            // Pins the array for the whole walk; the swaps below go through the same memory, so
            // the pointer shows each new board.
            fixed (byte* tiles = board)
                for (int step = 0; step < Steps; step++)
                {
                    // About one step in four takes back the newest kept slide, board first and
                    // then the sum.
                    if (standing.Count > 0 && random.Next(4) == 0)
                    {
                        var (home, from, to) = standing.Pop();
                        (board[from], board[to]) = (board[to], board[from]);
                        kept.Undo(home, standing.Count);
                        continue;
                    }
                    int gapCell = Array.IndexOf(board, (byte)gap);
                    var neighbours = SlidingStates.Neighbours(4, gapCell).ToArray();
                    int cell = neighbours[random.Next(neighbours.Length)], slid = board[cell];
                    (board[gapCell], board[cell]) = (board[cell], board[gapCell]);
                    // Slide is called with the board already changed. Its move number is made of
                    // the gap's old cell and the slot of the neighbour it went to. The sum it
                    // returns must equal one counted from nothing.
                    Assert.Equal(new PatternSum(view, depth: 0).Reset(board), kept.Slide(tiles, slid, gapCell * SlidingGrid.Slots + SlidingGrid.Of(4).Slot(gapCell, cell)));
                    // About a third of the slides are dropped by restoring the board alone.
                    // Nothing is undone in the sum, so Slide must not change what is kept until
                    // Keep is called.
                    if (random.Next(3) == 0)
                        (board[gapCell], board[cell]) = (board[cell], board[gapCell]);
                    else
                    {
                        kept.Keep(standing.Count);
                        standing.Push((slid, cell, gapCell));
                    }
                }
        }
    }

    [Fact]
    public void A_table_counts_the_slides_its_pieces_need_with_the_gap_walking_round_the_others()
    {
        // Pieces 0 and 1 swapped in the top row: one must leave the row and come back, and the gap
        // must walk round to let it; four slides of the two pieces at least.
        var table = PatternTable.Build([0, 1]);
        // Element i of a placement is the cell of piece i. [4, 1] has piece 0 one cell below its
        // home, so one slide; the slides of pieces outside the group are not counted.
        Assert.Equal(0, table.Distances[PatternTable.Rank([0, 1])]);
        Assert.Equal(1, table.Distances[PatternTable.Rank([4, 1])]);
        Assert.Equal(4, table.Distances[PatternTable.Rank([1, 0])]);
    }

    [Fact]
    public void A_kept_table_is_read_back_and_a_damaged_or_foreign_one_is_not()
    {
        var table = PatternTable.Build([0, 1, 4]);
        table.Write(_folder);
        Assert.Equal(table.Distances, PatternTable.Read(_folder, [0, 1, 4])!.Distances);

        var file = Path.Combine(_folder, table.FileName);
        // The copy is a sound table under the wrong name, so reading must check what the file
        // holds and not only what it is called.
        File.Copy(file, Path.Combine(_folder, PatternTable.Build([0, 1, 5]).FileName));
        Assert.Null(PatternTable.Read(_folder, [0, 1, 5]));

        var bytes = File.ReadAllBytes(file);
        // Flips one bit and keeps the length, so a check of the size alone would miss it.
        bytes[^1] ^= 1;
        File.WriteAllBytes(file, bytes);
        Assert.Null(PatternTable.Read(_folder, [0, 1, 4]));
    }

    [Fact]
    public void Tables_built_once_are_kept_in_the_cache_folder_and_serve_the_next_run()
    {
        new PatternDatabases(_folder).Prepare(15);
        var kept = Directory.GetFiles(_folder, "*.bin");
        Assert.Equal(3, kept.Length);
        // The shift binds tighter than the comparison: the limit is 16 x 1,048,576 = 16,777,216
        // bytes for the three files together.
        Assert.True(kept.Sum(f => new FileInfo(f).Length) < 16 << 20, "the tables of one home of the gap take under 16 MiB");
        var written = kept.ToDictionary(f => f, File.GetLastWriteTimeUtc);

        var tiles = SlidingStates.RandomWalk(4, 15, 200, new Random(3));
        // A new instance on the same folder, so it has no tables in memory from the Prepare above.
        var again = PuzzleSolver.Solve(4, tiles, 15, TimeSpan.FromMinutes(1), new PatternDatabases(_folder));
        Assert.True(again.IsProvenShortest);
        Assert.Equal(PuzzleSolver.Solve(4, tiles, 15, TimeSpan.FromMinutes(1)).Slides.Count, again.Slides.Count);
        // Unchanged write times show that the second run did not write the tables again.
        Assert.All(kept, f => Assert.Equal(written[f], File.GetLastWriteTimeUtc(f)));
    }
}
