using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>A horizontal bar filled from the left by <see cref="Value"/>, 0 to 1.</summary>
public sealed class UiBar : Behaviour
{
    public const string FillName = "Fill";

    /// <summary>The fill image, set by <see cref="Build"/>.</summary>
    public Image? fill;

    /// <summary>The part filled; anything outside 0 to 1 (or not a number) is held to the nearest end.</summary>
    public float Value
    {
        get => fill?.FillAmount ?? 0f;
        set
        {
            if (fill != null) fill.FillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>An empty bar centred at <paramref name="position"/>.</summary>
    public static UiBar Build(string name, Transform parent, Vector2 size, Vector2 position, UiTheme theme)
    {
        var back = UiPicture.Shape(name, parent, size, position, theme, theme.BarBackColor);
        // Not rounded: a sliced fill would squash its corners while the bar is short.
        var image = UiPicture.On(UiLayout.Fill(FillName, back.RectTransform!), null, theme.BarFillColor);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 0;
        image.FillAmount = 0f;
        var bar = back.GameObject.AddComponent<UiBar>();
        bar.fill = image;
        return bar;
    }
}
