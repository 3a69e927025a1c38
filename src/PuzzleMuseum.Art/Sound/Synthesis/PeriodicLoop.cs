namespace PuzzleMuseum.Art.Synthesis;

/// <summary>
/// Sustained loops built only from partials that complete whole cycles within the loop, so the last
/// sample runs straight into the first. Every partial starts at phase zero, so the loop also begins
/// and ends at (almost) zero and can be replayed back to back or looped by the player.
/// </summary>
internal static class PeriodicLoop
{
    /// <param name="partials">frequency (rounded to a whole number of cycles per loop) and level</param>
    /// <param name="wobbleHz">rate of a slow loudness wobble, also rounded to whole cycles</param>
    public static float[] Render(float seconds, (float Hz, float Level)[] partials, float wobbleHz = 0, float wobbleDepth = 0)
    {
        int n = Synth.Frames(seconds);
        var output = new float[n];
        foreach (var (hz, level) in partials)
        {
            long cycles = Math.Max(1, (long)Math.Round(hz * n / (double)Synth.Rate));
            for (int i = 0; i < n; i++) output[i] += Oscillators.Sin((double)cycles * i / n) * level;
        }
        if (wobbleDepth > 0)
        {
            long cycles = Math.Max(1, (long)Math.Round(wobbleHz * n / (double)Synth.Rate));
            for (int i = 0; i < n; i++)
                output[i] *= 1 - wobbleDepth * (0.5f + 0.5f * Oscillators.Sin((double)cycles * i / n - 0.25));
        }
        return output;
    }
}
