/*
 * Checks loudness: first the target levels in SoundLevels against each other, then each clip as
 * SoundBank measures it against the target of its role. The clip tests lean on the ladder test,
 * since matching a target means little if the targets are out of order.
 */
using PuzzleMuseum.Art;

namespace PuzzleMuseum.Art.Tests.Sound;

public class SoundLevelTests
{
    public static TheoryData<string> Names() => new(SoundBank.Names);
    public static TheoryData<string> Music() => new(SoundBank.MusicNames);

    [Fact]
    public void The_roles_climb_a_ladder_from_taps_to_records_with_the_music_under_the_play()
    {
        // Music is not on the ladder; it has its own check against Play below.
        SoundRole[] climb = { SoundRole.Tap, SoundRole.Menu, SoundRole.Play, SoundRole.Failure, SoundRole.Reward, SoundRole.Record };
        for (int k = 1; k < climb.Length; k++)
            Assert.True(SoundLevels.Of(climb[k]) > SoundLevels.Of(climb[k - 1]), $"{climb[k]} is not above {climb[k - 1]}");
        // Two roles a step apart must not both be heard at one level: steps are wider than half the tolerance.
        Assert.True(SoundLevels.Record - SoundLevels.Tap >= 2 * SoundLevels.Tolerance);
        Assert.True(SoundLevels.Music <= SoundLevels.Play - 3, "the music is not a few dB under the play sounds");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_sits_at_its_roles_loudness_with_its_peaks_under_the_ceiling(string name)
    {
        var m = SoundBank.Measure(name);
        Assert.InRange(m.MomentaryLufs, SoundLevels.Of(m.Role) - SoundLevels.Tolerance, SoundLevels.Of(m.Role) + SoundLevels.Tolerance);
        // The 0.01 dB leaves room for rounding in a clip whose peak sits right at the ceiling.
        Assert.True(m.PeakDb <= SoundLevels.PeakCeilingDb + 0.01, $"{name} peaks at {m.PeakDb:F2} dBFS");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Every_track_plays_a_minute_before_it_repeats_at_the_one_music_loudness(string name)
    {
        var m = SoundBank.Measure(name);
        Assert.True(m.Seconds >= 60, $"{name} repeats after {m.Seconds:F1} s");
        // The 0.5 is a tolerance either way, not a number of decimals.
        Assert.Equal(SoundLevels.Music, m.MomentaryLufs, 0.5);
    }
}
