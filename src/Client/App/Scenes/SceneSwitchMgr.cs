using System.Collections;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.App.Scenes;

/// <summary>
/// Runs the timed part of a scene switch as a routine on its own component; a routine stops with the component
/// (a restart) and its handle is then not called. The scene index is carried along and not used.
/// </summary>
public sealed class SceneSwitchMgr : BaseComponentMgr<SceneSwitchMgr>
{
    /// <summary>Game seconds a switch waits before it frees assets.</summary>
    public const float SwitchDelay = 0.1f;

    /// <summary>Calls <paramref name="loadHandle"/> in the next frame.</summary>
    public void SwitchInitialScene(int idx, SceneLoadHandle? loadHandle, object? param) =>
        StartRoutine(InitialRoutine(loadHandle, param));

    /// <summary>Waits <see cref="SwitchDelay"/> game seconds, frees unused assets, then calls <paramref name="loadHandle"/>.</summary>
    public void SwitchScene(int idx, SceneLoadHandle? loadHandle, object? param) =>
        StartRoutine(SwitchRoutine(loadHandle, param));

    private static IEnumerator InitialRoutine(SceneLoadHandle? loadHandle, object? param)
    {
        yield return null;
        loadHandle?.Invoke(param);
    }

    private static IEnumerator SwitchRoutine(SceneLoadHandle? loadHandle, object? param)
    {
        yield return new WaitForSeconds(SwitchDelay);
        var res = ResMgr.Instance;
        res.OnSceneSwitch();
        res.ClearDynamicCache();
        yield return res.UnloadUnusedAssets(true);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        loadHandle?.Invoke(param);
    }
}
