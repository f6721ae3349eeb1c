namespace FruitMerge.Client.Assets;

/// <summary>The per-owner loader over <see cref="ResMgr"/>'s asset cache (scenes, preload lists, the permanent assets).</summary>
public sealed class AssetLoader : BaseAssetLoader
{
    protected override bool TryGetCached<T>(string path, out T? asset)
        where T : class
    {
        if (Mgr.HasCache(path))
        {
            asset = Mgr.GetCache<T>(path);
            return true;
        }

        asset = null;
        return false;
    }
}
