/*
 * Sorts collector entries by the UTF-16 code units of their keys, independent of culture; a null
 * entry sorts before any non-null key.
 */
namespace FruitMerge.Client.Util.Components;

/// <summary>Orders entries by <see cref="ReferenceCollectorData.key"/>, compared ordinally.</summary>
public sealed class OrdinalStringComparer : IComparer<ReferenceCollectorData>
{
    public static OrdinalStringComparer Instance { get; } = new();

    public int Compare(ReferenceCollectorData? x, ReferenceCollectorData? y) =>
        string.CompareOrdinal(x?.key, y?.key);
}
