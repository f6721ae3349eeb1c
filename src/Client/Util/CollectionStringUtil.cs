/*
 * Walks a collection once and joins its elements as {a, b} or {key:value, key:value}, with the
 * braces alone when it is empty. Both overloads format elements through Text, which does not
 * expand nested collections: an inner int[] prints as its type name.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace FruitMerge.Client.Util;

/// <summary>Arrays and dictionaries as one line of text for logs; a missing element reads "null".</summary>
public static class CollectionStringUtil
{
    public static string ToString(Array? array)
    {
        if (array is null)
        {
            return "null";
        }

        var sb = new StringBuilder("{");
        var first = true;
        // A multidimensional array is walked flat, last index fastest.
        foreach (var item in array)
        {
            if (!first)
            {
                sb.Append(", ");
            }

            sb.Append(Text(item));
            first = false;
        }

        return sb.Append('}').ToString();
    }

    public static string ToString(IDictionary? dictionary)
    {
        if (dictionary is null)
        {
            return "null";
        }

        var sb = new StringBuilder("{");
        var first = true;
        // The non-generic enumerator yields DictionaryEntry for generic dictionaries too.
        foreach (DictionaryEntry entry in dictionary)
        {
            if (!first)
            {
                sb.Append(", ");
            }

            sb.Append(Text(entry.Key)).Append(':').Append(Text(entry.Value));
            first = false;
        }

        return sb.Append('}').ToString();
    }

    /// <summary>
    /// The invariant culture keeps 1.5 from printing as 1,5 on some machines.
    /// </summary>
    private static string Text(object? value) => value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
}
