namespace FruitMerge.Client.Net.Connection;

/// <summary>A socket's state as a connection reports it.</summary>
public enum WebSocketConnectionState : byte
{
    Connecting = 0,
    Open = 1,
    Closing = 2,
    Closed = 3,
    Unknown = 4,
}
