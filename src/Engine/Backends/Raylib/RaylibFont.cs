using FruitMerge.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>A font atlas in video memory, or the window library's built-in font when the TrueType data was unusable.</summary>
public sealed class RaylibFont : IGpuFont
{
    private readonly bool _owned;
    private bool _disposed;

    internal RaylibFont(Raylib_cs.Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    /// <summary>False when this stands in with the built-in font.</summary>
    public bool IsLoaded => _owned;

    internal Raylib_cs.Font Font { get; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_owned && Rl.IsWindowReady())
        {
            Rl.UnloadFont(Font);
        }
    }
}
