/*
 * Checks loading from asset bundles with real files laid out as an update folder, either zip
 * archives or plain folders with a bundle's name. Each test writes its manifest and bundles first
 * and then uses B, which starts the host and reads the manifest once. Loads go to the resources
 * until RouteResourcesThroughBundles succeeds; after that, paths whose bundle the manifest lists
 * come from the bundle. The remaining tests cover UI packages and names that are refused.
 */
using System.IO.Compression;
using System.Text;
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>Bundles as real zip archives and folders in the update folder of a small content folder.</summary>
public sealed class BundleFilesTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "fruitmerge-bundles-" + Guid.NewGuid().ToString("N"));
    private BundleTestHost? _b;

    public BundleFilesTests()
    {
        // Gives the resources a file that no bundle holds, for checking the fallback. It also
        // creates the content folder, so Dispose can delete it without looking.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(_content, "Data")).FullName, "keep.txt"), "from resources");
    }

    private string Root => Path.Combine(_content, "www", "Android");

    /// <summary>
    /// Started on first use, so anything the manifest should list must be written before a test
    /// touches this.
    /// </summary>
    private BundleTestHost B => _b ??= Start();

    public void Dispose()
    {
        _b?.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void A_path_whose_bundle_is_listed_loads_from_it_and_any_other_from_the_resources()
    {
        WriteManifest("""{ "bundles": { "prefab/nm.bytes": { "hash": "1", "dependencies": [ "shared/staticshared.bytes" ] }, "shared/staticshared.bytes": { "hash": "2" } } }""");
        // One path serves two kinds: the extension decides whether star/star is the template or
        // the text.
        WriteZip("prefab/nm.bytes", ("Prefab/NM/star/star.template.json", """{ "name": "Star" }"""), ("Prefab/NM/star/star.txt", "text"));
        WriteFolder("shared/staticshared.bytes", ("Shader/ui.txt", "shader"));

        var b = B;
        Assert.True(b.Mgr.RouteResourcesThroughBundles());
        ObjectTemplate? async = null;
        ResMgr.Instance.LoadTemplate("Prefab/NM/star/star", t => async = t, false);
        // The asynchronous load needs frames to run before its callback comes.
        b.StepUntil(() => async is not null);
        var sync = ResMgr.Instance.SyncLoadText("Prefab/NM/star/star");

        Assert.Equal("text", sync?.Text);
        // Two loads used the first bundle, while its dependency was counted only once.
        Assert.Equal((2, 1), (b.Count("prefab/nm.bytes"), b.Count("shared/staticshared.bytes")));
        Assert.Equal("from resources", ResMgr.Instance.SyncLoadText("Data/keep")?.Text);
        // Shader/ui maps to the shared bundle, so the name of a bundle does not have to follow the
        // folder of the asset.
        Assert.Equal("shared/staticshared.bytes", ResMgr.Instance.GetBundleAndAssetName("Shader/ui").BundleName);
    }

    [Fact]
    public void Loading_the_manifest_leaves_resource_loads_on_the_resources_until_they_are_routed_through_bundles()
    {
        WriteManifest("""{ "bundles": { "data/nm.bytes": { "hash": "1" } } }""");
        // The same path exists in the bundle and in the resources with different text, so the text
        // returned tells which side served it.
        WriteFolder("data/nm.bytes", ("Data/NM/x.txt", "from the bundle"));
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(_content, "Data", "NM")).FullName, "x.txt"), "from resources");

        var b = B;
        Assert.NotNull(b.Mgr.Manifest);
        Assert.Equal("from resources", ResMgr.Instance.SyncLoadText("Data/NM/x")?.Text);
        // Reading the manifest opens none of the bundles it lists.
        Assert.Empty(b.Mgr.LoadedBundles);

        Assert.True(b.Mgr.RouteResourcesThroughBundles());
        Assert.Equal("from the bundle", ResMgr.Instance.SyncLoadText("Data/NM/x")?.Text);
    }

    [Fact]
    public void Routing_through_bundles_without_a_manifest_is_refused()
    {
        Assert.Null(B.Mgr.Manifest);

        // With no manifest the call returns false and changes nothing, so resource loads go on
        // working.
        Assert.False(B.Mgr.RouteResourcesThroughBundles());
        Assert.Equal(1, B.T.Logged("[AssetBundleMgr]RouteResourcesThroughBundles Error: no manifest is loaded"));
        Assert.Equal("from resources", ResMgr.Instance.SyncLoadText("Data/keep")?.Text);
    }

    [Fact]
    public void A_UI_package_is_added_from_a_bundle_with_its_pictures_and_a_bundle_without_one_adds_nothing()
    {
        const string pixel = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==";
        WriteFolder("ui/bun.bytes", ("UI/Bun.json", """{ "name": "Bun", "id": "bun00001", "items": [ { "id": "img1", "name": "coin", "type": "image", "file": "coin.png" } ] }"""));
        // The picture lies in a folder named after the package, beside its description. It is
        // written separately because WriteFolder handles text only.
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(Root, "ui/bun.bytes", "UI", "Bun")).FullName, "coin.png"), Convert.FromBase64String(pixel));
        WriteFolder("ui/empty.bytes", ("UI/readme.txt", "no package"));
        var b = B;
        try
        {
            var pkg = ResMgr.Instance.AddUIPackage(AssetBundle.LoadFromFile(Path.Combine(Root, "ui/bun.bytes"))!);

            Assert.NotNull(pkg);
            Assert.Same(pkg, UIPackage.GetByName("Bun"));
            Assert.Equal((1, 1), (pkg.GetItemByName("coin")!.texture?.Width, pkg.GetItemByName("coin")!.texture?.Height));
            // A bundle must hold exactly one package description; with none the result is null and
            // the count is logged.
            Assert.Null(ResMgr.Instance.AddUIPackage(AssetBundle.LoadFromFile(Path.Combine(Root, "ui/empty.bytes"))!));
            Assert.Equal(1, b.T.Logged("holds 0 package descriptions, not one"));
        }
        finally
        {
            // Packages are registered statically, so they are removed even when an assertion
            // fails.
            UIPackage.RemoveAllPackages();
        }
    }

    [Fact]
    public void A_manifest_naming_a_bundle_outside_the_update_folder_is_refused()
    {
        // Two levels up from www/Android is the content folder, so this points at the existing
        // keep.txt. The refusal therefore comes from the name and not from a missing file.
        WriteManifest("""{ "bundles": { "../../Data/keep.txt": { "hash": "1" } } }""");

        Assert.Null(B.Mgr.Manifest);
        Assert.Empty(B.Mgr.BundleNames);
        Assert.Equal(1, B.T.Logged("[AssetBundleMgr]LoadManifest Error"));
    }

    [Fact]
    public void A_listed_name_that_is_not_a_bare_path_is_refused_before_any_file_is_opened()
    {
        // The space in the name is what gets it refused. No such bundle is written, and the log
        // shows that the path check answered first.
        WriteManifest("""{ "bundles": { "pre fab.bytes": { "hash": "1" } } }""");

        Assert.Null(B.Loader.SyncLoadObject("pre fab.bytes", "x"));
        Assert.Equal(1, B.T.Logged("[PathUtil]refused path \"pre fab.bytes\""));
    }

    /// <summary>
    /// Reads the manifest but does not route loads through bundles; tests that want that ask for it
    /// themselves.
    /// </summary>
    private BundleTestHost Start()
    {
        var b = new BundleTestHost(_content);
        b.Mgr.InitAssetBundle(null);
        return b;
    }

    /// <summary>
    /// The manifest sits in a bundle that has the same name as the platform folder, which gives
    /// www/Android/Android.
    /// </summary>
    private void WriteManifest(string json) => WriteFolder("Android", (AssetBundleManifest.EntryName, json));

    /// <summary>
    /// Writes a bundle as a plain folder, each entry a file under its own path. Calling it again
    /// for the same bundle adds to it.
    /// </summary>
    private void WriteFolder(string bundle, params (string Entry, string Text)[] entries)
    {
        foreach (var (entry, text) in entries)
        {
            var file = Path.Combine(Root, bundle, entry);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }

    /// <summary>
    /// Writes a bundle as one zip file. Create mode throws if the file is already there, so a name
    /// can be used once per test.
    /// </summary>
    private void WriteZip(string bundle, params (string Entry, string Text)[] entries)
    {
        var file = Path.Combine(Root, bundle);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        foreach (var (entry, text) in entries)
        {
            // Closed at the end of each round, because an archive in Create mode allows only one
            // open entry at a time.
            using var stream = zip.CreateEntry(entry).Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }
}
