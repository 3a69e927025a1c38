using System.Collections;
using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.Map;

/// <summary>
/// The museum map, the puzzle's home screen: a row of museum panels with their names, stars,
/// buildings and a start or unlock button; it opens a museum's hall map and opens locked museums
/// with keys. Its back key closes a pop-up or asks to quit.
/// </summary>
public sealed class Main : Behaviour, IMuseumMapInformation
{
    public const string StartBoxName = "BtnStartBox", StartName = "BtnStart", UnlockBoxName = "BtnUnlockBox", UnlockName = "BtnUnlock";
    public const string PriceName = "KeyCounter", NameName = "Name", LockName = "Lock", StarBoxName = "StarBox", StarTotalName = "StartTotal";
    public const string BuildingBoxName = "BuildingBox";
    public static readonly string[] BuildingNames = ["Building1", "Building2", "Building3"];
    public static string NoKeysToast => Localization.Get("map.no_keys");

    /// <summary>What opening a museum with keys says.</summary>
    public static string UnlockedToast(string museum, int keys) => Localization.Format("map.unlocked", keys, museum);

    /// <summary>The hall-map template of each museum.</summary>
    public IReadOnlyList<GameObject> Hall_Obj = [];
    /// <summary>The museum panels, by museum.</summary>
    public List<GameObject> Maps = [];
    /// <summary>The panel of "我的相册", last in the row, and the template of its list.</summary>
    public GameObject? PhotoPanel;
    public Lazy<GameObject>? PhotoList_Obj;
    public GameObject? CanvasObj;
    public Text? KeyTotal;
    /// <summary>Entry 0 on every system but a Korean one, entry 1 on a Korean one.</summary>
    public List<GameObject> Logo = [];
    public SnapScrolling? Row;
    /// <summary>Per museum: its hall map is open or opening, so a second tap is ignored.</summary>
    public List<bool> Game_Room_Flag = [];
    public bool start_flag = true;
    public bool scene_change_flag;

    static GameInformation Info => GameInformation.instance!;

    static Service_icon? Bridge => GameObject.FindPath(HostChannel.BridgeObjectName)?.GetComponent<Service_icon>();

    protected override void Awake() => ScreenPieces.ShowByLanguage(Logo);

    protected override void OnEnable()
    {
        if (start_flag) return;
        Update_Information();
        Update_Building();
    }

    protected override void Start()
    {
        start_flag = false;
        Update_Information();
        for (int i = 0; i < Maps.Count; i++)
        {
            Game_Room_Flag.Add(false);
            var panel = Maps[i].Transform;
            int museum = i;
            OnTap(panel, StartBoxName + "/" + StartName, () => OnClickMuseum(museum));
            OnTap(panel, UnlockBoxName + "/" + UnlockName, () => OnClickLocked(museum));
            SetText(panel, UnlockBoxName + "/" + UnlockName + "/" + PriceName, "x" + Decimal(Info.Game_Theme_Price[i]));
            SetText(panel, NameName, Info.Game_Theme_Name[i]);
            bool open = Info.Game_Theme_Locked[i] == "true";
            panel.Find(StartBoxName + "/" + StartName)?.GameObject.SetActive(open);
            panel.Find(UnlockBoxName + "/" + UnlockName)?.GameObject.SetActive(!open);
            panel.Find(LockName)?.GameObject.SetActive(!open);
        }
        Update_Building();
    }

    protected override void Update()
    {
        // The way to the hub has taken the catalogue; the scene goes at the end of this frame.
        if (GameInformation.instance == null) return;
        if (Input.BackPressed && ScreenFade.IsSettled(GameObject) && !scene_change_flag && !SplashShown) OnBackKey();
        else if (!scene_change_flag && !AnyPopup && Row != null)
        {
            if (Input.GetKeyDown("Left") || Input.ScrollDelta > 0) Row.movePrev();
            else if (Input.GetKeyDown("Right") || Input.ScrollDelta < 0) Row.moveNext();
            else if (Input.GetKeyDown("Enter") || Input.GetKeyDown("Space")) OpenCentred();
        }
        DrawCentredBuildingAhead();
        ShowPhotosFound();
    }

    /// <summary>While the album's photos are read, its panel takes in what was found, once a second at most.</summary>
    void ShowPhotosFound()
    {
        if (PhotoPanel == null || PlayerPhotos.Library.Version == _photosShown || Time.UnscaledElapsed < _photosShownAt + PhotoPanelRefreshSeconds) return;
        ShowPhotoPanel();
    }

    void ShowPhotoPanel()
    {
        _photosShown = PlayerPhotos.Library.Version;
        _photosShownAt = Time.UnscaledElapsed;
        PhotoPanelBuilder.Show(PhotoPanel!);
    }

    /// <summary>
    /// The museum in the middle of the row is the one opened next: its hall map's three building
    /// stages are drawn ahead (the panels hold only the stage they show).
    /// </summary>
    void DrawCentredBuildingAhead()
    {
        if (Row == null || Row.selectedPanID == _drawnAhead || Row.selectedPanID >= Maps.Count) return;
        _drawnAhead = Row.selectedPanID;
        PicturePrefetch.Start(BuildingStages.Pictures(_drawnAhead));
    }

    /// <summary>A pop-up, or the splash, covers the map: the row's keys rest.</summary>
    bool AnyPopup => Entity.IsSettingPop || Entity.IsMoreGetKeyPop || Entity.IsQuitPop || Global.instance is { IsAchievementOpen: true } || SplashShown;

    bool SplashShown => CanvasObj != null && CanvasObj.Transform.Find(PlayingScene.IntroName) is { } intro && intro.GameObject.ActiveSelf;

    void OnBackKey()
    {
        var global = Global.instance;
        if (global == null) return;
        if (Entity.IsSettingPop) global.OnClick_ClosePopSetting();
        else if (Entity.IsMoreGetKeyPop) global.OnClick_ClosePopGetKey();
        else if (Entity.IsQuitPop) global.OnClick_ClosePopAppEnd();
        else if (global.IsAchievementOpen) global.CloseAchievement();
        else global.OnClick_OpenPopAppEnd();
    }

    void OpenCentred()
    {
        int museum = Row!.selectedPanID;
        if (museum >= Maps.Count)
        {
            OnClickPhotos();
            return;
        }
        if (Info.Game_Theme_Locked[museum] == "true") OnClickMuseum(museum);
        else OnClickLocked(museum);
    }

    /// <summary>The keys held and each museum's stars.</summary>
    public void Update_Information()
    {
        Global.Total_Stars();
        if (KeyTotal != null) KeyTotal.Value = Decimal(Info.Game_Key_Total);
        for (int i = 0; i < Maps.Count; i++)
        {
            var stars = Info.Game_Puzzle_Get_Star[i];
            SetText(Maps[i].Transform, StarBoxName + "/" + StarTotalName, Decimal(Saturating.Sum(stars)) + "/" + Decimal(StarList.MaxStars * (long)stars.Count));
        }
        if (PhotoPanel != null) ShowPhotoPanel();
    }

    /// <summary>Each museum's building by the share of its solved pictures: the ruin, then the open, then the finished one.</summary>
    public void Update_Building()
    {
        for (int i = 0; i < Maps.Count; i++)
        {
            if (BuildingStages.Of(Info.Game_Puzzle_Get_Star[i]) is not { } stage) continue;
            var box = Maps[i].Transform.Find(BuildingBoxName);
            for (int b = 0; b < BuildingNames.Length; b++)
                box?.Find(BuildingNames[b])?.GameObject.SetActive(b == 2 - (int)stage);
        }
    }

    public void OnClickMuseum(int index)
    {
        if (Game_Room_Flag[index]) return;
        Game_Room_Flag[index] = true;
        StartCoroutine(OpenMuseum(index));
        Info.Save_Memory_Theme(index);
    }

    /// <summary>Opens a locked museum with keys; with too few, offers the key pop-up while videos are offered, else says so.</summary>
    public void OnClickLocked(int index)
    {
        if (Info.Game_Theme_Locked[index] == "true") return;
        int price = Info.Game_Theme_Price[index];
        if (Info.Game_Key_Total < price)
        {
            // Said in both cases: the key pop-up alone does not tell why it opened.
            Bridge?.CallShowToast(NoKeysToast);
            if (GlobalValue.VideoAppear == 1) Global.instance?.OnClick_OpenPopGetKey();
            else EffectSound.SystemSound(SystemSounds.Tap);
            return;
        }
        Info.Save_Theme_Locked_Data(index, "true");
        Info.Add_Keys(-price);
        Bridge?.CallShowToast(UnlockedToast(Info.Game_Theme_Name[index], price));
        if (KeyTotal != null) KeyTotal.Value = Decimal(Info.Game_Key_Total);
        StartCoroutine(UnlockMuseum(index));
    }

    IEnumerator UnlockMuseum(int index)
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.GameSound(GameSounds.Lock);
        EffectSound.GameSound(GameSounds.MuseumReveal);
        var panel = Maps[index].Transform;
        var startBox = panel.Find(StartBoxName);
        panel.Find(StartBoxName + "/" + StartName)?.GameObject.SetActive(true);
        if (startBox != null) startBox.LocalScale = Vector3.Zero;
        if (panel.Find(LockName) is { } lockIcon)
        {
            lockIcon.TweenScale(0f, 0.5f).SetEase(Ease.OutExpo).SetDelay(0.2f);
            (lockIcon.GetComponent<CanvasGroup>() ?? lockIcon.GameObject.AddComponent<CanvasGroup>()).TweenAlpha(0f, 0.5f).SetEase(Ease.OutExpo).SetDelay(0.2f);
        }
        panel.Find(UnlockBoxName)?.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        startBox?.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f);
        yield return null;
    }

    IEnumerator OpenMuseum(int index)
    {
        scene_change_flag = true;
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.SystemSound(SystemSounds.ScreenOpen);
        var hallMap = Instantiate(Hall_Obj[index], Transform.Parent);
        hallMap.Transform.SetAsFirstSibling();
        var halls = hallMap.GetComponent<ArtMuseum>()!;
        halls.MainObj = GameObject;
        halls.ThemeNumber = index;
        yield return ScreenFade.Cross(GameObject, hallMap);
        scene_change_flag = false;
        GameObject.SetActive(false);
    }

    bool _photosOpen;
    int _drawnAhead = -1;
    const float PhotoPanelRefreshSeconds = 1f;
    int _photosShown;
    float _photosShownAt;

    /// <summary>Opens the list of "我的相册"; always open, whatever keys are held.</summary>
    public void OnClickPhotos()
    {
        if (_photosOpen || scene_change_flag || PhotoList_Obj == null) return;
        _photosOpen = true;
        StartCoroutine(OpenPhotos());
    }

    /// <summary>The photo list is leaving: the panel opens it again.</summary>
    public void ClosePhotos() => _photosOpen = false;

    IEnumerator OpenPhotos()
    {
        scene_change_flag = true;
        EffectSound.SystemSound(SystemSounds.Tap);
        EffectSound.SystemSound(SystemSounds.ScreenOpen);
        var list = Instantiate(PhotoList_Obj!.Value, Transform.Parent);
        list.Name = Photos.PhotoListBuilder.Name;
        list.GetComponent<Photos.PhotoList>()!.PrevPage = GameObject;
        yield return ScreenFade.Cross(GameObject, list);
        scene_change_flag = false;
        GameObject.SetActive(false);
    }

    /// <summary>Plays the tap and opens the achievements view.</summary>
    public void BtnAchivement()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        Global.instance?.ShowAchievement();
    }

    public void OnClickSetting() => Global.instance?.OnClick_OpenPopSetting();

    static void OnTap(Transform panel, string path, Action onTap)
    {
        var target = panel.Find(path)?.GameObject;
        if (target == null) return;
        var trigger = target.GetComponent<EventTrigger>() ?? target.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerClick, _ => onTap());
    }

    static void SetText(Transform panel, string path, string value)
    {
        if (panel.Find(path)?.GetComponent<Text>() is { } text) text.Value = value;
    }

    static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
