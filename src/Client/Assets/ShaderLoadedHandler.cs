using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded shader.</summary>
public delegate void ShaderLoadedHandler(Shader? shader);
