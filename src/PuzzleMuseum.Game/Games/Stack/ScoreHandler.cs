/*
 * Counts the points of the running game and keeps three figures in PlayerPrefs: the best score,
 * the special points and the number of games. Awake loads them into fields, and each method that
 * changes one writes it back at once, so a field set directly changes only memory until a save
 * runs. The running score itself lives in memory only.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>The score of the game in play and the stored best, written the moment it is beaten.</summary>
public sealed class ScoreHandler : Behaviour
{
    public int score;
    public int originHighScore;
    public int highScore;
    public int specialPoints;
    public int numberOfGames;
    public string highScorePlayerPrefsName = HighScoreKey;
    public string specialPointsPlayerPrefsName = SpecialPointsKey;
    public string numberOfGamesPlayerPrefsName = NumberOfGamesKey;

    public const string HighScoreKey = "HIGHSCORE";
    public const string SpecialPointsKey = "SPECIALPOINTS";
    public const string NumberOfGamesKey = "NUMBEROFGAMES";

    protected override void Awake()
    {
        // The key names are read here, so a different name has to be set before Awake to take
        // effect on loading.
        loadHighScoreFromPrefs();
        loadSpecialPointsFromPlayerPrefs();
        loadNumberOfGamesFromPlayerPrefs();
    }

    public void increaseScore()
    {
        score++;
        // Equalling the best writes nothing: with a best of 10, the tenth point returns here and
        // the eleventh stores 11.
        if (score <= highScore) return;
        highScore = score;
        saveHighScoreToPrefs();
    }

    public void reset() => score = 0;

    /// <summary>The best as it stands when a game begins, for the game-over screen.</summary>
    public void SaveOriginHighScore() => originHighScore = highScore;

    /// <summary>
    /// A missing key reads as 0, so on a fresh store the first point already sets a best.
    /// </summary>
    public void loadHighScoreFromPrefs() => highScore = PlayerPrefs.GetInt(highScorePlayerPrefsName, 0);

    public void saveHighScoreToPrefs() => PlayerPrefs.SetInt(highScorePlayerPrefsName, highScore);

    public void loadSpecialPointsFromPlayerPrefs() => specialPoints = PlayerPrefs.GetInt(specialPointsPlayerPrefsName, 0);

    public void saveSpecialPointsToPlayerPrefs() => PlayerPrefs.SetInt(specialPointsPlayerPrefsName, specialPoints);

    public void increaseSpecialPoints()
    {
        specialPoints++;
        saveSpecialPointsToPlayerPrefs();
    }

    public void removeSpecialPoints(int specialPointsToRemove)
    {
        specialPoints -= specialPointsToRemove;
        saveSpecialPointsToPlayerPrefs();
    }

    public void loadNumberOfGamesFromPlayerPrefs() => numberOfGames = PlayerPrefs.GetInt(numberOfGamesPlayerPrefsName, 0);

    public void incrementNumberOfGames()
    {
        numberOfGames++;
        PlayerPrefs.SetInt(numberOfGamesPlayerPrefsName, numberOfGames);
    }
}
