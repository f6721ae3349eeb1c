/*
 * Checks how the game language is picked from the device's language and the list of available
 * ones. Each test puts a channel with a fixed language into the static slot, or leaves it empty,
 * and calls LanguageUtil.GetLanguage. The log is compared along with the result, because its
 * Failed and Success lines reveal which candidates were tried and in what order.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Platform;

public sealed class LanguageUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The slot is static; a channel left in it would give the test that runs without one a
        // device language.
        Channel.current = null;
        _host.Dispose();
    }

    [Theory]
    // "-" reads as "_"
    [InlineData("zh-CN", "en,zh_CN", "zh_CN", new[] { "Success: zh_CN" })]
    // the "@"-marked name of the list
    [InlineData("zh_TW", "en,@zh_TW", "@zh_TW", new[] { "Success: @zh_TW" })]
    // more than two parts: the first two
    [InlineData("zh_CN_#Hans", "en,zh_CN", "zh_CN", new[] { "Failed: zh_CN_#Hans", "Success: zh_CN" })]
    // two parts: straight to the language code, then the default
    [InlineData("fr_FR", "en", "en", new[] { "Failed: fr_FR", "Failed: fr", "Success: en" })]
    [InlineData("pt-BR", "pt,en", "pt", new[] { "Failed: pt_BR", "Success: pt" })]
    // nothing matches, not even the default: the default all the same, after four failures
    [InlineData("de_DE_x", "ja", "en", new[] { "Failed: de_DE_x", "Failed: de_DE", "Failed: de", "Failed: en" })]
    public void The_language_is_the_first_try_the_list_holds(string device, string available, string chosen, string[] lines)
    {
        Channel.current = new LangChannel(device);
        using var log = new RecordedLog();

        var result = LanguageUtil.GetLanguage(available.Split(','));

        Assert.Equal(chosen, result);
        // The whole sequence is compared after other log lines are filtered out, so an extra,
        // missing or reordered try fails even when the chosen language is right.
        Assert.Equal(
            lines.Select(l => "[LanguageUtil]GetLanguage " + l),
            log.Lines.Select(l => l.Message).Where(m => m.StartsWith("[LanguageUtil]", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_channel_the_default_language_is_chosen()
    {
        Assert.Equal("en", LanguageUtil.GetLanguage(["en", "zh_CN"]));
    }

    [Theory]
    [InlineData("ja,fr", "fr", new[] { "Failed: de_DE", "Failed: de", "Success: fr" })]
    [InlineData("ja", "fr", new[] { "Failed: de_DE", "Failed: de", "Failed: fr" })]
    public void The_last_try_is_the_applications_default_language(string available, string chosen, string[] lines)
    {
        // "de_DE" has two parts, so the tries are "de_DE", "de" and then this default. With only
        // "ja" on offer all three fail, and "fr" is returned although the list does not hold it.
        AppConst.DefaultLanguage = "fr";
        Channel.current = new LangChannel("de_DE");
        using var log = new RecordedLog();

        Assert.Equal(chosen, LanguageUtil.GetLanguage(available.Split(',')));
        Assert.Equal(
            lines.Select(l => "[LanguageUtil]GetLanguage " + l),
            log.Lines.Select(l => l.Message).Where(m => m.StartsWith("[LanguageUtil]", StringComparison.Ordinal)));
    }

    private sealed class LangChannel(string lang) : BaseChannel
    {
        public override string GetLang() => lang;
    }
}
