using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer;

/// <summary>The desktop game's own server: started in the game's process unless another server already serves the port.</summary>
public static class EmbeddedServer
{
    /// <summary>
    /// The server started on the settings' port, or null when the settings leave it out or the port is already
    /// served (a standalone server runs there, and the game connects to that one).
    /// </summary>
    public static async Task<LocalGameServer?> StartAsync(LocalServerSettings settings, string dataFolder, ILoggerFactory loggers, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(loggers);
        var log = loggers.CreateLogger("FruitMerge.LocalServer");
        if (!settings.Embedded)
        {
            log.LogInformation("[LocalServer]not embedded by the build settings; the game connects to the servers they name");
            return null;
        }

        try
        {
            return await LocalGameServer.StartAsync(new LocalServerOptions { Port = settings.Port, DataFolder = dataFolder, LoggerFactory = loggers }, cancellationToken).ConfigureAwait(false);
        }
        catch (IOException ex) when (LocalGameServer.IsAddressInUse(ex))
        {
            log.LogInformation("[LocalServer]port {Port} is already served; the game uses that server", settings.Port);
            return null;
        }
    }
}
