/*
 * Checks where a label component gets its title and icon: from its own description, from the
 * values given where it is placed, or from a later assignment. The constructor loads the Sample
 * package, whose package id appears in the icon URLs, then a small inline package in which a host
 * places the same label twice. The test compares the label's properties with its title and icon
 * children.
 */
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiLabelTests : IDisposable
{
    private const string Package = """
        { "name": "Lbl", "id": "lbl00001", "items": [
          { "id": "lab", "name": "lab", "type": "component", "kind": "label", "size": [200, 40],
            "children": [
              { "kind": "text", "name": "title", "size": [200, 40], "text": { "text": "Own", "fontSize": 20, "color": "#000000" } },
              { "kind": "loader", "name": "icon", "size": [40, 40] } ] },
          { "id": "host", "name": "host", "type": "component", "size": [400, 100],
            "children": [
              { "src": "lab", "name": "named", "label": { "title": "Named", "icon": "ui://smpl0a1bimg02" } },
              { "src": "lab", "name": "plain", "xy": [0, 50] } ] } ] }
        """;

    private readonly UiHarness _ui = new();

    public UiLabelTests()
    {
        _ui.AddPackage("UI/Sample");
        Assert.NotNull(UIPackage.AddPackageFromText(Package, "UI/Lbl", _ui.Runtime.Content));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_label_takes_its_childs_text_unless_named_and_shows_what_is_set()
    {
        var host = (GComponent)UIPackage.CreateObject("Lbl", "host")!;
        var named = (GLabel)host.GetChild("named")!;
        var plain = (GLabel)host.GetChild("plain")!;

        Assert.Equal(("Named", "Named", "ui://smpl0a1bimg02"), (named.title, named.titleObject!.text, named.iconObject!.icon));
        // "plain" is placed without label values, so its title reads through to the child's own
        // text, and an icon child with nothing set gives null.
        Assert.Equal(("Own", null), (plain.title, plain.icon));

        plain.text = "Set";
        plain.icon = "ui://smpl0a1bimg04";
        Assert.Equal(("Set", "Set", "ui://smpl0a1bimg04"), (plain.title, plain.titleObject!.text, plain.iconObject!.icon));
    }
}
