using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Pulls a bone of the skeleton towards a target object (its position, and with <see cref="Rotation"/> its turn)
/// by <see cref="Weight"/> (1: onto it), after the animation and the override bones, before the following bones
/// read the pose. Needs a <see cref="SkeletonUtility"/> on the object or above it.
/// </summary>
public sealed class SkeletonUtilityConstraint : Component
{
    private SkeletonUtility? _utility;

    public string? BoneName { get; set; }

    public Transform? Target { get; set; }

    public float Weight { get; set; } = 1f;

    public bool Rotation { get; set; }

    internal void Apply(SkeletonUtility utility, Skeleton skeleton)
    {
        if (BoneName is null || Target is not { IsDestroyed: false } target || skeleton.FindBone(BoneName) is not { } bone)
        {
            return;
        }

        BonePlacement.BoneToObject(skeleton, target, utility.Transform, bone, position: true, Rotation, scale: false, Math.Clamp(Weight, 0f, 1f));
    }

    protected internal override void OnEnable()
    {
        _utility = SceneObject.GetComponentInParent<SkeletonUtility>();
        _utility?.Register(this);
    }

    protected internal override void OnDisable()
    {
        _utility?.Unregister(this);
        _utility = null;
    }
}
