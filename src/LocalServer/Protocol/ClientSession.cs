namespace FruitMerge.LocalServer.Protocol;

/// <summary>One client's socket: the player it logged in as, for its later requests.</summary>
internal sealed class ClientSession(long number)
{
    /// <summary>Counts the server's sockets from 1, for log lines.</summary>
    public long Number { get; } = number;

    /// <summary>The player this socket logged in as; null before a login.</summary>
    public string? Uid { get; set; }
}
