/*
 * Checks how skeleton descriptions are read and how animation keys move bones and change slots.
 * The pose tests go through Posed, which parses the Arm text, applies "swing" at one time and
 * updates the world transforms; the tests then read bones or slots off the skeleton. Key curves
 * are also tried alone, without a skeleton. The last tests feed the reader faulty descriptions and
 * look for the errors in a LogCapture, while the rest of the data must still load.
 */
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class SkeletonPoseTests
{
    // an arm: the upper bone one unit right of the root turned up, the lower two units along it and twice as long
    private const string Arm = """
        {
          "bones": [
            { "name": "root" },
            { "name": "upper", "parent": "root", "x": 1, "rotation": 90 },
            { "name": "lower", "parent": "upper", "x": 2, "scaleX": 2 }
          ],
          "slots": [ { "name": "hand", "bone": "lower", "attachment": "open" } ],
          "skins": {
            "default": { "hand": { "open": { "color": "#FFFFFF" }, "fist": { "color": "#FF0000" } } },
            "gloved": { "hand": { "open": { "color": "#0000FF" } } }
          },
          "animations": {
            "swing": {
              "duration": 1,
              "bones": {
                "upper": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] },
                "lower": {
                  "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" }, { "time": 0.5, "x": 1, "y": 0 } ],
                  "scale": [ { "time": 0, "x": 1, "y": 1, "curve": [ 0.5, 0, 1, 1 ] }, { "time": 1, "x": 2, "y": 1 } ]
                }
              },
              "slots": {
                "hand": {
                  "attachment": [ { "time": 0, "name": "open" }, { "time": 0.5, "name": "fist" }, { "time": 0.75, "name": null } ],
                  "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 1, "color": "#00000000" } ]
                }
              }
            }
          }
        }
        """;

    /// <summary>
    /// The "upper" bone starts at 90 degrees and its key adds up to 90 more, so at 0.25 it stands
    /// at 90 + 22.5 = 112.5. "lower" lies two units along it, at x = 1 + 2 cos 112.5°, written here
    /// as 1 - 2 sin(π/8). From 0.5 its translate key adds a unit, and at 1 it is at 1 - 3 = -2.
    /// Time 2 is past the last key and keeps the last pose.
    /// </summary>
    public static TheoryData<float, bool, string, float, float, float> Poses => new()
    {
        // time, mirrored, bone, world x, world y, world rotation
        { 0f, false, "upper", 1f, 0f, 90f },
        { 0f, false, "lower", 1f, 2f, 90f },
        { 0.25f, false, "lower", 1f - (2f * MathF.Sin(MathF.PI / 8f)), 2f * MathF.Cos(MathF.PI / 8f), 112.5f },
        { 0.5f, false, "upper", 1f, 0f, 135f },

        // stepped: the lower bone jumps one unit further along the upper one at its key
        { 0.5f, false, "lower", 1f - (3f * MathF.Sqrt(0.5f)), 3f * MathF.Sqrt(0.5f), 135f },
        { 1f, false, "lower", -2f, 0f, 180f },
        { 2f, false, "lower", -2f, 0f, 180f },

        // a skeleton mirrored on x mirrors every bone about its origin
        { 0f, true, "lower", -1f, 2f, 90f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Bone_world_transforms_follow_the_keys_through_the_chain(float time, bool mirrored, string bone, float x, float y, float rotation)
    {
        var skeleton = Posed(time, mirrored);
        var b = skeleton.FindBone(bone)!;

        Assert.Equal(x, b.WorldX, 3);
        Assert.Equal(y, b.WorldY, 3);
        Assert.Equal(Normalised(rotation), Normalised(b.WorldRotation), 2);
    }

    [Fact]
    public void Scale_keys_multiply_the_setup_scale_along_their_curve()
    {
        // the curve eases in: a quarter of the way through time is well under a quarter of the way in value
        var early = Posed(0.25f, false).FindBone("lower")!;
        var end = Posed(1f, false).FindBone("lower")!;

        // The setup scale is 2 and the key runs from 1 to 2, so a linear curve would give 2 × 1.25
        // = 2.5 here; the upper limit of 2.4 fails unless the curve eases. At the end it is 2 × 2
        // = 4.
        Assert.InRange(early.WorldScaleX, 2f, 2.4f);
        Assert.Equal(4f, end.WorldScaleX, 3);
        Assert.Equal(1f, end.WorldScaleY, 3);
    }

    /// <summary>
    /// A key counts from its own time on: at 0.5 the slot already shows "fist", and after 0.75 the
    /// null name empties it. Alpha falls evenly from 1 to 0, so at 0.2 it is 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "open", 0.8f)]
    [InlineData(0.5f, "fist", 0.5f)]
    [InlineData(0.8f, null, 0.2f)]
    public void Attachment_and_colour_keys_set_the_slot(float time, string? attachment, float alpha)
    {
        var skeleton = Posed(time, false);
        var slot = skeleton.FindSlot("hand")!;

        Assert.Equal(attachment, slot.AttachmentName);
        Assert.Equal(alpha, slot.Color.A, 3);
    }

    [Fact]
    public void A_skin_changes_the_attachment_of_a_name_and_falls_back_to_the_default_skin()
    {
        var skeleton = new Skeleton(SkeletonDataReader.Parse("arm", Arm)!);
        var slot = skeleton.FindSlot("hand")!;
        Assert.True(skeleton.SetSkin("gloved"));

        // "gloved" has its own blue "open" but no "fist", so the second lookup has to reach the
        // default skin's red one.
        Assert.Equal(new FruitMerge.Engine.Rendering.Color(0f, 0f, 1f), skeleton.GetAttachment(slot)!.Color);
        Assert.True(skeleton.SetAttachment("hand", "fist"));
        Assert.Equal(new FruitMerge.Engine.Rendering.Color(1f, 0f, 0f), skeleton.GetAttachment(slot)!.Color);
    }

    /// <summary>
    /// A stepped curve keeps the first value until the next key is reached, hence 0 at 0.99 and 1
    /// at exactly 1.
    /// </summary>
    [Theory]
    [InlineData(KeyCurveKind.Linear, 0.25f, 0.25f)]
    [InlineData(KeyCurveKind.Stepped, 0.99f, 0f)]
    [InlineData(KeyCurveKind.Stepped, 1f, 1f)]
    public void Linear_and_stepped_curves(KeyCurveKind kind, float t, float expected) =>
        Assert.Equal(expected, new KeyCurve(kind).Evaluate(t), 4);

    /// <summary>
    /// The rows are an ease in and out, which by symmetry passes through 0.5 halfway, an ease in
    /// that lags behind there, an ease out that runs ahead, and the two ends, which must come out
    /// as 0 and 1. The margin of 1e-4 leaves room for an approximate solution.
    /// </summary>
    [Theory]
    [InlineData(0.42f, 0f, 0.58f, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.42f, 0f, 1f, 1f, 0.5f, 0.2f, 0.45f)]
    [InlineData(0f, 0f, 0.58f, 1f, 0.5f, 0.55f, 0.8f)]
    [InlineData(0.42f, 0f, 0.58f, 1f, 0f, 0f, 0f)]
    [InlineData(0.42f, 0f, 0.58f, 1f, 1f, 1f, 1f)]
    public void Bezier_curves_ease_between_their_ends(float cx1, float cy1, float cx2, float cy2, float t, float min, float max) =>
        Assert.InRange(KeyCurve.Bezier(cx1, cy1, cx2, cy2).Evaluate(t), min - 1e-4f, max + 1e-4f);

    /// <summary>
    /// Pairs a fragment of an animation's JSON with a part of the error it must cause. The fragment
    /// has no outer braces because the test splices it in after "duration".
    /// </summary>
    public static TheoryData<string, string> BadKeys => new()
    {
        { """ "bones": { "ghost": { "rotate": [ { "time": 0, "angle": 1 } ] } } """, "bone ghost, which is not listed" },
        { """ "bones": { "upper": { "wobble": [ { "time": 0 } ] } } """, "not rotate, translate or scale" },
        { """ "bones": { "upper": { "rotate": [ { "angle": 1 } ] } } """, "a key without a time" },
        { """ "bones": { "upper": { "rotate": [ { "time": 0, "angle": 1, "curve": "wobbly" } ] } } """, "linear is used" },
        { """ "slots": { "hand": { "tint": [ { "time": 0 } ] } } """, "not attachment or color" },
        { """ "slots": { "ghost": { "color": [ { "time": 0 } ] } } """, "slot ghost, which is not listed" },
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void Bad_keys_are_logged_and_the_animation_still_loads(string keys, string message)
    {
        using var capture = new LogCapture();
        // With two dollar signs only {{keys}} is filled in, and single braces stay JSON.
        var json = $$"""
            { "bones": [ { "name": "root" }, { "name": "upper", "parent": "root" } ],
              "slots": [ { "name": "hand", "bone": "upper" } ],
              "animations": { "a": { "duration": 1, {{keys}} } } }
            """;

        var data = SkeletonDataReader.Parse("bad", json)!;

        Assert.NotNull(data.FindAnimation("a"));
        Assert.True(capture.Has(LogKind.Error, message), string.Join("\n", capture.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void Bad_pictures_and_boxes_are_logged_and_left_out()
    {
        using var capture = new LogCapture();
        var data = SkeletonDataReader.Parse("bad", """
            { "atlas": { "texture": "Spine/fruit_buddy", "regions": { "a": [ 0, 0, 8, 8 ], "flat": [ 0, 0, 0, 8 ] } },
              "bones": [ { "name": "root" } ],
              "slots": [ { "name": "s", "bone": "root" } ],
              "skins": { "default": { "s": {
                "good": { "region": "a" },
                "lost": { "region": "nowhere" },
                "box": { "type": "boundingbox", "vertices": [ 0, 0, 1, 1 ] },
                "odd": { "type": "mesh" } } } },
              "animations": {} }
            """)!;

        var skin = data.DefaultSkin!;
        // The region is 8 pixels wide and gives 0.08, that is 100 pixels to a unit.
        Assert.Equal(0.08f, skin.GetAttachment("s", "good")!.Width, 4);
        // A picture whose region is missing is logged but kept in the skin, unlike the box with
        // only two points and the unknown type, which are dropped.
        Assert.NotNull(skin.GetAttachment("s", "lost"));
        Assert.Null(skin.GetAttachment("s", "box"));
        Assert.Null(skin.GetAttachment("s", "odd"));
        Assert.False(data.Atlas!.TryGetRegion("flat", out _));
        Assert.True(capture.Has(LogKind.Error, "region flat"));
        Assert.True(capture.Has(LogKind.Error, "which the atlas does not have"));
        Assert.True(capture.Has(LogKind.Error, "at least three x, y pairs"));
        Assert.True(capture.Has(LogKind.Error, "neither region nor boundingbox"));
    }

    /// <summary>
    /// The order matters: setup pose first, then the keys on top of it, then the world transforms,
    /// which the tests read and which would not show the keys if updated earlier. Mirroring is set
    /// on the skeleton, not on a bone.
    /// </summary>
    private static Skeleton Posed(float time, bool mirrored)
    {
        var data = SkeletonDataReader.Parse("arm", Arm)!;
        var skeleton = new Skeleton(data) { ScaleX = mirrored ? -1f : 1f };
        skeleton.SetBonesToSetupPose();
        data.FindAnimation("swing")!.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Brings an angle into 0 up to but not including 360, so that -180 and 180 compare as equal:
    /// -180 + 360 = 180. The inner remainder keeps the sign of its input, hence the added turn.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
