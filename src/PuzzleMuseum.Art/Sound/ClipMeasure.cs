using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>
/// What a clip measures: its role, length, highest sample (dBFS), loudest 400 ms (LUFS) and, for a
/// clip that loops, how its seam compares with its ordinary samples.
/// </summary>
/// <param name="SeamJump">
/// The larger of the step and the bend (first and second difference) across the loop's end, each
/// divided by the clip's own 99.5th-percentile step or bend: 1 is a seam like any other sample,
/// well above 1 a click. Null for a one-shot.
/// </param>
public sealed record ClipMeasure(string Name, SoundRole Role, double Seconds, double PeakDb, double MomentaryLufs, double? SeamJump)
{
    public static ClipMeasure Of(string name, AudioClip clip, bool loops)
    {
        var channels = Enumerable.Range(0, clip.Channels).Select(ch => Channel(clip, ch)).ToArray();
        double peak = 20 * Math.Log10(Math.Max(1e-9, channels.Max(Shape.Peak)));
        return new ClipMeasure(name, SoundBank.Role(name), clip.Length, peak, Loudness.MomentaryMax(channels), loops ? Seam(channels) : null);
    }

    /// <summary>One channel of the clip as floats.</summary>
    public static float[] Channel(AudioClip clip, int channel)
    {
        var x = new float[clip.FrameCount];
        int n = clip.Channels;
        if (clip.IsPcm16)
        {
            var pcm = clip.Pcm16;
            for (int i = 0; i < x.Length; i++) x[i] = pcm[i * n + channel] / (float)short.MaxValue;
        }
        else
        {
            var samples = clip.Samples;
            for (int i = 0; i < x.Length; i++) x[i] = samples[i * n + channel];
        }
        return x;
    }

    static double Seam(float[][] channels)
    {
        double worst = 0;
        foreach (var x in channels)
        {
            int frames = x.Length;
            float At(int i) => x[i % frames];
            double Step(int i) => At(i + 1) - At(i);
            double Bend(int i) => At(i + 2) - 2 * At(i + 1) + At(i);
            // The ordinary step and bend, from an even sample of the clip: a minute of music has millions.
            int stride = Math.Max(1, frames / 200_000);
            var steps = new double[frames / stride];
            var bends = new double[frames / stride];
            for (int k = 0; k < steps.Length; k++)
            {
                steps[k] = Math.Abs(Step(k * stride));
                bends[k] = Math.Abs(Bend(k * stride));
            }
            double usualStep = Quantile(steps, 0.995), usualBend = Quantile(bends, 0.995);
            worst = Math.Max(worst, Math.Abs(Step(frames - 1)) / Math.Max(usualStep, 1e-6));
            worst = Math.Max(worst, Math.Max(Math.Abs(Bend(frames - 2)), Math.Abs(Bend(frames - 1))) / Math.Max(usualBend, 1e-6));
        }
        return worst;
    }

    static double Quantile(double[] values, double q)
    {
        Array.Sort(values);
        return values[(int)(q * (values.Length - 1))];
    }
}
