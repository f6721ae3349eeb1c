/*
 * Turns the text manifest into PackageEntry records, throwing ManifestException at the first thing
 * that breaks the format. Parse walks the lines in order: a package line opens a block, and a
 * component line goes to ParseComponent, which reads seven cells with the help of Indexes and
 * Children and picks the member names. After the last line, CheckClassChildren looks at the
 * packages as a whole, since a child may name a class declared further down. The order of the
 * lines becomes the order of packages and components in the result.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace FruitMerge.Tools.UIBindGen;

/// <summary>Reads Packages.txt and checks every line before anything is written.</summary>
public static partial class ManifestReader
{
    /// <summary>
    /// The start of the member name for each kind that is not a class; ParseComponent adds the
    /// index, so a rich text at 3 becomes richText3. A word that ChildKind.Parse accepts as a
    /// non-class kind needs an entry here, or the lookup throws KeyNotFoundException.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> Prefixes = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["text"] = "text",
        ["rich text"] = "richText",
        ["input text"] = "input",
        ["image"] = "image",
        ["loader"] = "loader",
        ["graph"] = "graph",
        ["group"] = "group",
        ["list"] = "list",
        ["button"] = "button",
        ["progress bar"] = "progressBar",
        ["label"] = "label",
        ["movie clip"] = "movieClip",
        ["component"] = "component",
    };

    public static List<PackageEntry> Read(string path) => Parse(File.ReadLines(path), Path.GetFileName(path));

    /// <summary>
    /// Accepts ASCII letters, digits and underscores with no digit first, so a name can go into
    /// generated code and file names as it stands.
    /// </summary>
    public static bool IsIdentifier(string text) => IdentifierRegex().IsMatch(text);

    /// <summary>The packages in binder order, each with its classes in registration order.</summary>
    public static List<PackageEntry> Parse(IEnumerable<string> lines, string fileName)
    {
        var blocks = new List<(string Name, string Id, List<ComponentEntry> Components)>();
        var lineNo = 0;
        foreach (var raw in lines)
        {
            lineNo++;
            var where = $"{fileName}:{lineNo}";
            var hash = raw.IndexOf('#', StringComparison.Ordinal);
            var text = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (text.Length == 0)
            {
                continue;
            }

            if (text.StartsWith("package ", StringComparison.Ordinal))
            {
                var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 3 || !IsIdentifier(parts[1]) || !PackageIdRegex().IsMatch(parts[2]))
                {
                    throw new ManifestException($"{where}: expected 'package <name> <id>' with an id of 8 lower-case letters or digits");
                }

                if (blocks.Any(b => b.Name == parts[1]))
                {
                    throw new ManifestException($"{where}: package {parts[1]} appears twice");
                }

                blocks.Add((parts[1], parts[2], []));
                continue;
            }

            if (blocks.Count == 0)
            {
                throw new ManifestException($"{where}: a component line before the first package line");
            }

            var block = blocks[^1];
            var component = ParseComponent(text, where, block.Name, block.Id);
            if (block.Components.Any(c => c.Name == component.Name))
            {
                throw new ManifestException($"{where}: {block.Name}.{component.Name} appears twice");
            }

            // The order is ordinal, character by character, not by number: ab10c comes before
            // ab9cd because 1 sorts before 9. Equal ids are refused too, so comparing with the
            // last one is enough to keep ids unique in the package.
            if (block.Components.Count > 0 && string.CompareOrdinal(block.Components[^1].ItemId, component.ItemId) >= 0)
            {
                throw new ManifestException($"{where}: item id {component.ItemId} does not follow {block.Components[^1].ItemId}: a package lists its components in ascending item id");
            }

            block.Components.Add(component);
        }

        var packages = blocks.Select(b => new PackageEntry(b.Name, b.Id, b.Components)).ToList();
        CheckClassChildren(packages, fileName);
        return packages;
    }

    private static ComponentEntry ParseComponent(string text, string where, string package, string packageId)
    {
        var cells = text.Split('|').Select(c => c.Trim()).ToArray();
        if (cells.Length != 7)
        {
            throw new ManifestException($"{where}: expected '<component> | <item id> | <base> | <controllers> | <children> | <transitions> | <used by>'");
        }

        var name = cells[0];
        if (!IsIdentifier(name))
        {
            throw new ManifestException($"{where}: '{name}' cannot name a class");
        }

        if (!ItemIdRegex().IsMatch(cells[1]))
        {
            throw new ManifestException($"{where}: item id '{cells[1]}' must be 5 to 7 lower-case letters or digits");
        }

        if (!ChildKind.Bases.ContainsKey(cells[2]))
        {
            throw new ManifestException($"{where}: base '{cells[2]}' is not component, button or progress bar");
        }

        var members = new List<MemberEntry>();
        members.AddRange(Indexes(cells[3], where, "controller").Select(i => new MemberEntry(MemberKind.Controller, i, null, $"c{i}")));
        var children = Children(cells[4], where);
        foreach (var (index, kind) in children)
        {
            string memberName;
            if (kind.IsClass)
            {
                // A class held once gives its own component name to the member; held at 2 and 5,
                // it gives two members, with 2 and 5 added to that name. Adding a second child of
                // a class therefore renames the first member as well.
                var same = children.Count(c => c.Kind.Word == kind.Word);
                memberName = same == 1 ? kind.ClassComponent! : kind.ClassComponent + index.ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                memberName = Prefixes[kind.Word] + index.ToString(CultureInfo.InvariantCulture);
            }

            // C# forbids a member with the name of its enclosing class, so a component button3
            // holding a button at 3 gets the member button3Child.
            if (memberName == name)
            {
                memberName += "Child";
            }

            members.Add(new MemberEntry(MemberKind.Child, index, kind, memberName));
        }

        members.AddRange(Indexes(cells[5], where, "transition").Select(i => new MemberEntry(MemberKind.Transition, i, null, $"t{i}")));
        // A dash stands for no users; a blank cell does not, since it splits into one empty name,
        // which the check below refuses.
        var usedBy = cells[6] == "-" ? [] : cells[6].Split(',').Select(s => s.Trim()).ToList();
        if (usedBy.Any(u => !IsIdentifier(u)))
        {
            throw new ManifestException($"{where}: the users '{cells[6]}' must be class names separated by ', '");
        }

        return new ComponentEntry(package, packageId, name, cells[1], cells[2], members, usedBy);
    }

    private static List<int> Indexes(string cell, string where, string what)
    {
        if (cell == "-")
        {
            return [];
        }

        var list = new List<int>();
        foreach (var part in cell.Split(';'))
        {
            // NumberStyles.None takes digits only, so a sign, an empty part or a number too big
            // for int ends here.
            if (!int.TryParse(part.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var i))
            {
                throw new ManifestException($"{where}: '{part.Trim()}' is not a {what} index");
            }

            Ascending(list, i, where, what);
            list.Add(i);
        }

        return list;
    }

    private static List<(int Index, ChildKind Kind)> Children(string cell, string where)
    {
        var list = new List<(int, ChildKind)>();
        if (cell == "-")
        {
            return list;
        }

        var seen = new List<int>();
        foreach (var raw in cell.Split(';'))
        {
            var part = raw.Trim();
            // Splits at the first space only, as the kind may hold spaces itself: "3 rich text" is
            // index 3 and kind "rich text".
            var space = part.IndexOf(' ', StringComparison.Ordinal);
            if (space <= 0)
            {
                throw new ManifestException($"{where}: '{part}' is not '<index> <kind>'");
            }

            var kind = ChildKind.Parse(part[(space + 1)..], where);
            // A single index gives one piece, read as both first and last; "4..6 text" gives three
            // children, at 4, 5 and 6, that share one kind.
            var range = part[..space].Split("..");
            if (range.Length > 2
                || !int.TryParse(range[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
                || !int.TryParse(range[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
                || last < first)
            {
                throw new ManifestException($"{where}: '{part[..space]}' is not a child index or a run first..last");
            }

            for (var i = first; i <= last; i++)
            {
                Ascending(seen, i, where, "child");
                seen.Add(i);
                list.Add((i, kind));
            }
        }

        return list;
    }

    /// <summary>
    /// Comparing with the last index is enough because the list has been ascending so far. Equal
    /// counts as out of order, which catches repeats and overlapping runs such as 1..3 followed by
    /// 3.
    /// </summary>
    private static void Ascending(List<int> seen, int index, string where, string what)
    {
        if (seen.Count > 0 && seen[^1] >= index)
        {
            throw new ManifestException($"{where}: {what} index {index} does not follow {seen[^1]}: indexes ascend, each once");
        }
    }

    // every class a child names exists, and no component holds itself, however deep
    private static void CheckClassChildren(List<PackageEntry> packages, string fileName)
    {
        var byName = packages.SelectMany(p => p.Components).ToDictionary(c => c.FullName, StringComparer.Ordinal);
        foreach (var c in byName.Values)
        {
            foreach (var m in c.Children.Where(m => m.Child!.IsClass))
            {
                if (!byName.ContainsKey(m.Child!.Word))
                {
                    throw new ManifestException($"{fileName}: {c.FullName} binds child {m.Index} as {m.Child.Word}, which no line declares");
                }
            }
        }

        // Follows class children down from c, looking for c itself. The loop above must run first,
        // since the lookup here relies on each named class being present. The depth limit ends a
        // walk caught in a loop that c is not part of, as when c holds B while B and C hold each
        // other; it also refuses plain nesting of more than 33 levels below c.
        foreach (var c in byName.Values)
        {
            var stack = new Stack<(ComponentEntry Entry, int Depth)>();
            stack.Push((c, 0));
            while (stack.Count > 0)
            {
                var (e, depth) = stack.Pop();
                foreach (var m in e.Children.Where(m => m.Child!.IsClass))
                {
                    if (m.Child!.Word == c.FullName || depth > 32)
                    {
                        throw new ManifestException($"{fileName}: {c.FullName} holds itself through {e.FullName}");
                    }

                    stack.Push((byName[m.Child.Word], depth + 1));
                }
            }
        }
    }

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex IdentifierRegex();

    /// <summary>
    /// The fixed length marks where the item id starts in a url that joins the two ids with nothing
    /// between them, as PackageOutputs.CommonUrl does.
    /// </summary>
    [GeneratedRegex("^[a-z0-9]{8}$")]
    private static partial Regex PackageIdRegex();

    /// <summary>
    /// Shorter than the 8 characters of the ids PackageOutputs makes up, so a manifest id cannot
    /// equal one of them.
    /// </summary>
    [GeneratedRegex("^[a-z0-9]{5,7}$")]
    private static partial Regex ItemIdRegex();
}
