using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>Switches the stick game's texts by language code and hands them to <see cref="DataManager"/>.</summary>
public sealed class MyLanguageManager : Behaviour
{
    public const string HeroKey = "Strindle.Hero", ScoreKey = "Strindle.Score", BestKey = "Strindle.Best",
        GameOverKey = "Strindle.GameOver", BuyKey = "Strindle.Buy";

    /// <summary>Raised after a successful switch.</summary>
    public static event Action? LanguageChanged;

    static IReadOnlyDictionary<string, string>? _texts;

    protected override void Awake()
    {
        LanguageChanged += OnChangeLanguage;
        // The language in use is not stored here: without the player's choice it follows the system's.
        Load(DataManager.currentLanguage);
    }

    protected override void OnDestroy() => LanguageChanged -= OnChangeLanguage;

    /// <summary>Stores the code and loads its texts; a code without texts is logged and the texts stay.</summary>
    public static void ChangeLangue(string langauge)
    {
        DataManager.currentLanguage = langauge;
        Load(langauge);
    }

    static void Load(string langauge)
    {
        var texts = StickTexts.For(langauge);
        if (texts == null)
        {
            Log.Info("Failed to load language: " + langauge);
            return;
        }
        _texts = texts;
        LanguageChanged?.Invoke();
    }

    static void OnChangeLanguage()
    {
        DataManager.hero = Text(HeroKey);
        DataManager.scoreTittle = Text(ScoreKey);
        DataManager.best = Text(BestKey);
        DataManager.gameOver = Text(GameOverKey);
        DataManager.buy = Text(BuyKey);
    }

    static string Text(string key) => _texts != null && _texts.TryGetValue(key, out var value) ? value : key;

    internal static void Reset()
    {
        LanguageChanged = null;
        _texts = null;
    }
}
