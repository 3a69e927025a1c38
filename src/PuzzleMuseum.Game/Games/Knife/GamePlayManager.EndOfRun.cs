using System.Collections;
using PuzzleMuseum.Engine;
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

    public GameObject? adsShowView;
    public Image? adTimerImage;
    public Text? adSocreLbl, coinText;
    public Button? continueBtn;
    /// <summary>The continue button's face: [0] a video, [1] coins.</summary>
    public List<Sprite> continueSprite = new();
    public Image? continueIcon;
    public GameObject? gameOverView;
    public Text? gameOverSocreLbl, gameOverStageLbl, gameoverHighScore, gameOverCoinReward;
    public GameObject? newBestScore;
    public AudioClip? gameOverSfx;
    public Button? starBtn, videoBtn;
    public bool doneWatchingAd;
    public Routine? currentShowingAdsPopup;

    /// <summary>Where the share puts its pictures, under the data folder.</summary>
    public const string ScreenshotFolder = "screenshots";
    /// <summary>How long the toast saying where the picture went stays up: long enough to read a path.</summary>
    const float ShareToastSeconds = 3.5f;

    public void GameOver()
    {
        Game2Manager.isGameOver = true;
        if (usedAdContinue) showGameOverPopup();
        else currentShowingAdsPopup = StartCoroutine(showAdPopup());
    }

    public IEnumerator showAdPopup()
    {
        adsShowView?.SetActive(true);
        if (adSocreLbl != null) adSocreLbl.Value = Game2Manager.score.ToString();
        if (coinText != null) coinText.Value = GlobalValue.Coin.ToString();
        int face = GlobalValue.VideoAppear == 1 ? 0 : 1;
        if (continueIcon != null && face < continueSprite.Count) continueIcon.Sprite = continueSprite[face];
        AudioController.instance?.PlayTimerSound();
        float elapsed = 0;
        while (true)
        {
            float t = 1 - elapsed / ContinueSeconds;
            if (adTimerImage != null) adTimerImage.FillAmount = Math.Max(0, t);
            if (t <= 0)
            {
                CancleAdsShow();
                yield break;
            }
            yield return null;
            // The phone pauses the game while its video plays; the desktop host's card does not, so the clock waits for it.
            if (!HostChannel.Activity.IsCovering) elapsed += Time.DeltaTime;
        }
    }

    /// <summary>The continue button: a video when videos are offered, else 200 coins.</summary>
    public void OnShowAds()
    {
        if (GlobalValue.VideoAppear == 1)
        {
            service?.CallVideo(RewardOrders.HubVideo.KnifeContinue);
        }
        else if (GlobalValue.Coin >= ContinueCoins)
        {
            GlobalValue.Coin -= ContinueCoins;
            ContinuePlay();
        }
        else
        {
            service?.CallShowToast("金币不足");
        }
    }

    /// <summary>The video reward: only while the offer is up, so a late answer cannot revive a finished run.</summary>
    public void ContinueByVideo()
    {
        if (adsShowView != null && adsShowView.ActiveSelf) ContinuePlay();
    }

    public void ContinuePlay()
    {
        AudioController.instance?.StopTimerSound();
        AudioController.instance?.PlaybtnSfx();
        usedAdContinue = true;
        StopCoroutine(currentShowingAdsPopup);
        currentShowingAdsPopup = null;
        doneWatchingAd = true;
        AdShowSucessfully();
    }

    public void AdShowSucessfully()
    {
        adsShowView?.SetActive(false);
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
        StopCoroutine(currentShowingAdsPopup);
        currentShowingAdsPopup = null;
        adsShowView?.SetActive(false);
        showGameOverPopup();
    }

    public void showGameOverPopup()
    {
        service?.CallShowAds();
        gameOverView?.SetActive(true);
        int score = Game2Manager.score, best = Game2Manager.HighScore;
        if (gameoverHighScore != null) gameoverHighScore.Value = "历史最高分：" + best;
        bool newBest = score >= best;
        if (newBest) Game2Manager.HighScore = score;
        newBestScore?.SetActive(newBest);
        videoBtn?.GameObject.SetActive(GlobalValue.VideoAppear == 1);
        starBtn?.GameObject.SetActive(GlobalValue.CommentAppear == 1);
        if (gameOverSocreLbl != null) gameOverSocreLbl.Value = score.ToString();
        if (gameOverStageLbl != null) gameOverStageLbl.Value = "关卡 " + Game2Manager.Stage;
        if (gameOverCoinReward != null) gameOverCoinReward.Value = "获得奖励：" + score + "金币";
        GlobalValue.Coin += score;
        AudioController.instance?.PlaySingle(gameOverSfx, 1f);
    }

    public void RestartGame() => SceneManager.LoadScene(KnifeScene.Name);

    public void BackToHome() => SceneManager.LoadScene(KnifeScene.HomeName);

    public void ShareClick() => StartCoroutine(Share());

    /// <summary>The frame as drawn, saved in the data folder's screenshots, and a banner saying where.</summary>
    IEnumerator Share()
    {
        yield return WaitForEndOfFrame.Instance;
        var folder = Path.Combine(Application.PersistentDataPath, ScreenshotFolder);
        var path = Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png");
        Screenshots.Capture(path);
        Toast.instance?.ShowMessage("截图已保存：" + path, ShareToastSeconds);
    }

    public void OpenShop() => KnifeShop.intance?.showShop();

    public void SettingClick() => SettingUI.intance?.showUI();
}
