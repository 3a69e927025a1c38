/*
 * Runs the board scene as a player meets it: keys, info line, stored choice and window edges. Each
 * test starts its own headless app on the scene and disposes it at the end. A change of picture,
 * museum or grid and a restart each lead to a new board, so the board is looked up again after
 * every key. The stored choice counts museums and pictures from 0, while the info line counts from
 * 1.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Board;

public class BoardSceneTests
{
    /// <summary>
    /// Do not keep the result across a key press unless the old board is what you want to look at.
    /// </summary>
    static Playing Board(HeadlessApp app) => (Playing)app.Component(nameof(Playing))!;

    static void Press(HeadlessApp app, string key)
    {
        // Two frames let the key be handled and the new board start before anything is read.
        app.Key(key);
        app.Step(2);
    }

    [Fact]
    public void Keys_change_picture_museum_and_grid_and_the_choice_is_kept_for_the_next_start()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = BoardScene.Name, Seed = 4 });
        app.Step();
        Assert.Equal(2, Board(app).blocksPerLine_x);
        Assert.Equal(2, Board(app).shuffleLength);
        Assert.StartsWith("简单风格馆  1/7  [ 静夜思雨 ]", app.Text("Canvas/Info"));

        Press(app, "Right");
        Assert.Equal(3, Board(app).shuffleLength);
        Press(app, "Left");
        // The second Left steps back past the first picture and wraps round to the last, 7/7.
        Press(app, "Left");
        Assert.Contains("7/7", app.Text("Canvas/Info"));
        Assert.Equal(3, Board(app).blocksPerLine_x);

        Press(app, "Down");
        // Changing the museum goes back to its first picture: the position was 7 before and is 1
        // now.
        Assert.StartsWith("汪汪汪  1/37", app.Text("Canvas/Info"));
        Press(app, "G");
        Assert.Equal(2, Board(app).blocksPerLine_x);
        // The scramble length depends on the picture and the grid together: 2 x 2 took 2 slides
        // for the very first picture and takes 6 here.
        Assert.Equal(6, Board(app).shuffleLength);
        Assert.Contains("2 × 2", app.Text("Canvas/Info"));

        // The screen's second museum and first picture are stored as 1 and 0; the grid is stored
        // as its side.
        Assert.Equal((1, 0, 2), (app.GetInt(BoardChoice.MuseumKey), app.GetInt(BoardChoice.PictureKey), app.GetInt(BoardChoice.GridKey)));
        Assert.Equal(new BoardChoice(1, 0) { GridSize = 2 }, BoardChoice.FromStore());
    }

    [Theory]
    [InlineData("zh", "简单风格馆  1/7  [ 静夜思雨 ]\n2 × 2    步数：0", "准备中…")]
    [InlineData("ko", "심플 스타일관  1/7  [ 고요한 밤의 비 ]\n2 × 2    이동: 0", "준비 중…")]
    [InlineData("en", "Simple Style  1/7  [ Rainy Night Thoughts ]\n2 × 2    Moves: 0", "Getting ready…")]
    public void The_line_names_the_picture_and_counts_the_moves_in_the_language_shown(string language, string line, string ready)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = BoardScene.Name, Seed = 4, Language = language });
        app.Step();
        // The ready text is added after four spaces while the board is being built and scrambled,
        // and is gone once play starts.
        Assert.Equal(line + "    " + ready, app.Text("Canvas/Info"));
        Assert.True(app.RunUntil(() => Board(app).state == Playing.PuzzleState.InPlay, 5));
        app.Step();
        Assert.Equal(line, app.Text("Canvas/Info"));
    }

    [Fact]
    public void Restart_builds_a_new_board_and_shown_numbers_stay_shown()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = BoardScene.Name, Seed = 4 });
        app.Step();
        var first = Board(app);

        Press(app, "N");
        // Gives the labels time to grow to full size.
        app.Run(0.5);
        Assert.All(first.number_list, l => Assert.Equal(System.Numerics.Vector3.One, l.Transform.LocalScale));

        Press(app, "R");
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Board(app));
        Assert.Equal(4, Board(app).block_list.Count);
        app.Run(0.5);
        // The new board was never sent the N key, so the shown numbers must be remembered outside
        // the board that was destroyed.
        Assert.All(Board(app).number_list, l => Assert.Equal(System.Numerics.Vector3.One, l.Transform.LocalScale));
    }

    /// <summary>
    /// Covers three corners: 0 is top-left, 3 on a side of 2 is bottom-right, and 6 on a side of 3
    /// is bottom-left.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 3)]
    [InlineData(3, 6)]
    public void A_corner_tile_grown_by_the_solve_stays_inside_the_narrowest_window(int side, int emptyNum)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = BoardScene.Name });
        BoardScene.Open(new BoardChoice(0, 0) { GridSize = side, EmptyNum = emptyNum });
        app.Step(2);
        var missing = Board(app).emptyBlock!;
        // Long enough for the tile to reach its place in the grid; the shrinking that follows does
        // not matter, as the scale is set by hand next.
        app.Run(1);

        // The peak of the missing tile's pop when the picture is complete.
        missing.Transform.LocalScale = new Vector3(1.6f);
        // At scale 1.6 the tile reaches 0.3 of its width further out on each side, and that must
        // still fit between 0 and the canvas size.
        var canvas = ((GameObject)app.Find("Canvas")!).GetComponent<Canvas>()!.Size;
        Assert.All(missing.RectTransform!.GetWorldCorners(), c =>
            Assert.True(c.X >= 0 && c.X <= canvas.X && c.Y >= 0 && c.Y <= canvas.Y, $"corner {c} is outside the {canvas} canvas"));
    }

    /// <summary>
    /// Each case spoils one of the three values and leaves the others at 0. The comparison takes in
    /// the grid, so that too must be back at its default.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(0, 99, 0)]
    [InlineData(0, 0, 12)]
    public void A_stored_choice_that_names_nothing_falls_back_to_the_first_picture(int museum, int picture, int grid)
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = BoardScene.Name });
        app.SetInt(BoardChoice.MuseumKey, museum);
        app.SetInt(BoardChoice.PictureKey, picture);
        app.SetInt(BoardChoice.GridKey, grid);

        Assert.Equal(new BoardChoice(0, 0), BoardChoice.FromStore());
    }

    [Fact]
    public void Opening_an_impossible_choice_is_refused_with_a_clear_message()
    {
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = BoardScene.Name });
        // Tiles on a side of 3 are numbered 0 to 8, so 9 is the first impossible one.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => BoardScene.Open(new BoardChoice(0, 0) { GridSize = 3, EmptyNum = 9 }));
        Assert.Contains("tiles 0 to 8", e.Message);
    }
}
