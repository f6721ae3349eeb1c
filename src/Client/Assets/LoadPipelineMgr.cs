using System.Collections;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Timing;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Loads lists of assets ahead of need, at most <c>loadsPerFrame</c> starts per frame, stores each arrival in
/// <see cref="ResMgr"/>'s asset cache and reports when a whole list is in. Two kinds of list: one preload list at a
/// time under an id (kept with its loader until <see cref="ReleasePreLoad"/>), and the permanent assets.
/// An asset that never arrives leaves its list loading; nothing times out. Main thread only.
/// </summary>
public sealed class LoadPipelineMgr : MgrSingleton<LoadPipelineMgr>
{
    private const int DefaultLoadsPerFrame = 6;

    private readonly Dictionary<int, AssetLoader> _preLoadLoaders = [];
    private bool _isPreLoading;
    private int _preLoadTotal;
    private int _preLoadLoaded;
    private int _loadsPerFrame = DefaultLoadsPerFrame;
    private PreLoadProgressHandler? _preLoadProgress;
    private Action? _preLoadComplete;
    private int _currentPreLoadId;
    private int _permanentLoaded;
    private int _permanentTotal;
    private Action? _permanentComplete;

    public override void Init()
    {
        base.Init();
        _loadsPerFrame = RuntimeUtil.GetLoadPipelineCount();
    }

    public override void Dispose()
    {
        base.Dispose();
        _preLoadLoaders.Clear();
    }

    public int GetCurrentPreLoadId() => _currentPreLoadId;

    /// <summary>
    /// Loads <paramref name="assets"/> through <paramref name="loader"/>, registered under <paramref name="id"/> until
    /// <see cref="ReleasePreLoad"/>. Refused (logged) while another list loads or while the id is registered.
    /// An empty list completes at once and registers nothing.
    /// </summary>
    public void PreLoad(int id, AssetLoader loader, IReadOnlyDictionary<string, AssetKind>? assets, PreLoadProgressHandler? progress, Action? complete)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (_isPreLoading)
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:PreLoading Now");
            return;
        }

        if (_preLoadLoaders.ContainsKey(id))
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:Repeat PreLoad " + id);
            return;
        }

        _currentPreLoadId = id;
        LogUtil.Log("[LoadPipelineMgr]PreLoad: " + id);
        _preLoadComplete = complete;
        if (assets is null || assets.Count == 0)
        {
            CompletePreLoad();
            return;
        }

        _isPreLoading = true;
        _preLoadTotal = assets.Count;
        _preLoadProgress = progress;
        _preLoadLoaders[id] = loader;
        // a snapshot: the caller's map may change while the loads are paced over frames
        StartRoutine(OnStartPreLoad(loader, [.. assets]));
    }

    /// <summary>Drops the paths the id's loader loaded from the asset cache and forgets the id; an unknown id does nothing.</summary>
    public void ReleasePreLoad(int id)
    {
        if (_preLoadLoaders.Remove(id, out var loader))
        {
            loader.ReleaseAll();
            loader.Release();
        }
    }

    /// <summary>Loads the permanent assets through <see cref="ResMgr.AssetLoader"/>; one permanent load at a time.</summary>
    public void LoadPermanentAssets(IReadOnlyDictionary<string, AssetKind> assets, Action? complete)
    {
        ArgumentNullException.ThrowIfNull(assets);
        LogUtil.Log("[LoadPipelineMgr]LoadPermanentAssets");
        _permanentComplete = complete;
        _permanentTotal = assets.Count;
        if (assets.Count == 0)
        {
            CompletePermanent();
            return;
        }

        StartRoutine(OnStartLoadPermanent([.. assets]));
    }

    private static void StartRoutine(IEnumerator routine)
    {
        if (RoutineMgr.Instance is { } host)
        {
            host.StartRoutine(routine);
        }
        else
        {
            LogUtil.LogError("[LoadPipelineMgr]no RoutineMgr to load on (the application is quitting?)");
        }
    }

    private IEnumerator OnStartPreLoad(AssetLoader loader, KeyValuePair<string, AssetKind>[] assets)
    {
        yield return YieldConst.WaitForEndOfFrame;
        var i = 0;
        foreach (var (path, kind) in assets)
        {
            if (i % _loadsPerFrame == 0)
            {
                yield return YieldConst.WaitForEndOfFrame;
            }

            loader.LoadTypeAsset(path, kind, asset => OnPreLoadAsset(path, asset), false);
            i++;
        }
    }

    private void OnPreLoadAsset(string path, object? asset)
    {
        _preLoadLoaded++;
        ResMgr.Instance.AddCache(path, asset);
        _preLoadProgress?.Invoke(_preLoadLoaded, _preLoadTotal);
        if (_preLoadLoaded == _preLoadTotal)
        {
            CompletePreLoad();
        }
    }

    private void CompletePreLoad()
    {
        LogUtil.Log("[LoadPipelineMgr]AllPreLoadComplete: " + _currentPreLoadId);
        _isPreLoading = false;
        _preLoadLoaded = 0;
        _preLoadProgress = null;
        var complete = _preLoadComplete;
        _preLoadComplete = null;
        complete?.Invoke();
    }

    private IEnumerator OnStartLoadPermanent(KeyValuePair<string, AssetKind>[] assets)
    {
        yield return YieldConst.WaitForEndOfFrame;
        var loader = ResMgr.AssetLoader;
        var i = 0;
        foreach (var (path, kind) in assets)
        {
            if (i % _loadsPerFrame == 0)
            {
                yield return YieldConst.WaitForEndOfFrame;
            }

            loader.LoadTypeAsset(path, kind, asset => OnPermanentAsset(path, asset), false);
            i++;
        }
    }

    private void OnPermanentAsset(string path, object? asset)
    {
        _permanentLoaded++;
        ResMgr.Instance.AddCache(path, asset);
        if (_permanentLoaded == _permanentTotal)
        {
            CompletePermanent();
        }
    }

    private void CompletePermanent()
    {
        LogUtil.Log("[LoadPipelineMgr]AllLoadPermanentComplete");
        _permanentLoaded = 0;
        var complete = _permanentComplete;
        _permanentComplete = null;
        complete?.Invoke();
    }
}
