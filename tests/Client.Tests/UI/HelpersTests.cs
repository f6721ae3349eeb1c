/*
 * Checks the small UI helpers: layer masks, the tests for what lies under the pointer, the click
 * animations, the spinner and the reference collector. Input and time come from the bench's host,
 * so a pointer change is followed by a Step before its effect is read.
 */
using System.Numerics;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.UI;

public sealed class HelpersTests : IDisposable
{
    private readonly UIBench _b = new();

    public void Dispose()
    {
        CameraMgr.Instance.Dispose();
        _b.Dispose();
    }

    [Theory]
    [InlineData("UI", 1 << 5)]
    [InlineData("Default", 1)]
    [InlineData("NoSuchLayer", 1 << 31)]
    public void A_layer_mask_is_the_bit_of_the_layer_and_an_unknown_name_gives_bit_31(string name, int mask)
    {
        Assert.Equal(mask, LayerMaskUtil.GetMask(name));
        Assert.Equal(mask | 4, LayerMaskUtil.AddMask(4, name));
    }

    [Fact]
    public void The_top_UI_test_is_true_over_no_UI_and_over_a_named_object_only()
    {
        _b.Host.Input.MovePointer(new Vector2(100f, 100f));
        _b.Host.Step();
        Assert.True(UIToolkitHelper.IsTopUI());
        Assert.False(UIToolkitHelper.IsTouchOnUI());

        _b.View("A").Open(null);
        _b.Host.Input.MovePointer(new Vector2(270f, 530f));
        _b.Host.Step();
        Assert.True(UIToolkitHelper.IsTouchOnUI());
        Assert.False(UIToolkitHelper.IsTopUI());
        // One matching name among those given is enough: "other" is not under the pointer, "bg"
        // is.
        Assert.True(UIToolkitHelper.IsTopUI("other", "bg"));
        Assert.True(UIToolkitHelper.IsTouchOnUIObject("bg"));
    }

    [Fact]
    public void The_pop_ends_at_full_size_and_a_pressed_component_comes_back_to_its_scale()
    {
        var obj = new GGraph();
        obj.SetScale(2f, 3f);
        GRoot.inst.AddChild(obj);
        UIToolkitHelper.PlayClickPopAnim(obj);
        // The pop jumps to 0.9 and ends at 1, whatever scale the object had; the 2 by 3 set above
        // is lost.
        Assert.Equal(new Vector2(0.9f), obj.scale);
        _b.Wait(0.35f);
        Assert.Equal(Vector2.One, obj.scale);

        var button = new GComponent { opaque = true };
        button.SetSize(100f, 100f);
        button.SetScale(1.5f, 1.5f);
        GRoot.inst.AddChild(button);
        UIToolkitHelper.SetGComponentClickAnim(button, 0.8f);
        _b.Host.Input.PressPointer(new Vector2(50f, 50f));
        _b.Host.Step();
        // The press factor multiplies the component's own scale: 1.5 * 0.8 = 1.2. The release
        // brings back 1.5, not 1.
        Assert.Equal(1.2f, button.scaleX, 4);

        // released away from it, it still hears the end of its touch
        _b.Host.Input.ReleasePointer(new Vector2(600f, 1000f));
        _b.Host.Step();
        Assert.Equal(new Vector2(1.5f), button.scale);
    }

    [Fact]
    public void A_spinner_turns_100_degrees_a_second_and_references_come_back_only_as_their_own_type()
    {
        var coin = new SceneObject("coin");
        var spin = coin.AddComponent<Rotate>();
        _b.Host.Step(2);
        var perFrame = spin.Angle;
        _b.Host.Step();
        // One frame at 60 per second turns 100 / 60, about 1.667 degrees.
        Assert.Equal(100f / 60f, spin.Angle - perFrame, 3);

        var refs = coin.AddComponent<ReferenceCollectorMB>();
        refs.Set("coin", coin);
        Assert.Same(coin, refs.Get<SceneObject>("coin"));
        // A stored object of another type gives null, just as a missing key does, and no
        // exception.
        Assert.Null(refs.Get<Rotate>("coin"));
        Assert.Null(refs.Get<SceneObject>("missing"));
    }
}
