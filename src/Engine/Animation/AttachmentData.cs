using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// What a slot shows. A region attachment is a picture of the atlas, <see cref="Width"/> × <see cref="Height"/>
/// world units, centred at its offset on the bone; a bounding box is a polygon in the bone's space; an effect is
/// drawn as a ring and rays in its colour and relative size.
/// </summary>
public sealed class AttachmentData
{
    public AttachmentData(string name, Color color, float scale = 1f)
    {
        Name = name;
        Color = color;
        Scale = scale;
        Kind = AttachmentKind.Effect;
        Vertices = [];
    }

    public AttachmentData(string name, string region, Color color, float width, float height, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
        : this(name, color)
    {
        Kind = AttachmentKind.Region;
        Region = region;
        Width = width;
        Height = height;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Local = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(x, y);
    }

    /// <summary>A bounding box: <paramref name="vertices"/> in the bone's space, in order round the polygon.</summary>
    public AttachmentData(string name, IReadOnlyList<Vector2> vertices)
        : this(name, Color.White)
    {
        Kind = AttachmentKind.BoundingBox;
        Vertices = vertices;
    }

    public string Name { get; }

    public AttachmentKind Kind { get; }

    public Color Color { get; }

    /// <summary>Size of an effect relative to the skeleton's <see cref="SkeletonData.Size"/>.</summary>
    public float Scale { get; }

    /// <summary>Name of the atlas region of a region attachment.</summary>
    public string? Region { get; }

    public float Width { get; }

    public float Height { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; } = 1f;

    public float ScaleY { get; } = 1f;

    /// <summary>The polygon of a bounding box.</summary>
    public IReadOnlyList<Vector2> Vertices { get; }

    /// <summary>Attachment to bone space.</summary>
    internal Matrix3x2 Local { get; } = Matrix3x2.Identity;
}
