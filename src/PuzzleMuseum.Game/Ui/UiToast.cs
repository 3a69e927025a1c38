using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>The toast banner near the bottom of the screen; what it shows and for how long is a <see cref="ToastQueue"/>'s.</summary>
public sealed class UiToast : Behaviour
{
    public const string TextName = "Text";

    static readonly Vector2 Size = new(620, 84);
    /// <summary>Above the bottom controls of any screen, below its middle.</summary>
    static readonly Vector2 Offset = new(0, 170);

    /// <summary>How far above the screen's bottom the banner's top edge stands: what is to stay in view while a toast shows keeps above it.</summary>
    public static float Top => Offset.Y + Size.Y / 2;

    public Text? text;

    /// <summary>The text on show; null when the banner is hidden.</summary>
    public string? Shown => GameObject.ActiveSelf ? text?.Value : null;

    /// <summary>Shows that text on the banner; null or empty hides it.</summary>
    public void Show(string? message)
    {
        if (text != null) text.Value = message ?? "";
        GameObject.SetActive(!string.IsNullOrEmpty(message));
    }

    /// <summary>Stands the banner's centre that many units above the screen's bottom.</summary>
    public void StandAt(float height) => ((RectTransform)Transform).AnchoredPosition = new Vector2(0, height);

    /// <summary>The height above the screen's bottom the banner's centre stands at unless told otherwise.</summary>
    public static float Height => Offset.Y;

    /// <summary>A hidden banner under <paramref name="parent"/>, pinned to its bottom centre.</summary>
    public static UiToast Build(string name, Transform parent, UiTheme theme)
    {
        var back = UiPicture.Shape(name, parent, Size, Vector2.Zero, theme, theme.ToastColor);
        back.RectTransform!.Place(anchor: new Vector2(0.5f, 0f), offset: Offset);
        var toast = back.GameObject.AddComponent<UiToast>();
        toast.text = UiLabel.Build(TextName, back.RectTransform!, "", Size - new Vector2(40, 0), Vector2.Zero, theme.ToastText);
        back.GameObject.SetActive(false);
        return toast;
    }
}
