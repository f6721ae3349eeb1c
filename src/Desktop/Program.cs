using System.Reflection;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.LocalServer;
using FruitMerge.LocalServer.Hosting;
using Microsoft.Extensions.Logging;

namespace FruitMerge.Desktop;

/// <summary>Starts the local game server (unless the build settings leave it out) and then the game in its window.</summary>
public static class Program
{
    public static int Main()
    {
        var options = new EngineOptions { EntryAssemblies = [Assembly.Load("FruitMerge.Client")] };
        using var loggers = LoggerFactory.Create(logging => logging.AddProvider(new EngineLogProvider(LogLevel.Information)));
        var server = StartLocalServer(options, loggers);
        try
        {
            return DesktopHost.Run("0_Main", options);
        }
        finally
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // before the game connects; a server that cannot start leaves the game running without it (it shows the retry)
    private static LocalGameServer? StartLocalServer(EngineOptions options, ILoggerFactory loggers)
    {
        // the host has not set up its log yet: these lines go to standard output on their own
        using var sink = new ConsoleLogSink();
        try
        {
            var settings = LocalServerSettings.ReadFile(options.ContentRoot, loggers.CreateLogger("FruitMerge.LocalServer"));
            var folder = Path.Combine(options.DataFolder, ServerFiles.FolderName);
            return EmbeddedServer.StartAsync(settings, folder, loggers).GetAwaiter().GetResult();
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, "starting the local game server");
            return null;
        }
    }
}
