/*
 * Tests the text helpers (cached formatting, joining, the e-mail check) together with the flag set
 * and the UTF-8 encodings. Formatting reuses a builder, so the tests look for results that leak
 * into one another, across calls and across threads. Expected texts are in the invariant culture
 * whatever the current one is.
 */
using System.Globalization;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

public sealed class StringHelperTests
{
    [Fact]
    public void FormatCacheGivesIndependentTextsInTheInvariantCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give "1,50"
        // instead of "1.50".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var first = StringFormatCache.Format("{0} MB", 512);
            var second = StringFormatCache.Format("{0:F2}|{1}|{2}", 1.5, "b", 'c');

            // Checked only after the second call, so that leftovers of a reused builder would
            // show.
            Assert.Equal("512 MB", first);
            Assert.Equal("1.50|b|c", second);
            Assert.Equal("1,2,3,4", StringFormatCache.Format("{0},{1},{2},{3}", 1, 2, 3, 4));
            Assert.Equal("x 2.5", StringFormatCache.Format("{0} {1}", "x", 2.5f));
            Assert.Equal("1.5", StringCompareUtil.Format("{0}", 1.5));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void FormatCacheChecksItsInputs()
    {
        var format = Assert.Throws<ArgumentNullException>(() => StringFormatCache.Format(null!, 1));
        // The exception adds the parameter name after its message, so only the start is compared.
        Assert.StartsWith("Format is invalid.", format.Message, StringComparison.Ordinal);

        // The cast passes a null array; it is not an array holding one null.
        var args = Assert.Throws<ArgumentNullException>(() => StringFormatCache.Format("{0}", (object?[])null!));
        Assert.StartsWith("Args is invalid.", args.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FormatCacheKeepsOneBuilderPerThread()
    {
        var results = new string[8];
        Parallel.For(0, results.Length, i =>
        {
            for (var n = 0; n < 200; n++)
            {
                // Each index writes only its own slot, so the array needs no lock; the last text
                // kept is the one for 199.
                results[i] = StringFormatCache.Format("{0}-{1}", i, n);
            }
        });

        Assert.Equal(Enumerable.Range(0, 8).Select(i => $"{i}-199"), results);
    }

    [Fact]
    public void JoinAndSpareBuilder()
    {
        Assert.Equal("ab", StringCompareUtil.Join("a", "b"));
        Assert.Equal("abc", StringCompareUtil.Join("a", null, "bc"));
        Assert.True(StringCompareUtil.StartsWithOrdinal("Fruit", "Fr"));
        Assert.False(StringCompareUtil.StartsWithOrdinal("fruit", "Fr"));

        StringCompareUtil.GetSpareBuilder().Append('x', 5000);
        // The 5000 characters appended above must be gone when the builder is handed out again.
        Assert.Equal(0, StringCompareUtil.GetSpareBuilder().Length);
    }

    /// <summary>
    /// The rows pin the edges: the domain needs a dot, dots may not lead, trail or double, and
    /// letters beyond ASCII pass. A final newline has a row because "$" in a .NET pattern also
    /// matches just before one.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("First.Last@Example.COM", true)]
    [InlineData("a-b+c.d@mail-host.example.co.uk", true)]
    [InlineData("user_1@host.io", true)]
    [InlineData("josé@correo.es", true)]
    [InlineData("player@localhost", false)]
    [InlineData("a@b@c.com", false)]
    [InlineData(".player@example.com", false)]
    [InlineData("player@example.com.", false)]
    [InlineData("play er@example.com", false)]
    [InlineData("a..b@example.com", false)]
    [InlineData("player@example.com\n", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void EmailCheck(string? address, bool valid) => Assert.Equal(valid, EmailValidator.Instance.IsValid(address));

    [Fact]
    public void FlagSetSharesBitsNotWholeMasks()
    {
        var flags = new FlagSet(0b0101);

        // One common bit is enough: 0101 and 0110 share 0100, while 0101 and 1010 share none.
        Assert.True(flags.HasFlag(0b0110));
        Assert.False(flags.HasFlag(0b1010));
        // True clears the bits and false sets them: 0101 becomes 0100 here, and after AddFlag
        // makes it 1100, the call with false gives 1110.
        Assert.Equal(0b0100, flags.SetFlag(true, 0b0001));
        Assert.Equal(0b1100, flags.AddFlag(0b1000));
        Assert.Equal(0b1110, flags.SetFlag(false, 0b0010));
        Assert.Equal(0b1110, flags.GetFlags());
        Assert.Equal(0, new FlagSet().GetFlags());
    }

    [Fact]
    public void Utf8EncodingsDifferOnlyInTheirPreamble()
    {
        Assert.Equal([0xEF, 0xBB, 0xBF], EncodingConsts.Utf8.GetPreamble());
        Assert.Empty(EncodingConsts.Utf8NoBom.GetPreamble());
    }
}
