namespace Vantorix.Engine.Platform;

/// <summary>How the machine can reach a network, as a phone would report it.</summary>
public enum NetworkReachability
{
    /// <summary>No network interface is up apart from loopback.</summary>
    None,

    /// <summary>Only a mobile data (carrier) link is up.</summary>
    Carrier,

    /// <summary>A local network (Ethernet, Wi-Fi and the like) is up.</summary>
    Local,
}
