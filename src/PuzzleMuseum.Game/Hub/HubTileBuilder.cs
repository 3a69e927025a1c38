using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Hub;

/// <summary>A game tile of the hub: a card with the game's picture, its name and a line on how it plays.</summary>
public static class HubTileBuilder
{
    public static readonly Vector2 TileSize = new(320, 296);
    /// <summary>The picture keeps the kit tile's 300 x 220 proportions; the card's lower lip keeps its bottom 20 units.</summary>
    static readonly Vector2 ArtSize = new(278, 204), ArtPosition = new(0, 40);
    static readonly Vector2 NameSize = new(300, 42), NamePosition = new(0, -84);
    static readonly Vector2 TaglineSize = new(300, 28), TaglinePosition = new(0, -114);
    const int NameFontSize = 34, TaglineFontSize = 22;

    /// <summary>The keyboard choice's ring reaches this far past the card on every side.</summary>
    public const float RingMargin = 9;

    public const string ArtName = "Art";

    public static Button Build(HubGame game, Transform parent, Vector2 position, UiTheme theme, Action onClick)
    {
        var card = UiPanel.Build(HubScene.GameButtonName(game.Number), parent, TileSize, position, theme).RectTransform!;
        UiPicture.Kit(ArtName, card, ArtSize, ArtPosition, game.TileSprite, game.Accent).PreserveAspect = true;
        UiLabel.Build("Name", card, game.Title, NameSize, NamePosition, theme.Title with { Size = NameFontSize, Color = game.Accent });
        ReadableTextSize.Hold(UiLabel.Build("Tagline", card, game.Tagline, TaglineSize, TaglinePosition,
            theme.Caption with { Size = TaglineFontSize }));
        return UiButton.Wire(card, theme, onClick);
    }

    /// <summary>The glowing ring behind the tile chosen with the keys: the card's own rounded shape, larger and tinted.</summary>
    public static RectTransform Ring(Transform parent, UiTheme theme)
    {
        var sprite = Resources.LoadSprite(theme.CardSprite) ?? Resources.LoadSprite(theme.ShapeSprite);
        var ring = UiPicture.Build(HubTileChoice.RingName, parent, TileSize + new Vector2(2 * RingMargin), Vector2.Zero, sprite,
            Color.White.WithAlpha(0.85f));
        return ring.RectTransform!;
    }

    /// <summary>The stick game's lock: the picture dimmed under a padlock and what opens it.</summary>
    public static GameObject Lock(RectTransform tile, UiTheme theme)
    {
        var shade = UiPicture.Shape("Game3Lock", tile, ArtSize - new Vector2(16, 18), ArtPosition + new Vector2(0, 3), theme,
            new Color(0.16f, 0.08f, 0.12f, 0.55f));
        UiPicture.Kit("Padlock", shade.Transform, new Vector2(88), new Vector2(0, 26), "kit/lock/closed", theme.StarLitColor)
            .PreserveAspect = true;
        UiLabel.Build("Hint", shade.Transform, Localization.Get("hub.locked"), new Vector2(260, 40), new Vector2(0, -48),
            theme.ButtonText with { Size = 28 });
        return shade.GameObject;
    }
}
