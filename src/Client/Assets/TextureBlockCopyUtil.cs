using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Builds a 512 × 512 atlas from two block-compressed textures by copying whole 4 × 4-texel blocks, without
/// decoding them. The desktop cannot draw these formats: the atlas is data to hand on, as the textures were.
/// </summary>
public static class TextureBlockCopyUtil
{
    public const int AtlasSize = 512;
    public const int BlockDimension = 4;

    private const string Tag = "[TextureBlockCopyUtil]";
    private const int AtlasBlocks = (AtlasSize / BlockDimension) * (AtlasSize / BlockDimension);

    /// <summary>The bytes of one block and of the whole atlas in the format; false for a format without 4 × 4 blocks here.</summary>
    public static bool TryGetBlockSize(TextureFormat format, out int bytesPerBlock, out int atlasBytes)
    {
        bytesPerBlock = format switch
        {
            TextureFormat.DXT1 or TextureFormat.ETC_RGB4 or TextureFormat.ETC2_RGB => 8,
            TextureFormat.DXT5 or TextureFormat.ETC2_RGBA8 or TextureFormat.ASTC_RGB_4x4 or TextureFormat.ASTC_RGBA_4x4 => 16,
            _ => 0,
        };
        atlasBytes = bytesPerBlock * AtlasBlocks;
        return bytesPerBlock > 0;
    }

    /// <summary>
    /// Three copies of the first texture in three quadrants and four of the second tiling the fourth (for a first
    /// of 256 and a second of 128 texels), in the first's format, not readable. None when the format has no blocks
    /// here ("Not supported."), or (logged) when the textures do not fit.
    /// </summary>
    public static CompressedTexture? CombineAtlas(CompressedTexture first, CompressedTexture second)
    {
        if (CombineBlocks(first, second) is not { } buffer)
        {
            return null;
        }

        var atlas = new CompressedTexture(first.Name + "_atlas", AtlasSize, AtlasSize, first.Format);
        atlas.LoadRawTextureData(buffer);
        atlas.Apply(updateMipmaps: false, makeNoLongerReadable: true);
        return atlas;
    }

    /// <summary>The atlas bytes of <see cref="CombineAtlas"/>; none when it gives none.</summary>
    internal static byte[]? CombineBlocks(CompressedTexture first, CompressedTexture second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        if (!TryGetBlockSize(first.Format, out var b, out var size))
        {
            LogUtil.LogError("Not supported.");
            return null;
        }

        if (CheckFit(first, second, b) is { } why)
        {
            LogUtil.LogError($"{Tag}CombineAtlas {first.Name} and {second.Name}: {why}");
            return null;
        }

        var a = first.GetRawTextureData();
        var s = second.GetRawTextureData();
        int wa = first.Width, wb = second.Width;
        var buffer = new byte[size];
        CopyBlocks(a, buffer, 0, 0, wa, BlockDimension, b, AtlasSize);
        CopyBlocks(a, buffer, 0, wa, wa, BlockDimension, b, AtlasSize);
        CopyBlocks(a, buffer, wa, 0, wa, BlockDimension, b, AtlasSize);
        CopyBlocks(s, buffer, wa, wa, wb, BlockDimension, b, AtlasSize);
        CopyBlocks(s, buffer, wa, wa + wb, wb, BlockDimension, b, AtlasSize);
        CopyBlocks(s, buffer, wa + wb, wa, wb, BlockDimension, b, AtlasSize);
        CopyBlocks(s, buffer, wa + wb, wa + wb, wb, BlockDimension, b, AtlasSize);
        return buffer;
    }

    /// <summary>
    /// Copies a square block-compressed image of <paramref name="width"/> texels into a larger one of
    /// <paramref name="dstWidth"/> texels with its top-left texel at column <paramref name="x"/>, row <paramref name="y"/>:
    /// one row of blocks at a time. Nothing is copied for a width below one block, nor (logged) when the sizes are not
    /// positive, the source is short or the image would not lie inside the destination.
    /// </summary>
    public static void CopyBlocks(byte[] src, byte[] dst, int x, int y, int width, int blockDimension, int bytesPerBlock, int dstWidth)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dst);
        if (blockDimension <= 0 || bytesPerBlock <= 0 || width < 0 || dstWidth < 0 || x < 0 || y < 0)
        {
            LogUtil.LogError($"{Tag}CopyBlocks: x {x}, y {y}, width {width}, block {blockDimension}, {bytesPerBlock} bytes, destination width {dstWidth}");
            return;
        }

        var n = width / blockDimension;
        if (n <= 0)
        {
            return;
        }

        // rows counted by division: products of large ints would overflow even a long
        long rowBytes = (long)n * bytesPerBlock, column = x / blockDimension, firstRow = y / blockDimension;
        long dstBlocks = dstWidth / blockDimension;
        if (rowBytes > src.Length
            || n > src.Length / rowBytes
            || column + n > dstBlocks
            || firstRow + n > dst.Length / (dstBlocks * bytesPerBlock))
        {
            LogUtil.LogError($"{Tag}CopyBlocks: a {width} texel image at {x},{y} does not fit {src.Length} source bytes or {dst.Length} bytes {dstWidth} texels wide");
            return;
        }

        for (long i = 0, at = 0; i < n; i++, at += rowBytes)
        {
            Array.Copy(src, at, dst, bytesPerBlock * (column + (dstBlocks * (firstRow + i))), rowBytes);
        }
    }

    /// <summary>Why the two textures cannot make the atlas, or none when they can.</summary>
    private static string? CheckFit(CompressedTexture first, CompressedTexture second, int bytesPerBlock)
    {
        if (second.Format != first.Format)
        {
            return $"formats differ ({first.Format}, {second.Format})";
        }

        if (!first.IsReadable || !second.IsReadable)
        {
            return "a texture is not readable";
        }

        int wa = first.Width, wb = second.Width;
        if (wa % BlockDimension != 0 || wb % BlockDimension != 0 || first.Height != wa || second.Height != wb)
        {
            return $"sizes {wa}x{first.Height} and {wb}x{second.Height} are not squares of whole blocks";
        }

        if (2 * wa > AtlasSize || wa + (2 * wb) > AtlasSize)
        {
            return $"widths {wa} and {wb} do not fit {AtlasSize} texels";
        }

        if (BlockBytes(wa, bytesPerBlock) > first.GetRawTextureData().Length || BlockBytes(wb, bytesPerBlock) > second.GetRawTextureData().Length)
        {
            return "a texture has fewer bytes than its size needs";
        }

        return null;
    }

    private static long BlockBytes(int width, int bytesPerBlock) => (long)(width / BlockDimension) * (width / BlockDimension) * bytesPerBlock;
}
