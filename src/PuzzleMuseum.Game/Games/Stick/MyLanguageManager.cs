using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Locale;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// Hands the stick game's texts in the app's language to <see cref="DataManager"/>, and switches the
/// app's language from the game's language panel: the app then starts again in this scene, in it.
/// </summary>
public sealed class MyLanguageManager : Behaviour
{
    public const string HeroKey = "stick.hero", ScoreKey = "stick.score", BestKey = "stick.best",
        GameOverKey = "stick.gameover", BuyKey = "stick.buy";

    protected override void Awake() => OnChangeLanguage();

    /// <summary>The app's choice of that language; a code the app has no texts for is logged and changes nothing.</summary>
    public static void ChangeLangue(string langauge)
    {
        if (!AppLanguage.All.Contains(langauge))
        {
            Log.Info("Failed to load language: " + langauge);
            return;
        }
        AppLanguage.Choose(langauge);
    }

    static void OnChangeLanguage()
    {
        DataManager.hero = Localization.Get(HeroKey);
        DataManager.scoreTittle = Localization.Get(ScoreKey);
        DataManager.best = Localization.Get(BestKey);
        DataManager.gameOver = Localization.Get(GameOverKey);
        DataManager.buy = Localization.Get(BuyKey);
    }
}
