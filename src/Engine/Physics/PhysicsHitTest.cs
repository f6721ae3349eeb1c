/*
 * Finds the objects under a pointer by asking the active scene's world which colliders hold the
 * point, then adding each collider's object to the caller's list.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Engine.Physics;

/// <summary>The pointer's world hit test over the active scene's 2D world: the objects of the colliders holding the point.</summary>
internal sealed class PhysicsHitTest : IWorldHitTest
{
    private readonly PhysicsSystem _system;
    private readonly Func<Scene> _activeScene;
    /// <summary>
    /// Reused by each call; its length caps one test at 32 colliders.
    /// </summary>
    private readonly Collider2D[] _found = new Collider2D[32];

    public PhysicsHitTest(PhysicsSystem system, Func<Scene> activeScene)
    {
        _system = system;
        _activeScene = activeScene;
    }

    public void HitObjects(Vector2 worldPoint, int layerMask, List<SceneObject> results)
    {
        var n = _system.WorldFor(_activeScene()).OverlapPoint(worldPoint, _found, layerMask);
        for (var i = 0; i < n; i++)
        {
            var obj = _found[i].SceneObject;
            // Two colliders on one object must list it once.
            if (!results.Contains(obj))
            {
                results.Add(obj);
            }
        }

        // Drops the references, so the buffer keeps no collider alive between calls.
        Array.Clear(_found, 0, n);
    }
}
