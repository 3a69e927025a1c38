/*
 * Builds the picture-list screen as an inactive template and hands its parts to the GameList
 * component that runs it. That component is added early because the corner buttons, the row's drag
 * callbacks and the arrows are bound to its methods as they are created. Build then fills its
 * fields, and fits the scrolling window last, when the row and both arrows exist.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.List;

/// <summary>
/// The picture-list template: the museum's backdrop, the hall's title between the back and
/// settings buttons, the snapping row with its frame template, and the two arrows.
/// </summary>
public static class GameListBuilder
{
    public const string Name = "GameList";
    public const string ScrollName = "Scroll", PrevName = "BtnPrev", NextName = "BtnNext";

    static readonly Vector2 ViewSize = new(720, 900), ViewPosition = new(0, -40);
    const float ArrowSide = 88f, ArrowX = 314f;
    const float BackdropAlpha = 0.35f;

    /// <summary>Builds the inactive template under <paramref name="parent"/>; <paramref name="playTemplate"/> is what its frames open.</summary>
    public static GameObject Build(Transform parent, UiTheme theme, GameObject playTemplate)
    {
        var root = UiLayout.Fill(Name, parent);
        // Switched off before GameList is added, so the template is inactive for the whole of its
        // wiring.
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<CanvasGroup>();
        var list = root.GameObject.AddComponent<GameList>();
        list.Playing_PreFabs = playTemplate;

        var palette = theme.Museum(0);
        list.UI_Gradient = UiPicture.Gradient("Gradient", root, palette.Top, palette.Bottom);
        list.UI_BG = UiPicture.On(UiLayout.Fill("UI_BG", root), null, Color.White.WithAlpha(BackdropAlpha));

        ScreenPieces.Corners(root, theme, list.OnClickBack, list.OnClickSetting);
        list.UI_HallName = ScreenPieces.Title("HallName", root, new Vector2(480, 70), -76, theme.Title with { Size = 40 });

        var (scroll, content) = ScreenPieces.Row(ScrollName, root, ViewSize, ViewPosition, list.beginDrag, list.endDrag);
        list.Slider_scrollrect = scroll;
        list.Slider_Content = content;

        // Both item templates hang under an inactive holder, so neither is drawn as part of the
        // screen, whatever its own active flag.
        var templates = UiLayout.Rect("Templates", root, Vector2.Zero);
        templates.GameObject.SetActive(false);
        list.Slider_PreFabs = FrameBuilder.Build(templates, theme);
        list.PuzzleSlide = UiPicture.Build("PuzzleSlide", templates, new Vector2(100), Vector2.Zero, null, Color.White).GameObject;
        list.UI_RetryImg = Resources.LoadSprite(theme.SecondaryButtonSprite);

        list.PrevButton = UiButton.Icon(PrevName, root, "kit/arrow/left", ArrowSide, new Vector2(-ArrowX, ViewPosition.Y), theme, list.movePrev).GameObject;
        list.NextButton = UiButton.Icon(NextName, root, "kit/arrow/right", ArrowSide, new Vector2(ArrowX, ViewPosition.Y), theme, list.moveNext).GameObject;
        // The second width is the step from one frame to the next: the frame's width plus the gap.
        // Reading the gap from the component keeps the window in line with Slider_panOffset if
        // that changes.
        RowWindow.Fit(scroll.RectTransform!, FrameBuilder.Size.X, FrameBuilder.Size.X + list.Slider_panOffset, list.PrevButton, list.NextButton, ArrowSide, ArrowX);
        return root.GameObject;
    }
}
