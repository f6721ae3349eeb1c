using FruitMerge.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>A texture in video memory.</summary>
public sealed class RaylibTexture : IGpuTexture
{
    private bool _disposed;

    internal RaylibTexture(Raylib_cs.Texture2D texture)
    {
        Texture = texture;
    }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    internal Raylib_cs.Texture2D Texture { get; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;

        // after the window closed there is no GL context left to free it in (and nothing to free)
        if (Rl.IsWindowReady())
        {
            Rl.UnloadTexture(Texture);
        }
    }
}
