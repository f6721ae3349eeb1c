using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded text asset.</summary>
public delegate void TextLoadedHandler(TextAsset? text);
