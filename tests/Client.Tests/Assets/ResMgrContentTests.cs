/*
 * Tests unloading and UI packages against real files, where an asset's identity shows whether it
 * was kept or read again. The constructor copies the shipped UI folder to a temporary one, so
 * tests can add data files without touching the shipped content. The host is created on first use
 * of Host, which lets a test write its files beforehand. Dispose removes the packages, then the
 * host, then the folder.
 */
using System.Runtime.CompilerServices;
using FruitMerge.Client.Assets;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>The resource manager over the engine's content store, on a copy of the shipped content with two data files.</summary>
public sealed class ResMgrContentTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitmerge-res-" + Guid.NewGuid().ToString("N"));
    private AssetTestHost? _t;

    public ResMgrContentTests()
    {
        var ui = Path.Combine(AppContext.BaseDirectory, "content", "UI");
        Directory.CreateDirectory(Path.Combine(_folder, "UI", "Sample"));
        Directory.CreateDirectory(Path.Combine(_folder, "Data"));
        foreach (var file in Directory.GetFiles(ui, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_folder, "UI", Path.GetRelativePath(ui, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>
    /// Built on first access and kept; files a test needs should be written before it touches this
    /// property.
    /// </summary>
    private AssetTestHost Host => _t ??= new AssetTestHost(_folder);

    public void Dispose()
    {
        // Packages are registered statically, so one left here would still be found by name in
        // later tests.
        UIPackage.RemoveAllPackages();
        _t?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void UnloadUnusedAssets_forgets_only_the_assets_nothing_holds()
    {
        File.WriteAllText(Path.Combine(_folder, "Data", "held.txt"), "h");
        File.WriteAllText(Path.Combine(_folder, "Data", "loose.txt"), "l");
        var res = Host.Res;
        // This asset stays reachable through the cache entry added next and the local used below,
        // whereas the loose one is known only by a weak reference.
        var held = res.SyncLoadText("Data/held")!;
        res.AddCache("Data/held", held);
        var loose = LoadWeakly(res, "Data/loose");

        Assert.Equal(2, res.FindAllLoadedObjects().Count);
        // The operation is already done when returned, so the results can be checked without
        // stepping frames.
        Assert.True(res.UnloadUnusedAssets(true).IsDone);

        Assert.False(loose.IsAlive);
        Assert.Equal([held], res.FindAllLoadedObjects());
        // The same object comes back, so the surviving asset was not read from disk a second time.
        Assert.Same(held, res.SyncLoadText("Data/held"));
    }

    [Fact]
    public void UnloadAssetObject_destroys_the_one_asset_and_the_next_load_reads_it_again()
    {
        File.WriteAllText(Path.Combine(_folder, "Data", "a.txt"), "a");
        File.WriteAllText(Path.Combine(_folder, "Data", "b.txt"), "b");
        var res = Host.Res;
        var a = res.SyncLoadText("Data/a")!;
        var b = res.SyncLoadText("Data/b")!;

        res.UnloadAssetObject(a);
        // Null is accepted and changes nothing: b is still listed below.
        res.UnloadAssetObject(null);

        Assert.True(a.IsDestroyed);
        Assert.Equal([b], res.FindAllLoadedObjects());
        // A destroyed asset is not handed out again; its path gives a new object, while b keeps
        // its old one.
        Assert.NotSame(a, res.SyncLoadText("Data/a"));
        Assert.Same(b, res.SyncLoadText("Data/b"));
    }

    [Fact]
    public void AddUIPackage_adds_the_package_at_a_resource_path_and_logs_a_missing_one()
    {
        var pkg = Host.Res.AddUIPackage("UI/Sample");

        Assert.NotNull(pkg);
        Assert.Same(pkg, UIPackage.GetByName("Sample"));
        // Reaching the texture shows that the package's image was loaded as well as its
        // description.
        Assert.NotNull(pkg.GetItemByName("coin")!.texture);
        Assert.Null(Host.Res.AddUIPackage("UI/Missing"));
        Assert.Equal(1, Host.Logged("[UIPackage]package UI/Missing was not added"));
    }

    /// <summary>
    /// Kept out of line so that the strong reference lives only in this method's frame. Inlined, it
    /// could linger in the test's frame and keep the asset alive through the unload.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadWeakly(ResMgr res, string path) => new(res.SyncLoadText(path));
}
