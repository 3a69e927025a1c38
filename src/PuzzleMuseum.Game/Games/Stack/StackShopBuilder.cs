using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// Builds the shop laid over the screens: the shared shop panel selling the slab themes, each
/// card showing its theme's colours as a grid of swatches.
/// </summary>
public static class StackShopBuilder
{
    /// <summary>Four swatches a row, two rows: every colour of an eight-colour theme in the space of the card's picture.</summary>
    const int SwatchColumns = 4;
    const float SwatchSide = 34f, SwatchStep = 39f;
    static readonly Vector2 SwatchCentre = new(0, 55);

    public static ShopPanel Build(Transform canvas, GUIManager gui, ColorsHandler colors, UiTheme theme)
    {
        var themes = new GameObject(nameof(SlabThemes)).AddComponent<SlabThemes>();
        themes.colorsHandler = colors;
        var shop = ShopPanel.Build(canvas, theme, themes.NewModel(), new ShopTexts { Title = Localization.Get("stack.shop.title") });
        var items = shop.pop!.inbox!.Find(ShopPanel.ItemsName)!;
        for (int i = 0; i < StackTuning.Themes.Length; i++)
            Swatches(items.Find(ShopPanel.ItemName(i))!, StackTuning.Themes[i].Colors, theme);
        // The panel closes itself; the screens under it come back with it.
        shop.pop.inbox.Find(ShopPanel.CloseName)!.GameObject.GetComponent<Button>()!.OnClick.AddListener(gui.enableAllCanvas);
        return shop;
    }

    static void Swatches(Transform card, Color[] colors, UiTheme theme)
    {
        int shown = Math.Min(colors.Length, 2 * SwatchColumns);
        for (int i = 0; i < shown; i++)
        {
            var at = SwatchCentre + new Vector2((i % SwatchColumns - (SwatchColumns - 1) / 2f) * SwatchStep, (0.5f - i / SwatchColumns) * SwatchStep);
            UiPicture.Shape("Swatch" + i, card, new Vector2(SwatchSide), at, theme, colors[i]);
        }
    }
}
