/*
 * Checks the skeleton component on the shipped merge effect: loading, skins, attachments,
 * visibility, copying and a missing description. MergeEffect builds a configured object and wakes
 * it, after which tests read the skeleton at once or step the host and look through the recorded
 * draw commands. The constructor sets up the camera for those draws, and log captures pick up the
 * errors that refused names should leave.
 */
using System.Numerics;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SkeletonAnimationTests()
    {
        var cam = new SceneObject("camera");
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_shipped_merge_effect_loads_with_its_nine_skins_and_draws_in_the_skins_colour()
    {
        var fx = MergeEffect("3");
        _host.Step();

        Assert.True(fx.IsValid);
        Assert.Equal("Idle", fx.AnimationName);
        for (var i = 1; i <= 9; i++)
        {
            Assert.NotNull(fx.SkeletonData!.FindSkin(i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // A colour other than white shows that the skin supplied one, since white is also what the
        // reader falls back to. Only red and green are compared with the drawn circle, so blue and
        // alpha are free to differ.
        var glow = fx.Skeleton!.GetAttachment(fx.Skeleton.FindSlot("glow")!)!;
        Assert.NotEqual(Color.White, glow.Color);
        Assert.Contains(_host.Graphics.Commands, c => c.Kind == DrawKind.CircleLines && c.Color.R == glow.Color.R && c.Color.G == glow.Color.G);
    }

    [Fact]
    public void Setting_the_skin_after_waking_changes_the_look_and_an_unknown_skin_keeps_it()
    {
        using var capture = new LogCapture();
        var fx = MergeEffect("1");
        var slot = fx.Skeleton!.FindSlot("glow")!;
        var first = fx.Skeleton.GetAttachment(slot)!.Color;

        // Setting the name on a woken component swaps the skin immediately, with no frame in
        // between. The unknown name that follows is logged and leaves skin 9 in place.
        fx.InitialSkinName = "9";
        var ninth = fx.Skeleton.GetAttachment(slot)!.Color;
        fx.InitialSkinName = "12";

        Assert.NotEqual(first, ninth);
        Assert.Equal("9", fx.Skeleton.Skin!.Name);
        Assert.True(capture.Has(LogKind.Error, "no skin named \"12\""));
    }

    [Fact]
    public void Attachments_are_set_and_emptied_by_name_and_unknown_ones_are_refused()
    {
        using var capture = new LogCapture();
        var fx = MergeEffect("2");
        var skeleton = fx.Skeleton!;

        // Null is a valid request that empties the slot and returns true. A name that the slot
        // does not have, or a slot that does not exist, returns false, even though glow is a valid
        // attachment elsewhere in the skeleton.
        Assert.True(skeleton.SetAttachment("spark", null));
        Assert.Null(skeleton.GetAttachment(skeleton.FindSlot("spark")!));
        Assert.False(skeleton.SetAttachment("spark", "glow"));
        Assert.False(skeleton.SetAttachment("nope", "spark"));
        Assert.True(skeleton.SetAttachment("spark", "spark"));
        Assert.True(capture.Has(LogKind.Error, "slot spark has no attachment named \"glow\""));

        // The setup pose restores the slot's own attachment name, so an emptied slot gets its
        // picture back.
        skeleton.SetAttachment("glow", null);
        skeleton.SetSlotsToSetupPose();
        Assert.Equal("glow", skeleton.FindSlot("glow")!.AttachmentName);
    }

    [Fact]
    public void Hiding_the_renderer_hides_the_effect_but_the_animation_goes_on()
    {
        var fx = MergeEffect("4");
        fx.Loop = false;
        var entry = fx.AnimationState!.SetAnimation(0, "Idle", loop: false)!;
        // The renderer is switched off before the first frame runs, so no circle from an earlier
        // frame can be among the commands. The entry still completes within the 80 frames, which
        // shows that time does not depend on drawing.
        fx.Renderer.Enabled = false;
        _host.Step(80);

        Assert.True(entry.IsComplete);
        Assert.DoesNotContain(_host.Graphics.Commands, c => c.Kind == DrawKind.CircleLines);

        fx.Renderer.Enabled = true;
        fx.Renderer.SortingOrder = 10000;
        _host.Step();
        Assert.Contains(_host.Graphics.Commands, c => c.Kind == DrawKind.CircleLines);
    }

    [Fact]
    public void A_copy_of_the_object_plays_on_its_own_from_the_settings()
    {
        var fx = MergeEffect("5");
        _host.Step(10);
        // The copy is made after ten frames of play, yet it gets its own skeleton and animation
        // state, with the skin taken from the copied settings. Putting a non-looping animation on
        // the copy must leave the first object's entry looping.
        var copy = SceneObject.Instantiate(fx.SceneObject).GetComponent<SkeletonAnimation>()!;

        Assert.NotSame(fx.AnimationState, copy.AnimationState);
        Assert.NotSame(fx.Skeleton, copy.Skeleton);
        Assert.Equal("5", copy.Skeleton!.Skin!.Name);
        copy.AnimationState!.SetAnimation(0, "Idle", loop: false);
        Assert.True(fx.AnimationState!.GetCurrent(0)!.Loop);
        Assert.NotNull(copy.GetComponent<SkeletonRenderer>());
    }

    [Fact]
    public void Without_a_description_it_logs_once_and_stays_harmless()
    {
        using var capture = new LogCapture();
        var obj = new SceneObject("empty");
        obj.SetActive(false);
        var fx = obj.AddComponent<SkeletonAnimation>();
        fx.SkeletonDataPath = "Spine/missing";
        obj.SetActive(true);
        // Several frames run so that an error repeated on each frame would push the count above
        // one.
        _host.Step(5);

        Assert.False(fx.IsValid);
        Assert.Null(fx.AnimationState);
        Assert.Equal(1, capture.Count(LogKind.Error));
    }

    /// <summary>
    /// Keeps the object inactive while the path, skin and animation are filled in, so that waking
    /// finds them all together. Activation loads the skeleton straight away, which is why callers
    /// can use it without stepping the host.
    /// </summary>
    private static SkeletonAnimation MergeEffect(string skin)
    {
        var obj = new SceneObject("effect");
        obj.SetActive(false);
        var fx = obj.AddComponent<SkeletonAnimation>();
        fx.SkeletonDataPath = "Spine/merge_effect";
        fx.InitialSkinName = skin;
        fx.AnimationName = "Idle";
        fx.Loop = true;
        obj.SetActive(true);
        return fx;
    }
}
