namespace FruitMerge.Engine.Animation;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition using it clears when taken.</summary>
    Trigger,
}
