/*
 * Exercises software-drawn render textures by drawing known shapes and checking single pixels or
 * pixel counts against positions worked out by hand. Content arrives in two ways: straight through
 * the context between Begin and End, or through cameras that draw scene sprites when the shared
 * headless host is stepped. ReadPixels then returns rows from the top, which At indexes, and alpha
 * serves as the sign of coverage because the cameras' background is fully clear. The helpers near
 * the end build cameras, a brush and plain pictures, kept on separate layers so that a brush
 * camera and a view camera don't draw each other's sprites.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Tests.Rendering;

/// <summary>Render textures on the headless backend, which draws them in software: brushing, keeping content,
/// read-back and alpha masks.</summary>
public sealed class RenderTextureTests : IDisposable
{
    /// <summary>
    /// A layer index, not a mask: cameras select it with 1 &lt;&lt; 8, while pictures stay on layer
    /// 0, selected by mask 1.
    /// </summary>
    private const int BrushLayer = 8;
    private static readonly Color Coat = Color.FromBytes(200, 160, 40);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so scene objects and frames
    /// start from a fresh host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // Active is static and would outlive this test's host, so it is reset before the host
        // goes.
        RenderTexture.Active = null;
        _host.Dispose();
    }

    [Theory]
    // brush centre and radius in texture pixels of a 90 x 160 texture
    [InlineData(45f, 80f, 10f)]
    [InlineData(45.5f, 80.25f, 12.5f)]
    [InlineData(0f, 0f, 40f)]
    [InlineData(90f, 80f, 30f)]
    [InlineData(45f, -5f, 40f)]
    [InlineData(45f, 80f, 500f)]
    [InlineData(300f, 300f, 20f)]
    public void A_brushed_circle_reads_back_as_the_pixels_it_covers_in_the_measured_window(float cx, float cy, float r)
    {
        const int w = 90, h = 160;
        var rt = new RenderTexture(w, h);
        var ctx = rt.Begin();
        ctx.DrawCircle(new Vector2(cx, cy), r, Color.White);
        rt.End();

        // as the scratch card measures: a readable copy, then the window that leaves half a cell at each side
        var copy = new Texture2D("copy", w, h, new byte[w * h * 4]);
        // Texture2D.ReadPixels takes no source argument; it copies from whichever render texture
        // is active.
        RenderTexture.Active = rt;
        copy.ReadPixels(new Rect(0, 0, w, h), 0, 0);
        var pixels = copy.GetPixels32();
        // Integer division gives mx = 15 and my = 26, so the window is 60 x 108 pixels, 6480 in
        // all.
        int mx = w / 3 / 2, my = h / 6;
        var counted = 0;
        var expected = 0;
        for (var y = my; y < h - my; y++)
        {
            for (var x = mx; x < w - mx; x++)
            {
                counted += pixels[(y * w) + x].A > 0 ? 1 : 0;
                // A pixel counts as covered when its centre, half a pixel in from its corner, lies
                // within the radius, edge included. The comparison below is exact, so the
                // rasteriser must follow the same rule.
                expected += Vector2.DistanceSquared(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy)) <= r * r ? 1 : 0;
            }
        }

        Assert.Equal(expected, counted);
        if (r >= 500f)
        {
            Assert.Equal((w - (2 * mx)) * (h - (2 * my)), counted);
        }
        else if (cx > r && cy > r && cx + r < w && cy + r < h)
        {
            // wholly inside: about the circle's area
            Assert.InRange(counted, MathF.PI * r * r * 0.9f, MathF.PI * r * r * 1.1f);
        }
    }

    [Theory]
    [InlineData(CameraClearFlags.Nothing, true)]
    [InlineData(CameraClearFlags.SolidColor, false)]
    public void A_cameras_texture_keeps_what_it_drew_between_frames_unless_its_flags_clear_it(CameraClearFlags flags, bool kept)
    {
        var rt = new RenderTexture(180, 320);
        var camera = Camera("brush camera", rt, flags);
        var brush = Brush();

        // At 25 texture pixels per unit around the centre (90, 160), with y pointing up in the
        // world and down in the texture, (-1, 2) lands at (65, 110) and (1, -2) at (115, 210).
        brush.Transform.LocalPosition = new Vector3(-1f, 2f, 0f);
        _host.Step();
        brush.Transform.LocalPosition = new Vector3(1f, -2f, 0f);
        _host.Step();

        // a world unit is 100 design pixels, a quarter of that in this texture
        var px = rt.ReadPixels();
        // The first dab belongs to the earlier frame, so it survives only without clearing; the
        // second is there in both cases.
        Assert.Equal(kept, px[At(180, 65, 110)].A == 255);
        Assert.Equal(255, px[At(180, 115, 210)].A);
        Assert.Equal(0, px[At(180, 90, 160)].A);
        // Drawing into a camera's texture must not show up among the host's own texture draws.
        Assert.DoesNotContain(_host.Graphics.Commands, c => c.Kind == DrawKind.Texture);

        // brushing stops: the texture holds its content with nothing drawing into it
        camera.Enabled = false;
        _host.Step(3);
        Assert.Equal(255, rt.ReadPixels()[At(180, 115, 210)].A);

        rt.Clear(Color.Clear);
        Assert.All(rt.ReadPixels(), p => Assert.Equal(0, p.A));
    }

    [Fact]
    public void Reading_back_gives_rows_from_the_top_and_copies_only_the_part_inside_both_textures()
    {
        using var log = new LogCapture();
        var rt = new RenderTexture(4, 3);
        var ctx = rt.Begin();
        ctx.DrawRect(new Rect(0, 0, 4, 1), Color.Red);
        // Row 2, column 1 of a texture 4 wide, which is index 2 * 4 + 1 = 9 below.
        ctx.DrawRect(new Rect(1, 2, 1, 1), Color.Blue);
        rt.End();

        var px = rt.ReadPixels();
        Assert.Equal(new Color32(255, 0, 0, 255), px[0]);
        Assert.Equal(new Color32(255, 0, 0, 255), px[3]);
        Assert.Equal(default, px[4]);
        Assert.Equal(new Color32(0, 0, 255, 255), px[9]);
        Assert.Equal(px[4..8], rt.ReadPixels(0, 1, 4, 1));

        // into a bigger texture at an offset
        var copy = new Texture2D("copy", 5, 5, new byte[100]);
        RenderTexture.Active = rt;
        // The offset moves source (0, 0) to (1, 2) and the blue pixel from (1, 2) to (2, 4).
        copy.ReadPixels(new Rect(0, 0, 4, 3), 1, 2);
        Assert.Equal(Color.Red, copy.GetPixel(1, 2));
        Assert.Equal(Color.Blue, copy.GetPixel(2, 4));
        Assert.Equal(0, log.Count(LogKind.Error));

        // reaching outside: logged, and the part inside lands where it belongs
        var small = new Texture2D("small", 2, 2, new byte[16]);
        // Source (1, 2) minus the rectangle's corner (1, 1) gives (0, 1), where blue must land
        // despite the clipping.
        small.ReadPixels(new Rect(1, 1, 4, 4), 0, 0);
        Assert.True(log.Has(LogKind.Error, "reaches outside"));
        Assert.Equal(Color.Blue, small.GetPixel(0, 1));
        // Columns 3 and 4 are asked of a texture 4 wide: this overload returns nothing rather than
        // a clipped part.
        Assert.Empty(rt.ReadPixels(3, 0, 2, 1));

        RenderTexture.Active = null;
        small.ReadPixels(new Rect(0, 0, 2, 2), 0, 0);
        Assert.True(log.Has(LogKind.Error, "no live active render texture"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sprite_masked_by_a_textures_alpha_shows_only_where_the_mask_is_opaque(bool invert)
    {
        var view = new RenderTexture(72, 128);
        Camera("view", view, CameraClearFlags.SolidColor, cullingMask: 1);

        // a 100 x 100 design-pixel picture in the middle of the view, masked by a left-opaque half
        var mask = new Texture2D("left half", 2, 1, [0, 0, 0, 255, 0, 0, 0, 0]);
        var sprite = Picture(Coat, 1f);
        sprite.AlphaMask = new AlphaMask(mask, invert);
        _host.Step();

        // the picture covers x 31..41 and y 59..69 of the view
        var px = view.ReadPixels();
        Assert.Equal(invert ? 0 : 255, px[At(72, 33, 64)].A);
        Assert.Equal(invert ? 255 : 0, px[At(72, 39, 64)].A);
        // Outside the picture nothing is drawn, so inverting the mask must not fill this pixel.
        Assert.Equal(0, px[At(72, 20, 64)].A);
        if (!invert)
        {
            Assert.Equal(Coat.R8, px[At(72, 33, 64)].R);
        }
    }

    [Fact]
    public void A_coat_masked_in_screen_space_by_a_brushed_texture_opens_where_it_was_brushed()
    {
        // the scratch card in small: a brush camera paints into a texture, the coat hides the view except there
        var brushed = new RenderTexture(72, 128);
        // Depth -1 against the view's 0 puts the brush camera first, so the single step below
        // already shows the opening.
        Camera("brush camera", brushed, CameraClearFlags.Nothing, cullingMask: 1 << BrushLayer, depth: -1);
        var view = new RenderTexture(72, 128);
        Camera("view", view, CameraClearFlags.SolidColor, cullingMask: 1);
        // Twenty units are 200 pixels here, enough to cover the whole 72 x 128 view.
        var coat = Picture(Coat, 20f);
        // In screen space the dab at (46, 64) opens the same pixel of the view. Stretched over the
        // 200-pixel coat instead, it would open near x = 64.
        coat.AlphaMask = new AlphaMask(brushed, Invert: true, ScreenSpace: true);
        var brush = Brush();
        brush.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        _host.Step();

        var px = view.ReadPixels();
        Assert.Equal(0, px[At(72, 46, 64)].A);
        Assert.Equal(255, px[At(72, 20, 64)].A);
        Assert.Equal(Coat.G8, px[At(72, 20, 64)].G);
    }

    [Fact]
    public void A_ui_picture_is_masked_over_the_place_it_is_drawn()
    {
        var loader = new GLoader { texture = Solid(Coat), fill = FillType.ScaleFree };
        loader.SetSize(40f, 20f);
        loader.alphaMask = new AlphaMask(new Texture2D("top half", 1, 2, [0, 0, 0, 255, 0, 0, 0, 0]));
        var rt = new RenderTexture(60, 40);
        var ctx = rt.Begin();
        loader.SetXY(10f, 10f);
        // The loader covers x 10..50 and y 10..30, so the mask's halves meet at y = 20; the
        // samples at rows 19 and 21 sit on either side.
        loader.DrawSelf(ctx, Matrix3x2.Identity, 1f, false);
        rt.End();

        var px = rt.ReadPixels();
        Assert.Equal(255, px[At(60, 12, 12)].A);
        Assert.Equal(255, px[At(60, 48, 19)].A);
        Assert.Equal(0, px[At(60, 12, 21)].A);
        Assert.Equal(0, px[At(60, 5, 12)].A);
    }

    [Fact]
    public void A_see_through_mesh_covers_its_quad_once_seams_included()
    {
        var rt = new RenderTexture(16, 16);
        var ctx = rt.Begin();
        Vector2[] quad = [new(2f, 2f), new(10f, 2f), new(10f, 10f), new(2f, 10f)];
        // The two triangles share the diagonal from corner 0 to corner 2, which runs through pixel
        // centres. Drawn twice, those pixels would blend to about 191 instead of 128; skipped, the
        // count would fall below 8 * 8 = 64.
        ctx.DrawMesh(Solid(Color.White), quad, [], [], [0, 1, 2, 0, 2, 3], Color.White.WithAlpha(0.5f), Color.Clear, 0f);
        rt.End();

        var px = rt.ReadPixels();
        Assert.Equal(64, px.Count(p => p.A > 0));
        Assert.All(px.Where(p => p.A > 0), p => Assert.Equal(128, p.A));
    }

    [Fact]
    public void Misuse_is_refused_and_a_texture_left_open_is_ended_at_the_frame()
    {
        using var log = new LogCapture();
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(0, 10));
        var a = new RenderTexture(8, 8);
        var b = new RenderTexture(8, 8);
        a.Begin();
        // One texture may be open at a time, and reopening the same one is refused as well.
        Assert.Throws<InvalidOperationException>(() => b.Begin());
        Assert.Throws<InvalidOperationException>(() => a.Begin());

        _host.Step();
        Assert.True(log.Has(LogKind.Error, "still being drawn into"));
        Assert.False(a.IsDrawing);
        // Both textures must open again, showing that the forced end released the drawing state.
        a.Begin();
        a.End();
        b.Begin().Clear(Color.Red);
        b.End();
        Assert.Equal(255, b.ReadPixels()[0].R);

        EngineObject.DestroyImmediate(b);
        Assert.False(b.IsCreated);
        Assert.Throws<ObjectDisposedException>(() => b.Begin());
    }

    private static int At(int width, int x, int y) => (y * width) + x;

    private static Camera Camera(string name, RenderTexture target, CameraClearFlags flags, int cullingMask = 1 << BrushLayer, float depth = 0f)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.ClearFlags = flags;
        camera.BackgroundColor = Color.Clear;
        camera.CullingMask = cullingMask;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>A round brush 0.32 world units across, on the brush layer.</summary>
    private static SpriteRenderer Brush()
    {
        const int size = 32;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Only alpha is written, so the brush is black and tests look for it by alpha
                // alone.
                var inside = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) <= size / 2f;
                rgba[(((y * size) + x) * 4) + 3] = inside ? (byte)255 : (byte)0;
            }
        }

        var obj = new SceneObject("brush") { Layer = BrushLayer };
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.FromTexture(new Texture2D("brush", size, size, rgba));
        return r;
    }

    /// <summary>A square picture one world unit across times <paramref name="scale"/>, at the world origin on layer 0.</summary>
    private static SpriteRenderer Picture(Color color, float scale)
    {
        var obj = new SceneObject("picture");
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = obj.AddComponent<SpriteRenderer>();
        // Four texels at 4 pixels per unit make the picture one unit wide before scaling.
        r.Sprite = Sprite.FromTexture(Solid(color), pixelsPerUnit: 4f);
        return r;
    }

    private static Texture2D Solid(Color color)
    {
        var rgba = new byte[4 * 4 * 4];
        for (var i = 0; i < 16; i++)
        {
            (rgba[i * 4], rgba[(i * 4) + 1], rgba[(i * 4) + 2], rgba[(i * 4) + 3]) = (color.R8, color.G8, color.B8, color.A8);
        }

        return new Texture2D("solid", 4, 4, rgba);
    }
}
