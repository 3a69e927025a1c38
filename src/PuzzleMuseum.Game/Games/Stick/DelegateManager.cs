using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

public delegate void MoveLayer();
public delegate void OnMoveDone();
public delegate void OnRelive();
public delegate void OnGameOver();
public delegate void OnPlayGame();

/// <summary>The stick game's event hub: the scroll, a safe landing, a revive, the end of a run and its start.</summary>
public sealed class DelegateManager : Behaviour
{
    public static DelegateManager? instance;

    public static event MoveLayer? moveLayer;
    public static event OnMoveDone? onMoveDone;
    public static event OnRelive? onRelive;
    public static event OnGameOver? onGameOver;
    public static event OnPlayGame? onPlayGame;

    protected override void Start() => instance = this;

    // Cleared with its scene: a stale one would keep that whole scene in memory.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static void CallMoveLayer() => moveLayer?.Invoke();
    public static void RaiseOnMoveDone() => onMoveDone?.Invoke();
    public static void RaiseOnRelive() => onRelive?.Invoke();
    public static void RaiseOnGameOver() => onGameOver?.Invoke();
    public static void RaiseOnPlayGame() => onPlayGame?.Invoke();

    /// <summary>A new app starts with no listeners left from a scene of the last one.</summary>
    internal static void Reset()
    {
        instance = null;
        moveLayer = null;
        onMoveDone = null;
        onRelive = null;
        onGameOver = null;
        onPlayGame = null;
    }
}
