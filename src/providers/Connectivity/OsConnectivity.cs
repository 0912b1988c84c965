/*
 * Works out connectivity by scanning the system's network interfaces afresh on each read of Reach,
 * from which IsConnected follows. Between Start and Stop, two system events lead to Report, which
 * scans again and raises Changed only when the connected state flips.
 */
using System.Net.NetworkInformation;

namespace Tarvo.Providers.Connectivity;

/// <summary>
/// Connectivity as the operating system reports its network interfaces: an interface that is up and is neither
/// loopback nor a tunnel counts. Nothing is probed, so no traffic leaves the machine.
/// </summary>
public sealed class OsConnectivity : IConnectivity
{
    bool started;
    bool last;

    public event Action<bool>? Changed;

    public bool IsConnected => Reach != Reach.None;

    public Reach Reach
    {
        get
        {
            try
            {
                var reach = Reach.None;
                foreach (var face in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (face.OperationalStatus != OperationalStatus.Up || IsVirtual(face.NetworkInterfaceType))
                        continue;
                    // Wireless wins wherever it stands in the list: Ethernet found first only sets
                    // Local and the scan goes on, so a later Wi-Fi interface still gives Wireless.
                    if (face.NetworkInterfaceType == NetworkInterfaceType.Wireless80211)
                        return Reach.Wireless;
                    reach = Reach.Local;
                }
                return reach;
            }
            catch (NetworkInformationException)
            {
                return Reach.None;
            }
        }
    }

    static bool IsVirtual(NetworkInterfaceType type) =>
        type is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel or NetworkInterfaceType.Unknown;

    public void Start()
    {
        if (started)
            return;
        started = true;
        // The baseline is taken before the handlers are attached, so the first event has a state
        // to be compared with.
        last = IsConnected;
        NetworkChange.NetworkAvailabilityChanged += OnAvailability;
        NetworkChange.NetworkAddressChanged += OnAddress;
    }

    public void Stop()
    {
        if (!started)
            return;
        started = false;
        NetworkChange.NetworkAvailabilityChanged -= OnAvailability;
        NetworkChange.NetworkAddressChanged -= OnAddress;
    }

    void OnAvailability(object? sender, NetworkAvailabilityEventArgs e) => Report();

    void OnAddress(object? sender, EventArgs e) => Report();

    void Report()
    {
        var now = IsConnected;
        // A move from Wireless to Local stays connected on both sides, so it raises nothing.
        if (now == last)
            return;
        last = now;
        Changed?.Invoke(now);
    }
}
