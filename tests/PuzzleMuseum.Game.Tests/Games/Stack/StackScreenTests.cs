/*
 * Plays the stacking game headlessly through its screens: taps, keys and host answers go in, and
 * active panels, label texts, stored values and recorded host calls are read back. The StackTest
 * constructor has loaded the scene and run two frames before each test body, so a test begins on
 * the menu. Tests of the game-over screen go through StartGame, then PlayAndMiss, then some
 * running time before a button is tapped. Text and layout are read only after the frames that
 * update them, so the Run and Step calls are part of what is tested.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Tests.Ui;
using PuzzleMuseum.Game.Ui;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Stack;

public class StackScreenTests : StackTest
{
    /// <summary>
    /// The tap goes to the "Button" child, while the parent path is the one to ask whether the
    /// whole button is shown.
    /// </summary>
    const string Retry = GameOver + "/" + StackGameOverBuilder.RetryButtonName + "/Button";
    const string Back = GameOver + "/" + StackGameOverBuilder.BackButtonName + "/Button";
    const string Card = GameOver + "/" + StackGameOverBuilder.CardName;

    /// <summary>
    /// Needs a game in progress and returns with the game-over screen up. The score grows by
    /// exactly the given number of slabs, since the last drop misses; 0 means the very next slab
    /// misses.
    /// </summary>
    void PlayAndMiss(int slabs)
    {
        DropPerfect(slabs);
        // 1.2 from the centre has to clear the slab below completely. If it still overlapped, the
        // slab would count as placed and no game-over screen would follow.
        DropAt(1.2f);
        WaitForGameOver();
    }

    [Fact]
    public void The_scene_opens_on_the_menu_with_every_path_others_look_for()
    {
        Assert.True(App.IsActive(MainMenu));
        Assert.False(App.IsActive(InGame));
        Assert.False(App.IsActive(GameOver));
        // This asks only that the path exists; whether the shop is open is a separate question,
        // put with IsActive.
        Assert.NotNull(App.Find(StackScene.GuiName + "/" + ShopPanel.RootName));
        var service = App.Component<Service>()!;
        Assert.Same(App.Find(MainMenu), service.MainMenuGui);
        Assert.False(Player.GameEnabled);
        Assert.True(Current.enableMovement, "the menu shows a slab sliding over the tower");
    }

    [Fact]
    public void The_start_tap_closes_the_menu_and_the_score_shows_every_placed_slab()
    {
        StartGame();
        // StartGame proves only that the game is enabled. The panels are compared after a second,
        // when the menu has had time to go.
        App.Run(1);
        Assert.False(App.IsActive(MainMenu));
        Assert.True(App.IsActive(InGame));
        const string Hint = InGame + "/" + StackHudBuilder.HintName;
        Assert.True(App.IsActive(Hint), "a new game says how to drop");

        DropPerfect(3);
        Assert.False(App.IsActive(Hint));
        // The score label is read one frame after the last drop, so that it can catch up with the
        // third slab.
        App.Step();
        Assert.Equal("3", App.Text(InGame + "/" + StackHudBuilder.ScoreName));
    }

    [Theory]
    [InlineData(StackInput.SpaceKey)]
    [InlineData(StackInput.EnterKey)]
    public void Space_and_Enter_start_a_game_from_the_menu(string key)
    {
        // No step follows, so the game must already be running when App.Key returns.
        App.Key(key);
        Assert.True(Player.GameEnabled);
    }

    [Fact]
    public void A_game_of_seven_slabs_pays_seven_coins_once_and_the_next_game_pays_again()
    {
        // A balance other than zero shows that the reward is added to the purse and does not
        // replace it: 100 + 7 = 107.
        App.SetInt("Coin", 100);
        StartGame();
        PlayAndMiss(7);
        Assert.Equal(107, App.GetInt("Coin"));
        Assert.Equal("7", App.Text(Card + "/" + StackGameOverBuilder.RankScoreName));
        Assert.Equal("获得7金币", App.Text(Card + "/Award/" + StackGameOverBuilder.AwardTextName));
        Assert.Contains(App.HostCalls, c => c.Method == HostMethods.ShowInterAd);

        // Shown again for the same game: nothing more.
        Manager.gameOver();
        App.Run(1);
        Assert.Equal(107, App.GetInt("Coin"));

        App.Run(1);
        App.Tap(Retry);
        Assert.True(App.IsActive(InGame));
        // The retry must make the reward payable again: two more slabs take 107 to 109. A guard
        // against double payment that outlived the retry would leave 107.
        PlayAndMiss(2);
        Assert.Equal(109, App.GetInt("Coin"));
    }

    /// <summary>The coins line stays on one line beside its coin and inside the card in every language (the English one ran under the coin and over the next line).</summary>
    [Theory]
    [InlineData("zh")]
    [InlineData("ko")]
    [InlineData("en")]
    public void The_coins_line_fits_beside_its_coin_in_every_language(string language)
    {
        // The constructor has already started the scene without naming a language, so it is
        // started again with the case's language, followed by the same two frames.
        Start(new HeadlessOptions { FirstScene = StackScene.Name, Seed = 1, Language = language });
        App.Step(2);
        StartGame();
        PlayAndMiss(7);
        App.Run(1);

        const string Award = Card + "/Award";
        // Single also fails when the award line is missing or appears twice, so the boxes below
        // are known to belong to one line.
        var line = LayoutAudit.Texts().Single(t => t.Path.EndsWith("/Award/" + StackGameOverBuilder.AwardTextName, StringComparison.Ordinal));
        var coin = LayoutAuditTests.ScreenBox(((GameObject)App.Find(Award + "/Coin")!).GetComponent<RectTransform>()!);
        var row = LayoutAuditTests.ScreenBox(((GameObject)App.Find(Award)!).GetComponent<RectTransform>()!);
        var card = LayoutAuditTests.ScreenBox(((GameObject)App.Find(Card)!).GetComponent<RectTransform>()!);
        // The text box may touch the coin's right edge but not cross it. The next two checks hold
        // its right end inside the card and its height inside the award row, which a line wrapped
        // onto a second row would outgrow.
        Assert.True(line.Box.X >= coin.X + coin.Width, $"'{line.Value}' starts at x {line.Box.X:0}, under the coin ending at {coin.X + coin.Width:0}");
        Assert.True(line.Box.X + line.Box.Width <= card.X + card.Width, $"'{line.Value}' ends at x {line.Box.X + line.Box.Width:0}, past the card's edge at {card.X + card.Width:0}");
        Assert.True(line.Box.Y >= row.Y && line.Box.Y + line.Box.Height <= row.Y + row.Height, $"'{line.Value}' does not stay on its row");
    }

    [Fact]
    public void A_retry_starts_the_perfect_streak_and_the_drop_pitch_afresh()
    {
        StartGame();
        PlayAndMiss(4);
        // The wait for game over ends as soon as the panel is active, so the screen gets more time
        // before its button is tapped.
        App.Run(1.5);
        App.Tap(Retry);

        DropPerfect();
        App.Step();
        // Four perfect drops came before the miss, so a streak carried over the retry would show 5
        // here instead of 1.
        Assert.Equal(1, Placed.perfectPlacement);
        Assert.Equal("完美", App.Text(InGame + "/" + StackHudBuilder.PerfectName));
        // 0.8 is the pitch expected for the first perfect drop of a game; a pitch left over from
        // the earlier streak would differ.
        Near(0.8f, Placed.audioController!.dropSound!.Pitch);
    }

    [Fact]
    public void The_best_is_stored_at_the_slab_that_beats_it_and_shown_on_the_game_over()
    {
        StartGame();
        PlayAndMiss(5);
        // The store starts below 5, so this first game also has to show the new-best badge.
        Assert.Equal(5, App.GetInt(ScoreHandler.HighScoreKey));
        Assert.Equal("历史最高得分：5", App.Text(Card + "/" + StackGameOverBuilder.TotalRankScoreName));
        Assert.True(App.IsActive(Card + "/" + StackGameOverBuilder.NewBestName));

        App.Run(1.5);
        App.Tap(Retry);
        DropPerfect(5);
        // Five slabs only equal the old best, so it stays at 5. The sixth slab raises it to 6 at
        // once, while the game is still going on.
        Assert.Equal(5, App.GetInt(ScoreHandler.HighScoreKey));
        DropPerfect();
        Assert.Equal(6, App.GetInt(ScoreHandler.HighScoreKey));
        // One more perfect slab makes seven before the miss, so both the stored best and the card
        // must say 7.
        PlayAndMiss(1);
        Assert.Equal(7, App.GetInt(ScoreHandler.HighScoreKey));
        Assert.Equal("历史最高得分：7", App.Text(Card + "/" + StackGameOverBuilder.TotalRankScoreName));

        App.Run(1.5);
        App.Key(StackInput.SpaceKey);
        Assert.True(Player.GameEnabled && !Player.dead, "Space on the game-over screen retries");
        // A game without a single placed slab must leave the best at 7 and hide the badge that the
        // previous game over had shown.
        PlayAndMiss(0);
        Assert.Equal("历史最高得分：7", App.Text(Card + "/" + StackGameOverBuilder.TotalRankScoreName));
        Assert.False(App.IsActive(Card + "/" + StackGameOverBuilder.NewBestName));
    }

    [Fact]
    public void Back_from_game_over_resets_the_tower_under_the_menu()
    {
        StartGame();
        PlayAndMiss(4);
        App.Run(1.5);
        App.Tap(Back);
        App.Run(1);

        Assert.True(App.IsActive(MainMenu));
        Assert.False(App.IsActive(GameOver));
        Assert.False(Player.GameEnabled);
        Assert.Equal(0, Placed.placedBlocks);
        // The four slabs placed in the game have to be gone, leaving only two blocks in the scene.
        Assert.Equal(2, App.Components(nameof(Block)).Count);
        // The camera pulls back after a miss, so its size must return to the normal view for the
        // tower under the menu.
        Near(StackTuning.View.OrthographicSize, Camera.OrthographicSize);
        // The reset clears the tower but not the record: the best of 4 appears on the menu.
        Assert.Equal("最高分  4", App.Text(MainMenu + "/" + StackHudBuilder.BestName));
    }

    [Fact]
    public void Escape_on_game_over_steps_back_to_the_menu_and_on_the_menu_leaves_for_the_hub()
    {
        StartGame();
        PlayAndMiss(1);
        App.Run(1);
        App.Key(Input.BackKey);
        // The same key means something else on each screen, so the menu must be back before the
        // second press, which then leaves for the hub.
        App.Run(1);
        Assert.True(App.IsActive(MainMenu));

        App.Key(Input.BackKey);
        App.Step();
        Assert.Equal(Game.Hub.HubScene.Name, App.SceneName);
    }

    [Fact]
    public void The_host_s_back_action_leaves_for_the_hub_from_the_menu_only_and_the_game_s_music_plays_until_then()
    {
        // The reference is taken before the scene changes, so that the same music can be checked
        // after the hub has loaded.
        var music = Game.Shell.AudioController.instance!.game5Bgm!;
        Assert.True(music.IsPlaying);
        StartGame();
        App.Run(1);
        App.HostAnswer(nameof(Service.GameExit), "");
        // Two frames are allowed before looking at the scene name, the same as after the later
        // request that does leave. A scene change wrongly begun here would thus have as long to
        // show.
        App.Step(2);
        Assert.Equal(StackScene.Name, App.SceneName);

        PlayAndMiss(1);
        App.Run(1.5);
        App.Tap(Back);
        App.Run(1);
        App.HostAnswer(nameof(Service.GameExit), "");
        App.Step(2);
        Assert.Equal(Game.Hub.HubScene.Name, App.SceneName);
        Assert.False(music.IsPlaying);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, true, true)]
    public void The_video_and_rating_offers_follow_the_host_flags_and_pay_through_the_bridge(int video, int comment, bool videoShown, bool commentShown)
    {
        // Both flags arrive before the game starts, so they are known by the time the game-over
        // screen decides which offers to show.
        App.HostAnswer(HostCallbacks.VideoFlag, video.ToString());
        App.HostAnswer(HostCallbacks.CommentFlag, comment.ToString());
        App.SetInt("Coin", 0);
        StartGame();
        PlayAndMiss(3);
        App.Run(1.5);

        const string VideoPath = GameOver + "/" + StackGameOverBuilder.VideoButtonName;
        const string CommentPath = GameOver + "/" + StackGameOverBuilder.CommentButtonName;
        Assert.Equal(videoShown, App.IsActive(VideoPath));
        Assert.Equal(commentShown, App.IsActive(CommentPath));
        if (videoShown)
        {
            App.Tap(VideoPath + "/Button");
            Assert.Contains((HostMethods.ShowInterVideoAd, "1"), App.HostCalls);
            App.HostAnswer(HostCallbacks.Video, "true");
            App.Step();
            // Three slabs paid 3 coins and the video adds 500, which makes 503 from a purse of 0.
            Assert.Equal(503, App.GetInt("Coin"));
        }
        if (commentShown)
        {
            // The balance depends on whether the video was paid first: 3 coins without it, 503
            // with it. The rating adds 5000 to either, giving 5003 or 5503.
            int before = App.GetInt("Coin");
            App.Tap(CommentPath + "/Button");
            Assert.Contains((HostMethods.ShowCmDialog, "1"), App.HostCalls);
            App.HostAnswer(HostCallbacks.Comment, "true");
            App.Step();
            Assert.Equal(before + 5000, App.GetInt("Coin"));
        }
    }

    [Theory]
    [InlineData(0, "超越了全国0% 的玩家")]
    [InlineData(50, "超越了全国36% 的玩家")]
    [InlineData(150, "超越了全国76% 的玩家")]
    [InlineData(350, "超越了全国85% 的玩家")]
    [InlineData(750, "超越了全国92.5% 的玩家")]
    [InlineData(1000, "超越了全国95% 的玩家")]
    [InlineData(1001, "超越了全国99.2% 的玩家")]
    public void The_players_beaten_line_follows_the_shared_table(int score, string line)
    {
        // The component is found although its panel is inactive on the menu, so the table can be
        // checked directly without playing up to each score.
        var over = App.Component<GameOverGUI>()!;
        over.ShowBeyond(score);
        Assert.Equal(line, over.RankText!.Value);
    }

    const string Shop = StackScene.GuiName + "/" + ShopPanel.RootName;

    /// <summary>
    /// Must be called on the menu. The first run gives the menu time before the tap, also when the
    /// shop has just been closed; the second gives the shop time to open.
    /// </summary>
    void OpenShop()
    {
        App.Run(1.5);
        App.Tap(MainMenu + "/" + StackHudBuilder.ShopButtonName + "/Button");
        App.Run(0.6);
    }

    /// <summary>
    /// The shop must be open. One button serves both buying and choosing: an unowned theme costs
    /// coins, an owned one is simply put to use.
    /// </summary>
    void TapTheme(int theme) => App.Tap($"{Shop}/{UiPopIn.InboxName}/{ShopPanel.ItemsName}/{ShopPanel.ItemName(theme)}/{ShopPanel.ButtonName}");

    [Fact]
    public void The_shop_covers_the_menu_and_closes_again_by_its_button_or_the_back_key()
    {
        OpenShop();
        Assert.True(App.IsActive(Shop));
        // The covered menu is checked by its canvas, which must be off while the shop is open and
        // on again after either way of closing.
        Assert.False(Manager.guiManager!.mainMenuGUI!.CanvasEnabled);
        Assert.False(Player.GameEnabled);

        App.Tap($"{Shop}/{UiPopIn.InboxName}/{ShopPanel.CloseName}");
        App.Run(1);
        Assert.False(App.IsActive(Shop));
        Assert.True(Manager.guiManager!.mainMenuGUI!.CanvasEnabled);

        OpenShop();
        // On the bare menu this key leaves for the hub. With the shop open it may only close the
        // shop, hence the scene name check at the end.
        App.Key(Input.BackKey);
        App.Run(1);
        Assert.False(App.IsActive(Shop));
        Assert.True(Manager.guiManager!.mainMenuGUI!.CanvasEnabled);
        Assert.Equal(StackScene.Name, App.SceneName);
    }

    [Fact]
    public void A_shortage_toast_shows_below_the_shop_and_not_across_it()
    {
        OpenShop();
        TapTheme(1);
        Assert.Contains((HostMethods.ShowToast, SlabThemes.ShortOfCoins), App.HostCalls);
        App.Run(1);

        // On the reference screen, the shortest canvas there is.
        var canvas = App.Component<Canvas>()!.Size;
        // Guards the premise of the test: on a taller canvas the corner checks would no longer
        // cover the tightest case.
        Assert.Equal(1280, canvas.Y);
        var corners = ((GameObject)App.Find($"{Shop}/{UiPopIn.InboxName}")!).GetComponent<RectTransform>()!.GetWorldCorners();
        // Y grows upwards here, so a corner at or above the toast's top is clear of it. The two
        // corners are checked for the top limit of the canvas as well.
        Assert.InRange(corners[0].Y, UiToast.Top, canvas.Y);
        Assert.InRange(corners[1].Y, UiToast.Top, canvas.Y);
    }

    [Fact]
    public void A_slab_theme_is_bought_with_coins_stored_and_used_from_the_next_slab_and_the_next_visit()
    {
        App.SetInt("Coin", 100);
        OpenShop();
        TapTheme(1);
        Assert.Contains((HostMethods.ShowToast, SlabThemes.ShortOfCoins), App.HostCalls);
        Assert.Equal(100, App.GetInt("Coin"));
        Assert.Equal(0, SlabThemes.Chosen);

        // The theme costs 300: 100 coins were refused with nothing taken, and 400 leave 100.
        App.SetInt("Coin", 400);
        TapTheme(1);
        Assert.Equal(100, App.GetInt("Coin"));
        // One flag for each theme in order: the free theme 0 and the newly bought theme 1 are
        // owned, the other four are not.
        Assert.Equal("1|1|0|0|0|0", App.GetString(SlabThemes.OwnedKey));
        Assert.Equal(1, App.GetInt(SlabThemes.ChosenKey));
        var candy = StackTuning.Themes[1].Colors;
        Assert.Same(candy, Colors.colorList);
        // Replacing the list is not enough. The colour being headed for must already come from the
        // new theme, or the next slab would still use an old one.
        Assert.Contains(Colors.targetColor, candy);

        // Back to the free theme costs nothing; the bought one stays owned.
        TapTheme(0);
        Assert.Equal((100, 0), (App.GetInt("Coin"), SlabThemes.Chosen));
        TapTheme(1);
        Assert.Equal(100, App.GetInt("Coin"));

        // Loading the scene again builds it afresh, so the theme can only come back from the
        // stored choice.
        SceneManager.LoadScene(StackScene.Name);
        App.Step(2);
        Assert.Same(candy, Colors.colorList);
        Assert.Contains(Colors.currentColor, candy);
    }

    [Fact]
    public void Space_that_starts_or_retries_a_game_does_not_also_drop_its_first_slab()
    {
        App.Key(StackInput.SpaceKey);
        // The extra frame gives the same key press a chance to be taken a second time as a drop.
        // That would show up as a score of 1 or as a lost game, so both are checked.
        App.Step();
        Assert.Equal(0, Scores.score);
        Assert.False(Player.dead);
        PlayAndMiss(2);
        App.Run(1);
        App.Key(StackInput.EnterKey);
        App.Step();
        Assert.False(Player.dead);
        Assert.Equal(0, Scores.score);
    }
}
