/*
 * Checks the components that tie scene objects to the bones of a skeleton: spawned hierarchies,
 * override bones, constraints, bone followers and bounding boxes. The constructor places a
 * skeleton at x = 10 and starts its "turn" animation; the tests add components to it or to child
 * objects, step the host and compare positions. Bone values are in the skeleton's own space, while
 * transforms are in world space, so the two differ by that 10.
 */
using System.Numerics;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class SkeletonUtilityTests : IDisposable
{
    // a bone that turns a quarter over the first second, with a child one unit along it and a box on the child
    private const string Json = """
        { "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 1 },
            { "name": "hand", "parent": "arm", "x": 1 } ],
          "slots": [ { "name": "hit", "bone": "hand", "attachment": "box" } ],
          "skins": { "default": { "hit": { "box": { "type": "boundingbox", "vertices": [ -0.5, -0.5, 0.5, -0.5, 0.5, 0.5, -0.5, 0.5 ] } } } },
          "animations": { "turn": { "duration": 1, "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } } } } }
        """;

    /// <summary>
    /// Frames of a quarter second let four steps play the whole one-second turn.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);
    private readonly SkeletonAnimation _fx;

    public SkeletonUtilityTests()
    {
        var obj = new SceneObject("skeleton");
        obj.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        _fx = obj.AddComponent<SkeletonAnimation>();
        _fx.SkeletonData = SkeletonDataReader.Parse("arm", Json)!;
        _fx.AnimationState!.SetAnimation(0, "turn", loop: false);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_spawned_hierarchy_nests_as_the_bones_do_and_follows_them_each_frame()
    {
        var root = _fx.AddComponent<SkeletonUtility>().SpawnHierarchy()!;
        var hand = root.Find("arm/hand")!;
        Assert.Same(_fx.Transform, root.Parent);
        // At setup the hand is two units along from the skeleton's 10; the pose is already there
        // before the first step.
        AssertAt(12f, 0f, hand.Position);

        _host.Step(4);

        // a quarter turn of the arm carries the hand from (12, 0) to (11, 1)
        AssertAt(11f, 1f, hand.Position);
        Assert.Equal(90f, hand.Rotation, 2);
    }

    [Fact]
    public void An_override_bone_moves_the_bone_to_its_object_after_the_animation()
    {
        var utility = _fx.AddComponent<SkeletonUtility>();
        var target = new SceneObject("grip");
        target.Transform.SetParent(_fx.Transform, worldPositionStays: false);
        var ub = target.AddComponent<SkeletonUtilityBone>();
        ub.BoneName = "hand";
        ub.Mode = SkeletonUtilityBoneMode.Override;
        // Without rotation and scale only the position is overridden, so the asserts depend on one
        // thing.
        ub.Rotation = false;
        ub.Scale = false;
        target.Transform.Position = new Vector3(10f, 3f, 0f);

        _host.Step(2);

        var hand = _fx.Skeleton!.FindBone("hand")!;
        // The target's world (10, 3) is (0, 3) seen from the skeleton at (10, 0). The animation
        // also turns the arm during these steps, so the override must be applied after it to hold.
        Assert.Equal(0f, hand.WorldX, 3);
        Assert.Equal(3f, hand.WorldY, 3);
        Assert.Contains(ub, utility.UtilityBones);
    }

    /// <summary>
    /// The target is at (0, 4) in the skeleton's space and the unmoved hand at (2, 0). The weight
    /// blends between them: a half gives (1, 2), and zero leaves the hand alone.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 4f)]
    [InlineData(0.5f, 1f, 2f)]
    [InlineData(0f, 2f, 0f)]
    public void A_constraint_pulls_its_bone_towards_the_target_by_its_weight(float weight, float x, float y)
    {
        // Without the running animation the hand stays at its setup place, which the expected
        // values start from.
        _fx.AnimationState!.ClearTracks();
        _fx.AddComponent<SkeletonUtility>();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(10f, 4f, 0f);
        var c = _fx.AddComponent<SkeletonUtilityConstraint>();
        c.BoneName = "hand";
        c.Target = target.Transform;
        c.Weight = weight;

        _host.Step();

        var hand = _fx.Skeleton!.FindBone("hand")!;
        Assert.Equal(x, hand.WorldX, 3);
        Assert.Equal(y, hand.WorldY, 3);
    }

    [Fact]
    public void A_bounding_box_follows_its_bone_and_answers_point_tests_and_empties_when_the_slot_does()
    {
        var obj = new SceneObject("box");
        obj.Transform.SetParent(_fx.Transform, worldPositionStays: false);
        var follower = obj.AddComponent<BoneFollower>();
        follower.BoneName = "hand";
        var box = obj.AddComponent<BoundingBoxFollower>();
        box.SlotName = "hit";

        _host.Step(4);

        // on the hand at (11, 1), turned a quarter: the square is in the object's own space
        AssertAt(11f, 1f, obj.Transform.Position);
        Assert.Equal(4, box.Points.Count);
        // The points stay as the description gives them, because the follower has moved and turned
        // the object itself.
        Assert.Equal(-0.5f, box.Points[0].X, 3);
        Assert.Equal(-0.5f, box.Points[0].Y, 3);
        Assert.True(box.ContainsPoint(new Vector2(11.4f, 1.4f)));
        // The box reaches half a unit from its centre at 11, so 11.4 is inside and 11.6 is
        // outside. A quarter turn maps the square onto itself.
        Assert.False(box.ContainsPoint(new Vector2(11.6f, 1f)));
        Assert.Equal("box", box.AttachmentName);

        // "turn" has no slot keys, so no animation puts the attachment back before the next step.
        _fx.Skeleton!.SetAttachment("hit", null);
        _host.Step();
        Assert.False(box.HasBox);
        Assert.False(box.ContainsPoint(new Vector2(11f, 1f)));
    }

    [Fact]
    public void Without_a_skeleton_spawning_is_logged_and_gives_nothing()
    {
        using var capture = new LogCapture();
        var utility = new SceneObject("bare").AddComponent<SkeletonUtility>();

        Assert.Null(utility.SpawnHierarchy());
        Assert.True(capture.Has(FruitMerge.Engine.Logging.LogKind.Error, "no skeleton with bones"));
    }

    private static void AssertAt(float x, float y, Vector3 p)
    {
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }
}
