/*
 * Sorts each new timer into one of two maps in the model, local or net, and announces its
 * completion through NetTimerDispatcher under the payload's tag. The preferences message starts
 * the work: a sync request goes to the server and a one-second loop begins. The first good reply
 * that carries data fills the net map, loads the stored local timers and sets IsSynced; until then
 * AddTimer makes local timers only. After that OnTick completes the local timers, while the
 * server's push, handled in OnTimerOut, completes the net ones.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Timing;

namespace FruitMerge.Client.Net.Session;

/// <summary>
/// Named countdowns that complete with a tagged payload: counted on the client each second, or, when they must run
/// while the client is closed and are long enough, on the server, which pushes their completion.
/// </summary>
public sealed class NetTimerCtrl : BaseCtrl
{
    public const string IdPrefix = "NetTimer";

    private const string Tag = "[NetTimerCtrl]";
    private const string TimeTag = "[NetTimeCtrl]";

    /// <summary>
    /// Callbacks of sent sync requests, oldest first; a good reply takes one off the front.
    /// </summary>
    private readonly Queue<Action?> _syncCallbacks = new();
    /// <summary>
    /// Held in a field so that RemoveListener is given the same delegate that AddListener
    /// registered; a lambda written anew there would not match.
    /// </summary>
    private readonly Action<object?> _onPreferencesReady;
    private NetTimerModel? _model;
    private TimerTask? _tickTask;

    static NetTimerCtrl() => RunState.OnRunEnd(typeof(NetTimerCtrl), static () => Instance = null);

    public NetTimerCtrl() => _onPreferencesReady = _ => OnPreferencesReady();

    public static NetTimerCtrl? Instance { get; private set; }

    public bool IsSynced { get; private set; }

    /// <summary>
    /// The default of 60 seconds holds until a sync reply replaces it; ChangeTimeout can already
    /// depend on it before then.
    /// </summary>
    public int MinTimeout { get; private set; } = 60;

    public int MaxCount { get; private set; } = 30;

    public NetTimerModel? Model => _model;

    protected override void OnInit()
    {
        Instance = this;
        _model = ModuleMgr?.GetModel(ModelNames.NetTimerModel) as NetTimerModel;
    }

    protected override void OnDispose()
    {
        _tickTask?.Dispose();
        _tickTask = null;
        _syncCallbacks.Clear();
        IsSynced = false;
        _model = null;
        // Cleared only when it still points here, so disposing an older controller does not drop a
        // newer one.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener() => CtrlDispatcher?.AddPriorityListener(CtrlMsg.PreferencesInited, _onPreferencesReady);

    protected override void RemoveListener() => CtrlDispatcher?.RemovePriorityListener(CtrlMsg.PreferencesInited, _onPreferencesReady);

    protected override void AddServerListener()
    {
        WSNetDispatcher?.AddListener(ProtoNames.S2C_timer_add, OnTimerAdd);
        WSNetDispatcher?.AddListener(ProtoNames.S2C_timer_del, OnTimerDel);
        WSNetDispatcher?.AddListener(ProtoNames.S2C_timer_out, OnTimerOut);
        WSNetDispatcher?.AddListener(ProtoNames.S2C_timer_sync, OnTimerSync);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher?.RemoveListener(ProtoNames.S2C_timer_add, OnTimerAdd);
        WSNetDispatcher?.RemoveListener(ProtoNames.S2C_timer_del, OnTimerDel);
        WSNetDispatcher?.RemoveListener(ProtoNames.S2C_timer_out, OnTimerOut);
        WSNetDispatcher?.RemoveListener(ProtoNames.S2C_timer_sync, OnTimerSync);
    }

    /// <summary>
    /// Picks the clock for a timer's start. LoadStoredTimers later subtracts this stamp from server
    /// time, so a device clock 30 seconds or more off is not used: with server 1000, local 1010
    /// gives 1010, but local 1100 gives 1000.
    /// </summary>
    private static long StartStamp()
    {
        var time = TimeMgr.Instance;
        var server = time.GetLastServerTime();
        var local = time.GetUnixSeconds();
        return Math.Abs(server - local) < 30 ? local : server;
    }

    private NetTimerData NewRecord(int timeout, TimerCallBackData? data, bool outlineRun, bool isLocal) => new()
    {
        id = IdUtil.MakeUniqueId(IdPrefix),
        isLocal = isLocal,
        outlineRun = outlineRun,
        startTimeStamp = StartStamp(),
        timeout = timeout,
        elapsed = 0,
        data = data,
    };

    /// <summary>
    /// Returns the running record, or null when there is no model or the id is already taken. A
    /// local record is also saved with the player record, whatever outlineRun says.
    /// </summary>
    public NetTimerData? AddTimer(int timeout, TimerCallBackData? data, bool outlineRun)
    {
        if (_model is null)
        {
            return null;
        }

        // The server counts a timer only if all four conditions hold; otherwise the client does.
        // With a minimum of 60 and a maximum of 30, a 59-second timer stays local, and so does a
        // 60-second one when 30 net timers are already held.
        var net = outlineRun && IsSynced && timeout >= MinTimeout && _model.netTimers.Count < MaxCount;
        var record = NewRecord(timeout, data, outlineRun, !net);
        LogUtil.LogFormat(net ? Tag + " Net Timer Add {0}" : Tag + " Timer Add {0}", record);
        if (!_model.AddTimer(record, true))
        {
            LogUtil.LogError(Tag + " Timer Error, id repeat!");
            return null;
        }

        // Sent only after the model took the record, so a repeated id never reaches the server.
        if (net)
        {
            LogUtil.Log(Tag + "SendProto_TimerAdd");
            new C2S_timer_add { data = new C2S_timer_add_data { id = record.id, timeout = timeout, data = data } }.Send();
        }

        return record;
    }

    /// <summary>
    /// Unlike AddTimer, this neither saves the record nor asks the server, so the timer does not
    /// outlive the client's run.
    /// </summary>
    public NetTimerData? AddLocalTimer(int timeout, TimerCallBackData? data)
    {
        var record = NewRecord(timeout, data, false, true);
        if (_model?.AddTimer(record, false) != true)
        {
            LogUtil.LogError(Tag + " id repeat!");
            return null;
        }

        return record;
    }

    public void SendDelete(string id) => SendDelete([id]);

    /// <summary>
    /// Only tells the server; the model's maps are left alone, so a caller that wants the timer
    /// gone on the client must remove it there too.
    /// </summary>
    public void SendDelete(List<string> ids)
    {
        LogUtil.Log(Tag + "SendProto_TimeDel");
        new C2S_timer_del { data = new C2S_timer_del_data { ids = ids } }.Send();
    }

    public NetTimerData? GetTimer(string? id)
    {
        if (string.IsNullOrEmpty(id) || _model is null)
        {
            return null;
        }

        return _model.localTimers.GetValueOrDefault(id) ?? _model.netTimers.GetValueOrDefault(id);
    }

    /// <summary>
    /// Shifts the total timeout by delta seconds and keeps the elapsed count. False means the timer
    /// is unknown or has already reached its timeout; a zero delta returns true without looking the
    /// id up.
    /// </summary>
    public bool ChangeTimeout(string id, int delta)
    {
        if (delta == 0)
        {
            return true;
        }

        if (GetTimer(id) is not { } timer || timer.elapsed >= timer.timeout)
        {
            return false;
        }

        timer.timeout += delta;
        // A result equal to MinTimeout counts as too short here. With a minimum of 60, a net timer
        // of 100 changed by -40 becomes 60 and moves to the client.
        if (timer.timeout <= MinTimeout)
        {
            // The timeout is kept at 1 or more, so a large cut makes a timer due at the next tick
            // instead of leaving it zero or negative.
            if (timer.timeout <= 0)
            {
                timer.timeout = 1;
            }

            if (timer.isLocal)
            {
                LoginSeams.Record?.SaveNetTimers();
                return true;
            }

            // too short for the server: the client counts it from here
            _model!.netTimers.Remove(id);
            // The flag must change together with the map, because later calls choose between
            // saving and telling the server by isLocal alone.
            timer.isLocal = true;
            _model.localTimers[id] = timer;
            SendDelete(id);
            LoginSeams.Record?.SaveNetTimers();
            return true;
        }

        if (!timer.isLocal)
        {
            // The server gets the same id with the new total timeout, not the delta.
            new C2S_timer_add { data = new C2S_timer_add_data { id = timer.id, timeout = timer.timeout, data = timer.data } }.Send();
        }

        LoginSeams.Record?.SaveNetTimers();
        return true;
    }

    /// <summary>
    /// False means that the request was not sent; the callback is then not queued and will not run.
    /// </summary>
    public bool SendSync(List<string>? ids, Action? callback)
    {
        if (!new C2S_timer_sync { data = new C2S_timer_sync_data { ids = ids } }.Send())
        {
            return false;
        }

        // A null callback is queued as well: the reply takes one entry, and without a placeholder
        // it would run the callback of a later request.
        _syncCallbacks.Enqueue(callback);
        LogUtil.Log(TimeTag + "SendProto_TimerSync");
        return true;
    }

    private void OnPreferencesReady()
    {
        // The message may come again; a second loop would count every timer twice a second.
        if (_tickTask is not null)
        {
            return;
        }

        LogUtil.Log(Tag + "OnSyncTimer");
        SendSync(null, null);
        _tickTask = TimerUtil.GetTimer().AddLoopTimer(1f, _ => OnTick());
    }

    /// <summary>One second: local timers count and complete, net timers count (the server completes them).</summary>
    public void OnTick()
    {
        if (_model is null)
        {
            return;
        }

        // Due timers are gathered first, because a completion listener may add a timer, and adding
        // to a dictionary while it is being enumerated throws.
        var due = new List<NetTimerData>();
        foreach (var timer in _model.localTimers.Values)
        {
            timer.elapsed++;
            if (timer.elapsed >= timer.timeout)
            {
                due.Add(timer);
            }
        }

        foreach (var timer in due)
        {
            // Removed before completion, so a listener no longer finds the finished timer. The id
            // is not null, since both ways into the local map reject a record without one.
            _model.RemoveTimer(timer.id!, true);
            Complete(timer);
        }

        // Counted for display of progress only; even past its timeout a net timer stays here until
        // the server's push arrives.
        foreach (var timer in _model.netTimers.Values)
        {
            timer.elapsed++;
        }
    }

    /// <summary>
    /// Listeners are chosen by the payload's tag, an absent tag counting as the empty string.
    /// Without a payload nothing is dispatched, and the timer ends with a log line only.
    /// </summary>
    private static void Complete(NetTimerData timer)
    {
        if (timer.data is null)
        {
            LogUtil.LogFormat(TimeTag + " TimeData is not TimeCallBackData, data:{0}", timer);
            return;
        }

        NetTimerDispatcher.Instance.Dispatch(timer.data.tag ?? string.Empty, timer.data);
        LogUtil.LogFormat(TimeTag + " TimerComplete id={0} timeout={1}", timer.id, timer.timeout);
    }

    private void OnTimerSync(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_timer_sync reply)
        {
            LogUtil.LogError(TimeTag + "pack is not S2C_timer_sync");
            return;
        }

        if (!string.IsNullOrEmpty(reply.err))
        {
            LogUtil.Log(TimeTag + " Sync Err:" + reply.err);
            return;
        }

        var data = reply.data;
        if (data is not null && _model is not null)
        {
            MinTimeout = data.min_timeout;
            MaxCount = data.max_count;
            var timers = data.timers ?? [];
            for (var i = 0; i < timers.Count; i++)
            {
                if (timers[i] is not { id: not null } entry)
                {
                    LogUtil.LogError(Tag + " pack error,timers null cnt:" + i.ToString(CultureInfo.InvariantCulture));
                    continue;
                }

                var record = new NetTimerData { id = entry.id, isLocal = false, outlineRun = true, timeout = entry.timeout, elapsed = entry.elapsed, data = entry.data };
                // The first sync takes every timer the server names. Later ones refresh only ids
                // still in the net map, so a late reply does not bring back a timer that was moved
                // to the client or has finished.
                if (!IsSynced)
                {
                    _model.netTimers[entry.id] = record;
                }
                else if (_model.netTimers.ContainsKey(entry.id))
                {
                    _model.netTimers[entry.id] = record;
                }
            }

            if (!IsSynced)
            {
                // Stored timers are loaded before the flag is set and the message goes out, so
                // listeners find both maps filled.
                LoadStoredTimers();
                IsSynced = true;
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.NetTimersSynced, null);
            }
        }

        // Reached after a good reply even if it carried no data, so a callback running does not
        // prove that IsSynced is set.
        if (_syncCallbacks.TryDequeue(out var callback))
        {
            LogUtil.Log(TimeTag + "NetTimer Sync");
            callback?.Invoke();
        }
    }

    /// <summary>The record's local timers, with the time the client was closed counted for those that keep running.</summary>
    public void LoadStoredTimers()
    {
        if (_model is null || LoginSeams.Record is not { } stored)
        {
            return;
        }

        var now = TimeMgr.Instance.GetLastServerTime();
        foreach (var timer in stored.NetTimers.Values)
        {
            // A timer already running under the same id wins over its stored copy, so its live
            // count is not overwritten.
            if (!timer.isLocal || timer.id is null || _model.localTimers.ContainsKey(timer.id))
            {
                continue;
            }

            if (timer.outlineRun)
            {
                var passed = now - timer.startTimeStamp;
                // A timer that ran out while the client was closed is not completed here but set
                // just past its end: timeout 100 with 250 seconds passed gives elapsed 101, and
                // the next tick completes it.
                timer.elapsed = passed > timer.timeout ? timer.timeout + 1 : (int)Math.Min(int.MaxValue, timer.elapsed + passed);
            }

            _model.localTimers[timer.id] = timer;
        }
    }

    private void OnTimerOut(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_timer_out { data: { id: not null } data })
        {
            LogUtil.LogError(TimeTag + "pack data is not S2C_timer_out");
            return;
        }

        // Completion is built from the pushed data, not from the map, so it is announced even if
        // the client does not hold this id.
        _model?.netTimers.Remove(data.id);
        Complete(new NetTimerData { id = data.id, timeout = data.timeout, elapsed = data.timeout, data = data.data });
    }

    /// <summary>
    /// Only logs the server's count; AddTimer put the record in the net map before sending, so
    /// nothing waits for this answer.
    /// </summary>
    private void OnTimerAdd(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_timer_add { data: not null } reply)
        {
            LogUtil.LogError(TimeTag + "pack is not SC2_timer_add");
            return;
        }

        LogUtil.LogFormat(TimeTag + "time add, Current Time Cnt {0}", reply.data.timer_cnt);
    }

    private void OnTimerDel(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_timer_del reply)
        {
            LogUtil.LogError(TimeTag + "pack is not S2C_timer_del");
            return;
        }

        if (!string.IsNullOrEmpty(reply.err))
        {
            LogUtil.LogError(TimeTag + " del err:" + reply.err);
            return;
        }

        LogUtil.LogFormat(TimeTag + "time del,Current Time Cnt {0}", reply.data?.timer_cnt ?? 0);
    }
}
