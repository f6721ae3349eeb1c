using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Assets;

/// <summary>A loaded bundle with its reference count: one for every asset handed out of it and for every bundle
/// loaded with it as a dependency. It may unload when it is not resident and nothing holds it.</summary>
public sealed class AssetBundleRef
{
    public AssetBundleRef(string bundleName, AssetBundle? bundle, bool isResident)
    {
        BundleName = bundleName;
        Bundle = bundle;
        IsResident = isResident;
    }

    /// <summary>The checked (lower-case) bundle name.</summary>
    public string BundleName { get; }

    /// <summary>The engine's bundle; none after <see cref="Unload"/>.</summary>
    public AssetBundle? Bundle { get; private set; }

    public int RefCount { get; set; }

    public bool IsResident { get; set; }

    public void AddRef() => RefCount++;

    public void SubRef() => RefCount--;

    public bool CanUnload() => !IsResident && RefCount <= 0;

    /// <summary>Closes the engine's bundle; with the flag set the assets loaded from it are destroyed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        Bundle?.Unload(unloadAllLoadedObjects);
        Bundle = null;
    }
}
