using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net;

/// <summary>The WebSocket connection to the game server: states, sending, request and reply matching.</summary>
public sealed class WSNetMgr : MgrSingleton<WSNetMgr>, IProtoSender
{
    private readonly Dictionary<string, Type> _c2s = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _s2c = new(StringComparer.Ordinal);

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
    }

    public override void Dispose()
    {
        if (ReferenceEquals(ProtoSender.Current, this))
        {
            ProtoSender.Current = null;
        }

        base.Dispose();
    }

    /// <summary>The plain send path; false when the frame did not reach the socket (nothing is sent before a connection exists).</summary>
    public bool Send(BaseC2SJsonProto request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return false;
    }
}
