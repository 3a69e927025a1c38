/*
 * Checks the effect sound player, a single shared instance reached through static calls: which
 * clip a number picks, what stays silent, and which player survives when two exist. The recording
 * audio device supplies the evidence of what started.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Tests.Puzzle.Shell;

public class EffectSoundTests : RecordedAudioTest
{
    [Fact]
    public void Plays_numbered_clips_of_both_lists_over_each_other()
    {
        var player = new GameObject("Sounds", typeof(AudioSource), typeof(EffectSound)).GetComponent<EffectSound>()!;
        Assert.Same(player, EffectSound.instance);
        RecordingAudioDevice.FillEffectSound();

        EffectSound.GameSound(6);
        EffectSound.SystemSound(0);
        EffectSound.GameSound(6);

        Assert.Equal(["game_6", "system_0", "game_6"], Sounds.Names);
        Assert.True(player.audioSound!.IsPlaying);
    }

    [Fact]
    public void Missing_clips_and_unknown_numbers_are_silence_and_a_scene_without_a_player_gets_one()
    {
        Assert.False(EngineObject.IsAlive(EffectSound.instance));
        // Count is one past the last valid index, so this call plays nothing, yet it still creates
        // the missing player with both clip lists at full size.
        EffectSound.GameSound(GameSounds.Count);
        var player = EffectSound.instance!;
        Assert.NotNull(player);
        Assert.Equal(GameSounds.Count, player.ClipGameSound.Count);
        Assert.Equal(SystemSounds.Count, player.ClipSystem.Count);

        player.ClipGameSound[3] = null;
        EffectSound.GameSound(3);
        EffectSound.SystemSound(-1);

        Assert.Empty(Sounds.Started);
    }

    [Fact]
    public void The_first_player_stays_and_a_later_one_removes_itself()
    {
        var first = new GameObject("A").AddComponent<EffectSound>();
        new GameObject("B").AddComponent<EffectSound>();
        // The later player is gone only after a frame has run, so the step must come before the
        // lookup.
        App.Step();

        Assert.Same(first, EffectSound.instance);
        Assert.Null(GameObject.Find("B"));
    }
}
