/*
 * Checks that scene objects can be shown inside the UI, drawn at their holder's place in the child
 * order. The constructor builds one window with a rectangle, the holder and a second rectangle;
 * the tests host a sprite or shape, run a frame and read the draw commands. Since a world camera
 * exists as well, the order and number of commands tell whether the UI or the camera drew the
 * content. Changes to the scene or the holder show up in the commands after the next step.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.TestSupport;
using FruitMerge.Engine.Tests.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiSceneObjectHolderTests : IDisposable
{
    /// <summary>
    /// Two distinct colours for the rectangles added before and after the holder, so a test can
    /// tell which one a command belongs to.
    /// </summary>
    private static readonly Color Before = Color.FromBytes(10, 20, 30);
    private static readonly Color After = Color.FromBytes(40, 50, 60);

    private readonly UiHarness _ui = new();
    private readonly GComponent _window = new();
    private readonly GSceneObjectHolder _holder = new();

    public UiSceneObjectHolderTests()
    {
        // a world camera that would draw the sprite at (410, 660) if the UI did not host it
        RenderFixture.Camera();

        _window.SetXY(100, 200);
        _window.SetSize(400, 400);
        // Child order is draw order: the holder goes between the rectangles so that hosted content
        // must appear between their commands.
        _window.AddChild(Rect(Before));
        // Inside the window at (100, 200) this puts the holder's top-left at (150, 260) on the
        // stage, the origin for most of the expected numbers below.
        _holder.SetXY(50, 60);
        _window.AddChild(_holder);
        _window.AddChild(Rect(After));
        _ui.Root.AddChild(_window);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_hosted_sprite_draws_between_the_UI_objects_around_it_and_moves_with_its_parent()
    {
        var sprite = Sprite(new Vector2(0.5f, -0.2f));
        _holder.SetSceneObject(sprite.SceneObject);
        _ui.Step();

        // its world point (0.5, -0.2) is 50 right of and 20 below the holder's top-left, 100 pixels a unit
        Assert.Equal([DrawKind.Rect, DrawKind.Texture, DrawKind.Rect], Kinds());
        Assert.Equal(Before, Drawn()[0].Color);
        // The world's y points up and the UI's down, so the sprite's centre is at (150 + 50, 260 +
        // 20) = (200, 280). Half its 100 pixels off each gives (150, 230).
        Assert.Equal(new Rect(150, 230, 100, 100), Pic().Rect);

        _window.SetXY(0, 0);
        _window.SetScale(2, 2);
        _ui.Step();
        // At scale 2 the holder is at (100, 120) and the centre's offset doubles to (100, 40). The
        // centre is then (200, 160), and a picture of 200 starts at (100, 60).
        Assert.Equal(new Rect(100, 60, 200, 200), Pic().Rect);

        // turned with its parent about the picture's pivot, which the parent's matrix placed
        _window.SetScale(1, 1);
        _window.rotation = 90;
        _ui.Step();
        var turned = Pic();
        Assert.Equal(90f, turned.Rotation, 3);
        // The rectangle is given unrotated, so adding half its size finds the pivot. In the window
        // that pivot is at (50 + 50, 60 + 20) = (100, 80), and a quarter turn takes (x, y) to (-y,
        // x), here (-80, 100).
        Assert.Equal(new Vector2(-80, 100), new Vector2(turned.Rect.X + 50, turned.Rect.Y + 50), new ApproxVector(1e-3f));
    }

    [Fact]
    public void Parents_clip_and_fade_a_hosted_shape_and_sprite_alike()
    {
        var sprite = Sprite(Vector2.Zero);
        var circle = new SceneObject("circle").AddComponent<ShapeRenderer>();
        circle.Transform.SetParent(sprite.Transform);
        // Set after the parent, so that it counts from the sprite: one unit right is 100 pixels,
        // which puts the circle at (250, 260).
        circle.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        circle.Radius = 0.25f;
        circle.Color = Color.Green;
        // The higher order puts the circle after the sprite in the hosted content, which the
        // expected list of kinds relies on.
        circle.SortingOrder = 1;
        _holder.SetSceneObject(sprite.SceneObject);
        _window.overflowHidden = true;
        _window.alpha = 0.5f;
        _holder.alpha = 0.5f;
        _ui.Step();

        var cmds = Drawn();
        Assert.Equal([DrawKind.PushClip, DrawKind.Rect, DrawKind.Texture, DrawKind.Circle, DrawKind.Rect, DrawKind.PopClip], Kinds());
        Assert.Equal(new Rect(100, 200, 400, 400), cmds[0].Rect);
        // The alphas of window and holder multiply: 0.5 * 0.5 = 0.25. Index 2 is the sprite,
        // because the clip command comes first.
        Assert.Equal(0.25f, cmds[2].Color.A, 3);
        var c = cmds[3];
        Assert.Equal(new Vector2(250, 260), c.A);
        Assert.Equal(25f, c.Size, 3);
        Assert.Equal(Color.Green with { A = 0.25f }, c.Color);
    }

    [Fact]
    public void The_world_draws_the_content_again_once_released_and_hosts_objects_added_below_it_later()
    {
        var sprite = Sprite(new Vector2(0.5f, -0.2f));
        _holder.SetSceneObject(sprite.SceneObject);
        _ui.Step();
        var late = new SceneObject("late").AddComponent<ShapeRenderer>();
        // Keeping the local position puts the new shape at the sprite's own place. It joins the
        // hosted tree without another call on the holder.
        late.Transform.SetParent(sprite.Transform, worldPositionStays: false);
        _ui.Step();

        // the camera would draw both before the UI; only the UI's copies are there
        Assert.Equal([DrawKind.Rect, DrawKind.Texture, DrawKind.Circle, DrawKind.Rect], Kinds());

        Assert.Same(sprite.SceneObject, _holder.ReleaseSceneObject());
        _ui.Step();
        Assert.Null(_holder.sceneObject);
        // Content drawn by the camera comes ahead of the whole UI, so both kinds have moved in
        // front of the two rectangles.
        Assert.Equal([DrawKind.Texture, DrawKind.Circle, DrawKind.Rect, DrawKind.Rect], Kinds());
        // The camera shows the world origin at (360, 640), so the sprite's centre lands on (410,
        // 660) and its corner 50 less each way.
        Assert.Equal(new Rect(360, 610, 100, 100), Pic().Rect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disposing_the_holder_destroys_its_content_unless_told_to_keep_it(bool destroy)
    {
        var sprite = Sprite(Vector2.Zero);
        _holder.SetSceneObject(sprite.SceneObject);
        _holder.destroyOnDispose = destroy;
        _ui.Step();

        _holder.Dispose();
        _ui.Step();

        Assert.Equal(destroy, sprite.IsDestroyed);
        // A kept sprite goes back to the world and is drawn once by the camera; a destroyed one
        // leaves no texture command.
        Assert.Equal(destroy ? 0 : 1, _ui.Commands.Count(k => k.Kind == DrawKind.Texture));
    }

    [Fact]
    public void A_graph_draws_its_content_over_its_shape_and_another_holder_takes_the_content_over()
    {
        var graph = new GGraph();
        graph.DrawRect(100, 100, 0, Color.Black, Before);
        _ui.Root.AddChild(graph);
        var sprite = Sprite(new Vector2(0.5f, -0.5f));
        graph.SetNativeObject(sprite.SceneObject);
        _ui.Step();
        var last = _ui.Commands.Count;
        // The graph was added to the root after the window, so its shape and content are the last
        // two commands of the frame.
        Assert.Equal([DrawKind.Rect, DrawKind.Texture], _ui.Commands.Skip(last - 2).Select(k => k.Kind));
        Assert.Equal(new Rect(0, 0, 100, 100), Pic().Rect);

        _holder.SetSceneObject(sprite.SceneObject);
        _ui.Step();
        // Content has one host at a time: giving it to the holder clears the graph's reference
        // without a call on the graph.
        Assert.Null(graph.nativeObject);
        Assert.Equal(new Rect(150, 260, 100, 100), Pic().Rect);

        // content destroyed elsewhere simply stops drawing; the graph it left keeps it alive on dispose
        graph.Dispose();
        Assert.True(sprite.SceneObject.ActiveSelf);
        EngineObject.Destroy(sprite.SceneObject);
        _ui.Step();
        Assert.DoesNotContain(_ui.Commands, k => k.Kind == DrawKind.Texture);
        Assert.Null(_holder.sceneObject);
    }

    [Fact]
    public void Pixels_per_unit_sets_the_contents_size_and_bad_values_are_refused()
    {
        using var log = new LogCapture();
        var sprite = Sprite(new Vector2(50f, -20f));
        // At one pixel a unit the one-unit sprite needs a scale of 100 to cover 100 pixels. Its
        // position is in pixels too, so the result matches the default case with (0.5, -0.2).
        sprite.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        _holder.SetSceneObject(sprite.SceneObject);
        _holder.pixelsPerUnit = 1f;
        _holder.pixelsPerUnit = 0f;
        _holder.pixelsPerUnit = float.NaN;
        _ui.Step();

        Assert.Equal(1f, _holder.pixelsPerUnit);
        // Zero and NaN each log an error and leave the earlier value of 1 in place.
        Assert.Equal(2, log.Count(LogKind.Error));
        Assert.Equal(new Rect(150, 230, 100, 100), Pic().Rect);
    }

    [Fact]
    public void A_hosted_renderer_draws_in_its_materials_blend_mode_and_the_UI_after_it_in_alpha()
    {
        var sprite = Sprite(Vector2.Zero);
        sprite.Material = new Material("glow", new Shader("Test/HostedGlow") { BlendMode = BlendMode.Additive });
        _holder.SetSceneObject(sprite.SceneObject);
        _ui.Step();

        // The last entry proves that the blend mode is put back: the rectangle after the sprite
        // must not inherit the additive mode.
        Assert.Equal([BlendMode.Alpha, BlendMode.Additive, BlendMode.Alpha], Drawn().Select(c => c.Blend));
    }

    private static GGraph Rect(Color color)
    {
        var g = new GGraph();
        g.DrawRect(10, 10, 0, Color.Black, color);
        return g;
    }

    /// <summary>A 100 × 100 pixel sprite (one world unit) pivoted on its centre.</summary>
    private static SpriteRenderer Sprite(Vector2 world)
    {
        var obj = new SceneObject("sprite");
        obj.Transform.LocalPosition = new Vector3(world, 0f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("pic", RenderFixture.Solid("pic", 100, 100, Color.White), new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f));
        return r;
    }

    /// <summary>
    /// Leaves out the clear commands, so that index 0 is the first thing really drawn.
    /// </summary>
    private List<DrawCommand> Drawn() => [.. _ui.Commands.Where(k => k.Kind != DrawKind.Clear)];

    private List<DrawKind> Kinds() => [.. Drawn().Select(k => k.Kind)];

    /// <summary>
    /// Asks for exactly one match, so it also fails when camera and UI both draw the sprite.
    /// </summary>
    private DrawCommand Pic() => Assert.Single(_ui.Commands, k => k.Kind == DrawKind.Texture && k.Texture?.Name == "pic");
}
