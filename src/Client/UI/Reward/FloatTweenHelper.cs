using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.UI.Reward;

/// <summary>A 0-to-1 value tween that hands every step to a setter.</summary>
public static class FloatTweenHelper
{
    public static ValueTweener<float> Tween(Action<float> setter, float duration) =>
        Tweening.To(0f, 1f, duration, setter);
}
