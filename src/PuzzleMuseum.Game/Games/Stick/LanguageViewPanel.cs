using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The language panel: its buttons switch the language; back returns home.</summary>
public sealed class LanguageViewPanel : Behaviour
{
    public void OnBack() => BackHome();

    internal static void BackHome()
    {
        var ui = UIManager.instance;
        ui?.panelHome?.SetActive(true);
        ui?.Lang?.SetActive(false);
    }
}
