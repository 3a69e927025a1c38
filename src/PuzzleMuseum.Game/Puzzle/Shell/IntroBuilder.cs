/*
 * Builds the splash as one object tree under the canvas and wires its tap; the Intro added to the
 * root then times the fade and hides it.
 */
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>The splash over the puzzle's first screen: the title card on the first museum's colours, a tap anywhere on it skips it.</summary>
public static class IntroBuilder
{
    public static Intro Build(Transform canvas, UiTheme theme)
    {
        var root = UiLayout.Fill(PlayingScene.IntroName, canvas);
        // Intro fades this group's alpha, so everything built under the root fades together.
        root.GameObject.AddComponent<CanvasGroup>();
        var palette = theme.Museum(0);
        var gradient = UiPicture.Gradient("Gradient", root, palette.Top, palette.Bottom);
        // The skip button is wired to this gradient, which must catch raycasts for a tap to reach
        // it.
        gradient.RaycastTarget = true;
        UiLabel.Build("Title", root, Localization.Get("shell.intro.title"), new Vector2(680, 150), new Vector2(0, 120), theme.Heading);
        UiLabel.Build("Subtitle", root, Localization.Get("shell.intro.subtitle"), new Vector2(680, 60), new Vector2(0, 10), theme.Heading with { Size = 40, Weight = FontStyle.Normal });
        UiPicture.Kit("Card", root, new Vector2(420, 315), new Vector2(0, -260), "kit/museum/0/card", Color.Clear).PreserveAspect = true;
        var intro = root.GameObject.AddComponent<Intro>();
        var skip = root.GameObject.AddComponent<Game.Shell.SplashSkip>();
        // Intro.Skip listens to Skipped rather than to the button, so whatever raises that event
        // kills the fade and hides the root.
        skip.Skipped.AddListener(intro.Skip);
        UiButton.Wire(gradient.RectTransform!, theme, skip.Skip).Transition = Transition.None;
        return intro;
    }
}
