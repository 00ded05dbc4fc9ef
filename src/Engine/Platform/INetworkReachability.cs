namespace Wraithwatch.Engine.Platform;

/// <summary>Whether the network can be reached, as the internet watchdog asks.</summary>
public interface INetworkReachability
{
    /// <summary>True when the network can be reached by any means (carrier data or local network).</summary>
    bool IsReachable { get; }
}
