using System.Collections;
using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Snake;

// The one revive a run offers when its last ball is lost: 200 coins or a rewarded video within a
// five-second countdown.
public sealed partial class PlayerMovment : IVideoContinue
{
    /// <summary>Record slot: this run's revive offer has been made.</summary>
    public const int ReviveRecordSlot = 4;
    /// <summary>Record slot the revive panel also marks when it opens (the jump game's revive mark).</summary>
    public const int RevivePanelRecordSlot = 1;
    public const string HighScoreLabelPrefix = "历史最高分 : ";
    public const string ReviveShortText = "金币不足!";
    /// <summary>The ring empties in this long, by elapsed time, whatever the frame rate.</summary>
    public const float RingSeconds = 3.6f;

    public GameObject? _Relife;
    public Button? RelifeBtn;
    /// <summary>The revive button's pictures: 0 to pay with coins, 1 to watch a video.</summary>
    public Sprite?[] relifeBtnSprite = new Sprite?[2];
    /// <summary>The revive button's text: what the revive costs.</summary>
    public Text? relifeBtnLabel;
    public const string ReviveByCoinsText = "200 金币复活";
    public const string ReviveByVideoText = "看视频复活";
    public Text? showRelifeCoin;
    public Text? showRelifeScore;
    public Text? showRelifeHighScore;
    public Text? timeOutText;
    /// <summary>Seconds left to revive; −1 when no countdown runs.</summary>
    public float relifeTimer = -1;
    public Image? adTimerImage;

    Routine? _countDown;
    /// <summary>The block that took the last ball: cleared when the run resumes, or it would take the new balls at once.</summary>
    NormalBlock? _killer;
    /// <summary>A revive video is on screen: the countdown holds until the host answers, as the phone pauses the game meanwhile.</summary>
    bool _videoShowing;

    /// <summary>Remembers the block a paid contact came from (see <see cref="_killer"/>).</summary>
    internal void PaidTo(NormalBlock block) => _killer = block;

    protected override void Update()
    {
        if (_videoShowing) return;
        if (relifeTimer >= 0)
        {
            relifeTimer -= Time.DeltaTime;
            if (timeOutText != null) timeOutText.Value = ((int)MathF.Floor(relifeTimer + 1)).ToString(CultureInfo.InvariantCulture);
        }
        else if (relifeTimer != -1)
        {
            relifeTimer = -1;
            ShowGameOver();
            GlobalValue.SetRecord(ReviveRecordSlot, 0);
        }
    }

    /// <summary>Each physics step after the last ball: the revive offer once a run, else the results.</summary>
    void CheckEndOfBalls()
    {
        if (_isPlay || !_isStart || IsShown(_Relife) || IsShown(_GameOver)) return;
        if (GlobalValue.TheRecordNumber[ReviveRecordSlot] == 0)
        {
            ShowRelife();
            GlobalValue.SetRecord(ReviveRecordSlot, 1);
        }
        else
        {
            ShowGameOver();
            GlobalValue.SetRecord(ReviveRecordSlot, 0);
        }
    }

    public void ShowRelife()
    {
        Time.TimeScale = 1;
        _Relife?.SetActive(true);
        _countDown = StartCoroutine(showCountDown());
        if (RelifeBtn?.GetComponent<Image>() is { } face)
            face.Sprite = relifeBtnSprite.ElementAtOrDefault(GlobalValue.VideoAppear == 1 ? 1 : 0) ?? face.Sprite;
        if (relifeBtnLabel != null) relifeBtnLabel.Value = GlobalValue.VideoAppear == 1 ? ReviveByVideoText : ReviveByCoinsText;
        relifeTimer = SnakeTuning.ReviveSeconds;
        if (timeOutText != null) timeOutText.Value = ((int)SnakeTuning.ReviveSeconds).ToString(CultureInfo.InvariantCulture);
        if (showRelifeHighScore != null) showRelifeHighScore.Value = HighScoreLabelPrefix + Decimal(HighScore);
        if (showRelifeCoin != null) showRelifeCoin.Value = CoinLabelPrefix + Decimal(_Coin);
        GlobalValue.SetRecord(RevivePanelRecordSlot, 1);
    }

    /// <summary>The ring's countdown with its ticking sound.</summary>
    public IEnumerator showCountDown()
    {
        Sounds?.PlayTimerSound();
        float elapsed = 0;
        if (adTimerImage != null) adTimerImage.FillAmount = 1;
        while (elapsed < RingSeconds)
        {
            yield return null;
            if (_videoShowing) continue;
            elapsed += Time.DeltaTime;
            if (adTimerImage != null) adTimerImage.FillAmount = Math.Max(0, 1 - elapsed / RingSeconds);
        }
        Sounds?.StopTimerSound();
    }

    /// <summary>The revive button: a video when the host offers them, else 200 coins.</summary>
    public void SpendCoinOrWatchAdToContinue()
    {
        if (relifeTimer < 0) return;
        Sounds?.PlayButton();
        if (GlobalValue.VideoAppear == 1)
        {
            _videoShowing = true;
            service?.CallVideo(RewardOrders.HubVideo.SnakeContinue);
            return;
        }
        _UpdateCoin();
        if (_Coin < SnakeTuning.ReviveCoins)
        {
            service?.CallShowToast(ReviveShortText);
            return;
        }
        GlobalValue.Coin = _Coin - SnakeTuning.ReviveCoins;
        _UpdateCoin();
        _Continue();
        relifeTimer = -1;
    }

    /// <summary>The give-up button: the countdown ends now and the results follow.</summary>
    public void GiveUp()
    {
        if (relifeTimer < 0 || _videoShowing) return;
        Sounds?.PlayButton();
        relifeTimer = -0.5f;
    }

    /// <summary>The host answered the revive video, granted or not: the countdown goes on (or the run, when granted).</summary>
    public void VideoAnswered() => _videoShowing = false;

    /// <summary>A granted revive video (order 5).</summary>
    public void ContinueByVideo()
    {
        _videoShowing = false;
        if (!_isStart || _isPlay) return;
        _Continue();
        relifeTimer = -1;
    }

    /// <summary>Resumes the run where it stopped, with <see cref="beginsize"/> balls; the score stays.</summary>
    public void _Continue()
    {
        _killer?.Break();
        _killer = null;
        for (int i = 1; i < beginsize; i++) AddBodyPart();
        AttachToHead();
        _StartMainMenu?.SetActive(false);
        _Relife?.SetActive(false);
        StopCoroutine(_countDown);
        _countDown = null;
        Sounds?.StopTimerSound();
        _GameOver?.SetActive(false);
        ShowHead(true);
        _isPlay = _isStart = true;
        _TimeCountSpeed = 0;
        if (CameraFollow is { } cam) cam._isStop = false;
    }

    static bool IsShown(GameObject? panel) => panel != null && panel.ActiveSelf;
}
