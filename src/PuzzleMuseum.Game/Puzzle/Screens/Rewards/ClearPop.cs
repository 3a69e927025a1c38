using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Screens.Halls;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.Rewards;

/// <summary>
/// What the hall-clear and museum-clear pop-ups share: on each activation they celebrate for a
/// few seconds, then, when the cleared hall gives keys, show the keys gained and hand them to
/// the hall map (or, after a replay, to the new play screen) to count up. A tap or a key cuts the
/// part on show short; the keys are handed out all the same.
/// </summary>
public abstract class ClearPop : Behaviour
{
    public const string KeyTextName = "TextKey";
    public const float InSeconds = 0.5f, ShowSeconds = 3.5f, OutSeconds = 0.5f, KeyShowSeconds = 1.8f;
    const float Swell = 1.1f;

    /// <summary>The panel that tells the keys gained, with a canvas group and the text "TextKey".</summary>
    public RectTransform? PopKey;
    public GameObject? Hall_obj;
    public GameObject? Playing_obj;
    public bool getkey_flag;
    public bool restart_flag;
    public int getkey_total;
    /// <summary>Entry 0 on every system but a Korean one, entry 1 on a Korean one.</summary>
    public List<GameObject> LanguageImgClear = [];

    bool _holding, _hurried;

    protected override void Awake() => ScreenPieces.ShowByLanguage(LanguageImgClear);

    protected override void OnEnable() => StartCoroutine(act());

    protected override void Update()
    {
        if (Input.AnyKeyDown) Hurry();
    }

    /// <summary>The player is done looking: the banner or the keys' panel on show goes now.</summary>
    public void Hurry()
    {
        if (_holding) _hurried = true;
    }

    /// <summary>Waits that long, or until the player hurries it.</summary>
    IEnumerator Hold(float seconds)
    {
        _holding = true;
        _hurried = false;
        double end = Time.ElapsedPrecise + seconds;
        while (Time.ElapsedPrecise < end && !_hurried) yield return null;
        _holding = false;
    }

    /// <summary>Sets this pop-up's open flag in <see cref="Entity"/>.</summary>
    protected abstract void SetOpenFlag(bool open);

    /// <summary>The pop-up's own start: its flag set, its sounds, its name shown.</summary>
    protected abstract void Begin();

    /// <summary>The last step on every way out.</summary>
    protected virtual void End() { }

    IEnumerator act()
    {
        SetOpenFlag(true);
        Begin();
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        Transform.LocalScale = new Vector3(Swell);
        group.Alpha = 0f;
        Transform.TweenScale(1f, InSeconds);
        group.TweenAlpha(1f, InSeconds);
        yield return Hold(ShowSeconds);

        Transform.TweenScale(Swell, OutSeconds);
        group.TweenAlpha(0f, OutSeconds);
        yield return new WaitForSeconds(OutSeconds);

        if (getkey_flag && PopKey != null)
        {
            getkey_flag = false;
            if (PopKey.Find(KeyTextName)?.GetComponent<Text>() is { } text) text.Value = Localization.Format("rewards.keys.gained", getkey_total);
            EffectSound.SystemSound(SystemSounds.PopupOpen);
            EffectSound.GameSound(GameSounds.KeysGiven);
            var keyGroup = PopKey.GetComponent<CanvasGroup>() ?? PopKey.GameObject.AddComponent<CanvasGroup>();
            keyGroup.Alpha = 0f;
            PopKey.LocalScale = Vector3.Zero;
            PopKey.GameObject.SetActive(true);
            keyGroup.TweenAlpha(1f, InSeconds);
            PopKey.TweenScale(1f, InSeconds).SetEase(Ease.OutBack);
            yield return Hold(InSeconds + KeyShowSeconds);

            EffectSound.SystemSound(SystemSounds.PopupClose);
            keyGroup.TweenAlpha(0f, OutSeconds);
            PopKey.TweenScale(0f, OutSeconds).SetEase(Ease.InBack);
            yield return new WaitForSeconds(OutSeconds);

            PopKey.GameObject.SetActive(false);
            if (restart_flag) Playing_obj?.GetComponent<Playing>()?.Update_key(getkey_total);
            else Hall_obj?.GetComponent<ArtMuseum>()?.Update_key();
        }
        else getkey_flag = false;
        SetOpenFlag(false);
        End();
        GameObject.SetActive(false);
    }
}

/// <summary>The banner of a cleared hall.</summary>
public sealed class PopHallClear : ClearPop
{
    public Text? HallName_Obj;
    public string HallName = "";

    protected override void SetOpenFlag(bool open) => Entity.IsHallClearPop = open;

    protected override void Begin()
    {
        EffectSound.GameSound(GameSounds.HallClearBanner);
        EffectSound.GameSound(GameSounds.HallClearJingle);
        if (HallName_Obj != null) HallName_Obj.Value = HallName;
    }
}

/// <summary>The celebration of a cleared museum, with its finished building; it also earns the museum's achievement.</summary>
public sealed class PopThemeClear : ClearPop
{
    public int ThemeNumber;
    public string ThemeName = "";
    public Text? ThemeName_Obj;
    /// <summary>Each museum's finished building, by museum; loaded the first time its museum is cleared.</summary>
    public List<Sprite?> build_sprite = [];
    public Image? building;
    /// <summary>The line under the building, in the system's language.</summary>
    public Text? LanguageText;

    protected override void SetOpenFlag(bool open) => Entity.IsThemeClearPop = open;

    protected override void OnEnable()
    {
        if (building != null && ThemeNumber < build_sprite.Count)
            building.Sprite = build_sprite[ThemeNumber] ??= Resources.LoadSprite(Halls.BuildingStages.Picture(ThemeNumber, Halls.BuildingStages.Stage.Complete));
        base.OnEnable();
    }

    protected override void Begin()
    {
        EffectSound.GameSound(GameSounds.MuseumClearFanfare);
        EffectSound.GameSound(GameSounds.MuseumClearCheer);
        if (ThemeName_Obj != null) ThemeName_Obj.Value = ThemeName;
    }

    protected override void End() => Global.instance?.Achievement_Theme_Clear(ThemeNumber);
}
