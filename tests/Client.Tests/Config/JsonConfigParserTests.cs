using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;

namespace FruitMerge.Client.Tests.Config;

public sealed class JsonConfigParserTests : IDisposable
{
    private const string Shipped = """{"ClientFixture": [{"id": 1, "name": "shipped"}], "OtherFixture": [{"id": 1, "name": "other shipped"}]}""";
    private const string Cached = """{"ClientFixture": [{"id": 2, "name": "cached"}], "OtherFixture": [{"id": 2, "name": "other cached"}]}""";
    private const string NoConfig = "[JsonConfigParser]Error: No Read Any Config!";

    private readonly ConfigFixture _fx = new();

    public JsonConfigParserTests()
    {
        _fx.WriteClient(Shipped);
        ConfigFixture.WriteCached("Wabc", JsonEncryptUtil.EncryptString(null, Cached, "abc"));
        ConfigFixture.WriteCached("Wbad", "this is not a cached copy");
    }

    public void Dispose()
    {
        ClientFixtureVOModel.Instance.Dispose();
        OtherFixtureVOModel.Instance.Dispose();
        ConfigMgr.Instance.Dispose();
        _fx.Dispose();
    }

    public static TheoryData<string, string?, string?, bool, string?> Sources => new()
    {
        // version, file name, rollback switch, the row read (none: nothing could be read)
        { "equal versions take the shipped document though a copy is cached", ConfigFixture.Stamp, "Wabc", false, "shipped" },
        { "a newer version reads its cached copy", "abc", "Wabc", false, "cached" },
        { "a named copy that is missing", "abc", "Wmissing", false, null },
        { "no copy named", "abc", null, false, null },
        { "a name that leaves the cache folder", "abc", "../Wabc", false, null },
        { "the rollback switch reads the shipped document when the copy is missing", "abc", "Wmissing", true, "shipped" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_client_phase_reads_the_document_its_versions_name(string because, string? version, string? fileName, bool rollback, string? read)
    {
        AppConst.ServerConfigVersion = version;
        AppConst.ServerConfigHash = fileName;
        AppConst.ReadRollbackConfig = rollback;

        ClientFixtureVOModel.Instance.Init();

        var table = ClientFixtureVOModel.Instance;
        Assert.True((read is null ? null : table.GetFirstVO()?.name) == read, because);
        if (read is null)
        {
            Assert.Equal(0, table.GetCount());
            Assert.Contains(NoConfig, _fx.Errors);
            Assert.Equal((1, 1), (_fx.ParseErrors, _fx.NetStateRaises));
        }
        else
        {
            Assert.Equal(read, table.GetFirstVO()!.name);
            Assert.Empty(_fx.Errors);
            Assert.Equal(0, _fx.ParseErrors);
            Assert.Equal(rollback ? 1 : 0, _fx.Count("[JsonConfigParser]Read Rollback Config"));
        }
    }

    [Fact]
    public void A_damaged_cached_copy_is_logged_and_raises_the_parse_error()
    {
        AppConst.ServerConfigVersion = "bad";
        AppConst.ServerConfigHash = "Wbad";

        ClientFixtureVOModel.Instance.Init();

        var path = Path.Combine(ConfigFixture.CacheFolder, "Wbad.bytes");
        Assert.Equal(0, ClientFixtureVOModel.Instance.GetCount());
        Assert.Contains("[JsonEncryptUtil]ReadFormText decryptedString Fail: " + path, _fx.Errors);
        Assert.Contains(_fx.Errors, e => e.StartsWith($"[JsonConfigParser]ConfigPath: {path} ConfigName: ClientFixture Error: ", StringComparison.Ordinal));
        Assert.True(_fx.ParseErrors > 0);
        Assert.Equal(_fx.ParseErrors, _fx.NetStateRaises);
    }

    [Fact]
    public void The_tables_of_a_phase_share_one_read_of_the_document_until_the_phase_ends()
    {
        AppConst.ServerConfigVersion = "abc";
        AppConst.ServerConfigHash = "Wabc";
        var path = Path.Combine(ConfigFixture.CacheFolder, "Wabc.bytes");

        ClientFixtureVOModel.Instance.Init();
        File.Delete(path);
        OtherFixtureVOModel.Instance.Init();

        Assert.Equal("other cached", OtherFixtureVOModel.Instance.GetFirstVO()!.name);
        Assert.True(JsonConfigParser.HasDocument(isLocal: false));
        JsonConfigParser.LogClientSummary();
        Assert.False(JsonConfigParser.HasDocument(isLocal: false));
        Assert.Equal(
            ["[JsonConfigParser]ClientConfigJson AssetPath: " + path, "[JsonConfigParser]ClientConfigJson Raw Count: 2"],
            _fx.Messages.Where(m => m.StartsWith("[JsonConfigParser]ClientConfigJson", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_document_that_does_not_decipher_fails_every_table_of_its_phase_and_the_phase_never_ends()
    {
        _fx.WriteAsset("Client_" + ConfigFixture.Stamp, "@@@ not the shipped form @@@");
        AppConst.ServerConfigVersion = ConfigFixture.Stamp;
        var ends = 0;
        AppDispatcher.Instance.AddListener(AppMsg.ClientConfigParsed, _ => ends++);
        var mgr = ConfigMgr.Instance;
        mgr.Register("ClientFixture", ClientFixtureVOModel.Instance);
        mgr.Register("OtherFixture", OtherFixtureVOModel.Instance);

        mgr.LoadClientConfig();

        var asset = "Data/Config/Client_" + ConfigFixture.Stamp;
        foreach (var table in new[] { "ClientFixture", "OtherFixture" })
        {
            Assert.Contains(_fx.Errors, e => e.StartsWith($"[JsonConfigParser]ConfigPath: {asset} ConfigName: {table} Error: ", StringComparison.Ordinal));
        }

        Assert.Equal(0, ClientFixtureVOModel.Instance.GetCount());
        Assert.True(_fx.ParseErrors >= 2);
        Assert.Equal(0, _fx.Count("[ConfigMgr]Client Config Parse End"));
        Assert.Equal(0, ends);
    }

    [Fact]
    public void A_table_missing_from_a_good_document_fails_alone()
    {
        _fx.WriteClient("""{"ClientFixture": [{"id": 1, "name": "shipped"}], "Unknown": []}""");
        AppConst.ServerConfigVersion = ConfigFixture.Stamp;

        ClientFixtureVOModel.Instance.Init();
        OtherFixtureVOModel.Instance.Init();

        Assert.Equal(1, ClientFixtureVOModel.Instance.GetCount());
        Assert.Equal(0, OtherFixtureVOModel.Instance.GetCount());
        var error = Assert.Single(_fx.Errors);
        Assert.StartsWith("[JsonConfigParser]ConfigPath: Data/Config/Client_20210421143530 ConfigName: OtherFixture Error: ", error, StringComparison.Ordinal);
        Assert.Equal(1, _fx.ParseErrors);
    }

    [Fact]
    public void A_cell_of_the_wrong_kind_fails_the_table()
    {
        _fx.WriteClient("""{"ClientFixture": [{"id": 1, "values": "not a list"}], "OtherFixture": [null]}""");
        AppConst.ServerConfigVersion = ConfigFixture.Stamp;

        ClientFixtureVOModel.Instance.Init();
        OtherFixtureVOModel.Instance.Init();

        Assert.Equal(0, ClientFixtureVOModel.Instance.GetCount());
        Assert.Equal(0, OtherFixtureVOModel.Instance.GetCount());
        Assert.Equal(2, _fx.Errors.Count(e => e.StartsWith("[JsonConfigParser]ConfigPath: ", StringComparison.Ordinal)));
    }
}
