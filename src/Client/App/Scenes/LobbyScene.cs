using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Scenes;

namespace FruitMerge.Client.App.Scenes;

/// <summary>The lobby scene (1): its own loader; the lobby's screens hang on its hooks.</summary>
public sealed class LobbyScene : BaseScene
{
    private AssetLoader? _loader;

    public override int GetSceneId() => SceneNames.Lobby;

    public override AssetLoader GetAssetLoader() => _loader ??= new AssetLoader();

    public override void Dispose()
    {
        _loader?.Dispose();
        _loader = null;
    }
}
