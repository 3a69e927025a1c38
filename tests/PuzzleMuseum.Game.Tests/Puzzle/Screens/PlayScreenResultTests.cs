/*
 * Plays pictures to their solve in the headless app and checks what follows: stars, saved
 * progress, hall clears, the next picture, interstitial ads and replays. A scene test opens a
 * picture with earlier progress set, waits for the scramble, solves in a chosen number of moves
 * and, where the end pop-up matters, waits for its stars before going on. The order matters,
 * because the solve walks back the gap path recorded during the wait for the scramble.
 */
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.Rewards;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Tests.Puzzle.Screens;

public class PlayScreenResultTests : PlayScreenTest
{
    /// <summary>
    /// What counts is moves minus shuffle: up to one step over gives 3 stars, up to two steps 2,
    /// beyond that 1. With shuffle 12 and step 30, 42 is 30 over and keeps 3 stars, 43 is 31 over
    /// and gets 2, and 73 is 61 over and gets 1.
    /// </summary>
    [Theory]
    [InlineData(42, 12, 30, 3)]
    [InlineData(43, 12, 30, 2)]
    [InlineData(72, 12, 30, 2)]
    [InlineData(73, 12, 30, 1)]
    [InlineData(105, 25, 80, 3)]
    [InlineData(185, 25, 80, 2)]
    [InlineData(186, 25, 80, 1)]
    public void Stars_come_by_the_moves_over_the_shuffle_length(int moves, int shuffle, int step, int stars) =>
        Assert.Equal(stars, Playing.StarsFor(moves, shuffle, step));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 2)]
    public void The_play_screen_bands_the_museums_by_threes(int museum, int band) => Assert.Equal(band, Playing.BandOf(museum));

    // Museum 1's picture 19 scrambles in 12 slides, so a solve takes 12 moves plus an even number:
    // each band edge is tried at the nearest counts a player can reach.
    [Theory]
    [InlineData(42, 3)]
    [InlineData(44, 2)]
    [InlineData(72, 2)]
    [InlineData(74, 1)]
    public void A_solve_stores_its_stars_and_moves_and_the_end_pop_up_shows_them(int moves, int stars)
    {
        Open(1, 19, info => info.Save_Move_Total(100));
        WaitForPlay();
        Assert.Equal(12, ScrambleMoves);

        SolveIn(moves);

        Assert.Equal(stars, Screen.Star_Get_Total);
        Assert.Equal(stars, Info.Game_Puzzle_Get_Star[1][19]);
        Assert.Equal(100 + moves, App.GetInt("Game_Move_Total"));
        // The saved string holds one comma-separated entry per picture, and the first character of
        // entry 19 is its star digit.
        Assert.Equal(stars, App.GetString("Museum_Get_Star1")!.Split(',')[19][0] - '0');
        Assert.Equal("步数：" + moves, Screen.UI_MoveCounter!.Value);
        WaitForEndStars();
        Assert.Equal("步数：" + moves, Screen.UI_POP_MoveCounter!.Value);
        Assert.Equal(stars, Screen.UI_POP_Star.Count(s => s.ActiveSelf));
        Assert.Equal(stars, Sounds.Names.Count(n => n == "game_13"));
        Assert.Equal(1, HostCalls(HostMethods.ShowInterAd));
    }

    [Fact]
    public void A_replay_with_fewer_stars_keeps_the_best_but_adds_its_moves()
    {
        Open(1, 2, info => info.Save_Get_Star_Data(1, 2, 3));
        WaitForPlay();
        // Forty there-and-back pairs add 80 moves to the scramble's length, enough to earn just 1
        // star against the stored 3.
        int moves = ScrambleMoves + 2 * 40;

        SolveIn(moves);

        Assert.Equal(1, Screen.Star_Get_Total);
        Assert.Equal(3, Info.Game_Puzzle_Get_Star[1][2]);
        Assert.Equal(moves, Info.Game_Move_Total);
        Assert.DoesNotContain(Logged, l => l.Contains("frame 2 refreshed"));
    }

    [Fact]
    public void Solving_the_last_unsolved_picture_of_the_hall_clears_it_once_and_leads_to_the_hall_clear()
    {
        // Picture 0 already has stars, so picture 1 is the last one hall 0 needs; its solve moves
        // the museum's current hall from 0 to 1.
        Open(0, 1, info => info.Save_Get_Star_Data(0, 0, 2));
        WaitForPlay();
        SolveIn(ScrambleMoves);

        Assert.True(Screen.HallClear_Flag);
        Assert.Equal(1, Info.Game_Current_Hall[0]);
        Assert.Equal(1, App.GetInt("Museum_Current_Hall0"));
        Assert.Equal(Playing.NoNextPicture, Screen.NextHallnumber);

        WaitForEndStars();
        App.Tap(Screen.UI_POP_End!.inbox!.Find(EndPopBuilder.NextName)!.Path);
        var pop = App.Component<PopHallClear>()!;
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.Equal("A", pop.HallName);
        Assert.True(pop.getkey_flag);
        Assert.Equal(1, pop.getkey_total);
        Assert.False(pop.restart_flag);
    }

    [Fact]
    public void Solving_a_cleared_halls_picture_again_clears_nothing()
    {
        // The current hall is already 1, so a better solve lifts picture 1 from 1 star to 3
        // without moving the hall on again.
        Open(0, 1, info =>
        {
            info.Save_Get_Star_Data(0, 0, 2);
            info.Save_Get_Star_Data(0, 1, 1);
            info.Save_Current_Hall_Data(0, 1);
        });
        WaitForPlay();
        SolveIn(ScrambleMoves);

        Assert.False(Screen.HallClear_Flag);
        Assert.Equal(1, Info.Game_Current_Hall[0]);
        Assert.Equal(3, Info.Game_Puzzle_Get_Star[0][1]);
    }

    [Fact]
    public void The_next_picture_is_the_first_unsolved_one_of_the_hall()
    {
        // Picture 0 is starred and picture 2 is being solved, so the answer is 1: the search also
        // finds pictures before the current one.
        Open(1, 2, info => info.Save_Get_Star_Data(1, 0, 1));
        WaitForPlay();
        SolveIn(ScrambleMoves);

        Assert.Equal(1, Screen.NextHallnumber);
        Assert.False(Screen.HallClear_Flag);
    }

    [Theory]
    [InlineData(1, 2, 3, true)]
    [InlineData(1, 0, 1, false)]
    [InlineData(0, 5, 6, false)]
    public void Going_on_outside_the_first_museum_raises_the_rating_counter_and_every_third_shows_an_interstitial(int museum, int before, int after, bool interstitial)
    {
        // Museum 0 must leave the counter alone: its row starts at 5, where one more would reach
        // 6, a multiple of three, and show an ad.
        Open(museum, museum == 0 ? 3 : 2, _ => Entity.IsRateUsAble_Number = before);
        WaitForPlay();
        SolveIn(ScrambleMoves);
        WaitForEndStars();
        // The solve itself has already asked for an interstitial, so the count is taken here to
        // single out the calls made by going on.
        int ads = HostCalls(HostMethods.ShowInterAd);

        Screen.MoveNextGame();

        Assert.Equal(museum == 0 ? before : after, App.GetInt(Entity.RateUsAbleNumberKey, before));
        Assert.Equal(ads + (interstitial ? 1 : 0), HostCalls(HostMethods.ShowInterAd));
    }

    [Fact]
    public void An_interstitial_of_going_on_is_skipped_offline()
    {
        // Starting at 2 makes this the third go-on, which shows an ad when online; offline the
        // counter still rises to 3.
        Open(1, 2, _ => Entity.IsRateUsAble_Number = 2);
        SystemInfo.InternetReachability = NetworkReachability.NotReachable;
        WaitForPlay();
        SolveIn(ScrambleMoves);
        WaitForEndStars();
        int ads = HostCalls(HostMethods.ShowInterAd);

        Screen.MoveNextGame();

        Assert.Equal(3, Entity.IsRateUsAble_Number);
        Assert.Equal(ads, HostCalls(HostMethods.ShowInterAd));
    }

    [Fact]
    public void A_replay_opens_a_new_screen_with_unpaid_hints_no_moves_and_a_new_scramble()
    {
        Open(1, 2);
        WaitForPlay();
        Screen.hint_number_flag = true;
        SolveIn(ScrambleMoves);
        WaitForEndStars();
        var first = Screen;

        Screen.OnClick_Restart();
        // Reads Playing.instance directly because Screen throws while no play screen is live,
        // which can be so between the two screens.
        App.Until("the replay's screen", () => Playing.instance != first && Playing.instance != null, 2);
        var replay = Screen;
        App.Until("the first screen to go", () => first.IsDestroyed, 2);

        Assert.Equal(Playing.ScreenName, replay.GameObject.Name);
        Assert.Equal((1, 2, 0), (replay.ThemeNumber, replay.PuzzleNumber, replay.move_counter));
        Assert.False(replay.hint_number_flag);
        Assert.True(replay.Againgame_Flag);
        WaitForPlay();
    }
}

public class ReplayAfterClearTests : PlayScreenTest
{
    [Fact]
    public void A_replay_right_after_a_hall_clear_shows_the_clear_and_counts_its_keys_up_on_the_new_screen()
    {
        Open(0, 1, info =>
        {
            info.Save_Get_Star_Data(0, 0, 2);
            info.Save_Key_Total(4);
        });
        WaitForPlay();
        SolveIn(ScrambleMoves);
        WaitForEndStars();
        var first = Screen;
        first.OnClick_Restart();
        App.Until("the replay", () => Playing.instance != first && first.IsDestroyed, 3);
        var pop = App.Component<PopHallClear>()!;
        // The first screen is destroyed by now, so the pop-up must point at the new one, whose key
        // label is checked below.
        Assert.True(pop.restart_flag);
        Assert.Same(Screen.GameObject, pop.Playing_obj);

        // The saved total of 4 reaches 5 through the count-up, hence the wait; the second stored
        // total holds just the 1 key won here.
        App.Until("the keys counted up", () => App.GetInt("Game_Key_Total") == 5, 10);
        Assert.Equal("5", Screen.UI_key_total!.Value);
        Assert.Equal(1, App.GetInt("Game_Key_Total_No_Change"));
        Assert.Contains("game_19", Sounds.Names);
    }

    [Fact]
    public void The_hosts_open_info_shows_the_information_panel()
    {
        StartPuzzle();
        Assert.False(App.IsActive("Canvas/Information"));
        App.HostAnswer(nameof(Service_icon.OpenInfo), "");
        App.Step();
        Assert.True(App.IsActive("Canvas/Information"));
    }
}
