using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The corner buttons above every screen (more games, free keys) step aside while a pop-up of the
/// play screen is up, so that nothing is tappable over a question or the end of a picture.
/// </summary>
public sealed class CornerButtons : Behaviour
{
    public CanvasGroup? group;

    protected override void Update()
    {
        if (group == null) return;
        bool covered = Playing.instance is { AnyPopupOpen: true };
        group.Alpha = covered ? 0f : 1f;
        group.BlocksRaycasts = !covered;
    }
}
