namespace FruitMerge.Tools.ConfigGen;

/// <summary>Which members index a table's rows.</summary>
public enum TableIndex
{
    Id,
    IdKey,
    IdStaticKey,
}

/// <summary>A column after id (and key or staticKey): its name in the document, its kind and the row field's name.</summary>
public sealed record ColumnDef(string Name, ColumnType Type, bool Optional, string FieldName)
{
    /// <summary>The value of a key/value row: a field of every row's base class, not of the table's own.</summary>
    public bool IsBaseField => Name == "staticValue";
}

/// <summary>A member a row source may carry into the document without a field in the row class.</summary>
public sealed record ExtraDef(string Name, ColumnType Type);

/// <summary>A typed field of a key/value table's reader, with its built-in default as JSON.</summary>
public sealed record StaticDef(string Name, ColumnType Type, System.Text.Json.Nodes.JsonNode Default, string DefaultText);

/// <summary>A key constant of a table's key class.</summary>
public sealed record SKeyDef(string Constant, string Key);

/// <summary>One table of the manifest.</summary>
public sealed class TableDef(string name, string phase, TableIndex index, string sheet, string where)
{
    public string Name { get; } = name;

    /// <summary>All, Local or Client.</summary>
    public string Phase { get; } = phase;

    public TableIndex Index { get; } = index;

    public string Sheet { get; } = sheet;

    /// <summary>The manifest line that opens the table, for messages.</summary>
    public string Where { get; } = where;

    public bool FieldKeys { get; set; }

    public List<ColumnDef> Columns { get; } = [];

    public List<ExtraDef> Extras { get; } = [];

    public List<StaticDef> Statics { get; } = [];

    public List<SKeyDef> SKeys { get; } = [];

    public bool IsLocal => Phase == "Local";

    public bool HasKey => Index == TableIndex.IdKey;

    public bool HasStaticKey => Index == TableIndex.IdStaticKey;

    /// <summary>The column names in document order, "id" first.</summary>
    public IEnumerable<string> HeadFields
    {
        get
        {
            yield return "id";
            if (HasKey)
            {
                yield return "key";
            }

            if (HasStaticKey)
            {
                yield return "staticKey";
            }

            foreach (var c in Columns)
            {
                yield return c.Name;
            }
        }
    }

    /// <summary>The columns the column-name class holds: all but the base members.</summary>
    public IEnumerable<ColumnDef> NamedColumns => Columns.Where(c => !c.IsBaseField);
}
