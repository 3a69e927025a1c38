using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The language panel: its buttons choose the app's language, the one shown marked; back returns home.</summary>
public sealed class LanguageViewPanel : Behaviour
{
    protected override void OnEnable()
    {
        foreach (var item in GetComponentsInChildren<ItemLanguage>(includeInactive: true))
            item.ShowChosen(item.myLanguage.ToString() == Localization.Language);
    }

    public void OnBack() => BackHome();

    internal static void BackHome()
    {
        var ui = UIManager.instance;
        ui?.panelHome?.SetActive(true);
        ui?.Lang?.SetActive(false);
    }
}
