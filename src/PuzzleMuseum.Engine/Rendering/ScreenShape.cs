namespace PuzzleMuseum.Engine;

/// <summary>
/// The one rule every scene lays itself out by, in any window from a tall phone's portrait to a
/// wide monitor: the design is a 9:16 column; a window at least that narrow shows the column's
/// whole width, a wider one shows its whole height with room beside it. Backgrounds and scenery
/// fill the window; what the player must see (a playfield, its HUD) stays in the column.
/// </summary>
public static class ScreenShape
{
    /// <summary>Width over height of the design column.</summary>
    public static readonly float ColumnAspect = Canvas.DesignResolution.X / Canvas.DesignResolution.Y;

    /// <summary>Whether the window is wider than the column: room shows beside it.</summary>
    public static bool IsWide => Camera.Aspect > ColumnAspect;

    /// <summary>How wide the column is in a view of that size: the whole view when it is narrower than the column.</summary>
    public static float ColumnWidth(float viewWidth, float viewHeight) => Math.Min(viewWidth, viewHeight * ColumnAspect);
}
