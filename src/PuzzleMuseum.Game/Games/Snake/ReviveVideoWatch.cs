using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// Beside the host bridge on "Main Camera": hears the host's answer to a rewarded video (after the
/// bridge has paid it) and tells the snake, whose revive countdown holds while the video plays.
/// </summary>
public sealed class ReviveVideoWatch : Behaviour
{
    public void GetVideoCallback(string text) =>
        GameObject.Find(SnakeScene.PlayerManagerName)?.GetComponent<PlayerMovment>()?.VideoAnswered();
}
