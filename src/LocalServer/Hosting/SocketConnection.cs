using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using FruitMerge.LocalServer.Protocol;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Hosting;

/// <summary>
/// One client's socket: reads its messages one at a time and answers each on the same socket, in order. A message
/// past <see cref="MaxMessageBytes"/> or a binary frame is answered with an error and the socket stays open. When
/// the server stops, the socket is closed as "server stopping".
/// </summary>
internal sealed class SocketConnection
{
    public const int MaxMessageBytes = 1 << 20;

    private readonly WebSocket _socket;
    private readonly MessageRouter _router;
    private readonly RequestContext _context;

    // one frame at a time goes out: a reply and the closing frame never overlap
    private readonly SemaphoreSlim _sending = new(1, 1);

    private SocketConnection(WebSocket socket, MessageRouter router, RequestContext context)
    {
        _socket = socket;
        _router = router;
        _context = context;
    }

    /// <summary>Serves the socket until the client closes it, goes away, or <paramref name="stopping"/> is set.</summary>
    public static async Task RunAsync(WebSocket socket, MessageRouter router, RequestContext context, CancellationToken stopping, CancellationToken aborted)
    {
        var connection = new SocketConnection(socket, router, context);
        context.Hub.Join(context.Session, text => connection.PushAsync(text, aborted));
        try
        {
            await using (stopping.Register(() => _ = connection.CloseAsync(WebSocketCloseStatus.EndpointUnavailable, "server stopping")))
            {
                await connection.ServeAsync(aborted).ConfigureAwait(false);
            }
        }
        finally
        {
            context.Hub.Leave(context.Session);
        }
    }

    private async Task ServeAsync(CancellationToken aborted)
    {
        var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
        var message = new ArrayBufferWriter<byte>(16 * 1024);
        try
        {
            while (true)
            {
                message.ResetWrittenCount();
                var tooLarge = false;
                ValueWebSocketReceiveResult part;
                do
                {
                    part = await _socket.ReceiveAsync(chunk.AsMemory(), aborted).ConfigureAwait(false);
                    if (part.MessageType == WebSocketMessageType.Close)
                    {
                        await CloseAsync(WebSocketCloseStatus.NormalClosure, null).ConfigureAwait(false);
                        return;
                    }

                    tooLarge |= message.WrittenCount + part.Count > MaxMessageBytes;
                    if (!tooLarge)
                    {
                        message.Write(chunk.AsSpan(0, part.Count));
                    }
                }
                while (!part.EndOfMessage);

                var reply = Answer(message.WrittenSpan, part.MessageType, tooLarge);
                if (reply is not null)
                {
                    await SendAsync(reply, aborted).ConfigureAwait(false);
                }

                // what the server tells of itself follows the reply that caused it
                while (_context.Pushes.TryDequeue(out var push))
                {
                    await SendAsync(JsonSerializer.Serialize(push, push.GetType(), ServerJson.Options), aborted).ConfigureAwait(false);
                }
            }
        }
        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException)
        {
            // the client went away without a close; nothing to answer
            _context.Log.LogDebug("[LocalServer]socket {Socket} ended: {Reason}", _context.Session.Number, ex.Message);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private string? Answer(ReadOnlySpan<byte> bytes, WebSocketMessageType kind, bool tooLarge)
    {
        if (tooLarge)
        {
            return ExceptReply.Write(0, ErrorTexts.TooLarge);
        }

        if (kind == WebSocketMessageType.Binary)
        {
            return ExceptReply.Write(0, ErrorTexts.BinaryFrame);
        }

        // the socket itself refuses text frames that are not UTF-8 (closing with "invalid payload data")
        var text = Encoding.UTF8.GetString(bytes);
        try
        {
            return _router.Handle(text, _context);
        }
        catch (Exception ex)
        {
            _context.Log.LogError(ex, "[LocalServer]a message on socket {Socket} failed", _context.Session.Number);
            return ExceptReply.Write(0, ErrorTexts.ServerError);
        }
    }

    // a push shares the one-frame-at-a-time gate with the replies; a socket that went away drops it
    private async Task PushAsync(string text, CancellationToken aborted)
    {
        try
        {
            await SendAsync(text, aborted).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            _context.Log.LogDebug("[LocalServer]a push to socket {Socket} was dropped: {Reason}", _context.Session.Number, ex.Message);
        }
    }

    private async Task SendAsync(string reply, CancellationToken aborted)
    {
        var bytes = Encoding.UTF8.GetBytes(reply);
        await _sending.WaitAsync(aborted).ConfigureAwait(false);
        try
        {
            // after the closing frame nothing more may go out; the client's close is on its way
            if (_socket.State == WebSocketState.Open)
            {
                await _socket.SendAsync(bytes, WebSocketMessageType.Text, true, aborted).ConfigureAwait(false);
            }
        }
        finally
        {
            _sending.Release();
        }
    }

    private async Task CloseAsync(WebSocketCloseStatus status, string? reason)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            await _sending.WaitAsync(timeout.Token).ConfigureAwait(false);
            try
            {
                if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                {
                    await _socket.CloseOutputAsync(status, reason, timeout.Token).ConfigureAwait(false);
                }
            }
            finally
            {
                _sending.Release();
            }
        }
        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }
}
