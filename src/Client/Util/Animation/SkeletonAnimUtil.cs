using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Animation;

/// <summary>Short calls over skeletal animations; every animation call works on track 0.</summary>
public static class SkeletonAnimUtil
{
    public const string DefaultAnimName = "Idle";
    public const int Track = 0;

    /// <summary>Seconds of one frame at 30 frames a second.</summary>
    public const float FrameTime = 0.033333335f;

    public static void PlayIdle(SceneObject? obj)
    {
        if (obj && obj!.GetComponent<SkeletonAnimation>() is { } skeleton)
        {
            PlayIdle(skeleton);
        }
    }

    public static TrackEntry? PlayIdle(SkeletonAnimation skeleton) => PlayAnimation(skeleton, DefaultAnimName, true);

    public static TrackEntry? PlayLoop(SkeletonAnimation skeleton, string name) => PlayAnimation(skeleton, name, true);

    public static TrackEntry? PlayAnimation(SkeletonAnimation skeleton, string name) => PlayAnimation(skeleton, name, false);

    public static TrackEntry? PlayAnimation(SkeletonAnimation skeleton, string name, bool loop) =>
        State(skeleton)?.SetAnimation(Track, name, loop);

    /// <summary>Queues after the current entry of track 0.</summary>
    public static TrackEntry? QueueAnimation(SkeletonAnimation skeleton, string name, bool loop, float delay = 0f) =>
        State(skeleton)?.AddAnimation(Track, name, loop, delay);

    public static TrackEntry? QueueAnimation(SkeletonAnimation skeleton, string name) => QueueAnimation(skeleton, name, false);

    public static TrackEntry? QueueLoop(SkeletonAnimation skeleton, string name) => QueueAnimation(skeleton, name, true);

    public static void Pause(SkeletonAnimation skeleton) => skeleton.TimeScale = 0f;

    public static void Resume(SkeletonAnimation skeleton) => skeleton.TimeScale = 1f;

    public static void SetTimeScale(SkeletonAnimation skeleton, float scale) => skeleton.TimeScale = scale;

    public static float GetTimeScale(SkeletonAnimation skeleton) => skeleton.TimeScale;

    /// <summary>Back to the setup pose, then every track cleared.</summary>
    public static void ResetPose(SkeletonAnimation skeleton)
    {
        SetToSetupPose(skeleton);
        ClearTracks(skeleton);
    }

    public static void SetToSetupPose(SkeletonAnimation skeleton) => skeleton.Skeleton?.SetToSetupPose();

    public static void ClearTracks(SkeletonAnimation skeleton) => State(skeleton)?.ClearTracks();

    public static void ClearTrack(SkeletonAnimation skeleton) => State(skeleton)?.ClearTrack(Track);

    /// <summary>Plays the animation once from its very start.</summary>
    public static TrackEntry? Restart(SkeletonAnimation skeleton, string name)
    {
        ClearTrack(skeleton);
        var entry = PlayAnimation(skeleton, name);
        if (entry is not null)
        {
            entry.TrackTime = 0f;
        }

        return entry;
    }

    public static TrackEntry? GetCurrent(SkeletonAnimation skeleton) => State(skeleton)?.GetCurrent(Track);

    public static string? GetAnimationName(SkeletonAnimation skeleton) => GetCurrent(skeleton)?.Animation.Name;

    public static bool IsAnimation(SkeletonAnimation skeleton, string name) => GetAnimationName(skeleton) == name;

    public static bool IsFlipped(SkeletonAnimation skeleton) => skeleton.Skeleton is { ScaleX: -1f };

    public static void SetFlip(SkeletonAnimation skeleton, bool flip)
    {
        if (skeleton.Skeleton is { } s)
        {
            s.ScaleX = flip ? -1f : 1f;
        }
    }

    public static SkeletonRenderer GetRenderer(SkeletonAnimation skeleton) => skeleton.Renderer;

    public static void SetVisible(SkeletonAnimation skeleton, bool visible) => skeleton.Renderer.Enabled = visible;

    public static int GetSortingOrder(SkeletonAnimation skeleton) => skeleton.Renderer.SortingOrder;

    public static void SetSortingOrder(SkeletonAnimation skeleton, int order) => skeleton.Renderer.SortingOrder = order;

    /// <summary>The sorting order of the object's renderer; 0 without one.</summary>
    public static int GetSortingOrder(SceneObject? obj) =>
        obj && obj!.GetComponent<Renderer>() is { } r ? r.SortingOrder : 0;

    public static void SetSortingOrder(SceneObject? obj, int order)
    {
        if (obj && obj!.GetComponent<Renderer>() is { } r)
        {
            r.SortingOrder = order;
        }
    }

    /// <summary>Every renderer on the object and its active descendants.</summary>
    public static void SetSortingOrderAll(SceneObject obj, int order)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var renderers = new List<Renderer>();
        obj.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            r.SortingOrder = order;
        }
    }

    /// <summary>The skeleton on the first child; none without children.</summary>
    public static SkeletonAnimation? GetChildSkeleton(Transform transform) =>
        transform.ChildCount > 0 ? transform.GetChild(0).GetComponent<SkeletonAnimation>() : null;

    public static SkeletonAnimation? GetChildSkeleton(SceneObject obj) => GetChildSkeleton(obj.Transform);

    public static SkeletonAnimation? GetSkeleton(SceneObject obj) => obj.GetComponent<SkeletonAnimation>();

    public static SkeletonAnimation? GetSkeleton(Transform transform) => transform.GetComponent<SkeletonAnimation>();

    /// <summary>Jumps the track's entry to <paramref name="time"/>, stopping it there with <paramref name="freeze"/>; none on an empty track.</summary>
    public static TrackEntry? FreezeAt(SkeletonAnimation skeleton, int track, float time, bool freeze) =>
        FreezeAt(State(skeleton)?.GetCurrent(track), time, freeze);

    public static TrackEntry? FreezeAt(TrackEntry? entry, float time, bool freeze)
    {
        if (entry is null)
        {
            return null;
        }

        entry.TrackTime = time;
        if (freeze)
        {
            entry.TimeScale = 0f;
        }

        return entry;
    }

    public static TrackEntry? FreezeAtTime(SkeletonAnimation skeleton, float time) => FreezeAt(skeleton, Track, time, true);

    public static TrackEntry? FreezeAtFrame(SkeletonAnimation skeleton, int frame) => FreezeAtTime(skeleton, FrameToTime(frame));

    public static float FrameToTime(float frames) => frames * FrameTime;

    public static void AddStartListener(SkeletonAnimation skeleton, TrackEntryDelegate callback)
    {
        if (State(skeleton) is { } state)
        {
            state.Start += callback;
        }
    }

    public static void RemoveStartListener(SkeletonAnimation skeleton, TrackEntryDelegate callback)
    {
        if (State(skeleton) is { } state)
        {
            state.Start -= callback;
        }
    }

    public static void AddEndListener(SkeletonAnimation skeleton, TrackEntryDelegate callback)
    {
        if (State(skeleton) is { } state)
        {
            state.End += callback;
        }
    }

    public static void RemoveEndListener(SkeletonAnimation skeleton, TrackEntryDelegate callback)
    {
        if (State(skeleton) is { } state)
        {
            state.End -= callback;
        }
    }

    public static void AddCompleteListener(SkeletonAnimation skeleton, TrackEntryDelegate callback)
    {
        if (State(skeleton) is { } state)
        {
            state.Complete += callback;
        }
    }

    public static void RemoveCompleteListener(SkeletonAnimation skeleton, TrackEntryDelegate callback)
    {
        if (State(skeleton) is { } state)
        {
            state.Complete -= callback;
        }
    }

    public static void AddEventListener(SkeletonAnimation skeleton, TrackEntryEventDelegate callback)
    {
        if (State(skeleton) is { } state)
        {
            state.Event += callback;
        }
    }

    public static void RemoveEventListener(SkeletonAnimation skeleton, TrackEntryEventDelegate callback)
    {
        if (State(skeleton) is { } state)
        {
            state.Event -= callback;
        }
    }

    public static void SetColor(SkeletonAnimation skeleton, Color color)
    {
        if (skeleton.Skeleton is { } s)
        {
            s.Color = color;
        }
    }

    public static void SetAlpha(SkeletonAnimation skeleton, float alpha) => SetColor(skeleton, new Color(1f, 1f, 1f, alpha));

    public static void SetAlphaKeepColor(SkeletonAnimation skeleton, float alpha)
    {
        if (skeleton.Skeleton is { } s)
        {
            s.Color = s.Color with { A = alpha };
        }
    }

    public static void SetAttachment(SkeletonAnimation skeleton, string slot, string? attachment) =>
        skeleton.Skeleton?.SetAttachment(slot, attachment);

    public static void SetSkin(SkeletonAnimation skeleton, string? skin) => skeleton.Skeleton?.SetSkin(skin);

    /// <summary>Changes the skin and puts the slots back to their setup pose.</summary>
    public static void SetSkinAndReset(SkeletonAnimation skeleton, string? skin)
    {
        if (skeleton.Skeleton is { } s)
        {
            s.SetSkin(skin);
            s.SetSlotsToSetupPose();
        }
    }

    /// <summary>The name of the object <see cref="AddBoundingBoxBone"/> makes.</summary>
    public const string BoundingBoxBoneName = "boxBone";

    /// <summary>Adds the skeleton utility to the skeleton's object (or takes the one there) and spawns an object
    /// for each bone, nested as the bones are, following the bones' position, rotation and scale. Returns the root
    /// bone's object; none without bones.</summary>
    public static Transform? SpawnBoneHierarchy(SkeletonAnimation skeleton) =>
        AddSkeletonUtility(skeleton).SpawnHierarchy(SkeletonUtilityBoneMode.Follow, position: true, rotation: true, scale: true);

    public static SkeletonUtility AddSkeletonUtility(SkeletonAnimation skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        return skeleton.GetComponent<SkeletonUtility>() ?? skeleton.AddComponent<SkeletonUtility>();
    }

    /// <summary>A utility bone on the skeleton's object (set its bone name and mode); a utility is added first when missing.</summary>
    public static SkeletonUtilityBone AddUtilityBone(SkeletonAnimation skeleton)
    {
        AddSkeletonUtility(skeleton);
        return skeleton.AddComponent<SkeletonUtilityBone>();
    }

    /// <summary>A constraint on the skeleton's object (set its bone and target); a utility is added first when missing.</summary>
    public static SkeletonUtilityConstraint AddUtilityConstraint(SkeletonAnimation skeleton)
    {
        AddSkeletonUtility(skeleton);
        return skeleton.AddComponent<SkeletonUtilityConstraint>();
    }

    /// <summary>
    /// A child object "boxBone" of the skeleton with a kinematic 2D body and a polygon collider, that follows the
    /// bone and gives the collider the bounding box the slot shows (<see cref="BoundingBoxFollower"/>, which also
    /// answers point tests); placed at once.
    /// </summary>
    public static BoundingBoxFollower AddBoundingBoxBone(SkeletonAnimation skeleton, string boneName, string slotName)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        var obj = new SceneObject(BoundingBoxBoneName) { Layer = skeleton.SceneObject.Layer };
        obj.Transform.SetParent(skeleton.Transform, worldPositionStays: false);
        obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        obj.AddComponent<PolygonCollider2D>();
        var follower = obj.AddComponent<BoneFollower>();
        follower.SkeletonAnimation = skeleton;
        follower.BoneName = boneName;
        follower.Follow();
        var box = obj.AddComponent<BoundingBoxFollower>();
        box.SkeletonAnimation = skeleton;
        box.SlotName = slotName;
        box.Refresh();
        return box;
    }

    private static AnimationState? State(SkeletonAnimation skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        return skeleton.AnimationState;
    }
}
