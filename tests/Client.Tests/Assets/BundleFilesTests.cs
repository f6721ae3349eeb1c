using System.IO.Compression;
using System.Text;
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core.Templates;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>Bundles as real zip archives and folders in the update folder of a small content folder.</summary>
public sealed class BundleFilesTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "fruitmerge-bundles-" + Guid.NewGuid().ToString("N"));
    private BundleTestHost? _b;

    public BundleFilesTests()
    {
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(_content, "Data")).FullName, "keep.txt"), "from resources");
    }

    private string Root => Path.Combine(_content, "www", "Android");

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
        WriteZip("prefab/nm.bytes", ("Prefab/NM/star/star.template.json", """{ "name": "Star" }"""), ("Prefab/NM/star/star.txt", "text"));
        WriteFolder("shared/staticshared.bytes", ("Shader/ui.txt", "shader"));

        var b = B;
        ObjectTemplate? async = null;
        ResMgr.Instance.LoadTemplate("Prefab/NM/star/star", t => async = t, false);
        b.StepUntil(() => async is not null);
        var sync = ResMgr.Instance.SyncLoadText("Prefab/NM/star/star");

        Assert.Equal("text", sync?.Text);
        Assert.Equal((2, 1), (b.Count("prefab/nm.bytes"), b.Count("shared/staticshared.bytes")));
        Assert.Equal("from resources", ResMgr.Instance.SyncLoadText("Data/keep")?.Text);
        Assert.Equal("shared/staticshared.bytes", ResMgr.Instance.GetBundleAndAssetName("Shader/ui").BundleName);
    }

    [Fact]
    public void A_manifest_naming_a_bundle_outside_the_update_folder_is_refused()
    {
        WriteManifest("""{ "bundles": { "../../Data/keep.txt": { "hash": "1" } } }""");

        Assert.Null(B.Mgr.Manifest);
        Assert.Empty(B.Mgr.BundleNames);
        Assert.Equal(1, B.T.Logged("[AssetBundleMgr]LoadManifest Error"));
    }

    [Fact]
    public void A_listed_name_that_is_not_a_bare_path_is_refused_before_any_file_is_opened()
    {
        WriteManifest("""{ "bundles": { "pre fab.bytes": { "hash": "1" } } }""");

        Assert.Null(B.Loader.SyncLoadObject("pre fab.bytes", "x"));
        Assert.Equal(1, B.T.Logged("[PathUtil]refused path \"pre fab.bytes\""));
    }

    private BundleTestHost Start()
    {
        var b = new BundleTestHost(_content);
        b.Mgr.InitAssetBundle(null);
        return b;
    }

    private void WriteManifest(string json) => WriteFolder("Android", (AssetBundleManifest.EntryName, json));

    private void WriteFolder(string bundle, params (string Entry, string Text)[] entries)
    {
        foreach (var (entry, text) in entries)
        {
            var file = Path.Combine(Root, bundle, entry);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }

    private void WriteZip(string bundle, params (string Entry, string Text)[] entries)
    {
        var file = Path.Combine(Root, bundle);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        foreach (var (entry, text) in entries)
        {
            using var stream = zip.CreateEntry(entry).Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }
}
