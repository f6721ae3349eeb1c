/*
 * Drives the resource manager over real files instead of a fake, to check how paths without
 * extensions turn into typed assets and what is logged when they can't. The constructor writes a
 * text file, a JSON table and a template, then builds the host on that folder. Most tests use the
 * synchronous calls and assert at once; the permanent-asset test has to step frames until a
 * message is posted, because a file is read on a worker.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>The loaders over the engine's own content store, on a small content folder of their own.</summary>
public sealed class EngineResourcesTests : IDisposable
{
    /// <summary>
    /// The GUID gives every test instance its own folder, so tests running side by side cannot see
    /// or delete each other's files.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "fruitmerge-content-" + Guid.NewGuid().ToString("N"));
    private readonly AssetTestHost _t;

    public EngineResourcesTests()
    {
        // The files are written before the host is created, so they are in place when it opens the
        // folder.
        Write("Data/keep.txt", "kept");
        Write("Data/table.json", "{}");
        Write("Prefab/Star.template.json", """{ "name": "Star", "children": [ { "name": "Tip" } ] }""");
        _t = new AssetTestHost(_content);
    }

    public void Dispose()
    {
        // The host is closed before its folder is deleted, so it is not left working over files
        // that are gone.
        _t.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void InstantiateSceneObject_returns_a_new_copy_of_the_template_on_every_call()
    {
        var a = _t.Res.InstantiateSceneObject("Prefab/Star");
        var b = _t.Res.InstantiateSceneObject("Prefab/Star");

        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Equal("Star" + SceneObject.CloneSuffix, b!.Name);
        // Finding the child shows that a copy carries the template's hierarchy and not just its
        // root.
        Assert.NotNull(a.Transform.Find("Tip"));
        Assert.Null(_t.Res.InstantiateSceneObject("Prefab/None"));
    }

    [Theory]
    [InlineData("Data/keep", typeof(TextAsset))]
    [InlineData("Data/table", typeof(TextAsset))]
    [InlineData("Prefab/Star", typeof(ObjectTemplate))]
    public void An_object_load_takes_the_type_whose_file_is_there(string path, Type expected)
    {
        // The request names no type, so the file decides: keep.txt and table.json become text,
        // while Star.template.json becomes a template although it ends in .json too.
        Assert.IsType(expected, _t.Res.SyncLoadObject(path));
    }

    [Fact]
    public void A_missing_asset_and_a_kind_the_engine_cannot_read_log_only_the_loaders_line()
    {
        Assert.Null(_t.Res.SyncLoadText("Data/none"));
        // Data/keep does exist, but as text; asking for it as a shader gives null just like a
        // missing file.
        Assert.Null(_t.Res.SyncLoadShader("Data/keep"));

        Assert.Equal(1, _t.Logged("[ResourcesLoader]Load Asset Is Null:Data/none"));
        Assert.Equal(1, _t.Logged("[ResourcesLoader]Load Asset Is Null:Data/keep"));
        // Two failed loads and two errors in total, so the engine underneath adds no error of its
        // own.
        Assert.Equal(2, _t.Log.Count(LogKind.Error));
    }

    [Fact]
    public void InitPermanentAssets_loads_what_exists_logs_what_is_missing_then_completes_and_posts()
    {
        // One entry for each outcome: a file that can be read, a file that is missing, and a
        // shader that cannot be loaded.
        _t.Res.SetPermanentAssets(new()
        {
            ["Data/keep"] = AssetKind.Text,
            ["Data/none"] = AssetKind.Text,
            ["Shader/UI-Text"] = AssetKind.Shader,
        });
        var posted = 0;
        AppDispatcher.Instance.AddListener(AppMsg.PermanentAssetsInited, _ => posted++);

        _t.Res.InitPermanentAssets();
        // the existing file is read on a worker; frames take no time here, so give the read a bounded while
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                // Each poll advances one frame, which gives the pipeline frames to progress in
                // while the worker reads; waiting without stepping would leave it standing still.
                _t.Step();
                return posted > 0;
            },
            TimeSpan.FromSeconds(30)));

        Assert.Equal("kept", _t.Res.GetCache<TextAsset>("Data/keep")!.Text);
        Assert.Equal(1, _t.Logged("[ResourcesLoader]Load Asset Is Null:Data/none"));
        Assert.Equal(1, _t.Logged("[ResourcesLoader]Load Asset Is Null:Shader/UI-Text"));
        Assert.Equal(1, _t.Logged("[LoadPipelineMgr]AllLoadPermanentComplete"));
        var lines = _t.Log.Lines.Select(l => l.Message).ToList();
        // FindIndex would return -1 for an absent line and still pass this comparison, so the
        // order only means something because the counts above have shown that both lines exist.
        Assert.True(lines.FindIndex(l => l.Contains("Data/none", StringComparison.Ordinal))
            < lines.IndexOf("[LoadPipelineMgr]AllLoadPermanentComplete"));
        Assert.Equal(1, posted);
    }

    private void Write(string relative, string text)
    {
        var file = Path.Combine(_content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
