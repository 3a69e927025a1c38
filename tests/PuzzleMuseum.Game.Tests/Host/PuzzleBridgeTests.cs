/*
 * Drives the puzzle scene's bridge to the host in a headless app and checks both directions: the
 * calls it sends and what it does with the answers. The constructor removes the scene's own
 * receivers, so each test adds just the fakes it needs, under the object names used for them. The
 * usual path is CallVideo or CallComment to record an order, HostAnswer to deliver the reply, then
 * Step before anything is asserted. Pending orders and the records live in static members, so they
 * do not belong to one bridge instance.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Host;

public class PuzzleBridgeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene's objects already exist
    /// when the constructor looks them up.
    /// </summary>
    readonly HeadlessApp _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = "playing" });

    /// <summary>The bridge's receivers are this class's fakes: the scene's own shell, key pop-up and map go.</summary>
    public PuzzleBridgeTests()
    {
        EngineObject.DestroyImmediate(GameObject.Find(PuzzleMuseum.Game.Puzzle.PlayingScene.GlobalName));
        // Tests below create their own PopGetKey and Information under Canvas. These must be gone
        // at once, or a lookup by name would have two candidates.
        EngineObject.DestroyImmediate(GameObject.Find("Canvas")!.Transform.Find("PopGetKey")!.GameObject);
        EngineObject.DestroyImmediate(GameObject.Find("Canvas")!.Transform.Find("Information")!.GameObject);
        // With no menu there is no museum map, which is the starting point the back action test
        // relies on.
        Bridge.Menu = null;
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the scene that is loaded at that moment.
    /// </summary>
    Service_icon Bridge => (Service_icon)_app.Component(nameof(Service_icon))!;

    /// <summary>
    /// Returns the stored coin total after the answer, not the reward: from 20 coins, "true" gives
    /// 5020 and a refusal gives 20.
    /// </summary>
    int CoinsAfterRating(string answer)
    {
        Bridge.CallComment(RewardOrders.PuzzleRating.Coins);
        _app.HostAnswer(HostCallbacks.Comment, answer);
        _app.Step();
        return _app.GetInt("Coin");
    }

    [Fact]
    public void A_fresh_bridge_reloads_the_records_restores_normal_speed_and_asks_for_the_video_and_rating_flags()
    {
        // Ends the fixture's app before a second one starts. Dispose() runs on it again after the
        // test, so HeadlessApp.Dispose has to tolerate a second call.
        _app.Dispose();
        using var app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
        // Time is stopped and the records are zeroed before the scene loads, so the assertions
        // pass only if opening the bridge changed both.
        Time.TimeScale = 0f;
        app.SetString(GlobalValue.RecordNumberKey, "0|0|0|0|0|0|1|0|0|0");
        GlobalValue.TheRecordNumber = new int[GlobalValue.RecordNumberSize];
        SceneManager.LoadScene("playing");
        app.Step();

        Assert.Equal("playing", app.SceneName);
        Assert.Equal(1, GlobalValue.TheRecordNumber[RewardOrders.StickGameRecordSlot]);
        Assert.Equal(1f, Time.TimeScale);
        // Order matters for these first two calls; later calls are left unchecked.
        Assert.Equal(new (string, string?)[] { (HostMethods.GetShowVideoButton, null), (HostMethods.GetShowCmButton, null) }, app.HostCalls.Take(2));
    }

    [Fact]
    public void Only_the_last_video_request_is_remembered_and_both_reach_the_host()
    {
        Bridge.CallVideo(11);
        Bridge.CallVideo(12);

        Assert.Equal(12, Service_icon.order_num1);
        Assert.Equal(new[] { "11", "12" }, _app.HostCalls.Where(c => c.Method == HostMethods.ShowInterVideoAd).Select(c => c.Argument));
    }

    [Theory]
    [InlineData("true")]
    [InlineData("TRUE")]
    [InlineData("True")]
    public void A_rating_answered_true_in_any_case_pays_the_coins_and_clears_the_order(string answer)
    {
        _app.SetInt("Coin", 20);

        Assert.Equal(5020, CoinsAfterRating(answer));
        // The bridge's own copy of the coins must agree with the store.
        Assert.Equal(5020, Bridge._Coin);
        Assert.Equal(RewardOrders.None, Service_icon.order_num2);
        // The puzzle's rating does not unlock the stick game, and the flag is asked for again.
        Assert.Equal(0, GlobalValue.TheRecordNumber[RewardOrders.StickGameRecordSlot]);
        Assert.Equal(HostMethods.GetShowCmButton, _app.HostCalls[^1].Method);
    }

    /// <summary>
    /// An empty answer and "yes" count as refusals just as "false" does.
    /// </summary>
    [Theory]
    [InlineData("false")]
    [InlineData("")]
    [InlineData("yes")]
    public void A_refused_rating_pays_nothing_and_keeps_the_order(string answer)
    {
        _app.SetInt("Coin", 20);

        Assert.Equal(20, CoinsAfterRating(answer));
        Assert.Equal(RewardOrders.PuzzleRating.Coins, Service_icon.order_num2);
    }

    [Fact]
    public void A_rating_of_order_two_unlocks_the_stick_game_and_stores_it()
    {
        Bridge.CallComment(RewardOrders.PuzzleRating.UnlockStickGame);
        _app.HostAnswer(HostCallbacks.Comment, "true");
        _app.Step();

        Assert.Equal(1, GlobalValue.TheRecordNumber[RewardOrders.StickGameRecordSlot]);
        // The ten records are joined by bars, and the stick game's is the seventh field, index 6.
        Assert.Equal("0|0|0|0|0|0|1|0|0|0", _app.GetString(GlobalValue.RecordNumberKey));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(42)]
    public void A_video_whose_screen_is_absent_is_dropped_and_its_order_cleared(int order)
    {
        // No play screen is created here and the constructor destroyed the key pop-up, so 12 and
        // 13 (hints) and 17 (20 keys) have nobody to receive them.
        var keys = GameInformation.instance!.Game_Key_Total;
        Bridge.CallVideo(order);
        _app.HostAnswer(HostCallbacks.Video, "true");
        _app.Step();

        Assert.Equal(RewardOrders.None, Service_icon.order_num1);
        Assert.Equal(keys, GameInformation.instance!.Game_Key_Total);
    }

    [Theory]
    [InlineData(RewardOrders.PuzzleVideo.AdKeys, 5)]
    [InlineData(RewardOrders.PuzzleVideo.TenKeys, 10)]
    public void Catalogue_key_videos_add_keys_while_keys_ever_gained_rise_by_the_video_amount(int order, int keys)
    {
        var info = GameInformation.instance!;
        // The two counters start at different values, 3 and 7, so an amount added to the wrong one
        // shows up.
        info.Save_Key_Total(3);
        info.Save_Key_Total_No_Change(7);
        var achievements = new GameObject("Global").AddComponent<FakeAchievements>();
        var map = new GameObject("Main").AddComponent<FakeMap>();
        // The map is reached through Menu, so it is set by hand before the answer arrives.
        Bridge.Menu = map.GameObject;

        Bridge.CallVideo(order);
        _app.HostAnswer(HostCallbacks.Video, "true");
        _app.Step();

        Assert.Equal(3 + keys, _app.GetInt(ProgressKeys.KeyTotal));
        // Keys held grow by the row's amount, 3 + 10 = 13 for TenKeys, while keys ever gained grow
        // by Ad_Keys for both orders.
        Assert.Equal(7 + info.Ad_Keys, _app.GetInt(ProgressKeys.KeyTotalNoChange));
        // The key achievements are tested with the new count of keys ever gained, then the map shows the keys.
        Assert.Equal([7 + info.Ad_Keys], achievements.Tested);
        Assert.Equal(1, map.Refreshes);
        Assert.Equal(RewardOrders.None, Service_icon.order_num1);
    }

    sealed class FakeAchievements : Behaviour, IKeyAchievements
    {
        /// <summary>
        /// Keeps each argument, so one assertion covers both the value and the number of calls.
        /// </summary>
        public readonly List<int> Tested = [];
        public void Achievement_Keys(int total) => Tested.Add(total);
    }

    sealed class FakeMap : Behaviour, IMuseumMapInformation
    {
        public int Refreshes;
        public void Update_Information() => Refreshes++;
    }

    sealed class FakePlayScreen : Behaviour, IHintVideoReward
    {
        /// <summary>
        /// Keeps the order of use, so a hint given twice or in the wrong order is caught.
        /// </summary>
        public readonly List<string> Used = [];
        public void V1Use() => Used.Add("picture");
        public void V2Use() => Used.Add("numbers");
    }

    sealed class FakeKeyPopup : Behaviour, IKeyVideoReward
    {
        public readonly List<int> Paid = [];
        public void Reward_Complete(int keys) => Paid.Add(keys);
    }

    [Fact]
    public void Hint_and_key_videos_reach_the_play_screen_and_the_key_popup()
    {
        var screen = new GameObject("Playing");
        screen.Transform.SetParent(GameObject.Find("Canvas/GameRoom")!.Transform, false);
        var hints = screen.AddComponent<FakePlayScreen>();
        var popup = new GameObject("PopGetKey");
        popup.Transform.SetParent(GameObject.Find("Canvas")!.Transform, false);
        var keys = popup.AddComponent<FakeKeyPopup>();
        // The pop-up is hidden when the reward comes, so it must be found and paid while inactive.
        popup.SetActive(false);

        // Each order is answered before the next is sent, because a single field holds the pending
        // video. 13 gives the numbers hint, 12 the picture, 16 pays 15 keys and 17 pays 20.
        foreach (var order in new[] { 13, 12, 16, 17 })
        {
            Bridge.CallVideo(order);
            _app.HostAnswer(HostCallbacks.Video, "true");
            _app.Step();
        }

        Assert.Equal(["numbers", "picture"], hints.Used);
        Assert.Equal([15, 20], keys.Paid);
    }

    [Theory]
    [InlineData(HostCallbacks.VideoFlag, "videoAppear")]
    [InlineData(HostCallbacks.CommentFlag, "commentAppear")]
    [InlineData(HostCallbacks.UIType, "uiTpyeAppear")]
    [InlineData(HostCallbacks.NoTestBL, "getNoTest_BL")]
    [InlineData(HostCallbacks.ShowAdsLevel, "getShowAdsLevel")]
    public void Flag_answers_are_stored_and_unparsable_ones_change_nothing(string callback, string key)
    {
        _app.HostAnswer(callback, "7");
        _app.Step();
        Assert.Equal(7, _app.GetInt(key));

        // Stored as 7 first, so a reset to 0 would show as clearly as a wrong value. 99999999999
        // is too large for a 32-bit integer, and neither a fraction nor a hexadecimal prefix is
        // accepted.
        foreach (var bad in new[] { "", "seven", "7.5", "99999999999", "0x7" })
            _app.HostAnswer(callback, bad);
        _app.Step();
        Assert.Equal(7, _app.GetInt(key));
    }

    [Fact]
    public void The_puzzle_bridge_asks_for_the_interface_type_without_resetting_it()
    {
        GlobalValue.UITpyeAppear = 3;
        Bridge.CallUIType();

        Assert.Equal(3, GlobalValue.UITpyeAppear);
        Assert.Equal(HostMethods.GetUIType, _app.HostCalls[^1].Method);
    }

    [Fact]
    public void A_vibration_request_remembers_its_argument()
    {
        Bridge.CallShowPhoneShake(4);

        Assert.Equal(4, Service_icon.order_num3);
        // The number reaches the host as text, while order_num3 keeps it as an integer.
        Assert.Equal((HostMethods.ShowPhoneVibrator, "4"), _app.HostCalls[^1]);
    }

    [Fact]
    public void The_back_action_asks_for_the_host_exit_only_from_the_museum_map()
    {
        Bridge.GameExit();
        Assert.DoesNotContain(_app.HostCalls, c => c.Method == HostMethods.GameExit);

        var map = new GameObject("Main");
        Bridge.Menu = map;
        // A map that exists but is inactive counts as not being on the map.
        map.SetActive(false);
        Bridge.GameExit();
        Assert.DoesNotContain(_app.HostCalls, c => c.Method == HostMethods.GameExit);

        map.SetActive(true);
        Bridge.GameExit();
        Assert.Equal(HostMethods.GameExit, _app.HostCalls[^1].Method);
    }

    [Fact]
    public void Open_info_shows_the_canvas_information_panel()
    {
        var info = new GameObject("Information");
        info.Transform.SetParent(GameObject.Find("Canvas")!.Transform, false);
        // The panel starts inactive, so the bridge must find it in that state before it can show
        // it.
        info.SetActive(false);

        _app.HostAnswer(nameof(Service_icon.OpenInfo), "");
        _app.Step();

        Assert.True(info.ActiveSelf);
    }
}
