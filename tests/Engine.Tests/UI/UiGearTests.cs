/*
 * Checks gears, the links that give a child a different look for each page of a controller. The
 * package text below describes one component with a child per kind of look; the constructor builds
 * it, puts it on the root and keeps its "state" controller, which the tests switch. Describe turns
 * the look of a child into a short text, so one theory can cover all kinds. The remaining tests
 * cover values set by code, tweened changes over stepped frames, and descriptions that are
 * rejected or partly ignored.
 */
using System.Globalization;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

/// <summary>A component whose controller "state" (pages a, b, c) drives one look of each kind; page c names no values.</summary>
public sealed class UiGearTests : IDisposable
{
    private const string Package = """
        {
          "name": "Gears", "id": "gears001",
          "items": [
            { "id": "f1", "name": "coin", "type": "image", "file": "coin.png" },
            { "id": "f2", "name": "panel", "type": "image", "file": "panel.png" },
            { "id": "fnt", "name": "round", "type": "font", "file": "Fonts/Comfortaa-Bold" },
            {
              "id": "c1", "name": "com_gears", "type": "component", "size": [400, 400],
              "controllers": [ { "name": "state", "pages": ["a", "b", "c"] } ],
              "children": [
                { "kind": "graph", "name": "pos", "xy": [10, 10], "size": [20, 20],
                  "gears": { "xy": { "controller": "state", "values": { "b": [100, 50] } } } },
                { "kind": "graph", "name": "slow", "xy": [0, 0], "size": [20, 20], "graph": { "fill": "#000000" },
                  "gears": { "xy": { "controller": "state", "values": { "b": [200, 100] }, "tween": { "duration": 1, "ease": "Linear" } },
                             "color": { "controller": "state", "values": { "b": "#FF0000" }, "tween": { "duration": 1, "ease": "Linear" } } } },
                { "kind": "graph", "name": "size", "size": [20, 10],
                  "gears": { "size": { "controller": "state", "values": { "b": [80, 40, 2, 3] } } } },
                { "kind": "graph", "name": "look", "size": [20, 20],
                  "gears": { "look": { "controller": "state", "values": { "b": { "alpha": 0.5, "rotation": 90, "grayed": true, "touchable": false } } } } },
                { "kind": "graph", "name": "tint", "size": [20, 20], "graph": { "fill": "#0000FF" },
                  "gears": { "color": { "controller": "state", "values": { "b": "#FF000080" } } } },
                { "kind": "text", "name": "label", "text": { "font": "round", "fontSize": 20, "text": "Ay", "color": "#000000" },
                  "gears": { "text": { "controller": "state", "values": { "b": "Bee" } },
                             "fontSize": { "controller": "state", "values": { "b": 40 } },
                             "color": { "controller": "state", "values": { "b": "#00FF00" } } } },
                { "kind": "loader", "name": "pic", "size": [32, 32], "loader": { "url": "ui://gears001f2" },
                  "gears": { "icon": { "controller": "state", "values": { "b": "ui://Gears/coin" } } } },
                { "kind": "movieclip", "name": "clip", "movieclip": { "frames": ["f1", "f2"], "interval": 100 },
                  "gears": { "animation": { "controller": "state", "values": { "b": { "playing": false, "frame": 1 } } } } }
              ]
            }
          ]
        }
        """;

    private readonly UiHarness _ui = new();
    private readonly GComponent _com;
    /// <summary>
    /// Kept because the tests work by switching this controller's page.
    /// </summary>
    private readonly Controller _state;

    public UiGearTests()
    {
        // the pictures are the sample's, so the package reads them from its folder
        Assert.NotNull(UIPackage.AddPackageFromText(Package, "UI/Sample", _ui.Runtime.Content));
        _ui.RegisterFont("round", "Fonts/Comfortaa-Bold");
        _com = (GComponent)UIPackage.CreateObject("Gears", "com_gears")!;
        _ui.Root.AddChild(_com);
        _state = _com.GetController("state")!;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Each row is a child, its look on "a" and its look on "b". The colours are written with alpha
    /// last, so "#0000FF" reads back as "#0000FFFF". No frame is stepped here, so the playing clip
    /// is still at frame 0.
    /// </summary>
    [Theory]
    [InlineData("pos", "10,10", "100,50")]
    [InlineData("size", "20x10 1,1", "80x40 2,3")]
    [InlineData("look", "a1 r0 -g t", "a0.5 r90 g -t")]
    [InlineData("tint", "#0000FFFF", "#FF000080")]
    [InlineData("label", "Ay 20 #000000FF", "Bee 40 #00FF00FF")]
    [InlineData("pic", "ui://gears001f2", "ui://Gears/coin")]
    [InlineData("clip", "play 0", "stop 1")]
    public void Each_look_follows_the_page_and_pages_without_a_value_show_the_own_look(string child, string onA, string onB)
    {
        var obj = _com.GetChild(child)!;
        Assert.Equal(onA, Describe(obj));

        _state.selectedPage = "b";
        Assert.Equal(onB, Describe(obj));

        // Coming from "b", a page without a value must bring back the child's own look and not
        // leave b's in place.
        _state.selectedPage = "c";
        Assert.Equal(onA, Describe(obj));

        // Goes to "b" again and straight back to "a", to show that the visit to "c" has not
        // overwritten either look.
        _state.selectedPage = "b";
        _state.selectedPage = "a";
        Assert.Equal(onA, Describe(obj));
    }

    [Fact]
    public void A_change_made_by_code_is_kept_for_its_page()
    {
        var label = (GTextField)_com.GetChild("label")!;
        var look = _com.GetChild("look")!;
        _state.selectedPage = "b";
        // Both changes happen on "b" and are stored for "b": page "a" still shows "Ay" and alpha
        // 1, and returning to "b" shows the changed values instead of the described ones.
        label.text = "Changed";
        look.alpha = 0.25f;

        _state.selectedPage = "a";
        Assert.Equal("Ay", label.text);
        Assert.Equal(1f, look.alpha);

        _state.selectedPage = "b";
        Assert.Equal("Changed", label.text);
        Assert.Equal(0.25f, look.alpha);
    }

    [Fact]
    public void A_tweened_look_blends_on_the_unscaled_clock_and_stops_with_its_object()
    {
        var slow = (GGraph)_com.GetChild("slow")!;
        // Game time stands still from here on, so any movement must come from the unscaled clock.
        _ui.Runtime.Clock.TimeScale = 0f;
        _state.selectedPage = "b";
        // The page has changed, but a tweened look has not moved until time passes.
        Assert.Equal(0f, slow.x);
        Assert.True(slow.gearXY.isTweening);

        // Thirty frames are about half of the one-second tween, so x is near 100 of 200, y near 50
        // of 100 and red near 0.5. The ranges leave room for the exact frame time.
        _ui.Step(30);
        Assert.InRange(slow.x, 80f, 120f);
        Assert.InRange(slow.y, 40f, 60f);
        Assert.InRange(slow.color.R, 0.4f, 0.6f);

        // Seventy frames in all run past the end of the tween, so the values must be exactly those
        // of page "b", with no overshoot.
        _ui.Step(40);
        Assert.Equal((200f, 100f), (slow.x, slow.y));
        Assert.Equal(FruitMerge.Engine.Rendering.Color.Red, slow.color);
        Assert.False(slow.gearXY.isTweening);

        // off the stage a page change applies at once
        _com.RemoveFromParent();
        _state.selectedPage = "a";
        Assert.Equal((0f, 0f), (slow.x, slow.y));

        _ui.Root.AddChild(_com);
        _state.selectedPage = "b";
        // Ten frames leave the tween part of the way, so that it is still running when the object
        // is disposed.
        _ui.Step(10);
        var at = slow.x;
        slow.Dispose();
        // Long enough for the tween to have finished; an unchanged x shows that disposing stopped
        // it.
        _ui.Step(60);
        Assert.Equal(at, slow.x);
    }

    /// <summary>
    /// Each row breaks one rule: too few numbers, a value out of range, text that is no colour, or
    /// a controller, page or ease that does not exist. The second text is a part of the message
    /// that must be logged.
    /// </summary>
    [Theory]
    [InlineData("""{ "size": { "controller": "state", "values": { "a": [1] } } }""", "width and a height")]
    [InlineData("""{ "look": { "controller": "state", "values": { "a": { "alpha": 2 } } } }""", "alpha must be 0 to 1")]
    [InlineData("""{ "color": { "controller": "state", "values": { "a": "red" } } }""", "not a colour")]
    [InlineData("""{ "fontSize": { "controller": "state", "values": { "a": 0 } } }""", "must be above 0")]
    [InlineData("""{ "animation": { "controller": "state", "values": { "a": { "frame": -1 } } } }""", "frame cannot be negative")]
    [InlineData("""{ "text": { "controller": "nope", "values": { "a": "x" } } }""", "controller \"nope\"")]
    [InlineData("""{ "icon": { "controller": "state", "values": { "z": "x" } } }""", "no page \"z\"")]
    [InlineData("""{ "xy": { "controller": "state", "values": { "a": [1, 2] }, "tween": { "ease": "Wobbly" } } }""", "Wobbly")]
    [InlineData("""{ "size": { "controller": "state", "values": { "a": [1, 2] }, "tween": { "duration": -1 } } }""", "duration")]
    public void A_bad_look_keeps_its_package_out_with_the_reason(string gears, string reason)
    {
        using var log = new LogCapture();
        // The gears text is set between two halves of the package; the second half closes the
        // child, the component and the package, so the brackets of both must be kept in step. The
        // controller has the single page "a", which makes "z" unknown.
        var json = """{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1, 1], "controllers": [ { "name": "state", "pages": ["a"] } ], "children": [ { "kind": "graph", "gears": """
            + gears + " } ] } ] }";

        Assert.Null(UIPackage.AddPackageFromText(json, "UI/Bad", _ui.Runtime.Content));
        // One error and no more: a bad look must not set off further messages.
        Assert.Contains(reason, Assert.Single(log.Lines, l => l.Kind == LogKind.Error).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Unlike a malformed value, a well-formed look on a kind that cannot use it does not keep the
    /// package out: it loads, the object is built, and changing the page still works.
    /// </summary>
    [Fact]
    public void A_look_for_a_kind_without_that_property_is_logged_and_left_out()
    {
        using var log = new LogCapture();
        var json = """{ "name": "Odd", "id": "odd00001", "items": [ { "id": "c", "name": "c", "type": "component", "size": [1, 1], "controllers": [ { "name": "state", "pages": ["a", "b"] } ], "children": [ { "kind": "group", "name": "g", "gears": { "color": { "controller": "state", "values": { "b": "#FF0000" } } } } ] } ] }""";
        Assert.NotNull(UIPackage.AddPackageFromText(json, "UI/Odd", _ui.Runtime.Content));

        var com = (GComponent)UIPackage.CreateObject("Odd", "c")!;
        com.GetController("state")!.selectedPage = "b";

        Assert.Contains(log.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("no colour", StringComparison.Ordinal));
    }

    /// <summary>
    /// The format must match the theory's expected texts. Types with a look of their own come
    /// first; the graphs are told apart by name, since they share one type, and any other object is
    /// described by its position.
    /// </summary>
    private static string Describe(GObject o) => o switch
    {
        GTextField t => $"{t.text} {F(t.fontSize)} {t.color.ToHex()}",
        GLoader l => l.icon ?? "none",
        GMovieClip m => $"{(m.playing ? "play" : "stop")} {m.frame}",
        GGraph g when g.name == "tint" => g.color.ToHex(),
        _ when o.name == "size" => $"{F(o.width)}x{F(o.height)} {F(o.scaleX)},{F(o.scaleY)}",
        _ when o.name == "look" => $"a{F(o.alpha)} r{F(o.rotation)} {(o.grayed ? "g" : "-g")} {(o.touchable ? "t" : "-t")}",
        _ => $"{F(o.x)},{F(o.y)}",
    };

    /// <summary>
    /// The invariant culture keeps the decimal point a point, so "0.5" compares equal on a machine
    /// that writes "0,5".
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
