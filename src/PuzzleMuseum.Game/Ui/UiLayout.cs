using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>Rectangles under a parent: centred, filling it, or pinned to one of its points.</summary>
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
}
