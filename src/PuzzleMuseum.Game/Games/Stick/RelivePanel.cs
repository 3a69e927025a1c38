using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The revive offer: revive (by video or for coins), coins by a video or a rating when the host
/// offers them, and back to the game-over panel.
/// </summary>
public sealed class RelivePanel : Behaviour
{
    public Service? service;
    public UiPopIn? pop;
    public GameObject? Cm, Video;
    public Text? reviveLabel;

    protected override void Start() => service = GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>();

    public void Show()
    {
        // The revive goes by video when the host offers videos, else for coins.
        if (reviveLabel != null) reviveLabel.Value = GlobalValue.VideoAppear == 1 ? "看视频复活" : $"复活 ({HomePanelView.ReviveCoins} 金币)";
        Video?.SetActive(GlobalValue.VideoAppear == 1);
        Cm?.SetActive(GlobalValue.CommentAppear == 1);
        pop?.Open();
    }

    public void Hide()
    {
        if (pop != null && pop.GameObject.ActiveSelf) pop.Hide();
    }

    public void OnClickVideo() => service?.CallVideo(RewardOrders.HubVideo.Coins);

    public void OnClickCm() => service?.CallComment(RewardOrders.HubRating.Coins);

    /// <summary>No revive: the game-over panel, as at the end of a run.</summary>
    public void OnBack()
    {
        DelegateManager.RaiseOnGameOver();
        UIManager.instance?.ShowGameOver();
        GlobalValue.SetRecord(StickScene.RecordSlot, 0);
    }
}
