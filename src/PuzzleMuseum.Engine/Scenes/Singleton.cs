namespace PuzzleMuseum.Engine;

/// <summary>
/// The one live component of a kind: the first to claim it wins and later copies destroy their
/// object. A destroyed holder reads as null, so the next one created takes over. The holder is
/// held weakly: one destroyed with its scene would otherwise keep that whole scene in memory.
/// </summary>
public static class Singleton<T> where T : Behaviour
{
    static readonly WeakReference<T?> _instance = new(null);

    public static T? Instance => _instance.TryGetTarget(out var live) && live != null ? live : null;

    /// <summary>
    /// Call from Awake. False when another instance is live: this one's object is then destroyed
    /// at the end of the frame and Awake should stop.
    /// </summary>
    public static bool Claim(T self, bool surviveLoads)
    {
        if (Instance != null && !ReferenceEquals(Instance, self))
        {
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        _instance.SetTarget(self);
        if (surviveLoads) EngineObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
