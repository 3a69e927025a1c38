using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Host.Desktop;

/// <summary>
/// The pieces the desktop host's cards are made of, in the host's own look. Uses the interface
/// kit's sprites when they are there and plain tinted rectangles when they are not.
/// </summary>
internal static class HostUi
{
    const string CardSprite = "kit/panel/card";
    const string PrimaryButtonSprite = "kit/button/primary";
    const string SecondaryButtonSprite = "kit/button/secondary";
    const string FullStarSprite = "kit/star/full";
    const string EmptyStarSprite = "kit/star/empty";
    const string ShapeSprite = "kit/white/rect";

    public static readonly Color Shade = new(0f, 0f, 0f, 0.6f);
    public static readonly Color CardColor = new(0.99f, 0.97f, 0.93f);
    public static readonly Color AdCardColor = new(0.13f, 0.15f, 0.22f);
    public static readonly Color TitleColor = new(0.36f, 0.22f, 0.12f);
    public static readonly Color BodyColor = new(0.42f, 0.36f, 0.3f);
    public static readonly Color PrimaryColor = new(0.96f, 0.55f, 0.18f);
    public static readonly Color SecondaryColor = new(0.82f, 0.8f, 0.77f);
    public static readonly Color BarBackColor = new(0.86f, 0.83f, 0.78f);
    public static readonly Color BarFillColor = new(0.33f, 0.72f, 0.38f);
    public static readonly Color StarOnColor = new(1f, 0.76f, 0.15f);
    public static readonly Color StarOffColor = new(0.78f, 0.76f, 0.72f);
    public static readonly Color ToastColor = new(0.12f, 0.12f, 0.12f, 0.85f);

    /// <summary>A rectangle under the parent, centred at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        RectTransform.CreateChild(name, parent, size, position);

    /// <summary>Pins the rectangle to a point of its parent (normalised, (0, 0) bottom-left), offset in units.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rectangle that fills the parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = new GameObject(name, typeof(RectTransform)).RectTransform!;
        rect.SetParent(parent, false);
        rect.Stretch();
        return rect;
    }

    /// <summary>A plain or 9-sliced picture; tinted when the sprite is missing.</summary>
    public static Image Picture(RectTransform rect, string? spritePath, Color fallback, bool catchesTaps = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        var sprite = spritePath == null ? null : Resources.LoadSprite(spritePath);
        image.Sprite = sprite;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = sprite == null ? fallback : Color.White;
        image.RaycastTarget = catchesTaps;
        return image;
    }

    public static Image Card(RectTransform rect) => Picture(rect, CardSprite, CardColor);

    /// <summary>A rounded rectangle in that colour (square when the kit is missing).</summary>
    public static Image Shape(RectTransform rect, Color color, bool catchesTaps = false)
    {
        var image = Picture(rect, ShapeSprite, color, catchesTaps);
        image.Color = color;
        return image;
    }

    public static Text Label(string name, Transform parent, string value, Vector2 size, Vector2 position, int fontSize, Color color,
        FontStyle style = FontStyle.Normal)
    {
        var text = Rect(name, parent, size, position).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.FontStyle = style;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    public static Button Button(string name, Transform parent, string label, Vector2 size, Vector2 position, bool primary, Action onClick)
    {
        var rect = Rect(name, parent, size, position);
        var face = Picture(rect, primary ? PrimaryButtonSprite : SecondaryButtonSprite, primary ? PrimaryColor : SecondaryColor);
        var button = rect.GameObject.AddComponent<Button>();
        button.Transition = Transition.ColorTint | Transition.Scale;
        button.OnClick.AddListener(onClick);
        // The kit's buttons are both strongly coloured; the plain grey one needs dark text.
        bool lightText = primary || face.Sprite != null;
        Label("Label", rect, label, size, Vector2.Zero, 32, lightText ? Color.White : TitleColor, FontStyle.Bold);
        return button;
    }

    /// <summary>A star to tap: the kit's star pictures, or a tinted square with a star glyph.</summary>
    public static Image Star(string name, Transform parent, Vector2 size, Vector2 position, Action onClick)
    {
        var rect = Rect(name, parent, size, position);
        var image = Picture(rect, FullStarSprite, StarOnColor);
        if (image.Sprite == null)
        {
            // The square is only the tap area; the glyph shows the star.
            image.Color = Color.White.WithAlpha(0f);
            Label("Glyph", rect, "★", size, Vector2.Zero, (int)size.Y, StarOnColor);
        }
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        return image;
    }

    /// <summary>Shows a star lit or unlit.</summary>
    public static void SetStar(Image star, bool lit)
    {
        var glyph = star.Transform.Find("Glyph")?.GameObject.GetComponent<Text>();
        if (glyph != null)
        {
            glyph.Color = lit ? StarOnColor : StarOffColor;
            return;
        }
        star.Sprite = Resources.LoadSprite(lit ? FullStarSprite : EmptyStarSprite) ?? star.Sprite;
    }

    /// <summary>A horizontal bar filled from the left; returns the fill.</summary>
    public static Image Bar(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var back = Rect(name, parent, size, position);
        Shape(back, BarBackColor);
        // Not rounded: a sliced fill would squash its corners while the bar is short.
        var fill = Picture(Fill("Fill", back), null, BarFillColor, catchesTaps: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        return fill;
    }
}
