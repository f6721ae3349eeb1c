/*
 * Pins down the exact order of states and messages the connection manager posts while a connection
 * starts, opens, ends or is replaced. NetFixture hands out a FakeConnection per server URL, the
 * tests play the peer on those, and the manager's reactions end up in the fixture's Events list.
 * xUnit creates the class anew for each test, so every test starts with its own fixture, and
 * Dispose puts the shared static state back. ConnectAndOpen empties Events, so the lists expected
 * after it hold only what happened later.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Net;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Device;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Net.Connection;

public sealed class ConnectionStateTests : IDisposable
{
    private readonly NetFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void A_connect_goes_None_Connecting_then_Connected_twice_runs_the_callback_before_the_open_message_and_marks_the_socket_connected()
    {
        // The callback stores a snapshot of the events posted so far, which is what proves that it
        // runs after both Connected states and before msg:Open.
        var order = new List<string>();
        Assert.True(_fx.Mgr.Connect(() => order.Add("callback:" + string.Join(",", _fx.Events))));
        Assert.Equal(["None", "Connecting", "msg:ConnectStart"], _fx.Events);
        Assert.Equal(NetFixture.ServerUrls.Length, _fx.Connections.Count);
        Assert.All(_fx.Connections, c => Assert.True(c.Opened));
        Assert.False(NetworkStateUtil.IsSocketConnected!());

        // The second URL answers first, so the URL checked below has to follow the winner and not
        // the head of the server list.
        var winner = _fx.Connections[1];
        winner.PeerOpens();

        Assert.Equal(["None", "Connecting", "msg:ConnectStart", "Connected", "Connected", "msg:Open"], _fx.Events);
        Assert.Equal(["callback:None,Connecting,msg:ConnectStart,Connected,Connected"], order);
        Assert.True(winner.Receiving);
        Assert.Same(winner, _fx.Mgr.CurrentConnection);
        Assert.Equal("wss://two.example:2" + (Channel.current!.IsDebug() ? "/8066/" : "/8006/"), _fx.Mgr.GetUrl());
        Assert.True(NetworkStateUtil.IsSocketConnected!());
        Assert.Equal(1, _fx.Log.Count(LogKind.Log, "[WSNetMgr]Start ProxyConnection"));
        Assert.Equal(1, _fx.Log.Count(LogKind.Log, "[WSNetMgr]OnWebSocketOpen"));
    }

    [Fact]
    public void Connect_while_an_attempt_is_under_way_is_refused_and_changes_nothing()
    {
        _fx.Mgr.Connect(null);
        // Forgets the first attempt's events, so that Assert.Empty below speaks for the refused
        // call alone.
        _fx.Events.Clear();

        Assert.False(_fx.Mgr.Connect(null));

        Assert.Empty(_fx.Events);
        Assert.Equal(NetFixture.ServerUrls.Length, _fx.Connections.Count);
        Assert.Equal(ConnectionState.Connecting, _fx.Mgr.GetState());
    }

    [Fact]
    public void Connect_while_connected_closes_the_old_connection_first()
    {
        var old = _fx.ConnectAndOpen();

        Assert.True(_fx.Mgr.Connect(null));

        // Closed and its message belong to the old connection and come before None, which begins
        // the new attempt. None of the new connections has opened yet, hence the null
        // CurrentConnection.
        Assert.Equal(["Closed", "msg:Closed", "None", "Connecting", "msg:ConnectStart"], _fx.Events);
        Assert.True(old.Closed);
        Assert.Null(_fx.Mgr.CurrentConnection);
    }

    [Fact]
    public void No_device_network_gives_NoNetwork_and_no_attempt()
    {
        DeviceNetwork.Reachability = NetworkReachability.NotReachable;

        Assert.False(_fx.Mgr.Connect(null));

        Assert.Equal(["NoNetwork"], _fx.Events);
        Assert.Empty(_fx.Connections);
        // The wish to connect is remembered even though the call was refused and no connection was
        // made.
        Assert.True(_fx.Mgr.IsConnectAsked);
    }

    /// <summary>
    /// A socket error posts the same two events as a plain close and then adds Exception and
    /// msg:Error, so the order within each array matters.
    /// </summary>
    public static TheoryData<string, string[]> Endings => new()
    {
        { "peer close", ["Closed", "msg:Closed"] },
        { "socket error", ["Closed", "msg:Closed", "Exception", "msg:Error"] },
        { "network lost", ["Closed", "msg:Closed"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_connection_that_ends_posts_its_states_and_messages_and_is_no_longer_online(string ending, string[] expected)
    {
        var connection = _fx.ConnectAndOpen();
        _fx.LogIn();
        Assert.True(NetworkStateUtil.IsOnline());

        switch (ending)
        {
            case "peer close":
                connection.PeerCloses(1001, "going away");
                break;
            case "socket error":
                connection.Fails("reset by peer");
                break;
            default:
                // Loss of the device network arrives as a channel message and not through the
                // connection; a frame is stepped before the events are checked.
                ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnNetworkDisconnected, false);
                _fx.Timers.Step();
                break;
        }

        Assert.Equal(expected, _fx.Events);
        Assert.True(connection.Closed);
        Assert.False(NetworkStateUtil.IsOnline());
        Assert.False(NetworkStateUtil.loginSucceeded);
        Assert.False(_fx.Mgr.IsConnected);
    }

    [Fact]
    public void Every_url_failing_gives_Exception_once_and_no_open()
    {
        _fx.Mgr.Connect(null);
        _fx.Events.Clear();

        // Three connections each report a failure and then a close, six reports in all, yet a
        // single Exception is expected. ToArray keeps the loop valid should the list grow
        // meanwhile.
        foreach (var connection in _fx.Connections.ToArray())
        {
            connection.Fails();
            connection.PeerCloses();
        }

        Assert.Equal(["Exception"], _fx.Events);
        Assert.Equal(1, _fx.Log.Count(LogKind.Log, "[WSNetMgr]ProxyConnection Fail"));
        Assert.False(_fx.Mgr.IsConnecting);
    }

    [Fact]
    public void Events_of_an_older_connection_only_close_that_socket()
    {
        var old = _fx.ConnectAndOpen();
        // Connecting again closes the old connection, and FakeConnection.Close clears its
        // handlers, so they have to be copied before that.
        var handlers = (old.OnClosed, old.OnError);
        _fx.Mgr.Connect(null);
        var current = _fx.Connections[^1];
        current.PeerOpens();
        _fx.Events.Clear();

        // the old socket reports late, through the handlers it had
        handlers.OnClosed!(old, 1000, "late");
        handlers.OnError!(old, "late");

        Assert.Empty(_fx.Events);
        Assert.Same(current, _fx.Mgr.CurrentConnection);
        Assert.True(_fx.Mgr.IsConnected);
    }

    [Fact]
    public void A_configuration_that_fails_to_parse_sets_ConfigParseError()
    {
        // Calls the parser's static hook directly, so the state is checked without any
        // configuration text or connection.
        JsonConfigParser.RaiseNetState!();

        Assert.Equal(["ConfigParseError"], _fx.Events);
        Assert.Equal(ConnectionState.ConfigParseError, _fx.Mgr.GetState());
    }
}
