/*
 * Builds the knife game's sounds from synthesised parts, using no recordings. All yields each name
 * with a function, and nothing is rendered until that function is called. Inside, Mix lays buffers
 * over each other as (part, start in seconds, gain), and OneShot trims the result and levels it by
 * the role found under the name it is given. That name is written twice per clip, and the two must
 * agree, or the clip takes another clip's role. Noise and scatter take fixed seeds, so changing a
 * seed changes the sound.
 */
using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Art.Clips.Sfx;

namespace PuzzleMuseum.Art.Clips;

/// <summary>
/// The knife game: "knife/throw", "knife/hit" (a knife strikes a stuck knife: the run fails),
/// "knife/wood" (a knife sticks), "knife/last_hit" (the target breaks), "knife/apple",
/// "knife/boss_start_0/1" and "knife/boss_end_0/1" (the boss banners), "knife/game_over",
/// "knife/gift" (the free apple gift), and the shop's "knife/shop_select" (an unlocked knife
/// chosen), "knife/shop_locked" (a locked knife tapped), "knife/shop_confirm" (the chosen knife
/// tapped again), "knife/shop_unlock" (a knife bought) and "knife/shop_random" (each hop of a
/// random unlock).
/// </summary>
internal static class KnifeClips
{
    public static IEnumerable<(string Name, Func<AudioClip> Make)> All()
    {
        yield return ("knife/throw", () => OneShot("knife/throw", Whoosh(0.16f, 1500, 5500, 2.5f, 1f, 61)));
        // The partials sit at uneven multiples of 1250 Hz (2.76 times is 3450 Hz), which rings
        // like metal rather than a tuned note, and the higher ones die sooner. The high-passed
        // noise adds the click of contact.
        yield return ("knife/hit", () => OneShot("knife/hit", Mix(
            (Synth.Partials(1250, 0.6f, new[] { (1f, 1f, 0.18f), (2.76f, 0.6f, 0.1f), (5.4f, 0.35f, 0.05f), (8.93f, 0.2f, 0.03f) }, 0.0005f), 0, 1),
            (Filters.HighPass(Synth.Noise(0.03f, Envelope.Hit(0.012f, 0.0005f), 0.8f, 62), 3000), 0, 1))));
        yield return ("knife/wood", () => OneShot("knife/wood", Mix((Knock(330, 1f), 0, 1), (Thud(170, 0.12f, 0.7f), 0, 1))));
        yield return ("knife/last_hit", () => OneShot("knife/last_hit", Mix(
            (Thud(120, 0.35f, 1f), 0, 1), (Knock(260, 1f), 0, 1),
            (Filters.LowPass(Synth.Noise(0.25f, Envelope.Hit(0.08f, 0.001f), 0.8f, 63), 2500), 0, 1),
            (Crackle(0.3f, 64), 0.02, 0.8f), (Sparkles(0.6f, 8, 65), 0.1, 0.5f))));
        yield return ("knife/apple", () => OneShot("knife/apple", Mix(
            (Filters.LowPass(Synth.Noise(0.09f, Envelope.Hit(0.04f, 0.001f), 1f, 66), 1800), 0, 1),
            (Blip(700, 220, 0.1f, Wave.Sine, 0.05f), 0, 0.6f),
            (Glint(93, 0.5f), 0.04, 1))));
        yield return ("knife/boss_start_0", () => OneShot("knife/boss_start_0", BossStart(0)));
        yield return ("knife/boss_start_1", () => OneShot("knife/boss_start_1", BossStart(1)));
        // At 0.15 s a beat, the last note and the chord both fall on beat 1.5, 0.225 s in. Moving
        // one means moving the other.
        yield return ("knife/boss_end_0", () => OneShot("knife/boss_end_0",
            Fanfare(new[] { (72.0, 0.0, 0.5), (76.0, 0.5, 0.5), (79.0, 1.0, 0.5), (84.0, 1.5, 1.5) }, new[] { 60.0, 64, 67, 72 }, 0.15, 1.5, 0.6f, 67)));
        // The three pickup notes share one beat as 0.33, 0.33 and 0.34, so the top note lands
        // exactly on beat 1 with the chord, 0.17 s in.
        yield return ("knife/boss_end_1", () => OneShot("knife/boss_end_1",
            Fanfare(new[] { (74.0, 0.0, 0.33), (79.0, 0.33, 0.33), (83.0, 0.66, 0.34), (86.0, 1.0, 2.0) }, new[] { 62.0, 67, 71, 74 }, 0.17, 1.0, 0.6f, 68)));
        // The horns start 0.32 s apart, just over the 0.3 s each is given, so the falling notes
        // stay distinct; the last is doubled an octave below.
        yield return ("knife/game_over", () => OneShot("knife/game_over", Effects.Reverb(Mix(
            (Horn(67, 0.3f, 0.7f), 0, 1), (Horn(65, 0.3f, 0.7f), 0.32, 1), (Horn(63, 0.3f, 0.7f), 0.64, 1),
            (Horn(60, 0.9f, 0.7f), 0.96, 1), (Horn(48, 0.9f, 0.4f), 0.96, 1)), 0.5f, 0.25f, 1f)));
        yield return ("knife/gift", () => OneShot("knife/gift", Mix(
            (Run(new[] { 79.0, 84, 88, 91, 96 }, 0.07, 0.8f), 0, 0.8f), (Sparkles(1.0f, 14, 69), 0.1, 0.6f))));
        yield return ("knife/shop_select", () => OneShot("knife/shop_select", Mix((Knock(1300, 0.7f), 0, 1), (Chime(88, 0.4f), 0.01, 0.5f))));
        // The filter goes over the finished mix, so it dulls the buzzing upper harmonics of both
        // square blips alike.
        yield return ("knife/shop_locked", () => OneShot("knife/shop_locked", Filters.LowPass(Mix(
            (Blip(220, 170, 0.14f, Wave.Square, 0.08f, 0.6f), 0, 1), (Blip(165, 130, 0.16f, Wave.Square, 0.09f, 0.6f), 0.1, 1)), 1200)));
        yield return ("knife/shop_confirm", () => OneShot("knife/shop_confirm", Run(new[] { 76.0, 81 }, 0.08, 0.5f, pluck: true)));
        yield return ("knife/shop_unlock", () => OneShot("knife/shop_unlock", Effects.Reverb(Mix(
            (Whoosh(0.5f, 500, 4500, 1f, 0.5f, 70), 0, 1), (Run(new[] { 72.0, 79, 84, 88, 91 }, 0.06, 0.9f), 0.1, 0.8f),
            (Sparkles(0.9f, 12, 71), 0.2, 0.5f)), 0.5f, 0.25f, 0.8f)));
        yield return ("knife/shop_random", () => OneShot("knife/shop_random", Mix((Knock(1800, 0.8f), 0, 1), (Glint(96, 0.3f), 0, 1))));
    }

    /// <summary>Splinters: a burst of tiny clicks.</summary>
    static float[] Crackle(float seconds, uint seed)
    {
        var rng = new Random((int)seed);
        var mix = new MonoMix(seconds);
        // Arguments are evaluated left to right, so each click draws its centre (1500 to 5499 Hz),
        // then its start, then its gain (0.3 to 0.8). Reordering the draws changes the sound even
        // with the same seed. Adding i gives each click its own noise.
        for (int i = 0; i < 16; i++)
            mix.Add(Filters.BandPass(Synth.Noise(0.006f, Envelope.Hit(0.003f, 0.0003f), 1f, (uint)(seed + i)), 1500 + rng.Next(4000), 2), rng.NextDouble() * seconds, 0.3f + (float)rng.NextDouble() * 0.5f);
        return mix.ToArray();
    }

    /// <summary>Drums and a low minor call: the boss arrives.</summary>
    static float[] BossStart(int variant)
    {
        var mix = new MonoMix(2.0);
        double[] hits = variant == 0 ? new[] { 0, 0.25, 0.5 } : new[] { 0, 0.12, 0.24, 0.36, 0.6 };
        foreach (var t in hits) mix.Add(Thud(75, 0.4f, 1f), t, 0.9f);
        // The call waits for the last drum: it starts at 0.65 s for variant 0 and 0.75 s for
        // variant 1.
        double call = hits[^1] + 0.15;
        double[] notes = variant == 0 ? new[] { 48.0, 51, 55 } : new[] { 50.0, 53, 56 };
        // Each horn enters 0.05 s after the one before, so the chord is rolled upward: 0.65, 0.70
        // and 0.75 s in variant 0.
        for (int i = 0; i < notes.Length; i++) mix.Add(Horn(notes[i], 0.9f, 0.5f), call + i * 0.05);
        // The root's octave takes the next step of the same roll, 0.15 s after the call begins; a
        // fourth entry in notes would land on top of it.
        mix.Add(Horn(notes[0] + 12, 0.9f, 0.35f), call + 0.15);
        return Effects.Reverb(mix.ToArray(), 0.7f, 0.3f, 1.2f);
    }
}
