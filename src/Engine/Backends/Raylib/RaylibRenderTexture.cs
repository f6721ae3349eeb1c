using FruitMerge.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>A render texture in video memory. The window library stores it bottom-up; reading turns it top-down.</summary>
public sealed class RaylibRenderTexture : IGpuRenderTexture
{
    private bool _disposed;

    internal RaylibRenderTexture(RenderTexture2D target)
    {
        Target = target;
    }

    public int Width => Target.Texture.Width;

    public int Height => Target.Texture.Height;

    internal RenderTexture2D Target { get; }

    public void ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
        // drawing still queued must reach the texture before it is read
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromTexture(Target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }

            unsafe
            {
                var all = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                for (var r = 0; r < height; r++)
                {
                    // row y + r from the top is row (height - 1 - (y + r)) in memory
                    var memoryRow = image.Height - 1 - (y + r);
                    all.Slice(((memoryRow * image.Width) + x) * 4, width * 4).CopyTo(rgba[(r * width * 4)..]);
                }
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (Rl.IsWindowReady())
        {
            Rl.UnloadRenderTexture(Target);
        }
    }
}
