using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Routines;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Assets;

/// <summary>
/// The one place assets are loaded by path and kept. The asset cache is filled by the per-owner loaders and the
/// load pipeline and emptied entry by entry; the dynamic cache is filled only by dynamic loaders and emptied as a
/// whole at every scene switch. Paths compare exactly. The typed loads only forward to <see cref="ResourcesLoader"/>:
/// they neither read nor fill a cache. Main thread only.
/// </summary>
public sealed partial class ResMgr : MgrSingleton<ResMgr>
{
    private static AssetLoader? _assetLoader;

    private readonly Dictionary<string, object?> _assetCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _dynamicAssetCache = new(StringComparer.Ordinal);
    private Dictionary<string, AssetKind> _permanentAssets = new(StringComparer.Ordinal);

    /// <summary>The shared loader of the permanent assets, made on first read and kept until <see cref="ReleaseAssetLoader"/>.</summary>
    public static AssetLoader AssetLoader => _assetLoader ??= new AssetLoader();

    /// <summary>The pak build's texture map, read by <see cref="ResourcesLoader.DecryptSyncLoad{T}"/>; this build never fills it.</summary>
    public PakManifest? PakManifest { get; set; }

    /// <summary>The pak bundle that <see cref="ResourcesLoader.DecryptSyncLoad{T}"/> loads from; this build never fills it.</summary>
    public AssetBundle? PakBundle { get; set; }

    private static ResourcesLoader? Loader => ResourcesLoader.Instance;

    /// <summary>Main scene start-up: the assets are ready (nothing to do while they come from the built-in resources).</summary>
    public void InitAssets() => AppDispatcher.Instance.Dispatch(AppMsg.AssetsInited, null);

    /// <summary>Main scene start-up: loads the permanent table, hands it to the shader and audio managers, then posts <see cref="AppMsg.PermanentAssetsInited"/>.</summary>
    public void InitPermanentAssets() => LoadPipelineMgr.Instance.LoadPermanentAssets(_permanentAssets, OnPermanentAssetsLoaded);

    public void SetPermanentAssets(Dictionary<string, AssetKind> assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        _permanentAssets = assets;
    }

    public Dictionary<string, AssetKind> GetPermanentAssets() => _permanentAssets;

    /// <summary>A new copy of the template at the path on every call; none when it is missing (logged by the loader).</summary>
    public SceneObject? InstantiateSceneObject(string path) =>
        SyncLoadTemplate(path) is { } template ? SceneObjectUtil.Instantiate(template) : null;

    /// <summary>Adds the UI package stored under the resource path ("UI/Sample"); none (logged) when it cannot be read.</summary>
    public UIPackage? AddUIPackage(string path) => UIPackage.AddPackage(path);

    /// <summary>Adds the UI package held in a loaded bundle, its pictures read from the bundle; none (logged) when it holds none.</summary>
    public UIPackage? AddUIPackage(AssetBundle bundle) => UIPackage.AddPackage(bundle);

    public void AddCache(string path, object? asset) => _assetCache.TryAdd(path, asset);

    public bool HasCache(string path) => _assetCache.ContainsKey(path);

    public void DelCache(string path)
    {
        if (!_assetCache.Remove(path))
        {
            LogUtil.LogError("[ResMgr]Del Cache Asset Is Null:" + path);
        }
    }

    /// <summary>The stored asset as <typeparamref name="T"/>, none when it is of another type. The path must be stored.</summary>
    /// <exception cref="KeyNotFoundException">The path is not stored; test with <see cref="HasCache"/> first.</exception>
    public T? GetCache<T>(string path)
        where T : class => Lookup(_assetCache, path, "GetCache") as T;

    /// <summary>A new instance of the stored template (or scene object); none when the stored asset is neither.</summary>
    public SceneObject? InstantiateCache(string path) => Lookup(_assetCache, path, "InstantiateCache") switch
    {
        ObjectTemplate template => SceneObjectUtil.Instantiate(template),
        SceneObject original => SceneObjectUtil.Instantiate(original),
        _ => null,
    };

    public List<string> GetCacheKeys() => [.. _assetCache.Keys];

    public void AddDynamicCache(string path, object? asset) => _dynamicAssetCache.TryAdd(path, asset);

    public bool HasDynamicCache(string path) => _dynamicAssetCache.ContainsKey(path);

    public void DelDynamicCache(string path)
    {
        if (!_dynamicAssetCache.Remove(path))
        {
            LogUtil.LogError("[ResMgr]Del Dynamic Asset Cache Is Null:" + path);
        }
    }

    /// <exception cref="KeyNotFoundException">The path is not stored; test with <see cref="HasDynamicCache"/> first.</exception>
    public T? GetDynamicCache<T>(string path)
        where T : class => Lookup(_dynamicAssetCache, path, "GetDynamicCache") as T;

    /// <summary>Empties the dynamic cache; the scene switch calls it after <see cref="OnSceneSwitch"/>.</summary>
    public void ClearDynamicCache() => _dynamicAssetCache.Clear();

    public List<string> GetDynamicCacheKeys() => [.. _dynamicAssetCache.Keys];

    /// <summary>Called by the scene switch before it clears the dynamic cache.</summary>
    public void OnSceneSwitch()
    {
    }

    /// <summary>Called by the configuration tables with their table asset's path; the asset stays where it is.</summary>
    public void UnloadAsset(string path)
    {
    }

    /// <summary>
    /// Unloads the one asset from engine memory: the engine forgets it and frees what it holds (a texture's device
    /// copy); anyone still holding it holds a destroyed asset, and the next load of its path reads it again.
    /// </summary>
    public void UnloadAssetObject(object? asset)
    {
        if (asset is null)
        {
            return;
        }

        if (EngineRuntime.HasCurrent)
        {
            EngineRuntime.Current.Content.UnloadAsset(asset);
        }

        if (asset is EngineObject engineObject)
        {
            EngineObject.DestroyImmediate(engineObject);
        }
    }

    /// <summary>
    /// Lets the engine forget the assets nothing holds any more (the caches here hold theirs, so those stay shared),
    /// after a full collection when <paramref name="fullCollect"/> is set. The engine does this at once, so the
    /// operation is already done.
    /// </summary>
    public AsyncOperation UnloadUnusedAssets(bool fullCollect)
    {
        if (fullCollect)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        if (EngineRuntime.HasCurrent)
        {
            EngineRuntime.Current.Content.UnloadUnused();
        }

        return new DoneOperation();
    }

    /// <summary>Every asset the engine holds loaded now, of any type (a diagnostic aid); empty without a running engine.</summary>
    public List<object> FindAllLoadedObjects() =>
        EngineRuntime.HasCurrent ? EngineRuntime.Current.Content.GetLoadedAssets() : [];

    /// <summary>The bundle name of the path by the asset folders' rule (none, logged, when its folder is in no bundle)
    /// and the asset name after the last "/".</summary>
    public (string? BundleName, string AssetName) GetBundleAndAssetName(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return (GetBundleName(path), path[(path.LastIndexOf('/') + 1)..]);
    }

    /// <summary>The bundle name alone; none (logged) for a path outside the asset folders or a grouped folder without a subfolder.</summary>
    public string? GetBundleName(string path)
    {
        var name = ResPathUtil.GetBundleName(path);
        if (name is null)
        {
            LogUtil.LogError("[ResMgr]GetBundleName no bundle for " + path);
        }

        return name;
    }

    /// <summary>Disposes the shared loader, if made; the next read of <see cref="AssetLoader"/> makes a new, empty one.</summary>
    public static void ReleaseAssetLoader()
    {
        _assetLoader?.Dispose();
        _assetLoader = null;
    }

    public override void Dispose()
    {
        base.Dispose();
        ReleaseAssetLoader();
        _assetCache.Clear();
        _dynamicAssetCache.Clear();
    }

    private static object? Lookup(Dictionary<string, object?> cache, string path, string operation) =>
        cache.TryGetValue(path, out var asset)
            ? asset
            : throw new KeyNotFoundException($"[ResMgr]{operation}: nothing is stored under \"{path}\"");

    private void OnPermanentAssetsLoaded()
    {
        ShaderMgr.Instance.InitPermanentShaders();
        AudioMgr.Instance?.InitPermanentAudioClip();
        AppDispatcher.Instance.Dispatch(AppMsg.PermanentAssetsInited, null);
    }
}
