/*
 * Checks how a knife run ends: the offer to continue for coins or a video, the payment at the
 * game-over panel and the sharing of a picture. FailOnStageTwo brings a run to the offer, and the
 * tests then accept it, refuse it or let it run out. Coins live in the app's store while score and
 * isGameOver are static on Game2Manager, so the checks read them there and not from the scene. A
 * second failure after a continue must go straight to the panel.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Tests.Games.Knife;

public class KnifeEndOfRunTests : KnifeTest
{
    const string Offer = "Canvas/" + RevivePanel.RootName + "/" + UiPopIn.InboxName + "/";
    const string Panel = "Canvas/" + ResultsPanel.RootName + "/";

    bool OfferShown => Manager.adsShowView!.pop!.IsOpen;
    bool GameOverShown => Manager.gameOverView!.IsShown;

    /// <summary>Plays stage 1, strikes a knife on stage 2, and waits for the offer to stand still.</summary>
    void FailOnStageTwo()
    {
        PlayUntil("stage 2", () => Stage == 2);
        ThrowIntoKnife();
        // Accepts the panel as well, so that a missing offer fails at once in the caller's own
        // check and not as a timeout here.
        App.Until("the continue offer", () => OfferShown || GameOverShown, 2);
        App.Run(UiPopIn.InboxInSeconds);
    }

    [Fact]
    public void A_run_allows_one_continue_for_two_hundred_coins_and_the_next_failure_ends_it()
    {
        Open(KnifeScene.Name, seed: 3);
        App.SetInt("Coin", 500);
        FailOnStageTwo();
        Assert.True(OfferShown);
        int given = Manager.totalSpawnKnife;

        App.Tap(Offer + RevivePanel.CoinsName);

        Assert.False(OfferShown);
        Assert.False(Game2Manager.isGameOver);
        Assert.Equal(300, GlobalValue.Coin);
        // A continue gives the failed knife back, so the count drops by one, unless the next knife
        // has been handed out already. From 8, it is either 7, or 8 with a knife waiting unthrown,
        // which is taken off again.
        Assert.Equal(given - 1, Manager.totalSpawnKnife - (Manager.currentKnife != null && !Manager.currentKnife.isFire ? 1 : 0));
        ThrowIntoKnife();
        App.Until("the game-over panel", () => GameOverShown, 2);
        Assert.False(OfferShown);
        // The continue took 200 of the 500 coins; the game over then pays the score on top of the
        // 300 left.
        Assert.Equal(300 + Game2Manager.score, GlobalValue.Coin);
        Assert.Equal("获得奖励：" + Game2Manager.score + "金币", Manager.gameOverView!.coins!.Value);
    }

    [Fact]
    public void Short_of_coins_the_continue_says_so_and_the_countdown_runs_on_to_the_game_over()
    {
        Open(KnifeScene.Name, seed: 3);
        App.SetInt("Coin", 150);
        FailOnStageTwo();
        // The ring empties as the countdown runs, so a smaller fill after the refused tap shows
        // that the refusal did not stop it.
        float before = Manager.adsShowView!.ring!.FillAmount;

        App.Tap(Offer + RevivePanel.CoinsName);
        App.Step(10);

        Assert.Contains((HostMethods.ShowToast, (string?)"金币不足"), App.HostCalls);
        Assert.True(OfferShown);
        Assert.True(Manager.adsShowView.ring.FillAmount < before);
        Assert.Equal(150, GlobalValue.Coin);
        App.Until("the offer's end", () => GameOverShown, GamePlayManager.ContinueSeconds);
        Assert.Equal(150 + Game2Manager.score, GlobalValue.Coin);
    }

    [Fact]
    public void A_full_wallet_stays_full_when_a_run_pays_its_coins()
    {
        Open(KnifeScene.Name, seed: 3);
        // Adding even one coin to this balance would overflow into a negative number; the payment
        // has to stop at the maximum.
        App.SetInt("Coin", int.MaxValue);
        FailOnStageTwo();
        App.Tap(Offer + RevivePanel.GiveUpName);
        App.Until("the game-over panel", () => GameOverShown, 2);

        // Without a score there would be nothing to pay, and the check below would prove nothing.
        Assert.True(Game2Manager.score > 0);
        Assert.Equal(int.MaxValue, App.GetInt("Coin"));
    }

    [Fact]
    public void The_offer_lasts_its_seconds_whatever_the_frame_rate()
    {
        Open(KnifeScene.Name, seed: 3);
        FailOnStageTwo();
        // The countdown already ran while FailOnStageTwo waited for the pop-up, so that time is
        // taken off. This stops 0.3 s before the end, and the 0.6 s below straddle it.
        App.Run(GamePlayManager.ContinueSeconds - UiPopIn.InboxInSeconds - 0.3);
        Assert.True(OfferShown);
        App.Until("the offer's end", () => GameOverShown, 0.6);
    }

    [Fact]
    public void A_granted_continue_video_resumes_the_run_and_a_late_one_after_the_game_over_does_nothing()
    {
        Open(KnifeScene.Name, seed: 3, video: 1);
        FailOnStageTwo();
        App.Tap(Offer + RevivePanel.VideoName);
        Assert.Contains((HostMethods.ShowInterVideoAd, (string?)"3"), App.HostCalls);
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        Assert.False(OfferShown);
        Assert.False(Game2Manager.isGameOver);

        ThrowIntoKnife();
        App.Until("the game-over panel", () => GameOverShown, 2);
        // The offer is gone by now, so the video is asked for directly through the service, as if
        // its answer arrived too late.
        Manager.service!.CallVideo(RewardOrders.HubVideo.KnifeContinue);
        App.HostAnswer(HostCallbacks.Video, "true");
        App.Step();
        Assert.True(GameOverShown);
        Assert.True(Game2Manager.isGameOver);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_share_says_where_the_picture_was_saved_only_once_it_was_and_that_it_was_not_when_not(bool folderIsAFile)
    {
        Open(KnifeScene.Name, seed: 3);
        var folder = Path.Combine(Application.PersistentDataPath, GamePlayManager.ScreenshotFolder);
        // A plain file under the folder's name keeps the folder from being created, which makes
        // the save fail.
        if (folderIsAFile) File.WriteAllText(folder, "in the way");
        FailOnStageTwo();
        App.Tap(Offer + RevivePanel.GiveUpName);

        App.Run(UiPopIn.InboxInSeconds);
        App.Tap(Panel + KnifeEndOfRunBuilder.ExtrasName + "/" + KnifeEndOfRunBuilder.ShareName);
        App.Step(2);
        var path = Assert.Single(Screenshots.Pending);
        Assert.StartsWith(folder, path);
        Assert.EndsWith(".png", path);
        // The picture is only waiting to be written here, so nothing may be said yet.
        Assert.Null(Toast.instance!.Shown);

        // Writes the waiting pictures with these bytes, the start of a PNG signature, in place of
        // a real capture.
        Screenshots.SavePending(() => [0x89, (byte)'P', (byte)'N', (byte)'G']);
        App.Step(2);

        Assert.Equal(folderIsAFile ? ScreenshotShare.NotSavedText : ScreenshotShare.SavedText + path, Toast.instance!.Shown);
        Assert.Equal(!folderIsAFile, File.Exists(path));
    }
}
