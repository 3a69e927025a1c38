using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The settings pop-up (the two volumes, full screen, reset of the progress, the language, the help) and the asking that
/// comes before a reset: the reset cannot be undone in the game, only from the backup it keeps.
/// </summary>
public static class PopSettingBuilder
{
    public const string FullScreenName = "BtnFullScreen", ResetName = "BtnReset", OkName = "BtnOk", HelpName = "BtnHelp";
    /// <summary>The language buttons are named this followed by the language's code.</summary>
    public const string LanguageNamePrefix = "BtnLanguage_";
    public const string ResetAskingName = "PopResetProgress", ResetYesName = "BtnYes", ResetNoName = "BtnNo";

    static readonly Vector2 SettingSize = new(580, 820), AskingSize = new(560, 440);
    static readonly Vector2 RowButtonSize = new(250, 92), LanguageButtonSize = new(164, 80);
    const float SlidersY = 180f, RowY = -20f, RowButtonX = 135f, LanguageY = -142f, LanguageGap = 176f;

    public static UiPopIn Build(Transform canvas, UiTheme theme, Global shell)
    {
        var pop = UiPopIn.Build(ShellBuilder.SettingName, canvas, SettingSize, theme);
        var inbox = pop.inbox!;
        UiLabel.Build(UiPopIn.TitleName, inbox, Localization.Get("settings.title"), new Vector2(400, 70), new Vector2(0, SettingSize.Y / 2 - 64), theme.Title with { Size = 48 });
        VolumeSliderBuilder.Build(inbox, new Vector2(0, SlidersY), theme);
        var fullScreen = UiButton.Build(FullScreenName, inbox, FullScreenButton.Label(FullScreen.IsOn), RowButtonSize,
            new Vector2(-RowButtonX, RowY), theme, FullScreen.Toggle, ButtonKind.Secondary);
        fullScreen.GameObject.AddComponent<FullScreenButton>().label = fullScreen.GetComponentInChildren<Text>(includeInactive: true);
        UiButton.Build(ResetName, inbox, Localization.Get("settings.reset"), RowButtonSize, new Vector2(RowButtonX, RowY), theme, shell.OnClick_OpenPopResetProgress, ButtonKind.Secondary);
        for (int i = 0; i < AppLanguage.All.Count; i++)
        {
            var code = AppLanguage.All[i];
            // The language shown is the filled button; each is named in itself.
            UiButton.Build(LanguageNamePrefix + code, inbox, AppLanguage.OwnName(code), LanguageButtonSize,
                new Vector2((i - (AppLanguage.All.Count - 1) / 2f) * LanguageGap, LanguageY), theme, () => shell.ChooseLanguage(code),
                code == Localization.Language ? ButtonKind.Primary : ButtonKind.Secondary);
        }
        var ok = UiButton.Build(OkName, inbox, Localization.Get("settings.ok"), new Vector2(300, 100), new Vector2(0, -SettingSize.Y / 2 + 84), theme, shell.OnClick_ClosePopSetting);
        UiButton.Icon(ShellBuilder.CloseName, inbox, "kit/icon/close", 76, new Vector2(SettingSize.X / 2 - 22, SettingSize.Y / 2 - 22), theme, shell.OnClick_ClosePopSetting);
        UiButton.Build(HelpName, inbox, "?", new Vector2(76, 76), new Vector2(-SettingSize.X / 2 + 22, SettingSize.Y / 2 - 22), theme, shell.ShowHelp,
            text: theme.ButtonText with { Size = 44 });
        PopKeyChoice.Add(pop, ok, theme);
        return pop;
    }

    /// <summary>The asking over the settings; its "no" is chosen first, so that Enter alone never resets.</summary>
    public static UiPopIn BuildResetAsking(Transform canvas, UiTheme theme, Global shell)
    {
        var pop = UiPopIn.Build(ResetAskingName, canvas, AskingSize, theme, PopInKind.Asking);
        var inbox = pop.inbox!;
        UiLabel.Build("Text", inbox, Localization.Get("settings.reset.asking"),
            new Vector2(500, 220), new Vector2(0, 70), theme.Title with { Size = 32 }).LineSpacing = 1.35f;
        float y = -AskingSize.Y / 2 + 80;
        var no = UiButton.Build(ResetNoName, inbox, Localization.Get("settings.reset.no"), new Vector2(220, 96), new Vector2(-125, y), theme, shell.OnClick_ClosePopResetProgress, ButtonKind.Secondary);
        UiButton.Build(ResetYesName, inbox, Localization.Get("settings.reset.yes"), new Vector2(220, 96), new Vector2(125, y), theme, shell.ResetProgress);
        PopKeyChoice.Add(pop, no, theme);
        return pop;
    }
}
