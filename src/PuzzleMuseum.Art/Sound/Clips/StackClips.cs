using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Art.Clips.Sfx;

namespace PuzzleMuseum.Art.Clips;

/// <summary>
/// The stacking game: "stack/drop" a slab lands (a clear pitched tock; the game raises its pitch
/// through a perfect streak), "stack/wrong_drop" a slab is cut, and "stack/miss" a slab misses the
/// tower and the game is over (a falling whoosh and a low, dull landing far below).
/// </summary>
internal static class StackClips
{
    public static IEnumerable<(string Name, Func<AudioClip> Make)> All()
    {
        yield return ("stack/drop", () => OneShot("stack/drop", Mix(
            (Synth.Partials(Synth.Hz(69), 0.5f, new[] { (1f, 1f, 0.16f), (2f, 0.45f, 0.08f), (3f, 0.2f, 0.05f), (5.1f, 0.08f, 0.02f) }, 0.001f), 0, 1),
            (Knock(880, 0.5f), 0, 1))));
        yield return ("stack/wrong_drop", () => OneShot("stack/wrong_drop", Mix(
            (Filters.Sweep(Synth.Noise(0.14f, Envelope.Hit(0.07f, 0.002f), 0.9f, 101), Biquad.Kind.HighPass, 5000, 1800, 0.9f), 0, 1),
            (Thud(85, 0.25f, 1f), 0.04, 1), (Knock(240, 0.6f), 0.04, 1))));
        yield return ("stack/miss", () => OneShot("stack/miss", Mix(
            (Whoosh(0.45f, 1400, 260, gain: 0.7f), 0, 1),
            (Blip(520, 150, 0.5f, Wave.Triangle, 0.25f, 0.5f), 0.02, 1),
            (Thud(60, 0.35f, 1f), 0.42, 1))));
    }
}
