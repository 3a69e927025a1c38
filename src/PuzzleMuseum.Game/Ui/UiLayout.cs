using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// Rectangles under a parent: centred, filling it, or pinned to one of its points or to one of the
/// design column's. The canvas always holds the whole column (its reference width across, centred),
/// so a piece pinned to the column sits by the playfield in a wide window and where it always was
/// in a phone's portrait.
/// </summary>
public static class UiLayout
{
    /// <summary>A rectangle under the parent, centred at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        RectTransform.CreateChild(name, parent, size, position);

    /// <summary>A rectangle that fills the parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = RectTransform.CreateChild(name, parent, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>Pins the rectangle to a point of its parent (normalised, (0, 0) bottom-left), offset in units.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>The design column's width in canvas units: the canvas fits the reference width or more.</summary>
    public static readonly float ColumnWidth = Canvas.DesignResolution.X;

    /// <summary>
    /// Pins the rectangle to a point of the design column centred in its parent (normalised, (0, 0)
    /// bottom-left), offset in units: what sits in a corner of a phone's screen sits at the column's
    /// corner beside the playfield in a wide window, instead of at the window's far corner.
    /// </summary>
    public static RectTransform PlaceInColumn(this RectTransform rect, Vector2 anchor, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, anchor.Y);
        rect.AnchoredPosition = offset + new Vector2((anchor.X - 0.5f) * ColumnWidth, 0);
        return rect;
    }
}
