using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer;

/// <summary>How one local game server runs: its port on 127.0.0.1, its data folder, its log and its clock.</summary>
public sealed class LocalServerOptions
{
    /// <summary>The TCP port on 127.0.0.1; 0 takes a free one (tests).</summary>
    public int Port { get; init; }

    /// <summary>Holds the player database and the certificate; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// The password of the certificate file; when null, a random one is made on first start and kept beside the
    /// certificate in a file only the user can read.
    /// </summary>
    public string? CertificatePassword { get; init; }

    /// <summary>Where the server's log lines go; none when null.</summary>
    public ILoggerFactory? LoggerFactory { get; init; }

    /// <summary>The server's clock (player registration, login days, the time it reports).</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Adds handlers after the shipped ones (tests add their own message kinds here).</summary>
    internal Action<Protocol.HandlerRegistry>? ExtraHandlers { get; init; }
}
