using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util.Components;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.Util.Animation;

/// <summary>The game's time scale, announced to the application when set, and running things on unscaled time.</summary>
public static class TimeScaleUtil
{
    /// <summary>Pitch and speed of anything that runs on unscaled time.</summary>
    public static float UnscaleTimeScale { get; set; } = 1f;

    static TimeScaleUtil() => RunState.OnRunEnd(typeof(TimeScaleUtil), static () => UnscaleTimeScale = 1f);

    /// <summary>Sets the engine's time scale, then posts <see cref="AppMsg.TimeScaleChanged"/> with it.</summary>
    public static void SetTimeScale(float scale)
    {
        Time.TimeScale = scale;
        AppDispatcher.Instance.Dispatch(AppMsg.TimeScaleChanged, scale);
    }

    public static float GetTimeScale() => Time.TimeScale;

    /// <summary>The last frame's duration, with or without the time scale.</summary>
    public static float GetDeltaTime(bool unscaled) => unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;

    /// <summary>Makes the tween run whatever the time scale.</summary>
    public static T SetUnscaled<T>(T tween)
        where T : Tweener => tween.SetIgnoreTimeScale(true);

    /// <summary>Makes the particle system on the object run on real time.</summary>
    public static ParticaleUnscaledTime AddUnscaledParticles(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent<ParticaleUnscaledTime>();
    }
}
