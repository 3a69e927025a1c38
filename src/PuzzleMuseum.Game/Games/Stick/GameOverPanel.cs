using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The end of a run: score and the best with this run counted (a new best is stored at once and
/// celebrated with the new-record badge), restart, revive (for a run that scored), home,
/// the host's video and rating, and the share.
/// </summary>
public sealed class GameOverPanel : Behaviour
{
    public Service? service;
    public ResultsPanel? panel;
    public Text? ScoreTittle;
    public GameObject? Cm, Video;
    /// <summary>The revive button.</summary>
    public GameObject? revive;

    protected override void Start() => service = GameObject.Find(HostChannel.BridgeObjectName)?.GetComponent<Service>();

    public void Show()
    {
        GameObject.SetActive(true);
        var record = new RunRecord(DataManager.score, DataManager.hscore);
        if (record.IsNew) DataManager.hscore = DataManager.score;
        // A run that scored nothing has nothing to keep: no revive.
        revive?.SetActive(ReviveOffer.IsOfferedFor(DataManager.score));
        if (ScoreTittle != null) ScoreTittle.Value = DataManager.scoreTittle;
        panel?.Show(new ResultsContent
        {
            Title = DataManager.gameOver,
            Score = DataManager.score.ToString(CultureInfo.InvariantCulture),
            Best = $"{DataManager.best}: {record.Best.ToString(CultureInfo.InvariantCulture)}",
            NewBest = record.IsNew,
            VideoOffered = GlobalValue.VideoAppear == 1,
            RatingOffered = GlobalValue.CommentAppear == 1,
        });
    }

    public void Hide() => panel?.pop?.Hide();

    public void OnClickVideo() => service?.CallVideo(RewardOrders.HubVideo.Coins);

    public void OnClickCm() => service?.CallComment(RewardOrders.HubRating.Coins);

    public void OnBack() => SceneManager.LoadScene(StickScene.Name);

    /// <summary>
    /// Saves the screen as it shows now in the album folder "Strindle" of the player's data and tells
    /// where, with the game's line to pass on: the desktop's form of handing the picture to another app.
    /// </summary>
    public void ShareScreenshot() => StartCoroutine(ScreenshotShare.Save(SharePath, text => service?.CallShowToast(text), "\n" + ShareText));

    /// <summary>Where the shared picture goes: one file, replaced by each share.</summary>
    public static string SharePath => Path.Combine(Application.PersistentDataPath, StickTuning.ShareName, StickTuning.ShareName + ".png");

    public static string ShareText => Localization.Format("stick.gameover.share.text", HubGames.ByScene(StickScene.Name)!.Title) + "\n" + StickTuning.StoreAddress;
}
