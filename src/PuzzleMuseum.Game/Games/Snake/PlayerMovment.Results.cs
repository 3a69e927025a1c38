using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Snake;

// The results of a run: score, the best before it, coins earned from score 6 on, the share of
// players beaten; and the ways out, to the hub or into a new run.
public sealed partial class PlayerMovment
{
    public const string HighScoreKey = "_HighScore";
    public const string EarnedLabelPrefix = "获得金币 : ";

    public GameObject? _GameOver;
    public Text? _ScoreTextOnOver;
    public Text? _HighScoreTextOver;
    public Text? _GetCoin;
    public Button? VideoBtn;
    public Button? CommentBtn;
    public Text? RankText;
    public float RankPercent;

    /// <summary>The best score stored (before this run's, until the results store it).</summary>
    public static int HighScore => PlayerPrefs.GetInt(HighScoreKey, 0);

    /// <summary>Coins a run of that score earns.</summary>
    public static int CoinsFor(int score) => score >= SnakeTuning.CoinScoreThreshold ? score : 0;

    public void ShowGameOver()
    {
        service?.CallShowAds();
        _GameOver?.SetActive(true);
        if (IsShown(_Relife)) _Relife!.SetActive(false);
        StopCoroutine(_countDown);
        _countDown = null;
        Sounds?.StopTimerSound();
        ShowBeyond();
        int earned = CoinsFor(_Score);
        _Coin = GlobalValue.Coin + earned;
        int best = HighScore;
        if (_HighScoreTextOver != null) _HighScoreTextOver.Value = HighScoreLabelPrefix + Decimal(best);
        if (_GetCoin != null) _GetCoin.Value = EarnedLabelPrefix + Decimal(earned);
        GlobalValue.Coin = _Coin;
        _UpdateCoin();
        VideoBtn?.GameObject.SetActive(GlobalValue.VideoAppear == 1);
        CommentBtn?.GameObject.SetActive(GlobalValue.CommentAppear == 1);
        if (_Score > best) PlayerPrefs.SetInt(HighScoreKey, _Score);
        if (_ScoreTextOnOver != null) _ScoreTextOnOver.Value = Decimal(_Score);
    }

    /// <summary>The results' line with the share of players this score beats.</summary>
    public void ShowBeyond()
    {
        RankPercent = PlayersBeaten.Percent(_Score);
        if (RankText != null) RankText.Value = PlayersBeaten.Line(_Score);
    }

    /// <summary>To the hub.</summary>
    public void Back()
    {
        Sounds?.PlayButton();
        SceneManager.LoadScene(HubScene.Name);
    }

    /// <summary>A new run: the scene again, with its revive offer available.</summary>
    public void BackToMap()
    {
        Sounds?.PlayButton();
        SceneManager.LoadScene(SnakeScene.Name);
    }

    /// <summary>The results' video button: 500 coins from the host.</summary>
    public void WatchVideoForCoins()
    {
        Sounds?.PlayButton();
        service?.CallVideo(RewardOrders.HubVideo.Coins);
    }

    /// <summary>The results' rating button: 5000 coins from the host.</summary>
    public void RateForCoins()
    {
        Sounds?.PlayButton();
        service?.CallComment(RewardOrders.HubRating.Coins);
    }

    protected override void LateUpdate()
    {
        // The back key closes the shop over the start menu, or leaves the start menu for the hub.
        if (Input.BackPressed)
        {
            if (IsShown(Shop)) ExitShop();
            else if (IsShown(_StartMainMenu)) Back();
        }
        // The main action on the keyboard: start, revive, or a new run.
        if (Input.GetKeyDown(SpaceKey) || Input.GetKeyDown(EnterKey))
        {
            if (IsShown(Shop)) return;
            if (IsShown(_StartMainMenu)) _StartGame();
            else if (IsShown(_Relife)) SpendCoinOrWatchAdToContinue();
            else if (IsShown(_GameOver)) BackToMap();
        }
    }

    const string SpaceKey = "Space", EnterKey = "Enter";
}
