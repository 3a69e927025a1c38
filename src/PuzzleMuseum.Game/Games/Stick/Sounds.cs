using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The stick game's sounds, all through the shared audio controller (silent when there is none).</summary>
public static class Sounds
{
    static AudioController? Audio => AudioController.instance;

    public static void LineIncrease() => Audio?.PlayLineIncreaseSound();
    public static void StopLineIncrease() => Audio?.StopLineIncreaseSound();
    public static void MidPoint() => Audio?.PlayMidPointSound();
    public static void PlayerFall() => Audio?.PlayPlayerFallDown();
    public static void Collect() => Audio?.PlayCollectionSound();
    public static void Button() => Audio?.PlaybtnSfx();
    public static void MenuMusic() => Audio?.PlayMenuMusic();
    public static void StopMenuMusic() => Audio?.StopMenuMusic();
    public static void InGameMusic() => Audio?.PlayInGamePlaySound();

    /// <summary>A footstep, left or right, under the stick game's own switch as its other sounds are.</summary>
    public static void Footstep(bool left)
    {
        if (Audio is not { isSound: true } audio) return;
        (left ? audio.footStepLeftSound : audio.footStepRightSound)?.Play();
    }
}
