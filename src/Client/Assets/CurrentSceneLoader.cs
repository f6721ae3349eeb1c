using FruitMerge.Client.Util;

namespace FruitMerge.Client.Assets;

/// <summary>
/// The asset loader of the logical scene now current, so that what is loaded for it goes with the scene. The scene
/// manager, which knows the scenes, names the source; with none, or no current scene, there is no scene loader.
/// </summary>
public static class CurrentSceneLoader
{
    static CurrentSceneLoader() => RunState.OnRunEnd(typeof(CurrentSceneLoader), static () => Source = null);

    public static Func<AssetLoader?>? Source { get; set; }

    public static AssetLoader? Get() => Source?.Invoke();
}
