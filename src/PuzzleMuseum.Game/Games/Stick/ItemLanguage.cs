using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>One language button: switches to its language and goes back home.</summary>
public sealed class ItemLanguage : Behaviour
{
    public DataManager.Language myLanguage;

    public void OnClick()
    {
        MyLanguageManager.ChangeLangue(myLanguage.ToString());
        LanguageViewPanel.BackHome();
    }
}
