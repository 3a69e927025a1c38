using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>
/// The play screen of the Board scene's last picture, solved by following the best-next-slide
/// hint: each hint glows a while before its tile slides, and the end pop-up shows the shortest
/// solution. The solve is shown but not recorded, so the demonstration changes nothing kept.
/// </summary>
public static class BestMoveDemoScene
{
    public const string Name = "BestMoveDemo";
    public const string AutoplayName = "BestMoveAutoplay";

    public static void Register() => SceneManager.Register(Name, Build,
        "the play screen solved by its own best-next-slide hints (nothing is stored)");

    static void Build()
    {
        PlayScreenScene.Build();
        new GameObject(AutoplayName).AddComponent<BestMoveAutoplay>();
    }
}

/// <summary>Asks for the best next slide, lets it glow, then slides that tile, until the picture is solved.</summary>
internal sealed class BestMoveAutoplay : Behaviour
{
    /// <summary>Long enough to see the glow and its arrow; short enough that a picture solves in a minute.</summary>
    const float GlowSeconds = 1.1f;
    /// <summary>Hints granted for the demonstration, more than any picture needs.</summary>
    const int DemoHints = 1000;

    float _glowSince = -1;

    protected override void Update()
    {
        var screen = Playing.instance;
        if (screen == null) return;
        screen.RecordsResult = false;
        if (screen.state != Playing.PuzzleState.InPlay || screen.blockIsMoving) return;
        var glow = screen.BestMoveGlow;
        if (glow is not { IsShowing: true })
        {
            _glowSince = -1;
            screen.best_move_hints_left = DemoHints;
            screen.OpenBestMoveAsking();
            return;
        }
        if (_glowSince < 0) _glowSince = Time.UnscaledElapsed;
        if (Time.UnscaledElapsed - _glowSince < GlowSeconds) return;
        var tile = screen.BestMoveTile;
        if (tile != null) screen.PlayerMoveBlockInput(tile);
    }
}
