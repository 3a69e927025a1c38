using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// A text look: size in canvas units, colour and weight; <paramref name="Outlined"/> rings the
/// glyphs with a dark edge, for light text that must read over any backdrop, pale ones included.
/// </summary>
public readonly record struct TextStyle(int Size, Color Color, FontStyle Weight = FontStyle.Normal, bool Outlined = false);

/// <summary>A museum's colours: the backdrop's top and bottom, and an accent for its controls.</summary>
public readonly record struct MuseumPalette(Color Top, Color Bottom, Color Accent);

/// <summary>The kit's panel pictures: a cream card, a framed pop-up, a dark see-through overlay.</summary>
public enum PanelKind { Card, Popup, Overlay }

/// <summary>The kit's button faces: the warm call to action, and the cool alternative.</summary>
public enum ButtonKind { Primary, Secondary }

/// <summary>
/// The one look of every screen: the kit's sprites by resource path, text styles, colours, the
/// eight museum palettes and the tap sound. Immutable; a scene makes its variant with <c>with</c>.
/// </summary>
public sealed record UiTheme
{
    /// <summary>The warm dark brown of titles; first, as <see cref="Default"/> is made from it.</summary>
    public static readonly Color Ink = Color.FromHex("#5B3A29");

    /// <summary>The app's look, silent: scenes add their <see cref="TapSound"/>.</summary>
    public static UiTheme Default { get; } = new();

    public string CardSprite { get; init; } = "kit/panel/card";
    public string PopupSprite { get; init; } = "kit/panel/popup";
    public string OverlaySprite { get; init; } = "kit/panel/overlay";
    public string PrimaryButtonSprite { get; init; } = "kit/button/primary";
    public string SecondaryButtonSprite { get; init; } = "kit/button/secondary";
    public string RoundButtonSprite { get; init; } = "kit/button/round";
    public string StarLitSprite { get; init; } = "kit/star/full";
    public string StarUnlitSprite { get; init; } = "kit/star/empty";
    /// <summary>A white rounded rectangle (9-slice) to tint.</summary>
    public string ShapeSprite { get; init; } = "kit/white/rect";
    public string CircleSprite { get; init; } = "kit/white/circle";

    /// <summary>The big title of a screen.</summary>
    public TextStyle Heading { get; init; } = new(96, Ink, FontStyle.Bold);
    /// <summary>A pop-up's title, across the top of its panel.</summary>
    public TextStyle PopupTitle { get; init; } = new(48, Ink, FontStyle.Bold);
    /// <summary>A panel's title.</summary>
    public TextStyle Title { get; init; } = new(40, Ink, FontStyle.Bold);
    public TextStyle Body { get; init; } = new(28, new Color(0.42f, 0.36f, 0.3f));
    /// <summary>Small print: hints, key help.</summary>
    public TextStyle Caption { get; init; } = new(26, Ink.WithAlpha(0.6f));
    /// <summary>On a coloured button face; <see cref="ButtonKind"/> never changes it.</summary>
    public TextStyle ButtonText { get; init; } = new(32, Color.White, FontStyle.Bold);
    public TextStyle ToastText { get; init; } = new(30, Color.White);

    /// <summary>Where the kit's sprites are missing: the card and button faces as plain colours.</summary>
    public Color CardColor { get; init; } = new(0.99f, 0.97f, 0.93f);
    public Color PrimaryColor { get; init; } = new(0.96f, 0.55f, 0.18f);
    public Color SecondaryColor { get; init; } = new(0.82f, 0.8f, 0.77f);
    /// <summary>A dark screen area: a video frame, an ad.</summary>
    public Color DarkColor { get; init; } = new(0.13f, 0.15f, 0.22f);
    public Color BarBackColor { get; init; } = new(0.86f, 0.83f, 0.78f);
    public Color BarFillColor { get; init; } = new(0.33f, 0.72f, 0.38f);
    public Color StarLitColor { get; init; } = new(1f, 0.76f, 0.15f);
    public Color StarUnlitColor { get; init; } = new(0.78f, 0.76f, 0.72f);
    public Color ToastColor { get; init; } = new(0.12f, 0.12f, 0.12f, 0.85f);
    /// <summary>What a pop-up's "BG" darkens to.</summary>
    public Color ShadeColor { get; init; } = new(0f, 0f, 0f, 0.7f);

    /// <summary>A panel's drop shadow: the panel's own rounded shape, darkened and dropped below it.</summary>
    public Color PanelShadowColor { get; init; } = new(0.2f, 0.1f, 0.05f, 0.28f);
    public Vector2 PanelShadowOffset { get; init; } = new(0, -10);

    /// <summary>A picture frame's rim and the dark well its picture sits in.</summary>
    public Color FrameColor { get; init; } = new(0.99f, 0.96f, 0.9f);
    public Color WellColor { get; init; } = new(0.3f, 0.24f, 0.22f);

    /// <summary>Played on every button tap before its action; null is silence.</summary>
    public Action? TapSound { get; init; }

    public IReadOnlyList<MuseumPalette> Museums { get; init; } =
    [
        new(new(0.98f, 0.93f, 0.84f), new(0.93f, 0.8f, 0.66f), Color.FromHex("#3FA6DD")),
        new(new(0.99f, 0.9f, 0.78f), new(0.9f, 0.72f, 0.55f), Color.FromHex("#A95E2A")),
        new(new(0.99f, 0.89f, 0.9f), new(0.92f, 0.7f, 0.75f), Color.FromHex("#E4507F")),
        new(new(0.95f, 0.91f, 0.86f), new(0.82f, 0.74f, 0.68f), Color.FromHex("#7558C9")),
        new(new(0.92f, 0.9f, 0.96f), new(0.74f, 0.72f, 0.86f), Color.FromHex("#A8322F")),
        new(new(0.99f, 0.94f, 0.8f), new(0.95f, 0.78f, 0.5f), Color.FromHex("#EA5A2E")),
        new(new(0.9f, 0.96f, 0.88f), new(0.7f, 0.85f, 0.68f), Color.FromHex("#4DB25A")),
        new(new(0.88f, 0.94f, 0.98f), new(0.62f, 0.76f, 0.9f), Color.FromHex("#4452C4")),
    ];

    /// <summary>The palette of museum <paramref name="museum"/>; any number wraps round the eight.</summary>
    public MuseumPalette Museum(int museum) => Museums[((museum % Museums.Count) + Museums.Count) % Museums.Count];

    public string PanelSprite(PanelKind kind) => kind switch
    {
        PanelKind.Popup => PopupSprite,
        PanelKind.Overlay => OverlaySprite,
        _ => CardSprite,
    };
}
