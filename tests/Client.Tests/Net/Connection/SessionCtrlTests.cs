/*
 * Checks when heartbeats go out and when relogins are tried, using fake connections and simulated
 * frames of half a second. The constructor initialises a heartbeat and a reconnect controller on
 * top of the fixture, and each test then opens or closes a fake peer, steps frames and counts what
 * was sent or attempted. No real time passes, so waits are written as frame counts: 13 frames are
 * 6.5 s. The login starter, network reachability and server clock are static, so they are shared
 * beyond one test object.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Device;

namespace FruitMerge.Client.Tests.Net.Connection;

public sealed class SessionCtrlTests : IDisposable
{
    /// <summary>
    /// Matched as raw text inside the sent JSON, so a space after the colon in the serialised
    /// message would make the count zero.
    /// </summary>
    private const string Beat = "\"type\":\"C2S_heartbeat\"";

    private readonly NetFixture _fx = new(frameSeconds: 0.5f);
    private readonly HeartBeatCtrl _heart = new();
    private readonly ReconnectCtrl _reconnect = new();

    public SessionCtrlTests()
    {
        _heart.Init();
        _reconnect.Init();
    }

    public void Dispose()
    {
        _heart.Dispose();
        _reconnect.Dispose();
        // The starter is static and a test's lambda captures that test's counters and fixture, so
        // it is replaced before the fixture goes.
        ReconnectCtrl.StartLogin = () => false;
        _fx.Dispose();
    }

    /// <summary>
    /// With an error the reply carries no data object, so the time argument is dropped; Reply(0,
    /// "busy") sends no zero time.
    /// </summary>
    private static string Reply(int time, string? err = null) =>
        err is null
            ? "{\"type\":\"S2C_heartbeat\",\"data\":{\"time\":" + time.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}}"
            : "{\"type\":\"S2C_heartbeat\",\"err\":\"" + err + "\"}";

    private int Beats(FakeConnection c) => c.Sent.Count(s => s.Contains(Beat, StringComparison.Ordinal));

    [Fact]
    public void A_beat_goes_out_on_open_and_every_six_seconds_after_its_answer_and_each_answer_sets_the_server_time()
    {
        var connection = _fx.ConnectAndOpen();
        _fx.Timers.Step();
        Assert.Equal(1, Beats(connection));

        connection.PeerSends(Reply(1767096000));
        _fx.Timers.Step();
        Assert.Equal(1767096000, TimeMgr.Instance.LastServerTime);
        Assert.True(_heart.ReplyReceived);

        // 20 frames are 10 s, which leaves room for one six-second period but not two.
        _fx.Timers.Host.StepUntil(() => Beats(connection) == 2, maxFrames: 20);
        Assert.Equal(2, Beats(connection));

        // unanswered: the next periods send nothing more
        _fx.Timers.Step(30);
        // The 30 frames are 15 s, more than two periods, yet the second beat had no answer and
        // holds back a third.
        Assert.Equal(2, Beats(connection));
    }

    [Fact]
    public void An_answer_with_an_error_stops_the_beats_until_a_good_one_comes()
    {
        var connection = _fx.ConnectAndOpen();
        _fx.Timers.Host.StepUntil(() => Beats(connection) == 2, maxFrames: 20);
        var clock = TimeMgr.Instance.LastServerTime;

        connection.PeerSends(Reply(0, "busy"));
        _fx.Timers.Step(30);

        Assert.Equal(2, Beats(connection));
        // The clock is compared with its value before the error reply, which shows that a failed
        // answer leaves the server time alone.
        Assert.Equal(clock, TimeMgr.Instance.LastServerTime);
        Assert.False(_heart.ReplyReceived);

        connection.PeerSends(Reply(1767096100));
        // 13 frames are 6.5 s, enough for one period to end. The beat it sends gets no answer, so
        // the count stops at 3.
        _fx.Timers.Step(13);
        Assert.Equal(3, Beats(connection));
        Assert.Equal(1767096100, TimeMgr.Instance.LastServerTime);
    }

    [Fact]
    public void A_closed_socket_stops_the_loop_and_a_new_open_beats_at_once_even_with_a_beat_unanswered()
    {
        var first = _fx.ConnectAndOpen();
        _fx.Timers.Step();
        Assert.True(_heart.IsBeating);

        first.PeerCloses();
        _fx.Timers.Step();
        Assert.False(_heart.IsBeating);

        _fx.Mgr.Connect(null);
        // Connect adds a new fake connection at the end of the list, and beats are counted on that
        // one alone, so the first socket's beat doesn't blur the result.
        var second = _fx.Connections[^1];
        second.PeerOpens();
        _fx.Timers.Step();
        Assert.Equal(1, Beats(second));
        Assert.True(_heart.IsBeating);
    }

    [Fact]
    public void Failed_attempts_wait_1_2_4_8_16_32_then_60_seconds()
    {
        var starts = new List<float>();
        ReconnectCtrl.StartLogin = () =>
        {
            starts.Add(_fx.Timers.Now);
            // Returning false reports a failed start, which is what makes the controller schedule
            // the next, longer wait.
            return false;
        };
        var begin = _fx.Timers.Now;

        _reconnect.AutoReconnectLogin();
        // The waits add up to 183 s; the extra 0.1 s keeps float error from cutting off the last
        // attempt.
        _fx.Timers.StepTo(begin + 1 + 2 + 4 + 8 + 16 + 32 + 60 + 60 + 0.1f);

        // Each wait is the gap to the previous start, the first one counted from begin: starts at
        // 1, 3 and 7 s give 1, 2 and 4. Rounding removes small float drift.
        var waits = starts.Select((t, i) => MathF.Round(t - (i == 0 ? begin : starts[i - 1]))).ToArray();
        Assert.Equal([1f, 2f, 4f, 8f, 16f, 32f, 60f, 60f], waits);
    }

    [Fact]
    public void No_attempt_while_connected_without_network_or_with_one_scheduled_and_a_reset_starts_from_1_again()
    {
        var calls = 0;
        ReconnectCtrl.StartLogin = () =>
        {
            calls++;
            return true;
        };

        DeviceNetwork.Reachability = NetworkReachability.NotReachable;
        _reconnect.AutoReconnectLogin();
        Assert.False(_reconnect.IsAutoReconnecting);

        DeviceNetwork.Reachability = DeviceNetwork.Default;
        _reconnect.AutoReconnectLogin();
        _reconnect.AutoReconnectLogin();
        // The second call finds an attempt already scheduled and leaves the count at 1.
        Assert.Equal(1, _reconnect.AttemptCount);
        // Three frames are 1.5 s, just past the first one-second wait.
        _fx.Timers.Step(3);
        Assert.Equal(1, calls);

        // a started connect keeps the flag until the login resets it
        _reconnect.AutoReconnectLogin();
        Assert.Equal(1, _reconnect.AttemptCount);
        _reconnect.ResetBackoff();
        Assert.Equal((false, 0, 1f), (_reconnect.IsAutoReconnecting, _reconnect.AttemptCount, _reconnect.BackoffSeconds));
    }

    [Fact]
    public void A_closed_connection_schedules_a_relogin_and_a_network_message_without_any_connect_asked_does_nothing()
    {
        var calls = 0;
        ReconnectCtrl.StartLogin = () =>
        {
            calls++;
            return false;
        };

        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnNetworkConnected, true);
        // Four frames are 2 s, so an attempt scheduled by the message would have run by now.
        _fx.Timers.Step(4);
        Assert.Equal(0, calls);

        var connection = _fx.ConnectAndOpen();
        connection.PeerCloses();
        Assert.True(_reconnect.IsAutoReconnecting);
        // After 1.5 s the first attempt has run and failed, while the next one is still waiting
        // out its two seconds, so exactly one call is expected.
        _fx.Timers.Step(3);
        Assert.Equal(1, calls);
    }
}
