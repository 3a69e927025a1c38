using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife game's plays: one-shots on the game master's source, gated by the game's sound
/// setting; the button tap; the countdown tick; and the vibration, seen as a shake of the window.
/// </summary>
public static class KnifeAudio
{
    public const string ButtonClip = "sound/shared/button";
    public const string TimerClip = "sound/shared/countdown";
    /// <summary>A phone's short buzz, as a shake: long enough to feel, short enough not to blur the play.</summary>
    const float VibrateSeconds = 0.3f, VibratePixels = 10f;

    static AudioSource? Source => GameMaster.intance?.audioSource;

    public static AudioClip? Clip(string path) => Resources.LoadAudioClip(path);

    public static void PlaySingle(AudioClip? clip, float volume = 1f)
    {
        if (clip == null || !Game2Manager.Sound) return;
        Source?.PlayOneShot(clip, volume);
    }

    public static void PlayButton() => PlaySingle(Clip(ButtonClip));

    public static void PlayTimerSound()
    {
        if (!Game2Manager.Sound || GameMaster.intance?.timerSource is not { } timer) return;
        timer.Clip = Clip(TimerClip);
        timer.Play();
    }

    public static void StopTimerSound()
    {
        if (GameMaster.intance?.timerSource is not { } timer) return;
        timer.Stop();
        timer.Clip = null;
    }

    public static void Vibrate()
    {
        if (Game2Manager.Vibration) ScreenShake.Start(VibrateSeconds, VibratePixels);
    }
}
