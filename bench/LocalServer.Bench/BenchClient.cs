using System.Net.WebSockets;
using System.Text;
using FruitMerge.Client.Net;

namespace FruitMerge.LocalServer.Bench;

/// <summary>A plain socket to the server that trusts it as the game does (its certificate pinned), asking one request at a time.</summary>
internal sealed class BenchClient : IDisposable
{
    private readonly ClientWebSocket _socket = new();
    private readonly byte[] _buffer = new byte[64 * 1024];

    private BenchClient()
    {
    }

    public static async Task<BenchClient> ConnectAsync(LocalGameServer server)
    {
        var client = new BenchClient();
        client._socket.Options.RemoteCertificateValidationCallback = LocalCertPin.CallbackFor(server.Url, LocalCertPin.Load(server.DataFolder));
        await client._socket.ConnectAsync(new Uri(server.Url, "/8066/"), CancellationToken.None);
        return client;
    }

    /// <summary>Sends the request and waits for its whole reply; the reply's length in bytes.</summary>
    public async Task<int> AskAsync(ReadOnlyMemory<byte> request)
    {
        await _socket.SendAsync(request, WebSocketMessageType.Text, true, CancellationToken.None);
        var length = 0;
        ValueWebSocketReceiveResult part;
        do
        {
            part = await _socket.ReceiveAsync(_buffer.AsMemory(), CancellationToken.None);
            length += part.Count;
        }
        while (!part.EndOfMessage);

        return length;
    }

    public void Dispose() => _socket.Dispose();

    public static ReadOnlyMemory<byte> Text(string text) => Encoding.UTF8.GetBytes(text);
}
