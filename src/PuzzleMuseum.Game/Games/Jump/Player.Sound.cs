using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Jump;

// Sounds of the run, through the shared audio controller. The charge plays on the camera's source,
// so that the release can stop it.
public sealed partial class Player
{
    public AudioController? audioController;

    /// <summary>The landing ladder's length.</summary>
    public int ComboClips => audioController?.ComboClip.Length ?? 0;

    void FindSounds() => audioController = AudioController.instance;

    void PlayStart() => audioController?.PlayStart();
    void PlayFail() => audioController?.PlayFail();
    void PlayCombo(int i) => audioController?.PlayCombo(i);
    void PlayTimerSound() => audioController?.PlayTimerSound();
    void StopTimerSound() => audioController?.StopTimerSound();

    /// <summary>The tap of every button of the game.</summary>
    internal void PlayButton() => audioController?.PlaybtnSfx();

    void ResetChargeTimer()
    {
        if (audioController != null) audioController.timer = 0;
    }

    /// <summary>The rising start of the charge once, then its hold sound over and over while the press lasts.</summary>
    void PlayClickBox()
    {
        if (audioController is not { } audio) return;
        audio.timer += Time.DeltaTime;
        var clips = audio.ClickBoxClip;
        if (CameraAudioSource == null || CameraAudioSource.IsPlaying || clips.Length < 2) return;
        var first = clips[0];
        CameraAudioSource.Clip = first != null && audio.timer <= first.Length ? first : clips[1];
        CameraAudioSource.Play();
    }
}
