/*
 * Times scrolling a long virtual list whose row component comes from a package defined in the JSON
 * text below. Setup registers the font and the package before making the list, which looks its row
 * up by URL. Each Frame moves the scroll position, steps the host and returns the list's child
 * count.
 */
using BenchmarkDotNet.Attributes;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Bench;

/// <summary>
/// A virtual list of 10,000 rows (a graph and a text each) in a full-height view: per frame it scrolls by 37 pixels,
/// which brings rows in and out of view and renders them, and the headless frame draws it.
/// </summary>
[MemoryDiagnoser]
public class UiListScrollBench
{
    private const string Package = """
        { "name": "Bench", "id": "bench001", "items": [
          { "id": "row", "name": "row", "type": "component", "kind": "button", "size": [700, 80], "children": [
            { "kind": "graph", "name": "bg", "size": [700, 80], "graph": { "fill": "#F4D35E" } },
            { "kind": "text", "name": "title", "xy": [20, 20], "size": [600, 40], "text": { "fontSize": 30, "autoSize": "none" } } ] } ] }
        """;

    private HeadlessHost _host = null!;
    private Stage _stage = null!;
    private GList _list = null!;
    private string[] _titles = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _stage = Stage.Instantiate(_host.Runtime);
        FontManager.RegisterFont(new Font("BenchFont", [0]), "bench");
        UIConfig.defaultFont = "bench";
        UIPackage.AddPackageFromText(Package, "UI/Bench", _host.Runtime.Content);
        _titles = new string[10_000];
        for (var i = 0; i < _titles.Length; i++)
        {
            _titles[i] = "Row " + i;
        }

        // The URL is the package id, bench001, followed directly by the item id, row, so a change
        // to either id in the JSON must be made here too.
        _list = new GList { defaultItem = "ui://bench001row", lineGap = 4f };
        _list.SetSize(720, 1280);
        _list.SetVirtual();
        _list.itemRenderer = (i, item) => item.text = _titles[i];
        _stage.root.AddChild(_list);
        // Set after the list is virtual and has its renderer and row type, since the count is what
        // asks for rows.
        _list.numItems = _titles.Length;
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stage.Dispose();
        UIPackage.RemoveAllPackages();
        FontManager.Clear();
        UIConfig.Reset();
        _host.Dispose();
    }

    [Benchmark]
    public int Frame()
    {
        var pane = _list.scrollPane;
        // Jumps back to the top at the end, so the run can go on for any number of frames. Rows
        // are 80 high with a gap of 4, so at 37 a frame a new row comes up about every 2.3 frames.
        pane.posY = pane.isBottomMost ? 0f : pane.posY + 37f;
        _host.Step();
        return _list.numChildren;
    }
}
