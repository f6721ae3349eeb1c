/*
 * Checks the joining of two block-compressed textures into one 512 by 512 atlas, where a 256-texel
 * texture takes three quadrants and a 128-texel one is tiled four times in the last.
 * TryGetBlockSize gives the bytes per block and the atlas size, CombineBlocks the raw bytes,
 * CombineAtlas a texture or null, and CopyBlocks moves one square of blocks. The Blocks helper
 * makes textures whose bytes tell neighbouring blocks apart, so that a misplaced copy shows.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Assets;

public sealed class TextureBlockCopyUtilTests : IDisposable
{
    private readonly AssetTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Two_dxt1_textures_of_256_and_128_fill_the_atlas_a_three_times_and_b_four_times()
    {
        var a = Blocks("a", 256, TextureFormat.DXT1, seed: 1);
        var b = Blocks("b", 128, TextureFormat.DXT1, seed: 101);

        var buffer = TextureBlockCopyUtil.CombineBlocks(a, b)!;

        Assert.Equal(131072, buffer.Length);
        // block rows of the atlas hold 128 blocks of 8 bytes; a is 64 blocks wide, b 32
        for (var row = 0; row < 64; row++)
        {
            var aRow = a.GetRawTextureData().AsSpan(row * 64 * 8, 64 * 8);
            Assert.True(aRow.SequenceEqual(buffer.AsSpan(row * 128 * 8, 64 * 8)), $"top-left row {row}");
            Assert.True(aRow.SequenceEqual(buffer.AsSpan((row * 128 * 8) + (64 * 8), 64 * 8)), $"top-right row {row}");
            // Adding 64 block rows moves to the lower half: row 0 lands at byte 64 * 128 * 8 =
            // 65536.
            Assert.True(aRow.SequenceEqual(buffer.AsSpan((row + 64) * 128 * 8, 64 * 8)), $"bottom-left row {row}");
            // b has 32 block rows, so row % 32 reads it twice downwards: atlas rows 64 and 96 both
            // hold its row 0.
            var bRow = b.GetRawTextureData().AsSpan((row % 32) * 32 * 8, 32 * 8);
            var right = buffer.AsSpan(((row + 64) * 128 * 8) + (64 * 8), 64 * 8);
            Assert.True(bRow.SequenceEqual(right[..(32 * 8)]) && bRow.SequenceEqual(right[(32 * 8)..]), $"bottom-right row {row}");
        }

        var atlas = TextureBlockCopyUtil.CombineAtlas(a, b)!;
        Assert.Equal((512, 512, TextureFormat.DXT1, false), (atlas.Width, atlas.Height, atlas.Format, atlas.IsReadable));
    }

    /// <summary>
    /// With blocks of 4 by 4 texels the atlas has 128 * 128 = 16384 of them: 8 bytes each make
    /// 131072, 16 bytes make 262144.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.DXT1, 131072)]
    [InlineData(TextureFormat.ETC_RGB4, 131072)]
    [InlineData(TextureFormat.ETC2_RGB, 131072)]
    [InlineData(TextureFormat.DXT5, 262144)]
    [InlineData(TextureFormat.ETC2_RGBA8, 262144)]
    [InlineData(TextureFormat.ASTC_RGB_4x4, 262144)]
    [InlineData(TextureFormat.ASTC_RGBA_4x4, 262144)]
    public void Each_block_format_has_its_atlas_size(TextureFormat format, int atlasBytes)
    {
        Assert.True(TextureBlockCopyUtil.TryGetBlockSize(format, out _, out var size));
        Assert.Equal(atlasBytes, size);
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.PVRTC_RGB4)]
    public void A_format_without_blocks_here_is_not_supported(TextureFormat format)
    {
        var t = new CompressedTexture("t", 256, 256, format, new byte[256 * 256 * 4]);

        Assert.Null(TextureBlockCopyUtil.CombineAtlas(t, t));
        Assert.Equal(1, _t.Logged("Not supported."));
    }

    [Fact]
    public void Textures_that_do_not_fit_the_atlas_are_refused_not_copied_past_it()
    {
        // Three reasons for refusal: b is 256 wide instead of 128, the formats differ, and a's 8
        // bytes fall short of the 32768 its size needs.
        Assert.Null(TextureBlockCopyUtil.CombineAtlas(Blocks("a", 256, TextureFormat.DXT1, 1), Blocks("b", 256, TextureFormat.DXT1, 1)));
        Assert.Null(TextureBlockCopyUtil.CombineAtlas(Blocks("a", 256, TextureFormat.DXT1, 1), Blocks("b", 128, TextureFormat.DXT5, 1)));
        Assert.Null(TextureBlockCopyUtil.CombineAtlas(new CompressedTexture("a", 256, 256, TextureFormat.DXT1, new byte[8]), Blocks("b", 128, TextureFormat.DXT1, 1)));
        Assert.Equal(3, _t.Logged("[TextureBlockCopyUtil]CombineAtlas"));
    }

    [Fact]
    public void A_width_below_one_block_copies_nothing()
    {
        var dst = new byte[64];

        // Width 3 with blocks of 4 gives 3 / 4 = 0 blocks, which leaves the target untouched.
        TextureBlockCopyUtil.CopyBlocks([1, 2, 3, 4, 5, 6, 7, 8], dst, 0, 0, 3, 4, 8, 16);

        Assert.All(dst, d => Assert.Equal(0, d));
    }

    [Fact]
    public void A_block_lands_at_its_column_and_row_of_the_destination()
    {
        var dst = new byte[64];

        // one 8-byte block at texel 4,4 of a 16-texel image: block row 1, column 1
        TextureBlockCopyUtil.CopyBlocks([1, 2, 3, 4, 5, 6, 7, 8], dst, 4, 4, 4, 4, 8, 16);

        // A row of 4 blocks takes 32 bytes, so row 1, column 1 starts at 32 + 8 = 40.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], dst[40..48]);
        Assert.Equal(8, dst.Count(d => d != 0));
    }

    // a 16-texel destination holds 4 x 4 blocks of 8 bytes: 128 bytes
    [Theory]
    [InlineData(0, 0, 8, 0, 8, 16, 32, 128)]
    [InlineData(0, 0, 8, 4, 0, 16, 32, 128)]
    [InlineData(0, 0, 8, 4, -8, 16, 32, 128)]
    [InlineData(-4, 0, 8, 4, 8, 16, 32, 128)]
    [InlineData(0, -4, 8, 4, 8, 16, 32, 128)]
    [InlineData(0, 0, 8, 4, 8, -16, 32, 128)]
    [InlineData(0, 0, 8, 4, 8, 16, 31, 128)]
    [InlineData(12, 0, 8, 4, 8, 16, 32, 128)]
    [InlineData(0, 12, 8, 4, 8, 16, 32, 128)]
    [InlineData(0, 8, 8, 4, 8, 16, 32, 127)]
    [InlineData(0, 0, 8, 4, 8, 0, 32, 128)]
    [InlineData(0, 0, 65536, 4, 65536, 16, 32, 128)]
    public void Bad_arguments_are_logged_and_copy_nothing(int x, int y, int width, int blockDimension, int bytesPerBlock, int dstWidth, int srcBytes, int dstBytes)
    {
        // Good values would be 0, 0, 8, 4, 8, 16, 32, 128: 2 by 2 blocks of 8 bytes need 32 source
        // bytes. The cases depart from these; x = 12 would end at texel 20 of 16, and y = 8 needs
        // the full 128 target bytes. The last asks for 16384 * 16384 * 65536 = 2^44 bytes, which a
        // plain 32-bit product would wrap to 0 and let pass.
        var src = Enumerable.Repeat((byte)7, srcBytes).ToArray();
        var dst = new byte[dstBytes];

        TextureBlockCopyUtil.CopyBlocks(src, dst, x, y, width, blockDimension, bytesPerBlock, dstWidth);

        Assert.All(dst, d => Assert.Equal(0, d));
        Assert.Equal(1, _t.Logged("[TextureBlockCopyUtil]CopyBlocks"));
    }

    private static CompressedTexture Blocks(string name, int width, TextureFormat format, int seed)
    {
        TextureBlockCopyUtil.TryGetBlockSize(format, out var b, out _);
        var data = new byte[(width / 4) * (width / 4) * b];
        for (var i = 0; i < data.Length; i++)
        {
            // Every byte of a block holds the block's index plus seed, cut to 8 bits: with seed 1,
            // block 0 is filled with 1 and block 255 with 0.
            data[i] = (byte)((i / b) + seed);
        }

        return new CompressedTexture(name, width, width, format, data);
    }
}
