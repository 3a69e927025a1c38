using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife game's lasting object: it lives across the home and play scenes, carries the settings
/// panel, and goes when the player leaves for any other scene.
/// </summary>
public sealed class GameMaster : Behaviour
{
    public const string ObjectName = "GameMaster";

    public static GameMaster? intance => Singleton<GameMaster>.Instance;

    bool _live;

    protected override void Awake() => _live = Singleton<GameMaster>.Claim(this, surviveLoads: true);

    protected override void Update()
    {
        if (!KnifeScene.IsKnifeScene(SceneManager.ActiveScene.Name)) Destroy(GameObject);
    }

    // The knife and the item chosen in the shop are objects of the home scene: held after the game is left, they would keep that scene in memory.
    protected override void OnDestroy()
    {
        if (!_live) return;
        Game2Manager.selectedKnifePrefab = null;
        KnifeShop.selectedItem = null;
    }
}
