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

    /// <summary>The smallest size a <see cref="Number"/> shrinks to.</summary>
    public const int MinNumberSize = 14;

    /// <summary>A count on one line: a long one (up to the ten digits of a full wallet) shrinks to fit instead of wrapping.</summary>
    public static Text Number(string name, Transform parent, string value, Vector2 size, Vector2 position, TextStyle style)
    {
        var text = Build(name, parent, value, size, position, style);
        (text.Wrap, text.BestFit, text.MinFontSize, text.MaxFontSize) = (false, true, MinNumberSize, style.Size);
        return text;
    }

    /// <summary>The edge of an outlined text: dark and mostly opaque, so that white reads on white.</summary>
    public static readonly Color OutlineColor = new(0.12f, 0.07f, 0.18f, 0.8f);
    /// <summary>The edge is this share of the font size, from 1.5 to 4 units (a wider one blurs big digits).</summary>
    const float OutlineShare = 1f / 22, MinOutline = 1.5f, MaxOutline = 4f;

    /// <summary>Gives the text that size, colour, weight and edge.</summary>
    public static void Apply(Text text, TextStyle style)
    {
        text.FontSize = style.Size;
        text.Color = style.Color;
        text.FontStyle = style.Weight;
        if (!style.Outlined) return;
        var outline = text.GameObject.GetComponent<Outline>() ?? text.GameObject.AddComponent<Outline>();
        outline.EffectColor = OutlineColor;
        float edge = Math.Clamp(style.Size * OutlineShare, MinOutline, MaxOutline);
        outline.EffectDistance = new Vector2(edge, -edge);
    }
}
