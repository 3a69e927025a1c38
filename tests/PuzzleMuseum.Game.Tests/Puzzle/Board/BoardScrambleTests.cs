/*
 * Checks the scramble: the path of the gap, the absence of rewards and counted moves, exact tile
 * positions and an accidental solve. The path is recorded inside the condition given to App.Until,
 * which adds the gap's cell whenever it has changed. Several tests rest on the 2 x 2 board, where
 * a gap that may not step back can only circle, so the result is known for any seed.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;

namespace PuzzleMuseum.Game.Tests.Puzzle.Board;

public class BoardScrambleTests : BoardTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_two_by_two_scramble_of_two_walks_the_gap_two_cells_without_stepping_back(int seed)
    {
        var board = Open(new BoardChoice(0, 0) { GridSize = 2, ShuffleLength = 2, EmptyNum = 0 }, seed);
        var walk = new List<Cell> { Gap };

        App.Until("the scramble to end", () =>
        {
            // The condition also records; a cell is added only when it differs from the last one,
            // since a slide lasts several frames.
            if (Gap != walk[^1]) walk.Add(Gap);
            return board.state == Playing.PuzzleState.InPlay;
        }, 5);

        // Two steps without turning back end in the opposite corner; only the cell between them
        // depends on the seed.
        Assert.Equal([new Cell(0, 0), walk[1], new Cell(1, 1)], walk);
        Assert.True(Adjacent(walk[0], walk[1]) && Adjacent(walk[1], walk[2]));
        Assert.Equal(0, board.shuffleMovesRemaining);
        Assert.Equal(0, board.move_counter);
        Assert.Equal(2, Sounds.Names.Count(n => n == "game_0"));
        Assert.Contains(board.blocks.Cast<Block_icon>(), b => !b.IsAtStartingCoord());
        // The offset is the gap's last step, not the tile's: from (1,0) to (1,1) it is (0,1).
        Assert.Equal(new Cell(walk[2].X - walk[1].X, walk[2].Y - walk[1].Y), board.prevShuffleOffset);
    }

    [Fact]
    public void A_longer_scramble_never_steps_straight_back()
    {
        var board = Open(new BoardChoice(0, 0) { GridSize = 5, ShuffleLength = 40, EmptyNum = 12 }, seed: 9);
        var walk = new List<Cell> { Gap };

        App.Until("the scramble to end", () =>
        {
            if (Gap != walk[^1]) walk.Add(Gap);
            return board.state == Playing.PuzzleState.InPlay;
        }, 10);

        // The starting cell and one for each of the 40 slides.
        Assert.Equal(41, walk.Count);
        for (int i = 1; i < walk.Count; i++)
        {
            Assert.True(Adjacent(walk[i - 1], walk[i]));
            // Stepping straight back would put the gap where it was two entries earlier.
            if (i >= 2) Assert.NotEqual(walk[i - 2], walk[i]);
        }
        Assert.Equal(40, Sounds.Names.Count(n => n == "game_0"));
        Assert.Empty(PlacedSounds);
    }

    /// <summary>
    /// The three tiles slide in turn, so the first one moves in slides 1, 4, 7 and 10. Four moves
    /// of one cell each take it once round the board and home.
    /// </summary>
    [Fact]
    public void A_tile_that_the_last_scramble_slide_puts_home_is_not_rewarded_as_placed()
    {
        // On 2 x 2 the gap circles: the tile of the first slide is home again after the tenth.
        var board = Open(new BoardChoice(0, 0) { GridSize = 2, ShuffleLength = 10, EmptyNum = 0 });
        WaitForPlay();
        // Two more frames, so that a reward given late would be caught as well.
        App.Step(2);

        Assert.True(board.beforeBlock!.IsAtStartingCoord());
        Assert.Empty(PlacedSounds);
        Assert.Equal(0, PlacedEffects);
    }

    [Theory]
    [InlineData(7, 700, 1000)]
    [InlineData(6, 601, 960)]
    public void Tiles_stay_exactly_on_the_grid_through_hundreds_of_slides_in_a_window_of_any_size(int side, int width, int height)
    {
        // The board scene shows the board enlarged; in these windows the container's world
        // coordinates are not exact, and slides used to drift until the gap's neighbours locked.
        var board = Open(new BoardChoice(0, 0) { GridSize = side, ShuffleLength = 800, EmptyNum = 0 }, seed: 7);
        // Shortened so that 800 slides take about 16 s and fit into the 60 s limit.
        board.shuffleMoveDuration = 0.02f;
        (SystemInfo.ScreenWidth, SystemInfo.ScreenHeight) = (width, height);

        Assert.True(App.RunUntil(() => board.state == Playing.PuzzleState.InPlay, 60), $"the scramble stopped with {board.shuffleMovesRemaining} slides to go");

        foreach (var tile in board.blocks)
            Assert.Equal(board.block_position[tile.coord.Y * side + tile.coord.X], tile.Transform.LocalPosition);
    }

    [Fact]
    public void A_scramble_that_happens_to_solve_the_picture_ends_it_at_once_with_no_counted_moves()
    {
        // On 2 x 2 the gap can only circle; after three rounds (12 slides) every tile is home again.
        var board = Open(new BoardChoice(0, 0) { GridSize = 2, ShuffleLength = 20, EmptyNum = 1 });

        App.Until("the scramble to start", () => board.state == Playing.PuzzleState.Shuffling, 3);
        App.Until("the solve", () => board.state == Playing.PuzzleState.Solved, 5);

        // Of the 20 slides, 12 were made: each of the three tiles moved four times and is home,
        // and the other 8 are given up.
        Assert.Equal(8, board.shuffleMovesRemaining);
        Assert.Equal(0, board.move_counter);
        Assert.All(board.blocks.Cast<Block_icon>(), b => Assert.True(b.IsAtStartingCoord()));
        Assert.Contains(Logged, l => l.Message.Contains("solved in 0 moves"));
        App.Run(3);
        // Counted again after 3 s, which shows that the scramble did not go on behind the closing
        // animation.
        Assert.Equal(12, Sounds.Names.Count(n => n == "game_0"));
        Assert.Contains(Logged, l => l.Message.Contains("end pop-up"));
        Assert.Empty(PlacedSounds);
    }
}
