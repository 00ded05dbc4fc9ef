using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>Network reachability that records when it is asked (by the clock it is given).</summary>
public sealed class CountingNetwork : INetworkReachability
{
    public Func<double> Clock { get; set; } = () => 0;

    public bool Reachable { get; set; }

    public List<double> AskedAt { get; } = [];

    public bool IsReachable
    {
        get
        {
            AskedAt.Add(Clock());
            return Reachable;
        }
    }
}
