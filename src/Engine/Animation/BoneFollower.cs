using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Animation;

/// <summary>Keeps its object on a bone of a skeleton (by default the nearest one on this object or above it):
/// position and rotation, and scale when asked, each late update.</summary>
public sealed class BoneFollower : Component
{
    private SkeletonAnimation? _skeleton;

    public SkeletonAnimation? SkeletonAnimation
    {
        get => _skeleton is { IsDestroyed: false } s ? s : _skeleton = SceneObject.GetComponentInParent<SkeletonAnimation>();
        set => _skeleton = value;
    }

    public string? BoneName { get; set; }

    public bool FollowPosition { get; set; } = true;

    public bool FollowRotation { get; set; } = true;

    public bool FollowScale { get; set; }

    /// <summary>Moves onto the bone now; false without a skeleton or that bone.</summary>
    public bool Follow()
    {
        if (BoneName is null || SkeletonAnimation is not { } anim || anim.Skeleton?.FindBone(BoneName) is not { } bone)
        {
            return false;
        }

        BonePlacement.ObjectToBone(Transform, anim.Transform, bone, FollowPosition, FollowRotation, FollowScale);
        return true;
    }

    protected internal override void LateUpdate() => Follow();
}
