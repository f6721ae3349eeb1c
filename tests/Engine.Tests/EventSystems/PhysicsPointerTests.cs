/*
 * Clicks through a headless host at two screen points, one on a UI button and one beside it, with
 * a circle collider placed in the world under both. The camera converts the two screen points to
 * world positions, so the colliders line up with the clicks. Presses that get through to the world
 * are written to a shared list of lines, while the button counts its own clicks. Together the two
 * records show who received a click and who did not.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Physics;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.TestSupport;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.EventSystems;

/// <summary>World pointer events over the runtime's own physics hit test, with real colliders.</summary>
public sealed class PhysicsPointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _lines = [];
    private readonly Camera _camera;

    public PhysicsPointerTests()
    {
        var cam = new SceneObject("camera");
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        _camera = cam.AddComponent<Camera>();
        cam.AddComponent<Physics2DRaycaster>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_click_reaches_a_collider_under_no_UI_and_not_one_under_a_UI_button()
    {
        using var ui = new UiHarness(_host);
        ui.AddPackage("UI/Sample");
        var btn = (GButton)UIPackage.CreateObject("Sample", "btn_press")!;
        btn.SetXY(100, 100);
        ui.Root.AddChild(btn);
        var clicks = 0;
        btn.onClick.Add(() => clicks++);
        var onButton = btn.LocalToGlobal(new Vector2(btn.width / 2f, btn.height / 2f));
        var offButton = onButton + new Vector2(0f, 300f);

        // This collider has no rigidbody and the other has a kinematic one, so the kinematic body
        // cannot fall away from the click point between frames.
        Collider("under", _camera.ScreenToWorld(onButton), body: false);
        Collider("open", _camera.ScreenToWorld(offButton), body: true);
        _host.Step();

        ui.Click(onButton);
        Assert.Equal(1, clicks);
        // An empty list here proves that the button kept the press from the collider straight
        // below it.
        Assert.Empty(_lines);

        ui.Click(offButton);
        Assert.Equal(["open:Down", "open:Up", "open:Click"], _lines);
        Assert.Equal(1, clicks);
    }

    private void Collider(string name, Vector2 at, bool body)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<CircleCollider2D>().Radius = 0.4f;
        if (body)
        {
            obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        }

        obj.AddComponent<PressLog>().Lines = _lines;
    }
}
