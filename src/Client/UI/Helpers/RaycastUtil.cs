using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Physics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.UI.Helpers;

/// <summary>The pointer and circles against the 2D colliders of the active scene.</summary>
public static class RaycastUtil
{
    /// <summary>Whether a collider of the object is under the pointer, as the camera sees it.</summary>
    public static bool IsPointerOnObject(Camera camera, int layerMask, SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(obj);
        var hit = Physics2D.OverlapPoint(PointerWorld(camera), layerMask);
        return hit is not null && ReferenceEquals(hit.SceneObject, obj);
    }

    /// <summary>The same with the caller's buffer: true when the first collider stored belongs to the object.</summary>
    public static bool IsPointerOnObject(Collider2D[] hits, Camera camera, int layerMask, SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(hits);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(obj);
        var count = Physics2D.OverlapPoint(PointerWorld(camera), hits, layerMask);
        return count > 0 && ReferenceEquals(hits[0].SceneObject, obj);
    }

    /// <summary>Whether any collider overlaps the circle.</summary>
    public static bool CheckSphere(Vector2 centre, float radius, int layerMask) =>
        Physics2D.OverlapCircle(centre, radius, layerMask) is not null;

    /// <summary>The number of colliders overlapping the circle stored in the buffer.</summary>
    public static int OverlapSphere(Vector2 centre, float radius, Collider2D[] results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Physics2D.OverlapCircle(centre, radius, results, layerMask);
    }

    private static Vector2 PointerWorld(Camera camera) => camera.ScreenToWorld(EngineRuntime.Current.Input.PointerPosition);
}
