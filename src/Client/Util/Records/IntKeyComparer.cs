namespace FruitMerge.Client.Util.Records;

/// <summary>Equality of integer keys without the default comparer's indirection.</summary>
public sealed class IntKeyComparer : IEqualityComparer<int>
{
    public static readonly IntKeyComparer Instance = new();

    public bool Equals(int x, int y) => x == y;

    public int GetHashCode(int obj) => obj;
}
