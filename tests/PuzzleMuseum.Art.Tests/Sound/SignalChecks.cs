using PuzzleMuseum.Art;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art.Tests.Sound;

/// <summary>Measurements of PCM used by the sound tests.</summary>
internal static class SignalChecks
{
    public static float[] Channel(AudioClip clip, int channel) => ClipMeasure.Channel(clip, channel);

    public static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var v in x) sum += v * v;
        return x.Length == 0 ? 0 : Math.Sqrt(sum / x.Length);
    }

    /// <summary>The fundamental by autocorrelation over [from, from + length): the shortest lag nearly as alike as the best.</summary>
    public static double Fundamental(float[] x, int rate, int from, int length, double minHz = 150, double maxHz = 2500)
    {
        int minLag = (int)(rate / maxHz), maxLag = (int)(rate / minHz);
        var r = new double[maxLag + 1];
        double best = 0;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0, ea = 0, eb = 0;
            for (int i = from; i < from + length; i++)
            {
                sum += x[i] * x[i + lag];
                ea += x[i] * x[i];
                eb += x[i + lag] * x[i + lag];
            }
            r[lag] = sum / Math.Sqrt(ea * eb + 1e-12);
            best = Math.Max(best, r[lag]);
        }
        for (int lag = minLag + 1; lag < maxLag; lag++)
            if (r[lag] >= 0.9 * best && r[lag] >= r[lag - 1] && r[lag] >= r[lag + 1])
                return rate / Refine(r, lag);
        throw new InvalidOperationException("no pitch found");
    }

    /// <summary>The peak's lag to a fraction of a sample, from a parabola through its neighbours.</summary>
    static double Refine(double[] r, int lag)
    {
        double a = r[lag - 1], b = r[lag], c = r[lag + 1];
        double den = a - 2 * b + c;
        return Math.Abs(den) < 1e-12 ? lag : lag + 0.5 * (a - c) / den;
    }
}
