/*
 * Builds the key pop-up's object tree and hands its pieces to a PopGetKey component, which then
 * fills the totals, clones the prize row and switches the video offers on and off. The two meet
 * through assigned fields and through child names that PopGetKey looks up, so a prize row child
 * renamed on one side only would lose its text, handler or state without an error. Closing goes to
 * Global, the video buttons to PopGetKey's own handlers.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Screens.Rewards;

/// <summary>The key pop-up: the stars and keys held, the star prizes, the four video offers and a close button.</summary>
public static class PopGetKeyBuilder
{
    public const string Name = "PopGetKey";
    public const string CloseName = "BtnClose";
    /// <summary>
    /// Index i means the same offer here, in VideoPositions, in Build's handlers and in
    /// PopGetKey.Videos, so reorder them together. Index 2 is Btn_AD15 at (-135, -285), shows +15
    /// and asks for Videos[2].
    /// </summary>
    public static readonly string[] VideoNames = ["Btn_AD", "Btn_AD10", "Btn_AD15", "Btn_AD20"];

    static readonly Vector2 InboxSize = new(620, 860);
    static readonly Vector2 VideoSize = new(250, 96);
    /// <summary>
    /// Two by two: buttons 250 wide centred at -135 and 135 leave 20 between columns; 96 high with
    /// centres 115 apart, they leave 19 between rows.
    /// </summary>
    static readonly Vector2[] VideoPositions = [new(-135, -170), new(135, -170), new(-135, -285), new(135, -285)];

    public static UiPopIn Build(Transform parent, UiTheme theme, Global global)
    {
        var pop = UiPopIn.Build(Name, parent, InboxSize, theme, PopInKind.Asking);
        var inbox = pop.inbox!;
        // Awake makes the prize rows only if GridBox and GridBox_Parent are set when it runs;
        // nothing later makes them, so both must be assigned below before that.
        var keys = pop.GameObject.AddComponent<PopGetKey>();

        UiLabel.Build("Title", inbox, Localization.Get("rewards.getkey.title"), new Vector2(400, 70), new Vector2(0, InboxSize.Y / 2 - 64), theme.Title with { Size = 48 });
        var close = UiButton.Icon(CloseName, inbox, "kit/icon/close", 76, new Vector2(InboxSize.X / 2 - 22, InboxSize.Y / 2 - 22), theme, global.OnClick_ClosePopGetKey);

        var held = UiPicture.Shape("Held", inbox, new Vector2(520, 100), new Vector2(0, 250), theme, new Color(1f, 0.95f, 0.85f)).RectTransform!;
        UiPicture.Kit("StarIcon", held, new Vector2(60), new Vector2(-200, 0), theme.StarLitSprite, theme.StarLitColor).PreserveAspect = true;
        keys.UI_Text_Star_Total = UiLabel.Build("StarTotal", held, "0", new Vector2(140, 60), new Vector2(-100, 0), theme.Title);
        UiPicture.Kit("KeyIcon", held, new Vector2(60), new Vector2(60, 0), "kit/item/key", theme.StarLitColor).PreserveAspect = true;
        keys.UI_Text_Key_Total = UiLabel.Number("KeyTotal", held, "0", new Vector2(140, 60), new Vector2(160, 0), theme.Title);

        UiLabel.Build("PrizeTitle", inbox, Localization.Get("rewards.getkey.prizes"), new Vector2(400, 50), new Vector2(0, 160), theme.Body with { Size = 30, Weight = FontStyle.Bold });
        var grid = UiLayout.Rect("GridBox_Parent", inbox, new Vector2(400, 80), new Vector2(0, 145));
        // Awake sets the height to 80 per prize; with the pivot on the top edge the box grows only
        // downwards from y 145, so three prizes reach 240 down and the heading above stays clear.
        grid.Pivot = new Vector2(0.5f, 1f);
        keys.GridBox_Parent = grid;
        keys.GridBox = PrizeRow(inbox, theme, keys);

        keys.VideoTitle = UiLabel.Build("VideoTitle", inbox, Localization.Get("rewards.getkey.videos"), new Vector2(400, 50), new Vector2(0, -90),
            theme.Body with { Size = 30, Weight = FontStyle.Bold }).GameObject;
        var videos = new List<GameObject>();
        Action[] handlers = [keys.Onclick_ADReward, keys.Onclick_ADReward10, keys.Onclick_ADReward15, keys.Onclick_ADReward20];
        for (int i = 0; i < VideoNames.Length; i++)
        {
            var button = UiButton.Build(VideoNames[i], inbox, "", VideoSize, VideoPositions[i], theme, handlers[i]).RectTransform!;
            UiPicture.Kit("Icon", button, new Vector2(46), new Vector2(-80, 4), "kit/icon/video", Color.White).PreserveAspect = true;
            UiPicture.Kit("Key", button, new Vector2(40), new Vector2(-16, 4), "kit/item/key", theme.StarLitColor).PreserveAspect = true;
            UiLabel.Build("Amount", button, "+" + PopGetKey.Videos[i].Keys, new Vector2(110, 60), new Vector2(56, 4), theme.ButtonText with { Size = 38 });
            videos.Add(button.GameObject);
        }
        (keys.Btn_AD, keys.Btn_AD10, keys.Btn_AD15, keys.Btn_AD20) = (videos[0], videos[1], videos[2], videos[3]);
        // Lies where the offers do: PopGetKey.Update shows this line only while VideoAppear is not
        // 1, and the title and buttons only while it is.
        UiLabel.Build("NoVideo", inbox, Localization.Get("rewards.getkey.no_video"), new Vector2(500, 120), new Vector2(0, -120), theme.Caption with { Size = 30 })
            .LineSpacing = 1.3f;
        keys.NoVideo = inbox.Find("NoVideo")!.GameObject;
        PopKeyChoice.Add(pop, close, theme);
        return pop;
    }

    /// <summary>A prize row: what it asks and gives, and its take button, "not yet" mark or "taken" mark.</summary>
    static GameObject PrizeRow(RectTransform inbox, UiTheme theme, PopGetKey keys)
    {
        // The inactive parent keeps the template itself off the screen; Awake puts the clones
        // under GridBox_Parent instead, where they can show.
        var templates = UiLayout.Rect("Templates", inbox, Vector2.Zero);
        templates.GameObject.SetActive(false);
        var row = UiPicture.Shape("GridBox", templates, new Vector2(520, 70), Vector2.Zero, theme, theme.CardColor).RectTransform!;
        UiPanel.AddShadow(row.GetComponent<Image>()!, theme);
        UiLabel.Build("Text", row, "", new Vector2(330, 60), new Vector2(-85, 0), theme.Body with { Size = 26 }).Alignment = TextAnchor.MiddleLeft;
        // The handler is empty because Awake gives each clone a listener with its own prize index.
        // This button and the two marks below share one spot, as UpdateButtonAble leaves just one
        // of the three active.
        UiButton.Build(PopGetKey.TakeName, row, Localization.Get("rewards.getkey.take"), new Vector2(140, 58), new Vector2(180, 0), theme, () => { }, text: theme.ButtonText with { Size = 28 });
        UiButton.Build(PopGetKey.NotYetName, row, Localization.Get("rewards.getkey.not_yet"), new Vector2(140, 58), new Vector2(180, 0), theme, () => EffectSound.SystemSound(SystemSounds.Tap),
            ButtonKind.Secondary, theme.ButtonText with { Size = 28 });
        UiLabel.Build(PopGetKey.TakenName, row, Localization.Get("rewards.getkey.taken"), new Vector2(140, 58), new Vector2(180, 0), theme.Caption with { Size = 28 });
        return row.GameObject;
    }
}
