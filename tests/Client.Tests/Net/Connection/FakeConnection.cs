/*
 * Keeps what the manager did to the connection (Opened, Receiving, Closed, Sent) apart from what
 * the peer does. Tests play the peer through the methods that raise events on the base class.
 * Those that change State do so before raising, so a handler already sees the new state and can,
 * for example, send from within the open event.
 */
using FruitMerge.Client.Net.Connection;

namespace FruitMerge.Client.Tests.Net.Connection;

/// <summary>A connection without a socket: the test says when it opens, fails or closes, and reads what was sent.</summary>
internal sealed class FakeConnection : WSConnection
{
    public FakeConnection(int index, string url)
        : base(index, url, withSocket: false)
    {
    }

    public WebSocketConnectionState State { get; set; } = WebSocketConnectionState.Connecting;

    public bool Opened { get; private set; }

    public bool Receiving { get; private set; }

    public bool Closed { get; private set; }

    public List<string> Sent { get; } = [];

    /// <summary>
    /// Closed outranks State: after Close the answer is Unknown, even if the peer had left State at
    /// Open.
    /// </summary>
    public override WebSocketConnectionState GetState() => Closed ? WebSocketConnectionState.Unknown : State;

    public override void Open() => Opened = true;

    public override void StartReceive() => Receiving = true;

    public override bool SendText(string text)
    {
        if (Closed || State != WebSocketConnectionState.Open)
        {
            return false;
        }

        Sent.Add(text);
        return true;
    }

    public override void Close()
    {
        Closed = true;
        ClearHandlers();
    }

    public void PeerOpens()
    {
        State = WebSocketConnectionState.Open;
        RaiseOpen();
    }

    public void PeerSends(string text) => RaiseText(text);

    /// <summary>
    /// Leaves Closed false, because only a call to Close sets it. A test can thus tell whether the
    /// manager let go of a connection that its peer ended.
    /// </summary>
    public void PeerCloses(ushort code = 1000, string reason = "bye")
    {
        State = WebSocketConnectionState.Closed;
        RaiseClosed(code, reason);
    }

    public void Fails(string text = "refused")
    {
        State = WebSocketConnectionState.Closed;
        RaiseError(text);
    }
}
