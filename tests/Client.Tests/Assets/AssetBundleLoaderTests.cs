/*
 * Exercises the bundle loader and manager together over an in-memory source, checking reference
 * counts, open counts, callback results and log lines. The constructor builds a small dependency
 * graph, and each test then loads through the loader and inspects the manager. Asynchronous tests
 * drive the host with StepUntil; some set HoldOpens to keep opens pending until ReleaseOpens,
 * which lets a second request arrive in the middle of a load. A bundle is counted once per request
 * for it and once per loaded bundle that depends on it.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>Loading, counting and unloading bundles, over bundles held in memory.</summary>
public sealed class AssetBundleLoaderTests : IDisposable
{
    private readonly BundleTestHost _b = new();

    public AssetBundleLoaderTests()
    {
        // main depends on a and b, a depends on b: b is the shared dependency
        _b.Source.AddManifest(
            ("main.bytes", ["a.bytes", "b.bytes"]),
            ("a.bytes", ["b.bytes"]),
            ("b.bytes", []),
            ("solo.bytes", []));
        _b.Source.Add("main.bytes", ("Prefab/NM/x.txt", "x"), ("Prefab/NM/y.txt", "y"), ("Prefab/NM/z.txt", "z"));
        _b.Source.Add("a.bytes", ("a.txt", "a"));
        _b.Source.Add("b.bytes", ("b.txt", "b"));
        _b.Source.Add("solo.bytes", ("s.txt", "s"));
        _b.Mgr.InitAssetBundle(null);
        // Forgets the opens made during set-up, so that the tests count only their own.
        _b.Source.Opens.Clear();
    }

    public void Dispose() => _b.Dispose();

    private AssetBundleMgr Mgr => _b.Mgr;

    [Fact]
    public void Three_requests_for_one_bundle_load_it_once_serve_them_in_order_and_count_three()
    {
        var got = new List<string?>();
        _b.Source.HoldOpens = true;

        _b.Loader.LoadText("solo.bytes", "s", t => got.Add("1:" + t?.Text), false);
        _b.T.Step();
        // The different casing must join the load already pending instead of starting a second
        // one.
        _b.Loader.LoadText("SOLO.bytes", "s", t => got.Add("2:" + t?.Text), false);
        _b.T.Step();
        // The asset does not exist, so the callback gets null and adds just "3:". The request
        // still counts, which makes the bundle's total three.
        _b.Loader.LoadText("solo.bytes", "none", t => got.Add("3:" + t?.Text), false);
        _b.Source.ReleaseOpens();
        _b.StepUntil(() => got.Count == 3);

        Assert.Equal(["1:s", "2:s", "3:"], got);
        Assert.Equal(1, _b.Source.OpenCount("solo.bytes"));
        Assert.Equal(3, _b.Count("solo.bytes"));
        Assert.Empty(Mgr.PendingRequests);
        Assert.Equal(1, _b.T.Logged("[AssetBundleLoader]Loaded Asset Is Null:solo.bytes->none"));
    }

    [Fact]
    public void A_shared_dependency_loads_once_and_is_counted_by_each_bundle_that_needs_it()
    {
        var done = false;
        _b.Loader.LoadText("main.bytes", "x", _ => done = true, false);
        _b.StepUntil(() => done);

        Assert.Equal(1, _b.Source.OpenCount("a.bytes"));
        Assert.Equal(1, _b.Source.OpenCount("b.bytes"));
        // b stands at 2 because main and a both depend on it, while a is needed by main alone.
        Assert.Equal((1, 1, 2), (_b.Count("main.bytes"), _b.Count("a.bytes"), _b.Count("b.bytes")));

        // the synchronous road counts alike
        Assert.Equal("y", _b.Loader.SyncLoadText("main.bytes", "y")?.Text);
        // A further request raises only main's own count. Dependencies are counted when the
        // dependent bundle is loaded, not each time it is used.
        Assert.Equal((2, 1, 2), (_b.Count("main.bytes"), _b.Count("a.bytes"), _b.Count("b.bytes")));
    }

    [Fact]
    public void Releasing_unloads_a_dependency_only_when_its_own_count_falls_to_zero()
    {
        Assert.NotNull(_b.Loader.SyncLoadText("main.bytes", "x"));
        // b now has three holders: main, a and this direct request.
        Assert.NotNull(_b.Loader.SyncLoadText("b.bytes", "b"));
        var main = Mgr.LoadedBundles["main.bytes"].Bundle!;

        Mgr.UnloadBundle("main.bytes", false);

        Assert.False(main.IsOpen);
        // Unloading main takes a to zero, and a gives up its own hold on b. Of b's three counts,
        // main's and a's are gone and the direct one remains.
        Assert.Equal(["b.bytes"], Mgr.LoadedBundles.Keys);
        Assert.Equal(1, _b.Count("b.bytes"));
        Mgr.ReleaseBundle("b.bytes", false);
        Assert.Empty(Mgr.LoadedBundles);
    }

    [Fact]
    public void A_resident_bundle_survives_its_release_but_not_unload_all()
    {
        Mgr.AddResidentBundle("solo.bytes");
        var text = _b.Loader.SyncLoadText("solo.bytes", "s")!;
        Assert.NotNull(_b.Loader.SyncLoadText("main.bytes", "x"));

        Mgr.ReleaseBundle("solo.bytes", false);
        Assert.True(Mgr.LoadedBundles["solo.bytes"].IsResident);
        // The count does reach zero; it is the resident mark that keeps the bundle loaded.
        Assert.Equal(0, _b.Count("solo.bytes"));

        var logged = _b.T.Logged("[AssetBundleMgr]UnloadAllLoadedAB");
        Mgr.UnloadAllLoadedAB();

        Assert.Empty(Mgr.LoadedBundles);
        Assert.Empty(Mgr.BundleDependencies);
        // Unloading everything also destroys assets already handed out, so the text obtained above
        // is no longer usable.
        Assert.True(text.IsDestroyed);
        Assert.Equal(logged + 1, _b.T.Logged("[AssetBundleMgr]UnloadAllLoadedAB"));
    }

    [Fact]
    public void A_bundle_a_request_waits_for_is_not_unloaded_by_a_release_and_blocks_unload_unused()
    {
        Assert.NotNull(_b.Loader.SyncLoadText("solo.bytes", "s"));
        Assert.NotNull(_b.Loader.SyncLoadText("b.bytes", "b"));
        // Sets the count by hand to make b a candidate for unloading while solo still has a
        // request waiting.
        Mgr.LoadedBundles["b.bytes"].RefCount = 0;
        var served = false;
        _b.Loader.LoadText("solo.bytes", "s", _ => served = true, false);

        Mgr.ReleaseBundle("solo.bytes", false);
        Mgr.UnloadUnusedBundles();

        // The release took away the synchronous load's count, yet solo stays loaded for the
        // waiting request. b stays as well, although nobody waits for it, because one pending
        // request holds up the whole sweep.
        Assert.Equal(0, _b.Count("solo.bytes"));
        Assert.Equal(["b.bytes", "solo.bytes"], Mgr.LoadedBundles.Keys.Order());

        _b.StepUntil(() => served);
        Mgr.UnloadUnusedBundles();

        Assert.Equal(["solo.bytes"], Mgr.LoadedBundles.Keys);
        // Serving the request added its own count, so solo survives this sweep while b, still at
        // zero, goes.
        Assert.Equal(1, _b.Count("solo.bytes"));
        Mgr.ReleaseBundle("solo.bytes", false);
        Assert.Empty(Mgr.LoadedBundles);
    }

    [Fact]
    public void An_unknown_bundle_is_answered_at_once_with_none_and_opens_nothing()
    {
        var calls = new List<object?>();

        _b.Loader.LoadObject("Atlas/Common.bytes", "common", calls.Add, false);

        // No stepping comes before this check: the callback has to run inside the LoadObject call
        // itself.
        Assert.Equal([null], calls);
        Assert.Empty(_b.Source.Opens);
        Assert.Empty(Mgr.PendingRequests);
        Assert.Equal(1, _b.T.Logged("[AssetBundleMgr]GetCheckABPakName Error:atlas/common.bytes"));
    }

    [Fact]
    public void GetCheckABPakName_lower_cases_a_listed_name()
    {
        Assert.Equal("solo.bytes", Mgr.GetCheckABPakName("Solo.Bytes"));
        Assert.Equal(0, _b.T.Logged("GetCheckABPakName Error"));
    }

    // null: the manifest bundle is there but holds no manifest
    [Theory]
    [InlineData("main.bytes,a.bytes,b.bytes,solo.bytes")]
    [InlineData("solo.bytes")]
    [InlineData(null)]
    public void A_second_init_lists_the_names_of_the_manifest_read_last_once(string? listed)
    {
        // The cases cover the same list again, which must not double the names, a shorter list,
        // which must drop the old ones, and null, which must leave no names and no manifest.
        var names = listed?.Split(',') ?? [];
        if (listed is null)
        {
            _b.Source.Add("Android");
        }
        else
        {
            _b.Source.AddManifest([.. names.Select(n => (n, Array.Empty<string>()))]);
        }

        Mgr.InitAssetBundle(null);

        Assert.Equal(names, Mgr.BundleNames);
        Assert.Equal(listed is not null, Mgr.Manifest is not null);
        Assert.Equal(names.Contains("main.bytes"), Mgr.HasBundleName("main.bytes"));
    }

    [Fact]
    public void Opening_a_bundle_alone_enters_nothing()
    {
        var bundle = _b.Loader.SyncLoadSingleAB("solo.bytes");
        var text = _b.Loader.SyncLoadAssetFormAB<TextAsset>("a.bytes", "a");

        Assert.NotNull(bundle);
        Assert.Equal("a", text?.Text);
        // Neither call enters its bundle in the manager's table, so there is no count to release
        // afterwards.
        Assert.Empty(Mgr.LoadedBundles);
        Assert.Null(_b.Loader.SyncLoadAssetFormAB<TextAsset>("a.bytes", "none"));
        Assert.Equal(1, _b.T.Logged("[AssetBundleLoader]Loaded Asset Is Null:a.bytes->none"));
    }

    [Fact]
    public void A_bundle_that_cannot_be_opened_answers_its_requests_with_none()
    {
        // The manifest lists the bundle but the source was given no content for it, so the name
        // passes the check and the open fails.
        _b.Source.AddManifest(("gone.bytes", []));
        Mgr.Dispose();
        Mgr.InitAssetBundle(null);
        var calls = new List<object?>();

        _b.Loader.LoadObject("gone.bytes", "x", calls.Add, false);
        _b.Loader.LoadObject("gone.bytes", "y", calls.Add, false);
        _b.StepUntil(() => calls.Count == 2);

        Assert.Equal([null, null], calls);
        Assert.Empty(Mgr.LoadedBundles);
        Assert.Empty(Mgr.PendingRequests);
        // Two requests share one failed attempt, so the error is logged once while both callbacks
        // receive null.
        Assert.Equal(1, _b.T.Logged("[AssetBundleLoader]OnGetAssetBundle Error: Dependency Incomplete gone.bytes"));
        Assert.Null(_b.Loader.SyncLoadObject("gone.bytes", "x"));
        Assert.Equal(1, _b.T.Logged("[AssetBundleLoader]SyncGetAssetBundle Error: gone.bytes"));
    }

    [Fact]
    public void A_synchronous_load_during_an_asynchronous_one_keeps_one_bundle_and_true_counts()
    {
        _b.Source.HoldOpens = true;
        var served = false;
        _b.Loader.LoadText("a.bytes", "a", _ => served = true, false);
        // The dependency is opened first, before any step has run.
        Assert.Equal(1, _b.Source.OpenCount("b.bytes"));

        // b is still opening as a's dependency; a synchronous load opens both now
        Assert.Equal("a", _b.Loader.SyncLoadText("a.bytes", "a")?.Text);
        var kept = Mgr.LoadedBundles["a.bytes"];
        _b.Source.ReleaseOpens();
        // The first release lets the dependency finish; the second frees an open of a that was
        // held after it.
        _b.StepUntil(() => !Mgr.LoadingDependencies.Any());
        _b.Source.ReleaseOpens();
        _b.StepUntil(() => served);

        // The late asynchronous result must not replace the bundle the synchronous load entered. a
        // is counted for both requests, but b only once, since a was loaded once.
        Assert.Same(kept, Mgr.LoadedBundles["a.bytes"]);
        Assert.Equal((2, 1), (_b.Count("a.bytes"), _b.Count("b.bytes")));
    }

    [Fact]
    public void A_request_for_a_bundle_opening_as_a_dependency_waits_for_that_open()
    {
        _b.Source.HoldOpens = true;
        var got = new List<string?>();
        _b.Loader.LoadText("a.bytes", "a", t => got.Add(t?.Text), false);
        _b.StepUntil(() => Mgr.LoadingDependencies.Contains("b.bytes"));
        _b.Loader.LoadText("b.bytes", "b", t => got.Add(t?.Text), false);

        _b.StepUntil(
            () =>
            {
                // Releasing on every poll also frees opens that start only after an earlier one
                // has finished.
                _b.Source.ReleaseOpens();
                return got.Count == 2;
            });

        // Sorted before comparing, so the test does not depend on which request is served first.
        Assert.Equal(["a", "b"], got.Order());
        Assert.Equal(1, _b.Source.OpenCount("b.bytes"));
        // b is counted for a's dependency and for its own request, though it was opened once.
        Assert.Equal((1, 2), (_b.Count("a.bytes"), _b.Count("b.bytes")));
    }

    [Fact]
    public void A_failing_callback_does_not_stop_the_requests_behind_it()
    {
        var second = false;
        _b.Loader.LoadText("solo.bytes", "s", _ => throw new InvalidOperationException("boom"), false);
        _b.Loader.LoadText("solo.bytes", "s", _ => second = true, false);

        _b.StepUntil(() => second);

        Assert.Empty(Mgr.PendingRequests);
        // The exception is logged instead of reaching the test, and the throwing request is still
        // removed from the pending ones.
        Assert.Equal(1, _b.T.Logged("boom"));
    }
}
