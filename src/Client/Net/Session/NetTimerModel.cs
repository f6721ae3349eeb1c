using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Session;

/// <summary>The running timers: counted on the client (local) or on the server (net), by id.</summary>
public sealed class NetTimerModel : BaseModel
{
    public Dictionary<string, NetTimerData> localTimers { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, NetTimerData> netTimers { get; } = new(StringComparer.Ordinal);

    /// <summary>Adds a timer to its map; a local one also goes into the player record when persisted. False for a repeated id.</summary>
    public bool AddTimer(NetTimerData? record, bool persist)
    {
        if (record?.id is null)
        {
            LogUtil.LogError("[NetTimerModel] AddTimer NetTimerData is null");
            return false;
        }

        if (record.isLocal)
        {
            if (!localTimers.TryAdd(record.id, record))
            {
                return false;
            }

            if (persist && LoginSeams.Record is { } stored)
            {
                stored.NetTimers[record.id] = record;
                stored.SaveNetTimers();
                stored.Flush();
            }
        }
        else if (!netTimers.TryAdd(record.id, record))
        {
            return false;
        }

        LogUtil.Log("添加定时器:" + record.id);
        return true;
    }

    public NetTimerData? RemoveTimer(string id, bool local)
    {
        var map = local ? localTimers : netTimers;
        map.Remove(id, out var removed);
        if (LoginSeams.Record is { } stored && stored.NetTimers.Remove(id))
        {
            stored.SaveNetTimers();
            stored.Flush();
        }

        return removed;
    }

    public IEnumerable<NetTimerData> AllTimers() => localTimers.Values.Concat(netTimers.Values);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        localTimers.Clear();
        netTimers.Clear();
    }
}
