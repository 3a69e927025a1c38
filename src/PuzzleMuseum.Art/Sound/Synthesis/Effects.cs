namespace PuzzleMuseum.Art.Synthesis;

/// <summary>Time effects: a damped echo and a small room reverb. Each returns a longer buffer holding the tail.</summary>
internal static class Effects
{
    /// <summary>Repeats of the sound every <paramref name="delay"/> seconds, each <paramref name="feedback"/> as loud and a little duller.</summary>
    public static float[] Echo(float[] x, float delay, float feedback, float wet, float tail = 0)
    {
        int d = Synth.Frames(delay);
        if (tail <= 0) tail = delay * (float)Math.Ceiling(Math.Log(0.01) / Math.Log(Math.Max(0.01, feedback)));
        var y = new float[x.Length + Synth.Frames(tail)];
        var line = new float[d];
        float damp = 0;
        for (int i = 0; i < y.Length; i++)
        {
            float dry = i < x.Length ? x[i] : 0;
            float delayed = line[i % d];
            damp += (delayed - damp) * 0.5f;
            line[i % d] = dry + damp * feedback;
            y[i] = dry + delayed * wet;
        }
        return Shape.FadeOut(y, Math.Min(0.1f, tail / 3));
    }

    // Comb and all-pass lengths of a classic small-room design, in samples at 44.1 kHz.
    static readonly int[] CombLengths = { 1116, 1188, 1277, 1356 };
    static readonly int[] AllPassLengths = { 556, 441 };

    /// <summary>A soft room: parallel damped combs then two all-passes. <paramref name="spread"/> detunes the lengths for a second channel.</summary>
    public static float[] Reverb(float[] x, float size, float wet, float tail, int spread = 0)
    {
        var y = new float[x.Length + Synth.Frames(tail)];
        float feedback = 0.7f + 0.28f * Math.Clamp(size, 0, 1);
        var wetOut = new float[y.Length];
        foreach (var length in CombLengths)
        {
            var line = new float[length + spread];
            float store = 0;
            for (int i = 0; i < y.Length; i++)
            {
                int k = i % line.Length;
                float o = line[k];
                store = o * 0.6f + store * 0.4f;
                line[k] = (i < x.Length ? x[i] : 0) * 0.25f + store * feedback;
                wetOut[i] += o;
            }
        }
        foreach (var length in AllPassLengths)
        {
            var line = new float[length + spread];
            for (int i = 0; i < y.Length; i++)
            {
                int k = i % line.Length;
                float buffered = line[k];
                float input = wetOut[i];
                line[k] = input + buffered * 0.5f;
                wetOut[i] = buffered - input;
            }
        }
        for (int i = 0; i < y.Length; i++) y[i] = (i < x.Length ? x[i] : 0) + wetOut[i] * wet;
        return Shape.FadeOut(y, Math.Min(0.3f, tail / 2));
    }
}
