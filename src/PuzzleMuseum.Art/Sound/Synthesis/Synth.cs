namespace PuzzleMuseum.Art.Synthesis;

/// <summary>The basic voices: a tone with a pitch sweep and vibrato, and shaped noise. Mono, 44100 Hz.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static int Frames(double seconds) => Math.Max(1, (int)Math.Round(seconds * Rate));

    /// <summary>The frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static float Hz(double midi) => (float)(440 * Math.Pow(2, (midi - 69) / 12));

    /// <summary>
    /// A tone held for <paramref name="seconds"/> then released by its envelope. The pitch glides
    /// exponentially from <paramref name="hz"/> to <paramref name="toHz"/> over the held part
    /// (<paramref name="glide"/> bends the glide: above 1 it moves early, below 1 late).
    /// </summary>
    public static float[] Tone(Wave wave, float hz, float seconds, Envelope env, float toHz = 0, float gain = 1,
        float vibrato = 0, float vibratoRate = 5.5f, float glide = 1, uint seed = 1)
    {
        if (toHz <= 0) toHz = hz;
        var output = new float[Frames(seconds + env.Release)];
        var levels = env.Render(output.Length, seconds);
        double phase = 0;
        uint noise = seed;
        double baseStep = hz / (double)Rate;
        bool gliding = Math.Abs(toHz - hz) > 1e-3f;
        double ratio = gliding ? Math.Log(toHz / (double)hz) : 0;
        int heldFrames = Math.Max(1, Frames(seconds));
        for (int i = 0; i < output.Length; i++)
        {
            double step = baseStep;
            if (gliding)
            {
                double held = Math.Min(1, (double)i / heldFrames);
                double bend = glide == 1 ? held : 1 - Math.Pow(1 - held, glide);
                step = baseStep * Math.Exp(ratio * bend);
            }
            if (vibrato > 0)
            {
                double t = (double)i / Rate;
                step *= 1 + vibrato * Oscillators.Sin(t * vibratoRate) * Math.Min(1, t * 4);
            }
            output[i] = Oscillators.Sample(wave, phase, step, ref noise) * levels[i] * gain;
            phase += step;
            if (phase >= 1) phase -= Math.Floor(phase);
        }
        return output;
    }

    /// <summary>Noise shaped by an envelope (filter it afterwards for colour).</summary>
    public static float[] Noise(float seconds, Envelope env, float gain = 1, uint seed = 7)
    {
        var output = new float[Frames(seconds + env.Release)];
        var levels = env.Render(output.Length, seconds);
        uint state = seed;
        for (int i = 0; i < output.Length; i++)
            output[i] = NoiseSource.Next(ref state) * levels[i] * gain;
        return output;
    }


    /// <summary>A sum of sine partials (ratio to the fundamental, relative level, decay time constant): bells, chimes, metal.</summary>
    public static float[] Partials(float hz, float seconds, (float Ratio, float Level, float Decay)[] partials, float attack = 0.002f, float gain = 1)
    {
        var output = new float[Frames(seconds)];
        foreach (var (ratio, level, decay) in partials)
        {
            double step = hz * ratio / Rate;
            if (step >= 0.5) continue;
            double phase = 0;
            double fall = Math.Exp(-1.0 / (decay * Rate));
            double amp = level * gain;
            for (int i = 0; i < output.Length; i++)
            {
                output[i] += (float)(Oscillators.Sin(phase) * amp);
                phase += step;
                amp *= fall;
            }
        }
        Shape.FadeIn(output, attack);
        Shape.FadeOut(output, Math.Min(0.05f, seconds * 0.3f));
        return output;
    }

    /// <summary>A plucked string (Karplus-Strong): bright at the strike, mellowing as it rings; close to a zither.</summary>
    /// <param name="brightness">0 (soft finger) to 1 (hard pick)</param>
    /// <param name="decay">loss per round trip of the string; closer to 1 rings longer</param>
    public static float[] Pluck(float hz, float seconds, float brightness = 0.5f, float decay = 0.996f, uint seed = 3, float gain = 1)
    {
        var output = new float[Frames(seconds)];
        // The loop delays by its length, half a sample in the averaging, and the all-pass's fraction.
        double period = Rate / (double)hz - 0.5;
        int length = Math.Max(2, (int)Math.Floor(period - 0.01));
        double frac = period - length;
        float c = (float)((1 - frac) / (1 + frac));
        var line = new float[length];
        uint state = seed;
        float smooth = 0;
        for (int i = 0; i < length; i++)
        {
            smooth += (NoiseSource.Next(ref state) - smooth) * (0.15f + 0.85f * brightness);
            line[i] = smooth;
        }
        float previous = 0, apIn = 0, apOut = 0;
        int index = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float x = line[index];
            float averaged = (x + previous) * 0.5f * decay;
            previous = x;
            float y = c * averaged + apIn - c * apOut;
            apIn = averaged;
            apOut = y;
            line[index] = y;
            output[i] = x * gain;
            if (++index == length) index = 0;
        }
        Filters.HighPass(output, 40);
        Shape.FadeIn(output, 0.0015f);
        Shape.FadeOut(output, Math.Min(0.08f, seconds * 0.3f));
        return output;
    }
}
