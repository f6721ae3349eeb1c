using System.Collections;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util.Components;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Routines;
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

    /// <summary>Makes the animator run on real time.</summary>
    public static Animator SetUnscaled(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }

    /// <summary>
    /// A routine that plays the clip (the state of that name, else the controller's clip of that name). With
    /// <paramref name="isUnscaleTime"/> it only starts it on the animator's own clock and ends; otherwise it steps the
    /// clip itself by real time, whatever the time scale, to its end (a looping clip starts over without end), and one
    /// frame later calls <paramref name="onComplete"/>. The animator does not step itself meanwhile.
    /// </summary>
    public static IEnumerator PlayAnimation(Animator animator, string clipName, Action? onComplete, bool isUnscaleTime)
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(clipName);
        return PlayAnimationSteps(animator, clipName, onComplete, isUnscaleTime);
    }

    /// <summary>Makes the particle system on the object run on real time.</summary>
    public static ParticaleUnscaledTime AddUnscaledParticles(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent<ParticaleUnscaledTime>();
    }

    private static IEnumerator PlayAnimationSteps(Animator animator, string clipName, Action? onComplete, bool isUnscaleTime)
    {
        var clip = AnimatorUtil.FindClip(animator, clipName);
        var hasState = HasStateAnywhere(animator, clipName);
        if (clip is null && !hasState)
        {
            LogUtil.LogError($"[TimeScaleUtil]{animator.Name} has no state or clip named {clipName}");
            yield break;
        }

        if (isUnscaleTime)
        {
            Start(animator, clipName, clip, 0f, hasState);
            yield break;
        }

        Start(animator, clipName, clip, 0f, hasState);
        var info = hasState ? animator.GetCurrentAnimatorStateInfo(LayerOf(animator, clipName)) : default;
        var length = hasState ? info.Length : clip!.Length;
        var loop = hasState ? info.Loop : clip!.Loop;
        var wasEnabled = animator.Enabled;
        animator.Enabled = false;
        var progress = 0f;
        var noted = Time.RealtimeSinceStartup;
        var playing = true;
        while (playing)
        {
            if (!animator)
            {
                yield break;
            }

            var now = Time.RealtimeSinceStartup;
            progress += now - noted;
            noted = now;
            Start(animator, clipName, clip, length > 0f ? progress / length : 1f, hasState);
            animator.Advance(0f);
            if (progress >= length)
            {
                if (loop)
                {
                    progress = 0f;
                }
                else
                {
                    playing = false;
                }
            }

            yield return WaitForEndOfFrame.Instance;
        }

        animator.Enabled = wasEnabled;
        yield return null;
        onComplete?.Invoke();
    }

    private static void Start(Animator animator, string name, AnimationClip? clip, float normalizedTime, bool hasState)
    {
        if (hasState)
        {
            animator.Play(name, LayerOf(animator, name), normalizedTime);
        }
        else
        {
            animator.PlayClip(clip!, normalizedTime);
        }
    }

    private static int LayerOf(Animator animator, string name)
    {
        var hash = Animator.StringToHash(name);
        for (var i = 0; i < animator.LayerCount; i++)
        {
            if (animator.HasState(i, hash))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool HasStateAnywhere(Animator animator, string name) => LayerOf(animator, name) >= 0;
}
