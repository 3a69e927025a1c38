using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Photos;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Photos;

/// <summary>
/// The template of the list of "我的相册": the album's title between the back and settings buttons,
/// the snapping row of picture-list frames (each with a grid picker, its fewest moves and a line
/// for a problem), the card shown while the album is empty, and the two arrows.
/// </summary>
public static class PhotoListBuilder
{
    public const string Name = "PhotoList";
    public const string PreviewName = "Photo";

    static readonly Vector2 ViewSize = new(720, 900), ViewPosition = new(0, -40);
    const float ArrowSide = 88f, ArrowX = 318f, GridButtonSide = 64f, GridButtonX = 170f;
    /// <summary>Where the frame's grid line sits, from the frame's top: the picker's arrows flank it.</summary>
    const float GridLineFromTop = 108f;
    static readonly Vector2 EmptySize = new(560, 420), FolderBox = new(500, 110);
    /// <summary>The first museum's warm cream: it suits any photo.</summary>
    const int PaletteIndex = 0;

    public static GameObject Build(Transform parent, UiTheme theme, GameObject playTemplate)
    {
        var root = UiLayout.Fill(Name, parent);
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<CanvasGroup>();
        var list = root.GameObject.AddComponent<PhotoList>();
        list.Playing_PreFabs = playTemplate;

        var palette = theme.Museum(PaletteIndex);
        UiPicture.Gradient("Gradient", root, palette.Top, palette.Bottom);
        ScreenPieces.Corners(root, theme, list.OnClickBack, () => Shell.Global.instance?.OnClick_OpenPopSetting());
        ScreenPieces.Title("AlbumName", root, new Vector2(480, 70), -76, theme.Title with { Size = 40 }).Value = PhotoTexts.AlbumName;

        var (scroll, content) = ScreenPieces.Row("Scroll", root, ViewSize, ViewPosition, () => list.Row?.beginDrag(), () => list.Row?.endDrag());
        list.Scroll = scroll;
        list.Content = content;

        var templates = UiLayout.Rect("Templates", root, Vector2.Zero);
        templates.GameObject.SetActive(false);
        list.Frame_PreFabs = Frame(templates, theme);

        var empty = UiPanel.Build(PhotoList.EmptyName, root, EmptySize, ViewPosition, theme, PanelKind.Popup).RectTransform!;
        UiLabel.Build("Text", empty, Localization.Get("photos.empty"), new Vector2(EmptySize.X - 60, 220), new Vector2(0, 70), theme.Title with { Size = 34 }).LineSpacing = 1.3f;
        // A folder's path is one long word: it shrinks to fit its box rather than run out of the card.
        var folder = UiLabel.Build(PhotoList.FolderName, empty, "", FolderBox, new Vector2(0, -EmptySize.Y / 2 + 30 + FolderBox.Y / 2), theme.Body with { Size = 26 });
        (folder.BestFit, folder.MinFontSize, folder.MaxFontSize) = (true, 16, 26);
        list.FolderText = folder;
        list.EmptyCard = empty.GameObject;

        list.PrevButton = UiButton.Icon("BtnPrev", root, "kit/arrow/left", ArrowSide, new Vector2(-ArrowX, ViewPosition.Y), theme, () => list.Row?.movePrev()).GameObject;
        list.NextButton = UiButton.Icon("BtnNext", root, "kit/arrow/right", ArrowSide, new Vector2(ArrowX, ViewPosition.Y), theme, () => list.Row?.moveNext()).GameObject;
        return root.GameObject;
    }

    /// <summary>The picture list's frame, with the photo itself as its preview, the grid picker, the fewest moves and the problem line.</summary>
    static GameObject Frame(Transform parent, UiTheme theme)
    {
        var frame = FrameBuilder.Build(parent, theme);
        var t = frame.Transform;
        var box = t.Find(GameList.PictureFrameName + "/" + GameList.SlideBoxName)!;
        UiPicture.Build(PreviewName, box, box.GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(300), Vector2.Zero, null, Color.White);
        float gridY = FrameBuilder.Size.Y / 2 - GridLineFromTop;
        UiButton.Icon(PhotoList.GridDownName, t, "kit/arrow/left", GridButtonSide, new Vector2(-GridButtonX, gridY), theme, () => { });
        UiButton.Icon(PhotoList.GridUpName, t, "kit/arrow/right", GridButtonSide, new Vector2(GridButtonX, gridY), theme, () => { });
        UiLabel.Build(PhotoList.BestName, t, "", new Vector2(300, 40), new Vector2(0, -130), theme.Caption with { Size = 28 });
        UiLabel.Build(PhotoList.ProblemName, t, "", new Vector2(460, 100), new Vector2(0, -240), theme.Title with { Size = 32, Color = new Color(0.75f, 0.25f, 0.2f) });
        return frame;
    }
}
