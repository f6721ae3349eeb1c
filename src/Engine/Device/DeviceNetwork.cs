using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Device;

/// <summary>
/// The device's internet reachability, as its <see cref="Source"/> reports it: the desktop host reads the machine's
/// interfaces; without a source (tests and tools) the device counts as on its local network. Setting
/// <see cref="Reachability"/> plays a lost or changed connection until the source next reports a change. Any thread
/// may read it.
/// </summary>
public static class DeviceNetwork
{
    public const NetworkReachability Default = NetworkReachability.ReachableViaLocalAreaNetwork;

    private static readonly Lock Gate = new();
    private static volatile NetworkReachability _reachability = Default;
    private static INetworkSource? _source;

    public static NetworkReachability Reachability
    {
        get => _reachability;
        set => _reachability = value;
    }

    public static bool IsReachable => _reachability != NetworkReachability.NotReachable;

    /// <summary>Where the reachability is read, at once and on each of its changes; none keeps the value as it is.</summary>
    public static INetworkSource? Source
    {
        get => _source;
        set
        {
            lock (Gate)
            {
                if (ReferenceEquals(_source, value))
                {
                    return;
                }

                if (_source is not null)
                {
                    _source.Changed -= Refresh;
                }

                _source = value;
                if (value is null)
                {
                    return;
                }

                try
                {
                    value.Changed += Refresh;
                }
                catch (Exception ex)
                {
                    // without change events the value is still read once
                    EngineLog.Error($"[DeviceNetwork]cannot watch the network for changes: {ex.Message}");
                }
            }

            Refresh();
        }
    }

    /// <summary>Reads the source again; a source that fails keeps the last value, logged.</summary>
    public static void Refresh()
    {
        var source = _source;
        if (source is null)
        {
            return;
        }

        try
        {
            _reachability = source.Read();
        }
        catch (Exception ex)
        {
            EngineLog.Error($"[DeviceNetwork]cannot read the network state, keeping {_reachability}: {ex.Message}");
        }
    }

    /// <summary>Back to <see cref="Default"/> without a source: a played connection belongs to the run that set it.</summary>
    internal static void ResetRun()
    {
        Source = null;
        _reachability = Default;
    }
}
