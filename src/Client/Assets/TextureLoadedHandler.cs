using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded texture.</summary>
public delegate void TextureLoadedHandler(Texture2D? texture);
