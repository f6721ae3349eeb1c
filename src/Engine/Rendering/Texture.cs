using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>Something the draw context can draw from: a readable picture (<see cref="Texture2D"/>) or a texture
/// that is drawn into (<see cref="RenderTexture"/>). Pixel coordinates have their origin at the top-left.</summary>
public abstract class Texture : EngineObject
{
    private protected Texture(string name)
        : base(name)
    {
    }

    public abstract int Width { get; }

    public abstract int Height { get; }
}
