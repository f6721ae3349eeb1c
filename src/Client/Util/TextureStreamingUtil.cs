using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util;

/// <summary>The engine's mipmap requests: a texture shown small loads at a smaller level.</summary>
public static class TextureStreamingUtil
{
    public static void RequestMipmapLevel(Texture2D texture, int level)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.RequestedMipmapLevel = level;
    }

    /// <summary>The texture loads at its full size again.</summary>
    public static void ClearRequestedMipmapLevel(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.ClearRequestedMipmapLevel();
    }

    /// <summary>Marks the object (a camera's) as one that textures stream for; once only.</summary>
    public static StreamingController AddStreamingController(SceneObject obj) =>
        SceneObjectUtil.GetOrAddComponent<StreamingController>(obj);
}
