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

    public void OnClick_ClosePopSetting()
    {
        Entity.IsSettingPop = false;
        Play(SystemSounds.Tap, SystemSounds.PopupClose);
        UI_Pop_Setting?.Close();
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
