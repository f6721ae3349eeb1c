/*
 * Checks how the local game data is versioned, cached and uploaded. Start takes the manager
 * through Init and StartUp against an in-memory cache, and a LoginSuccess message then makes it
 * compare its copy with the one in the login data. Changes go out as the members that differ from
 * the last copy sent, so the tests look at the request bodies, the cache writes and the log lines.
 * Stored must be set before Start for a test to begin with a cached copy.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Data;

public sealed class GameDataMgrTests : IDisposable
{
    private readonly PlayerDataFixture _f = new();
    private readonly FakeCache _cache = new();
    private GameDataMgr? _mgr;

    public GameDataMgrTests() => PlayerDataSeams.GameDataCache = _cache;

    public void Dispose()
    {
        // Null when a test never called Start; otherwise the manager is shut down while the
        // fixture's timers and sender still exist.
        _mgr?.Dispose();
        _f.Dispose();
    }

    private GameDataMgr Start()
    {
        _mgr = GameDataMgr.Instance;
        _mgr.Init();
        _mgr.StartUp();
        return _mgr;
    }

    [Fact]
    public void A_first_start_without_a_cache_has_version_0_and_uploads_nothing_at_login()
    {
        var loaded = 0;
        // Added before Start so that a message posted during loading is counted as well.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GameDataVersionChanged, _ => loaded++);
        _cache.Stored = null;

        var mgr = Start();
        // The server's 9 is neither adopted nor answered: without a cache the local version stays
        // 0.
        PlayerDataSeams.LoginData = static () => new S2C_reg_login_data { game_data = new GameData { data_ver = 9 } };
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);

        Assert.Equal(0, mgr.GetData_ver());
        Assert.Equal(1, loaded);
        Assert.Empty(_f.Sender.Texts);
        Assert.Equal(0, _f.Log.Count(LogKind.Log, "[GameDataMgr]"));
    }

    [Fact]
    public void A_cache_equal_to_the_servers_copy_uploads_nothing_and_logs_only_that_the_local_copy_is_taken()
    {
        _cache.Stored = new GameData { data_ver = 5 };
        var mgr = Start();
        PlayerDataSeams.LoginData = static () => new S2C_reg_login_data { game_data = new GameData { data_ver = 5 } };

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);

        Assert.Equal(5, mgr.GetData_ver());
        Assert.Empty(_f.Sender.Texts);
        Assert.Equal(1, _f.Log.Count(LogKind.Log, "[GameDataMgr]ClientCacheGameData.data_ver: 5"));
        // The Chinese text says the client's GameData is used as the latest; the line checked
        // next, about updating the server's GameData, must be absent.
        Assert.Equal(1, _f.Log.Count(LogKind.Log, "[GameDataMgr]使用客户端的GameData为最新"));
        Assert.Equal(0, _f.Log.Count(LogKind.Log, "[GameDataMgr]更新服务器的GameData"));
    }

    [Fact]
    public void A_newer_cache_uploads_its_version_at_login_without_comparing()
    {
        _cache.Stored = new GameData { data_ver = 3 };
        Start();
        PlayerDataSeams.LoginData = static () => new S2C_reg_login_data { game_data = new GameData { data_ver = 8 } };

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);

        // The local 3 goes up although the server holds the higher 8: a differing value is enough,
        // and the numbers are not ranked.
        Assert.Equal("""{"data_ver":3}""", Assert.Single(_f.Sender.Bodies(nameof(C2S_game_data))).ToJsonString());
        Assert.Equal(1, _f.Log.Count(LogKind.Log, "[GameDataMgr]更新服务器的GameData"));
    }

    [Fact]
    public void Only_members_of_the_local_copy_that_differ_beyond_formatting_go_out()
    {
        var mgr = Start();
        // "same" differs in spacing alone and is not sent, and "server_only" is missing from the
        // local copy, so it is not sent as a removal either.
        var last = JsonNode.Parse("""{ "same" : { "a" : [1, 2] }, "changed": 1, "server_only": true }""")!.AsObject();
        var next = JsonNode.Parse("""{"same":{"a":[1,2]},"changed":2,"added":"x"}""")!.AsObject();

        Assert.True(mgr.UploadChangedMembers(last, next));

        Assert.Equal("""{"changed":2,"added":"x"}""", Assert.Single(_f.Sender.Bodies(nameof(C2S_game_data))).ToJsonString());
        // Nothing to send counts as success: the result is true and no request is made.
        Assert.True(mgr.UploadChangedMembers(next, next.DeepClone().AsObject()));
        Assert.Single(_f.Sender.Texts);
    }

    [Fact]
    public void Offline_every_change_is_cached_and_the_first_upload_online_carries_all_of_them()
    {
        var mgr = Start();
        var versions = new List<string>();
        GameDataChangeDispatcher<long>.Instance.AddListener("GameData_data_ver", c => versions.Add($"{c.oldValue}->{c.newValue}"));
        PlayerDataSeams.IsOnline = static () => false;

        // The second argument is the old value; the listener reports it next to the raised
        // version, here 0->1.
        mgr.QueueGameDataChange("data_ver", 0L);
        mgr.FlushGameData(null);
        // Offline the upload reports false, and it writes no cache of its own, so the count stays
        // at the one write from the flush.
        Assert.False(mgr.UploadChangedMembers(new JsonObject(), new JsonObject { ["data_ver"] = 1 }));
        Assert.Equal(1, _cache.Writes);
        Assert.Empty(_f.Sender.Texts);

        // Clearing the seam brings back the default check, which lets the next send through.
        PlayerDataSeams.IsOnline = null;
        mgr.SendGameDataNow("data_ver", mgr.GetData_ver());

        Assert.Equal(["0->1", "1->2"], versions);
        Assert.Equal(2, _cache.Writes);
        // One request with version 2 covers both changes, because the offline step never became
        // the last sent copy.
        Assert.Equal("""{"data_ver":2}""", Assert.Single(_f.Sender.Bodies(nameof(C2S_game_data))).ToJsonString());
        Assert.Empty(mgr.PendingData);
    }

    [Fact]
    public void A_refused_upload_leaves_the_last_sent_copy_so_the_member_goes_out_again()
    {
        var mgr = Start();
        _f.Sender.Refuse = true;
        // The refused send still raises the local version to 1, so the retry carries 2.
        mgr.SendGameDataNow("data_ver", 0L);
        _f.Sender.Refuse = false;
        mgr.SendGameDataNow("data_ver", 0L);

        Assert.Equal(2, _f.Sender.Attempts);
        Assert.Equal("""{"data_ver":2}""", Assert.Single(_f.Sender.Bodies(nameof(C2S_game_data))).ToJsonString());
    }

    private sealed class FakeCache : IGameDataCache
    {
        public GameData? Stored { get; set; }

        public int Writes { get; private set; }

        public bool HasGameDataCache() => Stored is not null;

        public GameData? ReadLocalGameDataCache() => Stored;

        public void WriteGameDataCache(GameData data)
        {
            Writes++;
            // Stores a copy, so later changes to the manager's live object cannot alter what
            // counts as cached.
            Stored = new GameData { data_ver = data.data_ver };
        }
    }
}
