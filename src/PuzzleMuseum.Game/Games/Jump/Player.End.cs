using System.Collections;
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using static PuzzleMuseum.Game.Games.Jump.JumpTuning;

namespace PuzzleMuseum.Game.Games.Jump;

// The end of a run: the fail, one revive offer per run, and the game-over panel with its payout.
public sealed partial class Player : IVideoContinue
{
    /// <summary>The record slot that marks the revive of this run as offered.</summary>
    public const int ReviveRecordSlot = 1;
    public const string BestScoreKey = "TheBestScore";
    public static string NotEnoughCoins => Localization.Get("games.coins.short");

    public RevivePanel? revivePanel;
    public ResultsPanel? gameOverPanel;
    /// <summary>The revive offer's panel (the common revive panel's root).</summary>
    public GameObject? RelifePanel;
    /// <summary>The game-over panel's root.</summary>
    public GameObject? RankPanel;
    public Text? RankScore;
    public Text? TotalRankScore;
    public Text? AwardText;
    public Text? RankText;
    public bool getedAward;
    public Text? timeOutText;
    public Image? adTimerImage;
    /// <summary>Seconds of the offer: 5 when it opens, counting down; −1 while no offer runs.</summary>
    public float relifeTimer = -1;
    public Button? ExitButton;

    public int TheBestScore;
    public float RankPercent;
    public int _Coin;

    [NonCopied] ReviveOffer? _offer;

    /// <summary>The offer is up and counting.</summary>
    public bool IsOfferingRevive => _offer is { IsFinished: false };

    /// <summary>Wallet and records at the start of the run, and the way home.</summary>
    void SetUpEnd()
    {
        GlobalValue.LoadTheRecordNumber();
        _Coin = GlobalValue.Coin;
        ExitButton?.OnClick.AddListener(LeaveOrAsk);
        relifeTimer = -1;
    }

    /// <summary>What the game-over panel's buttons do.</summary>
    public ResultsActions PanelActions() => new(
        Restart: () => LoadScene(JumpScene.Name),
        Home: () => LoadScene(JumpScene.TitleName),
        Video: () => service?.CallVideo(RewardOrders.HubVideo.Coins),
        Rating: () => service?.CallComment(RewardOrders.HubRating.Coins));

    /// <summary>The home button: during a run it asks first (the pause), after one it goes.</summary>
    void LeaveOrAsk()
    {
        if (pausePanel != null && InPlay) pausePanel.Pause();
        else LoadScene(JumpScene.TitleName);
    }

    /// <summary>A run that a pause would hold: not ended, nor waiting on its revive offer.</summary>
    public bool InPlay => !gameOver;

    public void GoHome() => LoadScene(JumpScene.TitleName);

    void LoadScene(string name)
    {
        getedAward = false;
        SceneManager.LoadScene(name);
    }

    /// <summary>The run ended: the fail sound, a pause, then the revive offer or the game-over panel.</summary>
    public IEnumerator OnGameOver()
    {
        _enableInput = false;
        _charging = false;
        Particle?.SetActive(false);
        CameraAudioSource?.Stop();
        PlayFail();
        yield return new WaitForSeconds(FailPauseSeconds);
        if (GlobalValue.TheRecordNumber[ReviveRecordSlot] != 0 || !ReviveOffer.IsOfferedFor(_score)) ShowGameOver();
        else ShowRelife();
    }

    public void ShowRelife()
    {
        if (TotalScoreText != null && TotalScoreText.GameObject.ActiveSelf) TotalScoreText.GameObject.SetActive(false);
        Time.TimeScale = 1;
        if (revivePanel == null) return;
        _Coin = GlobalValue.Coin;
        _offer = revivePanel.Open(new ReviveOptions
        {
            Price = ReviveCoins,
            Seconds = ReviveSeconds,
            RingSeconds = ReviveRingSeconds,
            VideoOffered = GlobalValue.VideoAppear == 1,
            Title = Localization.Get("jump.revive.title"),
            Lines = [Localization.Format("jump.revive.score", _score)],
            CoinPrefix = ResultsPanel.WalletPrefix,
            CoinsText = Localization.Format("jump.revive.coins", ReviveCoins),
            VideoText = Localization.Get("jump.revive.video"),
            GiveUpText = Localization.Get("jump.revive.no"),
            RequestVideo = () => service?.CallVideo(RewardOrders.HubVideo.JumpRevive),
            ShortOfCoins = () => service?.CallShowToast(NotEnoughCoins),
            RingEmptied = StopTimerSound,
        }, OnReviveAnswer);
        relifeTimer = ReviveSeconds;
        PlayTimerSound();
        GlobalValue.SetRecord(ReviveRecordSlot, 1);
    }

    /// <summary>The offer's seconds, kept in step with the panel's countdown.</summary>
    void ReviveStep()
    {
        if (_offer is { IsFinished: false } offer) relifeTimer = offer.Number;
    }

    void OnReviveAnswer(ReviveAnswer how)
    {
        relifeTimer = -1;
        StopTimerSound();
        _Coin = GlobalValue.Coin;
        if (how is ReviveAnswer.Coins or ReviveAnswer.Video) Relife();
        else ShowGameOver();
    }

    /// <summary>The revive video was watched: the offer ends in a revive (even one that has just run out).</summary>
    public void ContinueByVideo()
    {
        relifeTimer = -1;
        if (IsOfferingRevive) _offer!.GrantVideo();
        else Relife();
    }

    /// <summary>Back on the platform last stood on; the score, combo and platforms stay.</summary>
    public void Relife()
    {
        if (gameOverPanel is { IsShown: true }) gameOverPanel.Hide();
        TotalScoreText?.GameObject.SetActive(true);
        // The first platform stands with its top at 0 like the others: the piece goes on top of it, not inside.
        var from = stageList.Count > 1 ? stageList[^2] : Stage;
        if (from != null)
        {
            var p = from.Transform.Position;
            Transform.Position = new Vector3(p.X, 0, p.Z);
        }
        Transform.KillTweens();
        Transform.LocalRotation = Quaternion.Identity;
        if (_rigidbody != null)
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.AngularVelocity = Vector3.Zero;
            _rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        StartCoroutine(RelifeCanIput());
    }

    public IEnumerator RelifeCanIput()
    {
        yield return new WaitForSeconds(ReviveInputDelay);
        _enableInput = true;
        gameOver = false;
    }

    public void ShowGameOver()
    {
        service?.CallShowAds();
        if (TotalScoreText != null && TotalScoreText.GameObject.ActiveSelf) TotalScoreText.GameObject.SetActive(false);
        string score = _score.ToString(CultureInfo.InvariantCulture);
        if (!getedAward)
        {
            getedAward = true;
            Wallet.Coins.Add(_score);
        }
        var record = new RunRecord(_score, PlayerPrefs.GetInt(BestScoreKey, 0));
        TheBestScore = record.Best;
        if (record.IsNew) PlayerPrefs.SetInt(BestScoreKey, _score);
        RankPercent = PlayersBeaten.Percent(_score);
        gameOverPanel?.Show(new ResultsContent
        {
            Title = Localization.Get("jump.over.title"),
            Score = score,
            Best = Localization.Format("games.best.ever", record.Best),
            NewBest = record.IsNew,
            Coins = Localization.Format("games.coins.won", score),
            PlayersBeaten = PlayersBeaten.Line(_score),
            VideoOffered = GlobalValue.VideoAppear == 1,
            RatingOffered = GlobalValue.CommentAppear == 1,
        });
        if (GlobalValue.TheRecordNumber[ReviveRecordSlot] > 0) GlobalValue.SetRecord(ReviveRecordSlot, 0);
    }
}
