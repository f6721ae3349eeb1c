using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Scenes;

namespace FruitMerge.Client.App.Scenes;

/// <summary>The game scene (2): its own loader; the merge game hangs on its hooks.</summary>
public sealed class GameScene : BaseScene
{
    private AssetLoader? _loader;

    public override int GetSceneId() => SceneNames.Game;

    public override AssetLoader GetAssetLoader() => _loader ??= new AssetLoader();

    public override void Dispose()
    {
        _loader?.Dispose();
        _loader = null;
    }
}
