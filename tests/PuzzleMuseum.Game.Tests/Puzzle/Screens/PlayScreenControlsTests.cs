/*
 * Operates the play screen through its buttons, the keyboard and the host's video answers, and
 * checks which pop-ups open, what the hints cost and what is stored. A test calls Open with a
 * museum and a picture, normally waits with WaitForPlay until the board accepts input, and then
 * acts on Screen; these helpers come from PlayScreenTest. The Entity flags tell which pop-ups
 * count as open, while an object's own active state may lag behind them during an animation, which
 * is why some checks run a moment first. The last classes cover memory per frame, the screens
 * behind the board and the corner buttons.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Tests.Puzzle.Screens;

public class PlayScreenControlsTests : PlayScreenTest
{
    [Fact]
    public void The_back_key_closes_the_pop_ups_in_their_order_and_otherwise_opens_the_pause()
    {
        Open(1, 2, info => info.Save_Key_Total(5));
        WaitForPlay();

        App.Key(Input.BackKey);
        Assert.True(Entity.IsPausePop);
        Assert.True(Screen.PopPause!.IsOpen);

        // Opens three more pop-ups on top of the pause, so all four flags are set before the back
        // key is pressed.
        Screen.OnClickBack();
        Screen.OpenHintPictureAsking();
        Global.instance!.OnClick_OpenPopGetKey();
        var order = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            App.Key(Input.BackKey);
            // Writes the flags as digits in a fixed order: key pop-up, pause, leave question,
            // picture hint. After the first press 0,1,1,1 means that only the key pop-up has
            // closed, and each further press clears the next digit.
            order.Add(string.Join(",", new[] { Entity.IsMoreGetKeyPop, Entity.IsPausePop, Entity.IsGameEndPop, Entity.IsGameHintAskPop_Picture }.Select(f => f ? 1 : 0)));
        }
        Assert.Equal(["0,1,1,1", "0,0,1,1", "0,0,0,1", "0,0,0,0"], order);

        App.Run(0.5);
        App.Key(Input.BackKey);
        Assert.True(Entity.IsPausePop);
    }

    [Fact]
    public void The_back_key_is_silent_while_the_screen_fades_in_and_once_solved_and_on_the_end_pop_up_goes_back_to_the_list()
    {
        Open(1, 2);
        WaitForPlay();
        // Half opacity stands for a screen still fading in, and the back key must be ignored then.
        ScreenFade(0.5f);
        App.Key(Input.BackKey);
        Assert.False(Entity.IsPausePop);
        ScreenFade(1f);
        App.Step();

        SolveIn(ScrambleMoves);
        // Between the solving move and the end pop-up's stars the key does nothing; once the stars
        // are in, the same key leads to the list.
        App.Key(Input.BackKey);
        Assert.False(Entity.IsPausePop);
        Assert.False(Entity.IsGameEndPop);
        WaitForEndStars();
        var list = (GameObject)App.Find("Canvas/GameRoom/GameList")!;
        App.Key(Input.BackKey);

        Assert.False(Entity.IsPausePop);
        Assert.False(Entity.IsGameEndPop);
        App.Until("the list", () => list.ActiveInHierarchy && PuzzleMuseum.Game.Puzzle.Screens.ScreenFade.IsSettled(list), 2);
    }

    /// <summary>
    /// Sets the opacity by hand. The method takes over the simple name ScreenFade in this class, so
    /// the type of that name has to be written in full.
    /// </summary>
    void ScreenFade(float alpha) => Screen.GetComponent<CanvasGroup>()!.Alpha = alpha;

    [Fact]
    public void The_pause_covers_the_board_but_does_not_stop_it()
    {
        Open(1, 2);
        WaitForPlay();
        var gap = Screen.emptyBlock!.coord;
        // Picks a neighbour in the gap's row: the tile to its left, or the one at column 1 when
        // the gap is at column 0 and has nothing on its left.
        var tile = Screen.blocks[gap.X == 0 ? 1 : gap.X - 1, gap.Y];
        // The pause opens while the tile is still sliding. The slide must finish and count as one
        // move all the same.
        Screen.PlayerMoveBlockInput(tile);
        Screen.OnClick_OpenPause();
        WaitForSlides();

        Assert.Equal(gap, tile.coord);
        Assert.Equal(1, Screen.move_counter);
        Assert.True(Screen.PopPause!.IsOpen);
    }

    [Fact]
    public void With_one_key_the_number_hint_is_refused_and_the_picture_hint_is_bought_and_then_reopens_free()
    {
        Open(1, 2, info => info.Save_Key_Total(1));
        WaitForPlay();

        // The numbers cost two keys and the picture one. With a single key the first purchase is
        // refused and takes nothing, and the second brings the total to 0.
        Screen.OpenHintNumberAsking();
        Assert.True(Entity.IsGameHintAskPop_Number);
        Screen.HintNumberAsking_Yes();
        Assert.Contains((HostMethods.ShowToast, Playing.NoKeysToast), App.HostCalls);
        Assert.False(Screen.hint_number_flag);
        Assert.Equal(1, Info.Game_Key_Total);
        App.Run(0.5);
        Assert.False(Screen.PopHintNumberAsking!.GameObject.ActiveSelf);

        Screen.OpenHintPictureAsking();
        Screen.HintPictureAsking_Yes();
        Assert.True(Screen.hint_picture_flag);
        Assert.Equal(0, App.GetInt("Game_Key_Total"));
        App.Until("the picture hint", () => Screen.PopHintPicture!.IsOpen, 1);
        Assert.NotNull(Screen.PopHintPicture!.inbox!.Find(Playing.HintImageName)!.GetComponent<Image>()!.Sprite);

        Screen.OnClick_CloseHintPicture();
        App.Run(1);
        // Once bought, the picture opens directly: no question is asked and no key is taken.
        Screen.OpenHintPictureAsking();
        Assert.True(Screen.PopHintPicture.IsOpen);
        Assert.False(Entity.IsGameHintAskPop_Picture);
        Assert.Equal(0, Info.Game_Key_Total);
    }

    [Fact]
    public void Two_keys_buy_the_numbers_which_grow_and_the_button_then_does_nothing()
    {
        Open(1, 2, info => info.Save_Key_Total(2));
        WaitForPlay();
        Screen.OpenHintNumberAsking();
        Screen.HintNumberAsking_Yes();
        App.Run(1.2);

        Assert.Equal(0, Info.Game_Key_Total);
        // Compares the scale to two decimals, since the growing animation need not end on exactly
        // 1.
        Assert.All(Screen.number_list, l => Assert.Equal(1f, l.Transform.LocalScale.X, 2));
        Screen.OpenHintNumberAsking();
        Assert.False(Entity.IsGameHintAskPop_Number);
    }

    [Fact]
    public void While_videos_are_offered_the_hints_ask_for_videos_and_a_granted_video_takes_no_key()
    {
        Open(1, 2, info => info.Save_Key_Total(4), video: 1);
        WaitForPlay();
        Assert.True(Screen.v1!.ActiveSelf);
        Assert.False(Screen.Balloon1!.ActiveSelf);

        Screen.OpenHintPictureAsking();
        // With videos on offer no question pop-up appears. The order number records which hint the
        // next host answer is for, so it has to be set before that answer arrives.
        Assert.Equal(RewardOrders.PuzzleVideo.PictureHint, Service_icon.order_num1);
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        Screen.OpenHintNumberAsking();
        Assert.Equal(RewardOrders.PuzzleVideo.NumberHint, Service_icon.order_num1);
        // A refused video grants nothing, and the hint can be asked for again.
        App.HostAnswer(HostCallbacks.Video, "false");
        App.Step();
        Assert.False(Screen.hint_number_flag);
        Screen.OpenHintNumberAsking();
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();

        Assert.True(Screen.hint_picture_flag);
        Assert.True(Screen.hint_number_flag);
        Assert.True(Screen.PopHintPicture!.IsOpen);
        Assert.False(Entity.IsGameHintAskPop_Picture);
        Assert.Equal(4, Info.Game_Key_Total);
        // One request for the picture and two for the numbers, the refused one included.
        Assert.Equal(3, HostCalls(HostMethods.ShowInterVideoAd));
    }

    [Fact]
    public void The_arrow_keys_slide_the_tile_beside_the_gap_and_count_like_taps()
    {
        Open(1, 2);
        WaitForPlay();
        int scramble = ScrambleMoves;

        // The four surplus moves have to be an even number: each slide takes the gap to a
        // neighbouring cell, so two routes to the same arrangement differ by an even count.
        SolveIn(scramble + 4, keys: true);

        Assert.Equal(scramble + 4, Screen.move_counter);
        Assert.Equal(Playing.PuzzleState.Solved, Screen.state);
    }

    [Fact]
    public void Leaving_asks_first_and_then_returns_to_the_list_storing_nothing()
    {
        Open(1, 2);
        WaitForPlay();
        Dawdle(1);
        var list = (GameObject)App.Find("Canvas/GameRoom/GameList")!;

        Screen.OnClickBack();
        Assert.True(Entity.IsGameEndPop);
        // Enter answers the question by staying, so the same play screen is still there
        // afterwards.
        App.Key("Enter");
        Assert.False(Entity.IsGameEndPop);
        App.Run(0.5);
        Assert.Same(Screen, Playing.instance);
        Screen.OnClickBack();
        Screen.OnClick_Back_Yes();
        App.Until("the list", () => list.ActiveInHierarchy, 1);
        App.Until("the play screen to go", () => Playing.instance == null, 2);

        Assert.Equal(0, Info.Game_Move_Total);
        // Checks the store as well as memory: the total must not even have been written as 0.
        Assert.False(App.HasKey("Game_Move_Total"));
        Assert.Contains("system_4", Sounds.Names);
    }

    [Fact]
    public void The_key_button_opens_the_key_pop_up_until_the_picture_is_solved()
    {
        Open(1, 2);
        WaitForPlay();
        Screen.OnClick_GetKey();
        Assert.True(Entity.IsMoreGetKeyPop);
        Global.instance!.OnClick_ClosePopGetKey();
        App.Run(0.4);
        SolveIn(ScrambleMoves);
        // All four buttons are tried after solving, and none of them may open its pop-up.
        Screen.OnClick_GetKey();
        Screen.OnClick_OpenPause();
        Screen.OnClickBack();
        Screen.OpenHintPictureAsking();

        Assert.False(Entity.IsMoreGetKeyPop || Entity.IsPausePop || Entity.IsGameEndPop || Entity.IsGameHintAskPop_Picture);
    }

    /// <summary>
    /// The language picks one of two tutorial images, and the other must stay hidden.
    /// </summary>
    [Theory]
    [InlineData("zh", true, false)]
    [InlineData("ko", false, true)]
    public void The_first_picture_of_the_first_museum_opens_with_the_tutorial(string language, bool chinese, bool korean)
    {
        Open(0, 0, language: language);
        var tutorial = Screen.PopTutorial!;
        Assert.True(tutorial.ActiveSelf);
        Assert.Equal(chinese, tutorial.Transform.Find(Playing.TutorialImageName)!.GameObject.ActiveSelf);
        Assert.Equal(korean, tutorial.Transform.Find(Playing.TutorialKoreanImageName)!.GameObject.ActiveSelf);

        Screen.OnClick_CloseTutorial();
        App.Run(0.6);
        Assert.False(tutorial.ActiveSelf);
    }
}

public class PlayScreenSteadyFrameTests : PlayScreenTest
{
    [Fact]
    public void A_steady_frame_of_the_play_screen_allocates_almost_nothing()
    {
        Open(5, 37);
        WaitForPlay();
        App.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        App.Step(120);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        // The average is taken over 120 frames after 30 to settle, and the message gives the
        // measured figure when the limit of 1024 bytes is passed.
        Assert.True(perFrame <= 1024, $"{perFrame} bytes per frame");
    }
}

public class PlayScreenBehindTests : PlayScreenTest
{
    [Fact]
    public void The_screens_behind_the_play_screen_stay_hidden_and_deaf_to_the_back_key()
    {
        Open(0, 0);
        App.Run(2);
        // Picture 0 of museum 0 opens under the tutorial, so Enter is pressed before waiting for
        // play.
        App.Key("Enter");
        WaitForPlay();
        // Opens and closes the pause with the back key, then does the same with the leave
        // question. A screen behind that also listened could set the quit flag or become active
        // again.
        App.Key(Input.BackKey);
        App.Run(1.5);
        App.Key(Input.BackKey);
        App.Run(1);
        App.Tap("Canvas/GameRoom/GamePlay/BtnBack");
        App.Run(1);
        App.Key(Input.BackKey);
        App.Step();

        Assert.False(Entity.IsQuitPop);
        Assert.False(Entity.IsGameEndPop);
        // Of GameRoom's children only the play screen may be active.
        Assert.Equal(["GamePlay"], ((GameObject)App.Find("Canvas/GameRoom")!).Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
        Assert.Same(Screen, Playing.instance);
    }
}

public class CornerButtonsTests : PlayScreenTest
{
    [Fact]
    public void The_corner_buttons_step_aside_while_a_play_screen_pop_up_is_up()
    {
        Open(1, 2);
        WaitForPlay();
        var corner = ((GameObject)App.Find("Canvas/MoreBtn")!).GetComponent<CanvasGroup>()!;
        App.Step();
        Assert.Equal(1f, corner.Alpha);
        Screen.OnClick_OpenPause();
        App.Step();
        // Invisible buttons would still catch taps, so hiding them means both zero opacity and no
        // longer blocking input. Both must return when the pause closes.
        Assert.Equal((0f, false), (corner.Alpha, corner.BlocksRaycasts));
        Screen.OnClick_ClosePopPause();
        App.Step();
        Assert.Equal((1f, true), (corner.Alpha, corner.BlocksRaycasts));
    }
}
