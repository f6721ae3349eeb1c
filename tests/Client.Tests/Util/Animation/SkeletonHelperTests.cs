/*
 * Tests the helpers that attach scene objects and physics to the bones of a skeleton. The
 * constructor sets up one skeleton playing Idle, away from the origin, and the tests add a bone
 * hierarchy, a bounding box or utility components to it. Bone data is in the skeleton's own space,
 * so results are compared after conversion to the scene. The host has to be stepped before the
 * added objects are compared with their bones.
 */
using System.Numerics;
using FruitMerge.Client.Util.Animation;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Client.Tests.Util.Animation;

public sealed class SkeletonHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SkeletonAnimation _buddy;

    public SkeletonHelperTests()
    {
        var obj = new SceneObject("buddy");
        // The object stays inactive until the data path, animation and loop flag are set, so the
        // component first becomes active fully configured.
        obj.SetActive(false);
        // An offset from the origin makes a mix-up of skeleton space and scene space show in the
        // results.
        obj.Transform.LocalPosition = new Vector3(2f, -1f, 0f);
        _buddy = obj.AddComponent<SkeletonAnimation>();
        _buddy.SkeletonDataPath = "Spine/fruit_buddy";
        _buddy.AnimationName = "Idle";
        _buddy.Loop = true;
        obj.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Spawning_the_bone_hierarchy_gives_an_object_per_bone_on_its_bone()
    {
        var root = SkeletonAnimUtil.SpawnBoneHierarchy(_buddy)!;
        _host.Step(20);

        var head = root.Find("body/head")!;
        var bone = _buddy.Skeleton!.FindBone("head")!;
        // WorldX and WorldY are relative to the skeleton, not to the scene, so they go through the
        // object's transform before being compared with the spawned object's position.
        var expected = _buddy.Transform.TransformPoint(new Vector2(bone.WorldX, bone.WorldY));
        Assert.Equal(expected.X, head.Position.X, 3);
        Assert.Equal(expected.Y, head.Position.Y, 3);
        Assert.Equal(bone.WorldRotation, head.Rotation, 2);
        // Asking for the utility again returns the one already on the object and does not add a
        // second.
        Assert.Same(SkeletonAnimUtil.AddSkeletonUtility(_buddy), _buddy.GetComponent<SkeletonUtility>());
    }

    [Fact]
    public void The_bounding_box_bone_is_a_child_on_the_bone_with_the_slots_polygon_as_its_collider()
    {
        var box = SkeletonAnimUtil.AddBoundingBoxBone(_buddy, "body", "hit");
        _host.Step(5);
        // Moved transforms are pushed to the physics side here; the point test that follows could
        // otherwise use an outdated position.
        Physics2D.SyncTransforms();
        var collider = box.GetComponent<PolygonCollider2D>()!;
        Assert.Equal(RigidbodyType2D.Kinematic, box.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.Equal(4, collider.PointCount);
        // The object stands at (2, -1), so this point is 0.32 above its origin and inside the
        // polygon. The point 0.1 below the origin, tested further down, is outside.
        Assert.True(collider.OverlapPoint(new Vector2(2f, -1f + 0.32f)));

        Assert.Equal(SkeletonAnimUtil.BoundingBoxBoneName, box.SceneObject.Name);
        Assert.Same(_buddy.Transform, box.Transform.Parent);
        Assert.Equal(4, box.Points.Count);
        Assert.True(box.ContainsPoint(new Vector2(2f, -1f + 0.32f)));
        Assert.False(box.ContainsPoint(new Vector2(2f, -1f - 0.1f)));

        // With the slot's attachment gone there is no polygon to collide with, and the next frame
        // switches the collider off.
        _buddy.Skeleton!.SetAttachment("hit", null);
        _host.Step();
        Assert.False(collider.Enabled);
    }

    [Fact]
    public void Utility_bones_and_constraints_come_with_a_utility()
    {
        // Each call needs a SkeletonUtility, so the second has to reuse the one that is there by
        // then; Single fails if there are two.
        var bone = SkeletonAnimUtil.AddUtilityBone(_buddy);
        var constraint = SkeletonAnimUtil.AddUtilityConstraint(_buddy);

        Assert.Same(_buddy.SceneObject, bone.SceneObject);
        Assert.Same(_buddy.SceneObject, constraint.SceneObject);
        Assert.Single(_buddy.SceneObject.Components.OfType<SkeletonUtility>());
    }
}
