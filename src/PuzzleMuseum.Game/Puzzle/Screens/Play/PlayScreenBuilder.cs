using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>
/// The play-screen template: a soft backdrop, the museum and hall line and the title at the top
/// between the back and pause buttons, a card with the keys and the moves, the framed board, the
/// three hint buttons with their price and video marks, and the pop-ups (built by
/// <see cref="PlayPopupsBuilder"/> and <see cref="EndPopBuilder"/>).
/// </summary>
public static class PlayScreenBuilder
{
    public const string GradientName = "Gradient", BackgroundName = "UI_BG";
    public const string BackName = "BtnBack", PauseName = "BtnPause";
    public const string HallLineName = "HallInformation", TitleName = "PaintingTitle";
    public const string KeyButtonName = "BtnKey", KeyCountName = "KeyTotal", MovesName = "MoveCounter";
    public const string PictureHintName = "BtnHintPicture", NumberHintName = "BtnHintNumber", BestMoveHintName = "BtnHintBestMove";
    /// <summary>
    /// ShowBestMoveMark looks up the key and the price under a balloon by these constants, so both
    /// must stay direct children of the badge under these names.
    /// </summary>
    public const string BalloonName = "Balloon", VideoMarkName = "Video", BalloonKeyName = "Key", BalloonPriceName = "Price";

    /// <summary>As large as the window's width allows while a 2 x 2 corner tile grown by the solve stays inside it.</summary>
    const float BoardScale = 1.25f;
    static readonly Vector2 BoardPosition = new(0, -10);
    /// <summary>In a wide window the board grows to the height under the stats card, up to this (the picture is drawn for it).</summary>
    const float WideBoardMaxScale = 2f;
    /// <summary>The museum's own backdrop shows through, softly, over its palette.</summary>
    const float BackdropAlpha = 0.35f;

    const float CornerButtonSide = 96f;
    /// <summary>
    /// Offsets from the top left and top right corners: y is negative to go down, and the pause
    /// button's x is negative to go inward from the right edge.
    /// </summary>
    static readonly Vector2 BackPosition = new(70, -76), PausePosition = new(-70, -76);
    static readonly Vector2 HallLinePosition = new(0, -52), HallLineSize = new(480, 44);
    static readonly Vector2 TitlePosition = new(0, -108), TitleSize = new(480, 64);

    static readonly Vector2 StatsSize = new(600, 92), StatsPosition = new(0, -230);
    /// <summary>
    /// The button covers x -278 to -48 of a card reaching from -300 to 300, which leaves room for
    /// the move label, whose box starts at -20.
    /// </summary>
    static readonly Vector2 KeyButtonSize = new(230, 64), KeyButtonOffset = new(-163, 0);
    const float KeyIconSide = 50f;

    /// <summary>Three hints side by side, each an icon over its name.</summary>
    static readonly Vector2 HintSize = new(212, 136);
    /// <summary>
    /// Measured from the bottom centre. A step of 228 against a width of 212 leaves 16 between
    /// neighbouring buttons.
    /// </summary>
    static readonly Vector2 PictureHintPosition = new(-228, 200), NumberHintPosition = new(0, 200), BestMoveHintPosition = new(228, 200);
    const float HintIconSide = 60f, MarkSide = 60f;
    /// <summary>
    /// Inside the 136 high button the icon covers y -8 to 52 and the text box -61 to -11, so the
    /// two do not overlap.
    /// </summary>
    static readonly Vector2 HintIconOffset = new(0, 22), HintTextOffset = new(0, -36), HintTextSize = new(196, 50);
    /// <summary>
    /// Comes to (72, 58), so a mark straddles the button's top right corner. HintSize must stay
    /// declared above this line: static initialisers run in textual order, and a HintSize still at
    /// zero would give (-34, -10).
    /// </summary>
    static readonly Vector2 MarkOffset = new(HintSize.X / 2 - 34, HintSize.Y / 2 - 10);

    /// <summary>Builds the inactive template under <paramref name="parent"/> and returns it.</summary>
    public static GameObject Build(Transform parent, UiTheme theme, int museum)
    {
        var root = UiLayout.Fill(Playing.ScreenName, parent);
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<CanvasGroup>();
        var playing = root.GameObject.AddComponent<Playing>();
        var palette = theme.Museum(museum);
        var accent = theme with { PrimaryColor = palette.Accent };

        playing.UI_Gradient = UiPicture.Gradient(GradientName, root, palette.Top, palette.Bottom);
        var backdrop = UiPicture.On(UiLayout.Fill(BackgroundName, root), null, Color.White.WithAlpha(BackdropAlpha));
        playing.UI_BG = backdrop;

        TopBar(playing, root, theme);
        Stats(playing, root, theme);

        var board = BoardBuilder.Build(playing, root, theme);
        playing.BestMoveGlow = BestMoveGlowBuilder.Build(board.Transform, theme);
        board.Transform.LocalScale = new Vector3(BoardScale);
        board.RectTransform!.AnchoredPosition = BoardPosition;

        var hints = HintButtons(playing, root, accent);
        var shape = root.GameObject.AddComponent<PlayScreenShape>();
        (shape.board, shape.columnScale, shape.columnBoard, shape.maxScale) = (board.RectTransform, BoardScale, BoardPosition, WideBoardMaxScale);
        (shape.hints, shape.columnHints, shape.hintSize) = (hints, [PictureHintPosition, NumberHintPosition, BestMoveHintPosition], HintSize);
        shape.statsBottom = -StatsPosition.Y + StatsSize.Y / 2;
        PlayPopupsBuilder.Build(playing, root, theme);
        EndPopBuilder.Build(playing, root, theme);
        return root.GameObject;
    }

    static void TopBar(Playing playing, RectTransform root, UiTheme theme)
    {
        UiButton.Icon(BackName, root, "kit/icon/back", CornerButtonSide, Vector2.Zero, theme, playing.OnClickBack)
            .RectTransform!.PlaceInColumn(new Vector2(0, 1), BackPosition);
        UiButton.Icon(PauseName, root, "kit/icon/pause", CornerButtonSide, Vector2.Zero, theme, playing.OnClick_OpenPause)
            .RectTransform!.PlaceInColumn(new Vector2(1, 1), PausePosition);

        playing.UI_hall_information = UiLabel.Build(HallLineName, root, "", HallLineSize, Vector2.Zero, theme.Body with { Size = 30, Color = theme.Title.Color.WithAlpha(0.85f) });
        playing.UI_hall_information.RectTransform!.Place(new Vector2(0.5f, 1), HallLinePosition);
        playing.UI_painting_title = UiLabel.Build(TitleName, root, "", TitleSize, Vector2.Zero, theme.Title with { Size = 44 });
        playing.UI_painting_title.BestFit = true;
        playing.UI_painting_title.MaxFontSize = 44;
        playing.UI_painting_title.RectTransform!.Place(new Vector2(0.5f, 1), TitlePosition);
    }

    /// <summary>The keys (a button that opens the key pop-up) and the moves, on one card.</summary>
    static void Stats(Playing playing, RectTransform root, UiTheme theme)
    {
        var card = UiPanel.Build("Stats", root, StatsSize, Vector2.Zero, theme).RectTransform!;
        card.Place(new Vector2(0.5f, 1), StatsPosition);

        var keys = UiPicture.Shape(KeyButtonName, card, KeyButtonSize, KeyButtonOffset, theme, new Color(1f, 0.93f, 0.78f), catchesTaps: true).RectTransform!;
        UiButton.Wire(keys, theme, playing.OnClick_GetKey);
        UiPicture.Kit("KeyIcon", keys, new Vector2(KeyIconSide), new Vector2(-KeyButtonSize.X / 2 + 40, 0), "kit/item/key", theme.StarLitColor).PreserveAspect = true;
        playing.UI_key_total = UiLabel.Build(KeyCountName, keys, "0", new Vector2(100, 60), new Vector2(0, 0), theme.Title with { Size = 38 });
        var plus = UiPicture.Kit("Plus", keys, new Vector2(44), new Vector2(KeyButtonSize.X / 2 - 34, 0), theme.CircleSprite, theme.PrimaryColor);
        plus.Color = theme.PrimaryColor;
        UiLabel.Build("Glyph", plus.RectTransform!, "+", new Vector2(44), new Vector2(0, 2), theme.ButtonText with { Size = 34 });

        playing.UI_MoveCounter = UiLabel.Build(MovesName, card, Playing.MovesText(0), new Vector2(300, 60), new Vector2(130, 0), theme.Title with { Size = 38 });
    }

    /// <summary>The three hints, in their order on screen.</summary>
    static RectTransform[] HintButtons(Playing playing, RectTransform root, UiTheme theme)
    {
        var picture = HintButton(PictureHintName, root, Localization.Get("play.hint.picture"), "kit/icon/hint_picture", PictureHintPosition, theme, playing.OpenHintPictureAsking);
        var number = HintButton(NumberHintName, root, Localization.Get("play.hint.numbers"), "kit/icon/hint_numbers", NumberHintPosition, theme, playing.OpenHintNumberAsking);
        playing.Balloon1 = PriceMark(picture, Playing.PictureHintPrice, theme);
        playing.Balloon2 = PriceMark(number, Playing.NumberHintPrice, theme);
        playing.v1 = VideoMark(picture, theme);
        playing.v2 = VideoMark(number, theme);
        var best = HintButton(BestMoveHintName, root, Localization.Get("play.hint.best"), "kit/icon/hint_best", BestMoveHintPosition, theme, playing.OpenBestMoveAsking);
        playing.Balloon3 = PriceMark(best, Playing.BestMoveHintPrice, theme);
        playing.v3 = VideoMark(best, theme);
        return [picture, number, best];
    }

    static RectTransform HintButton(string name, RectTransform root, string label, string icon, Vector2 position, UiTheme theme, Action onClick)
    {
        // Built with an empty label because the visible name is a separate text, placed low to
        // make room for the icon.
        var button = UiButton.Build(name, root, "", HintSize, Vector2.Zero, theme, onClick).RectTransform!;
        button.Place(new Vector2(0.5f, 0), position);
        UiPicture.Kit("Icon", button, new Vector2(HintIconSide), HintIconOffset, icon, Color.White).PreserveAspect = true;
        UiLabel.Build("Text", button, label, HintTextSize, HintTextOffset, theme.ButtonText with { Size = 34 });
        return button;
    }

    /// <summary>The key price on a hint button: a cream badge with a key and the count.</summary>
    static GameObject PriceMark(RectTransform button, int price, UiTheme theme)
    {
        // The badge is 90 x 48, wider than the round video mark, to hold a key on the left and a
        // number on the right.
        var badge = UiPicture.Kit(BalloonName, button, new Vector2(MarkSide * 1.5f, MarkSide * 0.8f), MarkOffset, theme.ShapeSprite, theme.CardColor);
        badge.Color = theme.CardColor;
        UiPanel.AddShadow(badge, theme);
        UiPicture.Kit(BalloonKeyName, badge.RectTransform!, new Vector2(34), new Vector2(-18, 0), "kit/item/key", theme.StarLitColor).PreserveAspect = true;
        // ShowBestMoveMark centres this label and widens it to 84 when hints are paid or free,
        // then restores offset (18, 0) and size 40 x 40 for the price. Change those numbers in
        // both places, or the unpaid mark will jump from its built layout.
        UiLabel.Build(BalloonPriceName, badge.RectTransform!, price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(40, 40), new Vector2(18, 0),
            theme.Title with { Size = 30 });
        return badge.GameObject;
    }

    /// <summary>The video mark on a hint button, shown instead of the price while videos are offered.</summary>
    static GameObject VideoMark(RectTransform button, UiTheme theme)
    {
        var badge = UiPicture.Kit(VideoMarkName, button, new Vector2(MarkSide), MarkOffset, theme.CircleSprite, theme.DarkColor);
        // This assignment replaces whatever tint Kit gave the circle, so the mark ends up red and
        // not in the theme's dark colour.
        badge.Color = new Color(0.92f, 0.3f, 0.3f);
        UiPanel.AddShadow(badge, theme);
        UiPicture.Kit("Icon", badge.RectTransform!, new Vector2(MarkSide * 0.6f), Vector2.Zero, "kit/icon/video", Color.White).PreserveAspect = true;
        // The free offer stretches now and then, to be noticed.
        badge.GameObject.Tag = Shell.ButtonEffect.StretchTag;
        badge.GameObject.AddComponent<Shell.ButtonEffect>();
        // Starts hidden; for the best-move button, ShowBestMoveMark shows it while a video is
        // offered and no hint is paid or free.
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
