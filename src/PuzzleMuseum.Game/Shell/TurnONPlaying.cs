using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Shell;

/// <summary>The start screen's step: asks the host for its interface type, and opens the puzzle 1.5 s later.</summary>
public sealed class TurnONPlaying : Behaviour
{
    public const float OpenDelay = 1.5f;

    /// <summary>Fills as the wait runs out, so the short pause reads as loading.</summary>
    public UiBar? progress;

    float _waited;

    protected override void Start()
    {
        GameObject.FindPath(HostChannel.BridgeObjectName)?.GetComponent<Service_icon>()?.CallUIType();
        // The wait is the time to draw what the puzzle shows first, so that it opens without a stall.
        // Its interface pictures go to the graphics device ahead too; of the buildings, only one or two show at once.
        PicturePrefetch.Start(PlayingScene.InterfacePictures, uploadAhead: true);
        PicturePrefetch.Start(PlayingScene.BuildingsShown());
        SoundPrefetch.Start(Puzzle.Shell.EffectSound.SoundPaths);
        Invoke(nameof(OpenPuzzle), OpenDelay);
    }

    protected override void Update()
    {
        _waited += Time.DeltaTime;
        if (progress != null) progress.Value = _waited / OpenDelay;
    }

    public void OpenPuzzle() => SceneManager.LoadScene(PlayingScene.Name);

    /// <summary>The player skipped: the puzzle opens now, straight on its map.</summary>
    public void SkipToMap()
    {
        CancelInvoke(nameof(OpenPuzzle));
        SceneArguments.Set(new SplashSkip.Requested());
        OpenPuzzle();
    }
}
