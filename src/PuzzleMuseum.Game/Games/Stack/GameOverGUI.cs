using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// The game-over screen: the score, the best with this game counted (see <see cref="RunRecord"/>), the coins the game
/// pays (once), the share of players beaten, and the retry, back, video and rating buttons.
/// </summary>
public sealed class GameOverGUI : Behaviour
{
    public Service? service;
    public Game5Manager? gameManager;
    public GameObject? RankScore;
    public GameObject? TotalRankScore;
    public Text? AwardText;
    public Text? RankText;
    public bool getedAward;
    public Button? VideoBtn;
    public Button? CommentBtn;
    /// <summary>The badge shown when the game beat the best it began with.</summary>
    public GameObject? NewBestBadge;
    /// <summary>The share of players the score beats, from the table all the games share.</summary>
    public float RankPercent;

    /// <summary>The screen takes Space and Enter for a retry only after this long, so the key that dropped the last slab does not also restart.</summary>
    const float KeyRetryDelay = 0.8f;
    float _shownFor;

    protected override void OnEnable()
    {
        _shownFor = 0;
        service = GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>();
        var scores = gameManager?.scoreHandler;
        int score = scores?.score ?? 0;
        SetText(RankScore, Decimal(score));
        var record = new RunRecord(score, scores?.originHighScore ?? 0);
        SetText(TotalRankScore, Localization.Format("games.best.ever", record.Best));
        NewBestBadge?.SetActive(record.IsNew);
        if (AwardText != null) AwardText.Value = Localization.Format("games.coins.won", score);
        if (!getedAward)
        {
            getedAward = true;
            Wallet.Coins.Add(score);
        }
        service?.CallShowAds();
        ShowBeyond(score);
        VideoBtn?.Transform.Parent!.GameObject.SetActive(GlobalValue.VideoAppear == 1);
        CommentBtn?.Transform.Parent!.GameObject.SetActive(GlobalValue.CommentAppear == 1);
    }

    protected override void Update()
    {
        _shownFor += Time.DeltaTime;
        var screen = gameManager?.guiManager?.gameOverGUI;
        if (screen == null || screen.isDeactivating) return;
        if (Input.BackPressed)
        {
            AudioController.instance?.PlaybtnSfx();
            OnBackButtonClick();
        }
        else if (_shownFor >= KeyRetryDelay && StackInput.TakeActionKey())
        {
            AudioController.instance?.PlaybtnSfx();
            OnRetryButtonClick();
        }
    }

    /// <summary>A new game on a fresh tower.</summary>
    public void OnRetryButtonClick()
    {
        if (gameManager == null) return;
        getedAward = false;
        gameManager.reset();
        gameManager.startGame();
        gameManager.scoreHandler?.SaveOriginHighScore();
    }

    /// <summary>Back to the main menu over a fresh tower.</summary>
    public void OnBackButtonClick()
    {
        if (gameManager == null) return;
        getedAward = false;
        gameManager.guiManager?.gameOverGUI?.deactivateCanvas();
        gameManager.activateMainMenu();
    }

    /// <summary>The video button: 500 coins when the video is watched to the end.</summary>
    public void OnVideoButtonClick() => service?.CallVideo(RewardOrders.HubVideo.Coins);

    /// <summary>The rating button: 5000 coins for a rating.</summary>
    public void OnCommentButtonClick() => service?.CallComment(RewardOrders.HubRating.Coins);

    /// <summary>The players-beaten line for that score.</summary>
    public void ShowBeyond(int score)
    {
        RankPercent = PlayersBeaten.Percent(score);
        if (RankText != null) RankText.Value = PlayersBeaten.Line(score);
    }

    static void SetText(GameObject? holder, string value)
    {
        if (holder?.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Value = value;
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
