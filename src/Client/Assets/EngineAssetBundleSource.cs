/*
 * Passes each call on to the engine's AssetBundle. The two asynchronous methods return a
 * BundleLoadRequest at once and complete it from the engine operation's Completed event.
 */
using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Assets;

/// <summary>Bundle files and their assets through the engine's <see cref="AssetBundle"/>.</summary>
public sealed class EngineAssetBundleSource : IAssetBundleSource
{
    public static EngineAssetBundleSource Instance { get; } = new();

    public AssetBundle? Load(string path) => AssetBundle.LoadFromFile(path);

    public BundleLoadRequest LoadAsync(string path)
    {
        var request = new BundleLoadRequest();
        var open = AssetBundle.LoadFromFileAsync(path);
        // The bundle is read inside the handler, once the open has ended; a null there still
        // finishes the request, so a waiting routine goes on.
        open.Completed += _ => request.Complete(open.AssetBundle);
        return request;
    }

    public BundleLoadRequest LoadAssetAsync(AssetBundle bundle, string assetName, Type type)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var request = new BundleLoadRequest();
        var load = bundle.LoadAssetAsync(assetName, type);
        load.Completed += _ => request.Complete(load.Asset);
        return request;
    }
}
