/*
 * Works out by reflection which of Component's callbacks a type overrides and keeps the answer as
 * a bit mask per type. Component.Attach asks for the mask through For; the first request for a
 * type runs Compute, which tests each callback with Overrides, and later ones read the cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace FruitMerge.Engine.Core;

/// <summary>Finds, once per type, which frame callbacks it overrides, so the loop calls only those.</summary>
internal static class CallbackMaskCache
{
    /// <summary>
    /// Threads racing on a new type may both run Compute, which is harmless because the result
    /// depends only on the type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, CallbackMask> Masks = new();

    public static CallbackMask For(Type type) => Masks.GetOrAdd(type, Compute);

    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, nameof(Component.FixedUpdate)))
        {
            mask |= CallbackMask.FixedUpdate;
        }

        if (Overrides(type, nameof(Component.Update)))
        {
            mask |= CallbackMask.Update;
        }

        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            mask |= CallbackMask.LateUpdate;
        }

        if (Overrides(type, nameof(Component.OnEndOfFrame)))
        {
            mask |= CallbackMask.EndOfFrame;
        }

        // Overriding any one of the three sets the shared bit, so the bit alone does not tell
        // which.
        if (Overrides(type, nameof(Component.OnApplicationFocus))
            || Overrides(type, nameof(Component.OnApplicationPause))
            || Overrides(type, nameof(Component.OnApplicationQuit)))
        {
            mask |= CallbackMask.Notices;
        }

        mask |= Flag(type, nameof(Component.OnCollisionEnter2D), CallbackMask.CollisionEnter2D)
            | Flag(type, nameof(Component.OnCollisionStay2D), CallbackMask.CollisionStay2D)
            | Flag(type, nameof(Component.OnCollisionExit2D), CallbackMask.CollisionExit2D)
            | Flag(type, nameof(Component.OnTriggerEnter2D), CallbackMask.TriggerEnter2D)
            | Flag(type, nameof(Component.OnTriggerStay2D), CallbackMask.TriggerStay2D)
            | Flag(type, nameof(Component.OnTriggerExit2D), CallbackMask.TriggerExit2D);
        return mask;
    }

    private static CallbackMask Flag(Type type, string name, CallbackMask flag) => Overrides(type, name) ? flag : CallbackMask.None;

    private static bool Overrides(Type type, string name)
    {
        // NonPublic is needed because the callbacks are protected internal.
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // looked up by the base's signature, so an overload of the same name (Update(float)) is no ambiguity
        var parameters = Array.ConvertAll(typeof(Component).GetMethod(name, Flags)!.GetParameters(), p => p.ParameterType);
        var m = type.GetMethod(name, Flags, binder: null, parameters, modifiers: null);
        // An override made in a class between Component and the type counts too, since its
        // declaring class is not Component. A method that hides the callback with new does not:
        // its base definition is itself, declared outside Component.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
