using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Animation;

/// <summary>Short calls over state-machine animators. <see cref="Layer"/>, <see cref="ClipIndex"/> and
/// <see cref="NormalizedTime"/> are what the calls by name use.</summary>
public static class AnimatorUtil
{
    static AnimatorUtil() => RunState.OnRunEnd(typeof(AnimatorUtil), static () =>
    {
        Layer = 0;
        ClipIndex = 0;
        NormalizedTime = 0f;
    });

    public static int Layer { get; set; }

    public static int ClipIndex { get; set; }

    public static float NormalizedTime { get; set; }

    public static int StringToHash(string name) => Animator.StringToHash(name);

    public static void Play(Animator animator, int hash)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.Play(hash);
    }

    /// <summary>Plays the state on <see cref="Layer"/> from <see cref="NormalizedTime"/>.</summary>
    public static void Play(Animator animator, string name)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.Play(name, Layer, NormalizedTime);
    }

    /// <summary>Whether <see cref="Layer"/> has a state of the name.</summary>
    public static bool HasState(Animator animator, string name)
    {
        ArgumentNullException.ThrowIfNull(animator);
        return animator.HasState(Layer, StringToHash(name));
    }

    /// <summary>Whether any clip of the animator's controller bears the name.</summary>
    public static bool HasClip(Animator animator, string name) => FindClip(animator, name) is not null;

    /// <summary>Whether the clip at <see cref="ClipIndex"/> of what <see cref="Layer"/> plays bears the name; false
    /// when there is no clip there.</summary>
    public static bool IsPlaying(Animator animator, string name)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var clips = animator.GetCurrentAnimatorClipInfo(Layer);
        return ClipIndex >= 0 && ClipIndex < clips.Length && clips[ClipIndex].Clip.Name == name;
    }

    /// <summary>Runs the controller's first clip backwards from its end (the name is not used).</summary>
    public static void PlayFirstClipReversed(Animator animator, string name)
    {
        ArgumentNullException.ThrowIfNull(animator);
        _ = name;
        animator.StartPlayback();
        animator.Speed = -1f;
        if (animator.RuntimeAnimatorController?.AnimationClips is { Count: > 0 } clips)
        {
            animator.PlayClip(clips[0], 1f);
        }
    }

    /// <summary>Steps the animator by 0 seconds, so a state just changed shows at once.</summary>
    public static void Refresh(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.Advance(0f);
    }

    /// <summary>Normalised time of the current state of <see cref="Layer"/>.</summary>
    public static float GetNormalizedTime(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        return animator.GetCurrentAnimatorStateInfo(Layer).NormalizedTime;
    }

    public static float FrameToNormalizedTime(int frame, int frameCount) => 1f / frameCount * frame * 30 * 0.033333335f;

    /// <summary>Seconds of the first controller clip of the name; 0 when anything is missing.</summary>
    public static float GetClipLength(Animator? animator, string? clipName) =>
        animator && clipName is not null && FindClip(animator!, clipName) is { } clip ? clip.Length : 0f;

    /// <summary>Plays the clip on the animator's object outside its controller, on game time.</summary>
    public static void PlayClip(Animator animator, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.PlayClip(clip);
    }

    /// <summary>Adds an event to the first clip of the name that layer 0 plays now; nothing when none does.</summary>
    public static void AddClipEvent(Animator animator, string clipName, float time, string functionName, float floatParameter)
    {
        ArgumentNullException.ThrowIfNull(animator);
        foreach (var info in animator.GetCurrentAnimatorClipInfo(0))
        {
            if (info.Clip.Name == clipName)
            {
                info.Clip.AddEvent(new AnimationEvent { Time = time, FunctionName = functionName, FloatParameter = floatParameter });
                return;
            }
        }
    }

    /// <summary>Adds the children "root_head", "root_arm" and "root_leg" on the animator object's layer, then rebinds.</summary>
    public static void CreateRigRoots(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var owner = animator.SceneObject;
        foreach (var name in (ReadOnlySpan<string>)["root_head", "root_arm", "root_leg"])
        {
            var child = new SceneObject(name) { Layer = owner.Layer };
            child.Transform.SetParent(owner.Transform, worldPositionStays: false);
        }

        animator.Rebind();
    }

    /// <summary>Gives <paramref name="target"/> an override of <paramref name="source"/>'s controller in which each
    /// clip replaces the clip of its name.</summary>
    public static AnimatorOverrideController? OverrideClips(Animator source, Animator target, IEnumerable<AnimationClip> clips)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        if (source.RuntimeAnimatorController is not { } controller)
        {
            return null;
        }

        var over = CreateOverride(controller, clips);
        target.RuntimeAnimatorController = over;
        return over;
    }

    public static AnimatorOverrideController CreateOverride(RuntimeAnimatorController controller, IEnumerable<AnimationClip> clips)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(clips);
        var over = new AnimatorOverrideController(controller);
        foreach (var clip in clips)
        {
            over[clip.Name] = clip;
        }

        return over;
    }

    public static float EvaluateCurve(AnimationCurve curve, float time)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return curve.Evaluate(time);
    }

    internal static AnimationClip? FindClip(Animator animator, string name)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (animator.RuntimeAnimatorController?.AnimationClips is not { } clips)
        {
            return null;
        }

        foreach (var c in clips)
        {
            if (c.Name == name)
            {
                return c;
            }
        }

        return null;
    }
}
