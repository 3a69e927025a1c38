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
        var x = clip.Samples;
        double peak = 20 * Math.Log10(Math.Max(1e-9, Shape.Peak(x)));
        return new ClipMeasure(name, SoundBank.Role(name), clip.Length, peak, Loudness.MomentaryMax(x, clip.Channels),
            loops ? Seam(x, clip.Channels) : null);
    }

    static double Seam(float[] x, int channels)
    {
        double worst = 0;
        int frames = x.Length / channels;
        for (int ch = 0; ch < channels; ch++)
        {
            float At(int i) => x[(i % frames) * channels + ch];
            double Step(int i) => At(i + 1) - At(i);
            double Bend(int i) => At(i + 2) - 2 * At(i + 1) + At(i);
            var steps = new double[frames];
            var bends = new double[frames];
            for (int i = 0; i < frames; i++)
            {
                steps[i] = Math.Abs(Step(i));
                bends[i] = Math.Abs(Bend(i));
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
