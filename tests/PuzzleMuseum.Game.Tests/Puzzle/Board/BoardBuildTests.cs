using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;

namespace PuzzleMuseum.Game.Tests.Puzzle.Board;

public class BoardBuildTests : BoardTest
{
    /// <summary>
    /// Column is emptyNum % side and row is emptyNum / side: tile 6 on a side of 4 gives 6 % 4 = 2
    /// and 6 / 4 = 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0)]
    [InlineData(3, 8, 2, 2)]
    [InlineData(7, 48, 6, 6)]
    [InlineData(4, 6, 2, 1)]
    public void The_missing_tile_is_the_one_of_empty_num_in_reading_order(int side, int emptyNum, int column, int row)
    {
        var board = Open(new BoardChoice(0, 0) { GridSize = side, ShuffleLength = 5, EmptyNum = emptyNum });

        var missing = board.emptyBlock!;
        Assert.Same(board.block_list[emptyNum], missing.GameObject);
        Assert.Equal(new Cell(column, row), missing.coord);
        Assert.Equal(new Cell(column, row), missing.startingCoord);
        // As the last sibling, the missing tile is drawn over its neighbours.
        Assert.Equal(side * side - 1, missing.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Tiles_fly_out_from_the_centre_one_after_another_to_a_grid_centred_on_the_container()
    {
        var board = Open(new BoardChoice(0, 0) { GridSize = 3, ShuffleLength = 4, EmptyNum = 4 });
        // Integer division, so h is 146 and not 146.67: tiles have whole-unit sides.
        const float h = 440 / 3;

        Assert.Equal(9, board.block_list.Count);
        // Tile 0 is top-left: y points up while rows count downwards, and the grid sits 0.1 above
        // the container's centre.
        Assert.Equal(new Vector3(-h, h + 0.1f, 0), board.block_position[0]);
        Assert.Equal(new Vector3(h, -h + 0.1f, 0), board.block_position[8]);
        Assert.Equal(new Cell(2, 1), board.block_coord[5]);
        // The square of the distance between two neighbouring centres, with 0.1 to spare; a
        // diagonal neighbour is at twice that square.
        Assert.Equal(h * h + 0.1f, board.Able_sqrValue, 3);
        Assert.Equal(new Vector2(h, h), board.block_list[0].RectTransform!.SizeDelta);
        Assert.Equal(["1", "9"], new[] { 0, 8 }.Select(k => board.number_list[k].GetComponent<Text>()!.Value));
        // The labels exist from the start but are scaled to nothing, which is how numbers are
        // hidden.
        Assert.All(board.number_list, l => Assert.Equal(Vector3.Zero, l.Transform.LocalScale));

        // A few frames in, the first tiles are on their way while the last have not left the centre.
        App.Step(6);
        Assert.NotEqual(Vector3.Zero, board.block_list[0].Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, board.block_list[8].Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, board.block_list[8].Transform.LocalScale);

        App.Run(1.0);
        for (int k = 0; k < 9; k++)
        {
            var tile = board.block_list[k].Transform;
            Assert.Equal(board.block_position[k], tile.LocalPosition);
            // Tile 4 is the missing one and is already shrinking by now, so its scale is left out.
            if (k != 4) Assert.Equal(Vector3.One, tile.LocalScale);
        }
    }

    [Fact]
    public void The_missing_tile_shrinks_away_with_its_sound_takes_a_shadow_and_the_scramble_starts_half_a_second_later()
    {
        var board = Open(new BoardChoice(0, 0) { GridSize = 2, ShuffleLength = 2, EmptyNum = 3 });
        var missing = board.emptyBlock!;

        // 2 x 0.05 x 2 + 0.4 s after the build the hide begins.
        App.Run(0.55);
        // The hide is due at 0.6 s, so the two runs look just before it, at 0.55 s, and just after
        // it, at 0.65 s.
        Assert.DoesNotContain("game_5", Sounds.Names);
        App.Run(0.1);
        var sound = Assert.Single(Sounds.Started, s => s.Clip == "game_5");
        Assert.Null(missing.GetComponent<Shadow>());

        App.Until("the missing tile's shadow", () => missing.GetComponent<Shadow>() != null, 1);
        Assert.Equal(Vector3.Zero, missing.Transform.LocalScale);
        var shadow = missing.GetComponent<Shadow>()!;
        Assert.Equal(new Vector2(6, -6), shadow.EffectDistance);
        Assert.Equal(new Color(0, 0, 0, 0.6f), shadow.EffectColor);
        float hidden = Time.Elapsed;
        // Compared to one decimal, since events fall on whole frames. The shadow arrives at the
        // end of the shrink, about 0.5 s after its sound.
        Assert.Equal(0.5f, hidden - sound.Time, 1);

        App.Until("the scramble to start", () => board.state == Playing.PuzzleState.Shuffling, 1);
        Assert.Equal(0.5f, Time.Elapsed - hidden, 1);
    }

    [Fact]
    public void A_missing_picture_is_replaced_by_a_numbered_stand_in_of_the_board_size()
    {
        var board = Open(new BoardChoice(0, 0) { GridSize = 4, EmptyNum = 0 });

        var sprite = board.block_list[5].GetComponent<Image>()!.Sprite!;
        Assert.Equal(StandInPicture.Side / 4, sprite.Texture.Width);
        // The log line is demanded only when no picture was loaded, so the test also runs where
        // the picture is present.
        if (board.image == null) Assert.Contains(Logged, l => l.Message.Contains("stand-in"));
    }
}
