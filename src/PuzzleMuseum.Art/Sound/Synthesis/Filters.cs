/*
 * Recomputes sound buffers sample by sample through a second-order recursive filter. Set turns a
 * corner frequency into coefficients, and Process then applies them to one sample while
 * remembering the last two inputs and outputs, so Set must come first and samples must arrive in
 * order. Sweep starts a fresh filter for each buffer, overwrites the caller's array and returns
 * that same array; the fixed-corner helpers are sweeps whose two ends are equal.
 */
namespace PuzzleMuseum.Art.Synthesis;

/// <summary>A second-order filter section (low-pass, high-pass, band-pass or high shelf) with settable corner.</summary>
internal struct Biquad
{
    /// <summary>
    /// The history in _x1 to _y2 changes with each sample, so a copy of this struct filters on
    /// separately from its source.
    /// </summary>
    float _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    public enum Kind { LowPass, HighPass, BandPass, HighShelf }

    /// <param name="shelfDb">the boost above the corner, for a high shelf</param>
    public void Set(Kind kind, float hz, float q, float shelfDb = 0)
    {
        // The clamp holds the corner between 10 and 19845 Hz, below half the sample rate, so the
        // sine stays positive.
        double w = 2 * Math.PI * Math.Clamp(hz, 10, Synth.Rate * 0.45) / Synth.Rate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2, a0 = 1 + alpha, a1 = -2 * cos, a2 = 1 - alpha;
        switch (kind)
        {
            case Kind.LowPass: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; break;
            case Kind.HighPass: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; break;
            case Kind.BandPass: b0 = alpha; b1 = 0; b2 = -alpha; break;
            default:
                // Half the decibels go into a because the shelf's top gain is a squared: 4 dB
                // gives a = 1.259, and 1.585 in amplitude.
                double a = Math.Pow(10, shelfDb / 40), root = 2 * Math.Sqrt(a) * alpha;
                b0 = a * (a + 1 + (a - 1) * cos + root); b1 = -2 * a * (a - 1 + (a + 1) * cos); b2 = a * (a + 1 + (a - 1) * cos - root);
                a0 = a + 1 - (a - 1) * cos + root; a1 = 2 * (a - 1 - (a + 1) * cos); a2 = a + 1 - (a - 1) * cos - root;
                break;
        }
        // Dividing by a0 lets Process leave the output's own coefficient out.
        _b0 = (float)(b0 / a0); _b1 = (float)(b1 / a0); _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0); _a2 = (float)(a2 / a0);
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}

/// <summary>Filters over whole buffers, in place.</summary>
internal static class Filters
{
    /// <summary>A filter whose corner moves exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/> over the buffer.</summary>
    public static float[] Sweep(float[] x, Biquad.Kind kind, float fromHz, float toHz, float q = 0.707f)
    {
        var f = new Biquad();
        if (fromHz == toHz)
        {
            f.Set(kind, fromHz, q);
            for (int i = 0; i < x.Length; i++) x[i] = f.Process(x[i]);
            return x;
        }
        const int block = 32;
        for (int i = 0; i < x.Length; i++)
        {
            if (i % block == 0)
            {
                // Runs from 0 to 1 across the buffer; a single sample would otherwise divide by
                // zero.
                double t = x.Length <= 1 ? 0 : (double)i / (x.Length - 1);
                // Equal times give equal frequency ratios: 200 to 800 Hz passes 400 halfway. Both
                // ends must be above zero.
                f.Set(kind, (float)(fromHz * Math.Pow(toHz / fromHz, t)), q);
            }
            x[i] = f.Process(x[i]);
        }
        return x;
    }

    public static float[] LowPass(float[] x, float hz, float q = 0.707f) => Sweep(x, Biquad.Kind.LowPass, hz, hz, q);

    public static float[] HighPass(float[] x, float hz, float q = 0.707f) => Sweep(x, Biquad.Kind.HighPass, hz, hz, q);

    public static float[] BandPass(float[] x, float hz, float q) => Sweep(x, Biquad.Kind.BandPass, hz, hz, q);
}
