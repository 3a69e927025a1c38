namespace PuzzleMuseum.Art.Synthesis;

/// <summary>A mono buffer that parts are laid into at times; grows as needed.</summary>
internal sealed class MonoMix
{
    float[] _data;

    public MonoMix(double seconds = 0) => _data = new float[Synth.Frames(Math.Max(seconds, 0.001))];

    public MonoMix Add(float[] part, double at = 0, float gain = 1)
    {
        int start = Synth.Frames(at);
        if (at <= 0) start = 0;
        Ensure(start + part.Length);
        for (int i = 0; i < part.Length; i++) _data[start + i] += part[i] * gain;
        return this;
    }

    void Ensure(int length)
    {
        if (length > _data.Length) Array.Resize(ref _data, length);
    }

    public float[] ToArray() => _data;
}

/// <summary>
/// A stereo buffer of fixed loop length: parts that run past the end wrap round to the start, so a
/// note ringing over the loop point carries on seamlessly when the loop repeats.
/// </summary>
internal sealed class LoopMix
{
    public LoopMix(int frames)
    {
        Left = new float[frames];
        Right = new float[frames];
    }

    public float[] Left { get; }
    public float[] Right { get; }

    /// <param name="pan">-1 left .. 1 right (equal power)</param>
    public void Add(float[] part, int atFrame, float gain, float pan = 0)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        AddWrapped(Left, part, atFrame, (float)(Math.Cos(angle) * Math.Sqrt(2)) * gain);
        AddWrapped(Right, part, atFrame, (float)(Math.Sin(angle) * Math.Sqrt(2)) * gain);
    }

    /// <summary>Adds <paramref name="part"/> into a loop buffer from <paramref name="atFrame"/>, wrapping at the loop's end.</summary>
    public static void AddWrapped(float[] loop, float[] part, int atFrame, float gain)
    {
        int n = loop.Length;
        int start = ((atFrame % n) + n) % n;
        for (int done = 0; done < part.Length;)
        {
            // Contiguous runs up to the loop's end, then on from its start.
            int k = (start + done) % n;
            int run = Math.Min(part.Length - done, n - k);
            for (int i = 0; i < run; i++) loop[k + i] += part[done + i] * gain;
            done += run;
        }
    }
}
