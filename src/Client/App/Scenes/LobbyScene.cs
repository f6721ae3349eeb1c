using FruitMerge.Client.Framework.Scenes;

namespace FruitMerge.Client.App.Scenes;

/// <summary>The lobby scene (1): preloads its group behind the loading view.</summary>
public sealed class LobbyScene : PreloadingScene
{
    public override int GetSceneId() => SceneNames.Lobby;

    protected override string LoadingText => "加载大厅";

    protected override string LogTag => "[LobbyScene]";
}
