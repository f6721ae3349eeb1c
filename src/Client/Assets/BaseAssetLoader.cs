using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;

namespace FruitMerge.Client.Assets;

/// <summary>
/// A per-owner loader: looks in <see cref="ResMgr"/>'s caches first, loads through it otherwise, and records every
/// path it had to load (in asking order, duplicates kept) so its owner can drop them together.
/// <para>Order of calls for an owner: any number of loads; <see cref="ReleaseAll"/> then <see cref="Release"/> to
/// let go of its assets; <see cref="Dispose"/> when the owner goes. A released loader can load again.</para>
/// Asynchronous loads never store what arrives; a caller that wants it cached stores it itself. Main thread only.
/// </summary>
public abstract partial class BaseAssetLoader : IOwnedLoader
{
    /// <summary>Every load is served from the built-in resources.</summary>
    public const bool IsResourcesMode = true;

    /// <summary>A load is synchronous only when its caller asks.</summary>
    public const bool IsSyncMode = false;

    private readonly List<string> _loadedPaths = [];

    protected BaseAssetLoader() => Mgr = ResMgr.Instance;

    public IReadOnlyList<string> LoadedPaths => _loadedPaths;

    protected ResMgr Mgr { get; }

    public void AddLoadedPath(string path) => _loadedPaths.Add(path);

    /// <summary>Removes every recorded path from the asset cache, by path; the list is kept.</summary>
    public void ReleaseAll()
    {
        foreach (var path in _loadedPaths)
        {
            Mgr.DelCache(path);
        }
    }

    /// <summary>Forgets the recorded paths; nothing leaves a cache.</summary>
    public void Release()
    {
        if (_loadedPaths.Count > 0)
        {
            _loadedPaths.Clear();
        }
    }

    public void Dispose() => _loadedPaths.Clear();

    /// <summary>The asset-cache entry as <typeparamref name="T"/>; the path must be cached.</summary>
    public T? GetCachedAsset<T>(string path)
        where T : class => Mgr.GetCache<T>(path);

    /// <summary>The asset-cache entry, loading and storing it first (none included) when the path is not cached.</summary>
    public T? SyncLoadAsset<T>(string path, AssetKind kind)
        where T : class
    {
        if (!Mgr.HasCache(path))
        {
            Mgr.AddCache(path, SyncLoadTypeAsset(path, kind));
        }

        return GetCachedAsset<T>(path);
    }

    /// <summary>A new instance of the template, loaded into the asset cache when it is not there.</summary>
    public SceneObject? SyncInstantiate(string path) =>
        SyncLoadAsset<ObjectTemplate>(path, AssetKind.Template) is { } template ? SceneObjectUtil.Instantiate(template) : null;

    /// <summary>The asset this loader may use without loading, as <typeparamref name="T"/>; false when it must load.</summary>
    protected abstract bool TryGetCached<T>(string path, out T? asset)
        where T : class;

    /// <summary>Called after a synchronous load that had to load, with what it found (or none).</summary>
    protected virtual void OnSyncLoaded(string path, object? asset)
    {
    }

    private void CacheFirst<T>(string path, Action<T?> deliver, Action<ResMgr> forward)
        where T : class
    {
        if (TryGetCached(path, out T? cached))
        {
            deliver(cached);
            return;
        }

        forward(Mgr);
        AddLoadedPath(path);
    }

    private T? SyncCacheFirst<T>(string path, Func<ResMgr, T?> load)
        where T : class
    {
        if (TryGetCached(path, out T? cached))
        {
            return cached;
        }

        var asset = load(Mgr);
        AddLoadedPath(path);
        OnSyncLoaded(path, asset);
        return asset;
    }
}
