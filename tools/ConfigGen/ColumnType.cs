namespace FruitMerge.Tools.ConfigGen;

/// <summary>The kinds a column's cells hold.</summary>
public enum ColumnType
{
    Int,
    Float,
    Bool,
    Text,
    IntArray,
    FloatArray,

    /// <summary>Any JSON value, kept as the reader gives it (the value of a key/value row).</summary>
    Json,
}
