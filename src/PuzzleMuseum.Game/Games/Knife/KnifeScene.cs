namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>The knife game's scenes and the objects other files look up in them.</summary>
public static class KnifeScene
{
    /// <summary>The home scene with the gift timer, the shop and the settings.</summary>
    public const string HomeName = "Home2";
    /// <summary>The play scene.</summary>
    public const string Name = "Game2";
    /// <summary>The play manager; it takes the continue reward.</summary>
    public const string GamePlayManagerName = "GamePlayManager";
}
