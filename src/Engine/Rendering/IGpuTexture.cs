namespace FruitMerge.Engine.Rendering;

/// <summary>A texture as the graphics device holds it.</summary>
public interface IGpuTexture : IDisposable
{
    int Width { get; }

    int Height { get; }
}
