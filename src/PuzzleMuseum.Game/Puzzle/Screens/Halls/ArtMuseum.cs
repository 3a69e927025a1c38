using System.Collections;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.Halls;

/// <summary>The hall map of one museum: it opens a hall's picture list, is re-marked when a hall is cleared, and counts the cleared hall's keys up.</summary>
public sealed class ArtMuseum : Behaviour
{
    const int TapSound = 0, OpenSound = 3, CloseSound = 4, KeyTickSound = 19;
    const int SlowCountLimit = 10;
    const float SlowTick = 0.1f, FastTick = 0.03f;

    public int ThemeNumber;
    public GameObject? MainObj;
    /// <summary>The picture-list template.</summary>
    public GameObject? GameList_Obj;
    public Text? UI_MyKey_Counter;
    public bool scene_change_flag;

    bool _counting;

    protected override void Update()
    {
        if (!_counting && UI_MyKey_Counter != null && GameInformation.instance is { } info)
            UI_MyKey_Counter.Value = info.Game_Key_Total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!Input.BackPressed || !ScreenFade.IsSettled(GameObject) || scene_change_flag || Entity.IsHallClearPop || Entity.IsThemeClearPop) return;
        if (Entity.IsSettingPop) Global.instance?.OnClick_ClosePopSetting();
        else OnClickBack();
    }

    public void NextHallAnkler() => Log.Info($"hall map {ThemeNumber}: halls re-marked");

    public void OnClickStart(int index)
    {
        if (!scene_change_flag) StartCoroutine(OpenPlayList(index));
    }

    /// <summary>Opens the museum's current hall (the last one once every hall is cleared).</summary>
    public void OnClickCurrentHall()
    {
        var info = GameInformation.instance!;
        OnClickStart(Math.Min(info.Game_Current_Hall[ThemeNumber], info.Game_Hall_Infor[ThemeNumber].Count - 1));
    }

    IEnumerator OpenPlayList(int index)
    {
        scene_change_flag = true;
        EffectSound.SystemSound(TapSound);
        EffectSound.SystemSound(OpenSound);
        var info = GameInformation.instance!;
        var listObject = Instantiate(GameList_Obj!, Transform.Parent);
        listObject.Name = nameof(GameList);
        var list = listObject.GetComponent<GameList>()!;
        list.ThemeNumber = ThemeNumber;
        list.ThemeHallNumber = index;
        list.PrevPage = GameObject;
        list.ThemeHallName = Global.HallName(index);
        list.ThemeListTotal = info.Game_Hall_Infor[ThemeNumber][index];
        list.ThemeStartNumber = info.Game_Hall_Infor[ThemeNumber].Take(index).Sum();
        yield return ScreenFade.Cross(GameObject, listObject);
        scene_change_flag = false;
        GameObject.SetActive(false);
    }

    public void OnClickBack()
    {
        if (!scene_change_flag && MainObj != null) StartCoroutine(CloseMuseum());
    }

    IEnumerator CloseMuseum()
    {
        scene_change_flag = true;
        EffectSound.SystemSound(TapSound);
        EffectSound.SystemSound(CloseSound);
        yield return ScreenFade.Cross(GameObject, MainObj!);
        if (MainObj!.GetComponent<Main>() is { } main && ThemeNumber < main.Game_Room_Flag.Count) main.Game_Room_Flag[ThemeNumber] = false;
        scene_change_flag = false;
        Destroy(GameObject);
    }

    /// <summary>Hands out the keys of the hall just cleared: they count toward the keys ever gained and are counted up here.</summary>
    public void Update_key()
    {
        var info = GameInformation.instance;
        if (info == null || info.Game_Current_Hall[ThemeNumber] < 1) return;
        int keys = info.Game_Hall_Key_Position[ThemeNumber][info.Game_Current_Hall[ThemeNumber] - 1];
        if (keys <= 0) return;
        info.Save_Key_Total_No_Change(info.Game_Key_Total_No_Change + keys);
        StartCoroutine(Ani_Update_Key(keys));
    }

    public IEnumerator Ani_Update_Key(int count)
    {
        scene_change_flag = true;
        _counting = true;
        var info = GameInformation.instance!;
        int shown = info.Game_Key_Total;
        float tick = count <= SlowCountLimit ? SlowTick : FastTick;
        for (int i = 0; i < count; i++)
        {
            shown++;
            if (UI_MyKey_Counter != null) UI_MyKey_Counter.Value = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            EffectSound.GameSound(KeyTickSound);
            yield return new WaitForSeconds(tick);
        }
        info.Save_Key_Total(info.Game_Key_Total + count);
        _counting = false;
        Global.instance?.Achievement_Keys(info.Game_Key_Total_No_Change);
        scene_change_flag = false;
    }
}
