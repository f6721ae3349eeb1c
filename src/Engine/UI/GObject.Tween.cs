using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.UI;

/// <summary>A UI object is a tween target: its tweens are found and killed by it, and end with it.</summary>
public partial class GObject : ITweenTarget
{
    bool ITweenTarget.IsTweenTargetAlive => !isDisposed;

    /// <summary>Kills the tweens whose target is this object; see <see cref="TweenEngine.Kill"/>.</summary>
    public int KillTweens(bool complete = false) =>
        EngineRuntime.HasCurrent ? EngineRuntime.Current.Tweens.Kill(this, complete) : 0;

    /// <summary>A disposed object's tweens end without completing: a completion hook must not reach a view that is gone.</summary>
    private void KillTweensOnDispose()
    {
        if (EngineRuntime.HasCurrent && EngineRuntime.Current.Tweens.HasTweens)
        {
            EngineRuntime.Current.Tweens.Kill(this, complete: false);
        }
    }
}
