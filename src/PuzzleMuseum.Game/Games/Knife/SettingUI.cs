/*
 * Keeps two toggles in step with the stored Sound and Vibration settings. Start fills the toggles
 * first and then attaches the listeners that store each change, and showUI fills them again before
 * the panel appears.
 */
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The sound and vibration switches of the knife game, reached from its home and its game-over panel.</summary>
public sealed class SettingUI : Behaviour
{
    public static SettingUI? intance => Singleton<SettingUI>.Instance;

    public GameObject? UIParent;
    public Toggle? soundToggle, vibrationToggle;

    protected override void Awake() => Singleton<SettingUI>.Claim(this, surviveLoads: false);

    protected override void Start()
    {
        soundToggle?.OnValueChanged.RemoveAllListeners();
        vibrationToggle?.OnValueChanged.RemoveAllListeners();
        updateUI();
        soundToggle?.OnValueChanged.AddListener(on =>
        {
            Game2Manager.Sound = on;
            if (on) AudioController.instance?.PlaybtnSfx();
        });
        vibrationToggle?.OnValueChanged.AddListener(on =>
        {
            Game2Manager.Vibration = on;
            if (on) AudioController.instance?.playVibrate();
        });
    }

    /// <summary>
    /// Sets the toggles silently: a notifying set would run the listeners, writing the setting back
    /// and playing the click or vibration whenever the panel opens.
    /// </summary>
    public void updateUI()
    {
        soundToggle?.SetIsOnWithoutNotify(Game2Manager.Sound);
        vibrationToggle?.SetIsOnWithoutNotify(Game2Manager.Vibration);
    }

    public void showUI()
    {
        updateUI();
        UIParent?.SetActive(true);
    }
}
