using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The puzzle's shell, kept across scene loads: the settings, key, quit and achievements pop-ups,
/// the achievement checks, the star total, the hall letters, the reminders, the buttons that
/// follow the host's flags and the way over to the hub. Split by concern over its partial files.
/// </summary>
public sealed partial class Global : Behaviour, IKeyAchievements
{
    /// <summary>The UI type that shows the more-games button, and the one that hides it.</summary>
    public const int UiTypeShowsMoreGames = 1, UiTypeHidesMoreGames = 2;

    /// <summary>The live shell: the first one created wins; null once it is destroyed.</summary>
    public static Global? instance => Singleton<Global>.Instance;

    /// <summary>Shown only while the host offers videos.</summary>
    public GameObject? Ad2;
    /// <summary>The more-games button.</summary>
    public GameObject? Ad3;
    public UiPopIn? UI_Pop_Setting;
    /// <summary>The asking before a reset of the progress, over the settings.</summary>
    public UiPopIn? UI_Pop_ResetProgress;
    public UiPopIn? UI_Pop_GetKey;
    public UiPopIn? UI_Pop_AppEnd;
    public UiPopIn? UI_Pop_Achievement;

    protected override void Awake()
    {
        Bridge?.CallUIType();
        FollowUiType();
        if (instance is { } live && !ReferenceEquals(live, this))
        {
            // The live shell takes over this scene's controls, so that its pop-ups are the ones on screen.
            live.Adopt(this);
            Destroy(GameObject);
            return;
        }
        Singleton<Global>.Claim(this, surviveLoads: true);
        FollowVideoFlag();
    }

    protected override void Start()
    {
        CancelAll();
        if (Entity.IsPushAlert == 0) ScheduleCustom();
        FollowVideoFlag();
    }

    protected override void Update()
    {
        LetGoOfLeftControls();
        FollowVideoFlag();
        FollowUiType();
    }

    /// <summary>The controls of a scene that is gone are let go of: held, they would keep that whole scene in memory.</summary>
    void LetGoOfLeftControls()
    {
        Ad2 = Alive(Ad2);
        Ad3 = Alive(Ad3);
        UI_Pop_Setting = Alive(UI_Pop_Setting);
        UI_Pop_ResetProgress = Alive(UI_Pop_ResetProgress);
        UI_Pop_GetKey = Alive(UI_Pop_GetKey);
        UI_Pop_AppEnd = Alive(UI_Pop_AppEnd);
        UI_Pop_Achievement = Alive(UI_Pop_Achievement);
    }

    static T? Alive<T>(T? control) where T : EngineObject => IsAlive(control) ? control : null;

    void Adopt(Global copy)
    {
        Ad2 = copy.Ad2;
        Ad3 = copy.Ad3;
        UI_Pop_Setting = copy.UI_Pop_Setting;
        UI_Pop_ResetProgress = copy.UI_Pop_ResetProgress;
        UI_Pop_GetKey = copy.UI_Pop_GetKey;
        UI_Pop_AppEnd = copy.UI_Pop_AppEnd;
        UI_Pop_Achievement = copy.UI_Pop_Achievement;
        FollowVideoFlag();
        FollowUiType();
    }

    void FollowVideoFlag() => Ad2?.SetActive(GlobalValue.VideoAppear == 1);

    /// <summary>Type 1 shows the more-games button, 2 hides it; any other type leaves it as it is.</summary>
    void FollowUiType()
    {
        if (Ad3 == null) return;
        switch (GlobalValue.UITpyeAppear)
        {
            case UiTypeShowsMoreGames: Ad3.SetActive(true); break;
            case UiTypeHidesMoreGames: Ad3.SetActive(false); break;
        }
    }

    static Service_icon? Bridge => GameObject.FindPath(HostChannel.BridgeObjectName)?.GetComponent<Service_icon>();

    /// <summary>Sums the best stars of every picture of every museum into the catalogue's star total.</summary>
    public static int Total_Stars()
    {
        var info = GameInformation.instance;
        if (info == null) return 0;
        long total = 0;
        foreach (var museum in info.Game_Puzzle_Get_Star) total += Saturating.Sum(museum);
        return info.Game_Star_Total = Saturating.Clamp(total);
    }

    /// <summary>The hall's letter, "A" for hall 0 to "P" for hall 15; empty for any other index.</summary>
    public static string HallName(int index) => index is >= 0 and < 16 ? ((char)('A' + index)).ToString() : "";

    /// <summary>Leaves the puzzle for the hub; the catalogue, the ads and the shell are made afresh when the puzzle loads again.</summary>
    public void TurnMoreGame()
    {
        EffectSound.SystemSound(SystemSounds.Tap);
        if (AdsControl.instance is { } ads) DestroyImmediate(ads.GameObject);
        if (GameInformation.instance is { } info) DestroyImmediate(info.GameObject);
        DestroyImmediate(GameObject);
        SceneManager.LoadScene(HubScene.Name);
    }
}
