/*
 * Checks how the connection proxy chooses among several server addresses and how it scores them.
 * The first connect races all addresses at once; later ones try them in sequence, best weight
 * first, until the race interval has passed. Scores collect per address in Proxy.Data and are
 * stored as JSON in the engine settings, which some tests fill before connecting. The fixture's
 * fake connections open, fail or close on command and its timers move by hand, so the order of
 * events is exact.
 */
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Net.Connection;

public sealed class AddressChoiceTests : IDisposable
{
    private static readonly string[] Urls = ["u1", "u2", "u3"];

    private readonly NetFixture _fx = new();
    private readonly List<WSConnection?> _results = [];

    public void Dispose() => _fx.Dispose();

    private WSNetProxyMgr Proxy => _fx.Proxy;

    private void Connect() => Proxy.Connect(Urls, _results.Add);

    /// <summary>
    /// Joins the address's history from oldest to newest, so 3 followed by a drop reads as "3 -3".
    /// </summary>
    private string Scores(string url) => string.Join(" ", Proxy.Data![url].sort!);

    /// <summary>
    /// Reads the saved copy back from the settings, which shows that scores were written and not
    /// just held in memory.
    /// </summary>
    private static Dictionary<string, ConnectionData> Stored() =>
        JsonUtil.FromJson<Dictionary<string, ConnectionData>>(EngineRuntime.Current.Settings.GetString(WSNetProxyMgr.UrlsWeightKey))!;

    [Fact]
    public void A_first_race_where_the_second_url_opens_first_then_the_first_scores_2_and_1_and_the_third_keeps_0()
    {
        Connect();
        Assert.IsType<ConcurrentConnect>(Proxy.Strategy);

        _fx.Connections[1].PeerOpens();
        // The late opening still counts: u1 earns 1 and u2 ends at 2 instead of the 3 an only
        // opener gets. The connection itself is closed, as u2 was already handed out.
        _fx.Connections[0].PeerOpens();

        Assert.Equal([_fx.Connections[1]], _results);
        Assert.True(_fx.Connections[0].Closed);
        Assert.True(_fx.Connections[2].Closed);
        Assert.Equal(("1", "2", "0"), (Scores("u1"), Scores("u2"), Scores("u3")));
        var stored = Stored();
        Assert.Equal(Urls, stored.Keys.Order(StringComparer.Ordinal));
        Assert.Equal([2], stored["u2"].sort!);
    }

    [Fact]
    public void The_only_url_that_opens_scores_3_and_failures_keep_their_0()
    {
        Connect();
        _fx.Connections[0].Fails();
        _fx.Connections[2].PeerCloses();
        _fx.Connections[1].PeerOpens();

        Assert.Equal([_fx.Connections[1]], _results);
        Assert.Equal(("0", "3", "0"), (Scores("u1"), Scores("u2"), Scores("u3")));
    }

    [Fact]
    public void Later_connects_try_the_urls_best_first_two_seconds_apart_keeping_earlier_tries_open()
    {
        EngineRuntime.Current.Settings.SetString(WSNetProxyMgr.UrlsWeightKey,
            """{"u1":{"url":"u1","idx":0,"sort":[0]},"u2":{"url":"u2","idx":0,"sort":[0]},"u3":{"url":"u3","idx":0,"sort":[5]}}""");
        // a first race where nothing opens adds a 0 to each: the weights stay 0, 0 and 5
        Connect();
        _fx.Connections.ForEach(c => c.Fails());
        _fx.Connections.Clear();

        Connect();

        var sequence = Assert.IsType<SequentialConnect>(Proxy.Strategy);
        // The weight of 5 puts u3 first. The other two are level at 0, and the later one in the
        // list is tried before the earlier.
        Assert.Equal(["u3", "u2", "u1"], sequence.Tries);
        Assert.Equal(["u3"], _fx.Connections.Select(c => c.Url));
        // The gap starts the second try while the first is still undecided, so a slow address can
        // still win.
        _fx.Timers.StepTo(_fx.Timers.Now + SequentialConnect.TryGap);
        Assert.Equal(["u3", "u2"], _fx.Connections.Select(c => c.Url));
        Assert.False(_fx.Connections[0].Closed);

        // the second try opens first: 3 × its place - 1
        _fx.Connections[1].PeerOpens();
        _fx.Connections[0].PeerOpens();

        Assert.Same(_fx.Connections[1], _results[^1]);
        Assert.True(_fx.Connections[0].Closed);
        // The history is the stored 0, the failed race's 0, and 3 × 1 - 1 = 2 for this opening,
        // with places counted from 0.
        Assert.Equal("0 0 2", Scores("u2"));
        // Ten more seconds would be enough for a third try, so a count of 2 shows that the opening
        // ended the sequence.
        _fx.Timers.StepTo(_fx.Timers.Now + 10f);
        Assert.Equal(2, _fx.Connections.Count);
    }

    [Fact]
    public void A_sequence_where_every_try_fails_reports_null_once_after_the_last_one_ended()
    {
        // Finishes the first race, so that the next connect runs as a sequence. The lists are then
        // cleared, and index 0 is the first try again.
        Connect();
        _fx.Connections[0].PeerOpens();
        _fx.Connections.Clear();
        _results.Clear();

        Connect();
        for (var i = 0; i < Urls.Length; i++)
        {
            // The connection at i exists because the time step of the previous round started it.
            _fx.Connections[i].Fails();
            _fx.Timers.StepTo(_fx.Timers.Now + SequentialConnect.TryGap);
        }

        _fx.Timers.StepTo(_fx.Timers.Now + 3f);

        Assert.Equal([null], _results);
        Assert.Equal(1, _fx.Log.Count(LogKind.Log, "[WSNetProxyMgr]轮询连接错误: 全部连接失败!"));
    }

    [Fact]
    public void A_full_history_drops_its_oldest_score_and_positions_taken_before_still_address_theirs()
    {
        var stored = string.Join(",", Enumerable.Range(1, ConnectionData.MaxScores));
        EngineRuntime.Current.Settings.SetString(WSNetProxyMgr.UrlsWeightKey,
            "{\"u1\":{\"url\":\"u1\",\"idx\":4,\"sort\":[" + stored + "]}}");

        Connect();
        _fx.Connections[0].PeerOpens();

        var data = Proxy.Data!["u1"];
        // idx rises by one for the dropped score, so idx plus list index stays a fixed position.
        // The new score was at 4 + 10 = 14 before the drop and is at 5 + 9 = 14 after it, where
        // the 3 is written.
        Assert.Equal(5, data.idx);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 3], data.sort!);
    }

    [Fact]
    public void A_peer_dropped_connection_costs_3_and_the_next_race_waits_for_300_seconds_since_the_last()
    {
        Connect();
        var taken = _fx.Connections[0];
        taken.PeerOpens();
        taken.OnClosed!(taken, 1006, "gone");

        // The drop adds an entry of its own and leaves the 3 earned by opening as it was.
        Assert.Equal("3 -3", Scores("u1"));
        Connect();
        Assert.IsType<SequentialConnect>(Proxy.Strategy);

        _fx.Connections[^1].PeerOpens();
        var again = _fx.Connections[^1];
        again.OnClosed!(again, 1006, "gone");
        // One second beyond the interval, so the comparison does not rest on the exact limit.
        _fx.Timers.StepTo(_fx.Timers.Now + WSNetProxyMgr.RaceInterval + 1f);
        Connect();
        Assert.IsType<ConcurrentConnect>(Proxy.Strategy);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void A_damaged_stored_history_is_logged_and_ignored(string text)
    {
        EngineRuntime.Current.Settings.SetString(WSNetProxyMgr.UrlsWeightKey, text);

        Connect();

        Assert.Equal(1, _fx.Log.Count(LogKind.Error, "加载连接数据出错:"));
        // The single 0 comes from the race just started, so nothing of the damaged text has
        // entered the history.
        Assert.Equal("0", Scores("u1"));
    }

    [Fact]
    public void Entries_without_history_or_url_are_dropped_on_load()
    {
        EngineRuntime.Current.Settings.SetString(WSNetProxyMgr.UrlsWeightKey,
            """{"u1":null,"u2":{"url":"","idx":0,"sort":[9]},"u3":{"url":"u3","idx":0,"sort":null}}""");

        Connect();

        // The 9 stored under an empty url must not turn up for u2; each address holds just the 0
        // of the running race.
        Assert.All(Urls, u => Assert.Equal("0", Scores(u)));
    }
}
