using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using FruitMerge.Client.Net;

namespace FruitMerge.LocalServer.Tests;

/// <summary>A plain WebSocket client that trusts the server as the game does: its certificate pinned, loopback only.</summary>
internal sealed class TestClient : IAsyncDisposable
{
    public static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket _socket;
    private readonly byte[] _buffer = new byte[64 * 1024];

    private TestClient(ClientWebSocket socket) => _socket = socket;

    public WebSocketState State => _socket.State;

    public static async Task<TestClient> ConnectAsync(Uri url, string serverFolder, string path = "/8066/")
    {
        var socket = new ClientWebSocket();
        socket.Options.RemoteCertificateValidationCallback = LocalCertPin.CallbackFor(url, LocalCertPin.Load(serverFolder));
        using var timeout = new CancellationTokenSource(ReplyTimeout);
        try
        {
            await socket.ConnectAsync(new Uri(url, path), timeout.Token);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        return new TestClient(socket);
    }

    public Task SendTextAsync(string text) => SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    public async Task SendAsync(byte[] bytes, WebSocketMessageType kind)
    {
        using var timeout = new CancellationTokenSource(ReplyTimeout);
        await _socket.SendAsync(bytes, kind, true, timeout.Token);
    }

    public async Task<string> ReceiveTextAsync()
    {
        using var timeout = new CancellationTokenSource(ReplyTimeout);
        using var message = new MemoryStream();
        ValueWebSocketReceiveResult part;
        do
        {
            part = await _socket.ReceiveAsync(_buffer.AsMemory(), timeout.Token);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                throw new WebSocketException($"the server closed the socket: {_socket.CloseStatus} {_socket.CloseStatusDescription}");
            }

            message.Write(_buffer, 0, part.Count);
        }
        while (!part.EndOfMessage);

        Assert.Equal(WebSocketMessageType.Text, part.MessageType);
        return Encoding.UTF8.GetString(message.ToArray());
    }

    /// <summary>Sends one text and reads the one reply as a JSON object.</summary>
    public async Task<JsonObject> AskAsync(string text)
    {
        await SendTextAsync(text);
        return (JsonObject)JsonNode.Parse(await ReceiveTextAsync())!;
    }

    public async ValueTask DisposeAsync()
    {
        if (_socket.State == WebSocketState.Open)
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            try
            {
                await _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, timeout.Token);
            }
            catch (Exception ex) when (ex is WebSocketException or OperationCanceledException)
            {
            }
        }

        _socket.Dispose();
    }
}
