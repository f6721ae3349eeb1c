namespace FruitMerge.Engine.Device;

/// <summary>
/// The device's internet reachability. A desktop counts as on its local network; tests and tools set another value
/// to play a lost or changed connection. Any thread may read it.
/// </summary>
public static class DeviceNetwork
{
    public const NetworkReachability Default = NetworkReachability.ReachableViaLocalAreaNetwork;

    private static volatile NetworkReachability _reachability = Default;

    public static NetworkReachability Reachability
    {
        get => _reachability;
        set => _reachability = value;
    }

    public static bool IsReachable => _reachability != NetworkReachability.NotReachable;

    /// <summary>Back to <see cref="Default"/>: a played connection belongs to the run that set it.</summary>
    internal static void ResetRun() => _reachability = Default;
}
