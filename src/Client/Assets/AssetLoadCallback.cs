namespace FruitMerge.Client.Assets;

/// <summary>One request for an asset of a bundle: the names, the type to load it as, and its kind's callback.</summary>
public sealed class AssetLoadCallback
{
    private readonly LoadCallbackSet _callbacks;

    /// <param name="assetType">The type asked of the bundle.</param>
    /// <param name="callbacks">The sync flag, the kind and the kind's callback.</param>
    public AssetLoadCallback(Type assetType, LoadCallbackSet callbacks)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(callbacks);
        AssetType = assetType;
        _callbacks = callbacks;
        AssetName = callbacks.Path;
    }

    /// <summary>The checked bundle name, filled when the request starts; none for an unknown bundle.</summary>
    public string? BundleName { get; set; }

    public string AssetName { get; set; }

    public bool IsSync => _callbacks.IsSync;

    public AssetKind Kind => _callbacks.Kind;

    public Type AssetType { get; }

    /// <summary>Hands the asset (or none) to the callback by the request's kind.</summary>
    public void Invoke(object? asset) => _callbacks.Invoke(asset);
}
