namespace FruitMerge.Engine.UI;

/// <summary>
/// How an object follows its target. "A_B" keeps the distance between the object's edge A and the target's
/// edge B; "AExt_B" moves the object's edge A with the target's edge B and leaves its other edge where it is.
/// </summary>
public enum RelationType
{
    Left_Left,
    Left_Center,
    Left_Right,
    Center_Center,
    Right_Left,
    Right_Center,
    Right_Right,
    Top_Top,
    Top_Middle,
    Top_Bottom,
    Middle_Middle,
    Bottom_Top,
    Bottom_Middle,
    Bottom_Bottom,
    Width,
    Height,
    LeftExt_Left,
    LeftExt_Right,
    RightExt_Left,
    RightExt_Right,
    TopExt_Top,
    TopExt_Bottom,
    BottomExt_Top,
    BottomExt_Bottom,
    Size,
}
