namespace FruitMerge.Client.Assets;

/// <summary>The texture map of a pak build: two maps that the pak build tool writes as a JSON object.</summary>
public sealed class PakManifest
{
    /// <summary>The pak build's own map; this client does not read it.</summary>
    public Dictionary<string, string> BundleMap { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Resource path → the asset's name inside the pak bundle.</summary>
    public Dictionary<string, string> AssetMap { get; set; } = new(StringComparer.Ordinal);
}
