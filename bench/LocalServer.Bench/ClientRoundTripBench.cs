using System.Globalization;
using BenchmarkDotNet.Attributes;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.LocalServer.Bench;

/// <summary>
/// A heartbeat asked through the game's own connection: <c>WSNetMgr.SendRpcTask</c>, the connection's socket, the
/// server, the receive task, the frame step's event pump, decoding and the id match. Headless frames are stepped
/// back to back until the answer is in, so the figure leaves out the wait for the next frame a running game adds.
/// </summary>
[MemoryDiagnoser]
public class ClientRoundTripBench
{
    private ServerRun _run = null!;
    private HeadlessHost _host = null!;
    private WSNetMgr _mgr = null!;
    private readonly C2S_heartbeat _beat = new() { data = new C2S_heartbeat_data() };

    [GlobalSetup]
    public void Setup()
    {
        _run = ServerRun.Start();
        _host = new HeadlessHost();
        ProjectConst.ServerUrls = ["wss://127.0.0.1:" + _run.Server.Port.ToString(CultureInfo.InvariantCulture)];
        WSConnection.LocalServerFolder = _run.Folder;
        Channel.current = new BaseChannel();
        _mgr = WSNetMgr.Instance;
        _mgr.Init();
        ProtoRegistry.RegisterProtocols(_mgr);
        var login = new C2S_reg_login
        {
            data = new C2S_reg_login_data { pg = "com.fruitmerge.game", crypt_info = new CryptInfo { aid = "bench-client" }, extra_fields = [] },
        };
        _mgr.Connect(() => _mgr.ImmediateSend(login));
        if (!_host.StepUntil(() => _mgr.IsConnected, maxFrames: 100_000))
        {
            throw new InvalidOperationException("the bench client did not connect");
        }

        NetworkStateUtil.SetLoginSucceeded(true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _mgr.Close();
        _mgr.Dispose();
        WSNetProxyMgr.Instance.Dispose();
        Channel.current = null;
        _host.Dispose();
        _run.Dispose();
    }

    [Benchmark]
    public long Heartbeat_through_the_connection_manager()
    {
        var reply = _mgr.SendRpcTask(_beat);
        while (!reply.IsCompleted)
        {
            _host.Step();
        }

        return reply.IsCompletedSuccessfully ? reply.Result.id : throw new InvalidOperationException("no answer: " + reply.Status);
    }
}
