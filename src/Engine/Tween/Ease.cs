namespace FruitMerge.Engine.Tween;

/// <summary>How a tween's progress maps to its value. In eases start slow, Out eases end slow, Back eases overshoot.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InCirc,
    OutCirc,
    InBack,
    OutBack,
    InOutBack,
}
