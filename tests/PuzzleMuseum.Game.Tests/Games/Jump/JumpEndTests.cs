/*
 * Covers the end of a run in the jump game, from the fall through the revive offer to the
 * game-over panel. Open from JumpTest starts a run with given coins and host flags; a fall then
 * leads to an offer after a delay, and the offer ends in a revive paid by coins or video, or in
 * the game-over panel when time runs out. Some tests call ShowGameOver directly to skip the fall.
 * Results are read from the Player, the panels, the stored values and the calls made to the host.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Tests.Games.Jump;

public class JumpEndTests : JumpTest
{
    const string RevivePath = "Canvas/" + RevivePanel.RootName, GameOverPath = "Canvas/" + ResultsPanel.RootName;

    [Theory]
    [InlineData(0, "0")]
    [InlineData(50, "36")]
    [InlineData(99, "71.3")]
    [InlineData(100, "72")]
    [InlineData(300, "83.3")]
    [InlineData(1000, "95")]
    [InlineData(1001, "99.2")]
    public void The_game_over_panel_places_the_score_among_all_players(int score, string percent)
    {
        // The score is set straight on the player, and RankText is read without stepping a frame,
        // so ShowGameOver has to fill it in itself.
        Open();
        Player._score = score;
        Player.ShowGameOver();
        Assert.Equal("超越了全国" + percent + "% 的玩家", Player.RankText!.Value);
    }

    [Fact]
    public void A_fall_plays_out_then_offers_one_revive_that_counts_down_to_the_game_over_panel()
    {
        Open(coins: 0);
        FallHavingScored();
        Assert.False(Player.IsOfferingRevive);
        // The offer comes only after a delay: at 1.9 s it must still be absent.
        App.Run(1.9);
        Assert.False(Player.IsOfferingRevive, "the offer waits for the fail to play out");

        WaitForOffer();
        Assert.True(App.IsActive(RevivePath));
        Assert.False(App.IsActive("Canvas/" + JumpScene.ScoreName));
        // While the revive is on offer its slot in the record holds 1, and the stored string
        // carries the same list joined by bars. Once the game-over panel is up the slot is back at
        // 0.
        Assert.Equal(1, GlobalValue.TheRecordNumber[Player.ReviveRecordSlot]);
        Assert.Equal("0|1|0|0|0|0|0|0|0|0", App.GetString("TheRecordNumber"));
        Assert.Equal("5", Player.timeOutText!.Value);

        // The ring empties in its 3.6 s whatever the frame rate; the seconds run on to 0.
        App.Run(3.6);
        Assert.True(Player.adTimerImage!.FillAmount < 0.02f, $"ring at {Player.adTimerImage.FillAmount}");
        // The number reaches 0 later than the ring runs empty, so the test waits for the text
        // itself, for up to 2 s.
        App.Until("the last second", () => Player.timeOutText.Value == "0", 2);
        Assert.True(Player.revivePanel!.pop!.IsOpen, "0 shows for one frame with the offer still up");
        App.Step();
        Assert.False(Player.revivePanel.pop.IsOpen);
        Assert.True(Player.gameOverPanel!.IsShown);
        Assert.Equal("0|0|0|0|0|0|0|0|0|0", App.GetString("TheRecordNumber"));
    }

    [Fact]
    public void With_250_coins_a_revive_leaves_50_and_the_run_goes_on_from_the_last_platform()
    {
        Open(coins: 250);
        DropOntoTarget(new(0.15f, 0));
        // The platform is remembered before the fall so that the revive can be checked against the
        // same object, not just a similar place.
        var stood = Player.CurrentStage!;
        Fall();
        WaitForOffer();
        Assert.Equal("我的金币 250", Player.revivePanel!.wallet!.text!.Value);
        // The inbox has to finish popping in before its button is tapped.
        App.Run(UiPopIn.InboxInSeconds);

        App.Tap(RevivePath + "/Inbox/" + RevivePanel.CoinsName);

        // The price is 200, so 250 leaves 50.
        Assert.Equal(50, App.GetInt("Coin"));
        Assert.False(Player.IsOfferingRevive);
        // The timer stands at -1 once the offer has been taken.
        Assert.Equal(-1f, Player.relifeTimer);
        App.Until("the piece can play again", () => Player.IsWaiting && !Player.gameOver, 1);
        // The score of 1 from before the fall survives the revive, and the leap below must add to
        // it.
        Assert.Equal(1, Player._score);
        Assert.Same(stood, Player.CurrentStage);
        var p = Player.Transform.Position;
        Assert.Equal(stood.Transform.Position.X, p.X, 2);
        Assert.Equal(stood.Transform.Position.Z, p.Z, 2);
        Leap();
        Assert.False(Player.gameOver);
        Assert.True(Player._score > 1);
    }

    [Fact]
    public void The_second_fall_of_a_run_goes_straight_to_the_game_over_panel()
    {
        Open(coins: 250);
        FallHavingScored();
        WaitForOffer();
        // Paying goes straight through the offer instead of a tap, so there is no pop-in to wait
        // for.
        Player.revivePanel!.Offer!.PayWithCoins();
        App.Until("the piece can play again", () => Player.IsWaiting, 1);
        // Only one platform spawned: back on top of the first one.
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.Zero, Player.Transform.Position) < 0.02f, $"at {Player.Transform.Position}");

        Fall();
        // A first fall would bring up the revive offer; this one, after a revive has been used,
        // must show the game-over panel within 2.1 s.
        App.Run(2.1);
        Assert.False(Player.IsOfferingRevive);
        Assert.True(Player.gameOverPanel!.IsShown);
    }

    [Fact]
    public void Too_few_coins_and_no_video_shows_the_toast_and_nothing_else()
    {
        // 150 is below the price of 200, so paying must leave the balance alone.
        Open(coins: 150);
        FallHavingScored();
        WaitForOffer();
        float left = Player.relifeTimer;

        Player.revivePanel!.Offer!.PayWithCoins();
        App.Step();

        Assert.Contains((HostMethods.ShowToast, "金币不足！"), App.HostCalls);
        Assert.Equal(150, App.GetInt("Coin"));
        App.Run(1);
        // A refused payment neither closes the offer nor stops its clock: the timer has to be
        // lower than before the attempt.
        Assert.True(Player.IsOfferingRevive && Player.relifeTimer < left, "the offer counts on");
    }

    [Fact]
    public void With_videos_offered_the_revive_asks_for_video_2_and_the_host_answer_revives()
    {
        Open(videoFlag: 1, coins: 0);
        FallHavingScored();
        WaitForOffer();

        Assert.False(Player.revivePanel!.coins!.GameObject.ActiveSelf, "the video button stands in place of the coins");
        Player.revivePanel.Offer!.WatchVideo();
        // The index ^1 takes the latest host call, so the video request must be the last thing
        // sent.
        Assert.Equal((HostMethods.ShowInterVideoAd, "2"), App.HostCalls[^1]);
        Assert.True(Player.IsOfferingRevive, "nothing changes until the video is watched");
        // An answer of false leaves the offer open, so the later answer of true can still revive
        // the piece.
        App.HostAnswer(HostCallbacks.Video, "false");
        App.Step();
        Assert.True(Player.IsOfferingRevive);

        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        Assert.False(Player.IsOfferingRevive);
        Assert.Equal(-1f, Player.relifeTimer);
        App.Until("the piece can play again", () => Player.IsWaiting && !Player.gameOver, 1);
    }

    /// <summary>
    /// A score of 12 leaves the stored best of 30 in place, while 40 replaces it.
    /// </summary>
    [Theory]
    [InlineData(12, 30, 30)]
    [InlineData(40, 30, 40)]
    public void The_game_over_panel_pays_the_score_once_and_shows_the_best(int score, int best, int storedBest)
    {
        // The best score is stored before the game opens, so that the run starts with it in place.
        Open(coins: 100, before: app => app.SetInt(Player.BestScoreKey, best));
        Player._score = score;

        Player.ShowGameOver();
        Assert.Equal(score.ToString(), Player.RankScore!.Value);
        Assert.Equal("获得" + score + "金币", Player.AwardText!.Value);
        Assert.Equal("历史最高得分：" + storedBest, Player.TotalRankScore!.Value);
        Assert.Equal(storedBest, App.GetInt(Player.BestScoreKey));

        // Showing the panel a second time must not pay again: a score of 12 ends at 112 coins, not
        // 124.
        Player.ShowGameOver();
        Assert.Equal(100 + score, App.GetInt("Coin"));
        Assert.Contains((HostMethods.ShowInterAd, null), App.HostCalls);
    }

    [Theory]
    [InlineData(ResultsPanel.RestartName, JumpScene.Name)]
    [InlineData(ResultsPanel.HomeName, JumpScene.TitleName)]
    public void The_game_over_buttons_restart_or_go_back_to_the_title(string button, string scene)
    {
        Open();
        Player.ShowGameOver();
        // The buttons are tapped only after the box has popped in, and the scene name is read one
        // frame after the tap.
        App.Run(UiPopIn.InboxInSeconds);
        App.Tap(GameOverPath + "/Inbox/" + button);
        App.Step();
        Assert.Equal(scene, App.SceneName);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 1, true, true)]
    public void The_video_and_rating_buttons_follow_the_host_flags_and_pay(int video, int comment, bool videoShown, bool commentShown)
    {
        Open(videoFlag: video, commentFlag: comment);
        Player.ShowGameOver();
        App.Run(UiPopIn.InboxInSeconds);
        Assert.Equal(videoShown, Player.gameOverPanel!.video!.GameObject.ActiveSelf);
        Assert.Equal(commentShown, Player.gameOverPanel.rating!.GameObject.ActiveSelf);
        // With the flags at 0 there are no buttons to tap, so that case ends here.
        if (!videoShown) return;

        // Each tap is followed by its own host answer and a frame before the next button, so the
        // two rewards are asked for and paid one after the other. The final balance covers both.
        App.Tap(GameOverPath + "/Inbox/" + ResultsPanel.VideoName);
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        App.Tap(GameOverPath + "/Inbox/" + ResultsPanel.RatingName);
        App.HostAnswer(HostCallbacks.Comment, "true");
        App.Step();
        Assert.Equal(5500, App.GetInt("Coin"));
    }
}
