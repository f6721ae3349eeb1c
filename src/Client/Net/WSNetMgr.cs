using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net;

/// <summary>The WebSocket connection to the game server: states, sending, request and reply matching.</summary>
public sealed partial class WSNetMgr : MgrSingleton<WSNetMgr>, IProtoSender
{
    private readonly Dictionary<string, Type> _c2s = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _s2c = new(StringComparer.Ordinal);
    private readonly List<string> _noLogSendTypes = [];
    private readonly List<string> _noLogResponseTypes = [];
    private readonly ProtoFrameDecoder _decoder;

    public WSNetMgr() => _decoder = new ProtoFrameDecoder(name => _s2c.GetValueOrDefault(name));

    /// <summary>Request names in the order they were registered.</summary>
    public IReadOnlyCollection<string> C2SNames => _c2s.Keys;

    /// <summary>Reply names in the order they were registered.</summary>
    public IReadOnlyCollection<string> S2CNames => _s2c.Keys;

    /// <summary>Adds a request class under its name; a name already present keeps its first class.</summary>
    public void RegisterC2S(string name, Type type) => _c2s.TryAdd(name, type);

    /// <summary>Adds a reply class under its name; a name already present keeps its first class.</summary>
    public void RegisterS2C(string name, Type type) => _s2c.TryAdd(name, type);

    public bool TryGetC2SType(string name, out Type type) => _c2s.TryGetValue(name, out type!);

    public bool TryGetS2CType(string name, out Type type) => _s2c.TryGetValue(name, out type!);

    /// <summary>Request names whose sends are not logged.</summary>
    public IReadOnlyList<string> NoLogSendTypes => _noLogSendTypes;

    /// <summary>Reply names whose deliveries are not logged.</summary>
    public IReadOnlyList<string> NoLogResponseTypes => _noLogResponseTypes;

    /// <summary>Whether sends and deliveries are logged: the channel's debug flag (failures are logged regardless).</summary>
    public static bool IsLogEnabled => AppConst.IsDebug;

    public void AddNoLogSendType(string name)
    {
        if (!_noLogSendTypes.Contains(name))
        {
            _noLogSendTypes.Add(name);
        }
    }

    public void AddNoLogResponseType(string name)
    {
        if (!_noLogResponseTypes.Contains(name))
        {
            _noLogResponseTypes.Add(name);
        }
    }

    private bool? _textMode;

    /// <summary>
    /// Text frames of plain JSON, rather than binary frames: fixed when the address list is first built; before that,
    /// true only when every configured server address is a "wss://" one.
    /// </summary>
    public bool IsWss => _textMode ?? (ProjectConst.ServerUrls.Length > 0 && Array.TrueForAll(ProjectConst.ServerUrls, IsWssUrl));

    public static bool IsWssUrl(string? url) => url is not null && url.Contains("wss://", StringComparison.Ordinal);

    /// <summary>Fixes the frame mode from the configured addresses (done once, when the address list is built).</summary>
    internal void FixTextMode() => _textMode ??= IsWss;

    protected override void OnCreate()
    {
        base.OnCreate();
        ProtoSender.Current = this;
        AddNoLogSendType(ProtoNames.C2S_heartbeat);
        AddNoLogResponseType(ProtoNames.S2C_heartbeat);
    }

    /// <summary>Readies the reply dispatcher: ten replies a frame, heartbeats not logged.</summary>
    public override void Init()
    {
        base.Init();
        NetworkStateUtil.IsSocketConnected = () => _isConnected;
        JsonConfigParser.RaiseNetState = () => SetState(ConnectionState.ConfigParseError);
        AddListener();
        _idBase = TimeMgr.Instance.GetUnixSeconds();
        _idCounter = 0;
        _lastId = _idBase;
        WSNetDispatcher.Instance?.Init(WSNetDispatcher.DefaultBatchBound, _noLogResponseTypes, static () => IsLogEnabled);
    }

    /// <summary>
    /// One text frame from the server: parsed into its registered reply class and queued for the listeners of its
    /// type. A frame that is not a registered reply is logged and dropped; the next one is read as usual.
    /// </summary>
    public void ReceiveProtoMsg(string? text) => Deliver(_decoder.DecodeText(text));

    /// <summary>One binary frame: its text (plain or LZ4, by the first byte), then as <see cref="ReceiveProtoMsg"/>.</summary>
    public void ReceiveBinary(byte[]? bytes) => Deliver(_decoder.DecodeBinary(bytes));

    private void ReceiveText(WebSocketConnection connection, string text) => ReceiveProtoMsg(text);

    private void ReceiveBytes(WebSocketConnection connection, byte[] bytes) => ReceiveBinary(bytes);

    /// <summary>Stops listening and lets go of the connection's events (the socket stays); awaited requests end as canceled.</summary>
    public override void Dispose()
    {
        RemoveListener();
        _connection?.ClearHandlers();
        CancelPending();
        if (ReferenceEquals(ProtoSender.Current, this))
        {
            ProtoSender.Current = null;
        }

        base.Dispose();
    }
}
