using System.Collections;
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.List;
using PuzzleMuseum.Game.Puzzle.Screens.Map;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.Halls;

/// <summary>
/// The hall map of one museum: its halls as stations on a path (cleared, current, locked, with the
/// keys each gives), the museum's stars and building; it opens a hall's picture list, is re-marked
/// when a hall is cleared, and counts the cleared hall's keys up. The arrow keys move a visible
/// choice over the halls (the pointer moves it too), Enter or Space opens it; a locked hall says
/// which hall opens it.
/// </summary>
public sealed class ArtMuseum : Behaviour
{
    /// <summary>
    /// HallMapBuilder names the children with these constants and Show finds them by the same ones.
    /// A child that is not found is skipped silently, so a differing name would show up only as a
    /// mark that never changes.
    /// </summary>
    public const string LockIconName = "LockIcon", LineName = "Line", ActiveBgName = "ActiveBG", ClearIconName = "ClearIcon";
    public const string ActiveCircleName = "ActiveCircle", HallNameName = "HallName", KeyBoxName = "KeyBox", KeyCountName = "TextKeyCount";

    const int SlowCountLimit = 10;
    const float SlowTick = 0.1f, FastTick = 0.03f;
    static readonly Vector3 KeyBoxPosition = new(50, 35, 0);

    public int ThemeNumber;
    public Text? UI_Star_Counter, UI_MyKey_Counter;
    public List<GameObject> UI_BuildingState = [];
    public List<GameObject> UI_Emoticon = [];
    public List<Transform> Stages = [];
    public Color ChangeTextColor = Color.White;
    public GameObject? KeyBox;
    /// <summary>The picture-list template.</summary>
    public GameObject? GameList_Obj;
    public GameObject? MainObj;
    /// <summary>Entry 0 on every system but a Korean one, entry 1 on a Korean one.</summary>
    public List<GameObject> LanguageTitle = [];
    public Text? UI_Title;
    /// <summary>The museum's backdrop, loaded when the hall map first shows.</summary>
    public Image? UI_BG;
    /// <summary>The ring around the hall the keys have chosen.</summary>
    public RectTransform? Choice;
    public bool scene_change_flag;

    /// <summary>The hall Enter opens; it starts on the current hall.</summary>
    public int Chosen { get; private set; }

    /// <summary>
    /// Keeps Update off the key counter while Ani_Update_Key writes numbers ahead of the stored
    /// total.
    /// </summary>
    bool _counting;
    int _shownKeys = -1;
    bool _started;

    static GameInformation Info => GameInformation.instance!;

    protected override void Awake() => ScreenPieces.ShowByLanguage(LanguageTitle);

    protected override void OnEnable()
    {
        // The first enabling comes before Start, which does this refresh itself; later ones, such
        // as the return from a picture list, pick up new stars.
        if (_started) Update_Information();
    }

    protected override void Start()
    {
        _started = true;
        if (UI_Title != null) UI_Title.Value = Info.Game_Theme_Name[ThemeNumber];
        if (UI_BG != null) UI_BG.Sprite = Resources.LoadSprite(Info.Game_Theme_Background[ThemeNumber]);
        PicturePrefetch.Start(Info.Game_All_Puzzle_Image[ThemeNumber]);
        Update_Information();
        var keys = Info.Game_Hall_Key_Position[ThemeNumber];
        for (int i = 0; i < Stages.Count && i < keys.Count; i++)
        {
            if (keys[i] <= 0 || KeyBox == null) continue;
            var badge = Instantiate(KeyBox, Stages[i]);
            badge.Name = KeyBoxName;
            badge.Transform.LocalPosition = KeyBoxPosition;
            badge.Transform.LocalScale = Vector3.One;
            badge.SetActive(true);
            // A reward for clearing the hall, not a price: "+n".
            if (badge.Transform.Find(KeyCountName)?.GetComponent<Text>() is { } count) count.Value = "+" + Decimal(keys[i]);
        }
        for (int i = 0; i < Stages.Count; i++)
        {
            int index = i;
            var trigger = Stages[i].GameObject.GetComponent<EventTrigger>() ?? Stages[i].GameObject.AddComponent<EventTrigger>();
            trigger.Add(EventTriggerType.PointerClick, _ => OnClickHall(index));
            trigger.Add(EventTriggerType.PointerEnter, _ => Choose(index));
        }
        MarkHalls(again: false);
        Choose(Math.Min(Info.Game_Current_Hall[ThemeNumber], Stages.Count - 1));
    }

    /// <summary>Marks the halls up to the current one open (cleared before it), the current one with its ring.</summary>
    void MarkHalls(bool again)
    {
        int current = Info.Game_Current_Hall[ThemeNumber];
        for (int i = 0; i <= current && i < Stages.Count; i++)
        {
            var hall = Stages[i];
            Show(hall, LockIconName, false);
            Show(hall, LineName, true);
            Show(hall, ActiveBgName, true);
            Show(hall, ClearIconName, true);
            if (again) Show(hall, ActiveCircleName, false);
            if (hall.Find(HallNameName)?.GetComponent<Text>() is { } name) name.Color = ChangeTextColor;
            Show(hall, KeyBoxName, false);
        }
        if (current < Stages.Count)
        {
            var hall = Stages[current];
            Show(hall, ClearIconName, false);
            Show(hall, LineName, false);
            Show(hall, ActiveCircleName, true);
            Show(hall, KeyBoxName, true);
        }
    }

    /// <summary>Re-marks the halls after the current hall advanced.</summary>
    public void NextHallAnkler() => MarkHalls(again: true);

    static void Show(Transform hall, string child, bool shown) => hall.Find(child)?.GameObject.SetActive(shown);

    protected override void Update()
    {
        // The way to the hub has taken the catalogue; the scene goes at the end of this frame.
        if (GameInformation.instance == null) return;
        if (!_counting && UI_MyKey_Counter != null && _shownKeys != Info.Game_Key_Total)
        {
            _shownKeys = Info.Game_Key_Total;
            UI_MyKey_Counter.Value = Decimal(_shownKeys);
        }
        if (!ScreenFade.IsSettled(GameObject) || scene_change_flag || Entity.IsHallClearPop || Entity.IsThemeClearPop) return;
        if (Input.BackPressed)
        {
            if (Entity.IsSettingPop) Global.instance?.OnClick_ClosePopSetting();
            else if (Entity.IsMoreGetKeyPop) Global.instance?.OnClick_ClosePopGetKey();
            else OnClickBack();
        }
        else if (!Entity.IsSettingPop && !Entity.IsMoreGetKeyPop) HandleChoiceKeys();
    }

    void HandleChoiceKeys()
    {
        if (Input.GetKeyDown("Enter") || Input.GetKeyDown("Space"))
        {
            OnClickHall(Chosen);
            return;
        }
        foreach (var (key, direction) in Ui.KeyChoice.Arrows)
            if (Input.GetKeyDown(key) && Chosen < Stages.Count)
            {
                Choose(Ui.KeyChoice.Nearest(Stages.Select(s => new Vector2(s.LocalPosition.X, s.LocalPosition.Y)).ToList(), Chosen, direction));
                return;
            }
    }

    /// <summary>Moves the choice ring onto hall <paramref name="index"/>.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= Stages.Count) return;
        Chosen = index;
        if (Choice == null) return;
        Choice.GameObject.SetActive(true);
        Choice.LocalPosition = Stages[index].LocalPosition;
    }

    /// <summary>A hall tapped or chosen with Enter: an open one opens, a locked one says which hall to clear first.</summary>
    public void OnClickHall(int index)
    {
        if (index < 0 || index >= Stages.Count) return;
        int current = Info.Game_Current_Hall[ThemeNumber];
        if (index <= current)
        {
            OnClickStart(index);
            return;
        }
        EffectSound.GameSound(GameSounds.Lock);
        // The locked hall bumps, so the tap is seen to have landed.
        Stages[index].KillTweens();
        Stages[index].LocalScale = new Vector3(1.15f);
        Stages[index].TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        GameObject.FindPath(Host.HostChannel.BridgeObjectName)?.GetComponent<Host.Service_icon>()?.CallShowToast(LockedToast(current));
    }

    /// <summary>What a locked hall says: the hall that opens the next one.</summary>
    public static string LockedToast(int current) => Localization.Format("halls.locked", Global.HallName(current));

    /// <summary>The keys, the stars and the building, which grows with the share of solved pictures.</summary>
    public void Update_Information()
    {
        var stars = Info.Game_Puzzle_Get_Star[ThemeNumber];
        if (UI_MyKey_Counter != null) UI_MyKey_Counter.Value = Decimal(Info.Game_Key_Total);
        if (UI_Star_Counter != null) UI_Star_Counter.Value = Decimal(Saturating.Sum(stars)) + "/" + Decimal(StarList.MaxStars * (long)stars.Count);
        var stage = BuildingStages.Of(stars);
        if (stage == null || UI_BuildingState.Count < 2 || UI_Emoticon.Count < 3) return;
        UI_BuildingState[0].SetActive(stage == BuildingStages.Stage.Ruin);
        UI_BuildingState[1].SetActive(stage != BuildingStages.Stage.Complete);
        for (int k = 0; k < 3; k++) UI_Emoticon[k].SetActive(k == (int)stage);
    }

    public void OnClickStart(int index)
    {
        if (!scene_change_flag) StartCoroutine(OpenPlayList(index));
    }

    IEnumerator OpenPlayList(int index)
    {
        scene_change_flag = true;
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.SystemSound(SystemSounds.ScreenOpen);
        var listObject = Instantiate(GameList_Obj!, Transform.Parent);
        listObject.Name = nameof(GameList);
        var list = listObject.GetComponent<GameList>()!;
        list.ThemeNumber = ThemeNumber;
        list.ThemeHallNumber = index;
        list.PrevPage = GameObject;
        list.ThemeHallName = Global.HallName(index);
        list.ThemeListTotal = Info.Game_Hall_Infor[ThemeNumber][index];
        list.ThemeStartNumber = Info.Game_Hall_Infor[ThemeNumber].Take(index).Sum();
        yield return ScreenFade.Cross(GameObject, listObject);
        scene_change_flag = false;
        GameObject.SetActive(false);
    }

    public void OnClickSetting() => GameObject.FindPath(PlayingScene.GlobalName)?.GetComponent<Global>()?.OnClick_OpenPopSetting();

    public void OnClickBack()
    {
        if (!scene_change_flag && MainObj != null) StartCoroutine(CloseMuseum());
    }

    IEnumerator CloseMuseum()
    {
        scene_change_flag = true;
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.SystemSound(SystemSounds.ScreenClose);
        yield return ScreenFade.Cross(GameObject, MainObj!);
        if (MainObj!.GetComponent<Main>() is { } main && ThemeNumber < main.Game_Room_Flag.Count) main.Game_Room_Flag[ThemeNumber] = false;
        scene_change_flag = false;
        Destroy(GameObject);
    }

    /// <summary>Hands out the keys of the hall just cleared: they count toward the keys ever gained and are counted up here.</summary>
    public void Update_key()
    {
        int current = Info.Game_Current_Hall[ThemeNumber];
        if (current < 1) return;
        int keys = Info.Game_Hall_Key_Position[ThemeNumber][current - 1];
        if (keys <= 0) return;
        Info.Add_Keys_Gained(keys);
        StartCoroutine(Ani_Update_Key(keys));
    }

    public IEnumerator Ani_Update_Key(int count)
    {
        scene_change_flag = true;
        _counting = true;
        int shown = Info.Game_Key_Total;
        float tick = count <= SlowCountLimit ? SlowTick : FastTick;
        for (int i = 0; i < count; i++)
        {
            shown = Saturating.Add(shown, 1);
            if (UI_MyKey_Counter != null) UI_MyKey_Counter.Value = Decimal(shown);
            _shownKeys = shown;
            EffectSound.GameSound(GameSounds.KeyTick);
            yield return new WaitForSeconds(tick);
        }
        Info.Add_Keys(count);
        _counting = false;
        Update_Information();
        Global.instance?.Achievement_Keys(Info.Game_Key_Total_No_Change);
        scene_change_flag = false;
    }

    static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
