using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Session;

/// <summary>
/// Keeps the session alive and the server clock in step: while the socket is open a heartbeat goes out every
/// <see cref="TimeMgr.HeartBeatInterval"/> seconds of unscaled time, but only once the previous one was answered;
/// every good answer sets the server time.
/// </summary>
public sealed class HeartBeatCtrl : BaseCtrl
{
    public const string DelayEvent = "networkavailable_delay";

    /// <summary>The longest round trip, in milliseconds, that is reported.</summary>
    public const double DelayLimit = 60000;

    private readonly C2S_heartbeat _heartbeatMsg = new() { data = new C2S_heartbeat_data() };
    private bool _replyReceived = true;
    private TimerTask? _loopTask;

    static HeartBeatCtrl() => RunState.OnRunEnd(typeof(HeartBeatCtrl), static () => Instance = null);

    public static HeartBeatCtrl? Instance { get; private set; }

    /// <summary>When set, a beat still unanswered at the next period closes the connection; nothing sets it.</summary>
    public static bool closeOnMissedBeat;

    /// <summary>Whether the last beat was answered (or none is outstanding).</summary>
    public bool ReplyReceived => _replyReceived;

    public bool IsBeating => _loopTask is not null;

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        StopLoop();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        AppDispatcher.Instance.AddLastListener(WSNetMgr.NetOpenMsg, OnNetOpen);
        AppDispatcher.Instance.AddLastListener(WSNetMgr.NetClosedMsg, OnNetClosed);
    }

    protected override void RemoveListener()
    {
        AppDispatcher.Instance.RemoveLastListener(WSNetMgr.NetOpenMsg, OnNetOpen);
        AppDispatcher.Instance.RemoveLastListener(WSNetMgr.NetClosedMsg, OnNetClosed);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddPriorityListener(ProtoNames.S2C_heartbeat, OnHeartbeatReply);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemovePriorityListener(ProtoNames.S2C_heartbeat, OnHeartbeatReply);

    private void OnNetOpen(object? _)
    {
        _replyReceived = true;
        StopLoop();
        WSNetMgr.Instance.ImmediateSend(_heartbeatMsg);
        _loopTask = TimerUtil.GetUnscaledTimer().AddLoopTimer(TimeMgr.HeartBeatInterval, OnBeat);
    }

    private void OnNetClosed(object? _) => StopLoop();

    private void OnBeat(TimerTask _)
    {
        if (_replyReceived)
        {
            _replyReceived = false;
            if (WSNetMgr.Instance.ImmediateSend(_heartbeatMsg))
            {
                ChannelMgr.Instance.BeginTimedEvent(DelayEvent);
                return;
            }
        }

        if (closeOnMissedBeat)
        {
            StopLoop();
            WSNetMgr.Instance.Close();
        }
    }

    private void OnHeartbeatReply(BaseS2CJsonProto reply)
    {
        // a failed answer neither re-arms the beat nor moves the clock
        if (!string.IsNullOrEmpty(reply.err) || reply is not S2C_heartbeat { data: { } data })
        {
            return;
        }

        ChannelMgr.Instance.EndTimedEvent(DelayEvent, DelayLimit, false);
        _replyReceived = true;
        SyncServerTime(data.time);
    }

    /// <summary>Sets the server clock and announces it.</summary>
    public void SyncServerTime(long serverUnixSeconds)
    {
        TimeMgr.Instance.SetServerTime(serverUnixSeconds);
        CtrlDispatcher?.Dispatch(CtrlMsg.HeartBeatReply, null);
    }

    private void StopLoop()
    {
        _loopTask?.Dispose();
        _loopTask = null;
    }
}
