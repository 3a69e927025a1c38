using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The run's score, the best score, the texts of the current language and the language code.</summary>
public sealed class DataManager : Behaviour
{
    public const string HighScoreKey = "HighScore", LanguageKey = "Language";
    /// <summary>The app's own language: the texts when the system's language has none.</summary>
    public const string DefaultLanguage = nameof(Language.zh);

    /// <summary>The languages of the language panel, the app's own first; a value's name is its code.</summary>
    public enum Language { zh, en, ko, tr, ru, de, es, ar, fr, pt, th, hi }

    static int _score, _hscore;
    static string _hero = "", _scoreTittle = "", _best = "", _gameOver = "", _buy = "";
    static string _currentLanguage = DefaultLanguage;

    public static int score { get => _score; set => _score = value; }

    /// <summary>The best score, stored the moment it changes.</summary>
    public static int hscore
    {
        get => _hscore;
        set
        {
            _hscore = value;
            PlayerPrefs.SetInt(HighScoreKey, value);
        }
    }

    public static string hero { get => _hero; set => _hero = value; }
    public static string scoreTittle { get => _scoreTittle; set => _scoreTittle = value; }
    public static string best { get => _best; set => _best = value; }
    public static string gameOver { get => _gameOver; set => _gameOver = value; }
    public static string buy { get => _buy; set => _buy = value; }

    /// <summary>The language code, stored the moment it changes.</summary>
    public static string currentLanguage
    {
        get => _currentLanguage;
        set
        {
            _currentLanguage = value;
            PlayerPrefs.SetString(LanguageKey, value);
        }
    }

    protected override void Awake()
    {
        score = 0;
        if (!PlayerPrefs.HasKey(HighScoreKey)) PlayerPrefs.SetInt(HighScoreKey, 0);
        _hscore = PlayerPrefs.GetInt(HighScoreKey);
        // Until the player picks one, the texts follow the system's language (stored only when picked).
        _currentLanguage = PlayerPrefs.HasKey(LanguageKey) ? PlayerPrefs.GetString(LanguageKey, DefaultLanguage) : SystemLanguage();
    }

    /// <summary>The system's language when the game has its texts, else the app's own.</summary>
    static string SystemLanguage()
    {
        string system = SystemInfo.SystemLanguage;
        return StickTexts.For(system) != null ? system : DefaultLanguage;
    }

    internal static void Reset()
    {
        _score = _hscore = 0;
        _hero = _scoreTittle = _best = _gameOver = _buy = "";
        _currentLanguage = DefaultLanguage;
    }
}
