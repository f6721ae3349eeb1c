namespace FruitMerge.Engine.Rendering;

/// <summary>How a texture's bytes are laid out. The block formats are 4 × 4-texel blocks; the desktop backends draw none of them.</summary>
public enum TextureFormat
{
    RGBA32 = 0,
    DXT1 = 1,
    DXT5 = 2,

    /// <summary>ETC1, RGB, 4 bits a texel.</summary>
    ETC_RGB4 = 3,
    ETC2_RGB = 4,
    ETC2_RGBA8 = 5,
    ASTC_RGB_4x4 = 6,
    ASTC_RGBA_4x4 = 7,
    PVRTC_RGB4 = 8,
    PVRTC_RGBA4 = 9,
    PVRTC_RGB2 = 10,
    PVRTC_RGBA2 = 11,
}
