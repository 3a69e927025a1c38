using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The splash over the puzzle's first screen: it stays 3 s, then fades away in half a second; any
/// input goes straight to the map, and a skip on the start screen skips it too.
/// </summary>
public sealed class Intro : Behaviour
{
    public const float ShowSeconds = 3f, FadeSeconds = 0.5f;

    protected override void Awake()
    {
        if (SceneArguments.Take<SplashSkip.Requested>() != null) GameObject.SetActive(false);
    }

    protected override void Start()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.TweenAlpha(0f, FadeSeconds).SetDelay(ShowSeconds).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Goes at once.</summary>
    public void Skip()
    {
        GetComponent<CanvasGroup>()?.KillTweens();
        GameObject.SetActive(false);
    }
}
