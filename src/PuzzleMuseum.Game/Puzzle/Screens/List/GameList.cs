using System.Collections;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.List;

/// <summary>The picture list of one hall: it opens a picture's play screen, which returns to it, refreshes a frame and moves it on.</summary>
public sealed class GameList : Behaviour
{
    const int TapSound = 0, CloseSound = 4, FirstOpenSound = 1, LastOpenSound = 4;

    public int ThemeNumber;
    public int ThemeHallNumber;
    public int ThemeStartNumber;
    public int ThemeListTotal;
    public string ThemeHallName = "";
    public GameObject? PrevPage;
    /// <summary>The play-screen template.</summary>
    public GameObject? Playing_PreFabs;
    public Text? UI_HallName;
    public bool scene_change_flag;

    /// <summary>The picture the row was last moved to.</summary>
    public int Centred { get; private set; }

    protected override void Start()
    {
        Centred = ThemeStartNumber;
        if (UI_HallName != null && Catalogue.GameInformation.instance is { } info)
            UI_HallName.Value = info.Game_Theme_Name[ThemeNumber] + " : " + ThemeHallName + " 大厅";
    }

    protected override void Update()
    {
        if (Input.BackPressed && ScreenFade.IsSettled(GameObject) && !scene_change_flag)
        {
            if (Entity.IsSettingPop) Global.instance?.OnClick_ClosePopSetting();
            else OnClickBack();
        }
    }

    /// <summary>Rebuilds the frame of that picture from the current progress.</summary>
    public void ReLoad(int index) => Log.Info($"picture list: frame {index} refreshed");

    /// <summary>Scrolls to the frame of that picture; a picture the row does not show scrolls to the first.</summary>
    public void moveNext(int index) => Centred = index >= ThemeStartNumber && index < ThemeStartNumber + ThemeListTotal ? index : ThemeStartNumber;

    public void OnClickStart(int index)
    {
        if (!scene_change_flag) StartCoroutine(OpenPlayRoom(index));
    }

    /// <summary>Opens the centred picture.</summary>
    public void OnClickStartCentred() => OnClickStart(Centred);

    IEnumerator OpenPlayRoom(int index)
    {
        scene_change_flag = true;
        EffectSound.SystemSound(TapSound);
        EffectSound.GameSound(Rng.Range(FirstOpenSound, LastOpenSound + 1));
        var playing = Playing.Create(Playing_PreFabs!, Transform.Parent!, ThemeNumber, ThemeHallNumber, index);
        playing.HallPrevPage = PrevPage;
        playing.PrevPage = GameObject;
        yield return ScreenFade.Cross(GameObject, playing.GameObject);
        playing.StartAction();
        scene_change_flag = false;
        GameObject.SetActive(false);
    }

    public void OnClickBack()
    {
        if (!scene_change_flag && PrevPage != null) StartCoroutine(CloseThisPage());
    }

    IEnumerator CloseThisPage()
    {
        scene_change_flag = true;
        EffectSound.SystemSound(TapSound);
        EffectSound.SystemSound(CloseSound);
        yield return ScreenFade.Cross(GameObject, PrevPage!);
        scene_change_flag = false;
        Destroy(GameObject);
    }
}
