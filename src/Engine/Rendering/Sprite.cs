using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>A region of a texture with a pivot (0..1 of the region, from its top-left) and a world scale.</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string name, Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
    }

    public Texture2D Texture { get; }

    /// <summary>Region in texture pixels.</summary>
    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The whole texture, pivot at its centre.</summary>
    public static Sprite FromTexture(Texture2D texture, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }
}
