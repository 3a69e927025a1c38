using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// The hero's trigger: it misses a pillar while the hero walks upright and meets the next one when
/// the hero hangs under the stick, or the edge of the view; either ends the walk in a fall.
/// </summary>
public sealed class PlayerMovement : Behaviour, ITriggerEnter2DHandler
{
    public GameManager? gameManager;

    protected override void OnEnable() => gameManager ??= StickScene.FindGameManager();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(StickScene.RightSideTag) && !other.CompareTag(StickScene.StandTag)) return;
        if (gameManager == null) return;
        gameManager.isGameOver = true;
        gameManager.stopMovement = true;
    }
}
