using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.App.Scenes;

/// <summary>
/// A logical scene with a fixed id; not an engine scene. <c>SceneMgr</c> switches between them.
/// <para>Order of calls: <see cref="Enter"/> (opens the loading view, then <see cref="OnEnter"/>) when it becomes
/// current; <see cref="OnSwitchLoaded"/> when the switch is complete (posts <c>SceneEntered</c>, then
/// <see cref="OnSwitchSceneComplete"/>); <see cref="Exit"/> when another scene becomes current;
/// <see cref="Dispose"/> when the scene manager goes.</para>
/// </summary>
public abstract class BaseScene
{
    public abstract int GetSceneId();

    /// <summary>The preload group of the load pipeline.</summary>
    public virtual int GetPreloadId() => GetSceneId();

    public abstract AssetLoader GetAssetLoader();

    public virtual void Dispose()
    {
    }

    public void Enter()
    {
        AppFacade.OpenLoadingUI();
        OnEnter();
    }

    public void Exit() => OnExit();

    public void OnSwitchLoaded(object? param)
    {
        AppDispatcher.Instance.Dispatch(AppMsg.SceneEntered, GetSceneId());
        OnSwitchSceneComplete(param);
    }

    public void HideLoadingUI(bool delayed) => AppFacade.HideLoadingUI(delayed);

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnExit()
    {
    }

    protected virtual void OnSwitchSceneComplete(object? param)
    {
    }
}
