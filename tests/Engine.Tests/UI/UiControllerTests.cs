/*
 * Checks how a controller's selected page drives the children tied to it, and when its change
 * event is raised. Tests open the sample's "com_main", switch its "mode" controller between "play"
 * and "shop", and read the effect from the children's positions or from the draw commands of the
 * last frame. Drawn looks for a child's rectangle in those commands, so a frame must be stepped
 * after a page change before it is asked. The last test builds its own small package from text to
 * check starting pages.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiControllerTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public UiControllerTests()
    {
        _ui.AddPackage("UI/Sample");
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Changing_the_page_moves_and_shows_the_children_that_follow_it_and_then_tells_listeners()
    {
        var main = _ui.Open("Sample", "com_main");
        var mode = main.GetController("mode")!;
        var playOnly = main.GetChild("play_only")!;
        var mover = main.GetChild("mover")!;
        var seen = new List<string>();
        // Records what a listener sees at the moment of the event: position and visibility are
        // read inside the handler, so the text shows whether the children had already been
        // updated.
        mode.onChanged.Add(ctx => seen.Add($"{mode.previousPage}->{mode.selectedPage}, mover at {mover.x}, shown {playOnly.gearDisplay.connected}"));

        Assert.Same(mode, main.GetControllerAt(0));
        Assert.Equal((0, "play", 2), (mode.selectedIndex, mode.selectedPage, mode.pageCount));
        Assert.True(Drawn(playOnly));
        Assert.Equal(40f, mover.x);

        mode.selectedPage = "shop";
        // The draw commands still describe the old page until a frame runs.
        _ui.Step();
        Assert.False(Drawn(playOnly));
        Assert.Equal((580f, 940f), (mover.x, mover.y));

        // the same page again is no change; back to the first page restores its place
        mode.selectedIndex = 1;
        mode.selectedIndex = 0;
        _ui.Step();
        Assert.True(Drawn(playOnly));
        Assert.Equal(40f, mover.x);
        // Three selections but two entries, since choosing "shop" while on it raised nothing.
        Assert.Equal(["play->shop, mover at 580, shown False", "shop->play, mover at 40, shown True"], seen);
    }

    /// <summary>
    /// SetSelectedIndex moves the children as the property does (mover goes to 580) but leaves the
    /// listeners uncalled.
    /// </summary>
    [Fact]
    public void A_quiet_selection_sets_the_looks_without_the_event()
    {
        var main = _ui.Open("Sample", "com_main");
        var mode = main.GetController("mode")!;
        var changes = 0;
        mode.onChanged.Add(() => changes++);

        mode.SetSelectedIndex(1);

        Assert.Equal(0, changes);
        Assert.Equal(580f, main.GetChild("mover")!.x);
    }

    [Fact]
    public void A_position_set_by_code_is_kept_for_the_page_it_was_set_on()
    {
        var main = _ui.Open("Sample", "com_main");
        var mode = main.GetController("mode")!;
        var mover = main.GetChild("mover")!;

        // Set while "play" is selected, so this place is stored for "play"; "shop" keeps its own
        // 580, and going back gives (100, 900) rather than the described 40.
        mover.SetXY(100, 900);
        mode.selectedIndex = 1;
        Assert.Equal(580f, mover.x);
        mode.selectedIndex = 0;
        Assert.Equal((100f, 900f), (mover.x, mover.y));
    }

    /// <summary>
    /// The controller has two pages, so 0 and 1 are valid: 2 is the first index past the end, and
    /// -1 is refused rather than taken as "no selection".
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_page_out_of_range_is_logged_and_the_page_stays(int index)
    {
        var main = _ui.Open("Sample", "com_main");
        var mode = main.GetController("mode")!;
        using var log = new LogCapture();

        // Three ways in, by index, by name and by the quiet method, each of which must refuse the
        // value and log it.
        mode.selectedIndex = index;
        mode.selectedPage = "nowhere";
        mode.SetSelectedPage("elsewhere");

        Assert.Equal(0, mode.selectedIndex);
        Assert.True(log.Has(LogKind.Error, "out of range"));
        Assert.True(log.Has(LogKind.Error, "no page \"nowhere\""));
        Assert.True(log.Has(LogKind.Error, "no page \"elsewhere\""));
    }

    /// <summary>
    /// "com_toggle" starts on page 1, "on". The panel holds it twice: t1 takes that default, while
    /// t2 is given "off" by the panel's own "pages" entry, which wins.
    /// </summary>
    [Fact]
    public void Controllers_start_on_the_page_the_description_or_the_parent_names()
    {
        UIPackage.AddPackageFromText("""
            { "name": "Pages", "id": "pages001", "items": [
              { "id": "a", "name": "com_toggle", "type": "component", "size": [10, 10],
                "controllers": [ { "name": "state", "pages": ["off", "on"], "selected": 1 } ],
                "children": [ { "kind": "graph", "name": "lamp", "size": [10, 10], "graph": { "fill": "#FF0000" }, "gears": { "display": { "controller": "state", "pages": ["on"] } } } ] },
              { "id": "b", "name": "com_panel", "type": "component", "size": [100, 100],
                "children": [ { "src": "a", "name": "t1" }, { "src": "a", "name": "t2", "pages": { "state": "off" } } ] } ] }
            """, "UI/Pages", _ui.Runtime.Content);

        var panel = UIPackage.CreateObject("Pages", "com_panel")!.asCom!;
        var t1 = panel.GetChild("t1")!.asCom!;
        var t2 = panel.GetChild("t2")!.asCom!;

        Assert.Equal("on", t1.GetController("state")!.selectedPage);
        Assert.Equal("off", t2.GetController("state")!.selectedPage);
        _ui.Root.AddChild(panel);
        _ui.Step();
        // The lamp shows on page "on" alone, so of the two toggles just t1 draws a rectangle.
        Assert.Single(_ui.Commands, c => c.Kind == DrawKind.Rect);
    }

    /// <summary>
    /// Tells whether the last frame drew a rectangle with this object's top-left corner and width.
    /// Height is not compared, and the match is exact, so it suits objects drawn as plain unrotated
    /// rectangles.
    /// </summary>
    private bool Drawn(GObject obj)
    {
        var at = obj.LocalToGlobal(Vector2.Zero);
        return _ui.Commands.Any(c => c.Kind == DrawKind.Rect && c.Rect.X == at.X && c.Rect.Y == at.Y && c.Rect.Width == obj.width);
    }
}
