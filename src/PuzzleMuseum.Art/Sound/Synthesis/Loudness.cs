namespace PuzzleMuseum.Art.Synthesis;

/// <summary>
/// How loud a sound is to the ear, not to the meter: the K-weighting of broadcast loudness (a
/// shelf that lifts the presence band as the head does, and a cut below the bass), summed over
/// channels as the speakers add them.
/// </summary>
internal static class Loudness
{
    /// <summary>The window of momentary loudness: about how long the ear takes to judge a sound's strength.</summary>
    public const double WindowSeconds = 0.4;
    const double HopSeconds = 0.01;
    // The standard offset that puts a full-scale 1 kHz sine at -3 LUFS (mono).
    const double Offset = -0.691;

    /// <summary>
    /// The loudest 400 ms, in LUFS, stepped by 10 ms. A clip shorter than the window is measured
    /// over the whole window, silence included, as the ear hears a short tap quieter than a held tone.
    /// </summary>
    public static double MomentaryMax(IReadOnlyList<float[]> channels)
    {
        // Power summed per 10 ms block: a minute of music needs a few thousand numbers, not millions.
        var blocks = BlockPower(channels);
        int window = (int)Math.Round(WindowSeconds / HopSeconds);
        double sum = 0, loudest = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            sum += blocks[i];
            if (i >= window) sum -= blocks[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return ToLufs(loudest / Synth.Frames(WindowSeconds));
    }

    /// <summary>
    /// Scales the channels so their loudest 400 ms reach <paramref name="lufs"/>; a sound whose
    /// peaks would then pass the ceiling has them rounded off just below it instead.
    /// </summary>
    public static void Level(IReadOnlyList<float[]> channels, double lufs, double peakCeilingDb)
    {
        float gain = (float)Math.Pow(10, (lufs - MomentaryMax(channels)) / 20);
        float ceiling = (float)Math.Pow(10, peakCeilingDb / 20);
        foreach (var x in channels)
        {
            Shape.Gain(x, gain);
            if (Shape.Peak(x) <= ceiling) continue;
            Shape.Gain(x, 1 / ceiling);
            Shape.SoftClip(x, 0.7f);
            Shape.Gain(x, ceiling);
        }
    }

    static double ToLufs(double meanSquare) => Offset + 10 * Math.Log10(Math.Max(meanSquare, 1e-12));

    /// <summary>The weighted power of each 10 ms block, the channels summed.</summary>
    static double[] BlockPower(IReadOnlyList<float[]> channels)
    {
        int frames = channels[0].Length, hop = Synth.Frames(HopSeconds);
        var blocks = new double[(frames + hop - 1) / hop];
        foreach (var x in channels)
        {
            Biquad shelf = default, lowCut = default;
            shelf.Set(Biquad.Kind.HighShelf, 1681.97f, 0.7072f, 4f);
            lowCut.Set(Biquad.Kind.HighPass, 38.135f, 0.5003f);
            for (int i = 0; i < frames; i++)
            {
                double y = lowCut.Process(shelf.Process(x[i]));
                blocks[i / hop] += y * y;
            }
        }
        return blocks;
    }
}
