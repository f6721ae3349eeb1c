using FruitMerge.Client.Framework.Manager;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The device channel's analytics events. A timed event remembers its start (Unix milliseconds); its end sends the
/// elapsed time when it is above 0 and within the limit, and forgets the start.
/// </summary>
public sealed class ChannelMgr : MgrSingleton<ChannelMgr>
{
    private readonly Dictionary<string, double> _timedEventStarts = new(StringComparer.Ordinal);

    public void SendEvent(string name) => Channel.current?.OnEvent(name);

    /// <summary>Starts the clock of the event; a second begin restarts it.</summary>
    public void BeginTimedEvent(string name) => _timedEventStarts[name] = NowMillis();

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

    private static double NowMillis() => SystemClock.UtcNow.ToUnixTimeMilliseconds();
}
