using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FruitMerge.Tools.ConfigGen;

/// <summary>Reads the column manifest and checks every line before anything is written.</summary>
public static partial class ManifestReader
{
    private static readonly HashSet<string> Phases = new(StringComparer.Ordinal) { "All", "Local", "Client" };

    // members every row class has from its base; a column may not take their names in any case
    private static readonly string[] BaseMembers = ["id", "index", "key", "staticKey", "staticValue", "voModel"];

    private static readonly HashSet<string> Keywords = new(StringComparer.Ordinal)
    {
        "abstract", "as", "base", "bool", "break", "byte", "case", "catch", "char", "checked", "class", "const", "continue",
        "decimal", "default", "delegate", "do", "double", "else", "enum", "event", "explicit", "extern", "false", "finally",
        "fixed", "float", "for", "foreach", "goto", "if", "implicit", "in", "int", "interface", "internal", "is", "lock",
        "long", "namespace", "new", "null", "object", "operator", "out", "override", "params", "private", "protected",
        "public", "readonly", "ref", "return", "sbyte", "sealed", "short", "sizeof", "stackalloc", "static", "string",
        "struct", "switch", "this", "throw", "true", "try", "typeof", "uint", "ulong", "unchecked", "unsafe", "ushort",
        "using", "virtual", "void", "volatile", "while",
    };

    public static List<TableDef> Read(string path) => Parse(File.ReadLines(path), Path.GetFileName(path));

    /// <summary>The tables in manifest order.</summary>
    public static List<TableDef> Parse(IEnumerable<string> lines, string fileName)
    {
        var tables = new List<TableDef>();
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        TableDef? table = null;
        var lineNo = 0;
        foreach (var raw in lines)
        {
            lineNo++;
            var where = $"{fileName}:{lineNo}";
            var text = raw.Trim();
            if (text.Length == 0 || text.StartsWith('#'))
            {
                continue;
            }

            var words = text.Split((char[]?)null, 4, StringSplitOptions.RemoveEmptyEntries);
            if (words[0] == "table")
            {
                table = ReadTable(text, where);
                if (!names.TryAdd(table.Name, where))
                {
                    throw new ManifestException($"{where}: table {table.Name} appears twice (first at {names[table.Name]})");
                }

                tables.Add(table);
                continue;
            }

            if (table is null)
            {
                throw new ManifestException($"{where}: a line before the first table");
            }

            switch (words[0])
            {
                case "fieldkeys":
                    if (!table.HasKey)
                    {
                        throw new ManifestException($"{where}: fieldkeys wants a table indexed by id+key");
                    }

                    table.FieldKeys = true;
                    break;
                case "extra":
                    ReadExtra(table, words, where);
                    break;
                case "static":
                    ReadStatic(table, text, where);
                    break;
                case "skey":
                    ReadSKey(table, text, where);
                    break;
                default:
                    ReadColumn(table, words, where);
                    break;
            }
        }

        foreach (var t in tables.Where(t => t.HasStaticKey))
        {
            if (t.Columns.All(c => !c.IsBaseField))
            {
                throw new ManifestException($"{t.Where}: key/value table {t.Name} has no staticValue column");
            }
        }

        return tables;
    }

    private static TableDef ReadTable(string text, string where)
    {
        var words = text.Split((char[]?)null, 5, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 5)
        {
            throw new ManifestException($"{where}: expected 'table <Name> <phase> <index> <sheet>'");
        }

        if (!IdentifierRegex().IsMatch(words[1]))
        {
            throw new ManifestException($"{where}: '{words[1]}' cannot name a table");
        }

        if (!Phases.Contains(words[2]))
        {
            throw new ManifestException($"{where}: unknown phase '{words[2]}' (All, Local or Client)");
        }

        var index = words[3] switch
        {
            "id" => TableIndex.Id,
            "id+key" => TableIndex.IdKey,
            "id+staticKey" => TableIndex.IdStaticKey,
            _ => throw new ManifestException($"{where}: unknown index '{words[3]}' (id, id+key or id+staticKey)"),
        };
        return new TableDef(words[1], words[2], index, ReadJsonString(words[4], where, "the sheet"), where);
    }

    private static void ReadColumn(TableDef table, string[] words, string where)
    {
        var parts = string.Join(' ', words).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            throw new ManifestException($"{where}: expected '<column> <type> [optional] [field=<name>]'");
        }

        var name = parts[0];
        if (!ColumnNameRegex().IsMatch(name))
        {
            throw new ManifestException($"{where}: '{name}' cannot name a column");
        }

        var type = ReadType(parts[1], where);
        var optional = false;
        var field = name;
        foreach (var flag in parts.Skip(2))
        {
            if (flag == "optional")
            {
                optional = true;
            }
            else if (flag.StartsWith("field=", StringComparison.Ordinal) && IdentifierRegex().IsMatch(flag[6..]))
            {
                field = flag[6..];
            }
            else
            {
                throw new ManifestException($"{where}: unknown flag '{flag}' (optional or field=<name>)");
            }
        }

        if (!IdentifierRegex().IsMatch(field))
        {
            throw new ManifestException($"{where}: column '{name}' needs field=<name> to name its field");
        }

        var column = new ColumnDef(name, type, optional, field);
        if (column.IsBaseField)
        {
            if (!table.HasStaticKey || type != ColumnType.Json)
            {
                throw new ManifestException($"{where}: staticValue is the json column of a table indexed by id+staticKey");
            }
        }
        else if (BaseMembers.Any(b => string.Equals(b, name, StringComparison.OrdinalIgnoreCase) || string.Equals(b, field, StringComparison.OrdinalIgnoreCase)))
        {
            throw new ManifestException($"{where}: '{name}' is taken by every row's own members ({string.Join(", ", BaseMembers)})");
        }
        else if (type == ColumnType.Json)
        {
            throw new ManifestException($"{where}: only staticValue holds any JSON value");
        }

        // the JSON reader matches names without regard to case, so two such columns would read into one field
        var clash = table.Columns.FirstOrDefault(c => string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase) ||
            string.Equals(c.FieldName, field, StringComparison.OrdinalIgnoreCase));
        if (clash is not null)
        {
            throw new ManifestException($"{where}: column '{name}' clashes with '{clash.Name}' of {table.Name} (names match without regard to case)");
        }

        if (field == table.Name + "VO")
        {
            throw new ManifestException($"{where}: a field cannot take its class's name {field}");
        }

        table.Columns.Add(column);
    }

    private static void ReadExtra(TableDef table, string[] words, string where)
    {
        var parts = string.Join(' ', words).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3 || !ColumnNameRegex().IsMatch(parts[1]))
        {
            throw new ManifestException($"{where}: expected 'extra <member> <type>'");
        }

        if (table.HeadFields.Contains(parts[1], StringComparer.OrdinalIgnoreCase))
        {
            throw new ManifestException($"{where}: '{parts[1]}' is a column of {table.Name}");
        }

        table.Extras.Add(new ExtraDef(parts[1], ReadType(parts[2], where)));
    }

    private static void ReadStatic(TableDef table, string text, string where)
    {
        var parts = text.Split((char[]?)null, 4, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
        {
            throw new ManifestException($"{where}: expected 'static <field> <type> <default as JSON>'");
        }

        if (!table.HasStaticKey)
        {
            throw new ManifestException($"{where}: static fields belong to tables indexed by id+staticKey");
        }

        if (!IdentifierRegex().IsMatch(parts[1]) || Keywords.Contains(parts[1]))
        {
            throw new ManifestException($"{where}: '{parts[1]}' cannot name a field");
        }

        if (table.Statics.Any(s => s.Name == parts[1]))
        {
            throw new ManifestException($"{where}: static field {parts[1]} appears twice in {table.Name}");
        }

        var type = ReadType(parts[2], where);
        if (type == ColumnType.Json)
        {
            throw new ManifestException($"{where}: a static field has a concrete type");
        }

        JsonNode? value;
        try
        {
            value = JsonNode.Parse(parts[3]);
        }
        catch (JsonException ex)
        {
            throw new ManifestException($"{where}: the default is not JSON: {ex.Message}");
        }

        var problem = ColumnTypes.Check(type, value);
        if (problem is not null)
        {
            throw new ManifestException($"{where}: the default of {parts[1]} {problem}");
        }

        table.Statics.Add(new StaticDef(parts[1], type, value!, parts[3]));
    }

    private static void ReadSKey(TableDef table, string text, string where)
    {
        var parts = text.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3 || !IdentifierRegex().IsMatch(parts[1]))
        {
            throw new ManifestException($"{where}: expected 'skey <Constant> <key as JSON string>'");
        }

        if (!table.HasKey)
        {
            throw new ManifestException($"{where}: key constants belong to tables indexed by id+key");
        }

        if (table.SKeys.Any(s => s.Constant == parts[1]))
        {
            throw new ManifestException($"{where}: key constant {parts[1]} appears twice in {table.Name}");
        }

        table.SKeys.Add(new SKeyDef(parts[1], ReadJsonString(parts[2], where, "the key")));
    }

    private static ColumnType ReadType(string word, string where) =>
        ColumnTypes.TryParse(word, out var type)
            ? type
            : throw new ManifestException($"{where}: unknown type '{word}' (int, float, bool, text, int[], float[] or json)");

    private static string ReadJsonString(string text, string where, string what)
    {
        try
        {
            return JsonNode.Parse(text) is JsonValue v && v.TryGetValue<string>(out var s) ? s : throw new ManifestException($"{where}: {what} is not a JSON string");
        }
        catch (JsonException)
        {
            throw new ManifestException($"{where}: {what} is not a JSON string");
        }
    }

    /// <summary>The C# form of a field name: a keyword gets "@" in front.</summary>
    public static string Identifier(string name) => Keywords.Contains(name) ? "@" + name : name;

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex IdentifierRegex();

    [GeneratedRegex("^@?[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex ColumnNameRegex();
}
