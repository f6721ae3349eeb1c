using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded material.</summary>
public delegate void MaterialLoadedHandler(Material? material);
