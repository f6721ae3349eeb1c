using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

public sealed class WordListFilterTests
{
    private static readonly string[] Words = ["bad", "badge", "  dog ", "dog", "", "   ", "坏"];

    [Theory]
    [InlineData("a badge", false, "a ***ge")]
    [InlineData("a bad dog", false, "a *** ***")]
    [InlineData("badbad", false, "******")]
    [InlineData("ba d", true, "ba d")]
    [InlineData("a b", true, "a b")]
    [InlineData("很坏的", false, "很*的")]
    [InlineData("Bad", true, "Bad")]
    [InlineData("", true, "")]
    public void FindsAndMasksListedWords(string text, bool clean, string masked)
    {
        var filter = new WordListFilter(Words);

        Assert.Equal(clean, filter.IsClean(text));
        Assert.Equal(masked, filter.Mask(text));
    }

    [Fact]
    public void TextWithoutListedWordsIsReturnedAsTheSameObject()
    {
        var filter = new WordListFilter(Words);
        var text = new string("nothing here".ToCharArray());

        Assert.Same(text, filter.Mask(text));
        Assert.True(filter.IsClean(null));
        Assert.Equal("", filter.Mask(null));
    }

    [Fact]
    public void BuildReplacesTheList()
    {
        var filter = new WordListFilter(Words);
        filter.Build(["cat"]);

        Assert.True(filter.IsClean("bad dog"));
        Assert.Equal("a ***", filter.Mask("a cat"));
    }
}
