using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using FruitMerge.LocalServer.Protocol;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Hosting;

/// <summary>
/// One client's socket: reads its messages one at a time and answers each on the same socket, in order. A message
/// past <see cref="MaxMessageBytes"/> or a binary frame is answered with an error and the socket stays open.
/// </summary>
internal static class SocketConnection
{
    public const int MaxMessageBytes = 1 << 20;

    public static async Task RunAsync(WebSocket socket, MessageRouter router, RequestContext context, CancellationToken stopping)
    {
        var log = context.Log;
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
                    part = await socket.ReceiveAsync(chunk.AsMemory(), stopping).ConfigureAwait(false);
                    if (part.MessageType == WebSocketMessageType.Close)
                    {
                        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stopping).ConfigureAwait(false);
                        return;
                    }

                    tooLarge |= message.WrittenCount + part.Count > MaxMessageBytes;
                    if (!tooLarge)
                    {
                        message.Write(chunk.AsSpan(0, part.Count));
                    }
                }
                while (!part.EndOfMessage);

                var reply = Answer(router, context, message.WrittenSpan, part.MessageType, tooLarge);
                if (reply is not null)
                {
                    await socket.SendAsync(Encoding.UTF8.GetBytes(reply), WebSocketMessageType.Text, true, stopping).ConfigureAwait(false);
                }
            }
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
            await TryCloseAsync(socket, WebSocketCloseStatus.EndpointUnavailable, "server stopping").ConfigureAwait(false);
        }
        catch (WebSocketException ex)
        {
            // the client went away without a close; nothing to answer
            log.LogDebug("[LocalServer]socket {Socket} ended: {Reason}", context.Session.Number, ex.Message);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private static string? Answer(MessageRouter router, RequestContext context, ReadOnlySpan<byte> bytes, WebSocketMessageType kind, bool tooLarge)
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
            return router.Handle(text, context);
        }
        catch (Exception ex)
        {
            context.Log.LogError(ex, "[LocalServer]a message on socket {Socket} failed", context.Session.Number);
            return ExceptReply.Write(0, ErrorTexts.ServerError);
        }
    }

    private static async Task TryCloseAsync(WebSocket socket, WebSocketCloseStatus status, string reason)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            await socket.CloseOutputAsync(status, reason, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }
}
