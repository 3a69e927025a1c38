using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art;

/// <summary>Writes every clip of the bank as a WAV file, for listening and checking by ear, and a table of their levels.</summary>
public static class SoundSheet
{
    public const string TableName = "levels.tsv";

    /// <summary>One file per clip in <paramref name="directory"/>: "puzzle/game_12" becomes "puzzle_game_12.wav".</summary>
    public static IReadOnlyList<string> Write(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory.CreateDirectory(directory);
        var written = new List<string>();
        foreach (var name in SoundBank.Names)
        {
            var path = Path.Combine(directory, FileName(name));
            WavFile.Write(SoundBank.Get(name)!, path);
            written.Add(path);
        }
        var table = Path.Combine(directory, TableName);
        SafeFile.WriteOrThrow(table, file =>
        {
            using var w = new StreamWriter(file, leaveOpen: true);
            w.Write(Table(SoundBank.Names.Select(SoundBank.Measure)));
        });
        written.Add(table);
        return written;
    }

    public static string FileName(string clipName) => clipName.Replace('/', '_') + ".wav";

    /// <summary>One tab-separated line per clip under a header: clip, role, seconds, peak dBFS, momentary LUFS and its role's step, loop-seam jump.</summary>
    public static string Table(IEnumerable<ClipMeasure> measures)
    {
        var text = new System.Text.StringBuilder("clip\trole\tseconds\tpeak_dbfs\tmomentary_lufs\trole_lufs\tseam_jump\n");
        foreach (var m in measures)
            text.Append(FormattableString.Invariant(
                $"{m.Name}\t{m.Role}\t{m.Seconds:F2}\t{m.PeakDb:F1}\t{m.MomentaryLufs:F1}\t{SoundLevels.Of(m.Role):F0}\t{m.SeamJump:F2}\n"));
        return text.ToString();
    }
}
