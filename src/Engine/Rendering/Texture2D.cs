using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A picture: RGBA pixels (row 0 at the top) kept readable, and the graphics device's copy made on first draw,
/// so a texture may be decoded on any thread and is uploaded on the main thread.
/// </summary>
public sealed partial class Texture2D : Texture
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

    public override int Width { get; }

    public override int Height { get; }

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

    /// <summary>Every pixel, row 0 at the top.</summary>
    public Color32[] GetPixels32()
    {
        var result = new Color32[Width * Height];
        for (var i = 0; i < result.Length; i++)
        {
            var p = i * 4;
            result[i] = new Color32(Pixels[p], Pixels[p + 1], Pixels[p + 2], Pixels[p + 3]);
        }

        return result;
    }

    /// <summary>
    /// Copies <paramref name="source"/> (pixels, top-left origin) of <see cref="RenderTexture.Active"/> into this
    /// texture with its top-left at (<paramref name="destX"/>, <paramref name="destY"/>); <see cref="Apply"/> sends
    /// it to the screen. Parts outside either texture are left out with a logged error; without an active render
    /// texture nothing changes.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var from = RenderTexture.Active;
        if (from is null || from.IsDestroyed)
        {
            EngineLog.Error($"[Texture2D]ReadPixels into {Name}: no live active render texture to read from");
            return;
        }

        var x = (int)MathF.Floor(source.X);
        var y = (int)MathF.Floor(source.Y);
        var w = (int)MathF.Round(source.Width);
        var h = (int)MathF.Round(source.Height);

        // the part that lies inside the render texture and, once moved, inside this texture
        var x0 = Math.Max(Math.Max(x, 0), x - destX);
        var y0 = Math.Max(Math.Max(y, 0), y - destY);
        var x1 = Math.Min(Math.Min(x + w, from.Width), x - destX + Width);
        var y1 = Math.Min(Math.Min(y + h, from.Height), y - destY + Height);
        if (x0 != x || y0 != y || x1 != x + w || y1 != y + h)
        {
            EngineLog.Error($"[Texture2D]ReadPixels {source} of {from.Name} ({from.Width}x{from.Height}) into {Name} ({Width}x{Height}) at ({destX}, {destY}) reaches outside; copying the part inside");
        }

        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        var cw = x1 - x0;
        var ch = y1 - y0;
        var dx = destX + (x0 - x);
        var dy = destY + (y0 - y);
        if (dx == 0 && cw == Width)
        {
            from.ReadPixelsInto(x0, y0, cw, ch, Pixels.AsSpan(dy * Width * 4, ch * Width * 4));
            return;
        }

        var rows = new byte[cw * ch * 4];
        from.ReadPixelsInto(x0, y0, cw, ch, rows);
        for (var r = 0; r < ch; r++)
        {
            rows.AsSpan(r * cw * 4, cw * 4).CopyTo(Pixels.AsSpan((((dy + r) * Width) + dx) * 4));
        }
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
