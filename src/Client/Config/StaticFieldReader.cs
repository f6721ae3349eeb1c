using System.Text.Json;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Config;

/// <summary>
/// Copies a key/value row into a typed field of its table's reader class. A key the table lacks leaves the field as
/// it is. Numbers that do not parse give 0, texts other than the true texts give false; a list value that is not a
/// JSON array of numbers, and a row without a value, keep the field and log an error.
/// </summary>
public static class StaticFieldReader
{
    private const string Tag = "[VOStatic]";

    public static void Read(VOModel table, string key, ref int field)
    {
        if (TryText(table, key, out var text))
        {
            field = ValueConverter.ParseInt(text);
        }
    }

    public static void Read(VOModel table, string key, ref float field)
    {
        if (TryText(table, key, out var text))
        {
            field = ValueConverter.ParseFloat(text);
        }
    }

    public static void Read(VOModel table, string key, ref bool field)
    {
        if (TryText(table, key, out var text))
        {
            field = ValueConverter.ParseBool(text);
        }
    }

    public static void Read(VOModel table, string key, ref string field)
    {
        if (TryText(table, key, out var text))
        {
            field = text;
        }
    }

    public static void Read(VOModel table, string key, ref int[] field)
    {
        if (TryText(table, key, out var text) && TryArray<int>(table, key, text, out var values))
        {
            field = values;
        }
    }

    public static void Read(VOModel table, string key, ref float[] field)
    {
        if (TryText(table, key, out var text) && TryArray<float>(table, key, text, out var values))
        {
            field = values;
        }
    }

    private static bool TryText(VOModel table, string key, out string text)
    {
        text = string.Empty;
        if (!table.ContainsStaticKey(key))
        {
            return false;
        }

        var value = ConfigValueText.Of(table.GetStaticValue(key));
        if (value is null)
        {
            LogUtil.LogErrorFormat(Tag + "{0}: the row {1} has no value; the field keeps its value", table.VOName, key);
            return false;
        }

        text = value;
        return true;
    }

    private static bool TryArray<T>(VOModel table, string key, string text, out T[] values)
    {
        values = [];
        try
        {
            if (text.TrimStart().StartsWith('[') && JsonUtil.FromJson<T[]>(text) is { } read)
            {
                values = read;
                return true;
            }
        }
        catch (JsonException)
        {
            // logged below, as for any text that is not a list of numbers
        }

        LogUtil.LogErrorFormat(Tag + "{0}: the row {1} is not a list of numbers ({2}); the field keeps its value", table.VOName, key, text);
        return false;
    }
}
