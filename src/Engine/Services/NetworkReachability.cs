using System.Net.NetworkInformation;
using System.Net.Sockets;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Network reachability from the machine's network interfaces: reachable when any interface other
/// than loopback is up and has an address (IPv6 link-local addresses do not count, every
/// interface has one). The interfaces are looked at again at most once a second, since the game
/// asks every frame; in the game (the public constructor) that look happens on the thread pool and
/// a frame reads the last answer, because listing the interfaces takes time and allocates.
/// </summary>
/// <remarks>
/// What the game sees, in order: <see cref="Override"/> when set (the automation script's
/// <c>net on|off</c>, which holds from then on); otherwise unreachable when
/// <see cref="ForcedOffline"/> (<c>--offline</c>); otherwise the interfaces.
/// </remarks>
public sealed class NetworkReachability : INetworkReachability, IThreadPoolWorkItem
{
    private static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(1);

    private readonly Func<bool> probe;
    private readonly TimeProvider clock;
    private readonly Lock gate = new();
    private readonly bool inBackground;
    private readonly ManualResetEventSlim firstAnswer = new();
    private long probedAt;
    private bool probed;
    private bool reachable;
    private bool refreshing;

    /// <param name="forcedOffline">Report unreachable whatever the interfaces say (<c>--offline</c>).</param>
    public NetworkReachability(bool forcedOffline = false)
        : this(forcedOffline, AnyInterfaceUp, TimeProvider.System, inBackground: true)
    {
    }

    internal NetworkReachability(bool forcedOffline, Func<bool> probe, TimeProvider clock, bool inBackground = false)
    {
        ForcedOffline = forcedOffline;
        this.probe = probe;
        this.clock = clock;
        this.inBackground = inBackground;
        if (inBackground)
        {
            // The first look starts at once, so that it is done by the time the game first asks.
            refreshing = true;
            probedAt = clock.GetTimestamp();
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    /// <summary>Unreachable unless <see cref="Override"/> says otherwise.</summary>
    public bool ForcedOffline { get; set; }

    /// <summary>A fixed answer that replaces everything else while it is set; null to go back to the interfaces.</summary>
    public bool? Override { get; set; }

    /// <inheritdoc/>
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

            if (inBackground && !firstAnswer.IsSet)
            {
                firstAnswer.Wait();
            }

            lock (gate)
            {
                var now = clock.GetTimestamp();
                if (!probed)
                {
                    // Looked at on the asking thread (tests' clocks), or after a failed first look.
                    reachable = probe();
                    probed = true;
                    probedAt = now;
                }
                else if (clock.GetElapsedTime(probedAt, now) >= RefreshInterval)
                {
                    probedAt = now;
                    if (!inBackground)
                    {
                        reachable = probe();
                    }
                    else if (!refreshing)
                    {
                        refreshing = true;
                        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
                    }
                }

                return reachable;
            }
        }
    }

    /// <summary>The background look at the interfaces; its answer is read from the next frame on.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            var answer = probe();
            lock (gate)
            {
                reachable = answer;
                probed = true;
            }
        }
        finally
        {
            lock (gate)
            {
                refreshing = false;
            }

            firstAnswer.Set();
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
