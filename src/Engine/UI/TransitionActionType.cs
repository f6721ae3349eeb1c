namespace FruitMerge.Engine.UI;

/// <summary>What a transition item changes.</summary>
public enum TransitionActionType
{
    XY,
    Size,
    Scale,
    Rotation,
    Alpha,
    Color,
    Visible,
    Label,
}
