using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>The snake game's scene and the objects other files look up in it.</summary>
public static class SnakeScene
{
    public const string Name = "Game4";
    public const string CanvasName = "Canvas";
    /// <summary>The start menu under <see cref="CanvasName"/>.</summary>
    public const string MainMenuPath = "MainMenu";
    /// <summary>The in-game view under <see cref="CanvasName"/>.</summary>
    public const string GameplayPath = "Gameplay";
    /// <summary>The snake's manager; it takes the continue reward and refreshes its coin labels.</summary>
    public const string PlayerManagerName = "PlayerManager";

    /// <summary>The snake's balls.</summary>
    public const string PlayerTag = "Player";
    /// <summary>A numbered block's own object.</summary>
    public const string BlockColliderTag = "BlockCollider";
    /// <summary>A row of obstacles.</summary>
    public const string RowTag = "BlockSpwan";

    public static void Register() => SceneManager.Register(Name, Build,
        "the snake game: steer a snake of balls through rows of numbered blocks (drag, or the arrow keys)");

    static void Build()
    {
        AudioControllerBuilder.Build();
        var snake = SnakeWorldBuilder.Build();
        SnakeHudBuilder.Build(snake);
    }
}
