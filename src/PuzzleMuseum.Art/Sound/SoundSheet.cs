namespace PuzzleMuseum.Art;

/// <summary>Writes every clip of the bank as a WAV file, for listening and checking by ear.</summary>
public static class SoundSheet
{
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
        return written;
    }

    public static string FileName(string clipName) => clipName.Replace('/', '_') + ".wav";
}
