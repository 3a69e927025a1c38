using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Shell;

/// <summary>
/// The puzzle's static flags: which pop-ups are open (read by the screens' back keys), the stored
/// volumes, the reminder switch, the rating counter and the achievements. The stored values are
/// read once, at first use.
/// </summary>
public static class Entity
{
    public const string PushAlertKey = "IsPushAlert";
    public const string RateUsAbleKey = "IsRateUsAble";
    public const string RateUsAbleNumberKey = "IsRateUsAble_Number";
    public const string BgmKey = "IsBGMSave";
    public const string SoundKey = "IsSoundSave";

    /// <summary>The value an earned achievement holds.</summary>
    public const int Earned = 10;

    static bool _loaded;
    static int _isPushAlert, _isRateUsAble, _isRateUsAbleNumber;
    static float _isBgmSave, _isSoundSave;
    static readonly Dictionary<string, int> _achievements = new();

    /// <summary>Reminders are scheduled only while this is 0; nothing in the app writes it.</summary>
    public static int IsPushAlert { get { Load(); return _isPushAlert; } }
    public static int IsRateUsAble { get { Load(); return _isRateUsAble; } }

    /// <summary>Raised and stored each time the player goes on after a solve outside the first museum.</summary>
    public static int IsRateUsAble_Number
    {
        get { Load(); return _isRateUsAbleNumber; }
        set { Load(); _isRateUsAbleNumber = value; PlayerPrefs.SetInt(RateUsAbleNumberKey, value); }
    }

    /// <summary>Music volume, 0 to 1 (held here; the music player stores it).</summary>
    public static float IsBGMSave { get { Load(); return _isBgmSave; } set { Load(); _isBgmSave = value; } }

    /// <summary>Effect volume, 0 to 1 (held here; the effect player stores it).</summary>
    public static float IsSoundSave { get { Load(); return _isSoundSave; } set { Load(); _isSoundSave = value; } }

    public static bool IsSettingPop, IsMoreGetKeyPop, IsQuitPop, IsPausePop, IsGameEndPop, IsHallClearPop, IsThemeClearPop,
        IsGameHintAskPop_Picture, IsGameHintAskPop_Number, IsGameHintPop_Picture;

    /// <summary>An achievement's value: 0 until earned, then <see cref="Earned"/>.</summary>
    public static int Achievement(string key)
    {
        Load();
        return _achievements.GetValueOrDefault(key);
    }

    /// <summary>Marks the achievement earned and stores it.</summary>
    public static void Earn(string key)
    {
        Load();
        _achievements[key] = Earned;
        PlayerPrefs.SetInt(key, Earned);
    }

    static void Load()
    {
        if (_loaded) return;
        _loaded = true;
        _isPushAlert = PlayerPrefs.GetInt(PushAlertKey);
        _isRateUsAble = PlayerPrefs.GetInt(RateUsAbleKey);
        _isRateUsAbleNumber = PlayerPrefs.GetInt(RateUsAbleNumberKey);
        _isBgmSave = Volume(PlayerPrefs.GetFloat(BgmKey));
        _isSoundSave = Volume(PlayerPrefs.GetFloat(SoundKey));
        foreach (var a in Achievements.All) _achievements[a.Key] = PlayerPrefs.GetInt(a.Key);
    }

    /// <summary>A stored volume kept to 0..1: a store edited from outside may hold any number, infinities included.</summary>
    static float Volume(float stored) => float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : 0f;

    /// <summary>Forgets everything, so that the next use reads the store again (a new run of the app).</summary>
    internal static void Reset()
    {
        _loaded = false;
        _isPushAlert = _isRateUsAble = _isRateUsAbleNumber = 0;
        _isBgmSave = _isSoundSave = 0;
        _achievements.Clear();
        IsSettingPop = IsMoreGetKeyPop = IsQuitPop = IsPausePop = IsGameEndPop = IsHallClearPop = IsThemeClearPop = false;
        IsGameHintAskPop_Picture = IsGameHintAskPop_Number = IsGameHintPop_Picture = false;
    }
}
