using System.Collections.Concurrent;

namespace FruitMerge.LocalServer.Protocol;

/// <summary>The open sockets that messages nobody asked for (the broadcast ticker's lines) go out to.</summary>
internal sealed class SessionHub
{
    private readonly ConcurrentDictionary<long, Func<string, Task>> _sinks = new();

    public void Join(ClientSession session, Func<string, Task> send) => _sinks[session.Number] = send;

    public void Leave(ClientSession session) => _sinks.TryRemove(session.Number, out _);

    /// <summary>Queues the text on every open socket; a socket that is gone is skipped.</summary>
    public void PushToAll(string text)
    {
        foreach (var send in _sinks.Values)
        {
            _ = send(text);
        }
    }
}
