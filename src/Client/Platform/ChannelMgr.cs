using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The one way of game code to the device channel for analytics events, adverts, sharing and local push, and the
/// place where raw channel callbacks become game messages. Every request goes to <see cref="Channel.current"/>.
/// <para>Order of calls: <see cref="Init"/> adds the listeners, <see cref="StartUp"/> makes the (disabled) video
/// poll, <see cref="Dispose"/> removes both.</para>
/// </summary>
public sealed partial class ChannelMgr : MgrSingleton<ChannelMgr>
{
    public const string Tag = "[ChannelMgr]";

    /// <summary>The stored install channel the SDK reported.</summary>
    public const string SdkChannelKey = "ChannelMgr_sdkChannel";

    private readonly Dictionary<string, double> _timedEventStarts = new(StringComparer.Ordinal);

    public override void Init()
    {
        base.Init();
        AddListener();
    }

    public override void StartUp()
    {
        base.StartUp();
        StartVideoPoll();
    }

    public override void Dispose()
    {
        base.Dispose();
        RemoveListener();
        StopVideoPoll();
    }

    public void SendEvent(string name) => Channel.current?.OnEvent(name);

    public void SendEventValue(string name, string value) => Channel.current?.OnEventParam(name, value);

    public void SendEventNumber(string name, int value, bool writeLog) => Channel.current?.OnEventValue(name, value, writeLog);

    public void SendFBEvent(string name) => Channel.current?.FBEvent(name);

    public void SendFBEvent(string name, double value) => Channel.current?.FBEvent(name, value);

    public void SendFBEvent(string name, string value) => Channel.current?.FBEvent(name, value);

    public void SendFBEvent(string name, IReadOnlyDictionary<string, object?> parameters) => SendFBEvent(name, JsonUtil.ToJson(parameters));

    public void SendFBEvent(string name, double valueToSum, string parametersJson) => Channel.current?.FBEvent(name, valueToSum, parametersJson);

    public void SendFBEvent(string name, double valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        SendFBEvent(name, valueToSum, JsonUtil.ToJson(parameters));

    /// <summary>An advert event: to the core SDK with all its values, and to the channel as type + "_sdk_" + event.</summary>
    public void SendAdEvent(string sdk, string type, string id, string name, string eventname, double revenue)
    {
        CoreSDK.Current?.LogAd(sdk, type, id, name, eventname, revenue);
        var eventName = type + "_sdk_" + eventname;
        Channel.current?.OnEventParam(eventName, sdk);
        LogUtil.Log(Tag + "SendAdEvent:" + eventName + " | " + sdk);
    }

    /// <summary>Starts the clock of the event; a second begin restarts it.</summary>
    public void BeginTimedEvent(string name) => _timedEventStarts[name] = NowMillis();

    /// <summary>Sends the milliseconds since the begin when above 0 and within the limit, and forgets the begin.</summary>
    public void EndTimedEvent(string name, double limit, bool writeLog)
    {
        if (!_timedEventStarts.Remove(name, out var start))
        {
            return;
        }

        var elapsed = NowMillis() - start;
        if (elapsed > 0 && elapsed <= limit)
        {
            Channel.current?.OnEventValue(name, (int)elapsed, writeLog);
        }
    }

    public void CancelTimedEvent(string name) => _timedEventStarts.Remove(name);

    public bool IsTimedEventRunning(string name) => _timedEventStarts.ContainsKey(name);

    /// <summary>Reports the stored install channel to the session statistics; nothing while none is stored.</summary>
    public void ReportSdkChannel()
    {
        var settings = Engine.Hosting.EngineRuntime.Current.Settings;
        var sdkChannel = settings.HasKey(SdkChannelKey) ? settings.GetString(SdkChannelKey) : string.Empty;
        if (!string.IsNullOrEmpty(sdkChannel))
        {
            PlatformAccount.LogUserStatus("sdkChannel", sdkChannel);
        }
    }

    private static double NowMillis() => SystemClock.UtcNow.ToUnixTimeMilliseconds();
}
