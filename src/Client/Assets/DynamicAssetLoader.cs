namespace FruitMerge.Client.Assets;

/// <summary>
/// The per-owner loader of views and other short-lived owners. It looks in the dynamic cache, then the asset cache,
/// and stores what it loads synchronously (none included) in the dynamic cache, so every dynamic loader shares it
/// until the scene switch empties that cache. <see cref="BaseAssetLoader.ReleaseAll"/> touches only the asset cache.
/// </summary>
public sealed class DynamicAssetLoader : BaseAssetLoader
{
    /// <summary>The dynamic-cache entry as <typeparamref name="T"/>; the path must be there.</summary>
    public T? GetDynamicAsset<T>(string path)
        where T : class => Mgr.GetDynamicCache<T>(path);

    /// <summary>Stores the asset in the dynamic cache; an asset already there under the path stays.</summary>
    public void AddDynamicAsset(string path, object? asset) => Mgr.AddDynamicCache(path, asset);

    protected override bool TryGetCached<T>(string path, out T? asset)
        where T : class
    {
        if (Mgr.HasDynamicCache(path))
        {
            asset = GetDynamicAsset<T>(path);
            return true;
        }

        if (Mgr.HasCache(path))
        {
            asset = Mgr.GetCache<T>(path);
            return true;
        }

        asset = null;
        return false;
    }

    protected override void OnSyncLoaded(string path, object? asset) => AddDynamicAsset(path, asset);
}
