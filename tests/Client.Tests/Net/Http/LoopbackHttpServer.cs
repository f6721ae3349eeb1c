/*
 * Gives HTTP tests a real server whose answers they set by path and whose received requests they
 * can inspect. The constructor finds a free port, starts the listener and leaves an accept loop
 * running on the thread pool; each request is then read, recorded and answered in its own task.
 * Test and pool threads share the routes and the record, so both are concurrent collections.
 * Dispose releases the stalled answers and closes the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace FruitMerge.Client.Tests.Net.Http;

/// <summary>A real HTTP server on 127.0.0.1 for the test's lifetime: answers by path and records every request.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener;
    /// <summary>
    /// Keys start with a slash, like the request's absolute path, and match by exact case. The
    /// value is a function, so a reply is built when a request comes in.
    /// </summary>
    private readonly ConcurrentDictionary<string, Func<Reply>> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Received> _received = new();

    // stalled answers wait for this, so they end when the server does
    private readonly TaskCompletionSource _stopped = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackHttpServer()
    {
        // a port is taken from the system, then handed to the listener; another process may take it in between
        for (var attempt = 0; ; attempt++)
        {
            // HttpListener can't pick a free port itself, so a socket bound to port 0 finds one
            // and is stopped before the number is reused.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            _listener = new HttpListener();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Attempts 0 to 4 end here and try another port. At attempt 5 the filter is false,
                // so the sixth failure leaves the constructor as an exception.
                _listener.Close();
            }
        }

        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>
    /// A live view, not a snapshot: it grows while requests arrive.
    /// </summary>
    public IReadOnlyCollection<Received> Requests => _received;

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    public int Count(string path) => _received.Count(r => r.Path == "/" + path);

    /// <summary>
    /// Setting a path again replaces its route, which lets a test turn a failing address into a
    /// working one.
    /// </summary>
    public void Serve(string path, Func<Reply> reply) => _routes["/" + path] = reply;

    public void Serve(string path, int status, byte[] body, bool chunked = false) => Serve(path, () => new Reply(status, body, chunked));

    public void Serve(string path, int status, string body) => Serve(path, status, Encoding.UTF8.GetBytes(body));

    /// <summary>Answers nothing until the server stops.</summary>
    public void Stall(string path) => Serve(path, () => new Reply(0, [], Stall: true));

    public void Dispose()
    {
        // Stalled answers are released before the listener closes, and TrySetResult accepts a
        // repeated call.
        _stopped.TrySetResult();
        _listener.Close();
    }

    private async Task AcceptLoop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending accept throw; that is the normal end of
                // the loop.
                return;
            }

            // Not awaited, so a stalled answer doesn't keep the loop from taking the next request.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var request = context.Request;
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        var path = request.Url!.AbsolutePath;
        // Recorded before the reply is sent, so a client that has its answer can rely on the
        // request being counted. Unknown paths are recorded as well.
        _received.Enqueue(new Received(request.HttpMethod, path, request.ContentType, body));
        var reply = _routes.TryGetValue(path, out var route) ? route() : new Reply(404, "no route"u8.ToArray());
        var response = context.Response;
        try
        {
            if (reply.Stall)
            {
                await _stopped.Task;
                // Drops the connection without an answer; the reply's status and body are not
                // used.
                response.Abort();
                return;
            }

            response.StatusCode = reply.Status;
            if (reply.Chunked)
            {
                // Without a declared length, the client learns the size only by reading, which
                // tests a different limit check from the declared case.
                response.SendChunked = true;
            }
            else
            {
                response.ContentLength64 = reply.Body.Length;
            }

            await response.OutputStream.WriteAsync(reply.Body);
            response.Close();
        }
        catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException)
        {
            // the client gave up first (a refused body), or the server stopped
        }
    }

    public sealed record Reply(int Status, byte[] Body, bool Chunked = false, bool Stall = false);

    public sealed record Received(string Method, string Path, string? ContentType, string Body);
}
