using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util;

/// <summary>
/// Joins the level-0 blocks of two square PVRTC textures into one 512 × 512 texture without decoding them: A three
/// times, then B four times. The desktop draws no PVRTC: the joined texture is data to hand on, as its parts were.
/// </summary>
public static class TextureUtil
{
    public const int CombinedWidth = 512;

    public const int BlockSide = 4;

    /// <summary>Desktop textures are RGBA, never PVRTC: logs "Not supported." and gives none.</summary>
    public static Texture2D? CombinePvrtcTextures(Texture2D a, Texture2D b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        LogUtil.Log("Not supported.");
        return null;
    }

    /// <summary>
    /// A 512 × 512 texture in A's PVRTC format, without mipmaps and no longer readable, made from the level-0 blocks
    /// of A and B; none (logged) for another format, a B of another format, or inputs that do not fit.
    /// </summary>
    public static CompressedTexture? CombinePvrtcTextures(CompressedTexture a, CompressedTexture b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var bits = a.Format switch
        {
            TextureFormat.PVRTC_RGB2 or TextureFormat.PVRTC_RGBA2 => 2,
            TextureFormat.PVRTC_RGB4 or TextureFormat.PVRTC_RGBA4 => 4,
            _ => 0,
        };
        if (bits == 0)
        {
            LogUtil.Log("Not supported.");
            return null;
        }

        if (b.Format != a.Format || !a.IsReadable || !b.IsReadable)
        {
            LogUtil.LogError($"[TextureUtil]cannot join {a.Name} ({a.Format}) and {b.Name} ({b.Format}): both must be readable and of one format");
            return null;
        }

        if (CombinePvrtcData(bits, a.GetRawTextureData(), a.Width, b.GetRawTextureData(), b.Width) is not { } buffer)
        {
            return null;
        }

        var joined = new CompressedTexture(a.Name + "_combined", CombinedWidth, CombinedWidth, a.Format);
        joined.LoadRawTextureData(buffer);
        joined.Apply(updateMipmaps: false, makeNoLongerReadable: true);
        return joined;
    }

    /// <summary>
    /// The level-0 data of a 512 × 512 PVRTC texture of <paramref name="bitsPerPixel"/> (2 or 4) made from the blocks of
    /// A (width <paramref name="widthA"/>) and B; none (logged) for another format, or when the inputs do not fit.
    /// </summary>
    public static byte[]? CombinePvrtcData(int bitsPerPixel, byte[] a, int widthA, byte[] b, int widthB)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var blockSize = bitsPerPixel switch
        {
            2 => 4,
            4 => 8,
            _ => 0,
        };
        if (blockSize == 0)
        {
            LogUtil.Log("Not supported.");
            return null;
        }

        var buffer = new byte[LevelZeroSize(CombinedWidth, blockSize)];
        var sA = LevelZeroSize(widthA, blockSize);
        var sB = LevelZeroSize(widthB, blockSize);

        // larger inputs would run past the buffer: refused rather than clipped
        if (widthA <= 0 || widthB <= 0 || (3L * sA) + (4L * sB) > buffer.Length || a.Length < sA || b.Length < sB)
        {
            LogUtil.LogError($"[TextureUtil]textures of {widthA} and {widthB} do not fit one {CombinedWidth} texture");
            return null;
        }

        for (var i = 0; i < 3; i++)
        {
            CopyBlocks(a, buffer, widthA, BlockSide, blockSize, i * sA);
        }

        for (var i = 0; i < 4; i++)
        {
            CopyBlocks(b, buffer, widthB, BlockSide, blockSize, (3 * sA) + (i * sB));
        }

        return buffer;
    }

    /// <summary>Copies the first (width / blockSide)² blocks of <paramref name="source"/> to <paramref name="destination"/> at the offset.</summary>
    public static void CopyBlocks(byte[] source, byte[] destination, int width, int blockSide, int blockSizeBytes, int destinationOffset)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        var n = width / blockSide;
        var count = n * n * blockSizeBytes;
        Buffer.BlockCopy(source, 0, destination, destinationOffset, count);
    }

    /// <summary>Byte size of the level-0 data of a square texture of that width: (width / (16 / block size)) × width.</summary>
    public static int LevelZeroSize(int width, int blockSizeBytes) => width / (16 / blockSizeBytes) * width;
}
