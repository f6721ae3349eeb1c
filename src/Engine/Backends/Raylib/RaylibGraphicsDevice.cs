using System.Numerics;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = FruitMerge.Engine.Rendering.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>
/// Renders the design area into an off-screen texture of the design size times the render scale, then presents
/// it fitted into the window (aspect kept, centred) between bars of the bar colour. Drawing into a render texture
/// leaves the frame's texture for a while and comes back to it, its clip and matrix as they were.
/// </summary>
public sealed class RaylibGraphicsDevice : IGraphicsDevice
{
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlDstColor = 0x0306;
    private const int GlFuncAdd = 0x8006;
    private readonly RaylibDrawContext _context;
    private readonly RaylibDrawContext _rtContext;
    private readonly List<(string Path, Action<bool> Done)> _screenshots = [];
    private RenderTexture2D _target;
    private bool _hasTarget;
    private float _targetScale;
    private float _renderScale = 1f;
    private Color _bar = Color.Black;
    private bool _inFrame;
    private Raylib_cs.Font? _defaultFont;
    private RaylibRenderTexture? _drawingRt;
    private Vector2 _rtScale;
    private RaylibMaskShader? _maskShader;

    internal RaylibGraphicsDevice()
    {
        _context = new RaylibDrawContext(this);
        _rtContext = new RaylibDrawContext(this);
    }

    public GraphicsDeviceKind Kind => GraphicsDeviceKind.OpenGLWindow;

    public int ScreenWidth => Rl.GetScreenWidth();

    public int ScreenHeight => Rl.GetScreenHeight();

    /// <summary>Clamped to 0.1..1; the off-screen texture is remade at the next frame.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 1f) : 1f;
    }

    public IDrawContext Context => _context;

    internal RaylibFillShader FillShader { get; } = new();

    /// <summary>Size of the off-screen texture of the last frame.</summary>
    public int TargetWidth => _hasTarget ? _target.Texture.Width : 0;

    public int TargetHeight => _hasTarget ? _target.Texture.Height : 0;

    public void BeginFrame(Color barColor)
    {
        CloseLeftOpen("the frame began");
        _bar = barColor;
        EnsureTarget();
        _context.BeginFrame(new Vector2(_targetScale), _target.Texture.Width, _target.Texture.Height);
        _inFrame = true;
        Enter(_target, new Vector2(_targetScale), _context);
        Rl.ClearBackground(RaylibDrawContext.ToRaylib(barColor));
    }

    public void EndFrame()
    {
        if (!_inFrame)
        {
            return;
        }

        CloseLeftOpen("the frame ended");
        _inFrame = false;
        _context.EndFrame();
        Rl.EndBlendMode();
        Rlgl.PopMatrix();
        Rl.EndTextureMode();

        Rl.BeginDrawing();
        Rl.ClearBackground(RaylibDrawContext.ToRaylib(_bar with { A = 1f }));
        var fit = DisplayFit.Compute(ScreenWidth, ScreenHeight);
        var tex = _target.Texture;

        // render textures are stored bottom-up: a negative source height turns them the right way
        var source = new Rectangle(0, 0, tex.Width, -tex.Height);
        var dest = new Rectangle(fit.Area.X, fit.Area.Y, fit.Area.Width, fit.Area.Height);
        Rl.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (_screenshots.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            TakeScreenshots();
        }

        Rl.EndDrawing();
    }

    public IGpuTexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"a {width}x{height} texture needs {width * height * 4} bytes, got {rgba.Length}");
        }

        Raylib_cs.Texture2D texture;
        unsafe
        {
            fixed (byte* p = rgba)
            {
                var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Rl.LoadTextureFromImage(image);
            }
        }

        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);

        // smoothing at an edge must not pull in the opposite edge (a mask's clear half would bleed into its opaque one)
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return new RaylibTexture(texture);
    }

    public IGpuRenderTexture CreateRenderTexture(int width, int height)
    {
        Leave();
        var target = Rl.LoadRenderTexture(width, height);
        Rl.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rl.EndTextureMode();
        Resume();
        return new RaylibRenderTexture(target);
    }

    public IDrawContext BeginRenderTexture(IGpuRenderTexture target, Vector2 scale)
    {
        if (target is not RaylibRenderTexture rt)
        {
            throw new ArgumentException("not a render texture of this device", nameof(target));
        }

        if (_drawingRt is not null)
        {
            throw new InvalidOperationException("a render texture is already being drawn into; end it first");
        }

        Leave();
        _drawingRt = rt;
        _rtScale = scale;
        _rtContext.BeginFrame(scale, rt.Width, rt.Height);
        Enter(rt.Target, scale, _rtContext);
        return _rtContext;
    }

    public void EndRenderTexture()
    {
        if (_drawingRt is null)
        {
            return;
        }

        Leave();
        _rtContext.EndFrame();
        _drawingRt = null;
        Resume();
    }

    public IGpuFont CreateFont(byte[] ttf, string name)
    {
        ArgumentNullException.ThrowIfNull(ttf);
        using var face = FontFace.TryOpen(ttf);
        if (face is null)
        {
            EngineLog.Error($"[RaylibGraphicsDevice]font {name} could not be read; drawing its text with the built-in font");
            return new RaylibFont(DefaultFont, owned: false);
        }

        return new RaylibFont(DefaultFont, owned: true);
    }

    public void RequestScreenshot(string path, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(done);
        _screenshots.Add((path, done));
    }

    public void Dispose()
    {
        if (_hasTarget && Rl.IsWindowReady())
        {
            Rl.UnloadRenderTexture(_target);
        }

        _maskShader?.Dispose();
        _maskShader = null;

        _hasTarget = false;
        FillShader.Dispose();
        var pending = _screenshots.ToArray();
        _screenshots.Clear();
        foreach (var (_, done) in pending)
        {
            done(false);
        }
    }

    /// <summary>Normal alpha blending for colour, while alpha adds up towards opaque, so the render texture stays
    /// opaque wherever it was cleared opaque and presents without the bars showing through.</summary>
    internal static void UseFrameBlending()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    /// <summary>The blending of <paramref name="mode"/>; alpha always adds up towards opaque, as in the frame's
    /// blending, except where opaque drawing replaces it. Multiply takes the colour as it is, not by its alpha.</summary>
    internal static void UseBlending(Rendering.BlendMode mode)
    {
        switch (mode)
        {
            case Rendering.BlendMode.Additive:
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOne, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                Rl.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
                break;
            case Rendering.BlendMode.Multiply:
                Rlgl.SetBlendFactorsSeparate(GlDstColor, GlOneMinusSrcAlpha, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
                Rl.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
                break;
            case Rendering.BlendMode.Premultiplied:
                Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                Rl.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
                break;
            case Rendering.BlendMode.Opaque:
                UseReplaceBlending();
                break;
            default:
                UseFrameBlending();
                break;
        }
    }

    /// <summary>Writes colours as they are, alpha included (clearing part of the frame).</summary>
    internal static void UseReplaceBlending()
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Rl.BeginBlendMode(Raylib_cs.BlendMode.Custom);
    }

    internal Raylib_cs.Font ResolveFont(Rendering.Font? font)
    {
        if (font is not null && !font.IsDestroyed && font.GetGpu(this) is RaylibFont gpu)
        {
            return gpu.Font;
        }

        return DefaultFont;
    }

    /// <summary>The shader of masked drawing, made on first use.</summary>
    internal RaylibMaskShader MaskShader => _maskShader ??= new RaylibMaskShader();

    private Raylib_cs.Font DefaultFont => _defaultFont ??= Rl.GetFontDefault();

    /// <summary>Binds a target with the context's scale, blending and clip.</summary>
    private static void Enter(RenderTexture2D target, Vector2 scale, RaylibDrawContext ctx)
    {
        Rl.BeginTextureMode(target);
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale.X, scale.Y, 1f);
        UseBlending(ctx.BlendMode);
        ctx.ResumeClip();
    }

    /// <summary>Unbinds whatever is drawn into now (a render texture, else the frame's texture), keeping its state for <see cref="Resume"/>.</summary>
    private void Leave()
    {
        Rlgl.DrawRenderBatchActive();
        if (_drawingRt is null && !_inFrame)
        {
            return;
        }

        (_drawingRt is null ? _context : _rtContext).SuspendClip();
        Rl.EndBlendMode();
        Rlgl.PopMatrix();
        Rl.EndTextureMode();
    }

    private void Resume()
    {
        if (_drawingRt is { } rt)
        {
            Enter(rt.Target, _rtScale, _rtContext);
        }
        else if (_inFrame)
        {
            Enter(_target, new Vector2(_targetScale), _context);
        }
    }

    private void CloseLeftOpen(string when)
    {
        if (_drawingRt is null)
        {
            return;
        }

        EngineLog.Error($"[RaylibGraphicsDevice]a render texture was still being drawn into when {when}; ending it");
        EndRenderTexture();
    }

    private void EnsureTarget()
    {
        var w = Math.Max(1, (int)MathF.Round(DisplayFit.DesignWidth * _renderScale));
        var h = Math.Max(1, (int)MathF.Round(DisplayFit.DesignHeight * _renderScale));
        if (_hasTarget && _target.Texture.Width == w && _target.Texture.Height == h)
        {
            return;
        }

        if (_hasTarget)
        {
            Rl.UnloadRenderTexture(_target);
        }

        _target = Rl.LoadRenderTexture(w, h);
        Rl.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _targetScale = (float)w / DisplayFit.DesignWidth;
        _hasTarget = true;
    }

    private void TakeScreenshots()
    {
        var pending = _screenshots.ToArray();
        _screenshots.Clear();
        var image = Rl.LoadImageFromScreen();
        try
        {
            // the window's alpha means nothing on screen: save opaque pixels
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            foreach (var (path, done) in pending)
            {
                done(Export(image, path));
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static bool Export(Image image, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (!Rl.ExportImage(image, full))
            {
                EngineLog.Error($"[Screenshot]could not write {path}");
                return false;
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"[Screenshot]could not write {path}: {ex.Message}");
            return false;
        }
    }
}
