using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>One language button: chooses its language for the app and goes back home. The language shown wears the chosen face.</summary>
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
