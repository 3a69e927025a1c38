namespace PuzzleMuseum.Art.Music;

/// <summary>How the accompaniment fills each bar.</summary>
[Flags]
internal enum Backing { None = 0, Pad = 1, Arpeggio = 2 }

/// <summary>
/// One looping track: tempo, key, the chord of each bar (scale degree, 0 = the key's home chord,
/// cycled), the voices, and light drum patterns of sixteen steps a bar ('x' hit, 'o' soft, '.' rest).
/// </summary>
internal sealed record MusicStyle(
    string Name,
    int Seed,
    float Bpm,
    int Bars,
    int Root,
    bool Minor,
    int[] Progression,
    Voice Lead,
    Backing Backing,
    Voice ArpeggioVoice = Voice.Pluck,
    string Kick = "",
    string Snare = "",
    string Hat = "",
    string Shaker = "",
    string WoodBlock = "")
{
    public double BeatSeconds => 60.0 / Bpm;
    public double Seconds => Bars * 4 * BeatSeconds;
}
