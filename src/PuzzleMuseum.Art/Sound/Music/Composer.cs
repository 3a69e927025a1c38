using PuzzleMuseum.Art.Synthesis;

namespace PuzzleMuseum.Art.Music;

/// <summary>
/// Writes and renders a looping track from its style, section by section (intro, theme, bridge,
/// varied theme): a pentatonic melody in four-bar phrases over the chord progression, a bass, the
/// backing, and light drums. Notes that ring past the loop's end are wrapped round to its start,
/// so the loop plays on without a seam.
/// </summary>
internal static class Composer
{
    /// <summary>
    /// Semitones above the key's root. Chords come from the seven-note scales, the melody from the
    /// pentatonic ones.
    /// </summary>
    static readonly int[] MajorScale = { 0, 2, 4, 5, 7, 9, 11 };
    static readonly int[] MinorScale = { 0, 2, 3, 5, 7, 8, 10 };
    static readonly int[] MajorPentatonic = { 0, 2, 4, 7, 9 };
    static readonly int[] MinorPentatonic = { 0, 3, 5, 7, 10 };

    // Melody rhythms, in eighth notes filling one bar; a negative length is a rest.
    static readonly int[][] Rhythms =
    {
        new[] { 2, 1, 1, 2, 2 },
        new[] { 1, 1, 2, 1, 1, 2 },
        new[] { 3, 1, 2, 2 },
        new[] { 2, 2, 1, 1, 2 },
        new[] { 1, 1, 1, 1, 2, -2 },
        new[] { 2, -1, 1, 2, 2 },
    };
    /// <summary>
    /// Each cadence fills eight eighths, as 2 + 2 + 4 does, and ends on a sounded note. Melody
    /// needs that, because its closing-note rule is skipped when the last entry is a rest.
    /// </summary>
    static readonly int[][] Cadences = { new[] { 2, 2, 4 }, new[] { 4, 4 }, new[] { 2, 6 } };

    const float LeadGain = 0.55f, DoubleGain = 0.16f, HintGain = 0.3f, ArpGain = 0.24f, PadGain = 0.13f, BassGain = 0.42f;
    // The intro's kick and snare: the beat is there but only comes in fully with the theme.
    const float IntroBeat = 0.7f;
    const float KickGain = 0.5f, SnareGain = 0.22f, HatGain = 0.1f, ShakerGain = 0.09f, WoodGain = 0.16f;

    readonly record struct Note(double At, double Midi, float Seconds, float Velocity);

    // The bass of every bar: the chord's root on beats one and three, its fifth leading into the next bar.
    static readonly (int Offset, double Beat, double Beats, float Velocity)[] BassLine =
    {
        (0, 0, 1.6, 1f), (0, 2, 0.9, 0.85f), (7, 3.5, 0.4, 0.7f),
    };

    /// <summary>The finished loop, interleaved stereo 16-bit.</summary>
    public static short[] Render(MusicStyle style) => LoopRenderer.Render(Score(style), Synth.Frames(style.Seconds), SoundLevels.Music);

    /// <summary>Every sound of the loop with its place, level, pan and reverb send, section by section.</summary>
    public static List<Hit> Score(MusicStyle style)
    {
        var rng = new Random(style.Seed);
        var hits = new List<Hit>();
        double bar = style.BarSeconds;
        int leadLow = Register(style.Root, 64), compLow = Register(style.Root, 55), bassLow = Register(style.Root, 36);
        uint Seed(double midi) => (uint)(style.Seed * 7919 + (int)(midi * 100));
        void Lead(Note n, string kind, Voice voice, float gain, float pan)
        {
            var (midi, seconds) = (n.Midi, n.Seconds);
            hits.Add(new Hit(new SoundKey(kind, midi, seconds), () => Instruments.Play(voice, midi, seconds, Seed(midi)), n.At, gain * n.Velocity, pan, 0.35f));
        }

        var bridge = style.BridgeProgression;
        var theme = Melody(style, style.Progression, style.SectionBars, new Random(style.Seed), leadLow).ToList();
        foreach (var part in style.Form)
        {
            var progression = part.Section == Section.Bridge ? bridge : style.Progression;
            double sectionStart = part.StartBar * bar;
            foreach (var n in SectionMelody(style, part, theme, leadLow))
            {
                var at = n with { At = n.At + sectionStart };
                // The intro hints at the theme's opening, softly and an octave up.
                if (part.Section == Section.Intro)
                {
                    Lead(at with { Midi = at.Midi + 12 }, "hint", style.Lead, HintGain, -0.2f);
                    continue;
                }
                Lead(at, "lead", style.Lead, LeadGain, 0.1f);
                // The theme's return is set apart by a soft octave above the tune.
                if (part.Section == Section.ThemeVaried) Lead(at with { Midi = at.Midi + 12 }, "double", style.ArpeggioVoice, DoubleGain, -0.25f);
            }
            for (int b = 0; b < part.Bars; b++)
                Bar(hits, style, part.Section, Chord(style, progression, b, compLow), sectionStart + b * bar, compLow, bassLow, rng, Seed);
        }
        return hits;
    }

    /// <summary>The tune of a section: the theme's opening phrase in the intro, the theme's own, the bridge's, and the theme again with its later phrases rewritten.</summary>
    static IEnumerable<Note> SectionMelody(MusicStyle style, FormPart part, List<Note> theme, int leadLow)
    {
        double phrase = MusicStyle.PhraseBars * style.BarSeconds;
        return part.Section switch
        {
            Section.Intro => theme.Where(n => n.At < phrase),
            Section.Theme => theme,
            // The bridge sits two scale steps higher, on its own chords.
            Section.Bridge => Melody(style, style.BridgeProgression, part.Bars, new Random(style.Seed + 1), leadLow, lift: 2),
            _ => theme.Where(n => n.At < phrase)
                .Concat(Melody(style, style.Progression, part.Bars, new Random(style.Seed + 2), leadLow).Where(n => n.At >= phrase)),
        };
    }

    /// <summary>The backing, bass and drums of one bar. The intro holds back: a held pad under the backing, a softer kick and snare.</summary>
    static void Bar(List<Hit> hits, MusicStyle style, Section section, int[] chord, double start, int compLow, int bassLow, Random rng, Func<double, uint> seed)
    {
        double bar = style.BarSeconds, eighth = style.BeatSeconds / 2;
        bool intro = section == Section.Intro;
        if (intro || style.Backing.HasFlag(Backing.Pad))
            for (int k = 0; k < chord.Length; k++)
            {
                int note = chord[k];
                hits.Add(new Hit(new SoundKey("pad", note, bar), () => Instruments.Pad(note, (float)bar), start, PadGain, (k - 1) * 0.5f, 0.3f));
            }
        if (style.Backing.HasFlag(Backing.Arpeggio))
        {
            int[] order = { 0, 1, 2, 1, 3, 1, 2, 1 };
            for (int s = 0; s < 8; s++)
            {
                int i = order[s];
                double midi = i == 3 ? chord[0] + 12 : chord[i];
                float v = (s % 2 == 0 ? 0.8f : 0.6f) + (float)(rng.NextDouble() * 0.1);
                hits.Add(new Hit(new SoundKey("arp", midi, eighth), () => Instruments.Play(style.ArpeggioVoice, midi, (float)eighth, seed(midi)),
                    start + s * eighth, ArpGain * v, s % 2 == 0 ? -0.35f : 0.35f, 0.3f));
            }
        }
        double root = chord[0] - compLow + bassLow;
        foreach (var (offset, beat, beats, velocity) in BassLine)
        {
            double midi = root + offset, seconds = style.BeatSeconds * beats;
            hits.Add(new Hit(new SoundKey("bass", midi, seconds), () => Instruments.Bass(midi, (float)seconds), start + beat * style.BeatSeconds, BassGain * velocity, 0, 0.05f));
        }
        Drums(hits, style, start, rng, intro);
    }

    /// <summary>The octave of the key's root at or just above <paramref name="floor"/>.</summary>
    static int Register(int root, int floor)
    {
        // The result lies from floor to floor + 11. A root of 60 gives 72 for floor 64, 60 for
        // floor 55 and 36 for floor 36.
        int r = root;
        while (r < floor) r += 12;
        while (r >= floor + 12) r -= 12;
        return r;
    }

    /// <summary>The triad of bar <paramref name="bar"/>, from the key's scale, voiced above <paramref name="low"/>.</summary>
    static int[] Chord(MusicStyle style, int[] progression, int bar, int low)
    {
        var scale = style.Minor ? MinorScale : MajorScale;
        int degree = progression[bar % progression.Length];
        var notes = new int[3];
        for (int k = 0; k < 3; k++)
        {
            int d = degree + 2 * k;
            notes[k] = low + scale[d % 7] + 12 * (d / 7);
        }
        return notes;
    }

    /// <summary>A tune of <paramref name="bars"/> bars in four-bar phrases over the progression, ending on the key's root; <paramref name="lift"/> raises its centre by scale steps.</summary>
    static IEnumerable<Note> Melody(MusicStyle style, int[] progression, int bars, Random rng, int low, int lift = 0)
    {
        var steps = style.Minor ? MinorPentatonic : MajorPentatonic;
        var ladder = new List<int>();
        for (int octave = 0; octave < 3; octave++)
            foreach (var s in steps)
                if (s + 12 * octave <= 26) ladder.Add(low + s + 12 * octave);
        int home = ladder.Count / 2 - 1 + lift;
        int current = home;
        double eighth = style.BeatSeconds / 2, bar = 8 * eighth;

        int[]? motif = null;
        int[]? motifSteps = null;
        for (int b = 0; b < bars; b++)
        {
            var chord = Chord(style, progression, b, low).Select(n => n % 12).ToHashSet();
            int inPhrase = b % 4;
            bool lastBar = b == bars - 1;
            int[] rhythm = lastBar || inPhrase == 3 ? Cadences[rng.Next(Cadences.Length)]
                : inPhrase == 2 && motif != null ? motif
                : Rhythms[rng.Next(Rhythms.Length)];
            if (inPhrase == 0) { motif = rhythm; motifSteps = null; }
            var stepsThisBar = new List<int>();
            // Each phrase climbs through its first half and settles through its second.
            bool rising = inPhrase < 2;

            int pos = 0, noteIndex = 0;
            for (int k = 0; k < rhythm.Length; k++)
            {
                int length = Math.Abs(rhythm[k]);
                if (rhythm[k] > 0)
                {
                    bool strong = pos % 4 == 0;
                    bool final = k == rhythm.Length - 1 && (lastBar || inPhrase == 3);
                    int next;
                    if (inPhrase == 2 && motifSteps != null && noteIndex < motifSteps.Length)
                        next = current + motifSteps[noteIndex];   // the motif again, a step higher or lower
                    else if (final)
                        next = Nearest(ladder, current, n => lastBar ? n % 12 == style.Root % 12 : chord.Contains(n % 12));
                    else if (strong)
                        next = Nearest(ladder, current + Step(rng, current, home, rising), n => chord.Contains(n % 12));
                    else
                        next = current + Step(rng, current, home, rising);
                    next = Math.Clamp(next, 0, ladder.Count - 1);
                    stepsThisBar.Add(next - current);
                    current = next;
                    float velocity = (strong ? 0.9f : 0.72f) + (float)(rng.NextDouble() * 0.08);
                    double jitter = (rng.NextDouble() - 0.5) * 0.006;
                    yield return new Note(b * bar + pos * eighth + Math.Max(0, jitter), ladder[current], (float)(length * eighth * 0.95), velocity);
                    noteIndex++;
                }
                pos += length;
            }
            if (inPhrase == 0) motifSteps = stepsThisBar.ToArray();
            if (inPhrase == 1 && motifSteps != null) current = Math.Clamp(current + (rng.Next(2) == 0 ? -1 : 1), 0, ladder.Count - 1);
        }
    }

    /// <summary>A melodic step of one to three scale notes, mostly in the phrase's direction, kept within reach of the middle.</summary>
    static int Step(Random rng, int current, int home, bool rising)
    {
        int[] sizes = { 1, 1, 1, 2, 2, 3 };
        // The comparison with 0.7 is evaluated first, then matched with rising, giving a 70%
        // chance of moving the phrase's way in either half.
        int step = sizes[rng.Next(sizes.Length)] * (rng.NextDouble() < 0.7 == rising ? 1 : -1);
        // Turns back beyond five rungs from home: with home 5 and current 9, a step of 2 would
        // reach 11, so it becomes -2.
        if (Math.Abs(current + step - home) > 5) step = -step;
        return step;
    }

    static int Nearest(List<int> ladder, int around, Func<int, bool> fits)
    {
        // The caller may pass a rung off the ladder, such as -1. The search then widens outward,
        // the lower rung winning a tie, and returns the starting rung if nothing fits.
        around = Math.Clamp(around, 0, ladder.Count - 1);
        for (int d = 0; d < ladder.Count; d++)
        {
            if (around - d >= 0 && fits(ladder[around - d])) return around - d;
            if (around + d < ladder.Count && fits(ladder[around + d])) return around + d;
        }
        return around;
    }

    static void Drums(List<Hit> hits, MusicStyle style, double barStart, Random rng, bool intro)
    {
        double sixteenth = style.BeatSeconds / 4;
        void Lane(string name, string pattern, Func<float[]> make, float gain, float pan)
        {
            for (int s = 0; s < pattern.Length && s < 16; s++)
            {
                if (pattern[s] == '.') continue;
                float v = (pattern[s] == 'x' ? 1f : 0.55f) * (0.92f + (float)(rng.NextDouble() * 0.08));
                hits.Add(new Hit(new SoundKey(name, 0, 0), make, barStart + s * sixteenth, gain * v, pan, 0.08f));
            }
        }
        float beat = intro ? IntroBeat : 1;
        Lane("kick", style.Kick, Instruments.Kick, KickGain * beat, 0);
        Lane("snare", style.Snare, Instruments.Snare, SnareGain * beat, 0.05f);
        Lane("hat", style.Hat, Instruments.Hat, HatGain, 0.3f);
        Lane("shaker", style.Shaker, Instruments.Shaker, ShakerGain, -0.3f);
        Lane("wood", style.WoodBlock, Instruments.WoodBlock, WoodGain, 0.4f);
    }
}
