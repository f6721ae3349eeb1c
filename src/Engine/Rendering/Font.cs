using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A TrueType or OpenType font. Its glyphs are made on demand in <see cref="Glyphs"/>; code points it lacks come
/// from <see cref="Fallback"/> (and its fallback in turn). The graphics device makes its own copy on first draw.
/// </summary>
public sealed class Font : EngineObject
{
    private IGpuFont? _gpu;
    private GlyphCache? _glyphs;
    private Font? _fallback;

    public Font(string name, byte[] ttf)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(ttf);
        Data = ttf;
    }

    public byte[] Data { get; }

    /// <summary>The font asked for the code points this one has no glyph for; none by default.</summary>
    public Font? Fallback
    {
        get => _fallback;
        set
        {
            value = ReferenceEquals(value, this) ? null : value;
            if (ReferenceEquals(value, _fallback))
            {
                return;
            }

            _fallback = value;
            GlyphCache.FallbacksChanged();
        }
    }

    /// <summary>The glyphs looked up and made so far. Main thread only.</summary>
    public GlyphCache Glyphs => _glyphs ??= new GlyphCache(this);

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
        _glyphs?.Dispose();
    }
}
