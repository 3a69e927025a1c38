using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>The full-screen button's label follows the window, which F11 also switches while the pop-up is up.</summary>
public sealed class FullScreenButton : Behaviour
{
    public Text? label;

    public static string Label(bool on) => Localization.Get(on ? "settings.fullscreen.on" : "settings.fullscreen.off");

    protected override void Update()
    {
        var text = Label(FullScreen.IsOn);
        if (label != null && label.Value != text) label.Value = text;
    }
}
