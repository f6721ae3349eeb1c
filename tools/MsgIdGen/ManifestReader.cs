/*
 * Parses the message id manifest into groups of sections and enforces their numbering. Read keeps
 * two pieces of state, the current group and the open section, which keyword lines change and id
 * lines depend on. Each id line is appended to the open section and passed to Check, which
 * compares its number with the one the section's rule gives. After the last line CheckUnique looks
 * for numbers and names shared within a group. The first broken rule throws a ManifestException,
 * so a returned list has passed these checks.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace FruitMerge.Tools.MsgIdGen;

/// <summary>Reads the manifest and checks every numbering rule before anything is written.</summary>
public static partial class ManifestReader
{
    /// <summary>
    /// Names refused on id lines, compared by exact case: "Base" is turned down, "base" is not.
    /// </summary>
    private static readonly HashSet<string> Reserved = ["Name", "Base", "Members", "Index"];

    public static List<MsgGroupDef> Read(string path)
    {
        var groups = new List<MsgGroupDef>();
        MsgGroupDef? group = null;
        MsgSection? section = null;
        var lineNo = 0;
        foreach (var raw in File.ReadLines(path))
        {
            lineNo++;
            var where = $"{Path.GetFileName(path)}:{lineNo}";
            var hash = raw.IndexOf('#', StringComparison.Ordinal);
            // Kept, unlike a plain remark, because it travels with the id line: "101 Login # first
            // step" stores "first step". It is null when the line has no '#'.
            var comment = hash >= 0 ? raw[(hash + 1)..].Trim() : null;
            var text = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (text.Length == 0)
            {
                continue;
            }

            // Splits off the first word only, so the text of an "about" line keeps its inner
            // spaces.
            var parts = text.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // Keyword cases end in continue, which moves on to the next line; a first word that
            // matches none of them falls through and is read as an id line.
            switch (parts[0])
            {
                case "group":
                    var g = parts.Length == 2 ? parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
                    if (g.Length != 2 || !IsIdentifier(g[0]))
                    {
                        throw new ManifestException($"{where}: expected 'group <Name> <Base>'");
                    }

                    group = new MsgGroupDef(g[0], Number(g[1], where));
                    if (groups.Any(x => x.Name == group.Name))
                    {
                        throw new ManifestException($"{where}: group {group.Name} appears twice");
                    }

                    groups.Add(group);
                    // Closes the previous group's section, so ids cannot slip into it before the
                    // new group opens one of its own.
                    section = null;
                    continue;
                case "about":
                    Need(group, where).About = parts.Length == 2 ? parts[1] : string.Empty;
                    continue;
                case "counted":
                    section = Open(Need(group, where), MsgNumbering.Counted, 0);
                    continue;
                case "const":
                    section = Open(Need(group, where), MsgNumbering.Const, 0);
                    continue;
                case "block":
                    // A block without a number passes an empty text to Number, which throws the
                    // usual "not an unsigned number" error.
                    section = Open(Need(group, where), MsgNumbering.Block, Number(parts.Length == 2 ? parts[1] : string.Empty, where));
                    continue;
                case "public":
                    var p = parts.Length == 2 ? parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
                    if (p.Length != 2 || !IsIdentifier(p[0]))
                    {
                        throw new ManifestException($"{where}: expected 'public <Name> <number>'");
                    }

                    // A public line gets a section to itself, and clearing section afterwards
                    // means that ids following it need a new section keyword.
                    var bases = Open(Need(group, where), MsgNumbering.PublicBase, 0);
                    bases.Lines.Add(new MsgIdLine(Number(p[1], where), p[0], comment, IsPublicBase: true));
                    section = null;
                    continue;
            }

            if (section is null)
            {
                throw new ManifestException($"{where}: an id outside a counted, block or const section");
            }

            if (parts.Length != 2)
            {
                throw new ManifestException($"{where}: expected '<number> <Name>' or '<number> -'");
            }

            // A dash uses up a number without naming it, so a counted or block run can step over a
            // gap: "5 A", "6 -", "7 B".
            var name = parts[1] == "-" ? null : parts[1];
            if (name is not null && (!IsIdentifier(name) || Reserved.Contains(name)))
            {
                throw new ManifestException($"{where}: '{name}' cannot name an id");
            }

            // The line must be added before the call, since Check takes the section's last line as
            // the one to test.
            section.Lines.Add(new MsgIdLine(Number(parts[0], where), name, comment, IsPublicBase: false));
            Check(Need(group, where), section, where);
        }

        foreach (var g in groups)
        {
            CheckUnique(g);
        }

        return groups;
    }

    private static MsgSection Open(MsgGroupDef group, MsgNumbering numbering, uint blockBase)
    {
        var section = new MsgSection(numbering, blockBase);
        group.Sections.Add(section);
        return section;
    }

    // checks the line just added against its section's rule
    private static void Check(MsgGroupDef group, MsgSection section, string where)
    {
        var line = section.Lines[^1];
        uint expected;
        switch (section.Numbering)
        {
            // Looks at the counted lines before this one, across earlier counted sections. With
            // Base 1000 the first id must be 1001 and the second 1002; if a block follows and a
            // counted section opens again, its first id must be 1003, as the block's lines are
            // filtered out.
            case MsgNumbering.Counted:
                // one counter for the whole group, as in a class whose counted fields share it
                var before = group.Sections.TakeWhile(s => s != section)
                    .Where(s => s.Numbering == MsgNumbering.Counted)
                    .SelectMany(s => s.Lines)
                    .Concat(section.Lines.Take(section.Lines.Count - 1))
                    .ToList();
                expected = before.Count == 0 ? group.Base + 1 : before[^1].Number + 1;
                break;
            case MsgNumbering.Block:
                // The first line must equal the block's own base and later ones go up by one:
                // "block 2000" wants 2000, then 2001.
                expected = section.Lines.Count == 1 ? section.BlockBase : section.Lines[^2].Number + 1;
                break;
            default:
                // Const ids may take any number here; CheckUnique still tests them for clashes.
                return;
        }

        if (line.Number != expected)
        {
            throw new ManifestException($"{where}: {group.Name} {line.Name ?? "-"} is {line.Number}, its rule gives {expected}");
        }
    }

    private static void CheckUnique(MsgGroupDef group)
    {
        // Seeding both collections with Base stops a line from reusing the group's base number or
        // its name. Numbers and names are compared within one group, so two groups may share them.
        var numbers = new Dictionary<uint, string> { [group.Base] = "Base" };
        var names = new HashSet<string>(StringComparer.Ordinal) { "Base" };
        foreach (var line in group.Sections.SelectMany(s => s.Lines))
        {
            // Unnamed lines take part in the number check but not in the name check, so several
            // dashes are fine as long as their numbers differ.
            var label = line.Name ?? "-";
            if (!numbers.TryAdd(line.Number, label))
            {
                throw new ManifestException($"{group.Name}: {label} and {numbers[line.Number]} share {line.Number}");
            }

            if (line.Name is not null && !names.Add(line.Name))
            {
                throw new ManifestException($"{group.Name}: {line.Name} appears twice");
            }
        }
    }

    private static MsgGroupDef Need(MsgGroupDef? group, string where) =>
        group ?? throw new ManifestException($"{where}: no group line before this one");

    /// <summary>
    /// NumberStyles.None accepts digits only: a sign, inner space or separator fails, and so does a
    /// value above 4294967295.
    /// </summary>
    private static uint Number(string text, string where) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ManifestException($"{where}: '{text}' is not an unsigned number");

    private static bool IsIdentifier(string text) => IdentifierRegex().IsMatch(text);

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex IdentifierRegex();
}
