namespace PuzzleMuseum.Game.Games.Common;

/// <summary>
/// Handed to a game's scene by the game-over panel's "play again" (through <see cref="SceneArguments"/>):
/// the scene opens straight into a new run instead of its title.
/// </summary>
public sealed record PlayAgain(string Scene);
