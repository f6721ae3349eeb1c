using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Scenes;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.App.Scenes;

/// <summary>
/// Keeps the logical scenes by id and switches between them. A switch exits the old scene and enters the new one at
/// once, in the call; <see cref="SceneSwitchMgr"/> then runs the timed part and calls the new scene's switch-loaded step.
/// A failing call logs its error and changes nothing.
/// </summary>
public sealed class SceneMgr : MgrSingleton<SceneMgr>
{
    public const int MainSceneId = SceneNames.Main;

    private readonly Func<AssetLoader?> _loaderSource;
    private Dictionary<int, BaseScene>? _scenes = [];
    private BaseScene? _currentScene;

    public SceneMgr()
    {
        _loaderSource = GetCurrentSceneLoader;
        CurrentSceneLoader.Source = _loaderSource;
    }

    /// <summary>Adds the scene under its id; a scene already under that id stays.</summary>
    public void RegisterScene(BaseScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        (_scenes ??= []).TryAdd(scene.GetSceneId(), scene);
    }

    /// <summary>The first entry into the main scene: no views to close, and the switch completes in the next frame.</summary>
    public void InitMainScene(object? param = null)
    {
        if (_scenes is null || _scenes.Count == 0)
        {
            return;
        }

        LogUtil.LogFormat("[SceneMgr]Start To Init Main Scene {0} Idx", MainSceneId);
        var scene = GetScene(MainSceneId);
        if (!SetCurrentScene(scene))
        {
            return;
        }

        SceneSwitchMgr.Instance?.SwitchInitialScene(MainSceneId, scene!.OnSwitchLoaded, param);
    }

    public void SwitchScene(int sceneId, object? param = null)
    {
        LogUtil.LogFormat("[SceneMgr]Switch Scene To {0} Idx", sceneId);
        var scene = GetScene(sceneId);
        if (!SetCurrentScene(scene))
        {
            return;
        }

        if (UIMgr.HasInstance)
        {
            UIMgr.Instance!.SwitchSceneCloseAllUI();
        }

        SceneSwitchMgr.Instance?.SwitchScene(sceneId, scene!.OnSwitchLoaded, param);
    }

    public BaseScene? GetScene(int sceneId)
    {
        if (_scenes is not null && _scenes.TryGetValue(sceneId, out var scene))
        {
            return scene;
        }

        LogUtil.LogError("[SceneMgr]No Have This Scene: " + sceneId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }

    public bool SetCurrentScene(BaseScene? scene)
    {
        if (scene is null)
        {
            LogUtil.LogError("[SceneMgr]Set Scene Failed: Scene Is Null");
            return false;
        }

        if (ReferenceEquals(scene, _currentScene))
        {
            LogUtil.LogError("[SceneMgr]Set Scene Failed: Switch Repetitive Scene");
            return false;
        }

        _currentScene?.Exit();
        _currentScene = scene;
        scene.Enter();
        return true;
    }

    public BaseScene? GetCurrentScene() => _currentScene;

    /// <summary>The current scene's id; -1 before any scene is current.</summary>
    public int GetCurrentSceneId() => _currentScene?.GetSceneId() ?? -1;

    public bool IsCurrentScene(int sceneId) => _currentScene is not null && _currentScene.GetSceneId() == sceneId;

    /// <summary>The current scene's loader; none before any scene is current.</summary>
    public AssetLoader? GetCurrentSceneLoader() => _currentScene?.GetAssetLoader();

    public override void Dispose()
    {
        base.Dispose();
        if (_scenes is not null)
        {
            foreach (var scene in _scenes.Values)
            {
                scene.Dispose();
            }

            _scenes.Clear();
        }

        _scenes = null;
        _currentScene = null;
        if (CurrentSceneLoader.Source == _loaderSource)
        {
            CurrentSceneLoader.Source = null;
        }
    }
}
