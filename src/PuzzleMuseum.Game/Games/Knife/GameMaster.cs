using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Knife;

/// <summary>
/// The knife game's lasting object: it lives across the home and play scenes, carries their sound
/// sources and the settings panel, and goes when the player leaves for any other scene.
/// </summary>
public sealed class GameMaster : Behaviour
{
    public const string ObjectName = "GameMaster";

    public static GameMaster? intance => Singleton<GameMaster>.Instance;

    public AudioSource? audioSource;
    /// <summary>The countdown tick of the continue offer, apart from the one-shots so it can be stopped alone.</summary>
    public AudioSource? timerSource;

    protected override void Awake() => Singleton<GameMaster>.Claim(this, surviveLoads: true);

    protected override void Update()
    {
        if (!KnifeScene.IsKnifeScene(SceneManager.ActiveScene.Name)) Destroy(GameObject);
    }
}
