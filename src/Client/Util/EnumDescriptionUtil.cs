/*
 * Reads description attributes by reflection and wraps the framework's enum helpers.
 */
using System.ComponentModel;
using System.Reflection;

namespace FruitMerge.Client.Util;

public static class EnumDescriptionUtil
{
    /// <summary>The description attribute's text on the member of that value, or none.</summary>
    public static string? GetDescription(Enum value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // An undeclared value prints as its number, which names no field, so the result is null.
        var field = value.GetType().GetField(value.ToString(), BindingFlags.Public | BindingFlags.Static);
        return field?.GetCustomAttribute<DescriptionAttribute>()?.Description;
    }

    public static Type GetUnderlyingType(Type enumType) => Enum.GetUnderlyingType(enumType);

    public static string[] GetNames(Type enumType) => Enum.GetNames(enumType);

    /// <summary>
    /// Case-sensitive; an unknown name throws, but numeric text parses even when no member has that
    /// value.
    /// </summary>
    public static T Parse<T>(string text)
        where T : struct, Enum => Enum.Parse<T>(text);
}
