using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Doubles;

/// <summary>Network reachability that a test switches by hand.</summary>
public sealed class ToggleNetwork(bool reachable = true) : INetworkReachability
{
    /// <inheritdoc/>
    public bool IsReachable { get; set; } = reachable;
}
