using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The settings pop-up (the two volumes, full screen, reset of the progress, the help) and the asking that
/// comes before a reset: the reset cannot be undone in the game, only from the backup it keeps.
/// </summary>
public static class PopSettingBuilder
{
    public const string FullScreenName = "BtnFullScreen", ResetName = "BtnReset", OkName = "BtnOk", HelpName = "BtnHelp";
    public const string ResetAskingName = "PopResetProgress", ResetYesName = "BtnYes", ResetNoName = "BtnNo";

    static readonly Vector2 SettingSize = new(580, 700), AskingSize = new(560, 440);
    static readonly Vector2 RowButtonSize = new(250, 92);
    const float SlidersY = 120f, RowY = -80f, RowButtonX = 135f;

    public static UiPopIn Build(Transform canvas, UiTheme theme, Global shell)
    {
        var pop = UiPopIn.Build(ShellBuilder.SettingName, canvas, SettingSize, theme);
        var inbox = pop.inbox!;
        UiLabel.Build(UiPopIn.TitleName, inbox, "设置", new Vector2(400, 70), new Vector2(0, SettingSize.Y / 2 - 64), theme.Title with { Size = 48 });
        VolumeSliderBuilder.Build(inbox, new Vector2(0, SlidersY), theme);
        var fullScreen = UiButton.Build(FullScreenName, inbox, FullScreenButton.Label(FullScreen.IsOn), RowButtonSize,
            new Vector2(-RowButtonX, RowY), theme, FullScreen.Toggle, ButtonKind.Secondary);
        fullScreen.GameObject.AddComponent<FullScreenButton>().label = fullScreen.GetComponentInChildren<Text>(includeInactive: true);
        UiButton.Build(ResetName, inbox, "重置进度", RowButtonSize, new Vector2(RowButtonX, RowY), theme, shell.OnClick_OpenPopResetProgress, ButtonKind.Secondary);
        var ok = UiButton.Build(OkName, inbox, "好的", new Vector2(300, 100), new Vector2(0, -SettingSize.Y / 2 + 84), theme, shell.OnClick_ClosePopSetting);
        UiButton.Icon(ShellBuilder.CloseName, inbox, "kit/icon/close", 76, new Vector2(SettingSize.X / 2 - 22, SettingSize.Y / 2 - 22), theme, shell.OnClick_ClosePopSetting);
        UiButton.Build(HelpName, inbox, "?", new Vector2(76, 76), new Vector2(-SettingSize.X / 2 + 22, SettingSize.Y / 2 - 22), theme, shell.ShowHelp,
            text: theme.ButtonText with { Size = 44 });
        PopKeyChoice.Add(pop, ok, theme);
        return pop;
    }

    /// <summary>The asking over the settings; "取消" is chosen first, so that Enter alone never resets.</summary>
    public static UiPopIn BuildResetAsking(Transform canvas, UiTheme theme, Global shell)
    {
        var pop = UiPopIn.Build(ResetAskingName, canvas, AskingSize, theme, PopInKind.Asking);
        var inbox = pop.inbox!;
        UiLabel.Build("Text", inbox, "清除全部进度，从头开始吗？\n星星、钥匙、金币和成绩都会清空，\n旧存档会另存一份备份。",
            new Vector2(500, 220), new Vector2(0, 70), theme.Title with { Size = 32 }).LineSpacing = 1.35f;
        float y = -AskingSize.Y / 2 + 80;
        var no = UiButton.Build(ResetNoName, inbox, "取消", new Vector2(220, 96), new Vector2(-125, y), theme, shell.OnClick_ClosePopResetProgress, ButtonKind.Secondary);
        UiButton.Build(ResetYesName, inbox, "重置", new Vector2(220, 96), new Vector2(125, y), theme, shell.ResetProgress);
        PopKeyChoice.Add(pop, no, theme);
        return pop;
    }
}
