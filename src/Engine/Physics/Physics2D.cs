/*
 * Gives static access to the physics of the current runtime. It stores nothing: each call looks up
 * EngineRuntime.Current again, then passes settings calls to the system's Settings and queries to
 * the active scene's world. WorldFor makes a world for a scene that has none, so even a query can
 * create one. Use GetWorld to query a scene that is not the active one.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// 2D physics of the current runtime: its settings (gravity, solver iterations, the layer collision matrix) and
/// the queries over the active scene's world. Layer masks are plain ints, bit n for layer n.
/// </summary>
public static class Physics2D
{
    /// <summary>
    /// -1 has all 32 bits set, so it lets through any layer from 0 to 31.
    /// </summary>
    public const int AllLayers = -1;

    /// <summary>Layer 2 is left out of casts unless a mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>
    /// 1 &lt;&lt; 2 is 4 and ~4 is -5, which has every bit set but bit 2. Only casts default to
    /// this; overlaps default to AllLayers and so do report layer 2.
    /// </summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public static Physics2DSettings Settings => System.Settings;

    public static Vector2 Gravity
    {
        get => Settings.Gravity;
        // Worlds take the new value at their next SyncTransforms, which each fixed step runs
        // first.
        set => Settings.Gravity = value;
    }

    public static int VelocityIterations
    {
        get => Settings.VelocityIterations;
        // Values below 1 are stored as 1, and each world reads the count again when it steps.
        set => Settings.VelocityIterations = value;
    }

    public static int PositionIterations
    {
        get => Settings.PositionIterations;
        set => Settings.PositionIterations = value;
    }

    public static bool QueriesHitTriggers
    {
        get => Settings.QueriesHitTriggers;
        // Read during each query, so a change counts from the next one.
        set => Settings.QueriesHitTriggers = value;
    }

    /// <summary>The active scene's world.</summary>
    public static PhysicsWorld2D World => System.WorldFor(EngineRuntime.Current.Scenes.ActiveScene);

    private static PhysicsSystem System => EngineRuntime.Current.Physics;

    public static PhysicsWorld2D GetWorld(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return System.WorldFor(scene);
    }

    /// <summary>
    /// Sets both directions, so the order of the layers does not matter; a layer outside 0 to 31
    /// throws. Existing colliders are refiltered at their world's next sync.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Settings.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => Settings.GetIgnoreLayerCollision(layerA, layerB);

    public static int GetLayerCollisionMask(int layer) => Settings.GetLayerCollisionMask(layer);

    /// <summary>Moves bodies to transforms changed by code now, so queries see them before the next step.</summary>
    public static void SyncTransforms() => System.SyncTransforms();

    public static int Raycast(Vector2 origin, Vector2 direction, Span<RaycastHit2D> results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) => World.Raycast(origin, direction, results, distance, layerMask);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, Span<RaycastHit2D> results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) => World.CircleCast(origin, radius, direction, results, distance, layerMask);

    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) => World.CircleCast(origin, radius, direction, distance, layerMask);

    public static int OverlapCircle(Vector2 point, float radius, Span<Collider2D> results, int layerMask = AllLayers) =>
        World.OverlapCircle(point, radius, results, layerMask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) => World.OverlapCircle(point, radius, layerMask);

    public static int OverlapPoint(Vector2 point, Span<Collider2D> results, int layerMask = AllLayers) => World.OverlapPoint(point, results, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);
}
