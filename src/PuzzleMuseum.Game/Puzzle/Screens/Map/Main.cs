using System.Collections;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.Map;

/// <summary>The museum map, the puzzle's home screen: it opens a museum's hall map; its back key asks to quit.</summary>
public sealed class Main : Behaviour, IMuseumMapInformation
{
    const int TapSound = 0, OpenSound = 3;

    /// <summary>The hall-map template of each museum.</summary>
    public List<GameObject> Hall_Obj = [];
    /// <summary>Per museum: its hall map is open or opening, so a second tap is ignored.</summary>
    public List<bool> Game_Room_Flag = [];
    public Text? KeyTotal;
    public bool scene_change_flag;

    protected override void Start()
    {
        while (Game_Room_Flag.Count < Museums.Count) Game_Room_Flag.Add(false);
        Update_Information();
    }

    protected override void Update()
    {
        if (!Input.BackPressed || !ScreenFade.IsSettled(GameObject) || scene_change_flag) return;
        var global = Global.instance;
        if (global == null) return;
        if (Entity.IsSettingPop) global.OnClick_ClosePopSetting();
        else if (Entity.IsMoreGetKeyPop) global.OnClick_ClosePopGetKey();
        else if (Entity.IsQuitPop) global.OnClick_ClosePopAppEnd();
        else if (global.IsAchievementOpen) global.CloseAchievement();
        else global.OnClick_OpenPopAppEnd();
    }

    public void Update_Information()
    {
        if (KeyTotal != null && GameInformation.instance is { } info)
            KeyTotal.Value = info.Game_Key_Total.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickMuseum(int index)
    {
        if (Game_Room_Flag[index] || GameInformation.instance is not { } info) return;
        Game_Room_Flag[index] = true;
        StartCoroutine(OpenMuseum(index));
        info.Save_Memory_Theme(index);
    }

    /// <summary>Opens the museum opened last.</summary>
    public void OnClickLastMuseum() => OnClickMuseum(GameInformation.instance?.Game_Memory_Theme ?? 0);

    IEnumerator OpenMuseum(int index)
    {
        scene_change_flag = true;
        EffectSound.SystemSound(TapSound);
        EffectSound.SystemSound(OpenSound);
        var hallMap = Instantiate(Hall_Obj[index], Transform.Parent);
        hallMap.Transform.SetAsFirstSibling();
        var halls = hallMap.GetComponent<ArtMuseum>()!;
        halls.MainObj = GameObject;
        halls.ThemeNumber = index;
        yield return ScreenFade.Cross(GameObject, hallMap);
        scene_change_flag = false;
        GameObject.SetActive(false);
    }
}
