using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded data asset (the engine has no data-asset type yet, so none arrives).</summary>
public delegate void DataAssetLoadedHandler(EngineObject? dataAsset);
