/*
 * Writes a 44-byte header and then the samples at two bytes each, converting those of a clip that
 * is not 16-bit through Pcm16.ToShort. The path overload passes the stream overload to SafeFile,
 * so both produce the same bytes.
 */
using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>Writes a clip as a 16-bit PCM WAV file.</summary>
public static class WavFile
{
    public static void Write(AudioClip clip, Stream output)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int dataBytes = clip.SampleCount * 2;
        using var w = new BinaryWriter(output, System.Text.Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 of the 44 header bytes: 100 samples give 200 data
        // bytes and 236 here.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.Frequency);
        w.Write(clip.Frequency * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        if (clip.IsPcm16)
            foreach (var s in clip.Pcm16) w.Write(s);
        else
            foreach (var s in clip.Samples) w.Write(Pcm16.ToShort(s));
    }

    public static void Write(AudioClip clip, string path)
    {
        SafeFile.WriteOrThrow(path, file => Write(clip, file));
    }
}
