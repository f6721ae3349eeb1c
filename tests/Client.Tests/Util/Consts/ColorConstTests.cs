/*
 * Checks turning colours into hex text and back, and reading HTML colours. Text that cannot be
 * read must not throw: the caller gets a fallback result and an error is logged, which the tests
 * count through a captured log.
 */
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Util.Consts;

public sealed class ColorConstTests
{
    /// <summary>
    /// Each channel is multiplied by 255, rounded and written in the order red, green, blue, alpha:
    /// 0.25 gives 63.75, so 64, which is 40 in hex.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, "FFFFFFFF")]
    // 127.5 goes to the even neighbour 128
    [InlineData(0.5f, 0f, 0f, 1f, "800000FF")]
    [InlineData(0f, 0.25f, 0f, 0f, "00400000")]
    public void A_colour_is_written_as_eight_upper_case_digits(float r, float g, float b, float a, string hex)
    {
        Assert.Equal(hex, ColorConst.ColorToHex(new Color(r, g, b, a)));
    }

    [Fact]
    public void A_hex_text_reads_back_by_channel_and_a_bad_one_is_logged()
    {
        // The last two digits are alpha: 80 in hex is 128, hence 128 / 255 and not 0.5.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), ColorConst.HexToColor("FF000080"));

        using var log = new CapturedLog();
        // The leading # is not accepted here, although ParseHtmlColor takes it; the result is the
        // clear colour.
        Assert.Equal(Color.Clear, ColorConst.HexToColor("#FF0000"));
        Assert.Equal(1, log.Count(LogKind.Error, "[ColorConst]HexToColor"));
    }

    [Fact]
    public void Html_colours_parse_and_a_text_that_is_none_is_logged()
    {
        using var host = new HeadlessHost();
        using var log = new CapturedLog();

        Assert.True(ColorConst.ParseHtmlColor("#00FF00", out var green));
        Assert.Equal(Color.Green, green);

        Assert.False(ColorConst.ParseHtmlColor("blue-ish", out _));
        Assert.Equal(1, log.Count(LogKind.Error, "[ColorConst]Parse Html String Fairly: blue-ish"));
    }
}
