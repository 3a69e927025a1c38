using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Shell;

// The shell's pop-ups: each open and close sets its flag in Entity, which the screens' back keys read.
public sealed partial class Global
{
    public void OnClick_OpenPopSetting()
    {
        Entity.IsSettingPop = true;
        Play(SystemSounds.Tap, SystemSounds.PopupOpen);
        UI_Pop_Setting?.Open();
    }

    /// <summary>Closes the settings, and the reset's asking over them: the back key answers no.</summary>
    public void OnClick_ClosePopSetting()
    {
        Entity.IsSettingPop = false;
        Play(SystemSounds.Tap, SystemSounds.PopupClose);
        if (UI_Pop_ResetProgress is { IsOpen: true }) UI_Pop_ResetProgress.Close();
        UI_Pop_Setting?.Close();
    }

    /// <summary>Asks before the reset; the settings stay open under the asking.</summary>
    public void OnClick_OpenPopResetProgress()
    {
        Play(SystemSounds.Tap, SystemSounds.PopupOpen);
        UI_Pop_ResetProgress?.Open();
    }

    public void OnClick_ClosePopResetProgress()
    {
        Play(SystemSounds.Tap, SystemSounds.PopupClose);
        UI_Pop_ResetProgress?.Close();
    }

    /// <summary>The settings' "?": the controls of the screen, over the settings.</summary>
    public void ShowHelp()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        Game.Shell.SceneHelp.Open();
    }

    /// <summary>The player confirmed: at the end of this frame the app starts again on a fresh store.</summary>
    public void ResetProgress()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        // Closed for the case the store cannot be reset: the player is told and stays on the settings.
        UI_Pop_ResetProgress?.Close();
        AppRestart.Ask(() => AppBoot.RestartOnFreshStore());
    }

    /// <summary>A language button of the settings: the app starts again in that language, on the screen it was on.</summary>
    public void ChooseLanguage(string code)
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        Locale.AppLanguage.Choose(code);
    }

    public void OnClick_OpenPopGetKey()
    {
        Entity.IsMoreGetKeyPop = true;
        EffectSound.SystemSound(SystemSounds.Tap);
        UI_Pop_GetKey?.Open();
    }

    /// <summary>Clears the flag and plays the tap; the pop-up leaves as an asking does.</summary>
    public void OnClick_ClosePopGetKey()
    {
        Entity.IsMoreGetKeyPop = false;
        EffectSound.SystemSound(SystemSounds.Tap);
        UI_Pop_GetKey?.Close();
    }

    public void OnClick_OpenPopAppEnd()
    {
        Entity.IsQuitPop = true;
        Play(SystemSounds.Tap, SystemSounds.PopupOpen);
        UI_Pop_AppEnd?.Open();
    }

    public void OnClick_ClosePopAppEnd()
    {
        Entity.IsQuitPop = false;
        Play(SystemSounds.Tap, SystemSounds.PopupClose);
        UI_Pop_AppEnd?.Close();
    }

    /// <summary>Opens the achievements view: every achievement with its name, whether it is earned and how far along it is.</summary>
    public void ShowAchievement()
    {
        Play(SystemSounds.Tap, SystemSounds.PopupOpen);
        UI_Pop_Achievement?.GetComponent<AchievementView>()?.Refresh();
        UI_Pop_Achievement?.Open();
    }

    public void CloseAchievement()
    {
        Play(SystemSounds.Tap, SystemSounds.PopupClose);
        UI_Pop_Achievement?.Close();
    }

    /// <summary>Whether the achievements view is up, for the back key.</summary>
    public bool IsAchievementOpen => UI_Pop_Achievement is { IsOpen: true };

    static void Play(int first, int second)
    {
        EffectSound.SystemSound(first);
        EffectSound.SystemSound(second);
    }
}
