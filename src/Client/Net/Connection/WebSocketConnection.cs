using System.Globalization;
using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Threading.Channels;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Connection;

/// <summary>
/// One client WebSocket and its five replaceable handlers (open, text, binary, closed, error). The socket works on
/// its own tasks; every event reaches its handler on the main thread, in the frame step of
/// <see cref="SocketEventPump"/>. After <see cref="Close"/> the object is inert.
/// </summary>
public class WebSocketConnection
{
    /// <summary>Time allowed for the opening handshake, TLS included.</summary>
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(6);

    /// <summary>Ping period, and how long the socket may stay silent before it is closed.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(15);

    /// <summary>How long a socket may go without a message before it is closed; tests shorten it.</summary>
    internal static TimeSpan IdleTimeout { get; set; } = KeepAlive;

    /// <summary>The longest message read; a longer one closes the socket.</summary>
    public const int MaxMessageLength = ProtoFrameDecoder.MaxFrameLength;

    /// <summary>The close code reported when the socket ended without a close frame.</summary>
    public const ushort AbnormalClosure = 1006;

    private const string Tag = "[WebSocketConnection]";

    private readonly CancellationTokenSource _life = new();
    private readonly Channel<(byte[] Bytes, WebSocketMessageType Kind)> _outgoing =
        Channel.CreateUnbounded<(byte[], WebSocketMessageType)>(new UnboundedChannelOptions { SingleReader = true });

    private ClientWebSocket? _socket;
    private int _opened;
    private int _ended;
    private int _receiving;
    private volatile bool _isOpen;

    public WebSocketConnection(string url)
        : this(url, withSocket: true)
    {
    }

    /// <summary>For a connection that is not backed by a client socket (a stand-in in tests) pass false.</summary>
    protected WebSocketConnection(string url, bool withSocket)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        _socket = withSocket ? CreateSocket() : null;
    }

    public string Url { get; }

    public Action<WebSocketConnection>? OnOpen { get; set; }

    public Action<WebSocketConnection, string>? OnText { get; set; }

    public Action<WebSocketConnection, byte[]>? OnBinary { get; set; }

    public Action<WebSocketConnection, ushort, string>? OnClosed { get; set; }

    public Action<WebSocketConnection, string>? OnError { get; set; }

    /// <summary>Whether the object still holds its socket (false after <see cref="Close"/>).</summary>
    public bool HasSocket => _socket is not null;

    public virtual WebSocketConnectionState GetState()
    {
        if (_socket is not { } socket)
        {
            return WebSocketConnectionState.Unknown;
        }

        return socket.State switch
        {
            WebSocketState.None or WebSocketState.Connecting => WebSocketConnectionState.Connecting,
            WebSocketState.Open => WebSocketConnectionState.Open,
            WebSocketState.CloseSent or WebSocketState.CloseReceived => WebSocketConnectionState.Closing,
            WebSocketState.Closed or WebSocketState.Aborted => WebSocketConnectionState.Closed,
            _ => WebSocketConnectionState.Unknown,
        };
    }

    /// <summary>Starts the opening handshake; its end is an open, or an error after at most <see cref="ConnectTimeout"/>.</summary>
    public virtual void Open()
    {
        if (_socket is not { } socket || Interlocked.Exchange(ref _opened, 1) == 1)
        {
            return;
        }

        // made here, on the main thread, so that the socket's tasks find it
        _ = SocketEventPump.Instance;
        _ = ConnectAsync(socket);
    }

    /// <summary>Starts delivering received messages; the owner calls it once it takes over the open socket.</summary>
    public virtual void StartReceive()
    {
        if (_socket is { } socket && Interlocked.Exchange(ref _receiving, 1) == 0)
        {
            _ = ReceiveAsync(socket);
        }
    }

    /// <summary>Queues one text frame; nothing once closed. False when it could not be queued.</summary>
    public virtual bool SendText(string text) => Enqueue(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    public virtual bool SendBytes(byte[] bytes) => Enqueue(bytes, WebSocketMessageType.Binary);

    public void ClearHandlers()
    {
        OnOpen = null;
        OnText = null;
        OnBinary = null;
        OnClosed = null;
        OnError = null;
    }

    /// <summary>Closes the socket (a close frame when it is open), drops the handlers and the socket; harmless twice.</summary>
    public virtual void Close()
    {
        ClearHandlers();
        if (Interlocked.Exchange(ref _socket, null) is not { } socket)
        {
            return;
        }

        Interlocked.Exchange(ref _ended, 1);
        _outgoing.Writer.TryComplete();
        _ = CloseSocketAsync(socket);
    }

    /// <summary>Runs the open handler at most once; main thread.</summary>
    protected void RaiseOpen()
    {
        var handler = OnOpen;
        OnOpen = null;
        handler?.Invoke(this);
    }

    protected void RaiseText(string text) => OnText?.Invoke(this, text);

    protected void RaiseBinary(byte[] bytes) => OnBinary?.Invoke(this, bytes);

    protected void RaiseClosed(ushort code, string reason) => OnClosed?.Invoke(this, code, reason);

    protected void RaiseError(string text) => OnError?.Invoke(this, text);

    private static ClientWebSocket CreateSocket()
    {
        var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = KeepAlive;
        socket.Options.KeepAliveTimeout = KeepAlive;
        return socket;
    }

    private bool Enqueue(byte[] bytes, WebSocketMessageType kind) =>
        _socket is not null && _isOpen && _outgoing.Writer.TryWrite((bytes, kind));

    private async Task ConnectAsync(ClientWebSocket socket)
    {
        Uri uri;
        try
        {
            uri = new Uri(Url, UriKind.Absolute);
            socket.Options.RemoteCertificateValidationCallback = LocalCertPin.CallbackFor(uri, LoadPin(uri));
        }
        catch (UriFormatException ex)
        {
            Post(() => EndWithError($"bad server address: {ex.Message}"));
            return;
        }

        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_life.Token);
            timeout.CancelAfter(ConnectTimeout);
            await socket.ConnectAsync(uri, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException or IOException or HttpRequestException or InvalidOperationException)
        {
            var text = ex is OperationCanceledException && !_life.IsCancellationRequested
                ? $"no answer within {ConnectTimeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s"
                : Describe(ex);
            Post(() => EndWithError(text));
            return;
        }

        _isOpen = true;
        _ = SendLoopAsync(socket);
        Post(RaiseOpen);
    }

    private static X509Certificate2? LoadPin(Uri uri) =>
        LocalCertPin.IsLoopbackHost(uri.Host) ? LocalCertPin.Load(WSConnection.LocalServerFolder) : null;

    private async Task SendLoopAsync(ClientWebSocket socket)
    {
        try
        {
            await foreach (var (bytes, kind) in _outgoing.Reader.ReadAllAsync(_life.Token).ConfigureAwait(false))
            {
                await socket.SendAsync(bytes, kind, endOfMessage: true, _life.Token).ConfigureAwait(false);
            }
        }
        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException or IOException or InvalidOperationException or ObjectDisposedException)
        {
            if (!_life.IsCancellationRequested)
            {
                Post(() => EndWithError($"send failed: {Describe(ex)}"));
            }
        }
    }

    private async Task ReceiveAsync(ClientWebSocket socket)
    {
        var buffer = new byte[16 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (!_life.IsCancellationRequested)
            {
                WebSocketReceiveResult result;
                using (var idle = CancellationTokenSource.CreateLinkedTokenSource(_life.Token))
                {
                    idle.CancelAfter(IdleTimeout);
                    try
                    {
                        result = await socket.ReceiveAsync(buffer, idle.Token).ConfigureAwait(false);
                    }
                    catch (OperationCanceledException) when (!_life.IsCancellationRequested)
                    {
                        Post(() => EndWithClose(AbnormalClosure, $"no message for {IdleTimeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s"));
                        return;
                    }
                }

                if (result.MessageType == WebSocketMessageType.Close)
                {
                    var code = (ushort)(result.CloseStatus ?? (WebSocketCloseStatus)AbnormalClosure);
                    var reason = result.CloseStatusDescription ?? string.Empty;
                    await CloseOutputQuietly(socket).ConfigureAwait(false);
                    Post(() => EndWithClose(code, reason));
                    return;
                }

                if (message.Length + result.Count > MaxMessageLength)
                {
                    Post(() => EndWithError($"a message longer than {MaxMessageLength.ToString(CultureInfo.InvariantCulture)} bytes"));
                    return;
                }

                message.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage)
                {
                    continue;
                }

                var bytes = message.ToArray();
                message.SetLength(0);
                if (result.MessageType == WebSocketMessageType.Text)
                {
                    var text = Encoding.UTF8.GetString(bytes);
                    Post(() => RaiseText(text));
                }
                else
                {
                    Post(() => RaiseBinary(bytes));
                }
            }
        }
        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException or IOException or InvalidOperationException or ObjectDisposedException)
        {
            if (!_life.IsCancellationRequested)
            {
                Post(() => EndWithError(Describe(ex)));
            }
        }
    }

    // both ends of a socket run here on the main thread: the first one reported wins, later ones are dropped
    private void EndWithError(string text)
    {
        if (Interlocked.Exchange(ref _ended, 1) == 0)
        {
            _isOpen = false;
            RaiseError(text);
        }
    }

    private void EndWithClose(ushort code, string reason)
    {
        if (Interlocked.Exchange(ref _ended, 1) == 0)
        {
            _isOpen = false;
            RaiseClosed(code, reason);
        }
    }

    private void Post(Action action)
    {
        if (!_life.IsCancellationRequested)
        {
            SocketEventPump.Post(action);
        }
    }

    private async Task CloseSocketAsync(ClientWebSocket socket)
    {
        _isOpen = false;
        try
        {
            if (socket.State == WebSocketState.Open)
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, timeout.Token).ConfigureAwait(false);
            }
        }
        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException or IOException or InvalidOperationException or ObjectDisposedException)
        {
            LogUtil.Log($"{Tag}close of {Url}: {ex.Message}");
        }
        finally
        {
            await _life.CancelAsync().ConfigureAwait(false);
            socket.Dispose();
        }
    }

    private static async Task CloseOutputQuietly(ClientWebSocket socket)
    {
        try
        {
            if (socket.State == WebSocketState.CloseReceived)
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, timeout.Token).ConfigureAwait(false);
            }
        }
        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException or IOException or InvalidOperationException or ObjectDisposedException)
        {
            // the peer has gone already
        }
    }

    private static string Describe(Exception ex) => ex.InnerException is { } inner ? $"{ex.Message} ({inner.Message})" : ex.Message;
}
