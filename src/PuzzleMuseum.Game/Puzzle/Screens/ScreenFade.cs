using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Screens;

/// <summary>
/// The cross-fade between the puzzle's screens: the leaving screen fades out and swells to 1.3
/// times; 0.2 s later the arriving one fades in from 1.3 times down to its size.
/// </summary>
public static class ScreenFade
{
    public const float Seconds = 0.5f, Overlap = 0.2f, Swell = 1.3f;

    /// <summary>The arriving screen, active but invisible and swollen, ready to <see cref="In"/>.</summary>
    public static void Prepare(GameObject page)
    {
        Group(page).Alpha = 0f;
        page.Transform.LocalScale = new Vector3(Swell);
        page.SetActive(true);
    }

    public static void Out(GameObject page)
    {
        Group(page).TweenAlpha(0f, Seconds);
        page.Transform.TweenScale(Swell, Seconds);
    }

    public static void In(GameObject page)
    {
        Group(page).TweenAlpha(1f, Seconds);
        page.Transform.TweenScale(1f, Seconds);
    }

    /// <summary>
    /// The whole cross-fade, as a routine step: <paramref name="from"/> fades out while
    /// <paramref name="to"/> (already prepared, or prepared here when <paramref name="prepare"/>)
    /// fades in 0.2 s later; it ends when <paramref name="to"/> is in.
    /// </summary>
    public static IEnumerator Cross(GameObject from, GameObject to, bool prepare = true)
    {
        if (prepare) Prepare(to);
        Out(from);
        yield return new WaitForSeconds(Overlap);
        In(to);
        yield return new WaitForSeconds(Seconds);
    }

    /// <summary>The screen's group, added when it has none, with the gate that keeps taps off it while it fades.</summary>
    public static CanvasGroup Group(GameObject page)
    {
        var group = page.GetComponent<CanvasGroup>() ?? page.AddComponent<CanvasGroup>();
        if (page.GetComponent<ScreenInputGate>() == null) page.AddComponent<ScreenInputGate>().group = group;
        return group;
    }

    /// <summary>Whether the screen shows fully (not fading), as the back keys require.</summary>
    public static bool IsSettled(GameObject page) => page.GetComponent<CanvasGroup>() is not { Alpha: < 1f };
}
