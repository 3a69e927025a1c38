using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>
/// The 2D physics settings and queries. The world steps with the engine's fixed step, so it
/// follows <see cref="Time.TimeScale"/> (0 holds every body where it is).
/// </summary>
public static class Physics2D
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    public static readonly Vector2 DefaultGravity = new(0, -9.81f);

    internal static World2D World { get; private set; } = new();

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether ray casts and overlap tests see trigger colliders (they do by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Stops (or restores) collisions between objects on two layers (0..31); triggers follow the same table.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.Layers.Ignore(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.Layers.Collides(layerA, layerB);

    /// <summary>
    /// The nearest collider on the ray from <paramref name="origin"/> along <paramref name="direction"/>
    /// within <paramref name="distance"/>, on a layer in <paramref name="layerMask"/>. A collider that
    /// contains the origin is not hit. The hit's normal faces the ray; its fraction is of the distance
    /// (of 100 km for a ray without end).
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        World.SyncTransforms();
        return World.Queries.Raycast(origin, direction, distance, layerMask, World.QueriesHitTriggers);
    }

    /// <summary>A collider containing the point, or null (of several, the one made first).</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        World.SyncTransforms();
        return World.Queries.OverlapPoint(point, layerMask, World.QueriesHitTriggers);
    }

    /// <summary>A collider overlapping the circle, or null (of several, the one made first).</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers)
    {
        World.SyncTransforms();
        return World.Queries.OverlapCircle(center, radius, layerMask, World.QueriesHitTriggers);
    }

    /// <summary>A new app starts with an empty world and the default settings.</summary>
    internal static void Reset() => World = new World2D();

    /// <summary>
    /// A world a scene change left empty starts afresh, with the same settings: the solver keeps
    /// references to the bodies it held last (its island stack, its broad phase's free nodes), and
    /// through them the scene that was left.
    /// </summary>
    internal static void SceneUnloaded()
    {
        if (World.IsEmpty) World = World.Fresh();
    }
}
