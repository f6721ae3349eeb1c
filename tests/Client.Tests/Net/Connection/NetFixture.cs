using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Tests.Framework.Timers;
using FruitMerge.Engine.Device;

namespace FruitMerge.Client.Tests.Net.Connection;

/// <summary>
/// A headless run whose connection manager and address chooser make <see cref="FakeConnection"/>s for three
/// server URLs; it records the connection states and messages posted, in order.
/// </summary>
internal sealed class NetFixture : IDisposable
{
    public static readonly string[] ServerUrls = ["wss://one.example:1", "wss://two.example:2", "wss://three.example:3"];

    public NetFixture(float frameSeconds = 1f)
    {
        Timers = new TimerHost(frameSeconds);
        Log = new CapturedLog();
        ProjectConst.ServerUrls = [.. ServerUrls];
        DeviceNetwork.Reachability = DeviceNetwork.Default;
        Channel.current = new BaseChannel();
        WSConnection.Create = (index, url) =>
        {
            var connection = new FakeConnection(index, url);
            Connections.Add(connection);
            return connection;
        };
        Mgr = WSNetMgr.Instance;
        Mgr.Init();
        ProtoRegistry.RegisterProtocols(Mgr);
        foreach (var id in new[] { AppMsg.NetConnectStart, WSNetMgr.NetOpenMsg, WSNetMgr.NetClosedMsg, WSNetMgr.NetErrorMsg, WSNetMgr.NetParseErrorMsg })
        {
            AppDispatcher.Instance.AddListener(id, _ => Events.Add(Name(id)));
        }

        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, s => Events.Add(((ConnectionState)s!).ToString()));
    }

    public TimerHost Timers { get; }

    public CapturedLog Log { get; }

    public WSNetMgr Mgr { get; }

    public WSNetProxyMgr Proxy => WSNetProxyMgr.Instance;

    public List<FakeConnection> Connections { get; } = [];

    /// <summary>States by name and messages by what they announce, in the order posted.</summary>
    public List<string> Events { get; } = [];

    /// <summary>Connects, lets the first URL's connection open, and forgets what was recorded so far.</summary>
    public FakeConnection ConnectAndOpen(Action? callback = null)
    {
        Assert.True(Mgr.Connect(callback));
        var connection = Connections[FirstOfLastAttempt()];
        connection.PeerOpens();
        Events.Clear();
        return connection;
    }

    public void LogIn() => NetworkStateUtil.SetLoginSucceeded(true);

    public void Dispose()
    {
        Mgr.Dispose();
        WSNetProxyMgr.Instance.Dispose();
        AppDispatcher.Instance.Clear();
        Channel.current = null;
        NetworkStateUtil.Reset();
        WSConnection.Create = static (index, url) => new WSConnection(index, url);
        DeviceNetwork.Reachability = DeviceNetwork.Default;
        ProjectConst.ServerUrls = [];
        Log.Dispose();
        Timers.Dispose();
    }

    // the connections made by the latest connect: all of a race, or the first try of a sequence
    private int FirstOfLastAttempt() => Connections.Count - (Proxy.Strategy is ConcurrentConnect ? ServerUrls.Length : 1);

    private static string Name(uint id) => id switch
    {
        AppMsg.NetConnectStart => "msg:ConnectStart",
        WSNetMgr.NetOpenMsg => "msg:Open",
        WSNetMgr.NetClosedMsg => "msg:Closed",
        WSNetMgr.NetErrorMsg => "msg:Error",
        _ => "msg:ParseError",
    };
}
