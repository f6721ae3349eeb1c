/*
 * Turns manifest lines of the form "kind Name folder" into module entries, stopping with a
 * ManifestException at the first line that breaks a rule. Read supplies the lines and the file
 * name used in messages, and Parse does the work. The checks run from syntax to disk: word count,
 * kind, class name, suffix, repetition, folder form, then the existence of the folder and the
 * source file. An entry is added only after its line has passed them, so a returned list is fully
 * checked.
 */
using System.Text.RegularExpressions;

namespace FruitMerge.Tools.ModuleGen;

/// <summary>Reads the manifest and checks every line against the client's folders before anything is written.</summary>
public static partial class ManifestReader
{
    public static List<ModuleEntry> Read(string path, string clientRoot) =>
        Parse(File.ReadLines(path), Path.GetFileName(path), clientRoot);

    /// <summary>The entries in manifest order; <paramref name="clientRoot"/> is the folder the folders are under.</summary>
    public static List<ModuleEntry> Parse(IEnumerable<string> lines, string fileName, string clientRoot)
    {
        var entries = new List<ModuleEntry>();
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var lineNo = 0;
        foreach (var raw in lines)
        {
            lineNo++;
            var where = $"{fileName}:{lineNo}";
            // Everything from the first '#' on is dropped, so a line may end in a remark or
            // consist of one.
            var hash = raw.IndexOf('#', StringComparison.Ordinal);
            var text = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (text.Length == 0)
            {
                continue;
            }

            var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3)
            {
                throw new ManifestException($"{where}: expected '<kind> <Name> <folder>'");
            }

            var kind = ModuleKind.All.FirstOrDefault(k => k.Keyword == parts[0])
                ?? throw new ManifestException($"{where}: unknown kind '{parts[0]}' (model, view, ctrl or uictrl)");
            var name = parts[1];
            if (!IdentifierRegex().IsMatch(name))
            {
                throw new ManifestException($"{where}: '{name}' cannot name a class");
            }

            // OfName prefers the longest suffix: "ctrl ShopUICtrl" is refused because the name
            // reads as a uictrl. A bare "Model" has nothing before its suffix and gives null,
            // which is refused too.
            var named = ModuleKind.OfName(name);
            if (named != kind)
            {
                throw new ManifestException($"{where}: {name} is listed as a {kind} but its name does not end in \"{kind.Suffix}\"" +
                    (named is null ? string.Empty : $" (it reads as a {named})"));
            }

            if (!seen.TryAdd(name, where))
            {
                throw new ManifestException($"{where}: {name} appears twice (first at {seen[name]})");
            }

            var folder = parts[2];
            // Identifiers joined by single slashes exclude "..", backslashes and a leading slash,
            // so the path stays relative to clientRoot and ModuleEntry can turn it into a
            // namespace by replacing '/' with '.'.
            if (!FolderRegex().IsMatch(folder))
            {
                throw new ManifestException($"{where}: '{folder}' is not a folder under src/Client written as A/B");
            }

            if (!Directory.Exists(Path.Combine(clientRoot, folder)))
            {
                throw new ManifestException($"{where}: no folder src/Client/{folder}");
            }

            if (!File.Exists(Path.Combine(clientRoot, folder, name + ".cs")))
            {
                throw new ManifestException($"{where}: no file src/Client/{folder}/{name}.cs");
            }

            entries.Add(new ModuleEntry(kind, name, folder));
        }

        return entries;
    }

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex IdentifierRegex();

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*(/[A-Za-z_][A-Za-z0-9_]*)*$")]
    private static partial Regex FolderRegex();
}
