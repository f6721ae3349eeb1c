/*
 * Shared helpers with which the listener, connector and penetrater components attach themselves
 * to, or detach from, a scene object.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Client.UI.Listeners;

internal static class ListenerUtil
{
    public static T GetOrAdd<T>(SceneObject obj)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(obj);
        // Looking first keeps repeated calls from stacking a second T on the object.
        return obj.GetComponent<T>() ?? obj.AddComponent<T>();
    }

    /// <summary>Adds a 2D box collider when asked and the object has none.</summary>
    public static void EnsureBoxCollider2D(SceneObject obj, bool addCollider)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (addCollider && obj.GetComponent<BoxCollider2D>() is null)
        {
            obj.AddComponent<BoxCollider2D>();
        }
    }

    public static void Remove<T>(SceneObject obj)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(obj);
        // A missing component is not an error, so removing twice is harmless.
        if (obj.GetComponent<T>() is { } component)
        {
            EngineObject.Destroy(component);
        }
    }
}
