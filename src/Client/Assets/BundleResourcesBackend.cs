namespace FruitMerge.Client.Assets;

/// <summary>
/// Resources that come from asset bundles where the manifest lists the bundle of the path (by its first folder,
/// <see cref="ResPathUtil"/>), and from the resources behind it everywhere else. A bundled asset is asked for by
/// its whole path, so two assets of one bundle with the same file name stay apart.
/// </summary>
public sealed class BundleResourcesBackend : IResourcesBackend
{
    public BundleResourcesBackend(IResourcesBackend resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        Resources = resources;
    }

    /// <summary>Where paths outside the listed bundles load from.</summary>
    public IResourcesBackend Resources { get; }

    public T? Load<T>(string path)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        return BundleOf(path) is { } bundle && AssetBundleLoader.Instance is { } loader
            ? loader.SyncLoad<T>(bundle, path)
            : Resources.Load<T>(path);
    }

    public ResourcesRequest LoadAsync<T>(string path)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        if (BundleOf(path) is not { } bundle || AssetBundleLoader.Instance is not { } loader)
        {
            return Resources.LoadAsync<T>(path);
        }

        var request = new ResourcesRequest(path);
        loader.Load<T>(bundle, path, request.Complete, false);
        return request;
    }

    /// <summary>The path's bundle when the manifest lists it, else none.</summary>
    private static string? BundleOf(string path)
    {
        var mgr = AssetBundleMgr.Instance;
        return mgr.Manifest is not null && ResPathUtil.GetBundleName(path) is { } name && mgr.HasBundleName(name) ? name : null;
    }
}
