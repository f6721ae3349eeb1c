/*
 * Checks the screen figures of ScreenConst against headless backends of known size, and the
 * joining of two PVRTC textures into one 512 square by TextureUtil. ScreenConst is static and
 * follows the running host, so a host is opened before it is read. The texture tests fill their
 * inputs with marker bytes 0xA and 0xB, which shows in the joined data which input a byte came
 * from.
 */
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.App;

public sealed class ScreenTests
{
    [Fact]
    public void A_1080_by_1920_screen_has_the_design_aspect_and_a_scale_of_one_and_a_half()
    {
        // A scale of 1.5 on both axes means a design size of 720 by 1280: 1080 / 720 and 1920 /
        // 1280.
        using var host = new HeadlessHost(backend: new HeadlessBackend(1080, 1920));

        Assert.Equal("1080x1920", ScreenConst.ResolutionText);
        Assert.Equal(1.5f, ScreenConst.WidthScale, 0.0001f);
        Assert.Equal(1.5f, ScreenConst.HeightScale, 0.0001f);
        Assert.Equal(ScreenConst.DesignAspect, ScreenConst.ScreenAspect, 0.0001f);
        Assert.Equal(6.4f, ScreenConst.DesignOrthoSize, 0.0001f);
    }

    [Fact]
    public void Each_engine_run_reads_its_own_screen()
    {
        // The first host is closed before the second opens, so a height of 2340 kept from the
        // first run would fail the last assertion.
        using (new HeadlessHost(backend: new HeadlessBackend(1080, 2340)))
        {
            Assert.Equal(2340f, ScreenConst.ScreenResolution.Y);
        }

        using var host = new HeadlessHost();
        Assert.Equal(1280f, ScreenConst.ScreenResolution.Y);
    }

    [Theory]
    [InlineData(2, 4, 256, 128)]
    [InlineData(4, 8, 256, 128)]
    public void PVRTC_blocks_of_a_and_b_fill_the_512_buffer_exactly(int bits, int blockSize, int widthA, int widthB)
    {
        var sA = TextureUtil.LevelZeroSize(widthA, blockSize);
        var sB = TextureUtil.LevelZeroSize(widthB, blockSize);

        // trailing mipmap bytes are not copied
        var a = Enumerable.Repeat((byte)0xA, sA + 16).ToArray();
        var b = Enumerable.Repeat((byte)0xB, sB + 16).ToArray();

        var data = TextureUtil.CombinePvrtcData(bits, a, widthA, b, widthB)!;

        Assert.Equal(TextureUtil.LevelZeroSize(512, blockSize), data.Length);
        Assert.Equal(data.Length, (3 * sA) + (4 * sB));
        Assert.All(data.AsSpan(0, 3 * sA).ToArray(), x => Assert.Equal(0xA, x));
        Assert.All(data.AsSpan(3 * sA).ToArray(), x => Assert.Equal(0xB, x));
    }

    [Fact]
    public void Other_formats_and_oversized_inputs_are_refused()
    {
        using var host = new HeadlessHost();
        using var log = new RecordedLog();

        Assert.Null(TextureUtil.CombinePvrtcData(8, new byte[64], 16, new byte[64], 16));
        // 131072 bytes are exactly a 512 square at 4 bits, so the data is complete and the width
        // alone causes the refusal.
        Assert.Null(TextureUtil.CombinePvrtcData(4, new byte[131072], 512, new byte[64], 16));
        Assert.Null(TextureUtil.CombinePvrtcTextures(new Texture2D("a", 4, 4, new byte[64]), new Texture2D("b", 4, 4, new byte[64])));

        // All three calls return null, but just two of them log this message.
        Assert.Equal(2, log.Lines.Count(l => l.Message == "Not supported."));
    }

    [Theory]
    [InlineData(TextureFormat.PVRTC_RGB2, 4)]
    [InlineData(TextureFormat.PVRTC_RGBA2, 4)]
    [InlineData(TextureFormat.PVRTC_RGB4, 8)]
    [InlineData(TextureFormat.PVRTC_RGBA4, 8)]
    public void PVRTC_textures_join_into_a_512_texture_of_their_format_that_is_no_longer_readable(TextureFormat format, int blockSize)
    {
        using var host = new HeadlessHost();
        var a = new CompressedTexture("a", 256, 256, format, Enumerable.Repeat((byte)0xA, TextureUtil.LevelZeroSize(256, blockSize)).ToArray());
        var b = new CompressedTexture("b", 128, 128, format, Enumerable.Repeat((byte)0xB, TextureUtil.LevelZeroSize(128, blockSize)).ToArray());

        var joined = TextureUtil.CombinePvrtcTextures(a, b)!;

        Assert.Equal((512, 512, format, false), (joined.Width, joined.Height, joined.Format, joined.IsReadable));
        // The joined bytes cannot be read back from the texture, so their layout is checked on
        // CombinePvrtcData instead.
        Assert.Throws<InvalidOperationException>(() => joined.GetRawTextureData());
    }

    [Fact]
    public void Joining_another_format_or_mixed_formats_gives_none()
    {
        using var host = new HeadlessHost();
        using var log = new RecordedLog();
        // The array lengths fit 128 by 128 at 4, 2 and 4 bits a pixel, which leaves the format as
        // the reason for a refusal.
        var etc = new CompressedTexture("etc", 128, 128, TextureFormat.ETC2_RGB, new byte[8192]);
        var pvr2 = new CompressedTexture("p2", 128, 128, TextureFormat.PVRTC_RGB2, new byte[4096]);
        var pvr4 = new CompressedTexture("p4", 128, 128, TextureFormat.PVRTC_RGB4, new byte[8192]);

        Assert.Null(TextureUtil.CombinePvrtcTextures(etc, etc));
        Assert.Null(TextureUtil.CombinePvrtcTextures(pvr2, pvr4));

        Assert.Equal(1, log.Lines.Count(l => l.Message == "Not supported."));
        // Mixed formats get an error of their own that starts with the first texture's name, apart
        // from the message for an unsupported format.
        Assert.Equal(1, log.Lines.Count(l => l.Kind == LogKind.Error && l.Message.StartsWith("[TextureUtil]cannot join p2", StringComparison.Ordinal)));
    }
}
