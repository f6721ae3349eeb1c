/*
 * Records drawing calls as DrawCommand values instead of showing them. BeginFrame empties the list
 * and resets the blend mode and colours, the draw methods append through Add, and EndFrame writes
 * the requested screenshots, leaving the list readable until the next frame. Between
 * BeginRenderTexture and EndRenderTexture the caller draws through the returned software target,
 * so those calls bypass the list. Text is measured with the font's glyphs, or estimated once the
 * font is destroyed.
 */
using System.Numerics;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using StbImageWriteSharp;

namespace FruitMerge.Engine.Backends.Headless;

/// <summary>
/// Draws nothing on screen and records every call of the last frame, so a test can assert what is on screen.
/// A screenshot is a PNG of the screen size filled with the frame's bar and clear colours. Render textures are
/// drawn in software (<see cref="SoftwareRenderTarget"/>); what goes into them is not recorded.
/// </summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice, IDrawContext
{
    private readonly List<DrawCommand> _commands = new(256);
    private readonly List<(string Path, Action<bool> Done)> _screenshots = [];
    private Color _bar = Color.Black;
    /// <summary>
    /// Colour of the latest Clear in this frame; screenshots fill the fitted area with it.
    /// </summary>
    private Color _clear = Color.Black;
    /// <summary>
    /// Non-null while a render texture is being drawn into, which limits drawing to one target at a
    /// time.
    /// </summary>
    private SoftwareRenderTarget? _drawing;
    private BlendMode _blend;

    public HeadlessGraphicsDevice(int width = DisplayFit.DesignWidth, int height = DisplayFit.DesignHeight)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public GraphicsDeviceKind Kind => GraphicsDeviceKind.Headless;

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public float RenderScale { get; set; } = 1f;

    public IDrawContext Context => this;

    public BlendMode BlendMode
    {
        get => _blend;
        set => _blend = value;
    }

    /// <summary>The calls of the frame being drawn, or of the last one once it ended.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    public int FramesDrawn { get; private set; }

    /// <summary>
    /// The clear colour starts as the bar colour, so a frame that never calls Clear gives a
    /// screenshot of one colour. Blend mode does not carry over from the previous frame.
    /// </summary>
    public void BeginFrame(Color barColor)
    {
        CloseLeftOpen("the frame began");
        _commands.Clear();
        _blend = BlendMode.Alpha;
        _bar = barColor;
        _clear = barColor;
    }

    public void EndFrame()
    {
        CloseLeftOpen("the frame ended");
        FramesDrawn++;
        if (_screenshots.Count == 0)
        {
            return;
        }

        // The queue is copied and emptied before any callback runs, so a callback may request
        // another screenshot: it waits for the next EndFrame and does not disturb this loop.
        var pending = _screenshots.ToArray();
        _screenshots.Clear();
        foreach (var (path, done) in pending)
        {
            done(WriteScreenshot(path));
        }
    }

    /// <summary>
    /// Only the size is kept; the pixel bytes are not used.
    /// </summary>
    public IGpuTexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new HeadlessGpuTexture(width, height);

    public IGpuFont CreateFont(byte[] ttf, string name) => new HeadlessGpuFont();

    public IGpuRenderTexture CreateRenderTexture(int width, int height) => new SoftwareRenderTarget(this, width, height);

    public IDrawContext BeginRenderTexture(IGpuRenderTexture target, Vector2 scale)
    {
        if (target is not SoftwareRenderTarget t)
        {
            throw new ArgumentException("not a render texture of this device", nameof(target));
        }

        if (_drawing is not null)
        {
            throw new InvalidOperationException("a render texture is already being drawn into; end it first");
        }

        // The target is marked as current only after Begin returns, so an exception there leaves
        // the device free for another target.
        t.Begin(scale);
        _drawing = t;
        return t;
    }

    public void EndRenderTexture() => _drawing = null;

    public void RequestScreenshot(string path, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(done);
        _screenshots.Add((path, done));
    }

    public void Clear(Color color)
    {
        _clear = color;
        Add(new DrawCommand(DrawKind.Clear, color));
    }

    /// <summary>
    /// The origin is recorded in the command's A.
    /// </summary>
    public void DrawTexture(Texture2D texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint) =>
        Add(new DrawCommand(DrawKind.Texture, tint, dest, origin, default, 0f, rotation, null, texture, texture.LoadedMipmapLevel, Source: texture));

    public void DrawMesh(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint, Color fillColor, float fillPhase)
    {
        // The bounds start at opposite extremes so the first vertex replaces both. Vertices (1,2)
        // and (4,6) give a rect at (1,2) sized 3 by 4; without vertices the default rect is used,
        // not the extremes.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var rect = positions.IsEmpty ? default : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        // Spans cannot be stored in the command, so the geometry is copied; later changes to the
        // caller's buffers do not alter the record.
        var mesh = new RecordedMesh(positions.ToArray(), uvs.ToArray(), colors.ToArray(), indices.ToArray(), fillColor, fillPhase);
        Add(new DrawCommand(DrawKind.Mesh, tint, rect, Texture: texture, MipmapLevel: texture.LoadedMipmapLevel, Mesh: mesh));
    }

    public void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint, AlphaMask mask)
    {
        // A texture that is not a Texture2D is recorded only as Source, with a null Texture and
        // mipmap level 0.
        var readable = texture as Texture2D;
        Add(new DrawCommand(DrawKind.Texture, tint, dest, origin, default, 0f, rotation, null, readable, readable?.LoadedMipmapLevel ?? 0, Source: texture, Mask: mask.For(dest)));
    }

    public void DrawRect(Rect rect, Color color) => Add(new DrawCommand(DrawKind.Rect, color, rect));

    public void DrawRectLines(Rect rect, float thickness, Color color) =>
        Add(new DrawCommand(DrawKind.RectLines, color, rect, Size: thickness));

    public void DrawCircle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand(DrawKind.Circle, color, A: center, Size: radius));

    /// <summary>
    /// Size already holds the radius, so the thickness goes into B.X.
    /// </summary>
    public void DrawCircleLines(Vector2 center, float radius, float thickness, Color color) =>
        Add(new DrawCommand(DrawKind.CircleLines, color, A: center, B: new Vector2(thickness, 0f), Size: radius));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCommand(DrawKind.Line, color, A: from, B: to, Size: thickness));

    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color) =>
        DrawText(font, text, position, size, spacing, color, 0f);

    /// <summary>Recorded with its measured extent (unturned) in <see cref="DrawCommand.Rect"/> and the turn in <see cref="DrawCommand.Rotation"/>.</summary>
    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color, float rotation)
    {
        var extent = MeasureText(font, text, size, spacing);
        Add(new DrawCommand(DrawKind.Text, color, new Rect(position.X, position.Y, extent.X, extent.Y), position, new Vector2(spacing, 0f), size, rotation, text, Font: font));
    }

    /// <summary>With the font's own metrics, as the window backend measures; half the size a character when the
    /// font cannot be read.</summary>
    public Vector2 MeasureText(Font font, string text, float size, float spacing)
    {
        ArgumentNullException.ThrowIfNull(font);
        // Empty text has no width but still takes one line of height.
        if (string.IsNullOrEmpty(text))
        {
            return new Vector2(0f, size);
        }

        return font.IsDestroyed ? Estimate(text, size, spacing) : font.Glyphs.Measure(text, size, spacing);
    }

    public void PushClip(Rect rect) => Add(new DrawCommand(DrawKind.PushClip, Color.White, rect));

    public void PopClip() => Add(new DrawCommand(DrawKind.PopClip, Color.White));

    public void Dispose() => _commands.Clear();

    /// <summary>
    /// Stamps the blend mode in force at the call. Commands default to Alpha, so only other modes
    /// need a changed copy.
    /// </summary>
    private void Add(in DrawCommand command) =>
        _commands.Add(_blend == BlendMode.Alpha ? command : command with { Blend = _blend });

    /// <summary>
    /// Sizes the block by its longest line, with spacing only between characters. "ab\ncde" at size
    /// 10 and spacing 1 has a longest line of 3 and 2 lines: width 30 times EstimateAdvance plus 2,
    /// height 20.
    /// </summary>
    private static Vector2 Estimate(string text, float size, float spacing)
    {
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            current++;
            longest = Math.Max(longest, current);
        }

        var width = (longest * size * GlyphCache.EstimateAdvance) + (Math.Max(0, longest - 1) * spacing);
        return new Vector2(width, lines * size);
    }

    /// <summary>A render texture whose drawing was never ended is ended, with a logged error.</summary>
    private void CloseLeftOpen(string when)
    {
        // Called at both ends of a frame; a target left open would otherwise make every later
        // BeginRenderTexture throw.
        if (_drawing is null)
        {
            return;
        }

        EngineLog.Error($"[HeadlessGraphicsDevice]a render texture was still being drawn into when {when}; ending it");
        _drawing = null;
    }

    private bool WriteScreenshot(string path)
    {
        try
        {
            var fit = DisplayFit.Compute(ScreenWidth, ScreenHeight);
            var pixels = new byte[ScreenWidth * ScreenHeight * 4];
            for (var y = 0; y < ScreenHeight; y++)
            {
                for (var x = 0; x < ScreenWidth; x++)
                {
                    // Left and top edges are inside, right and bottom are outside, so an area from
                    // 10 with width 5 covers pixels 10 to 14.
                    var inside = x >= fit.Area.X && x < fit.Area.X + fit.Area.Width && y >= fit.Area.Y && y < fit.Area.Y + fit.Area.Height;
                    var c = inside ? _clear : _bar;
                    // Rows run from the top, four bytes a pixel: at width 100, pixel (2,1) starts
                    // at byte 408.
                    var i = ((y * ScreenWidth) + x) * 4;
                    pixels[i] = c.R8;
                    pixels[i + 1] = c.G8;
                    pixels[i + 2] = c.B8;
                    // Alpha is written as opaque whatever the colour's own alpha.
                    pixels[i + 3] = 255;
                }
            }

            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using var stream = File.Create(path);
            new ImageWriter().WritePng(pixels, ScreenWidth, ScreenHeight, ColorComponents.RedGreenBlueAlpha, stream);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The listed failures become a false result, so the requester is told and the
            // remaining screenshots still run. Other exception types leave EndFrame, and requests
            // not yet handled are then lost because the queue was already emptied.
            EngineLog.Error($"[Screenshot]could not write {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Holds only the dimensions; there is no native resource to release.
    /// </summary>
    private sealed class HeadlessGpuTexture(int width, int height) : IGpuTexture
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        public void Dispose()
        {
        }
    }

    private sealed class HeadlessGpuFont : IGpuFont
    {
        public void Dispose()
        {
        }
    }
}
