using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// Fits a snapping row of cards to the window: a window wider than the design column shows as
/// many whole cards as it holds (an odd count, so the chosen one stays in the middle), clipped at
/// their slots so that no card shows cut by the window's edge, with the arrows just outside them;
/// a narrower one keeps the column's view and arrows, clipped to the column once the window is
/// wider than it.
/// </summary>
public sealed class RowWindow : Behaviour
{
    /// <summary>Space between the outer cards and the view's edge, and between the view and an arrow.</summary>
    const float Margin = 16f;

    public RectTransform? view;
    public Mask? mask;
    public RectTransform? prev, next;
    /// <summary>A card's width and the distance from one card's centre to the next, in canvas units.</summary>
    public float cardWidth, slot;
    public float arrowSide;
    /// <summary>The view's width and the arrows' distance from the middle in the design column.</summary>
    public float columnWidth, columnArrowX;

    /// <summary>Adds the fitting to a row built with <paramref name="view"/>'s rectangle as its viewport.</summary>
    public static RowWindow Fit(RectTransform view, float cardWidth, float slot, GameObject prev, GameObject next, float arrowSide, float columnArrowX)
    {
        var mask = view.GameObject.AddComponent<Mask>();
        mask.ShowMaskGraphic = false;
        var fit = view.GameObject.AddComponent<RowWindow>();
        (fit.view, fit.mask, fit.prev, fit.next) = (view, mask, prev.RectTransform, next.RectTransform);
        (fit.cardWidth, fit.slot, fit.arrowSide, fit.columnWidth, fit.columnArrowX) = (cardWidth, slot, arrowSide, view.SizeDelta.X, columnArrowX);
        fit.Apply();
        return fit;
    }

    protected override void Update() => Apply();

    void Apply()
    {
        if (view == null || Transform.Root.GameObject.GetComponent<Canvas>() is not { } canvas) return;
        int cards = CardsThatFit(canvas.Size.X);
        float width = columnWidth, arrowX = columnArrowX;
        if (cards > 1)
        {
            float inner = cards * slot - (slot - cardWidth);
            width = inner + 2 * Margin;
            arrowX = width / 2 + Margin + arrowSide / 2;
        }
        if (view.SizeDelta.X != width) view.SizeDelta = new Vector2(width, view.SizeDelta.Y);
        // A window wider than the column would show the neighbours cut by its edge.
        if (mask != null) mask.Enabled = canvas.Size.X > columnWidth + 1;
        Place(prev, -arrowX);
        Place(next, arrowX);
    }

    /// <summary>The largest odd count of whole cards that fits beside the two arrows.</summary>
    public int CardsThatFit(float canvasWidth)
    {
        int cards = 1;
        while (Needs(cards + 2) <= canvasWidth) cards += 2;
        return cards;
    }

    float Needs(int cards) => cards * slot - (slot - cardWidth) + 2 * (2 * Margin + arrowSide);

    static void Place(RectTransform? arrow, float x)
    {
        if (arrow != null && arrow.AnchoredPosition.X != x) arrow.AnchoredPosition = new Vector2(x, arrow.AnchoredPosition.Y);
    }
}
