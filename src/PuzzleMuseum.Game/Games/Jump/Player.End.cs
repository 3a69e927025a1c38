using System.Collections;
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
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
    public const string NotEnoughCoins = "金币不足!";

    public GameObject? RankPanel;
    public Text? RankScore;
    public Text? TotalRankScore;
    public Text? AwardText;
    public Text? RankText;
    public bool getedAward;

    public GameObject? RelifePanel;
    public Button? RelifeButton;
    /// <summary>The revive button's looks: 0 paid with coins, 1 paid with a video.</summary>
    public Sprite?[] relifeBtnSprite = new Sprite?[2];
    /// <summary>The revive button's price line, for each look.</summary>
    public Text? relifeBtnLabel;
    public Text? timeOutText;
    public Image? adTimerImage;
    public Text? gameReliveCoin;
    public float relifeTimer = -1;

    public Button? VideoBtn;
    public Button? CommentBtn;
    public Button? BackStartButton;
    public Button? ExitButton;
    public Button? RestartButton;

    public int TheBestScore;
    public float[] periodBasedScore = [0, 72, 80, 90, 99.2f];
    public float[] periodUpLimit = [0, 0.72f, 0.8f, 0.9f, 0.95f];
    public float[] scoredPeriod = [0, 100, 200, 500, 1000];
    public float RankPercent;
    public int _Coin;

    [NonCopied] Routine? _countDown;

    /// <summary>The offer is up and counting.</summary>
    public bool IsOfferingRevive => relifeTimer >= 0;

    /// <summary>Buttons, wallet and records, at the start of the run.</summary>
    void SetUpEnd()
    {
        VideoBtn?.GameObject.SetActive(GlobalValue.VideoAppear == 1);
        CommentBtn?.GameObject.SetActive(GlobalValue.CommentAppear == 1);
        GlobalValue.LoadTheRecordNumber();
        _Coin = GlobalValue.Coin;
        BackStartButton?.OnClick.AddListener(() => LoadScene(JumpScene.TitleName));
        ExitButton?.OnClick.AddListener(() => LoadScene(JumpScene.TitleName));
        RestartButton?.OnClick.AddListener(() => LoadScene(JumpScene.Name));
        RelifeButton?.OnClick.AddListener(OnRelifeButton);
        VideoBtn?.OnClick.AddListener(() => { PlayButton(); service?.CallVideo(RewardOrders.HubVideo.Coins); });
        CommentBtn?.OnClick.AddListener(() => { PlayButton(); service?.CallComment(RewardOrders.HubRating.Coins); });
        relifeTimer = -1;
    }

    void LoadScene(string name)
    {
        PlayButton();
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
        if (GlobalValue.TheRecordNumber[ReviveRecordSlot] != 0) ShowGameOver();
        else ShowRelife();
    }

    public void ShowRelife()
    {
        if (TotalScoreText != null && TotalScoreText.GameObject.ActiveSelf) TotalScoreText.GameObject.SetActive(false);
        Time.TimeScale = 1;
        RelifePanel?.SetActive(true);
        _countDown = StartCoroutine(showCountDown());
        bool byVideo = GlobalValue.VideoAppear == 1;
        if (RelifeButton?.GetComponent<Image>() is { } face && relifeBtnSprite[byVideo ? 1 : 0] is { } look) face.Sprite = look;
        if (relifeBtnLabel != null) relifeBtnLabel.Value = byVideo ? "看视频复活" : ReviveCoins.ToString(CultureInfo.InvariantCulture) + " 金币复活";
        relifeTimer = ReviveSeconds;
        if (timeOutText != null) timeOutText.Value = ((int)ReviveSeconds).ToString(CultureInfo.InvariantCulture);
        if (gameReliveCoin != null) gameReliveCoin.Value = _Coin.ToString(CultureInfo.InvariantCulture);
        GlobalValue.SetRecord(ReviveRecordSlot, 1);
    }

    /// <summary>
    /// The ring empties over its time, by the time passed rather than by frames, so it takes the
    /// same time at any frame rate; it holds while the host's video covers the game.
    /// </summary>
    public IEnumerator showCountDown()
    {
        PlayTimerSound();
        float elapsed = 0;
        while (elapsed < ReviveRingSeconds)
        {
            if (adTimerImage != null) adTimerImage.FillAmount = 1 - elapsed / ReviveRingSeconds;
            yield return null;
            if (!HostChannel.IsCovering) elapsed += Time.DeltaTime;
        }
        if (adTimerImage != null) adTimerImage.FillAmount = 0;
        StopTimerSound();
    }

    /// <summary>The offer's seconds, counted before the play step of each frame.</summary>
    void ReviveStep()
    {
        if (relifeTimer >= 0)
        {
            // A video over the game pauses the offer, as the phone pauses the app behind an ad.
            if (!HostChannel.IsCovering) relifeTimer -= Time.DeltaTime;
            if (timeOutText != null) timeOutText.Value = ((int)(relifeTimer + 1)).ToString(CultureInfo.InvariantCulture);
        }
        else if (relifeTimer != -1)
        {
            relifeTimer = -1;
            EndOffer();
            ShowGameOver();
        }
    }

    /// <summary>Revive: by video when the host offers them, else for coins.</summary>
    public void OnRelifeButton()
    {
        PlayButton();
        if (GlobalValue.VideoAppear == 1)
        {
            service?.CallVideo(RewardOrders.HubVideo.JumpRevive);
            return;
        }
        if (_Coin < ReviveCoins)
        {
            service?.CallShowToast(NotEnoughCoins);
            return;
        }
        _Coin -= ReviveCoins;
        GlobalValue.Coin = _Coin;
        EndOffer();
        Relife();
        relifeTimer = -1;
    }

    /// <summary>The player declines the offer: the game-over panel at once.</summary>
    public void GiveUp()
    {
        if (!IsOfferingRevive) return;
        PlayButton();
        relifeTimer = -1;
        EndOffer();
        ShowGameOver();
    }

    /// <summary>The revive video was watched.</summary>
    public void ContinueByVideo()
    {
        relifeTimer = -1;
        EndOffer();
        Relife();
    }

    void EndOffer()
    {
        RelifePanel?.SetActive(false);
        StopCoroutine(_countDown);
        _countDown = null;
        StopTimerSound();
    }

    /// <summary>Back on the platform last stood on; the score, combo and platforms stay.</summary>
    public void Relife()
    {
        RankPanel?.SetActive(false);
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
        RankPanel?.SetActive(true);
        string score = _score.ToString(CultureInfo.InvariantCulture);
        if (RankScore != null) RankScore.Value = score;
        if (AwardText != null) AwardText.Value = "获得" + score + "金币";
        if (!getedAward)
        {
            getedAward = true;
            GlobalValue.Coin += _score;
        }
        TheBestScore = PlayerPrefs.GetInt(BestScoreKey, 0);
        if (TotalRankScore != null) TotalRankScore.Value = "历史最高得分: " + TheBestScore.ToString(CultureInfo.InvariantCulture);
        if (_score > TheBestScore)
        {
            TheBestScore = _score;
            PlayerPrefs.SetInt(BestScoreKey, _score);
        }
        ShowBeyond();
        if (GlobalValue.TheRecordNumber[ReviveRecordSlot] > 0) GlobalValue.SetRecord(ReviveRecordSlot, 0);
    }

    public void ShowBeyond()
    {
        RankPercent = RankPercentOf(_score, periodBasedScore, periodUpLimit, scoredPeriod);
        if (RankText != null) RankText.Value = BeatenLine(RankPercent);
    }

    /// <summary>The share of players a score beats, by the piecewise-linear table, in single precision.</summary>
    public static float RankPercentOf(int s, float[] b, float[] u, float[] c)
    {
        float percent = 0;
        for (int i = 0; i < 4; i++)
        {
            if (s == 0) percent = 0;
            else if (c[i] < s && s <= c[i + 1]) percent = b[i] + (u[i + 1] - u[i]) * 100f / (c[i + 1] - c[i]) * (s - c[i]);
            else if (s > 1000) percent = 99.2f;
        }
        return percent;
    }

    /// <summary>"超越了全国" + the share to one decimal (halves to even, no trailing zero) + "% 的玩家".</summary>
    public static string BeatenLine(float percent) =>
        "超越了全国" + MathF.Round(percent, 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture) + "% 的玩家";
}
