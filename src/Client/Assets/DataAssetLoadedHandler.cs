using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded data asset.</summary>
public delegate void DataAssetLoadedHandler(DataAsset? dataAsset);
