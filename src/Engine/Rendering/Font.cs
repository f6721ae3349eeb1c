using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>A TrueType font; the graphics device makes its own copy on first draw.</summary>
public sealed class Font : EngineObject
{
    private IGpuFont? _gpu;

    public Font(string name, byte[] ttf)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(ttf);
        Data = ttf;
    }

    public byte[] Data { get; }

    /// <summary>The device copy, made on first use; none once the font is destroyed.</summary>
    public IGpuFont? GetGpu(IGraphicsDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (IsDestroyed)
        {
            return null;
        }

        return _gpu ??= device.CreateFont(Data, Name);
    }

    private protected override void OnDestroyNow()
    {
        _gpu?.Dispose();
        _gpu = null;
    }
}
