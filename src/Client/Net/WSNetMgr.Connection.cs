using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net;

public sealed partial class WSNetMgr
{
    // the application ids of the connection's events, by what they announce (the id list names them otherwise)
    /// <summary>Posted when the socket opens, after the connect callback ran.</summary>
    public const uint NetOpenMsg = AppMsg.NetClosed;

    /// <summary>Posted when a connected socket closes.</summary>
    public const uint NetClosedMsg = AppMsg.NetDisconnected;

    /// <summary>Posted after a socket error closed the connection.</summary>
    public const uint NetErrorMsg = AppMsg.NetException;

    /// <summary>Posted when a received message fails to parse before the main scene shows.</summary>
    public const uint NetParseErrorMsg = AppMsg.PreferencesParseError;

    public const string DebugPath = "/8066/";
    public const string ReleasePath = "/8006/";

    private const string Tag = "[WSNetMgr]";

    private readonly List<long> _pendingIds = [];
    private readonly Dictionary<long, TaskCompletionSource<BaseS2CJsonProto>> _pending = [];
    private bool _connectAsked;
    private bool _isConnecting;
    private bool _isConnected;
    private string[]? _urls;
    private string _currentUrl = string.Empty;
    private WSConnection? _connection;
    private Action? _connectCallback;
    private long _idBase;
    private long _idCounter;
    private long _lastId;
    private ConnectionState _state;

    /// <summary>Whether a connect was ever asked.</summary>
    public bool IsConnectAsked => _connectAsked;

    public bool IsConnecting => _isConnecting;

    public bool IsConnected => _isConnected;

    /// <summary>The numbered requests still awaiting their reply, oldest first.</summary>
    public IReadOnlyList<long> PendingIds => _pendingIds;

    /// <summary>The id of the last numbered request.</summary>
    public long LastId => _lastId;

    public WSConnection? CurrentConnection => _connection;

    /// <summary>The server URLs with their path, once the first connect built them.</summary>
    public IReadOnlyList<string> Urls => _urls ?? [];

    public ConnectionState GetState() => _state;

    /// <summary>URL of the current connection (the first of the list before any).</summary>
    public string GetUrl() => _currentUrl;

    /// <summary>Stores the state and posts it, also when it did not change.</summary>
    public void SetState(ConnectionState state)
    {
        _state = state;
        AppDispatcher.Instance.Dispatch(AppMsg.NetStateChanged, state);
    }

    /// <summary>
    /// Starts a connection; the callback runs once when the socket is open, before the open message. False (nothing
    /// changes) while an attempt is under way, or when the device has no network.
    /// </summary>
    public bool Connect(Action? callback)
    {
        _connectAsked = true;
        var available = ChannelFlagUtil.IsNetworkAvailable();
        if (IsLogEnabled)
        {
            LogUtil.Log(string.Format(CultureInfo.InvariantCulture, Tag + "ConnectBefore IsNetAvailable:{0} isConnecting:{1} isConnected:{2}", available, _isConnecting, _isConnected));
        }

        if (!available)
        {
            SetState(ConnectionState.NoNetwork);
            return false;
        }

        if (_isConnecting)
        {
            return false;
        }

        if (_isConnected || _connection is not null)
        {
            Close();
        }

        SetState(ConnectionState.None);
        _connectCallback = callback;
        StartProxyConnection();
        return true;
    }

    private void StartProxyConnection()
    {
        if (_urls is null)
        {
            FixTextMode();
            var path = Channel.current?.IsDebug() == true ? DebugPath : ReleasePath;
            _urls = [.. ProjectConst.ServerUrls.Select(u => u.TrimEnd('/') + path)];
            _currentUrl = _urls.Length > 0 ? _urls[0] : string.Empty;
        }

        SetState(ConnectionState.Connecting);
        _connection = null;
        _isConnecting = true;
        _isConnected = false;
        LogUtil.Log(Tag + "Start ProxyConnection");
        WSNetProxyMgr.Instance.Connect(_urls, OnProxyConnected);
        AppDispatcher.Instance.Dispatch(AppMsg.NetConnectStart, null);
    }

    private void OnProxyConnected(WSConnection? connection)
    {
        if (connection is null)
        {
            SetState(ConnectionState.Exception);
            _isConnecting = false;
            _isConnected = false;
            LogUtil.Log(Tag + "ProxyConnection Fail");
            return;
        }

        SetState(ConnectionState.Connected);
        _isConnecting = false;
        _isConnected = true;
        _currentUrl = connection.Url;
        _connection = connection;

        // the chooser listens to the peer's close as well: it lowers the URL's score
        var chooserClosed = connection.OnClosed;
        connection.OnClosed = (c, code, reason) =>
        {
            chooserClosed?.Invoke(c, code, reason);
            OnWebSocketClose(c, code, reason);
        };
        connection.OnError = OnWebSocketError;
        if (IsLogEnabled)
        {
            LogUtil.Log(Tag + "ProxyConnection Complete: " + connection.Url);
            WSNetProxyMgr.Instance.LogWeights();
        }

        CancelPending();
        connection.StartReceive();
        connection.OnBinary = ReceiveBytes;
        connection.OnText = ReceiveText;
        OnWebSocketOpen();
    }

    private void OnWebSocketOpen()
    {
        LogUtil.Log(Tag + "OnWebSocketOpen");
        SetState(ConnectionState.Connected);
        _isConnecting = false;
        _isConnected = true;
        var callback = _connectCallback;
        _connectCallback = null;
        callback?.Invoke();
        AppDispatcher.Instance.Dispatch(NetOpenMsg, null);
    }

    /// <summary>Closes the connection: state Closed, no longer online, every awaited request ends as canceled.</summary>
    public void Close()
    {
        LogUtil.Log(Tag + "Close");
        var wasConnected = _isConnected;
        SetState(ConnectionState.Closed);
        _isConnecting = false;
        _isConnected = false;
        NetworkStateUtil.SetLoginSucceeded(false);
        if (_connection is { } connection)
        {
            connection.ClearHandlers();
            connection.CloseAndNotify();
            _connection = null;
        }

        // left waiting, their callers would hang
        CancelPending();
        if (wasConnected)
        {
            AppDispatcher.Instance.Dispatch(NetClosedMsg, null);
        }
    }

    private void AddListener() => ChannelDispatcher.Instance?.AddPriorityListener(ChannelRawMsg.OnNetworkDisconnected, OnNetworkLost);

    private void RemoveListener()
    {
        if (ChannelDispatcher.HasInstance)
        {
            ChannelDispatcher.Instance?.RemovePriorityListener(ChannelRawMsg.OnNetworkDisconnected, OnNetworkLost);
        }
    }

    private void OnNetworkLost(object? _)
    {
        if (_connectAsked)
        {
            Close();
        }
    }

    private void OnWebSocketClose(WebSocketConnection connection, ushort code, string reason)
    {
        if (ReferenceEquals(connection, _connection))
        {
            LogUtil.Log(string.Format(CultureInfo.InvariantCulture, Tag + "OnWebSocketClose code:{0} message:{1}", code, reason));
            Close();
            return;
        }

        LogUtil.Log(string.Format(CultureInfo.InvariantCulture, Tag + "LastWebSocket OnWebSocketClose warning:Received the last socket close! code:{0}  message:{1}", code, reason));
        connection.Close();
    }

    private void OnWebSocketError(WebSocketConnection connection, string text)
    {
        if (ReferenceEquals(connection, _connection))
        {
            LogUtil.LogError(string.IsNullOrEmpty(text) ? Tag + "OnWebSocketError" : Tag + "OnWebSocketError\n" + text);
            Close();
            SetState(ConnectionState.Exception);
            AppDispatcher.Instance.Dispatch(NetErrorMsg, null);
            return;
        }

        LogUtil.Log(string.IsNullOrEmpty(text) ? Tag + "LastWebSocket OnWebSocketError" : Tag + "LastWebSocket OnWebSocketError\n" + text);
        connection.Close();
    }

    private bool IsSocketReady => _connection is not null && _isConnected && ChannelFlagUtil.IsNetworkAvailable();

    /// <summary>Sends before login (the login request, heartbeats): only the socket must be ready.</summary>
    public bool ImmediateSend(BaseC2SJsonProto request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!IsSocketReady)
        {
            if (IsLogEnabled && !_noLogSendTypes.Contains(request.type))
            {
                LogUtil.Log(string.Format(CultureInfo.InvariantCulture, Tag + "Can't ImmediateSend: {0} | Param: webSocket != null:{1} isConnected:{2} NetConst.IsNetAvailable:{3}",
                    request.type, _connection is not null, _isConnected, ChannelFlagUtil.IsNetworkAvailable()));
            }

            return false;
        }

        return Write(request, "ImmediateSend", "ImmediateSend ");
    }

    /// <summary>The plain send path: refused unless the socket is ready and the player is logged in.</summary>
    public bool Send(BaseC2SJsonProto request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!IsSocketReady || !NetworkStateUtil.IsOnline())
        {
            if (IsLogEnabled && !_noLogSendTypes.Contains(request.type))
            {
                LogUtil.Log($"{Tag}Can't Send: {request.type} ");
            }

            return false;
        }

        return Write(request, "Send", "Send: ");
    }

    /// <summary>
    /// Sends a numbered request and gives its reply: the reply whose id matches. Refused sends end as canceled, a
    /// reply to a later request or a close ends the wait as canceled too; a failed write ends it with the error.
    /// </summary>
    public Task<BaseS2CJsonProto> SendRpcTask(BaseC2SJsonProto request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!IsSocketReady || !NetworkStateUtil.IsOnline())
        {
            if (IsLogEnabled && !_noLogSendTypes.Contains(request.type))
            {
                LogUtil.Log($"{Tag}Can't SendRpcTask: {request.type} ");
            }

            return Task.FromCanceled<BaseS2CJsonProto>(new CancellationToken(true));
        }

        if (!_c2s.ContainsKey(request.type))
        {
            LogUtil.LogError($"{Tag}SendRpcTask: {request.type} No Registered Message");
            return Task.FromCanceled<BaseS2CJsonProto>(new CancellationToken(true));
        }

        _idCounter++;
        _lastId = _idBase + _idCounter;
        request.id = _lastId;
        var completion = new TaskCompletionSource<BaseS2CJsonProto>();
        if (!Write(request, "SendRpcTask", "SendRpcTask: ", completion))
        {
            return completion.Task.IsCompleted ? completion.Task : Task.FromCanceled<BaseS2CJsonProto>(new CancellationToken(true));
        }

        _pendingIds.Add(request.id);
        _pending[request.id] = completion;
        return completion.Task;
    }

    private bool Write(BaseC2SJsonProto request, string path, string failurePrefix, TaskCompletionSource<BaseS2CJsonProto>? completion = null)
    {
        string? json = null;
        try
        {
            if (!_c2s.TryGetValue(request.type, out var type))
            {
                LogUtil.LogError($"{Tag}{path}: {request.type} No Registered Message");
                return false;
            }

            bool written;
            if (IsWss)
            {
                json = JsonEncryptUtil.ToJsonText(request, type);
                written = _connection!.SendText(json);
            }
            else
            {
                written = JsonEncryptUtil.ToBinaryPayload(request, type) is { } payload && _connection!.SendBytes(payload);
            }

            if (!written)
            {
                LogUtil.LogError($"{Tag}{path}: {request.type} the socket took no frame");
                return false;
            }

            if (IsLogEnabled && !_noLogSendTypes.Contains(request.type))
            {
                LogUtil.Log(LogMask.Mask($"{Tag}{path}: {request.type} {json}"));
            }

            return true;
        }
        catch (Exception ex)
        {
            LogUtil.LogError(LogMask.Mask($"{Tag}{failurePrefix}{request.type} Exception: {ex.Message}\nRawJson:{json}"));
            completion?.TrySetException(new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, Tag + "SendRpcTask Exception: {0} {1}", request.type, ex.Message), ex));
            return false;
        }
    }

    private void Deliver(BaseS2CJsonProto? reply)
    {
        if (reply is null)
        {
            if (_decoder.LastFailed && !NetworkStateUtil.isStartUpFinished)
            {
                SetState(ConnectionState.PreferencesParseError);
                AppDispatcher.Instance.Dispatch(NetParseErrorMsg, null);
            }

            return;
        }

        if (WSNetDispatcher.Instance is not { } dispatcher)
        {
            LogUtil.LogWarning($"{Tag}ReceiveProtoMsg: {reply.type} arrived while the application quits; dropped");
            return;
        }

        dispatcher.Dispatch(reply);
        var id = reply.id;
        if (id == 0 || _pendingIds.Count == 0)
        {
            return;
        }

        _pending.Remove(id, out var completion);

        // an answer to a later request means the earlier ones will not be answered
        List<TaskCompletionSource<BaseS2CJsonProto>>? dropped = null;
        for (var i = _pendingIds.Count - 1; i >= 0; i--)
        {
            var pendingId = _pendingIds[i];
            if (pendingId > id)
            {
                continue;
            }

            _pendingIds.RemoveAt(i);
            if (_pending.Remove(pendingId, out var earlier))
            {
                (dropped ??= []).Add(earlier);
            }
        }

        // the tables are settled first: an awaiting caller resumes inside these calls and may send or close
        completion?.TrySetResult(reply);
        if (dropped is not null)
        {
            foreach (var earlier in dropped)
            {
                earlier.TrySetCanceled();
            }
        }
    }

    private void CancelPending()
    {
        var pending = _pending.Values.ToArray();
        _pendingIds.Clear();
        _pending.Clear();
        foreach (var completion in pending)
        {
            completion.TrySetCanceled();
        }
    }
}
