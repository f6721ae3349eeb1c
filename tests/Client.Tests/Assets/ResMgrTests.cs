/*
 * Pins down the resource manager's own rules: how its two caches treat duplicates, types and
 * unknown paths, how permanent assets are loaded and announced, and how a path maps to a bundle.
 * It runs over the fake backend, so assets are plain objects and loads finish as soon as they
 * start. Messages go through the shared dispatcher, where a test adds its listener before the call
 * that posts. Frames are stepped only for the permanent assets.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Assets;

public sealed class ResMgrTests : IDisposable
{
    private readonly AssetTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_caches_keep_the_first_asset_of_a_path_and_report_removing_an_unknown_one()
    {
        var first = new TextAsset("a", [1]);
        var res = _t.Res;
        res.AddCache("Data/a", first);
        // The path is taken, so this second asset is ignored; a null does not replace the stored
        // one either, as the dynamic cache shows two lines on.
        res.AddCache("Data/a", new TextAsset("b", [2]));
        res.AddDynamicCache("Data/a", first);
        res.AddDynamicCache("Data/a", null);

        Assert.Same(first, res.GetCache<TextAsset>("Data/a"));
        // A stored asset of another type reads as null, while a path that was never stored throws
        // below, so callers check HasCache first.
        Assert.Null(res.GetCache<Texture2D>("Data/a"));
        Assert.Same(first, res.GetDynamicCache<TextAsset>("Data/a"));
        // Paths are compared with case, so data/a is a different key.
        Assert.False(res.HasCache("data/a"));
        Assert.Throws<KeyNotFoundException>(() => res.GetCache<TextAsset>("Data/b"));

        // Removing an unknown path logs a line and does not throw, and each cache has its own
        // message.
        res.DelCache("Data/b");
        res.DelDynamicCache("Data/b");
        Assert.Equal(1, _t.Logged("[ResMgr]Del Cache Asset Is Null:Data/b"));
        Assert.Equal(1, _t.Logged("[ResMgr]Del Dynamic Asset Cache Is Null:Data/b"));
        Assert.Equal(["Data/a"], res.GetCacheKeys());
        Assert.Equal(["Data/a"], res.GetDynamicCacheKeys());
    }

    [Fact]
    public void InitPermanentAssets_loads_the_table_hands_it_to_the_shader_manager_then_posts_that_it_is_done()
    {
        var shader = new Shader("Test/UI-Text");
        _t.Fake.Add("Shader/UI-Text", shader);
        // The second shader is not in the fake, so the table holds one asset that loads and one
        // that fails.
        _t.Res.SetPermanentAssets(new() { ["Shader/UI-Text"] = AssetKind.Shader, ["Shader/Gone"] = AssetKind.Shader });
        var journal = new List<string>();
        // Log lines and the posted message go into one list, which lets the assertion compare
        // their order as well as their presence.
        using var log = new Util.RecordedLog(journal.Add);
        AppDispatcher.Instance.AddListener(AppMsg.PermanentAssetsInited, _ => journal.Add("posted"));

        _t.Res.InitPermanentAssets();
        _t.Step(4);

        Assert.Equal(
            [
                "[LoadPipelineMgr]LoadPermanentAssets",
                "[ResourcesLoader]Load Asset Is Null:Shader/Gone",
                "[LoadPipelineMgr]AllLoadPermanentComplete",
                "posted",
            ],
            journal);
        // The shader manager must have received the table by now, and it hands out the very object
        // that was loaded.
        Assert.Same(shader, ShaderMgr.Instance.GetShader("Shader/UI-Text"));
        Assert.Same(shader, ResMgr.AssetLoader.GetCachedAsset<Shader>("Shader/UI-Text"));
        // A failed load is cached as null, so HasCache says that a path was tried, not that an
        // asset exists.
        Assert.True(_t.Res.HasCache("Shader/Gone"));
    }

    [Fact]
    public void InitAssets_posts_AssetsInited()
    {
        var posted = 0;
        AppDispatcher.Instance.AddListener(AppMsg.AssetsInited, _ => posted++);

        _t.Res.InitAssets();

        Assert.Equal(1, posted);
    }

    [Fact]
    public void ReleaseAssetLoader_makes_the_next_read_a_new_empty_loader()
    {
        var shared = ResMgr.AssetLoader;
        // Marks the shared loader, so that an empty path list afterwards shows the new one
        // inherited nothing.
        shared.AddLoadedPath("Data/a");

        ResMgr.ReleaseAssetLoader();

        Assert.NotSame(shared, ResMgr.AssetLoader);
        Assert.Empty(ResMgr.AssetLoader.LoadedPaths);
    }

    /// <summary>
    /// The folders decide the bundle: Sprite/Icon/coin has one named after its full path, the
    /// star_light prefab falls under Prefab/NM.bytes, and Shader/x goes to the shared one. Paths
    /// without a matching folder rule get null but still an asset name, so Nope/a/b gives b.
    /// </summary>
    [Theory]
    [InlineData("Sprite/Icon/coin", "Sprite/Icon/coin.bytes", "coin")]
    [InlineData("Prefab/NM/star_light/star_light", "Prefab/NM.bytes", "star_light")]
    [InlineData("Shader/x", "shared/staticshared.bytes", "x")]
    [InlineData("coin", null, "coin")]
    [InlineData("Prefab/star", null, "star")]
    [InlineData("Nope/a/b", null, "b")]
    public void GetBundleAndAssetName_names_the_bundle_by_the_asset_folders_and_the_asset_after_the_last_slash(string path, string? bundle, string asset)
    {
        Assert.Equal((bundle, asset), _t.Res.GetBundleAndAssetName(path));
        // The message is expected once when no bundle is found and not at all otherwise.
        Assert.Equal(bundle is null ? 1 : 0, _t.Logged("[ResMgr]GetBundleName no bundle for " + path));
    }

    [Fact]
    public void Dispose_empties_both_caches()
    {
        var res = _t.Res;
        // Entries with null assets still count as keys, so they are enough to show that Dispose
        // clears them.
        res.AddCache("Data/a", null);
        res.AddDynamicCache("Data/a", null);

        res.Dispose();

        Assert.Empty(res.GetCacheKeys());
        Assert.Empty(res.GetDynamicCacheKeys());
        // The disposed manager is no longer the singleton; reading Instance gives another one.
        Assert.NotSame(res, ResMgr.Instance);
    }
}
