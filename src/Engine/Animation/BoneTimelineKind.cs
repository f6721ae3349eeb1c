namespace FruitMerge.Engine.Animation;

public enum BoneTimelineKind
{
    /// <summary>Degrees added to the setup rotation.</summary>
    Rotate,

    /// <summary>World units added to the setup position.</summary>
    Translate,

    /// <summary>Factors on the setup scale.</summary>
    Scale,
}
