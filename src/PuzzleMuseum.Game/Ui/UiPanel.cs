using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>A rounded panel with a drop shadow that keeps its rounded corners; it stops taps to what lies behind it.</summary>
public static class UiPanel
{
    /// <summary>A panel of that kind centred at <paramref name="position"/>; controls go on the returned image's rectangle.</summary>
    public static Image Build(string name, Transform parent, Vector2 size, Vector2 position, UiTheme theme, PanelKind kind = PanelKind.Card) =>
        On(UiLayout.Rect(name, parent, size, position), theme, kind);

    /// <summary>The panel on an existing rectangle.</summary>
    public static Image On(RectTransform rect, UiTheme theme, PanelKind kind = PanelKind.Card)
    {
        var image = UiPicture.KitOn(rect, theme.PanelSprite(kind), theme.CardColor, catchesTaps: true);
        AddShadow(image, theme);
        return image;
    }

    /// <summary>
    /// The shadow is the picture itself drawn again, darkened, below it: it has the picture's rounded
    /// outline at any size, where a separate shadow rectangle would show past the lower corners.
    /// </summary>
    public static Shadow AddShadow(Graphic graphic, UiTheme theme)
    {
        var shadow = graphic.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = theme.PanelShadowColor;
        shadow.EffectDistance = theme.PanelShadowOffset;
        return shadow;
    }
}
