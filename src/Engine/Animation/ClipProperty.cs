namespace FruitMerge.Engine.Animation;

/// <summary>A float a clip curve drives: a part of the local transform (rotation about z in degrees) or a channel of
/// the first renderer's colour.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    Rotation,
    ScaleX,
    ScaleY,
    ScaleZ,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
