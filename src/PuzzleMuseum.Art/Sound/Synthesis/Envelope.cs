namespace PuzzleMuseum.Art.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. The attack is an S-curve and the release a curve that lands on
/// zero with zero slope, so no note ever starts or stops with a click.
/// </summary>
/// <param name="Attack">seconds to full level</param>
/// <param name="Decay">time constant of the fall toward the sustain level, seconds</param>
/// <param name="Sustain">level held while the note is on, 0..1</param>
/// <param name="Release">seconds from note-off to silence</param>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick rise, exponential fall, short tail.</summary>
    public static Envelope Hit(float decay, float attack = 0.002f, float release = 0.03f) => new(attack, decay, 0, release);

    /// <summary>A held sound that swells in and fades out.</summary>
    public static Envelope Swell(float attack, float release, float sustain = 1f) => new(attack, 0.2f, sustain, release);

    /// <summary>The level at every sample of a note held for <paramref name="gate"/> seconds and released.</summary>
    public float[] Render(int frames, double gate)
    {
        var levels = new float[frames];
        int attackEnd = Math.Min(frames, (int)Math.Ceiling(Attack * Synth.Rate));
        int gateEnd = Math.Min(frames, (int)Math.Ceiling(gate * Synth.Rate));
        int i = 0;
        for (; i < Math.Min(attackEnd, gateEnd); i++) levels[i] = HeldLevel((double)i / Synth.Rate);
        // Decay toward the sustain level by a constant factor a sample.
        double fall = Decay > 0 ? Math.Exp(-1.0 / (Decay * Synth.Rate)) : 0;
        double above = i < gateEnd ? HeldLevel((double)i / Synth.Rate) - Sustain : 0;
        for (; i < gateEnd; i++)
        {
            levels[i] = (float)(Sustain + above);
            above *= fall;
        }
        if (i >= frames || Release <= 0) return levels;
        float from = gateEnd > 0 ? HeldLevel(gate) : 0;
        int releaseFrames = Math.Max(1, (int)(Release * Synth.Rate));
        for (int k = 0; i < frames; i++, k++)
        {
            if (k >= releaseFrames) break;
            double u = 1 - (double)k / releaseFrames;
            levels[i] = (float)(from * u * u);
        }
        return levels;
    }

    float HeldLevel(double t)
    {
        if (t < Attack) return (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / Attack));
        if (Decay <= 0) return Sustain;
        return (float)(Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay));
    }
}
