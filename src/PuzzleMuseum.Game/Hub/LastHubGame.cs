using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Hub;

/// <summary>The game last opened from the hub, kept in the store with the player's settings: the hub's choice starts on it.</summary>
public static class LastHubGame
{
    /// <summary>The game's number, 1 to 5.</summary>
    public const string Key = "hubLastGame";

    /// <summary>The game last opened; null when none was, or the stored number is none of the five.</summary>
    public static HubGame? Game
    {
        get
        {
            int number = PlayerPrefs.GetInt(Key, 0);
            foreach (var game in HubGames.All)
                if (game.Number == number) return game;
            return null;
        }
    }

    public static void Remember(HubGame game) => PlayerPrefs.SetInt(Key, game.Number);
}
