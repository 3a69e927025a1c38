namespace PuzzleMuseum.Art.Music;

/// <summary>How the accompaniment fills each bar.</summary>
[Flags]
internal enum Backing { None = 0, Pad = 1, Arpeggio = 2 }

/// <summary>The sections of a track: a sparse intro, a theme, a bridge away from home, and the theme varied.</summary>
internal enum Section { Intro, Theme, Bridge, ThemeVaried }

/// <summary>One section of a track's form, by bars from the track's start.</summary>
internal readonly record struct FormPart(Section Section, int StartBar, int Bars);

/// <summary>
/// One looping track: tempo, key, the chord of each bar (scale degree, 0 = the key's home chord,
/// cycled), the voices, and light drum patterns of sixteen steps a bar ('x' hit, 'o' soft, '.' rest).
/// Its form is an intro then theme, bridge and varied theme of equal length, long enough that one
/// pass lasts a minute.
/// </summary>
internal sealed record MusicStyle(
    string Name,
    int Seed,
    float Bpm,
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
    /// <summary>A loop shorter than this is heard turning round; past it the ear stops keeping count.</summary>
    public const double MinimumSeconds = 60;
    public const int IntroBars = 4;
    /// <summary>Sections are whole four-bar phrases, at least two of them.</summary>
    public const int PhraseBars = 4;
    const int LeastSectionBars = 8;

    public double BeatSeconds => 60.0 / Bpm;
    public double BarSeconds => 4 * BeatSeconds;

    /// <summary>The length of the theme, the bridge and the varied theme: the fewest phrases that make the minute.</summary>
    public int SectionBars
    {
        get
        {
            int bars = LeastSectionBars;
            while ((IntroBars + 3 * bars) * BarSeconds < MinimumSeconds) bars += PhraseBars;
            return bars;
        }
    }

    public int Bars => IntroBars + 3 * SectionBars;
    public double Seconds => Bars * BarSeconds;

    /// <summary>The bridge's chords: the theme's progression begun half-way, so it starts away from home.</summary>
    public int[] BridgeProgression => Progression.Skip(Progression.Length / 2).Concat(Progression.Take(Progression.Length / 2)).ToArray();

    public IReadOnlyList<FormPart> Form
    {
        get
        {
            int section = SectionBars;
            return new FormPart[]
            {
                new(Section.Intro, 0, IntroBars),
                new(Section.Theme, IntroBars, section),
                new(Section.Bridge, IntroBars + section, section),
                new(Section.ThemeVaried, IntroBars + 2 * section, section),
            };
        }
    }
}
