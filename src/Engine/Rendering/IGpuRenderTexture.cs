namespace FruitMerge.Engine.Rendering;

/// <summary>A render texture as the graphics device holds it.</summary>
public interface IGpuRenderTexture : IGpuTexture
{
    /// <summary>Copies the region (top-left origin, inside the texture) as tightly packed RGBA, row 0 at the top.</summary>
    void ReadPixels(int x, int y, int width, int height, Span<byte> rgba);
}
