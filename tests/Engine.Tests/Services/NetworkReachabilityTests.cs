/*
 * Checks how NetworkReachability reaches its answer: a set Override wins, then the forced offline
 * flag, then the interface probe passed in as a delegate. A probe's answer is reused for one
 * second of the ManualClock. With inBackground a later probe does not hold up the caller, so its
 * result shows on a later read.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

public sealed class NetworkReachabilityTests
{
    [Theory]
    [InlineData(false, null, true, true)]
    [InlineData(false, null, false, false)]
    [InlineData(true, null, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, true, false)]
    public void OverrideThenOfflineFlagThenInterfacesDecide(bool forcedOffline, bool? overridden, bool interfacesUp, bool reachable)
    {
        var network = new NetworkReachability(forcedOffline, () => interfacesUp, new ManualClock(DateTimeOffset.UnixEpoch))
        {
            Override = overridden,
        };
        Assert.Equal(reachable, network.IsReachable);
    }

    [Fact]
    public void InterfacesAreLookedAtAtMostOnceASecond()
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        var up = true;
        var probes = 0;
        var network = new NetworkReachability(false, () => { probes++; return up; }, clock);

        Assert.True(network.IsReachable);
        up = false;
        // At 999 ms the remembered true still stands although the interfaces are down; one more
        // millisecond reaches the full second and a new probe runs.
        clock.Advance(TimeSpan.FromMilliseconds(999));
        Assert.True(network.IsReachable);
        Assert.Equal(1, probes);

        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.False(network.IsReachable);
        Assert.False(network.IsReachable);
        Assert.Equal(2, probes);
    }

    [Fact]
    public void In_the_background_the_first_answer_is_the_interfaces_and_a_change_is_seen_on_a_later_frame()
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        var up = true;
        var network = new NetworkReachability(false, () => up, clock, inBackground: true);

        Assert.True(network.IsReachable);

        up = false;
        clock.Advance(TimeSpan.FromSeconds(1));
        var seen = network.IsReachable;
        // The manual clock stands still here and real time passes instead: at most 500 sleeps of
        // 10 ms, about five seconds, for the background probe to deliver.
        for (var frame = 0; frame < 500 && seen; frame++)
        {
            Thread.Sleep(10);
            seen = network.IsReachable;
        }

        Assert.False(seen);
    }
}
