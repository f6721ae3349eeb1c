namespace FruitMerge.Engine.Animation;

/// <summary>A bone of the setup pose: its place on the parent (world units, degrees counter-clockwise) and its length.</summary>
public sealed class BoneData(string name, string? parent, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f, float length = 0f)
{
    public string Name { get; } = name;

    /// <summary>None for the root.</summary>
    public string? Parent { get; } = parent;

    public float X { get; } = x;

    public float Y { get; } = y;

    public float Rotation { get; } = rotation;

    public float ScaleX { get; } = scaleX;

    public float ScaleY { get; } = scaleY;

    /// <summary>Reach along the bone's x axis, for helpers that place things at its tip.</summary>
    public float Length { get; } = length;
}
