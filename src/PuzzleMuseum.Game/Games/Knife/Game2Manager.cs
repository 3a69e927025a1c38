using System.Globalization;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife game's static state: the run (score, stage, game over), the chosen knife, and the
/// stored best score, settings and gift time. Stored values are read and written at once.
/// </summary>
public static class Game2Manager
{
    public const string HighScoreKey = "Player's HighScore";
    public const string AppleKey = "Player's Apple";
    public const string SelectedKnifeKey = "SelectedKnifeIndex";
    public const string SoundKey = "GameSound";
    public const string VibrationKey = "GameVibration";
    public const string GiftTimeKey = "LastBonusTime";

    /// <summary>True from a failed throw until a continue or a new run.</summary>
    public static bool isGameOver;

    /// <summary>The knife chosen in the shop; null plays the default knife.</summary>
    public static Knife? selectedKnifePrefab;

    static int _score, _stage;

    public static int score
    {
        get => _score;
        set
        {
            _score = value;
            GamePlayManager.instance?.UpdateLable();
        }
    }

    public static int Stage
    {
        get => _stage;
        set
        {
            _stage = value;
            GamePlayManager.instance?.UpdateLable();
        }
    }

    public static int HighScore
    {
        get => PlayerPrefs.GetInt(HighScoreKey, 0);
        set => PlayerPrefs.SetInt(HighScoreKey, value);
    }

    /// <summary>Kept in the store only; the wallet the game uses is the shared one.</summary>
    public static int Apple
    {
        get => PlayerPrefs.GetInt(AppleKey, 0);
        set
        {
            PlayerPrefs.SetInt(AppleKey, value);
            GeneralFunction.intance?.UpdateApple();
        }
    }

    public static int SelectedKnifeIndex
    {
        get => PlayerPrefs.GetInt(SelectedKnifeKey, 0);
        set => PlayerPrefs.SetInt(SelectedKnifeKey, value);
    }

    public static bool Sound
    {
        get => PlayerPrefs.GetInt(SoundKey, 1) == 1;
        set => PlayerPrefs.SetInt(SoundKey, value ? 1 : 0);
    }

    public static bool Vibration
    {
        get => PlayerPrefs.GetInt(VibrationKey, 1) == 1;
        set => PlayerPrefs.SetInt(VibrationKey, value ? 1 : 0);
    }

    /// <summary>The clock of the gift timer; tests move it.</summary>
    internal static Func<DateTime> Now = () => DateTime.UtcNow;

    /// <summary>
    /// When the next gift is ready, stored as 100-ns intervals since 1601 UTC. Nothing stored (a
    /// fresh install) reads as now; so does a stored text that is not such a number.
    /// </summary>
    public static DateTime NextGiftTime
    {
        get
        {
            var text = PlayerPrefs.GetString(GiftTimeKey, "");
            return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
                   && ticks <= DateTime.MaxValue.ToFileTimeUtc()
                ? DateTime.FromFileTimeUtc(ticks)
                : Now();
        }
        set => PlayerPrefs.SetString(GiftTimeKey, value.ToUniversalTime().ToFileTimeUtc().ToString(CultureInfo.InvariantCulture));
    }

    public static TimeSpan RemendingTimeSpanForGift => NextGiftTime - Now();

    public static bool GiftAvalible => RemendingTimeSpanForGift.TotalSeconds <= 0;

    /// <summary>The world height the main camera shows; 0 without a main camera.</summary>
    public static float ScreenHeight => Camera.Main is { } c ? 2 * c.OrthographicSize : 0;

    /// <summary>The world width the main camera shows; 0 without a main camera.</summary>
    public static float ScreenWidth => Camera.Main != null
        ? ScreenHeight / Math.Max(1, SystemInfo.ScreenHeight) * Math.Max(1, SystemInfo.ScreenWidth)
        : 0;

    /// <summary>The width of the playfield: the view's, up to the design column's in a window wider than 9:16, so that a landscape window frames the target as a phone does.</summary>
    public static float PlayfieldWidth => ScreenShape.ColumnWidth(ScreenWidth, ScreenHeight);

    internal static void Reset()
    {
        isGameOver = false;
        selectedKnifePrefab = null;
        _score = _stage = 0;
        Now = () => DateTime.UtcNow;
    }
}
