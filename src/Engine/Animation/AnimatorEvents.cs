/*
 * Carries an animation event from playback to game code. A callback on the event takes it alone;
 * otherwise the components of the animator's object are searched by reflection for a method of the
 * event's name, and each one that has it is called. Find picks the method and its result is cached
 * by type and name. Exceptions from receivers are logged, so one failing receiver does not keep
 * the event from the others.
 */
using System.Collections.Concurrent;
using System.Reflection;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>Delivers a clip's event: to its callback, else to the methods of that name on the animator's object.</summary>
internal static class AnimatorEvents
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Null results are cached too, so a component type without the method is not scanned again for
    /// each event.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Fire(Animator owner, AnimationEvent e)
    {
        if (e.Callback is { } callback)
        {
            try
            {
                callback(e);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, $"Animator {owner.Name} event {e.FunctionName}");
            }

            return;
        }

        if (!owner || string.IsNullOrEmpty(e.FunctionName))
        {
            return;
        }

        var received = false;
        var components = owner.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c || Methods.GetOrAdd((c.GetType(), e.FunctionName), static k => Find(k.Item1, k.Item2)) is not { } method)
            {
                continue;
            }

            received = true;
            // Relies on Find having let through only methods with no parameter or one of the four
            // known types, so the last arm can only be a string.
            var p = method.GetParameters();
            object?[]? args = p.Length == 0 ? null
                : p[0].ParameterType == typeof(AnimationEvent) ? [e]
                : p[0].ParameterType == typeof(float) ? [e.FloatParameter]
                : p[0].ParameterType == typeof(int) ? [e.IntParameter]
                : [e.StringParameter];
            try
            {
                method.Invoke(c, args);
            }
            catch (TargetInvocationException ex)
            {
                // Invoke wraps what the receiver threw; the inner exception is the one worth
                // logging.
                EngineLog.Exception(ex.InnerException ?? ex, $"Animator {owner.Name} event {e.FunctionName} on {c.GetType().Name}");
            }
        }

        if (!received)
        {
            owner.ReportNoReceiver(e.FunctionName);
        }
    }

    private static MethodInfo? Find(Type type, string name)
    {
        MethodInfo? best = null;
        var bestRank = int.MaxValue;
        // Walks from the derived type up, one level at a time, because private methods of a base
        // class are not listed on the derived type.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                {
                    continue;
                }

                var p = m.GetParameters();
                // The lower rank wins: a base class's M(AnimationEvent), 0, beats a derived
                // M(int), 2. Equal ranks keep the more derived method, and int.MaxValue can never
                // win.
                var rank = p.Length == 0 ? 4
                    : p.Length > 1 ? int.MaxValue
                    : p[0].ParameterType == typeof(AnimationEvent) ? 0
                    : p[0].ParameterType == typeof(float) ? 1
                    : p[0].ParameterType == typeof(int) ? 2
                    : p[0].ParameterType == typeof(string) ? 3
                    : int.MaxValue;
                if (rank < bestRank)
                {
                    (best, bestRank) = (m, rank);
                }
            }
        }

        return best;
    }
}
