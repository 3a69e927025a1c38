using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The 3D physics settings and queries. The world steps with the engine's fixed step, so it
/// follows <see cref="Time.TimeScale"/> (0 holds every body where it is).
/// </summary>
public static class Physics
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    internal static World3D World { get; private set; } = new();

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether ray casts see trigger colliders (they do by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Stops (or restores) collisions between objects on two layers (0..31); triggers follow the same table.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.Layers.Ignore(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.Layers.Collides(layerA, layerB);

    /// <summary>
    /// Whether the ray from <paramref name="origin"/> along <paramref name="direction"/> meets a
    /// collider within <paramref name="maxDistance"/> on a layer in <paramref name="layerMask"/>;
    /// <paramref name="hit"/> is the nearest. A collider that contains the origin is not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        World.SyncTransforms();
        return World.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, World.QueriesHitTriggers);
    }

    /// <summary>
    /// A world a scene change left empty starts afresh, with the same settings: its contact pairs
    /// keep the last colliders, and through them the scene that was left.
    /// </summary>
    internal static void SceneUnloaded()
    {
        if (!World.IsEmpty) return;
        var left = World;
        World = left.Fresh();
        left.Dispose();
    }

    /// <summary>A new app starts with an empty world and the default settings.</summary>
    internal static void Reset()
    {
        World.Dispose();
        World = new World3D();
    }
}
