using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>A line of text, centred in its rectangle unless aligned otherwise.</summary>
public static class UiLabel
{
    /// <summary>A label centred at <paramref name="position"/> from the parent's centre.</summary>
    public static Text Build(string name, Transform parent, string value, Vector2 size, Vector2 position, TextStyle style)
    {
        var text = UiLayout.Rect(name, parent, size, position).GameObject.AddComponent<Text>();
        text.Value = value;
        Apply(text, style);
        return text;
    }

    /// <summary>Gives the text that size, colour and weight.</summary>
    public static void Apply(Text text, TextStyle style)
    {
        text.FontSize = style.Size;
        text.Color = style.Color;
        text.FontStyle = style.Weight;
    }
}
