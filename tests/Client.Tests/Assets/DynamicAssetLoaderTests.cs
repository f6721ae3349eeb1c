/*
 * Runs DynamicAssetLoader over the in-memory backend of an AssetTestHost, to pin down which cache
 * answers a request and which loader then counts as owner of the path. A test puts assets into the
 * fake, asks for them through one or two loaders, and compares the backend's load count with the
 * caches of the resource manager. The dynamic cache belongs to the manager and LoadedPaths to each
 * loader, so the two are asserted separately.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;

namespace FruitMerge.Client.Tests.Assets;

public sealed class DynamicAssetLoaderTests : IDisposable
{
    private const string Path = "Prefab/Star";
    private readonly AssetTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_dynamic_cache_is_shared_by_two_owners_until_the_scene_switch_empties_it()
    {
        var template = new ObjectTemplate { Name = "Star" };
        _t.Fake.Add(Path, template);
        var first = new DynamicAssetLoader();
        var second = new DynamicAssetLoader();

        Assert.Same(template, first.SyncLoadTemplate(Path));
        Assert.Same(template, second.SyncLoadTemplate(Path));
        SceneObject? instance = null;
        second.LoadSceneObject(Path, o => instance = o, false);

        // Three requests cost one backend load: the first call stores the template, and both
        // requests of the second loader, the instance included, are served from the dynamic cache.
        Assert.Equal(1, _t.Fake.LoadCount(Path));
        Assert.Equal([Path], first.LoadedPaths);
        // A cache hit records no ownership; the path is listed only by the loader whose request
        // stored the asset.
        Assert.Empty(second.LoadedPaths);
        Assert.Equal("Star" + SceneObject.CloneSuffix, instance!.Name);
        Assert.False(_t.Res.HasCache(Path));

        // an owner that goes forgets its paths; what it stored stays for the others
        first.Release();
        first.Dispose();
        Assert.True(_t.Res.HasDynamicCache(Path));

        _t.Res.OnSceneSwitch();
        _t.Res.ClearDynamicCache();

        // With the cache emptied, the same request has to load again, so the count goes from 1 to
        // 2 and this time the second loader becomes the one that lists the path.
        Assert.Same(template, second.SyncLoadTemplate(Path));
        Assert.Equal(2, _t.Fake.LoadCount(Path));
        Assert.Equal([Path], second.LoadedPaths);
    }

    [Fact]
    public void A_missing_asset_is_stored_as_none_so_later_requests_get_none_without_loading_or_logging_again()
    {
        var loader = new DynamicAssetLoader();

        Assert.Null(loader.SyncLoadText("Data/none"));
        Assert.Null(loader.SyncLoadText("Data/none"));
        // Starts as a non-null marker, so that finding null afterwards proves the callback ran.
        string? asyncGot = "unset";
        loader.LoadText("Data/none", a => asyncGot = a?.Text, false);

        Assert.Null(asyncGot);
        Assert.Equal(1, _t.Fake.LoadCount("Data/none"));
        Assert.Equal(1, _t.Logged("[ResourcesLoader]Load Asset Is Null:Data/none"));
        Assert.Null(loader.GetDynamicAsset<object>("Data/none"));
    }

    [Fact]
    public void The_asset_cache_serves_a_dynamic_loader_too_and_ReleaseAll_leaves_the_dynamic_cache()
    {
        var template = new ObjectTemplate { Name = "Star" };
        _t.Res.AddCache(Path, template);
        _t.Fake.Add("Prefab/Moon", new ObjectTemplate { Name = "Moon" });
        var loader = new DynamicAssetLoader();

        Assert.Same(template, loader.SyncLoadTemplate(Path));
        loader.SyncLoadTemplate("Prefab/Moon");
        loader.ReleaseAll();

        // Star was answered by the asset cache filled by hand above, so Moon alone reached the
        // backend.
        Assert.Equal(["Prefab/Moon"], _t.Fake.Loads.Select(l => l.Path));
        Assert.True(_t.Res.HasDynamicCache("Prefab/Moon"));
        // ReleaseAll tries to delete Moon from the asset cache, where a dynamic load never put it;
        // that logs this line and leaves the dynamic entry alone.
        Assert.Equal(1, _t.Logged("[ResMgr]Del Cache Asset Is Null:Prefab/Moon"));
    }

    [Fact]
    public void The_component_forgets_its_loaders_paths_when_its_object_is_destroyed()
    {
        _t.Fake.Add(Path, new ObjectTemplate());
        var loader = new DynamicAssetLoader();
        loader.SyncLoadTemplate(Path);
        var owner = new SceneObject("Owner");
        owner.AddComponent<DynamicAssetLoaderComponent>().Set(loader);

        // No frame is stepped before the assertions, so the component must let its loader go
        // during Destroy itself.
        EngineObject.Destroy(owner);

        Assert.Empty(loader.LoadedPaths);
        Assert.True(_t.Res.HasDynamicCache(Path));
    }
}
