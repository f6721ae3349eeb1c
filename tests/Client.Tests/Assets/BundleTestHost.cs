using FruitMerge.Client.Assets;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>An <see cref="AssetTestHost"/> whose bundles come from a <see cref="FakeBundleSource"/>; leaves no bundle manager behind.</summary>
public sealed class BundleTestHost : IDisposable
{
    public BundleTestHost(string? contentRoot = null)
    {
        T = new AssetTestHost(contentRoot);
        AssetBundleMgr.Instance.Dispose();
        AssetBundleLoader.Instance!.Source = contentRoot is null ? Source : EngineAssetBundleSource.Instance;
    }

    public AssetTestHost T { get; }

    public FakeBundleSource Source { get; } = new();

    public AssetBundleMgr Mgr => AssetBundleMgr.Instance;

    public AssetBundleLoader Loader => AssetBundleLoader.Instance!;

    public int Count(string bundle) => Mgr.LoadedBundles[bundle].RefCount;

    /// <summary>Steps until the condition holds, at most <paramref name="frames"/> frames.</summary>
    public void StepUntil(Func<bool> done, int frames = 50)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            T.Step();
        }

        Assert.True(done(), $"not done after {frames} frames");
    }

    public void Dispose()
    {
        AssetBundleMgr.Instance.Dispose();
        T.Dispose();
    }
}
