using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>One language button: switches to its language and goes back home. The language in use wears the chosen face.</summary>
public sealed class ItemLanguage : Behaviour
{
    public DataManager.Language myLanguage;
    public Image? face;
    public Sprite? chosenFace, otherFace;

    public void OnClick()
    {
        MyLanguageManager.ChangeLangue(myLanguage.ToString());
        LanguageViewPanel.BackHome();
    }

    public void ShowChosen(bool chosen)
    {
        if (face != null) face.Sprite = chosen ? chosenFace : otherFace;
    }
}
