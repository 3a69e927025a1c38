using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Art.Clips;

/// <summary>The building blocks of the effect sounds, and the step that turns a buffer into a clip.</summary>
internal static class Sfx
{
    /// <summary>A finished one-shot: trimmed, beginning and ending at silence, at its role's loudness.</summary>
    public static AudioClip OneShot(string name, float[] mono) => new(name, AtLevel(name, Shape.OneShot(mono)), 1, Synth.Rate);

    /// <summary>A clip meant to loop: kept exactly as rendered, only levelled to its role's loudness.</summary>
    public static AudioClip Loop(string name, float[] mono) => new(name, AtLevel(name, mono), 1, Synth.Rate);

    static float[] AtLevel(string name, float[] mono)
    {
        Loudness.Level(new[] { mono }, SoundLevels.Of(ClipRoles.Of(name)), SoundLevels.PeakCeilingDb);
        return mono;
    }

    public static float[] Mix(params (float[] Part, double At, float Gain)[] parts)
    {
        var mix = new MonoMix();
        foreach (var (part, at, gain) in parts) mix.Add(part, at, gain);
        return mix.ToArray();
    }

    /// <summary>A short pitched blip gliding from one pitch to another.</summary>
    public static float[] Blip(float hz, float toHz, float seconds, Wave wave = Wave.Sine, float decay = 0, float gain = 1) =>
        Synth.Tone(wave, hz, seconds, decay > 0 ? Envelope.Hit(decay, 0.002f, 0.02f) : new Envelope(0.003f, 0, 1, 0.03f), toHz, gain);

    /// <summary>A bell-like chime: bright partials that die away.</summary>
    public static float[] Chime(double midi, float seconds = 0.8f, float gain = 1) =>
        Synth.Partials(Synth.Hz(midi), seconds, new[] { (1f, 1f, seconds * 0.45f), (2f, 0.4f, seconds * 0.25f), (3f, 0.18f, seconds * 0.15f), (4.2f, 0.1f, seconds * 0.1f) }, gain: gain);

    /// <summary>A glassy high ping, for sparkles and glints.</summary>
    public static float[] Glint(double midi, float gain = 1) =>
        Synth.Partials(Synth.Hz(midi), 0.35f, new[] { (1f, 1f, 0.12f), (2.76f, 0.35f, 0.05f), (5.4f, 0.15f, 0.03f) }, gain: gain);

    /// <summary>Air moving: band-passed noise whose centre glides, swelling in and out.</summary>
    public static float[] Whoosh(float seconds, float fromHz, float toHz, float q = 1.2f, float gain = 1, uint seed = 5)
    {
        var env = new Envelope(seconds * 0.45f, seconds * 0.3f, 0.3f, seconds * 0.4f);
        var noise = Synth.Noise(seconds * 0.6f, env, gain, seed);
        // The band-pass alone lets a hiss through far above its centre; a gentle top cut keeps it airy, not sharp.
        return Filters.LowPass(Filters.Sweep(noise, Biquad.Kind.BandPass, fromHz, toHz, q), Math.Max(fromHz, toHz) * 2f);
    }

    /// <summary>A soft low impact.</summary>
    public static float[] Thud(float hz = 110, float seconds = 0.2f, float gain = 1) =>
        Mix((Synth.Tone(Wave.Sine, hz, seconds, Envelope.Hit(seconds * 0.4f, 0.001f, 0.04f), toHz: hz * 0.45f, glide: 3, gain: gain), 0, 1),
            (Filters.LowPass(Synth.Noise(0.02f, Envelope.Hit(0.01f), 0.4f * gain, 17), 1200), 0, 1));

    /// <summary>A dry wooden knock.</summary>
    public static float[] Knock(float hz = 600, float gain = 1) =>
        Mix((Synth.Partials(hz, 0.15f, new[] { (1f, 1f, 0.03f), (2.3f, 0.5f, 0.015f), (4.1f, 0.2f, 0.008f) }, 0.0008f, gain), 0, 1),
            (Filters.BandPass(Synth.Noise(0.015f, Envelope.Hit(0.006f, 0.0005f), 0.5f * gain, 19), hz * 3, 1.5f), 0, 1));

    /// <summary>Notes one after another at a fixed spacing, each a chime or a pluck.</summary>
    public static float[] Run(double[] midis, double spacing, float noteSeconds = 0.7f, bool pluck = false, float gain = 1)
    {
        var mix = new MonoMix();
        for (int i = 0; i < midis.Length; i++)
        {
            var note = pluck ? Synth.Pluck(Synth.Hz(midis[i]), noteSeconds, 0.7f, 0.996f, (uint)(i + 1)) : Chime(midis[i], noteSeconds);
            mix.Add(note, i * spacing, gain * (0.85f + 0.15f * i / Math.Max(1, midis.Length - 1)));
        }
        return mix.ToArray();
    }

    /// <summary>A scatter of high glints over <paramref name="seconds"/>.</summary>
    public static float[] Sparkles(float seconds, int count, uint seed, double lowMidi = 88, double highMidi = 103, float gain = 0.5f)
    {
        var rng = new Random((int)seed);
        var mix = new MonoMix(seconds);
        double[] pentatonic = { 0, 2, 4, 7, 9 };
        for (int i = 0; i < count; i++)
        {
            double octave = 12 * Math.Floor(rng.NextDouble() * Math.Max(1, (highMidi - lowMidi) / 12));
            double midi = lowMidi + octave + pentatonic[rng.Next(pentatonic.Length)];
            mix.Add(Glint(midi, gain * (0.6f + 0.4f * (float)rng.NextDouble())), rng.NextDouble() * seconds * 0.85);
        }
        return mix.ToArray();
    }

    /// <summary>A brassy held note: a filtered saw with a gentle vibrato, for fanfares.</summary>
    public static float[] Horn(double midi, float seconds, float gain = 1)
    {
        var env = new Envelope(0.03f, 0.2f, 0.7f, 0.15f);
        var saw = Synth.Tone(Wave.Saw, Synth.Hz(midi), seconds, env, gain: gain, vibrato: 0.005f, vibratoRate: 5.5f);
        var square = Synth.Tone(Wave.Square, Synth.Hz(midi), seconds, env, gain: 0.3f * gain);
        return Filters.Sweep(Mix((saw, 0, 1), (square, 0, 1)), Biquad.Kind.LowPass, 3200, 1800);
    }

    /// <summary>A short fanfare: horn notes (midi, start beat, beats) over a held chord, with a room.</summary>
    public static float[] Fanfare((double Midi, double Beat, double Beats)[] notes, double[] chord, double beatSeconds, double chordBeat, float sparkle = 0.4f, uint seed = 1)
    {
        var mix = new MonoMix();
        foreach (var (midi, beat, beats) in notes)
        {
            mix.Add(Horn(midi, (float)(beats * beatSeconds * 0.9), 0.6f), beat * beatSeconds);
            mix.Add(Chime(midi + 12, 0.6f, 0.35f), beat * beatSeconds);
        }
        double chordAt = chordBeat * beatSeconds;
        foreach (var m in chord) mix.Add(Horn(m, 0.9f, 0.3f), chordAt);
        if (sparkle > 0) mix.Add(Sparkles(1.0f, 10, seed), chordAt, sparkle);
        return Effects.Reverb(mix.ToArray(), 0.5f, 0.25f, 1.0f);
    }
}
