using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>
/// Lays the play screen out for the window's shape: in the phone's column the board sits between
/// the stats card and the row of hints; in a window wide enough the board grows to the whole
/// height under the stats card and the hints stand in a column beside it, so a landscape window
/// shows a large board instead of a phone's small one in the middle.
/// </summary>
public sealed class PlayScreenShape : Behaviour
{
    /// <summary>Space kept between the board and the hints, and at the canvas's bottom edge.</summary>
    const float Gap = 36f;

    public RectTransform? board;
    public RectTransform[] hints = [];
    /// <summary>The board's scale and centre in the column (from the screen's centre).</summary>
    public float columnScale;
    public Vector2 columnBoard;
    /// <summary>The hints' places in the column, from the screen's bottom middle.</summary>
    public Vector2[] columnHints = [];
    /// <summary>How far below the top the stats card ends, and the largest scale the board takes.</summary>
    public float statsBottom, maxScale;
    public Vector2 hintSize;

    [NonCopied] Vector2 _laidOutFor;

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        if (board == null || Transform.Root.GameObject.GetComponent<Canvas>() is not { } canvas) return;
        var size = canvas.Size;
        if (size == _laidOutFor) return;
        _laidOutFor = size;
        var outer = board.SizeDelta;
        float top = size.Y / 2 - statsBottom - Gap, bottom = -size.Y / 2 + Gap;
        float scale = Math.Clamp((top - bottom) / outer.Y, columnScale, maxScale);
        float hintX = outer.X * scale / 2 + Gap + hintSize.X / 2;
        bool wide = 2 * (hintX + hintSize.X / 2 + Gap) <= size.X;
        if (!wide)
        {
            board.Transform.LocalScale = new Vector3(columnScale);
            board.AnchoredPosition = columnBoard;
            for (int i = 0; i < hints.Length; i++) hints[i].Place(new Vector2(0.5f, 0), columnHints[i]);
            return;
        }
        float centreY = (top + bottom) / 2;
        board.Transform.LocalScale = new Vector3(scale);
        board.AnchoredPosition = new Vector2(0, centreY);
        float step = hintSize.Y + Gap;
        for (int i = 0; i < hints.Length; i++)
            hints[i].Place(new Vector2(0.5f, 0.5f), new Vector2(hintX, centreY + ((hints.Length - 1) / 2f - i) * step));
    }
}
