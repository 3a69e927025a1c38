namespace PuzzleMuseum.Art.Synthesis;

/// <summary>Float samples to and from 16-bit PCM.</summary>
internal static class Pcm16
{
    public static short ToShort(float x) => (short)Math.Round(Math.Clamp(x, -1f, 1f) * short.MaxValue);

    /// <summary>Two channels as interleaved 16-bit samples.</summary>
    public static short[] Interleave(float[] left, float[] right)
    {
        var output = new short[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            output[2 * i] = ToShort(left[i]);
            output[2 * i + 1] = ToShort(right[i]);
        }
        return output;
    }
}
