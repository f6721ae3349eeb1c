/*
 * Turns the row files into checked JSON arrays keyed by table name. Load walks the manifest's
 * tables and passes each source it finds to Check, which parses the text and sends its row objects
 * through CheckRow. Rows without a problem are then compared for repeated ids and keys, and
 * CheckStaticValue tests the values of known static keys. One error list is shared by these
 * methods, so a run gathers problems across tables. A caller must look at that list before using
 * the rows, since the arrays may be incomplete when it is not empty.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FruitMerge.Tools.ConfigGen;

/// <summary>
/// Reads the row sources (one JSON array of row objects per table, "Rows/&lt;Name&gt;.json") and checks every row
/// against the manifest: unknown and missing columns, kinds, repeated ids, keys and static keys, and the values of
/// the key/value readers' known keys. A table without a source has no rows.
/// </summary>
public static class RowSources
{
    public const string RowsFolder = "tools/ConfigGen/Rows";

    /// <summary>The checked rows of every table by name, each row's members in column order; the problems found, if any.</summary>
    public static (Dictionary<string, JsonArray> Rows, List<string> Errors, List<string> Notes) Load(IReadOnlyList<TableDef> tables, string rowsFolder)
    {
        var rows = new Dictionary<string, JsonArray>(StringComparer.Ordinal);
        var errors = new List<string>();
        var notes = new List<string>();
        var known = tables.Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        if (Directory.Exists(rowsFolder))
        {
            // notes such as a README may sit beside the sources; a JSON file must name a table
            foreach (var file in Directory.EnumerateFiles(rowsFolder, "*.json").Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileName(file);
                // Cuts the five characters of ".json", so "Fruit.json" is looked up as "Fruit";
                // the comparison is ordinal, so case counts.
                if (!known.Contains(name[..^5]))
                {
                    errors.Add($"Rows/{name}: no table of that name in the manifest (files are named <Table>.json)");
                }
            }
        }

        foreach (var t in tables)
        {
            var path = Path.Combine(rowsFolder, t.Name + ".json");
            if (!File.Exists(path))
            {
                notes.Add($"Rows/{t.Name}.json: none, the table ships empty");
                // The table still gets an entry, so each name in the manifest can be looked up in
                // the result.
                rows[t.Name] = [];
                continue;
            }

            rows[t.Name] = Check(t, File.ReadAllText(path), $"Rows/{t.Name}.json", errors);
        }

        return (rows, errors, notes);
    }

    /// <summary>The rows of one source text, members in column order; problems go to <paramref name="errors"/>.</summary>
    public static JsonArray Check(TableDef t, string text, string where, List<string> errors)
    {
        JsonNode? root;
        try
        {
            // A member repeated within one object makes the parse throw, so it is reported below
            // as a JSON error instead of one value silently winning.
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (JsonException ex)
        {
            errors.Add($"{where}: not JSON: {ex.Message}");
            return [];
        }

        if (root is not JsonArray array)
        {
            errors.Add($"{where}: wants a JSON array of row objects");
            return [];
        }

        var result = new JsonArray();
        // Maps an id to the 1-based number of the row that first used it, so a clash can name both
        // rows; keys does the same for key or staticKey.
        var ids = new Dictionary<int, int>();
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < array.Count; i++)
        {
            var at = $"{where} row {i + 1}";
            if (array[i] is not JsonObject row)
            {
                errors.Add($"{at}: wants a row object");
                continue;
            }

            // The id joins the message prefix only when it is present and a proper int; otherwise
            // the row number alone identifies the row and CheckRow reports the id.
            if (row.TryGetPropertyValue("id", out var idNode) && ColumnTypes.Check(ColumnType.Int, idNode) is null)
            {
                at += $" (id {idNode!.GetValue<int>().ToString(CultureInfo.InvariantCulture)})";
            }

            // CheckRow reports through the shared list, so a grown count is the sign that this row
            // failed. Skipping it keeps the reads below valid: id and the key member are then
            // known to be present and of the right type. The skipped row's id is not recorded, so
            // a clash with it shows up only once the row itself passes.
            var count = errors.Count;
            var checkedRow = CheckRow(t, row, at, errors);
            if (errors.Count > count)
            {
                continue;
            }

            var id = checkedRow["id"]!.GetValue<int>();
            if (!ids.TryAdd(id, i + 1))
            {
                errors.Add($"{at}: id {id.ToString(CultureInfo.InvariantCulture)} is taken by row {ids[id].ToString(CultureInfo.InvariantCulture)}");
            }

            var keyName = t.HasKey ? "key" : t.HasStaticKey ? "staticKey" : null;
            if (keyName is not null)
            {
                var key = checkedRow[keyName]!.GetValue<string>();
                if (!keys.TryAdd(key, i + 1))
                {
                    errors.Add($"{at}: {keyName} \"{key}\" is taken by row {keys[key].ToString(CultureInfo.InvariantCulture)}");
                }

                if (t.HasStaticKey)
                {
                    CheckStaticValue(t, key, checkedRow["staticValue"], at, errors);
                }
            }

            // A row with a repeated id or a bad static value is still added; the entry in errors
            // is what marks the result as unusable.
            result.Add(checkedRow);
        }

        return result;
    }

    private static JsonObject CheckRow(TableDef t, JsonObject row, string at, List<string> errors)
    {
        // The order of this list becomes the member order of the output row: id, then key or
        // staticKey, then the manifest's columns, whatever order the source used.
        var members = new List<(string Name, ColumnType Type, bool Optional)> { ("id", ColumnType.Int, false) };
        if (t.HasKey)
        {
            members.Add(("key", ColumnType.Text, false));
        }

        if (t.HasStaticKey)
        {
            members.Add(("staticKey", ColumnType.Text, false));
        }

        members.AddRange(t.Columns.Select(c => (c.Name, c.Type, c.Optional)));
        foreach (var (name, _) in row)
        {
            if (!members.Any(m => m.Name == name) && !t.Extras.Any(e => e.Name == name))
            {
                errors.Add($"{at}: unknown column \"{name}\" (the columns are {string.Join(", ", t.HeadFields.Concat(t.Extras.Select(e => e.Name)))})");
            }
        }

        var result = new JsonObject();
        foreach (var (name, type, optional) in members)
        {
            // Only an absent member counts as missing. An explicit null is found here with a null
            // value and goes on to the type check, even for an optional column.
            if (!row.TryGetPropertyValue(name, out var value))
            {
                if (optional)
                {
                    result[name] = ColumnTypes.EmptyValue(type);
                }
                else
                {
                    errors.Add($"{at}: missing column \"{name}\" ({ColumnTypes.Keyword(type)})");
                }

                continue;
            }

            var problem = ColumnTypes.Check(type, value);
            if (problem is not null)
            {
                errors.Add($"{at}: column \"{name}\" {problem}");
                continue;
            }

            // The "or" belongs to the pattern, so this reads as (key or staticKey) and blank. A
            // key of three spaces is refused, while other text columns may be blank.
            if (name is "key" or "staticKey" && value!.GetValue<string>().Trim().Length == 0)
            {
                errors.Add($"{at}: column \"{name}\" is empty");
                continue;
            }

            // A JsonNode can have one parent only, so the value is cloned; adding the source's own
            // node to result would throw.
            result[name] = value!.DeepClone();
        }

        // Extras follow the columns in manifest order. An absent one is left out of the row with
        // neither a default nor an error.
        foreach (var extra in t.Extras)
        {
            if (row.TryGetPropertyValue(extra.Name, out var value))
            {
                var problem = ColumnTypes.Check(extra.Type, value);
                if (problem is not null)
                {
                    errors.Add($"{at}: column \"{extra.Name}\" {problem}");
                    continue;
                }

                result[extra.Name] = value!.DeepClone();
            }
        }

        return result;
    }

    // the reader turns a known key's value into its field's type; a value it would read as 0 or false by accident is a fault
    private static void CheckStaticValue(TableDef t, string key, JsonNode? value, string at, List<string> errors)
    {
        var field = t.Statics.FirstOrDefault(s => s.Name == key);
        if (field is null)
        {
            // A key the manifest does not list among the table's statics has no declared type, so
            // its value passes without this check.
            return;
        }

        var problem = ColumnTypes.Check(field.Type, value);
        if (problem is not null)
        {
            errors.Add($"{at}: staticValue of \"{key}\" ({ColumnTypes.Keyword(field.Type)}) {problem}");
        }
    }
}
