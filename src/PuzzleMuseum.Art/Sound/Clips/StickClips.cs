/*
 * Pairs each of the stick game's clip names with a delegate that layers synthesised parts, so
 * enumerating the list for SoundBank renders nothing until a delegate is called.
 */
using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Art.Clips.Sfx;

namespace PuzzleMuseum.Art.Clips;

/// <summary>
/// The stick game: "stick/line_loop" (the stick growing; a seamless loop), "stick/collect" (a cherry),
/// "stick/fall" (the hero falls), "stick/mid_point" (the stick ends on a pillar's centre mark),
/// "stick/footstep_left" and "stick/footstep_right".
/// </summary>
internal static class StickClips
{
    /// <summary>
    /// In 0.6 s the partials at 300, 450, 600 and 900 Hz complete 180, 270, 360 and 540 whole
    /// cycles, so they meet the loop's start in phase.
    /// </summary>
    public const float LineLoopSeconds = 0.6f;

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All()
    {
        // SoundBank.LoopNames repeats this name, so rename both together. The 303.3 partial beats
        // against 300 about twice a pass (3.3 × 0.6 = 1.98).
        yield return ("stick/line_loop", () => Loop("stick/line_loop", PeriodicLoop.Render(LineLoopSeconds,
            new[] { (300f, 0.8f), (450f, 0.35f), (600f, 0.3f), (900f, 0.12f), (303.3f, 0.4f) }, 10, 0.45f)));
        yield return ("stick/collect", () => OneShot("stick/collect", Mix(
            (Glint(88, 1f), 0, 1), (Glint(95, 1f), 0.07, 1), (Chime(100, 0.5f), 0.07, 0.4f))));
        // The thud waits until 0.82 s, just after the 0.8 s tone and whoosh; change these times
        // together.
        yield return ("stick/fall", () => OneShot("stick/fall", Mix(
            (Synth.Tone(Wave.Sine, 1300, 0.8f, new Envelope(0.02f, 0, 1, 0.05f), 220, 0.6f, 0.02f, 9, 0.6f), 0, 1),
            (Whoosh(0.8f, 3000, 500, 1f, 0.4f, 81), 0, 1),
            (Thud(80, 0.4f, 1f), 0.82, 1))));
        yield return ("stick/mid_point", () => OneShot("stick/mid_point", Mix(
            (Chime(96, 0.8f), 0, 0.8f), (Chime(91, 0.8f), 0, 0.4f), (Sparkles(0.5f, 6, 82, 96, 108), 0.03, 0.5f))));
        yield return ("stick/footstep_left", () => OneShot("stick/footstep_left", Footstep(83, 1f)));
        yield return ("stick/footstep_right", () => OneShot("stick/footstep_right", Footstep(84, 1.12f)));
    }

    /// <summary>
    /// Pitch scales both layers but not their lengths: 1.12 moves 900 to 1008 and 95 to 106.4.
    /// </summary>
    static float[] Footstep(uint seed, float pitch) => Mix(
        (Filters.BandPass(Synth.Noise(0.03f, Envelope.Hit(0.012f, 0.001f), 1f, seed), 900 * pitch, 1.2f), 0, 1),
        (Thud(95 * pitch, 0.08f, 0.6f), 0, 1));
}
