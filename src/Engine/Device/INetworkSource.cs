namespace FruitMerge.Engine.Device;

/// <summary>Where <see cref="DeviceNetwork"/> learns how the device reaches the internet.</summary>
public interface INetworkSource
{
    /// <summary>Raised on any thread when the reachability may have changed.</summary>
    event Action? Changed;

    NetworkReachability Read();
}
