using FruitMerge.Client.Framework.Proto;
using FruitMerge.LocalServer.Storage;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Protocol;

/// <summary>What a handler works with: the asking socket, the players and the server's clock.</summary>
internal sealed class RequestContext(ClientSession session, PlayerStore players, TimeProvider clock, ILogger log, SessionHub? hub = null)
{
    /// <summary>Every open socket, for pushes; a context made without one pushes nowhere.</summary>
    public SessionHub Hub { get; } = hub ?? new SessionHub();

    public ClientSession Session { get; } = session;

    public PlayerStore Players { get; } = players;

    public TimeProvider Clock { get; } = clock;

    public ILogger Log { get; } = log;

    /// <summary>The server's time in Unix seconds.</summary>
    public long NowSeconds => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Messages the server sends of itself after this request's reply, in order.</summary>
    public Queue<BaseS2CJsonProto> Pushes { get; } = new();

    public void Push(BaseS2CJsonProto message) => Pushes.Enqueue(message);

    /// <summary>The logged-in player as stored now; null before a login (handlers that need one are not called then).</summary>
    public PlayerRecord? CurrentPlayer() => Session.Uid is { } uid ? Players.Find(uid) : null;
}
