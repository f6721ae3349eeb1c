namespace FruitMerge.Engine.Rendering;

/// <summary>How a render texture stores its pixels. Both kinds are eight bits for each of red, green, blue and alpha.</summary>
public enum RenderTextureFormat
{
    ARGB32 = 0,
    Default = 1,
}
