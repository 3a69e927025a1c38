/*
 * Builds the puzzle shell's objects in two steps that share one Global component. Build creates
 * that object switched off, puts the two corner buttons on the canvas and returns the component.
 * BuildPopups must follow with the same component: it fills in the pop-up fields, adds the
 * information panel and only then switches the object on. Button handlers are bound to the shell's
 * methods while it is still inactive, so a caller that stops after Build has buttons on the canvas
 * but a shell that has not woken.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Screens.Rewards;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The shell's objects in the puzzle scene: the "Global" object, the more-games and free-keys
/// buttons, and the settings, key, quit and achievements pop-ups on the canvas.
/// </summary>
public static class ShellBuilder
{
    public const string MoreButtonsName = "MoreBtn", MoreGamesName = "moreGame", FreeKeysName = "freeKeys";
    public const string SettingName = "PopSetting", AppEndName = "PopAppEnd", AchievementName = "PopAchievement";
    public const string YesName = "BtnYes", NoName = "BtnNo", CloseName = "BtnClose";

    const float CornerSide = 92f;
    /// <summary>
    /// Offsets from the lower left and lower right corners, given with the anchors (0, 0) and (1,
    /// 0) in Build; the x sign flips so that both buttons sit inwards from their edge.
    /// </summary>
    static readonly Vector2 MoreGamesPosition = new(66, 66), FreeKeysPosition = new(-66, 66);
    static readonly Vector2 AppEndSize = new(560, 400);

    /// <summary>The corner buttons go on the canvas now, under every screen's pop-ups; the pop-ups come with <see cref="BuildPopups"/>.</summary>
    public static Global Build(Transform canvas, UiTheme theme)
    {
        var global = new GameObject(PlayingScene.GlobalName);
        // Switched off before Global is added, so that the component does not wake while its
        // button and pop-up fields are still empty.
        global.SetActive(false);
        var shell = global.AddComponent<Global>();
        var corner = UiLayout.Fill(MoreButtonsName, canvas);
        corner.GameObject.AddComponent<CornerButtons>().group = corner.GameObject.AddComponent<CanvasGroup>();
        shell.Ad3 = UiButton.Icon(MoreGamesName, corner, "kit/icon/more_games", CornerSide, Vector2.Zero, theme, shell.TurnMoreGame)
            .RectTransform!.PlaceInColumn(Vector2.Zero, MoreGamesPosition).GameObject;
        // The with expression copies the theme, so the red tint stays on this button and the
        // caller's theme keeps its colour.
        shell.Ad2 = UiButton.Icon(FreeKeysName, corner, "kit/item/key", CornerSide, Vector2.Zero, theme with { PrimaryColor = new Color(0.92f, 0.3f, 0.3f) },
            shell.OnClick_OpenPopGetKey).RectTransform!.PlaceInColumn(new Vector2(1, 0), FreeKeysPosition).GameObject;
        return shell;
    }

    /// <summary>The shell's pop-ups over everything else on the canvas; then the shell wakes.</summary>
    public static void BuildPopups(Global shell, Transform canvas, UiTheme theme, GameObject map)
    {
        shell.UI_Pop_GetKey = PopGetKeyBuilder.Build(canvas, theme, shell);
        // The builder must have put a PopGetKey on the object it returns; without one this
        // assignment throws.
        shell.UI_Pop_GetKey.GetComponent<PopGetKey>()!.Main_Obj = map;
        shell.UI_Pop_Setting = PopSettingBuilder.Build(canvas, theme, shell);
        shell.UI_Pop_ResetProgress = PopSettingBuilder.BuildResetAsking(canvas, theme, shell);
        shell.UI_Pop_AppEnd = AppEnd(canvas, theme, shell);
        shell.UI_Pop_Achievement = AchievementViewBuilder.Build(canvas, theme, shell);
        Information(canvas, theme);
        // Must stay last: waking earlier would let the shell run with some pop-up fields still
        // null.
        shell.GameObject.SetActive(true);
    }

    /// <summary>What the host's "open info" shows: how the puzzle is played and what keys and stars are for.</summary>
    static void Information(Transform canvas, UiTheme theme)
    {
        var root = UiLayout.Fill(HostBridge<Service_icon>.InfoPanelName, canvas);
        // The shade fills the canvas and catches taps, so that what lies beneath cannot be pressed
        // while the panel is open.
        UiPicture.On(UiLayout.Fill("BG", root), null, theme.ShadeColor, catchesTaps: true);
        var card = UiPanel.Build("Inbox", root, InformationSize, Vector2.Zero, theme, PanelKind.Popup).RectTransform!;
        UiLabel.Build("Title", card, Localization.Get("shell.info.title"), new Vector2(500, 70), new Vector2(0, InformationSize.Y / 2 - 64), theme.Title with { Size = 44 });
        UiLabel.Build("Text", card, Localization.Get("shell.info.text"), new Vector2(500, 420), new Vector2(0, -10), theme.Body with { Size = 28 }).LineSpacing = 1.35f;
        UiButton.Build("BtnOk", card, Localization.Get("shell.info.ok"), new Vector2(280, 96), new Vector2(0, -InformationSize.Y / 2 + 76), theme, () =>
        {
            EffectSound.SystemSound(SystemSounds.Tap);
            root.GameObject.SetActive(false);
        });
        // Built complete but hidden; no shell field keeps it, so it is reached by its
        // InfoPanelName.
        root.GameObject.SetActive(false);
    }

    static readonly Vector2 InformationSize = new(580, 680);

    static UiPopIn AppEnd(Transform canvas, UiTheme theme, Global shell)
    {
        var pop = UiPopIn.Build(AppEndName, canvas, AppEndSize, theme, PopInKind.Asking);
        var inbox = pop.inbox!;
        UiLabel.Build("Text", inbox, Localization.Get("shell.quit.asking"), new Vector2(480, 180), new Vector2(0, 60), theme.Title with { Size = 38 }).LineSpacing = 1.3f;
        // With a height of 400 this gives -200 + 80 = -120, shared by both buttons. At 220 wide
        // and centred on -125 and 125, they leave a gap of 30 between them.
        float y = -AppEndSize.Y / 2 + 80;
        UiButton.Build(NoName, inbox, Localization.Get("shell.quit.no"), new Vector2(220, 96), new Vector2(-125, y), theme, shell.OnClick_ClosePopAppEnd, ButtonKind.Secondary);
        var yes = UiButton.Build(YesName, inbox, Localization.Get("shell.quit.yes"), new Vector2(220, 96), new Vector2(125, y), theme, () =>
        {
            EffectSound.SystemSound(SystemSounds.Tap);
            // If the bridge object or its Service_icon is absent, the tap only sounds and the
            // pop-up stays open.
            GameObject.FindPath(HostChannel.BridgeObjectName)?.GetComponent<Service_icon>()?.ExitAsked();
        });
        // Progress is kept, so leaving loses nothing: Enter confirms the question Escape asked.
        PopKeyChoice.Add(pop, yes, theme);
        return pop;
    }
}
