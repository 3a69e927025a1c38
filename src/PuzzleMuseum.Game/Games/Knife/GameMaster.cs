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

    protected override void Awake() => Singleton<GameMaster>.Claim(this, surviveLoads: true);

    protected override void Update()
    {
        if (!KnifeScene.IsKnifeScene(SceneManager.ActiveScene.Name)) Destroy(GameObject);
    }
}
