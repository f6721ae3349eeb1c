namespace FruitMerge.Client.Assets;

/// <summary>Names the asset bundle that holds an asset path; the bundle manager supplies the real rule.</summary>
public interface IBundleNameResolver
{
    /// <summary>The bundle name of the path, or none when the path is not in a bundle.</summary>
    string? GetBundleName(string path);
}
