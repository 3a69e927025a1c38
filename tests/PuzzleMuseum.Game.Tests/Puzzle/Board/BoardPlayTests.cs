/*
 * Plays boards through presses and checks the input queue, the move count, the rewards and the
 * closing sequence. A press on a tile beside the gap starts a slide, and presses made meanwhile
 * wait in board.inputs until the slide ends. Tests first wait for InPlay, because earlier presses
 * are dropped. The long test solves a 2 x 2 board and follows the ending by its sounds, log lines
 * and scales.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;

namespace PuzzleMuseum.Game.Tests.Puzzle.Board;

public class BoardPlayTests : BoardTest
{
    [Fact]
    public void Presses_during_a_slide_wait_and_are_served_in_order_and_those_not_next_to_the_gap_do_nothing()
    {
        var board = Open(new BoardChoice(0, 0) { GridSize = 3, ShuffleLength = 30, EmptyNum = 4 }, seed: 5);
        WaitForPlay();

        var g = Gap;
        var a = Neighbours(g).First();
        // With the gap at (1,1), a could be (1,0) and b (0,0). Tile b is two steps from the gap
        // and can move only once tile a has slid away.
        var b = Neighbours(a).First(n => n != g);
        // By the time c is served the gap is at b, so c must not touch b; its press is then used
        // up without a move.
        var c = Enumerable.Range(0, 9).Select(k => new Cell(k % 3, k / 3)).First(x => x != a && x != g && x != b && !Adjacent(x, b));
        Block_icon tileA = At(a), tileB = At(b), tileC = At(c);

        Press(tileA);
        Press(tileB);
        Press(tileC);
        Assert.True(board.blockIsMoving);
        // The first press is already being carried out, so only the other two are in the queue.
        Assert.Equal([tileB, tileC], board.inputs);

        WaitForSlides();
        Assert.Equal(g, tileA.coord);
        Assert.Equal(a, tileB.coord);
        Assert.Equal(c, tileC.coord);
        Assert.Equal(b, Gap);
        Assert.Equal(2, board.move_counter);
        Assert.Equal(Playing.PuzzleState.InPlay, board.state);
        // block_coord and block_position run in parallel, so the index of a cell in one finds its
        // place in the other.
        AssertNear(board.block_position[board.block_coord.IndexOf(g)], tileA.Transform.LocalPosition);
    }

    [Fact]
    public void Presses_during_the_build_and_the_scramble_are_dropped_not_remembered()
    {
        var board = Open(new BoardChoice(0, 0) { GridSize = 3, ShuffleLength = 30, EmptyNum = 4 }, seed: 6);
        // On a side of 3 the missing tile starts to hide only after 3 x 0.05 x 3 + 0.4 = 0.85 s,
        // so the board is still being built here.
        App.Run(0.7);
        Press(At(new Cell(1, 0)));
        Assert.Empty(board.inputs);

        App.Until("the scramble to start", () => board.state == Playing.PuzzleState.Shuffling, 3);
        App.Run(0.5);
        // These tiles are next to the gap, so nothing but the board's state keeps their presses
        // from counting.
        foreach (var n in Neighbours(Gap).ToList()) Press(At(n));
        Assert.Empty(board.inputs);

        WaitForPlay();
        var arrangement = board.blocks.Cast<Block_icon>().Select(t => t.coord).ToList();
        // A remembered press would be served in this second and change the arrangement.
        App.Run(1);
        Assert.Equal(arrangement, board.blocks.Cast<Block_icon>().Select(t => t.coord));
        Assert.False(board.blockIsMoving);
        Assert.Equal(0, board.move_counter);
    }

    [Fact]
    public void A_press_on_a_tile_away_from_the_gap_is_consumed_silently()
    {
        var board = Open(new BoardChoice(0, 0) { GridSize = 3, ShuffleLength = 10, EmptyNum = 0 }, seed: 2);
        WaitForPlay();
        var far = board.blocks.Cast<Block_icon>().First(t => t != board.emptyBlock && !Adjacent(t.coord, Gap));
        Sounds.Started.Clear();

        Press(far);

        // A useless press must leave the queue, or it would hold up the ones behind it.
        Assert.Empty(board.inputs);
        Assert.False(board.blockIsMoving);
        Assert.Equal(0, board.move_counter);
        Assert.Empty(Sounds.Started);
    }

    [Fact]
    public void Tiles_placed_home_sound_and_burst_the_last_slide_solves_and_the_closing_animation_leads_to_the_end_pop_up()
    {
        // A 2 x 2 scramble of two from the top-left gap leaves: the gap bottom-right, one tile at
        // home beside it, the tile of the last scramble slide one slide from home, the other two.
        var board = Open(new BoardChoice(0, 0) { GridSize = 2, ShuffleLength = 2, EmptyNum = 0 }, seed: 3);
        WaitForPlay();
        Assert.Equal(new Cell(1, 1), Gap);
        var home = board.blocks.Cast<Block_icon>().Single(t => t != board.emptyBlock && t.IsAtStartingCoord());
        // beforeBlock is the tile of the last scramble slide; it left (1,1), where the gap now is,
        // so one slide takes it home.
        var last = board.beforeBlock!;
        var first = board.blocks.Cast<Block_icon>().Single(t => t != board.emptyBlock && t != home && t != last);

        // Out of its home: a counted slide, no placed sound or burst.
        Sounds.Started.Clear();
        Press(home);
        WaitForSlides();
        Assert.Equal((1, 0, 0), (board.move_counter, PlacedSounds.Count(), PlacedEffects));
        Assert.Single(Sounds.Names, n => n == "game_0");

        // Back home: placed.
        Press(home);
        WaitForSlides();
        Assert.Equal((2, 1, 1), (board.move_counter, PlacedSounds.Count(), PlacedEffects));
        var effect = board.ParticleBox!.GetChild(0);
        AssertNear(home.Transform.Position, effect.Position);
        Assert.NotNull(effect.GetComponent<TilePlacedEffect>());

        // This slide fills (1,1) and moves the gap next to the first tile, whose home that cell
        // is; the order of the presses therefore matters.
        Press(last);
        WaitForSlides();
        Assert.Equal((3, 2), (board.move_counter, PlacedSounds.Count()));

        // The number labels are showing (as after the number hint) when the picture is completed.
        foreach (var label in board.number_list) label.Transform.LocalScale = Vector3.One;
        // Lets the earlier bursts end, so that a burst counted after the solve could only come
        // from the last slide.
        App.Run(0.6);
        Assert.Equal(0, PlacedEffects);
        Press(first);
        App.Until("the solve", () => board.state == Playing.PuzzleState.Solved, 1);
        float solved = Time.Elapsed;
        Assert.Equal(4, board.move_counter);
        // Still 2: the slide that completes the picture brings its tile home without the placed
        // sound or burst.
        Assert.Equal(2, PlacedSounds.Count());
        Assert.Equal(0, PlacedEffects);
        Assert.Contains(Logged, l => l.Message.Contains("solved in 4 moves"));

        // The missing tile grows back in place: centred on its home and never far past the board's edge.
        var missing = board.emptyBlock!;
        var tile = (RectTransform)missing.Transform;
        var homeAt = tile.Position;
        var (boardMin, boardMax) = Bounds(((RectTransform)board.slide_box!).GetWorldCorners());
        // Six hundredths of a cell's width; on this 2 x 2 board that is 3% of the board's width.
        float margin = (boardMax.X - boardMin.X) / board.blocksPerLine_x * 0.06f;
        for (int frame = 0; frame < 69; frame++)
        {
            App.Step();
            AssertNear(homeAt, tile.Position);
            var (min, max) = Bounds(tile.GetWorldCorners());
            Assert.True(min.X >= boardMin.X - margin && min.Y >= boardMin.Y - margin && max.X <= boardMax.X + margin && max.Y <= boardMax.Y + margin,
                $"frame {frame}: the missing tile spans {min}..{max}, past the board {boardMin}..{boardMax}");
        }
        // The labels were set to full scale before the last press, so the solve itself has hidden
        // them.
        Assert.All(board.number_list, l => Assert.Equal(Vector3.Zero, l.Transform.LocalScale));
        Assert.Contains("game_8", Sounds.Names);
        Assert.True(Scale(missing).X > 0.9f, $"the missing tile is back at about its size, not {Scale(missing).X}");

        App.Until("the picture-whole sound", () => Sounds.Names.Contains("game_9"), 1);
        float settled = Sounds.Started.Single(s => s.Clip == "game_9").Time;
        Assert.Equal(1.5f, settled - solved, 1);
        // Exactly one of the three clips is played along with game_9.
        Assert.Single(Sounds.Names, n => n is "game_10" or "game_11" or "game_12");
        Assert.Equal(Vector3.One, Scale(missing));
        // The shadow was added when the tile was hidden; the component stays and is only switched
        // off.
        Assert.False(missing.GetComponent<Shadow>()!.Enabled);
        Assert.Equal(Playing.SlideBoxState, board.slide_box!.Parent!.GetComponent<Animator>()!.CurrentState);
        Assert.True(board.UI_CompleteLight!.ActiveSelf);
        Assert.DoesNotContain(Logged, l => l.Message.Contains("end pop-up"));

        App.Run(0.3);
        Assert.All(board.UI_CompleteStar, s => Assert.NotEqual(Vector3.Zero, s.Transform.LocalPosition));

        App.Until("the end pop-up's log line", () => Logged.Exists(l => l.Message.Contains("end pop-up")), 1);
        float opened = Logged.First(l => l.Message.Contains("end pop-up")).Time;
        // The pop-up follows the picture-whole sound by about 1 s, so it comes about 2.5 s after
        // the solve.
        Assert.Equal(1f, opened - settled, 1);
        Assert.Equal(Vector3.One, board.UI_CompleteLight.Transform.LocalScale);
        Assert.All(board.UI_CompleteStar, s => Assert.Equal(0f, s.Alpha, 3));
        // The stars end invisible at their recorded places, after being seen away from the centre
        // above.
        Assert.All(board.UI_CompleteStar.Zip(board.UI_CompleteStar_Position), p => AssertNear(p.Second, p.First.Transform.LocalPosition));

        // Solved: presses do nothing any more.
        Press(home);
        Assert.Empty(board.inputs);
        Assert.Equal(4, board.move_counter);
    }

    /// <summary>
    /// Takes the smallest and largest value of each axis separately, so the order of the corners
    /// does not matter. The array must not be empty.
    /// </summary>
    static (Vector3 Min, Vector3 Max) Bounds(Vector3[] corners) =>
        (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
}
