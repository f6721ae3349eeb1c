namespace FruitMerge.Client.Assets;

/// <summary>Every asset comes from the built-in resources: no path is in a bundle.</summary>
public sealed class NoBundleNames : IBundleNameResolver
{
    public static NoBundleNames Instance { get; } = new();

    public string? GetBundleName(string path) => null;
}
