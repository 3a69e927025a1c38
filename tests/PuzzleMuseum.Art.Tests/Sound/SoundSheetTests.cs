/*
 * Writes the whole sound bank to a temporary folder as WAV files and reads each one back field by
 * field. The bank is the reference: channels, frequency and sample count in the header must match
 * the clip held in memory. A second test pins how a clip name turns into a file name, which the
 * first relies on to find its files.
 */
using System.Text;
using PuzzleMuseum.Art;

namespace PuzzleMuseum.Art.Tests.Sound;

public class SoundSheetTests
{
    [Fact]
    public void Every_clip_is_written_as_a_wav_that_reads_back()
    {
        var dir = Directory.CreateTempSubdirectory("sound-sheet");
        try
        {
            var files = SoundSheet.Write(dir.FullName);

            Assert.Equal(SoundBank.Names.Count, files.Count);
            foreach (var name in SoundBank.Names)
            {
                var clip = SoundBank.Get(name)!;
                var path = Path.Combine(dir.FullName, SoundSheet.FileName(name));
                using var r = new BinaryReader(File.OpenRead(path));
                Assert.Equal("RIFF", Encoding.ASCII.GetString(r.ReadBytes(4)));
                int riffSize = r.ReadInt32();
                Assert.Equal("WAVE", Encoding.ASCII.GetString(r.ReadBytes(4)));
                Assert.Equal("fmt ", Encoding.ASCII.GetString(r.ReadBytes(4)));
                Assert.Equal(16, r.ReadInt32());
                Assert.Equal(1, r.ReadInt16()); // PCM
                Assert.Equal(clip.Channels, r.ReadInt16());
                Assert.Equal(clip.Frequency, r.ReadInt32());
                Assert.Equal(clip.Frequency * clip.Channels * 2, r.ReadInt32());
                Assert.Equal(clip.Channels * 2, r.ReadInt16());
                Assert.Equal(16, r.ReadInt16());
                Assert.Equal("data", Encoding.ASCII.GetString(r.ReadBytes(4)));
                int dataBytes = r.ReadInt32();
                // Samples counts the values of all channels together, so the data size is two
                // bytes per value with no channel factor.
                Assert.Equal(clip.Samples.Length * 2, dataBytes);
                // The RIFF size leaves out its own 8 leading bytes: 44 header bytes less 8 gives
                // 36.
                Assert.Equal(36 + dataBytes, riffSize);
                Assert.Equal(new FileInfo(path).Length, 44 + dataBytes);
                int probe = clip.Samples.Length / 2;
                // One value from the middle shows that samples start right after the 44-byte
                // header and are scaled by 32767.
                r.BaseStream.Seek(44 + probe * 2, SeekOrigin.Begin);
                Assert.Equal(clip.Samples[probe], r.ReadInt16() / 32767f, 3);
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Clip_names_become_flat_file_names() => Assert.Equal("puzzle_game_12.wav", SoundSheet.FileName("puzzle/game_12"));
}
