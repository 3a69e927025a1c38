/*
 * Builds the album's panel for the museum row and refreshes it from the player's photo library.
 * Build lays out the panel with blank texts and a placeholder icon; Show fills them in and can be
 * called repeatedly, as Main does when the map's figures are renewed and while photos are being
 * read. Show finds its parts by name, so the names and nesting made in Build have to match its
 * paths.
 */
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Photos;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Map;

/// <summary>
/// The ninth panel of the museum row, "我的相册": always open; it shows the album's stars, how many
/// photos it holds and the first photo framed, and enters the album's list.
/// </summary>
public static class PhotoPanelBuilder
{
    public const string Name = "Photos", CountName = "PhotoCount", CoverName = "Cover", StartName = "BtnPhotos";
    const float CoverSide = 300f;

    public static GameObject Build(RectTransform content, Vector2 size, UiTheme theme, Action open)
    {
        var palette = theme.Museum(0);
        var panel = UiPanel.Build(Name, content, size, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        UiPicture.Shape("Tint", panel, size - new Vector2(40), Vector2.Zero, theme, palette.Top);
        UiLabel.Build(Main.NameName, panel, PhotoTexts.AlbumName, new Vector2(480, 70), new Vector2(0, size.Y / 2 - 70), theme.Title with { Size = 46 });

        var stars = UiPicture.Shape(Main.StarBoxName, panel, new Vector2(200, 60), new Vector2(0, size.Y / 2 - 140), theme, theme.CardColor).RectTransform!;
        UiPicture.Kit("Star", stars, new Vector2(40), new Vector2(-60, 0), theme.StarLitSprite, theme.StarLitColor).PreserveAspect = true;
        UiLabel.Build(Main.StarTotalName, stars, "", new Vector2(130, 50), new Vector2(24, 0), theme.Title with { Size = 30 });

        var holder = UiLayout.Rect("Frame", panel, UiPictureFrame.OuterSize(new Vector2(CoverSide)), new Vector2(0, 40));
        UiPictureFrame.Build(holder, new Vector2(CoverSide), theme);
        UiPicture.Kit(CoverName, holder, new Vector2(CoverSide), Vector2.Zero, "kit/icon/hint_picture", theme.SecondaryColor).PreserveAspect = true;
        UiLabel.Build(CountName, panel, "", new Vector2(440, 44), new Vector2(0, -size.Y / 2 + 190), theme.Body with { Size = 30 });

        UiButton.Build(StartName, panel, Localization.Get("map.album.enter"), new Vector2(360, 110), new Vector2(0, -size.Y / 2 + 100),
            theme with { PrimaryColor = palette.Accent }, open, text: theme.ButtonText with { Size = 40 });
        return panel.GameObject;
    }

    /// <summary>The album as it is now: its stars, how many of its photos can be played (or may be, not read yet) and the first playable one's thumbnail.</summary>
    public static void Show(GameObject panel)
    {
        var photos = PlayerPhotos.Library.List();
        var playable = photos.Where(p => p.IsPlayable).ToList();
        // Photos not read yet have no problem recorded, so this count can exceed the playable
        // photos, from which the stars are reckoned.
        int count = photos.Count(p => p.Problem == null);
        var t = panel.Transform;
        // Each playable photo is worth up to three stars: with 4 of them and 7 stars won, the text
        // is 7/12.
        ScreenPieces.SetText(t, Main.StarBoxName + "/" + Main.StarTotalName, Decimal(playable.Sum(PhotoProgress.BestStars)) + "/" + Decimal(3 * playable.Count));
        ScreenPieces.SetText(t, CountName, count == 0 ? Localization.Get("map.album.empty") : Localization.Format(count == 1 ? "map.album.count.one" : "map.album.count", count));
        // The cover is loaded only when its texture's name differs from the first playable photo's
        // thumbnail path, which spares repeated calls the work. With no playable photo, or a
        // thumbnail that yields no sprite, the present picture stays.
        if (playable.Count > 0 && t.Find("Frame/" + CoverName)?.GetComponent<Image>() is { } cover && cover.Sprite?.Texture.Name != playable[0].ThumbnailPath
            && Resources.LoadSprite(playable[0].ThumbnailPath) is { } sprite)
        {
            cover.Sprite = sprite;
            // White removes the tint the placeholder icon was built with.
            cover.Color = Color.White;
        }
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
