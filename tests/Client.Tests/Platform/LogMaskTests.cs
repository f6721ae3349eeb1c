using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Platform;

public sealed class LogMaskTests
{
    [Theory]
    [InlineData("{\"firebase_token\":\"eyJhbGciOi.xyz\",\"nick\":\"Ann\"}", "eyJhbGciOi", "\"nick\":\"Ann\"")]
    [InlineData("{\"uid\":90817263,\"type\":\"C2S_login\"}", "90817263", "C2S_login")]
    [InlineData("{\"mobile\":\"15512345678\"}", "15512345678", "\"mobile\":\"15***\"")]
    [InlineData("{\"email\":\"a@b.co\"}", "a@b.co", "\"email\":\"***\"")]
    [InlineData("redeem to ann.lee@mail.test now", "ann.lee@mail.test", "an***@***")]
    [InlineData("{\"purchaseData\":\"{\\\"purchaseToken\\\":\\\"tk-55aa\\\",\\\"orderId\\\":\\\"GPA\\\"}\",\"dataSignature\":\"S1G/n+==\"}", "tk-55aa", "\"dataSignature\":\"S1***\"")]
    [InlineData("{\"outer\":\"{\\\"purchaseToken\\\":\\\"tk-77bb-long\\\"}\"}", "tk-77bb-long", "\\\"purchaseToken\\\":\\\"tk***\\\"")]
    [InlineData("login uid=44556677 token: abcdef123456; ok", "44556677", "token: ab***; ok")]
    [InlineData("{\"PurchaseToken\":\"case-doesnt-matter\"}", "case-doesnt-matter", "\"PurchaseToken\":\"ca***\"")]
    public void Secret_values_are_hidden_and_the_rest_of_the_line_stays(string text, string hidden, string kept)
    {
        var masked = LogMask.Mask(text);

        Assert.DoesNotContain(hidden, masked, StringComparison.Ordinal);
        Assert.Contains(kept, masked, StringComparison.Ordinal);
    }

    [Fact]
    public void Extra_keys_hide_more_and_plain_text_is_unchanged()
    {
        Assert.Equal("{\"id\":\"Te***\",\"msg\":7}", LogMask.Mask("{\"id\":\"TestID-99\",\"msg\":7}", "id"));
        Assert.Equal("video ad closed: max, 3 of 5", LogMask.Mask("video ad closed: max, 3 of 5"));
        Assert.Equal(string.Empty, LogMask.Mask(null));
        Assert.Equal(string.Empty, LogMask.Secret(""));
        Assert.Equal("***", LogMask.Secret("12345"));
    }
}
