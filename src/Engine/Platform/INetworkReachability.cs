namespace Wraithwatch.Engine.Platform;

public interface INetworkReachability
{
    /// <summary>True when the network can be reached by any means (carrier data or local network).</summary>
    bool IsReachable { get; }
}
