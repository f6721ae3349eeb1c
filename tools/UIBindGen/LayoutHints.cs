using System.Globalization;

namespace FruitMerge.Tools.UIBindGen;

/// <summary>
/// The few layout choices the manifest cannot make, read from Layout.txt: how a view covers the screen, a fixed
/// size, an instance of another package's component at a bound index, a list's default item, a view's caption.
/// </summary>
public sealed class LayoutHints
{
    public Dictionary<string, ViewMode> Views { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, (float W, float H)> Sizes { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the class of another package made there.</summary>
    public Dictionary<string, Dictionary<int, string>> Instances { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then list index: the component of the same package each entry is made of.</summary>
    public Dictionary<string, Dictionary<int, string>> ListItems { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Captions { get; } = new(StringComparer.Ordinal);

    /// <summary>By component: the widest a row of its children may be.</summary>
    public Dictionary<string, float> RowWidths { get; } = new(StringComparer.Ordinal);

    public static LayoutHints Read(string path, IReadOnlyList<PackageEntry> packages) =>
        Parse(File.ReadLines(path), Path.GetFileName(path), packages);

    public static LayoutHints Parse(IEnumerable<string> lines, string fileName, IReadOnlyList<PackageEntry> packages)
    {
        var components = packages.SelectMany(p => p.Components).ToDictionary(c => c.FullName, StringComparer.Ordinal);
        var hints = new LayoutHints();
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

            var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !components.TryGetValue(parts[0], out var c))
            {
                throw new ManifestException($"{where}: expected '<package>.<component> <setting> ...' naming a component of the manifest");
            }

            switch (parts[1])
            {
                case "view" when parts.Length == 3 && Enum.TryParse<ViewMode>(parts[2], true, out var mode):
                    hints.Views[c.FullName] = mode;
                    break;
                case "size" when parts.Length == 4 && Num(parts[2]) is { } w && Num(parts[3]) is { } h:
                    hints.Sizes[c.FullName] = (w, h);
                    break;
                case "child" when parts.Length == 4 && Index(parts[2]) is { } i && components.TryGetValue(parts[3], out var other):
                    var bound = c.Children.FirstOrDefault(m => m.Index == i)
                        ?? throw new ManifestException($"{where}: {c.FullName} binds no child {i}");
                    if (bound.Child!.IsClass || !ChildKind.Bases.TryGetValue(bound.Child.Word, out var type) || type != other.BaseType)
                    {
                        throw new ManifestException($"{where}: child {i} of {c.FullName} is bound as {bound.Child.Word}; {other.FullName} is a {other.Base}");
                    }

                    Add(hints.Instances, c.FullName, i, other.FullName);
                    break;
                case "list" when parts.Length == 4 && Index(parts[2]) is { } li:
                    if (c.Children.FirstOrDefault(m => m.Index == li) is not { Child.Word: "list" })
                    {
                        throw new ManifestException($"{where}: child {li} of {c.FullName} is not a bound list");
                    }

                    if (!components.ContainsKey(c.Package + "." + parts[3]))
                    {
                        throw new ManifestException($"{where}: package {c.Package} has no component class {parts[3]}");
                    }

                    Add(hints.ListItems, c.FullName, li, parts[3]);
                    break;
                case "row" when parts.Length == 3 && Num(parts[2]) is { } rw:
                    hints.RowWidths[c.FullName] = rw;
                    break;
                case "caption" when parts.Length >= 3:
                    hints.Captions[c.FullName] = string.Join(' ', parts[2..]);
                    break;
                default:
                    throw new ManifestException($"{where}: '{string.Join(' ', parts[1..])}' is not view popup|top|full|none, size <w> <h>, row <width>, child <index> <package>.<component>, list <index> <component> or caption <text>");
            }
        }

        return hints;
    }

    private static void Add(Dictionary<string, Dictionary<int, string>> map, string key, int index, string value)
    {
        if (!map.TryGetValue(key, out var byIndex))
        {
            map[key] = byIndex = [];
        }

        byIndex[index] = value;
    }

    private static float? Num(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0f && float.IsFinite(v) ? v : null;

    private static int? Index(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : null;
}

/// <summary>How a view's main component covers the 720 × 1280 screen.</summary>
public enum ViewMode
{
    /// <summary>Not a view: sized to its content.</summary>
    None,

    /// <summary>A panel in the middle of the screen; the rest lets touches through.</summary>
    Popup,

    /// <summary>A panel along the top edge; the rest lets touches through.</summary>
    Top,

    /// <summary>The panel fills the screen.</summary>
    Full,
}
