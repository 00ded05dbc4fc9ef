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
        clock.Advance(TimeSpan.FromMilliseconds(999));
        Assert.True(network.IsReachable);
        Assert.Equal(1, probes);

        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.False(network.IsReachable);
        Assert.False(network.IsReachable);
        Assert.Equal(2, probes);
    }
}
