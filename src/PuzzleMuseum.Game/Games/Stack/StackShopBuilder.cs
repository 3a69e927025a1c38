using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Builds the shop laid over the screens: a card with the wallet and a close button.</summary>
public static class StackShopBuilder
{
    public const string ShopName = "ShopGui";
    public const string CloseButtonName = "CloseButton";

    static readonly Vector2 CardSize = new(620, 820);

    public static GameObject Build(Transform canvas, GUIManager gui, UiTheme theme)
    {
        var root = UiLayout.Fill(ShopName, canvas);
        UiPicture.On(UiLayout.Fill("Shade", root), null, theme.ShadeColor, catchesTaps: true);
        var card = UiPanel.Build("Card", root, CardSize, Vector2.Zero, theme, PanelKind.Popup);
        UiLabel.Build("Heading", card.Transform, "商店", new Vector2(500, 70), new Vector2(0, 340), theme.Title);
        UiButton.Icon(CloseButtonName, card.Transform, "kit/icon/close", 90, new Vector2(265, 365), theme, gui.deactivateShopGUI);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
