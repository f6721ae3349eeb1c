namespace FruitMerge.Engine.Rendering;

/// <summary>A font as the graphics device holds it.</summary>
public interface IGpuFont : IDisposable
{
}
