using PuzzleMuseum.Art.Synthesis;
using PuzzleMuseum.Engine;
using static PuzzleMuseum.Art.Clips.Sfx;

namespace PuzzleMuseum.Art.Clips;

/// <summary>
/// Sounds of the shared audio controller used by several mini-games:
/// "shared/button" the button click; "shared/countdown" the tick of the continue and revive rings
/// (4 s of ticks, longer than the 3.6 s ring, so it never runs dry before it is stopped).
/// </summary>
internal static class SharedClips
{
    public const float CountdownSeconds = 4f;
    const float TickSpacing = 0.5f;

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All()
    {
        yield return ("shared/button", () => OneShot("shared/button", Mix(
            (Blip(620, 1250, 0.06f, Wave.Sine, 0.03f), 0, 1),
            (Blip(1250, 900, 0.04f, Wave.Triangle, 0.015f), 0.02, 0.35f))));
        yield return ("shared/countdown", () => OneShot("shared/countdown", Countdown(), 0.7f));
    }

    static float[] Countdown()
    {
        var mix = new MonoMix(CountdownSeconds);
        for (int i = 0; i * TickSpacing < CountdownSeconds - 0.2f; i++)
            mix.Add(Knock(i % 2 == 0 ? 1500 : 1150, 1f), i * TickSpacing);
        return mix.ToArray();
    }
}
