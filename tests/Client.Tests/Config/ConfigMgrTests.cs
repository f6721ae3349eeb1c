/*
 * Runs configuration loading through ConfigMgr, twice as a whole headless start-up with an
 * answered login and once on its own over a ConfigFixture. The start-up tests follow the log and
 * the AppDispatcher messages: local tables are parsed first, client tables after the login, and an
 * unreadable client document must stop the start-up before its end message. Listeners are added
 * before Start, because a message posted earlier would be missed. The last test calls the manager
 * directly, with only client tables registered.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Tests.App;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Config;

public sealed class ConfigMgrTests
{
    [Fact]
    public void A_headless_start_up_parses_the_local_tables_then_the_client_tables_once_logged_in()
    {
        using var run = new AppRun();
        AppRun.AnswerLogin();
        var posted = new List<uint>();
        var app = AppDispatcher.Instance;
        foreach (var id in new[] { AppMsg.LocalConfigParsed, AppMsg.ClientConfigParsed, AppMsg.ConfigParseError })
        {
            app.AddListener(id, _ => posted.Add(id));
        }

        run.Start();
        Assert.True(run.StepUntilLogged("[MainScene]ShowScene"));

        // Beginnings of log lines in the order they must appear. Other lines may stand between
        // them, and open endings such as "Data Count: " leave row counts free to change with the
        // data.
        string[] expected =
        [
            "[ConfigMgr]Local Config Total Count:3",
            "[VOModel]Parse Complete: AppLocal - 通用配置表/本地配置表/Y_应用本地表_L.xlsx, Data Count: ",
            "[VOModel]Parse Complete: Email - ",
            "[VOModel]Parse Complete: Language - ",
            "[JsonConfigParser]LocalConfigJson AssetPath: Data/Config/Local_Config",
            "[JsonConfigParser]LocalConfigJson Raw Count: 3",
            "[ConfigMgr]Local Config Parse End",
            "[GlobalMgr]StartUp End",
            "[ConfigMgr]ClientConfigInternalVersion: 20210421143530 | ClientConfigServerVersion: W20210421143530",
            "[ConfigMgr]Client Config Total Count:44",
            "[VOModel]Parse Complete: Achievement - ",
            "[VOModel]Parse Complete: Turntable - ",
            "[JsonConfigParser]ClientConfigJson AssetPath: Data/Config/Client_20210421143530",
            "[JsonConfigParser]ClientConfigJson Raw Count: 44",
            "[ConfigMgr]Client Config Parse End",
            "[ModuleMgr]AllModuleReadData",
            "[MainScene]ShowScene",
        ];
        var messages = run.Log.Lines.Select(l => l.Message).ToList();
        var at = -1;
        foreach (var line in expected)
        {
            // The search starts after the previous match, so a line that appears only earlier
            // gives -1 and fails just as a missing one does.
            var next = messages.FindIndex(at + 1, m => m.StartsWith(line, StringComparison.Ordinal));
            Assert.True(next > at, $"\"{line}\" missing or out of order");
            at = next;
        }

        Assert.Equal([AppMsg.LocalConfigParsed, AppMsg.ClientConfigParsed], posted);
        // The log holds one line per parsed table in both phases; taking off the 3 local ones
        // leaves the 44 client tables.
        Assert.Equal(44, messages.Count(m => m.StartsWith("[VOModel]Parse Complete: ", StringComparison.Ordinal)) - 3);
        Assert.DoesNotContain(run.Log.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
        Assert.Equal(47, ConfigMgr.Instance.Registry.Count);
        Assert.Equal("en", LanguageCtrl.Instance!.CurrentLanguage);
    }

    [Theory]
    [InlineData(false, "[JsonEncryptUtil]ReadFormText decryptedString Fail: ")]
    [InlineData(true, "[JsonConfigParser]Error: No Read Any Config!")]
    public void A_client_configuration_that_cannot_be_read_takes_the_parse_error_path(bool missing, string error)
    {
        using var run = new AppRun();
        var login = AppRun.AnswerLogin();
        // The login names version a1b2c3, which the client looks for as Wa1b2c3 in its cache
        // folder. With missing false a copy is there but cannot be deciphered; with missing true
        // there is none, and each case logs its own error.
        login.ConfigVersion = "a1b2c3";
        var errors = 0;
        var ends = 0;
        AppDispatcher.Instance.AddListener(AppMsg.ConfigParseError, _ => errors++);
        AppDispatcher.Instance.AddListener(AppMsg.ClientConfigParsed, _ => ends++);
        if (!missing)
        {
            // a copy the login named, damaged on disk
            var folder = Path.Combine(run.DataFolder, "Data", "Config", "WssConfig");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "Wa1b2c3.bytes"), "damaged");
        }

        run.Start();
        Assert.True(run.StepUntilLogged("[ConfigMgr]Client Config Total Count:44"));
        // The count line marks the beginning of the client phase, so 30 more frames give the
        // failure time to be reported and a wrong end message time to show up.
        run.Host.Step(30);

        Assert.True(WSNetMgr.Instance.IsWss);
        Assert.Contains(run.Log.Lines, l => l.Kind == LogKind.Error && l.Message.StartsWith(error, StringComparison.Ordinal));
        Assert.True(errors > 0);
        Assert.Equal(0, ends);
        Assert.Equal(0, run.Count("[ConfigMgr]Client Config Parse End"));
        // The app must stay in the configuration state, and no table may hold rows from the failed
        // document.
        Assert.Equal(AppState.ConfigInit, AppFacade.GetAppState());
        Assert.Equal(0, AchievementVOModel.Instance.GetCount());
    }

    [Fact]
    public void Without_local_tables_the_local_phase_ends_at_once_and_a_second_registration_of_a_name_is_ignored()
    {
        using var fx = new ConfigFixture();
        var ends = 0;
        AppDispatcher.Instance.AddListener(AppMsg.LocalConfigParsed, _ => ends++);
        var mgr = ConfigMgr.Instance;
        mgr.Register("ClientFixture", ClientFixtureVOModel.Instance);
        // The first registration wins: the registry must still hold ClientFixtureVOModel, alone,
        // under this name.
        mgr.Register("ClientFixture", OtherFixtureVOModel.Instance);

        mgr.LoadLocalConfig();

        Assert.Same(ClientFixtureVOModel.Instance, Assert.Single(mgr.Registry).Value);
        Assert.Equal(1, ends);
        // The whole log is compared, so any extra line fails. With no local table the asset path
        // is empty and no document is read, yet the end message is still posted once.
        Assert.Equal(
            ["[ConfigMgr]Local Config Total Count:0", "[JsonConfigParser]LocalConfigJson AssetPath: ", "[JsonConfigParser]LocalConfigJson Raw Count: 0", "[ConfigMgr]Local Config Parse End"],
            fx.Messages);
        mgr.Dispose();
    }
}
