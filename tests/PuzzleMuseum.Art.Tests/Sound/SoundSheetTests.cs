/*
 * Writes the whole sound sheet into a temporary folder and reads it back byte by byte, comparing
 * each WAV with the clip in SoundBank and the table with the bank's names. The reader walks the
 * 44-byte header in file order, so the header checks cannot be reordered.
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

            // One file per clip, plus the table.
            Assert.Equal(SoundBank.Names.Count + 1, files.Count);
            foreach (var name in SoundBank.Names)
            {
                var clip = SoundBank.Get(name)!;
                var path = Path.Combine(dir.FullName, SoundSheet.FileName(name));
                using var r = new BinaryReader(File.OpenRead(path));
                Assert.Equal("RIFF", Encoding.ASCII.GetString(r.ReadBytes(4)));
                int riffSize = r.ReadInt32();
                Assert.Equal("WAVE", Encoding.ASCII.GetString(r.ReadBytes(4)));
                Assert.Equal("fmt ", Encoding.ASCII.GetString(r.ReadBytes(4)));
                // The format chunk of plain PCM is 16 bytes long.
                Assert.Equal(16, r.ReadInt32());
                Assert.Equal(1, r.ReadInt16()); // PCM
                Assert.Equal(clip.Channels, r.ReadInt16());
                Assert.Equal(clip.Frequency, r.ReadInt32());
                Assert.Equal(clip.Frequency * clip.Channels * 2, r.ReadInt32());
                Assert.Equal(clip.Channels * 2, r.ReadInt16());
                Assert.Equal(16, r.ReadInt16());
                Assert.Equal("data", Encoding.ASCII.GetString(r.ReadBytes(4)));
                int dataBytes = r.ReadInt32();
                // SampleCount covers all channels together, so it is not multiplied by Channels
                // here as the byte rate above is.
                Assert.Equal(clip.SampleCount * 2, dataBytes);
                // The RIFF size leaves out its own tag and size field, 8 bytes, which is why it is
                // 36 plus the data while the file is 44 plus the data.
                Assert.Equal(36 + dataBytes, riffSize);
                Assert.Equal(new FileInfo(path).Length, 44 + dataBytes);
                int probe = clip.SampleCount / 2;
                // Samples take two bytes each after the header: with 1000 samples the probe is
                // 500, at byte 1044.
                r.BaseStream.Seek(44 + probe * 2, SeekOrigin.Begin);
                // A float clip loses precision when stored in 16 bits, so the values are compared
                // to three decimals.
                Assert.Equal(clip.IsPcm16 ? clip.Pcm16[probe] / 32767f : clip.Samples[probe], r.ReadInt16() / 32767f, 3);
            }
            var table = File.ReadAllLines(Path.Combine(dir.FullName, SoundSheet.TableName));
            Assert.Equal("clip\trole\tseconds\tpeak_dbfs\tmomentary_lufs\trole_lufs\tseam_jump", table[0]);
            Assert.Equal(SoundBank.Names, table.Skip(1).Select(line => line.Split('\t')[0]));
            Assert.Contains("music/hub\tMusic\t", table.Single(l => l.StartsWith("music/hub\t")));
        }
        finally
        {
            // Each reader is disposed at the end of its loop turn, so no WAV is still open when
            // the folder goes.
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Clip_names_become_flat_file_names() => Assert.Equal("puzzle_game_12.wav", SoundSheet.FileName("puzzle/game_12"));
}
