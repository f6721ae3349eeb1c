using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded font.</summary>
public delegate void FontLoadedHandler(Font? font);
