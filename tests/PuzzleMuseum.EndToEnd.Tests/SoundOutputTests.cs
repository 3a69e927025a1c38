namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>
/// What the game sends to the sound library, heard through the library's file writer: these
/// machines have no sound device, so the mix is written to a WAV file instead of a speaker.
/// </summary>
public class SoundOutputTests
{
    [Fact]
    public void The_hubs_music_streams_to_the_sound_library_without_a_gap()
    {
        using var dir = new TempFolder();
        var wav = dir.File("mix.wav");
        var conf = dir.File("alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers = wave\n[wave]\nfile = {wav}\n");

        var run = GameProcess.RunInWindowWith(info =>
        {
            info.Environment["ALSOFT_CONF"] = conf;
            info.Environment["ALSOFT_DRIVERS"] = "wave";
            // Any sound server counts as a device for the game's own check; the library then writes the file.
            info.Environment["PULSE_SERVER"] = "none";
        }, "--data-dir", dir.Path, "--scene", "MainMenu", "--exit-after", "5");

        Assert.Equal(0, run.ExitCode);
        var (left, rate) = LeftChannel(File.ReadAllBytes(wav));
        int first = Array.FindIndex(left, x => Math.Abs(x) > 1e-4f);
        Assert.True(first >= 0, "nothing was heard");
        // The track is composed on a worker when first heard: it starts within moments.
        Assert.True(first < 2.5 * rate, $"the music began only at {first / (double)rate:F2} s");
        // A buffer not topped up in time would leave a stretch of exact silence.
        int gap = rate / 50, quiet = 0;
        for (int i = first; i < left.Length - rate / 2; i++)
        {
            quiet = left[i] == 0 ? quiet + 1 : 0;
            Assert.True(quiet < gap, $"the sound stopped for 20 ms at {i / (double)rate:F2} s");
        }
    }

    /// <summary>The left channel of a PCM or float WAV file, and its rate.</summary>
    static (float[] Left, int Rate) LeftChannel(byte[] file)
    {
        int at = 12, channels = 0, rate = 0, bits = 0, format = 0;
        while (at + 8 <= file.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(file, at, 4);
            int size = BitConverter.ToInt32(file, at + 4);
            if (id == "fmt ")
            {
                format = BitConverter.ToUInt16(file, at + 8);
                channels = BitConverter.ToUInt16(file, at + 10);
                rate = BitConverter.ToInt32(file, at + 12);
                bits = BitConverter.ToUInt16(file, at + 22);
                // An extensible header names the real format in its sub-format's first two bytes.
                if (format == 0xFFFE) format = BitConverter.ToUInt16(file, at + 32);
            }
            if (id == "data")
            {
                int frame = channels * bits / 8, frames = Math.Min(size, file.Length - at - 8) / frame;
                var left = new float[frames];
                for (int i = 0; i < frames; i++)
                {
                    int p = at + 8 + i * frame;
                    left[i] = format == 3 ? BitConverter.ToSingle(file, p) : BitConverter.ToInt16(file, p) / 32768f;
                }
                return (left, rate);
            }
            at += 8 + size + (size & 1);
        }
        throw new Xunit.Sdk.XunitException("the mix has no data");
    }
}
