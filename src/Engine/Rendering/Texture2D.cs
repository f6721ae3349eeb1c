using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A picture: RGBA pixels (row 0 at the top) kept readable, and the graphics device's copy made on first draw,
/// so a texture may be decoded on any thread and is uploaded on the main thread.
/// </summary>
public sealed partial class Texture2D : EngineObject
{
    private IGpuTexture? _gpu;

    public Texture2D(string name, int width, int height, byte[] rgba)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"texture {name}: {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}");
        }

        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Tightly packed RGBA bytes. Changing them needs <see cref="Apply"/> to reach the screen.</summary>
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = ((y * Width) + x) * 4;
        Pixels[i] = c.R8;
        Pixels[i + 1] = c.G8;
        Pixels[i + 2] = c.B8;
        Pixels[i + 3] = c.A8;
    }

    /// <summary>Sends changed pixels to the graphics device at the next draw.</summary>
    public void Apply()
    {
        _gpu?.Dispose();
        _gpu = null;
        ReleaseMipmapCopy();
    }

    /// <summary>The device's copy, made on first use. Main thread only.</summary>
    /// <summary>The device copy, made on first use; none once the texture is destroyed, so nothing is made that is never freed.</summary>
    public IGpuTexture? GetGpu(IGraphicsDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (IsDestroyed)
        {
            return null;
        }

        return _gpu ??= device.CreateTexture(Width, Height, Pixels);
    }

    private protected override void OnDestroyNow()
    {
        _gpu?.Dispose();
        _gpu = null;
        ReleaseMipmapCopy();
    }
}
