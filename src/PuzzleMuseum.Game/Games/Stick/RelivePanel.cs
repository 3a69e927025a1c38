using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The revive offer of a finished run, on the shared revive panel with no countdown: revive for
/// coins, or by video when the host offers videos; coins by a video or a rating beside it; give up
/// returns to the game-over panel. A revive reloads the scene, which resumes the run with its score.
/// </summary>
public sealed class RelivePanel : Behaviour
{
    public static string ShortOfCoinsText => Localization.Get("stick.revive.short");

    public Service? service;
    public RevivePanel? revive;
    public GameObject? Cm, Video;

    protected override void Start() => service = GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>();

    public void Show()
    {
        Video?.SetActive(GlobalValue.VideoAppear == 1);
        Cm?.SetActive(GlobalValue.CommentAppear == 1);
        revive?.Open(new ReviveOptions
        {
            Price = StickTuning.ReviveCoins,
            Wallet = Wallet.Coins,
            Seconds = null,
            VideoOffered = GlobalValue.VideoAppear == 1,
            Title = Localization.Get("stick.revive.title"),
            Lines = [Localization.Get("stick.revive.line")],
            CoinsText = Localization.Format("games.revive.coins", StickTuning.ReviveCoins),
            RequestVideo = () => service?.CallVideo(RewardOrders.HubVideo.StickRevive),
            ShortOfCoins = () => service?.CallShowToast(ShortOfCoinsText),
        }, Answered);
    }

    public void Hide()
    {
        if (revive?.pop is { } pop && pop.GameObject.ActiveSelf) pop.Hide();
    }

    /// <summary>The host granted the revive video; too late once the offer has ended.</summary>
    public void GrantVideo() => revive?.GrantVideo();

    public void OnClickVideo() => service?.CallVideo(RewardOrders.HubVideo.Coins);

    public void OnClickCm() => service?.CallComment(RewardOrders.HubRating.Coins);

    /// <summary>No revive: the game-over panel, as at the end of a run.</summary>
    public void OnBack()
    {
        DelegateManager.RaiseOnGameOver();
        UIManager.instance?.ShowGameOver();
        GlobalValue.SetRecord(StickScene.RecordSlot, 0);
    }

    void Answered(ReviveAnswer how)
    {
        if (how is ReviveAnswer.Coins or ReviveAnswer.Video)
        {
            HomePanelView.isReliveClicked = true;
            SceneManager.LoadScene(StickScene.Name);
        }
        else OnBack();
    }
}
