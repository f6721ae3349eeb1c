using System.Globalization;

namespace FruitMerge.Tools.UIBindGen;

/// <summary>
/// The few layout choices the manifest cannot make, read from Layout.txt: how a view covers the screen, a fixed
/// size, an instance of another package's component at a bound index, a list's default item, a view's caption.
/// </summary>
public sealed partial class LayoutHints
{
    public Dictionary<string, ViewMode> Views { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, (float W, float H)> Sizes { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the class of another package made there.</summary>
    public Dictionary<string, Dictionary<int, string>> Instances { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then list index: the component of the same package each entry is made of.</summary>
    public Dictionary<string, Dictionary<int, string>> ListItems { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Captions { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the name the child has in the package.</summary>
    public Dictionary<string, Dictionary<int, string>> ChildNames { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then controller index: the controller's name.</summary>
    public Dictionary<string, Dictionary<int, string>> ControllerNames { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then controller index: how many pages the controller has (4 when not said).</summary>
    public Dictionary<string, Dictionary<int, string>> ControllerPages { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then transition index: labels put at the transition's end.</summary>
    public Dictionary<string, Dictionary<int, string>> EndLabels { get; } = new(StringComparer.Ordinal);

    /// <summary>By component: a file of its transitions, written out as they stand.</summary>
    public Dictionary<string, string> TransitionFiles { get; } = new(StringComparer.Ordinal);

    /// <summary>Pictures of a package: item name and the icon of the set drawn for it.</summary>
    public List<(string Package, string Name, string Icon)> Pictures { get; } = [];

    /// <summary>By component, then child index: a fixed place out of the flow, with its size when given.</summary>
    public Dictionary<string, Dictionary<int, (float X, float Y, float W, float H)>> Places { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the text shown (a text's words, a button's title).</summary>
    public Dictionary<string, Dictionary<int, string>> Texts { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the button style of a plain button.</summary>
    public Dictionary<string, Dictionary<int, string>> Styles { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the picture (an item of a package's pictures) an image, loader or button shows.</summary>
    public Dictionary<string, Dictionary<int, string>> ChildIcons { get; } = new(StringComparer.Ordinal);

    /// <summary>By component: the order its flowing children take, by index (the rest follow in index order).</summary>
    public Dictionary<string, List<int>> Orders { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the font (a shipped alias) of a text.</summary>
    public Dictionary<string, Dictionary<int, string>> Fonts { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the font size of a text.</summary>
    public Dictionary<string, Dictionary<int, string>> FontSizes { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the colour of a graph or picture ("#RRGGBB" or "#RRGGBBAA").</summary>
    public Dictionary<string, Dictionary<int, string>> Colours { get; } = new(StringComparer.Ordinal);

    /// <summary>By component: the child whose rectangle is a hole in the rest (drawn and touched everywhere else).</summary>
    public Dictionary<string, int> Holes { get; } = new(StringComparer.Ordinal);

    /// <summary>By component, then child index: the controller index and the pages of it on which the child shows.</summary>
    public Dictionary<string, Dictionary<int, (int Controller, List<int> Pages)>> Shows { get; } = new(StringComparer.Ordinal);

    /// <summary>By component: the widest a row of its children may be.</summary>
    public Dictionary<string, float> RowWidths { get; } = new(StringComparer.Ordinal);

    /// <summary>By component: the transitions of its file, one compact JSON object each.</summary>
    public Dictionary<string, List<string>> TransitionTexts { get; } = new(StringComparer.Ordinal);

    public static LayoutHints Read(string path, IReadOnlyList<PackageEntry> packages)
    {
        var hints = Parse(File.ReadLines(path), Path.GetFileName(path), packages);
        var components = packages.SelectMany(p => p.Components).ToDictionary(c => c.FullName, StringComparer.Ordinal);
        foreach (var (component, file) in hints.TransitionFiles)
        {
            var full = Path.Combine(Path.GetDirectoryName(path)!, file);
            List<string> list;
            try
            {
                using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(full), new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip });
                if (doc.RootElement.ValueKind != System.Text.Json.JsonValueKind.Array
                    || doc.RootElement.EnumerateArray().Any(e => e.ValueKind != System.Text.Json.JsonValueKind.Object || !e.TryGetProperty("name", out _)))
                {
                    throw new ManifestException($"{file}: expected an array of transitions, each with a name");
                }

                list = doc.RootElement.EnumerateArray().Select(e => System.Text.Json.JsonSerializer.Serialize(e)).ToList();
            }
            catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException)
            {
                throw new ManifestException($"{file}: {ex.Message}");
            }

            var needed = components[component].Transitions.Select(t => t.Index + 1).DefaultIfEmpty(0).Max();
            if (list.Count < needed)
            {
                throw new ManifestException($"{file}: {component} binds {needed} transitions; the file has {list.Count}");
            }

            hints.TransitionTexts[component] = list;
        }

        return hints;
    }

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
            if (parts.Length == 4 && parts[1] == "picture" && packages.Any(p => p.Name == parts[0]))
            {
                if (!(ManifestReader.IsIdentifier(parts[2]) || parts[2].All(char.IsAsciiDigit)) || !Icons.Has(parts[3]))
                {
                    throw new ManifestException($"{where}: expected '<package> picture <item name> <icon>', the icon one of {string.Join(", ", Icons.Names)}");
                }

                hints.Pictures.Add((parts[0], parts[2], parts[3]));
                continue;
            }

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
                case "name" when parts.Length == 4 && Index(parts[2]) is { } ni && ManifestReader.IsIdentifier(parts[3]):
                    Add(hints.ChildNames, c.FullName, ni, parts[3]);
                    break;
                case "controller" when parts.Length == 4 && Index(parts[2]) is { } ci && ManifestReader.IsIdentifier(parts[3]):
                    Add(hints.ControllerNames, c.FullName, ci, parts[3]);
                    break;
                case "pages" when parts.Length == 4 && Index(parts[2]) is { } gi && Index(parts[3]) is >= 2 and <= 16:
                    Add(hints.ControllerPages, c.FullName, gi, parts[3]);
                    break;
                case "label" when parts.Length == 4 && Index(parts[2]) is { } ti && c.Transitions.Any(t => t.Index >= ti):
                    Add(hints.EndLabels, c.FullName, ti, parts[3]);
                    break;
                case "transitions" when parts.Length == 3 && FileRegex().IsMatch(parts[2]):
                    hints.TransitionFiles[c.FullName] = parts[2];
                    break;
                case "place" when parts.Length is 5 or 7 && Index(parts[2]) is { } pi && Coordinate(parts[3]) is { } px && Coordinate(parts[4]) is { } py:
                    if (!hints.Places.TryGetValue(c.FullName, out var places))
                    {
                        hints.Places[c.FullName] = places = [];
                    }

                    if (parts.Length == 7 && (Num(parts[5]) is not { } pw || Num(parts[6]) is not { } ph))
                    {
                        throw new ManifestException($"{where}: a place's size is two positive numbers");
                    }

                    places[pi] = (px, py, parts.Length == 7 ? Num(parts[5])!.Value : 0f, parts.Length == 7 ? Num(parts[6])!.Value : 0f);
                    break;
                case "text" when parts.Length >= 4 && Index(parts[2]) is { } xi:
                    Add(hints.Texts, c.FullName, xi, string.Join(' ', parts[3..]));
                    break;
                case "style" when parts.Length == 4 && Index(parts[2]) is { } si && Look.ButtonStyles.ContainsKey(parts[3]):
                    Add(hints.Styles, c.FullName, si, parts[3]);
                    break;
                case "icon" when parts.Length == 4 && Index(parts[2]) is { } ii:
                    Add(hints.ChildIcons, c.FullName, ii, parts[3]);
                    break;
                case "order" when parts.Length >= 3 && parts[2..].All(x => Index(x) is not null):
                    hints.Orders[c.FullName] = parts[2..].Select(x => Index(x)!.Value).ToList();
                    break;
                case "font" when parts.Length == 4 && Index(parts[2]) is { } oi && parts[3] is "baloo" or "framd" or "comic" or "Impact":
                    Add(hints.Fonts, c.FullName, oi, parts[3]);
                    break;
                case "fontsize" when parts.Length == 4 && Index(parts[2]) is { } fi && Num(parts[3]) is { } fs && fs >= 24f:
                    Add(hints.FontSizes, c.FullName, fi, parts[3]);
                    break;
                case "colour" when parts.Length == 4 && Index(parts[2]) is { } ki && LongColourRegex().IsMatch(parts[3]):
                    Add(hints.Colours, c.FullName, ki, "#" + parts[3]);
                    break;
                case "hole" when parts.Length == 3 && Index(parts[2]) is { } hi && c.Children.Any(m => m.Index == hi && m.Child!.Word == "graph"):
                    hints.Holes[c.FullName] = hi;
                    break;
                case "show" when parts.Length >= 5 && Index(parts[2]) is { } wi && Index(parts[3]) is { } wc && parts[4..].All(x => Index(x) is < 4):
                    if (!c.Controllers.Any(m => m.Index == wc))
                    {
                        throw new ManifestException($"{where}: {c.FullName} binds no controller {wc}");
                    }

                    if (!hints.Shows.TryGetValue(c.FullName, out var shows))
                    {
                        hints.Shows[c.FullName] = shows = [];
                    }

                    shows[wi] = (wc, parts[4..].Select(x => Index(x)!.Value).ToList());
                    break;
                case "row" when parts.Length == 3 && Num(parts[2]) is { } rw:
                    hints.RowWidths[c.FullName] = rw;
                    break;
                case "caption" when parts.Length >= 3:
                    hints.Captions[c.FullName] = string.Join(' ', parts[2..]);
                    break;
                default:
                    throw new ManifestException($"{where}: '{string.Join(' ', parts[1..])}' is not view popup|top|full|none, size <w> <h>, row <width>, child <index> <package>.<component>, list <index> <component>, name <index> <name>, controller <index> <name>, label <transition> <label>, transitions <file>, place <index> <x> <y> [<w> <h>], text <index> <words>, style <index> <style>, icon <index> <picture>, fontsize <index> <px, 24 or more>, font <index> baloo|framd|comic|Impact, order <index>..., colour <index> <RRGGBB[AA]>, hole <graph index>, show <index> <controller> <page>... or caption <text>");
            }
        }

        return hints;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_.-]*\.json$")]
    private static partial System.Text.RegularExpressions.Regex FileRegex();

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

    private static float? Coordinate(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;

    [System.Text.RegularExpressions.GeneratedRegex("^[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?$")]
    private static partial System.Text.RegularExpressions.Regex LongColourRegex();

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
