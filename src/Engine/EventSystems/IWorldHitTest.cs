using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.EventSystems;

/// <summary>Finds the objects whose colliders hold a world point: how a pointer raycaster asks the world.</summary>
public interface IWorldHitTest
{
    /// <summary>Adds each object with a collider over <paramref name="worldPoint"/> on a layer of <paramref name="layerMask"/>.</summary>
    void HitObjects(Vector2 worldPoint, int layerMask, List<SceneObject> results);
}
