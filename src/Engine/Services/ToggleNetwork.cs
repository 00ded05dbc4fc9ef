using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>Network reachability that a test switches by hand.</summary>
public sealed class ToggleNetwork(bool reachable = true) : INetworkReachability
{
    public bool IsReachable { get; set; } = reachable;
}
