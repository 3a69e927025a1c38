using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;
using Common = PuzzleMuseum.Game.Games.Common;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The end of a run: score and the best as it stood before this run (the new best is stored at
/// once and shown the next time), restart, revive, home, the host's video and rating, and the share.
/// </summary>
public sealed class GameOverPanel : Behaviour
{
    public Service? service;
    public Common.GameOverPanel? panel;
    public Text? ScoreTittle;
    public GameObject? Cm, Video;

    protected override void Start() => service = GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>();

    public void Show()
    {
        GameObject.SetActive(true);
        int best = DataManager.hscore;
        if (best < DataManager.score) DataManager.hscore = DataManager.score;
        if (ScoreTittle != null) ScoreTittle.Value = DataManager.scoreTittle;
        panel?.Show(new Common.GameOverContent
        {
            Title = DataManager.gameOver,
            Score = DataManager.score.ToString(CultureInfo.InvariantCulture),
            Best = $"{DataManager.best}: {best.ToString(CultureInfo.InvariantCulture)}",
            VideoOffered = GlobalValue.VideoAppear == 1,
            RatingOffered = GlobalValue.CommentAppear == 1,
        });
    }

    public void Hide() => panel?.pop?.Hide();

    public void OnClickVideo() => service?.CallVideo(RewardOrders.HubVideo.Coins);

    public void OnClickCm() => service?.CallComment(RewardOrders.HubRating.Coins);

    public void OnBack() => SceneManager.LoadScene(StickScene.Name);
}
