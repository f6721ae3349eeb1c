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
}
