/*
 * Wraps an armature component so that game code can play, fade, query, sort, flip and listen to it
 * in single calls, holding no state of its own. The playing calls narrow down to one Play and one
 * FadeIn that take a play count, and these reach the animation through Anim, which throws on a
 * null armature but may return null. In that case the call does nothing and returns null or a
 * default. Flip, sorting, slot, bone and listener calls use the component directly, without that
 * check.
 */
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Animation;

/// <summary>Short calls over armature animations (play times 0 plays without end).</summary>
public static class ArmatureUtil
{
    public const string DefaultAnimName = "Idle";
    /// <summary>
    /// Seconds the FadeIn calls take to blend from the old animation to the new one.
    /// </summary>
    public const float FadeInTime = 0.1f;

    /// <summary>Seconds of one frame at 30 frames a second.</summary>
    public const float FrameTime = 0.033333335f;

    public static void PlayIdle(SceneObject? obj)
    {
        // A missing object, or one without an armature, is passed over silently, whereas the
        // overload taking an armature throws on null.
        if (obj && obj!.GetComponent<ArmatureComponent>() is { } armature)
        {
            PlayIdle(armature);
        }
    }

    /// <summary>
    /// The 0 makes the idle animation repeat until something else plays or stops it.
    /// </summary>
    public static ArmatureAnimationState? PlayIdle(ArmatureComponent armature) => Play(armature, DefaultAnimName, 0);

    public static ArmatureAnimationState? Play(ArmatureComponent armature, string name) => Play(armature, name, 1);

    public static ArmatureAnimationState? PlayLoop(ArmatureComponent armature, string name) => Play(armature, name, 0);

    /// <summary>
    /// The other Play overloads, PlayLoop and PlayIdle end here, with 1 for a single run and 0 for
    /// an endless one. Null comes back when the armature has no animation, so check the result
    /// before using the state.
    /// </summary>
    public static ArmatureAnimationState? Play(ArmatureComponent armature, string name, int playTimes) =>
        Anim(armature)?.Play(name, playTimes);

    /// <summary>Fades to the animation on layer 0, fading out the others of that layer.</summary>
    public static ArmatureAnimationState? FadeIn(ArmatureComponent armature, string name, int playTimes) =>
        Anim(armature)?.FadeIn(name, FadeInTime, playTimes, 0, null);

    public static ArmatureAnimationState? FadeIn(ArmatureComponent armature, string name) => FadeIn(armature, name, 1);

    /// <summary>
    /// Same 0.1 second fade as FadeIn, but with play times 0, so the animation repeats after it has
    /// blended in.
    /// </summary>
    public static ArmatureAnimationState? FadeInLoop(ArmatureComponent armature, string name) => FadeIn(armature, name, 0);

    public static void Stop(ArmatureComponent armature) => Anim(armature)?.Stop();

    /// <summary>Goes on with the last animation (or the first one) for <paramref name="playTimes"/>.</summary>
    public static ArmatureAnimationState? PlayLast(ArmatureComponent armature, int playTimes) => Anim(armature)?.Play(null, playTimes);

    /// <summary>
    /// Null covers both an armature without an animation and a name without a state. IsPlaying and
    /// IsCompleted build on this and are then both false, so a false IsCompleted alone does not
    /// prove that the animation is still running.
    /// </summary>
    public static ArmatureAnimationState? GetState(ArmatureComponent armature, string name) => Anim(armature)?.GetState(name);

    /// <summary>False when no state of that name exists.</summary>
    public static bool IsPlaying(ArmatureComponent armature, string name) => GetState(armature, name) is { IsPlaying: true };

    /// <summary>False when no state of that name exists.</summary>
    public static bool IsCompleted(ArmatureComponent armature, string name) => GetState(armature, name) is { IsCompleted: true };

    /// <summary>
    /// Without an animation the answer is 1, the normal speed, so callers can multiply by it
    /// unconditionally.
    /// </summary>
    public static float GetTimeScale(ArmatureComponent armature) => Anim(armature)?.TimeScale ?? 1f;

    public static void SetTimeScale(ArmatureComponent armature, float scale)
    {
        // Without an animation the scale is dropped, not kept for later: after setting 0.5,
        // GetTimeScale would still answer 1.
        if (Anim(armature) is { } a)
        {
            a.TimeScale = scale;
        }
    }

    public static bool IsFlipped(ArmatureComponent armature) => armature.FlipX;

    public static void SetFlip(ArmatureComponent armature, bool flip) => armature.FlipX = flip;

    public static int GetSortingOrder(ArmatureComponent armature) => armature.SortingOrder;

    public static void SetSortingOrder(ArmatureComponent armature, int order) => armature.SortingOrder = order;

    /// <summary>The sorting order of the object's armature; 0 without one.</summary>
    public static int GetSortingOrder(SceneObject? obj) =>
        obj && obj!.GetComponent<ArmatureComponent>() is { } a ? a.SortingOrder : 0;

    public static void SetSortingOrder(SceneObject? obj, int order)
    {
        // An object without an armature is left as it is, so setting 5 there and reading it back
        // through GetSortingOrder gives 0.
        if (obj && obj!.GetComponent<ArmatureComponent>() is { } a)
        {
            a.SortingOrder = order;
        }
    }

    /// <summary>Removes the armature together with its display.</summary>
    public static void DisposeArmature(ArmatureComponent? armature)
    {
        // Accepting null here lets the overload for objects hand over its component lookup
        // unchecked.
        if (armature)
        {
            armature!.Dispose();
        }
    }

    public static void DisposeArmature(SceneObject? obj)
    {
        if (obj)
        {
            DisposeArmature(obj!.GetComponent<ArmatureComponent>());
        }
    }

    /// <summary>The armature on the first child; none without children.</summary>
    public static ArmatureComponent? GetChildArmature(Transform transform) =>
        transform.ChildCount > 0 ? transform.GetChild(0).GetComponent<ArmatureComponent>() : null;

    public static ArmatureComponent? GetChildArmature(SceneObject obj) => GetChildArmature(obj.Transform);

    /// <summary>
    /// Null when the object has no armature; the object itself must not be null, unlike in PlayIdle
    /// or the sorting calls for objects.
    /// </summary>
    public static ArmatureComponent? GetArmature(SceneObject obj) => obj.GetComponent<ArmatureComponent>();

    public static ArmatureComponent? GetArmature(Transform transform) => transform.GetComponent<ArmatureComponent>();

    /// <summary>
    /// Fractions are kept, not rounded: 15 frames give about 0.5 seconds and 1.5 frames about 0.05.
    /// </summary>
    public static float FrameToTime(float frames) => frames * FrameTime;

    /// <summary>
    /// Keep the delegate passed here, since RemoveStartListener takes the handler to remove; the
    /// same holds for the other listener pairs.
    /// </summary>
    public static void AddStartListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.AddEventListener(ArmatureEventType.Start, callback);

    public static void RemoveStartListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.RemoveEventListener(ArmatureEventType.Start, callback);

    public static void AddLoopCompleteListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.AddEventListener(ArmatureEventType.LoopComplete, callback);

    /// <summary>
    /// Loop completion and completion are separate event types, so a handler added for one has to
    /// be removed through the matching call.
    /// </summary>
    public static void RemoveLoopCompleteListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.RemoveEventListener(ArmatureEventType.LoopComplete, callback);

    public static void AddCompleteListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.AddEventListener(ArmatureEventType.Complete, callback);

    public static void RemoveCompleteListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.RemoveEventListener(ArmatureEventType.Complete, callback);

    public static void AddFrameEventListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.AddEventListener(ArmatureEventType.FrameEvent, callback);

    public static void RemoveFrameEventListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.RemoveEventListener(ArmatureEventType.FrameEvent, callback);

    public static void AddSoundEventListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.AddEventListener(ArmatureEventType.SoundEvent, callback);

    public static void RemoveSoundEventListener(ArmatureComponent armature, ArmatureEventHandler callback) =>
        armature.RemoveEventListener(ArmatureEventType.SoundEvent, callback);

    /// <summary>
    /// Null when the armature has no such slot, which GetSlotObject and ReplaceSlotDisplay both
    /// allow for.
    /// </summary>
    public static ArmatureSlot? GetSlot(ArmatureComponent armature, string slot) => armature.GetSlot(slot);

    public static ArmatureBone? GetBone(ArmatureComponent armature, string bone) => armature.GetBone(bone);

    /// <summary>The slot's display when it is a scene object; none otherwise.</summary>
    public static SceneObject? GetSlotObject(ArmatureComponent armature, string slot) =>
        armature.GetSlot(slot)?.Display as SceneObject;

    /// <summary>Shows the named display of the same armature in the slot, when the slot exists.</summary>
    public static void ReplaceSlotDisplay(ArmatureComponent armature, string slot, string displayName, int displayIndex = -1)
    {
        // An unknown slot name leaves the armature unchanged and reports nothing, so a mistyped
        // name shows only as a display that did not change.
        if (armature.GetSlot(slot) is not null)
        {
            armature.ReplaceSlotDisplay(slot, displayName, displayIndex);
        }
    }

    private static ArmatureAnimation? Anim(ArmatureComponent armature)
    {
        // Checked here so that the animation calls above fail with a named argument instead of a
        // null reference.
        ArgumentNullException.ThrowIfNull(armature);
        // May be null, which is why callers use a null-conditional call or a pattern test on the
        // result.
        return armature.Animation;
    }
}
