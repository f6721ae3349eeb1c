using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.Tests.Config;

public sealed class LanguageCtrlTests : IDisposable
{
    private const string Document = """
        {"Language": [
          {"id": 1, "key": "Hello", "keyDesc": "a greeting", "en": "Hello!", "zh": "你好", "pt": "Olá", "@in": "Halo"},
          {"id": 2, "key": "Blank", "en": "English only", "zh": "  "},
          {"id": 3, "key": "NoEnglish", "en": "", "zh": "只有中文"},
          {"id": 4, "key": "Play_rounds", "en": "Play {0} rounds", "zh": "玩{0}局"}
        ]}
        """;

    private readonly ConfigFixture _fx = new();
    private readonly LanguageCtrl _ctrl = new();

    public LanguageCtrlTests()
    {
        _fx.WriteLocal(Document);
        _ctrl.Init();
    }

    public void Dispose()
    {
        _ctrl.Dispose();
        LanguageVOModel.Instance.Dispose();
        Channel.current = null;
        _fx.Dispose();
    }

    [Theory]
    // switch off: the default language whatever the device says
    [InlineData(false, "pt-BR", "Hello", "en", "Hello!", 0)]
    [InlineData(true, "pt-BR", "Hello", "pt", "Olá", 0)]
    [InlineData(true, "in", "Hello", "@in", "Halo", 0)]
    // a blank text falls back to English, an empty English to the key
    [InlineData(true, "zh", "Blank", "zh", "English only", 0)]
    [InlineData(true, "en", "NoEnglish", "en", "NoEnglish", 0)]
    // a column the row lacks: its miss is logged, then English
    [InlineData(true, "pt", "Blank", "pt", "English only", 1)]
    // a key the table lacks: both misses are logged, then the key itself
    [InlineData(false, "en", "Nope", "en", "Nope", 2)]
    public void A_text_is_the_current_languages_else_the_fall_back_languages_else_the_key(
        bool multi, string device, string key, string language, string text, int errors)
    {
        AppConst.IsMultiLanguage = multi;
        Channel.current = new LangChannel(device);
        LanguageVOModel.Instance.Init();
        AppDispatcher.Instance.Dispatch(AppMsg.LocalConfigParsed, null);

        Assert.Equal(language, _ctrl.CurrentLanguage);
        Assert.Equal(text, LanguageCtrl.Get(key));
        Assert.Equal(errors, _fx.Errors.Count());
        if (multi)
        {
            Assert.Equal(["en", "zh", "pt", "@in"], _ctrl.Languages);
        }
    }

    [Fact]
    public void The_fallback_text_stands_in_for_the_key_and_with_the_switch_off_for_any_lookup()
    {
        LanguageVOModel.Instance.Init();
        AppDispatcher.Instance.Dispatch(AppMsg.LocalConfigParsed, null);
        Assert.Equal("fallback", LanguageCtrl.Get("Hello", "fallback"));
        Assert.Empty(_fx.Errors);

        AppConst.IsMultiLanguage = true;
        Assert.Equal("Hello!", LanguageCtrl.Get("Hello", "fallback"));
        Assert.Equal("fallback", LanguageCtrl.Get("Nope", "fallback"));
    }

    [Fact]
    public void Before_the_language_is_chosen_a_lookup_answers_with_the_key()
    {
        Assert.Null(_ctrl.CurrentLanguage);
        Assert.Equal("Hello", LanguageCtrl.Get("Hello"));
        Assert.Same(_ctrl, LanguageCtrl.Instance);
        Assert.Empty(_fx.Errors);
    }

    [Fact]
    public void A_task_is_named_by_the_English_text_of_its_key_whatever_the_language()
    {
        AppConst.IsMultiLanguage = true;
        Channel.current = new LangChannel("zh");
        LanguageVOModel.Instance.Init();
        AppDispatcher.Instance.Dispatch(AppMsg.LocalConfigParsed, null);

        var task = new TaskVO { type = 2, taskKey = "Play_rounds", value = 3, rewardType = 2, reward = 50 };
        Assert.Equal("zh", _ctrl.CurrentLanguage);
        Assert.Equal("Play 3 rounds", task.GetName());
        Assert.True(task.isAchieve);
        Assert.Equal((2, 50), (task.GetTaskRewardData().c, task.GetTaskRewardData().get));
        Assert.Empty(_fx.Errors);

        Assert.Equal("Unknown_task", new TaskVO { taskKey = "Unknown_task" }.GetName());
        Assert.Equal("[VOModel]GetVO Error: Language Without this key: Unknown_task", Assert.Single(_fx.Errors));
    }

    private sealed class LangChannel(string lang) : BaseChannel
    {
        public override string GetLang() => lang;
    }
}
