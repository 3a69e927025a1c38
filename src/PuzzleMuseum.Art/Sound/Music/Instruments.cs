/*
 * Builds each note or drum stroke as a new mono buffer, layering Synth tones, noise and decaying
 * partials and then mostly filtering the result. Play chooses the recipe for a melodic voice; pad,
 * bass and drums have their own entry points. Pitched sounds other than the marimba outlast the
 * requested seconds, since a release or ring-out is added. Drums take no arguments and use fixed
 * noise seeds, so repeated renders match.
 */
using PuzzleMuseum.Art.Synthesis;

namespace PuzzleMuseum.Art.Music;

/// <summary>The voices of the music: zither pluck, bell, marimba, flute, pad, bass and light drums.</summary>
internal enum Voice { Pluck, Bell, Marimba, Flute, SoftSquare }

internal static class Instruments
{
    /// <summary>A note at full strength; the caller scales it by its velocity.</summary>
    public static float[] Play(Voice voice, double midi, float seconds, uint seed) => voice switch
    {
        Voice.Pluck => Filters.LowPass(Synth.Pluck(Synth.Hz(midi), seconds + 1.2f, brightness: 0.4f, decay: 0.998f, seed: seed), 5000),
        Voice.Bell => Bell(midi, seconds),
        Voice.Marimba => Marimba(midi),
        Voice.Flute => Flute(midi, seconds, seed),
        Voice.SoftSquare => SoftSquare(midi, seconds),
        _ => throw new ArgumentOutOfRangeException(nameof(voice)),
    };

    /// <summary>
    /// Lasts at least 1.2 s, so a 0.2 s note still rings. Higher partials decay faster, leaving
    /// mostly the fundamental at the end.
    /// </summary>
    static float[] Bell(double midi, float seconds) =>
        Synth.Partials(Synth.Hz(midi), Math.Max(1.2f, seconds + 0.8f),
            new[] { (1f, 1f, 0.9f), (2f, 0.35f, 0.5f), (3f, 0.12f, 0.25f), (4.16f, 0.08f, 0.15f) }, attack: 0.003f);

    /// <summary>
    /// Note length plays no part: the buffer is 0.9 s. Synth.Partials skips partials at or above
    /// half the sample rate, so the 9.2 ratio drops out from about 2397 Hz.
    /// </summary>
    static float[] Marimba(double midi) =>
        Synth.Partials(Synth.Hz(midi), 0.9f,
            new[] { (1f, 1f, 0.32f), (3.93f, 0.3f, 0.07f), (9.2f, 0.06f, 0.025f) }, attack: 0.002f);

    static float[] Flute(double midi, float seconds, uint seed)
    {
        float hz = Synth.Hz(midi);
        var env = new Envelope(0.06f, 0.4f, 0.75f, 0.18f);
        var tone = Synth.Tone(Wave.Sine, hz, seconds, env, gain: 0.8f, vibrato: 0.006f, vibratoRate: 5f);
        var body = Synth.Tone(Wave.Triangle, hz, seconds, env, gain: 0.18f, vibrato: 0.006f, vibratoRate: 5f);
        // The breath band follows the pitch an octave up, so a 440 Hz note gets noise around 880
        // Hz. Sharing env keeps all three layers equally long.
        var breath = Filters.BandPass(Synth.Noise(seconds, env, 0.12f, seed), hz * 2, 3);
        return new MonoMix().Add(tone).Add(body).Add(breath).ToArray();
    }

    static float[] SoftSquare(double midi, float seconds)
    {
        var env = new Envelope(0.01f, 0.15f, 0.5f, 0.08f);
        var tone = Synth.Tone(Wave.Square, Synth.Hz(midi), seconds, env, gain: 0.35f, vibrato: 0.004f);
        return Filters.LowPass(tone, 2200);
    }

    /// <summary>Three slightly detuned saws through a low-pass: a warm held chord tone.</summary>
    public static float[] Pad(double midi, float seconds)
    {
        // The swell takes 30% of the note, capped at 0.8 s: a 1 s chord rises in 0.3 s and reaches
        // full level before its release.
        var env = Envelope.Swell(Math.Min(0.8f, seconds * 0.3f), 1.0f, 0.9f);
        var mix = new MonoMix();
        foreach (var cents in new[] { -8f, 0f, 7f })
            mix.Add(Synth.Tone(Wave.Saw, Synth.Hz(midi + cents / 100), seconds, env, gain: 0.22f));
        // A second pass doubles the slope above the corner, dulling the saws' upper harmonics
        // further.
        return Filters.LowPass(Filters.LowPass(mix.ToArray(), 1400), 1400);
    }

    public static float[] Bass(double midi, float seconds)
    {
        float hz = Synth.Hz(midi);
        var env = new Envelope(0.008f, 0.25f, 0.55f, 0.12f);
        var mix = new MonoMix()
            .Add(Synth.Tone(Wave.Triangle, hz, seconds, env, gain: 0.7f))
            .Add(Synth.Tone(Wave.Sine, hz, seconds, env, gain: 0.5f));
        return Filters.LowPass(mix.ToArray(), 700);
    }

    /// <summary>
    /// With glide 3 the pitch drops early: halfway through the 0.18 s hold it is already near 55
    /// Hz. The short noise burst supplies the click.
    /// </summary>
    public static float[] Kick() =>
        new MonoMix()
            .Add(Synth.Tone(Wave.Sine, 150, 0.18f, Envelope.Hit(0.12f, 0.001f, 0.05f), toHz: 48, glide: 3, gain: 1f))
            .Add(Filters.LowPass(Synth.Noise(0.01f, Envelope.Hit(0.004f), 0.25f, 11), 3000))
            .ToArray();

    public static float[] Snare() =>
        new MonoMix()
            .Add(Filters.BandPass(Synth.Noise(0.14f, Envelope.Hit(0.07f), 1f, 23), 2200, 0.7f))
            .Add(Synth.Tone(Wave.Triangle, 200, 0.06f, Envelope.Hit(0.04f), toHz: 160, gain: 0.5f))
            .ToArray();

    public static float[] Hat() =>
        Filters.HighPass(Synth.Noise(0.04f, Envelope.Hit(0.018f, 0.001f, 0.02f), 1f, 31), 7500);

    /// <summary>
    /// The 12 ms attack is slower than the hat's 1 ms, giving a soft onset; zero sustain lets the
    /// noise die away.
    /// </summary>
    public static float[] Shaker() =>
        Filters.BandPass(Synth.Noise(0.06f, new Envelope(0.012f, 0.03f, 0, 0.03f), 1f, 37), 5500, 1.2f);

    public static float[] WoodBlock() =>
        Synth.Partials(1050, 0.12f, new[] { (1f, 1f, 0.035f), (2.76f, 0.4f, 0.015f) }, attack: 0.0008f, gain: 1f);
}
