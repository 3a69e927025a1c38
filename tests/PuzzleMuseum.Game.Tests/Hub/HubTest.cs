using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Tests.Puzzle.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Hub;

/// <summary>The hub in the harness, its sounds recorded; the store is prepared before the hub opens.</summary>
public abstract class HubTest : HarnessTest
{
    protected RecordingAudioDevice Sounds { get; } = new();

    protected HubTest() => Audio.Use(Sounds);

    public override void Dispose()
    {
        base.Dispose();
        Audio.Use(new SilentAudioDevice());
    }

    /// <summary>
    /// Opens the hub with the host answering <paramref name="commentFlag"/> to the rating flag, after
    /// <paramref name="prepare"/> has filled the store, and stops once the hub has started and the host's flags are in.
    /// </summary>
    protected HeadlessApp Open(int commentFlag = 0, Action<HeadlessApp>? prepare = null)
    {
        Start(new HeadlessOptions { FirstScene = AppBoot.StartSceneName, CommentFlag = commentFlag, Seed = 1 });
        prepare?.Invoke(App);
        SceneManager.LoadScene(HubScene.Name);
        App.Until("the hub is open", () => App.SceneName == HubScene.Name && Menu is { } m && m.service != null, 2);
        App.Step(2);
        Sounds.Started.Clear();
        return App;
    }

    protected MainMenuController Menu => App.Component<MainMenuController>()!;

    protected bool LockShown => App.IsActive(HubScene.Game3LockPath);

    protected string Coins => App.Text(HubScene.CoinShowTextPath)!;

    protected (bool On, bool Off) MusicFaces => (App.IsActive(HubScene.MusicBtnPath), App.IsActive(HubScene.MusicBtn0Path));

    protected void AnswerRating(string answer = HostCallbacks.True)
    {
        App.HostAnswer(HostCallbacks.Comment, answer);
        App.Step();
    }

    protected void AnswerVideo(string answer = HostCallbacks.True)
    {
        App.HostAnswer(HostCallbacks.Video, answer);
        App.Step();
    }

    protected static void SetStickUnlocked(HeadlessApp app) =>
        app.SetString(GlobalValue.RecordNumberKey, "0|0|0|0|0|0|1|0|0|0");
}
