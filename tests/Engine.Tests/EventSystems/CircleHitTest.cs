/*
 * Answers world hit queries from a list of circles, so a pointer test decides what lies under a
 * point without colliders.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Engine.Tests.EventSystems;

/// <summary>Stands in for the physics world: each added object is a circle around its world position.</summary>
internal sealed class CircleHitTest : IWorldHitTest
{
    private readonly List<(SceneObject Obj, float Radius)> _circles = [];

    public int Queries { get; private set; }

    public void Add(SceneObject obj, float radius) => _circles.Add((obj, radius));

    public void HitObjects(Vector2 worldPoint, int layerMask, List<SceneObject> results)
    {
        Queries++;
        foreach (var (obj, radius) in _circles)
        {
            var p = obj.Transform.Position;
            // The rim counts as a hit and depth is ignored. Overlapping circles come out in the
            // order they were added, so ranking them is left to the caller.
            if ((layerMask & (1 << obj.Layer)) != 0 && Vector2.Distance(new Vector2(p.X, p.Y), worldPoint) <= radius)
            {
                results.Add(obj);
            }
        }
    }
}
