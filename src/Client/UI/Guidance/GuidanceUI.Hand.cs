/*
 * Makes and drives a skeletal hand that GuidanceUI instances share through a static field.
 * GetGuideHand builds it on demand, and the two tweens move it between the points graph8 (outside)
 * and graph7 (inside). standBy loops during the flight in, move plays once on arrival, and the
 * completion handler then plays wow once and returns to the standBy loop.
 */
using System.Numerics;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Guidance;

/// <summary>The skeletal pointing hand: one scene object for the whole run, made on first use.</summary>
public sealed partial class GuidanceUI
{
    public const string HandPath = "Skeleton/beginGuide";
    public const int HandSortingOrder = 10000;
    public const float HandFlySeconds = 1f;
    public const string StandByAnim = "standBy";
    public const string MoveAnim = "move";
    public const string WowAnim = "wow";

    private static SkeletonAnimation? _guideHand;

    /// <summary>
    /// The static constructor runs before the field can first be set, so the reset is registered in
    /// time; without it the field would keep a hand past the end of its run.
    /// </summary>
    static GuidanceUI() => RunState.OnRunEnd(typeof(GuidanceUI), static () => _guideHand = null);

    /// <summary>The hand, made and switched off on first use; none (logged) when its resource is missing.</summary>
    public static SkeletonAnimation? GetGuideHand()
    {
        // A cached hand whose scene object no longer tests as true is dropped and replaced by a
        // new one.
        if (_guideHand is { } hand && hand.SceneObject)
        {
            return hand;
        }

        _guideHand = null;
        if (ResMgr.Instance.InstantiateSceneObject(HandPath) is not { } obj)
        {
            LogUtil.LogError("[GuidanceUI]no guide hand at " + HandPath);
            return null;
        }

        var skeleton = obj.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (skeleton is null)
        {
            LogUtil.LogError("[GuidanceUI]the guide hand has no skeleton");
            // The object already exists in the scene by now, and the field stays null, so without
            // this each retry would leave another stray copy.
            EngineObject.Destroy(obj);
            return null;
        }

        skeleton.Renderer.SortingOrder = HandSortingOrder;
        if (skeleton.AnimationState is { } state)
        {
            // Subscribed once per hand made; reusing the cached hand returns earlier and does not
            // stack handlers.
            state.Complete += OnHandAnimComplete;
        }

        obj.SetActive(false);
        _guideHand = skeleton;
        return skeleton;
    }

    /// <summary>
    /// Reads the field directly, so asking never creates a hand.
    /// </summary>
    public static bool IsGuideHandActive() => _guideHand is { } hand && hand.SceneObject && hand.SceneObject.ActiveSelf;

    /// <summary>The hand flies in from the outside point to the inside one, then moves.</summary>
    public void TweenAnimOpen()
    {
        if (GetGuideHand() is not { } hand || HandMover(hand) is not { } mover)
        {
            return;
        }

        hand.SceneObject.SetActive(true);
        hand.AnimationState?.SetAnimation(0, StandByAnim, true);
        mover.Position = GetHandOutPosition();
        mover.TweenMove(GetHandInPosition(), HandFlySeconds)
            .SetEase(Ease.InCirc)
            .OnComplete(() =>
            {
                // The hand can be switched off or destroyed during the one-second flight, so its
                // state is checked again on arrival.
                if (IsGuideHandActive())
                {
                    hand.AnimationState?.SetAnimation(0, MoveAnim, false);
                }
            });
    }

    /// <summary>The hand flies back out and switches off.</summary>
    public void TweenAnimClose()
    {
        if (GetGuideHand() is not { } hand || HandMover(hand) is not { } mover)
        {
            return;
        }

        mover.Position = GetHandInPosition();
        mover.TweenMove(GetHandOutPosition(), HandFlySeconds)
            .SetEase(Ease.OutCirc)
            .OnComplete(() =>
            {
                if (IsGuideHandActive())
                {
                    hand.SceneObject.SetActive(false);
                }
            });
    }

    public Vector3 GetHandOutPosition() => WorldOf(GuideComponent?.graph8);

    public Vector3 GetHandInPosition() => WorldOf(GuideComponent?.graph7);

    private static void OnHandAnimComplete(TrackEntry entry)
    {
        // A completion that arrives after the hand was switched off must not start another clip.
        if (!IsGuideHandActive() || _guideHand!.AnimationState is not { } state)
        {
            return;
        }

        if (entry.Animation.Name == MoveAnim)
        {
            state.SetAnimation(0, WowAnim, false);
        }
        else if (entry.Animation.Name == WowAnim)
        {
            // Looped again, and its own completions match neither branch, so the sequence rests
            // here.
            state.SetAnimation(0, StandByAnim, true);
        }
    }

    // the hand's parent carries it, as the skeleton sits under a holder in its resource
    private static Transform? HandMover(SkeletonAnimation hand) => hand.SceneObject.Transform.Parent ?? hand.SceneObject.Transform;

    /// <summary>
    /// The point's own origin goes to root space and then to world space, because the hand is a
    /// scene object and not a UI one. A missing point gives the world origin.
    /// </summary>
    private static Vector3 WorldOf(GObject? point) =>
        point is null ? Vector3.Zero : CameraMgr.UIToWorldPosition(point.LocalToRoot(Vector2.Zero));
}
