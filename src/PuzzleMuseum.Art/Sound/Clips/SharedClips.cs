using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Art.Clips.Sfx;

namespace PuzzleMuseum.Art.Clips;

/// <summary>
/// Sounds of the shared audio controller used by several mini-games:
/// "shared/button" the button click; "shared/countdown" the tick-tock of the continue and revive
/// rings: eight ticks half a second apart, so it lasts as long as the 3.4 to 3.6 s rings and is
/// stopped by them rather than running dry.
/// </summary>
internal static class SharedClips
{
    const int TickCount = 8;
    const float TickSpacing = 0.5f;

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All()
    {
        yield return ("shared/button", () => OneShot("shared/button", Mix(
            (Blip(620, 1250, 0.06f, Wave.Sine, 0.03f), 0, 1),
            (Blip(1250, 900, 0.04f, Wave.Triangle, 0.015f), 0.02, 0.35f))));
        yield return ("shared/countdown", () => OneShot("shared/countdown", Countdown()));
    }

    static float[] Countdown()
    {
        var mix = new MonoMix(TickCount * TickSpacing);
        for (int i = 0; i < TickCount; i++)
            mix.Add(Knock(i % 2 == 0 ? 1500 : 1150, 1f), i * TickSpacing);
        return mix.ToArray();
    }
}
