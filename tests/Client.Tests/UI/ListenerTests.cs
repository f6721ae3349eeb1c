/*
 * Checks the scene-object listeners for clicks, long presses and drags, and the penetrater that
 * hands a click to the objects below. Most events are made by Data and passed straight to the
 * handler methods, while the host is stepped where time or a delayed destroy matters. Callbacks
 * append to _calls, so one list shows both which of them ran and in what order.
 */
using System.Numerics;
using FruitMerge.Client.UI.Listeners;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Physics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.UI;

public sealed class ListenerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads EventSystem.Current at the time of the call. The click count is what tells a double
    /// click from a single one.
    /// </summary>
    private PointerEventData Data(int clicks = 1) => new(EventSystem.Current) { ClickCount = clicks, Position = new Vector2(360f, 640f) };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_press_fires_the_long_press_once_at_one_second_and_then_the_click_only_without_a_long_press_callback(bool withLongPress)
    {
        var listener = ClickListener.Get(new SceneObject("fruit"));
        listener.onClickDown = _ => _calls.Add("down");
        listener.onClickUp = _ => _calls.Add("up");
        listener.onClick = _ => _calls.Add("click");
        listener.onLongPressUp = _ => _calls.Add("longUp");
        if (withLongPress)
        {
            listener.onLongPress = _ => _calls.Add("long");
        }

        listener.OnPointerDown(Data());
        // After 55 steps the second is not yet up; the 17 that follow, 72 in all, take the press
        // past it.
        _host.Step(55);
        Assert.False(listener.IsLongPressed);
        _host.Step(17);
        listener.OnPointerUp(Data());
        listener.OnPointerClick(Data());

        // The long press takes the click away only if it has a callback. The release calls
        // onLongPressUp after onClickUp in both cases.
        Assert.Equal(withLongPress ? ["down", "long", "up", "longUp"] : ["down", "up", "longUp", "click"], _calls);
    }

    [Fact]
    public void Leaving_the_object_while_pressed_cancels_the_long_press_and_a_double_click_calls_both()
    {
        var listener = ClickListener.Get(new SceneObject("fruit"));
        listener.onLongPress = _ => _calls.Add("long");
        listener.onClick = _ => _calls.Add("click");
        listener.onDblClick = _ => _calls.Add("double");

        listener.OnPointerDown(Data());
        listener.OnPointerExit(Data());
        // The same 72 steps that complete a long press above bring nothing here, since the exit
        // came first.
        _host.Step(72);
        Assert.Empty(_calls);

        listener.OnPointerClick(Data(1));
        listener.OnPointerClick(Data(2));
        // The second event, with a count of 2, calls the double click and then the plain click as
        // well.
        Assert.Equal(["click", "double", "click"], _calls);
    }

    [Fact]
    public void Get_adds_once_the_2D_form_adds_no_second_collider_and_a_connector_forwards_to_its_listener()
    {
        var obj = new SceneObject("box");
        obj.AddComponent<BoxCollider2D>();
        // The object already has a box collider, so asking for one must leave the count at one.
        var listener = DragListener.GetForm2D(obj, addCollider: true);
        Assert.Same(listener, DragListener.Get(obj));
        var colliders = new List<BoxCollider2D>();
        obj.GetComponents(colliders);
        Assert.Single(colliders);

        listener.onDrag = d => _calls.Add("drag " + d.ClickCount);
        var connector = DragConnector.Get(new SceneObject("handle"));
        // Without a listener the connector drops the event, so only the second drag reaches the
        // list.
        connector.OnDrag(Data(3));
        connector.listener = listener;
        connector.OnDrag(Data(3));
        Assert.Equal(["drag 3"], _calls);

        EngineObject.Destroy(listener);
        // Destroy takes effect during the step, and the listener then lets go of its callbacks.
        _host.Step();
        Assert.Null(listener.onDrag);
    }

    [Theory]
    [InlineData(true, false, "middle")]
    [InlineData(false, false, "middle,bottom")]
    [InlineData(true, true, "middle")]
    public void A_click_penetrater_passes_the_click_on_to_the_objects_below(bool once, bool middlePenetrates, string expected)
    {
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        camera.AddComponent<Physics2DRaycaster>();
        var top = Stacked("top", -1f);
        _ = Stacked("middle", 0f);
        _ = Stacked("bottom", 1f);
        if (middlePenetrates)
        {
            ClickPenetrater.Add(SceneObject.Find("middle")!).isPenetrateOnce = false;
        }

        var penetrater = ClickPenetrater.Add(top);
        penetrater.isPenetrateOnce = once;
        _host.Step();

        var data = Data();
        // The event names the top object as the one hit, as a real click would; the penetrater
        // looks for the others from there. The top's own listener is not called, so "top" is
        // missing from the expected names.
        data.PointerCurrentRaycast = new RaycastResult { SceneObject = top };
        penetrater.OnPointerClick(data);
        Assert.Equal(expected.Split(','), _calls);

        ClickPenetrater.Remove(top);
        _host.Step();
        Assert.Null(top.GetComponent<ClickPenetrater>());
    }

    /// <summary>
    /// The collider lets a raycast find the object, z sets its place in the stack, and its click
    /// listener writes its name.
    /// </summary>
    private SceneObject Stacked(string name, float z)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0f, 0f, z);
        obj.AddComponent<BoxCollider2D>();
        var listener = ClickListener.Get(obj);
        listener.onClick = _ => _calls.Add(name);
        return obj;
    }
}
