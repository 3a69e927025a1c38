using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>The run's score, the best score and the texts of the app's language.</summary>
public sealed class DataManager : Behaviour
{
    public const string HighScoreKey = "HighScore";

    /// <summary>The languages of the language panel: the app's, in its order; a value's name is its code.</summary>
    public enum Language { zh, ko, en }

    static int _score, _hscore;
    static string _hero = "", _scoreTittle = "", _best = "", _gameOver = "", _buy = "";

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

    protected override void Awake()
    {
        score = 0;
        if (!PlayerPrefs.HasKey(HighScoreKey)) PlayerPrefs.SetInt(HighScoreKey, 0);
        _hscore = PlayerPrefs.GetInt(HighScoreKey);
    }

    internal static void Reset()
    {
        _score = _hscore = 0;
        _hero = _scoreTittle = _best = _gameOver = _buy = "";
    }
}
