using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.List;

/// <summary>
/// The frame of one picture in the list: a tall card with the title, the grid line, the framed
/// preview with its stars, the move ranges of three, two and one star, and the start button.
/// </summary>
public static class FrameBuilder
{
    public static readonly Vector2 Size = new(540, 860);
    /// <summary>What stands in the preview until its picture shows, and its waiting line.</summary>
    public const string PlaceholderName = "Placeholder", WaitName = "Wait";
    /// <summary>The preview is cut at 300 units and shown larger, so a 7 x 7 preview still reads.</summary>
    const float PreviewScale = 1.3f;
    static readonly Vector2 PreviewPosition = new(0, 80);
    static readonly Color PlaceholderColor = new(0.42f, 0.36f, 0.33f);
    const float StarSide = 58f, StarRowY = -170f;

    public static GameObject Build(Transform parent, UiTheme theme)
    {
        var card = UiPanel.Build("Frame", parent, Size, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        var t = card.Transform;
        // The picture's number: what frames are found by; kept out of sight.
        UiLabel.Build(GameList.IdxName, t, "", new Vector2(60, 30), new Vector2(-Size.X / 2 + 40, Size.Y / 2 - 30), theme.Caption).Color = Color.Clear;
        UiLabel.Build(GameList.TitleName, t, "", new Vector2(480, 60), new Vector2(0, Size.Y / 2 - 60), theme.Title with { Size = 40 }).BestFit = true;
        UiLabel.Build(GameList.SubTitleName, t, "", new Vector2(480, 40), new Vector2(0, Size.Y / 2 - 108), theme.Body);

        var bright = UiPicture.Build(GameList.BrightName, t, new Vector2(560), PreviewPosition, Board.BoardArt.Light, new Color(1f, 0.85f, 0.4f, 0.55f));
        bright.GameObject.SetActive(false);

        var preview = UiLayout.Rect(GameList.PictureFrameName, t, UiPictureFrame.OuterSize(new Vector2(300)), PreviewPosition);
        preview.LocalScale = new Vector3(PreviewScale);
        UiPictureFrame.Build(preview, new Vector2(300), theme);
        preview.GameObject.AddComponent<Image>().Color = Color.Clear;
        var box = UiLayout.Rect(GameList.SlideBoxName, preview, new Vector2(300));
        var placeholder = UiPicture.Build(PlaceholderName, box, new Vector2(300), Vector2.Zero, null, PlaceholderColor);
        UiLabel.Build(WaitName, placeholder.RectTransform!, Localization.Get("list.waiting"), new Vector2(280, 40), Vector2.Zero, theme.Caption with { Color = Color.White.WithAlpha(0.8f) });

        var fixedMark = UiPicture.Shape(GameList.FixedName, t, new Vector2(150, 52), new Vector2(170, PreviewPosition.Y + 200), theme, new Color(0.33f, 0.72f, 0.38f));
        UiLabel.Build("Text", fixedMark.RectTransform!, Localization.Get("list.solved"), new Vector2(150, 52), Vector2.Zero, theme.ButtonText with { Size = 28 });
        fixedMark.GameObject.SetActive(false);

        // A solved card's stars sit between the preview and the move ranges, clear of both.
        var stars = UiLayout.Rect(GameList.StarBoxName, t, new Vector2(300, 70), new Vector2(0, StarRowY));
        for (int k = 0; k < 3; k++)
        {
            var star = UiPicture.Kit("Star" + (k + 1), stars, new Vector2(StarSide), new Vector2((k - 1) * (StarSide + 12), 0), theme.StarLitSprite, theme.StarLitColor);
            star.PreserveAspect = true;
            star.GameObject.SetActive(false);
        }
        stars.GameObject.SetActive(false);

        var moves = UiLayout.Rect(GameList.MoveBoxName, t, new Vector2(480, 120), new Vector2(0, -262));
        Range(moves, GameList.Situ3Name, 3, new Vector2(-160, 0), theme);
        Range(moves, GameList.Situ2Name, 2, new Vector2(0, 0), theme);
        Range(moves, GameList.Situ1Name, 1, new Vector2(160, 0), theme);

        UiButton.Build(GameList.StartName, t, Localization.Get("list.start"), new Vector2(340, 96), new Vector2(0, -Size.Y / 2 + 70), theme, () => { });
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>One move range: its stars above, the moves below.</summary>
    static void Range(RectTransform moves, string name, int stars, Vector2 position, UiTheme theme)
    {
        var holder = UiLayout.Rect(name + "Box", moves, new Vector2(150, 110), position);
        // Centres the row: three stars stand at -32, 0 and 32, two at -16 and 16, one at 0.
        for (int k = 0; k < stars; k++)
            UiPicture.Kit("Star", holder, new Vector2(30), new Vector2((k - (stars - 1) / 2f) * 32, 26), theme.StarLitSprite, theme.StarLitColor).PreserveAspect = true;
        // The label sits directly under the move box, not in the holder, because BuildFrame looks
        // it up by the path of move box and name.
        UiLabel.Build(name, moves, "", new Vector2(150, 44), position + new Vector2(0, -22), theme.Body with { Size = 28, Weight = FontStyle.Bold });
    }
}
