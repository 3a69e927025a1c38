using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Board;

// Desktop play: the arrow keys (and W A S D) slide the tile beside the gap into it, in the
// direction pressed, through the same queue as a tap; H asks for the best next slide; Enter and
// Space press the default button of the pop-up on top.
public sealed partial class Playing
{
    /// <summary>The button Enter and Space press, per pop-up; set by the screen's builder.</summary>
    public List<Button> DefaultButtons = [];

    /// <summary>Asks for the best next slide.</summary>
    public const string BestMoveKey = "H";

    static readonly (string Key, string Alternative, Cell FromGap)[] SlideKeys =
    [
        ("Left", "A", new Cell(1, 0)),
        ("Right", "D", new Cell(-1, 0)),
        ("Up", "W", new Cell(0, 1)),
        ("Down", "S", new Cell(0, -1)),
    ];

    void HandleKeys()
    {
        if (Input.GetKeyDown("Enter") || Input.GetKeyDown("Space"))
        {
            PressDefaultButton();
            return;
        }
        if (emptyBlock == null || AnyPopupOpen) return;
        if (Input.GetKeyDown(BestMoveKey))
        {
            OpenBestMoveAsking();
            return;
        }
        foreach (var (key, alternative, fromGap) in SlideKeys)
        {
            if (!Input.GetKeyDown(key) && !Input.GetKeyDown(alternative)) continue;
            var cell = emptyBlock.coord + fromGap;
            if (cell.X >= 0 && cell.X < blocksPerLine_x && cell.Y >= 0 && cell.Y < blocksPerLine_y)
                PlayerMoveBlockInput(blocks[cell.X, cell.Y]);
            return;
        }
    }

    /// <summary>The arrow key that slides the tile this far from the gap into it.</summary>
    static string SlideKey(Cell fromGap)
    {
        foreach (var (key, _, from) in SlideKeys)
            if (from == fromGap) return key;
        return "none";
    }

    /// <summary>The topmost open pop-up's default button, if it has one.</summary>
    void PressDefaultButton()
    {
        for (int i = DefaultButtons.Count - 1; i >= 0; i--)
        {
            var button = DefaultButtons[i];
            if (button == null || !button.GameObject.ActiveInHierarchy) continue;
            if (button.GetComponentInParent<UiPopIn>() is { IsOpen: false }) continue;
            button.OnClick.Invoke();
            return;
        }
    }

    /// <summary>A pop-up of this screen covers it (the slide keys rest, the corner buttons step aside).</summary>
    public bool AnyPopupOpen =>
        PopPause is { IsOpen: true } || PopGameEnd is { IsOpen: true } || PopHintPictureAsking is { IsOpen: true } ||
        PopHintNumberAsking is { IsOpen: true } || PopHintPicture is { IsOpen: true } || UI_POP_End is { IsOpen: true } ||
        PopTutorial is { ActiveSelf: true } || Shell.Entity.IsMoreGetKeyPop || PopBestMoveAsking is { IsOpen: true };
}
