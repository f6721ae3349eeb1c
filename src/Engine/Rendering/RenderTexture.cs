using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A texture that is drawn into: by a camera whose <see cref="Camera.TargetTexture"/> it is, or by code between
/// <see cref="Begin()"/> and <see cref="End"/>. It keeps what was drawn between frames until it is cleared (a camera
/// with the solid-colour clear flag clears it each frame; <see cref="Clear"/> does so once). It starts transparent.
/// Its pixels are read back with <see cref="ReadPixels()"/> or <see cref="Texture2D.ReadPixels"/>, row 0 at the top
/// on every backend. The device's copy is made on first use, on the main thread.
/// </summary>
public sealed class RenderTexture : Texture
{
    /// <summary>Largest side; more than any device this engine drives holds.</summary>
    public const int MaxSize = 8192;

    // the one being drawn into, if any: drawing goes to one target at a time
    private static RenderTexture? _open;

    private IGpuRenderTexture? _gpu;
    private IGraphicsDevice? _device;

    public RenderTexture(int width, int height, RenderTextureFormat format = RenderTextureFormat.ARGB32)
        : this("RenderTexture", width, height, format)
    {
    }

    public RenderTexture(string name, int width, int height, RenderTextureFormat format = RenderTextureFormat.ARGB32)
        : base(name)
    {
        if (width is <= 0 or > MaxSize || height is <= 0 or > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"render texture {name}: {width}x{height} is not a size from 1 to {MaxSize}");
        }

        Width = width;
        Height = height;
        Format = format;
    }

    /// <summary>The render texture <see cref="Texture2D.ReadPixels"/> reads from.</summary>
    public static RenderTexture? Active { get; set; }

    public override int Width { get; }

    public override int Height { get; }

    public RenderTextureFormat Format { get; }

    /// <summary>The device holds a copy (made on first use or by <see cref="Create"/>).</summary>
    public bool IsCreated => _gpu is not null;

    /// <summary>Between <see cref="Begin()"/> and <see cref="End"/>.</summary>
    public bool IsDrawing => ReferenceEquals(_open, this);

    /// <summary>Makes the device's copy now (transparent) rather than on first use.</summary>
    public void Create() => GetGpu(CurrentDevice);

    /// <summary>Frees the device's copy; what was drawn is lost, and the next use starts transparent again.</summary>
    public void Release()
    {
        if (IsDrawing)
        {
            End();
        }

        _gpu?.Dispose();
        _gpu = null;
        _device = null;
    }

    /// <summary>
    /// Sends drawing to this texture until <see cref="End"/>; the context draws in its pixels, top-left origin.
    /// One render texture is drawn into at a time: beginning another first throws.
    /// </summary>
    public IDrawContext Begin() => Begin(Vector2.One);

    /// <summary>Ends the drawing <see cref="Begin()"/> started; later drawing goes where it went before.</summary>
    public void End()
    {
        if (!IsDrawing)
        {
            EngineLog.Error($"[RenderTexture]End on {Name}, which is not being drawn into, is ignored");
            return;
        }

        _open = null;
        _device?.EndRenderTexture();
    }

    /// <summary>Fills the whole texture with <paramref name="color"/> (transparent clears it).</summary>
    public void Clear(Color color)
    {
        if (IsDrawing)
        {
            EngineLog.Error($"[RenderTexture]Clear on {Name} while it is being drawn into: use the context's Clear");
            return;
        }

        if (IsDestroyed)
        {
            return;
        }

        Begin().Clear(color);
        End();
    }

    /// <summary>Every pixel, row 0 at the top.</summary>
    public Color32[] ReadPixels() => ReadPixels(0, 0, Width, Height);

    /// <summary>The region's pixels (top-left origin), row by row from the top; a region reaching outside is logged and read as empty.</summary>
    public Color32[] ReadPixels(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > Width || y + height > Height)
        {
            EngineLog.Error($"[RenderTexture]ReadPixels ({x}, {y}, {width}x{height}) reaches outside {Name} ({Width}x{Height})");
            return [];
        }

        var bytes = new byte[width * height * 4];
        ReadPixelsInto(x, y, width, height, bytes);
        var result = new Color32[width * height];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = new Color32(bytes[i * 4], bytes[(i * 4) + 1], bytes[(i * 4) + 2], bytes[(i * 4) + 3]);
        }

        return result;
    }

    /// <summary>The device's copy, made on first use on <paramref name="device"/> (again when the device changed); none once destroyed.</summary>
    public IGpuRenderTexture? GetGpu(IGraphicsDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (IsDestroyed)
        {
            return null;
        }

        if (_gpu is not null && ReferenceEquals(_device, device))
        {
            return _gpu;
        }

        _gpu?.Dispose();
        _device = device;
        _gpu = device.CreateRenderTexture(Width, Height);
        return _gpu;
    }

    /// <summary>Drawing into the texture with design pixels scaled by <paramref name="scale"/> (a camera's view).</summary>
    internal IDrawContext Begin(Vector2 scale)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (_open is not null)
        {
            throw new InvalidOperationException($"render texture {_open.Name} is being drawn into; end it before beginning {Name}");
        }

        var device = CurrentDevice;
        var gpu = GetGpu(device)!;
        var ctx = device.BeginRenderTexture(gpu, scale);
        _open = this;
        return ctx;
    }

    /// <summary>Ends the drawing into a render texture that code began and never ended, with a logged error.</summary>
    internal static void EndLeftOpen(string when)
    {
        if (_open is { } rt)
        {
            EngineLog.Error($"[RenderTexture]{rt.Name} was still being drawn into when {when}; ending it");
            rt.End();
        }
    }

    /// <summary>At a run's end: a texture the run left open or active belongs to a device that is gone.</summary>
    internal static void ResetRun()
    {
        _open = null;
        Active = null;
    }

    /// <summary>Reads the region, known to be inside, into <paramref name="rgba"/>; a texture never drawn reads transparent.</summary>
    internal void ReadPixelsInto(int x, int y, int width, int height, Span<byte> rgba)
    {
        if (IsDestroyed)
        {
            rgba.Clear();
            return;
        }

        GetGpu(CurrentDevice)!.ReadPixels(x, y, width, height, rgba);
    }

    private protected override void OnDestroyNow()
    {
        Release();
        if (ReferenceEquals(Active, this))
        {
            Active = null;
        }
    }

    private static IGraphicsDevice CurrentDevice => EngineRuntime.Current.Backend.Graphics;
}
