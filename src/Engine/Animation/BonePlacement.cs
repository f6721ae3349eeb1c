/*
 * Converts poses between a scene object and a bone, using the skeleton object's transform as the
 * bridge between scene and skeleton space. ObjectToBone only reads the bone's world matrix, so the
 * skeleton's world transforms must be current before it runs. BoneToObject writes the bone's local
 * pose, then recomputes those transforms. Position, rotation and scale are handled independently
 * in both directions.
 */
using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Animation;

/// <summary>Moves an object onto a bone, or a bone onto an object, through the skeleton object's transform.</summary>
internal static class BonePlacement
{
    public static void ObjectToBone(Transform target, Transform skeletonObject, Bone bone, bool position, bool rotation, bool scale)
    {
        if (position)
        {
            var at = skeletonObject.TransformPoint(new Vector2(bone.WorldX, bone.WorldY));
            // The bone has no depth, so the object keeps its own Z.
            target.Position = new Vector3(at, target.Position.Z);
        }

        if (rotation)
        {
            target.Rotation = skeletonObject.Rotation + bone.WorldRotation;
        }

        if (scale)
        {
            var skel = skeletonObject.LossyScale;
            var parent = target.Parent?.LossyScale ?? Vector3.One;
            // The parent's scale is divided out: bone 2, skeleton 3 and parent 2 give a local
            // scale of 3.
            target.LocalScale = new Vector3(
                Divide(bone.WorldScaleX * skel.X, parent.X),
                Divide(bone.WorldScaleY * skel.Y, parent.Y),
                target.LocalScale.Z);
        }
    }

    /// <summary>Sets the bone's local pose so its world place matches the object's; world transforms are updated after.</summary>
    public static void BoneToObject(Skeleton skeleton, Transform source, Transform skeletonObject, Bone bone, bool position, bool rotation, bool scale, float weight = 1f)
    {
        if (position)
        {
            var world = skeletonObject.InverseTransformPoint(new Vector2(source.Position.X, source.Position.Y));
            var current = new Vector2(bone.WorldX, bone.WorldY);
            // The blend runs in skeleton space before conversion to the parent's: weight 0 keeps
            // the bone's place, 1 reaches the object.
            var local = ToParent(skeleton, bone, Vector2.Lerp(current, world, weight));
            bone.X = local.X;
            bone.Y = local.Y;
        }

        if (rotation)
        {
            var parentRotation = bone.Parent?.WorldRotation ?? 0f;
            var wanted = source.Rotation - skeletonObject.Rotation - parentRotation;
            // With source 90, skeleton 30 and parent 20, wanted is 40; a bone at 10 with weight
            // 0.5 turns to 25.
            bone.Rotation += (wanted - bone.Rotation) * weight;
        }

        if (scale)
        {
            var s = source.LossyScale;
            var skel = skeletonObject.LossyScale;
            // A root bone has the skeleton's own scale above it, matching ToParent.
            var px = bone.Parent?.WorldScaleX ?? skeleton.ScaleX;
            var py = bone.Parent?.WorldScaleY ?? skeleton.ScaleY;
            bone.ScaleX += (Divide(s.X, skel.X * px) - bone.ScaleX) * weight;
            bone.ScaleY += (Divide(s.Y, skel.Y * py) - bone.ScaleY) * weight;
        }

        skeleton.UpdateWorldTransform();
    }

    private static Vector2 ToParent(Skeleton skeleton, Bone bone, Vector2 world)
    {
        if (bone.Parent is { } p)
        {
            return p.WorldToLocal(world);
        }

        // a root bone's parent space is the skeleton's before its own scale
        return new Vector2(Divide(world.X, skeleton.ScaleX), Divide(world.Y, skeleton.ScaleY));
    }

    /// <summary>
    /// A zero scale gives 0, keeping infinity and NaN out of the poses.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
