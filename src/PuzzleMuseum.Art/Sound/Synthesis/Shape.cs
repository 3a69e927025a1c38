namespace PuzzleMuseum.Art.Synthesis;

/// <summary>Level and edge shaping of buffers, in place.</summary>
internal static class Shape
{
    public static float[] FadeIn(float[] x, float seconds)
    {
        int n = Math.Min(x.Length, Synth.Frames(seconds));
        for (int i = 0; i < n; i++) x[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        return x;
    }

    public static float[] FadeOut(float[] x, float seconds)
    {
        int n = Math.Min(x.Length, Synth.Frames(seconds));
        for (int i = 0; i < n; i++) x[x.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        return x;
    }

    public static float Peak(float[] x)
    {
        float peak = 0;
        foreach (var v in x) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    public static float[] Gain(float[] x, float gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
        return x;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] x, float peak)
    {
        float p = Peak(x);
        return p < 1e-9f ? x : Gain(x, peak / p);
    }

    /// <summary>Rounds off peaks above <paramref name="knee"/> so sums never pass ±1.</summary>
    public static float[] SoftClip(float[] x, float knee = 0.8f)
    {
        float room = 1 - knee;
        for (int i = 0; i < x.Length; i++)
        {
            float a = Math.Abs(x[i]);
            if (a <= knee) continue;
            float over = (a - knee) / room;
            x[i] = Math.Sign(x[i]) * (knee + room * over / (1 + over));
        }
        return x;
    }

    /// <summary>Cuts trailing near-silence (keeping a short tail), then fades the new end to zero.</summary>
    public static float[] TrimTail(float[] x, float threshold = 3e-4f)
    {
        int end = x.Length;
        while (end > 1 && Math.Abs(x[end - 1]) < threshold) end--;
        end = Math.Min(x.Length, end + Synth.Frames(0.01));
        var trimmed = end == x.Length ? x : x[..end];
        return FadeOut(trimmed, Math.Min(0.012f, trimmed.Length / (float)Synth.Rate / 4));
    }

    /// <summary>The finish of every one-shot: its peaks rounded, trimmed, edges at zero (its level is set afterwards).</summary>
    public static float[] OneShot(float[] x)
    {
        var y = TrimTail(Normalize(SoftClip(Normalize(x, 1.1f), 0.85f), 0.85f));
        FadeIn(y, 0.001f);
        return y;
    }
}
