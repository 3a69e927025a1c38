using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The run's score, the best score, the texts of the current language and the language code.</summary>
public sealed class DataManager : Behaviour
{
    public const string HighScoreKey = "HighScore", LanguageKey = "Language";
    public const string DefaultLanguage = nameof(Language.en);

    /// <summary>The languages of the language panel; a value's name is its code.</summary>
    public enum Language { en, ko, tr, ru, de, es, ar, fr, pt, th, hi }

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
        if (!PlayerPrefs.HasKey(LanguageKey)) PlayerPrefs.SetString(LanguageKey, DefaultLanguage);
        _currentLanguage = PlayerPrefs.GetString(LanguageKey, DefaultLanguage);
    }

    internal static void Reset()
    {
        _score = _hscore = 0;
        _hero = _scoreTittle = _best = _gameOver = _buy = "";
        _currentLanguage = DefaultLanguage;
    }
}
