using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.App.Scenes;

/// <summary>
/// A scene that preloads its asset group behind the loading view once the switch is done, and hides the view when
/// the loading view reports full.
/// </summary>
public abstract class PreloadingScene : BaseScene
{
    private readonly Action<object?> _onLoadingComplete;
    private readonly PreLoadProgressHandler _onProgress;
    private readonly Action _onPreloaded;
    private AssetLoader? _loader;

    protected PreloadingScene()
    {
        _onLoadingComplete = _ => OnLoadingComplete();
        _onProgress = static (loaded, total) =>
            AppFacade.SetLoadingUIProgress(total > 0 ? loaded * 100 / total : 100, AppConst.DelayLoadingProgress);
        _onPreloaded = static () => AppFacade.SetLoadingUIProgressComplete(AppConst.DelayLoadingProgress);
    }

    /// <summary>Asset path to kind, filled by the preload.</summary>
    public Dictionary<string, AssetKind> PreloadMap { get; } = [];

    /// <summary>What the loading view reads while the scene loads.</summary>
    protected abstract string LoadingText { get; }

    protected abstract string LogTag { get; }

    public override AssetLoader GetAssetLoader() => _loader ??= new AssetLoader();

    public override void Dispose()
    {
        _loader?.Dispose();
        _loader = null;
    }

    protected override void OnEnter()
    {
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgressComplete, _onLoadingComplete);
        AppFacade.SetLoadingUI(LoadingText, 0, AppConst.DelayLoadingProgress);
    }

    protected override void OnSwitchSceneComplete(object? param) =>
        LoadPipelineMgr.Instance.PreLoad(GetPreloadId(), GetAssetLoader(), PreloadMap, _onProgress, _onPreloaded);

    protected override void OnExit()
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.LoadingUIProgressComplete, _onLoadingComplete);
        LoadPipelineMgr.Instance.ReleasePreLoad(GetPreloadId());
    }

    private void OnLoadingComplete()
    {
        LogUtil.Log(LogTag + "ShowScene");
        HideLoadingUI(false);
    }
}
