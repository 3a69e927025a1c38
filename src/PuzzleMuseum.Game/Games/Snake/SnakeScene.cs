namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>The snake game's scene and the objects other files look up in it.</summary>
public static class SnakeScene
{
    public const string Name = "Game4";
    public const string CanvasName = "Canvas";
    /// <summary>The start menu under <see cref="CanvasName"/>.</summary>
    public const string MainMenuPath = "MainMenu";
    /// <summary>The snake's manager; it takes the continue reward and refreshes its coin labels.</summary>
    public const string PlayerManagerName = "PlayerManager";
}
