/*
 * Drives the desktop host as the game does, through HostChannel.Call, and checks the cards,
 * toasts, shaking and answers that follow. The constructor makes the host the channel's activity
 * and puts a recording component on "Main Camera", where the host's answers arrive. A typical test
 * makes a call, advances the headless app by frames or seconds, taps a control by its object path,
 * then compares the host's current card and the recorded answers. Since time only moves when the
 * app is run or stepped, the card lengths can be tested to a fraction of a second.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Host.Desktop;
using PuzzleMuseum.Game.Ui;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Host;

public class DesktopHostTests : IDisposable
{
    /// <summary>
    /// Prefix for the paths of controls on the card being shown. The closing slash is trimmed where
    /// the card object itself is meant.
    /// </summary>
    const string Card = "HostOverlay/Cards/Card/";

    /// <summary>
    /// Field initialisers run in the order written, so the app is up before the host is made.
    /// </summary>
    readonly HeadlessApp _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = HeadlessApp.BlankScene });
    /// <summary>
    /// Interstitials are off by default, so they are switched on here for the tests that need that
    /// card.
    /// </summary>
    readonly DesktopHost _host = new(DesktopHostSettings.Defaults with { Interstitials = 1 });
    readonly Answers _answers;

    public DesktopHostTests()
    {
        HostChannel.Activity = _host;
        _answers = new GameObject("Main Camera").AddComponent<Answers>();
    }

    public void Dispose() => _app.Dispose();

    /// <summary>Stands where a bridge would, and writes down what the host answers.</summary>
    sealed class Answers : Behaviour
    {
        /// <summary>
        /// Entries keep the order of arrival and start with the kind of answer, so one list
        /// comparison checks the kind, the text, the order and the count. The private methods below
        /// have no direct caller: they are reached by name, and renaming one would lose its
        /// answers.
        /// </summary>
        public readonly List<string> Received = [];
        void GetVideoCallback(string text) => Received.Add("video " + text);
        void GetCmCallback(string text) => Received.Add("rating " + text);
        void GetValueOfVideoCallback(string text) => Received.Add("video flag " + text);
        void GetValueOfCommentCallback(string text) => Received.Add("rating flag " + text);
        void GetUIType(string text) => Received.Add("ui " + text);
        void GetPercentCallback(string text) => Received.Add("no test " + text);
        void GetShowAdsLevel(string text) => Received.Add("ad level " + text);
    }

    static void Call(string method, string? argument = null) => HostChannel.Call(method, argument);

    /// <summary>Counts the back presses the app itself sees.</summary>
    sealed class BackWatcher : Behaviour
    {
        public int Seen;
        protected override void Update()
        {
            if (Input.BackPressed) Seen++;
        }
    }

    /// <summary>
    /// A null answer means the card closes without telling the app anything, so the list must stay
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(HostMethods.ShowInterVideoAd, "video false")]
    [InlineData(HostMethods.ShowCmDialog, "rating false")]
    [InlineData(HostMethods.ShowInterAd, null)]
    [InlineData(HostMethods.GameExit, null)]
    public void The_back_key_dismisses_the_card_and_does_not_reach_the_app(string method, string? answer)
    {
        var app = new GameObject("app").AddComponent<BackWatcher>();
        _app.Step();
        Call(method, "1");
        _app.Key(Input.BackKey);
        _app.Step();
        Assert.Null(_host.CurrentCard);
        Assert.Equal(answer == null ? [] : [answer], _answers.Received);
        Assert.Equal(0, app.Seen);
        Assert.False(Application.IsQuitting);

        // With no card up the same key does reach the watcher, which shows that the zero above
        // came from the card taking the press and not from a watcher that was not running.
        _app.Key(Input.BackKey);
        Assert.Equal(1, app.Seen);
    }

    [Fact]
    public void A_video_watched_to_the_end_answers_true_even_while_the_game_is_paused()
    {
        // A time scale of zero stops game time, so the card can only finish if it counts real
        // time.
        Time.TimeScale = 0f;
        Call(HostMethods.ShowInterVideoAd, "1");
        var video = Assert.IsType<VideoCard>(_host.CurrentCard);

        _app.Run(VideoCard.Seconds - 0.1);
        Assert.Empty(_answers.Received);
        Assert.InRange(video.Progress, 0.95f, 1f);
        // With 0.1 seconds left the text still says one second, so the countdown rounds up and
        // does not show zero while the video is running.
        Assert.Equal("还剩 1 秒", _app.Text(Card + "Countdown"));

        _app.Run(0.2);
        Assert.Equal(["video true"], _answers.Received);
        Assert.Null(_host.CurrentCard);
        Assert.False(_app.IsActive(Card.TrimEnd('/')));
    }

    [Fact]
    public void A_video_closed_early_answers_false_once()
    {
        Call(HostMethods.ShowInterVideoAd, "1");
        _app.Run(1);

        _app.Tap(Card + VideoCard.CloseName);
        // Runs on for the video's full length, so a timer left going after the close would show up
        // as a second answer.
        _app.Run(VideoCard.Seconds);

        Assert.Equal(["video false"], _answers.Received);
    }

    [Fact]
    public void A_second_video_request_while_one_is_up_joins_it()
    {
        Call(HostMethods.ShowInterVideoAd, "1");
        Call(HostMethods.ShowInterVideoAd, "2");

        // The second request neither queues a card nor restarts the first, and the two requests
        // share a single answer at the end.
        Assert.Empty(_host.WaitingCards);
        _app.Run(VideoCard.Seconds + 0.1);
        Assert.Equal(["video true"], _answers.Received);
    }

    [Fact]
    public void A_request_made_in_the_frame_its_kind_was_closed_gets_a_card_of_its_own()
    {
        Call(HostMethods.ShowInterVideoAd, "1");
        var first = Assert.IsType<VideoCard>(_host.CurrentCard);

        // No frame passes between the close and the next request. A closed card must stop counting
        // as the one on show straight away, or the new request would join it and get no video.
        first.Close();
        Call(HostMethods.ShowInterVideoAd, "2");

        Assert.NotSame(first, Assert.IsType<VideoCard>(_host.CurrentCard));
        _app.Run(VideoCard.Seconds + 0.1);
        // The closed card gives its own false before the new one, watched to the end, gives true.
        Assert.Equal(["video false", "video true"], _answers.Received);
    }

    [Theory]
    [InlineData(RatingCard.SubmitName, "rating true")]
    [InlineData(RatingCard.CancelName, "rating false")]
    public void The_rating_dialog_answers_true_only_on_submit(string control, string expected)
    {
        Call(HostMethods.ShowCmDialog, "1");
        var rating = Assert.IsType<RatingCard>(_host.CurrentCard);
        // Ten seconds pass without an answer: unlike the video and the interstitial, this card
        // waits for the player.
        _app.Run(10);
        Assert.Empty(_answers.Received);

        // Picking stars only sets the rating. In the cancel case the three stars are already
        // chosen, and the answer is still false.
        _app.Tap(Card + RatingCard.StarsName + "/" + RatingCard.StarName(3));
        Assert.Equal(3, rating.Stars);
        _app.Tap(Card + control);
        _app.Step();

        Assert.Equal([expected], _answers.Received);
        Assert.Null(_host.CurrentCard);
    }

    [Fact]
    public void An_interstitial_closes_by_itself_and_cards_asked_meanwhile_follow_in_order()
    {
        Time.TimeScale = 0f;
        Call(HostMethods.ShowInterAd);
        Call(HostMethods.ShowCmDialog, "2");
        Assert.IsType<InterstitialCard>(_host.CurrentCard);

        _app.Run(InterstitialCard.Seconds + 0.05);

        // The rating asked for while the interstitial was up waited in the queue and is now shown.
        // The interstitial's timer ran although game time was stopped.
        Assert.IsType<RatingCard>(_host.CurrentCard);
        Assert.True(_app.IsActive(Card + RatingCard.SubmitName));
    }

    [Fact]
    public void By_default_an_interstitial_shows_nothing_and_the_game_goes_on()
    {
        // Replaces the fixture's host, which has interstitials switched on, with one that keeps
        // the defaults.
        HostChannel.Activity = new DesktopHost(DesktopHostSettings.Defaults);
        Call(HostMethods.ShowInterAd);
        _app.Step();

        Assert.Null(((DesktopHost)HostChannel.Activity).CurrentCard);
        Assert.False(HostChannel.IsCovering);
        Assert.False(_app.IsActive("HostOverlay/Blocker"));
        // Other cards still show.
        Call(HostMethods.ShowInterVideoAd, "1");
        Assert.IsType<VideoCard>(((DesktopHost)HostChannel.Activity).CurrentCard);
    }

    [Fact]
    public void Taps_do_not_reach_the_game_while_a_card_is_up()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var target = new GameObject("Play", typeof(RectTransform));
        target.Transform.SetParent(canvas.Transform, false);
        // In a corner, clear of the card: only the shade stands over it.
        target.RectTransform!.AnchorMin = target.RectTransform.AnchorMax = Vector2.Zero;
        target.RectTransform.AnchoredPosition = new Vector2(60, 60);
        target.AddComponent<Image>();
        int clicks = 0;
        target.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        Call(HostMethods.ShowCmDialog, "1");
        _app.Step();
        _app.Tap("Canvas/Play");
        Assert.Equal(0, clicks);

        _app.Tap(Card + RatingCard.CancelName);
        // The same tap counts once the card is gone, so the earlier zero was due to the shade and
        // not to a button the tap could not hit.
        _app.Tap("Canvas/Play");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toasts_show_one_after_another_on_the_banner()
    {
        // The same text is asked for twice in a row but gets one turn: after a single toast's time
        // the third message is already showing, and after two the banner is hidden.
        Call(HostMethods.ShowToast, "金币不足");
        Call(HostMethods.ShowToast, "金币不足");
        Call(HostMethods.ShowToast, "钥匙不足");
        _app.Step();
        Assert.Equal("金币不足", _app.Text("HostOverlay/Toast"));

        _app.Run(ToastQueue.Seconds);
        Assert.Equal("钥匙不足", _app.Text("HostOverlay/Toast"));

        _app.Run(ToastQueue.Seconds);
        Assert.False(_app.IsActive("HostOverlay/Toast"));
        // A toast never blocks the game.
        Assert.False(_app.IsActive("HostOverlay/Blocker"));
    }

    [Fact]
    public void The_exit_confirmation_quits_only_when_confirmed()
    {
        int quits = 0;
        // A named local function, so that the very same handler can be removed at the end; the
        // event is static and would otherwise keep it after the test.
        void Count() => quits++;
        Application.QuitRequested += Count;
        try
        {
            Call(HostMethods.GameExit);
            Assert.Equal("退出游戏？", _app.Text(Card + "Title"));
            _app.Tap(Card + ChoiceCard.CancelName);
            Assert.Equal(0, quits);

            Call(HostMethods.GameExit);
            _app.Tap(Card + ChoiceCard.ConfirmName);
            Assert.Equal(1, quits);
            Assert.True(Application.IsQuitting);
        }
        finally
        {
            Application.QuitRequested -= Count;
        }
    }

    [Fact]
    public void An_exit_the_app_has_asked_about_itself_quits_without_a_second_question()
    {
        Call(HostMethods.GameExit, HostMethods.ExitAlreadyAsked);
        Assert.Null(_host.CurrentCard);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void More_games_says_there_are_none_on_the_desktop()
    {
        Call(HostMethods.MoreGame);
        Assert.Equal("更多游戏", _app.Text(Card + "Title"));

        _app.Tap(Card + ChoiceCard.ConfirmName);
        Assert.Null(_host.CurrentCard);
    }

    [Fact]
    public void A_destroyed_overlay_comes_back_with_the_card_where_it_was()
    {
        Call(HostMethods.ShowInterVideoAd, "1");
        _app.Run(2);
        EngineObject.Destroy(GameObject.Find("HostOverlay"));
        _app.Step();
        _app.Step();

        Assert.True(_app.IsActive(Card + VideoCard.CloseName));
        Assert.Single(_app.Components(nameof(Canvas)), c => ((Canvas)c).Name == "HostOverlay");
        // The video goes on from about two seconds in. Its progress belongs to the card object and
        // not to the scene objects, so rebuilding the overlay does not start it again from zero.
        Assert.InRange(((VideoCard)_host.CurrentCard!).Progress, 0.4f, 0.5f);
    }

    [Fact]
    public void The_vibrator_shakes_the_window_briefly()
    {
        Call(HostMethods.ShowPhoneVibrator, "1");
        _app.Step(3);
        Assert.NotEqual(Vector2.Zero, ScreenShake.Offset);
        // Each axis may move by up to ShakePixels, so the longest offset is the diagonal,
        // ShakePixels times the square root of two.
        Assert.InRange(ScreenShake.Offset.Length(), 0f, DesktopHost.ShakePixels * MathF.Sqrt(2));

        _app.Run(DesktopHost.ShakeSeconds);
        Assert.Equal(Vector2.Zero, ScreenShake.Offset);
    }

    [Fact]
    public void Flags_come_from_the_settings_and_notices_need_no_answer()
    {
        HostChannel.Activity = new DesktopHost(DesktopHostSettings.Defaults with { VideoFlag = 0, NoTestBL = 40 });
        foreach (var method in new[]
        {
            HostMethods.GetShowVideoButton, HostMethods.GetShowCmButton, HostMethods.GetUIType,
            HostMethods.GetNoTestBL, HostMethods.GetShowAdLevel, HostMethods.InMapsScreen, HostMethods.CheckSendFlagAgain,
        })
            Call(method);
        _app.Step();

        // Seven calls give five answers, in the order asked: the last two methods are notices. The
        // 0 and the 40 come from the changed settings, the rest from the defaults.
        Assert.Equal(["video flag 0", "rating flag 1", "ui 1", "no test 40", "ad level 0"], _answers.Received);
    }

    [Fact]
    public void The_showcase_walks_through_every_card_and_leaves_none_up()
    {
        var seen = new HashSet<string>();
        HostCardsShowcase.Register();
        SceneManager.LoadScene(HostCardsShowcase.SceneName);

        // Looks at the card after each of 840 frames, so that even one shown briefly is noted. The
        // set keeps each kind once, however often it appears.
        for (int frame = 0; frame < 14 * 60; frame++)
        {
            _app.Step();
            if (_host.CurrentCard is { } card) seen.Add(card.Kind);
        }

        Assert.Equal(5, seen.Count);
        Assert.Null(_host.CurrentCard);
        Assert.False(Application.IsQuitting);
    }
}
