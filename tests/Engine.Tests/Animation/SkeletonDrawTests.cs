/*
 * Checks where and how skeleton pictures reach the screen, using a small skeleton written as JSON
 * and the shipped character. The constructor places a camera, a test builds a skeleton or an
 * armature and steps the host, and the recorded draw commands are then compared with positions,
 * sizes, colours and order worked out by hand. The last two tests compare both playing components
 * on the same character, including its attachment keys.
 */
using System.Numerics;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class SkeletonDrawTests : IDisposable
{
    // the camera maps 100 px to a unit with the origin at (360, 640); the atlas regions are 100 px to a unit too
    internal const string Json = """
        { "atlas": { "texture": "Spine/fruit_buddy", "regions": { "arm": [ 112, 0, 16, 48 ], "eye": [ 64, 48, 16, 16 ] } },
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 1, "rotation": 90 },
            { "name": "tip", "parent": "arm", "x": 1, "scaleX": 2, "scaleY": 2 } ],
          "slots": [
            { "name": "arm", "bone": "arm", "attachment": "arm", "color": "#FF0000" },
            { "name": "eye", "bone": "tip", "attachment": "eye" },
            { "name": "box", "bone": "root", "attachment": "box" },
            { "name": "empty", "bone": "root" },
            { "name": "glow", "bone": "root", "attachment": "glow" } ],
          "skins": { "default": {
            "arm": { "arm": { "region": "arm" } },
            "eye": { "eye": { "region": "eye" } },
            "box": { "box": { "type": "boundingbox", "vertices": [ 0, 0, 1, 0, 0, 1 ] } },
            "glow": { "glow": { "color": "#00FF00" } } } },
          "animations": { "still": { "duration": 1 } } }
        """;

    private readonly HeadlessHost _host = new();

    public SkeletonDrawTests()
    {
        var cam = new SceneObject("camera");
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Screen y runs downwards, so a bone turned by +90 degrees appears as -90. In the first row
    /// the arm sits one unit right, at 360 + 100 = 460. The tip lies one unit along the turned arm,
    /// which is up, at 640 - 100 = 540, and its scale of 2 makes the 16 px eye 32 px wide.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float, float> Placements => new()
    {
        // object scale x, object rotation; arm centre, arm rotation (screen); eye centre, eye size
        { 1f, 0f, 460f, 640f, -90f, 460f, 540f, 32f },
        { -1f, 0f, 260f, 640f, -90f, 260f, 540f, 32f },
        { 1f, 90f, 360f, 540f, 180f, 260f, 540f, 32f },
        { 2f, 0f, 560f, 640f, -90f, 560f, 440f, 64f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_picture_is_a_quad_on_its_bone_through_the_object_transform(float scaleX, float rotation, float armX, float armY, float armTurn, float eyeX, float eyeY, float eyeSize)
    {
        var fx = Skeleton();
        // Only x takes the sign, so a scale of -1 mirrors the figure left to right without turning
        // it upside down.
        fx.Transform.LocalScale = new Vector3(scaleX, MathF.Abs(scaleX), 1f);
        fx.Transform.LocalRotation = rotation;
        _host.Step();

        // Two quads are expected from five slots: the box and the empty slot draw nothing, and
        // glow has no region and so is not a texture.
        var quads = _host.Graphics.Commands.Where(c => c.Kind == DrawKind.Texture).ToList();
        Assert.Equal(2, quads.Count);
        var (arm, eye) = (quads[0], quads[1]);
        AssertCentre(armX, armY, arm);
        // Brings the angle into the range above -180 up to 180, so equal turns compare equal: 270
        // becomes -90, while -180 and 180 both give 180.
        Assert.Equal(armTurn, Normalised(arm.Rotation) - (Normalised(arm.Rotation) > 180f ? 360f : 0f), 2);
        Assert.Equal(16f * MathF.Abs(scaleX), arm.Rect.Width, 2);
        Assert.Equal(48f * MathF.Abs(scaleX), arm.Rect.Height, 2);
        AssertCentre(eyeX, eyeY, eye);
        Assert.Equal(eyeSize, eye.Rect.Width, 2);
    }

    [Fact]
    public void Slots_draw_in_order_tinted_boxes_and_empty_slots_draw_nothing_and_a_picture_less_attachment_keeps_the_effect()
    {
        var fx = Skeleton();
        // The skeleton's colour multiplies into each drawn colour. The red slot becomes (1, 0, 0,
        // 0.5), and the green of the glow attachment becomes (0, 1, 0, 0.5).
        fx.Skeleton!.Color = new Color(1f, 1f, 1f, 0.5f);
        _host.Step();

        var drawn = _host.Graphics.Commands.Where(c => c.Kind is DrawKind.Texture or DrawKind.CircleLines).ToList();
        Assert.Equal([DrawKind.Texture, DrawKind.Texture, DrawKind.CircleLines], drawn.Select(c => c.Kind));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), drawn[0].Color);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), drawn[2].Color);
        // This compares references, so loading the same path again has to give the very texture
        // that was drawn with.
        Assert.Same(_host.Runtime.Content.Load<Texture2D>("Spine/fruit_buddy"), drawn[0].Texture);
    }

    [Fact]
    public void The_shipped_character_draws_every_picture_and_blinks_by_its_attachment_keys()
    {
        var obj = new SceneObject("buddy");
        obj.SetActive(false);
        var fx = obj.AddComponent<SkeletonAnimation>();
        fx.SkeletonDataPath = "Spine/fruit_buddy";
        fx.AnimationName = "Idle";
        fx.Loop = true;
        obj.SetActive(true);
        _host.Step();

        Assert.Equal(7, _host.Graphics.Commands.Count(c => c.Kind == DrawKind.Texture));
        var eye = fx.Skeleton!.FindSlot("eye_l")!;
        Assert.Equal("eye", eye.AttachmentName);

        // Moving the track time alone does not change the skeleton; ApplyPose carries the
        // attachment key into the slot without running a frame.
        fx.AnimationState!.GetCurrent(0)!.TrackTime = 0.9f;
        fx.ApplyPose();
        Assert.Equal("blink", eye.AttachmentName);

        // The time goes back to 0.1 s, away from the blink at 0.9 s, so that the shut eye is down
        // to the skin and not to that key.
        fx.InitialSkinName = "sleepy";
        fx.AnimationState.GetCurrent(0)!.TrackTime = 0.1f;
        fx.ApplyPose();
        Assert.Equal("eye_shut", fx.Skeleton.GetAttachment(eye)!.Region);
    }

    [Fact]
    public void An_armature_draws_the_same_pictures_and_its_attachment_keys_choose_the_display()
    {
        var armature = new SceneObject("armature").AddComponent<ArmatureComponent>();
        armature.ArmatureDataPath = "Spine/fruit_buddy";
        armature.Animation!.Play("Idle", playTimes: 0);
        _host.Step();
        Assert.Equal(7, _host.Graphics.Commands.Count(c => c.Kind == DrawKind.Texture));

        // With the step above this makes 53 frames, by which point the armature shows the same
        // blink display that the other component shows at 0.9 s.
        _host.Step(52);
        Assert.Equal("blink", armature.GetSlot("eye_l")!.DisplayName);
    }

    /// <summary>
    /// Sets no animation name, so the bones stay in the pose written in the JSON and the expected
    /// positions can be worked out from it.
    /// </summary>
    private SkeletonAnimation Skeleton()
    {
        var obj = new SceneObject("skeleton");
        var fx = obj.AddComponent<SkeletonAnimation>();
        fx.SkeletonData = SkeletonDataReader.Parse("arm", Json)!;
        return fx;
    }

    private static void AssertCentre(float x, float y, DrawCommand c)
    {
        Assert.Equal(x, c.Rect.X + c.A.X, 1);
        Assert.Equal(y, c.Rect.Y + c.A.Y, 1);
    }

    /// <summary>
    /// The second remainder handles negative input: C#'s % keeps the sign, so -90 gives -90, then
    /// 270 after adding 360. The result lies from 0 up to but not including 360.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
