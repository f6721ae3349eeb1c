namespace FruitMerge.Engine.Animation;

public enum SkeletonUtilityBoneMode
{
    /// <summary>The object follows the bone.</summary>
    Follow,

    /// <summary>The bone follows the object, after the animation has posed it.</summary>
    Override,
}
