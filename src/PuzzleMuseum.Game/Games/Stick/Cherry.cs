using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>A cherry hanging in the gap: a hero hanging under the stick picks it; it pays at the next safe landing.</summary>
public sealed class Cherry : Behaviour, ITriggerEnter2DHandler
{
    public GameManager? gameManager;

    protected override void Start() => gameManager ??= StickScene.FindGameManager();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(StickScene.PlayerTag)) return;
        Sounds.Collect();
        if (!UIManager.IsTutorial && gameManager != null) gameManager.isCheeyCollected = true;
        StickEffects.instance?.CherryPicked(Transform.Position);
        GameObject.SetActive(false);
    }
}
