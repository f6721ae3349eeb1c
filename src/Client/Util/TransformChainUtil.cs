/*
 * Extension methods that write sibling order, parent, position, rotation or scale through a
 * component's Transform. Each returns the same reference as T, so a chain keeps the caller's
 * concrete type. Writes happen at once, in the order chained, and the component must not be null.
 */
using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

/// <summary>Placement setters on a component's object that return the component, so calls chain.</summary>
public static class TransformChainUtil
{
    public static T SetAsLastSibling<T>(this T c)
        where T : Component
    {
        c.Transform.SetAsLastSibling();
        return c;
    }

    public static T SetAsFirstSibling<T>(this T c)
        where T : Component
    {
        c.Transform.SetAsFirstSibling();
        return c;
    }

    /// <summary>
    /// On a variable typed as Transform, SetSiblingIndex(2) binds to the Transform's own method,
    /// because C# prefers instance methods to extensions.
    /// </summary>
    public static T SetSiblingIndex<T>(this T c, int index)
        where T : Component
    {
        c.Transform.SetSiblingIndex(index);
        return c;
    }

    /// <summary>
    /// Leaving out the last argument passes true for worldPositionStays.
    /// </summary>
    public static T SetParent<T>(this T c, Transform? parent, bool worldPositionStays = true)
        where T : Component
    {
        c.Transform.SetParent(parent, worldPositionStays);
        return c;
    }

    public static T SetLocalPosition<T>(this T c, Vector3 position)
        where T : Component
    {
        c.Transform.LocalPosition = position;
        return c;
    }

    public static T SetPosition<T>(this T c, Vector3 position)
        where T : Component
    {
        c.Transform.Position = position;
        return c;
    }

    public static T SetRotation<T>(this T c, float degrees)
        where T : Component
    {
        c.Transform.Rotation = degrees;
        return c;
    }

    public static T SetLocalRotation<T>(this T c, float degrees)
        where T : Component
    {
        c.Transform.LocalRotation = degrees;
        return c;
    }

    public static T SetPositionAndRotation<T>(this T c, Vector3 position, float degrees)
        where T : Component
    {
        // Two separate writes, position first; TransformUtil.SetPositionAndRotation ends up here
        // too.
        c.Transform.Position = position;
        c.Transform.Rotation = degrees;
        return c;
    }

    public static T SetLocalScale<T>(this T c, float scale)
        where T : Component
    {
        // One value fills all three axes, z included: 2 gives (2, 2, 2).
        c.Transform.LocalScale = new Vector3(scale);
        return c;
    }

    public static T SetLocalScale<T>(this T c, float x, float y, float z)
        where T : Component
    {
        c.Transform.LocalScale = new Vector3(x, y, z);
        return c;
    }
}
