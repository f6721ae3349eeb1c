/*
 * Checks when the resource loader runs its callbacks, what a missing path yields, and how scene
 * objects relate to their template. A test registers a template under a path in the host's Fake,
 * requests it through the shared loader instance and, for an asynchronous request, steps one frame
 * to let the callback run.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;

namespace FruitMerge.Client.Tests.Assets;

public sealed class ResourcesLoaderTests : IDisposable
{
    private readonly AssetTestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Reads Instance at each use instead of storing it, so a test that destroys the loader gets a
    /// new one on its next access.
    /// </summary>
    private static ResourcesLoader Loader => ResourcesLoader.Instance!;

    [Fact]
    public void A_synchronous_request_calls_back_inside_the_call_an_asynchronous_one_in_a_later_frame()
    {
        _t.Fake.Add("Prefab/Star", new ObjectTemplate());
        var journal = new List<string>();

        Loader.LoadTemplate("Prefab/Star", _ => journal.Add("sync"), isSync: true);
        journal.Add("returned");
        Loader.LoadTemplate("Prefab/Star", _ => journal.Add("async"), isSync: false);
        journal.Add("returned");
        _t.Step();

        Assert.Equal(["sync", "returned", "returned", "async"], journal);
    }

    [Fact]
    public void A_missing_path_is_logged_once_per_request_and_handed_on_as_none()
    {
        var got = new List<object?>();

        Loader.LoadObject("Data/none", got.Add, false);
        Loader.LoadObject("Data/none", got.Add, true);
        _t.Step();

        Assert.Equal([null, null], got);
        Assert.Equal(2, _t.Logged("[ResourcesLoader]Load Asset Is Null:Data/none"));
    }

    [Fact]
    public void SyncLoadSceneObject_makes_a_new_instance_each_time_from_the_same_template()
    {
        _t.Fake.Add("Prefab/Star", new ObjectTemplate { Name = "Star" });

        var a = Loader.SyncLoadSceneObject("Prefab/Star");
        var b = Loader.SyncLoadSceneObject("Prefab/Star");

        Assert.NotSame(a, b);
        Assert.Equal("Star" + SceneObject.CloneSuffix, a!.Name);
        // Templates are shared while instances are not: two loads give one template object, but a
        // and b above differ.
        Assert.Same(Loader.SyncLoadTemplate("Prefab/Star"), Loader.SyncLoadTemplate("Prefab/Star"));
        Assert.Null(Loader.SyncLoadSceneObject("Prefab/None"));
    }

    [Fact]
    public void The_loader_lives_in_the_loader_group()
    {
        // The root exists before the old loader is destroyed, so the new loader can be looked up
        // below it.
        var root = new SceneObject("[EngineSingleton]");
        EngineObject.DestroyImmediate(Loader.SceneObject);
        var fresh = Loader;

        Assert.Same(root.Transform.Find("[Loader]/ResourcesLoader"), fresh.Transform);
    }
}
