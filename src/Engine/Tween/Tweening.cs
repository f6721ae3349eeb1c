/*
 * Forwards each call to the tween engine of the current runtime and keeps no state of its own, so
 * tweens made here behave as if made on that engine directly.
 */
using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tween;

/// <summary>The running engine's tweens, for code that has no runtime at hand.</summary>
public static class Tweening
{
    /// <summary>
    /// Looked up on every call, not cached, so a kill reaches only tweens of the engine current at
    /// that moment.
    /// </summary>
    public static TweenEngine Engine => EngineRuntime.Current.Tweens;

    /// <summary>
    /// A null getter or setter throws at once; a negative, NaN or infinite duration is logged and
    /// becomes 0.
    /// </summary>
    public static ValueTweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) => Engine.To(getter, setter, end, duration);

    public static ValueTweener<double> To(Func<double> getter, Action<double> setter, double end, float duration) => Engine.To(getter, setter, end, duration);

    public static ValueTweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Engine.To(getter, setter, end, duration);

    public static ValueTweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Engine.To(getter, setter, end, duration);

    public static ValueTweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Engine.To(getter, setter, end, duration);

    /// <summary>
    /// Needs no getter, because the start value is given.
    /// </summary>
    public static ValueTweener<float> To(float from, float to, float duration, Action<float> setter) => Engine.To(from, to, duration, setter);

    public static ValueTweener<double> To(double from, double to, float duration, Action<double> setter) => Engine.To(from, to, duration, setter);

    public static ValueTweener<Vector2> To(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) => Engine.To(from, to, duration, setter);

    public static ValueTweener<Vector3> To(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) => Engine.To(from, to, duration, setter);

    public static ValueTweener<Color> To(Color from, Color to, float duration, Action<Color> setter) => Engine.To(from, to, duration, setter);

    public static Sequence CreateSequence() => Engine.CreateSequence();

    /// <summary>
    /// The wait is the delay of an empty sequence and the callback its completion, so a plain kill
    /// drops the call while a completing kill runs it immediately.
    /// </summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) => Engine.DelayedCall(delay, callback, ignoreTimeScale);

    /// <summary>
    /// Matches targets with Equals and skips tweens owned by a sequence, which end only with it.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Engine.Kill(target, complete);

    public static int KillAll(bool complete = false) => Engine.KillAll(complete);
}
