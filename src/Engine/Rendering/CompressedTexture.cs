using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A texture kept as the raw bytes of its format, as a device build ships it. The desktop graphics device has no
/// block-compressed formats, so nothing draws these: they are data that the asset tools combine and hand on.
/// </summary>
public sealed class CompressedTexture : EngineObject
{
    private byte[] _data;

    public CompressedTexture(string name, int width, int height, TextureFormat format, byte[]? data = null)
        : base(name)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"texture {name}: {width}x{height} is not a size");
        }

        Width = width;
        Height = height;
        Format = format;
        _data = data ?? [];
    }

    public int Width { get; }

    public int Height { get; }

    public TextureFormat Format { get; }

    /// <summary>False once <see cref="Apply"/> let the readable copy go.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>The texture's bytes.</summary>
    /// <exception cref="InvalidOperationException">The texture is no longer readable.</exception>
    public byte[] GetRawTextureData() =>
        IsReadable ? _data : throw new InvalidOperationException($"texture {Name} is not readable");

    /// <summary>Takes the bytes as the texture's data.</summary>
    /// <exception cref="InvalidOperationException">The texture is no longer readable.</exception>
    public void LoadRawTextureData(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsReadable)
        {
            throw new InvalidOperationException($"texture {Name} is not readable");
        }

        _data = data;
    }

    /// <summary>Finishes the texture; with <paramref name="makeNoLongerReadable"/> its bytes can no longer be read.
    /// There are no mipmaps to update.</summary>
    public void Apply(bool updateMipmaps, bool makeNoLongerReadable)
    {
        if (makeNoLongerReadable)
        {
            IsReadable = false;
        }
    }
}
