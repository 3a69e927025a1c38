using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Jump;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Game.Games.Stick;

namespace PuzzleMuseum.Game.Hub;

/// <summary>One game of the hub: the scene its tile opens, what the tile says and shows.</summary>
/// <param name="Number">1 to 5, as the hub's buttons Game1Btn to Game5Btn.</param>
/// <param name="TextKey">Names the game's texts: hub.game.(key).title and .tagline.</param>
/// <param name="Accent">The tile's colour: its name, and the ring of the keyboard choice.</param>
public sealed record HubGame(int Number, string Scene, string TextKey, string TileSprite, Color Accent)
{
    /// <summary>The game's name, in the language shown.</summary>
    public string Title => Localization.Get("hub.game." + TextKey + ".title");

    /// <summary>A line on how it plays, in the language shown.</summary>
    public string Tagline => Localization.Get("hub.game." + TextKey + ".tagline");
}

/// <summary>The five games of the hub, in the order of their tiles.</summary>
public static class HubGames
{
    public static readonly IReadOnlyList<HubGame> All =
    [
        new(1, JumpScene.TitleName, "jump", "kit/game/jump", Color.FromHex("#7C5BD6")),
        new(2, KnifeScene.HomeName, "knife", "kit/game/knife", Color.FromHex("#4B3C8C")),
        new(3, StickScene.Name, "stick", "kit/game/stick", Color.FromHex("#E0566E")),
        new(4, SnakeScene.Name, "snake", "kit/game/snake", Color.FromHex("#1F8EA6")),
        new(5, StackScene.Name, "stack", "kit/game/stack", Color.FromHex("#C95E97")),
    ];

    /// <summary>The game whose first scene is <paramref name="scene"/>; null for any other scene.</summary>
    public static HubGame? ByScene(string scene) => All.FirstOrDefault(g => g.Scene == scene);
}
