/*
 * Turns the parsed manifest and the layout hints into the files of the UI packages: one
 * description each, and the pictures these name. Write makes one PackageOutputs for the run and
 * calls WritePackage per package, which gathers dependencies, has Build lay out each component
 * and, for the common package, adds SharedItems. Build hands this object to ComponentLayout, so
 * sizes, shared ids and hints are within its reach, and keeps each result in _built. File names in
 * the descriptions and those of the pictures Write adds are composed separately and must stay in
 * step.
 */
using System.Globalization;
using System.Text;

namespace FruitMerge.Tools.UIBindGen;

/// <summary>
/// Writes a package description for every package: each bound component gets, at every bound index, a child,
/// controller or transition of the bound kind; the free indexes hold its background, a caption or an empty
/// placeholder. Children flow in rows in index order, so nothing overlaps. The shared pieces (pictures, a plain
/// button, label, bar and panel) live in the common package "A000_common", which every other package depends on.
/// </summary>
public sealed class PackageOutputs
{
    public const string Folder = "content/UI";

    public const string CommonPackage = "A000_common";

    // ids of the shared pieces; the manifest's item ids are 5 to 7 characters, these cannot meet them
    private const string RoundPicture = "xpic0001";
    private const string CirclePicture = "xpic0002";
    private const string PlainButton = "xbtn0001";
    private const string PlainBar = "xpb00001";
    private const string PlainLabel = "xlbl0001";
    private const string PlainPanel = "xcom0001";
    private const string CandyPicture = "xpic0003";
    private const string PanelPicture = "xpic0004";
    private const string GroundPicture = "xpic0005";
    /// <summary>
    /// The styles of Look.ButtonStyles take their ids by position, so the seven of them end at
    /// xbtn0007. A tenth style would be given xbtn0010, the id used here.
    /// </summary>
    private const string IconButton = "xbtn0010";
    private const string TileButton = "xbtn0011";

    /// <summary>An icon-only button and a tile (icon over a small title).</summary>
    public static readonly (float W, float H) IconButtonSize = (104f, 104f);
    public static readonly (float W, float H) TileButtonSize = (152f, 144f);

    private readonly LayoutHints _hints;
    private readonly Dictionary<string, ComponentEntry> _components;
    /// <summary>
    /// Full names of the classes that some component holds as a child; without a layout hint,
    /// ModeOf does not take these for popups.
    /// </summary>
    private readonly HashSet<string> _childClasses;
    private readonly Dictionary<string, Built> _built = new(StringComparer.Ordinal);
    private readonly string _commonId;

    public PackageOutputs(IReadOnlyList<PackageEntry> packages, LayoutHints hints)
    {
        _hints = hints;
        _components = packages.SelectMany(p => p.Components).ToDictionary(c => c.FullName, StringComparer.Ordinal);
        _childClasses = packages.SelectMany(p => p.Components).SelectMany(c => c.Children)
            .Where(m => m.Child!.IsClass).Select(m => m.Child!.Word).ToHashSet(StringComparer.Ordinal);
        // Looked up before any description is made, because the other packages refer to the shared
        // pieces by this id.
        _commonId = packages.FirstOrDefault(p => p.Name == CommonPackage)?.Id
            ?? throw new ManifestException($"the manifest has no package {CommonPackage}, which holds the shared pieces");
    }

    public static List<GeneratedFile> Write(IReadOnlyList<PackageEntry> packages, LayoutHints hints)
    {
        var writer = new PackageOutputs(packages, hints);
        var files = packages.Select(p => GeneratedFile.Text($"{Folder}/{p.Name}.json", writer.WritePackage(p))).ToList();
        files.Add(new GeneratedFile($"{Folder}/{CommonPackage}/round.png", Pictures.RoundedBox()));
        files.Add(new GeneratedFile($"{Folder}/{CommonPackage}/circle.png", Pictures.Circle()));
        files.Add(new GeneratedFile($"{Folder}/{CommonPackage}/candy.png", Pictures.CandyButton()));
        files.Add(new GeneratedFile($"{Folder}/{CommonPackage}/panel.png", Pictures.Panel()));
        files.Add(new GeneratedFile($"{Folder}/{CommonPackage}/ground.png", Pictures.Gradient(Look.GroundTop, Look.GroundBottom)));
        foreach (var icon in Icons.Names)
        {
            files.Add(new GeneratedFile($"{Folder}/{CommonPackage}/ico_{icon}.png", Icons.Draw(icon)));
        }

        // Pictures the layout asks for go in the folder of their own package; WritePackage
        // declares the item with the same name and .png.
        foreach (var (package, name, icon) in hints.Pictures)
        {
            files.Add(new GeneratedFile($"{Folder}/{package}/{name}.png", Icons.Draw(icon)));
        }
        return files;
    }

    /// <summary>How the component covers the screen: a view's main component unless the layout says otherwise.</summary>
    public ViewMode ModeOf(ComponentEntry c) =>
        _hints.Views.TryGetValue(c.FullName, out var mode) ? mode
        : c.Base == "component" && !_childClasses.Contains(c.FullName) && c.UsedBy.Any(u => u.EndsWith("UI", StringComparison.Ordinal)) ? ViewMode.Popup
        : ViewMode.None;

    /// <summary>The laid-out size of a component.</summary>
    public (float W, float H) SizeOf(ComponentEntry c)
    {
        // Lays the component out if that has not happened yet, so a size can be asked for before
        // the component's package is written.
        var b = Build(c);
        return (b.W, b.H);
    }

    public string WritePackage(PackageEntry p)
    {
        var isCommon = p.Name == CommonPackage;
        var dependencies = new List<Json>();
        if (!isCommon)
        {
            dependencies.Add(new Json().Add("id", _commonId).Add("name", CommonPackage));
        }

        // Instances gives, per component, the full names of components the layout refers to. Each
        // of their packages is listed once, in the order met; the package itself and the common
        // one, handled above, are left out. A full name the manifest does not declare makes the
        // lookup throw.
        foreach (var other in p.Components.SelectMany(c => _hints.Instances.GetValueOrDefault(c.FullName)?.Values.AsEnumerable() ?? [])
            .Select(full => _components[full]).Where(o => o.Package != p.Name && o.Package != CommonPackage)
            .Select(o => (o.Package, o.PackageId)).Distinct())
        {
            dependencies.Add(new Json().Add("id", other.PackageId).Add("name", other.Package));
        }

        var sb = new StringBuilder();
        sb.Append("{\n");
        // JSON itself has no comments, so whatever loads this text must accept // lines.
        sb.Append("  // written by tools/UIBindGen from tools/UIBindGen/Packages.txt and Layout.txt: edit those and run the tool\n");
        // Name and id go in without escaping, which works because ManifestReader lets through only
        // letters, digits and underscores.
        sb.Append(CultureInfo.InvariantCulture, $"  \"name\": \"{p.Name}\",\n");
        sb.Append(CultureInfo.InvariantCulture, $"  \"id\": \"{p.Id}\",\n");
        if (dependencies.Count > 0)
        {
            sb.Append("  \"dependencies\": ");
            Json.Write(sb, dependencies);
            sb.Append(",\n");
        }

        sb.Append("  \"items\": [\n");
        var items = p.Components.Select(c => Build(c).Item).ToList();
        if (isCommon)
        {
            items.AddRange(SharedItems());
        }

        var pictures = _hints.Pictures.Where(h => h.Package == p.Name).ToList();
        for (var i = 0; i < pictures.Count; i++)
        {
            // Ids count the package's own pictures from 1, so the second is xico0002, and moving a
            // picture in the layout changes its id. The prefix keeps them apart from the xsic ids
            // of the common icon set.
            var id = "xico" + (i + 1).ToString("0000", CultureInfo.InvariantCulture);
            items.Add(Item(new Json().Add("id", id).Add("name", pictures[i].Name).Add("type", "image").Add("file", pictures[i].Name + ".png"), []));
        }

        for (var i = 0; i < items.Count; i++)
        {
            sb.Append(items[i]);
            sb.Append(i < items.Count - 1 ? ",\n" : "\n");
        }

        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    private Built Build(ComponentEntry c)
    {
        if (_built.TryGetValue(c.FullName, out var done))
        {
            return done;
        }

        // The result is stored only once the layout is done, so a component whose layout asked for
        // its own size, directly or through a child, would recurse without end. ManifestReader
        // refuses class children that form such a loop.
        var built = new ComponentLayout(this, c).Build();
        _built[c.FullName] = built;
        return built;
    }

    internal (float W, float H) ClassSize(string fullName) => SizeOf(_components[fullName]);

    internal ComponentEntry Component(string fullName) => _components[fullName];

    internal LayoutHints Hints => _hints;

    /// <summary>A child of an item of the common package, named from the package <paramref name="from"/>.</summary>
    internal Json Shared(string from, string itemId)
    {
        // Inside the common package the item id alone is enough; from elsewhere the reference
        // carries the package id too.
        var j = new Json().Add("src", itemId);
        return from == CommonPackage ? j : j.Add("pkg", _commonId);
    }

    internal string CommonUrl(string itemId) => "ui://" + _commonId + itemId;

    internal static string RoundPictureId => RoundPicture;

    internal static string CirclePictureId => CirclePicture;

    internal static string PlainButtonId => PlainButton;

    internal static string PlainBarId => PlainBar;

    internal static string PlainLabelId => PlainLabel;

    internal static string PlainPanelId => PlainPanel;

    internal static string CandyPictureId => CandyPicture;

    internal static string PanelPictureId => PanelPicture;

    internal static string GroundPictureId => GroundPicture;

    internal static string IconButtonId => IconButton;

    internal static string TileButtonId => TileButton;

    /// <summary>The shared button of a style.</summary>
    internal static string StyledButtonId(string style) => style == "primary" ? PlainButton
        : "xbtn" + (Look.ButtonStyles.Keys.ToList().IndexOf(style) + 1).ToString("0000", CultureInfo.InvariantCulture);

    /// <summary>The item id of an icon of the set in the common package.</summary>
    internal static string IconId(string icon) => "xsic" + (Icons.Names.ToList().IndexOf(icon) + 1).ToString("0000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Yields the common package's own pieces: pictures first, then the buttons, bar, label and
    /// panel that tint them. WritePackage appends these after the package's manifest components.
    /// </summary>
    private IEnumerable<string> SharedItems()
    {
        var size = new Json().Add("types", new[] { "Size" });
        // A tinted picture filling w by h, or drawn in by inset on all four sides: 400 by 48 with
        // inset 4 sits at (4, 4) and is 392 by 40.
        Json Fill(string name, string itemId, string colour, float w, float h, float inset = 0f) => Shared(CommonPackage, itemId)
            .Add("name", name).Add("xy", inset > 0f ? new[] { inset, inset } : null).Add("size", new[] { w - (2 * inset), h - (2 * inset) })
            .Add("image", new Json().Add("color", colour)).Add("relations", new[] { size });
        Json Title(float w, float h, string colour, float fontSize, float x = 0f, float y = 0f) => new Json().Add("kind", "text").Add("name", "title")
            .Add("xy", x > 0f || y > 0f ? new[] { x, y } : null).Add("size", new[] { w, h }).Add("touchable", false)
            .Add("text", StyledText(Look.TitleFont, fontSize, colour, "center").Add("autoSize", "shrink"))
            .Add("relations", new[] { size });

        // The slice lines sit at the corner radius of the pictures: 20 from each edge of 64,
        // leaving a middle of 24 to stretch while the round corners keep their shape. The circle
        // and the ground have no corners to keep and get no slices.
        var s9 = new[] { Pictures.Corner, Pictures.Corner, Pictures.Corner, Pictures.Corner };
        yield return Item(new Json().Add("id", RoundPicture).Add("name", "pic_round").Add("type", "image").Add("file", "round.png").Add("scale9", s9), []);
        yield return Item(new Json().Add("id", CirclePicture).Add("name", "pic_circle").Add("type", "image").Add("file", "circle.png"), []);
        yield return Item(new Json().Add("id", CandyPicture).Add("name", "pic_candy").Add("type", "image").Add("file", "candy.png").Add("scale9", s9), []);
        yield return Item(new Json().Add("id", PanelPicture).Add("name", "pic_panel").Add("type", "image").Add("file", "panel.png").Add("scale9", s9), []);
        yield return Item(new Json().Add("id", GroundPicture).Add("name", "pic_ground").Add("type", "image").Add("file", "ground.png"), []);
        foreach (var icon in Icons.Names)
        {
            yield return Item(new Json().Add("id", IconId(icon)).Add("name", "ico_" + icon).Add("type", "image").Add("file", $"ico_{icon}.png"), []);
        }

        var bw = Look.ButtonWidth;
        var bh = Look.ButtonHeight;
        Json Button(string id, string name, float w, float h) => new Json().Add("id", id).Add("name", name).Add("type", "component").Add("kind", "button")
            .Add("size", new[] { w, h }).Add("button", new Json().Add("pressScale", 0.95f)).Add("controllers", new[] { ButtonController() });
        foreach (var (style, (fill, title)) in Look.ButtonStyles)
        {
            // The title box is 216 by 84 at (12, 2), so it ends at 86 of 96 and stays above the
            // 9-pixel lip that CandyButton shades at the bottom. The lip lies inside the 20-pixel
            // bottom slice, so it does not grow with the button. StyledButtonId gives "primary"
            // the PlainButton id.
            yield return Item(Button(StyledButtonId(style), style == "primary" ? "btn_plain" : "btn_" + style, bw, bh),
                [Fill("bg", CandyPicture, fill, bw, bh).ToString(), Title(bw - 24f, bh - 12f, title, Look.ButtonSize, 12f, 2f).ToString()]);
        }

        Json Icon(float x, float y, float w, float h) => new Json().Add("kind", "loader").Add("name", "icon").Add("xy", new[] { x, y }).Add("size", new[] { w, h })
            .Add("touchable", false).Add("loader", new Json().Add("fill", "ScaleMatchHeight").Add("align", "center").Add("valign", "middle"));
        var (iw, ih) = IconButtonSize;
        // The icon box is 72 square with 12 above and 20 below, which lifts it clear of the lip.
        yield return Item(Button(IconButton, "btn_icon", iw, ih),
            [Fill("bg", CandyPicture, "#FFFFFF", iw, ih).ToString(), Icon(16f, 12f, iw - 32f, ih - 32f).ToString()]);
        var (tw, th) = TileButtonSize;
        // The icon box, 80 square, is centred across 152 and ends at 90; the title starts at 92
        // and ends at 132, 12 above the bottom edge. The tile is white, so its title is in ink.
        yield return Item(Button(TileButton, "btn_tile", tw, th),
            [Fill("bg", CandyPicture, "#FFFFFF", tw, th).ToString(), Icon(36f, 10f, tw - 72f, 80f).ToString(), Title(tw - 12f, 40f, Look.Ink, Look.SmallSize, 6f, 92f).ToString()]);

        const float pw = 400f;
        const float ph = 48f;
        // The bar lies 4 inside the track, while the title spans the whole 400 by 48; a value of
        // 50 out of 100 is the starting state.
        yield return Item(
            new Json().Add("id", PlainBar).Add("name", "pb_plain").Add("type", "component").Add("kind", "progressBar").Add("size", new[] { pw, ph })
                .Add("progressBar", new Json().Add("max", 100).Add("value", 50)),
            [Fill("bg", RoundPicture, Look.Track, pw, ph).ToString(), Fill("bar", RoundPicture, Look.Money, pw, ph, 4f).ToString(), Title(pw, ph, Look.OnColour, Look.SmallSize).ToString()]);

        var lh = 56f;
        yield return Item(
            new Json().Add("id", PlainLabel).Add("name", "lbl_plain").Add("type", "component").Add("kind", "label").Add("size", new[] { bw, lh }),
            [Fill("bg", RoundPicture, Look.Card, bw, lh).ToString(), Title(bw, lh, Look.Ink, Look.BodySize).ToString()]);

        yield return Item(
            new Json().Add("id", PlainPanel).Add("name", "com_plain").Add("type", "component").Add("size", new[] { 160f, bh }),
            [Fill("bg", RoundPicture, Look.Card, 160f, bh).ToString()]);
    }

    /// <summary>Text settings in the look: white titles on colour get a dark edge.</summary>
    internal static Json StyledText(string font, float fontSize, string colour, string align)
    {
        var j = new Json().Add("font", font).Add("fontSize", fontSize).Add("color", colour).Add("align", align).Add("valign", "middle");
        // Decided by the text colour alone, compared as an exact string, whatever lies behind the
        // text.
        return colour == Look.OnColour ? j.Add("strokeColor", Look.TitleStroke).Add("stroke", 2f) : j;
    }

    internal static Json ButtonController() => new Json().Add("name", "button").Add("pages", new[] { "up", "down" });

    /// <summary>An item as the description shows it: its settings on one line, then one child or transition a line.</summary>
    internal static string Item(Json head, IReadOnlyList<string> children, IReadOnlyList<string>? transitions = null)
    {
        var text = head.ToString();
        var sb = new StringBuilder("    ");
        // Cuts the closing space and brace of the head so that lists can be added before the last
        // append closes it again. This relies on Json's text ending in just those two characters,
        // and on the head having at least one setting, since each list starts with a comma.
        sb.Append(text[..^2]);
        void List(string key, IReadOnlyList<string> list)
        {
            sb.Append(CultureInfo.InvariantCulture, $",\n      \"{key}\": [\n");
            for (var i = 0; i < list.Count; i++)
            {
                sb.Append("        ");
                sb.Append(list[i]);
                sb.Append(i < list.Count - 1 ? ",\n" : "\n");
            }

            sb.Append("      ]");
        }

        // An empty list writes no key, and an item with neither list stays on a single line.
        if (children.Count > 0)
        {
            List("children", children);
        }

        if (transitions is { Count: > 0 })
        {
            List("transitions", transitions);
        }

        sb.Append(children.Count > 0 || transitions is { Count: > 0 } ? "\n    }" : " }");
        return sb.ToString();
    }

    /// <summary>
    /// The item text ready for WritePackage, with the size that SizeOf and ClassSize hand out.
    /// </summary>
    internal sealed record Built(string Item, float W, float H);
}
