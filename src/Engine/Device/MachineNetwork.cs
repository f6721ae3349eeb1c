/*
 * Read works out the reachability afresh from the interfaces on each call and stores nothing. The
 * Changed event hooks the system's static network events with its first subscriber and unhooks
 * them with its last, so an instance stays referenced by those events while anyone listens.
 */
using System.Net.NetworkInformation;

namespace FruitMerge.Engine.Device;

/// <summary>
/// The machine's own network interfaces: reachable over the local network while any interface other than loopback
/// is up, over carrier data when only mobile broadband ones are. Changes come from the system's change events.
/// </summary>
public sealed class MachineNetwork : INetworkSource
{
    private Action? _changed;

    public event Action? Changed
    {
        add
        {
            // A null handler must not hook the system events, since _changed would stay null and
            // the next add would hook them twice.
            if (_changed is null && value is not null)
            {
                NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
                NetworkChange.NetworkAddressChanged += OnAddressChanged;
            }

            _changed += value;
        }

        remove
        {
            _changed -= value;
            if (_changed is null)
            {
                NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
                NetworkChange.NetworkAddressChanged -= OnAddressChanged;
            }
        }
    }

    public NetworkReachability Read()
    {
        if (!NetworkInterface.GetIsNetworkAvailable())
        {
            return NetworkReachability.NotReachable;
        }

        var carrier = false;
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            // Tunnel interfaces are skipped like loopback, so one that is up does not decide the
            // result.
            if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
            {
                continue;
            }

            // The first interface up that is not mobile broadband settles the answer, whatever
            // carrier ones came before it.
            if (nic.NetworkInterfaceType is not (NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2))
            {
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }

            carrier = true;
        }

        // When the system reports a network but no interface counted, the local network is
        // assumed.
        return carrier ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => _changed?.Invoke();

    private void OnAddressChanged(object? sender, EventArgs e) => _changed?.Invoke();
}
