using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Util;

public sealed class TransformUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    // root ─┬─ A ─── T (grandchild, with a renderer) ─── B
    //       └─ T (direct child, tagged "Player")
    private readonly SceneObject _root = new("root");
    private readonly SceneObject _a = new("A");
    private readonly SceneObject _deepT = new("T");
    private readonly SceneObject _b = new("B");
    private readonly SceneObject _directT = new("T") { Tag = "Player" };

    public TransformUtilTests()
    {
        _a.Transform.SetParent(_root.Transform);
        _deepT.Transform.SetParent(_a.Transform);
        _b.Transform.SetParent(_deepT.Transform);
        _directT.Transform.SetParent(_root.Transform);
        _deepT.AddComponent<ShapeRenderer>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BreadthFirstFindsTheDirectChildAndDepthFirstTheGrandchild()
    {
        Assert.Same(_directT.Transform, TransformUtil.FindComponent_BFS<Transform>(_root.Transform, "T"));
        Assert.Same(_deepT.Transform, TransformUtil.FindComponent_DFS<Transform>(_root.Transform, "T"));
    }

    [Fact]
    public void SearchesVisitInTheirOwnOrderAndSkipTheDefaultResult()
    {
        var bfs = new List<string>();
        var dfs = new List<string>();

        Assert.Equal(0, TransformUtil.SearchBFS(_root.Transform, (t, seen) => { seen.Add(t.Name); return 0; }, bfs, 0));
        Assert.Equal(0, TransformUtil.SearchDFS(_root.Transform, (t, seen) => { seen.Add(t.Name); return 0; }, dfs, 0));
        Assert.Equal(["root", "A", "T", "T", "B"], bfs);
        Assert.Equal(["root", "A", "T", "B", "T"], dfs);

        // the first result that is not the default wins
        Assert.Equal("B", TransformUtil.SearchBFS(_root.Transform, static (t, _) => t.Name == "B" ? "B" : "-", 0, "-"));
    }

    [Fact]
    public void MissesAreLoggedInTheirOwnWordsAndGiveNone()
    {
        using var log = new CapturedLog();

        Assert.Null(TransformUtil.FindComponent_BFS<Transform>(_root.Transform, "nope"));
        Assert.Null(TransformUtil.FindComponent_DFS<SpriteRenderer>(_root.Transform, "T"));
        Assert.Null(TransformUtil.FindChild_ByTag(_root.Transform, "Enemy"));
        Assert.Null(TransformUtil.FindComponentByPath<Transform>(_root.Transform, "A/missing", logErrors: false));
        Assert.Null(TransformUtil.FindComponentByPath<Transform>(_root.Transform, "A/missing"));

        Assert.Equal(1, log.Count(LogKind.Error, "Cann't find child transform nope in root"));
        Assert.Equal(1, log.Count(LogKind.Error, "Component is null, type = SpriteRenderer"));
        Assert.Equal(1, log.Count(LogKind.Error, "Cann't find child transform Enemy in root"));
        Assert.Equal(1, log.Count(LogKind.Error, "Transform is null, name = A/missing"));
        Assert.Equal(4, log.Count(LogKind.Error));
    }

    [Fact]
    public void LookupsByTagPathAndName()
    {
        Assert.Same(_directT.Transform, TransformUtil.FindChild_ByTag(_root.Transform, "Player"));
        Assert.NotNull(TransformUtil.FindComponentByPath<ShapeRenderer>(_root.Transform, "A/T"));
        Assert.Same(_b, TransformUtil.FindChildObject(_root, "B"));
        Assert.Same(_deepT, SceneObjectUtil.FindByName(_root, "T"));

        // an inactive parent hides its first level unless inactive ones are asked for
        _root.SetActive(false);
        Assert.Null(TransformUtil.FindChildByName(_root.Transform, "B", includeInactive: false));
        Assert.Same(_b.Transform, TransformUtil.FindChildByName(_root.Transform, "B", includeInactive: true));
        _root.SetActive(true);
        Assert.Same(_deepT.Transform, TransformUtil.FindChildByName(_root.Transform, "T", includeInactive: false));
    }

    [Fact]
    public void CollectComponentsPutsChildrenBeforeParentsAndSkipsInactiveBranches()
    {
        var chain = TransformUtil.GetComponents<Transform>(_a.Transform, ownOrder: true, includeInactive: false);
        Assert.Equal([_b.Transform, _deepT.Transform, _a.Transform], chain);
        Assert.Equal([_a.Transform, _deepT.Transform, _b.Transform], TransformUtil.GetComponents<Transform>(_a.Transform, ownOrder: false, includeInactive: false));

        _deepT.SetActive(false);
        Assert.Equal([_a.Transform], TransformUtil.GetComponents<Transform>(_a.Transform, ownOrder: true, includeInactive: false));
        Assert.Equal(3, TransformUtil.GetComponents<Transform>(_a.Transform, ownOrder: true, includeInactive: true).Length);

        Assert.NotNull(TransformUtil.GetComponentUpwards<ShapeRenderer>(_b.Transform));
        Assert.Null(TransformUtil.GetComponentUpwards<ShapeRenderer>(_a.Transform));
    }

    [Fact]
    public void InstantiateMakesANewCopyEachCallAndCollectByNamesStopsWhenAllAreFound()
    {
        var first = SceneObjectUtil.Instantiate(_root);
        var second = SceneObjectUtil.Instantiate(_root);
        var renderer = SceneObjectUtil.Instantiate(_deepT.GetComponent<ShapeRenderer>()!);

        Assert.NotSame(first, second);
        Assert.Equal("root(Clone)", first.Name);
        Assert.NotSame(_deepT, renderer.SceneObject);
        Assert.Equal("T(Clone)", renderer.SceneObject.Name);

        var found = new List<SceneObject>();
        SceneObjectUtil.CollectByNames(["A", "T"], _root, found);
        Assert.Equal([_a, _deepT], found);
    }

    [Fact]
    public void SortingOrderReachesActiveRenderersOnly()
    {
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(_root.Transform);
        var hiddenRenderer = hidden.AddComponent<ShapeRenderer>();
        hidden.SetActive(false);

        _root.SetSortingOrder(7);

        Assert.Equal(7, _deepT.GetComponent<ShapeRenderer>()!.SortingOrder);
        Assert.Equal(0, hiddenRenderer.SortingOrder);
    }
}
