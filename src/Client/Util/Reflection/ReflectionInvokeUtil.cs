using System.Reflection;

namespace FruitMerge.Client.Util;

/// <summary>Finds marked types of one loaded module and calls callbacks held in static fields, by name.</summary>
public static class ReflectionInvokeUtil
{
    public const string InvokeArgument = "Call By Reflection!";

    /// <summary>
    /// The types of the first loaded module named <paramref name="moduleName"/> that carry the attribute on
    /// themselves (not inherited); none when the module is not loaded or no type carries it, never an empty list.
    /// </summary>
    public static List<Type>? FindTypesWithAttribute(Type attributeType, string moduleName)
    {
        ArgumentNullException.ThrowIfNull(attributeType);
        ArgumentNullException.ThrowIfNull(moduleName);
        var module = Array.Find(AppDomain.CurrentDomain.GetAssemblies(), a => string.Equals(a.GetName().Name, moduleName, StringComparison.Ordinal));
        if (module is null)
        {
            return null;
        }

        List<Type>? found = null;
        foreach (var type in TypesOf(module))
        {
            if (type.IsDefined(attributeType, inherit: false))
            {
                (found ??= []).Add(type);
            }
        }

        return found;
    }

    /// <summary>
    /// Calls "Invoke" with <see cref="InvokeArgument"/> on the value of the public static field; a missing field,
    /// value or method does nothing. The callback's own exceptions reach the caller unwrapped.
    /// </summary>
    public static void InvokeStaticDelegate(Type type, string fieldName)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(fieldName);
        var value = type.GetField(fieldName, BindingFlags.Public | BindingFlags.Static)?.GetValue(null);
        var invoke = value?.GetType().GetMethod("Invoke");
        invoke?.Invoke(value, BindingFlags.DoNotWrapExceptions, null, [InvokeArgument], null);
    }

    private static Type[] TypesOf(Assembly module)
    {
        try
        {
            return module.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            // the types that did load are still worth looking at
            return [.. ex.Types.OfType<Type>()];
        }
    }
}
