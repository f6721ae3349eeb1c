namespace FruitMerge.Engine.Tween;

/// <summary>Fluent set-up of a tween; each returns the tween itself, typed as it was.</summary>
public static class TweenerExtensions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tweener
    {
        if (tween.Usable(nameof(SetEase)))
        {
            tween.Ease = ease;
        }

        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first pass; set before the tween starts.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tweener
    {
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1: for ever); set before the tween starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tweener
    {
        tween.ApplyLoops(loops, loopType);
        return tween;
    }

    /// <summary>Runs on unscaled time, so a paused game (time scale 0) still plays it.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true)
        where T : Tweener
    {
        if (tween.Usable(nameof(SetIgnoreTimeScale)))
        {
            tween.IgnoreTimeScale = ignore;
        }

        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tweener
    {
        if (tween.Usable(nameof(SetTarget)))
        {
            tween.Target = target;
        }

        return tween;
    }

    /// <summary>Recyclable tweens go back to the pool once killed; false keeps this one for its holder.</summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true)
        where T : Tweener
    {
        if (tween.Usable(nameof(SetRecyclable)))
        {
            tween.IsRecyclable = recyclable;
        }

        return tween;
    }

    /// <summary>Off keeps the tween alive once complete, so it can be restarted; kill it when done with it.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tweener
    {
        if (tween.Usable(nameof(SetAutoKill)))
        {
            tween.AutoKill = autoKill;
        }

        return tween;
    }

    /// <summary>Called once the last pass ends (or on a completing kill); replaces an earlier one.</summary>
    public static T OnComplete<T>(this T tween, Action? action)
        where T : Tweener
    {
        if (tween.Usable(nameof(OnComplete)))
        {
            tween.SetOnComplete(action);
        }

        return tween;
    }

    /// <summary>Called after every step that moved the value; replaces an earlier one.</summary>
    public static T OnUpdate<T>(this T tween, Action? action)
        where T : Tweener
    {
        if (tween.Usable(nameof(OnUpdate)))
        {
            tween.SetOnUpdate(action);
        }

        return tween;
    }

    /// <summary>Resumes a paused tween; a playing one goes on.</summary>
    public static T Play<T>(this T tween)
        where T : Tweener
    {
        if (tween.Usable(nameof(Play)) && tween.TopLevel(nameof(Play)) && !tween.IsComplete)
        {
            tween.Resume();
        }

        return tween;
    }

    public static T Pause<T>(this T tween)
        where T : Tweener
    {
        if (tween.Usable(nameof(Pause)) && tween.TopLevel(nameof(Pause)))
        {
            tween.PauseNow();
        }

        return tween;
    }
}
