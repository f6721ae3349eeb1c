using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Assets;

/// <summary>Where <see cref="AssetBundleLoader"/> opens bundle files and loads their assets: the engine, or a stand-in.</summary>
public interface IAssetBundleSource
{
    /// <summary>The bundle at the path, or none (logged) when it cannot be opened.</summary>
    AssetBundle? Load(string path);

    /// <summary>Opens the bundle in the background; the request's result is the bundle or none.</summary>
    BundleLoadRequest LoadAsync(string path);

    /// <summary>Loads the named asset of the bundle as the type in the background; the result is the asset or none.</summary>
    BundleLoadRequest LoadAssetAsync(AssetBundle bundle, string assetName, Type type);
}
