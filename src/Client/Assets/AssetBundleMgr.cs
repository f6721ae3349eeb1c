using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Assets;

/// <summary>
/// The bookkeeping of loaded asset bundles: the manifest and the bundle names it lists, the loaded bundles with
/// their reference counts and recorded dependencies, the requests waiting for a bundle, and the resident bundles
/// that a release never unloads. <see cref="AssetBundleLoader"/> loads and fills the tables; this manager releases
/// and unloads. It also names the bundle of an asset path (<see cref="ResPathUtil"/>) for <see cref="ResMgr"/>.
/// <para>Bundles are zip archives or folders under the update folder, named by their bundle name; the manifest
/// bundle is named after the platform folder ("Android") and holds "AssetBundleManifest.json".</para>
/// Main thread only.
/// </summary>
public sealed class AssetBundleMgr : MgrSingleton<AssetBundleMgr>
{
    private const string Tag = "[AssetBundleMgr]";

    private readonly List<string> _bundleNames = [];
    private readonly HashSet<string> _bundleNameSet = new(StringComparer.Ordinal);
    private readonly List<string> _residentBundles = [];
    private readonly List<AssetBundleRef> _unloadScratch = [];

    /// <summary>The folder of the bundle files, ending in "/".</summary>
    public string BundleRoot { get; set; } = string.Empty;

    public AssetBundleManifest? Manifest { get; private set; }

    /// <summary>Every bundle name the manifest lists, as listed.</summary>
    public IReadOnlyList<string> BundleNames => _bundleNames;

    public IReadOnlyList<string> ResidentBundles => _residentBundles;

    /// <summary>Bundle name → the dependencies loaded with it.</summary>
    internal Dictionary<string, string[]> BundleDependencies { get; } = new(StringComparer.Ordinal);

    internal Dictionary<string, AssetBundleRef> LoadedBundles { get; } = new(StringComparer.Ordinal);

    /// <summary>Bundle name → the requests waiting for its load to end.</summary>
    internal Dictionary<string, List<AssetLoadCallback>> PendingRequests { get; } = new(StringComparer.Ordinal);

    /// <summary>Dependencies whose load is under way.</summary>
    internal List<string> LoadingDependencies { get; } = [];

    private static AssetBundleLoader? Loader => AssetBundleLoader.Instance;

    /// <summary>
    /// Points at the update folder, loads the manifest, then runs <paramref name="onDone"/>. Resource loads are left
    /// as they are: they reach bundles only after <see cref="RouteResourcesThroughBundles"/>.
    /// </summary>
    public void InitAssetBundle(Action? onDone)
    {
        LogUtil.Log(Tag + "Init AssetBundle");
        BundleRoot = PathUtil.GetUpdateFolder();
        LoadManifest();
        onDone?.Invoke();
    }

    /// <summary>
    /// For a build that ships its assets in bundles: from now on the resource loads of paths whose bundle the manifest
    /// lists come from that bundle; every other path still loads from the resources. False (logged) without a manifest.
    /// </summary>
    public bool RouteResourcesThroughBundles()
    {
        if (Manifest is null)
        {
            LogUtil.LogError(Tag + "RouteResourcesThroughBundles Error: no manifest is loaded");
            return false;
        }

        if (ResourcesLoader.Instance is { } resources && resources.Backend is not BundleResourcesBackend)
        {
            resources.Backend = new BundleResourcesBackend(resources.Backend);
        }

        return true;
    }

    /// <summary>
    /// Reads the manifest from the bundle named after the platform folder and takes its bundle names in place of any
    /// read before; when it cannot be read there is no manifest and no name.
    /// </summary>
    public void LoadManifest()
    {
        Manifest = null;
        _bundleNames.Clear();
        _bundleNameSet.Clear();
        var platform = PathUtil.GetPlatformFolderName(PlatformUtil.RuntimePlatform);
        var bundle = Loader?.SyncLoadSingleAB(platform);
        if (bundle is null)
        {
            LogUtil.LogError(Tag + "LoadManifest Error: no manifest bundle " + platform);
            return;
        }

        var manifest = Loader!.SyncLoadAssetFormAB<AssetBundleManifest>(bundle, AssetBundleManifest.AssetName);
        bundle.Unload(false);
        if (manifest is null)
        {
            LogUtil.LogError(Tag + "LoadManifest Error: no " + AssetBundleManifest.AssetName + " in " + platform);
            return;
        }

        Manifest = manifest;
        foreach (var name in manifest.GetAllAssetBundles())
        {
            _bundleNames.Add(name);
            _bundleNameSet.Add(name);
        }
    }

    public void AddResidentBundle(string name)
    {
        if (!_residentBundles.Contains(name))
        {
            _residentBundles.Add(name);
        }
    }

    public bool IsResidentBundle(string name) => _residentBundles.Contains(name);

    /// <summary>The lower-cased name when the manifest lists it; else none, with a logged error.</summary>
    public string? GetCheckABPakName(string name)
    {
        var lower = name.ToLowerInvariant();
        if (_bundleNameSet.Contains(lower))
        {
            return lower;
        }

        LogUtil.LogError(Tag + "GetCheckABPakName Error:" + lower);
        return null;
    }

    /// <summary>Whether the manifest lists the name (lower-cased), without a log line.</summary>
    public bool HasBundleName(string name) => _bundleNameSet.Contains(name.ToLowerInvariant());

    /// <summary>The bundle file's path under <see cref="BundleRoot"/>; none (logged) for a name that would leave it.</summary>
    public string? GetBundlePath(string name)
    {
        if (string.IsNullOrEmpty(BundleRoot))
        {
            LogUtil.LogError(Tag + "GetBundlePath Error: no bundle folder for " + name);
            return null;
        }

        return PathUtil.TryResolveInside(BundleRoot, name, out var path) ? path : null;
    }

    /// <summary>Every bundle the bundle needs, directly or not; empty without a manifest.</summary>
    public string[] GetDependencies(string name) => Manifest?.GetAllDependencies(name) ?? [];

    /// <summary>The loaded bundle, but only when every dependency recorded for it is loaded too.</summary>
    public AssetBundleRef? GetLoadedBundleRef(string name)
    {
        if (!LoadedBundles.TryGetValue(name, out var bundleRef))
        {
            return null;
        }

        if (BundleDependencies.TryGetValue(name, out var deps) && !Array.TrueForAll(deps, LoadedBundles.ContainsKey))
        {
            return null;
        }

        return bundleRef;
    }

    /// <summary>Releases one reference of a listed bundle (see <see cref="ReleaseBundle"/>).</summary>
    public void UnloadBundle(string name, bool unloadAllLoadedObjects)
    {
        if (GetCheckABPakName(name) is { } checkedName)
        {
            ReleaseBundle(checkedName, unloadAllLoadedObjects);
        }
    }

    /// <summary>Takes one reference off; unloads the bundle when it is not resident, nothing holds it and no request waits for it.</summary>
    public void ReleaseBundle(string name, bool unloadAllLoadedObjects)
    {
        if (GetLoadedBundleRef(name) is not { } bundleRef)
        {
            return;
        }

        bundleRef.SubRef();
        if (bundleRef.CanUnload() && !PendingRequests.ContainsKey(name))
        {
            UnloadBundleRef(bundleRef, unloadAllLoadedObjects);
        }
    }

    /// <summary>Unloads the bundle, forgets it, and releases the dependencies loaded with it.</summary>
    public void UnloadBundleRef(AssetBundleRef bundleRef, bool unloadAllLoadedObjects)
    {
        ArgumentNullException.ThrowIfNull(bundleRef);
        bundleRef.Unload(unloadAllLoadedObjects);
        LoadedBundles.Remove(bundleRef.BundleName);
        if (BundleDependencies.Remove(bundleRef.BundleName, out var deps))
        {
            foreach (var dep in deps)
            {
                ReleaseBundle(dep, unloadAllLoadedObjects);
            }
        }
    }

    /// <summary>Unloads every loaded bundle, resident ones too, destroying what was loaded from them.</summary>
    public void UnloadAllLoadedAB()
    {
        _unloadScratch.AddRange(LoadedBundles.Values);
        foreach (var bundleRef in _unloadScratch)
        {
            // an earlier one may have unloaded it as its dependency
            if (LoadedBundles.TryGetValue(bundleRef.BundleName, out var current) && ReferenceEquals(current, bundleRef))
            {
                UnloadBundleRef(bundleRef, true);
            }
        }

        _unloadScratch.Clear();
        LogUtil.Log(Tag + "UnloadAllLoadedAB");
    }

    /// <summary>Unloads every bundle that may unload; while a request waits for any of them, unloads nothing.</summary>
    public void UnloadUnusedBundles()
    {
        foreach (var bundleRef in LoadedBundles.Values)
        {
            if (!bundleRef.CanUnload())
            {
                continue;
            }

            if (PendingRequests.ContainsKey(bundleRef.BundleName))
            {
                _unloadScratch.Clear();
                return;
            }

            _unloadScratch.Add(bundleRef);
        }

        foreach (var bundleRef in _unloadScratch)
        {
            if (LoadedBundles.TryGetValue(bundleRef.BundleName, out var current) && ReferenceEquals(current, bundleRef))
            {
                UnloadBundleRef(bundleRef, true);
            }
        }

        _unloadScratch.Clear();
    }

    public List<AssetBundleRef> GetLoadedBundles() => [.. LoadedBundles.Values];

    /// <summary>The bundle name of an asset path by the folder rule; none for a path outside the asset folders.</summary>
    public string? GetBundleName(string path) => ResPathUtil.GetBundleName(path);

    public override void Dispose()
    {
        base.Dispose();
        UnloadAllLoadedAB();
        _bundleNames.Clear();
        _bundleNameSet.Clear();
        BundleDependencies.Clear();
        LoadedBundles.Clear();
        PendingRequests.Clear();
        LoadingDependencies.Clear();
        _residentBundles.Clear();
        _unloadScratch.Clear();
        Manifest = null;
    }
}
