using FruitMerge.Client.Framework.Scenes;

namespace FruitMerge.Client.App.Scenes;

/// <summary>The game scene (2): preloads its group behind the loading view; leaving it forgets what was preloaded.</summary>
public sealed class GameScene : PreloadingScene
{
    public override int GetSceneId() => SceneNames.Game;

    protected override string LoadingText => "加载玩法";

    protected override string LogTag => "[GameScene]";

    protected override void OnExit()
    {
        base.OnExit();
        PreloadMap.Clear();
    }
}
