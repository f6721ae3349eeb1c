/*
 * Drives the event system through simulated pointer input on a headless host and checks which
 * world objects receive which events. A list of circles replaces the physics hit test, so each
 * test places its targets by position, radius and layer. Targets append their callbacks to one
 * shared list, and the assertions compare that list in order. Input is queued on the host and
 * takes effect when a frame is stepped, so the helpers that click, press, move and release also
 * step once. Positions are given in world units and converted to screen pixels on the way in.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.TestSupport;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.EventSystems;

/// <summary>
/// The test framework builds a new instance for each test case, so the host, circles and lines
/// start fresh and Dispose ends the runtime afterwards.
/// </summary>
public sealed class WorldPointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CircleHitTest _world = new();
    private readonly List<string> _lines = [];
    private readonly Camera _camera;
    private readonly Physics2DRaycaster _raycaster;

    public WorldPointerTests()
    {
        var cam = new SceneObject("camera");
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        _camera = cam.AddComponent<Camera>();
        _raycaster = cam.AddComponent<Physics2DRaycaster>();
        // Must be set before any input is stepped, since from here on the circles decide what the
        // raycaster finds.
        _host.Runtime.EventSystem.WorldHitTest = _world;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The same event sequence is expected whether press and release arrive in one frame or in two,
    /// so a fast tap loses nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_over_no_UI_reaches_the_object_as_down_up_click(bool inOneFrame)
    {
        var fruit = Target("fruit", new Vector2(1f, 2f));

        if (inOneFrame)
        {
            _host.Input.Click(Screen(1.1f, 2f));
            _host.Step();
        }
        else
        {
            Press(1.1f, 2f);
            Release(1.1f, 2f);
        }

        // Enter comes before Down although the pointer was not moved there first: the press itself
        // brings it over the object.
        Assert.Equal(["fruit:Enter", "fruit:Down", "fruit:Potential", "fruit:Up", "fruit:Click"], _lines);
        var data = fruit.Last!;
        Assert.Equal(0, data.PointerId);
        Assert.Equal(1, data.ClickCount);
        Assert.Equal(Screen(1.1f, 2f), data.PressPosition);
        // Compared to three decimals because the position went from world to screen and back in
        // floating point.
        Assert.Equal(1.1f, data.WorldPosition.X, 3);
        Assert.Equal(2f, data.WorldPosition.Y, 3);
        Assert.Same(fruit.SceneObject, data.LastPress);
        Assert.Same(fruit.SceneObject, data.PointerCurrentRaycast.SceneObject);
        Assert.Same(_camera, data.PressEventCamera);
    }

    [Fact]
    public void A_press_under_a_UI_button_does_not_reach_the_world_and_one_beside_it_does()
    {
        using var ui = new UiHarness(_host);
        ui.AddPackage("UI/Sample");
        var btn = (GButton)UIPackage.CreateObject("Sample", "btn_press")!;
        btn.SetXY(100, 100);
        ui.Root.AddChild(btn);
        var clicks = 0;
        btn.onClick.Add(() => clicks++);
        var centre = btn.LocalToGlobal(new Vector2(btn.width / 2f, btn.height / 2f));
        var world = _camera.ScreenToWorld(centre);
        // The radius of 2 units is 200 pixels, so the circle covers both the button's centre and
        // the point 150 pixels below it that is used later.
        Target("under", world, radius: 2f);
        _host.Step();

        ui.Click(centre);
        Assert.Equal(1, clicks);
        Assert.Empty(_lines);

        // pressed on the button and released off it: the whole press belonged to the UI
        ui.Press(centre);
        ui.Release(centre + new Vector2(0f, 150f));
        Assert.Empty(Pressing());

        // Hover lines may have been written while the pointer was off the button, so the list is
        // emptied before the click that should reach the world.
        _lines.Clear();
        ui.Click(centre + new Vector2(0f, 150f));
        Assert.Equal(["under:Down", "under:Up", "under:Click"], Pressing());
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The rules apply in turn. Foreground with order 0 beats Default with order 50, then order 1
    /// beats order 0, then z 0 beats z 1 because it is nearer to the camera at z -10. On a full tie
    /// the object added first wins.
    /// </summary>
    [Theory]
    // sorting layer, order and z of a, then of b; who is hit first
    [InlineData(SortingLayers.Foreground, 0, 0f, SortingLayers.Default, 50, 0f, "a")]
    [InlineData(SortingLayers.Default, 0, 0f, SortingLayers.Default, 1, 0f, "b")]
    [InlineData(SortingLayers.Default, 0, 1f, SortingLayers.Default, 0, 0f, "b")]
    [InlineData(SortingLayers.Default, 0, 0f, SortingLayers.Default, 0, 0f, "a")]
    public void What_is_drawn_on_top_takes_the_press(int layerA, int orderA, float zA, int layerB, int orderB, float zB, string first)
    {
        Drawn(Target("a", Vector2.Zero), layerA, orderA, zA);
        Drawn(Target("b", Vector2.Zero), layerB, orderB, zB);

        Click(0f, 0f);

        Assert.Equal([$"{first}:Down", $"{first}:Up", $"{first}:Click"], Pressing());
    }

    /// <summary>
    /// The leaf's local offset of (-5, -5) from its parent at (5, 5) puts it at the origin. The
    /// click there is outside the circles of both ancestors, so holder can get it only by way of
    /// the leaf, and grand shows that the search stops at the first handler.
    /// </summary>
    [Fact]
    public void A_hit_child_without_handlers_passes_the_press_to_the_nearest_handling_ancestor_only()
    {
        var grand = Target("grand", new Vector2(5f, 5f));
        var holder = Target("holder", new Vector2(5f, 5f), parent: grand.SceneObject);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(holder.Transform);
        leaf.Transform.LocalPosition = new Vector3(-5f, -5f, 0f);
        _world.Add(leaf, 0.5f);

        Click(0f, 0f);

        Assert.Equal(["holder:Down", "holder:Up", "holder:Click"], Pressing());
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_ends_with_up_drop_and_end_without_a_click()
    {
        Target("piece", Vector2.Zero);
        Target("slot", new Vector2(2f, 0f));

        Press(0f, 0f);
        // A move of 0.05 units is 5 pixels, which stays under the drag threshold, so nothing new
        // is logged.
        Move(0.05f, 0f);
        Assert.Equal(["piece:Enter", "piece:Down", "piece:Potential"], _lines);

        // This one frame crosses the threshold and changes the hovered object, which gives Exit,
        // Enter, BeginDrag and the first Drag. The move to 2.1 adds the second Drag and stays
        // inside slot's circle, so the release drops there.
        Move(2f, 0f);
        Move(2.1f, 0f);
        Release(2.1f, 0f);

        Assert.Equal(
            ["piece:Enter", "piece:Down", "piece:Potential", "piece:Exit", "slot:Enter", "piece:BeginDrag", "piece:Drag",
                "piece:Drag", "piece:Up", "slot:Drop", "piece:EndDrag"],
            _lines);
    }

    /// <summary>
    /// Uses targets without drag handlers, so the missing click comes from where the release
    /// happened and not from a drag. The first release lands on another pressable object and the
    /// second on empty space.
    /// </summary>
    [Fact]
    public void A_release_away_from_the_pressed_object_sends_it_up_and_clicks_nothing()
    {
        Pressable("a", Vector2.Zero);
        Pressable("b", new Vector2(3f, 0f));

        Press(0f, 0f);
        Release(3f, 0f);
        Press(0f, 0f);
        Release(-3f, 0f);

        Assert.Equal(["a:Down", "a:Up", "a:Down", "a:Up"], _lines);
    }

    /// <summary>
    /// An object is hit when its layer's bit is set in both masks. The mask -5 has every bit set
    /// except bit 2, so the IgnoreRaycast row misses with it and hits with -1. The two rows with
    /// ~(1 &lt;&lt; 8) clear the bit of layer 8 in one mask at a time, and either is enough to
    /// miss.
    /// </summary>
    [Theory]
    // object layer, raycaster mask, camera culling mask, hit
    [InlineData(0, -5, -1, true)]
    [InlineData(Layers.IgnoreRaycast, -5, -1, false)]
    [InlineData(Layers.IgnoreRaycast, -1, -1, true)]
    [InlineData(8, ~(1 << 8), -1, false)]
    [InlineData(8, -1, ~(1 << 8), false)]
    [InlineData(8, 1 << 8, 1 << 8, true)]
    public void The_pointer_hits_only_layers_both_the_raycaster_and_its_camera_see(int layer, int eventMask, int cullingMask, bool hit)
    {
        Target("fruit", Vector2.Zero, layer: layer);
        _raycaster.EventMask = eventMask;
        _camera.CullingMask = cullingMask;

        Click(0f, 0f);

        string[] expected = hit ? ["fruit:Down", "fruit:Up", "fruit:Click"] : [];
        Assert.Equal(expected, Pressing());
    }

    [Theory]
    [InlineData("raycaster")]
    [InlineData("camera")]
    [InlineData("event system")]
    [InlineData("hit test")]
    public void Nothing_is_sent_without_a_working_raycaster(string off)
    {
        Target("fruit", Vector2.Zero);
        switch (off)
        {
            case "raycaster": _raycaster.Enabled = false; break;
            case "camera": _camera.Enabled = false; break;
            case "event system": _host.Runtime.EventSystem.Enabled = false; break;
            default: _host.Runtime.EventSystem.WorldHitTest = null; break;
        }

        Click(0f, 0f);

        Assert.Empty(_lines);
    }

    /// <summary>
    /// The lid is a child of the box and lies inside its circle, so moving onto the lid enters it
    /// without leaving the box. Moving back to x = -1 exits the lid alone, and x = 5 is outside
    /// both.
    /// </summary>
    [Fact]
    public void Enter_and_exit_follow_the_hierarchy_under_the_pointer()
    {
        var box = Drawn(Target("box", Vector2.Zero, radius: 2f), SortingLayers.Default, 0, 0f);
        Drawn(Target("lid", new Vector2(1f, 0f), parent: box.SceneObject), SortingLayers.Default, 1, 0f);

        Move(-1f, 0f);
        Assert.Equal(["box:Enter"], _lines);

        Move(1f, 0f);
        Assert.Equal(["box:Enter", "lid:Enter"], _lines);

        // Queued without a step, so it is handled in the same frame as the move that follows. The
        // box gets the scroll, not the lid, because the new position is applied first.
        _host.Input.Scroll(1f);
        Move(-1f, 0f);
        Move(5f, 0f);
        Assert.Equal(["box:Enter", "lid:Enter", "lid:Exit", "box:Scroll", "box:Exit"], _lines);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_one_on_the_object_still_runs()
    {
        using var log = new LogCapture();
        var obj = new SceneObject("button");
        // Added before the logging handler on purpose: the log line can only appear if the
        // exception did not stop the handlers after it.
        obj.AddComponent<Thrower>();
        var click = obj.AddComponent<ClickOnly>();
        click.Lines = _lines;
        _world.Add(obj, 0.5f);

        Click(0f, 0f);

        // no down handler: the press falls back to the click handler, so the click still happens
        Assert.Equal(["button:Click"], _lines);
        Assert.True(log.Has(LogKind.Exception, "thrown on purpose"));
    }

    [Fact]
    public void A_click_handler_can_pass_the_click_to_the_objects_below_it()
    {
        var top = Drawn(Target("top", Vector2.Zero), SortingLayers.Default, 2, 0f);
        Drawn(Target("middle", Vector2.Zero), SortingLayers.Default, 1, 0f);
        Drawn(Target("bottom", Vector2.Zero), SortingLayers.Default, 0, 0f);
        // Added after the PointerLog on the same object, so top's own click is logged before it is
        // passed on.
        var pass = top.SceneObject.AddComponent<PassClickDown>();

        Click(0f, 0f);

        // The lower objects log a click with no Down or Up, since the click alone is forwarded to
        // them.
        Assert.Equal(["top:Down", "top:Up", "top:Click", "middle:Click", "bottom:Click"], Pressing());
        Assert.Equal(["top", "middle", "bottom"], pass.Order);
    }

    /// <summary>
    /// Maps world units to pixels for the camera set up in the constructor: 100 pixels per unit,
    /// the origin at (360, 640) and y pointing down. World (1.1, 2) becomes (470, 440).
    /// </summary>
    private static Vector2 Screen(float x, float y) => new(360f + (x * 100f), 640f - (y * 100f));

    /// <summary>
    /// Gives a target a renderer so that draw order can rank it. Call it after Target, which puts
    /// the object at world z 0. The z here is local, so for a child it is relative to the parent.
    /// </summary>
    private static PointerLog Drawn(PointerLog target, int sortingLayer, int order, float z)
    {
        var r = target.SceneObject.AddComponent<ShapeRenderer>();
        r.SortingLayer = sortingLayer;
        r.SortingOrder = order;
        var p = target.Transform.LocalPosition;
        target.Transform.LocalPosition = new Vector3(p.X, p.Y, z);
        return target;
    }

    private PointerLog Target(string name, Vector2 at, float radius = 0.5f, SceneObject? parent = null, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform);
        }

        // Set after the parent, so that the given point is a world position for children as well.
        obj.Transform.Position = new Vector3(at, 0f);
        var log = obj.AddComponent<PointerLog>();
        log.Lines = _lines;
        _world.Add(obj, radius);
        return log;
    }

    private void Pressable(string name, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<PressLog>().Lines = _lines;
        _world.Add(obj, 0.5f);
    }

    /// <summary>The press, release and click lines alone.</summary>
    private string[] Pressing() => [.. _lines.Where(static l => l.EndsWith(":Down", StringComparison.Ordinal)
        || l.EndsWith(":Up", StringComparison.Ordinal) || l.EndsWith(":Click", StringComparison.Ordinal))];

    /// <summary>
    /// Queues press and release together and steps once, so a whole click falls within a single
    /// frame. Press and Release spread it over two.
    /// </summary>
    private void Click(float x, float y)
    {
        _host.Input.Click(Screen(x, y));
        _host.Step();
    }

    private void Press(float x, float y)
    {
        _host.Input.PressPointer(Screen(x, y));
        _host.Step();
    }

    private void Move(float x, float y)
    {
        _host.Input.MovePointer(Screen(x, y));
        _host.Step();
    }

    private void Release(float x, float y)
    {
        _host.Input.ReleasePointer(Screen(x, y));
        _host.Step();
    }

    private sealed class Thrower : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("thrown on purpose");
    }

    /// <summary>Sends its click on to every object below it, as a pass-through would.</summary>
    private sealed class PassClickDown : Component, IPointerClickHandler
    {
        public List<string> Order { get; } = [];

        public void OnPointerClick(PointerEventData eventData)
        {
            var system = eventData.EventSystem;
            var hits = new List<RaycastResult>();
            // Casts again from the click's position with fresh event data, so the event being
            // handled is left as it was. The hits arrive topmost first and include this object.
            system.RaycastAll(new PointerEventData(system) { Position = eventData.Position }, hits);
            foreach (var hit in hits)
            {
                Order.Add(hit.SceneObject!.Name);
                // Skips its own object, because executing the click on it would call this handler
                // again without end.
                if (!ReferenceEquals(hit.SceneObject, SceneObject))
                {
                    ExecuteEvents.Execute(hit.SceneObject, new PointerEventData(system), ExecuteEvents.PointerClickHandler);
                }
            }
        }
    }
}
