/*
 * Starts the whole client through AppRun and checks what the start has set up: message counts,
 * server addresses and the batch bound. It then hands WSNetMgr one heartbeat text, which is
 * decoded into a typed reply and queued in WSNetDispatcher. The listener gets that reply only when
 * the host takes its next step.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.App;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Net;

public sealed class ProtocolStartUpTests
{
    [Fact]
    public void The_start_up_registers_every_message_and_a_received_frame_reaches_a_module_listener_in_a_later_frame()
    {
        using var run = new AppRun();
        run.Start();
        run.Host.Step(5);

        var mgr = WSNetMgr.Instance;
        Assert.Equal((60, 58), (mgr.C2SNames.Count, mgr.S2CNames.Count));
        Assert.Equal(3, ProjectConst.ServerUrls.Length);
        Assert.True(mgr.IsWss);
        Assert.Equal(WSNetDispatcher.DefaultBatchBound, WSNetDispatcher.Instance!.BatchBound);

        var seen = new List<BaseS2CJsonProto>();
        WSNetDispatcher.Instance.AddListener(ProtoNames.S2C_heartbeat, seen.Add);
        mgr.ReceiveProtoMsg("""{"id":0,"type":"S2C_heartbeat","data":{"time":1767052800}}""");
        // Receiving only queues the reply. A listener called from inside ReceiveProtoMsg would
        // already have filled the list here.
        Assert.Empty(seen);
        run.Host.Step();

        Assert.Equal(1767052800, Assert.IsType<S2C_heartbeat>(Assert.Single(seen)).data!.time);
        Assert.DoesNotContain(run.Log.Lines, l => l.Kind == LogKind.Error);

        // heartbeats are not logged on delivery
        Assert.DoesNotContain(run.Log.Lines, l => l.Message.StartsWith("[WSNetDispatcher]Response: S2C_heartbeat", StringComparison.Ordinal));
    }
}
