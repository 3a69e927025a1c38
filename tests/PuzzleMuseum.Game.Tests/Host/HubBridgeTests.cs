/*
 * Tests Service, the component through which the hub and its games ask the host for videos and
 * ratings and hand out the rewards. CallVideo and CallComment keep the wanted reward as an order
 * number in the static order_num1 and order_num2; a later "true" from the host pays that order and
 * clears it. Each test registers small scenes by name, loads one, sends the host's answer by
 * callback name, steps a frame and checks coins, apples, records or the scene. Fake components
 * stand in for the games, so only the bridge's own routing is tested. Scenes must be registered
 * before they are loaded, and an order placed before it is answered.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Host;

public class HubBridgeTests : IDisposable
{
    readonly HeadlessApp _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });

    public void Dispose() => _app.Dispose();

    /// <summary>A scene of that name holding "Main Camera" with the hub bridge, plus whatever <paramref name="more"/> builds.</summary>
    static void RegisterScene(string name, Action? more = null) => SceneManager.Register(name, () =>
    {
        // The camera is made first, so that the extra builder can find it by name and add
        // components beside the bridge.
        new GameObject("Main Camera", typeof(Service));
        more?.Invoke();
    });

    /// <summary>
    /// Looked up on each use, because loading a scene brings a new bridge with it.
    /// </summary>
    Service Bridge => (Service)_app.Component(nameof(Service))!;

    void Load(string scene)
    {
        // Checks the scene name after two frames, so that a test cannot carry on in the wrong
        // scene.
        SceneManager.LoadScene(scene);
        _app.Step();
        _app.Step();
        Assert.Equal(scene, _app.SceneName);
    }

    void AnswerVideo(int order, string answer = "true")
    {
        // Places the order, then sends the host's answer and steps a frame for it to take effect.
        Bridge.CallVideo(order);
        _app.HostAnswer(HostCallbacks.Video, answer);
        _app.Step();
    }

    sealed class FakeContinue : Behaviour, IVideoContinue
    {
        public int Continued;
        public void ContinueByVideo() => Continued++;
    }

    sealed class FakeLock : Behaviour, IStickGameLock
    {
        public bool Hidden;
        public void HideGame3Lock() => Hidden = true;
    }

    [Fact]
    public void A_coin_video_pays_into_the_wallet_and_the_answer_serves_the_latest_request()
    {
        RegisterScene("Game2", () => new GameObject("GamePlayManager", typeof(FakeContinue)));
        Load("Game2");
        _app.SetInt("Coin", 40);

        // This order is never answered: the next one overwrites it, as only one video order is
        // held. The answer therefore pays 500 coins, 40 to 540, and the game is not continued.
        Bridge.CallVideo(RewardOrders.HubVideo.KnifeContinue);
        AnswerVideo(RewardOrders.HubVideo.Coins);

        Assert.Equal(540, _app.GetInt("Coin"));
        Assert.Equal(540, Bridge._Coin);
        Assert.Equal(0, GameObject.Find("GamePlayManager")!.GetComponent<FakeContinue>()!.Continued);
        Assert.Equal(RewardOrders.None, Service.order_num1);
    }

    [Fact]
    public void A_continue_video_reaches_its_game_and_is_dropped_once_the_game_is_gone()
    {
        RegisterScene("Game2", () => new GameObject("GamePlayManager", typeof(FakeContinue)));
        RegisterScene("MainMenu");
        Load("Game2");
        var game = GameObject.Find("GamePlayManager")!.GetComponent<FakeContinue>()!;

        AnswerVideo(RewardOrders.HubVideo.KnifeContinue);
        Assert.Equal(1, game.Continued);

        // The order is still open when its scene goes away. The late answer must cope with the
        // missing game and still clear the order.
        Bridge.CallVideo(RewardOrders.HubVideo.KnifeContinue);
        Load("MainMenu");
        _app.HostAnswer(HostCallbacks.Video, "true");
        _app.Step();
        Assert.Equal(RewardOrders.None, Service.order_num1);
    }

    [Fact]
    public void The_jump_player_found_at_start_is_revived_by_its_video()
    {
        RegisterScene("Leaplet", () => new GameObject("Player", typeof(FakeContinue)));
        Load("Leaplet");

        AnswerVideo(RewardOrders.HubVideo.JumpRevive);

        // The bridge already holds the player from when the scene came up, and the answer goes to
        // that same component.
        Assert.Same(GameObject.Find("Player")!.GetComponent<FakeContinue>(), Bridge.player);
        Assert.Equal(1, ((FakeContinue)Bridge.player!).Continued);
    }

    [Fact]
    public void An_apple_video_adds_fifty_apples_and_a_false_answer_keeps_the_order()
    {
        RegisterScene("Home2");
        Load("Home2");
        GlobalValue.Apple = 5;

        // A false answer pays nothing but leaves the order open, so the later answer needs no new
        // request and takes the apples from 5 to 55. "True" with a capital is accepted as well.
        AnswerVideo(RewardOrders.HubVideo.Apples, "false");
        Assert.Equal(5, GlobalValue.Apple);
        Assert.Equal(RewardOrders.HubVideo.Apples, Service.order_num1);

        _app.HostAnswer(HostCallbacks.Video, "True");
        _app.Step();
        Assert.Equal(55, GlobalValue.Apple);
    }

    [Fact]
    public void Ratings_pay_coins_and_unlock_the_stick_game_at_once()
    {
        // The lock sits on the same object as the bridge, where the test later looks it up with
        // the bridge's own GetComponent.
        RegisterScene("MainMenu", () => GameObject.Find("Main Camera")!.AddComponent<FakeLock>());
        Load("MainMenu");
        _app.SetInt("Coin", 1);

        Bridge.CallComment(RewardOrders.HubRating.UnlockStickGame);
        _app.HostAnswer(HostCallbacks.Comment, "true");
        _app.Step();
        Assert.True(Bridge.GetComponent<FakeLock>()!.Hidden);
        Assert.Equal(1, GlobalValue.TheRecordNumber[RewardOrders.StickGameRecordSlot]);
        // Unlocking pays no coins, so the wallet still holds 1; the coin rating then adds 5000 to
        // make 5001.
        Assert.Equal(1, _app.GetInt("Coin"));

        Bridge.CallComment(RewardOrders.HubRating.Coins);
        _app.HostAnswer(HostCallbacks.Comment, "true");
        _app.Step();
        Assert.Equal(5001, _app.GetInt("Coin"));
        Assert.Equal(RewardOrders.None, Service.order_num2);
    }

    [Fact]
    public void The_hub_bridge_resets_the_interface_type_before_asking_for_it()
    {
        RegisterScene("MainMenu");
        Load("MainMenu");
        // A value left from before, which must be back at 1 as soon as the request is sent,
        // without waiting for the host's answer.
        GlobalValue.UITpyeAppear = 3;

        Bridge.CallUIType();

        Assert.Equal(1, GlobalValue.UITpyeAppear);
        Assert.Equal(HostMethods.GetUIType, _app.HostCalls[^1].Method);
    }

    [Fact]
    public void The_back_action_returns_to_the_hub_and_the_hub_reloads_with_a_fresh_audio_controller()
    {
        RegisterScene("Home2");
        RegisterScene("MainMenu");
        RegisterScene("MainLoading");
        Load("Home2");
        var audio = new GameObject("AudioController");
        // Keeps the object through ordinary scene changes, so it is gone at the end only if the
        // bridge destroys it on the way from the hub to MainLoading.
        EngineObject.DontDestroyOnLoad(audio);

        _app.HostAnswer(nameof(Service.GameExit), "");
        _app.Step();
        Assert.Equal("MainMenu", _app.SceneName);
        Assert.True(audio);

        _app.HostAnswer(nameof(Service.GameExit), "");
        _app.Step();
        Assert.Equal("MainLoading", _app.SceneName);
        // An engine object converts to false once destroyed, even though this variable still
        // refers to it.
        Assert.False(audio);
    }

    /// <summary>Builds the chain of objects along "Root/Child/..."; the last one is returned.</summary>
    static GameObject BuildPath(string path)
    {
        // Null only for the first name, which becomes the root; each later object hangs under the
        // one before. The last is returned so that callers can hide it or add to it while its
        // parents stay active.
        GameObject? parent = null;
        foreach (var name in path.Split('/'))
        {
            var child = new GameObject(name);
            if (parent != null) child.Transform.SetParent(parent.Transform, false);
            parent = child;
        }
        return parent!;
    }

    const string StickHome = "UI Root/Camera/Anchor/Panel - Home";

    /// <summary>
    /// Three games come in pairs: with the home panel shown the back action goes to MainMenu, with
    /// it hidden the scene stays. The rows with a null panel depend on the scene name alone:
    /// StartJump leaves, Leaplet stays, and MainMenu1 goes to MainLoading.
    /// </summary>
    [Theory]
    [InlineData("Game3", StickHome, true, "MainMenu")]
    [InlineData("Game3", StickHome, false, "Game3")]
    [InlineData("Game4", "Canvas/MainMenu", true, "MainMenu")]
    [InlineData("Game4", "Canvas/MainMenu", false, "Game4")]
    [InlineData("Game5", "GUI/MainMenuGui", true, "MainMenu")]
    [InlineData("Game5", "GUI/MainMenuGui", false, "Game5")]
    [InlineData("StartJump", null, false, "MainMenu")]
    [InlineData("Leaplet", null, false, "Leaplet")]
    [InlineData("MainMenu1", null, false, "MainLoading")]
    public void The_back_action_leaves_a_game_only_from_its_home_panel(string scene, string? panel, bool shown, string expected)
    {
        RegisterScene("MainMenu");
        RegisterScene("MainLoading");
        RegisterScene(scene, () =>
        {
            if (panel != null) BuildPath(panel).SetActive(shown);
        });
        Load(scene);

        Bridge.GameExit();
        _app.Step();

        Assert.Equal(expected, _app.SceneName);
    }

    [Fact]
    public void A_stick_revive_video_reaches_the_hidden_home_panel_which_resumes_the_run_itself()
    {
        RegisterScene("Game3", () =>
        {
            var home = BuildPath(StickHome);
            home.AddComponent<FakeContinue>();
            // In play the home panel is hidden.
            home.SetActive(false);
        });
        Load("Game3");
        // The bridge has the panel although it is inactive, so it can pass the revive on while a
        // run is being played.
        var home = Bridge.Home!.GetComponent<FakeContinue>()!;

        AnswerVideo(RewardOrders.HubVideo.StickRevive);
        // One more frame, so that a scene load asked for by the bridge would have happened by now
        // and destroyed the panel checked below.
        _app.Step();

        Assert.Equal(1, home.Continued);
        Assert.True(home, "the stick game's offer reloads the scene, not the bridge");
        Assert.Equal("Game3", _app.SceneName);
    }

    sealed class FakeSnake : Behaviour, IVideoContinue, ICoinLabels
    {
        public int Continued, CoinRefreshes;
        public void ContinueByVideo() => Continued++;
        public void _UpdateCoin() => CoinRefreshes++;
    }

    [Fact]
    public void The_snake_game_shows_coin_rewards_at_once_and_continues_by_video()
    {
        RegisterScene("Game4", () => new GameObject("PlayerManager", typeof(FakeSnake)));
        Load("Game4");
        var snake = GameObject.Find("PlayerManager")!.GetComponent<FakeSnake>()!;

        AnswerVideo(RewardOrders.HubVideo.Coins);
        Bridge.CallComment(RewardOrders.HubRating.Coins);
        _app.HostAnswer(HostCallbacks.Comment, "true");
        _app.Step();
        // The wallet starts empty: 500 from the video and 5000 from the rating make 5500, and the
        // labels are refreshed once for each payment.
        Assert.Equal((5500, 2), (_app.GetInt("Coin"), snake.CoinRefreshes));
        Assert.Equal(1, GlobalValue.TheRecordNumber[RewardOrders.StickGameRecordSlot]);

        AnswerVideo(RewardOrders.HubVideo.SnakeContinue);
        Assert.Equal(1, snake.Continued);
    }

    /// <summary>
    /// The game that could be continued is in the scene, and both coins and apples start above
    /// zero, so a reward paid by mistake would show in one of the checks.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(42)]
    public void A_video_order_without_a_reward_pays_nothing_but_is_cleared(int order)
    {
        RegisterScene("Game4", () => new GameObject("PlayerManager", typeof(FakeSnake)));
        Load("Game4");
        _app.SetInt("Coin", 7);
        GlobalValue.Apple = 3;

        AnswerVideo(order);

        Assert.Equal((7, 3), (_app.GetInt("Coin"), GlobalValue.Apple));
        Assert.Equal(0, GameObject.Find("PlayerManager")!.GetComponent<FakeSnake>()!.Continued);
        Assert.Equal(RewardOrders.None, Service.order_num1);
    }

    [Theory]
    // A game-over panel's rating pays and unlocks the stick game; the hub's lock only unlocks; others do nothing.
    [InlineData(RewardOrders.HubRating.Coins, 5010, 1)]
    [InlineData(RewardOrders.HubRating.UnlockStickGame, 10, 1)]
    [InlineData(3, 10, 0)]
    [InlineData(42, 10, 0)]
    public void Each_rating_order_pays_its_reward_and_any_true_answer_clears_it_and_asks_for_the_flag_again(int order, int coins, int unlocked)
    {
        RegisterScene("Game5");
        Load("Game5");
        _app.SetInt("Coin", 10);

        Bridge.CallComment(order);
        _app.HostAnswer(HostCallbacks.Comment, "true");
        _app.Step();

        Assert.Equal(coins, _app.GetInt("Coin"));
        Assert.Equal(unlocked, GlobalValue.TheRecordNumber[RewardOrders.StickGameRecordSlot]);
        // The records are saved as ten numbers joined by bars, with the stick game's slot seventh.
        // When nothing is unlocked nothing is saved, so the key reads as null.
        Assert.Equal(unlocked == 1 ? "0|0|0|0|0|0|1|0|0|0" : null, _app.GetString(GlobalValue.RecordNumberKey));
        Assert.Equal(RewardOrders.None, Service.order_num2);
        // The last call the host received asks for the rating flag, and this holds for orders
        // without a reward too.
        Assert.Equal(HostMethods.GetShowCmButton, _app.HostCalls[^1].Method);
    }

    [Theory]
    [InlineData(RewardOrders.HubVideo.JumpRevive, "Leaplet")]
    [InlineData(RewardOrders.HubVideo.KnifeContinue, "Game2")]
    [InlineData(RewardOrders.HubVideo.StickRevive, "Game3")]
    [InlineData(RewardOrders.HubVideo.SnakeContinue, "Game4")]
    public void A_continue_answered_outside_its_game_is_dropped_and_cleared(int order, string game)
    {
        RegisterScene("Game5");
        // The game's own scene is registered but not loaded, so a bridge that tried to go there
        // would succeed and change the scene name.
        RegisterScene(game);
        Load("Game5");

        AnswerVideo(order);
        _app.Step();

        // The stick revive in particular does not load the stick game from elsewhere.
        Assert.Equal("Game5", _app.SceneName);
        Assert.Equal(RewardOrders.None, Service.order_num1);
    }

    [Fact]
    public void The_hosts_open_info_shows_the_canvas_information_panel_when_there_is_one()
    {
        // Only the Information object is hidden; its canvas stays active, so showing the panel
        // needs just that one object switched on.
        RegisterScene("Game4", () => BuildPath("Canvas/Information").SetActive(false));
        RegisterScene("Game5");
        Load("Game4");
        _app.HostAnswer(nameof(Service.OpenInfo), "");
        _app.Step();
        Assert.True(_app.IsActive("Canvas/Information"));

        // Without such a panel the same message must do no harm, and the scene stays as it is.
        Load("Game5");
        _app.HostAnswer(nameof(Service.OpenInfo), "");
        _app.Step();
        Assert.Equal("Game5", _app.SceneName);
    }
}
