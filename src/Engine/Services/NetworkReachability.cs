using System.Net.NetworkInformation;
using System.Net.Sockets;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Network reachability from the machine's network interfaces: reachable when any interface other
/// than loopback is up and has an address (IPv6 link-local addresses do not count, every
/// interface has one). The interfaces are looked at again at most once a second, since the game
/// asks every frame.
/// </summary>
/// <remarks>
/// What the game sees, in order: <see cref="Override"/> when set (the automation script's
/// <c>net on|off</c>, which holds from then on); otherwise unreachable when
/// <see cref="ForcedOffline"/> (<c>--offline</c>); otherwise the interfaces.
/// </remarks>
public sealed class NetworkReachability : INetworkReachability
{
    private static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(1);

    private readonly Func<bool> _probe;
    private readonly TimeProvider _clock;
    private readonly Lock _lock = new();
    private long _probedAt;
    private bool _probed;
    private bool _reachable;

    /// <param name="forcedOffline">Report unreachable whatever the interfaces say (<c>--offline</c>).</param>
    public NetworkReachability(bool forcedOffline = false)
        : this(forcedOffline, AnyInterfaceUp, TimeProvider.System)
    {
    }

    internal NetworkReachability(bool forcedOffline, Func<bool> probe, TimeProvider clock)
    {
        ForcedOffline = forcedOffline;
        _probe = probe;
        _clock = clock;
    }

    /// <summary>Unreachable unless <see cref="Override"/> says otherwise.</summary>
    public bool ForcedOffline { get; set; }

    /// <summary>A fixed answer that replaces everything else while it is set; null to go back to the interfaces.</summary>
    public bool? Override { get; set; }

    public bool IsReachable
    {
        get
        {
            if (Override is { } fixedAnswer)
            {
                return fixedAnswer;
            }

            if (ForcedOffline)
            {
                return false;
            }

            lock (_lock)
            {
                var now = _clock.GetTimestamp();
                if (!_probed || _clock.GetElapsedTime(_probedAt, now) >= RefreshInterval)
                {
                    _reachable = _probe();
                    _probed = true;
                    _probedAt = now;
                }

                return _reachable;
            }
        }
    }

    private static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                {
                    continue;
                }

                foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
                {
                    var address = unicast.Address;
                    if (!System.Net.IPAddress.IsLoopback(address)
                        && !(address.AddressFamily == AddressFamily.InterNetworkV6 && address.IsIPv6LinkLocal))
                    {
                        return true;
                    }
                }
            }
        }
        catch (NetworkInformationException)
        {
            // The interface list cannot be read here; a game without network is the safe answer.
        }

        return false;
    }
}
