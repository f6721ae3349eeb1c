/*
 * Serves an asset in the same call, without a routine or the pending-request queue. The typed
 * loads go through `SyncLoad`, which checks the name against the manifest, and `SyncGetAsset`,
 * which also answers the synchronous requests of `LoadAsset`. Missing bundles are opened
 * dependencies first, and the tables and reference counts in `AssetBundleMgr` are shared with the
 * asynchronous loads. The `FormAB` loads bypass those tables and counts.
 */
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Assets;

/// <summary>The synchronous loads: the bundle and its dependencies are opened at once when not loaded.</summary>
public sealed partial class AssetBundleLoader
{
    public object? SyncLoadObject(string bundleName, string assetName) => SyncLoad<object>(bundleName, assetName);

    public ObjectTemplate? SyncLoadTemplate(string bundleName, string assetName) => SyncLoad<ObjectTemplate>(bundleName, assetName);

    public Sprite? SyncLoadSprite(string bundleName, string assetName) => SyncLoad<Sprite>(bundleName, assetName);

    public Texture2D? SyncLoadTexture(string bundleName, string assetName) => SyncLoad<Texture2D>(bundleName, assetName);

    public AudioClip? SyncLoadAudioClip(string bundleName, string assetName) => SyncLoad<AudioClip>(bundleName, assetName);

    public TextAsset? SyncLoadText(string bundleName, string assetName) => SyncLoad<TextAsset>(bundleName, assetName);

    public Material? SyncLoadMaterial(string bundleName, string assetName) => SyncLoad<Material>(bundleName, assetName);

    public Shader? SyncLoadShader(string bundleName, string assetName) => SyncLoad<Shader>(bundleName, assetName);

    public Font? SyncLoadFont(string bundleName, string assetName) => SyncLoad<Font>(bundleName, assetName);

    public VideoClip? SyncLoadVideoClip(string bundleName, string assetName) => SyncLoad<VideoClip>(bundleName, assetName);

    public RuntimeAnimatorController? SyncLoadAnimationController(string bundleName, string assetName) => SyncLoad<RuntimeAnimatorController>(bundleName, assetName);

    public DataAsset? SyncLoadDataAsset(string bundleName, string assetName) => SyncLoad<DataAsset>(bundleName, assetName);

    /// <summary>The asset of a listed bundle; none for an unknown bundle (logged) or a missing asset (logged).</summary>
    public T? SyncLoad<T>(string bundleName, string assetName)
        where T : class =>
        BundleMgr.GetCheckABPakName(bundleName) is { } checkedName ? SyncGetAsset(checkedName, assetName, typeof(T)) as T : null;

    /// <summary>Opens the bundle file alone, without dependencies and without entering it; the caller unloads it.</summary>
    public AssetBundle? SyncLoadSingleAB(string bundleName) =>
        BundleMgr.GetBundlePath(bundleName) is { } path ? Source.Load(path) : null;

    /// <summary>An asset of the bundle file opened alone (<see cref="SyncLoadSingleAB"/>); the bundle stays open and is not entered.</summary>
    public T? SyncLoadAssetFormAB<T>(string bundleName, string assetName)
        where T : class
    {
        // The name is not checked against the manifest here; a file that does not open gives a
        // null asset and is reported like a missing one.
        var asset = SyncLoadSingleAB(bundleName)?.LoadAsset<T>(assetName);
        CheckLoadedAsset(asset, bundleName, assetName);
        return asset;
    }

    /// <summary>An asset of a bundle already open, without a report.</summary>
    public T? SyncLoadAssetFormAB<T>(AssetBundle bundle, string assetName)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(bundle);
        return bundle.LoadAsset<T>(assetName);
    }

    private object? SyncGetAsset(string name, string assetName, Type type)
    {
        // Null also for an entered bundle with a recorded dependency missing, so the load below
        // may only have to complete it.
        var bundleRef = BundleMgr.GetLoadedBundleRef(name);
        if (bundleRef is null)
        {
            SyncLoadBundle(name);
            bundleRef = BundleMgr.GetLoadedBundleRef(name);
            if (bundleRef is null)
            {
                Util.LogUtil.LogError(Tag + "SyncGetAssetBundle Error: " + name);
                return null;
            }
        }

        var asset = bundleRef.Bundle is { IsOpen: true } bundle ? bundle.LoadAsset(assetName, type) : null;
        CheckLoadedAsset(asset, name, assetName);
        // Counted even when the asset is null, as in the asynchronous route: each call that
        // reaches this point takes one reference, to be given back by one release.
        bundleRef.AddRef();
        return asset;
    }

    private void SyncLoadBundle(string name)
    {
        var entered = BundleMgr.LoadedBundles.ContainsKey(name);
        // For a bundle already entered, only the missing dependencies are loaded and counted; its
        // file must not be opened again.
        SyncLoadDependencies(name, onlyMissing: entered);
        if (entered || BundleMgr.GetBundlePath(name) is not { } path)
        {
            return;
        }

        // An asynchronous load of the same bundle may still be running; it finds this entry when
        // its file opens and gives its own copy back.
        Enter(name, Source.Load(path));
    }

    private void SyncLoadDependencies(string name, bool onlyMissing)
    {
        var deps = BundleMgr.GetDependencies(name);
        if (deps.Length == 0)
        {
            return;
        }

        // Recorded before loading: if a dependency fails, `GetLoadedBundleRef` keeps refusing the
        // bundle, and unloading releases by this list.
        BundleMgr.BundleDependencies[name] = deps;
        foreach (var dep in deps)
        {
            var loaded = BundleMgr.LoadedBundles.ContainsKey(dep);
            if (!loaded)
            {
                SyncLoadBundle(dep);
            }

            // Dependencies include indirect ones. If A needs B and B needs C, loading A afresh
            // adds one reference to B and two to C, one each for A and B. When completing an
            // entered bundle, dependencies still loaded are skipped so they are not counted twice.
            if ((!loaded || !onlyMissing) && BundleMgr.LoadedBundles.TryGetValue(dep, out var depRef))
            {
                depRef.AddRef();
            }
        }
    }
}
