using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Hub;

/// <summary>The short loading scene: it reopens the hub after <see cref="Seconds"/>, its bar filling meanwhile.</summary>
public sealed class LoadingUIType : Behaviour
{
    public const float Seconds = 3f;

    /// <summary>Shows how much of the wait has passed.</summary>
    public UiBar? bar;

    [NonCopied] float _elapsed;

    protected override void Start()
    {
        // The wait is the time to draw the hub's tile pictures and make its sounds, so that the hub opens without a stall.
        Shell.PicturePrefetch.Start(HubScene.PicturesDrawnAhead(), uploadAhead: true);
        Shell.SoundPrefetch.Start(Shell.AudioControllerBuilder.ShortSoundPaths);
        Invoke(nameof(GotoNext), Seconds);
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (bar != null) bar.Value = _elapsed / Seconds;
    }

    public void GotoNext() => SceneManager.LoadScene(HubScene.Name);
}
