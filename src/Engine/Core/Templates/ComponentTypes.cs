using System.Collections.Concurrent;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Core.Templates;

/// <summary>
/// Component types by the short names templates use. Engine components register themselves; the game registers
/// its own. A name not registered is tried as a full type name in the loaded assemblies.
/// </summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> ByName = new(StringComparer.Ordinal);

    public static void Register<T>(string? name = null)
        where T : Component, new() => Register(typeof(T), name);

    public static void Register(Type type, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.FullName} is not a concrete component type", nameof(type));
        }

        ByName[name ?? type.Name] = type;
    }

    /// <summary>The component type of <paramref name="name"/>, or null (logged) when there is none.</summary>
    public static Type? Resolve(string name)
    {
        if (ByName.TryGetValue(name, out var t))
        {
            return t;
        }

        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var found = assembly.GetType(name, throwOnError: false);
            if (found is not null && typeof(Component).IsAssignableFrom(found) && !found.IsAbstract)
            {
                ByName[name] = found;
                return found;
            }
        }

        EngineLog.Error($"[ComponentTypes]no component type named {name}");
        return null;
    }
}
