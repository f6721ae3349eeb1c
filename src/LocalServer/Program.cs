/*
 * Runs the game server as a console process until it is told to stop. The port starts from the
 * build settings and the data folder from the default, then the command line overrides either.
 * Ctrl+C and SIGTERM both cancel one token, which ends the wait after the ready line, so the
 * server is disposed before the process returns. Exit code 0 means help or a requested stop, 1 a
 * port in use, 64 a bad option.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using FruitMerge.LocalServer;
using Microsoft.Extensions.Logging;

// the standalone server: dotnet run --project src/LocalServer [--port N] [--data FOLDER]
using var loggers = LoggerFactory.Create(logging => logging
    .AddSimpleConsole(o =>
    {
        o.SingleLine = true;
        o.TimestampFormat = "HH:mm:ss ";
    })
    .SetMinimumLevel(LogLevel.Information)
    .AddFilter("Microsoft", LogLevel.Warning));
var log = loggers.CreateLogger("FruitMerge.LocalServer");

var settings = LocalServerSettings.ReadFile(Path.Combine(AppContext.BaseDirectory, "content"), log);
var port = settings.Port;
var data = ServerFiles.DefaultDataFolder();
for (var i = 0; i < args.Length; i++)
{
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        // NumberStyles.None takes digits only, so "-1" or "+80" falls to the default case and
        // exits with 64. Zero passes here, though the settings file refuses it.
        case "--port" when value is not null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var given) && given <= 65535:
            port = given;
            i++;
            break;
        case "--data" when !string.IsNullOrWhiteSpace(value):
            data = value;
            i++;
            break;
        case "-h" or "--help":
            Console.Out.WriteLine("FruitMerge local game server: serves wss://127.0.0.1:PORT until Ctrl+C.");
            Console.Out.WriteLine($"  --port N       the port (0 takes a free one); default {settings.Port.ToString(CultureInfo.InvariantCulture)}");
            Console.Out.WriteLine($"  --data FOLDER  database and certificate; default {ServerFiles.DefaultDataFolder()}");
            return 0;
        default:
            Console.Error.WriteLine($"unknown or incomplete option {args[i]}; see --help");
            return 64;
    }
}

using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) =>
{
    // Cancelling the default action keeps the process alive long enough to dispose the server. A
    // stop during start-up stays in the token and ends the later wait at once.
    e.Cancel = true;
    stop.Cancel();
};
using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx =>
{
    ctx.Cancel = true;
    stop.Cancel();
});

LocalGameServer server;
try
{
    server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = port, DataFolder = data, LoggerFactory = loggers });
}
catch (IOException ex) when (LocalGameServer.IsAddressInUse(ex))
{
    log.LogError("[LocalServer]port {Port} is already in use", port);
    return 1;
}

await using (server)
{
    // one plain line that scripts (and the tests' child process) wait for
    Console.Out.WriteLine($"[LocalServer]ready {server.Url}");
    Console.Out.Flush();
    try
    {
        await Task.Delay(Timeout.Infinite, stop.Token);
    }
    catch (OperationCanceledException)
    {
        log.LogInformation("[LocalServer]stop requested");
    }
}

return 0;
