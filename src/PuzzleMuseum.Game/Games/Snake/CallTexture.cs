using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>Puts the chosen skin on the snake's balls when the scene starts.</summary>
public sealed class CallTexture : Behaviour
{
    public PlayerMovment? playerMovement;

    protected override void Start()
    {
        playerMovement ??= GameObject.Find(SnakeScene.PlayerManagerName)?.GetComponent<PlayerMovment>();
        playerMovement?.CheckPlayerSprite();
    }
}
