using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Snake;

// The results of a run on the shared game-over panel: score, the best before it, coins earned from
// score 6 on, the share of players beaten; and the ways out, to the hub or into a new run.
public sealed partial class PlayerMovment
{
    public const string HighScoreKey = "_HighScore";

    /// <summary>The results panel's root.</summary>
    public GameObject? _GameOver;
    public ResultsPanel? gameOverPanel;
    public float RankPercent;

    /// <summary>The best score stored (before this run's, until the results store it).</summary>
    public static int HighScore => PlayerPrefs.GetInt(HighScoreKey, 0);

    /// <summary>Coins a run of that score earns.</summary>
    public static int CoinsFor(int score) => score >= SnakeTuning.CoinScoreThreshold ? score : 0;

    public void ShowGameOver()
    {
        service?.CallShowAds();
        if (IsShown(_Relife)) revivePanel?.pop?.Hide();
        Sounds?.StopTimerSound();
        string rank = ShowBeyond();
        int earned = CoinsFor(_Score);
        Wallet.Coins.Add(earned);
        _Coin = GlobalValue.Coin;
        var record = new RunRecord(_Score, HighScore);
        _UpdateCoin();
        gameOverPanel?.Show(new ResultsContent
        {
            Score = Decimal(_Score),
            Best = Localization.Format("games.best.line", record.Best),
            NewBest = record.IsNew,
            Coins = Localization.Format("snake.results.earned", earned),
            PlayersBeaten = rank,
            VideoOffered = GlobalValue.VideoAppear == 1,
            RatingOffered = GlobalValue.CommentAppear == 1,
        });
        if (record.IsNew) PlayerPrefs.SetInt(HighScoreKey, _Score);
    }

    /// <summary>The share of players this score beats, as the results word it.</summary>
    public string ShowBeyond()
    {
        RankPercent = PlayersBeaten.Percent(_Score);
        return PlayersBeaten.Line(_Score);
    }

    /// <summary>To the hub.</summary>
    public void Back() => SceneManager.LoadScene(HubScene.Name);

    /// <summary>A new run: the scene again, with its revive offer available, straight into play.</summary>
    public void BackToMap()
    {
        SceneArguments.Set(new PlayAgain(SnakeScene.Name));
        SceneManager.LoadScene(SnakeScene.Name);
    }

    /// <summary>The results' and the shop's video button: 500 coins from the host.</summary>
    public void WatchVideoForCoins() => service?.CallVideo(RewardOrders.HubVideo.Coins);

    /// <summary>The results' rating button: 5000 coins from the host.</summary>
    public void RateForCoins() => service?.CallComment(RewardOrders.HubRating.Coins);

    protected override void LateUpdate()
    {
        // The back key closes the shop over the start menu, or leaves the start menu for the hub.
        if (Input.BackPressed)
        {
            if (IsShown(Shop)) ExitShop();
            else if (IsShown(_StartMainMenu)) Back();
        }
        // The main action on the keyboard: start or revive (the results' panel takes it for a new run).
        if (!Input.GetKeyDown(SpaceKey) && !Input.GetKeyDown(EnterKey) || IsShown(Shop)) return;
        if (IsShown(_Relife))
        {
            Sounds?.PlaybtnSfx();
            SpendCoinOrWatchAdToContinue();
        }
        else if (IsShown(_StartMainMenu))
        {
            Sounds?.PlaybtnSfx();
            _StartGame();
        }
    }

    const string SpaceKey = "Space", EnterKey = "Enter";

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
