using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>The splash over the puzzle's first screen: it stays 3 s, then fades away in half a second.</summary>
public sealed class Intro : Behaviour
{
    public const float ShowSeconds = 3f, FadeSeconds = 0.5f;

    protected override void Start()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.TweenAlpha(0f, FadeSeconds).SetDelay(ShowSeconds).OnComplete(() => GameObject.SetActive(false));
    }
}
