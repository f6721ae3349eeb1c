namespace FruitMerge.Client.Assets;

/// <summary>Receives any loaded asset as it is; none when it was missing.</summary>
public delegate void AssetLoadedHandler(object? asset);
