/*
 * Checks how a single view, or a few side by side, is opened, hidden, moved and closed by the UI
 * manager. A test makes views through the bench, opens them, steps the headless host for frames
 * and animations, then compares the shared step list and the manager's own state. Hooks and
 * manager messages land in the same list, so one comparison covers their order relative to each
 * other. Tests clear that list between phases to look at one phase alone.
 */
using System.Numerics;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.UI;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.UI;

public sealed class UIMgrOpenCloseTests : IDisposable
{
    /// <summary>
    /// The log is created before the bench, so it already records while the manager starts, and it
    /// is disposed after the bench for the same reason.
    /// </summary>
    private readonly RecordedLog _log = new();
    private readonly UIBench _b = new();

    public void Dispose()
    {
        // The camera manager is reached through a shared Instance rather than owned by the bench,
        // so it is disposed here as well; its raycast state could otherwise reach the next test.
        CameraMgr.Instance.Dispose();
        _b.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_hooks_run_in_order_and_the_animations_add_their_steps_a_third_of_a_second_later(bool animated, bool immediately)
    {
        // One flag drives both animations. The rows cover no animation, both animations, and an
        // animated view that is closed with the immediate flag, which must behave like an
        // unanimated close.
        var view = _b.View("A", i => (i.PlayOpenAnim, i.PlayCloseAnim) = (animated, animated));
        view.Open(null);

        Assert.Equal(["OnBind A", "OnOpenBefore A", "OnOpen A", "UIOpened A"], _b.Steps);
        // No frame has run yet, so an animated view still has its starting scale of 0.65, although
        // OnOpen and the UIOpened message have already happened.
        Assert.Equal(animated ? new Vector2(0.65f) : Vector2.One, view.RootComponent!.scale);
        _b.Steps.Clear();
        // Wait rounds up to whole frames, so at least 0.35 s pass, just more than the third of a
        // second the animation takes.
        _b.Wait(0.35f);
        Assert.Equal(animated ? ["OnOpenAnimComplete A"] : Array.Empty<string>(), _b.Steps);
        Assert.Equal(Vector2.One, view.RootComponent.scale);

        _b.Steps.Clear();
        // The component is kept in a local because the view's RootComponent is null once the view
        // is destroyed, and the test still has to see that the object was disposed.
        var component = view.RootComponent;
        _b.Mgr.Internal_CloseUI(view, immediately);
        var destroyed = new[] { "OnViewDestroy A", "UIClosed A" };
        Assert.False(_b.Mgr.IsExistUI("A"));
        // An animated close splits in two: OnClose runs in the call and the view stops counting as
        // existing, while OnCloseAnimComplete, OnViewDestroy and UIClosed wait for the animation.
        // An immediate close runs OnClose and the destroy steps in one go and leaves
        // OnCloseAnimComplete out.
        if (animated && !immediately)
        {
            // still on screen, shrinking, but no longer open
            Assert.Equal(["OnClose A"], _b.Steps);
            Assert.False(component.isDisposed);
            Assert.Equal("Normal", component.parent!.name);
            _b.Wait(0.35f);
            Assert.Equal(["OnClose A", "OnCloseAnimComplete A", .. destroyed], _b.Steps);
        }
        else
        {
            Assert.Equal(["OnClose A", .. destroyed], _b.Steps);
        }

        Assert.True(component.isDisposed);
        Assert.True(view.IsClosed);
        Assert.Null(view.RootComponent);
    }

    /// <summary>
    /// Each row holds the view's name, a setup that breaks one thing, and the exact error expected.
    /// The setup is applied after the view's defaults, so "NoSuchPackage" replaces "Sample" and
    /// shows up in the message.
    /// </summary>
    public static TheoryData<string, Action<UIInfo>?, string> FailedOpens => new()
    {
        { string.Empty, null, "[UIMgr]Create TestView Sample/com_main UI Name Is Null" },
        { "A", static i => i.Layer = UILayer.None, "[UIMgr]Create TestView Sample/com_main UI Layer None Has No Container" },
        { "A", static i => i.ComponentName = "com_missing", "[UIMgr]Create TestView Sample/com_missing UI Create Failed" },
        { "A", static i => i.PackageName = "NoSuchPackage", "[UIMgr]Create TestView NoSuchPackage/com_main UI Create Failed" },
    };

    [Theory]
    [MemberData(nameof(FailedOpens))]
    public void A_view_that_cannot_be_made_is_logged_and_left_unopened_and_uses_no_open_id(string name, Action<UIInfo>? setup, string error)
    {
        var view = _b.View(name, setup);
        view.Open(null);

        Assert.Single(_log.Lines, l => l.Kind == LogKind.Error && l.Message == error);
        // Not even OnBind may run for a view that fails, and the view ends up neither open nor
        // closed.
        Assert.Empty(_b.Steps);
        Assert.Equal(0, _b.Mgr.GetExistDynamicUICount());
        Assert.Equal(0u, _b.Mgr.GetCurrUIOpenCumsumId());
        Assert.False(view.IsOpen);
        Assert.False(view.IsClosed);

        // The failed attempt must not consume a serial: the counter is still 0, so the next view
        // that opens gets 1, not 2.
        var next = _b.View("B");
        next.Open(null);
        Assert.Equal(1u, next.OpenSerial);
        Assert.Equal(1u, _b.Mgr.GetCurrUIOpenCumsumId());
    }

    [Fact]
    public void A_view_object_opens_only_once()
    {
        var view = _b.View("A");
        view.Open(null);
        // The second call comes while the view is open and the third after it has closed. Both
        // must do nothing, so the count of open views goes 1, then 0, and the open id stays at 1.
        // Showing the same screen again takes a new view object.
        view.Open(null);
        Assert.Equal(1, _b.Mgr.GetExistDynamicUICount());
        view.Close();
        view.Open(null);
        Assert.Equal(0, _b.Mgr.GetExistDynamicUICount());
        Assert.Equal(1u, _b.Mgr.GetCurrUIOpenCumsumId());
    }

    [Fact]
    public void Masks_come_back_to_the_pool_and_the_oldest_returned_one_serves_next_with_the_colour_alpha_once()
    {
        var red = new Color(1f, 0f, 0f, 0.5f);
        var a = _b.View("A", i => { i.ShowMask = true; i.Layer = UILayer.Popup; });
        var b = _b.View("B", i => { i.ShowMask = true; i.Layer = UILayer.Popup; });
        a.Open(null);
        b.Open(null);
        // The masks are held in locals so that they can be recognised later by reference, after
        // their views have closed.
        var maskA = (GGraph)a.MaskObject!;
        var maskB = (GGraph)b.MaskObject!;
        Assert.NotSame(maskA, maskB);
        // The mask is child 0 of the view's own root, so it is drawn beneath the rest of the
        // content and moves with the view.
        Assert.Same(maskA, a.RootComponent!.GetChildAt(0));
        Assert.Equal(UIMgr.MaskName, maskA.name);
        // Half of the 720 by 1280 screen, so the mask's position is the centre of the screen.
        Assert.Equal(new Vector2(360f, 640f), maskA.xy);
        Assert.Equal(new Color(0f, 0f, 0f, 0.8f), maskA.color);

        a.Close();
        b.Close();
        // The pool works as a queue: A closed first, so its mask is at the front and is the one
        // view C receives below, leaving only B's mask.
        Assert.Equal([maskA, maskB], _b.Mgr.MaskPool);
        Assert.False(maskA.visible);

        var c = _b.View("C", i => { i.ShowMask = true; i.MaskColor = red; });
        c.Open(null);
        Assert.Same(maskA, c.MaskObject);
        Assert.True(maskA.visible);
        Assert.Equal(red, maskA.color);
        // The colour already carries the alpha of 0.5. The object's own alpha has to stay 1,
        // because 0.5 on both would multiply to 0.25 and the mask would look too faint.
        Assert.Equal(1f, maskA.alpha);
        Assert.Equal([maskB], _b.Mgr.MaskPool);
    }

    [Fact]
    public void A_popup_opens_animated_over_its_mask_on_its_layer_and_closes_on_a_click_on_the_mask_only()
    {
        var view = _b.View("P", i =>
        {
            i.Layer = UILayer.Popup;
            i.PlayOpenAnim = true;
            i.ShowMask = true;
            i.ClickMaskToClose = true;
        });
        view.Open(null);
        _b.Wait(0.35f);
        Assert.Same(_b.Mgr.GetLayerContainer(UILayer.Popup), view.RootComponent!.parent);
        Assert.Equal(["OnBind P", "OnOpenBefore P", "OnOpen P", "UIOpened P", "OnOpenAnimComplete P"], _b.Steps);

        // the play button's face lies above the mask
        _b.Host.Input.Click(new Vector2(360f, 560f));
        _b.Host.Step();
        Assert.True(_b.Mgr.IsExistUI("P"));

        // This point is away from the content, so the click reaches the mask and the close request
        // goes to the controller, which closes its view. PlayCloseAnim is not set, so one step is
        // enough for the view to be closed and its mask to be back in the pool.
        _b.Host.Input.Click(new Vector2(20f, 20f));
        _b.Host.Step();
        Assert.False(_b.Mgr.IsExistUI("P"));
        Assert.True(view.IsClosed);
        Assert.Single(_b.Mgr.MaskPool);
    }

    [Fact]
    public void Scene_raycasts_come_back_only_when_the_last_blocking_view_is_destroyed()
    {
        var camera = new FruitMerge.Engine.Core.SceneObject("cam");
        camera.AddComponent<Camera>();
        var raycaster = camera.AddComponent<Physics2DRaycaster>();
        CameraMgr.Instance.SetPhysics2DRaycaster(raycaster);
        // The listener is added after the raycaster is set, so the list holds only what the opens
        // and closes post.
        var posted = new List<object?>();
        Action<object?> onChange = posted.Add;
        AppDispatcher.Instance.AddListener(AppMsg.CameraRaycastChanged, onChange);
        try
        {
            var a = _b.View("A", i => i.BlockSceneInput = true);
            var b = _b.View("B", i => i.BlockSceneInput = true);
            a.Open(null);
            b.Open(null);
            Assert.Equal(2, _b.Mgr.RaycastBlockCount);
            Assert.False(raycaster.Enabled);

            // Blocks are counted, not kept as a flag: two opens give 2, the first close gives 1
            // and the scene stays blocked, and only the drop to 0 enables the raycaster again.
            a.Close();
            Assert.Equal(1, _b.Mgr.RaycastBlockCount);
            Assert.False(CameraMgr.Instance.IsRaycastEnabled);
            Assert.False(raycaster.Enabled);

            b.Close();
            Assert.True(CameraMgr.Instance.IsRaycastEnabled);
            Assert.True(raycaster.Enabled);
            // Two opens and two closes give four posts, so a change of the count is announced even
            // when the state stays false.
            Assert.Equal([false, false, false, true], posted);
        }
        finally
        {
            // The dispatcher is shared between tests, so the listener has to go even when an
            // assertion fails.
            AppDispatcher.Instance.RemoveListener(AppMsg.CameraRaycastChanged, onChange);
        }
    }

    [Fact]
    public void A_blocking_view_whose_open_hook_throws_still_gives_its_block_back_on_close()
    {
        var broken = _b.View("A", i => i.BlockSceneInput = true);
        broken.OnOpenAction = static () => throw new InvalidOperationException("boom");
        Assert.Throws<InvalidOperationException>(() => broken.Open(null));
        // The exception leaves Open, yet the block has been counted by then. Close must still
        // treat the view as open and release it, or the count would never return to 0.
        Assert.Equal(1, _b.Mgr.RaycastBlockCount);
        broken.Close();
        Assert.Equal(0, _b.Mgr.RaycastBlockCount);

        // the next blocking view blocks the scene again
        var next = _b.View("B", i => i.BlockSceneInput = true);
        next.Open(null);
        Assert.Equal(1, _b.Mgr.RaycastBlockCount);
        Assert.False(CameraMgr.Instance.IsRaycastEnabled);
    }

    [Fact]
    public void A_hidden_view_keeps_its_update_and_closes_normally_while_a_destroyed_one_ignores_hide_and_display()
    {
        var view = _b.View("U", i => { i.NeedUpdate = true; i.ShowMask = true; });
        view.Open(null);
        _b.Host.Step(3);
        Assert.Equal(3, view.Updates);

        // Hiding only makes the root invisible. The mask stays its child and the view stays in the
        // update list, so two more frames raise the count from 3 to 5.
        view.Hide();
        Assert.False(view.RootComponent!.visible);
        Assert.Same(view.RootComponent, view.MaskObject!.parent);
        _b.Host.Step(2);
        Assert.Equal(5, view.Updates);
        Assert.Contains(view, _b.Mgr.UpdateList);

        view.Display(null);
        Assert.True(view.RootComponent.visible);
        view.Hide();
        view.Close();
        Assert.Contains("OnViewDestroy U", _b.Steps);
        Assert.Empty(_b.Mgr.UpdateList);

        _b.Steps.Clear();
        // The manager is called directly on a view that is already destroyed. Neither call may run
        // a hook, and each must log one warning, which makes the two counted below.
        _b.Mgr.Internal_HideUI(view);
        _b.Mgr.Internal_DisplayUI(view, null);
        Assert.Empty(_b.Steps);
        Assert.Equal(2, _log.Lines.Count(l => l.Kind == LogKind.Warning && l.Message.EndsWith("TestView (U): not open", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_view_that_closes_itself_in_its_update_leaves_the_list_at_once_and_the_others_still_update()
    {
        var first = _b.View("A", i => i.NeedUpdate = true);
        var second = _b.View("B", i => i.NeedUpdate = true);
        first.Open(null);
        second.Open(null);
        // Updates is raised before the action runs, so the closing frame still counts: the second
        // view ends at 1, while the first is updated in both frames.
        second.OnUpdateAction = second.Close;

        _b.Host.Step(2);
        Assert.Equal(1, second.Updates);
        Assert.Equal(2, first.Updates);
        Assert.Equal([first], _b.Mgr.UpdateList);
    }

    [Fact]
    public void A_view_moved_to_the_bottom_of_another_layer_is_still_destroyed_from_there()
    {
        var below = _b.View("Below", i => i.Layer = UILayer.Top);
        var view = _b.View("A");
        below.Open(null);
        view.Open(null);

        // Moving changes the container and what GetLayer reports, but LayerIndex keeps the Normal
        // layer the view was opened on. Closing must therefore not rely on that index to find the
        // component.
        _b.Mgr.SetUILayerAddBottom(view, UILayer.Top);
        var top = _b.Mgr.GetLayerContainer(UILayer.Top)!;
        Assert.Same(view.RootComponent, top.GetChildAt(0));
        Assert.Equal(UILayer.Top, view.GetLayer());
        Assert.Equal((int)UILayer.Normal, view.LayerIndex);

        var component = view.RootComponent!;
        view.Close();
        Assert.True(component.isDisposed);
        // Only the view that was there before remains, so the close removed the moved component
        // and nothing else.
        Assert.Equal(1, top.numChildren);
    }

    [Fact]
    public void Buttons_get_the_press_scale_and_a_centred_pivot_and_window_views_land_on_their_layer()
    {
        var view = _b.View("W", i => i.ObjectKind = UIObjectKind.Window, "win_dialog");
        view.Open(null);

        var button = (GButton)view.RootComponent!.GetChild("btn_close")!;
        // The component's buttons are prepared as part of opening; the test itself sets neither
        // the scale nor the pivot.
        Assert.Equal(0.9f, button.pressScale);
        Assert.Equal(new Vector2(0.5f, 0.5f), button.pivot);
        Assert.NotNull(view.Window);
        Assert.Same(_b.Mgr.GetLayerContainer(UILayer.Normal), view.RootComponent.parent);
        Assert.Equal(new Vector2(720f, 1280f), view.RootComponent.size);
        Assert.Equal("(W)win_dialog", view.RootComponent.name);

        // The window is fetched before the close so that its disposal can be checked afterwards.
        // It wraps the content, so closing the view has to dispose the window as well.
        var window = view.Window!;
        view.Close();
        Assert.True(window.isDisposed);
    }
}
