/*
 * Covers the life of UI packages: loading from a file or from text, lookup by name, id and URL,
 * dependencies, rejected descriptions, missing pictures and removal. Packages are registered in
 * static state on UIPackage, so tests that count them rely on starting with none, and each test
 * loads what it needs itself. Failures are reported as null results plus error lines, which a
 * LogCapture opened before the failing call collects. Two tests create a second headless host, one
 * for a content folder of its own and one to see what ends with a runtime.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiPackageTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_package_is_found_by_name_by_id_and_its_items_by_url()
    {
        var pkg = _ui.AddPackage("UI/Sample");

        Assert.Same(pkg, UIPackage.GetByName("Sample"));
        Assert.Same(pkg, UIPackage.GetById("smpl0a1b"));
        Assert.Equal("ui://smpl0a1bcmp01", UIPackage.GetItemURL("Sample", "btn_ok"));
        var item = UIPackage.GetItemByURL("ui://smpl0a1bcmp01");
        Assert.NotNull(item);
        Assert.Equal("btn_ok", item.name);
        Assert.Equal(PackageItemType.Component, item.type);
        Assert.Equal(PackageItemType.Image, UIPackage.GetItemByURL("ui://smpl0a1bimg02")!.type);

        // adding it again gives the same package
        Assert.Same(pkg, _ui.AddPackage("UI/Sample"));
        // Loading a package again must not register a second entry, which comparing the returned
        // objects alone would not show.
        Assert.Single(UIPackage.GetPackages());

        var byUrl = UIPackage.CreateObjectFromURL("ui://smpl0a1bcmp01");
        Assert.IsType<GComponent>(byUrl);
        Assert.Equal("ui://smpl0a1bcmp01", byUrl!.resourceURL);
        Assert.Equal(2, byUrl.asCom!.numChildren);
    }

    /// <summary>
    /// In order: an unknown item in a loaded package, a package that is not loaded, a package id
    /// without an item, a URL without its scheme, and empty text. All must give null and not throw.
    /// </summary>
    [Theory]
    [InlineData("ui://smpl0a1bnope")]
    [InlineData("ui://zzzzzzzzcmp01")]
    [InlineData("ui://smpl0a1b")]
    [InlineData("smpl0a1bcmp01")]
    [InlineData("")]
    public void Unknown_urls_find_nothing(string url)
    {
        _ui.AddPackage("UI/Sample");
        Assert.Null(UIPackage.GetItemByURL(url));
    }

    [Fact]
    public void Removed_packages_are_no_longer_found_and_their_objects_keep_working()
    {
        _ui.AddPackage("UI/Sample");
        // Created before the removal, so the object has to live on with what it took from the
        // package.
        var btn = UIPackage.CreateObject("Sample", "btn_ok")!.asCom!;

        UIPackage.RemovePackage("Sample");
        Assert.Null(UIPackage.GetByName("Sample"));
        Assert.Null(UIPackage.GetById("smpl0a1b"));
        Assert.Null(UIPackage.CreateObject("Sample", "btn_ok"));
        Assert.Equal("OK", btn.GetChild("title")!.text);

        // Name and id are free again after the removal, so the same package can be loaded a second
        // time.
        _ui.AddPackage("UI/Sample");
        UIPackage.RemoveAllPackages();
        Assert.Empty(UIPackage.GetPackages());
    }

    [Fact]
    public void Dependencies_are_added_with_the_package_and_their_components_nest()
    {
        // The unique folder name keeps runs from meeting each other's files. It serves as the
        // content root, so UI/Top and UI/Base are found below it.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "UI"));
        try
        {
            File.WriteAllText(Path.Combine(folder, "UI", "Base.json"), """
                { "name": "Base", "id": "base0001", "items": [
                  { "id": "b1", "name": "chip", "type": "component", "size": [10, 10],
                    "children": [ { "kind": "graph", "name": "dot", "size": [10, 10] } ] } ] }
                """);
            // Top names Base as a dependency, and its child points to item b1 through "pkg". Only
            // Top is loaded by the test, so Base can be present only because Top brought it in.
            File.WriteAllText(Path.Combine(folder, "UI", "Top.json"), """
                { "name": "Top", "id": "top00001", "dependencies": [ { "id": "base0001", "name": "Base" } ], "items": [
                  { "id": "t1", "name": "com_top", "type": "component", "size": [100, 100],
                    "children": [ { "src": "b1", "pkg": "base0001", "name": "chip", "xy": [5, 6] } ] } ] }
                """);
            // Both are declared inside the try block, so they are disposed, ui before host, ahead
            // of the finally block that deletes the folder they work on.
            using var host = new HeadlessHost(new EngineOptions { ContentRoot = folder, DataFolder = Path.Combine(folder, "data") });
            using var ui = new UiHarness(host);

            var top = ui.AddPackage("UI/Top");

            var dep = Assert.Single(top.dependencies);
            Assert.Equal("Base", dep["name"]);
            Assert.Equal("base0001", dep["id"]);
            Assert.NotNull(UIPackage.GetByName("Base"));
            var com = UIPackage.CreateObject("Top", "com_top")!.asCom!;
            var chip = com.GetChildAt(0).asCom!;
            // A nested object keeps the URL of the package that defines it, not of the one that
            // places it.
            Assert.Equal("ui://base0001b1", chip.resourceURL);
            Assert.Equal((5f, 6f), (chip.x, chip.y));
            Assert.Equal("dot", chip.GetChildAt(0).name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each case pairs a description with a fragment that the logged reason must contain, so the
    /// message has to point at the actual mistake. For example, the id "short" has five characters
    /// and must be answered with the rule of eight, and component c that places c is refused
    /// because it would nest without end.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "bad description")]
    [InlineData("""{ "name": "Bad", "id": "short", "items": [] }""", "8 lower-case")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "colour": 1, "items": [] }""", "colour")]
    [InlineData("""{ "name": "../Bad", "id": "bad00001", "items": [] }""", "must be letters")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "a", "type": "sound" } ] }""", "not image, font or component")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "a", "type": "image", "file": "x" }, { "id": "a", "type": "image", "file": "y" } ] }""", "used twice")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "a", "type": "image", "file": "../secret" } ] }""", "clean file name")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1, 1], "children": [ { "kind": "widget" } ] } ] }""", "kind \"widget\"")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1, 1], "children": [ { "src": "nope" } ] } ] }""", "src nope")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1, 1], "children": [ { "src": "c" } ] } ] }""", "cannot contain itself")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1, 1], "children": [ { "kind": "graph", "relations": [ { "types": ["Sideways"] } ] } ] } ] }""", "Sideways")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1, 1], "children": [ { "kind": "graph", "relations": [ { "target": "ghost", "types": ["Width"] } ] } ] } ] }""", "ghost")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1, 1], "children": [ { "kind": "graph", "gears": { "display": { "controller": "c1", "pages": ["a"] } } } ] } ] }""", "controller \"c1\"")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1, 1], "controllers": [ { "name": "c1", "pages": ["a", "a"] } ] } ] }""", "distinct")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1, 1], "children": [ { "kind": "graph", "graph": { "fill": "red" } } ] } ] }""", "not a colour")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "size": [1] } ] }""", "size must be")]
    [InlineData("""{ "name": "Bad", "id": "bad00001", "items": [ { "id": "c", "type": "component", "kind": "slidey", "size": [1, 1] } ] }""", "slidey")]
    public void A_bad_description_is_logged_by_name_and_not_added(string json, string reason)
    {
        using var log = new LogCapture();

        var pkg = UIPackage.AddPackageFromText(json, "UI/Bad", _ui.Runtime.Content);

        Assert.Null(pkg);
        Assert.Null(UIPackage.GetByName("Bad"));
        // One bad child rejects the whole package, and nothing of it stays registered. The list is
        // empty because this test loads no other package.
        Assert.Empty(UIPackage.GetPackages());
        // Exactly one error is expected per description; it names the package by the path passed
        // in, since the name inside the text may itself be what is wrong.
        var line = Assert.Single(log.Lines, l => l.Kind == LogKind.Error);
        Assert.Contains("[UIPackage]package UI/Bad was not added", line.Message, StringComparison.Ordinal);
        Assert.Contains(reason, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_or_a_taken_id_is_logged_and_the_loaded_packages_stay()
    {
        _ui.AddPackage("UI/Sample");
        using var log = new LogCapture();

        Assert.Null(UIPackage.AddPackage("UI/NoSuchPackage", _ui.Runtime.Content));
        // The names differ but the id is the one Sample holds. Ids must be unique because URLs are
        // resolved through them, so the newcomer is refused and the message names the holder.
        Assert.Null(UIPackage.AddPackageFromText("""{ "name": "Other", "id": "smpl0a1b", "items": [] }""", "UI/Other", _ui.Runtime.Content));

        Assert.True(log.Has(LogKind.Error, "UI/NoSuchPackage was not added"));
        Assert.True(log.Has(LogKind.Error, "its id smpl0a1b is taken by package Sample"));
        Assert.Single(UIPackage.GetPackages());
        // Creating a component shows that Sample is still usable after both failures, not merely
        // listed.
        Assert.NotNull(UIPackage.CreateObject("Sample", "com_main"));
    }

    [Fact]
    public void A_missing_picture_is_logged_once_and_its_image_draws_nothing()
    {
        UIPackage.AddPackageFromText("""
            { "name": "Pics", "id": "pics0001", "items": [
              { "id": "p", "name": "gone", "type": "image", "file": "gone" },
              { "id": "c", "name": "com", "type": "component", "size": [50, 50], "children": [ { "src": "p", "size": [20, 20] } ] } ] }
            """, "UI/Pics", _ui.Runtime.Content);
        // Capture starts after the package was added, so the counted error comes from creating or
        // drawing the image. A missing picture therefore does not reject the package.
        using var log = new LogCapture();

        var com = UIPackage.CreateObject("Pics", "com")!;
        _ui.Root.AddChild(com);
        // Several frames are drawn so that an error repeated on each frame would make the count
        // exceed one.
        _ui.Step(3);

        Assert.Equal(1, log.Lines.Count(l => l.Kind == LogKind.Error && l.Message.Contains("picture gone", StringComparison.Ordinal)));
        Assert.DoesNotContain(_ui.Commands, c => c.Kind == DrawKind.Texture);
    }

    [Fact]
    public void A_runtime_that_ends_without_the_harness_takes_its_stage_and_packages_along()
    {
        // Keep is loaded through the content of the harness's own runtime, Sample below through
        // that of a second host. This difference decides which of them survives.
        UIPackage.AddPackageFromText("""{ "name": "Keep", "id": "keep0001", "items": [] }""", "UI/Keep", _ui.Runtime.Content);
        var host = new HeadlessHost();
        // The stage is static, so from here on it belongs to the second host's runtime and no
        // longer to the harness.
        Stage.Instantiate(host.Runtime);
        Assert.NotNull(UIPackage.AddPackage("UI/Sample", host.Runtime.Content));
        host.Step();

        host.Dispose();

        // Ending the runtime clears its stage, after which GRoot.inst throws and does not return
        // null. The class's own Dispose still runs later, with the stage already gone.
        Assert.False(Stage.isInstantiated);
        Assert.Throws<InvalidOperationException>(() => GRoot.inst);
        Assert.Null(UIPackage.GetByName("Sample"));
        Assert.Null(UIPackage.GetItemByURL("ui://smpl0a1bcmp01"));
        // Only packages loaded through the ended runtime's content are removed.
        Assert.NotNull(UIPackage.GetByName("Keep"));
    }
}
