using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded sprite.</summary>
public delegate void SpriteLoadedHandler(Sprite? sprite);
