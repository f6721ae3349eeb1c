using FruitMerge.Engine.Routines;

namespace FruitMerge.Engine.Content;

/// <summary>An opening bundle from <see cref="AssetBundle.LoadFromFileAsync"/>; a routine can wait on it.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    internal AssetBundleCreateRequest(string path) => Path = path;

    public string Path { get; }

    /// <summary>The bundle once done; none when it could not be opened (the reason is logged).</summary>
    public AssetBundle? AssetBundle { get; private set; }

    internal void Complete(AssetBundle? bundle)
    {
        AssetBundle = bundle;
        Finish();
    }
}
