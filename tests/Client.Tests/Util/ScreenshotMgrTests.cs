/*
 * Takes screenshots of a small scene on a headless 1080 by 1920 screen and reads the PNG back to
 * check its size, channels and pixels. The constructor builds the scene and subscribes to the
 * saved event, whose results collect in a list. Each test requests a capture, steps the host and
 * only then looks at the file, the events and the log. The file path is the same for every test,
 * so the file is deleted before and after each one.
 */
using System.Numerics;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using StbImageSharp;

namespace FruitMerge.Client.Tests.Util;

public sealed class ScreenshotMgrTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the host exists when
    /// the scene is built.
    /// </summary>
    private readonly HeadlessHost _host = new(backend: new HeadlessBackend(1080, 1920));
    private readonly RecordedLog _log = new();
    private readonly List<(string Path, bool Ok)> _saved = [];

    public ScreenshotMgrTests()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.Blue;

        // a camera drawing into a texture is not part of the screen's picture
        new SceneObject("mirror").AddComponent<Camera>().TargetTexture = new RenderTexture("mirror", 64, 64);

        // one world unit (100 design pixels) of red at the centre of the design area
        var picture = new SceneObject("picture");
        var rgba = new byte[4 * 4 * 4];
        for (var i = 0; i < 16; i++)
        {
            // Only red and alpha are written; green and blue keep the zero of a new array.
            rgba[i * 4] = 255;
            rgba[(i * 4) + 3] = 255;
        }

        // Four pixels at four pixels per unit make a sprite one unit wide.
        picture.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(new Texture2D("red", 4, 4, rgba), pixelsPerUnit: 4f);
        picture.Transform.LocalPosition = Vector3.Zero;
        Mgr.Saved += OnSaved;
        File.Delete(ScreenshotMgr.CustomFilePath);
    }

    private static ScreenshotMgr Mgr => ScreenshotMgr.Instance!;

    public void Dispose()
    {
        Mgr.Saved -= OnSaved;
        File.Delete(ScreenshotMgr.CustomFilePath);
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_custom_capture_writes_the_design_rectangle_of_the_frame_as_an_RGB_png_next_to_the_application()
    {
        Assert.Equal((0, 0, 720, 1280), (Mgr.CaptureX, Mgr.CaptureY, Mgr.CaptureWidth, Mgr.CaptureHeight));

        // twice in one frame: both write the one file
        Mgr.CustomCaptureScreenshot();
        Mgr.CustomCaptureScreenshot();
        _host.Step();

        Assert.Equal([(ScreenshotMgr.CustomFilePath, true), (ScreenshotMgr.CustomFilePath, true)], _saved);
        Assert.DoesNotContain("Assets", Path.GetFileName(Path.GetDirectoryName(ScreenshotMgr.CustomFilePath)), StringComparison.Ordinal);
        var image = Read();
        // The size is that of the design area, not of the screen. SourceComp tells what the file
        // itself stores, so it shows the missing alpha although Read asks for RGB anyway.
        Assert.Equal((720, 1280, ColorComponents.RedGreenBlue), (image.Width, image.Height, image.SourceComp));
        Assert.Equal((0, 0, 255), Pixel(image, 5, 5));
        Assert.Equal((255, 0, 0), Pixel(image, 360, 640));
        // The red square spans 50 pixels either side of row 640, so row 700 is background again.
        Assert.Equal((0, 0, 255), Pixel(image, 360, 700));
        Assert.Equal(0, _log.Count(LogKind.Error) + _log.Count(LogKind.Exception));
    }

    [Fact]
    public void A_rectangle_reaching_past_the_frame_keeps_the_part_inside_and_an_empty_one_writes_nothing()
    {
        (Mgr.CaptureX, Mgr.CaptureY, Mgr.CaptureWidth, Mgr.CaptureHeight) = (660, 600, 100, 80);
        Mgr.CustomCaptureScreenshot();
        _host.Step();

        var image = Read();
        Assert.Equal((100, 80), (image.Width, image.Height));
        // The design area is 720 wide and the rectangle starts at 660, so columns 0 to 59 hold
        // picture and the remaining 40 stay black.
        Assert.Equal((0, 0, 255), Pixel(image, 59, 0));
        Assert.Equal((0, 0, 0), Pixel(image, 60, 0));
        Assert.Contains(_log.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("reaches outside", StringComparison.Ordinal));

        // Without this the file of the first capture would still be there for the Exists check
        // below.
        File.Delete(ScreenshotMgr.CustomFilePath);
        Mgr.CaptureWidth = 0;
        Mgr.CustomCaptureScreenshot();
        _host.Step();

        // A capture that writes nothing still raises the event, with false.
        Assert.Equal((ScreenshotMgr.CustomFilePath, false), _saved[^1]);
        Assert.False(File.Exists(ScreenshotMgr.CustomFilePath));
        Assert.Contains(_log.Lines, l => l.Kind == LogKind.Error && l.Message.StartsWith("[ScreenshotMgr]nothing to capture", StringComparison.Ordinal));
    }

    private static ImageResult Read() => ImageResult.FromMemory(File.ReadAllBytes(ScreenshotMgr.CustomFilePath), ColorComponents.RedGreenBlue);

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Rows follow each other at three bytes a pixel: (60, 0) starts at byte 180.
        var i = ((y * image.Width) + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private void OnSaved(string path, bool ok) => _saved.Add((path, ok));
}
