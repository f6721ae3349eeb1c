/*
 * Covers the scene object pool, the manager that holds pools by path, and the hierarchy helpers. A
 * pool is initialised with a template, a parent for recycled copies and a parent for spawned ones;
 * Spawn reuses a recycled copy or makes a new one, and Recycle deactivates a copy and moves it to
 * the hidden parent. The constructor wires one pool to callbacks that write into a shared journal,
 * so tests can check the order of events as well as the counts.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Assets;

public sealed class SceneObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _template = new("Effect");
    private readonly SceneObject _hidden = new("Hidden");
    private readonly SceneObject _shown = new("Shown");
    private readonly List<string> _calls = [];
    private readonly SceneObjectPool _pool = new();

    public SceneObjectPoolTests()
    {
        _pool.Init(_template, _hidden.Transform, _shown.Transform);
        // A new copy reports create and then spawn; a reused copy reports spawn alone.
        _pool.SetCallbacks(o => _calls.Add("create"), o => _calls.Add("spawn"), o => _calls.Add("recycle"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_recycled_copy_is_hidden_under_the_recycle_parent_and_handed_out_again_without_a_new_create()
    {
        var first = _pool.Spawn()!;
        Assert.Equal(["create", "spawn"], _calls);
        Assert.Same(_shown.Transform, first.Transform.Parent);
        Assert.True(first.ActiveSelf);

        _pool.Recycle(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(_hidden.Transform, first.Transform.Parent);
        // The tuple is total and active copies: a recycled copy stays in the total.
        Assert.Equal((1, 0), (_pool.totalCount, _pool.GetActiveCount()));

        Assert.Same(first, _pool.Spawn());
        Assert.Equal(["create", "spawn", "recycle", "spawn"], _calls);
        Assert.Equal((1, 1), (_pool.totalCount, _pool.GetActiveCount()));
    }

    [Fact]
    public void Copies_destroyed_elsewhere_are_dropped_and_foreign_objects_are_not_taken()
    {
        var a = _pool.Spawn()!;
        var b = _pool.Spawn()!;
        EngineObject.Destroy(a);

        _pool.Recycle(new SceneObject("Stranger"));
        // Still 2: the stranger was not added, and the destroyed copy is counted until RecycleAll
        // drops it.
        Assert.Equal(2, _pool.totalCount);

        _pool.RecycleAll();
        Assert.Equal((1, 0), (_pool.totalCount, _pool.GetActiveCount()));
        Assert.False(b.ActiveSelf);

        _pool.DestroyAll();
        Assert.True(b.IsDestroyed);
        Assert.False(_template.IsDestroyed);
    }

    [Fact]
    public void The_manager_keeps_one_pool_per_path_and_recycles_into_the_pool_that_holds_the_copy()
    {
        var mgr = new SceneObjectPoolMgr();
        var loader = new DynamicAssetLoader();
        mgr.SetLoader(loader);
        Assert.Null(mgr.Spawn("Effects/missing"));

        var pool = new SceneObjectPool();
        pool.Init(_template, null, null);
        // This copy belongs to a pool the manager does not hold, so Recycle on the manager leaves
        // it active.
        var copy = pool.Spawn()!;
        mgr.Recycle(copy);
        Assert.True(copy.ActiveSelf);

        Assert.Equal(0, mgr.GetTotalCount());
        mgr.DestroyAll();
        Assert.Equal(0, mgr.GetTotalCount());
    }

    [Theory]
    [InlineData("Root", "UI/Button")]
    [InlineData("Other", "")]
    public void GetRelativePath_is_the_path_below_the_root_or_empty(string rootName, string expected)
    {
        var root = new SceneObject("Root");
        var ui = new SceneObject("UI");
        var button = new SceneObject("Button");
        HierarchyUtil.SetParent(ui, root, false);
        HierarchyUtil.SetParent(button, ui.Transform, false);
        // A root that is not an ancestor of the button gives the empty text.
        var against = rootName == "Root" ? root : new SceneObject(rootName);

        Assert.Equal("Root/UI/Button", HierarchyUtil.GetPath(button));
        Assert.Equal(expected, HierarchyUtil.GetRelativePath(against, button));
    }

    [Fact]
    public void SetLayer_skips_inactive_branches_and_DestroyChildren_keeps_the_parent()
    {
        var root = new SceneObject("Root");
        var on = new SceneObject("On");
        var off = new SceneObject("Off");
        HierarchyUtil.SetParent(on, root, false);
        HierarchyUtil.SetParent(off, root, false);
        // The cast picks the SceneObject overload. A null parent leaves the object where it is: it
        // still receives the layer from root and is destroyed with root's children.
        HierarchyUtil.SetParent(on, (SceneObject?)null, false);
        off.SetActive(false);

        HierarchyUtil.SetLayer(root, 5);
        Assert.Equal((5, 5, 0), (root.Layer, on.Layer, off.Layer));

        HierarchyUtil.DestroyChildren(root);
        // Unlike SetLayer, DestroyChildren reaches the inactive child too.
        Assert.True(on.IsDestroyed && off.IsDestroyed);
        Assert.False(root.IsDestroyed);
    }
}
