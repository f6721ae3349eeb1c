using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Assets;

/// <summary>Looks after the dynamic loader of an owner that lives as a scene object: its paths are forgotten when the object goes.</summary>
public sealed class DynamicAssetLoaderComponent : Component
{
    private DynamicAssetLoader? _loader;

    public void Set(DynamicAssetLoader? loader) => _loader = loader;

    protected override void OnDestroy() => _loader?.Release();

    // nothing is released during shutdown
    protected override void OnApplicationQuit() => _loader = null;
}
