using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Art.Clips.Sfx;

namespace PuzzleMuseum.Art.Clips;

/// <summary>
/// The snake game's sounds, by the index the game plays: "snake/sound_0" a ball is lost or a run
/// starts, "snake/sound_1" a block breaks, "snake/sound_2" a skin is bought, "snake/sound_3" a
/// pickup is taken (a bright rising pair, apart from the loss's short pop).
/// </summary>
internal static class SnakeClips
{
    public static IEnumerable<(string Name, Func<AudioClip> Make)> All()
    {
        yield return ("snake/sound_0", () => OneShot("snake/sound_0", Mix(
            (Blip(320, 760, 0.08f, Wave.Sine, 0.05f), 0, 1), (Blip(640, 1500, 0.06f, Wave.Triangle, 0.03f), 0, 0.2f))));
        yield return ("snake/sound_1", () => OneShot("snake/sound_1", Mix(
            (Filters.BandPass(Synth.Noise(0.12f, Envelope.Hit(0.05f, 0.0008f), 1f, 91), 1400, 0.8f), 0, 1),
            (Knock(450, 0.8f), 0, 1), (Thud(140, 0.15f, 0.6f), 0, 1), (Glint(91, 0.4f), 0.02, 1), (Glint(98, 0.3f), 0.06, 1))));
        yield return ("snake/sound_2", () => OneShot("snake/sound_2", Mix(
            (PuzzleClips.KeyJingle(92), 0, 0.6f), (Chime(95, 0.4f), 0, 0.7f), (Chime(100, 0.8f), 0.1, 0.8f))));
        yield return ("snake/sound_3", () => OneShot("snake/sound_3", Mix(
            (Chime(84, 0.35f), 0, 0.8f), (Chime(91, 0.45f), 0.06, 0.9f), (Glint(96, 0.3f), 0.08, 1))));
    }
}
