using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Art.Clips.Sfx;

namespace PuzzleMuseum.Art.Clips;

/// <summary>
/// The puzzle's numbered sounds, as its screens use them.
/// System sounds ("puzzle/system_N"): 0 every tap, 1 a pop-up opens, 2 a pop-up closes,
/// 3 a screen opens, 4 a screen closes.
/// Game sounds ("puzzle/game_N"):
/// 0 a tile slides;
/// 1-4 a picture opens (one drawn at random: four short shuffling chimes);
/// 5 the missing tile shrinks away as the board is set up;
/// 6, 7 a tile lands in its home cell (one drawn at random);
/// 8 the missing tile grows back when the picture is solved;
/// 9 the grown tile settles (the picture is whole);
/// 10-12 the solve fanfare (one drawn at random);
/// 13 a star appears on the end pop-up (with 6);
/// 14 the museum-clear cheer (with 23);
/// 15 a spare reward glint (no screen plays it; kept so the numbers line up);
/// 16 the hall-clear banner lands (with 21);
/// 17 a museum's lock springs open, 18 the museum's reveal (together);
/// 19 one tick of a key count-up (played up to 33 times a second, so very short);
/// 20 keys are given by a clear pop-up;
/// 21 the hall-clear jingle;
/// 22 a star prize is claimed in the key pop-up;
/// 23 the museum-clear fanfare.
/// </summary>
internal static class PuzzleClips
{
    public const int SystemCount = 5, GameCount = 24;

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All()
    {
        for (int i = 0; i < SystemCount; i++)
        {
            int n = i;
            yield return ($"puzzle/system_{n}", () => OneShot($"puzzle/system_{n}", System(n)));
        }
        for (int i = 0; i < GameCount; i++)
        {
            int n = i;
            yield return ($"puzzle/game_{n}", () => OneShot($"puzzle/game_{n}", Game(n)));
        }
    }

    static float[] System(int n) => n switch
    {
        0 => Mix((Blip(1100, 700, 0.05f, Wave.Sine, 0.025f), 0, 1), (Blip(2200, 1400, 0.03f, Wave.Triangle, 0.01f), 0, 0.2f)),
        1 => Mix((Blip(420, 980, 0.16f, Wave.Sine, 0.12f), 0, 0.9f), (Whoosh(0.22f, 600, 2400, 1.5f, 0.5f, 3), 0, 1), (Chime(88, 0.4f), 0.08, 0.25f)),
        2 => Mix((Blip(900, 380, 0.14f, Wave.Sine, 0.1f), 0, 0.9f), (Whoosh(0.2f, 2400, 600, 1.5f, 0.5f, 4), 0, 1)),
        3 => Mix((Whoosh(0.38f, 400, 3200, 1f, 0.8f, 6), 0, 1), (Chime(84, 0.5f), 0.12, 0.3f), (Chime(91, 0.5f), 0.2, 0.3f)),
        4 => Mix((Whoosh(0.36f, 3200, 400, 1f, 0.8f, 8), 0, 1), (Chime(91, 0.45f), 0.06, 0.25f), (Chime(84, 0.45f), 0.14, 0.25f)),
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    static float[] Game(int n) => n switch
    {
        0 => Mix((Whoosh(0.12f, 900, 2200, 2f, 1f, 10), 0, 1), (Knock(520, 0.6f), 0.07, 0.6f)),
        >= 1 and <= 4 => Effects.Echo(Run(OpenRuns[n - 1], 0.06, 0.5f, pluck: true), 0.11f, 0.3f, 0.3f),
        5 => Mix((Blip(900, 180, 0.38f, Wave.Sine, 0.2f), 0, 0.8f), (Blip(1800, 360, 0.3f, Wave.Triangle, 0.1f), 0, 0.15f), (Thud(160, 0.12f, 0.5f), 0.32, 1)),
        6 => Mix((Knock(700, 0.8f), 0, 1), (Chime(81, 0.5f), 0.01, 0.45f)),
        7 => Mix((Knock(760, 0.8f), 0, 1), (Chime(84, 0.5f), 0.01, 0.45f)),
        8 => Mix((Blip(260, 1300, 0.7f, Wave.Sine, 0), 0, 0.35f), (Whoosh(0.7f, 500, 5000, 1.2f, 0.6f, 12), 0, 1), (Sparkles(0.7f, 8, 13), 0.15, 0.6f)),
        9 => Mix((Thud(90, 0.35f, 1f), 0, 1), (Chime(84, 1.0f), 0.02, 0.4f), (Chime(91, 1.0f), 0.02, 0.3f), (Sparkles(0.6f, 10, 14), 0.03, 0.7f)),
        10 => Fanfare(new[] { (72.0, 0.0, 0.5), (76.0, 0.5, 0.5), (79.0, 1.0, 0.5), (84.0, 1.5, 1.5) }, new[] { 60.0, 64, 67 }, 0.16, 1.5, seed: 15),
        11 => Fanfare(new[] { (79.0, 0.0, 0.5), (81.0, 0.5, 0.5), (84.0, 1.0, 0.5), (88.0, 1.5, 0.5), (86.0, 2.0, 0.5), (91.0, 2.5, 1.5) }, new[] { 67.0, 71, 74 }, 0.13, 2.5, seed: 16),
        12 => Fanfare(new[] { (74.0, 0.0, 0.33), (74.0, 0.33, 0.33), (74.0, 0.66, 0.34), (79.0, 1.0, 1.0), (83.0, 2.0, 0.5), (86.0, 2.5, 1.5) }, new[] { 62.0, 67, 71 }, 0.17, 2.5, seed: 17),
        13 => Mix((Chime(96, 0.9f), 0, 0.8f), (Chime(103, 0.7f), 0.04, 0.35f), (Sparkles(0.5f, 6, 18, 96, 108), 0.02, 0.5f)),
        14 => Cheer(),
        15 => Mix((Glint(98), 0, 0.8f), (Glint(103), 0.07, 0.6f)),
        16 => Mix((Whoosh(0.3f, 300, 2500, 1f, 0.8f, 20), 0, 1), (Thud(120, 0.3f, 0.9f), 0.22, 1), (Sparkles(0.7f, 12, 21), 0.25, 0.6f)),
        17 => Mix((Knock(1500, 0.9f), 0, 1), (Knock(1900, 1f), 0.09, 1), (Synth.Partials(2600, 0.4f, new[] { (1f, 0.4f, 0.12f), (2.4f, 0.2f, 0.06f) }), 0.09, 0.6f)),
        18 => Effects.Reverb(Mix((Run(new[] { 72.0, 76, 79, 84, 88, 91 }, 0.07, 0.9f), 0, 0.8f), (Whoosh(0.6f, 400, 4000, 1f, 0.4f, 22), 0, 1), (Sparkles(0.8f, 10, 23), 0.3, 0.5f)), 0.5f, 0.3f, 0.8f),
        19 => Mix((Glint(100, 1f), 0, 1), (Blip(3400, 3000, 0.03f, Wave.Sine, 0.012f), 0, 0.3f)),
        20 => Mix((KeyJingle(24), 0, 1), (Run(new[] { 84.0, 88, 91, 96 }, 0.08, 0.7f), 0.05, 0.6f)),
        21 => Fanfare(new[] { (72.0, 0.0, 0.5), (79.0, 0.5, 0.5), (76.0, 1.0, 0.5), (81.0, 1.5, 0.5), (84.0, 2.0, 2.0) }, new[] { 60.0, 64, 67, 72 }, 0.15, 2.0, 0.5f, 25),
        22 => Mix((Chime(86, 0.5f), 0, 0.7f), (Chime(93, 0.8f), 0.09, 0.8f), (Sparkles(0.5f, 6, 26), 0.1, 0.5f)),
        23 => Fanfare(new[] { (67.0, 0.0, 0.5), (72.0, 0.5, 0.5), (76.0, 1.0, 0.5), (79.0, 1.5, 1.0), (76.0, 2.5, 0.5), (79.0, 3.0, 0.5), (84.0, 3.5, 2.5) },
            new[] { 48.0, 60, 64, 67, 72 }, 0.17, 3.5, 0.7f, 27),
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    // Four pentatonic flourishes for opening a picture, so repeats do not tire.
    static readonly double[][] OpenRuns =
    {
        new[] { 72.0, 76, 79, 84 },
        new[] { 74.0, 79, 81, 86 },
        new[] { 76.0, 79, 84, 88 },
        new[] { 79.0, 81, 86, 91 },
    };

    /// <summary>Confetti pops and a crowd-like shimmer.</summary>
    static float[] Cheer()
    {
        var mix = new MonoMix(1.6);
        var rng = new Random(28);
        for (int i = 0; i < 9; i++)
        {
            var pop = Filters.BandPass(Synth.Noise(0.02f, Envelope.Hit(0.012f, 0.0005f), 1f, (uint)(40 + i)), 1500 + rng.Next(2500), 1.2f);
            mix.Add(pop, rng.NextDouble() * 0.5, 0.7f);
        }
        var crowd = Filters.BandPass(Synth.Noise(1.2f, new Envelope(0.15f, 0.5f, 0.5f, 0.4f), 0.5f, 41), 1800, 0.6f);
        mix.Add(crowd, 0.05);
        mix.Add(Sparkles(1.4f, 18, 42), 0.1, 0.6f);
        return mix.ToArray();
    }

    /// <summary>Small metal clinks, like a bunch of keys.</summary>
    public static float[] KeyJingle(uint seed)
    {
        var mix = new MonoMix(0.6);
        var rng = new Random((int)seed);
        for (int i = 0; i < 7; i++)
        {
            float hz = 2800 + rng.Next(2600);
            mix.Add(Synth.Partials(hz, 0.18f, new[] { (1f, 1f, 0.05f), (1.73f, 0.6f, 0.035f), (2.91f, 0.3f, 0.02f) }, 0.0005f), rng.NextDouble() * 0.35, 0.45f);
        }
        return mix.ToArray();
    }
}
