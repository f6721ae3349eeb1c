/*
 * Sorts collector entries by ascending index with null entries first; equal indexes compare as 0.
 */
namespace FruitMerge.Client.Util.Components;

/// <summary>Orders entries by <see cref="ReferenceCollectorData.index"/>.</summary>
public sealed class ReferenceCollectorDataComparer : IComparer<ReferenceCollectorData>
{
    public static ReferenceCollectorDataComparer Instance { get; } = new();

    /// <summary>
    /// CompareTo cannot overflow, whereas subtracting the indexes would for int.MinValue and 1.
    /// </summary>
    public int Compare(ReferenceCollectorData? x, ReferenceCollectorData? y) =>
        (x, y) switch
        {
            (null, null) => 0,
            (null, _) => -1,
            (_, null) => 1,
            _ => x.index.CompareTo(y.index),
        };
}
