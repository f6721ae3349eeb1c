using System.Collections;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Routines;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Loads assets out of asset bundles, each bundle together with every bundle it depends on, and keeps the loaded
/// bundles reference-counted in <see cref="AssetBundleMgr"/>'s tables. Asynchronous requests for one bundle are
/// served one after the other by one routine (a request made while the bundle loads joins it); synchronous ones at
/// once. Every request is answered: with none when its bundle is unknown or cannot be loaded completely.
/// Releasing and unloading belong to <see cref="AssetBundleMgr"/>. Main thread only.
/// </summary>
public sealed partial class AssetBundleLoader : SingletonComponent<AssetBundleLoader>
{
    private const string Tag = "[AssetBundleLoader]";

    /// <summary>Where bundle files and their assets come from; tests put a stand-in here.</summary>
    public IAssetBundleSource Source { get; set; } = EngineAssetBundleSource.Instance;

    private static AssetBundleMgr BundleMgr => AssetBundleMgr.Instance;

    public override string? GetGroupName() => ManagerGroupNames.Loader;

    public void LoadObject(string bundleName, string assetName, AssetLoadedHandler? callback, bool isSync) =>
        Request<object>(bundleName, new(assetName, isSync, AssetKind.Object) { OnObject = callback });

    public void LoadTemplate(string bundleName, string assetName, TemplateLoadedHandler? callback, bool isSync) =>
        Request<ObjectTemplate>(bundleName, new(assetName, isSync, AssetKind.Template) { OnTemplate = callback });

    public void LoadSceneObject(string bundleName, string assetName, SceneObjectLoadedHandler? callback, bool isSync) =>
        Request<ObjectTemplate>(bundleName, new(assetName, isSync, AssetKind.SceneObject) { OnSceneObject = callback });

    public void LoadSprite(string bundleName, string assetName, SpriteLoadedHandler? callback, bool isSync) =>
        Request<Sprite>(bundleName, new(assetName, isSync, AssetKind.Sprite) { OnSprite = callback });

    public void LoadTexture(string bundleName, string assetName, TextureLoadedHandler? callback, bool isSync) =>
        Request<Texture2D>(bundleName, new(assetName, isSync, AssetKind.Texture) { OnTexture = callback });

    public void LoadAudioClip(string bundleName, string assetName, AudioClipLoadedHandler? callback, bool isSync) =>
        Request<AudioClip>(bundleName, new(assetName, isSync, AssetKind.AudioClip) { OnAudioClip = callback });

    public void LoadText(string bundleName, string assetName, TextLoadedHandler? callback, bool isSync) =>
        Request<TextAsset>(bundleName, new(assetName, isSync, AssetKind.Text) { OnText = callback });

    public void LoadMaterial(string bundleName, string assetName, MaterialLoadedHandler? callback, bool isSync) =>
        Request<Material>(bundleName, new(assetName, isSync, AssetKind.Material) { OnMaterial = callback });

    public void LoadShader(string bundleName, string assetName, ShaderLoadedHandler? callback, bool isSync) =>
        Request<Shader>(bundleName, new(assetName, isSync, AssetKind.Shader) { OnShader = callback });

    public void LoadFont(string bundleName, string assetName, FontLoadedHandler? callback, bool isSync) =>
        Request<Font>(bundleName, new(assetName, isSync, AssetKind.Font) { OnFont = callback });

    public void LoadVideoClip(string bundleName, string assetName, VideoClipLoadedHandler? callback, bool isSync) =>
        Request<VideoClip>(bundleName, new(assetName, isSync, AssetKind.VideoClip) { OnVideoClip = callback });

    public void LoadAnimationController(string bundleName, string assetName, AnimationControllerLoadedHandler? callback, bool isSync) =>
        Request<RuntimeAnimatorController>(bundleName, new(assetName, isSync, AssetKind.AnimationController) { OnAnimationController = callback });

    public void LoadDataAsset(string bundleName, string assetName, DataAssetLoadedHandler? callback, bool isSync) =>
        Request<DataAsset>(bundleName, new(assetName, isSync, AssetKind.DataAsset) { OnDataAsset = callback });

    /// <summary>Loads the asset as <typeparamref name="T"/> and hands it over as it is.</summary>
    public void Load<T>(string bundleName, string assetName, AssetLoadedHandler? callback, bool isSync)
        where T : class =>
        Request<T>(bundleName, new(assetName, isSync, AssetKind.Generic) { OnObject = callback });

    /// <summary>The entry of every request: unknown bundles are answered at once with none, synchronous requests
    /// at once with the asset; an asynchronous one joins the bundle's running load or starts it.</summary>
    public void LoadAsset(string bundleName, string assetName, AssetLoadCallback request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var checkedName = BundleMgr.GetCheckABPakName(bundleName);
        request.BundleName = checkedName;
        request.AssetName = assetName;
        if (checkedName is null)
        {
            Answer(request, null);
        }
        else if (request.IsSync)
        {
            Answer(request, SyncGetAsset(checkedName, assetName, request.AssetType));
        }
        else if (BundleMgr.PendingRequests.TryGetValue(checkedName, out var waiting))
        {
            waiting.Add(request);
        }
        else
        {
            BundleMgr.PendingRequests[checkedName] = [request];
            StartRoutine(LoadBundleRoutine(checkedName));
        }
    }

    /// <summary>Reports an asset a bundle did not give.</summary>
    public static void CheckLoadedAsset(object? asset, string? bundleName, string assetName)
    {
        if (asset is null)
        {
            LogUtil.LogErrorFormat("[AssetBundleLoader]Loaded Asset Is Null:{0}->{1}", bundleName, assetName);
        }
    }

    private static void Answer(AssetLoadCallback request, object? asset)
    {
        try
        {
            request.Invoke(asset);
        }
        catch (Exception ex)
        {
            // one failing caller must not stop the requests queued behind it
            LogUtil.LogError($"{Tag}callback of {request.BundleName}->{request.AssetName} failed: {ex}");
        }
    }

    private void Request<T>(string bundleName, LoadCallbackSet callbacks)
        where T : class => LoadAsset(bundleName, callbacks.Path, new AssetLoadCallback(typeof(T), callbacks));

    private IEnumerator LoadBundleRoutine(string name)
    {
        var bundleRef = BundleMgr.GetLoadedBundleRef(name);
        if (bundleRef is null)
        {
            // already on its way as another bundle's dependency: wait for that load instead of opening it twice
            while (BundleMgr.LoadingDependencies.Contains(name))
            {
                yield return null;
            }

            bundleRef = BundleMgr.GetLoadedBundleRef(name);
        }

        if (bundleRef is null)
        {
            yield return LoadBundleWithDependencies(name);
            bundleRef = BundleMgr.GetLoadedBundleRef(name);
            if (bundleRef is null)
            {
                BundleMgr.PendingRequests.Remove(name, out var dropped);
                LogUtil.LogError(Tag + "OnGetAssetBundle Error: Dependency Incomplete " + name);
                foreach (var request in dropped ?? [])
                {
                    Answer(request, null);
                }

                yield break;
            }
        }

        if (!BundleMgr.PendingRequests.TryGetValue(name, out var requests))
        {
            BundleMgr.PendingRequests.Remove(name);
            LogUtil.LogError(Tag + "OnGetAssetBundle Error: LoadReqs Is Null " + name);
            yield break;
        }

        // requests that arrive while this one waits are served too, in order of arrival
        for (var i = 0; i < requests.Count; i++)
        {
            var request = requests[i];
            object? asset = null;
            if (bundleRef.Bundle is { IsOpen: true } bundle)
            {
                var load = Source.LoadAssetAsync(bundle, request.AssetName, request.AssetType);
                yield return load;
                asset = load.Result;
            }

            CheckLoadedAsset(asset, name, request.AssetName);
            bundleRef.AddRef();
            Answer(request, asset);
        }

        BundleMgr.PendingRequests.Remove(name);
    }

    private IEnumerator LoadBundleWithDependencies(string name)
    {
        var path = BundleMgr.GetBundlePath(name);
        var entered = BundleMgr.LoadedBundles.ContainsKey(name);
        var added = new List<string>();
        yield return LoadDependencies(name, entered, added);
        if (entered || path is null)
        {
            // entered before with a dependency missing: the file is open, only the missing ones were loaded
            yield break;
        }

        var open = Source.LoadAsync(path);
        yield return open;
        var bundle = open.Result as AssetBundle;
        if (BundleMgr.LoadedBundles.ContainsKey(name))
        {
            // a synchronous load entered it meanwhile: keep that one and give back what this load took
            bundle?.Unload(false);
            foreach (var dep in added)
            {
                BundleMgr.ReleaseBundle(dep, false);
            }

            yield break;
        }

        Enter(name, bundle);
    }

    /// <summary>Loads the bundle's dependencies and counts each once; <paramref name="onlyMissing"/> counts only those it had to load.</summary>
    private IEnumerator LoadDependencies(string name, bool onlyMissing, List<string> added)
    {
        var deps = BundleMgr.GetDependencies(name);
        if (deps.Length == 0)
        {
            yield break;
        }

        BundleMgr.BundleDependencies[name] = deps;
        foreach (var dep in deps)
        {
            if (BundleMgr.LoadedBundles.ContainsKey(dep))
            {
                if (!onlyMissing)
                {
                    AddRef(dep, added);
                }

                continue;
            }

            if (!BundleMgr.PendingRequests.ContainsKey(dep) && !BundleMgr.LoadingDependencies.Contains(dep))
            {
                BundleMgr.LoadingDependencies.Add(dep);
                yield return LoadDependencyBundle(dep);
                AddRef(dep, added);
                continue;
            }

            // another routine loads it; should that load end without it, stop waiting rather than wait for ever
            while (!BundleMgr.LoadedBundles.ContainsKey(dep)
                && (BundleMgr.PendingRequests.ContainsKey(dep) || BundleMgr.LoadingDependencies.Contains(dep)))
            {
                yield return new WaitForEndOfFrame();
            }

            AddRef(dep, added);
        }
    }

    private IEnumerator LoadDependencyBundle(string dep)
    {
        yield return LoadBundleWithDependencies(dep);
        BundleMgr.LoadingDependencies.Remove(dep);
    }

    private static void AddRef(string name, List<string> added)
    {
        if (BundleMgr.LoadedBundles.TryGetValue(name, out var bundleRef))
        {
            bundleRef.AddRef();
            added.Add(name);
        }
    }

    /// <summary>Enters an opened bundle; a file that could not be opened is not entered (the open logged why).</summary>
    private static void Enter(string name, AssetBundle? bundle)
    {
        if (bundle is not null)
        {
            BundleMgr.LoadedBundles[name] = new AssetBundleRef(name, bundle, BundleMgr.IsResidentBundle(name));
        }
    }
}
