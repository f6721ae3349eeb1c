using System.Text.Json.Serialization;

namespace FruitMerge.Client.Config;

/// <summary>
/// The base of every configuration row. <see cref="voModel"/> and <see cref="index"/> are set when the table indexes
/// its rows, so a value can name where it came from (table name, row position, column); rows that feature code makes
/// itself have no table.
/// </summary>
public class BaseVO
{
    [JsonIgnore]
    public VOModel? voModel;

    [JsonIgnore]
    public int index;

    public int id;

    /// <summary>The string key of tables indexed by key.</summary>
    public string? key;

    /// <summary>The key of a key/value row.</summary>
    public string? staticKey;

    /// <summary>The value of a key/value row, as the JSON reader gives an untyped member.</summary>
    public object? staticValue;

    public BaseVO()
    {
    }

    public BaseVO(VOModel? model) => voModel = model;

    /// <summary>Binds the row to its table; an absent table leaves the binding as it was.</summary>
    public void SeVOModel(VOModel? model)
    {
        if (model is not null)
        {
            voModel = model;
        }
    }

    public VOModel? GetVOModel() => voModel;
}
