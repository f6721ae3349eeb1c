using System.Numerics;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.Util.Animation;

/// <summary>Set-up of the tweening engine and small tween helpers.</summary>
public static class TweenUtil
{
    public const int Capacity = 1024;

    /// <summary>Default options with room for 1024 tweeners and 1024 sequences.</summary>
    public static void Init()
    {
        var engine = Tweening.Engine;
        engine.Init(Capacity, Capacity);
        engine.SetCapacity(Capacity, Capacity);
    }

    /// <summary>New tweens are recyclable from now on.</summary>
    public static void EnableRecycling() => Tweening.Engine.DefaultRecyclable = true;

    public static T SetRecyclable<T>(T tween)
        where T : Tweener => tween.SetRecyclable(true);

    /// <summary>Where a linear move from <paramref name="from"/> to <paramref name="to"/> stands at <paramref name="time"/>, clamped to the segment.</summary>
    public static Vector3 LerpAt(float time, float startTime, float duration, Vector3 from, Vector3 to)
    {
        var progress = duration > 0f ? Math.Clamp((time - startTime) / duration, 0f, 1f) : 1f;
        return Vector3.Lerp(from, to, Easing.Evaluate(Ease.Linear, progress));
    }

    public static Sequence NewSequence() => Tweening.CreateSequence();

    public static Sequence Append(Sequence sequence, Tweener tween)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        return sequence.Append(tween);
    }

    public static Sequence Play(Sequence sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        return sequence.Play();
    }
}
