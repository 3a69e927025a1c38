using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>Buttons that sink and darken while pressed and play the theme's tap sound before their action.</summary>
public static class UiButton
{
    /// <summary>The name of a button's label under it.</summary>
    public const string LabelName = "Label";
    /// <summary>The name of an icon button's picture under it.</summary>
    public const string IconName = "Icon";

    /// <summary>A pill button with a label; <paramref name="text"/> overrides the theme's button text.</summary>
    public static Button Build(string name, Transform parent, string label, Vector2 size, Vector2 position, UiTheme theme,
        Action onClick, ButtonKind kind = ButtonKind.Primary, TextStyle? text = null)
    {
        var rect = UiLayout.Rect(name, parent, size, position);
        var sprite = Resources.LoadSprite(kind == ButtonKind.Primary ? theme.PrimaryButtonSprite : theme.SecondaryButtonSprite);
        var face = UiPicture.On(rect, sprite, sprite != null ? Color.White : Fallback(theme, kind), catchesTaps: true);
        var style = text ?? theme.ButtonText;
        // The plain grey face of a missing kit is too light for white text.
        if (face.Sprite == null && kind == ButtonKind.Secondary && text == null) style = style with { Color = theme.Title.Color };
        UiLabel.Build(LabelName, rect, label, size, Vector2.Zero, style);
        return Wire(rect, theme, onClick);
    }

    /// <summary>A round button showing the kit sprite at <paramref name="iconPath"/> (its face is the round kit button).</summary>
    public static Button Icon(string name, Transform parent, string iconPath, float side, Vector2 position, UiTheme theme, Action onClick)
    {
        var rect = UiLayout.Rect(name, parent, new Vector2(side), position);
        UiPicture.KitOn(rect, theme.RoundButtonSprite, theme.PrimaryColor, catchesTaps: true);
        // The face's raised lip sits below; the icon centres on the face above it.
        UiPicture.KitOn(UiLayout.Rect(IconName, rect, new Vector2(side * 0.55f), new Vector2(0, side * 0.03f)), iconPath, Color.White)
            .PreserveAspect = true;
        return Wire(rect, theme, onClick);
    }

    /// <summary>Makes any picture a button: the press motion, the tap sound, then <paramref name="onClick"/>.</summary>
    public static Button Wire(RectTransform rect, UiTheme theme, Action onClick)
    {
        var button = rect.GameObject.AddComponent<Button>();
        button.Transition = Transition.ColorTint | Transition.Scale;
        if (theme.TapSound is { } tap) button.OnClick.AddListener(tap);
        button.OnClick.AddListener(onClick);
        return button;
    }

    static Color Fallback(UiTheme theme, ButtonKind kind) => kind == ButtonKind.Primary ? theme.PrimaryColor : theme.SecondaryColor;
}
