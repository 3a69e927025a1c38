/*
 * Runs the background music player on very short clips and checks its draws from the names the
 * recording audio device collected.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Tests.Puzzle.Shell;

public class BGMSoundTests : RecordedAudioTest
{
    [Fact]
    public void The_rotation_draws_every_track_and_never_the_one_that_just_ended()
    {
        var player = new GameObject("Music", typeof(AudioSource), typeof(BGMSound)).GetComponent<BGMSound>()!;
        // Tracks shorter than a frame, so each frame ends one and draws the next.
        player.ClipBgm = new[] { "a", "b", "c" }.Select(n => new AudioClip(n, new float[44], 1, 44100)).ToList();

        App.Step(120);

        var played = Sounds.Names.ToList();
        // Each clip lasts about 1 ms (44 samples at 44100 Hz). Over 40 draws from three tracks, a
        // picker that allowed repeats would almost surely show one.
        Assert.True(played.Count >= 40, $"only {played.Count} tracks started");
        Assert.Equal(["a", "b", "c"], played.Distinct().Order());
        for (int i = 1; i < played.Count; i++)
            Assert.True(played[i] != played[i - 1], $"track {played[i]} played twice running at draw {i}");
    }
}
