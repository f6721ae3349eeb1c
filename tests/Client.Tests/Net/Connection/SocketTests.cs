/*
 * Runs the client's WebSocket connection against real loopback listeners and checks how it reports
 * refusal, timeout, idling and closing. Each test attaches an event recorder before opening the
 * connection, then steps the fixture until enough events have arrived. The recorded list is
 * compared whole, so an extra or misplaced callback fails the test too.
 */
using System.Net;
using System.Net.Sockets;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Net.Connection;

// real sockets on loopback; what they wait for is real time
[Collection(LiveServerCollection.Name)]
public sealed class SocketTests
{
    /// <summary>
    /// Turns callbacks into strings in arrival order. Message text is dropped, but close code and
    /// reason are kept because a test compares them.
    /// </summary>
    private sealed class Events
    {
        public List<string> Seen { get; } = [];

        public void Watch(WebSocketConnection c)
        {
            c.OnOpen = _ => Seen.Add("open");
            c.OnText = (_, t) => Seen.Add("text");
            c.OnClosed = (_, code, reason) => Seen.Add("closed " + code.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + reason);
            c.OnError = (_, t) => Seen.Add("error");
        }
    }

    [Fact]
    public async Task A_loopback_server_whose_certificate_is_not_the_pinned_one_is_refused()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        var events = new Events();
        WSConnection.LocalServerFolder = Path.Combine(fx.Folder, "nothing-here");
        var connection = new WSConnection(0, LiveServerFixture.Url(fx.Port));
        events.Watch(connection);

        connection.Open();

        Assert.True(fx.StepUntil(() => events.Seen.Count > 0));
        // A refused certificate gives one error, with neither an open before it nor a close after
        // it.
        Assert.Equal(["error"], events.Seen);
        connection.Close();
    }

    [Fact]
    public async Task A_server_that_never_answers_the_handshake_fails_the_attempt_after_six_seconds()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        // Port 0 lets the system choose. The listener never accepts, but the system still
        // completes the TCP connect, so the attempt hangs in the handshake and isn't refused at
        // once.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var events = new Events();
        var connection = new WSConnection(0, LiveServerFixture.Url(port));
        events.Watch(connection);
        var started = DateTime.UtcNow;

        connection.Open();

        Assert.True(fx.StepUntil(() => events.Seen.Count > 0));
        Assert.Equal(["error"], events.Seen);
        // The lower bound proves that the timeout ended the attempt, not a quick failure; the
        // upper one leaves room for a slow machine.
        Assert.InRange((DateTime.UtcNow - started).TotalSeconds, 5.5, 10);
        Assert.Equal(WebSocketConnectionState.Closed, connection.GetState());
        connection.Close();
    }

    [Fact]
    public async Task A_socket_that_receives_nothing_for_the_idle_time_is_closed_and_a_closed_one_is_inert()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        // The timeout is static and would shorten other tests' connections, so the finally block
        // puts it back even when an assert throws.
        WebSocketConnection.IdleTimeout = TimeSpan.FromSeconds(1);
        try
        {
            var events = new Events();
            var connection = new WSConnection(0, LiveServerFixture.Url(fx.Port));
            events.Watch(connection);
            connection.Open();
            // The second call must change nothing: the list below holds a single "open".
            connection.Open();
            Assert.True(fx.StepUntil(() => events.Seen.Contains("open")));
            connection.StartReceive();
            // The login gives the server something to answer. That answer is the "text" event,
            // after which silence starts the one-second idle count.
            Assert.True(connection.SendText(JsonUtil.ToJson(LiveServerFixture.LoginRequest("idle-device"))));

            Assert.True(fx.StepUntil(() => events.Seen.Count >= 3));
            // 1006 is the WebSocket code for an abnormal closure, and the "1 s" comes from the
            // idle time set above.
            Assert.Equal(["open", "text", "closed 1006 no message for 1 s"], events.Seen);

            connection.Close();
            connection.Close();
            Assert.False(connection.SendText("{}"));
            // After Close the state is Unknown, unlike a failed attempt that nobody has closed
            // yet, which reports Closed.
            Assert.Equal(WebSocketConnectionState.Unknown, connection.GetState());
        }
        finally
        {
            WebSocketConnection.IdleTimeout = WebSocketConnection.KeepAlive;
        }
    }
}
