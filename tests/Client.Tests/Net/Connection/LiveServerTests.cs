/*
 * Runs the client's connection code against the local game server over real sockets: a session
 * with heartbeats and reconnection, requests around a server restart, and many raw connections at
 * once. Game time moves only when StepUntil steps frames, while the sockets work in real time, so
 * the tests wait for conditions and not for a number of frames. The server's port and data folder
 * survive a restart, which lets the tests expect the same player afterwards. Controllers and
 * connections that a test creates itself are released in its finally block.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Net.Connection;

// real sockets to the local server in this process: these wait on the network in real time
[Collection(LiveServerCollection.Name)]
public sealed class LiveServerTests
{
    [Fact]
    public async Task A_session_connects_beats_every_six_seconds_with_the_server_time_and_comes_back_after_the_server_restarts()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        var heart = new HeartBeatCtrl();
        var reconnect = new ReconnectCtrl();
        heart.Init();
        reconnect.Init();
        var attempts = new List<float>();
        // Records the game time of each login try and then connects, sending the login from the
        // open callback. The hook is static, so the finally block replaces it.
        ReconnectCtrl.StartLogin = () =>
        {
            attempts.Add(Time.GameTime);
            return fx.Mgr.Connect(() => fx.Mgr.ImmediateSend(LiveServerFixture.LoginRequest("device-live")));
        };
        var beats = new List<float>();
        WSNetDispatcher.Instance!.AddListener(ProtoNames.S2C_heartbeat, r => beats.Add(Time.UnscaledTime));
        try
        {
            Assert.True(fx.ConnectAndLogin("device-live"));
            Assert.Equal(1, fx.Log.Count(LogKind.Log, "[WSNetMgr]Start ProxyConnection"));
            Assert.Equal(1, fx.Log.Count(LogKind.Log, "[WSNetMgr]OnWebSocketOpen"));
            // The first four states come from connecting; LoginSuccess is set by the fixture's
            // AcceptLogin once the reply is in.
            Assert.Equal([ConnectionState.None, ConnectionState.Connecting, ConnectionState.Connected, ConnectionState.Connected, ConnectionState.LoginSuccess], fx.States);
            var player = fx.Logins[^1].data!.uid;

            // the clock waits for each loop beat's answer, so the spacing seen is the schedule's, not the socket's
            Assert.True(fx.StepUntil(() => beats.Count >= 4, () => !heart.ReplyReceived));
            // Four beats give three gaps and the first is left out, so beats at 1, 7, 13 and 19
            // seconds would leave two gaps of 6 to check.
            var gaps = beats.Zip(beats.Skip(1), (a, b) => b - a).Skip(1).ToArray();
            // Frames last half a second, so the range allows a beat one frame short of six seconds
            // or two frames beyond it.
            Assert.All(gaps, g => Assert.InRange(g, 5.5f, 7f));
            Assert.InRange(TimeMgr.Instance.LastServerTime - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -5, 5);

            // the main scene is up: the safety loop runs
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowSceneAfter, null);
            // Drops the states of the login, so that the wait below can only be met by events from
            // here on.
            fx.States.Clear();
            float? closedAt = null;
            // Keeps the time of the first Closed state: other states assign null and leave it
            // unset, and once it is set, ??= ignores later closes from failed retries.
            AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, s => closedAt ??= (ConnectionState)s! == ConnectionState.Closed ? Time.GameTime : null);
            await fx.StopServerAsync();
            Assert.True(fx.StepUntil(() => fx.States.Contains(ConnectionState.Closed)));
            // The server is still down here, so a second try shows that a failed one is followed
            // by another.
            Assert.True(fx.StepUntil(() => attempts.Count >= 2));
            Assert.InRange(attempts[0] - closedAt!.Value, 1f, 2.5f);
            Assert.False(fx.Mgr.IsConnected);

            // Emptied while the server is down, so a count above zero below means a reply from the
            // restarted server.
            fx.Logins.Clear();
            await fx.RestartServerAsync();
            Assert.True(fx.StepUntil(() => fx.Logins.Count > 0 && fx.Mgr.IsConnected, TimeSpan.FromSeconds(30)));
            Assert.True(fx.AcceptLogin());
            Assert.Equal(player, fx.Logins[^1].data!.uid);
        }
        finally
        {
            heart.Dispose();
            reconnect.Dispose();
            ReconnectCtrl.StartLogin = () => false;
        }
    }

    [Fact]
    public async Task After_the_server_is_killed_and_restarted_no_request_is_lost_or_doubled_and_the_player_is_the_same()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        // Collects the ids of info replies as listeners hear them, to be compared at the end with
        // the ids of the completed tasks.
        var answered = new List<long>();
        WSNetDispatcher.Instance!.AddListener(ProtoNames.S2C_info, r => answered.Add(r.id));
        Assert.True(fx.ConnectAndLogin("device-restart"));
        var login = fx.Logins[^1].data!;

        var before = Ask(fx, 5);
        Assert.True(fx.StepUntil(() => before.All(t => t.IsCompleted)));
        Assert.All(before, t => Assert.True(t.IsCompletedSuccessfully));

        // asked just before the server goes: each one ends, answered or as a failure the caller sees
        var cut = Ask(fx, 3);
        await fx.StopServerAsync();
        // Waits for the drop as well as for the three tasks, since the requests may all be
        // answered before the client notices that the server is gone.
        Assert.True(fx.StepUntil(() => !fx.Mgr.IsConnected && cut.All(t => t.IsCompleted)));

        await fx.RestartServerAsync();
        Assert.True(fx.ConnectAndLogin("device-restart", login.uid));
        Assert.Equal((login.uid, login.invite_code), (fx.Logins[^1].data!.uid, fx.Logins[^1].data!.invite_code));
        var after = Ask(fx, 5);
        // A reply completes its task at once but reaches listeners on a later frame, so the wait
        // also covers the listeners. If two of the three cut requests were answered, 5 + 5 + 2 =
        // 12 replies must be heard.
        Assert.True(fx.StepUntil(() => after.All(t => t.IsCompleted) && answered.Count >= 10 + cut.Count(t => t.IsCompletedSuccessfully)));

        Assert.All(after, t => Assert.True(t.IsCompletedSuccessfully));
        var completed = before.Concat(cut).Concat(after).Where(t => t.IsCompletedSuccessfully).Select(t => t.Result.id).ToArray();
        Assert.Equal(completed.Length, completed.Distinct().Count());
        // Both sides are sorted, so this compares which ids occur and how often, not the order of
        // arrival.
        Assert.Equal(answered.Order(), completed.Order());
        Assert.All(after.Select(t => (S2C_info)t.Result), r => Assert.Equal(login.invite_code, r.data!.invite!.code));
    }

    [Fact]
    public async Task Fifty_connections_at_once_each_get_their_own_answers()
    {
        const int Clients = 50;
        await using var fx = await LiveServerFixture.StartAsync();
        var url = LiveServerFixture.Url(fx.Port);
        var replies = new List<string>[Clients];
        var connections = new WSConnection[Clients];
        var opened = 0;
        for (var i = 0; i < Clients; i++)
        {
            // Declared inside the loop so that each connection's handlers capture their own list.
            var mine = replies[i] = [];
            var device = "device-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var connection = connections[i] = new WSConnection(i, url);
            connection.OnText = (_, text) => mine.Add(text);
            connection.OnOpen = c =>
            {
                opened++;
                c.StartReceive();
                // The login goes first, and the checks below rely on that order: reply 0 is read
                // as the login and reply 1 as the info.
                c.SendText(JsonUtil.ToJson(LiveServerFixture.LoginRequest(device)));
                c.SendText(JsonUtil.ToJson(new C2S_info { id = 1, data = new C2S_info_data { fields = [C2S_info.Invite] } }));
            };
            // Errors go into the same list as replies, so they show up in the failure text of the
            // wait below.
            connection.OnError = (_, text) => mine.Add("error " + text);
            connection.Open();
        }

        try
        {
            // The message is built after the wait has ended, so it shows the final counts and the
            // first 80 characters of each reply.
            Assert.True(fx.StepUntil(() => replies.All(r => r.Count >= 2), TimeSpan.FromSeconds(20)), $"opened {opened}: " + string.Join(" | ", replies.Select(r => string.Join(";", r.Select(x => x.Length > 80 ? x[..80] : x)))));

            Assert.Equal(Clients, opened);
            var logins = replies.Select(r => JsonUtil.FromJson<S2C_reg_login>(r[0])!).ToArray();
            var infos = replies.Select(r => JsonUtil.FromJson<S2C_info>(r[1])!).ToArray();
            Assert.All(logins, l => Assert.False(l.HasError));
            Assert.Equal(Clients, logins.Select(l => l.data!.uid).Distinct().Count());
            // Both replies on one connection must carry the same invite code, which would not hold
            // if answers were crossed between players.
            Assert.All(Enumerable.Range(0, Clients), i => Assert.Equal(logins[i].data!.invite_code, infos[i].data!.invite!.code));
        }
        finally
        {
            foreach (var connection in connections)
            {
                connection.Close();
            }
        }
    }

    /// <summary>
    /// The collection expression runs the lazy query to its end, so all the requests have been
    /// issued when this returns. The caller must be logged in, or the tasks come back canceled.
    /// </summary>
    private static Task<BaseS2CJsonProto>[] Ask(LiveServerFixture fx, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => fx.Mgr.SendRpcTask(new C2S_info { data = new C2S_info_data { fields = [C2S_info.Invite] } }))];
}

/// <summary>
/// Keeps these tests from running beside other collections, since the fixtures share static state
/// such as the server URLs, the current channel and the manager instance.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LiveServerCollection
{
    public const string Name = "live local server";
}
