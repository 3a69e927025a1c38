using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Snake;

// The one revive a run offers when its last ball is lost: 200 coins or a rewarded video within a
// five-second countdown, on the shared revive panel.
public sealed partial class PlayerMovment : IVideoContinue
{
    /// <summary>Record slot: this run's revive offer has been made.</summary>
    public const int ReviveRecordSlot = 4;
    /// <summary>Record slot the revive panel also marks when it opens (the jump game's revive mark).</summary>
    public const int RevivePanelRecordSlot = 1;
    public static string ReviveShortText => Localization.Get("games.coins.short");

    /// <summary>The revive panel's root.</summary>
    public GameObject? _Relife;
    public RevivePanel? revivePanel;

    /// <summary>A revive video is on screen: the countdown holds until the host answers, as the phone pauses the game meanwhile.</summary>
    public bool VideoShowing { get; private set; }

    /// <summary>Each physics step after the last ball: the revive offer once a run, else the results.</summary>
    void CheckEndOfBalls()
    {
        if (_isPlay || !_isStart || IsShown(_Relife) || IsShown(_GameOver)) return;
        if (GlobalValue.TheRecordNumber[ReviveRecordSlot] == 0 && ReviveOffer.IsOfferedFor(_Score))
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
        if (revivePanel == null) return;
        showCountDown();
        revivePanel.Open(new ReviveOptions
        {
            Price = SnakeTuning.ReviveCoins,
            Seconds = SnakeTuning.ReviveSeconds,
            RingSeconds = SnakeTuning.ReviveSeconds,
            VideoOffered = GlobalValue.VideoAppear == 1,
            Lines = [Localization.Format("games.score", _Score), Localization.Format("games.best.line", HighScore)],
            CoinPrefix = CoinLabelPrefix,
            RequestVideo = SpendCoinOrWatchAdToContinue,
            ShortOfCoins = () => service?.CallShowToast(ReviveShortText),
            RingEmptied = () => Sounds?.StopTimerSound(),
        }, Answered);
        GlobalValue.SetRecord(RevivePanelRecordSlot, 1);
    }

    /// <summary>The countdown's ticking; the shared panel runs the ring itself.</summary>
    public void showCountDown() => Sounds?.PlayTimerSound();

    void Answered(ReviveAnswer how)
    {
        Sounds?.StopTimerSound();
        if (how is ReviveAnswer.Coins or ReviveAnswer.Video)
        {
            _Continue();
            return;
        }
        ShowGameOver();
        GlobalValue.SetRecord(ReviveRecordSlot, 0);
    }

    /// <summary>
    /// The video button when the host offers videos: the host shows one and the countdown holds
    /// meanwhile. (Without videos the panel's coins button takes 200 coins itself.)
    /// </summary>
    public void SpendCoinOrWatchAdToContinue()
    {
        if (revivePanel?.Offer is not { IsFinished: false } offer) return;
        if (!offer.Options.VideoOffered)
        {
            offer.PayWithCoins();
            return;
        }
        VideoShowing = true;
        revivePanel.Enabled = false;
        service?.CallVideo(RewardOrders.HubVideo.SnakeContinue);
    }

    /// <summary>The host answered a video, granted or not: the countdown goes on (or the run, when granted).</summary>
    public void VideoAnswered()
    {
        VideoShowing = false;
        if (revivePanel != null) revivePanel.Enabled = true;
    }

    /// <summary>A granted revive video (order 5): the offer ends in a revive, if it still stands.</summary>
    public void ContinueByVideo()
    {
        VideoAnswered();
        revivePanel?.GrantVideo();
    }

    /// <summary>Resumes the run where it stopped, with <see cref="beginsize"/> balls; the score stays.</summary>
    public void _Continue()
    {
        for (int i = 1; i < beginsize; i++) AddBodyPart();
        AttachToHead();
        _StartMainMenu?.SetActive(false);
        Sounds?.StopTimerSound();
        ShowHead(true);
        _isPlay = _isStart = true;
        _TimeCountSpeed = 0;
        ClearTheWayAhead();
        if (CameraFollow is { } cam) cam._isStop = false;
    }

    /// <summary>
    /// The revived snake's grace: the row it died on is cleared (the head may press on two of its
    /// blocks at once), and the rows on their way are drawn anew for its balls, as the pace starts
    /// again from 0.
    /// </summary>
    void ClearTheWayAhead()
    {
        if (Head is not { } head) return;
        float headZ = head.Position.Z;
        var ahead = FindObjectsOfType<BlockScript>(includeInactive: true)
            .Where(r => r.IsAheadOf(headZ)).OrderBy(r => r.Transform.Position.Z).ToList();
        if (ahead.Count == 0) return;
        ahead[0].BreakAll();
        foreach (var row in ahead.Skip(1)) row.RandomBlockType();
    }

    /// <summary>Whether a panel is up: a pop-in counts from its opening, not once its closing has begun.</summary>
    static bool IsShown(GameObject? panel) =>
        panel != null && panel.ActiveSelf && (panel.GetComponent<Ui.UiPopIn>() is not { } pop || pop.IsOpen);
}
