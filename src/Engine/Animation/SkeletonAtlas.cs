using FruitMerge.Engine.Content;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>The picture a skeleton's region attachments come from: a texture of the content store and named
/// regions of it (texture pixels from the top-left). The texture loads on first use.</summary>
public sealed class SkeletonAtlas(string texturePath, IReadOnlyDictionary<string, Rect> regions)
{
    private Texture2D? _texture;
    private ContentStore? _loadedFrom;

    public string TexturePath { get; } = texturePath;

    public IReadOnlyDictionary<string, Rect> Regions { get; } = regions;

    /// <summary>The texture from the running engine's content, or none (logged once per content store) when it is missing.</summary>
    public Texture2D? Texture
    {
        get
        {
            var content = EngineRuntime.Current.Content;
            if (!ReferenceEquals(content, _loadedFrom) || (_texture is not null && _texture.IsDestroyed))
            {
                _loadedFrom = content;
                _texture = content.TryLoad<Texture2D>(TexturePath);
                if (_texture is null)
                {
                    EngineLog.Error($"[Skeleton]atlas texture {TexturePath} is missing; its attachments are not drawn");
                }
            }

            return _texture;
        }
    }

    public bool TryGetRegion(string? name, out Rect region)
    {
        region = default;
        return name is not null && Regions.TryGetValue(name, out region);
    }
}
