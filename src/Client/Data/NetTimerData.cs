using System.Globalization;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Data;

/// <summary>A named countdown, counted on the client or on the server, stored in the player record.</summary>
public sealed class NetTimerData
{
    public string? id;
    public bool isLocal;

    /// <summary>Keeps running while the client is closed.</summary>
    public bool outlineRun;

    /// <summary>Unix seconds at creation.</summary>
    public long startTimeStamp;

    /// <summary>Length in seconds.</summary>
    public int timeout;

    /// <summary>Seconds counted so far.</summary>
    public int elapsed;

    public TimerCallBackData? data;

    /// <summary>The form log lines show.</summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "id:{0} islocal:{1} outlineRun:{2} startTimeStamp:{3} timeout:{4} elapsed:{5} data:{6}",
        id, isLocal, outlineRun, startTimeStamp, timeout, elapsed, data is null ? "null" : JsonUtil.ToJson(data));
}
