/*
 * Checks the masking that keeps tokens, ids, card numbers and mail addresses out of log lines. The
 * cases cover JSON, JSON escaped inside JSON, key=value text, query strings and unclosed quotes.
 * Further tests hold the mask to its other rules: a second pass changes nothing, ordinary text is
 * untouched, and an overlong line is cut without leaking what lay at or past the cut.
 */
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Platform;

public sealed class LogMaskTests
{
    /// <summary>
    /// Each row gives the text, a secret that must vanish and a fragment that must survive. Under a
    /// secret key, an eight-character value such as "S1G/n+==" keeps its first two characters,
    /// giving "S1***". In a free-standing address the part before the @ follows suit: "ann.lee"
    /// becomes "an***", the shorter "ann" becomes "***", and the domain is always replaced.
    /// </summary>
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
    [InlineData("{\"password\":\"hunter2-long\",\"level\":4}", "hunter2-long", "\"level\":4")]
    [InlineData("login user=ann pwd=Sesame-9911 ok", "Sesame-9911", "user=ann pwd=Se***")]
    [InlineData("{\"session_id\":\"5f1c2a9e77\"}", "5f1c2a9e77", "\"session_id\":\"5f***\"")]
    [InlineData("session: 0xDEADBEEF42; next", "0xDEADBEEF42", "; next")]
    [InlineData("/pay?sign=ab12cd34ef56&amount=3", "ab12cd34ef56", "&amount=3")]
    [InlineData("{\"cardNumber\":\"4111111111111111\",\"cvv\":1}", "4111111111111111", "\"cardNumber\":\"41***\"")]
    [InlineData("{\"card_no\":4111111111111111}", "4111111111111111", "\"card_no\":41***")]
    [InlineData("{\"account_number\":\"DE89370400440532013000\"}", "DE89370400440532013000", "\"account_number\":\"DE***\"")]
    [InlineData("{\"outer\":\"{\\\"accountNo\\\":\\\"9988776655\\\"}\"}", "9988776655", "\\\"accountNo\\\":\\\"99***\\\"")]
    [InlineData("{\"token\":\"unclosed-secret-value", "unclosed-secret-value", "\"token\":\"un***")]
    [InlineData("mail ann@a.co, bob.lee@mail.example.org.", "bob.lee", "***@***, bo***@***.")]
    public void Secret_values_are_hidden_and_the_rest_of_the_line_stays(string text, string hidden, string kept)
    {
        var masked = LogMask.Mask(text);

        // The secret may not appear anywhere, not even in escaped inner JSON, while the kept
        // fragment proves that quotes, separators and neighbouring fields were not eaten by the
        // match.
        Assert.DoesNotContain(hidden, masked, StringComparison.Ordinal);
        Assert.Contains(kept, masked, StringComparison.Ordinal);
    }

    [Fact]
    public void Extra_keys_hide_more_and_plain_text_is_unchanged()
    {
        // "id" is masked because the caller names it as an extra key; "msg" is not named and keeps
        // its 7.
        Assert.Equal("{\"id\":\"Te***\",\"msg\":7}", LogMask.Mask("{\"id\":\"TestID-99\",\"msg\":7}", "id"));
        Assert.Equal("video ad closed: max, 3 of 5", LogMask.Mask("video ad closed: max, 3 of 5"));
        Assert.Equal(string.Empty, LogMask.Mask(null));
        Assert.Equal(string.Empty, LogMask.Secret(""));
        // Five characters are too few to show a two-character prefix, so the whole value is
        // replaced.
        Assert.Equal("***", LogMask.Secret("12345"));
    }

    [Theory]
    [InlineData("{\"firebase_token\":\"eyJhbGciOi.xyz\",\"uid\":90817263,\"email\":\"ann.lee@mail.test\"}")]
    [InlineData("login uid=44556677 token: abcdef123456; mail ann.lee@mail.test")]
    [InlineData("{\"outer\":\"{\\\"purchaseToken\\\":\\\"tk-77bb-long\\\"}\"}")]
    public void Masking_a_masked_text_changes_nothing(string text)
    {
        // A masked text still holds its keys, so a second pass meets "token: ab***" again and has
        // to leave it alone; a line may therefore go through the mask more than once.
        var once = LogMask.Mask(text);

        Assert.Equal(once, LogMask.Mask(once));
    }

    [Fact]
    public void A_text_past_the_cap_is_cut_with_a_note_and_nothing_beyond_the_cap_shows()
    {
        // The secret part is 26 characters long, so head has MaxLength - 14. After one space the
        // 17-character address starts 13 characters before the cap and its last 4 lie beyond it.
        var head = "{\"token\":\"head-secret-1\"} " + new string('a', LogMask.MaxLength - 40);
        // an address across the cap, then secrets the cap drops
        var text = head + " ann.lee@mail.test token=tail-secret-2 " + new string('b', 5000);

        var masked = LogMask.Mask(text);

        Assert.DoesNotContain("head-secret-1", masked, StringComparison.Ordinal);
        Assert.DoesNotContain("ann.lee", masked, StringComparison.Ordinal);
        Assert.DoesNotContain("tail-secret-2", masked, StringComparison.Ordinal);
        // Looks for a run of b, since a single b could turn up in the note or elsewhere.
        Assert.DoesNotContain("bbb", masked, StringComparison.Ordinal);
        Assert.Matches(@" \[line cut: \d+ more characters\]$", masked);
        // The 40 characters leave room for the note, which takes 33 when the dropped count has
        // four digits, as it has here with some 5,000 characters cut.
        Assert.True(masked.Length <= LogMask.MaxLength + 40);
    }

    [Fact]
    public void A_long_line_without_an_address_keeps_every_character()
    {
        // the shape that made the old expression backtrack: long runs of address characters with no address
        var text = string.Concat(Enumerable.Repeat(new string('a', 5000) + "@" + new string('b', 5000) + " ", 40));

        // The text is 40 × 10,002 = 400,080 characters long, so the cap must not be lower than
        // that. Same, not Equal, demands the very instance back: a line with nothing to mask is
        // not copied.
        Assert.Same(text, LogMask.Mask(text));
    }
}
