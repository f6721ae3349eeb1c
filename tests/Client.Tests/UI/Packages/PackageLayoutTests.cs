/*
 * Builds the components of each package without a screen and measures them as laid out. For one
 * package the test runs its binder, loads it, creates its components and sends each through Walk,
 * which goes down the tree and adds its findings to one shared list. Two further tests look
 * closely at single buttons. The factory and the package list are static, so they are emptied
 * around each test.
 */
using FruitMerge.Client.UI.Packages;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.UI;
using FruitMerge.Tools.UIBindGen;

namespace FruitMerge.Client.Tests.UI.Packages;

/// <summary>
/// Every component of every package, as built at the 720 × 1280 design size: text of at least 24 px, buttons at
/// least 88 px tall, siblings that do not cover each other, and views that stay on the screen.
/// </summary>
public sealed class PackageLayoutTests : IDisposable
{
    /// <summary>
    /// Slack for rounding, in pixels: text of 23.5 px still passes the 24 px rule, and siblings may
    /// overlap by half a pixel.
    /// </summary>
    private const float Epsilon = 0.5f;

    private static readonly List<PackageEntry> Manifest = Outputs.Read(FindRoot()).Packages;

    private readonly HeadlessHost _host = new();

    public PackageLayoutTests()
    {
        UIObjectFactory.Clear();
        UIPackage.RemoveAllPackages();
    }

    public static TheoryData<string> PackageNames => [.. Manifest.Select(p => p.Name)];

    public void Dispose()
    {
        UIObjectFactory.Clear();
        UIPackage.RemoveAllPackages();
        _host.Dispose();
    }

    [Theory]
    [MemberData(nameof(PackageNames))]
    public void Every_component_is_readable_touchable_and_laid_out_without_overlaps(string packageName)
    {
        // its own classes: after every binder, G025_vip's URLs make NM_vip's classes, which its components do not fit
        typeof(PackageBinders).Assembly.GetType($"{packageName}.{packageName}Binder")!.GetMethod("BindAll")!.Invoke(null, null);
        Assert.NotNull(UIPackage.AddPackage("UI/" + packageName, _host.Runtime.Content));
        var faults = new List<string>();
        foreach (var entry in Manifest.Single(p => p.Name == packageName).Components)
        {
            var obj = UIPackage.CreateObject(packageName, entry.Name)!;
            // A component of exactly the design size is taken as a full view. Smaller ones are
            // placed by their parents, so on their own they have no screen to leave.
            var isView = obj.width == 720f && obj.height == 1280f;
            Walk(obj, 0f, 0f, 1f, entry.FullName, isView, faults);
        }

        // Faults are gathered and shown together, so one run lists the whole package's problems.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_cash_out_badge_shows_its_dot_only_on_page_1_of_its_controller()
    {
        G002_basicInfo.G002_basicInfoBinder.BindAll();
        Assert.NotNull(UIPackage.AddPackage("UI/G002_basicInfo", _host.Runtime.Content));
        var pp = (G002_basicInfo.btn_pp)UIPackage.CreateObject("G002_basicInfo", "btn_pp")!;
        // The gear is connected while the controller's current page is one the child is shown on.
        // The badge starts on page 0, where the dot is hidden.
        var dot = pp.com_cashout.GetChildAt(0).gearDisplay;
        Assert.False(dot.connected);

        pp.com_cashout.c0.selectedIndex = 1;
        Assert.True(dot.connected);

        pp.com_cashout.c0.selectedIndex = 0;
        Assert.False(dot.connected);
    }

    [Fact]
    public void The_lobby_buttons_of_their_own_show_an_icon_over_the_records_title_and_a_word_over_the_stage()
    {
        G001_main.G001_mainBinder.BindAll();
        Assert.NotNull(UIPackage.AddPackage("UI/G001_main", _host.Runtime.Content));
        var record = (G001_main.btn_record)UIPackage.CreateObject("G001_main", "btn_record")!;
        var icon = Assert.IsType<GImage>(record.GetChildAt(1));
        var title = Assert.IsType<GTextField>(record.GetChild("title"));
        Assert.Equal("Records", title.text);
        // The icon's lower edge may touch the title's upper edge but not pass it.
        Assert.True(icon.y + icon.height <= title.y);

        var play = (G001_main.btn_play)UIPackage.CreateObject("G001_main", "btn_play")!;
        var word = Assert.IsType<GTextField>(play.GetChildAt(1));
        Assert.Equal("Play", word.text);
        Assert.True(word.y + word.height <= play.text3.y);
    }

    /// <summary>
    /// Position and scale are those reached from the root, not the object's own. Text of 30 px
    /// inside a parent scaled by 0.5 counts as 15 px and is a fault.
    /// </summary>
    private static void Walk(GObject obj, float x, float y, float scale, string path, bool onScreen, List<string> faults)
    {
        var w = obj.width * scale;
        var h = obj.height * scale;
        if (obj is GTextField text && text.fontSize * scale < 24f - Epsilon)
        {
            faults.Add($"{path}: text of {text.fontSize * scale} px");
        }

        if (obj is GButton && h < 88f - Epsilon)
        {
            faults.Add($"{path}: a button {h} px tall");
        }

        if (onScreen && w > 0f && h > 0f && (x < -Epsilon || y < -Epsilon || x + w > 720f + Epsilon || y + h > 1280f + Epsilon))
        {
            faults.Add($"{path}: ({x}, {y}, {w}, {h}) leaves the screen");
        }

        if (obj is not GComponent com)
        {
            return;
        }

        var shown = new List<(GObject Child, float X, float Y, float W, float H)>();
        for (var i = 0; i < com.numChildren; i++)
        {
            var child = com.GetChildAt(i);
            var s = scale * child.scaleX;
            // The child's offset is scaled by its parent, not by itself: at x 100 with a parent
            // scale of 0.5, a child at 10 stands at 105.
            var cx = x + (child.x * scale);
            var cy = y + (child.y * scale);
            // Runs before the filter below, so hidden children are still checked for size and for
            // leaving the screen. The filter matters for overlaps alone.
            Walk(child, cx, cy, s, $"{path}/{child.name}", onScreen, faults);
            // A child that fills its parent from the corner is a backdrop, and its siblings are
            // meant to lie on it.
            var covers = child.width >= com.width && child.height >= com.height && child.x == 0f && child.y == 0f;
            // a child its display gear hides (another page of its controller) is not drawn
            if (child.visible && child.gearDisplay.connected && child.width > 0f && child.height > 0f && !covers && child.name is not ("bg" or "panel" or "bar" or "title"))
            {
                shown.Add((child, cx, cy, child.width * s, child.height * s));
            }
        }

        // The parts of a progress bar lie on top of each other by design. Its children have
        // already been walked by now, so just the overlap check is skipped.
        if (com is GProgressBar)
        {
            return;
        }

        for (var i = 0; i < shown.Count; i++)
        {
            // Starts after i, so a pair is compared once and nothing is compared with itself.
            for (var j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = (shown[i], shown[j]);
                // Two boxes overlap when they cross on both axes by more than the slack. If one
                // ends at 100, a neighbour starting at 99.6 passes, but one starting at 99 is a
                // fault if they also cross vertically.
                if (a.X + a.W > b.X + Epsilon && b.X + b.W > a.X + Epsilon && a.Y + a.H > b.Y + Epsilon && b.Y + b.H > a.Y + Epsilon)
                {
                    faults.Add($"{path}: {a.Child.name} and {b.Child.name} overlap");
                }
            }
        }
    }

    /// <summary>
    /// Climbs from the test output folder to the one holding the solution file, and throws if there
    /// is none above.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FruitMerge.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the tests run outside the repository");
    }
}
