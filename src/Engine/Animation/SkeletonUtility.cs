using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Ties scene objects to the bones of the <see cref="SkeletonAnimation"/> on its object. Each frame, after the
/// animation has posed the skeleton: override bones and constraints set their bones, then following bones move
/// their objects onto their bones, so what hangs on a bone is drawn where the bone is drawn.
/// </summary>
public sealed class SkeletonUtility : Component
{
    private readonly List<SkeletonUtilityBone> _bones = [];
    private readonly List<SkeletonUtilityConstraint> _constraints = [];

    public SkeletonAnimation? SkeletonAnimation => GetComponent<SkeletonAnimation>();

    public Skeleton? Skeleton => SkeletonAnimation?.Skeleton;

    /// <summary>The object of the first root bone made by <see cref="SpawnHierarchy"/>, or none.</summary>
    public Transform? BoneRoot { get; private set; }

    public IReadOnlyList<SkeletonUtilityBone> UtilityBones => _bones;

    /// <summary>
    /// Makes an object for every bone, nested as the bones are, below this object, each a
    /// <see cref="SkeletonUtilityBone"/> in <paramref name="mode"/> with the given parts followed, and places them
    /// at once. Returns the root bone's object; none (logged) without a skeleton or bones.
    /// </summary>
    public Transform? SpawnHierarchy(SkeletonUtilityBoneMode mode = SkeletonUtilityBoneMode.Follow, bool position = true, bool rotation = true, bool scale = true)
    {
        if (Skeleton is not { } skeleton || skeleton.Bones.Count == 0)
        {
            EngineLog.Error($"[SkeletonUtility]{Name} has no skeleton with bones to spawn");
            return null;
        }

        var made = new Dictionary<Bone, Transform>();
        Transform? first = null;
        foreach (var bone in skeleton.Bones)
        {
            var obj = new SceneObject(bone.Name) { Layer = SceneObject.Layer };
            obj.Transform.SetParent(bone.Parent is { } p && made.TryGetValue(p, out var pt) ? pt : Transform, worldPositionStays: false);
            var ub = obj.AddComponent<SkeletonUtilityBone>();
            ub.BoneName = bone.Name;
            ub.Mode = mode;
            ub.Position = position;
            ub.Rotation = rotation;
            ub.Scale = scale;
            Register(ub);
            made[bone] = obj.Transform;
            first ??= obj.Transform;
        }

        BoneRoot = first;
        Place();
        return first;
    }

    /// <summary>Runs one pass of overrides, constraints and followers now (the frame does it in its late update).</summary>
    public void Place()
    {
        if (Skeleton is not { } skeleton)
        {
            return;
        }

        for (var i = 0; i < _bones.Count; i++)
        {
            var ub = _bones[i];
            if (ub.Mode == SkeletonUtilityBoneMode.Override && ub.BoneName is { } name && skeleton.FindBone(name) is { } bone)
            {
                BonePlacement.BoneToObject(skeleton, ub.Transform, Transform, bone, ub.Position, ub.Rotation, ub.Scale);
            }
        }

        for (var i = 0; i < _constraints.Count; i++)
        {
            _constraints[i].Apply(this, skeleton);
        }

        for (var i = 0; i < _bones.Count; i++)
        {
            var ub = _bones[i];
            if (ub.Mode == SkeletonUtilityBoneMode.Follow && ub.BoneName is { } name && skeleton.FindBone(name) is { } bone)
            {
                BonePlacement.ObjectToBone(ub.Transform, Transform, bone, ub.Position, ub.Rotation, ub.Scale);
            }
        }
    }

    internal void Register(SkeletonUtilityBone bone)
    {
        if (!_bones.Contains(bone))
        {
            _bones.Add(bone);
        }
    }

    internal void Unregister(SkeletonUtilityBone bone) => _bones.Remove(bone);

    internal void Register(SkeletonUtilityConstraint constraint)
    {
        if (!_constraints.Contains(constraint))
        {
            _constraints.Add(constraint);
        }
    }

    internal void Unregister(SkeletonUtilityConstraint constraint) => _constraints.Remove(constraint);

    protected internal override void OnEnable()
    {
        // parts added before the utility register now
        var bones = new List<SkeletonUtilityBone>();
        SceneObject.GetComponentsInChildren(bones);
        foreach (var b in bones)
        {
            Register(b);
        }

        var constraints = new List<SkeletonUtilityConstraint>();
        SceneObject.GetComponentsInChildren(constraints);
        foreach (var c in constraints)
        {
            Register(c);
        }
    }

    protected internal override void LateUpdate() => Place();
}
