
namespace FruitMerge.Client.App.Scenes;

/// <summary>Registers the three logical scenes with <see cref="SceneMgr"/>.</summary>
public static class SceneRegistry
{
    public static void RegisterScenes()
    {
        var mgr = SceneMgr.Instance;
        mgr.RegisterScene(new GameScene());
        mgr.RegisterScene(new LobbyScene());
        mgr.RegisterScene(new MainScene());
    }
}
