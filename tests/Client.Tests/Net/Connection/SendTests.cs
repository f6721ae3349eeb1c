/*
 * Checks which requests the connection manager lets out, how it numbers them and how replies find
 * their waiting callers. FakeConnection.Sent shows what went out, PeerSends feeds in reply text,
 * and PendingIds lists the requests still awaited. Send and SendRpcTask need both an open
 * connection and a login, which LogIn only marks as done, while ImmediateSend needs just the
 * connection. A matched reply takes two ways: it completes its task at once and reaches dispatcher
 * listeners on a later frame.
 */
using System.Globalization;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Net.Connection;

public sealed class SendTests : IDisposable
{
    private readonly NetFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Writes the reply by hand so that a test can choose any id, including 0 or one that nobody
    /// awaits.
    /// </summary>
    private static string Reply(long id) => "{\"id\":" + id.ToString(CultureInfo.InvariantCulture) + ",\"type\":\"S2C_heartbeat\",\"data\":{\"time\":1767096000}}";

    [Fact]
    public void Before_login_Send_and_SendRpcTask_are_refused_while_ImmediateSend_goes_out()
    {
        var connection = _fx.ConnectAndOpen();

        Assert.False(_fx.Mgr.Send(new C2S_info()));
        Assert.False(new C2S_info().Send());
        var rpc = _fx.Mgr.SendRpcTask(new C2S_heartbeat());
        Assert.True(_fx.Mgr.ImmediateSend(new C2S_reg_login { data = new C2S_reg_login_data() }));

        // A refused request gives a canceled task, so a caller awaiting it gets an
        // OperationCanceledException and does not wait forever.
        Assert.True(rpc.IsCanceled);
        var sent = Assert.Single(connection.Sent);
        // The login went out unnumbered, with id 0; numbers are checked below for requests sent
        // through SendRpcTask.
        Assert.StartsWith("""{"id":0,"type":"C2S_reg_login",""", sent, StringComparison.Ordinal);

        _fx.LogIn();
        Assert.True(new C2S_info().Send());
        Assert.Equal(2, connection.Sent.Count);
    }

    [Fact]
    public void Nothing_goes_out_without_a_connection_and_an_unregistered_request_is_refused()
    {
        Assert.False(_fx.Mgr.ImmediateSend(new C2S_heartbeat()));
        // Being logged in is not enough on its own: without a connection Send is still refused.
        _fx.LogIn();
        Assert.False(_fx.Mgr.Send(new C2S_info()));

        var connection = _fx.ConnectAndOpen();
        // Marks the login on the open connection, so the refusals below can only come from the
        // missing registration.
        _fx.LogIn();
        Assert.False(_fx.Mgr.Send(new C2S_not_registered()));
        Assert.True(_fx.Mgr.SendRpcTask(new C2S_not_registered()).IsCanceled);
        Assert.Empty(connection.Sent);
    }

    [Fact]
    public void Numbered_requests_count_up_from_the_start_time_across_reconnections()
    {
        var connection = _fx.ConnectAndOpen();
        _fx.LogIn();
        var first = new C2S_heartbeat();
        _ = _fx.Mgr.SendRpcTask(first);
        // Replaces the open connection, so the two requests travel over different ones while their
        // ids must still follow each other.
        _fx.Mgr.Connect(null);
        _fx.Connections[^1].PeerOpens();
        _fx.LogIn();
        var second = new C2S_heartbeat();
        _ = _fx.Mgr.SendRpcTask(second);

        Assert.Equal(first.id + 1, second.id);
        // Numbering starts near the clock's Unix seconds: if the clock now reads N, the first id
        // may lie between N - 5 and N + 1.
        Assert.InRange(first.id - TimeMgr.Instance.GetUnixSeconds(), -5, 1);
        Assert.Contains($"\"id\":{first.id}", connection.Sent[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_reply_completes_its_request_at_once_and_drops_every_earlier_wait()
    {
        var connection = _fx.ConnectAndOpen();
        _fx.LogIn();
        var a = new C2S_heartbeat();
        var b = new C2S_heartbeat();
        var c = new C2S_heartbeat();
        var ta = _fx.Mgr.SendRpcTask(a);
        var tb = _fx.Mgr.SendRpcTask(b);
        var tc = _fx.Mgr.SendRpcTask(c);
        var heard = new List<long>();
        WSNetDispatcher.Instance!.AddListener("S2C_heartbeat", r => heard.Add(r.id));

        // Answers the middle one of three: its own task completes, the earlier one is canceled and
        // the later one stays pending.
        connection.PeerSends(Reply(b.id));

        Assert.True(tb.IsCompletedSuccessfully);
        Assert.Equal(b.id, (await tb).id);
        // The task is already complete, but listeners hear nothing until the frame stepped below.
        Assert.Empty(heard);
        Assert.True(ta.IsCanceled);
        Assert.False(tc.IsCompleted);
        Assert.Equal([c.id], _fx.Mgr.PendingIds);

        _fx.Timers.Step();
        Assert.Equal([b.id], heard);
    }

    [Fact]
    public void A_caller_that_closes_when_its_wait_is_dropped_leaves_the_tables_sound()
    {
        var connection = _fx.ConnectAndOpen();
        _fx.LogIn();
        var requests = new[] { new C2S_heartbeat(), new C2S_heartbeat(), new C2S_heartbeat() };
        var tasks = requests.Select(_fx.Mgr.SendRpcTask).ToArray();
        // ExecuteSynchronously lets Close run on the thread that cancels the second wait, within
        // PeerSends, so the manager is re-entered while it is still dropping waits.
        _ = tasks[1].ContinueWith(_ => _fx.Mgr.Close(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

        // Answering the last request drops the two before it, and the second of those triggers the
        // Close.
        connection.PeerSends(Reply(requests[2].id));

        Assert.True(tasks[2].IsCompletedSuccessfully);
        Assert.True(tasks[0].IsCanceled && tasks[1].IsCanceled);
        Assert.Empty(_fx.Mgr.PendingIds);
        Assert.Equal(ConnectionState.Closed, _fx.Mgr.GetState());
    }

    [Fact]
    public void A_reply_with_id_0_or_an_unknown_id_completes_nothing()
    {
        var connection = _fx.ConnectAndOpen();
        _fx.LogIn();
        var a = new C2S_heartbeat();
        var task = _fx.Mgr.SendRpcTask(a);

        connection.PeerSends(Reply(0));
        // One below the only id handed out here, so no request waits for it.
        connection.PeerSends(Reply(a.id - 1));

        Assert.False(task.IsCompleted);
        Assert.Equal([a.id], _fx.Mgr.PendingIds);
    }

    [Fact]
    public void Close_ends_every_awaited_request_as_canceled()
    {
        _fx.ConnectAndOpen();
        _fx.LogIn();
        var tasks = new[] { _fx.Mgr.SendRpcTask(new C2S_heartbeat()), _fx.Mgr.SendRpcTask(new C2S_heartbeat()) };

        _fx.Mgr.Close();

        // Closing cancels the waits and does not fault them, so callers see the same outcome as
        // for a refused request.
        Assert.All(tasks, t => Assert.True(t.IsCanceled));
        Assert.Empty(_fx.Mgr.PendingIds);
    }

    [Theory]
    [InlineData(false, "PreferencesParseError,msg:ParseError")]
    [InlineData(true, "")]
    public void A_damaged_message_before_the_main_scene_shows_is_a_parse_error_state_and_afterwards_only_logged(bool shown, string expected)
    {
        var connection = _fx.ConnectAndOpen();
        // Set after connecting and before the bad messages, as this flag alone decides between the
        // two expected results.
        NetworkStateUtil.isStartUpFinished = shown;

        // The first message has text where the time should be a number, the second a type that is
        // not known. Together they are expected to post a single state and message before startup
        // has finished, and nothing afterwards.
        connection.PeerSends("""{"type":"S2C_heartbeat","data":{"time":"soon"}}""");
        connection.PeerSends("""{"type":"S2C_nobody_knows"}""");

        Assert.Equal(expected, string.Join(",", _fx.Events));
    }

    /// <summary>
    /// Exists only to be missing from the protocol registry; it borrows the heartbeat's data type
    /// to be a complete request.
    /// </summary>
    public sealed class C2S_not_registered : C2SJsonProto<C2S_heartbeat_data>
    {
    }
}
