/*
 * Lets object settings be chained, as in obj.SetName("a").Show(); sorting and delayed destruction
 * go through SceneObjectUtil, the rest act on the object directly.
 */
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

/// <summary>Chained settings on an object; each returns it, but <see cref="DestroyAfterDelay"/>.</summary>
public static class SceneObjectExt
{
    public static SceneObject Show(this SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.SetActive(true);
        return obj;
    }

    public static SceneObject SetName(this SceneObject obj, string name)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Name = name;
        return obj;
    }

    /// <summary>
    /// Inactive descendants keep their old order, so activate them first; the called method does
    /// the null check.
    /// </summary>
    public static SceneObject SetSortingOrder(this SceneObject obj, int order)
    {
        SceneObjectUtil.SetSortingOrder(obj, order);
        return obj;
    }

    /// <summary>
    /// The delay counts scaled seconds; a null obj is passed on rather than rejected here.
    /// </summary>
    public static void DestroyAfterDelay(this SceneObject obj, float seconds) => SceneObjectUtil.Destroy(obj, seconds);
}
