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
    readonly float[] _left, _right;

    public LoopMix(int frames)
    {
        _left = new float[frames];
        _right = new float[frames];
    }

    /// <param name="pan">-1 left .. 1 right (equal power)</param>
    public void Add(float[] part, int atFrame, float gain, float pan = 0)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        float gl = (float)(Math.Cos(angle) * Math.Sqrt(2)) * gain, gr = (float)(Math.Sin(angle) * Math.Sqrt(2)) * gain;
        int n = _left.Length;
        int start = ((atFrame % n) + n) % n;
        for (int done = 0; done < part.Length;)
        {
            // Lay the part in contiguous runs, wrapping at the loop's end.
            int k = (start + done) % n;
            int run = Math.Min(part.Length - done, n - k);
            for (int i = 0; i < run; i++)
            {
                float v = part[done + i];
                _left[k + i] += v * gl;
                _right[k + i] += v * gr;
            }
            done += run;
        }
    }

    /// <summary>Adds a stereo effect return, wrapped the same way.</summary>
    public void AddReturn(float[] left, float[] right, float gain)
    {
        int n = _left.Length;
        for (int i = 0; i < left.Length; i++) _left[i % n] += left[i] * gain;
        for (int i = 0; i < right.Length; i++) _right[i % n] += right[i] * gain;
    }

    public float[] Left => _left;
    public float[] Right => _right;

    /// <summary>Interleaved left/right samples.</summary>
    public float[] Interleave()
    {
        var output = new float[_left.Length * 2];
        for (int i = 0; i < _left.Length; i++)
        {
            output[2 * i] = _left[i];
            output[2 * i + 1] = _right[i];
        }
        return output;
    }
}
