using System.Runtime.CompilerServices;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Tween;

public static class TargetTweenExtensions
{
    /// <summary>Kills the tweens whose target is this object; see <see cref="TweenEngine.Kill"/>.</summary>
    public static int KillTweens(this EngineObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return EngineRuntime.Current.Tweens.Kill(target, complete);
    }

    /// <summary>
    /// A tween of what <paramref name="getter"/> reads, with <paramref name="target"/> as its target; a null target
    /// throws, named as the caller's argument, before the runtime is reached.
    /// </summary>
    internal static ValueTweener<T> TweenValue<T>(object target, Func<T> getter, Action<T> setter, T end, float duration,
        [CallerArgumentExpression(nameof(target))] string? paramName = null)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(target, paramName);
        return EngineRuntime.Current.Tweens.Value(getter, setter, default, false, end, duration).SetTarget(target);
    }
}
