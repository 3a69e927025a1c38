using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Hub;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The home panel: play, the tutorial, the sound switch, the hero choice and the language; and the
/// restart of a finished run, which reloads the scene with a flag that starts the run at once. The
/// revive offer reloads it so too; the host's revive video reaches it through this panel.
/// </summary>
public sealed class HomePanelView : Behaviour, IVideoContinue
{
    public const string SoundKey = "Sound";
    public const string SoundOnSprite = "kit/icon/sound_on", SoundOffSprite = "kit/icon/sound_off";

    public Movement? parentObject;
    public GameManager? gameManager;
    public Image? sound;
    public static bool isRestartClicked;
    public static bool isReliveClicked;
    public Text? hero;
    /// <summary>The revive offer, which takes the host's revive video (the bridge hands it to this panel).</summary>
    public RelivePanel? relive;

    protected override void OnEnable()
    {
        if (hero != null) hero.Value = DataManager.hero;
    }

    protected override void Start()
    {
        SoundSetting();
        if (isReliveClicked)
        {
            OnPlay();
            DataManager.score = Saturating.Add(DataManager.score, PlayerPrefs.GetInt(Movement.LastSavedScoreKey));
            InGameView.instance?.ShowScore();
        }
        if (isRestartClicked) OnPlay();
    }

    protected override void Update()
    {
        // Play from the keyboard, as on the other games' titles; the panel is up only on the title.
        if (Input.GetKeyDown(PressInput.SpaceKey) || Input.GetKeyDown(PressInput.EnterKey)) OnPlay();
    }

    // The sound switch.

    void SoundSetting()
    {
        if (!PlayerPrefs.HasKey(SoundKey))
        {
            ShowSound(on: true);
            PlayerPrefs.SetInt(SoundKey, 1);
            return;
        }
        bool on = PlayerPrefs.GetInt(SoundKey) == 1;
        ShowSound(on);
        if (AudioController.instance is { } audio) audio.isSound = on;
        if (on) Sounds.MenuMusic();
        else Sounds.StopMenuMusic();
    }

    void ShowSound(bool on)
    {
        if (sound != null) sound.Sprite = Resources.LoadSprite(on ? SoundOnSprite : SoundOffSprite);
    }

    public void OnSound()
    {
        PlayerPrefs.SetInt(SoundKey, PlayerPrefs.GetInt(SoundKey) == 1 ? 0 : 1);
        SoundSetting();
    }

    // Starting a run.

    public void OnPlay()
    {
        Sounds.StopMenuMusic();
        parentObject?.SetParentToStartPosition();
        var ui = UIManager.instance;
        if (ui != null) ui.isTutorial = false;
        ui?.panelInGame?.GameObject.SetActive(true);
        GameObject.SetActive(false);
        isRestartClicked = false;
        isReliveClicked = false;
        DelegateManager.RaiseOnPlayGame();
        Sounds.InGameMusic();
    }

    public void OnTutorial()
    {
        var ui = UIManager.instance;
        if (ui != null) ui.isTutorial = true;
        gameManager?.UseTutorialStep();
        parentObject?.SetParentToStartPosition();
        parentObject?.TutorialStart();
        ui?.panelInGame?.GameObject.SetActive(true);
        GameObject.SetActive(false);
        Sounds.StopMenuMusic();
        Sounds.InGameMusic();
    }

    public void OnRestart()
    {
        isRestartClicked = true;
        SceneManager.LoadScene(StickScene.Name);
    }

    /// <summary>The host granted the revive video: the offer ends in a revive, if it still stands.</summary>
    public void ContinueByVideo() => relive?.GrantVideo();

    // The other screens.

    public void OnSelectHero()
    {
        var ui = UIManager.instance;
        if (ui?.panelHeroSelection == null) return;
        GameObject.SetActive(false);
        ui.panelHeroSelection.GameObject.SetActive(true);
    }

    public void OnLanguage()
    {
        if (UIManager.instance?.Lang is not { } lang) return;
        GameObject.SetActive(false);
        lang.SetActive(true);
    }

    public void OnBack() => SceneManager.LoadScene(HubScene.Name);

    internal static void Reset() => isRestartClicked = isReliveClicked = false;
}
