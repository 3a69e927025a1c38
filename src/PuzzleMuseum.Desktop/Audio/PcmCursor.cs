namespace PuzzleMuseum.Desktop.Audio;

/// <summary>Reads a clip's interleaved 16-bit samples out in buffers, going on from the start at its end when looping.</summary>
public static class PcmCursor
{
    /// <summary>
    /// Copies whole frames from <paramref name="frame"/> on into <paramref name="into"/> (as
    /// little-endian bytes), advancing <paramref name="frame"/>; returns the bytes written, fewer
    /// than the buffer's at the end of a clip that does not loop and none past it.
    /// </summary>
    public static int Fill(short[] pcm, int channels, ref int frame, bool loop, byte[] into)
    {
        int total = pcm.Length / channels, wanted = into.Length / (2 * channels), written = 0;
        while (written < wanted)
        {
            if (frame >= total)
            {
                if (!loop || total == 0) break;
                frame = 0;
            }
            int run = Math.Min(wanted - written, total - frame);
            Buffer.BlockCopy(pcm, frame * channels * 2, into, written * channels * 2, run * channels * 2);
            frame += run;
            written += run;
        }
        return written * channels * 2;
    }
}
