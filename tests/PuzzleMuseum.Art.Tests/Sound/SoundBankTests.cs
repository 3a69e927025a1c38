/*
 * Checks the clips that SoundBank hands out by name, measuring their samples with the helpers of
 * SignalChecks. The theories draw their names from the bank's own lists, so a newly listed clip is
 * tested without a change here. The facts cover numbered families, unknown names, the timing of
 * particular sounds and the sharing of one clip between threads.
 */
using PuzzleMuseum.Art;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Art.Tests.Sound.SignalChecks;

namespace PuzzleMuseum.Art.Tests.Sound;

public class SoundBankTests
{
    public static TheoryData<string> Names() => new(SoundBank.Names);
    /// <summary>
    /// A clip counts as a one-shot when it is missing from LoopNames, so each name gets either the
    /// silent-ends test or the seam test.
    /// </summary>
    public static TheoryData<string> OneShots() => new(SoundBank.Names.Except(SoundBank.LoopNames));
    public static TheoryData<string> Loops() => new(SoundBank.LoopNames);
    public static TheoryData<string> Music() => new(SoundBank.MusicNames);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_finite_and_within_full_scale(string name)
    {
        var clip = SoundBank.Get(name)!;

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.Frequency);
        Assert.InRange(clip.Channels, 1, 2);
        for (int ch = 0; ch < clip.Channels; ch++)
        {
            var x = Channel(clip, ch);
            int bad = Array.FindIndex(x, s => !float.IsFinite(s) || s < -1f || s > 1f);
            // FindIndex gives -1 when no sample is bad. The message is built even when the check
            // passes, so it must not index x with -1.
            Assert.True(bad < 0, $"{name}: sample {bad} is {(bad < 0 ? 0 : x[bad])}");
            Assert.True(Rms(x) > 0.01, $"{name} is close to silent");
        }
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_at_silence(string name)
    {
        var clip = SoundBank.Get(name)!;
        for (int ch = 0; ch < clip.Channels; ch++)
        {
            // At 44100 Hz the 44 samples measured at the tail last about 1 ms.
            var x = Channel(clip, ch);
            Assert.True(Math.Abs(x[0]) < 0.01f && Math.Abs(x[^1]) < 0.01f, $"{name}: ends at {x[0]} and {x[^1]}");
            // The last few milliseconds fade out instead of stopping mid-wave.
            Assert.True(Rms(x.AsSpan(x.Length - 44)) < 0.02, $"{name}: still loud at its very end");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_run_from_their_end_into_their_start_without_a_click(string name)
    {
        // The step and the bend across the seam are no larger than the clip's own ordinary ones.
        double? jump = SoundBank.Measure(name).SeamJump;
        // A null jump would fail the comparison below too, but with a message about a jump that
        // was not measured.
        Assert.NotNull(jump);
        Assert.True(jump <= 1.5, $"{name}: the seam jumps {jump:F2} times an ordinary step or bend");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_is_stereo_16_bit_and_a_minute_or_more_before_it_repeats(string name)
    {
        var clip = SoundBank.Get(name)!;
        Assert.Equal(2, clip.Channels);
        Assert.True(clip.IsPcm16, $"{name} is held as floats, twice the memory");
        Assert.InRange(clip.Length, 60f, 90f);
        // Heard all the way through: no silent stretch where the loop would seem to stop.
        var left = Channel(clip, 0);
        int second = clip.Frequency;
        // Only whole seconds are measured: a track of 60.5 s is checked in seconds 0 to 59 and its
        // last half second is left out.
        for (int s = 0; s + second <= left.Length; s += second)
            Assert.True(Rms(left.AsSpan(s, second)) > 0.01, $"{name}: second {s / second} is nearly silent");
    }

    [Fact]
    public void The_combo_ladder_rises_in_pitch_step_by_step()
    {
        var pitches = new List<double>();
        // The ladder ends at the first missing number, so the clips must be numbered from 0
        // without gaps; a gap hides all the steps after it.
        for (int k = 0; ; k++)
        {
            var clip = SoundBank.Get($"jump/combo_{k}");
            if (clip == null) break;
            // The window starts about 45 ms in and lasts about 46 ms. Fundamental also reads up to
            // 44100 / 300 = 147 samples past it, so a clip needs at least 2000 + 2048 + 147 = 4195
            // samples per channel.
            pitches.Add(Fundamental(Channel(clip, 0), clip.Frequency, 2000, 2048, 300, 2500));
        }
        Assert.True(pitches.Count >= 8, $"only {pitches.Count} combo clips");
        Assert.InRange(pitches[0], 523.25 * 0.97, 523.25 * 1.03); // C5
        // A semitone is a factor of about 1.059, so the 1.04 accepts semitone steps with some room
        // for measuring error and refuses a repeated note.
        for (int k = 1; k < pitches.Count; k++)
            Assert.True(pitches[k] > pitches[k - 1] * 1.04, $"combo {k} at {pitches[k]:F0} Hz is not above combo {k - 1} at {pitches[k - 1]:F0} Hz");
    }

    [Fact]
    public void The_puzzle_has_every_numbered_sound_and_nothing_past_them()
    {
        // Valid numbers are 0 to 4 for system sounds and 0 to 23 for game sounds. A number outside
        // gives null instead of throwing.
        for (int n = 0; n < 5; n++) Assert.NotNull(SoundBank.PuzzleSystem(n));
        for (int n = 0; n < 24; n++) Assert.NotNull(SoundBank.PuzzleGame(n));
        Assert.Null(SoundBank.PuzzleSystem(5));
        Assert.Null(SoundBank.PuzzleGame(24));
        Assert.Null(SoundBank.PuzzleGame(-1));
        Assert.True(SoundBank.MusicNames.Count(n => n.StartsWith("music/puzzle_")) >= 3);
    }

    /// <summary>
    /// Lookup is exact: the last name differs from the music/puzzle_ family in the case of one
    /// letter.
    /// </summary>
    [Theory]
    [InlineData("puzzle/game_99")]
    [InlineData("")]
    [InlineData("music/Puzzle_1")]
    public void Unknown_names_give_null(string name) => Assert.Null(SoundBank.Get(name));

    [Fact]
    public void The_key_tick_is_short_enough_for_fast_count_ups()
    {
        // Keys count up at 0.03 s a step; a long tick would pile up into noise.
        var tick = SoundBank.PuzzleGame(19)!;
        Assert.True(tick.Length < 0.4f, $"key tick lasts {tick.Length} s");
        // The first 50 ms (2205 samples) must have over four times the RMS, about 12 dB more, of
        // all that follows 100 ms. A tick shorter than 100 ms would make the second slice throw.
        var loud = Channel(tick, 0).AsSpan(0, (int)(0.05 * tick.Frequency));
        Assert.True(Rms(loud) > 4 * Rms(Channel(tick, 0).AsSpan((int)(0.1 * tick.Frequency))), "the tick does not die away quickly");
    }

    [Fact]
    public void The_countdown_ticks_for_as_long_as_the_continue_ring_runs()
    {
        // The revive and continue rings empty in about 3.6 s and stop the tick themselves.
        Assert.InRange(SoundBank.Get("shared/countdown")!.Length, 3.6f, 4.5f);
    }

    [Fact]
    public void A_clip_is_made_once_even_when_asked_from_many_threads()
    {
        // Each call writes its own slot, so the calls share nothing but the bank. Same compares
        // references: two clips with equal samples would still fail.
        var seen = new AudioClip?[12];
        Parallel.For(0, seen.Length, i => seen[i] = SoundBank.Get("music/puzzle_2"));
        Assert.All(seen, c => Assert.Same(seen[0], c));
    }
}
