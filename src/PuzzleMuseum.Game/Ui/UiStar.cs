using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>A star shown lit or unlit: the kit's two star pictures, or a star glyph in two colours when the kit is missing.</summary>
public sealed class UiStar : Behaviour
{
    public const string GlyphName = "Glyph";

    public Image? image;
    public Text? glyph;
    public Sprite? litSprite, unlitSprite;
    public Color litColor, unlitColor;

    bool _lit = true;

    /// <summary>Lit (gold) or unlit (grey).</summary>
    public bool Lit
    {
        get => _lit;
        set
        {
            _lit = value;
            if (glyph != null) glyph.Color = value ? litColor : unlitColor;
            else if (image != null) image.Sprite = (value ? litSprite : unlitSprite) ?? image.Sprite;
        }
    }

    /// <summary>A lit star centred at <paramref name="position"/>; with <paramref name="onClick"/> it is also a button.</summary>
    public static UiStar Build(string name, Transform parent, Vector2 size, Vector2 position, UiTheme theme, Action? onClick = null)
    {
        var rect = UiLayout.Rect(name, parent, size, position);
        var lit = Resources.LoadSprite(theme.StarLitSprite);
        var image = UiPicture.On(rect, lit, Color.White, catchesTaps: onClick != null);
        var star = rect.GameObject.AddComponent<UiStar>();
        star.image = image;
        star.litSprite = lit;
        star.unlitSprite = Resources.LoadSprite(theme.StarUnlitSprite);
        star.litColor = theme.StarLitColor;
        star.unlitColor = theme.StarUnlitColor;
        if (lit == null)
        {
            // The clear square is only the tap area; the glyph shows the star.
            image.Color = Color.Clear;
            star.glyph = UiLabel.Build(GlyphName, rect, "★", size, Vector2.Zero, new TextStyle((int)size.Y, theme.StarLitColor));
        }
        if (onClick != null) UiButton.Wire(rect, theme, onClick);
        return star;
    }
}
