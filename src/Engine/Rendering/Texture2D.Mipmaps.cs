using System.Numerics;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Mipmap requests: a texture asked to load at level n is drawn from a copy of half the size n times over (each
/// texel the alpha-weighted mean of the four above it), so a picture shown small costs less video memory.
/// </summary>
public sealed partial class Texture2D
{
    private const int NoRequest = -1;

    private int _requestedMipmapLevel = NoRequest;
    private IGpuTexture? _mipmapGpu;
    private int _mipmapGpuLevel;

    /// <summary>Levels from the full size (0) down to 1 × 1.</summary>
    public int MipmapCount => BitOperations.Log2((uint)Math.Max(Width, Height)) + 1;

    /// <summary>Whether a level was asked for since the last <see cref="ClearRequestedMipmapLevel"/>.</summary>
    public bool HasRequestedMipmapLevel => _requestedMipmapLevel != NoRequest;

    /// <summary>The level asked for, 0 when none was. Levels past the smallest ask for the smallest; a negative
    /// level is logged and asks for the full size.</summary>
    public int RequestedMipmapLevel
    {
        get => Math.Max(0, _requestedMipmapLevel);
        set
        {
            if (value < 0)
            {
                EngineLog.Warning($"[Texture2D]{Name}: mipmap level {value} is below 0; asking for the full size");
                value = 0;
            }

            _requestedMipmapLevel = Math.Min(value, MipmapCount - 1);
        }
    }

    /// <summary>The level drawing uses: the requested one, else the full size.</summary>
    public int LoadedMipmapLevel => RequestedMipmapLevel;

    public void ClearRequestedMipmapLevel() => _requestedMipmapLevel = NoRequest;

    /// <summary>Width and height of a level (at least 1 × 1).</summary>
    public (int Width, int Height) GetMipmapSize(int level)
    {
        level = Math.Clamp(level, 0, MipmapCount - 1);
        return (Math.Max(1, Width >> level), Math.Max(1, Height >> level));
    }

    /// <summary>The RGBA pixels of a level, made from the full-size pixels; level 0 is a copy of them.</summary>
    public byte[] GetMipmapPixels(int level)
    {
        level = Math.Clamp(level, 0, MipmapCount - 1);
        var pixels = (byte[])Pixels.Clone();
        var w = Width;
        var h = Height;
        for (var i = 0; i < level; i++)
        {
            pixels = HalveOnce(pixels, w, h, out w, out h);
        }

        return pixels;
    }

    /// <summary>The device copy at <see cref="LoadedMipmapLevel"/>, made on first use of that level; none once
    /// destroyed. Main thread only.</summary>
    public IGpuTexture? GetGpuAtLoadedLevel(IGraphicsDevice device)
    {
        var level = LoadedMipmapLevel;
        if (level == 0 || IsDestroyed)
        {
            return GetGpu(device);
        }

        if (_mipmapGpu is not null && _mipmapGpuLevel == level)
        {
            return _mipmapGpu;
        }

        ReleaseMipmapCopy();
        var (w, h) = GetMipmapSize(level);
        _mipmapGpu = device.CreateTexture(w, h, GetMipmapPixels(level));
        _mipmapGpuLevel = level;
        return _mipmapGpu;
    }

    private void ReleaseMipmapCopy()
    {
        _mipmapGpu?.Dispose();
        _mipmapGpu = null;
    }

    private static byte[] HalveOnce(byte[] src, int w, int h, out int nw, out int nh)
    {
        nw = Math.Max(1, w >> 1);
        nh = Math.Max(1, h >> 1);
        var dst = new byte[nw * nh * 4];
        for (var y = 0; y < nh; y++)
        {
            for (var x = 0; x < nw; x++)
            {
                // weight colour by alpha, so clear texels at an edge do not darken the ones beside them
                float r = 0, g = 0, b = 0, a = 0;
                var n = 0;
                for (var dy = 0; dy < 2; dy++)
                {
                    for (var dx = 0; dx < 2; dx++)
                    {
                        var sx = Math.Min((x * 2) + dx, w - 1);
                        var sy = Math.Min((y * 2) + dy, h - 1);
                        var i = ((sy * w) + sx) * 4;
                        var alpha = src[i + 3];
                        r += src[i] * alpha;
                        g += src[i + 1] * alpha;
                        b += src[i + 2] * alpha;
                        a += alpha;
                        n++;
                    }
                }

                var o = ((y * nw) + x) * 4;
                if (a > 0f)
                {
                    dst[o] = (byte)MathF.Round(r / a);
                    dst[o + 1] = (byte)MathF.Round(g / a);
                    dst[o + 2] = (byte)MathF.Round(b / a);
                }

                dst[o + 3] = (byte)MathF.Round(a / n);
            }
        }

        return dst;
    }
}
