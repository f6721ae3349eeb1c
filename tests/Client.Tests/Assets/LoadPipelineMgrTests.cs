/*
 * Checks how the load pipeline spreads a list of assets over frames, reports progress and guards
 * its list ids. The pipeline is a singleton that the constructor initialises for every test, after
 * the host has been built. Tests call PreLoad with an id, a loader, a list and callbacks, then
 * step frames by hand, because queued loads start only as frames pass. Empty lists are the
 * exception and complete inside the call.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Tests.Assets;

public sealed class LoadPipelineMgrTests : IDisposable
{
    private readonly AssetTestHost _t = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is in place before the singleton is
    /// read.
    /// </summary>
    private readonly LoadPipelineMgr _pipeline = LoadPipelineMgr.Instance;

    public LoadPipelineMgrTests() => _pipeline.Init();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Thirteen_entries_start_six_six_and_one_in_successive_frames_and_complete_once_all_arrive()
    {
        // Thirteen is two full batches of six and one left over, which covers both the per-frame
        // limit and a partial last batch.
        var list = Enumerable.Range(0, 13).ToDictionary(i => "Data/t" + i, _ => AssetKind.Text);
        foreach (var path in list.Keys)
        {
            _t.Fake.Add(path, new TextAsset(path, [1]));
        }

        var progress = new List<(int, int)>();
        var completed = 0;
        _pipeline.PreLoad(7, new AssetLoader(), list, (loaded, total) => progress.Add((loaded, total)), () => completed++);

        var startsPerFrame = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            // The fake records loads as they are asked for, so the difference across one step is
            // the number started in that frame.
            var before = _t.Fake.Loads.Count;
            _t.Step();
            startsPerFrame.Add(_t.Fake.Loads.Count - before);
        }

        // The first step starts nothing, the next three start 6, 6 and 1, and the fifth shows that
        // nothing is started twice.
        Assert.Equal([0, 6, 6, 1, 0], startsPerFrame);
        Assert.Equal(list.Keys, _t.Fake.Loads.Select(l => l.Path));
        Assert.Equal(13, progress.Count);
        // Progress is reported once per asset, and the last report has loaded equal to total.
        Assert.Equal((13, 13), progress[^1]);
        Assert.Equal(1, completed);
        Assert.Equal(1, _t.Logged("[LoadPipelineMgr]AllPreLoadComplete: 7"));
        Assert.All(list.Keys, p => Assert.True(_t.Res.HasCache(p)));
    }

    [Fact]
    public void An_empty_list_completes_at_once_and_registers_nothing()
    {
        var completed = 0;

        _pipeline.PreLoad(3, new AssetLoader(), new Dictionary<string, AssetKind>(), null, () => completed++);
        _pipeline.PreLoad(3, new AssetLoader(), null, null, () => completed++);

        // A null list counts as an empty one. The second call reuses id 3 without a release and is
        // not refused, because an empty list is never registered.
        Assert.Equal(2, completed);
        Assert.Equal(2, _t.Logged("[LoadPipelineMgr]PreLoad: 3"));
        Assert.Equal(2, _t.Logged("[LoadPipelineMgr]AllPreLoadComplete: 3"));
        Assert.Equal(3, _pipeline.GetCurrentPreLoadId());
    }

    [Fact]
    public void A_second_list_is_refused_while_one_loads_and_an_id_until_it_is_released()
    {
        _t.Fake.Add("Data/a", new TextAsset("a", [1]));
        var loader = new AssetLoader();
        var one = new Dictionary<string, AssetKind> { ["Data/a"] = AssetKind.Text };
        var completed = 0;

        _pipeline.PreLoad(1, loader, one, null, () => completed++);
        // The first list has not had a frame yet, so this one is refused and its callback is
        // dropped: completed is 1, not 2, after the steps below.
        _pipeline.PreLoad(2, new AssetLoader(), one, null, () => completed++);
        Assert.Equal(1, _t.Logged("[LoadPipelineMgr]Error:PreLoading Now"));
        _t.Step(3);
        Assert.Equal(1, completed);

        // Loading is over, but id 1 stays taken until it is released, so this is refused with a
        // different message and leaves the current id unchanged.
        _pipeline.PreLoad(1, new AssetLoader(), one, null, () => completed++);
        Assert.Equal(1, _t.Logged("[LoadPipelineMgr]Error:Repeat PreLoad 1"));
        Assert.Equal(1, _pipeline.GetCurrentPreLoadId());

        _pipeline.ReleasePreLoad(1);
        // A repeated release must do no harm; the first one already removed the cached asset and
        // emptied the loader's paths.
        _pipeline.ReleasePreLoad(1);
        Assert.False(_t.Res.HasCache("Data/a"));
        Assert.Empty(loader.LoadedPaths);

        _pipeline.PreLoad(1, new AssetLoader(), one, null, () => completed++);
        _t.Step(3);
        // The released id is accepted again and the asset is really reloaded, which brings the
        // second completion.
        Assert.Equal(2, completed);
    }

    [Fact]
    public void An_asset_already_cached_arrives_at_once_and_counts()
    {
        var cached = new TextAsset("a", [1]);
        _t.Res.AddCache("Data/a", cached);
        _t.Fake.Add("Data/b", new TextAsset("b", [1]));
        var completed = 0;

        _pipeline.PreLoad(
            5,
            new AssetLoader(),
            new Dictionary<string, AssetKind> { ["Data/a"] = AssetKind.Text, ["Data/b"] = AssetKind.Text },
            null,
            () => completed++);
        _t.Step(3);

        Assert.Equal(1, completed);
        // Only the uncached path reaches the backend, yet the single completion shows that the
        // cached one was counted too; otherwise the list would wait for it for ever.
        Assert.Equal(["Data/b"], _t.Fake.Loads.Select(l => l.Path));
        Assert.Same(cached, _t.Res.GetCache<TextAsset>("Data/a"));
    }

    [Fact]
    public void An_empty_permanent_list_completes_at_once()
    {
        var completed = 0;

        _pipeline.LoadPermanentAssets(new Dictionary<string, AssetKind>(), () => completed++);

        Assert.Equal(1, completed);
        Assert.Equal(1, _t.Logged("[LoadPipelineMgr]AllLoadPermanentComplete"));
    }
}
