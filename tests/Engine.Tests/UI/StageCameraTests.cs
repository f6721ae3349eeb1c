/*
 * Checks how the stage camera is set up, when the UI is drawn relative to other cameras, and how
 * points convert between stage and world. The constructor puts one rectangle in a colour of its
 * own on the UI root, and the draw-order test adds a coloured circle per layer. After a step,
 * Drawn turns the recorded commands into a list of colours, so the order of the colours is the
 * order of drawing.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.TestSupport;
using FruitMerge.Engine.Tests.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.UI;

public sealed class StageCameraTests : IDisposable
{
    /// <summary>
    /// Differs from the colours of the circles, so the UI's rectangle can be told apart in the draw
    /// list.
    /// </summary>
    private static readonly Color UiColor = Color.FromBytes(1, 2, 3);

    private readonly UiHarness _ui = new();

    public StageCameraTests()
    {
        var g = new GGraph();
        g.DrawRect(10, 10, 0, Color.Black, UiColor);
        _ui.Root.AddChild(g);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_stage_camera_is_a_UI_layer_camera_above_the_world_made_once()
    {
        var camera = StageCamera.CheckMainCamera();

        Assert.Equal(StageCamera.ObjectName, camera.SceneObject.Name);
        Assert.Equal(Layers.UI, camera.SceneObject.Layer);
        Assert.Equal(1 << Layers.UI, camera.CullingMask);
        Assert.Equal(StageCamera.DefaultDepth, camera.Depth);
        Assert.Equal(CameraClearFlags.Nothing, camera.ClearFlags);
        Assert.Equal(100f, camera.PixelsPerUnit);
        Assert.Same(camera, StageCamera.CheckMainCamera());
        Assert.Same(camera, StageCamera.main!.cachedCamera);
        Assert.Same(StageCamera.main, _ui.Stage.stageCamera);
    }

    [Fact]
    public void The_UI_draws_right_after_the_stage_camera_so_deeper_cameras_draw_over_it()
    {
        // The stage camera's depth lies between these two, so the UI should come after the world
        // and before the top camera.
        var world = WorldCamera(depth: 0f, mask: 1 << Layers.Default);
        var top = WorldCamera(depth: 20f, mask: 1 << 8);
        var stage = StageCamera.CheckMainCamera();
        Circle("world", Layers.Default, Color.Red);
        Circle("ui", Layers.UI, Color.Green);
        Circle("top", 8, Color.Blue);

        _ui.Step();

        // each camera draws only its layer; the stage camera's own layer goes under the UI
        Assert.Equal([Color.Red, Color.Green, UiColor, Color.Blue], Drawn());

        // without its camera the UI draws after every camera, as it does with none
        stage.SceneObject.SetActive(false);
        _ui.Step();
        // The green circle disappears as well, since no other camera's mask includes the UI layer.
        Assert.Null(_ui.Stage.stageCamera);
        Assert.Equal([Color.Red, Color.Blue, UiColor], Drawn());

        // The two outer cameras change sides of the stage camera: top now draws before the UI and
        // world after it.
        stage.SceneObject.SetActive(true);
        top.Depth = 5f;
        world.Depth = 30f;
        _ui.Step();
        Assert.Equal([Color.Blue, Color.Green, UiColor, Color.Red], Drawn());
    }

    /// <summary>
    /// The stage centre (360, 640) maps to the camera's place. Size 6.4 shows 12.8 units over 1280
    /// pixels, or 100 pixels per unit, and stage y runs downwards: (460, 540) is 100 right and 100
    /// up, so (10001, 10001). Size 3.2 doubles that to 200 pixels per unit, and 12.8 halves it to
    /// 50.
    /// </summary>
    [Theory]
    // orthographic size, stage point, world point: the camera stands at the far place (10000, 10000)
    [InlineData(6.4f, 360f, 640f, 10000f, 10000f)]
    [InlineData(6.4f, 460f, 540f, 10001f, 10001f)]
    [InlineData(6.4f, 0f, 1280f, 9996.4f, 9993.6f)]
    [InlineData(3.2f, 560f, 640f, 10001f, 10000f)]
    [InlineData(12.8f, 360f, 590f, 10000f, 10001f)]
    public void Stage_points_and_world_points_convert_through_the_stage_cameras_size_and_place(float size, float sx, float sy, float wx, float wy)
    {
        var camera = StageCamera.CheckMainCamera();
        camera.Transform.LocalPosition = new Vector3(10000f, 10000f, 0f);
        camera.OrthographicSize = size;
        var stage = StageCamera.main!;

        // Floats near 10000 lie about 0.001 apart, which is 0.1 of a pixel at 100 pixels per unit,
        // so the way back to the stage needs the wider tolerance.
        Assert.Equal(new Vector2(wx, wy), stage.StageToWorld(new Vector2(sx, sy)), new ApproxVector(1e-2f));
        Assert.Equal(new Vector2(sx, sy), stage.WorldToStage(new Vector3(wx, wy, 0f)), new ApproxVector(1e-1f));
    }

    /// <summary>
    /// The mask limits each camera to one layer, so each circle shows up once in the draw list.
    /// </summary>
    private static Camera WorldCamera(float depth, int mask)
    {
        var cam = RenderFixture.Camera();
        cam.Depth = depth;
        cam.CullingMask = mask;
        cam.ClearFlags = CameraClearFlags.Nothing;
        return cam;
    }

    private static void Circle(string name, int layer, Color color)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.AddComponent<ShapeRenderer>().Color = color;
    }

    /// <summary>
    /// Keeps the recorded order and leaves out other kinds of command.
    /// </summary>
    private List<Color> Drawn() => [.. _ui.Commands.Where(k => k.Kind is DrawKind.Circle or DrawKind.Rect).Select(k => k.Color)];
}
