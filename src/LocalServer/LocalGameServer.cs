/*
 * Hosts the whole server in one object: StartAsync prepares the folder, certificate, database and
 * handlers, then starts Kestrel on the loopback address. Each incoming request passes AcceptAsync,
 * which turns it into a numbered session and lets SocketConnection serve it until the socket ends.
 * The sessions share one player store, router and hub. DisposeAsync first signals the open
 * sockets, then stops the web app, and only then closes what the requests were using.
 */
using System.Net;
using System.Security.Cryptography.X509Certificates;
using FruitMerge.LocalServer.Handlers;
using FruitMerge.LocalServer.Hosting;
using FruitMerge.LocalServer.Protocol;
using FruitMerge.LocalServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace FruitMerge.LocalServer;

/// <summary>
/// The local game server: WebSocket over TLS (wss://) on 127.0.0.1 only, each client on its own socket, players in
/// the SQLite database of its data folder. <see cref="StartAsync"/> returns once it listens; dispose to stop it.
/// </summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    private static readonly TimeSpan SocketKeepAlive = TimeSpan.FromSeconds(15);

    private readonly WebApplication _app;
    private readonly PlayerDatabase _database;
    private readonly PlayerStore _players;
    private readonly MessageRouter _router;
    private readonly SessionHub _hub = new();
    private readonly TimeProvider _clock;
    private readonly ILogger _log;
    private readonly CancellationTokenSource _stopping = new();
    private readonly X509Certificate2 _certificate;
    private readonly X509Certificate2 _publicCertificate;
    /// <summary>
    /// The number of the last accepted socket. It is raised atomically, as requests are accepted in
    /// parallel; the first socket gets 1.
    /// </summary>
    private long _sockets;
    private int _disposed;

    private LocalGameServer(WebApplication app, PlayerDatabase database, MessageRouter router, X509Certificate2 certificate, LocalServerOptions options, string folder, ILogger log)
    {
        _app = app;
        _database = database;
        _router = router;
        _certificate = certificate;
        // Loading only the raw certificate data leaves the private key behind. It is a second
        // object with its own lifetime, so DisposeAsync releases both.
        _publicCertificate = X509CertificateLoader.LoadCertificate(certificate.RawData);
        _clock = options.Clock;
        _players = new PlayerStore(database, options.Clock);
        _log = log;
        DataFolder = folder;
    }

    /// <summary>The port it listens on (the one asked for, or the free one it took).</summary>
    public int Port { get; private set; }

    /// <summary>"wss://127.0.0.1:port".</summary>
    public Uri Url => new($"wss://127.0.0.1:{Port.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    public string DataFolder { get; }

    /// <summary>The certificate it presents, without its key: what a client pins.</summary>
    public X509Certificate2 Certificate => _publicCertificate;

    internal PlayerStore Players => _players;

    /// <summary>
    /// Opens (or makes) the data folder, its certificate and database, and listens. A port already in use fails with
    /// an <see cref="IOException"/> (<see cref="IsAddressInUse"/> tells it apart).
    /// </summary>
    public static async Task<LocalGameServer> StartAsync(LocalServerOptions options, CancellationToken cancellationToken = default)
    {
        // The options are checked before anything is created, so a bad argument leaves no folder
        // or files behind. Port 0 is allowed and lets the system pick a free port.
        ArgumentNullException.ThrowIfNull(options);
        ArgumentOutOfRangeException.ThrowIfNegative(options.Port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(options.Port, IPEndPoint.MaxPort);
        ArgumentException.ThrowIfNullOrEmpty(options.DataFolder);
        // Made absolute once, so a later change of the working directory does not move the data.
        var folder = Path.GetFullPath(options.DataFolder);
        PrivateFile.CreateFolder(folder);
        var loggers = options.LoggerFactory ?? NullLoggerFactory.Instance;
        var log = loggers.CreateLogger("FruitMerge.LocalServer");

        // From here on the certificate must be released on failure; the catch below does that for
        // it, the database and the app.
        var certificate = ServerCertificate.LoadOrCreate(folder, options.CertificatePassword, options.Clock, log);
        PlayerDatabase? database = null;
        WebApplication? app = null;
        try
        {
            database = new PlayerDatabase(ServerFiles.DatabasePath(folder), log);
            var registry = new HandlerRegistry();
            ServerHandlers.RegisterAll(registry);
            // Runs before the router is built from the registry, so the caller's handlers are in
            // place when the first client connects.
            options.ExtraHandlers?.Invoke(registry);

            // The empty builder brings no default logging, web server or configuration sources;
            // what the server needs is added below.
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = folder });
            // Registered as a ready instance, which the container does not dispose, so the factory
            // stays with the caller who passed it in.
            builder.Services.AddSingleton(loggers);
            builder.Services.AddSingleton(typeof(ILogger<>), typeof(Logger<>));
            // Limits how long stopping waits for open requests, which here last as long as their
            // sockets.
            builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(3));
            builder.WebHost.UseKestrelCore();
            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Listen(IPAddress.Loopback, options.Port, listen => listen.UseHttps(certificate));
            });
            app = builder.Build();
            var server = new LocalGameServer(app, database, new MessageRouter(registry), certificate, options, folder, log);
            // Must come before the handler below; without this step no request would be recognised
            // as a WebSocket request.
            app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = SocketKeepAlive });
            app.Run(server.AcceptAsync);
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
            // Read only after the start, because with port 0 the real number is known once the
            // socket is bound.
            server.Port = ReadPort(app);
            log.LogInformation("[LocalServer]listening on {Url} with data in {Folder}", server.Url, folder);
            return server;
        }
        catch
        {
            // The app goes first, since its handler works with the database and the certificate.
            // Either variable is still null when the failure came before it was made.
            if (app is not null)
            {
                await app.DisposeAsync().ConfigureAwait(false);
            }

            database?.Dispose();
            certificate.Dispose();
            throw;
        }
    }

    /// <summary>True for the failure of <see cref="StartAsync"/> on a port another program already listens on.</summary>
    public static bool IsAddressInUse(Exception exception) =>
        exception is Microsoft.AspNetCore.Connections.AddressInUseException
        || exception.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException
        || exception is System.Net.Sockets.SocketException { SocketErrorCode: System.Net.Sockets.SocketError.AddressAlreadyInUse };

    /// <summary>Closes every socket ("server stopping"), stops listening and closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        // Exchange returns the earlier value, so only the first call sees 0 and does the work; a
        // repeated call returns at once.
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        // Signals the sockets before the app stops: each connection has registered a callback on
        // this token that sends its closing frame. Stopping the app first would hold it up with
        // sockets that do not yet know they should end.
        await _stopping.CancelAsync().ConfigureAwait(false);
        try
        {
            await _app.StopAsync().ConfigureAwait(false);
        }
        finally
        {
            // In the finally block so that everything is released even when stopping fails. The
            // database is closed after the app, whose requests read and write it.
            await _app.DisposeAsync().ConfigureAwait(false);
            _database.Dispose();
            _certificate.Dispose();
            _publicCertificate.Dispose();
            _stopping.Dispose();
            _log.LogInformation("[LocalServer]stopped");
        }
    }

    private async Task AcceptAsync(HttpContext http)
    {
        // the game connects without an Origin; a page in a browser always sends one and has no business here
        if (http.Request.Headers.Origin.Count > 0)
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        // A plain HTTP request, such as one typed into a command-line tool, gets a short text
        // instead of a failed upgrade.
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            await http.Response.WriteAsync("FruitMerge local game server: WebSocket only\n", http.RequestAborted).ConfigureAwait(false);
            return;
        }

        // The socket lives only as long as this method, so the method has to wait for RunAsync;
        // returning earlier would end the connection.
        using var socket = await http.WebSockets.AcceptWebSocketAsync().ConfigureAwait(false);
        var session = new ClientSession(Interlocked.Increment(ref _sockets));
        var context = new RequestContext(session, _players, _clock, _log, _hub);
        // The two tokens end a socket differently: the stopping token starts an orderly close with
        // a reason, while the aborted one cancels reads and writes because the client is gone.
        await SocketConnection.RunAsync(socket, _router, context, _stopping.Token, http.RequestAborted).ConfigureAwait(false);
    }

    private static int ReadPort(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        var first = addresses?.FirstOrDefault() ?? throw new InvalidOperationException("the server listens on no address");
        return new Uri(first).Port;
    }
}
