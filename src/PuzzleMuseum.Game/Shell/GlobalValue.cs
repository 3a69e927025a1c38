using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Shell;

/// <summary>
/// The hub side's stored values and host flags. Every property reads or writes the store at the
/// moment it is called; only <see cref="TheRecordNumber"/> and the two prize-draw times live in memory.
/// </summary>
public static class GlobalValue
{
    public const string RecordNumberKey = "TheRecordNumber";
    public const int RecordNumberSize = 10;

    /// <summary>
    /// Raised after <see cref="Apple"/> is set, with the value read back from the store; the knife
    /// game's home screen shows it on its apple label while that screen exists (it unsubscribes when destroyed).
    /// </summary>
    public static event Action<int>? AppleChanged;

    /// <summary>
    /// The apple wallet shared by the knife and stick games; a negative count (only an edit from
    /// outside makes one) reads as none and is never stored. Earnings go through <c>Wallet.Apples.Add</c>, which stops at the top.
    /// </summary>
    public static int Apple
    {
        get => Saturating.Clamp(PlayerPrefs.GetInt("apple", 0));
        set
        {
            PlayerPrefs.SetInt("apple", Saturating.Clamp(value));
            AppleChanged?.Invoke(Apple);
        }
    }

    /// <summary>Raised after <see cref="Coin"/> is set, with the value read back from the store; coin labels follow it.</summary>
    public static event Action<int>? CoinChanged;

    /// <summary>
    /// The coin wallet shared by the hub and all five games; a negative balance (only an edit from
    /// outside makes one) reads as none and is never stored. Earnings go through <c>Wallet.Coins.Add</c>, which stops at the top.
    /// </summary>
    public static int Coin
    {
        get => Saturating.Clamp(PlayerPrefs.GetInt("Coin", 0));
        set
        {
            PlayerPrefs.SetInt("Coin", Saturating.Clamp(value));
            CoinChanged?.Invoke(Coin);
        }
    }

    public static int SevenDayValue
    {
        get => PlayerPrefs.GetInt("sevenDayValue", 0);
        set => PlayerPrefs.SetInt("sevenDayValue", value);
    }

    /// <summary>1: rewarded videos are offered; any other value: not.</summary>
    public static int VideoAppear
    {
        get => GetIntWrittenOnFirstRead("videoAppear", 0);
        set => PlayerPrefs.SetInt("videoAppear", value);
    }

    /// <summary>The interface type the host decided.</summary>
    public static int UITpyeAppear
    {
        get => GetIntWrittenOnFirstRead("uiTpyeAppear", 1);
        set => PlayerPrefs.SetInt("uiTpyeAppear", value);
    }

    /// <summary>1: rating buttons are offered and the stick game waits for a rating; any other value: not.</summary>
    public static int CommentAppear
    {
        get => GetIntWrittenOnFirstRead("commentAppear", 0);
        set => PlayerPrefs.SetInt("commentAppear", value);
    }

    /// <summary>The master sound switch of the hub and its games: on only when the stored int is exactly 1.</summary>
    public static bool AllSoundPlay
    {
        get => PlayerPrefs.GetInt("allSoundPlay", 0) == 1;
        set => PlayerPrefs.SetInt("allSoundPlay", value ? 1 : 0);
    }

    public static int GetNoTest_BL
    {
        get => PlayerPrefs.GetInt("getNoTest_BL", 100);
        set => PlayerPrefs.SetInt("getNoTest_BL", value);
    }

    public static int GetShowAdsLevel
    {
        get => PlayerPrefs.GetInt("getShowAdsLevel", 0);
        set => PlayerPrefs.SetInt("getShowAdsLevel", value);
    }

    /// <summary>One-time records of the hub side, one 0/1 flag per slot; reloaded by each user at its start.</summary>
    public static int[] TheRecordNumber = new int[RecordNumberSize];

    /// <summary>Reloads <see cref="TheRecordNumber"/> from the store (ten zeros when nothing is stored).</summary>
    public static void LoadTheRecordNumber()
    {
        var stored = PlayerPrefsExtend.GetIntArray(RecordNumberKey, 0, RecordNumberSize);
        // A shorter array only comes from an outside edit; it is padded so that every slot can be read.
        if (stored.Length < RecordNumberSize) Array.Resize(ref stored, RecordNumberSize);
        TheRecordNumber = stored;
    }

    /// <summary>Sets one slot and saves the whole array at once; false when the store refuses.</summary>
    public static bool SetRecord(int slot, int value)
    {
        TheRecordNumber[slot] = value;
        return PlayerPrefsExtend.SetIntArray(RecordNumberKey, TheRecordNumber);
    }

    static DateTime _lastChoujiangTime = DateTime.Now.AddDays(-1);
    static DateTime _lastAutoOpenChoujiangTime = DateTime.Now.AddDays(-1);

    /// <summary>The in-memory values of a fresh start: an empty record, draws a day ago, no listeners.</summary>
    internal static void Reset()
    {
        TheRecordNumber = new int[RecordNumberSize];
        _lastChoujiangTime = _lastAutoOpenChoujiangTime = DateTime.Now.AddDays(-1);
        AppleChanged = null;
        CoinChanged = null;
    }

    /// <summary>Time of the last prize draw.</summary>
    public static DateTime LastChoujiangTime
    {
        get => _lastChoujiangTime;
        set => _lastChoujiangTime = value;
    }

    /// <summary>Time the prize wheel last opened by itself.</summary>
    public static DateTime LastAutoOpenChoujiangTime
    {
        get => _lastAutoOpenChoujiangTime;
        set => _lastAutoOpenChoujiangTime = value;
    }

    public static void ReadLastChoujiangTime()
    {
        if (ReadTime("LastChoujiangTime", "读取上次抽奖时间：", ref _lastChoujiangTime)) return;
        LastChoujiangTime = DateTime.Now.AddDays(-1);
        RefreshLastChoujiangTime();
    }

    public static void RefreshLastChoujiangTime()
    {
        Log.Info("保存抽奖时间：" + FormatTime(LastChoujiangTime));
        PlayerPrefs.SetString("LastChoujiangTime", FormatTime(LastChoujiangTime));
    }

    public static void ReadLastAutoOpenChoujiangTime()
    {
        if (ReadTime("LastAutoOpenChoujiangTime", "读取上次自动打开转盘时间：", ref _lastAutoOpenChoujiangTime)) return;
        LastAutoOpenChoujiangTime = DateTime.Now.AddDays(-1);
        RefreshLastAutoOpenChoujiangTime();
    }

    public static void RefreshLastAutoOpenChoujiangTime() =>
        PlayerPrefs.SetString("LastAutoOpenChoujiangTime", FormatTime(LastAutoOpenChoujiangTime));

    static int GetIntWrittenOnFirstRead(string key, int defaultValue)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetInt(key, defaultValue);
        return PlayerPrefs.GetInt(key, defaultValue);
    }

    // The general date-and-time form of the current culture, both ways.
    static string FormatTime(DateTime time) => time.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>
    /// False when no time is stored. A stored time that parses is kept in <paramref name="field"/> and
    /// logged; one that does not is logged as "bug" and the field is left as it was.
    /// </summary>
    static bool ReadTime(string key, string logPrefix, ref DateTime field)
    {
        var text = PlayerPrefs.GetString(key, "");
        if (text.Length == 0) return false;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var time))
        {
            field = time;
            Log.Info(logPrefix + FormatTime(time));
        }
        else
        {
            Log.Info("bug");
        }
        return true;
    }
}
