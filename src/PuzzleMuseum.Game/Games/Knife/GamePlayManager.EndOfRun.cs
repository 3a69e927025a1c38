using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The end of a run: the one continue offer with its countdown, and the game-over panel.</summary>
public sealed partial class GamePlayManager
{
    /// <summary>What a continue costs without a video.</summary>
    public const int ContinueCoins = 200;
    /// <summary>The offer runs a hundred steps of 0.034 s: 3.4 s, timed by the clock rather than by frames.</summary>
    public const float ContinueSeconds = 3.4f;

    /// <summary>The continue offer (the shared revive panel) and the game-over panel (the shared one, with the knife game's extra buttons).</summary>
    public RevivePanel? adsShowView;
    public ResultsPanel? gameOverView;
    public Text? gameOverStageLbl;
    public AudioClip? gameOverSfx;
    public bool doneWatchingAd;
    /// <summary>The offer on screen; null while none is.</summary>
    public ReviveOffer? currentShowingAdsPopup;

    /// <summary>Where the share puts its pictures, under the data folder.</summary>
    public const string ScreenshotFolder = "screenshots";
    /// <summary>How long the toast saying where the picture went stays up: long enough to read a path.</summary>
    const float ShareToastSeconds = 3.5f;

    public void GameOver()
    {
        Game2Manager.isGameOver = true;
        if (usedAdContinue || !ReviveOffer.IsOfferedFor(Game2Manager.score)) showGameOverPopup();
        else showAdPopup();
    }

    public void showAdPopup()
    {
        if (adsShowView == null) return;
        AudioController.instance?.PlayTimerSound();
        currentShowingAdsPopup = adsShowView.Open(new ReviveOptions
        {
            Price = ContinueCoins,
            Wallet = Wallet.Coins,
            Seconds = ContinueSeconds,
            RingSeconds = ContinueSeconds,
            VideoOffered = GlobalValue.VideoAppear == 1,
            Title = Localization.Get("knife.continue.title"),
            Lines = [Localization.Format("knife.continue.score", Game2Manager.score), Localization.Format("knife.stage", Game2Manager.Stage)],
            CoinsText = Localization.Format("knife.continue.coins", ContinueCoins),
            VideoText = Localization.Get("knife.continue.video"),
            GiveUpText = Localization.Get("knife.continue.no"),
            RequestVideo = () => service?.CallVideo(RewardOrders.HubVideo.KnifeContinue),
            ShortOfCoins = () => service?.CallShowToast(Localization.Get("knife.continue.short")),
        }, answer =>
        {
            if (answer is ReviveAnswer.Coins or ReviveAnswer.Video) ContinuePlay();
            else CancleAdsShow();
        });
    }

    /// <summary>The continue button: a video when videos are offered, else 200 coins (or the toast when they fall short).</summary>
    public void OnShowAds()
    {
        if (GlobalValue.VideoAppear == 1) currentShowingAdsPopup?.WatchVideo();
        else currentShowingAdsPopup?.PayWithCoins();
    }

    /// <summary>The video reward: the offer takes it only while it stands, so a late answer cannot revive a finished run.</summary>
    public void ContinueByVideo() => adsShowView?.GrantVideo();

    public void ContinuePlay()
    {
        AudioController.instance?.StopTimerSound();
        AudioController.instance?.PlaybtnSfx();
        usedAdContinue = true;
        currentShowingAdsPopup = null;
        doneWatchingAd = true;
        AdShowSucessfully();
    }

    public void AdShowSucessfully()
    {
        // The failed knife is given back.
        totalSpawnKnife--;
        Game2Manager.isGameOver = false;
        KnifeCounter.intance?.setHitedKnife(totalSpawnKnife);
        if (KnifeSpawnPoint != null && KnifeSpawnPoint.ChildCount == 0) StartCoroutine(GenerateKnife());
    }

    /// <summary>Declined, or the time ran out.</summary>
    public void CancleAdsShow()
    {
        AudioController.instance?.StopTimerSound();
        AudioController.instance?.PlaybtnSfx();
        currentShowingAdsPopup = null;
        showGameOverPopup();
    }

    public void showGameOverPopup()
    {
        service?.CallShowAds();
        int score = Game2Manager.score;
        var record = new RunRecord(score, Game2Manager.HighScore);
        if (record.IsNew) Game2Manager.HighScore = score;
        gameOverView?.Show(new ResultsContent
        {
            Score = score.ToString(),
            Best = Localization.Format("games.best.line", record.Best),
            NewBest = record.IsNew,
            Coins = Localization.Format("knife.over.coins", score),
            VideoOffered = GlobalValue.VideoAppear == 1,
            RatingOffered = GlobalValue.CommentAppear == 1,
        });
        if (gameOverStageLbl != null) gameOverStageLbl.Value = Localization.Format("knife.stage", Game2Manager.Stage);
        Wallet.Coins.Add(score);
        AudioController.instance?.PlaySingle(gameOverSfx, 1f);
    }

    public void RestartGame() => SceneManager.LoadScene(KnifeScene.Name);

    public void BackToHome() => SceneManager.LoadScene(KnifeScene.HomeName);

    public void ShareClick() => StartCoroutine(ScreenshotShare.Save(SharePath(), text => Toast.instance?.ShowMessage(text, ShareToastSeconds)));

    /// <summary>Where a share goes: the data folder's screenshots, one picture a second.</summary>
    static string SharePath() =>
        Path.Combine(Application.PersistentDataPath, ScreenshotFolder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png");

    public void OpenShop() => KnifeShop.intance?.showShop();

    public void SettingClick() => SettingUI.intance?.showUI();

    /// <summary>What the game-over panel's buttons do.</summary>
    public ResultsActions PanelActions() => new(RestartGame, BackToHome,
        () => service?.CallVideo(RewardOrders.HubVideo.Coins),
        () => service?.CallComment(RewardOrders.HubRating.Coins))
    {
        HomeText = Localization.Get("knife.over.home"),
        VideoText = Localization.Get("knife.over.video"),
        RatingText = Localization.Get("knife.over.rate"),
    };
}
