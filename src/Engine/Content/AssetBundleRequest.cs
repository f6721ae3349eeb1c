using FruitMerge.Engine.Routines;

namespace FruitMerge.Engine.Content;

/// <summary>An asset loading from a bundle (<see cref="AssetBundle.LoadAssetAsync(string, Type)"/>); a routine can wait on it.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    internal AssetBundleRequest(string name) => Name = name;

    public string Name { get; }

    /// <summary>The asset once done; none when the bundle has no such asset or it could not be decoded (logged).</summary>
    public object? Asset { get; private set; }

    internal void Complete(object? asset)
    {
        Asset = asset;
        Finish();
    }
}
