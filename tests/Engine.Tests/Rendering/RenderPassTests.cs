/*
 * Runs whole frames on a headless host and checks the draw commands they record, from camera
 * mapping and draw order to sprites, shapes, text and overlays. Tests build scene objects, step
 * the host and read the commands, which start afresh with each frame. Cameras go by depth, and
 * within one the renderers go by sorting layer, order and enabling order; overlays come last. The
 * circle helpers encode identity in world x, so a list of x values shows the drawing order. Other
 * tests cover camera lookup, failures, separate runtimes and allocation.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

public sealed class RenderPassTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private IReadOnlyList<DrawCommand> Commands => _host.Graphics.Commands;

    [Theory]
    // camera x, camera y, ortho size, circle x, circle y, scale, radius, expected x, y, pixel radius
    [InlineData(0f, 0f, 6.4f, 0f, 0f, 1f, 0.5f, 360f, 640f, 50f)]
    [InlineData(0f, 0f, 6.4f, 1f, 2f, 1f, 1f, 460f, 440f, 100f)]
    [InlineData(0f, 0f, 6.4f, -3.6f, -6.4f, 1f, 0.25f, 0f, 1280f, 25f)]
    [InlineData(1f, -2f, 6.4f, 1f, -2f, 1f, 0.5f, 360f, 640f, 50f)]
    [InlineData(0f, 0f, 3.2f, 1f, 1f, 1f, 0.5f, 560f, 440f, 100f)]
    [InlineData(0f, 0f, 6.4f, 0f, 0f, 2f, 0.5f, 360f, 640f, 100f)]
    public void Circle_lands_where_the_camera_maps_it(
        float camX, float camY, float size, float x, float y, float scale, float radius, float sx, float sy, float sr)
    {
        var cam = MakeCamera("cam", new Vector2(camX, camY));
        cam.OrthographicSize = size;
        // One world unit is 640 / size pixels, so size 3.2 gives 200. A circle at (1, 1) under a
        // camera at the origin then lands at (360 + 200, 640 - 200) = (560, 440), and radius 0.5
        // becomes 100.
        var circle = Circle(new Vector2(x, y), radius);
        circle.Transform.LocalScale = new Vector3(scale, scale, 1f);

        _host.Step();

        var c = Assert.Single(Commands, k => k.Kind == DrawKind.Circle);
        Assert.Equal(sx, c.A.X, 3);
        Assert.Equal(sy, c.A.Y, 3);
        Assert.Equal(sr, c.Size, 3);
        Assert.Equal(Color.Green, c.Color);
    }

    [Fact]
    public void Sorting_layer_then_order_then_enabling_order_decides_what_draws_first()
    {
        MakeCamera();
        // The x position names the circle in the expected lists; it plays no part in the sorting.
        var a = Circle(new Vector2(1, 0), sortingLayer: SortingLayers.Foreground, order: 0);
        var b = Circle(new Vector2(2, 0), sortingLayer: SortingLayers.Default, order: 5);
        Circle(new Vector2(3, 0), sortingLayer: SortingLayers.Default, order: -1);
        Circle(new Vector2(4, 0), sortingLayer: SortingLayers.Background, order: 10);
        Circle(new Vector2(5, 0), sortingLayer: SortingLayers.Default, order: 5);

        _host.Step();
        // Background (4) comes first in spite of its high order, since the layer outranks it. In
        // Default, order -1 (3) precedes the two at order 5, which keep enabling order (2, 5), and
        // Foreground (1) ends the list.
        Assert.Equal([4, 3, 2, 5, 1], CircleOrder());

        // changes show from the next frame: a moved one takes its new place, a re-enabled one goes after its equals
        a.SortingLayerName = "Background";
        a.SortingOrder = -5;
        _host.Step();
        Assert.Equal([1, 4, 3, 2, 5], CircleOrder());

        // Switching off and on counts as enabling anew, so circle 2 now follows circle 5, which
        // has the same layer and order.
        b.Enabled = false;
        b.Enabled = true;
        _host.Step();
        Assert.Equal([1, 4, 3, 5, 2], CircleOrder());
    }

    [Fact]
    public void Equal_keys_keep_enabling_order_in_a_long_list_with_removals()
    {
        MakeCamera();
        var all = new List<ShapeRenderer>();
        // With forty equal keys, a sort without a tie-break could reorder them, which a handful of
        // entries might not reveal.
        for (var i = 0; i < 40; i++)
        {
            all.Add(Circle(new Vector2(i, 0), order: 7));
        }

        // removals shuffle the registry's own storage; draw order must not follow it
        all[3].Enabled = false;
        all[10].SceneObject.SetActive(false);
        // Re-enabled while 10 is already out and before 20 goes, circle 3 must still end up last.
        all[3].Enabled = true;
        EngineObject.DestroyImmediate(all[20].SceneObject);

        _host.Step();

        // The untouched circles stay in creation order; 10 and 20 are gone, and 3 moves to the end
        // because it was enabled latest.
        int[] expected = [.. Enumerable.Range(0, 40).Where(i => i is not 3 and not 10 and not 20), 3];
        Assert.Equal(expected, CircleOrder());
    }

    [Fact]
    public void Culling_mask_hides_the_layers_it_leaves_out()
    {
        var cam = MakeCamera();
        // Clears only bit 5. Layer 31 is the sign bit of the int mask, so the third circle checks
        // that a negative mask value still counts as a bit set.
        cam.CullingMask = ~(1 << 5);
        Circle(new Vector2(1, 0), layer: 0);
        Circle(new Vector2(2, 0), layer: 5);
        Circle(new Vector2(3, 0), layer: 31);

        _host.Step();
        Assert.Equal([1, 3], CircleOrder());
        Assert.False(cam.SeesLayer(5));

        cam.CullingMask = 1 << 5;
        _host.Step();
        Assert.Equal([2], CircleOrder());

        cam.CullingMask = 0;
        _host.Step();
        Assert.Empty(CircleOrder());
    }

    [Fact]
    public void Disabled_inactive_or_destroyed_renderers_are_not_drawn_until_back()
    {
        MakeCamera();
        var disabled = Circle(new Vector2(1, 0));
        var inactive = Circle(new Vector2(2, 0));
        var parent = new SceneObject("parent");
        var child = Circle(new Vector2(3, 0));
        // The parent sits at the origin, so the child keeps its world x of 3 and stays
        // recognizable in the list.
        child.Transform.SetParent(parent.Transform);
        var destroyed = Circle(new Vector2(4, 0));
        Circle(new Vector2(5, 0));

        disabled.Enabled = false;
        inactive.SceneObject.SetActive(false);
        parent.SetActive(false);
        EngineObject.Destroy(destroyed.SceneObject);
        _host.Step();
        Assert.Equal([5], CircleOrder());
        // Only circle 5 is still registered: the switched-off renderers leave the registry and are
        // not merely skipped while drawing.
        Assert.Equal(1, _host.Runtime.Renderer.Registry.RendererCount);

        disabled.Enabled = true;
        inactive.SceneObject.SetActive(true);
        parent.SetActive(true);
        _host.Step();
        // Circle 5 stayed enabled and so comes first; the others follow in the order in which they
        // came back.
        Assert.Equal([5, 1, 2, 3], CircleOrder());

        // switched off by a renderer drawn before it in the same frame
        var last = Circle(new Vector2(6, 0), order: 1);
        // The probe runs before the circle with order 1 and disables it in the middle of the
        // frame. Its enabled state must therefore be checked again just before drawing, not only
        // when the list is built.
        new SceneObject("switch").AddComponent<ProbeRenderer>().OnDraw = (_, _) => last.Enabled = false;
        _host.Step();
        Assert.Equal([5, 1, 2, 3], CircleOrder());
    }

    [Fact]
    public void Cameras_draw_by_depth_each_clearing_as_its_flags_say()
    {
        // Created first but given the higher depth, so creation order alone would draw the two
        // cameras the wrong way round. Its view is shifted by one unit, which moves the circle
        // from 360 to 260.
        var front = MakeCamera("front", new Vector2(1, 0));
        front.Depth = 1;
        front.ClearFlags = CameraClearFlags.Nothing;
        var back = MakeCamera("back");
        back.Depth = -1;
        back.BackgroundColor = Color.Blue;
        Circle(Vector2.Zero);

        _host.Step();

        // the back camera clears, then both draw the same circle, each with its own view
        Assert.Equal(
            [(DrawKind.Clear, 360f), (DrawKind.Circle, 360f), (DrawKind.Circle, 260f)],
            Commands.Select(c => (c.Kind, c.Kind == DrawKind.Clear ? 360f : c.A.X)));
        Assert.Equal(Color.Blue, Commands[0].Color);

        // with no camera clearing first, the frame is still cleared once to the background
        back.ClearFlags = CameraClearFlags.Nothing;
        front.ClearFlags = CameraClearFlags.SolidColor;
        front.BackgroundColor = Color.Red;
        // The bar colour is what the frame is cleared to when the first camera to draw does not
        // clear.
        _host.Runtime.BarColor = Color.Gray;
        _host.Step();
        // The gray clear opens the frame, the back camera draws its circle on it, and only then
        // does the front camera clear to red.
        Assert.Equal([Color.Gray, Color.Red], Commands.Where(c => c.Kind == DrawKind.Clear).Select(c => c.Color));
        Assert.Equal(DrawKind.Circle, Commands[1].Kind);
    }

    [Fact]
    public void Equal_depths_draw_in_enabling_order_and_a_disabled_camera_draws_nothing()
    {
        var first = MakeCamera("first", new Vector2(1, 0));
        MakeCamera("second", new Vector2(2, 0));
        Circle(Vector2.Zero);

        _host.Step();
        // A camera moved right by 1 or 2 units shows the circle 100 or 200 pixels further left, so
        // 260 marks the first camera and 160 the second.
        Assert.Equal([260f, 160f], Commands.Where(c => c.Kind == DrawKind.Circle).Select(c => c.A.X));

        first.Enabled = false;
        _host.Step();
        Assert.Equal([160f], Commands.Where(c => c.Kind == DrawKind.Circle).Select(c => c.A.X));

        // re-enabled, it now comes after the other; switched off by something the other draws, it draws nothing
        first.Enabled = true;
        // The second camera now draws first, and its probe switches the other off before that
        // one's turn. A camera's state must be looked at again when it is about to draw.
        new SceneObject("switch").AddComponent<ProbeRenderer>().OnDraw = (_, _) => first.Enabled = false;
        _host.Step();
        Assert.Equal([160f], Commands.Where(c => c.Kind == DrawKind.Circle).Select(c => c.A.X));
    }

    [Fact]
    public void Overlays_draw_after_every_camera_in_ascending_order()
    {
        MakeCamera();
        Circle(Vector2.Zero);
        var late = new ProbeOverlay(10, Color.Red);
        var early = new ProbeOverlay(-5, Color.Blue);
        // Has the same order as the red overlay but was added later, so it must follow it.
        var tie = new ProbeOverlay(10, Color.Yellow);
        _host.Runtime.AddOverlay(late);
        _host.Runtime.AddOverlay(early);
        _host.Runtime.AddOverlay(tie);

        _host.Step();
        // The probes clear to their own colours, so they appear as extra clears after the camera's
        // black clear and the green circle.
        Assert.Equal(
            [(DrawKind.Clear, Color.Black), (DrawKind.Circle, Color.Green), (DrawKind.Clear, Color.Blue), (DrawKind.Clear, Color.Red), (DrawKind.Clear, Color.Yellow)],
            Commands.Select(c => (c.Kind, c.Color)));

        // an overlay's order is read each frame; a removed one is gone
        early.Order = 20;
        Assert.True(_host.Runtime.RemoveOverlay(late));
        // Removing an overlay a second time returns false and does not throw.
        Assert.False(_host.Runtime.RemoveOverlay(late));
        _host.Step();
        // Skips the camera's clear and the circle. Blue moved from -5 to 20 and so now comes after
        // yellow at 10.
        Assert.Equal([Color.Yellow, Color.Blue], Commands.Skip(2).Select(c => c.Color));
    }

    [Fact]
    public void Without_a_camera_the_frame_is_the_background_and_the_overlays()
    {
        // Without a camera nothing maps the circle to the screen, so only this clear and the
        // overlay remain.
        _host.Runtime.BarColor = Color.Gray;
        Circle(Vector2.Zero);
        _host.Runtime.AddOverlay(new ProbeOverlay(0, Color.Red));

        _host.Step();

        Assert.Equal([(DrawKind.Clear, Color.Gray), (DrawKind.Clear, Color.Red)], Commands.Select(c => (c.Kind, c.Color)));
    }

    [Fact]
    public void A_failing_renderer_or_overlay_is_logged_and_the_rest_still_draw()
    {
        using var log = new LogCapture();
        MakeCamera();
        new SceneObject("bad").AddComponent<ProbeRenderer>().OnDraw = (_, _) => throw new InvalidOperationException("renderer boom");
        Circle(Vector2.Zero);
        // The exception comes before the probe's own clear, so red is not recorded.
        var overlay = new ProbeOverlay(0, Color.Red) { Before = () => throw new InvalidOperationException("overlay boom") };
        _host.Runtime.AddOverlay(overlay);
        _host.Runtime.AddOverlay(new ProbeOverlay(1, Color.Blue));

        using (var dup = new LogCapture())
        {
            // Adding the same overlay twice gives a warning; the inner capture picks it up.
            _host.Runtime.AddOverlay(overlay);
            Assert.True(dup.Has(LogKind.Warning, "added already"));
        }

        _host.Step();

        Assert.True(log.Has(LogKind.Exception, "renderer boom"));
        Assert.True(log.Has(LogKind.Exception, "overlay boom"));
        Assert.Single(Commands, c => c.Kind == DrawKind.Circle);
        // Blue is the last command, so the overlay after the failing one still ran.
        Assert.Equal(Color.Blue, Commands[^1].Color);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_tagged_one_else_the_first_enabled()
    {
        // With no camera the answer is null, not an exception.
        Assert.Null(Camera.Main);

        var plain = MakeCamera("plain");
        Assert.Same(plain, Camera.Main);

        var tagged = MakeCamera("tagged");
        tagged.SceneObject.Tag = Camera.MainCameraTag;
        var tagged2 = MakeCamera("tagged2");
        tagged2.SceneObject.Tag = Camera.MainCameraTag;
        // The tag outranks age: the untagged camera is older but loses. Between two tagged ones,
        // the one enabled first wins.
        Assert.Same(tagged, Camera.Main);

        tagged.SceneObject.SetActive(false);
        Assert.Same(tagged2, Camera.Main);

        tagged2.Enabled = false;
        Assert.Same(plain, Camera.Main);

        // Destroying at once takes the camera out without a frame being stepped, so the null can
        // be checked right away.
        EngineObject.DestroyImmediate(plain.SceneObject);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Each_runtime_has_its_own_cameras_and_renderers()
    {
        MakeCamera();
        Circle(Vector2.Zero);

        // While the second host lives, Camera.Main looks at its runtime, which is empty. After it
        // is disposed the first runtime is current again, with its camera and circle intact.
        using (var other = new HeadlessHost())
        {
            Assert.Null(Camera.Main);
            other.Step();
            Assert.Equal([DrawKind.Clear], other.Graphics.Commands.Select(c => c.Kind));
        }

        _host.Step();
        Assert.NotNull(Camera.Main);
        Assert.Single(Commands, c => c.Kind == DrawKind.Circle);
    }

    [Theory]
    [InlineData(0f, 0f, 6.4f)]
    [InlineData(3.5f, -1.25f, 6.4f)]
    [InlineData(-2f, 7f, 2.5f)]
    [InlineData(100f, -40f, 20f)]
    public void Screen_to_world_inverts_world_to_screen(float camX, float camY, float size)
    {
        var cam = MakeCamera("cam", new Vector2(camX, camY));
        cam.OrthographicSize = size;
        // Includes points far outside the view, since the mapping does not clamp, and the camera's
        // own position.
        Vector2[] points = [Vector2.Zero, new(1.5f, -2.25f), new(-30f, 12f), new(camX, camY)];
        foreach (var world in points)
        {
            var back = cam.ScreenToWorld(cam.WorldToScreen(world));
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
        }

        // the view centre is the design centre and world y goes up the screen
        Assert.Equal(new Vector2(360f, 640f), cam.WorldToScreen(new Vector3(camX, camY, 5f)));
        Assert.True(cam.WorldToScreen(new Vector2(camX, camY + 1f)).Y < 640f);
        // Screen (0, 0) is the top-left corner: half a width left of the camera and half a height
        // above it. Size 20 gives a half width of 3.6 × 20 / 6.4 = 11.25.
        Assert.Equal(new Vector2(camX - (3.6f * size / 6.4f), camY + size), cam.ScreenToWorld(Vector2.Zero), new ApproxVector(1e-3f));
    }

    [Fact]
    public void Bad_camera_size_and_sorting_layer_name_are_logged_and_ignored()
    {
        using var log = new LogCapture();
        var cam = MakeCamera();
        cam.OrthographicSize = 0f;
        // NaN needs a check of its own, because a test such as "less than or equal to zero" is
        // false for it.
        cam.OrthographicSize = float.NaN;
        var r = Circle(Vector2.Zero, sortingLayer: SortingLayers.Foreground);
        r.SortingLayerName = "Nope";

        Assert.Equal(Camera.DefaultOrthographicSize, cam.OrthographicSize);
        Assert.Equal(SortingLayers.Foreground, r.SortingLayer);
        Assert.Equal("Foreground", r.SortingLayerName);
        // One error each for the zero size, the NaN size and the unknown layer name; the earlier
        // values stay in place.
        Assert.Equal(3, log.Count(LogKind.Error));
        _host.Step();
        Assert.Single(Commands, c => c.Kind == DrawKind.Circle);
    }

    [Fact]
    public void Sprite_is_sized_by_pixels_per_unit_and_scale_with_its_pivot_on_the_position()
    {
        MakeCamera();
        var texture = new Texture2D("t", 64, 32, new byte[64 * 32 * 4]);
        var obj = new SceneObject("sprite");
        obj.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        obj.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        obj.Transform.LocalRotation = 30f;
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite("s", texture, new Rect(0, 0, 64, 32), new Vector2(0.25f, 1f));
        sr.Color = Color.Red;

        _host.Step();

        var c = Assert.Single(Commands, k => k.Kind == DrawKind.Texture);
        Assert.Same(texture, c.Texture);
        // At 100 pixels per unit, scale (2, 3) turns 64 × 32 into 128 × 96. The pivot (0.25, 1)
        // lies 32 right and 96 down in that picture, and the rectangle is shifted back by as much
        // to keep it on (460, 540).
        Assert.Equal(new Rect(460f - 32f, 540f - 96f, 128f, 96f), c.Rect);
        Assert.Equal(new Vector2(32f, 96f), c.A);
        // World angles turn anticlockwise with y up, while the screen has y down, so the sign
        // changes.
        Assert.Equal(-30f, c.Rotation);
        Assert.Equal(Color.Red, c.Color);
        Assert.Equal(new Vector2(1.28f, 0.96f), sr.Size, new ApproxVector(1e-4f));
    }

    [Theory]
    [InlineData(false, false, 1f, 1f, 0f, 0f)]
    [InlineData(true, false, 1f, 1f, 100f, 0f)]
    [InlineData(false, true, 1f, 1f, 0f, 50f)]
    [InlineData(false, false, -1f, 1f, 100f, 0f)]
    [InlineData(true, false, -1f, -1f, 0f, 50f)]
    public void Flipping_or_negative_scale_keeps_the_pivot_on_the_same_point_of_the_picture(
        bool flipX, bool flipY, float sx, float sy, float originX, float originY)
    {
        MakeCamera();
        var texture = new Texture2D("t", 100, 50, new byte[100 * 50 * 4]);
        var sr = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sr.Transform.LocalScale = new Vector3(sx, sy, 1f);
        // The pivot is the picture's top-left corner, which makes a mirrored axis easy to see: the
        // origin jumps to 100 or 50.
        sr.Sprite = new Sprite("s", texture, new Rect(0, 0, 100, 50), Vector2.Zero);
        sr.FlipX = flipX;
        sr.FlipY = flipY;

        _host.Step();

        var c = Assert.Single(Commands, k => k.Kind == DrawKind.Texture);
        // A flip and a negative scale on the same axis cancel out. With FlipX and scale (-1, -1),
        // x stays at 0 and only y is mirrored, to 50.
        Assert.Equal(new Vector2(originX, originY), c.A);
        // The size stays positive when mirrored; only the position moves, by the origin.
        Assert.Equal(new Rect(360f - originX, 640f - originY, 100f, 50f), c.Rect);
    }

    [Fact]
    public void Sprite_renderer_without_a_sprite_draws_nothing()
    {
        MakeCamera();
        new SceneObject("empty").AddComponent<SpriteRenderer>();
        _host.Step();
        // The camera's clear is the only command, so a missing sprite is passed over quietly.
        Assert.Equal([DrawKind.Clear], Commands.Select(c => c.Kind));
    }

    [Fact]
    public void Rectangles_and_lines_follow_position_scale_and_rotation()
    {
        MakeCamera();
        var rect = Shape(ShapeKind.Rectangle, new Vector2(1f, 0f));
        rect.Size = new Vector2(2f, 1f);
        rect.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        var outline = Shape(ShapeKind.Rectangle, Vector2.Zero);
        outline.Filled = false;
        outline.Thickness = 0.05f;
        var line = Shape(ShapeKind.Line, new Vector2(0f, 1f));
        line.LineStart = Vector2.Zero;
        line.LineEnd = new Vector2(1f, 0f);
        line.Transform.LocalRotation = 90f;
        var ring = Shape(ShapeKind.Circle, Vector2.Zero);
        ring.Filled = false;

        _host.Step();
        // Drops the camera's clear. The four shapes share their sorting values, so they keep the
        // order in which they were made.
        var drawn = Commands.Skip(1).ToList();
        Assert.Equal([DrawKind.Rect, DrawKind.RectLines, DrawKind.Line, DrawKind.CircleLines], drawn.Select(c => c.Kind));
        // Size (2, 1) with scale (1, 2) is 200 × 200 pixels, centred on (460, 640).
        Assert.Equal(new Rect(360f, 540f, 200f, 200f), drawn[0].Rect);
        Assert.Equal(new Rect(310f, 590f, 100f, 100f), drawn[1].Rect);
        Assert.Equal(5f, drawn[1].Size, 3);
        // The line starts at the object's position (0, 1). The quarter turn points its end
        // straight up to (0, 2), which is 440 on screen.
        Assert.Equal(new Vector2(360f, 540f), drawn[2].A);
        Assert.Equal(360f, drawn[2].B.X, 3);
        Assert.Equal(440f, drawn[2].B.Y, 3);
        Assert.Equal(2f, drawn[2].Size, 3);

        // a turned rectangle is filled through the texture call and outlined by four lines through its corners
        rect.Transform.LocalRotation = 90f;
        outline.Transform.LocalRotation = 45f;
        _host.Step();
        drawn = [.. Commands.Skip(1)];
        Assert.Equal(DrawKind.Texture, drawn[0].Kind);
        Assert.Equal(-90f, drawn[0].Rotation);
        Assert.Equal(new Rect(360f, 540f, 200f, 200f), drawn[0].Rect);
        // The origin is the middle of the 200 × 200 rectangle, so the turn is about the shape's
        // centre.
        Assert.Equal(new Vector2(100f, 100f), drawn[0].A);
        Assert.Equal(Enumerable.Repeat(DrawKind.Line, 4), drawn.Skip(1).Take(4).Select(c => c.Kind));
        // Both ends of the four lines are corners of the 100-pixel square, so the start points
        // checked here lie half a diagonal, about 70.7 pixels, from its centre.
        Assert.All(drawn.Skip(1).Take(4), c => Assert.Equal(50f * MathF.Sqrt(2f), Vector2.Distance(c.A, new Vector2(360f, 640f)), 2));
    }

    [Theory]
    [InlineData(TextAlignment.Left, 360f)]
    [InlineData(TextAlignment.Center, 335f)]
    [InlineData(TextAlignment.Right, 310f)]
    public void Text_lines_are_placed_by_alignment_and_the_block_centred(TextAlignment alignment, float firstX)
    {
        MakeCamera();
        // One byte is no readable font, so widths come from the estimate and the expected
        // positions do not depend on a real font.
        var font = new Font("f", [0]);
        var tr = new SceneObject("text").AddComponent<TextRenderer>();
        tr.Font = font;
        tr.Text = "ab\nabcd";
        tr.Size = 0.5f;
        tr.Alignment = alignment;

        _host.Step();

        // the headless measure gives each character half the size: "ab" is 50 pixels, "abcd" 100
        var lines = Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal(["ab", "abcd"], lines.Select(c => c.Text));
        Assert.Equal(firstX, lines[0].A.X, 3);
        // Two lines of 50 pixels make a block 100 high. Centred on 640 it starts at 590, and the
        // second line starts at 640.
        Assert.Equal(590f, lines[0].A.Y, 3);
        Assert.Equal(640f, lines[1].A.Y, 3);
        Assert.Equal(50f, lines[0].Size, 3);
        // Each line is aligned on its own around x 360: the 100-pixel line starts there, half its
        // width before, or its full width before.
        var secondX = alignment switch { TextAlignment.Left => 360f, TextAlignment.Center => 310f, _ => 260f };
        Assert.Equal(secondX, lines[1].A.X, 3);
    }

    [Fact]
    public void Text_without_a_font_uses_the_default_and_without_one_warns_once()
    {
        using var log = new LogCapture();
        MakeCamera();
        var tr = new SceneObject("text").AddComponent<TextRenderer>();
        tr.Text = "hi";

        // Three frames without a font must give a single warning, not one per frame.
        _host.Step(3);
        Assert.DoesNotContain(Commands, c => c.Kind == DrawKind.Text);
        Assert.Equal(1, log.Count(LogKind.Warning));

        // The default is looked up when drawing, so setting it after the component was made takes
        // effect in the next frame.
        TextRenderer.DefaultFont = new Font("default", [0]);
        _host.Step();
        Assert.Equal("hi", Assert.Single(Commands, c => c.Kind == DrawKind.Text).Text);
    }

    [Theory]
    [InlineData("Transform", typeof(Transform))]
    [InlineData("Camera", typeof(Camera))]
    [InlineData("SpriteRenderer", typeof(SpriteRenderer))]
    [InlineData("ShapeRenderer", typeof(ShapeRenderer))]
    [InlineData("TextRenderer", typeof(TextRenderer))]
    public void Engine_components_resolve_by_class_name(string name, Type type)
    {
        // Registration comes before the lookup, since Resolve is handed only a name.
        EngineComponents.RegisterAll();
        Assert.Equal(type, ComponentTypes.Resolve(name));
    }

    [Fact]
    public void A_cloned_renderer_is_drawn_as_its_own()
    {
        MakeCamera();
        var original = Circle(new Vector2(1f, 0f), order: 3);
        // The copy takes over the sorting order of 3, so the tie is settled by enabling order and
        // the original draws first.
        var copy = SceneObject.Instantiate(original.SceneObject);
        copy.Transform.LocalPosition = new Vector3(2f, 0f, 0f);

        _host.Step();
        Assert.Equal([1, 2], CircleOrder());

        EngineObject.Destroy(original.SceneObject);
        _host.Step();
        _host.Step();
        Assert.Equal([2], CircleOrder());
    }

    [Fact]
    public void Steady_state_frames_allocate_nothing_while_drawing()
    {
        var cam = MakeCamera();
        // Leaves out layer 3, so the culling path runs as well. Of the 50 circles, 12 are on that
        // layer: this camera draws 38 and the second draws all 50.
        cam.CullingMask = ~(1 << 3);
        MakeCamera("second").Depth = 1;
        for (var i = 0; i < 50; i++)
        {
            // Orders fall as the circles are created and the layers are mixed, so the sort has
            // real work to do.
            var r = Circle(new Vector2(i * 0.1f, 0f), layer: i % 4, order: 50 - i);
            r.SortingLayer = i % 3;
        }

        var rect = Shape(ShapeKind.Rectangle, Vector2.Zero);
        rect.Transform.LocalRotation = 20f;
        var texture = new Texture2D("t", 4, 4, new byte[64]);
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromTexture(texture);
        var text = new SceneObject("text").AddComponent<TextRenderer>();
        text.Font = new Font("f", [0]);
        text.Text = "one\ntwo";
        _host.Runtime.AddOverlay(new ProbeOverlay(0, Color.Red));
        _host.Runtime.AddOverlay(new ProbeOverlay(-1, Color.Blue));

        var g = _host.Graphics;
        var pass = _host.Runtime.Renderer;
        // Warm-up frames let buffers grow to their final size and caches fill, so that one-time
        // allocations are not counted below.
        for (var i = 0; i < 5; i++)
        {
            Frame(g, pass);
        }

        // Counts only this thread's allocations, so other tests running in parallel do not disturb
        // the result. The frames must therefore run on the thread that reads the counter.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Frame(g, pass);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a false pass: a frame that drew nothing would allocate nothing either.
        Assert.True(g.Commands.Count >= 100);

        // Drives the device and the render pass directly rather than through a host step, so only
        // drawing is measured. It is static and so captures nothing, which would add allocations
        // of its own.
        static void Frame(HeadlessGraphicsDevice g, RenderPass pass)
        {
            g.BeginFrame(Color.Black);
            pass.Render(g, Color.Black);
            g.EndFrame();
        }
    }

    /// <summary>
    /// The z of -10 keeps the camera in front of shapes at z 0. Cameras count as enabled from the
    /// moment they are added, so call order is enabling order.
    /// </summary>
    private static Camera MakeCamera(string name = "camera", Vector2 position = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(position, -10f);
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// The renderer is registered when its component is added, before these properties are set.
    /// That works because sorting values are read when a frame is drawn.
    /// </summary>
    private static ShapeRenderer Circle(Vector2 position, float radius = 0.5f, int layer = 0, int sortingLayer = 0, int order = 0)
    {
        var r = Shape(ShapeKind.Circle, position);
        r.Radius = radius;
        r.SceneObject.Layer = layer;
        r.SortingLayer = sortingLayer;
        r.SortingOrder = order;
        r.Color = Color.Green;
        return r;
    }

    private static ShapeRenderer Shape(ShapeKind kind, Vector2 position)
    {
        var obj = new SceneObject(kind.ToString());
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var r = obj.AddComponent<ShapeRenderer>();
        r.Shape = kind;
        return r;
    }

    /// <summary>The world x of each circle drawn, in drawing order (circles sit at whole x under a camera at the origin).</summary>
    private List<int> CircleOrder() =>
        [.. Commands.Where(c => c.Kind == DrawKind.Circle).Select(c => (int)MathF.Round((c.A.X - 360f) / 100f))];
}
