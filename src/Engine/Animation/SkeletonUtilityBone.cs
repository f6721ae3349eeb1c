using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// An object below a <see cref="SkeletonUtility"/> tied to one bone: it follows the bone, or (override) the bone
/// follows it. Its utility moves it each frame after the animation has posed the skeleton.
/// </summary>
public sealed class SkeletonUtilityBone : Component
{
    private SkeletonUtility? _utility;

    public string? BoneName { get; set; }

    public SkeletonUtilityBoneMode Mode { get; set; }

    public bool Position { get; set; } = true;

    public bool Rotation { get; set; } = true;

    public bool Scale { get; set; } = true;

    /// <summary>The bone of the utility's skeleton, or none.</summary>
    public Bone? Bone => BoneName is null ? null : _utility?.Skeleton?.FindBone(BoneName);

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
