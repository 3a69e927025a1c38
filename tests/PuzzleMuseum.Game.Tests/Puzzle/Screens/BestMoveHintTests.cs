/*
 * Tests the hint that makes the best tile to slide glow: how it is paid for, how many hints a
 * payment gives, and that following them solves the picture in the fewest moves. The tests ask for
 * a hint by key or by call, wait for the glow, tap the glowing tile and wait for its slide, then
 * compare the board with FewestMoves. That search is independent of the game's solver, so the two
 * check each other. A demo scene that follows the hints by itself is measured in the same way.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Puzzle.Screens;

public class BestMoveHintTests : PlayScreenTest
{
    /// <summary>
    /// Read anew on each use, so it belongs to the play screen that is current.
    /// </summary>
    BestMoveGlow Glow => Screen.BestMoveGlow!;

    /// <summary>The solver works on a worker, which the harness waits for between frames.</summary>
    void WaitForGlow() => App.Until("the best-move glow", () => Glow.IsShowing, 2);

    /// <summary>The glowing tile: the one under the halo, beside the gap.</summary>
    Block_icon GlowingTile()
    {
        // The halo does not say which tile it marks, so the tile is found by position, to within
        // one unit on both axes. Single fails the test if the halo lies on no tile or on two.
        var at = Glow.RectTransform!.AnchoredPosition;
        var tile = Screen.blocks.Cast<Block_icon>().Single(b =>
            Math.Abs(b.Transform.LocalPosition.X - at.X) < 1 && Math.Abs(b.Transform.LocalPosition.Y - at.Y) < 1);
        var gap = Screen.emptyBlock!.coord;
        // The distances across and down must add up to 1: a tile diagonal to the gap gives 2 and
        // could not slide.
        Assert.Equal(1, Math.Abs(tile.coord.X - gap.X) + Math.Abs(tile.coord.Y - gap.Y));
        return tile;
    }

    string BadgeText => Screen.Balloon3!.Transform.Find(PlayScreenBuilder.BalloonPriceName)!.GetComponent<Text>()!.Value;

    [Fact]
    public void One_key_buys_three_best_slides_each_one_shortening_the_way_and_the_fourth_asks_again()
    {
        Open(1, 2, info => info.Save_Key_Total(1));
        WaitForPlay();
        Assert.Equal("1", BadgeText);

        App.Key(Playing.BestMoveKey);
        Assert.True(Screen.PopBestMoveAsking!.IsOpen);
        Screen.BestMoveAsking_Yes();
        Assert.Equal(0, App.GetInt("Game_Key_Total"));

        // The purchase shows its first hint by itself, so the key is pressed only for the second
        // and third.
        for (int hint = 0; hint < Playing.BestMoveHintsPerPurchase; hint++)
        {
            if (hint > 0) App.Key(Playing.BestMoveKey);
            WaitForGlow();
            // Has to be counted before the tap. A best slide takes exactly one off it, say from 6
            // to 5, while a wasted one would add to it or leave it no smaller.
            int before = FewestMoves.Of(Screen);
            var tile = GlowingTile();
            App.Tap(tile.Transform.Path);
            WaitForSlides();
            Assert.False(Glow.IsShowing);
            Assert.Equal(before - 1, FewestMoves.Of(Screen));
            // A short scramble may be solved before the three hints are used up; there is then no
            // board left to ask for a fourth on.
            if (Screen.state == Playing.PuzzleState.Solved) return;
        }
        Assert.Equal(0, Screen.best_move_hints_left);
        App.Run(0.6);

        // The only key is spent, so agreeing again must bring the toast and neither a hint nor a
        // glow.
        App.Key(Playing.BestMoveKey);
        Assert.True(Screen.PopBestMoveAsking.IsOpen);
        Screen.BestMoveAsking_Yes();
        Assert.Contains((HostMethods.ShowToast, Playing.NoKeysToast), App.HostCalls);
        Assert.Equal(0, Screen.best_move_hints_left);
        App.Run(1);
        Assert.False(Glow.IsShowing);
    }

    [Fact]
    public void A_replay_of_a_solved_picture_has_the_hint_free()
    {
        Open(1, 2, info =>
        {
            info.Save_Key_Total(2);
            // The record is for the same picture that is opened above, which makes this game a
            // replay.
            info.Save_Get_Star_Data(1, 2, 3);
        });
        WaitForPlay();
        Assert.Equal(Playing.BestMoveFreeMark, BadgeText);

        // Runs to four hints, one more than a purchase gives, to show that the free ones are not
        // counted down; the board may be solved sooner.
        for (int hint = 0; hint < 4 && Screen.state != Playing.PuzzleState.Solved; hint++)
        {
            Screen.OpenBestMoveAsking();
            Assert.False(Screen.PopBestMoveAsking!.IsOpen);
            WaitForGlow();
            App.Tap(GlowingTile().Transform.Path);
            WaitForSlides();
        }
        Assert.Equal(2, Info.Game_Key_Total);
    }

    [Fact]
    public void While_videos_are_offered_a_granted_video_gives_three_hints_and_takes_no_key()
    {
        Open(1, 2, info => info.Save_Key_Total(3), video: 1);
        WaitForPlay();
        Assert.True(Screen.v3!.ActiveSelf);

        // While videos are offered this orders one instead of opening the key question, and the
        // hint starts only when the host answers that the video was granted.
        Screen.OpenBestMoveAsking();
        Assert.Equal(RewardOrders.PuzzleVideo.BestMoveHint, Service_icon.order_num1);
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        WaitForGlow();

        // Of the three hints granted, one is glowing now, which leaves two.
        Assert.Equal(2, Screen.best_move_hints_left);
        Assert.Equal(3, Info.Game_Key_Total);
        Assert.False(Screen.v3.ActiveSelf);
        Assert.Equal(Playing.BestMoveLeftMark + "2", BadgeText);
    }

    [Fact]
    public void Following_the_hints_solves_in_the_fewest_moves_and_the_end_pop_up_says_how_few()
    {
        // An earlier star on this picture makes the hints free, so the loop below is never stopped
        // by a question about keys.
        Open(1, 3, info => info.Save_Get_Star_Data(1, 3, 1));
        WaitForPlay();
        // Taken before the first slide, as ShortestFromStart is compared with the way from the
        // scrambled board.
        int shortest = FewestMoves.Of(Screen);

        while (Screen.state != Playing.PuzzleState.Solved)
        {
            App.Key(Playing.BestMoveKey);
            WaitForGlow();
            App.Tap(GlowingTile().Transform.Path);
            WaitForSlides();
        }
        WaitForEndStars();

        Assert.Equal(shortest, Screen.move_counter);
        Assert.Equal(shortest, Screen.ShortestFromStart);
        Assert.True(Screen.UI_POP_Shortest!.GameObject.ActiveSelf);
        Assert.Equal("最少步数 " + shortest, Screen.UI_POP_Shortest.Value);
    }

    [Fact]
    public void The_back_key_closes_the_asking_and_a_solved_picture_offers_no_hint()
    {
        Open(1, 2, info => info.Save_Key_Total(1));
        WaitForPlay();
        Screen.OpenBestMoveAsking();
        App.Key(Input.BackKey);
        Assert.False(Screen.PopBestMoveAsking!.IsOpen);
        Assert.False(Entity.IsPausePop);

        App.Run(0.5);
        // Solved by the test's own slides, so the key is still there afterwards, and a hint
        // offered now would show itself by opening the question.
        SolveIn(ScrambleMoves);
        Screen.OpenBestMoveAsking();
        Assert.False(Screen.PopBestMoveAsking.IsOpen);
        Assert.Equal(1, Info.Game_Key_Total);
    }
}

public class BestMoveDemoSceneTests : IDisposable
{
    static PuzzleMuseum.Game.Puzzle.Catalogue.GameInformation Info => PuzzleMuseum.Game.Puzzle.Catalogue.GameInformation.instance!;

    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    [Fact]
    public void The_demo_solves_the_picture_by_its_hints_in_the_fewest_moves_and_stores_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("best-move-demo-").FullName;
        try
        {
            _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = BestMoveDemoScene.Name, Seed = 3, DataDirectory = folder });
            // The demo slides by itself, so the board must be caught while move_counter is still
            // 0; later, the fewest moves would be counted from a board already partly solved.
            _app.Until("the board in play", () => Playing.instance is { state: Playing.PuzzleState.InPlay, move_counter: 0 }, 30);
            int fewest = FewestMoves.Of(Playing.instance!);
            _app.Until("the picture to be solved", () => Playing.instance is { state: Playing.PuzzleState.Solved, move_counter: > 0 } s
                && s.UI_POP_End!.IsOpen, 120);
            var screen = Playing.instance!;
            Assert.Equal((fewest, fewest), (screen.move_counter, screen.ShortestFromStart));
            // Stars are awarded on the screen, yet the checks below find none in the store.
            Assert.True(screen.Star_Get_Total > 0);
            Assert.False(_app.HasKey("Game_Move_Total"));
            Assert.Equal(0, Info.Game_Puzzle_Get_Star.Sum(m => m.Sum()));
        }
        finally
        {
            // The app must be closed before its folder is deleted. The field is then cleared so
            // that Dispose does not close it a second time.
            _app?.Dispose();
            _app = null;
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>
/// The fewest moves that solve a play screen's board, by a breadth-first search from it rather than
/// by the game's own solver, so a solver that returns longer ways is caught. The boards these tests
/// play are scrambled by a few slides, so the search stays small.
/// </summary>
internal static class FewestMoves
{
    /// <summary>
    /// Ends the search with a failed test when a board lies too deep, rather than letting it run on
    /// and fill the memory.
    /// </summary>
    const int MostStates = 2_000_000;

    /// <summary>
    /// Goes through the boards level by level, where a level holds those first reached after the
    /// same number of slides. The first level that contains the solved board therefore gives the
    /// fewest moves; a board already solved gives 0.
    /// </summary>
    public static int Of(Playing screen)
    {
        int width = screen.blocksPerLine_x, height = screen.blocksPerLine_y;
        // Each cell holds the home index of the tile in it; solved is every tile at home.
        var cells = new char[width * height];
        // A tile whose home is column 2, row 1 on a board 3 wide gets the number 1 * 3 + 2 = 5.
        // Written as characters, a whole board becomes a string that a set can compare by value.
        foreach (var block in screen.blocks)
            cells[block.coord.Y * width + block.coord.X] = (char)(block.startingCoord.Y * width + block.startingCoord.X);
        // The gap is known by its home, like a tile, because that number stays the same wherever
        // the gap moves.
        var gap = screen.emptyBlock!.startingCoord;
        char gapTile = (char)(gap.Y * width + gap.X);
        string solved = new(Enumerable.Range(0, cells.Length).Select(i => (char)i).ToArray());

        var seen = new HashSet<string> { new(cells) };
        var level = new List<string> { new(cells) };
        for (int moves = 0; ; moves++)
        {
            if (level.Contains(solved)) return moves;
            Assert.True(seen.Count < MostStates, $"no solve within {moves} moves in {seen.Count} states");
            var next = new List<string>();
            foreach (var state in level)
            {
                int at = state.IndexOf(gapTile);
                int x = at % width, y = at / width;
                foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                {
                    // The test is on column and row, not on the index: on a board 3 wide, a step
                    // left from index 3 would give index 2, the end of the row above.
                    if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                    // Slides on a copy, since the same state is still needed for the gap's other
                    // neighbours.
                    var slid = state.ToCharArray();
                    (slid[at], slid[ny * width + nx]) = (slid[ny * width + nx], slid[at]);
                    var key = new string(slid);
                    // Add is false for a board reached before, which took as many slides or fewer,
                    // so it need not be followed again.
                    if (seen.Add(key)) next.Add(key);
                }
            }
            level = next;
        }
    }
}
