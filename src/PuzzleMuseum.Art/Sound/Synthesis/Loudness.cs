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
    /// The loudest 400 ms, in LUFS. A clip shorter than the window is measured over the whole
    /// window, silence included, as the ear hears a short tap quieter than a held tone.
    /// </summary>
    public static double MomentaryMax(float[] interleaved, int channels)
    {
        int frames = interleaved.Length / channels;
        int window = Synth.Frames(WindowSeconds), hop = Synth.Frames(HopSeconds);
        var power = WeightedPower(interleaved, channels, frames);
        // Running sums of the power, so each window costs two look-ups.
        var sum = new double[frames + 1];
        for (int i = 0; i < frames; i++) sum[i + 1] = sum[i] + power[i];
        double loudest = 0;
        for (int start = 0; start == 0 || start + window <= frames; start += hop)
        {
            int end = Math.Min(frames, start + window);
            loudest = Math.Max(loudest, (sum[end] - sum[start]) / window);
        }
        return ToLufs(loudest);
    }

    /// <summary>The loudness of <paramref name="frames"/> frames from <paramref name="start"/>, in LUFS.</summary>
    public static double Over(float[] interleaved, int channels, int start, int frames)
    {
        var power = WeightedPower(interleaved, channels, interleaved.Length / channels);
        double sum = 0;
        for (int i = start; i < start + frames; i++) sum += power[i];
        return ToLufs(sum / Math.Max(1, frames));
    }

    /// <summary>
    /// Scales <paramref name="x"/> so its loudest 400 ms reach <paramref name="lufs"/>; a sound whose
    /// peaks would then pass the ceiling has them rounded off just below it instead.
    /// </summary>
    public static float[] Level(float[] x, int channels, double lufs, double peakCeilingDb)
    {
        Shape.Gain(x, (float)Math.Pow(10, (lufs - MomentaryMax(x, channels)) / 20));
        float ceiling = (float)Math.Pow(10, peakCeilingDb / 20);
        if (Shape.Peak(x) <= ceiling) return x;
        Shape.Gain(x, 1 / ceiling);
        Shape.SoftClip(x, 0.7f);
        return Shape.Gain(x, ceiling);
    }

    static double ToLufs(double meanSquare) => Offset + 10 * Math.Log10(Math.Max(meanSquare, 1e-12));

    /// <summary>The weighted power of every frame, the channels summed.</summary>
    static double[] WeightedPower(float[] interleaved, int channels, int frames)
    {
        var power = new double[frames];
        for (int ch = 0; ch < channels; ch++)
        {
            Biquad shelf = default, lowCut = default;
            shelf.Set(Biquad.Kind.HighShelf, 1681.97f, 0.7072f, 4f);
            lowCut.Set(Biquad.Kind.HighPass, 38.135f, 0.5003f);
            for (int i = 0; i < frames; i++)
            {
                double y = lowCut.Process(shelf.Process(interleaved[i * channels + ch]));
                power[i] += y * y;
            }
        }
        return power;
    }
}
