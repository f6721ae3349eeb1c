/*
 * Runs the window backend on a display and compares saved screenshots with expected colours. One
 * test opens a 600 by 600 window and takes it through scenes in order: the basic overlay, the UI
 * sample, render textures, glyphs, meshes and finally a test screen in a resized window. Scenes
 * are drawn by small overlays or scene objects, Shoot steps the runtime and reads the picture
 * back, and the helpers map design coordinates to window pixels before they look. A separate test
 * checks the key map without a window.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using StbImageSharp;
using Xunit.Abstractions;
using Font = FruitMerge.Engine.Rendering.Font;

namespace FruitMerge.Engine.Tests.Backends;

/// <summary>
/// The window backend on a real (virtual) display. The window library allows one window per process, used from
/// the thread that opened it, so everything that needs the window runs in one test. Without a display
/// (DISPLAY unset) that test returns at once and says so in its output: xunit 2 has no skip at run time.
/// </summary>
public sealed class RaylibBackendTests(ITestOutputHelper output)
{
    /// <summary>
    /// Pixel checks tell areas apart by these colours. Dark pixels are counted by red and green
    /// both below 80, which TextColor meets but so does Bar with 40 and 70, so a counted area must
    /// stay within the design area.
    /// </summary>
    private static readonly Color Bar = Color.FromBytes(40, 70, 160);
    private static readonly Color ClearColor = Color.FromBytes(230, 200, 40);
    private static readonly Color CircleColor = Color.FromBytes(200, 30, 60);
    private static readonly Color ClipColor = Color.FromBytes(20, 180, 90);
    private static readonly Color TextColor = Color.FromBytes(10, 10, 10);
    private static readonly Vector2 CircleCenter = new(360f, 400f);
    private static readonly Rect ClipArea = new(100f, 900f, 200f, 200f);
    private static readonly Rect TextArea = new(20f, 1150f, 680f, 120f);

    [Fact]
    public void EveryEngineKeyHasItsOwnWindowKey()
    {
        // None is left out because it stands for no key. The first loop finds engine keys without
        // a window key; comparing the counts and the distinct values then finds two engine keys
        // that share one.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        foreach (var key in keys)
        {
            Assert.NotEqual(Raylib_cs.KeyboardKey.Null, RaylibKeyMap.ToRaylib(key));
        }

        var mapped = new List<Raylib_cs.KeyboardKey>();
        foreach (var (_, rk) in RaylibKeyMap.All)
        {
            mapped.Add(rk);
        }

        Assert.Equal(keys.Count, mapped.Count);
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        Assert.Equal(Raylib_cs.KeyboardKey.Escape, RaylibKeyMap.ToRaylib(Key.Escape));
        Assert.Equal(Raylib_cs.KeyboardKey.Enter, RaylibKeyMap.ToRaylib(Key.Return));
        Assert.Equal(Raylib_cs.KeyboardKey.Q, RaylibKeyMap.ToRaylib(Key.Q));
        Assert.Equal(Raylib_cs.KeyboardKey.Seven, RaylibKeyMap.ToRaylib(Key.Alpha7));
        Assert.Equal(Raylib_cs.KeyboardKey.F12, RaylibKeyMap.ToRaylib(Key.F12));
    }

    /// <summary>
    /// The order of the scenes matters. They share one backend, and the scene overlay stays
    /// registered until the meshes. The first runtime is closed before ShootTestScreen builds
    /// another on the same backend, and the last screenshot is asked of the backend directly, with
    /// no runtime left.
    /// </summary>
    [Fact]
    public void DrawsLetterboxedIntoTheWindowAndSavesWhatIsOnScreen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("no display (DISPLAY unset): the window backend was not tried; run under xvfb-run");
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-raylib-" + Guid.NewGuid().ToString("N"));
        using var log = new LogCapture();
        try
        {
            // a square window is wider than the design aspect: bars left and right
            using var backend = new RaylibBackend(600, 600, "FruitMerge test", withAudio: false);
            Assert.Equal("Raylib", backend.Name);
            Assert.Equal(GraphicsDeviceKind.OpenGLWindow, backend.Graphics.Kind);
            Assert.Equal(600, backend.Graphics.ScreenWidth);
            Assert.Equal(600, backend.Graphics.ScreenHeight);
            Assert.False(backend.CloseRequested);

            var font = new Font("OpenSans", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "OpenSans-Regular.ttf")));
            // Four bytes are no font. The backend must still return a RaylibFont, marked as not
            // loaded, and log the font's name instead of throwing.
            var bad = backend.Graphics.CreateFont([1, 2, 3, 4], "Broken");
            Assert.False(((RaylibFont)bad).IsLoaded);
            Assert.True(log.Has(LogKind.Error, "Broken"));

            using (var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder }))
            {
                runtime.BarColor = Bar;
                var overlay = new SceneOverlay(font);
                runtime.AddOverlay(overlay);
                // The design is 720 by 1280, so in 600 by 600 the height decides: 600 / 1280 is
                // about 0.47 window pixels to a design pixel. The picture is then about 337 wide,
                // with a bar of some 131 on either side.
                var fit = DisplayFit.Compute(600, 600);

                var first = Shoot(runtime, backend, Path.Combine(folder, "full.png"));
                Assert.Equal(1f, backend.GraphicsDevice.RenderScale);
                Assert.Equal((720, 1280), (backend.GraphicsDevice.TargetWidth, backend.GraphicsDevice.TargetHeight));
                AssertScene(first, fit);
                // The overlay measures its text while drawing, so the size is there only after the
                // first shot. The height equals the font size asked for, 120.
                Assert.True(overlay.TextSize.X > 100f, $"text measured {overlay.TextSize}");
                Assert.Equal(120f, overlay.TextSize.Y);

                // the reduced mode renders fewer pixels; the picture stays where it was
                backend.Graphics.RenderScale = 0.5f;
                var reduced = Shoot(runtime, backend, Path.Combine(folder, "reduced.png"));
                Assert.Equal((360, 640), (backend.GraphicsDevice.TargetWidth, backend.GraphicsDevice.TargetHeight));
                AssertScene(reduced, fit);

                // the pointer arrives in design pixels
                var screen = fit.DesignToScreen(CircleCenter);
                // The mouse is set in whole window pixels, and one of them covers about 2.1 design
                // pixels. Cutting off the fraction therefore moves the point by less than the 3
                // allowed.
                Raylib_cs.Raylib.SetMousePosition((int)screen.X, (int)screen.Y);
                runtime.Step(1f / 60f);
                runtime.Step(1f / 60f);
                Assert.InRange(runtime.Input.PointerPosition.X, CircleCenter.X - 3f, CircleCenter.X + 3f);
                Assert.InRange(runtime.Input.PointerPosition.Y, CircleCenter.Y - 3f, CircleCenter.Y + 3f);

                // the system clipboard through the window, read back by the engine's clipboard
                Clipboard.SetText("copié 12 🍉");
                Assert.Equal("copié 12 🍉", backend.Clipboard.GetText());
                Assert.Equal("copié 12 🍉", Clipboard.GetText());

                // Back to full size, since the scale stays with the backend and would lower the
                // resolution of the next scenes.
                backend.Graphics.RenderScale = 1f;
                ShootSampleScreen(runtime, backend, fit, Path.Combine(folder, "ui.png"));
                CheckRenderTextures(runtime, backend, fit, Path.Combine(folder, "textures.png"));
                ShootGlyphs(runtime, backend, fit, Path.Combine(folder, "glyphs.png"));

                // The overlay fills the whole picture with ClearColor when it draws, so it has to
                // go before a scene whose background comes from a camera.
                runtime.RemoveOverlay(overlay);
                ShootMeshes(runtime, backend, fit, Path.Combine(folder, "meshes.png"));

                EngineObject.DestroyImmediate(font);
            }

            ShootTestScreen(backend, log, Path.Combine(folder, "screen"));

            // a screenshot that cannot be written reports failure and the frame goes on
            bool? result = null;
            // The first shot has made full.png a file, so it cannot serve as a folder and the save
            // must fail.
            backend.Graphics.RequestScreenshot(Path.Combine(folder, "full.png", "inside-a-file.png"), ok => result = ok);
            backend.Graphics.BeginFrame(Bar);
            backend.Graphics.EndFrame();
            // Assert.False also fails on null, so this proves that the callback has run by the end
            // of the frame, not just that it did not report success.
            Assert.False(result);
            Assert.True(log.Has(LogKind.Error, "[Screenshot]"));
        }
        finally
        {
            // The window is closed by now, because the backend belongs to the try block. The
            // folder may be missing if the test failed before anything was written.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static ImageResult Shoot(EngineRuntime runtime, RaylibBackend backend, string path) =>
        Shoot(runtime, backend, path, 600, 600);

    /// <summary>
    /// Three steps let the scene settle before the request. The callback must not run at the
    /// request but during the next step, hence the null check between them. The saved picture has
    /// the window's size whatever the render scale, and is decoded to four bytes a pixel, which the
    /// index arithmetic in the helpers relies on.
    /// </summary>
    private static ImageResult Shoot(EngineRuntime runtime, RaylibBackend backend, string path, int width, int height)
    {
        for (var i = 0; i < 3; i++)
        {
            runtime.Step(1f / 60f);
        }

        bool? saved = null;
        backend.Graphics.RequestScreenshot(path, ok => saved = ok);
        Assert.Null(saved);
        runtime.Step(1f / 60f);
        Assert.True(saved);
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        return image;
    }

    /// <summary>The UI sample screen through the stage: its title's ink, a picture's own colour, and a list row cut at the list's edge.</summary>
    private static void ShootSampleScreen(EngineRuntime runtime, RaylibBackend backend, DisplayFit fit, string path)
    {
        // The harness steps through this callback, so its frames run on the real window's runtime
        // at a sixtieth of a second each.
        using var ui = new FruitMerge.Engine.TestSupport.UiHarness(runtime, n =>
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        });
        ui.AddPackage("UI/Sample");
        ui.RegisterFont("round", "Fonts/Comfortaa-Bold");
        ui.Open("Sample", "com_main", fullScreen: true);
        var image = Shoot(runtime, backend, path);

        var title = new Rect(190f, 150f, 200f, 40f);
        var ink = 0;
        var from = fit.DesignToScreen(title.Position);
        var to = fit.DesignToScreen(new Vector2(title.Right, title.Bottom));
        for (var y = (int)from.Y; y < (int)to.Y; y++)
        {
            for (var x = (int)from.X; x < (int)to.X; x++)
            {
                var i = ((y * image.Width) + x) * 4;
                // Blue above 60 with red below 80 picks out the title's ink from what surrounds
                // it. The limit of 30 pixels is low, as it only has to show that text was drawn at
                // all.
                if (image.Data[i + 2] > 60 && image.Data[i] < 80)
                {
                    ink++;
                }
            }
        }

        Assert.True(ink > 30, $"only {ink} pixels of the title's ink");

        var atlas = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "UI", "Sample", "atlas.png")), ColorComponents.RedGreenBlueAlpha);
        // The expected colour is read from the atlas itself at pixel (8, 8), so the check follows
        // the artwork if its colour changes.
        var red = Color.FromBytes(atlas.Data[((8 * atlas.Width) + 8) * 4], atlas.Data[(((8 * atlas.Width) + 8) * 4) + 1], atlas.Data[(((8 * atlas.Width) + 8) * 4) + 2]);
        AssertPixel(image, fit.DesignToScreen(new Vector2(580f, 820f)), red, "the red badge's picture");

        // the list (210, 1000, 300 × 200) shows its second row and cuts the third, which starts at 1200
        AssertPixel(image, fit.DesignToScreen(new Vector2(360f, 1150f)), Color.FromBytes(0xEE, 0x96, 0x4B), "second list row");
        AssertPixel(image, fit.DesignToScreen(new Vector2(360f, 1240f)), Color.FromBytes(0x20, 0x24, 0x2C), "third list row, clipped");
    }

    /// <summary>The test screen in a window of the design's shape, kept as a picture for people to look at (and copied
    /// into FRUITMERGE_SCREEN_DIR when that is set). Checked loosely: what the hosted skeleton and sparkles add to the
    /// window and that the counter in front hides them, ink in every font's line and no glyph drawn as a box, a
    /// masked picture kept inside its circle only, and a flung list still moving after the finger let go.</summary>
    private void ShootTestScreen(RaylibBackend backend, LogCapture log, string folder)
    {
        // 540 by 960 has the design's own proportions at 0.75 of its size, so there are no bars
        // and an area on screen has 0.75 × 0.75 of its design pixels.
        const int width = 540;
        const int height = 960;
        backend.SetWindow("FruitMerge test screen", width, height);
        // The runtime sees the pointer through the wrapper, which plays back queued positions,
        // while drawing and screenshots still reach the real backend.
        var scripted = new ScriptedPointerBackend(backend);
        using var runtime = new EngineRuntime(scripted, new EngineOptions { DataFolder = folder });
        using var ui = new FruitMerge.Engine.TestSupport.UiHarness(runtime, n =>
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        });
        var screen = TestScreen.Build(ui);
        var fit = DisplayFit.Compute(width, height);
        var path = Path.Combine(folder, "test-screen.png");
        ui.Step(12);
        Assert.Equal((width, height), (backend.Graphics.ScreenWidth, backend.Graphics.ScreenHeight));

        screen.Holder.visible = false;
        // Taken with the skeleton hidden and before the list is flung, so that comparing it with
        // the later shot shows both the skeleton and the moved rows.
        var without = Shoot(runtime, backend, path, width, height);
        screen.Holder.visible = true;

        // a finger flings the list up and lets go while moving
        var pane = screen.List.scrollPane;
        var finger = new Vector2(TestScreen.ListArea.Center.X, TestScreen.ListArea.Bottom - 30f);
        for (var i = 0; i < 5; i++)
        {
            // The finger goes down 30 pixels above the list's end and moves 60 up per queued
            // position. The release comes a further 60 on, so the finger never rests before it
            // lets go and the list keeps its speed.
            scripted.Queue(finger - new Vector2(0f, 60f * i), held: true);
        }

        scripted.Queue(finger - new Vector2(0f, 300f), held: false);
        while (scripted.Scripted)
        {
            runtime.Step(1f / 60f);
        }

        // Read as soon as the script has run out. Shoot then runs four more frames without a
        // finger, in which the list must glide over 20 pixels by itself.
        var released = pane.posY;
        var image = Shoot(runtime, backend, path, width, height);
        output.WriteLine($"test screen: {path}");
        // The pattern takes neither an unset nor an empty variable, so the copy is made only when
        // a folder is named.
        if (Environment.GetEnvironmentVariable("FRUITMERGE_SCREEN_DIR") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(path, Path.Combine(keep, "test-screen.png"), overwrite: true);
            output.WriteLine($"copied to {keep}");
        }

        Assert.True(pane.posY > released + 20f, $"the list glided from {released} to {pane.posY} after the release");
        Assert.True(Changed(without, image, fit, TestScreen.ListArea) > 1000, "the list's rows moved on screen");

        var skeletonArea = TestScreen.SkeletonArea;
        // The area in design pixels times 0.75 twice is its size on screen, and 15 percent of that
        // has to change.
        Assert.True(Changed(without, image, fit, skeletonArea) > skeletonArea.Width * skeletonArea.Height * 0.75f * 0.75f * 0.15f, "the skeleton shows in the window");
        Assert.True(Changed(without, image, fit, TestScreen.SparkleArea) > 20, "sparkles fly beside it");
        var counter = TestScreen.CounterArea;
        // Drawn in by 8 design pixels on all sides, so that changes along the counter's rim are
        // not counted. Inside, fewer than 10 pixels may differ between the shots with and without
        // the skeleton.
        var inside = new Rect(counter.X + 8f, counter.Y + 8f, counter.Width - 16f, counter.Height - 16f);
        Assert.True(Changed(without, image, fit, inside) < 10, "the counter in front hides the skeleton's feet");

        for (var i = 0; i < FruitMerge.Engine.UI.ShippedFonts.Aliases.Count; i++)
        {
            var line = TestScreen.TextLine(i);
            // A tolerance of 60 per channel also takes in pixels near the ink's colour, such as
            // the softened edges of glyphs.
            var ink = Count(image, fit, line, p => Near(p, TestScreen.Ink, 60));
            Assert.True(ink > 400, $"{FruitMerge.Engine.UI.ShippedFonts.Aliases[i].Alias}: only {ink} pixels of ink");
        }

        // The log has been collecting since the whole test began, so such a warning from an
        // earlier scene would fail here too.
        Assert.False(log.Has(LogKind.Warning, "drawn as a box"), "a glyph of the screen is missing");

        var mask = TestScreen.MaskArea;
        var centre = new Rect(mask.Center.X - 60f, mask.Center.Y - 60f, 120f, 120f);
        // The square reaches 60 pixels from the mask's centre and must show no background at all,
        // which means that the picture fills the circle there.
        Assert.Equal(0, Count(image, fit, centre, p => Near(p, TestScreen.Background, 12)));
        foreach (var corner in new[] { mask.Position, new Vector2(mask.Right - 30f, mask.Y), new Vector2(mask.X, mask.Bottom - 30f), new Vector2(mask.Right - 30f, mask.Bottom - 30f) })
        {
            var area = new Rect(corner.X, corner.Y, 30f, 30f);
            // A corner of 30 design pixels is about 22 on screen, some 500 pixels, of which over
            // 150 must be plain background.
            Assert.True(Count(image, fit, area, p => Near(p, TestScreen.Background, 12)) > 150, $"the masked picture is cut away at {corner}");
        }
    }

    /// <summary>
    /// Counts pixels whose red, green and blue differences add up to more than 60. One index serves
    /// both pictures, so they must have the same size.
    /// </summary>
    private static int Changed(ImageResult a, ImageResult b, DisplayFit fit, Rect area) =>
        Count(a, fit, area, (x, y) =>
        {
            var i = ((y * a.Width) + x) * 4;
            return Math.Abs(a.Data[i] - b.Data[i]) + Math.Abs(a.Data[i + 1] - b.Data[i + 1]) + Math.Abs(a.Data[i + 2] - b.Data[i + 2]) > 60;
        });

    private static int Count(ImageResult image, DisplayFit fit, Rect area, Func<Color, bool> match) =>
        Count(image, fit, area, (x, y) =>
        {
            var i = ((y * image.Width) + x) * 4;
            return match(Color.FromBytes(image.Data[i], image.Data[i + 1], image.Data[i + 2]));
        });

    /// <summary>
    /// The other overload and Changed end up here. The area is given in design pixels and turned
    /// into window pixels, with the right and bottom ends left out; match gets window coordinates.
    /// The area must lie within the picture, since the matchers index its bytes directly.
    /// </summary>
    private static int Count(ImageResult image, DisplayFit fit, Rect area, Func<int, int, bool> match)
    {
        var found = 0;
        var from = fit.DesignToScreen(area.Position);
        var to = fit.DesignToScreen(new Vector2(area.Right, area.Bottom));
        for (var y = (int)from.Y; y < (int)to.Y; y++)
        {
            for (var x = (int)from.X; x < (int)to.X; x++)
            {
                if (match(x, y))
                {
                    found++;
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Compares channel by channel with the limit included, unlike Changed, which adds the three
    /// differences up.
    /// </summary>
    private static bool Near(Color got, Color expected, int within) =>
        Math.Abs(got.R8 - expected.R8) <= within && Math.Abs(got.G8 - expected.G8) <= within && Math.Abs(got.B8 - expected.B8) <= within;

    /// <summary>A filled quad, a plain one, a triangle given the other way round and a checkerboard drawn at
    /// its smaller mipmap level.</summary>
    private static void ShootMeshes(EngineRuntime runtime, RaylibBackend backend, DisplayFit fit, string path)
    {
        // The checks below follow from 100 design pixels a unit, with the origin at (360, 640) and
        // y up: the quad at (-2, 3) is centred on 360 - 200 = 160 and 640 - 300 = 340.
        var camera = new SceneObject("camera") { Transform = { LocalPosition = new Vector3(0f, 0f, -10f) } }.AddComponent<Camera>();
        camera.BackgroundColor = ClearColor;
        var green = new Texture2D("green", 4, 4, [.. Enumerable.Repeat<byte[]>([30, 160, 60, 255], 16).SelectMany(p => p)]);
        var material = new Material("plain");
        material.SetTexture("_MainTex", green);

        var filled = Quad(new Vector2(-2f, 3f), material);
        var block = new MaterialPropertyBlock();
        block.SetColor("_FillColor", CircleColor);
        // A full phase replaces the texture's green with the fill colour. The next quad uses the
        // same material and must stay green, which shows that the block belongs to one renderer.
        block.SetFloat("_FillPhase", 1f);
        filled.SetPropertyBlock(block);
        Quad(new Vector2(0f, 3f), material);

        var triangle = new SceneObject("triangle");
        // Left, top, right is clockwise with y up, so the triangle would vanish if faces turned
        // that way were culled. It has no material and gets its colour from the vertices.
        triangle.AddComponent<MeshFilter>().Mesh = new Mesh
        {
            Vertices = [new(1.5f, 2.5f, 0f), new(2f, 3.5f, 0f), new(2.5f, 2.5f, 0f)],
            Colors = [ClipColor, ClipColor, ClipColor],
            Triangles = [0, 1, 2],
        };
        triangle.AddComponent<MeshRenderer>();

        byte[] black = [0, 0, 0, 255];
        byte[] white = [255, 255, 255, 255];
        // Level 1 of a 2 by 2 texture is a single pixel, the mean of two black and two white ones,
        // about 128. At full size the sampled point would be black or white instead.
        var checker = new Texture2D("checker", 2, 2, [.. black, .. white, .. white, .. black]) { RequestedMipmapLevel = 1 };
        var board = new SceneObject("board") { Transform = { LocalPosition = new Vector3(0f, -2f, 0f) } }.AddComponent<SpriteRenderer>();
        board.Sprite = Sprite.FromTexture(checker, pixelsPerUnit: 1f);

        var image = Shoot(runtime, backend, path);
        AssertPixel(image, fit.DesignToScreen(new Vector2(160f, 340f)), CircleColor, "filled quad");
        AssertPixel(image, fit.DesignToScreen(new Vector2(360f, 340f)), Color.FromBytes(30, 160, 60), "plain quad");
        AssertPixel(image, fit.DesignToScreen(new Vector2(560f, 357f)), ClipColor, "triangle given clockwise");
        AssertPixel(image, fit.DesignToScreen(new Vector2(300f, 780f)), Color.FromBytes(128, 128, 128), "checkerboard at its 1 x 1 level");

        EngineObject.DestroyImmediate(camera.SceneObject);

        // The side of 1.5 units leaves half a unit between quads placed two apart, so one cannot
        // cover another's sample point.
        static MeshRenderer Quad(Vector2 at, Material material)
        {
            var obj = new SceneObject("quad") { Transform = { LocalPosition = new Vector3(at, 0f) } };
            obj.AddComponent<MeshFilter>().Mesh = Mesh.CreateQuad(1.5f, 1.5f);
            var r = obj.AddComponent<MeshRenderer>();
            r.Material = material;
            return r;
        }
    }

    /// <summary>Render textures on the GPU: drawn in and out of a frame, kept, read back top-down, drawn and used as masks on screen.</summary>
    private static void CheckRenderTextures(EngineRuntime runtime, RaylibBackend backend, DisplayFit fit, string path)
    {
        // outside a frame: red top rows and a blue circle
        var rt = new RenderTexture("painted", 64, 32);
        var ctx = rt.Begin();
        ctx.DrawRect(new Rect(0, 0, 64, 8), CircleColor);
        ctx.DrawCircle(new Vector2(40f, 20f), 8f, Color.Blue);
        rt.End();
        var px = rt.ReadPixels();
        // Pixels are indexed by row times width plus column from the top. Row 3 lies in the red
        // band of rows 0 to 7; row 31 was never drawn on and must be clear.
        Assert.Equal(new Color32(CircleColor.R8, CircleColor.G8, CircleColor.B8, 255), px[(3 * 64) + 10]);
        Assert.Equal(0, px[(31 * 64) + 2].A);
        var circle = px.Count(p => p.B > 200 && p.A > 0);
        // A circle of radius 8 covers π × 64, about 201 pixels, and a tenth either way is allowed
        // for its edge. It spans rows 12 to 28 and so does not touch the red band, whose blue of
        // 60 is not counted anyway.
        Assert.InRange(circle, MathF.PI * 64f * 0.9f, MathF.PI * 64f * 1.1f);

        // inside frames: a camera brushes a circle into its own texture, which keeps it; the screen is unharmed
        var brushed = new RenderTexture("brushed", 72, 128);
        var camera = new SceneObject("brush camera").AddComponent<Camera>();
        camera.TargetTexture = brushed;
        // Without clearing, what earlier frames painted stays in the texture, which the two brush
        // positions below depend on.
        camera.ClearFlags = CameraClearFlags.Nothing;
        var brush = new SceneObject("brush").AddComponent<ShapeRenderer>();
        brush.Radius = 0.5f;
        brush.Color = Color.White;
        var mask = new Texture2D("left half", 2, 1, [0, 0, 0, 255, 0, 0, 0, 0]);
        var white = new Texture2D("white", 2, 2, [.. Enumerable.Repeat((byte)255, 16)]);
        var overlay = new TextureOverlay(rt, white, mask);
        runtime.AddOverlay(overlay);
        // Only the frames matter here, not the picture: they paint the brush at the origin before
        // it moves.
        Shoot(runtime, backend, path);
        brush.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        var image = Shoot(runtime, backend, path);
        var brushedPx = brushed.ReadPixels();
        // The texture is a tenth of the design's size, so a unit is 10 pixels and the origin is at
        // (36, 64). The brush moved by (2, 3) lands at 36 + 20 = 56 and 64 - 30 = 34, and the
        // first spot must still be there.
        Assert.Equal(255, brushedPx[(64 * 72) + 36].A);
        Assert.Equal(255, brushedPx[(34 * 72) + 56].A);
        Assert.Equal(0, brushedPx[(64 * 72) + 10].A);
        AssertScene(image, fit);

        // a render texture drawn on screen stands the right way up, and masks the right way up
        AssertPixel(image, fit.DesignToScreen(new Vector2(520f, 104f)), CircleColor, "painted texture, top rows");
        AssertPixel(image, fit.DesignToScreen(new Vector2(520f, 150f)), ClearColor, "painted texture, bottom left");
        AssertPixel(image, fit.DesignToScreen(new Vector2(520f, 304f)), Color.White, "white masked by the painted rows");
        AssertPixel(image, fit.DesignToScreen(new Vector2(520f, 350f)), ClearColor, "white masked out below them");
        AssertPixel(image, fit.DesignToScreen(new Vector2(510f, 530f)), ClearColor, "white under the inverted mask's opaque half");
        AssertPixel(image, fit.DesignToScreen(new Vector2(550f, 530f)), Color.White, "white under the inverted mask's clear half");

        // a masked picture drawn into a texture reads back as masked
        var masked = new RenderTexture("masked", 32, 32);
        masked.Begin().DrawTexture(white, new Rect(0, 0, 2, 2), new Rect(0, 0, 32, 32), Vector2.Zero, 0f, Color.White, new AlphaMask(mask));
        masked.End();
        var m = masked.ReadPixels();
        // The mask's two pixels are stretched over the 32 columns: column 4 is under the opaque
        // one, column 28 under the clear one.
        Assert.Equal(255, m[(16 * 32) + 4].A);
        Assert.Equal(0, m[(16 * 32) + 28].A);

        // each blend mode over an opaque (0.5, 0.5, 1), as the software target blends it
        var half = new Color(1f, 0.5f, 0f, 0.5f);
        // Additive adds the colour times its alpha: green is 0.5 × 0.5 + 0.5 = 0.75, about 192.
        // Multiply takes the product, 0.5 × 0.5 = 0.25 or 64, with alpha at 1. Premultiplied adds
        // the colour as it is to the backdrop times 1 - 0.5, so blue is 0.5 or 128. Opaque ignores
        // the backdrop and the alpha. Two steps of rounding are allowed.
        foreach (var (mode, src, expected) in new[]
        {
            (BlendMode.Additive, half, (255, 192, 255)),
            (BlendMode.Multiply, half with { A = 1f }, (128, 64, 0)),
            (BlendMode.Premultiplied, half, (255, 192, 128)),
            (BlendMode.Opaque, half, (255, 128, 0)),
        })
        {
            var blended = new RenderTexture("blended", 8, 8);
            var b = blended.Begin();
            b.Clear(new Color(0.5f, 0.5f, 1f));
            b.BlendMode = mode;
            b.DrawRect(new Rect(0, 0, 8, 8), src);
            blended.End();
            var p = blended.ReadPixels()[(4 * 8) + 4];
            Assert.True(Math.Abs(p.R - expected.Item1) <= 2 && Math.Abs(p.G - expected.Item2) <= 2 && Math.Abs(p.B - expected.Item3) <= 2, $"{mode}: {p}");
        }

        // Overlay, camera and brush would otherwise go on drawing in the scenes that follow on the
        // same runtime.
        runtime.RemoveOverlay(overlay);
        EngineObject.DestroyImmediate(camera.SceneObject);
        EngineObject.DestroyImmediate(brush.SceneObject);
    }

    /// <summary>Chinese text from the fallback font and turned Latin text, and new glyphs copied into the page
    /// texture already made instead of a new one.</summary>
    private static void ShootGlyphs(EngineRuntime runtime, RaylibBackend backend, DisplayFit fit, string path)
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "content", "Fonts");
        var cjk = new Font("cjk", File.ReadAllBytes(Path.Combine(fonts, "DroidSansFallback.ttf")));
        // The round font passes characters it lacks to the fallback, so the Chinese text is drawn
        // from glyphs of cjk, whose pages are examined below.
        var round = new Font("round", File.ReadAllBytes(Path.Combine(fonts, "Comfortaa-Bold.ttf"))) { Fallback = cjk };
        var overlay = new GlyphOverlay(round, "下载失败");
        runtime.AddOverlay(overlay);
        try
        {
            var image = Shoot(runtime, backend, path);
            Assert.True(Dark(image, fit, GlyphOverlay.ChineseArea) > 300, "the Chinese text has ink");
            Assert.True(Dark(image, fit, GlyphOverlay.TurnedArea) > 100, "the turned text has ink where it turned to");
            Assert.True(Dark(image, fit, GlyphOverlay.UnturnedArea) < 10, "and none where it would stand unturned");

            var gpu = (RaylibFont)cjk.GetGpu(backend.Graphics)!;
            Assert.Equal(1, gpu.PageTextures);
            var uploads = gpu.RegionUploads;
            // None of these four characters occurs in the first text, so new glyphs are certain to
            // be needed. They must go into the one existing page: its count stays at 1 while the
            // uploads grow.
            overlay.Chinese = "更新完成";
            var again = Shoot(runtime, backend, path);
            Assert.True(Dark(again, fit, GlyphOverlay.ChineseArea) > 300, "the new Chinese text has ink");
            Assert.Equal(1, gpu.PageTextures);
            Assert.True(gpu.RegionUploads > uploads, "new glyphs were copied into the page texture");
        }
        finally
        {
            // The overlay goes first because it draws with the fonts destroyed after it; finally
            // makes sure of this when a check fails too.
            runtime.RemoveOverlay(overlay);
            EngineObject.DestroyImmediate(round);
            EngineObject.DestroyImmediate(cjk);
        }
    }

    /// <summary>
    /// Only red and green are looked at, since the background's blue is 40 and would pass for dark
    /// itself.
    /// </summary>
    private static int Dark(ImageResult image, DisplayFit fit, Rect area)
    {
        var dark = 0;
        var from = fit.DesignToScreen(area.Position);
        var to = fit.DesignToScreen(new Vector2(area.Right, area.Bottom));
        for (var y = (int)from.Y; y < (int)to.Y; y++)
        {
            for (var x = (int)from.X; x < (int)to.X; x++)
            {
                var i = ((y * image.Width) + x) * 4;
                if (image.Data[i] < 80 && image.Data[i + 1] < 80)
                {
                    dark++;
                }
            }
        }

        return dark;
    }

    /// <summary>
    /// Expects SceneOverlay's picture, in the 600 by 600 window only: the bar positions are fixed
    /// to that size. It is also used while other overlays are on, so they must keep clear of the
    /// points sampled here.
    /// </summary>
    private static void AssertScene(ImageResult image, DisplayFit fit)
    {
        // bars on both sides, the design area between them
        AssertPixel(image, new Vector2(3f, 300f), Bar, "left bar");
        // Four pixels from the edge, so the bar is checked right up to the design area and not
        // just at the window's side.
        AssertPixel(image, new Vector2(fit.Area.X - 4f, 20f), Bar, "left bar by the design area");
        AssertPixel(image, new Vector2(596f, 580f), Bar, "right bar");
        AssertPixel(image, fit.DesignToScreen(new Vector2(40f, 40f)), ClearColor, "design area, top left");
        AssertPixel(image, fit.DesignToScreen(new Vector2(680f, 1240f)), ClearColor, "design area, bottom right");

        // the circle sits at its design position, not mirrored top to bottom
        AssertPixel(image, fit.DesignToScreen(CircleCenter), CircleColor, "circle centre");
        AssertPixel(image, fit.DesignToScreen(new Vector2(CircleCenter.X, 1280f - CircleCenter.Y)), ClearColor, "circle's mirror image");

        // the clipped rectangle covers only the clip
        AssertPixel(image, fit.DesignToScreen(ClipArea.Center), ClipColor, "inside the clip");
        // The rectangle drawn reaches from y = 800 to the bottom over the full width, so this
        // point and the next would have its colour if the clip did not hold.
        AssertPixel(image, fit.DesignToScreen(new Vector2(ClipArea.Center.X, ClipArea.Y - 30f)), ClearColor, "above the clip");
        AssertPixel(image, fit.DesignToScreen(new Vector2(ClipArea.Right + 30f, ClipArea.Center.Y)), ClearColor, "right of the clip");

        var dark = 0;
        var from = fit.DesignToScreen(TextArea.Position);
        var to = fit.DesignToScreen(new Vector2(TextArea.Right, TextArea.Bottom));
        for (var y = (int)from.Y; y < (int)to.Y; y++)
        {
            for (var x = (int)from.X; x < (int)to.X; x++)
            {
                var i = ((y * image.Width) + x) * 4;
                if (image.Data[i] < 80 && image.Data[i + 1] < 80)
                {
                    dark++;
                }
            }
        }

        Assert.True(dark > 100, $"only {dark} text pixels");
    }

    /// <summary>
    /// Reads the single pixel that the position falls in, allows 4 steps per channel and ignores
    /// alpha. Callers pick points away from edges, where softened pixels would miss the colour.
    /// </summary>
    private static void AssertPixel(ImageResult image, Vector2 at, Color expected, string where)
    {
        var x = (int)at.X;
        var y = (int)at.Y;
        var i = ((y * image.Width) + x) * 4;
        var got = Color.FromBytes(image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        var close = Math.Abs(got.R8 - expected.R8) <= 4 && Math.Abs(got.G8 - expected.G8) <= 4 && Math.Abs(got.B8 - expected.B8) <= 4;
        Assert.True(close, $"{where} at ({x}, {y}): expected {expected.ToHex()}, got {got.ToHex()}");
    }

    private sealed class TextureOverlay(RenderTexture painted, Texture2D white, Texture2D mask) : IRenderOverlay
    {
        /// <summary>
        /// Comes after SceneOverlay's 0, whose Clear would otherwise wipe these pictures out.
        /// </summary>
        public int Order => 1;

        public void DrawOverlay(IDrawContext ctx)
        {
            ctx.DrawTexture(painted, new Rect(0, 0, 64, 32), new Rect(500f, 100f, 128f, 64f), Vector2.Zero, 0f, Color.White, AlphaMask.None);
            // The painted texture now serves only as a mask: white appears where its red rows are
            // opaque and is left out where nothing was painted.
            ctx.DrawTexture(white, new Rect(0, 0, 2, 2), new Rect(500f, 300f, 128f, 64f), Vector2.Zero, 0f, Color.White, new AlphaMask(painted));
            ctx.DrawTexture(white, new Rect(0, 0, 2, 2), new Rect(500f, 500f, 64f, 64f), Vector2.Zero, 0f, Color.White, new AlphaMask(mask, Invert: true));
        }
    }

    private sealed class SceneOverlay(Font font) : IRenderOverlay
    {
        public int Order => 0;

        /// <summary>
        /// Stays zero until the first frame is drawn, because measuring needs the draw context.
        /// </summary>
        public Vector2 TextSize { get; private set; }

        public void DrawOverlay(IDrawContext ctx)
        {
            ctx.Clear(ClearColor);
            ctx.DrawCircle(CircleCenter, 60f, CircleColor);
            ctx.PushClip(ClipArea);
            // The opaque rectangle that follows covers this half-transparent one, so the shot must
            // show plain ClipColor with no trace of the blend.
            ctx.DrawRect(new Rect(0f, 800f, 720f, 480f), ClipColor.WithAlpha(0.5f));
            ctx.DrawRect(new Rect(0f, 800f, 720f, 480f), ClipColor);
            ctx.PopClip();
            ctx.DrawText(font, "WWWW MMM", TextArea.Position, 120f, 0f, TextColor);
            TextSize = ctx.MeasureText(font, "WWWW MMM", 120f, 0f);
        }
    }

    private sealed class GlyphOverlay(Font font, string chinese) : IRenderOverlay
    {
        public static readonly Rect ChineseArea = new(40f, 520f, 330f, 90f);
        public static readonly Rect TurnedArea = new(530f, 620f, 70f, 150f);
        /// <summary>
        /// Text from x = 600 would run right into this area if it were not turned. Turned by 90
        /// degrees it runs down and to the left of that point instead, into TurnedArea, so the two
        /// counts together prove the direction.
        /// </summary>
        public static readonly Rect UnturnedArea = new(605f, 625f, 100f, 60f);

        public int Order => 10;

        /// <summary>
        /// Can be changed between two shots, which lets the test bring in new glyphs while font and
        /// overlay stay the same.
        /// </summary>
        public string Chinese { get; set; } = chinese;

        public void DrawOverlay(IDrawContext ctx)
        {
            ctx.DrawText(font, Chinese, ChineseArea.Position, 80f, 0f, TextColor);
            ctx.DrawText(font, "Abc", new Vector2(600f, 620f), 60f, 0f, TextColor, 90f);
        }
    }
}
