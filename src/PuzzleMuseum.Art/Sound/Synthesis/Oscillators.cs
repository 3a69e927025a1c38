namespace PuzzleMuseum.Art.Synthesis;

internal enum Wave { Sine, Triangle, Square, Saw, Noise }

/// <summary>Waveforms by phase (0..1). Square and saw are softened at their jumps so high notes do not alias harshly.</summary>
internal static class Oscillators
{
    const int TableSize = 4096;
    static readonly float[] SineTable = BuildSine();

    static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return t;
    }

    /// <summary>sin(2π·phase) from a table; phase may be any real number.</summary>
    public static float Sin(double phase)
    {
        double p = phase - Math.Floor(phase);
        double x = p * TableSize;
        int i = (int)x;
        float f = (float)(x - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    /// <param name="phase">0..1</param>
    /// <param name="step">phase advance per sample (frequency / rate), for the band-limiting</param>
    public static float Sample(Wave wave, double phase, double step, ref uint noise) => wave switch
    {
        Wave.Sine => Sin(phase),
        Wave.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Wave.Square => (float)((phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep(Frac(phase + 0.5), step)),
        Wave.Saw => (float)(2 * phase - 1 - Blep(phase, step)),
        Wave.Noise => NoiseSource.Next(ref noise),
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };

    static double Frac(double x) => x - Math.Floor(x);

    /// <summary>The polynomial correction that rounds off a jump at phase 0.</summary>
    static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}

/// <summary>White noise from a small deterministic generator, so every render is identical.</summary>
internal static class NoiseSource
{
    public static float Next(ref uint state)
    {
        if (state == 0) state = 0x9E3779B9;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
