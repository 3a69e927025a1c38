/*
 * Plays music on one source and the other sounds on a second; a missing source turns a call into
 * no action.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>The snake game's music, its numbered sounds, the button click and the countdown tick.</summary>
public sealed class SnakeSounds : Behaviour
{
    public AudioSource? music;
    public AudioSource? effects;
    public AudioClip? bgm4;
    public AudioClip?[] _Sound = [];
    public AudioClip? btnSfx;
    public AudioClip? timeSfx;

    public void PlayBgm4()
    {
        if (music == null) return;
        music.Clip = bgm4;
        music.Loop = true;
        music.Play();
    }

    /// <summary>
    /// An index outside the array yields a null clip instead of an exception.
    /// </summary>
    public void PlaySnakeSound(int i) => effects?.PlayOneShot(_Sound.ElementAtOrDefault(i));

    public void PlayButton() => effects?.PlayOneShot(btnSfx);

    public void PlayTimerSound()
    {
        if (effects == null) return;
        effects.Clip = timeSfx;
        effects.Play();
    }

    public void StopTimerSound()
    {
        // A null clip means no tick was started since the last stop, so the shared source is left
        // alone.
        if (effects == null || effects.Clip == null) return;
        effects.Stop();
        effects.Clip = null;
    }
}
