using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Art.Clips.Sfx;

namespace PuzzleMuseum.Art.Clips;

/// <summary>
/// The jump game: "jump/combo_0" to "jump/combo_11" the landing ladder (0 an ordinary landing,
/// each further clip a pentatonic step higher; centre streaks play 1, 2, 4, 8 then the top one),
/// "jump/charge_start" the rising charge and "jump/charge_loop" the held charge (a seamless loop),
/// "jump/start", "jump/title" and "jump/fail".
/// </summary>
internal static class JumpClips
{
    /// <summary>The ladder's notes: C major pentatonic from C5 upward.</summary>
    public static readonly double[] ComboMidi = { 72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96, 98 };
    public const float ChargeLoopSeconds = 0.5f;
    const float ChargeTopHz = 520;

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All()
    {
        for (int i = 0; i < ComboMidi.Length; i++)
        {
            int k = i;
            yield return ($"jump/combo_{k}", () => OneShot($"jump/combo_{k}", Combo(k)));
        }
        yield return ("jump/charge_start", () => OneShot("jump/charge_start", ChargeStart()));
        yield return ("jump/charge_loop", () => Loop("jump/charge_loop", PeriodicLoop.Render(ChargeLoopSeconds,
            new[] { (ChargeTopHz, 1f), (ChargeTopHz * 2, 0.3f), (ChargeTopHz * 3, 0.12f), (ChargeTopHz * 1.005f, 0.4f) }, 8, 0.35f)));
        yield return ("jump/start", () => OneShot("jump/start", Mix(
            (Blip(520, 620, 0.08f, Wave.Triangle, 0.05f), 0, 0.6f),
            (Blip(780, 940, 0.1f, Wave.Triangle, 0.06f), 0.12, 0.6f),
            (Chime(84, 0.8f), 0.24, 0.7f), (Chime(91, 0.8f), 0.24, 0.4f))));
        yield return ("jump/title", () => OneShot("jump/title", Effects.Reverb(Mix(
            (Run(new[] { 67.0, 72, 76, 79, 84 }, 0.09, 0.7f, pluck: true), 0, 0.9f),
            (Chime(88, 1.0f), 0.45, 0.5f), (Sparkles(0.8f, 8, 51), 0.4, 0.4f)), 0.5f, 0.25f, 0.8f)));
        yield return ("jump/fail", () => OneShot("jump/fail", Mix(
            (Synth.Tone(Wave.Square, Synth.Hz(67), 0.18f, new Envelope(0.01f, 0.2f, 0.6f, 0.05f), Synth.Hz(66), 0.35f, 0.01f), 0, 1),
            (Synth.Tone(Wave.Square, Synth.Hz(63), 0.18f, new Envelope(0.01f, 0.2f, 0.6f, 0.05f), Synth.Hz(62), 0.35f, 0.01f), 0.22, 1),
            (Synth.Tone(Wave.Square, Synth.Hz(60), 0.5f, new Envelope(0.01f, 0.3f, 0.6f, 0.15f), Synth.Hz(55), 0.35f, 0.02f, 6), 0.44, 1),
            (Thud(90, 0.3f, 0.9f), 0.44, 1))));
    }

    /// <summary>A clean chime with its octave, brighter the higher the streak.</summary>
    static float[] Combo(int k)
    {
        double midi = ComboMidi[k];
        return Mix((Chime(midi, 0.7f), 0, 1), (Chime(midi + 12, 0.5f), 0.005, 0.15f + 0.02f * k));
    }

    static float[] ChargeStart()
    {
        var env = new Envelope(0.02f, 0, 1, 0.04f);
        return Mix(
            (Synth.Tone(Wave.Sine, 180, 0.5f, env, ChargeTopHz), 0, 1),
            (Synth.Tone(Wave.Sine, 360, 0.5f, env, ChargeTopHz * 2, 0.3f), 0, 1),
            (Filters.LowPass(Synth.Tone(Wave.Saw, 180, 0.5f, env, ChargeTopHz, 0.15f), 1500), 0, 1));
    }
}
