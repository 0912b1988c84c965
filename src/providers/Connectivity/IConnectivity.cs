namespace Tarvo.Providers.Connectivity;

/// <summary>Whether the device has a way to the internet, and word when that changes.</summary>
public interface IConnectivity
{
    /// <summary>Some network interface other than loopback is up.</summary>
    bool IsConnected { get; }

    /// <summary>How the device reaches the network, as far as the system tells.</summary>
    Reach Reach { get; }

    /// <summary>Raised with the new state; may come on any thread.</summary>
    event Action<bool>? Changed;

    void Start();

    void Stop();
}

/// <summary>The kind of link the device has.</summary>
public enum Reach
{
    None,
    Local,
    Wireless,
}
